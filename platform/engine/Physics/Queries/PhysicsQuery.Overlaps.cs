/*
 * Finds which shapes overlap a sphere or a box where it stands, without distances or contact
 * points. The public methods take the current world and call a Gather method, which checks the
 * volume, works out its bounds and passes a probe to GatherOverlaps. That method searches the
 * world's tree by bounding box, then tests each accepted candidate exactly. Results travel through
 * the world's shared QueryShapes list and Sink, so a query must be done with them before another
 * starts on the same world.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dorsk.Engine;

public static partial class PhysicsQuery
{
    /// <summary>The shapes overlapping a sphere (every layer unless a mask is given); fills <paramref name="results"/> with those that fit.</summary>
    public static int ShapesInSphere(Vector3 centre, float radius, Span<PhysicsShape> results, LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherInSphere(w, centre, radius, mask, triggers, firstOnly: false);
        return CopyOut(w.QueryShapes, results);
    }

    public static List<PhysicsShape> ShapesInSphere(Vector3 centre, float radius, LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherInSphere(w, centre, radius, mask, triggers, firstOnly: false);
        return TakeList(w.QueryShapes);
    }

    /// <summary>Whether any shape overlaps a sphere.</summary>
    public static bool AnyInSphere(Vector3 centre, float radius, LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherInSphere(w, centre, radius, mask, triggers, firstOnly: true);
        bool any = w.QueryShapes.Count > 0;
        // The other queries hand the list to CopyOut or TakeList; here only the count is needed,
        // so it is read first and the list emptied by hand.
        w.QueryShapes.Clear();
        return any;
    }

    /// <summary>The shapes overlapping a box given by its centre, half extents and rotation; fills <paramref name="results"/> with those that fit.</summary>
    public static int ShapesInBox(Vector3 centre, Vector3 halfExtents, Span<PhysicsShape> results, Quaternion? rotation = null,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherInBox(w, centre, halfExtents, rotation ?? Quaternion.Identity, mask, triggers);
        return CopyOut(w.QueryShapes, results);
    }

    public static List<PhysicsShape> ShapesInBox(Vector3 centre, Vector3 halfExtents, Quaternion? rotation = null,
        LayerMask? mask = null, TriggerHits triggers = TriggerHits.Default)
    {
        var w = PhysicsWorld.Current;
        GatherInBox(w, centre, halfExtents, rotation ?? Quaternion.Identity, mask, triggers);
        return TakeList(w.QueryShapes);
    }

    static void GatherInSphere(PhysicsWorld w, Vector3 centre, float radius, LayerMask? mask, TriggerHits triggers, bool firstOnly)
    {
        // Clearing comes before the check, so a refused volume leaves an empty list and not the
        // shapes of the previous query.
        w.QueryShapes.Clear();
        if (!ValidVolume(w, centre, new Vector3(radius))) return;
        var r = new Vector3(radius);
        var box = new JBoundingBox(centre - r, centre + r);
        // Only the exact probe is raised to MinDimension; the search box keeps the radius as
        // given.
        GatherOverlaps(w, SupportPrimitives.CreateSphere(MathF.Max(radius, PhysicsShape.MinDimension)), JQuaternion.Identity, centre, box, mask, triggers, firstOnly);
    }

    static void GatherInBox(PhysicsWorld w, Vector3 centre, Vector3 halfExtents, Quaternion rotation, LayerMask? mask, TriggerHits triggers)
    {
        w.QueryShapes.Clear();
        if (!ValidVolume(w, centre, halfExtents) || !MathX.IsFinite(rotation)) return;
        rotation = MathX.SafeNormalize(rotation);
        // Rotation is multiplied in before translation, so the box turns about its own centre. The
        // tree needs an axis-aligned box: half extents (1, 1, 1) turned 45 degrees about Y reach
        // about 1.41 along X and Z.
        var bounds = ShapeBounds.Box(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre), Vector3.Zero, halfExtents);
        var box = new JBoundingBox(bounds.Min, bounds.Max);
        var half = Vector3.Max(halfExtents, new Vector3(PhysicsShape.MinDimension));
        GatherOverlaps(w, SupportPrimitives.CreateBox(half), rotation, centre, box, mask, triggers, firstOnly: false);
    }

    static void GatherOverlaps<T>(PhysicsWorld w, in T probe, JQuaternion orientation, JVector position, in JBoundingBox box,
        LayerMask? mask, TriggerHits triggers, bool firstOnly) where T : ISupportMappable
    {
        var found = w.QueryShapes;
        var f = w.Query.Begin(w.Rules, mask ?? LayerMask.All, triggers, rejectInside: false);
        // PartSink is a struct, so it is taken by ref: a copy would keep its own count and any
        // grown array, and the world's sink would stay empty.
        ref var sink = ref w.Sink;
        sink.Clear();
        w.Native.DynamicTree.Query(ref sink, box);
        for (int i = 0; i < sink.Count; i++)
        {
            var proxy = sink[i];
            if (!f.Accept(proxy)) continue;
            var owner = ((IShapePart)proxy).Owner;
            // A mesh has one part per triangle, so an owner can turn up many times. The stamp
            // marks owners already found by this query: a sphere touching twelve triangles of one
            // mesh adds it once.
            if (owner._queryStamp == f.Stamp) continue;
            var part = (RigidBodyShape)proxy;
            var body = part.RigidBody;
            if (!NarrowPhase.Overlap(probe, part, orientation, body.Orientation, position, body.Position)) continue;
            // Stamped only after a real overlap, so a triangle that misses does not stop a later
            // one of the same mesh from counting.
            owner._queryStamp = f.Stamp;
            found.Add(owner);
            if (firstOnly) break;
        }
        sink.Clear();
    }
}
