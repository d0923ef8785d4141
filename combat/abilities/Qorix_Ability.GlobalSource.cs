namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    // On an import entry of a controller's list: how the imported copies are set up.
    public bool globalAbilityOverrideEnableStatus;
    public bool globalAbilitiesEnableGameTypeModification;
    public Qorix_GlobalPortal.GameType globalAbilitiesGameTypeModification = Qorix_GlobalPortal.GameType.Action;

    /// <summary>On an imported copy: the global element it came from.</summary>
    public Qorix_GlobalElement? globalElementSource;
}
