/*
 * Stat, health, mana, tag and protection changes made on an entity are passed here to the
 * component that holds the value. Health, named stats, tags, hit animations and mitigation go to
 * the state manager, while mana and block durability go to the controller. Both are reached
 * through properties that give null once the component is gone, so a call then falls through
 * without effect. A component that is present but disabled still receives these calls, unlike the
 * tag checks, which require it enabled.
 */
namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    /// <summary>
    /// Returns 0 when there is no state manager, so a caller cannot tell that case from a stat
    /// whose value really is 0.
    /// </summary>
    public virtual float GetStatValue(string StatName, QorixIntegrationType IntegrationType = QorixIntegrationType.Qorix, AKStatType AKStatType = AKStatType.Stat) =>
        StateManager?.GetStatValue(StatName, IntegrationType, AKStatType) ?? 0f;

    /// <summary>
    /// Not virtual, unlike the read and adjust calls around it, so a derived wrapper cannot
    /// override it.
    /// </summary>
    public void SetStatValue(string StatName, float Value, QorixIntegrationType IntegrationType = QorixIntegrationType.Qorix, AKStatType AKStatType = AKStatType.Stat) =>
        StateManager?.SetStatValue(StatName, Value, IntegrationType, AKStatType);

    public virtual void AdjustStatValue(string StatName, float Amount, QorixIntegrationType IntegrationType = QorixIntegrationType.Qorix, AKStatType AKStatType = AKStatType.Stat) =>
        StateManager?.AdjustStatValue(StatName, Amount, IntegrationType, AKStatType);

    public virtual void AdjustHealth(float Potency) => StateManager?.AdjustHealth(Potency);

    /// <summary>
    /// Mana is held by the controller, so an entity with only a state manager takes health changes
    /// but ignores this one.
    /// </summary>
    public virtual void AdjustMana(float Potency) => Controller?.AdjustMana(Potency);

    public virtual void AdjustBlockDurability(float Potency) => Controller?.AdjustBlockDurability(Potency);

    public virtual void RandomHitAnimationEffect() => StateManager?.ActivateRandomHitAnimationEffect();

    public virtual void HitAnimationEffect(string HitAnimationName) => StateManager?.ActivateHitAnimationEffect(HitAnimationName);

    public virtual void AdjustMaxHealth(float Amount, bool RestoreHealth = false) => StateManager?.AdjustMaxHealth(Amount, RestoreHealth);

    public virtual void AdjustMaxMana(float Amount, bool RestoreMana = false) => Controller?.AdjustMaxMana(Amount, RestoreMana);

    public virtual void AdjustMaxBlockDurability(float Amount, bool RestoreBlockDurability = false) => Controller?.AdjustMaxBlockDurability(Amount, RestoreBlockDurability);

    public virtual void AdjustHealthRegen(float Amount) => StateManager?.AdjustHealthRegen(Amount);

    public virtual void AdjustManaRegen(float Amount) => Controller?.AdjustManaRegen(Amount);

    public virtual void AdjustBlockDurabilityRegen(float Amount) => Controller?.AdjustBlockDurabilityRegen(Amount);

    /// <summary>
    /// Despite the shorter name, this changes the mitigation for ray casts as well as projectiles.
    /// </summary>
    public virtual void AdjustProjectileMitigationPercentage(float Potency) => StateManager?.AdjustProjectileAndRayCastDamageMitigationPercentage(Potency);

    public virtual void AdjustMeleeDamageMitigationPercentage(float Potency) => StateManager?.AdjustMeleeDamageMitigationPercentage(Potency);

    public virtual void TogglePreventMeleeEffects(bool Enabled) => StateManager?.TogglePreventMeleeEffects(Enabled);

    public virtual void TogglePreventProjectileAndRayCastEffects(bool Enabled) => StateManager?.TogglePreventProjectileAndRayCastEffects(Enabled);

    public virtual void AddQorixTag(string TagName) => StateManager?.AddQorixTag(TagName);

    public virtual void RemoveQorixTag(string TagName) => StateManager?.RemoveQorixTag(TagName);

    public virtual void ToggleEffectProtection(bool Enabled = true) => StateManager?.ToggleEffectProtection(Enabled);

    public virtual void ToggleIgnoreAbilityCollision(bool Enabled = true) => StateManager?.ToggleIgnoreAbilityCollision(Enabled);

    public virtual void ShowHealthReductionImage(bool BypassRestriction = false) => StateManager?.ShowHealthReductionImage(BypassRestriction);

    /// <summary>Deactivates the entity's object; it is not destroyed.</summary>
    public virtual void DestroyEntity()
    {
        // Only the object is switched off. The cached parts stay in place, so reactivating the
        // object needs no new set-up.
        if (_entityGameObj) _entityGameObj.SetActive(false);
    }
}
