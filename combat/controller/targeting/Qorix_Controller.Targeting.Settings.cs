using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>When automatic selection runs: always, while its input is held, or toggled by its input.</summary>
    public enum AutoTargetType
    {
        Auto = 0,
        Hold = 1,
        Press = 2,
    }

    /// <summary>A candidate whose name holds this is a scene object turned into a projectile and is never targeted.</summary>
    public const string SurroundingObjectMarker = "*_QorixSurroundingObject";

    /// <summary>Ray hits whose root object's name holds this belong to the package's own objects and are ignored.</summary>
    public const string PackageObjectMarker = "Qorix*_";

    /// <summary>How far along the ray the leeway search looks when the ray hit nothing.</summary>
    public const float LeewayMissDistance = 50f;

    public bool selectSoftTarget;
    public float targetSelectRange = 40f;
    public LayerMask targetSelectLayerMask = LayerMask.All;
    public bool targetSelectRaiseEvent;
    public bool targetSelectLeeway;
    public float targetSelectLeewayRadius = 0.5f;
    public bool hoverForTarget;
    public bool disableDeselect;
    public bool selectTargetTagOnly;
    public List<string> selectTargetTags = new();
    public bool tabSoftTarget;
    public bool tabTargetTagOnly;
    public List<string> tabTargetTags = new();
    public bool tabTargetInCamera;
    public bool tabTargetToSelf;
    public bool autoTargetSoftTarget = true;
    public AutoTargetType autoTargetType = AutoTargetType.Auto;
    public bool autoTargetTagOnly;
    public List<string> autoTargetTags = new();
    public bool autoTargetInCamera = true;
    public bool autoTargetSwapClosest = true;
    public bool autoTargetSelfFacing;
    public bool autoTargetSwapClosestPrioritiseSelfFacing = true;

    public bool targetOutlineGlow;
    public Color targetOutlineGlowColour = new(1f, 0f, 0f, 1f);
    public Qorix_ShaderReference selectedTargetShader = new();
    public Vector3 targetIndicatorOffset;
    public float targetIndicatorForwardOffset;
    public float targetIndicatorRightOffset;
    public bool targetIndicatorScaleSize = true;
    public float targetIndicatorScaleFactor = 1f;

    public bool softTargetOutlineGlow;
    public Color softTargetOutlineGlowColour = new(1f, 1f, 1f, 1f);
    public Qorix_ShaderReference softTargetShader = new();
    public Vector3 softTargetIndicatorOffset;
    public float softTargetIndicatorForwardOffset;
    public float softTargetIndicatorRightOffset;
    public bool softTargetIndicatorScaleSize = true;
    public float softTargetIndicatorScaleFactor = 1f;
    public bool softTargetSetRaiseEvent;

    [NonSerialized] public Shader? targetsPreviousShader;
    [NonSerialized] public Shader? softTargetsPreviousShader;
}
