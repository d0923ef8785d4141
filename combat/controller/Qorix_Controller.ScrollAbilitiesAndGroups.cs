using System.Collections;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>How many current abilities are enabled scroll abilities.</summary>
    public int ScrollAbilityCount()
    {
        int count = 0;
        foreach (var ability in CurrentAbilities)
        {
            if (ability is not null && ability.IsAnEnabledScrollAbility()) count++;
        }
        return count;
    }

    /// <summary>Jumps to the scroll ability when it exists, is a scroll ability and is enabled.</summary>
    public void EquipScrollAbility(int AbilityID) => StartJump(FindAbility(AbilityID));

    public void EquipScrollAbility(string AbilityName) => StartJump(FindAbility(AbilityName));

    void StartJump(Qorix_Ability? ability)
    {
        if (ability is not null && ability.IsAnEnabledScrollAbility()) StartRoutine(JumpToScrollAbility(ability.abilityID));
    }

    public void EquipNextScrollAbility(bool ActivateAesthetic) => StartRoutine(NextScrollAbility(ActivateAesthetic));

    public void EquipPreviousScrollAbility(bool ActivateAesthetic) => StartRoutine(PreviousScrollAbility(ActivateAesthetic));

    /// <summary>Disables the current scroll ability, unless the constraint asks for more enabled scroll abilities than there are.</summary>
    public void DisableCurrentScrollAbility(bool MinNumberOfEnabledConstraint, int MinNumberOfEnabledToDisable)
    {
        if (CurrentScrollAbility is not { } current) return;
        if (!MinNumberOfEnabledConstraint || ScrollAbilityCount() >= MinNumberOfEnabledToDisable) DisableAbility(current.abilityID);
    }

    /// <summary>
    /// Enables and equips a new scroll ability; with the constraint met, the one it replaces is disabled, otherwise it
    /// stays enabled. Nothing for an unknown ability or one already an enabled scroll ability.
    /// </summary>
    public void SwapCurrentScrollAbility(int NewScrollAbilityID, bool MinNumberOfEnabledConstraint, int MinNumberOfEnabledToDisable)
    {
        if (FindAbility(NewScrollAbilityID) is not { } chosen || chosen.IsAnEnabledScrollAbility()) return;
        int? giveUp = MinNumberOfEnabledConstraint && ScrollAbilityCount() >= MinNumberOfEnabledToDisable && CurrentScrollAbility is { } current ? current.abilityID : null;
        EnableAbility(NewScrollAbilityID);
        EquipScrollAbility(NewScrollAbilityID);
        if (giveUp is int id) DisableAbility(id);
    }

    /// <summary>
    /// Equips an enabled scroll ability: the groups that come on with the current scroll ability are enabled (those
    /// already on are left alone), then the ability's own equip routine runs to its end.
    /// </summary>
    public IEnumerator EnableScrollAbility(Qorix_Ability? Ability, bool ActivateAesthetic) => ScrollPass(EquipScroll(Ability, ActivateAesthetic));

    IEnumerator EquipScroll(Qorix_Ability? ability, bool aesthetic)
    {
        if (ability is null || !ability.IsAnEnabledScrollAbility() || meEntity is not { } entity) yield break;
        foreach (var group in AbilityGroups)
        {
            if (group is not null && group.enableOnScrollAbilitiesEnabled && NeedsScrollSwitch(group, on: true)) EnableAbilityGroup(group.groupID);
        }
        yield return ability.InitialiseScrollAbility(entity, aesthetic);
    }

    /// <summary>
    /// Unequips a scroll ability: the groups that go off with the current scroll ability are disabled (those already
    /// off are left alone), then the ability's own unequip routine runs to its end.
    /// </summary>
    public IEnumerator DisableScrollAbility(Qorix_Ability? Ability, bool ActivateAesthetic) => ScrollPass(PutScrollAway(Ability, ActivateAesthetic));

    IEnumerator PutScrollAway(Qorix_Ability? ability, bool aesthetic)
    {
        if (ability is null || !ability.IsAScrollAbility() || meEntity is not { } entity) yield break;
        foreach (var group in AbilityGroups)
        {
            if (group is not null && group.disableOnScrollAbilitiesDisabled && NeedsScrollSwitch(group, on: false)) DisableAbilityGroup(group.groupID);
        }
        yield return ability.DeinitializeScrollAbility(entity, aesthetic);
    }

    /// <summary>
    /// The group lists the current scroll ability and the group its ID finds is not yet in the asked state: switched
    /// again, it would switch its members and run its set-up once more.
    /// </summary>
    bool NeedsScrollSwitch(AbilityGroup group, bool on) =>
        group.enableOnScrollAbilityIDsActivated.Contains(currentScrollAbilityID) && FindAbilityGroup(group.groupID) is { } switched && switched.groupEnabled != on;

    /// <summary>Enters or leaves idle mode when that changes anything.</summary>
    public IEnumerator ToggleIdleMode(bool Enabled, bool Instant)
    {
        if (Enabled != inIdleMode) yield return SwitchIdleMode(Instant);
    }

    /// <summary>
    /// Flips idle mode, one switch at a time: leaving it equips the scroll ability and the weapon again, entering it
    /// puts both away (with their aesthetics unless instant).
    /// </summary>
    public IEnumerator SwitchIdleMode(bool Instant)
    {
        if (!enableIdleModeToggle || idleModeBeingToggled) yield break;
        idleModeBeingToggled = true;
        if (!Instant && idleToggleDelay > 0f) yield return Dorsk.Engine.Wait.Seconds(idleToggleDelay);
        bool leaving = inIdleMode;
        inIdleMode = !leaving;
        if (logReadyToCastAgain) Qorix_Utilities.StartOnHost(AddToAbilityLog(leaving ? "Switching out of Idle stance" : "Switching into Idle stance"));
        if (leaving) yield return EnableScrollAbility(CurrentScrollAbility, !Instant);
        else yield return DisableScrollAbility(CurrentScrollAbility, !Instant);
        if (CurrentEquippedWeapon is { } weapon) yield return ToggleWeapon(weapon, leaving ? WeaponState.Equip : WeaponState.UnEquip, Instant);
        idleModeBeingToggled = false;
    }

    /// <summary>Shows or hides every group's interface.</summary>
    public void ShowAbilityGroupsGUI(bool Enabled)
    {
        foreach (var group in AbilityGroups) group?.ShowAbilityGroupGUI(Enabled);
    }

    public AbilityGroup? FindAbilityGroup(int AbilityGroupID) => AbilityGroups.Find(g => g is not null && g.groupID == AbilityGroupID);

    public AbilityGroup? FindAbilityGroup(string AbilityGroupName) =>
        AbilityGroups.Find(g => g is not null && string.Equals(g.groupName, AbilityGroupName, StringComparison.Ordinal));

    /// <summary>Starts the group's enable routine on the routine host, when a group has that ID.</summary>
    public void EnableAbilityGroup(int AbilityGroupID)
    {
        if (FindAbilityGroup(AbilityGroupID) is { } group && meEntity is { } entity) Qorix_Utilities.StartOnHost(group.EnableAllAbilitiesAndWeapons(entity, false));
    }

    /// <summary>Starts the group's disable routine on the routine host, when a group has that ID.</summary>
    public void DisableAbilityGroup(int AbilityGroupID)
    {
        if (FindAbilityGroup(AbilityGroupID) is { } group && meEntity is { } entity) Qorix_Utilities.StartOnHost(group.DisableAllAbilitiesAndWeapons(entity, 0f));
    }

    public void AdjustAbilityGroupsEnablePoints(int GroupID, float AdjustmentPoint) => FindAbilityGroup(GroupID)?.AdjustEnableGroupPoints(AdjustmentPoint);

    public void ToggleAbilityGroup(int GroupID, bool Enabled) => ToggleGroup(FindAbilityGroup(GroupID), Enabled);

    public void ToggleAbilityGroup(string GroupName, bool Enabled) => ToggleGroup(FindAbilityGroup(GroupName), Enabled);

    void ToggleGroup(AbilityGroup? group, bool enabled)
    {
        if (group is not null && meEntity is { } entity) group.ToggleOnOff(entity, enabled);
    }

    /// <summary>Removes the group from <see cref="AbilityGroups"/>.</summary>
    public void DeleteAbilityGroup(string GroupName) => RemoveGroup(FindAbilityGroup(GroupName));

    public void DeleteAbilityGroup(int GroupID) => RemoveGroup(FindAbilityGroup(GroupID));

    void RemoveGroup(AbilityGroup? group)
    {
        if (group is not null) AbilityGroups.Remove(group);
    }

    /// <summary>Every frame: each group's own check (widgets, pending toggle, input, points).</summary>
    void AbilityGroupWatcher()
    {
        if (AbilityGroups.Count == 0 || meEntity is not { } entity) return;
        for (int i = 0; i < AbilityGroups.Count; i++) AbilityGroups[i]?.GroupHandler(entity);
    }
}