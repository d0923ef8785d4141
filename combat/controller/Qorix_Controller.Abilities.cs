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

    public void TriggerCurrentScrollAbility() { }

    public void ForceAbilityActivation(int AbilityID) { }

    public void ForceAbilityActivation(string AbilityName) { }

    public bool CanActivateAbilitiesFromTriggers() => false;

    public bool IsAbilityEnabled(int AbilityID) => false;

    public bool IsAbilityEnabled(string AbilityName) => false;

    public bool IsAbilityPrimed(int AbilityID) => false;

    public bool IsAbilityPrimed(string AbilityName) => false;

    public List<string> GetAllAbilityNames(bool EnabledOnly) => new();

    public string GetScrollAbilityActivationKey() => "";

    public string GetAbilityKey(int AbilityID) => "";

    public string GetAbilityKey(string AbilityName) => "";

    public Qorix_Ability? FindAbility(int AbilityID) => null;

    public Qorix_Ability? FindAbility(string AbilityName) => null;

    public Dictionary<string, string>? GetAbilityDetails(int AbilityID) => null;

    public Dictionary<string, string>? GetAbilityDetails(string AbilityName) => null;

    public Texture? GetAbilityIcon(int AbilityID) => null;

    public int GetAbilityNextAvaliableComboID(int AbilityID, bool AIActivated) => -1;

    public int GetAbilityNextAvaliableComboID(string AbilityName, bool AIActivated) => -1;

    public bool IsAbilityLastInComboChain(int AbilityID) => true;

    public bool IsAbilityLastInComboChain(string AbilityName) => true;

    public float GetAbilityGlobalPrepareTimeAdjustment() => 100f;

    public float GetAbilityGlobalCooldownAdjustment() => 100f;

    public float GetAbilityGlobalInitiationSpeedAdjustment() => 100f;

    public float GetAbilityRemainingCooldown(string AbilityName, bool ReturnPercentage) => 0f;

    public float GetAbilityRemainingCooldown(int AbilityID, bool ReturnPercentage) => 0f;

    public bool CancelTriggered() => false;

    public Vector3 GetMissChancePositionOffset() => Vector3.Zero;

    public List<Effect>? GetAbilitiesEffects(int AbilityID) => null;

    public List<Effect>? GetAbilitiesEffects(string AbilityName) => null;

    public void ApplyAbilitiesEffects(int AbilityID, SceneObject? EffectTarget, bool AddedBySplash) { }

    public void ApplyAbilitiesEffects(string AbilityName, SceneObject? EffectTarget, bool AddedBySplash) { }

    public void EnableAbility(int AbilityID) { }

    public void EnableAbility(string AbilityName) { }

    public IEnumerator EnableAbilityForDuration(int AbilityID, float Duration) { yield break; }

    public void DisableAbility(int AbilityID) { }

    public void DisableAbility(string AbilityName) { }

    public void ToggleAbilityEnableState(int AbilityID) { }

    public void ToggleAbilityEnableState(string AbilityName) { }

    public void DeleteAbility(int AbilityID) { }

    public void DeleteAbility(string AbilityName) { }

    public void AdjustAbilityAmmo(int AbilityID, int Value) { }

    public void AdjustGlobalAbilityMissChance(float Value) { }

    public void AdjustAbilityGlobalPrepareTime(float Value) { }

    public void AdjustAbilityGlobalInitiationSpeedAdjustment(float Value) { }

    public void AdjustAbilityGlobalCooldown(float Value) { }

    public bool AbilityActivationPermitted() => false;

    public void EnableAbilityActivation() { }

    public void DisableAbilityActivation() { }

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
}
