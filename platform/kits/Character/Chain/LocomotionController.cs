using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The top of the character chain, the component a character carries: the actions the input asks for (sprint,
/// strafe, jump, roll, crouch) and the frame's locomotion step, which the input component runs each frame.
/// </summary>
public class LocomotionController : LocomotionAnimator
{
    /// <summary>One locomotion step: recovery, ground, capsule size, jump, movement, turning and the capsule's move.</summary>
    public virtual void UpdateMotor(Vector3 cameraForward)
    {
        float dt = GameTime.Delta;
        StaminaRecovery(dt);
        HealthRecovery(dt);
        if (customAction || capsule is null) return;
        CheckGround();
        ControlCapsuleHeight();
        UpdateJump(dt);
        if (isDead)
        {
            moveDirection = Vector3.Zero;
            inputMagnitude = 0f;
        }
        if (isRolling) ControlRoll(dt);
        else if (isSliding) ControlSlide(dt);
        else if (isGrounded && !isJumping) ControlLocomotion(dt);
        else AirControl();
        if (isSprinting) ReduceSprintStamina();
        ControlRotationType(cameraForward);
        MoveCharacter(dt);
    }

    /// <summary>Turns the stick into a direction in the world, relative to a reference's yaw (the camera), or to the world without one.</summary>
    public void UpdateMoveDirection(Transform? reference)
    {
        inputMagnitude = MathF.Min(1f, new Vector2(input.X, input.Z).Length());
        if (inputMagnitude < 0.01f)
        {
            moveDirection = Vector3.Zero;
            return;
        }
        var forward = Vector3.UnitZ;
        if (reference is not null)
        {
            var f = reference.Forward;
            f.Y = 0f;
            if (f.LengthSquared() > 1e-6f) forward = Vector3.Normalize(f);
        }
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var dir = right * input.X + forward * input.Z;
        moveDirection = dir.LengthSquared() > 1f ? Vector3.Normalize(dir) : dir;
    }

    bool _sprintSpent;

    /// <summary>
    /// Sprints while asked, moving, on the ground, standing upright and with stamina left. A sprint that ran
    /// out of stamina starts again only when asked afresh.
    /// </summary>
    public virtual void Sprint(bool value)
    {
        if (!value) _sprintSpent = false;
        else if (currentStamina <= 0f) _sprintSpent = true;
        isSprinting = value && !_sprintSpent && inputMagnitude > 0.1f && currentStamina > 0f && !isCrouching && isGrounded && !customAction && !isRolling;
    }

    void ReduceSprintStamina()
    {
        if (!isGrounded || inputMagnitude < 0.1f) return;
        ReduceStamina(sprintStamina, true);
        currentStaminaRecoveryDelay = MathF.Max(currentStaminaRecoveryDelay, staminaRecoveryDelay * 0.5f);
    }

    /// <summary>Switches strafing: the body faces the camera and steps sideways instead of turning.</summary>
    public virtual void Strafe() => isStrafing = !isStrafing;

    /// <summary>
    /// Whether a jump may start: on the ground (or just off an edge, within <see cref="LocomotionMotor.coyoteTime"/>),
    /// walkable, upright, with the stamina for it and nothing else going on.
    /// </summary>
    public virtual bool JumpConditions() =>
        (isGrounded ? groundAngle < slopeLimit : timeSinceGrounded <= coyoteTime && velocity.Y <= 0f)
        && !isJumping && !customAction && !isRolling && !isSliding && !isDead && !isCrouching && currentStamina >= jumpStamina;

    /// <summary>
    /// Jumps at once, without testing the conditions (the caller has). From standing, the body leaves the ground
    /// after <see cref="LocomotionMotor.standingJumpDelay"/>; on the move it leaves at once.
    /// </summary>
    public virtual void Jump(bool consumeStamina = false)
    {
        if (consumeStamina) SpendStamina(jumpStamina);
        isJumping = true;
        isSprinting = false;
        if (isGrounded && inputMagnitude < 0.1f && standingJumpDelay > 0f)
        {
            jumpTimer = standingJumpDelay;
            PendingJump = true;
            return;
        }
        Launch();
    }

    void UpdateJump(float dt)
    {
        if (!PendingJump) return;
        jumpTimer -= dt;
        if (jumpTimer <= 0f) Launch();
    }

    void Launch()
    {
        PendingJump = false;
        float g = MathF.Abs(PhysicsSettings.Gravity.Y * gravityScale);
        velocity.Y = MathF.Sqrt(2f * g * MathF.Max(jumpHeight, 0f));
        if (!JumpFwdCondition())
        {
            velocity.X = 0f;
            velocity.Z = 0f;
        }
        isGrounded = false;
    }

    /// <summary>Whether the jump may carry the body forward: nothing blocks the way at chest height.</summary>
    public virtual bool JumpFwdCondition()
    {
        if (capsule is null) return true;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (flat.LengthSquared() < 0.01f) return true;
        var origin = Transform.Position + new Vector3(0f, capsule.Height * 0.6f, 0f);
        return !PhysicsQuery.CastSphere(origin, capsule.Radius * 0.5f, Vector3.Normalize(flat), out _, capsule.Radius + 0.3f, groundLayer, TriggerHits.Ignore);
    }

    /// <summary>Starts a roll the way the stick points (or ahead), spending the roll's stamina.</summary>
    public virtual void Roll()
    {
        rollDirection = inputMagnitude > 0.1f ? Vector3.Normalize(moveDirection) : Transform.Forward with { Y = 0f };
        if (rollDirection.LengthSquared() > 1e-6f) rollDirection = Vector3.Normalize(rollDirection);
        if (inputMagnitude > 0.1f) Transform.Rotation = MathX.LookRotation(rollDirection);
        isRolling = true;
        isSprinting = false;
        isCrouching = false;
        rollTimer = 0f;
        SpendStamina(rollStamina);
    }

    /// <summary>Seconds since the current roll started.</summary>
    public float RollTime => rollTimer;

    protected override void Die()
    {
        base.Die();
        isSprinting = isCrouching = isRolling = isJumping = false;
        if (animator is { } a && EngineObject.Exists(a) && a.HasState(0, Animator.IdOf("Death"))) a.FadeTo("Death", 0.2f);
    }
}
