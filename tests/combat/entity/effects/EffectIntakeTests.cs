/*
 * Checks the gate between a hit and an active effect: which hits the entity takes, which it
 * refuses, and what it writes to the effect log about them. Hits go through AddEffectsToEntity,
 * mostly by way of the Hit helper, and a few frames are run before the results are read. An
 * accepted hit shows as lost health and as a record in ActiveEffects; a refused one leaves both
 * alone. Tests that need a projectile, an ability or another hit object call the intake
 * themselves, because Hit does not pass those.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Effects;

public class EffectIntakeTests : EffectTest
{
    /// <summary>
    /// Takes 10 from the target's 500 health. Five seconds is longer than the short runs below, so
    /// an accepted effect is still on record when it is counted.
    /// </summary>
    static Effect Damage(int id = 1) => Make(Effect.AdjustHealthName, -10f, id: id, duration: 5f);

    /// <summary>
    /// The projectile flag covers raycasts too, and neither flag stops the other kind: a melee hit
    /// passes the projectile flag and still brings health to 490.
    /// </summary>
    [Theory]
    [InlineData(false, false, Qorix_Ability.AbilityType.Projectile, 490f)]
    [InlineData(true, false, Qorix_Ability.AbilityType.Melee, 500f)]
    [InlineData(true, false, Qorix_Ability.AbilityType.Projectile, 490f)]
    [InlineData(false, true, Qorix_Ability.AbilityType.RayCast, 500f)]
    [InlineData(false, true, Qorix_Ability.AbilityType.Melee, 490f)]
    public void Prevention_stops_only_the_kind_of_hit_it_names(bool melee, bool projectile, Qorix_Ability.AbilityType type, float health)
    {
        Target.preventMeleeEffects = melee;
        Target.preventProjectileAndRayCastEffects = projectile;

        Hit(AttackerEntity, type, Damage());
        Run(5);

        Assert.Equal(health, Target.currentHealth);
    }

    [Fact]
    public void A_protected_entity_takes_no_effects_and_logs_nothing()
    {
        Target.effectProtection = true;
        var effect = Damage();
        // The effect asks to be logged, so an empty log shows that protection turns it away before
        // any line is written.
        effect.addToEffectLog = true;
        effect.effectLogText = "hit";

        Hit(effect);
        Run(5);

        Assert.Equal(500f, Target.currentHealth);
        Assert.Equal(0, ActiveCount());
        Assert.Empty(LogEntries);
    }

    /// <summary>
    /// A row holds a label, a change that makes the effect refusable, and the expected log lines. A
    /// minimum chance of 101 lies above any percentage, so that effect cannot come through. Make
    /// turns the effect's own logging off, yet the reason for a refusal is still written unless
    /// showNonActivationReason is false.
    /// </summary>
    public static TheoryData<string, Action<Effect>, string[]> Refusals => new()
    {
        { "a chance that never comes", e => { e.effectRandomChance = true; e.effectRandomChanceProbabilityMin = 101f; e.effectRandomChanceProbabilityMax = 200f; },
            new[] { "Spell AdjustHealth had no effect on Target" } },
        { "an ignored tag on the target", e => { e.effectIgnoreTagCheckEntity = true; e.effectIgnoreTag.Add("Enemy"); },
            new[] { "Spell AdjustHealth had no effect on Target" } },
        { "a required tag the target lacks", e => { e.effectRequiredTagCheckEntity = true; e.effectRequiredTag.Add("Boss"); },
            new[] { "Spell AdjustHealth had no effect on Target" } },
        { "a reason not to be shown", e => { e.effectRandomChance = true; e.effectRandomChanceProbabilityMin = 101f; e.showNonActivationReason = false; },
            Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_effect_applies_nothing_and_says_why(string why, Action<Effect> setup, string[] lines)
    {
        _ = why;
        var effect = Damage();
        setup(effect);

        Hit(effect);
        Run(5);

        Assert.Equal(500f, Target.currentHealth);
        Assert.Equal(lines, LogEntries);
    }

    /// <summary>
    /// The bolt stands 8 units away with a range of 5. The range check writes its own line and the
    /// general refusal adds a second, in that order.
    /// </summary>
    [Fact]
    public void A_target_out_of_range_of_the_projectile_is_logged_twice_and_spared()
    {
        var projectile = new SceneObject("Bolt");
        projectile.Transform.Position = new Vector3(0f, 0f, 8f);
        var effect = Damage();
        effect.enableEffectActivationRange = true;
        effect.useProjectileForActivationRange = false;
        effect.effectActivationRange = 5f;

        TargetEntity.AddEffectsToEntity(AbilityName, new List<Effect> { effect }, AttackerEntity, Qorix_Ability.AbilityType.Projectile, false, projectile, TargetObject, Vector3.Zero);
        Run(5);

        Assert.Equal(500f, Target.currentHealth);
        Assert.Equal(new[] { "Target is not in range of Spell. AdjustHealth did not activate", "Spell AdjustHealth had no effect on Target" }, LogEntries);
    }

    [Fact]
    public void An_ability_that_defies_gravity_takes_the_bodys_gravity_for_a_while_and_a_later_hit_extends_it()
    {
        var body = TargetObject.Add<RigidBody>();
        TargetObject.Add<SphereCollider>();
        var ability = new Qorix_Ability { defyEntityGravityOnImpact = true, defyEntityGravityOnImpactDuration = 3f, defyEntityGravityOnImpactDelay = 0f };
        // The effect list is empty, so any change to gravity comes from the ability alone.
        void Strike() => TargetEntity.AddEffectsToEntity(AbilityName, new List<Effect>(), AttackerEntity, Qorix_Ability.AbilityType.Melee, false, null, TargetObject,
            Vector3.Zero, ActivateAnimationFromHit: false, Ability: ability);

        Strike();
        RunSeconds(1f);
        Assert.False(body.UseGravity);
        // The second strike comes at 1 second and moves the end from 3 to 4 seconds. Gravity is
        // therefore still off at 3.5 seconds, where the first strike alone would have given it
        // back, and on again at 4.1.
        Strike();
        RunSeconds(2.5f);
        Assert.False(body.UseGravity);
        RunSeconds(0.6f);
        Assert.True(body.UseGravity);
    }

    [Fact]
    public void A_hit_on_an_inactive_object_records_nothing()
    {
        // The limb belongs to the target but is inactive, and it is passed as the object that was
        // hit. Neither damage nor a record may come of it, although the entity itself is active.
        var limb = new SceneObject("Arm", TargetObject.Transform);
        limb.SetActive(false);

        TargetEntity.AddEffectsToEntity(AbilityName, new List<Effect> { Damage() }, AttackerEntity, Qorix_Ability.AbilityType.Melee, false, null, limb, Vector3.Zero);
        Run(5);

        Assert.Equal(500f, Target.currentHealth);
        Assert.Equal(0, ActiveCount());
    }

    /// <summary>
    /// With no originator there is nobody to convert tags or supply stats: "Enemy" is compared as
    /// it stands, and 100% of a missing Power adds 0, so each hit still takes 10. Two hits leave
    /// 480, and both records share one key. The second effect does not ask to be logged, which
    /// leaves one line, with a general phrase in place of the originator's name.
    /// </summary>
    [Fact]
    public void Without_an_originator_the_effect_is_filed_under_one_key_with_unconverted_tags_and_zero_stats()
    {
        Attacker.enableTagConversions = true;
        var effect = Damage();
        effect.effectRequiredTagCheckEntity = true;
        effect.effectRequiredTag.Add("Enemy");
        effect.modifyPotencyUsingStats = true;
        effect.potencyStatModifications.Add(new PotencyStatModifications { statName = "Power", percentageValue = 100f, statSource = ActivateOn.Originator });
        effect.addToEffectLog = true;
        effect.effectLogText = "#Origin# hit #Target# for #Potency#";

        Hit(null, Qorix_Ability.AbilityType.Projectile, effect);
        Hit(null, Qorix_Ability.AbilityType.Projectile, Damage(id: 2));
        Run(5);

        Assert.Equal(480f, Target.currentHealth);
        var key = Assert.Single(Target.ActiveEffects.Keys);
        Assert.True(Qorix_StateManager.IsNoOriginatorKey(key));
        Assert.Equal(2, Target.ActiveEffects[key].Count);
        Assert.Equal(new[] { "The originator hit Target for 10" }, LogEntries);
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// Three equal hits are made. Without duplicates one record stays, without a limit all three
    /// do, a limit of 2 stops the third, and a limit of 5 is never reached.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 1)]
    [InlineData(true, false, 0, 3)]
    [InlineData(true, true, 2, 2)]
    [InlineData(true, true, 5, 3)]
    public void The_same_effect_from_one_originator_stacks_only_as_its_duplicate_rules_allow(bool allow, bool limit, int max, int expected)
    {
        var effect = Damage();
        effect.allowDuplicateEffectActivation = allow;
        effect.limitNoOfDuplicateEffectActivations = limit;
        effect.maxNoDuplicateEffectActivations = max;

        for (int i = 0; i < 3; i++)
        {
            Hit(effect);
            // The frames let one hit become an active record before the next is checked against
            // it.
            Run(3);
        }

        Assert.Equal(expected, ActiveCount());
        Assert.Equal(expected, Target.CountDuplicateActiveEffect(effect, AttackerEntity));
    }

    [Fact]
    public void Duplicates_are_counted_per_originator_and_blocked_by_the_entity_whatever_the_effect_allows()
    {
        var other = EntityOf(Fighter("Second attacker"));
        var effect = Damage();
        effect.allowDuplicateEffectActivation = true;

        Hit(effect);
        Hit(other, Qorix_Ability.AbilityType.Projectile, effect);
        Run(3);
        Assert.Equal(2, ActiveCount());

        // The entity's own block outranks the effect's permission, so the attacker's second hit
        // adds nothing and the count stays at 2.
        Target.blockDuplicateEffectActivation = true;
        Hit(effect);
        Run(3);
        Assert.Equal(2, ActiveCount());
    }

    [Fact]
    public void Active_effects_are_asked_for_by_ability_name_not_effect_name()
    {
        Hit(Damage());
        Run(3);

        // One matching name in the list is enough: "Other" is not active, but the ability name is.
        Assert.True(Target.IsEffectActive(new List<string> { "Other", AbilityName }));
        Assert.False(Target.IsEffectActive(new List<string> { Effect.AdjustHealthName }));
        Assert.True(TargetEntity.IsEffectActive(new List<string> { AbilityName }));
    }
}
