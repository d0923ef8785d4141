using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

public partial class LocomotionMotor
{
    /// <summary>The speed the ground locomotion heads for this frame.</summary>
    public float TargetSpeed()
    {
        if (lockMovement || inputMagnitude < 0.05f) return 0f;
        if (isCrouching) return crouchSpeed * MathF.Min(1f, inputMagnitude);
        if (isSprinting) return isStrafing ? runningSpeed : sprintSpeed;
        if (isStrafing) return strafeSpeed * MathF.Min(1f, inputMagnitude);
        // Half a push walks, a full push runs; between them the speed follows the stick.
        float m = MathF.Min(1f, inputMagnitude);
        return m <= 0.5f ? walkSpeed * (m / 0.5f) : MathX.LerpUnclamped(walkSpeed, runningSpeed, (m - 0.5f) / 0.5f);
    }

    /// <summary>On the ground: the horizontal velocity eases towards the stick's direction at the target speed.</summary>
    protected void ControlLocomotion(float dt)
    {
        var want = StickDirection() * TargetSpeed();
        float rate = want.LengthSquared() >= HorizontalSpeedSquared ? acceleration : deceleration;
        SteerHorizontal(want, rate * dt);
    }

    /// <summary>In the air the stick steers the fall, more weakly than on the ground.</summary>
    public virtual void AirControl()
    {
        if (lockMovement) return;
        var want = StickDirection();
        if (want.LengthSquared() < 0.0025f) return;
        // The jump's own momentum is kept; the stick only adds up to the air speed.
        float keep = MathF.Max(airSpeed, MathF.Sqrt(HorizontalSpeedSquared));
        SteerHorizontal(want * keep, airControl * GameTime.Delta);
    }

    /// <summary>The stick's direction on the ground plane, no longer than 1.</summary>
    Vector2 StickDirection()
    {
        var want = new Vector2(moveDirection.X, moveDirection.Z);
        return want.LengthSquared() > 1f ? Vector2.Normalize(want) : want;
    }

    float HorizontalSpeedSquared => velocity.X * velocity.X + velocity.Z * velocity.Z;

    /// <summary>Moves the horizontal velocity towards a target by at most a step, leaving the vertical alone.</summary>
    void SteerHorizontal(Vector2 target, float maxDelta)
    {
        var flat = MoveTowards(new Vector2(velocity.X, velocity.Z), target, maxDelta);
        velocity.X = flat.X;
        velocity.Z = flat.Y;
    }

    /// <summary>Sliding off ground too steep to stand on: the body speeds up down the slope, whatever the stick says.</summary>
    protected void ControlSlide(float dt)
    {
        var down = MathX.ProjectOnPlane(-Vector3.UnitY, groundNormal);
        if (MathX.IsZero(down)) return;
        var target = Vector3.Normalize(down) * slideSpeed;
        velocity = MathX.MoveTowards(velocity, target, slideAcceleration * dt);
    }

    /// <summary>During a roll the body keeps the roll's direction at the roll speed, easing out at the end.</summary>
    protected void ControlRoll(float dt)
    {
        rollTimer += dt;
        float t = rollDuration > 0f ? rollTimer / rollDuration : 1f;
        float speed = rollSpeed * (t < 0.7f ? 1f : MathX.Lerp(1f, 0.3f, (t - 0.7f) / 0.3f));
        velocity.X = rollDirection.X * speed;
        velocity.Z = rollDirection.Z * speed;
        if (t >= 1f) isRolling = false;
    }

    /// <summary>Turns the body towards where it goes, or where the camera looks while strafing.</summary>
    public virtual void ControlRotationType(Vector3 cameraForward)
    {
        if (lockRotation || isRolling || customAction || isDead) return;
        if (isStrafing)
        {
            RotateToDirection(cameraForward);
            return;
        }
        if (inputMagnitude > 0.1f) RotateToDirection(moveDirection);
    }

