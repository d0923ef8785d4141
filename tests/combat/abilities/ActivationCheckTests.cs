/*
 * Checks the conditions that decide whether an ability may fire: triggers, elevation, mana,
 * ammunition, forced interruption, links and combo chains. A test shapes Bolt or builds further
 * abilities, calls BuildHero to put them on a hero, then drives input and time or calls one check
 * directly. Some of the checks change state as they answer, so the order and number of calls
 * within a test matter.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities;

public class ActivationCheckTests : ActivationTest
{
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, true, true, true, true)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, false, true, true, false)]
    public void The_trigger_fires_on_press_or_while_held_as_set(bool onPress, bool onHold, bool pressed, bool held, bool fires)
    {
        Bolt.onKeyPress = onPress;
        Bolt.onKeyDown = onHold;
        BuildHero();
        if (pressed) Input.Press(KeyCode.Q);
        Step();
        // Releasing without another Step leaves the press of the last step readable, which is why
        // the first row fires. Holding takes one more Step, so the press is over and only the held
        // state is left for onKeyDown.
        if (!held) Input.Release(KeyCode.Q);
        if (held) Step();

        Assert.Equal(fires, Bolt.Triggered(HeroEntity));
    }

    [Fact]
    public void An_auto_cast_fires_once_even_without_any_trigger_setting()
    {
        Bolt.onKeyPress = false;
        BuildHero();

        HeroEntity.TriggerAbility(3);

        Assert.True(Bolt.Triggered(HeroEntity));
        // The first call uses up the pending auto cast, so calling Triggered just to look at it
        // changes the next answer.
        Assert.False(Bolt.Triggered(HeroEntity));
    }

    [Fact]
    public void A_combo_trigger_fires_only_on_its_exact_recorded_keys_and_never_when_empty()
    {
        Bolt.triggerType = TriggerType.InputCombo;
        BuildHero();
        Hero.recordedKeyInputHistory.AddRange(new[] { KeyCode.A, KeyCode.B });
        // The history already holds keys here, yet an empty combo must not count as matched.
        Assert.False(Bolt.Triggered(HeroEntity));

        Bolt.keyInputCombo.AddRange(new[] { KeyCode.A, KeyCode.B });
        Assert.True(Bolt.Triggered(HeroEntity));
        Assert.Equal("A B", Bolt.GetKey());
        // The history is now A B C. It still begins with the combo, but only an exact match fires.
        Hero.recordedKeyInputHistory.Add(KeyCode.C);
        Assert.False(Bolt.Triggered(HeroEntity));
    }

    [Fact]
    public void An_additional_key_must_be_held_as_well_and_the_ai_keeps_triggers_to_itself()
    {
        Bolt.requireAdditionalKeyInput = true;
        Bolt.additionalKey = KeyCode.LeftShift;
        Bolt.additionalOnKeyPress = false;
        Bolt.additionalOnKeyDown = true;
        BuildHero();
        Input.Press(KeyCode.Q);
        Step();
        Assert.False(Bolt.Triggered(HeroEntity));
        Input.Press(KeyCode.LeftShift);
        // Q is released and pressed again in a later step, so that a fresh press of Q happens
        // while LeftShift is already held.
        Input.Release(KeyCode.Q);
        Step();
        Input.Press(KeyCode.Q);
        Step();
        Assert.True(Bolt.Triggered(HeroEntity));

        // No step runs in between, so the same input fired a moment ago and only the AI flag can
        // turn the answer to false.
        Hero.enableAI = true;
        Assert.False(Bolt.Triggered(HeroEntity));
    }

    [Theory]
    [InlineData(Qorix_Ability.AbilityLandOrAir.Land, 0f, true)]
    [InlineData(Qorix_Ability.AbilityLandOrAir.Land, 5f, false)]
    [InlineData(Qorix_Ability.AbilityLandOrAir.Air, 0f, false)]
    [InlineData(Qorix_Ability.AbilityLandOrAir.Air, 5f, true)]
    [InlineData(Qorix_Ability.AbilityLandOrAir.LandOrAir, 5f, true)]
    public void Elevation_decides_land_and_air_abilities(Qorix_Ability.AbilityLandOrAir where, float height, bool accepted)
    {
        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at -0.5, which puts its top at height 0. The hero
        // therefore stands on it at height 0 and is well clear of it at 5.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        Bolt.LandOrAir = where;
        BuildHero();
        HeroObject.Transform.Position = new Vector3(0f, height, 0f);
        Step();

        Assert.Equal(accepted, Bolt.CorrectElevation(HeroEntity));
    }

    [Fact]
    public void Mana_exactly_equal_to_the_cost_is_enough()
    {
        BuildHero();
        // The remaining mana of 0 shows that 50 is exactly Bolt's cost, so the check must accept
        // equality.
        Hero.manaQorix = 50f;

        Assert.True(Activate(Bolt));
        RunSeconds(0.1f);
        Assert.Equal(0f, Hero.currentMana);
    }

    [Theory]
    [InlineData(3, true, "")]
    [InlineData(0, false, "No more ammo. Unable to use Bolt")]
    public void A_scroll_ability_out_of_store_fires_from_its_clip(int clip, bool accepted, string text)
    {
        Bolt.scrollAbility = Bolt.UseAmmo = true;
        // The store is empty in both rows, so the clip alone decides: 3 rounds fire silently, and
        // 0 refuses with a message that names the ability.
        Bolt.ammoCount = 0;
        Bolt.currentAmmoClipCount = clip;
        var log = new SceneObject("Ability log").Add<Text>();
        BuildHero(c =>
        {
            c.logAmmoInformation = true;
            c.abilityLogGUIText.Text = log;
        });
        // Past the activation block of the equip.
        RunSeconds(Bolt.scrollSwapDuration + 0.1f);

        Assert.Equal(accepted, Activate(Bolt));
        Assert.Equal(text, log.Content.TrimEnd('\n'));
    }

    [Fact]
    public void A_forced_ability_interrupts_the_current_activation_and_passes_the_permission()
    {
        var dash = new Qorix_Ability { abilityID = 4, name = "Dash", abilityType = Qorix_Ability.AbilityType.RayCast, forceActivation = true, forceActivationInterruptCurrentActivation = true };
        Bolt.prepareTime = 2f;
        BuildHero(more: dash);
        Activate(Bolt);
        // Bolt prepares for 2 seconds, so after 0.2 it is still activating and further activations
        // are refused. Dash has to get past that refusal.
        RunSeconds(0.2f);
        Assert.False(Hero.AbilityActivationPermitted());

        Assert.True(dash.Activate(HeroEntity, true, false, false, false));
        Assert.True(Bolt.abilityActivationInterrupted);
    }

    [Fact]
    public void Links_to_its_own_id_are_ignored()
    {
        Bolt.enableAbilityTriggerLinks = true;
        Bolt.triggerLinkAbilityIDs.Add(3);
        Bolt.enableAbilityActivationLinks = true;
        Bolt.activationLinkAbilityIDs.Add(3);
        BuildHero();

        // Bolt carries id 3 and both kinds of link point back to it. SetKey must return despite
        // the trigger link, and the single activating entry shows that the activation link did not
        // start Bolt a second time.
        Bolt.SetKey(KeyCode.E, HeroEntity);

        Assert.True(Activate(Bolt));
        Assert.Single(Hero.activatingAbilities);
    }

    [Fact]
    public void Two_combo_links_on_one_key_follow_each_other_within_the_window_and_start_over_after_it()
    {
        // Sharing a key is what joins abilities into one chain; here both links use F.
        Qorix_Ability Link(int id) => new() { abilityID = id, name = "Slash" + id, key = KeyCode.F, abilityCombo = true, abilityType = Qorix_Ability.AbilityType.RayCast };
        var first = Link(10);
        var second = Link(11);
        BuildHero(more: new[] { first, second });
        var entity = HeroEntity;

        Assert.False(first.IsComboBlocked(entity, false, false));
        Assert.True(second.IsComboBlocked(entity, false, false));
        // Null means nothing was hit, which is enough to move the chain on because these links do
        // not require a hit.
        first.SetComboLock(null);
        Assert.True(first.IsComboBlocked(entity, false, false));
        Assert.False(second.IsComboBlocked(entity, false, false));
        Assert.Equal(11, Hero.GetAbilityNextAvaliableComboID(10, false));
        Assert.False(Hero.IsAbilityLastInComboChain(10));
        Assert.True(Hero.IsAbilityLastInComboChain(11));

        second.SetComboLock(null);
        // The window, comboNextActivateTime, defaults to 2 seconds, so 2.1 lets it lapse and the
        // chain starts again at the first link.
        RunSeconds(2.1f);
        Assert.False(first.IsComboBlocked(entity, false, false));
        Assert.False(first.comboLocked || second.comboLocked);
    }

    [Fact]
    public void A_link_that_needs_a_hit_lets_the_next_follow_only_after_hitting_an_entity()
    {
        Qorix_Ability Link(int id) => new() { abilityID = id, name = "Jab" + id, key = KeyCode.F, abilityCombo = true, comboHitRequired = true, abilityType = Qorix_Ability.AbilityType.RayCast };
        var first = Link(10);
        var second = Link(11);
        BuildHero(more: new[] { first, second });
        first.SetComboLock(null);

        Assert.True(second.IsComboBlocked(HeroEntity, false, false));
        // The wall is a bare scene object and not an entity, so hitting it counts no more than
        // hitting nothing.
        first.SetComboLock(new SceneObject("Wall"));
        Assert.True(second.IsComboBlocked(HeroEntity, false, false));
        first.SetComboLock(TargetObject);
        Assert.False(second.IsComboBlocked(HeroEntity, false, false));
    }

    [Fact]
    public void Another_trigger_resets_the_chain_and_an_auto_cast_of_a_blocked_link_hands_over_to_the_next()
    {
        Qorix_Ability Link(int id, KeyCode key) => new() { abilityID = id, name = "Kick" + id, key = key, abilityCombo = true, abilityType = Qorix_Ability.AbilityType.RayCast };
        var first = Link(10, KeyCode.F);
        var second = Link(11, KeyCode.F);
        var other = Link(12, KeyCode.G);
        BuildHero(more: new[] { first, second, other });
        Assert.False(first.IsComboBlocked(HeroEntity, false, false));
        first.SetComboLock(null);

        // The first link is locked and so blocked. The cast request must move to the second link
        // and not stay pending on the first.
        first.AutoCast(HeroEntity);
        Assert.False(first.autoCast);
        Assert.True(second.autoCast);

        // IsComboBlocked is more than a query: asking it for an ability on G releases the lock of
        // the F chain and makes G the current combo key.
        Assert.False(other.IsComboBlocked(HeroEntity, false, false));
        Assert.False(first.comboLocked);
        Assert.Equal(KeyCode.G, Hero.currentComboKey);
    }
}
