using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dorsk.Engine;

/// <summary>A box shape given by its centre and size in local space.</summary>
public sealed class BoxCollider : Collider
{
    [Serialized] Vector3 _center;
    [Serialized] Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set => SetCentre(ref _center, value);
    }

    /// <summary>Full size along the local axes; every side must be above 0.</summary>
    public Vector3 Size
    {
        get => _size;
        set => SetPositive(ref _size, value, "size");
    }

    internal override Vector3 GeometryCentre => _center;

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, bool owned)
    {
        var size = Vector3.Max(_size * scale, new Vector3(MinDimension));
        return owned ? new BoxPart(this, size) : new BoxShape(size);
    }

    internal override void EstimateMass(in Placement p, out float volume, out Vector3 centre)
    {
        var s = _size * p.Scale;
        volume = s.X * s.Y * s.Z;
        centre = p.Apply(_center);
    }

    internal override Bounds ComputeBounds() => ShapeBounds.Box(Transform.LocalToWorld, _center, _size * 0.5f);
}
