using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Reads the player's controls for a character and runs its locomotion every frame: the stick, look, sprint,
/// crouch, strafe, jump and roll. Actions hook in through <see cref="onUpdate"/> and <see cref="onFixedUpdate"/>,
/// raised after the locomotion step each frame and in every physics step. Switched off, the character stands
/// still and neither event is raised.
/// </summary>
public class LocomotionInput : Behaviour
{
    public LocomotionController? cc;
    public CharacterCamera? tpCamera;

    public string horizontalInput = "Horizontal";
    public string verticalInput = "Vertical";
    public string rotateCameraXInput = "Mouse X";
    public string rotateCameraYInput = "Mouse Y";
    public string stickCameraXInput = "RightStickHorizontal";
    public string stickCameraYInput = "RightStickVertical";
    /// <summary>Axes an on-screen look pad feeds, read whenever they exist, in the same units as the mouse.</summary>
    public string touchCameraXInput = "";
    public string touchCameraYInput = "";
    /// <summary>Look units per second at a full right-stick push.</summary>
    public float stickLookSpeed = 40f;
    /// <summary>Mouse movement turns the view while the cursor is locked, and during drags with the buttons allowed here.</summary>
    public bool lookWithPrimaryDrag = true;
    public bool lookWithSecondaryDrag = true;

    public InputButton jumpInput = new("Space", "", "Jump");
    public InputButton sprintInput = new("LeftShift", "", "Sprint");
    public InputButton crouchInput = new("Z", "", "Crouch");
    public InputButton strafeInput = new("Tab", "LeftShoulder", "Strafe");
    public InputButton rollInput = new("", "", "Roll");

    /// <summary>A jump pressed this long before the character can jump (landing) still happens when it can.</summary>
    public float jumpBufferTime = 0.12f;

    /// <summary>Basic input (moving and the locomotion's actions) is ignored.</summary>
    public bool lockInput;
    public bool lockMoveInput;
    public bool lockCameraInput;

    /// <summary>The look input of this frame, in look units (x right, y up).</summary>
    public Vector2 lookInput;

    /// <summary>After the locomotion step of every frame.</summary>
    public event Action? onUpdate;

    /// <summary>In every physics step.</summary>
    public event Action? onFixedUpdate;

    /// <summary>In every late step, before the camera places itself.</summary>
    public event Action? onLateUpdate;

    float _jumpBuffered;
    string? _customCameraState;
    string? _requestedCameraState;
    bool _saidNoController;
    bool _saidNoAxes;

    protected override void OnCreate() => cc ??= Object.Get<LocomotionController>();

    protected override void OnStart()
    {
        cc ??= Object.Get<LocomotionController>();
        tpCamera ??= World.FindFirst<CharacterCamera>();
        if (tpCamera is not null && tpCamera.mainTarget is null && cc is not null) tpCamera.SetMainTarget(cc.Transform);
    }

    protected override void OnUpdate()
    {
        if (cc is null || !EngineObject.Exists(cc))
        {
            if (!_saidNoController) Log.Warning($"{Object.Name}: the character input has no locomotion controller to drive");
            _saidNoController = true;
            return;
        }
        InputHandle();
        cc.UpdateMotor(CameraForward);
        cc.UpdateAnimator();
        UpdateCameraStates();
        onUpdate?.Invoke();
    }

    protected override void OnFixedStep() => onFixedUpdate?.Invoke();

    protected override void OnLateUpdate() => onLateUpdate?.Invoke();

    /// <summary>The camera's forward on the ground, or the world's forward without a camera.</summary>
    public Vector3 CameraForward
    {
        get
        {
            var t = CameraTransform;
            if (t is null) return Vector3.UnitZ;
            var f = t.Forward;
            f.Y = 0f;
            return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : Vector3.UnitZ;
        }
    }

    Transform? CameraTransform => tpCamera is not null && EngineObject.Exists(tpCamera) ? tpCamera.Transform : null;

    /// <summary>Reads this frame's controls into the character.</summary>
    protected virtual void InputHandle()
    {
        CameraInput();
        if (cc!.isDead || cc.ragdolled)
        {
            cc.input = Vector3.Zero;
            cc.UpdateMoveDirection(CameraTransform);
            return;
        }
        if (lockInput)
        {
            // Locked, the controls are not read: the stick stays where an action put it (still, or full ahead).
            cc.UpdateMoveDirection(CameraTransform);
            return;
        }
        MoveInput();
        SprintInput();
        CrouchInput();
        StrafeInput();
        JumpInput();
        RollInput();
    }

    protected virtual void MoveInput()
    {
        var c = cc!;
        if (lockMoveInput)
        {
            c.input = Vector3.Zero;
        }
        else if (Controls.TryAxis(horizontalInput, out float h) & Controls.TryAxis(verticalInput, out float v))
        {
            var stick = new Vector2(h, v);
            if (stick.LengthSquared() > 1f) stick = Vector2.Normalize(stick);
            c.input = new Vector3(stick.X, 0f, stick.Y);
        }
        else
        {
            // Without the movement axes there is no input to read; the character stays put.
            if (!_saidNoAxes) Log.Warning($"{Object.Name}: no input axes named \"{horizontalInput}\" and \"{verticalInput}\"; movement input is not available");
            _saidNoAxes = true;
            c.input = Vector3.Zero;
        }
        c.UpdateMoveDirection(CameraTransform);
    }

