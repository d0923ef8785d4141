using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dorsk.Engine;

/// <summary>Native parts for triangle meshes: one part per triangle, or one convex hull for a moving body.</summary>
internal static class MeshParts
{
    public static void Build(PhysicsShape owner, in Placement p, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles, bool convex, List<RigidBodyShape> into)
    {
        if (vertices.Length == 0) return;
        var points = new JVector[vertices.Length];
        for (int i = 0; i < points.Length; i++) points[i] = p.Apply(vertices[i]);
        if (convex || triangles.Length == 0)
        {
            into.Add(Hull(owner, points));
            return;
        }
        var mesh = new TriangleMesh(points, triangles, ignoreDegenerated: true);
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++) into.Add(new TrianglePart(owner, mesh, i));
    }

    /// <summary>The convex hull of the points; flat or thin point sets enclose no volume and get their bounding box instead.</summary>
    static RigidBodyShape Hull(PhysicsShape owner, JVector[] points)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (Vector3 p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var size = max - min;
        if (size.X > FlatTolerance && size.Y > FlatTolerance && size.Z > FlatTolerance)
        {
            try
            {
                return new HullPart(owner, points);
            }
            catch (InvalidOperationException)
            {
                // Points on one slanted plane have a volume-less hull too; the box below stands in.
            }
        }
        var box = Vector3.Max(size, new Vector3(FlatTolerance * 2f));
        var centre = (min + max) * 0.5f;
        return centre.LengthSquared() < 1e-12f ? new BoxPart(owner, box) : new PlacedPart(owner, new BoxShape(box), centre, Quaternion.Identity);
    }

    const float FlatTolerance = 0.005f;

    /// <summary>The box of the placed vertices stands in for volume and centre.</summary>
    public static void EstimateMass(in Placement p, ReadOnlySpan<Vector3> vertices, out float volume, out Vector3 centre)
    {
        if (vertices.Length == 0)
        {
            volume = 0f;
            centre = p.Origin;
            return;
        }
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var v in vertices)
        {
            var w = p.Apply(v);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        var size = Vector3.Max(max - min, new Vector3(PhysicsShape.MinDimension));
        volume = size.X * size.Y * size.Z;
        centre = (min + max) * 0.5f;
    }

    /// <summary>Checks a vertex and index buffer; null when fine, else what is wrong.</summary>
    public static string? Problem(Vector3[]? vertices, int[]? triangles)
    {
        if (vertices is null || triangles is null) return "missing vertices or triangles";
        if (triangles.Length % 3 != 0) return $"{triangles.Length} triangle indices is not a multiple of 3";
        foreach (var v in vertices)
        {
            if (!MathX.IsFinite(v)) return "a vertex is not finite";
        }
        foreach (int i in triangles)
        {
            if ((uint)i >= (uint)vertices.Length) return $"index {i} is outside the {vertices.Length} vertices";
        }
        return null;
    }
}
