using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dorsk.Engine;

/// <summary>
/// A triangle-mesh shape. Front faces wind clockwise seen from the front; rays pass through back faces.
/// A mesh on a moving body is carried as its convex hull (asked for with <see cref="Convex"/>, or logged once).
/// </summary>
public sealed class MeshCollider : Collider
{
    [Serialized] Vector3[] _vertices = [];
    [Serialized] int[] _triangles = [];
    [Serialized] bool _convex;

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>Use the convex hull of the vertices instead of the triangles.</summary>
    public bool Convex
    {
        get => _convex;
        set
        {
            if (_convex == value) return;
            _convex = value;
            GeometryChanged();
        }
    }

    /// <summary>Replaces the mesh with copies of the given buffers; a broken buffer is logged and the old mesh kept.</summary>
    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        if (MeshParts.Problem(vertices, triangles) is { } problem)
        {
            Log.Warning($"MeshCollider on '{Name}': {problem}; the mesh is unchanged");
            return;
        }
        _vertices = (Vector3[])vertices.Clone();
        _triangles = (int[])triangles.Clone();
        GeometryChanged();
    }

    internal override void BuildParts(in Placement p, bool convex, List<RigidBodyShape> into)
    {
        if (convex && !_convex && _said.First(WarnOnce.MeshOnMovingBody))
            Log.Warning($"MeshCollider on '{Name}' sits on a moving body and is carried as its convex hull");
        MeshParts.Build(this, p, _vertices, _triangles, convex || _convex, into);
    }

    internal override void EstimateMass(in Placement p, out float volume, out Vector3 centre) =>
        MeshParts.EstimateMass(p, _vertices, out volume, out centre);

    internal override Bounds ComputeBounds() => ShapeBounds.Points(_vertices, Transform.LocalToWorld);
}
