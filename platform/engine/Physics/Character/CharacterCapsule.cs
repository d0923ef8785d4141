using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dorsk.Engine;

/// <summary>
/// An upright capsule moved by displacements with collide-and-slide: it climbs steps up to
/// <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/> and slides off steeper ones. It is not a
/// collider: "any collider" queries leave it out, but other bodies, triggers and casts meet it. Its centre is an
/// offset from the transform in world axes; rotation and scale do not turn or size it. Disabled, it neither moves
/// nor collides.
/// </summary>
public sealed partial class CharacterCapsule : PhysicsShape
{
    [Serialized] Vector3 _center = new(0f, 1f, 0f);
    [Serialized] float _radius = 0.5f;
    [Serialized] float _height = 2f;
    [Serialized] float _slopeLimit = 45f;
    [Serialized] float _stepOffset = 0.3f;
    [Serialized] float _skinWidth = 0.02f;
    [Serialized] bool _detectCollisions = true;
    bool _grounded;
    Vector3 _velocity;
    CapsuleHits _lastHits;
    CapsuleWallHit? _lastWall;

    public Vector3 Center
    {
        get => _center;
        set => SetCentre(ref _center, value);
    }

    public float Radius
    {
        get => _radius;
        set => SetPositive(ref _radius, value, "radius");
    }

    /// <summary>Full height, caps included.</summary>
    public float Height
    {
        get => _height;
        set => SetPositive(ref _height, value, "height");
    }

    /// <summary>The steepest slope, in degrees from flat, the capsule walks up and stands on.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set
        {
            if (!(value >= 0f && value <= 90f)) { RejectValue("slope limit", value); return; }
            _slopeLimit = value;
        }
    }

    /// <summary>The highest step the capsule climbs while moving sideways.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { RejectValue("step offset", value); return; }
            _stepOffset = value;
        }
    }

    /// <summary>The gap the capsule keeps from what it touches.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set
        {
            if (!ShapeBounds.Positive(value)) { RejectValue("skin width", value); return; }
            _skinWidth = value;
        }
    }

    /// <summary>Whether other bodies, triggers and casts meet the capsule; its own moves collide either way.</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value) return;
            _detectCollisions = value;
            if (!IsActiveAndEnabled) return;
            if (value) PhysicsWorld.Current.AddShape(this);
            else if (IsRegistered) _world!.RemoveShape(this);
        }
    }

    /// <summary>Whether the last move ended on ground no steeper than the slope limit.</summary>
    public bool IsGrounded => _grounded;

    /// <summary>The speed of the last move (its displacement over the frame time).</summary>
    public Vector3 Velocity => _velocity;

    public CapsuleHits LastHits => _lastHits;

    /// <summary>What the last move met at the side (the last such contact), or null when it met nothing there.</summary>
    public CapsuleWallHit? LastWall => _lastWall;

    protected override void OnEnabled()
    {
        if (_detectCollisions) base.OnEnabled();
    }

    internal override bool MovesOnItsOwn => true;

    internal FloorHome _floorHome;

    internal override Quaternion StandingRotation(Transform t) => Quaternion.Identity;

    internal override Vector3 StandingScale(Transform t) => Vector3.One;

    internal override Vector3 GeometryCentre => _center;

    internal override Vector3 ContactVelocity => _velocity;

    float HalfLength => MathF.Max(_height * 0.5f - _radius, 0f);

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, bool owned) =>
        owned ? new CapsulePart(this, _radius, HalfLength * 2f) : new CapsuleShape(_radius, HalfLength * 2f);

    internal override void EstimateMass(in Placement p, out float volume, out Vector3 centre)
    {
        volume = MathF.PI * _radius * _radius * (HalfLength * 2f + 4f / 3f * _radius);
        centre = p.Apply(_center);
    }

    internal override Bounds ComputeBounds()
    {
        var c = Transform.Position + _center;
        var axis = new Vector3(0f, HalfLength, 0f);
        return ShapeBounds.Capsule(c - axis, c + axis, _radius);
    }
}
