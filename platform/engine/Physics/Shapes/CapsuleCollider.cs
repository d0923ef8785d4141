using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dorsk.Engine;

/// <summary>
/// An upright capsule given by its centre, radius and height (caps included). The values it started with are
/// kept, so code that shrinks it (crouching) can restore it.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [Serialized] Vector3 _center;
    [Serialized] float _radius = 0.5f;
    [Serialized] float _height = 2f;
    Vector3 _startCenter;
    float _startRadius, _startHeight;
    bool _startKept;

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

    /// <summary>Full height, caps included; a height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => _height;
        set => SetPositive(ref _height, value, "height");
    }

    /// <summary>The centre when the capsule started (the current one before that).</summary>
    public Vector3 StartCenter => _startKept ? _startCenter : _center;

    public float StartRadius => _startKept ? _startRadius : _radius;

    public float StartHeight => _startKept ? _startHeight : _height;

    protected override void OnStart()
    {
        if (_startKept) return;
        _startKept = true;
        _startCenter = _center;
        _startRadius = _radius;
        _startHeight = _height;
    }

    internal override Vector3 GeometryCentre => _center;

    void Scaled(Vector3 scale, out float radius, out float length)
    {
        scale = Vector3.Abs(scale);
        radius = MathF.Max(_radius * MathF.Max(scale.X, scale.Z), MinDimension);
        length = MathF.Max(_height * scale.Y - 2f * radius, 0f);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, bool owned)
    {
        Scaled(scale, out float r, out float length);
        return owned ? new CapsulePart(this, r, length) : new CapsuleShape(r, length);
    }

    internal override void EstimateMass(in Placement p, out float volume, out Vector3 centre)
    {
        Scaled(p.Scale, out float r, out float length);
        volume = MathF.PI * r * r * (length + 4f / 3f * r);
        centre = p.Apply(_center);
    }

    internal override Bounds ComputeBounds()
    {
        Scaled(Transform.LossyScale, out float r, out float length);
        var centre = Transform.TransformPoint(_center);
        var axis = Transform.Up * (length * 0.5f);
        return ShapeBounds.Capsule(centre - axis, centre + axis, r);
    }
}
