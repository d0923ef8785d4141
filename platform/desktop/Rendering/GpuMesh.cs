using System.Numerics;
using Dorsk.Engine;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>
/// A mesh uploaded to the graphics card: one vertex array with position, texture, normal and colour streams and
/// 16-bit indices per sub-mesh range. Meshes beyond 16-bit indexing are expanded to plain triangles instead.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const uint PositionSlot = 0, UvSlot = 1, NormalSlot = 2, ColorSlot = 3, PartSlot = 5;

    uint _vao;
    uint _positions, _uvs, _normals, _colors, _parts, _indices;
    int _vertexCapacity;
    int _indexCapacity;

    public int Version = int.MinValue;
    public bool Indexed;
    public int VertexCount;
    public bool HasVertexColors;
    /// <summary>Vertices follow parts moved on the card (a figure drawn by a rig renderer).</summary>
    public bool HasParts;
    /// <summary>First index (or vertex, when not indexed) and count of each sub-mesh.</summary>
    public readonly List<(int Start, int Count)> SubMeshes = new();

    public uint Vao => _vao;

    public bool IsEmpty => VertexCount == 0;

    /// <summary>Uploads <paramref name="mesh"/>, reusing the buffers when the sizes still fit.</summary>
    public void Upload(Mesh mesh, MeshStaging staging)
    {
        Version = mesh.Version;
        staging.Fill(mesh);
        VertexCount = staging.VertexCount;
        HasVertexColors = !mesh.Colors.IsEmpty;
        bool parts = staging.HasParts;
        // A mesh that gains or loses its parts needs its vertex array laid out again.
        bool relayout = parts != HasParts;
        HasParts = parts;
        Indexed = staging.Indexed;
        SubMeshes.Clear();
        SubMeshes.AddRange(staging.SubMeshes);
        if (VertexCount == 0) return;
        if (_vao == 0 || relayout || VertexCount > _vertexCapacity || staging.IndexCount > _indexCapacity) Create(staging);
        else Update(staging);
    }

    void Create(MeshStaging s)
    {
        Release();
        // A mesh that grew once is likely to grow again (effects are rebuilt every frame): leave room.
        bool grown = _vertexCapacity > 0;
        _vertexCapacity = grown ? Math.Max(s.VertexCount, _vertexCapacity * 2) : s.VertexCount;
        _indexCapacity = grown ? Math.Max(s.IndexCount, _indexCapacity * 2) : s.IndexCount;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _positions = Stream(_vertexCapacity * 12, PositionSlot, 3, Rlgl.FLOAT, false);
        _uvs = Stream(_vertexCapacity * 8, UvSlot, 2, Rlgl.FLOAT, false);
        _normals = Stream(_vertexCapacity * 12, NormalSlot, 3, Rlgl.FLOAT, false);
        _colors = Stream(_vertexCapacity * 4, ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true);
        if (HasParts) _parts = Stream(_vertexCapacity * 4, PartSlot, 1, Rlgl.FLOAT, false);
        if (s.Indexed && _indexCapacity > 0) _indices = Rlgl.LoadVertexBufferElement(null, _indexCapacity * 2, true);
        Rlgl.DisableVertexArray();
        Update(s);
    }

    void Update(MeshStaging s)
    {
        // Writing the index buffer binds it to whichever vertex array is bound: make that this mesh's own.
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* p = s.Positions) Rlgl.UpdateVertexBuffer(_positions, p, s.VertexCount * 12, 0);
        fixed (Vector2* p = s.Uvs) Rlgl.UpdateVertexBuffer(_uvs, p, s.VertexCount * 8, 0);
        fixed (Vector3* p = s.Normals) Rlgl.UpdateVertexBuffer(_normals, p, s.VertexCount * 12, 0);
        fixed (uint* p = s.Colors) Rlgl.UpdateVertexBuffer(_colors, p, s.VertexCount * 4, 0);
        if (_parts != 0)
        {
            fixed (float* p = s.Parts) Rlgl.UpdateVertexBuffer(_parts, p, s.VertexCount * 4, 0);
        }
        if (s.Indexed && _indices != 0)
        {
            fixed (ushort* p = s.Indices) Rlgl.UpdateVertexBufferElements(_indices, p, s.IndexCount * 2, 0);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>An empty stream of <paramref name="bytes"/> bound to a vertex slot of the array being built.</summary>
    static uint Stream(int bytes, uint slot, int components, int type, bool normalized)
    {
        uint id = Rlgl.LoadVertexBuffer(null, bytes, true);
        Rlgl.SetVertexAttribute(slot, components, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return id;
    }

    void Release()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_uvs);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_colors);
        if (_indices != 0) Rlgl.UnloadVertexBuffer(_indices);
        if (_parts != 0) Rlgl.UnloadVertexBuffer(_parts);
        Rlgl.UnloadVertexArray(_vao);
        _vao = _positions = _uvs = _normals = _colors = _parts = _indices = 0;
    }

    public void Dispose() => Release();
}
