/*
 * Sweeps a sphere or a box along a direction and reports the shapes it meets. CastSphere and
 * CastBox ask the native tree for the nearest hit, while CastSphereAll uses GatherSphereHits to
 * test candidates singly and leave one sorted hit per shape in the world's QueryHits. SweepHit
 * turns native results into hits whose normals face the cast. A sphere of radius 0 is handed to
 * the ray code. As QueryHits and Sink are shared by queries on the same world, results are taken
 * out before the next one runs.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Dorsk.Engine;

public static partial class PhysicsQuery
{
    /// <summary>
    /// The nearest shape a sphere meets moving along a direction. A sphere that starts overlapping a shape hits it
    /// at distance 0 with a zero point. A radius of 0 casts a ray.
    /// </summary>
    public static bool CastSphere(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        hit = default;
        var w = PhysicsWorld.Current;
        if (!ValidCast(w, origin, ref direction, maxDistance, radius)) return false;
        // The ray path also changes what happens at the start: a ray that begins inside a shape
        // ignores it, while a sphere with any positive radius hits it at distance 0.
        if (radius == 0f) return CastRay(origin, direction, out hit, maxDistance, mask, triggers);
        // Shapes overlapped at the start must be kept, so rejectInside is false here, unlike for
        // rays.
        var f = w.Query.Begin(w.Rules, mask ?? LayerMask.DefaultCast, triggers, rejectInside: false);
        var tree = w.Native.DynamicTree;
        JVector o = origin, d = direction;
        // The sweep vector is the unit direction, so lambda is already a distance and goes to
        // SweepHit unscaled.
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastSphere(radius, o, d, f.SweepPre, null, out var proxy, out _, out var onShape, out var normal, out float lambda)
            : tree.SweepCastSphere(radius, o, d, maxDistance, f.SweepPre, null, out proxy, out _, out onShape, out normal, out lambda);
        if (!found || PhysicsWorld.OwnerOf(proxy) is not { } owner) return false;
        // A sphere falling onto a floor gets the native normal (0, -1, 0), which SweepHit flips to
        // (0, 1, 0). At distance 0 it uses the reversed cast direction instead.
        hit = SweepHit(owner, direction, lambda, onShape, normal);
        return true;
    }

    public static bool CastSphere(Ray ray, float radius, out RayHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default) =>
        CastSphere(ray.Origin, radius, ray.Direction, out hit, maxDistance, mask, triggers);

    /// <summary>The nearest shape a box (centre, half extents, rotation) meets moving along a direction; overlap at the start hits at distance 0.</summary>
    public static bool CastBox(Vector3 centre, Vector3 halfExtents, Quaternion rotation, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        hit = default;
        var w = PhysicsWorld.Current;
        // The three checks cover the cast, the box size and the rotation; they run before the
        // query begins, and a failure returns false with the default hit.
        if (!ValidCast(w, centre, ref direction, maxDistance) || !ValidVolume(w, centre, halfExtents) || !MathX.IsFinite(rotation)) return false;
        var f = w.Query.Begin(w.Rules, mask ?? LayerMask.DefaultCast, triggers, rejectInside: false);
        var tree = w.Native.DynamicTree;
        // Each half extent is raised to at least MinDimension, so a box given as flat is swept
        // with some thickness.
        JVector o = centre, d = direction, half = Vector3.Max(halfExtents, new Vector3(PhysicsShape.MinDimension));
        JQuaternion q = MathX.SafeNormalize(rotation);
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.SweepCastBox(half, q, o, d, f.SweepPre, null, out var proxy, out _, out var onShape, out var normal, out float lambda)
            : tree.SweepCastBox(half, q, o, d, maxDistance, f.SweepPre, null, out proxy, out _, out onShape, out normal, out lambda);
        if (!found || PhysicsWorld.OwnerOf(proxy) is not { } owner) return false;
        hit = SweepHit(owner, direction, lambda, onShape, normal);
        return true;
    }

    /// <summary>Every shape a moving sphere meets, one hit each, nearest first; fills <paramref name="results"/> with the nearest that fit.</summary>
    public static int CastSphereAll(Ray ray, float radius, Span<RayHit> results, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherSphereHits(w, ray.Origin, radius, ray.Direction, maxDistance, mask, triggers);
        return CopyOut(w.QueryHits, results);
    }

    public static List<RayHit> CastSphereAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherSphereHits(w, ray.Origin, radius, ray.Direction, maxDistance, mask, triggers);
        return TakeList(w.QueryHits);
    }

    /// <summary>
    /// Fills QueryHits with the nearest hit per shape, sorted by distance. Refused input leaves the
    /// list empty, because it is cleared before the check.
    /// </summary>
    static void GatherSphereHits(PhysicsWorld w, Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask? mask, TriggerHits triggers)
    {
        var hits = w.QueryHits;
        hits.Clear();
        if (!ValidCast(w, origin, ref direction, maxDistance, radius)) return;
        if (radius == 0f)
        {
            // GatherRayHits clears and fills the same QueryHits list, so callers read the result
            // in the same way.
            GatherRayHits(w, origin, direction, maxDistance, mask, triggers);
            return;
        }
        // The path needs a finite end: infinity times a zero component of the direction would give
        // NaN. The sweep therefore stops at UnboundedSweepReach, for an infinite limit and for a
        // finite one beyond it.
        float reach = MathF.Min(maxDistance, UnboundedSweepReach);
        var f = w.Query.Begin(w.Rules, mask ?? LayerMask.DefaultCast, triggers, rejectInside: false);
        JVector o = origin, sweep = direction * reach;
        var end = origin + direction * reach;
        var r = new Vector3(radius);
        // Encloses the whole path of the sphere: from the origin along +X with reach 10 and radius
        // 1 it spans (-1, -1, -1) to (11, 1, 1).
        var box = new JBoundingBox(Vector3.Min(origin, end) - r, Vector3.Max(origin, end) + r);
        ref var sink = ref w.Sink;
        sink.Clear();
        w.Native.DynamicTree.Query(ref sink, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        for (int i = 0; i < sink.Count; i++)
        {
            var proxy = sink[i];
            if (!f.Accept(proxy)) continue;
            var near = proxy.WorldBoundingBox;
            // Growing the candidate's box by the radius lets the centre's path stand in for the
            // sphere. This discards much of what a slanted sweep's large search box picks up; the
            // grown corners are too generous, so the exact sweep still decides.
            var inflated = new JBoundingBox((Vector3)near.Min - r, (Vector3)near.Max + r);
            if (!inflated.SegmentIntersect(o, sweep)) continue;
            if (!((ISweepTestable)proxy).Sweep(sphere, JQuaternion.Identity, o, sweep, out _, out var onShape, out var normal, out float lambda)) continue;
            // Here the sweep vector is the full path, so lambda is a fraction of it: 0.25 with a
            // reach of 20 is a distance of 5. Passing lambda on unscaled would give wrong
            // distances and a wrong order.
            float distance = lambda * reach;
            if (distance > maxDistance) continue;
            // Parts of one mesh can each be hit, so AddNearest gets the query's stamp to keep a
            // single hit per owner.
            AddNearest(hits, f.Stamp, SweepHit(((IShapePart)proxy).Owner, direction, distance, onShape, normal));
        }
        // Emptying the sink drops its references, so the world does not keep removed parts alive
        // between queries.
        sink.Clear();
        SortByDistance(hits);
    }

    /// <summary>A sweep hit: native normals point from the moving shape to the one met, ours face the cast.</summary>
    static RayHit SweepHit(PhysicsShape owner, Vector3 direction, float distance, Vector3 onShape, Vector3 normal) =>
        distance <= 0f ? new RayHit(Vector3.Zero, -direction, 0f, owner) : new RayHit(onShape, -normal, distance, owner);
}