    protected virtual void CameraInput()
    {
        lookInput = Vector2.Zero;
        if (lockCameraInput) return;
        float dt = GameTime.UnscaledDelta;
        bool mouse = Controls.CursorLock == CursorLock.Locked || (lookWithPrimaryDrag && Controls.MouseHeld(0)) || (lookWithSecondaryDrag && Controls.MouseHeld(1));
        float x = 0f, y = 0f;
        if (mouse)
        {
            Controls.TryAxis(rotateCameraXInput, out x);
            Controls.TryAxis(rotateCameraYInput, out y);
        }
        if (Controls.TryAxis(touchCameraXInput, out float tx)) x += tx;
        if (Controls.TryAxis(touchCameraYInput, out float ty)) y += ty;
        if (Controls.TryAxis(stickCameraXInput, out float sx)) x += sx * stickLookSpeed * dt;
        if (Controls.TryAxis(stickCameraYInput, out float sy)) y += sy * stickLookSpeed * dt;
        lookInput = new Vector2(x, y);
        if (tpCamera is not null && EngineObject.Exists(tpCamera)) tpCamera.RotateCamera(x, y);
    }

    protected virtual void SprintInput() => cc!.Sprint(sprintInput.GetButton());

    protected virtual void CrouchInput()
    {
        if (crouchInput.GetButtonDown()) cc!.Crouch();
    }

    protected virtual void StrafeInput()
    {
        if (strafeInput.GetButtonDown()) cc!.Strafe();
    }

    public virtual void JumpInput()
    {
        if (jumpInput.GetButtonDown()) _jumpBuffered = jumpBufferTime + GameTime.Delta * 0.5f;
        if (_jumpBuffered <= 0f) return;
        if (cc!.JumpConditions())
        {
            _jumpBuffered = 0f;
            cc.Jump(true);
        }
        else _jumpBuffered -= GameTime.Delta;
    }

    public virtual void RollInput()
    {
        if (rollInput.GetButtonDown() && RollConditions()) cc!.Roll();
    }

    /// <summary>A roll needs: not rolling (or far enough into the last one), the ground, some stick, no action, the stamina, not jumping and not sliding.</summary>
    public virtual bool RollConditions()
    {
        var c = cc!;
        return (!c.isRolling || c.RollTime >= c.rollAgainTime) && c.isGrounded && c.input != Vector3.Zero && !c.customAction
               && c.currentStamina > c.rollStamina && !c.isJumping && !c.isSliding;
    }

    /// <summary>Locks or unlocks moving and the locomotion's actions; locking also stops the stick and the sprint.</summary>
    public virtual void SetLockBasicInput(bool value)
    {
        lockInput = value;
        if (!value || cc is null) return;
        cc.input = Vector3.Zero;
        cc.inputMagnitude = 0f;
        cc.moveDirection = Vector3.Zero;
        cc.isSprinting = false;
    }

    /// <summary>
    /// Locks or unlocks everything the player controls, the camera included, and the locomotion's own moving
    /// and turning, so whatever locked it can place the character without the locomotion pulling against it.
    /// </summary>
    public virtual void SetLockAllInput(bool value)
    {
        SetLockBasicInput(value);
        lockCameraInput = value;
        if (cc is null) return;
        cc.lockMovement = value;
        cc.lockRotation = value;
    }

    /// <summary>The state an action asked for, or null when the locomotion chooses.</summary>
    public string? CustomCameraState => _customCameraState;

    /// <summary>Holds the camera in a named state until <see cref="ResetCameraState"/>, blending or at once.</summary>
    public void ChangeCameraState(string? cameraState, bool useLerp = true)
    {
        if (string.IsNullOrEmpty(cameraState)) return;
        _customCameraState = cameraState;
        _requestedCameraState = cameraState;
        if (tpCamera is not null && EngineObject.Exists(tpCamera)) tpCamera.ChangeState(cameraState, useLerp);
    }

    /// <summary>Gives the camera back to the locomotion's choice.</summary>
    public void ResetCameraState()
    {
        _customCameraState = null;
        UpdateCameraStates();
    }

    /// <summary>The locomotion's camera: "Crouch" while crouching, "Strafing" while strafing, else "Default" (unless an action holds one).</summary>
    public virtual void UpdateCameraStates()
    {
        if (tpCamera is null || !EngineObject.Exists(tpCamera) || cc is null) return;
        string state = _customCameraState ?? (cc.isCrouching ? "Crouch" : cc.isStrafing ? "Strafing" : "Default");
        if (string.Equals(state, _requestedCameraState, StringComparison.Ordinal)) return;
        _requestedCameraState = state;
        tpCamera.ChangeState(state, true);
    }
}
