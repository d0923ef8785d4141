using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The root of the combat camera rig: follows a target with an offset, turns with the pointer or the right stick,
/// zooms to an over-the-shoulder point while a key is held, looks at a lock-on target and, in first-person or zoom
/// mode, twists the followed character's spine towards the aim. Listens to the followed entity's controller so a
/// selected target becomes the lock-on target.
/// </summary>
public sealed partial class Qorix_CameraBase : Behaviour
{
    /// <summary>How long a zoom glides towards its point before it holds it exactly.</summary>
    public const float ZoomGlideTime = 0.4f;

    /// <summary>The spine twist takes this fraction of the pitch.</summary>
    public const float SpinePitchDivisor = 3.5f;

    public float cameraFollowSpeed = 120f;
    public SceneObject? followTarget;
    public Vector3 followTargetOffset = Vector3.Zero;
    public float inputSensitivity = 5f;
    public float clampAngle = 15f;
    public bool invertYAxis = true;
    public bool FPSMode;
    public Vector3 zoomTargetOffset = Vector3.Zero;
    public KeyCode zoomKey = KeyCode.None;
    public float zoomInSpeed = 13f;
    public float zoomClampAngle = 30f;
    public SceneObject? lockOnTarget;
    public Vector3 lockOnTargetOffset = Vector3.Zero;
    public bool enableQorixIntegration;
    public bool hideLockMouse = true;
    public bool enableRotation = true;
    public string rotationButton = "Look";
    public bool rotationOnMouseHold;
    public Camera? Cam;

    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public Transform? meSpine;
    public Transform? meHead;

    /// <summary>Pitch in degrees, in (−180, 180].</summary>
    [NonSerialized] public float currentYRot;

    /// <summary>Yaw in degrees, in (−180, 180] when read from a rotation; turning may carry it past.</summary>
    [NonSerialized] public float currentXRot;

    [NonSerialized] public bool enableYRotation = true;

    /// <summary>Game time at which the zoom key went down; 0 while not zooming.</summary>
    [NonSerialized] public float zoomStartTime;

    [NonSerialized] public Qorix_Controller? followTargetQorix;

    readonly Qorix_Controller.OnTargetSet _onTargetSet;
    readonly Qorix_Controller.OnAbilityBeforeTarget _onBeforeTarget;

    public Qorix_CameraBase()
    {
        _onTargetSet = SetLockOnTarget;
        _onBeforeTarget = QorixAbilityBeforeTargetToggleHandler;
    }

    /// <summary>In first-person mode with a head bone, the head's object; otherwise the follow target.</summary>
    public SceneObject? FollowTarget
    {
        get => FPSMode && meHead ? meHead!.Object : followTarget ? followTarget : null;
        set => followTarget = value;
    }

    protected override void OnStart()
    {
        meTransform = Transform;
        if (followTarget && followTarget!.GetInChildren<Animator>(true) is { } animator && animator.IsHumanoid)
        {
            meSpine = animator.GetBone(HumanBone.Spine);
            if (!meHead) meHead = animator.GetBone(HumanBone.Head);
        }
        // Signed angles: a follow target pitched slightly up must not read as 350° and clamp to the wrong end.
        var euler = (followTarget ? followTarget!.Transform : Transform).LocalEulerAngles;
        currentYRot = MathX.SignedAngle(euler.X);
        currentXRot = MathX.SignedAngle(euler.Y);
    }

    protected override void OnEnabled()
    {
        IntegrateWithQorix();
        if (hideLockMouse)
        {
            Controls.CursorLock = CursorLock.Locked;
            Controls.CursorVisible = false;
        }
    }

    protected override void OnDisabled() => RemoveHandlers();

    protected override void OnUpdate()
    {
        if (!hideLockMouse && !Controls.CursorVisible)
        {
            Controls.CursorLock = CursorLock.Confined;
            Controls.CursorVisible = true;
        }
        RotateCamera();
        LockOnTargetHandler();
    }

    protected override void OnLateUpdate()
    {
        TwistSpine();
        MoveCamera();
    }

    /// <summary>While a zoom key is set and held; notes when the zoom began.</summary>
    public bool InZoomMode()
    {
        if (zoomKey != KeyCode.None && Qorix_InputManager.GetKey(zoomKey))
        {
            // 0 means "not zooming", so a zoom that begins at time 0 notes the smallest time after it.
            if (zoomStartTime == 0f) zoomStartTime = MathF.Max(GameTime.Now, float.Epsilon);
            return true;
        }
        zoomStartTime = 0f;
        return false;
    }

    /// <summary>Whether the named axis can be read through the package's input.</summary>
    public bool IsInputAvailable(string axisName) => Qorix_InputManager.TryGetAxis(axisName, out _);

    static float AxisOrZero(string axisName) => Qorix_InputManager.TryGetAxis(axisName, out float v) ? v : 0f;

    public void RotateCamera()
    {
        if (!enableRotation) return;
        if (rotationOnMouseHold && !Controls.MouseHeld(0) && !Controls.MouseHeld(1)) return;
        if (enableYRotation)
        {
            // The stick and the pointer are summed before scaling, as for the yaw.
            float v = (AxisOrZero("RightStickVertical") + Qorix_InputManager.GetYAxis("Mouse Y")) * inputSensitivity;
            currentYRot += invertYAxis ? v : -v;
        }
        currentXRot += (AxisOrZero("RightStickHorizontal") + Qorix_InputManager.GetXAxis("Mouse X")) * inputSensitivity;
        float limit = InZoomMode() ? zoomClampAngle : clampAngle;
        currentYRot = MathX.Clamp(currentYRot, -limit, limit);
        Transform.Rotation = MathX.Euler(currentYRot, currentXRot, 0f);
    }

    public void LockOnTargetHandler()
    {
        if (lockOnTarget) Transform.LookAt(LockOnPoint);
    }

    Vector3 LockOnPoint => lockOnTarget!.Transform.Position + lockOnTargetOffset;

    void TwistSpine()
    {
        if (!meSpine || !(FPSMode || InZoomMode())) return;
        var main = Camera.Main;
        float roll = main ? MathX.SignedAngle(main!.Transform.EulerAngles.X) : 0f;
        meSpine!.LocalRotation *= MathX.Euler(currentYRot / SpinePitchDivisor, 0f, roll);
    }

    public void MoveCamera()
    {
        var target = FollowTarget;
        if (target is null) return;
        bool zoom = InZoomMode();
        var offset = zoom ? zoomTargetOffset : followTargetOffset;
        var t = Transform;
        var goal = target.Transform.Position + t.Right * offset.X + t.Up * offset.Y + t.Forward * offset.Z;
        if (!zoom)
        {
            t.Position = MathX.MoveTowards(t.Position, goal, cameraFollowSpeed * GameTime.Delta);
            return;
        }
        t.Position = GameTime.Now - zoomStartTime < ZoomGlideTime
            ? MathX.MoveTowards(t.Position, goal, zoomInSpeed * GameTime.Delta)
            : goal;
    }
}
