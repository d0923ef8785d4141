using System.Numerics;
using System.Runtime.InteropServices;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// Collects coloured quads and boxes into one mesh with a sub-mesh per material slot, so a whole block of buildings,
/// or every road marking of a district, draws as one renderer. Triangles are wound to face their normals, as
/// <see cref="MeshBuilder"/> winds them.
/// </summary>
public sealed class GeometryBatch
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Color> _colours = new();
    readonly List<Vector2> _uvs = new();
    readonly List<int>[] _slots;

    public GeometryBatch(int slots)
    {
        _slots = new List<int>[Math.Max(1, slots)];
        for (int i = 0; i < _slots.Length; i++) _slots[i] = new List<int>();
    }

    public int VertexCount => _positions.Count;

    public bool IsEmpty => _positions.Count == 0;

    /// <summary>A flat quad from four corners in order around its edge, facing <paramref name="normal"/>.</summary>
    public void Quad(int slot, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color colour)
    {
        int a = Vertex(p0, normal, colour, new Vector2(0f, 0f));
        int b = Vertex(p1, normal, colour, new Vector2(1f, 0f));
        int c = Vertex(p2, normal, colour, new Vector2(1f, 1f));
        int d = Vertex(p3, normal, colour, new Vector2(0f, 1f));
        Triangle(slot, a, b, c);
        Triangle(slot, a, c, d);
    }

    /// <summary>A flat quad whose texture runs from <paramref name="uvFrom"/> at its first corner to <paramref name="uvTo"/> at its third, repeating past 1.</summary>
    public void Quad(int slot, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color colour, Vector2 uvFrom, Vector2 uvTo)
    {
        int a = Vertex(p0, normal, colour, uvFrom);
        int b = Vertex(p1, normal, colour, new Vector2(uvTo.X, uvFrom.Y));
        int c = Vertex(p2, normal, colour, uvTo);
        int d = Vertex(p3, normal, colour, new Vector2(uvFrom.X, uvTo.Y));
        Triangle(slot, a, b, c);
        Triangle(slot, a, c, d);
    }

    /// <summary>A quad on the ground (or any level), facing up.</summary>
    public void Flat(int slot, float minX, float minZ, float maxX, float maxZ, float y, Color colour) =>
        Quad(slot, new Vector3(minX, y, minZ), new Vector3(maxX, y, minZ), new Vector3(maxX, y, maxZ), new Vector3(minX, y, maxZ), Vector3.UnitY, colour);

    /// <summary>An axis-aligned box between two corners; <paramref name="bottom"/> off leaves out the face no one sees.</summary>
    public void Box(int slot, Vector3 min, Vector3 max, Color colour, bool bottom = false)
    {
        var (x0, y0, z0) = (min.X, min.Y, min.Z);
        var (x1, y1, z1) = (max.X, max.Y, max.Z);
        Quad(slot, new(x0, y1, z0), new(x1, y1, z0), new(x1, y1, z1), new(x0, y1, z1), Vector3.UnitY, colour);
        if (bottom) Quad(slot, new(x0, y0, z0), new(x1, y0, z0), new(x1, y0, z1), new(x0, y0, z1), -Vector3.UnitY, colour);
        Quad(slot, new(x0, y0, z1), new(x1, y0, z1), new(x1, y1, z1), new(x0, y1, z1), Vector3.UnitZ, colour);
        Quad(slot, new(x0, y0, z0), new(x1, y0, z0), new(x1, y1, z0), new(x0, y1, z0), -Vector3.UnitZ, colour);
        Quad(slot, new(x1, y0, z0), new(x1, y0, z1), new(x1, y1, z1), new(x1, y1, z0), Vector3.UnitX, colour);
        Quad(slot, new(x0, y0, z0), new(x0, y0, z1), new(x0, y1, z1), new(x0, y1, z0), -Vector3.UnitX, colour);
    }

    /// <summary>A box centred on a point and turned about the vertical axis by <paramref name="yaw"/> degrees.</summary>
    public void TurnedBox(int slot, Vector3 centre, Vector3 size, float yaw, Color colour)
    {
        int first = _positions.Count;
        Box(slot, -size * 0.5f, size * 0.5f, colour, bottom: false);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
        for (int i = first; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], turn) + centre;
            _normals[i] = Vector3.Transform(_normals[i], turn);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(CollectionsMarshal.AsSpan(_positions));
        mesh.SetNormals(CollectionsMarshal.AsSpan(_normals));
        mesh.SetColors(CollectionsMarshal.AsSpan(_colours));
        mesh.SetUVs(CollectionsMarshal.AsSpan(_uvs));
        mesh.SetSubMeshCount(_slots.Length);
        for (int i = 0; i < _slots.Length; i++) mesh.SetTriangles(CollectionsMarshal.AsSpan(_slots[i]), i);
        return mesh;
    }

    int Vertex(Vector3 position, Vector3 normal, Color colour, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colours.Add(colour);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    void Triangle(int slot, int a, int b, int c)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, _normals[a]) < 0f) (b, c) = (c, b);
        var list = _slots[Math.Clamp(slot, 0, _slots.Length - 1)];
        list.Add(a);
        list.Add(b);
        list.Add(c);
    }
}
