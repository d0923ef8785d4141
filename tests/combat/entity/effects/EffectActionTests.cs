/*
 * Checks what effect actions do to an entity once an effect has passed through the public intake,
 * and what their removal undoes. A test builds an effect with Make, sends it with Hit, runs a few
 * frames so that it takes hold, and then runs past its duration to see the entity after removal.
 * State is read from the target's components, from the count of active records and from the
 * captured error lines. Timing therefore matters: a value meant to show the active effect has to
 * be read before the duration runs out.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Effects;

public class EffectActionTests : EffectTest
{
    /// <summary>
    /// A row holds the action name, its two miscellaneous properties, the potency and a probe that
    /// reads the affected value. Probes return values rather than live objects: the tags are joined
    /// to a string because the list itself would be the same instance before and after, and the
    /// change would not show. "true" and "TRUE" check that case is ignored in the property, and the
    /// last row that spaces around an action name are.
    /// </summary>
    public static TheoryData<string, string, string, float, Func<SceneObject, object>> Reversible => new()
    {
        { "AdjustMaxHealth", "False", "", 50f, o => o.Get<Qorix_StateManager>()!.maxHealth },
        { "AdjustHealthRegen", "", "", 3f, o => o.Get<Qorix_StateManager>()!.healthRegenPerSecond },
        { "AdjustStatValue", "Power", "", 7f, o => o.Get<Qorix_StateManager>()!.GetStatValue("Power") },
        { "AdjustMitigateMeleeDamage", "", "", 20f, o => o.Get<Qorix_StateManager>()!.mitigateMeleeDamagePercentage },
        { "AdjustMitigateProjectileDamage", "", "", 20f, o => o.Get<Qorix_StateManager>()!.mitigateProjectileAndRaycastDamagePercentage },
        { "AddQorixTag", "Burning", "", 0f, o => string.Join(",", o.Get<Qorix_StateManager>()!.QorixTag) },
        { "RemoveQorixTag", "Enemy", "", 0f, o => o.Get<Qorix_StateManager>()!.QorixTag.Contains("Enemy") },
        { "ToggleEffectProtection", "True", "", 0f, o => o.Get<Qorix_StateManager>()!.effectProtection },
        { "ToggleIgnoreAbilityCollision", "True", "", 0f, o => o.Get<Qorix_StateManager>()!.ignoreAbilityCollision },
        { "TogglePreventMeleeEffects", "true", "", 0f, o => o.Get<Qorix_StateManager>()!.preventMeleeEffects },
        { "TogglePreventProjectileEffects", "TRUE", "", 0f, o => o.Get<Qorix_StateManager>()!.preventProjectileAndRayCastEffects },
        { "ToggleAI", "True", "", 0f, o => o.Get<Qorix_Controller>()!.enableAI },
        { "ToggleVisibility", "False", "", 0f, o => o.Get<MeshRenderer>()!.Enabled },
        { "ToggleHover", "True", "", 0.5f, o => o.GetAll<Qorix_Hover>().Count },
        { "ToggleComponent", "Wanderer", "False", 0f, o => o.Get<Wanderer>()!.Enabled },
        { "RestrictMovement", "", "", 0f, o => o.Has<Qorix_FreezePosition>() },
        { "RestrictMovementComponents", "", "", 0f, o => o.Has<Qorix_DisableMovementComponents>() },
        { "  AdjustHealthRegen ", "", "", 3f, o => o.Get<Qorix_StateManager>()!.healthRegenPerSecond },
    };

    /// <summary>
    /// The probe runs three times: before the hit, three frames into the one-second effect, and 1.2
    /// seconds later. The first two readings must differ, or an action that did nothing would pass
    /// as properly undone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Reversible))]
    public void A_reversible_action_changes_the_entity_and_its_removal_puts_it_back(string name, string m, string a, float potency, Func<SceneObject, object> probe)
    {
        var before = probe(TargetObject);

        Hit(Make(name, potency, m, a, duration: 1f));
        Run(3);
        var during = probe(TargetObject);
        RunSeconds(1.2f);

        Assert.NotEqual(before, during);
        Assert.Equal(before, probe(TargetObject));
        Assert.Equal(0, ActiveCount());
    }

    /// <summary>
    /// Health starts at 500, so -30 leaves 470, and that stays after the half-second effect has
    /// ended. "adjustHealth" differs only in case and must leave 500, as an unknown name does.
    /// </summary>
    [Theory]
    [InlineData("AdjustHealth", -30f, 470f)]
    [InlineData("adjustHealth", -30f, 500f)]
    [InlineData("NoSuchAction", -30f, 500f)]
    public void Damage_stays_after_removal_and_only_exact_names_act(string name, float potency, float expected)
    {
        Hit(Make(name, potency, duration: 0.5f));
        RunSeconds(1f);

        Assert.Equal(expected, Target.currentHealth);
    }

    /// <summary>
    /// Potency is the distance: 2 forward ends at z = 2, and -1.5 sideways at x = -1.5. The two
    /// CurrentTarget actions have no current target here, so the entity must stay where it was.
    /// </summary>
    [Theory]
    [InlineData("TeleportForward", 2f, 0f, 2f)]
    [InlineData("TeleportSide", -1.5f, -1.5f, 0f)]
    [InlineData("TeleportInfrontCurrentTarget", 3f, 0f, 0f)]
    [InlineData("TeleportRandomSideCurrentTarget", 3f, 0f, 0f)]
    public void Teleports_move_the_entity_along_its_own_axes_and_nowhere_without_a_target(string name, float potency, float x, float z)
    {
        Hit(Make(name, potency, "False"));
        Run(3);

        Assert.Equal(new System.Numerics.Vector3(x, 0f, z), TargetObject.Transform.Position);
    }

    /// <summary>
    /// The first application comes at once, so 10 seconds at intervals of 2 give 10 / 2 + 1 = 6,
    /// and 4 seconds give 3. That sum does not carry over to an interval that doesn't divide the
    /// time: 3 over 2 expects a single application.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 6)]
    [InlineData(4, 2, 3)]
    [InlineData(3, 2, 1)]
    public void A_repeating_effect_is_undone_by_the_total_it_applied(int over, int every, int applications)
    {
        // The 60-second duration outlasts the repeats, so nothing but the explicit removal below
        // can undo the effect. With six applications, 12 has to be taken back, not the 2 of a
        // single one.
        var effect = Make("AdjustMitigateMeleeDamage", 2f, duration: 60f);
        effect.repeatEffect = true;
        effect.repeatDuration = over;
        effect.repeatInterval = every;

        Hit(effect);
        RunSeconds(over + 1f);
        Assert.Equal(2f * applications, Target.mitigateMeleeDamagePercentage);

        Target.RemoveAllActiveEffects();
        Step();
        Assert.Equal(0f, Target.mitigateMeleeDamagePercentage);
    }

    /// <summary>
    /// The potency is 0 plus 100% of Power, read from the entity the effect acts on: 10 for the
    /// target and 60 for the attacker. Undoing both sides with one shared potency of 10 would leave
    /// the attacker at 50.
    /// </summary>
    [Fact]
    public void An_effect_on_both_sides_undoes_each_with_its_own_potency()
    {
        Attacker.EntityStatList.Add(new Qorix_StateManager.EntityStat { statName = "Power", statValue = 60f });
        var effect = Make("AdjustMitigateMeleeDamage", 0f, duration: 1f);
        effect.activateOn = ActivateOn.BothSimultaneously;
        effect.modifyPotencyUsingStats = true;
        effect.potencyStatModifications.Add(new PotencyStatModifications { statName = "Power", percentageValue = 100f, statSource = ActivateOn.Entity });

        Hit(effect);
        Run(3);
        Assert.Equal(10f, Target.mitigateMeleeDamagePercentage);
        Assert.Equal(60f, Attacker.mitigateMeleeDamagePercentage);

        RunSeconds(1.2f);
        Assert.Equal(0f, Target.mitigateMeleeDamagePercentage);
        Assert.Equal(0f, Attacker.mitigateMeleeDamagePercentage);
    }

    [Fact]
    public void A_property_that_does_not_read_ends_the_application_logs_and_keeps_the_record()
    {
        Hit(Make("ToggleEffectProtection", m: "maybe", duration: 1f));
        Run(3);

        Assert.False(Target.effectProtection);
        // The record outlives the failed application and goes only when its duration ends. Its
        // removal must not change the protection either, since nothing was applied.
        Assert.Equal(1, ActiveCount());
        Assert.Contains(LogLines.Errors, e => e.Contains("\"maybe\" does not read as True or False", StringComparison.Ordinal));

        RunSeconds(1.2f);
        Assert.False(Target.effectProtection);
        Assert.Equal(0, ActiveCount());
    }

    /// <summary>
    /// An unreadable colour, or an action without anything to act on, has to pass quietly: no error
    /// line and no change to the health of 500.
    /// </summary>
    [Theory]
    [InlineData("SwitchColor", "not a colour", "False")]
    [InlineData("OutsideAIDamage", "", "")]
    [InlineData("AddNextEffectHere", "", "")]
    public void Actions_that_have_nothing_to_do_here_raise_no_error(string name, string m, string a)
    {
        Hit(Make(name, 5f, m, a));
        RunSeconds(1.5f);

        Assert.Empty(LogLines.Errors);
        Assert.Equal(500f, Target.currentHealth);
    }

    [Fact]
    public void Raising_events_only_performs_nothing_and_both_events_reach_the_listeners()
    {
        var seen = new List<string>();
        Target.onEffectActivation += (e, t, o) => seen.Add("on " + e.effectName + " by " + o?.gameObject.Name);
        Target.onEffectDeActivation += (e, t, o) => seen.Add("off " + e.effectName);
        var effect = Make("AdjustMaxHealth", 50f, "False");
        // With RaiseEvent the listeners are told but the action is not performed, so maxHealth
        // stays at 500. The run of 1.5 seconds covers the one-second duration, which lets the
        // removal event arrive as well.
        effect.eventType = EffectEventType.RaiseEvent;

        Hit(effect);
        RunSeconds(1.5f);

        Assert.Equal(500f, Target.maxHealth);
        Assert.Equal(new[] { "on AdjustMaxHealth by Attacker", "off AdjustMaxHealth" }, seen);
    }

    [Fact]
    public void A_subscriber_raises_the_bound_events_of_the_effect_name_on_activation_and_removal()
    {
        var subscriber = TargetObject.Add<Qorix_EffectEventSubscriber>();
        var heard = new List<string>();
        var burn = new Qorix_EffectEventSubscriber.CustomEffectEvent { effectName = "AdjustHealthRegen" };
        burn.boundEvent.AddListener(() => heard.Add("burning"));
        // Bound to another effect name, this listener shows that the subscriber matches names and
        // does not raise all its events.
        var other = new Qorix_EffectEventSubscriber.CustomEffectEvent { effectName = "AdjustHealth" };
        other.boundEvent.AddListener(() => heard.Add("wrong"));
        var cured = new Qorix_EffectEventSubscriber.CustomEffectEvent { effectName = "AdjustHealthRegen" };
        cured.boundEvent.AddListener(() => heard.Add("cured"));
        subscriber.customEffectEvents.AddRange(new[] { burn, other });
        subscriber.customEffectRemovalEvents.Add(cured);
        var effect = Make("AdjustHealthRegen", 1f);
        effect.eventType = EffectEventType.BothSimultaneously;

        Hit(effect);
        RunSeconds(1.5f);
        // Once disabled, the subscriber must stay silent for both the activation and the removal
        // of the second effect, so the list keeps just two entries.
        subscriber.Enabled = false;
        var later = Make("AdjustHealthRegen", 1f, id: 2);
        later.eventType = EffectEventType.RaiseEvent;
        Hit(later);
        RunSeconds(1.5f);

        Assert.Equal(new[] { "burning", "cured" }, heard);
    }

    /// <summary>
    /// These counts pin the vocabulary: adding or removing an action, or changing whether it can be
    /// undone, has to be matched here.
    /// </summary>
    [Fact]
    public void The_vocabulary_holds_every_action_and_the_reversible_ones()
    {
        Assert.Equal(96, EffectActions.Names.Count);
        int reversible = EffectActions.Names.Count(EffectActions.IsReversible);
        Assert.Equal(47, reversible);
    }
}
