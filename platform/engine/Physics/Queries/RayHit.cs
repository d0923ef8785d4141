using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Where a cast met a shape.</summary>
public readonly struct RayHit
{
    internal RayHit(Vector3 point, Vector3 normal, float distance, PhysicsShape shape)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Shape = shape;
    }

    /// <summary>The point hit in world space; zero for a sweep that started overlapping the shape.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the point, facing the cast.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance along the cast from its origin.</summary>
    public float Distance { get; }

    public PhysicsShape Shape { get; }

    /// <summary>The shape as a collider; null when the character capsule was hit.</summary>
    public Collider? Collider => Shape as Collider;

    /// <summary>The transform of the shape's object.</summary>
    public Transform Transform => Shape.Transform;

    /// <summary>The shape's object.</summary>
    public SceneObject Object => Shape.Object;

    public RigidBody? Body => Shape.AttachedBody;

    /// <summary>The object of the body the shape sits on, or the shape's own object when it stands alone.</summary>
    public SceneObject BodyObject => Body?.Object ?? Shape.Object;

    /// <summary>The same hit at another point (a query that refines where a wide cast touched).</summary>
    public RayHit WithPoint(Vector3 point) => new(point, Normal, Distance, Shape);
}
