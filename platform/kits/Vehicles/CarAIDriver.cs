using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Drives the car controller on its object toward a chase target: steers at it, keeps to a speed it can still
/// stop from before <see cref="stopDistance"/>, and brakes for anything in <see cref="obstacleMask"/> straight
/// ahead. It writes the controller's inputs only while the controller is under external control. Without a
/// target, or disabled, it holds the brakes.
/// </summary>
public sealed class CarAIDriver : Behaviour
{
    public float maxSpeed = 22f;
    public float stopDistance = 8f;

    /// <summary>Deceleration the driver plans with, metres per second squared.</summary>
    public float comfortableBraking = 5f;
    public LayerMask obstacleMask = LayerMask.None;
    public float obstacleLookAhead = 25f;

    Transform? _target;
    CarController? _car;

    public Transform? ChaseTarget => EngineObject.Exists(_target) ? _target : null;

    public CarController? Car => EngineObject.Exists(_car) ? _car : _car = Get<CarController>();

    public void SetChaseTarget(Transform? target) => _target = target;

    public void ClearChaseTarget() => _target = null;

    protected override void OnDisabled() => Hold();

    protected override void OnUpdate()
    {
        if (Car is not { externalControl: true } car) return;
        if (ChaseTarget is not { } target)
        {
            Hold();
            return;
        }
        var t = Transform;
        var local = t.InverseTransformPoint(target.Position);
        float distance = new Vector2(local.X, local.Z).Length();
        float angle = MathF.Atan2(local.X, local.Z) * MathX.Rad2Deg;
        float steering = car.maxSteerAngle > 0f ? Math.Clamp(angle / car.maxSteerAngle, -1f, 1f) : 0f;

        float room = distance - stopDistance;
        if (obstacleMask.Bits != 0 && PhysicsQuery.CastRay(t.Position + t.Up * 0.6f + t.Forward * 2.5f, t.Forward, out var hit, obstacleLookAhead, obstacleMask)
            && !ReferenceEquals(hit.BodyObject, Object))
            room = MathF.Min(room, hit.Distance - 3f);
        // A target well to the side is taken slowly, so the car turns rather than circles it.
        float turnLimit = MathX.Lerp(maxSpeed, 6f, Math.Clamp(MathF.Abs(angle) / 90f, 0f, 1f));
        float desired = MathF.Min(turnLimit, MathF.Sqrt(2f * comfortableBraking * MathF.Max(0f, room)));
        float v = car.ForwardSpeed;
        float throttle = Math.Clamp((desired - v) * 0.5f, 0f, 1f);
        float brake = Math.Clamp((v - desired) * 0.4f, 0f, 1f);
        if (desired < 0.3f && MathF.Abs(v) < 0.6f) brake = 1f;
        car.OnAIUpdate(steering, brake, throttle, t.Up.Y < 0f);
    }

    void Hold()
    {
        if (Car is { externalControl: true } car) car.OnAIUpdate(0f, 1f, 0f, false);
    }
}
