/*
 * Carries effects and targeting between entities: effects on this entity and the record of who
 * targets it go to the state manager, while effects it casts and targets it selects go to the
 * controller. A hit enters through AddEffectsToEntity, which starts the state manager's routine on
 * the shared host and returns before the intake has finished. That call passes its arguments in a
 * different order from its own parameters, with the delay, push and lift numbers ahead of the
 * animation flags, so match them by meaning when adding one.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>
    /// Takes a list of effects and leaves the matching to the state manager; without one the answer
    /// is false.
    /// </summary>
    public virtual bool IsEffectActive(List<string> EffectList) => StateManager?.IsEffectActive(EffectList) ?? false;

    /// <summary>The entry of every hit: starts the state manager's effect intake on the routine host.</summary>
    public virtual void AddEffectsToEntity(string AbilityName, List<Effect> Effects, Qorix_IEntity CastingOriginator, Qorix_Ability.AbilityType AbilityType,
        bool IsEffectLink, SceneObject? Projectile, SceneObject? ObjectHit, Vector3 EffectHitPoint, bool ActivateAnimationFromHit = true,
        float ActivateAnimationFromHitDelay = 0f, AnimationClip? ActivateAnimationFromHitClip = null, string SpecificAnimationToActivate = "",
        bool OverrideWeaponBlocking = false, bool ReduceWeaponBlockDurability = true, bool OverrideWeaponParrying = false, float PushAmount = 0f,
        float LiftAmount = 0f, float PushDelay = 0f, Qorix_Ability? Ability = null) =>
        Qorix_Utilities.StartOnHost(StateManager?.AddEffects(AbilityName, Effects, CastingOriginator, AbilityType, IsEffectLink, Projectile, ObjectHit,
            EffectHitPoint, ActivateAnimationFromHitDelay, PushAmount, LiftAmount, PushDelay, ActivateAnimationFromHit, ActivateAnimationFromHitClip,
            SpecificAnimationToActivate, OverrideWeaponBlocking, ReduceWeaponBlockDurability, OverrideWeaponParrying, Ability));

    /// <summary>
    /// Here the entity is the caster: its controller applies the ability's effects to EffectTarget.
    /// </summary>
    public virtual void ApplyEffectsFromAbility(int AbilityID, SceneObject? EffectTarget, bool AddedBySplash = false) =>
        Controller?.ApplyAbilitiesEffects(AbilityID, EffectTarget, AddedBySplash);

    /// <summary>
    /// The name variant has no splash parameter and passes false, so effects added by splash have
    /// to use the ID overload.
    /// </summary>
    public virtual void ApplyEffectsFromAbility(string AbilityName, SceneObject? EffectTarget) =>
        Controller?.ApplyAbilitiesEffects(AbilityName, EffectTarget, false);

    /// <summary>
    /// Works on the effects held by this entity, so the ID is looked up by its state manager and
    /// not among its controller's abilities.
    /// </summary>
    public virtual void RemoveAbilitiesEffects(int AbilityID, bool BypassDispelRestriction = false) => StateManager?.RemoveAbilitiesEffects(AbilityID, BypassDispelRestriction);

    public virtual void RemoveAbilitiesEffects(string AbilityName, bool BypassDispelRestriction = false) => StateManager?.RemoveAbilitiesEffects(AbilityName, BypassDispelRestriction);

    /// <summary>
    /// An entity without a state manager answers false, so it counts as not targetable.
    /// </summary>
    public virtual bool CanBeTargetedByObject(SceneObject? Targeter) => StateManager?.CanBeTargetedByObject(Targeter) ?? false;

    public virtual void AddObjectAsPriorityTargeter(SceneObject? Targeter) => StateManager?.AddObjectAsPriorityTargeter(Targeter);

    public virtual void AddObjectToTargeterTracker(SceneObject? Targeter) => StateManager?.AddObjectToTargeterTracker(Targeter);

    public virtual void RemoveObjectFromTargeterTracker(SceneObject? Targeter) => StateManager?.RemoveObjectFromTargeterTracker(Targeter);

    /// <summary>
    /// Concerns whom this entity targets, unlike the targeter methods above, which record who
    /// targets it.
    /// </summary>
    public virtual void SetNewTarget(SceneObject? target) => Controller?.SetNewTarget(target);

    public virtual void SelectNewTarget(TargetType Type, bool SoftTargetOverride = false) => Controller?.SelectNewTarget(Type, SoftTargetOverride);

    public virtual bool NewTargetSelected(TargetType Type) => Controller?.NewTargetSelected(Type) ?? false;

    /// <summary>Removes the target even where the controller's restrictions would hold on to it.</summary>
    public virtual void RemoveTarget() => Controller?.RemoveTarget(true);

    /// <summary>Removes the soft target even where the controller's restrictions would hold on to it.</summary>
    public virtual void RemoveSoftTarget() => Controller?.RemoveSoftTarget(true);
}
