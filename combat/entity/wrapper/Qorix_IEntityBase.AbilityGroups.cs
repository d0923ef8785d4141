namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public virtual void AdjustAbilityGroupEnablePoint(int GroupID, float AdjustmentPoint) => Controller?.AdjustAbilityGroupsEnablePoints(GroupID, AdjustmentPoint);

    public virtual void ToggleAbilityGroup(int GroupID, bool Enabled = true) => Controller?.ToggleAbilityGroup(GroupID, Enabled);

    public virtual void ToggleAbilityGroup(string GroupName, bool Enabled = true) => Controller?.ToggleAbilityGroup(GroupName, Enabled);

    /// <summary>Removes the ability group (not an ability) with that name.</summary>
    public virtual void DeleteAbilityGroup(string GroupName) => Controller?.DeleteAbilityGroup(GroupName);

    /// <summary>Removes the ability group (not an ability) with that ID.</summary>
    public virtual void DeleteAbilityGroup(int GroupID) => Controller?.DeleteAbilityGroup(GroupID);
}
