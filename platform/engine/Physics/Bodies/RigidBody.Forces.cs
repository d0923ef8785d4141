using System.Numerics;
using Jitter2.LinearMath;

namespace Dorsk.Engine;

public sealed partial class RigidBody
{
    bool _hasGathered;
    Vector3 _gatheredLinear;   // velocity change per second, applied at the next fixed step
    Vector3 _gatheredAngular;

    /// <summary>Pushes the body through its centre of mass. Forces and accelerations act over the next fixed step; impulses and velocity changes at once. Kinematic bodies ignore pushes.</summary>
    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (!Finite(force, "force") || _native is null || _isKinematic || force == Vector3.Zero) return;
        switch (kind)
        {
            case ForceKind.Force:
                Gather(force / _mass, Vector3.Zero);
                break;
            case ForceKind.Acceleration:
                Gather(force, Vector3.Zero);
                break;
            case ForceKind.Impulse:
                _native.Velocity = (Vector3)_native.Velocity + force / _mass;
                break;
            case ForceKind.VelocityChange:
                _native.Velocity = (Vector3)_native.Velocity + force;
                break;
        }
    }

    /// <summary>Turns the body about its centre of mass, in the same kinds as <see cref="AddForce"/>.</summary>
    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (!Finite(torque, "torque") || _native is not { } nb || _isKinematic || torque == Vector3.Zero) return;
        Vector3 spin = kind is ForceKind.Force or ForceKind.Impulse ? JVector.Transform(torque, nb.Data.InverseInertiaWorld) : torque;
        if (kind is ForceKind.Force or ForceKind.Acceleration) Gather(Vector3.Zero, spin);
        else nb.AngularVelocity = (Vector3)nb.AngularVelocity + spin;
    }

    /// <summary>Pushes at a world point: the push through the centre of mass plus the turn it gives.</summary>
    public void AddForceAtPoint(Vector3 force, Vector3 point, ForceKind kind = ForceKind.Force)
    {
        if (!Finite(point, "point")) return;
        AddForce(force, kind);
        AddTorque(Vector3.Cross(point - WorldCenterOfMass, force), kind);
    }

    /// <summary>
    /// A blast at <paramref name="centre"/>: the push falls off linearly from <paramref name="power"/> at the centre to 0 at
    /// <paramref name="radius"/> and acts at the body's point nearest the centre, pointing away from the centre lowered by
    /// <paramref name="upwardsModifier"/> (so a positive modifier lifts). Bodies at or beyond the radius are not touched.
    /// </summary>
    public void AddExplosionForce(float power, Vector3 centre, float radius, float upwardsModifier = 0f, ForceKind kind = ForceKind.Force)
    {
        if (!Finite(centre, "explosion centre") || !float.IsFinite(power) || !float.IsFinite(radius) || !float.IsFinite(upwardsModifier)) return;
        if (_native is null || _isKinematic || !(radius > 0f)) return;
        var at = NearestPointTo(centre);
        float distance = Vector3.Distance(at, centre);
        if (distance >= radius) return;
        var from = centre - Vector3.UnitY * upwardsModifier;
        var direction = MathX.Normalized(at - from);
        if (direction == Vector3.Zero) direction = Vector3.UnitY;
        AddForceAtPoint(direction * (power * (1f - distance / radius)), at, kind);
    }

    Vector3 NearestPointTo(Vector3 point)
    {
        var com = WorldCenterOfMass;
        Vector3 best = com;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < _shapes.Count; i++)
        {
            var s = _shapes[i];
            if (s.IsTrigger) continue;
            var p = s.ClosestPoint(point);
            // The centre inside the body pushes from the centre of mass.
            if (p == point) return com;
            float d = Vector3.DistanceSquared(p, point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }
        return best;
    }

    void Gather(Vector3 linear, Vector3 angular)
    {
        _gatheredLinear += linear;
        _gatheredAngular += angular;
        _hasGathered = true;
        _native?.SetActivationState(true);
        _world?.Touch(this);
    }
}
