/*
 * Checks what an effect record works out for itself: its final potency, its log text, and the
 * pooled objects that show its graphic. The potency and text tests call the record directly,
 * without a hit. The graphic tests start ActivateGraphic as a routine on the toolkit's host, so a
 * step is needed before anything is shown. Pool objects are reused, and for that reason both their
 * parked state and their leftover rotation matter.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Effects;

public class EffectRecordTests : EffectTest
{
    /// <summary>
    /// Power is 10 on the target. Adding 50% of it turns -20 into -15, while multiplying by -100%
    /// of it would give +200, so the result is held at 0 rather than letting damage heal.
    /// Adjustments lose their fraction towards zero (2.7 to 2, -2.7 to -2), but Push keeps 2.7. The
    /// projectile mitigation halves -30 to -15 and touches neither melee hits nor healing.
    /// </summary>
    [Theory]
    [InlineData("AdjustHealth", -20f, -100f, 0f, Qorix_Ability.AbilityType.Projectile, 0f)]
    [InlineData("AdjustMovementSpeed", 2.7f, 0f, 0f, Qorix_Ability.AbilityType.Projectile, 2f)]
    [InlineData("AdjustMovementSpeed", -2.7f, 0f, 0f, Qorix_Ability.AbilityType.Projectile, -2f)]
    [InlineData("Push", 2.7f, 0f, 0f, Qorix_Ability.AbilityType.Projectile, 2.7f)]
    [InlineData("AdjustHealth", -30f, 0f, 50f, Qorix_Ability.AbilityType.Projectile, -15f)]
    [InlineData("AdjustHealth", -30f, 0f, 50f, Qorix_Ability.AbilityType.Melee, -30f)]
    [InlineData("AdjustHealth", -30f, 0f, 100f, Qorix_Ability.AbilityType.RayCast, 0f)]
    [InlineData("AdjustHealth", 30f, 0f, 50f, Qorix_Ability.AbilityType.Projectile, 30f)]
    [InlineData("AdjustHealth", -20f, 50f, 0f, Qorix_Ability.AbilityType.Projectile, -15f)]
    public void Potency_is_scaled_by_stats_mitigated_and_kept_whole_on_its_side_for_adjustments(
        string name, float potency, float statPercent, float mitigation, Qorix_Ability.AbilityType type, float expected)
    {
        Target.mitigateProjectileAndRaycastDamagePercentage = mitigation;
        var effect = Make(name, potency);
        effect.effectAbilityType = type;
        if (statPercent != 0f)
        {
            effect.modifyPotencyUsingStats = true;
            // The sign of the row's percentage also picks the operator: negative rows multiply,
            // positive ones add, and 0 leaves the stats out.
            var op = statPercent < 0f ? ArithmeticOperators.Multiply : ArithmeticOperators.Add;
            effect.potencyStatModifications.Add(new PotencyStatModifications { statName = "Power", percentageValue = statPercent, statSource = ActivateOn.Entity, arithmeticOperator = op });
        }

        Assert.Equal(expected, effect.CalculatePotencyValue(TargetEntity, AttackerEntity));
    }

    /// <summary>
    /// The text shows the potency that was applied, not the one defined, and without its sign: -25
    /// reads as 25. The second row checks that two placeholders with touching marks are both
    /// filled.
    /// </summary>
    [Theory]
    [InlineData(-25f, "#Origin# hit #Target# with #Ability# (#Effect#) for #Potency#", "Attacker hit Target with Spell (AdjustHealth) for 25")]
    [InlineData(2.5f, "#Potency##Potency#", "2.52.5")]
    public void Placeholders_are_filled_from_the_hit(float applied, string text, string expected)
    {
        var effect = Make(Effect.AdjustHealthName);
        effect.appliedEffectPotency = applied;

        Assert.Equal(expected, effect.ReplacePlaceHolders(text, AbilityName, TargetEntity, AttackerEntity));
    }

    /// <summary>
    /// The count is the duration plus 3: 2 gives 5, 2.5 gives 6, and -5 would fall below zero and
    /// gives none. Asking for a single object ignores the duration.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 5)]
    [InlineData(false, 2.5f, 6)]
    [InlineData(true, 2f, 1)]
    [InlineData(false, -5f, 0)]
    public void Graphic_objects_are_made_for_the_graphics_duration_plus_three_and_parked(bool one, float duration, int expected)
    {
        var effect = GraphicEffect(duration);

        var last = effect.CreateEffectObjects(one);

        Assert.Equal(expected, effect.effectPool.Count);
        Assert.All(effect.effectPool, o =>
        {
            Assert.Equal("Spark", o.Name);
            Assert.False(o.ActiveSelf);
            Assert.Equal(Qorix_Utilities.qorixPool.Transform, o.Transform.Parent);
            Assert.Equal("Glow", o.Transform.GetChild(0).Object.Name);
        });
        // An empty pool has no last element to index, so the expected return is null in that case.
        Assert.Equal(expected == 0 ? null : effect.effectPool[^1], last);
    }

    [Fact]
    public void A_copy_whose_pool_runs_dry_adds_to_the_definitions_pool()
    {
        var definition = GraphicEffect(1f);
        // Neither pool holds an object yet, so the activation has to make one. It must land in the
        // definition's pool, where later copies can reuse it once it is parked again.
        var copy = definition.CopyForActivation();

        Qorix_Utilities.StartOnHost(copy.ActivateGraphic(TargetEntity, Vector3.Zero));
        Step();

        var shown = Assert.Single(definition.effectPool);
        Assert.True(shown.ActiveSelf);
        RunSeconds(1.1f);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_graphic_takes_the_targets_turn_before_its_offsets()
    {
        TargetObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var effect = GraphicEffect(1f);
        effect.effectGraphicForwardOffset = 2f;
        effect.effectGraphicOffset = new Vector3(0f, 1f, 0f);
        effect.CreateEffectObjects(true);
        // The pooled object is given a stale half turn. If the forward offset were applied before
        // the target's quarter turn is taken over, the graphic would end up 2 units along the
        // wrong direction.
        effect.effectPool[0].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        Qorix_Utilities.StartOnHost(effect.ActivateGraphic(TargetEntity, Vector3.Zero));
        Step();

        var position = effect.effectPool[0].Transform.Position;
        var expected = TargetObject.Transform.Forward * 2f + Vector3.UnitY;
        Assert.True(Vector3.Distance(expected, position) < 1e-4f, $"at {position}, expected {expected}");
    }

    [Fact]
    public void A_dispelled_effect_takes_its_graphic_back_within_a_second()
    {
        var effect = GraphicEffect(10f);
        effect.CreateEffectObjects(true);
        Qorix_Utilities.StartOnHost(effect.ActivateGraphic(TargetEntity, Vector3.Zero));
        Step();

        // The graphic would otherwise stay for 10 seconds, so finding it parked after 1.05 shows
        // that the dispel ended it.
        effect.Dispel(true);
        RunSeconds(1.05f);

        Assert.False(effect.effectPool[0].ActiveSelf);
    }

    Effect GraphicEffect(float duration)
    {
        // Both graphics are templates, so the tests find active graphics only among the pooled
        // objects made from them.
        var spark = SceneObject.CreateTemplate("Spark");
        var effect = Make("AdjustHealth");
        effect.effectGraphic.GameObject = spark;
        effect.effectChildGraphic.GameObject = SceneObject.CreateTemplate("Glow");
        effect.effectGraphicDuration = duration;
        return effect;
    }
}
