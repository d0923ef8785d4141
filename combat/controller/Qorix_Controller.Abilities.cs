using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public void SetAbilityKey(int AbilityID, KeyCode Key, Qorix_IEntity Originator) { }

    public void SetAbilityKey(int AbilityID, string KeyButton, Qorix_IEntity Originator) { }

    public void TriggerAbility(int AbilityID) { }

    public void TriggerAbility(string AbilityName) { }

    public void TriggerCurrentScrollAbility()
    {
        if (CurrentScrollAbility is { } scroll) TriggerAbility(scroll.abilityID);
    }

    public void ForceAbilityActivation(int AbilityID) { }

    public void ForceAbilityActivation(string AbilityName) { }

    /// <summary>False while the AI drives the entity and keeps system triggers to itself.</summary>
    public bool CanActivateAbilitiesFromTriggers() => !(enableAI && aiRestrictSystemTriggers);

    public bool IsAbilityEnabled(int AbilityID) => FindAbility(AbilityID)?.abilityEnabled ?? false;

    public bool IsAbilityEnabled(string AbilityName) => FindAbility(AbilityName)?.abilityEnabled ?? false;

    public bool IsAbilityPrimed(int AbilityID) => FindAbility(AbilityID)?.isPrimed() ?? false;

    public bool IsAbilityPrimed(string AbilityName) => FindAbility(AbilityName)?.isPrimed() ?? false;

    /// <summary>Names of the current abilities in list order, only the enabled ones when asked.</summary>
    public List<string> GetAllAbilityNames(bool EnabledOnly)
    {
        var names = new List<string>();
        foreach (var ability in CurrentAbilities)
        {
            if (ability is not null && (!EnabledOnly || ability.abilityEnabled)) names.Add(ability.name);
        }
        return names;
    }

    public string GetScrollAbilityActivationKey() => "";

    public string GetAbilityKey(int AbilityID) => "";

    public string GetAbilityKey(string AbilityName) => "";

    public Dictionary<string, string>? GetAbilityDetails(int AbilityID) => FindAbility(AbilityID)?.GetAbilityDetails(meEntity);

    public Dictionary<string, string>? GetAbilityDetails(string AbilityName) => FindAbility(AbilityName)?.GetAbilityDetails(meEntity);

    public Texture? GetAbilityIcon(int AbilityID) => FindAbility(AbilityID)?.iconImage.Texture2D;

    public int GetAbilityNextAvaliableComboID(int AbilityID, bool AIActivated) => -1;

    public int GetAbilityNextAvaliableComboID(string AbilityName, bool AIActivated) => -1;

    public bool IsAbilityLastInComboChain(int AbilityID) => true;

    public bool IsAbilityLastInComboChain(string AbilityName) => true;

    public float GetAbilityGlobalPrepareTimeAdjustment() => OrHundred(globalAbilityPrepareTimeAdjustment);

    public float GetAbilityGlobalCooldownAdjustment() => OrHundred(globalAbilityCoolDownAdjustment);

    public float GetAbilityGlobalInitiationSpeedAdjustment() => OrHundred(globalAbilityInitiationSpeedAdjustment);

    /// <summary>A global percentage of 0 reads as 100: unchanged.</summary>
    static float OrHundred(float percentage) => percentage == 0f ? 100f : percentage;

    public float GetAbilityRemainingCooldown(string AbilityName, bool ReturnPercentage) => FindAbility(AbilityName)?.GetRemainingCooldown(meEntity, ReturnPercentage) ?? 0f;

    public float GetAbilityRemainingCooldown(int AbilityID, bool ReturnPercentage) => FindAbility(AbilityID)?.GetRemainingCooldown(meEntity, ReturnPercentage) ?? 0f;

    public Vector3 GetMissChancePositionOffset() => Vector3.Zero;

    public List<Effect>? GetAbilitiesEffects(int AbilityID) => FindAbility(AbilityID)?.effects;

    public List<Effect>? GetAbilitiesEffects(string AbilityName) => FindAbility(AbilityName)?.effects;

    public void ApplyAbilitiesEffects(int AbilityID, SceneObject? EffectTarget, bool AddedBySplash) { }

    public void ApplyAbilitiesEffects(string AbilityName, SceneObject? EffectTarget, bool AddedBySplash) { }

    /// <summary>Starts the ability's enable routine, with no delay, on this component.</summary>
    public void EnableAbility(int AbilityID) => StartEnable(FindAbility(AbilityID));

    public void EnableAbility(string AbilityName) => StartEnable(FindAbility(AbilityName));

    void StartEnable(Qorix_Ability? ability)
    {
        if (ability is not null) StartRoutine(ability.Enable(0f, meEntity));
    }

    public IEnumerator EnableAbilityForDuration(int AbilityID, float Duration)
    {
        EnableAbility(AbilityID);
        yield return Wait.Seconds(Duration);
        DisableAbility(AbilityID);
    }

    public void DisableAbility(int AbilityID) => FindAbility(AbilityID)?.Disable(meEntity);

    public void DisableAbility(string AbilityName) => FindAbility(AbilityName)?.Disable(meEntity);

    public void ToggleAbilityEnableState(int AbilityID) => ToggleEnableState(FindAbility(AbilityID));

    public void ToggleAbilityEnableState(string AbilityName) => ToggleEnableState(FindAbility(AbilityName));

    void ToggleEnableState(Qorix_Ability? ability)
    {
        if (ability is null) return;
        if (ability.abilityEnabled) ability.Disable(meEntity);
        else StartEnable(ability);
    }

    /// <summary>Removes the ability from the current list; its definition in <see cref="Abilities"/> stays.</summary>
    public void DeleteAbility(int AbilityID)
    {
        if (FindAbility(AbilityID) is { } ability) _currentAbilities.Remove(ability);
    }

    public void DeleteAbility(string AbilityName)
    {
        if (FindAbility(AbilityName) is { } ability) _currentAbilities.Remove(ability);
    }

    public void AdjustAbilityAmmo(int AbilityID, int Value) { }

    public void AdjustGlobalAbilityMissChance(float Value) => globalAbilityMissChance += Value;

    public void AdjustAbilityGlobalPrepareTime(float Value) => globalAbilityPrepareTimeAdjustment = Adjusted(globalAbilityPrepareTimeAdjustment, Value);

    public void AdjustAbilityGlobalInitiationSpeedAdjustment(float Value) => globalAbilityInitiationSpeedAdjustment = Adjusted(globalAbilityInitiationSpeedAdjustment, Value);

    public void AdjustAbilityGlobalCooldown(float Value) => globalAbilityCoolDownAdjustment = Adjusted(globalAbilityCoolDownAdjustment, Value);

    /// <summary>A sum below 0 is kept just above it; exactly 0 is stored and reads as 100.</summary>
    static float Adjusted(float current, float value) => current + value < 0f ? 0.1f : current + value;

    public bool AbilityActivationPermitted() => canActivateAbilities;

    public void EnableAbilityActivation() => canActivateAbilities = true;

    public void DisableAbilityActivation() => canActivateAbilities = false;

    public void TemporarilyDisableAbilityActivation(float Duration) { }

    public bool IsActivatingAbility() => false;

    public bool IsActivatingAbility(Qorix_Ability Ability) => false;

    public void AddToActivatingAbilities(Qorix_Ability Ability) { }

    public void RemoveFromActivatingAbilities(Qorix_Ability Ability) { }

    public void AddToActiveMeleeAbilities(Qorix_Ability Ability, SceneObject AbilityObject) { }

    public void RemoveFromActiveMeleeAbilities(Qorix_Ability Ability, int AbilityObjDisabledCountToRemove) { }

    public bool AbilityActivationCurrentlyInterrupted() => false;

    public void InterruptAbilityActivation(bool HitInterrupted) { }

    public void ActivateHitInterruptsAbilityActivation() { }

    public void ActivateHitRestrictsAbilityActivation() { }

    public void ActivateHitRestrictsAbilityActivation(float Duration) { }

    public void EnableAbilitiesAfterEvent(int AbilityID, Qorix_Ability.AbilityEvent AbilityEvent) { }

    /// <summary>Links each current ability's trigger to the abilities it lists, in list order.</summary>
    public void SetupAbilityTriggerLinks() { }

    void AbilityWatcher() { }
}
