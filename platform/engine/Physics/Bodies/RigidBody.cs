using System.Numerics;
using Jitter2.Dynamics;

namespace Dorsk.Engine;

/// <summary>
/// A simulated body: dynamic bodies drive their transform, kinematic bodies follow it. The body carries the
/// colliders of its object and of children that have no body of their own; a body without any collider is logged
/// once and stays out of the simulation until it gets one.
/// </summary>
public sealed partial class RigidBody : EngineComponent
{
    [Serialized] float _mass = 1f;
    [Serialized] float _drag;
    [Serialized] float _angularDrag = 0.05f;
    [Serialized] bool _useGravity = true;
    [Serialized] bool _isKinematic;
    [Serialized] BodyInterpolation _interpolation;
    [Serialized] BodyLocks _locks;
    [Serialized] float _friction = 0.6f;
    [Serialized] float _bounciness;
    [Serialized] bool _customCenterOfMass;
    [Serialized] Vector3 _centerOfMass;

    /// <summary>Mass in kilograms; must be above 0.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!ShapeBounds.Positive(value)) { Reject("mass", value); return; }
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear drag: the velocity shrinks by 1 / (1 + drag × step) each fixed step.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Reject("drag", value); return; }
            _drag = value;
            _dampingStep = -1f;
            _world?.Touch(this);
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Reject("angular drag", value); return; }
            _angularDrag = value;
            _dampingStep = -1f;
            _world?.Touch(this);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_native is not null) _native.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body follows its transform (or <see cref="MovePosition"/>) and pushes dynamic bodies without being pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            KinematicChanged();
        }
    }

    public BodyInterpolation Interpolation
    {
        get => _interpolation;
        set
        {
            if (_interpolation == value) return;
            _interpolation = value;
            if (!IsAttached) return;
            // Blend from where the body is now, not from a pose never recorded.
            ReadFrame(out _prevOrigin, out _prevRotation);
            _currOrigin = _prevOrigin;
            _currRotation = _prevRotation;
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public BodyLocks Locks
    {
        get => _locks;
        set
        {
            _locks = value & BodyLocks.All;
            if (_native is not null) _native.AllowedMotion = AllowedMotion(_locks);
        }
    }

    /// <summary>Friction of the body's surfaces, 0 (ice) and up.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Reject("friction", value); return; }
            _friction = value;
            if (_native is not null) _native.Friction = value;
        }
    }

    /// <summary>Bounciness from 0 (none) to 1 (no energy lost).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            if (!(value >= 0f && value <= 1f)) { Reject("bounciness", value); return; }
            _bounciness = value;
            if (_native is not null) _native.Restitution = value;
        }
    }

    /// <summary>The centre of mass in the body's own frame (unscaled, turned with the body). Setting it overrides the one found from the colliders.</summary>
    public Vector3 CenterOfMass
    {
        get => _com;
        set
        {
            if (!MathX.IsFinite(value)) { Reject("centre of mass", value); return; }
            if (_customCenterOfMass && _centerOfMass == value) return;
            _customCenterOfMass = true;
            _centerOfMass = value;
            RebuildShapes();
        }
    }

    /// <summary>Goes back to the centre of mass found from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        if (!_customCenterOfMass) return;
        _customCenterOfMass = false;
        RebuildShapes();
    }

    public Vector3 WorldCenterOfMass => _native is not null ? _native.Position : Transform.TransformPoint(_com);

    static MotionAxes AllowedMotion(BodyLocks locks)
    {
        var m = MotionAxes.All;
        if ((locks & BodyLocks.PositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((locks & BodyLocks.PositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((locks & BodyLocks.PositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((locks & BodyLocks.RotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((locks & BodyLocks.RotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((locks & BodyLocks.RotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    void Reject(string what, object value)
    {
        if (_said.First(WarnOnce.BadValue)) Log.Warning($"RigidBody on '{Name}': {what} {value} ignored");
    }

    bool Finite(Vector3 v, string what) => MathX.IsFinite(v) || NotFinite(what);

    bool Finite(Quaternion q, string what) => MathX.IsFinite(q) || NotFinite(what);

    bool NotFinite(string what)
    {
        if (_said.First(WarnOnce.NonFinite)) Log.Warning($"RigidBody on '{Name}': a non-finite {what} was ignored");
        return false;
    }
}
