using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A ray-cast wheel with suspension, steering, motor and brake, stepped in each fixed step and pushing the rigid
/// body above it. The ray runs down the object's own up axis from <see cref="Center"/>; the car's own shapes and
/// triggers are not ground.
/// </summary>
public sealed partial class RayWheel : EngineBehaviour
{
    [Serialized] Vector3 _center;
    [Serialized] float _radius = 0.4f;
    [Serialized] float _suspensionDistance = 0.3f;
    [Serialized] float _spring = 35000f;
    [Serialized] float _damper = 4500f;
    [Serialized] float _mass = 20f;
    [Serialized] float _forwardFriction = 1f;
    [Serialized] float _sidewaysFriction = 1f;
    float _steerAngle, _motorTorque, _brakeTorque;
    float _spin;              // radians per second
    float _spinAngle;         // degrees, for the visible wheel
    float _compression;
    bool _grounded;
    WheelHit _hit;
    WarnOnce _said;

    public Vector3 Center
    {
        get => _center;
        set { if (Check(MathX.IsFinite(value), "centre", value)) _center = value; }
    }

    public float Radius
    {
        get => _radius;
        set { if (Check(ShapeBounds.Positive(value), "radius", value)) _radius = value; }
    }

    /// <summary>How far the wheel travels from fully compressed to fully extended.</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set { if (Check(value >= 0f && float.IsFinite(value), "suspension distance", value)) _suspensionDistance = value; }
    }

    /// <summary>Spring rate in newtons per metre of compression.</summary>
    public float Spring
    {
        get => _spring;
        set { if (Check(value >= 0f && float.IsFinite(value), "spring", value)) _spring = value; }
    }

    /// <summary>Damping in newtons per metre per second of compression speed.</summary>
    public float Damper
    {
        get => _damper;
        set { if (Check(value >= 0f && float.IsFinite(value), "damper", value)) _damper = value; }
    }

    /// <summary>Mass of the wheel, for how fast it spins up in the air.</summary>
    public float Mass
    {
        get => _mass;
        set { if (Check(ShapeBounds.Positive(value), "mass", value)) _mass = value; }
    }

    /// <summary>Grip along the rolling direction, as a share of the load.</summary>
    public float ForwardFriction
    {
        get => _forwardFriction;
        set { if (Check(value >= 0f && float.IsFinite(value), "forward friction", value)) _forwardFriction = value; }
    }

    public float SidewaysFriction
    {
        get => _sidewaysFriction;
        set { if (Check(value >= 0f && float.IsFinite(value), "sideways friction", value)) _sidewaysFriction = value; }
    }

    /// <summary>Steering in degrees about the wheel's up axis, positive to the right.</summary>
    public float SteerAngle
    {
        get => _steerAngle;
        set { if (Check(float.IsFinite(value), "steer angle", value)) _steerAngle = value; }
    }

    /// <summary>Driving torque in newton metres; negative drives backwards.</summary>
    public float MotorTorque
    {
        get => _motorTorque;
        set { if (Check(float.IsFinite(value), "motor torque", value)) _motorTorque = value; }
    }

    /// <summary>Braking torque in newton metres, 0 or more.</summary>
    public float BrakeTorque
    {
        get => _brakeTorque;
        set { if (Check(value >= 0f && float.IsFinite(value), "brake torque", value)) _brakeTorque = value; }
    }

    /// <summary>How fast the wheel turns, in revolutions per minute.</summary>
    public float Rpm => _spin * 60f / (2f * MathF.PI);

    public bool IsGrounded => _grounded && IsActiveAndEnabled;

    /// <summary>The body the wheel pushes: the nearest one on its object or parents.</summary>
    public RigidBody? Body => GetInParents<RigidBody>();

    public bool TryGetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return IsGrounded;
    }

    /// <summary>Where the visible wheel goes: down the suspension, steered, and turned by its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        float travel = _grounded ? _suspensionDistance - _compression : _suspensionDistance;
        position = t.TransformPoint(_center) - t.Up * travel;
        rotation = t.Rotation * MathX.AngleAxis(_steerAngle, Vector3.UnitY) * MathX.AngleAxis(_spinAngle, Vector3.UnitX);
    }

    protected override void OnEnabled() => PhysicsWorld.Current.AddWheel(this);

    protected override void OnDisabled()
    {
        PhysicsWorld.CurrentOrNull?.RemoveWheel(this);
        _grounded = false;
    }

    // Settings are written every step (drive, steering): the value is only turned into text when it is rejected.
    bool Check(bool ok, string what, float value)
    {
        if (!ok) Rejected(what, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return ok;
    }

    bool Check(bool ok, string what, System.Numerics.Vector3 value)
    {
        if (!ok) Rejected(what, value.ToString());
        return ok;
    }

    void Rejected(string what, string value)
    {
        if (_said.First(WarnOnce.BadValue)) Log.Warning($"RayWheel on '{Name}': {what} {value} ignored");
    }
}
