using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>Extra seconds an AI gets to follow a combo link, and when it starts the chain again after its last link.</summary>
    const float AIComboAllowance = 4f;
    const float AIChainRestartAllowance = 1f;

    [ThreadStatic] static List<Qorix_Ability>? t_chain;

    /// <summary>
    /// Whether the combo chain of this ability's trigger forbids this link now. The chain is the entity's enabled combo
    /// abilities on the same key or button (and a compatible land-or-air setting); its first link starts it, and each
    /// later one may follow within the window after the latest lock.
    /// </summary>
    public bool IsComboBlocked(Qorix_IEntity Originator, bool IgnoreComboLockResets, bool AIActivated)
    {
        if (!abilityCombo || triggerType == TriggerType.InputCombo || scrollAbility)
        {
            if (!IgnoreComboLockResets && !AIActivated) ResetAllComboLocks(Originator, false);
            return false;
        }
        bool byKey = keyInputType == InputType.Key;
        if (!IgnoreComboLockResets && (byKey ? key != Originator.currentComboKey : !string.Equals(keyButton, Originator.currentComboButton, StringComparison.Ordinal)))
            ResetAllComboLocks(Originator, false);
        if (byKey) Originator.SetCurrentComboKey(key);
        else Originator.SetCurrentComboButton(keyButton ?? "");

        var chain = t_chain ??= new List<Qorix_Ability>();
        chain.Clear();
        int position = 0;
        Qorix_Ability? lastLock = null;
        foreach (var ability in Originator.CurrentAbilities)
        {
            if (ability is null || ability.scrollAbility || !ability.abilityCombo || !ability.abilityEnabled) continue;
            if (byKey ? ability.key != key : !string.Equals(ability.keyButton, keyButton, StringComparison.Ordinal)) continue;
            if (ability.LandOrAir != AbilityLandOrAir.LandOrAir && ability.LandOrAir != LandOrAir) continue;
            if (ReferenceEquals(ability, this)) position = chain.Count;
            if (ability.comboLocked && (lastLock is null || ability.comboLockedTime > lastLock.comboLockedTime)) lastLock = ability;
            chain.Add(ability);
        }
        int members = chain.Count;
        bool lastMemberLocked = lastLock is not null && ReferenceEquals(lastLock, chain[^1]);
        chain.Clear();

        float allowance = AIActivated ? AIComboAllowance : 0f;
        if (position == 0 && AIActivated && lastMemberLocked) allowance = AIChainRestartAllowance;
        float now = GameTime.Now;
        if (position == 0)
        {
            if (lastLock is null) return false;
            if (now - lastLock.comboLockedTime > allowance + lastLock.comboNextActivateTime + lastLock.hitStopCurrentTotalExtendDuration)
            {
                // The chain has run out: it starts again with this first link.
                if (!IgnoreComboLockResets) ResetAllComboLocks(Originator, true);
                return false;
            }
        }
        if (lastLock is not null && !comboLocked)
        {
            float window = ComboWindow(Originator, lastLock, allowance);
            if (now - lastLock.comboLockedTime < window && (!lastLock.comboHitRequired || lastLock.comboLockHit)) return false;
        }
        return members > 1;
    }

    /// <summary>
    /// How long after the latest lock the next link may follow: the larger of the locked link's initiation-speed
    /// percentage, read as seconds, and its follow-up time (plus the hit-stop extension and any AI allowance) scaled by
    /// this ability's initiation speed.
    /// </summary>
    float ComboWindow(Qorix_IEntity Originator, Qorix_Ability locked, float allowance) =>
        MathF.Max(locked.abilityCurrentInitiationSpeedAdjustment,
            ModifyTimeByInitiatingAdjustments(Originator, allowance + locked.comboNextActivateTime + locked.hitStopCurrentTotalExtendDuration));

    /// <summary>Locks this combo link now; a hit on an entity with a state manager is recorded with the lock.</summary>
    public void SetComboLock(SceneObject? ObjHit)
    {
        if (abilityCombo && !comboLocked)
        {
            comboLockedTime = GameTime.Now;
            comboLocked = true;
        }
        if (ObjHit is not null && ObjHit && comboLocked && Qorix_Utilities.GetStaticQorixEntity(ObjHit) is { } hit && hit.HasQorixStateManager()) comboLockHit = true;
    }

    /// <summary>Clears the locks of every combo ability of the entity, unless this ability never resets others and the reset is not forced.</summary>
    public void ResetAllComboLocks(Qorix_IEntity Originator, bool BypassResetRestriction)
    {
        if (neverResetOtherCombos && !BypassResetRestriction) return;
        foreach (var ability in Originator.CurrentAbilities)
        {
            if (ability is null || !ability.abilityCombo) continue;
            ability.comboLocked = false;
            ability.comboLockHit = false;
            ability.comboLockedTime = 0f;
        }
    }

    /// <summary>Asks for an activation without input: this ability's next trigger test succeeds once, or a combo-blocked link hands over to the next free one.</summary>
    public void AutoCast(Qorix_IEntity Originator)
    {
        if (IsComboBlocked(Originator, false, false)) Originator.TriggerAbility(Originator.GetAbilityNextAvaliableComboID(abilityID, false));
        else autoCast = true;
    }
}
