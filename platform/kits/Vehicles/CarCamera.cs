using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A chase view of a car: behind and above it, swinging round after the car's heading with some lag and pulling
/// back a little as the car gets faster. Point it at a car with <see cref="SetTarget"/>; with no car it stays put.
/// </summary>
public sealed class CarCamera : Behaviour
{
    public CarController? target;
    public float distance = 6.5f;
    public float height = 2.4f;

    /// <summary>The point looked at, above the car's origin.</summary>
    public float lookHeight = 1f;

    /// <summary>Extra distance per metre per second of speed.</summary>
    public float distancePerSpeed = 0.05f;

    /// <summary>How quickly the view swings round after the car, per second.</summary>
    public float turnFollow = 3f;

    /// <summary>Seconds to catch up with the car's position.</summary>
    public float followDamping = 0.12f;

    float _yaw;
    Vector3 _point, _velocity;
    bool _placed;

    public void SetTarget(CarController? car)
    {
        target = car;
        _placed = false;
    }

    protected override void OnLateUpdate()
    {
        if (!EngineObject.Exists(target)) return;
        var car = target.Transform;
        var forward = car.Forward;
        float carYaw = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        float dt = GameTime.Delta;
        if (!_placed)
        {
            _yaw = carYaw;
            _point = car.Position;
            _velocity = Vector3.Zero;
        }
        else
        {
            _yaw = MathX.LerpAngle(_yaw, carYaw, MathX.Clamp(turnFollow * dt, 0f, 1f));
            _point = followDamping > 0f ? MathX.SmoothDamp(_point, car.Position, ref _velocity, followDamping, dt) : car.Position;
        }
        _placed = true;
        float yaw = _yaw * MathX.Deg2Rad;
        var back = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        float speed = target.Body?.Velocity.Length() ?? 0f;
        var t = Transform;
        t.Position = _point - back * (distance + speed * distancePerSpeed) + Vector3.UnitY * height;
        t.LookAt(_point + Vector3.UnitY * lookHeight);
    }
}
