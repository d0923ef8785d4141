using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public const string EnableAbilityActivationCall = nameof(EnableAbilityActivation);
    public const string DisableHitRestrictionCall = nameof(DisableHitRestrictsAbilityActivation);

    /// <summary>How long after a melee attack ends the entity may not start blocking.</summary>
    public const float BlockingPauseAfterMelee = 0.7f;

    [NonSerialized] public List<Qorix_Ability> activatingAbilities = new();

    /// <summary>Melee abilities and their live hit objects, in the order they went live.</summary>
    [NonSerialized] public List<KeyValuePair<Qorix_Ability, List<SceneObject>>> activeMeleeAbilities = new();

    public void SetAbilityKey(int AbilityID, KeyCode Key, Qorix_IEntity Originator) => FindAbility(AbilityID)?.SetKey(Key, Originator);

    public void SetAbilityKey(int AbilityID, string KeyButton, Qorix_IEntity Originator) => FindAbility(AbilityID)?.SetKey(KeyButton, Originator);

    /// <summary>Asks the ability to activate on its next check, as if its trigger fired (a blocked combo link hands over to the next).</summary>
    public void TriggerAbility(int AbilityID)
    {
        if (FindAbility(AbilityID) is { } ability && meEntity is { } entity) ability.AutoCast(entity);
    }

    public void TriggerAbility(string AbilityName)
    {
        if (FindAbility(AbilityName) is { } ability && meEntity is { } entity) ability.AutoCast(entity);
    }

    public void TriggerCurrentScrollAbility()
    {
        if (CurrentScrollAbility is { } scroll) TriggerAbility(scroll.abilityID);
    }

    /// <summary>Activates the ability now, past its trigger, the entity's permission and the combo chain.</summary>
    public void ForceAbilityActivation(int AbilityID)
    {
        if (FindAbility(AbilityID) is { } ability) ActivateAbility(ability, true, true, true, false);
    }

    public void ForceAbilityActivation(string AbilityName)
    {
        if (FindAbility(AbilityName) is { } ability) ActivateAbility(ability, true, true, true, false);
    }

    /// <summary>Offers the ability an activation; one that starts ends idle mode and counts for the activation interval.</summary>
    public bool ActivateAbility(Qorix_Ability Ability, bool IgnoreTriggerCheck, bool IgnoreActivationPermittedCheck, bool IgnoreComboCheck, bool IgnoreHoldPreparation)
    {
        if (Ability is null || meEntity is not { } entity) return false;
        if (!Ability.Activate(entity, IgnoreTriggerCheck, IgnoreActivationPermittedCheck, IgnoreComboCheck, IgnoreHoldPreparation)) return false;
        if (inIdleMode) StartRoutine(SwitchIdleMode(true));
        timeOfLastAbilityActivation = GameTime.Now;
        return true;
    }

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

    public string GetAbilityKey(int AbilityID) => FindAbility(AbilityID)?.GetKey() ?? "";

    public string GetAbilityKey(string AbilityName) => FindAbility(AbilityName)?.GetKey() ?? "";

    public Dictionary<string, string>? GetAbilityDetails(int AbilityID) => FindAbility(AbilityID)?.GetAbilityDetails(meEntity);

    public Dictionary<string, string>? GetAbilityDetails(string AbilityName) => FindAbility(AbilityName)?.GetAbilityDetails(meEntity);

    public Texture? GetAbilityIcon(int AbilityID) => FindAbility(AbilityID)?.iconImage.Texture2D;

    public int GetAbilityNextAvaliableComboID(int AbilityID, bool AIActivated) => NextComboID(FindAbility(AbilityID), AIActivated);

    public int GetAbilityNextAvaliableComboID(string AbilityName, bool AIActivated) => NextComboID(FindAbility(AbilityName), AIActivated);

    /// <summary>
    /// The ID of the first link after the ability in its combo chain (from the start when it is not in it) that has
    /// its trigger and is not blocked now; -1 for none.
    /// </summary>
    int NextComboID(Qorix_Ability? ability, bool AIActivated)
    {
        if (ability is null || meEntity is not { } entity) return -1;
        var abilities = CurrentAbilities;
        int at = -1;
        for (int i = 0; i < abilities.Count; i++)
        {
            if (ReferenceEquals(abilities[i], ability) && InComboChain(abilities[i], ability)) at = i;
        }
        for (int i = at + 1; i < abilities.Count; i++)
        {
            var member = abilities[i];
            if (!InComboChain(member, ability) || !SameTrigger(member, ability)) continue;
            if (!member.IsComboBlocked(entity, true, AIActivated)) return member.abilityID;
        }
        return -1;
    }

    static bool InComboChain(Qorix_Ability? member, Qorix_Ability ability) =>
        member is not null && member.abilityEnabled && member.abilityCombo && member.keyInputType == ability.keyInputType
        && (member.LandOrAir == Qorix_Ability.AbilityLandOrAir.LandOrAir || member.LandOrAir == ability.LandOrAir);

    public bool IsAbilityLastInComboChain(int AbilityID) => IsLastInChain(FindAbility(AbilityID));

    public bool IsAbilityLastInComboChain(string AbilityName) => IsLastInChain(FindAbility(AbilityName));

    /// <summary>True when the ability is not in its combo chain or is the chain's last member.</summary>
    bool IsLastInChain(Qorix_Ability? ability)
    {
        if (ability is null) return true;
        Qorix_Ability? last = null;
        bool member = false;
        foreach (var other in CurrentAbilities)
        {
            if (other is null || !other.abilityEnabled || !other.abilityCombo) continue;
            if (other.LandOrAir != Qorix_Ability.AbilityLandOrAir.LandOrAir && other.LandOrAir != ability.LandOrAir) continue;
            bool sameTrigger = other.keyInputType == InputType.Button
                ? string.Equals(other.keyButton, ability.keyButton, StringComparison.Ordinal)
                : ability.keyInputType == InputType.Key && other.key == ability.key;
            if (!sameTrigger) continue;
            member |= ReferenceEquals(other, ability);
            last = other;
        }
        return !member || ReferenceEquals(last, ability);
    }

    public float GetAbilityGlobalPrepareTimeAdjustment() => OrHundred(globalAbilityPrepareTimeAdjustment);

    public float GetAbilityGlobalCooldownAdjustment() => OrHundred(globalAbilityCoolDownAdjustment);

    public float GetAbilityGlobalInitiationSpeedAdjustment() => OrHundred(globalAbilityInitiationSpeedAdjustment);

    /// <summary>A global percentage of 0 reads as 100: unchanged.</summary>
    static float OrHundred(float percentage) => percentage == 0f ? 100f : percentage;

    public float GetAbilityRemainingCooldown(string AbilityName, bool ReturnPercentage) => FindAbility(AbilityName)?.GetRemainingCooldown(meEntity, ReturnPercentage) ?? 0f;

    public float GetAbilityRemainingCooldown(int AbilityID, bool ReturnPercentage) => FindAbility(AbilityID)?.GetRemainingCooldown(meEntity, ReturnPercentage) ?? 0f;

    /// <summary>On a miss (a roll within the global miss chance) a random offset per axis between the minimum and maximum; otherwise zero.</summary>
    public Vector3 GetMissChancePositionOffset()
    {
        if (globalAbilityMissChance <= 0f || !Qorix_Utilities.DiceRoll(0f, globalAbilityMissChance)) return Vector3.Zero;
        return new Vector3(Dice.Range(abilityMissMinOffset.X, abilityMissMaxOffset.X), Dice.Range(abilityMissMinOffset.Y, abilityMissMaxOffset.Y),
            Dice.Range(abilityMissMinOffset.Z, abilityMissMaxOffset.Z));
    }

    public List<Effect>? GetAbilitiesEffects(int AbilityID) => FindAbility(AbilityID)?.effects;

    public List<Effect>? GetAbilitiesEffects(string AbilityName) => FindAbility(AbilityName)?.effects;

    /// <summary>Hands the ability's effects to the target straight away, as an effect link (no projectile, no hit point, no preparation).</summary>
    public void ApplyAbilitiesEffects(int AbilityID, SceneObject? EffectTarget, bool AddedBySplash) =>
        FindAbility(AbilityID)?.ApplyAbilityEffectsToObject(EffectTarget, meEntity, null, Vector3.Zero, AddedBySplash, true, 0f);

    /// <summary>The same by name, not as an effect link.</summary>
    public void ApplyAbilitiesEffects(string AbilityName, SceneObject? EffectTarget, bool AddedBySplash) =>
        FindAbility(AbilityName)?.ApplyAbilityEffectsToObject(EffectTarget, meEntity, null, Vector3.Zero, AddedBySplash, false, 0f);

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

    public void AdjustAbilityAmmo(int AbilityID, int Value) => FindAbility(AbilityID)?.AdjustAmmo(Value, meEntity, true);

    public void AdjustGlobalAbilityMissChance(float Value) => globalAbilityMissChance += Value;

    public void AdjustAbilityGlobalPrepareTime(float Value) => globalAbilityPrepareTimeAdjustment = Adjusted(globalAbilityPrepareTimeAdjustment, Value);

    public void AdjustAbilityGlobalInitiationSpeedAdjustment(float Value) => globalAbilityInitiationSpeedAdjustment = Adjusted(globalAbilityInitiationSpeedAdjustment, Value);

    public void AdjustAbilityGlobalCooldown(float Value) => globalAbilityCoolDownAdjustment = Adjusted(globalAbilityCoolDownAdjustment, Value);

    /// <summary>A sum below 0 is kept just above it; exactly 0 is stored and reads as 100.</summary>
    static float Adjusted(float current, float value) => current + value < 0f ? 0.1f : current + value;

    /// <summary>
    /// Whether a new activation may start now: not while one runs or the interval since the last lasts, not while
    /// activation is off or a toggled ability restricts it, and not in idle mode when ability input does not end it.
    /// </summary>
    public bool AbilityActivationPermitted() =>
        !IsActivatingAbility() && !AbilitiesBlockedByActivationInterval() && canActivateAbilities && !toggledAbilityRestrictsAbilityActivation
        && !(inIdleMode && !deactiveIdleModeOnAbilityInput);

    /// <summary>True within the interval after the last activation (plus a one-off extra); the first check that passes drops the extra.</summary>
    public bool AbilitiesBlockedByActivationInterval()
    {
        if (timeOfLastAbilityActivation != 0f && GameTime.Now - timeOfLastAbilityActivation < abilityActivationInterval + tempAbilityActivationIntervalAdjustment) return true;
        tempAbilityActivationIntervalAdjustment = 0f;
        return false;
    }

    public void EnableAbilityActivation() => canActivateAbilities = true;

    public void DisableAbilityActivation() => canActivateAbilities = false;

    /// <summary>Switches activation off for a while; while it is already off a further request changes nothing.</summary>
    public void TemporarilyDisableAbilityActivation(float Duration)
    {
        if (!canActivateAbilities) return;
        canActivateAbilities = false;
        CallLater(EnableAbilityActivationCall, Duration);
    }

    /// <summary>Whether any ability is activating or has live melee hit objects; melee entries whose objects have all gone are dropped, one per call.</summary>
    public bool IsActivatingAbility()
    {
        for (int i = 0; i < activeMeleeAbilities.Count; i++)
        {
            if (AnyActive(activeMeleeAbilities[i].Value)) continue;
            RemoveFromActiveMeleeAbilities(activeMeleeAbilities[i].Key, 0);
        }
        return activatingAbilities.Count > 0 || activeMeleeAbilities.Count > 0;
    }

    static bool AnyActive(List<SceneObject> objects)
    {
        foreach (var obj in objects)
        {
            if (obj && obj.ActiveInHierarchy) return true;
        }
        return false;
    }

    public bool IsActivatingAbility(Qorix_Ability Ability) => activatingAbilities.Contains(Ability) || MeleeIndex(Ability) >= 0;

    int MeleeIndex(Qorix_Ability ability)
    {
        for (int i = 0; i < activeMeleeAbilities.Count; i++)
        {
            if (ReferenceEquals(activeMeleeAbilities[i].Key, ability)) return i;
        }
        return -1;
    }

    public void AddToActivatingAbilities(Qorix_Ability Ability) => activatingAbilities.Add(Ability);

    public void RemoveFromActivatingAbilities(Qorix_Ability Ability) => activatingAbilities.Remove(Ability);

    public void AddToActiveMeleeAbilities(Qorix_Ability Ability, SceneObject AbilityObject)
    {
        int at = MeleeIndex(Ability);
        if (at < 0)
        {
            activeMeleeAbilities.Add(new(Ability, new List<SceneObject>()));
            at = activeMeleeAbilities.Count - 1;
        }
        activeMeleeAbilities[at].Value.Add(AbilityObject);
    }

    /// <summary>
    /// Drops a melee ability's entry, unless fewer than the given number of its objects have ended (an interrupted
    /// ability goes at once); afterwards the entity may not block for a moment.
    /// </summary>
    public void RemoveFromActiveMeleeAbilities(Qorix_Ability Ability, int AbilityObjDisabledCountToRemove)
    {
        int at = MeleeIndex(Ability);
        if (at < 0) return;
        if (AbilityObjDisabledCountToRemove > 0 && !Ability.abilityActivationInterrupted)
        {
            int ended = 0;
            foreach (var obj in activeMeleeAbilities[at].Value)
            {
                if (!obj || !obj.ActiveInHierarchy) ended++;
            }
            if (ended < AbilityObjDisabledCountToRemove) return;
        }
        activeMeleeAbilities.RemoveAt(at);
        if (StartRoutine(PreventWeaponBlockingForDuration(BlockingPauseAfterMelee)) is null) Log.Info("error");
    }

    public bool AbilityActivationCurrentlyInterrupted()
    {
        foreach (var entry in activeMeleeAbilities)
        {
            if (entry.Key.abilityActivationInterrupted) return true;
        }
        foreach (var ability in activatingAbilities)
        {
            if (ability.abilityActivationInterrupted) return true;
        }
        return false;
    }

    /// <summary>Interrupts every melee ability with live objects, then every activating ability; the recorded combo keys are forgotten.</summary>
    public void InterruptAbilityActivation(bool HitInterrupted)
    {
        recordedKeyInputHistory.Clear();
        if (meEntity is not { } entity) return;
        for (int i = 0; i < activeMeleeAbilities.Count; i++) activeMeleeAbilities[i].Key.InterruptAbilityActivation(entity, HitInterrupted);
        for (int i = 0; i < activatingAbilities.Count; i++) activatingAbilities[i].InterruptAbilityActivation(entity, HitInterrupted);
    }

    public void ActivateHitInterruptsAbilityActivation()
    {
        if (hitsInterruptCasting) InterruptAbilityActivation(true);
    }

    public void ActivateHitRestrictsAbilityActivation() => RestrictAfterHit(hitsPreventCastingDuration);

    public void ActivateHitRestrictsAbilityActivation(float Duration) => RestrictAfterHit(MathF.Max(Duration, hitsPreventCastingDuration));

    /// <summary>A hit keeps the entity from casting for a while; a new hit restarts the while rather than adding to it.</summary>
    void RestrictAfterHit(float duration)
    {
        if (!hitsPreventCasting) return;
        hitRestrictsAbilityActivation = true;
        AddToDiagnosticLog("Hit has prevented casting for a duration " + Object.Name + " will not be able to attack (unless special conditions)");
        CancelCall(DisableHitRestrictionCall);
        CallLater(DisableHitRestrictionCall, duration);
    }

    public void DisableHitRestrictsAbilityActivation()
    {
        hitRestrictsAbilityActivation = false;
        AddToDiagnosticLog("Hit preventing casting has now been turned off for: " + Object.Name);
    }

    /// <summary>Enables the abilities waiting for this ability's activation or collision, in list order.</summary>
    public void EnableAbilitiesAfterEvent(int AbilityID, Qorix_Ability.AbilityEvent AbilityEvent)
    {
        foreach (var ability in CurrentAbilities)
        {
            if (ability is null || !ability.enableAfterEvent) continue;
            var ids = AbilityEvent == Qorix_Ability.AbilityEvent.Activation ? ability.enableAfterAbilityIDsActivated : ability.enableAfterAbilityIDsCollide;
            if (!ids.Contains(AbilityID)) continue;
            StartEnable(ability);
            AddToDiagnosticLog(ability.name + " enabled due to after event ability: " + AbilityEvent.ToString());
        }
    }

    /// <summary>Links each current ability's trigger to the abilities it lists, in list order.</summary>
    public void SetupAbilityTriggerLinks()
    {
        var abilities = CurrentAbilities;
        if (abilities.Count == 0 || meEntity is not { } entity) return;
        for (int i = 0; i < abilities.Count; i++) abilities[i]?.AbilityTriggerLinkSetup(entity);
    }

    /// <summary>
    /// Each frame every current ability, in list order, may start. In idle mode ability input may end idle mode
    /// first, or nothing is offered.
    /// </summary>
    void AbilityWatcher()
    {
        if (inIdleMode)
        {
            if (!deactiveIdleModeOnAbilityInput) return;
            bool pressed = activateCurrentScrollAbilityInputType == InputType.Button
                ? Qorix_InputManager.GetButtonDown(activateCurrentScrollAbilityButton)
                : Qorix_InputManager.GetKeyDown(activateCurrentScrollAbilityKey);
            if (pressed) StartRoutine(SwitchIdleMode(true));
        }
        var abilities = CurrentAbilities;
        for (int i = 0; i < abilities.Count; i++)
        {
            if (abilities[i] is { } ability) ActivateAbility(ability, false, false, false, false);
        }
    }
}
