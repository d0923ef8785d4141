/*
 * Acts on the entity's body: gravity, velocity, explosion force, and jumps relative to itself or
 * its target. The rigidbody methods do nothing without a rigidbody, and the jumps nothing once the
 * entity's object is gone. Jumps around a target all end in TeleportBy, which gets its target from
 * TeleportTarget; the random one only chooses which of them to call.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public abstract partial class Qorix_IEntityBase
{
    public const string DefyGravityRequest = "DefyGravity";

    public virtual void UseGravity(bool Enabled = true)
    {
        if (_entityRigidbody) _entityRigidbody!.UseGravity = Enabled;
    }

    /// <summary>
    /// Clears the velocity once; gravity or later forces set the body moving again, which is why
    /// DefyOriginatorGravity also switches gravity off.
    /// </summary>
    public virtual void StopVelocity()
    {
        if (_entityRigidbody) _entityRigidbody!.Velocity = Vector3.Zero;
    }

    public virtual void ExplosionForce(float ExplosionForce, Vector3 ExplosionPosition, float ExplosionRadius, float UpwardsModifier)
    {
        if (_entityRigidbody) _entityRigidbody!.AddExplosionForce(ExplosionForce, ExplosionPosition, ExplosionRadius, UpwardsModifier);
    }

    /// <summary>
    /// A routine the caller starts: after the delay, stops the body and takes its gravity away for
    /// <paramref name="Duration"/>; gravity comes back only when no later request has been made meanwhile. A request
    /// whose delay outlasts a later one's start records nothing, so it cannot hand gravity back early.
    /// </summary>
    public virtual IEnumerator DefyOriginatorGravity(float Duration, float Delay = 0f, bool RaiseEvent = false)
    {
        // Read on the routine's first step, before the delay, so requests rank by when they were
        // made and not by when their delay ran out.
        float t = GameTime.Now;
        if (Delay > 0f) yield return Wait.Seconds(Delay);
        if (!_entityGameObj) yield break;
        AcceptLatestRequest(DefyGravityRequest, t);
        StopVelocity();
        UseGravity(false);
        if (RaiseEvent) RaiseDisableGravityEvent();
        yield return Wait.Seconds(Duration);
        // With no delays, a request at 0 s for 5 s and another at 3 s for 5 s overlap: at 5 s the
        // first is no longer the latest and stops here, and the second restores gravity at 8 s.
        if (!_entityGameObj || !IsLatestFunctionRequestTime(DefyGravityRequest, t)) yield break;
        UseGravity(true);
        if (RaiseEvent) RaiseEnableGravityEvent();
    }

    public virtual void TeleportForward(float Distance)
    {
        if (_entityGameObj) _entityTransform.Position += _entityTransform.Forward * Distance;
    }

    public virtual void TeleportSide(float Distance)
    {
        if (_entityGameObj) _entityTransform.Position += _entityTransform.Right * Distance;
    }

    public virtual void TeleportInfrontCurrentTarget(float DistanceInfront, bool AuxiliarySoftTarget = false) =>
        TeleportBy(AuxiliarySoftTarget, static (t, d) => t.Forward * d, DistanceInfront);

    public virtual void TeleportBehindCurrentTarget(float DistanceBehind, bool AuxiliarySoftTarget = false) =>
        TeleportBy(AuxiliarySoftTarget, static (t, d) => -t.Forward * d, DistanceBehind);

    public virtual void TeleportSideCurrentTarget(float RightDistance, bool AuxiliarySoftTarget = false) =>
        TeleportBy(AuxiliarySoftTarget, static (t, d) => t.Right * d, RightDistance);

    /// <summary>A random side of the current target that the entity is not already on; with no target, nothing.</summary>
    public virtual void TeleportRandomSideCurrentTarget(float Distance, bool AuxiliarySoftTarget = false)
    {
        var target = TeleportTarget(AuxiliarySoftTarget);
        if (target is null || !_entityGameObj) return;
        int r = MathX.TruncateToInt(Dice.Range(0f, 100f));
        // The target's position in the entity's own axes: positive Z means the target is ahead of
        // the entity, positive X that it is to its right.
        var rel = Vector3.Transform(target.Transform.Position - _entityTransform.Position, Quaternion.Inverse(_entityTransform.Rotation));
        if (r <= 24)
        {
            if (rel.Z <= 0f)
            {
                TeleportInfrontCurrentTarget(Distance, AuxiliarySoftTarget);
                return;
            }
            r += 10;
        }
        if (r >= 25 && r <= 49)
        {
            if (rel.Z >= 0f)
            {
                TeleportBehindCurrentTarget(Distance, AuxiliarySoftTarget);
                return;
            }
            r += 10;
        }
        if (r >= 50 && r <= 74)
        {
            if (rel.X <= 0f)
            {
                TeleportSideCurrentTarget(Distance, AuxiliarySoftTarget);
                return;
            }
            r += 10;
        }
        // The last band has no position check of its own: with a distance of 2 and the target
        // ahead, the entity lands 2 to the target's left, otherwise 2 to its right.
        if (r >= 75) TeleportSideCurrentTarget(rel.Z >= 0f ? -Distance : Distance, AuxiliarySoftTarget);
    }

    /// <summary>
    /// The soft target counts only when asked for and when the main target tests false. An object
    /// that tests false comes back as a plain null, so callers can rely on "is null".
    /// </summary>
    SceneObject? TeleportTarget(bool auxiliarySoftTarget)
    {
        var found = target;
        if (!found && auxiliarySoftTarget) found = softTarget;
        return found ? found : null;
    }

    /// <summary>
    /// The offset follows the target's axes, so a negative distance lands on the opposite side. The
    /// turn must come after the move, because it is worked out from the entity's new position.
    /// </summary>
    void TeleportBy(bool auxiliarySoftTarget, Func<Transform, float, Vector3> offset, float distance)
    {
        var found = TeleportTarget(auxiliarySoftTarget);
        if (found is null || !_entityGameObj) return;
        var t = found.Transform;
        _entityTransform.Position = t.Position + offset(t, distance);
        TurnTo(found);
    }
}
