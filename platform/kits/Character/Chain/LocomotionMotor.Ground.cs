using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

public partial class LocomotionMotor
{
    const float CastLift = 0.1f;

    /// <summary>Measures the ground below the capsule's feet: <see cref="groundDistance"/>, <see cref="groundAngle"/> and its normal.</summary>
    public virtual void CheckGroundDistance()
    {
        if (capsule is null) return;
        float r = capsule.Radius;
        float small = r * 0.9f;
        var foot = CapsuleCentre - Vector3.UnitY * MathF.Max(capsule.Height * 0.5f - r, 0f);
        var origin = foot + Vector3.UnitY * CastLift;
        groundDistance = groundMaxDistance;
        groundAngle = 0f;
        groundNormal = Vector3.UnitY;
        if (PhysicsQuery.CastSphere(origin, small, -Vector3.UnitY, out var hit, groundMaxDistance + CastLift, groundLayer, TriggerHits.Ignore))
        {
            groundDistance = MathF.Max(0f, hit.Distance - CastLift - (r - small));
            groundNormal = hit.Distance > 0f && !MathX.IsZero(hit.Normal) ? Vector3.Normalize(hit.Normal) : RayNormal(foot, r);
            groundAngle = MathX.Angle(groundNormal, Vector3.UnitY);
            // The round sweep meets a step's edge with a steep normal; straight below, the step itself is level.
            if (groundAngle > slopeLimit
                && PhysicsQuery.CastRay(foot, -Vector3.UnitY, out var below, r + stepOffset + CastLift, groundLayer, TriggerHits.Ignore)
                && MathX.Angle(below.Normal, Vector3.UnitY) is var level && level <= slopeLimit)
            {
                groundNormal = Vector3.Normalize(below.Normal);
                groundAngle = level;
            }
        }
    }

    /// <summary>The ground's normal straight below the feet, for when the sweep starts touching.</summary>
    Vector3 RayNormal(Vector3 foot, float radius) =>
        PhysicsQuery.CastRay(foot + Vector3.UnitY * radius, -Vector3.UnitY, out var hit, radius * 2f + CastLift, groundLayer, TriggerHits.Ignore)
            ? Vector3.Normalize(hit.Normal)
            : Vector3.UnitY;

    /// <summary>
    /// Decides whether the character stands, slides or falls. Ground too steep to stand on makes it slide; ground
    /// a step below while walking keeps it standing, so it walks down stairs instead of hopping. Landing checks the fall.
    /// </summary>
    public virtual void CheckGround()
    {
        if (disableCheckGround || capsule is null) return;
        CheckGroundDistance();
        bool was = isGrounded;
        bool rising = isJumping && velocity.Y > 0f;
        bool touching = groundDistance <= groundMinDistance || capsule.IsGrounded;
        isSliding = !customAction && !rising && groundDistance <= groundMinDistance + 0.05f && groundAngle > slopeLimit && !capsule.IsGrounded;
        bool grounded = !rising && !isSliding && touching;
        // Walking off a step: the ground is still within a step below, so the feet follow it down.
        if (!grounded && was && !rising && !isSliding && !isJumping && groundDistance <= stepOffset + groundMinDistance && groundAngle <= slopeLimit)
            grounded = true;
        isGrounded = grounded;
        float y = Transform.Position.Y;
        if (!was && grounded) Landed();
        if (grounded) heightReached = y;
        else if (y > heightReached) heightReached = y;
        timeSinceGrounded = grounded ? 0f : timeSinceGrounded + GameTime.Delta;
    }

    void Landed()
    {
        CheckFallDamage();
        isJumping = false;
        if (velocity.Y < 0f) velocity.Y = 0f;
    }

    /// <summary>
    /// A landing at or below the fall-minimum vertical speed costs the fall's height (from the highest point
    /// reached) times the fall-damage factor, truncated to a whole number, and asks for a ragdoll. Nothing happens
    /// during a custom action or with a factor of 0.
    /// </summary>
    public virtual void CheckFallDamage()
    {
        if (customAction || fallDamageFactor == 0f || velocity.Y > fallMinimumVelocity) return;
        float fall = heightReached - Transform.Position.Y;
        if (!(fall > 0f)) return;
        int damage = MathX.TruncateToInt(fall * fallDamageFactor);
        if (damage > 0) TakeDamage(new Damage(damage, activeRagdoll: true) { damageType = "Fall" });
    }
}
