using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>
/// A mesh's streams converted for upload: into the library's mirrored frame, with missing normals, colours and
/// texture coordinates filled in, indices narrowed to 16 bits or expanded when they do not fit. Buffers are reused.
/// </summary>
internal sealed class MeshStaging
{
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
    public Vector2[] Uvs = [];
    public uint[] Colors = [];
    /// <summary>The part each vertex follows, as a float for the vertex stream; filled only for meshes with parts.</summary>
    public float[] Parts = [];
    public bool HasParts;
    public ushort[] Indices = [];
    public int VertexCount;
    public int IndexCount;
    public bool Indexed;
    public readonly List<(int Start, int Count)> SubMeshes = new();
    Vector3[] _smooth = [];

    public void Fill(Mesh mesh)
    {
        SubMeshes.Clear();
        int vertices = mesh.VertexCount;
        int indices = mesh.IndexCount;
        Indexed = vertices <= ushort.MaxValue + 1;
        HasParts = !mesh.Parts.IsEmpty;
        var normals = mesh.Normals.IsEmpty ? SmoothNormals(mesh) : mesh.Normals;
        Grow(Indexed ? vertices : indices);
        if (Indexed)
        {
            for (int i = 0; i < vertices; i++) Put(i, mesh, normals, i);
            if (Indices.Length < indices) Indices = new ushort[Math.Max(indices, Indices.Length * 2)];
        }
        // Either way, triangles are walked in the library's corner order; indexed meshes keep the index, the
        // others get a vertex of their own for every corner.
        int at = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            SubMeshes.Add((at, tris.Length));
            for (int i = 0; i < tris.Length; i++)
            {
                int v = tris[i - i % 3 + RaylibFrame.Corner(i % 3)];
                if (Indexed) Indices[at] = (ushort)v;
                else Put(at, mesh, normals, v);
                at++;
            }
        }
        VertexCount = Indexed ? vertices : indices;
        IndexCount = Indexed ? indices : 0;
    }

    void Put(int i, Mesh mesh, ReadOnlySpan<Vector3> normals, int v)
    {
        var uvs = mesh.UVs;
        var colors = mesh.Colors;
        Put(i, mesh.Vertices[v], normals[v], uvs.IsEmpty ? default : uvs[v], colors.IsEmpty ? Color.White : colors[v]);
        if (HasParts)
        {
            if (Parts.Length < Positions.Length) Parts = new float[Positions.Length];
            Parts[i] = mesh.Parts[v];
        }
    }

    void Put(int i, Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        Positions[i] = RaylibFrame.Point(position);
        Normals[i] = RaylibFrame.Direction(normal);
        Uvs[i] = uv;
        Colors[i] = Pack(color);
    }

    // Growth doubles, so meshes rebuilt every frame at a rising size (particles) settle quickly.
    void Grow(int count)
    {
        if (Positions.Length >= count) return;
        count = Math.Max(count, Positions.Length * 2);
        Positions = new Vector3[count];
        Normals = new Vector3[count];
        Uvs = new Vector2[count];
        Colors = new uint[count];
    }

    ReadOnlySpan<Vector3> SmoothNormals(Mesh mesh)
    {
        // The mesh keeps no normals of its own; work them out here rather than change the caller's mesh.
        if (_smooth.Length < mesh.VertexCount) _smooth = new Vector3[Math.Max(mesh.VertexCount, _smooth.Length * 2)];
        var span = _smooth.AsSpan(0, mesh.VertexCount);
        mesh.ComputeNormals(span);
        return span;
    }

    /// <summary>A colour as four bytes in memory order red, green, blue, alpha.</summary>
    public static uint Pack(Color c)
    {
        uint r = ToByte(c.R), g = ToByte(c.G), b = ToByte(c.B), a = ToByte(c.A);
        return r | (g << 8) | (b << 16) | (a << 24);
    }

    static uint ToByte(float v) => (uint)(MathX.Clamp01(float.IsNaN(v) ? 0f : v) * 255f + 0.5f);
}
