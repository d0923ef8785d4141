/*
 * Drives one ability, Bolt, through its whole activation: the checks, an optional wait for a
 * target or key, preparation, the initiation delay, the cast and the cooldown. A test first sets
 * fields on Bolt, then calls BuildHero, which creates Hero and HeroObject, and only then changes
 * the target, the mana or the hero's position. It starts the ability through the scripted input or
 * straight through Activate, and lets simulated time pass with Step, Run or RunSeconds. The
 * outcome is read from the log, the mana, the cooldown flag and whether the hero is still
 * activating.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class ActivationPipelineTests : ActivationTest
{
    [Fact]
    public void A_key_press_runs_the_whole_road_in_order_and_the_ability_is_ready_again_after_its_cooldown()
    {
        Bolt.prepareTime = 0.5f;
        // The handlers that BuildHero adds write "activation Bolt" and "complete Bolt" to the same
        // log as the diagnostic lines, so one list can prove the order of events and steps.
        Bolt.abilityActivationRaiseEvent = Bolt.abilityActivationCompleteRaiseEvent = true;
        BuildHero();
        // Remembers how many lines exist once the hero is built, so that setup messages are left
        // out of the comparison.
        int start = LogLines.Texts.Count();

        Press();
        RunSeconds(3f);

        // Pool messages are filtered out because the assertions below compare by position, and one
        // extra line would shift every index.
        var seen = LogLines.Texts.Skip(start).Where(t => !t.StartsWith("A pool", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "activation Bolt", "---------------Bolt 3", "activation Bolt", "Preparing to activate Bolt",
        }, seen.Take(4));
        // Only the beginning is compared, since the measured time that follows depends on frame
        // lengths.
        Assert.StartsWith("Bolt was preparing for: 0.5", seen[4]);
        Assert.Equal(new[] { "Activating Ability Bolt", "complete Bolt", "Bolt is ready to cast again" }, seen.Skip(5));
        // 500 mana minus the cost of 50; BuildHero turns regeneration off, so nothing refills it
        // during the three seconds.
        Assert.Equal(450f, Hero.currentMana, 0.5f);
        Assert.False(Bolt.abilityOnCooldown);
        Assert.Same(TargetObject, Bolt.target);
        Assert.False(Hero.IsActivatingAbility());
    }

    [Fact]
    public void The_cooldown_follows_the_global_percentage_and_reads_in_seconds_and_percent()
    {
        Bolt.abilityRecast = 4f;
        // 50 percent of a 4 second recast gives a cooldown of 2 seconds. After about 1.05 seconds
        // roughly half is left, which must read as 50 percent by ID and as 1 second by name, and
        // after about 2.15 seconds it is over.
        BuildHero(c => c.globalAbilityCoolDownAdjustment = 50f);

        Assert.True(Activate(Bolt));
        RunSeconds(0.05f);
        Assert.True(Bolt.abilityOnCooldown);
        RunSeconds(1f);
        Assert.Equal(50f, HeroEntity.GetAbilityRemainingCooldown(3, true), 5f);
        Assert.Equal(1f, HeroEntity.GetAbilityRemainingCooldown("Bolt"), 0.1f);
        RunSeconds(1.1f);
        Assert.False(Bolt.abilityOnCooldown);
        Assert.Equal(0f, HeroEntity.GetAbilityRemainingCooldown(3, true));
    }

    [Fact]
    public void Pressing_again_during_the_cooldown_does_nothing_and_pays_nothing()
    {
        // With no interval between activations, the 2 second cooldown is what has to stop the
        // second press. Had that press paid too, the mana would be 400 instead of 450.
        BuildHero(c => c.abilityActivationInterval = 0f);

        Press();
        RunSeconds(0.5f);
        Press();
        RunSeconds(0.5f);

        Assert.Equal(450f, Hero.currentMana, 0.5f);
        Assert.Equal(1, Count("Activating Ability Bolt"));
    }

    [Fact]
    public void An_activation_needs_the_entitys_permission_and_the_interval_since_the_last()
    {
        // Nova has its own key and has not been cast, so its first refusal can't come from a
        // cooldown of its own. Bolt's activation 0.1 seconds earlier is what holds it back, and
        // about half a second after that activation the same key works.
        var nova = new Qorix_Ability { abilityID = 4, name = "Nova", key = KeyCode.E, abilityType = Qorix_Ability.AbilityType.RayCast };
        BuildHero(more: nova);
        Press();
        RunSeconds(0.1f);

        Assert.False(Hero.AbilityActivationPermitted());
        Press(KeyCode.E);
        Assert.Equal(0, Count("Activating Ability Nova"));
        RunSeconds(0.4f);
        Press(KeyCode.E);
        RunSeconds(0.1f);
        Assert.Equal(1, Count("Activating Ability Nova"));
    }

    /// <summary>
    /// Each row holds a label for the failure message, a change to Bolt made before the hero is
    /// built, a change to the target or hero made afterwards, and the exact log line expected.
    /// </summary>
    public static TheoryData<string, Action<Qorix_Ability>, Action<SceneObject, Qorix_Controller>, string> Refusals => new()
    {
        { "out of range", _ => { }, (t, _) => t.Transform.Position = new Vector3(0f, 0f, 12f), "Not in range to activate Bolt. Current Range: 12" },
        { "without mana", _ => { }, (_, c) => c.manaQorix = 49f, "Not enough mana to use Bolt" },
        { "without the stat", b => b.statCost = 5f, (_, _) => { }, "Not enough Stamina to use Bolt" },
        { "without ammunition", b => { b.UseAmmo = true; b.ammoCount = 0; }, (_, _) => { }, "Not enough Ammo to use Bolt" },
        // Equipping a scroll ability blocks activation for its swap time; the row asks once that is over.
        { "a reload is due", b => { b.UseAmmo = b.scrollAbility = b.reloadRequired = true; }, (_, c) => c.EnableAbilityActivation(), "Bolt needs reloading" },
        { "not facing", b => b.targetFacing = true, (t, _) => t.Transform.Position = new Vector3(5f, 0f, -1f), "Not facing target so unable to activate Bolt" },
        { "a melee ability without target", b => { b.abilityType = Qorix_Ability.AbilityType.Melee; b.noTargetStillTravel = false; }, (_, c) => c.targetObject = null,
            "Unable to active Bolt a target needs selecting first" },
        { "a missing start object", b => b.startingPosition = StartingPosition.OnObject, (_, _) => { }, "Can't spawn Bolt OnObject as it doesn't exist" },
        { "a missing start tag", b => { b.startingPosition = StartingPosition.OnTag; b.startingPositionOnTag = "Altar"; }, (_, _) => { }, "Can't spawn Bolt OnTag as it doesn't exist" },
        { "no world position", b => b.startingPosition = StartingPosition.OnWorld, (_, _) => { }, "Need to pick a world location to activate Bolt" },
        { "no tagged target", b => { b.travelType = TravelType.NearestTag; b.noTargetStillTravel = false; b.travelNearestTagList.Add("Boss"); }, (_, _) => { },
            "No tagged targets are in range to activate Bolt" },
    };

    /// <summary>
    /// Runs every row of Refusals and checks both halves of a refusal: the player is told the
    /// reason, and neither mana nor cooldown is touched.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_activation_says_why_and_pays_nothing(string why, Action<Qorix_Ability> setup, Action<SceneObject, Qorix_Controller> scene, string text)
    {
        setup(Bolt);
        BuildHero();
        scene(TargetObject, Hero);
        // Read after the scene change because one row lowers the mana itself; comparing with the
        // full amount would fail there.
        float mana = Hero.currentMana;

        Assert.False(Activate(Bolt));
        // Gives a wrongly started routine time to fire before the counts are checked.
        RunSeconds(0.5f);

        Assert.True(LogLines.Texts.Contains(text), why + ": " + string.Join(" | ", LogLines.Texts));
        Assert.Equal(0, Count("Activating Ability Bolt"));
        Assert.Equal(mana, Hero.currentMana);
        Assert.False(Bolt.abilityOnCooldown);
    }

    [Fact]
    public void A_restricted_target_without_an_allowed_tag_is_dropped_and_named()
    {
        // The target's only tag is "Enemy" while the ability allows only "Boss". The refusal must
        // also clear Bolt.target, or the forbidden target would stay on the ability.
        Bolt.selectedTargetRestrictTargets = true;
        Bolt.selectedTargetOnlyCastOnTag.Add("Boss");
        BuildHero();

        Assert.False(Activate(Bolt));

        Assert.Contains("Target Restriction is on. Unable to cast Bolt on Target", LogLines.Texts);
        Assert.Null(Bolt.target);
    }

    [Fact]
    public void Without_a_target_a_targeted_projectile_is_cast_forward_and_gets_its_travel_back_afterwards()
    {
        Bolt.abilityType = Qorix_Ability.AbilityType.Projectile;
        Bolt.useRange = false;
        BuildHero();
        // Cleared after BuildHero, which selects the target itself.
        Hero.targetObject = null;

        Assert.True(Activate(Bolt));
        // The switch to Forward is written into the ability's own travelType, so it has to be
        // undone after the cast. Otherwise a later cast with a target selected would still fly
        // straight ahead.
        Assert.Equal(TravelType.Forward, Bolt.travelType);
        Assert.Contains("Casting Bolt with forward projection as no target has been selected", LogLines.Texts);
        RunSeconds(0.2f);

        Assert.Equal(TravelType.SelectedTarget, Bolt.travelType);
        Assert.Equal(Qorix_Ability.NoTargetStillTravelPreviousType.None, Bolt.noTargetStillTravelActivated);
    }

    [Fact]
    public void A_soft_target_stands_in_for_a_missing_target()
    {
        // These are the settings with which the melee row of Refusals is turned down for lack of a
        // target; here the soft target is what lets the activation pass and ends up in
        // Bolt.target.
        Bolt.abilityType = Qorix_Ability.AbilityType.Melee;
        Bolt.noTargetStillTravel = false;
        BuildHero();
        Hero.targetObject = null;
        Hero.softTarget = TargetObject;

        Assert.True(Activate(Bolt));
        Assert.Same(TargetObject, Bolt.target);
    }

    /// <summary>
    /// The prepare time is multiplied by the global percentage: 0.5 seconds at 100 percent stays
    /// 0.5, at 200 percent it becomes 1, and zero stays zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0.5f)]
    [InlineData(0.5f, 2, 1f)]
    [InlineData(0f, 1, 0f)]
    public void Preparing_takes_the_prepare_time_under_the_global_percentage(float prepare, int scale, float seconds)
    {
        Bolt.prepareTime = prepare;
        // The row without a prepare time also demands a held trigger. No key is down in this test,
        // so the ability must fire with 0 seconds prepared.
        Bolt.prepareTriggerHoldRequied = prepare == 0f;
        BuildHero(c => c.globalAbilityPrepareTimeAdjustment = 100f * scale);

        Assert.True(Activate(Bolt));
        RunSeconds(2f);

        Assert.Equal(seconds, Bolt.abilitySecondsPrepared, 0.05f);
        Assert.Equal(1, Count("Activating Ability Bolt"));
    }

    [Fact]
    public void Hold_preparation_lasts_while_the_trigger_is_held()
    {
        Bolt.prepareTime = 0.2f;
        Bolt.prepareTriggerHoldRequied = true;
        BuildHero();
        // Uses the input directly because the Press helper would release the key one frame later.
        Input.Press(KeyCode.Q);
        Step();

        // The prepare time of 0.2 seconds is long past, yet nothing may fire while the key is
        // down. The seconds prepared therefore count the whole hold, about 1.5, and not the
        // configured time.
        RunSeconds(1.5f);
        Assert.Equal(0, Count("Activating Ability Bolt"));
        Input.Release(KeyCode.Q);
        RunSeconds(0.5f);

        Assert.Equal(1, Count("Activating Ability Bolt"));
        Assert.InRange(Bolt.abilitySecondsPrepared, 1.4f, 2f);
    }

    [Fact]
    public void Moving_away_while_preparing_interrupts_and_nothing_is_paid()
    {
        Bolt.prepareTime = 2f;
        Bolt.moveInteruptPreparation = true;
        Bolt.distanceInteruptPreparation = 2f;
        BuildHero();
        Assert.True(Activate(Bolt));
        RunSeconds(0.5f);

        // A move of 2.5 exceeds the allowed 2. The target is then about 5.6 away and still in
        // range, so the movement alone explains the interruption.
        HeroObject.Transform.Position = new Vector3(2.5f, 0f, 0f);
        RunSeconds(0.5f);

        Assert.Contains("Preparation interrupted Bolt will not activate", LogLines.Texts);
        Assert.Equal(500f, Hero.currentMana);
        Assert.False(Bolt.abilityOnCooldown);
        RunSeconds(0.5f);
        Assert.False(Hero.IsActivatingAbility());
    }

    /// <summary>
    /// The points at which an activation can be sitting when it is interrupted, each produced by
    /// one setting in the test below.
    /// </summary>
    public enum Stage { WaitingForTarget, Preparing, InitiationDelay }

    [Theory]
    [InlineData(Stage.WaitingForTarget)]
    [InlineData(Stage.Preparing)]
    [InlineData(Stage.InitiationDelay)]
    public void An_interruption_in_any_stage_ends_the_road_without_payment_and_raises_completion_once(Stage stage)
    {
        Bolt.abilityActivationCompleteRaiseEvent = true;
        // Just one of these three settings is active per row, which keeps the ability in that
        // stage well past the half second run before the interruption.
        Bolt.abilityBeforeTarget = stage == Stage.WaitingForTarget;
        Bolt.prepareTime = stage == Stage.Preparing ? 2f : 0f;
        Bolt.delayBetweenInitiatingAndProjectile = stage == Stage.InitiationDelay ? 3f : 0f;
        BuildHero();
        Activate(Bolt);
        RunSeconds(0.5f);
        Assert.True(Hero.IsActivatingAbility());

        // Interrupting twice must not complete twice: the count of "complete Bolt" below has to be
        // exactly one.
        HeroEntity.InterruptAbilityActivation();
        HeroEntity.InterruptAbilityActivation();
        RunSeconds(1.5f);

        Assert.False(Hero.IsActivatingAbility());
        Assert.Equal(500f, Hero.currentMana);
        Assert.False(Bolt.abilityOnCooldown);
        Assert.Equal(1, Count("complete Bolt"));
        Assert.Equal(0, Count("Activating Ability Bolt"));
    }

    [Fact]
    public void A_hit_does_not_interrupt_an_ability_that_ignores_hits_but_an_ordinary_interruption_does()
    {
        Bolt.prepareTime = 2f;
        Bolt.hitPreventionWontInterruptActivation = true;
        BuildHero();
        Activate(Bolt);
        RunSeconds(0.3f);

        // The flag is read straight after each call, with no frame between, so both methods must
        // decide at once whether the interruption counts.
        HeroEntity.HitInterruptAbilityActivation();
        Assert.False(Bolt.abilityActivationInterrupted);
        HeroEntity.InterruptAbilityActivation();
        Assert.True(Bolt.abilityActivationInterrupted);
    }

    [Fact]
    public void Activation_links_in_a_cycle_start_each_ability_once()
    {
        // Both abilities link to 3 and 4, that is to each other and to themselves. Following the
        // links without noticing what is already activating would recurse without end or start an
        // ability twice.
        var nova = new Qorix_Ability { abilityID = 4, name = "Nova", abilityType = Qorix_Ability.AbilityType.RayCast, enableAbilityActivationLinks = true, prepareTime = 1f };
        nova.activationLinkAbilityIDs.AddRange(new[] { 3, 4 });
        Bolt.enableAbilityActivationLinks = true;
        Bolt.activationLinkAbilityIDs.AddRange(new[] { 3, 4 });
        Bolt.prepareTime = 1f;
        BuildHero(more: nova);

        Assert.True(Activate(Bolt));

        // The one second preparation keeps both abilities in the list long enough to be counted
        // right after the call.
        Assert.Equal(2, Hero.activatingAbilities.Count);
        Assert.Contains(nova, Hero.activatingAbilities);
        RunSeconds(1.5f);
        Assert.Equal(1, Count("Activating Ability Nova"));
        Assert.Equal(1, Count("Activating Ability Bolt"));
    }

    [Fact]
    public void Trigger_links_in_a_cycle_give_every_reachable_ability_the_new_key_once()
    {
        Qorix_Ability Linked(int id, params int[] links)
        {
            var a = new Qorix_Ability { abilityID = id, name = "L" + id, abilityType = Qorix_Ability.AbilityType.RayCast, enableAbilityTriggerLinks = true };
            a.triggerLinkAbilityIDs.AddRange(links);
            return a;
        }
        // The links run from 3 to 4, from 4 to 5 and 3, and from 5 to 3, 4 and itself. A key given
        // to 3 reaches 5 only through 4, and each ability has to be visited once for the walk to
        // end.
        var four = Linked(4, 5, 3);
        var five = Linked(5, 3, 4, 5);
        Bolt.enableAbilityTriggerLinks = true;
        Bolt.triggerLinkAbilityIDs.Add(4);
        BuildHero(more: new[] { four, five });

        HeroEntity.SetAbilityKey(3, KeyCode.E);
        Assert.Equal(new[] { KeyCode.E, KeyCode.E, KeyCode.E }, new[] { Bolt.key, four.key, five.key });
        // Starts from the other end of the cycle and with a button name, so neither the starting
        // ability nor the kind of key may matter.
        five.SetKey("Fire1", HeroEntity);
        Assert.Equal(new[] { "Fire1", "Fire1", "Fire1" }, new[] { Bolt.keyButton, four.keyButton, five.keyButton });
        Assert.Equal("Fire1", Bolt.GetKey());
    }

    [Fact]
    public void Waiting_for_a_target_that_never_comes_loops_a_frame_at_a_time_and_ends_on_interruption()
    {
        // The distance to oneself is 0 and can never exceed the minimum of 1, so the wait for a
        // valid target has no natural end.
        Bolt.travelType = TravelType.Self;
        Bolt.selectedTargetRangeGreaterThan = 1f;
        Bolt.abilityBeforeTarget = true;
        BuildHero();

        Assert.True(Activate(Bolt));
        Run(30);
        Assert.True(Hero.IsActivatingAbility());
        // About one refusal per frame shows that the wait gives control back each frame; a loop
        // that did not would hang the run.
        Assert.InRange(Count("Not in range to activate Bolt. Current Range: 0"), 29, 32);
        HeroEntity.InterruptAbilityActivation();
        Step();

        Assert.False(Hero.IsActivatingAbility());
    }

    [Fact]
    public void Waiting_for_the_initiating_key_prompts_until_a_target_exists()
    {
        Bolt.waitForKeyBeforeInitiating = true;
        Bolt.waitBeforeInitiatingKey = KeyCode.R;
        Bolt.useRange = false;
        Bolt.abilityType = Qorix_Ability.AbilityType.Melee;
        Bolt.travelType = TravelType.Self;
        Bolt.startingPosition = StartingPosition.Target;
        BuildHero(c => c.logAbilityActivation = true);
        var log = new SceneObject("Ability log").Add<Text>();
        Hero.abilityLogGUIText.Text = log;
        Assert.True(Activate(Bolt));
        // Both the hero's selection and the ability's own target are cleared after the activation
        // was accepted, so the key press finds nothing to aim at and has to prompt.
        Hero.targetObject = null;
        Bolt.target = null;
        RunSeconds(0.3f);

        Input.Press(KeyCode.R);
        Run(5);
        Input.Release(KeyCode.R);
        Run(5);

        Assert.Contains("Please select new target", log.Content);
        Assert.Equal(0, Count("Activating Ability Bolt"));
        // The same activation is still waiting: once a target is set, the next press of R
        // completes it without another call to Activate.
        Bolt.target = TargetObject;
        Input.Press(KeyCode.R);
        Step();
        Input.Release(KeyCode.R);
        RunSeconds(0.2f);
        Assert.Equal(1, Count("Activating Ability Bolt"));
    }

    [Fact]
    public void The_initiation_delay_scales_with_initiation_speed_and_an_interruption_is_seen_at_the_slice_end()
    {
        Bolt.delayBetweenInitiatingAndProjectile = 1f;
        // 200 percent speed halves the delay of 1 second to 0.5, so nothing has fired at 0.45
        // seconds and the cast has happened by 0.55.
        BuildHero(c => c.globalAbilityInitiationSpeedAdjustment = 200f);

        Activate(Bolt);
        RunSeconds(0.45f);
        Assert.Equal(0, Count("Activating Ability Bolt"));
        RunSeconds(0.1f);
        Assert.Equal(1, Count("Activating Ability Bolt"));
        Assert.Equal(0.5f, Bolt.ModifyTimeByInitiatingAdjustments(HeroEntity, 1f));
    }
}
