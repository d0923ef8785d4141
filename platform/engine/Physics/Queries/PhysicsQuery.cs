using System.Numerics;
using System.Runtime.InteropServices;

namespace Dorsk.Engine;

/// <summary>
/// Casts and overlap tests against the shapes of the running game. A mask picks the layers (casts default to
/// every layer but the ignore-rays one, overlap tests to all); triggers are returned as
/// <see cref="PhysicsSettings.QueriesHitTriggers"/> says unless the call chooses. The forms that fill a caller's
/// buffer allocate nothing; the forms that return a list make a new one.
/// </summary>
public static partial class PhysicsQuery
{
    /// <summary>How far an unbounded sweep that collects every hit looks.</summary>
    public const float UnboundedSweepReach = 10_000f;

    /// <summary>The point of <paramref name="shape"/> nearest to <paramref name="point"/> (the point itself inside it).</summary>
    public static Vector3 ClosestPoint(PhysicsShape shape, Vector3 point) =>
        EngineObject.Exists(shape) ? shape.ClosestPoint(point) : point;

    /// <summary>Checks a cast's input; bad input is logged once per run and gives no hits.</summary>
    static bool ValidCast(PhysicsWorld w, Vector3 origin, ref Vector3 direction, float maxDistance, float radius = 0f)
    {
        if (!MathX.IsFinite(origin) || !MathX.IsFinite(direction) || float.IsNaN(maxDistance) || !(radius >= 0f) || !float.IsFinite(radius))
        {
            if (w.QuerySaid.First(WarnOnce.NonFinite)) Log.Warning($"A physics cast with origin {origin}, direction {direction}, distance {maxDistance}, radius {radius} was ignored");
            return false;
        }
        direction = MathX.Normalized(direction);
        if (direction == Vector3.Zero)
        {
            if (w.QuerySaid.First(WarnOnce.BadValue)) Log.Warning("A physics cast along a zero direction was ignored");
            return false;
        }
        return maxDistance > 0f;
    }

    static bool ValidVolume(PhysicsWorld w, Vector3 centre, Vector3 extents)
    {
        if (MathX.IsFinite(centre) && MathX.IsFinite(extents) && extents.X >= 0f && extents.Y >= 0f && extents.Z >= 0f) return true;
        if (w.QuerySaid.First(WarnOnce.NonFinite)) Log.Warning($"A physics overlap test at {centre} of extents {extents} was ignored");
        return false;
    }

    /// <summary>Stable insertion sort by distance: hits are few, and equal distances keep the order they were found in.</summary>
    static void SortByDistance(List<RayHit> hits)
    {
        var span = CollectionsMarshal.AsSpan(hits);
        for (int i = 1; i < span.Length; i++)
        {
            var h = span[i];
            int j = i - 1;
            while (j >= 0 && span[j].Distance > h.Distance)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = h;
        }
    }

    /// <summary>Keeps one hit per shape, the nearest (a mesh can be met on several triangles).</summary>
    static void AddNearest(List<RayHit> hits, int stamp, in RayHit hit)
    {
        var owner = hit.Shape;
        if (owner._queryStamp == stamp)
        {
            if (hit.Distance < hits[owner._queryIndex].Distance) hits[owner._queryIndex] = hit;
            return;
        }
        owner._queryStamp = stamp;
        owner._queryIndex = hits.Count;
        hits.Add(hit);
    }

    static int CopyOut<T>(List<T> from, Span<T> to)
    {
        int n = Math.Min(from.Count, to.Length);
        CollectionsMarshal.AsSpan(from)[..n].CopyTo(to);
        from.Clear();
        return n;
    }

    static List<T> TakeList<T>(List<T> from)
    {
        var list = new List<T>(from);
        from.Clear();
        return list;
    }
}
