/*
 * Feeds one scaled radius to the native shape, the mass estimate and the world bounds so the three
 * agree in size, while the setters leave checking and rebuilding to the base class.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dorsk.Engine;

/// <summary>A sphere shape given by its centre and radius; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    [Serialized] Vector3 _center;
    [Serialized] float _radius = 0.5f;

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

    internal override Vector3 GeometryCentre => _center;

    /// <summary>
    /// Radius 0.5 under scale (1, -3, 2) gives 1.5, since mirrored axes count by magnitude; a zero
    /// scale stops at MinDimension.
    /// </summary>
    float ScaledRadius(Vector3 scale) => MathF.Max(_radius * ShapeBounds.MaxAbs(scale), MinDimension);

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, bool owned)
    {
        float r = ScaledRadius(scale);
        // The unowned sphere carries no link to this collider, because BuildParts wraps it in a
        // PlacedPart that does.
        return owned ? new SpherePart(this, r) : new SphereShape(r);
    }

    internal override void EstimateMass(in Placement p, out float volume, out Vector3 centre)
    {
        float r = ScaledRadius(p.Scale);
        volume = 4f / 3f * MathF.PI * r * r * r;
        centre = p.Apply(_center);
    }

    internal override Bounds ComputeBounds() =>
        ShapeBounds.Sphere(Transform.TransformPoint(_center), ScaledRadius(Transform.LossyScale));
}
