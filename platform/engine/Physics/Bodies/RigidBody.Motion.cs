using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class RigidBody
{
    Vector3 _velocity, _angularVelocity;   // kept while the body is out of the simulation
    bool _hasMoveTarget;
    Vector3 _movePosition;
    Quaternion _moveRotation;
    Activation _activation;

    enum Activation : byte { Unchanged, Wake, Sleep }

    /// <summary>Velocity in world space, metres per second.</summary>
    public Vector3 Velocity
    {
        get => _native is { } nb ? nb.Velocity : _velocity;
        set
        {
            if (!Finite(value, "velocity")) return;
            if (_native is { } nb)
            {
                nb.Velocity = value;
                _world?.Touch(this);
            }
            else _velocity = value;
        }
    }

    /// <summary>Angular velocity in world space, radians per second about its direction.</summary>
    public Vector3 AngularVelocity
    {
        get => _native is { } nb ? nb.AngularVelocity : _angularVelocity;
        set
        {
            if (!Finite(value, "angular velocity")) return;
            if (_native is { } nb)
            {
                nb.AngularVelocity = value;
                _world?.Touch(this);
            }
            else _angularVelocity = value;
        }
    }

    /// <summary>The velocity seen in the body's own frame (+Z forward).</summary>
    public Vector3 LocalVelocity => Vector3.Transform(Velocity, Quaternion.Inverse(Rotation));

    /// <summary>The body's pose as the simulation has it; setting it teleports the body and its transform at once.</summary>
    public Vector3 Position
    {
        get
        {
            ReadFrame(out var origin, out _);
            return origin;
        }
        set
        {
            if (!Finite(value, "position")) return;
            Transform.Position = value;
            Teleport(value, Transform.Rotation);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            ReadFrame(out _, out var rotation);
            return rotation;
        }
        set
        {
            if (!Finite(value, "rotation")) return;
            Transform.Rotation = value;
            Teleport(Transform.Position, Transform.Rotation);
        }
    }

    /// <summary>Moves the body to a position over the next fixed step: a kinematic body sweeps there and pushes what it meets, a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Finite(position, "position")) return;
        if (!_hasMoveTarget) _moveRotation = Rotation;
        _movePosition = position;
        _hasMoveTarget = true;
        _world?.Touch(this);
    }

    /// <summary>Turns the body over the next fixed step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!Finite(rotation, "rotation")) return;
        if (!_hasMoveTarget) _movePosition = Position;
        _moveRotation = MathX.SafeNormalize(rotation);
        _hasMoveTarget = true;
        _world?.Touch(this);
    }

    /// <summary>Velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>A sleeping body is not simulated until something touches or pushes it. A body out of the simulation counts as sleeping.</summary>
    public bool IsSleeping => _activation switch
    {
        Activation.Wake => false,
        Activation.Sleep => true,
        _ => _native is null || !_native.IsActive,
    };

    public void WakeUp()
    {
        if (_native is null) return;
        _native.SetActivationState(true);
        _activation = Activation.Wake;
        _world?.Touch(this);
    }

    public void Sleep()
    {
        if (_native is null) return;
        _native.SetActivationState(false);
        _activation = Activation.Sleep;
        _world?.Touch(this);
    }

    /// <summary>The body frame: the transform pose, unless the simulation moved the body since the transform was last written.</summary>
    void ReadFrame(out Vector3 origin, out Quaternion rotation)
    {
        if (_native is { } nb && Transform.Version == _seenVersion)
        {
            rotation = nb.Orientation;
            origin = (Vector3)nb.Position - Vector3.Transform(_com, rotation);
        }
        else
        {
            origin = Transform.Position;
            rotation = Transform.Rotation;
        }
    }

    void Teleport(Vector3 origin, Quaternion rotation)
    {
        if (_native is { } nb)
        {
            nb.Orientation = rotation;
            nb.Position = origin + Vector3.Transform(_com, rotation);
            _world!.RefreshParts(this);
        }
        MarkTransformsSeen();
    }
}
