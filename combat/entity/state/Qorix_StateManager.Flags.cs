/*
 * Holds the switches and mitigation sums that decide how this entity meets incoming hits.
 * AddEffects reads effectProtection right after the AI alert, so a protected entity neither
 * parries nor blocks, while the two prevent flags are read only after parry and block have had
 * their turn. The toggles just store the value they are given and don't count: two callers that
 * switch a flag on are both undone by the first that switches it off.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>
    /// HealthManager sets this back to false when health rises above 0 after the zero-health pass,
    /// whatever value it had before.
    /// </summary>
    public bool ignoreAbilityCollision;
    public bool effectProtection;
    public bool blockPushEffects;
    public bool preventMeleeEffects;
    /// <summary>
    /// AddEffects reads this for every ability type other than Melee.
    /// </summary>
    public bool preventProjectileAndRayCastEffects;
    /// <summary>
    /// A running sum: an adjustment is taken back by passing the same amount negated, so +20 and
    /// then -20 ends where it began.
    /// </summary>
    public float mitigateMeleeDamagePercentage;
    public float mitigateProjectileAndRaycastDamagePercentage;

    public SceneObject? surroundingObjectLinkedProjectile;
    public bool surroundingObjectLinkIsKinematic;
    public bool surroundingObjectLinkIsTrigger;
    public BodyInterpolation surroundingObjectLinkInterpolateState = BodyInterpolation.None;
    public bool blockSurroundingObjectStatus;

    public void ToggleEffectProtection(bool Enabled) => effectProtection = Enabled;

    public void ToggleIgnoreAbilityCollision(bool Enabled) => ignoreAbilityCollision = Enabled;

    public void TogglePreventMeleeEffects(bool Enabled) => preventMeleeEffects = Enabled;

    public bool IsPreventingMeleeEffects() => preventMeleeEffects;

    public void TogglePreventProjectileAndRayCastEffects(bool Enabled) => preventProjectileAndRayCastEffects = Enabled;

    public bool IsPreventingProjectileAndRayCastEffects() => preventProjectileAndRayCastEffects;

    /// <summary>Adds to the melee mitigation percentage, without bounds.</summary>
    public void AdjustMeleeDamageMitigationPercentage(float Amount) => mitigateMeleeDamagePercentage += Amount;

    /// <summary>Adds to the projectile and ray-cast mitigation percentage, without bounds.</summary>
    public void AdjustProjectileAndRayCastDamageMitigationPercentage(float Amount) => mitigateProjectileAndRaycastDamagePercentage += Amount;

    public float GetMeleeDamageMitigationPercentage() => mitigateMeleeDamagePercentage;

    public float GetProjectileAndRayCastDamageMitigationPercentage() => mitigateProjectileAndRaycastDamagePercentage;
}
