using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

public partial class LocomotionMotor
{
    /// <summary>Asks to crouch or to stand up: crouching needs the ground, standing needs room above the head.</summary>
    public virtual void Crouch()
    {
        if (isCrouching)
        {
            if (CanExitCrouch()) isCrouching = false;
        }
        else if (isGrounded && !customAction && !isRolling) isCrouching = true;
    }

    /// <summary>
    /// Whether there is room to stand: a sphere of 0.9 of the capsule's radius swept up from the top of the
    /// crouching capsule to the standing height meets nothing.
    /// </summary>
    public virtual bool CanExitCrouch()
    {
        if (capsule is null) return true;
        float r = colliderRadius > 0f ? colliderRadius : capsule.Radius;
        float standing = colliderHeight > 0f ? colliderHeight : capsule.Height;
        float crouched = standing * crouchHeightFactor;
        var top = Transform.Position + new Vector3(0f, MathF.Max(crouched - r, r), 0f);
        float reach = standing - crouched;
        return !(reach > 0f) || !PhysicsQuery.CastSphere(top, r * 0.9f, Vector3.UnitY, out _, reach, groundLayer, TriggerHits.Ignore);
    }

    /// <summary>Crouching and rolling shrink the capsule from the feet up; standing gives it its start size back.</summary>
    public virtual void ControlCapsuleHeight()
    {
        if (capsule is null || colliderHeight <= 0f) return;
        bool low = isCrouching || isRolling;
        float height = low ? colliderHeight * crouchHeightFactor : colliderHeight;
        height = MathF.Max(height, colliderRadius * 2f);
        if (MathF.Abs(capsule.Height - height) < 1e-4f) return;
        capsule.Height = height;
        capsule.Center = new Vector3(colliderCenter.X, colliderCenter.Y - (colliderHeight - height) * 0.5f, colliderCenter.Z);
    }
}
