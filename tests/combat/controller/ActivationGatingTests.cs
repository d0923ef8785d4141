/*
 * Checks the gates that decide whether a controller may activate an ability: the interval after an
 * activation, a temporary disable, a hit restriction and idle mode. Around them it covers global
 * adjustments, enabling by event, melee bookkeeping, key lookup and effects applied directly. The
 * tests build a "Hero", change the controller or its entity by hand or through scripted input,
 * move simulated time on with Step or RunSeconds, and then read public state or the diagnostic
 * log. Times within a test add up, so changing one RunSeconds shifts each later check.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class ActivationGatingTests : ControllerTest
{
    /// <summary>
    /// The name is built from the ID, so Ray(1) can be found by 1 or by "Ray1". Without a key
    /// argument no key triggers it, which suits the tests that drive the ability directly.
    /// </summary>
    static Qorix_Ability Ray(int id, KeyCode key = KeyCode.None) => new() { abilityID = id, name = "Ray" + id, key = key, abilityType = Qorix_Ability.AbilityType.RayCast };

    [Fact]
    public void The_interval_blocks_after_an_activation_and_a_one_off_extra_lengthens_it_once()
    {
        var controller = ControllerOf(Build("Hero"));
        Assert.False(controller.AbilitiesBlockedByActivationInterval());
        RunSeconds(2f);
        // Stamping the time by hand stands for a real activation, so no ability is needed to close
        // the gate.
        controller.timeOfLastAbilityActivation = GameTime.Now;

        RunSeconds(0.3f);
        Assert.True(controller.AbilitiesBlockedByActivationInterval());
        // With the default interval of 0.4 s the gate would open 0.4 s after the stamp. The extra
        // second moves that to 1.4 s, so the check at 0.5 s is still blocked and the one at 1.5 s
        // is not. By then the adjustment has to read 0 again, or the next activation would be
        // lengthened too.
        EntityOf(controller.Object).TemporarilyAdjustAbilityActivationInterval(1f);
        RunSeconds(0.2f);
        Assert.True(controller.AbilitiesBlockedByActivationInterval());
        RunSeconds(1f);
        Assert.False(controller.AbilitiesBlockedByActivationInterval());
        Assert.Equal(0f, controller.tempAbilityActivationIntervalAdjustment);
    }

    [Fact]
    public void A_second_temporary_disable_does_not_extend_the_first()
    {
        var controller = ControllerOf(Build("Hero"));

        controller.TemporarilyDisableAbilityActivation(5f);
        RunSeconds(1f);
        // This call comes 1 s into a 5 s disable and must be ignored. Activation is still off at
        // 4.9 s and back at 5.1 s; had the call counted, it would stay off until at least 11 s.
        controller.TemporarilyDisableAbilityActivation(10f);
        RunSeconds(3.9f);
        Assert.False(controller.canActivateAbilities);
        RunSeconds(0.2f);

        Assert.True(controller.canActivateAbilities);
    }

    [Fact]
    public void A_new_hit_restarts_the_restriction_rather_than_adding_to_it()
    {
        var controller = ControllerOf(Build("Hero", c => c.enableDiagnosticLogging = true));
        var entity = EntityOf(controller.Object);

        entity.HitRestrictAbilityActivation();
        RunSeconds(1f);
        // The default restriction lasts 1.5 s, so the first hit alone would end at 1.5 s. The
        // second, at 1 s, moves the end to 2.5 s: still restricted at 2.4 s, free at 2.6 s. Adding
        // the durations would give 3 s and fail the later check.
        entity.HitRestrictAbilityActivation();
        RunSeconds(1.4f);
        Assert.True(controller.hitRestrictsAbilityActivation);
        RunSeconds(0.2f);

        Assert.False(controller.hitRestrictsAbilityActivation);
        Assert.EndsWith("Hit preventing casting has now been turned off for: Hero", controller.diagnosticLog[^1]);
        // An explicit duration takes the place of the default 1.5 s, so the restriction still
        // holds after 2.9 s.
        entity.HitRestrictAbilityActivation(3f);
        RunSeconds(2.9f);
        Assert.True(controller.hitRestrictsAbilityActivation);
    }

    /// <summary>
    /// The adjustments start at 100. A change of -100 stores 0, which the getters report as 100,
    /// meaning unchanged. A change of -150 would give -50, but 0.1 is stored, so the result is not
    /// mistaken for that special zero. A change of 50 simply gives 150.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0f, 100f)]
    [InlineData(-150f, 0.1f, 0.1f)]
    [InlineData(50f, 150f, 150f)]
    public void Global_adjustments_store_their_sum_and_read_zero_as_unchanged(float change, float stored, float read)
    {
        var controller = ControllerOf(Build("Hero"));

        controller.AdjustAbilityGlobalCooldown(change);
        controller.AdjustAbilityGlobalPrepareTime(change);
        controller.AdjustAbilityGlobalInitiationSpeedAdjustment(change);

        Assert.Equal((stored, stored, stored), (controller.globalAbilityCoolDownAdjustment, controller.globalAbilityPrepareTimeAdjustment, controller.globalAbilityInitiationSpeedAdjustment));
        Assert.Equal(read, controller.GetAbilityGlobalCooldownAdjustment());
        Assert.Equal(read, controller.GetAbilityGlobalPrepareTimeAdjustment());
        Assert.Equal(read, controller.GetAbilityGlobalInitiationSpeedAdjustment());
    }

    [Fact]
    public void Abilities_waiting_for_an_event_are_enabled_by_it_in_list_order()
    {
        var afterActivation = Ray(2);
        afterActivation.abilityEnabled = false;
        afterActivation.enableAfterEvent = true;
        // The list holds the ID of the ability to wait for, not of the one being enabled: Ray2
        // waits for ability 1 to activate, and Ray3 below waits for ability 1 to collide.
        afterActivation.enableAfterAbilityIDsActivated.Add(1);
        var afterCollision = Ray(3);
        afterCollision.abilityEnabled = false;
        afterCollision.enableAfterEvent = true;
        afterCollision.enableAfterAbilityIDsCollide.Add(1);
        var controller = ControllerOf(Build("Hero", c =>
        {
            c.enableDiagnosticLogging = true;
            c.Abilities.AddRange(new[] { Ray(1), afterActivation, afterCollision });
        }));

        // The event is raised directly, without activating Ray1. Both waiting abilities name ID 1,
        // so only the kind of event can keep Ray3 disabled here.
        controller.EnableAbilitiesAfterEvent(1, Qorix_Ability.AbilityEvent.Activation);

        Assert.True(afterActivation.abilityEnabled);
        Assert.False(afterCollision.abilityEnabled);
        Assert.EndsWith("Ray2 enabled due to after event ability: Activation", controller.diagnosticLog[^1]);
        controller.EnableAbilitiesAfterEvent(1, Qorix_Ability.AbilityEvent.Collision);
        Assert.True(afterCollision.abilityEnabled);
    }

    [Fact]
    public void A_melee_ability_stops_counting_as_activating_once_its_hit_objects_are_gone()
    {
        var slash = new Qorix_Ability { abilityID = 1, name = "Slash", abilityType = Qorix_Ability.AbilityType.Melee };
        var controller = ControllerOf(Build("Hero", c => c.Abilities.Add(slash)));
        var blade = new SceneObject("Qorix*_Slash");
        var second = new SceneObject("Qorix*_Slash");
        controller.AddToActiveMeleeAbilities(slash, blade);
        // Two hit objects belong to the same ability, so losing one of them must not end its
        // activation.
        controller.AddToActiveMeleeAbilities(slash, second);
        Assert.True(controller.IsActivatingAbility(slash));

        blade.SetActive(false);
        controller.RemoveFromActiveMeleeAbilities(slash, 2);
        Assert.True(controller.IsActivatingAbility());
        // No removal call follows this one, so the queries themselves have to notice that the last
        // hit object is inactive. The overload without an argument and the one for a given ability
        // must agree.
        second.SetActive(false);

        Assert.False(controller.IsActivatingAbility());
        Assert.False(controller.IsActivatingAbility(slash));
    }

    [Fact]
    public void The_watcher_offers_abilities_in_list_order_and_ability_input_ends_idle_mode()
    {
        var input = new ScriptedInput(Host.Runtime);
        var controller = ControllerOf(Build("Hero", c =>
        {
            c.enableDiagnosticLogging = true;
            c.inIdleMode = true;
            // With no interval between activations, the interval gate cannot be the reason why
            // Ray2 stays out of the log.
            c.abilityActivationInterval = 0f;
            // Both abilities share a key, so their place in the list alone decides which is
            // activated.
            c.Abilities.AddRange(new[] { Ray(1, KeyCode.Q), Ray(2, KeyCode.Q) });
        }));

        input.Press(KeyCode.Q);
        Step();
        input.Release(KeyCode.Q);
        RunSeconds(0.3f);

        Assert.False(controller.inIdleMode);
        // Each matching log line is cut after its last ": ", where the 2 skips the colon and the
        // space, leaving "Activating Ability Ray1". A line without that separator would lose its
        // first character, as -1 + 2 is 1. The whole array is compared, so an activation of Ray2
        // would fail the test as well.
        Assert.Equal(new[] { "Activating Ability Ray1" }, controller.diagnosticLog.Where(l => l.Contains("Activating", StringComparison.Ordinal)).Select(l => l[(l.LastIndexOf(": ", StringComparison.Ordinal) + 2)..]));
        Assert.True(controller.timeOfLastAbilityActivation > 0f);
    }

    [Fact]
    public void In_idle_mode_without_ability_input_ending_it_nothing_is_offered()
    {
        var input = new ScriptedInput(Host.Runtime);
        var ray = Ray(1, KeyCode.Q);
        var controller = ControllerOf(Build("Hero", c =>
        {
            c.inIdleMode = true;
            // This is on by default, and then a key press for an ability would end idle mode, as
            // the previous test shows.
            c.deactiveIdleModeOnAbilityInput = false;
            c.Abilities.Add(ray);
        }));

        input.Press(KeyCode.Q);
        Step();

        Assert.False(controller.AbilityActivationPermitted());
        Assert.False(ray.abilityOnCooldown);
        Assert.True(controller.inIdleMode);
    }

    [Fact]
    public void The_scroll_activation_key_and_ability_keys_read_as_their_names()
    {
        var ray = Ray(1, KeyCode.Q);
        var controller = ControllerOf(Build("Hero", c =>
        {
            c.activateCurrentScrollAbilityKey = KeyCode.Tab;
            c.Abilities.Add(ray);
        }));

        Assert.Equal("Tab", controller.GetScrollAbilityActivationKey());
        Assert.Equal("Q", controller.GetAbilityKey(1));
        // An unknown ability gives an empty text rather than null or an exception.
        Assert.Equal("", controller.GetAbilityKey("Nothing"));
        // The key is set by ID and read back by name, so both lookups have to reach the same
        // ability.
        controller.SetAbilityKey(1, "Fire1", EntityOf(controller.Object));
        Assert.Equal("Fire1", controller.GetAbilityKey("Ray1"));
    }

    [Fact]
    public void Applying_an_abilitys_effects_directly_reaches_the_target_by_id_or_name()
    {
        var ray = Ray(1);
        // The effect lasts 0.1 s, so each 0.2 s run below outlasts it. The movement stop and the
        // text outputs are switched off to leave only the change in health.
        ray.effects.Add(new Effect { effectName = "AdjustHealth", potency = -25f, hitStopsMovement = false, addToEffectText = false, addToEffectLog = false, effectDuration = 0.1f });
        var controller = ControllerOf(Build("Hero", c => c.Abilities.Add(ray)));
        var target = new SceneObject("Dummy");
        var state = target.Add<Qorix_StateManager>();

        controller.ApplyAbilitiesEffects(1, target, false);
        RunSeconds(0.2f);
        controller.ApplyAbilitiesEffects("Ray1", target, false);
        controller.ApplyAbilitiesEffects("Nothing", target, false);
        RunSeconds(0.2f);

        // Two applications of -25 take 500 to 450. A failed lookup by ID or name would leave 475,
        // and an effect from the unknown name would give 425.
        Assert.Equal(450f, state.currentHealth);
    }
}
