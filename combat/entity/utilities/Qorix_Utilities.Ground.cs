using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>The ground distance when nothing lies within reach below.</summary>
    public const float NoGroundDistance = 100f;

    const float GroundRayLift = 0.2f;
    const float GroundRayLength = 10f;
    const float GroundedDistance = 0.3f;

    [ThreadStatic] static RayHit[]? t_groundHits;
    [ThreadStatic] static PhysicsShape[]? t_groundShapes;

    /// <summary>
    /// How far the ground lies below the transform, measured from 0.2 above it along a 10-long downward ray; 100 with
    /// nothing below. Entities and the transform's own hierarchy never count as ground.
    /// </summary>
    public static float EntityDistanceFromGround(Transform? Entity)
    {
        if (Entity is null || !Entity) return NoGroundDistance;
        var hits = t_groundHits ??= new RayHit[64];
        var ray = new Ray(Entity.Position + Vector3.UnitY * GroundRayLift, -Vector3.UnitY);
        int count = PhysicsQuery.CastRayAll(ray, hits, GroundRayLength, LayerMask.DefaultCast);
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            ref readonly var hit = ref hits[i];
            if (IsNotGround(hit.Object, hit.BodyObject, Entity)) continue;
            if (hit.Distance < nearest) nearest = hit.Distance;
        }
        Array.Clear(hits, 0, count);
        return float.IsPositiveInfinity(nearest) ? NoGroundDistance : nearest;
    }

    /// <summary>
    /// Whether the entity stands on something: without a capsule, ground within 0.3; with one of radius r, any shape
    /// overlapping a sphere of 0.9 r centred 0.54 r above its position, other than entities, package objects and the
    /// entity's own hierarchy.
    /// </summary>
    public static bool EntityIsGrounded(Qorix_IEntity? Entity)
    {
        if (Entity is null || !Entity.gameObject) return false;
        var own = Entity.transform;
        var capsule = Entity.capsuleCollider;
        if (capsule is null || !capsule) return EntityDistanceFromGround(own) <= GroundedDistance;
        float r = capsule.Radius;
        var shapes = t_groundShapes ??= new PhysicsShape[64];
        int count = PhysicsQuery.ShapesInSphere(own.Position + Vector3.UnitY * (0.54f * r), 0.9f * r, shapes, LayerMask.All);
        bool grounded = false;
        for (int i = 0; i < count && !grounded; i++)
        {
            var shape = shapes[i];
            if (shape is null || !shape) continue;
            var body = shape.AttachedBody;
            var bodyObject = body is not null && body ? body.Object : shape.Object;
            grounded = !IsNotGround(shape.Object, bodyObject, own)
                && !shape.Object.Name.Contains(PackageObjectMarker, StringComparison.Ordinal)
                && !bodyObject.Name.Contains(PackageObjectMarker, StringComparison.Ordinal);
        }
        Array.Clear(shapes, 0, count);
        return grounded;
    }

    /// <summary>Entities stand on the ground, not on each other; limbs and held things of the entity are not ground either.</summary>
    static bool IsNotGround(SceneObject shapeObject, SceneObject bodyObject, Transform own) =>
        IsStaticQorixEntity(shapeObject) || IsStaticQorixEntity(bodyObject) || shapeObject.Transform.IsChildOf(own);
}
