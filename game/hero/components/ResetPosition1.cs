using System.Numerics;
using Dorsk.Engine;

/// <summary>Puts its object back where it started whenever it strays <see cref="distanceToReset"/> or farther from there.</summary>
public sealed class ResetPosition1 : Behaviour
{
    public float distanceToReset = 5f;

    Vector3 _start;

    protected override void OnStart() => _start = Transform.Position;

    protected override void OnUpdate()
    {
        if (Vector3.DistanceSquared(Transform.Position, _start) < distanceToReset * distanceToReset) return;
        Transform.Position = _start;
        if (Object.Get<RigidBody>() is { } body && !body.IsKinematic)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
