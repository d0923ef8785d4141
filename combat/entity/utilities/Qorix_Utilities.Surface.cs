using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>
    /// The vertex of the entity's first mesh nearest the point (taken in the entity's own space), when it lies
    /// within 3 of the point; otherwise, or without a mesh, the point itself.
    /// </summary>
    public static Vector3 GetClosestSurfaceFromPosition(Qorix_IEntity? Entity, Vector3 Position)
    {
        if (Entity is null || !Entity.gameObject) return Position;
        var mesh = FirstMesh(Entity.gameObject);
        if (mesh is null) return Position;
        var vertices = mesh.Vertices;
        if (vertices.Length == 0) return Position;
        var t = Entity.transform;
        var local = t.InverseTransformPoint(Position);
        int kept = ClosestIndex(vertices, local);
        var world = t.TransformPoint(vertices[kept]);
        return Vector3.Distance(world, Position) <= 3f ? world : Position;
    }

    static Mesh? FirstMesh(SceneObject obj)
    {
        foreach (var filter in obj.GetAllInChildren<MeshFilter>(false))
        {
            if (filter.Mesh is { } mesh) return mesh;
        }
        return null;
    }

    /// <summary>
    /// The nearest candidate: the first is kept, a strictly nearer one replaces it, and a kept exact match is kept:
    /// nothing is nearer than distance 0.
    /// </summary>
    static int ClosestIndex(ReadOnlySpan<Vector3> points, Vector3 target)
    {
        int kept = 0;
        float best = Vector3.DistanceSquared(points[0], target);
        for (int i = 1; i < points.Length && best > 0f; i++)
        {
            float d = Vector3.DistanceSquared(points[i], target);
            if (d < best)
            {
                best = d;
                kept = i;
            }
        }
        return kept;
    }
}
