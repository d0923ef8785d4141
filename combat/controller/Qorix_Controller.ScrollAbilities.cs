using System.Collections;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public int ScrollAbilityCount() => 0;

    public void EquipScrollAbility(int AbilityID) { }

    public void EquipScrollAbility(string AbilityName) { }

    public void EquipNextScrollAbility(bool ActivateAesthetic) { }

    public void EquipPreviousScrollAbility(bool ActivateAesthetic) { }

    public void DisableCurrentScrollAbility(bool MinNumberOfEnabledConstraint, int MinNumberOfEnabledToDisable) { }

    public void SwapCurrentScrollAbility(int NewScrollAbilityID, bool MinNumberOfEnabledConstraint, int MinNumberOfEnabledToDisable) { }

    public bool CurrentScrollAbilityButtonPressed(bool OnPress) => false;

    public IEnumerator SetupWeaponsAndScrollAbilities(int EquipWeaponID, bool QuickToggle) { yield break; }

    public IEnumerator ToggleIdleMode(bool Enabled, bool Instant) { yield break; }

    public void ShowAbilityGroupsGUI(bool Enabled) { }

    public AbilityGroup? FindAbilityGroup(int AbilityGroupID) => null;

    public AbilityGroup? FindAbilityGroup(string AbilityGroupName) => null;

    public void AdjustAbilityGroupsEnablePoints(int GroupID, float AdjustmentPoint) { }

    public void ToggleAbilityGroup(int GroupID, bool Enabled) { }

    public void ToggleAbilityGroup(string GroupName, bool Enabled) { }

    public void DeleteAbilityGroup(string GroupName) { }

    public void DeleteAbilityGroup(int GroupID) { }

    public IEnumerator AddGlobalElementAtRunTime(Qorix_GlobalElement GlobalElement, bool EquipWeapon, bool EnableGameTypeModification, Qorix_GlobalPortal.GameType GameTypeModification) { yield break; }
}
