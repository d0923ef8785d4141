namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>The weapon belongs to the group by its ID, or by exactly its name (case-sensitive, untrimmed).</summary>
        public bool IsAssignedToGroup(int GroupID, string GroupName) =>
            allowWeaponGroupAssignment && (assignedGroupIDs.Contains(GroupID) || assignedGroupNames.Contains(GroupName));
    }
}
