using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Effect
{
    /// <summary>
    /// The chance and tag conditions, in order; the first that fails answers false. The tag lists pass through the
    /// originator's conversions, unconverted when there is no originator.
    /// </summary>
    public bool CanActivate(Qorix_IEntity? Originator, Qorix_IEntity? Target, SceneObject? ObjectHit)
    {
        if (effectRandomChance && !Qorix_Utilities.DiceRoll(effectRandomChanceProbabilityMin, effectRandomChanceProbabilityMax)) return false;
        bool checksEntity = effectIgnoreTagCheckEntity || effectRequiredTagCheckEntity;
        bool checksObject = ObjectHit && (effectIgnoreTagCheckObject || effectRequiredTagCheckObject);
        if (!checksEntity && !checksObject) return true;
        var ignore = Qorix_Utilities.ConvertTags(Originator, effectIgnoreTag);
        var required = Qorix_Utilities.ConvertTags(Originator, effectRequiredTag);
        var targetObject = Target?.gameObject;
        if (effectIgnoreTagCheckEntity && Qorix_Utilities.ObjectHasTag(targetObject, ignore)) return false;
        if (effectRequiredTagCheckEntity && !Qorix_Utilities.ObjectHasTag(targetObject, required)) return false;
        if (!ObjectHit) return true;
        if (effectIgnoreTagCheckObject && Qorix_Utilities.ObjectHasTag(ObjectHit, ignore)) return false;
        if (effectRequiredTagCheckObject && !Qorix_Utilities.ObjectHasTag(ObjectHit, required)) return false;
        return true;
    }

    /// <summary>
    /// Whether the target stands within the activation range of the projectile: its renderer's half size when asked
    /// (and it has one), else <see cref="effectActivationRange"/>. Passes when the range test is off or no projectile is given; a failure logs
    /// the out-of-range line.
    /// </summary>
    public bool TargetInRange(string AbilityName, Qorix_IEntity? Target, SceneObject? Projectile)
    {
        if (!enableEffectActivationRange || !Projectile || Target is null || !Target.gameObject) return true;
        float range = effectActivationRange;
        // A projectile without a renderer has no size to go by; the set range serves.
        if (useProjectileForActivationRange && Projectile!.GetInChildren<Renderer>(false) is { } renderer) range = renderer.Bounds.Extents.Length();
        if (System.Numerics.Vector3.Distance(Target.transform.Position, Projectile!.Transform.Position) <= range) return true;
        LogEffectText(Target, AbilityName, EffectAction.OutOfRange, null);
        return false;
    }

    /// <summary>One dice test of an optional chance window: passes when the chance is off.</summary>
    static bool Chance(bool useChance, float min, float max) => !useChance || Qorix_Utilities.DiceRoll(min, max);
}
