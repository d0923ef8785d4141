using System.Numerics;

namespace QorixToolkit;

// The crosshair's textures and the aiming mode's graphic and animation targets; the switches the frame reads
// (enabled, on key, persistent) sit with the other targeting settings.
public sealed partial class Qorix_Controller
{
    /// <summary>The graphics the controller itself places.</summary>
    public enum ControllerGraphicType
    {
        CrossHairOverride = 0,
    }

    public Qorix_TextureReference crosshair = new();
    public Qorix_TextureReference crossHairOverride = new();

    public Vector3 crossHairOverrideAestheticsPositionOffset;
    public float crossHairOverrideAestheticsPositionForwardOffset;
    public float crossHairOverrideAestheticsPositionRightOffset;
    public StartingPosition crossHairOverrideStartPosition = StartingPosition.Self;
    public bool crossHairOverridePositionAuxiliarySoftTarget;
    public Qorix_GameObjectReference crossHairOverridePositionOnObject = new();
    public string crossHairOverridePositionOnTag = "";

    public bool crossHairOverrideAnimationRunnerOnScrollGraphic;
    public bool crossHairOverrideAnimationRunnerOnWeapon;
    public bool crossHairOverrideAnimateOnScrollGraphic;
    public bool crossHairOverrideAnimateOnWeapon;
}
