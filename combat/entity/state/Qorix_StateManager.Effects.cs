using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>One effect active on this entity, with its timing.</summary>
    public sealed partial class ActiveEffect
    {
    }

    public bool editorRecordActiveEffectHistory;
    public List<string> editorActiveEffectHistory = new();

    /// <summary>Effects active on this entity, by the entity that applied them.</summary>
    [NonSerialized] public Dictionary<Qorix_IEntity, List<ActiveEffect>> ActiveEffects = new();

    /// <summary>The intake of one hit's effects.</summary>
    public IEnumerator AddEffects(string AbilityName, List<Effect> Effects, Qorix_IEntity CastingOriginator, Qorix_Ability.AbilityType AbilityType,
        bool IsEffectLink, SceneObject? Projectile, SceneObject? ObjectHit, Vector3 EffectHitPoint, bool ActivateAnimationFromHit,
        float ActivateAnimationFromHitDelay, AnimationClip? ActivateAnimationFromHitClip, string SpecificAnimationToActivate, bool OverrideWeaponBlocking,
        bool ReduceWeaponBlockDurability, bool OverrideWeaponParrying, float PushAmount, float LiftAmount, float PushDelay, Qorix_Ability? Ability)
    {
        yield break;
    }

    /// <summary>True when one of the named effects is active on this entity.</summary>
    public bool IsEffectActive(List<string> EffectList) => false;

    public void RemoveAbilitiesEffects(int AbilityID, bool BypassDispelRestriction) { }

    public void RemoveAbilitiesEffects(string AbilityName, bool BypassDispelRestriction) { }

    public void RemoveAllActiveEffects() { }

    public void ClearActiveEffectHistory() => editorActiveEffectHistory.Clear();

    void ActiveEffectsWatcher() { }
}
