using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public TargetSelectType targetSelectType;
    public float crosshairPositionX = 0.5f;
    public float crosshairPositionY = 0.5f;

    public Qorix_RawImageReference scrollAbilityImageGUI = new();
    public Qorix_TextReference scrollAbilityammoGUIText = new();
    public Qorix_RawImageReference weaponImageGUI = new();
    public Qorix_TextReference weaponAmmoGUIText = new();
    public Qorix_SliderReference preparingAbilityGUIBar = new();
    public Qorix_TextReference preparingAbilityGUIText = new();

    public SceneObject? GetCurrentTarget() => null;

    public SceneObject? GetCurrentSoftTarget() => null;

    public bool IsCrossHairOverrideActive(bool returnTrueIfNotSetup) => false;

    public void SetNewTarget(SceneObject? Target) { }

    public void SelectNewTarget(TargetType Type, bool SoftTargetOverride) { }

    public bool NewTargetSelected(TargetType Type) => false;

    public void RemoveTarget(bool BypassRestrictions) { }

    public void RemoveSoftTarget(bool BypassRestrictions) { }

    public void AdjustNavSpeed(float SpeedAdjustment) { }

    public void AINavigationAlert(Qorix_IEntity EntityToBeAwareOf) { }

    public void ClearAINavigationDestination() { }
}
