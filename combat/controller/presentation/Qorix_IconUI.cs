namespace QorixToolkit;

/// <summary>One ability or weapon icon of a controller.</summary>
[Serializable]
public sealed partial class Qorix_IconUI
{
    public int iconID = -1;
    public string iconName = "";
    public int iconUIWeaponID = -1;
}