    /// <summary>Turns the yaw towards a direction at the rotation speed; in the air only with <see cref="jumpAndRotate"/>.</summary>
    public virtual void RotateToDirection(Vector3 direction)
    {
        if (!isGrounded && !jumpAndRotate) return;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        var want = MathX.LookRotation(Vector3.Normalize(flat));
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, want, rotationSpeed * GameTime.Delta);
    }

    /// <summary>Applies gravity and moves the capsule by the velocity, keeping the feet on the ground while standing.</summary>
    protected void MoveCharacter(float dt)
    {
        if (capsule is null || dt <= 0f) return;
        if (isGrounded && (!isJumping || PendingJump))
        {
            if (velocity.Y < 0f) velocity.Y = 0f;
        }
        else velocity.Y = MathF.Max(velocity.Y + Gravity * dt, -maxFallSpeed);
        var move = velocity * dt;
        // Standing: follow the ground down as far as it is below, so stairs and slopes are walked down, not jumped.
        if (isGrounded && !isJumping && !disableCheckGround) move.Y -= MathF.Min(groundDistance, stepOffset) + 0.02f;
        if (move.X != 0f || move.Z != 0f) capsule.StepOffset = StepRoom(new Vector3(move.X, 0f, move.Z));
        var hits = capsule.Move(move);
        if ((hits & CapsuleHits.Above) != 0 && velocity.Y > 0f) velocity.Y = 0f;
        if ((hits & CapsuleHits.Sides) != 0)
        {
            PushLooseBody();
            var actual = capsule.Velocity;
            velocity.X = actual.X;
            velocity.Z = actual.Z;
        }
    }

    /// <summary>A loose body the character walks or runs into takes an impulse of <see cref="pushMass"/> times the speed it was met at.</summary>
    void PushLooseBody()
    {
        if (!(pushMass > 0f) || capsule?.LastWall is not { } wall) return;
        var body = wall.Shape.AttachedBody;
        if (body is null || !EngineObject.Exists(body) || body.IsKinematic) return;
        var normal = new Vector3(wall.Normal.X, 0f, wall.Normal.Z);
        if (normal.LengthSquared() < 1e-6f) return;
        normal = Vector3.Normalize(normal);
        float into = -Vector3.Dot(new Vector3(velocity.X, 0f, velocity.Z), normal);
        if (into > 0f) body.AddForceAtPoint(-normal * (into * pushMass), wall.Point, ForceKind.Impulse);
    }

    /// <summary>
    /// The step the capsule may climb here: the usual one, less where a low ceiling leaves no room to lift the
    /// head by that much (a crouching character would otherwise catch the ceiling's edge while stepping).
    /// </summary>
    float StepRoom(Vector3 sideways)
    {
        if (capsule is null || stepOffset <= 0f) return MathF.Max(stepOffset, 0f);
        float r = capsule.Radius;
        // Where the head will be after this move: a ceiling's edge ahead counts as well as one overhead.
        // The smaller probe reaches as far ahead as the capsule's front, but not as far to the sides, so a wall
        // alongside does not read as a ceiling.
        var lead = MathX.Normalized(sideways) * (r * 0.1f + capsule.SkinWidth * 2f);
        var top = CapsuleCentre + sideways + lead + Vector3.UnitY * MathF.Max(capsule.Height * 0.5f - r, 0f);
        if (!PhysicsQuery.CastSphere(top, r * 0.9f, Vector3.UnitY, out var hit, stepOffset + r, groundLayer, TriggerHits.Ignore)) return stepOffset;
        float room = hit.Distance - r * 0.1f - capsule.SkinWidth * 3f;
        return MathX.Clamp(room, 0f, stepOffset);
    }

    /// <summary>Moves the capsule by a displacement, for actions that drive the character themselves.</summary>
    public CapsuleHits MoveCapsule(Vector3 displacement) => capsule is null ? CapsuleHits.None : capsule.Move(displacement);

    static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len == 0f ? target : current + d / len * maxDelta;
    }
}
