namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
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

    public void AdjustAbilityGroupsEnablePoints(int GroupID, float AdjustmentPoint) { }

    public void ToggleAbilityGroup(int GroupID, bool Enabled) { }

    public void ToggleAbilityGroup(string GroupName, bool Enabled) { }

    public void DeleteAbilityGroup(string GroupName) { }

    public void DeleteAbilityGroup(int GroupID) { }

    void AbilityGroupWatcher() { }
}
