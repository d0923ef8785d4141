using System.Numerics;
using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>The rope add-on's distance and sight tests.</summary>
public static class DorskVector
{
    /// <summary>Whether the squared distance between the points is at most <paramref name="sqrDistance"/>.</summary>
    public static bool IsInSqrtDistance(Vector3 a, Vector3 b, float sqrDistance) => Vector3.DistanceSquared(a, b) <= sqrDistance;

    /// <summary>
    /// Whether the target is in sight from the point at <paramref name="localOffset"/> in the origin's frame: the first
    /// thing a ray from there towards the target meets (however far) is the target or a part of it. False without a
    /// target, and from the target's own position.
    /// </summary>
    public static bool IsInSight(Transform origin, Vector3 localOffset, Transform? target, LayerMask layerMask)
    {
        if (origin is null || target is null || !EngineObject.Exists(target)) return false;
        var from = origin.TransformPoint(localOffset);
        var towards = target.Position - from;
        if (towards.LengthSquared() < 1e-10f) return false;
        return PhysicsQuery.CastRay(from, Vector3.Normalize(towards), out var hit, float.PositiveInfinity, layerMask)
               && hit.Transform is { } seen && seen.IsChildOf(target);
    }
}
