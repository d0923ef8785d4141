/*
 * Casts rays and line segments against the world's shapes, for the nearest hit or for one hit per
 * shape. CastLine turns its segment into a bounded CastRay, which lets the native tree find the
 * nearest hit. CastRayAll instead goes through GatherRayHits, which collects candidates in the
 * world's Sink, tests them one by one and leaves sorted hits in QueryHits. Both lists are shared
 * by queries on that world, so the hits are copied or taken before the next query.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Dorsk.Engine;

public static partial class PhysicsQuery
{
    /// <summary>The nearest hit along a ray, bounded or not. A ray starting inside a shape does not hit that shape.</summary>
    public static bool CastRay(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        hit = default;
        var w = PhysicsWorld.Current;
        // The direction goes in by ref, and the code below uses what ValidCast leaves in it. It
        // must have length 1 there, since lambda is used both to place the point and as the
        // distance.
        if (!ValidCast(w, origin, ref direction, maxDistance)) return false;
        var f = w.Query.Begin(w.Rules, mask ?? LayerMask.DefaultCast, triggers, rejectInside: true);
        var tree = w.Native.DynamicTree;
        // An infinite reach takes the overload without a limit, so infinity is not passed to the
        // native cast as a distance.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin, direction, f.RayPre, f.RayPost, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin, direction, maxDistance, f.RayPre, f.RayPost, out proxy, out normal, out lambda);
        if (!found || PhysicsWorld.OwnerOf(proxy) is not { } owner) return false;
        hit = new RayHit(origin + direction * lambda, normal, lambda, owner);
        return true;
    }

    public static bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default) =>
        CastRay(ray.Origin, ray.Direction, out hit, maxDistance, mask, triggers);

    /// <summary>The first hit on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool CastLine(Vector3 from, Vector3 to, out RayHit hit, LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var d = to - from;
        float length = d.Length();
        // Written as a negated test so that a NaN length is refused too, as is a segment whose
        // ends coincide, which has no direction to divide out.
        if (!(length > 0f))
        {
            hit = default;
            return false;
        }
        // From (0, 0, 0) to (0, 0, 4) this casts along (0, 0, 1) with a limit of 4, so hit
        // distances are in world units and not fractions of the segment.
        return CastRay(from, d / length, out hit, length, mask, triggers);
    }

    /// <summary>Whether anything lies on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static bool CastLine(Vector3 from, Vector3 to, LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default) =>
        CastLine(from, to, out _, mask, triggers);

    /// <summary>Every shape along a ray, one hit each, nearest first (equal distances in a stable order). Fills <paramref name="results"/> with the nearest that fit.</summary>
    public static int CastRayAll(Ray ray, Span<RayHit> results, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherRayHits(w, ray.Origin, ray.Direction, maxDistance, mask, triggers);
        // The hits are already sorted here, which is why a short span receives the nearest ones.
        return CopyOut(w.QueryHits, results);
    }

    public static List<RayHit> CastRayAll(Ray ray, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherRayHits(w, ray.Origin, ray.Direction, maxDistance, mask, triggers);
        return TakeList(w.QueryHits);
    }

    static void GatherRayHits(PhysicsWorld w, Vector3 origin, Vector3 direction, float maxDistance, LayerMask? mask, TriggerHits triggers)
    {
        var hits = w.QueryHits;
        hits.Clear();
        if (!ValidCast(w, origin, ref direction, maxDistance)) return;
        var f = w.Query.Begin(w.Rules, mask ?? LayerMask.DefaultCast, triggers, rejectInside: true);
        ref var sink = ref w.Sink;
        sink.Clear();
        JVector o = origin, d = direction;
        w.Native.DynamicTree.Query(ref sink, o, d);
        bool bounded = float.IsFinite(maxDistance);
        // The tree search above has no length limit, so a bounded cast uses this segment to drop
        // far boxes cheaply: with a limit of 10, a box beginning at 25 never reaches the exact
        // test. An unbounded cast does not read it.
        var segment = d * (bounded ? maxDistance : 0f);
        for (int i = 0; i < sink.Count; i++)
        {
            var proxy = sink[i];
            if (!f.Accept(proxy)) continue;
            if (bounded && !proxy.WorldBoundingBox.SegmentIntersect(o, segment)) continue;
            if (!((IRayCastable)proxy).RayCast(o, d, out var normal, out float lambda)) continue;
            // A hit at 0 without a normal means the ray began inside the shape. Accept sees only
            // the proxy, so this case has to be dropped here. A ray starting right on a mesh
            // triangle has a real normal and stays.
            if (lambda <= 0f && normal == JVector.Zero) continue;
            // A box can begin within reach while the surface lies beyond it, say a box from 9 and
            // a hit at 10.5 with a limit of 10. With an infinite limit this drops nothing.
            if (lambda > maxDistance) continue;
            AddNearest(hits, f.Stamp, new RayHit(origin + direction * lambda, normal, lambda, ((IShapePart)proxy).Owner));
        }
        sink.Clear();
        // Candidates come in the tree's order, not by distance, so sorting waits until all of them
        // are in.
        SortByDistance(hits);
    }
}
