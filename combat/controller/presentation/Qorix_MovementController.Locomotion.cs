using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

// The frame's steps in their order: jumping, the camera-relative direction, facing and motion, then the animation.
public sealed partial class Qorix_MovementController
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    const float HeadSlide = 0.2f;
    const float LandAfterJump = 0.5f;
    const float JumpAfterLand = 0.3f;
    const float IKBackAfterLanding = 0.5f;
    const float FlatEpsilon = 0.00001f;

    protected override void OnUpdate()
    {
        meTransform ??= Transform;
        HandleJump();
        ComputeMoveDirection();
        RotateAndMove();
        Animate();
    }

    void HandleJump()
    {
        float now = GameTime.Now;
        // Standing on another entity's head: slide off it.
        if (charController && StandsOnAHead()) charController!.Move(-HeadSlide * meTransform!.Forward);
        bool inAir = InTheAir;
        if (!inAir && isJumping && now - lastJumpTime > LandAfterJump)
        {
            SetAnimatorBool(jumpAniParameter, false);
            isJumping = false;
            lastLandTime = now;
            if (QorixEntity is not null) Qorix_Utilities.StartOnHost(QorixEntity.ToggleIK(now, true, IKBackAfterLanding));
        }
        if (allowJumping && !inAir && now - lastLandTime >= JumpAfterLand && allowMovement && ButtonPressed(jumpButton) && !isJumping)
        {
            lastJumpTime = now;
            isJumping = true;
            if (QorixEntity is not null) Qorix_Utilities.StartOnHost(QorixEntity.ToggleIK(now, false, 0f));
            SetAnimatorBool(jumpAniParameter, true);
            if (Ani) Ani!.SetTrigger(JumpTrigger);
        }
    }

    bool StandsOnAHead()
    {
        var below = Qorix_Utilities.GetObjectBelowEntity(QorixEntity);
        if (!below) return false;
        var animator = below!.GetInChildren<Animator>(false);
        return animator is not null && animator.GetBone(HumanBone.Head) is not null;
    }

    void ComputeMoveDirection()
    {
        speedForce = isJumping ? moveForce * 2f : moveForce;
        if (ButtonPressed(sprintButton) || Qorix_InputManager.GetKey(KeyCode.LeftShift)) speedForce = sprintForce;
        speedForce += moveForceAdjustment;
        inputX = Qorix_InputManager.GetXAxis(HorizontalAxis) * speedForce;
        inputZ = Qorix_InputManager.GetYAxis(VerticalAxis) * speedForce;
        // The stronger of the two axes, so full forward with a slight sideways tilt still counts as moving.
        inputForce = MathF.Max(inputX * inputX, inputZ * inputZ);
        if (inputX != 0f && inputZ != 0f)
        {
            inputX *= 0.5f;
            inputZ *= 0.5f;
        }
        var (right, forward) = CameraAxes();
        moveDirection = right * inputX + forward * inputZ;
        moveDirection.Y = 0f;
    }

    /// <summary>The camera's right and forward flattened onto the ground; world axes without a camera.</summary>
    (Vector3 Right, Vector3 Forward) CameraAxes()
    {
        if (!Cam) Cam = Qorix_Utilities.FindMainCamera();
        if (!Cam) return (Vector3.UnitX, Vector3.UnitZ);
        var t = Cam!.Transform;
        return (Flat(t.Right), Flat(t.Forward));
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float length = v.Length();
        return length <= FlatEpsilon ? Vector3.Zero : v / length;
    }

    void RotateAndMove()
    {
        RunTempLockOff();
        var t = meTransform!;
        if (FPSMode || CrosshairHeld())
        {
            float yaw = Cam ? Cam!.Transform.EulerAngles.Y : t.EulerAngles.Y;
            var own = t.EulerAngles;
            t.EulerAngles = new Vector3(own.X, yaw, own.Z);
        }
        else if (!lockOnTarget && GameTime.Now - timeMovementLastDisabled > rotationStopMovementLeeway)
        {
            Rotate(moveDirection, rotationSpeed, inputForce);
        }
        else if (lockOnTarget)
        {
            t.LookAt(lockOnTarget!.Transform.Position);
        }
        if (!allowMovement) return;
        moveDirection.Y = VerticalVelocity;
        Move(moveDirection);
    }

    bool CrosshairHeld() => crosshairMode != KeyCode.None && Qorix_InputManager.GetKey(crosshairMode);

    /// <summary>Blends the facing towards the direction by the factor; nothing below the drag, without rotation or for a zero direction.</summary>
    public void Rotate(Vector3 Direction, float RotationSpeed, float InputForce)
    {
        if (!(InputForce > rotationDrag) || !allowRotation || MathX.IsZero(Direction)) return;
        var t = meTransform ?? Transform;
        t.Rotation = MathX.Slerp(t.Rotation, MathX.LookRotation(Direction), RotationSpeed);
    }

    /// <summary>Moves the character capsule by the velocity over this frame; only vertically in root-motion mode.</summary>
    public void Move(Vector3 Motion)
    {
        if (!charController || !charController!.Enabled) return;
        if (rootMotionMode)
        {
            Motion.X = 0f;
            Motion.Z = 0f;
        }
        charController.Move(Motion * GameTime.Delta);
    }

    /// <summary>This frame's vertical velocity, kept: falling adds gravity in the air, a jump starts at the jump force on the ground.</summary>
    public float VerticalVelocity
    {
        get
        {
            if (InTheAir) _verticalVelocity = allowGravity ? _verticalVelocity + PhysicsSettings.Gravity.Y * GameTime.Delta : 0f;
            else _verticalVelocity = isJumping && allowJumping && allowMovement ? jumpForce : 0f;
            return _verticalVelocity;
        }
    }

    /// <summary>A named button is pressed when its name is given and the input reports it held; unknown names read as not pressed.</summary>
    static bool ButtonPressed(string? name) => !string.IsNullOrEmpty(name) && Qorix_InputManager.GetButton(name);
}
