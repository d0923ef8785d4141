using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Vertices with normals, colours and texture coordinates, and triangles in one or more sub-meshes. Triangles are
/// wound clockwise seen from their front. Built in order: <see cref="Clear"/>, vertices, then the other vertex
/// streams, then triangles. Storage is reused, so a mesh rebuilt every frame at a steady size does not allocate.
/// </summary>
public sealed partial class Mesh : Asset
{
    Vector3[] _positions = [];
    Vector3[] _normals = [];
    Color[] _colors = [];
    Vector2[] _uvs = [];
    int _vertexCount;
    bool _hasNormals, _hasColors, _hasUvs;
    readonly List<IndexList> _subMeshes = [new()];
    Bounds _bounds;
    int _version;

    sealed class IndexList
    {
        public int[] Indices = [];
        public int Count;
    }

    public Mesh(string name = "Mesh") : base(name) { }

    /// <summary>Grows with every change, so the desktop knows when to upload again.</summary>
    public int Version => _version;

    public int VertexCount => _vertexCount;

    public ReadOnlySpan<Vector3> Vertices => _positions.AsSpan(0, _vertexCount);

    /// <summary>Empty until normals are set or recalculated.</summary>
    public ReadOnlySpan<Vector3> Normals => _hasNormals ? _normals.AsSpan(0, _vertexCount) : default;

    /// <summary>Empty when the mesh has no vertex colours (it is then drawn white, tinted by the material).</summary>
    public ReadOnlySpan<Color> Colors => _hasColors ? _colors.AsSpan(0, _vertexCount) : default;

    public ReadOnlySpan<Vector2> UVs => _hasUvs ? _uvs.AsSpan(0, _vertexCount) : default;

    public int SubMeshCount => _subMeshes.Count;

    /// <summary>The local box around every vertex.</summary>
    public Bounds Bounds => _bounds;

    /// <summary>Every triangle index of sub-mesh 0.</summary>
    public ReadOnlySpan<int> Triangles => GetTriangles(0);

    public ReadOnlySpan<int> GetTriangles(int subMesh)
    {
        if ((uint)subMesh >= (uint)_subMeshes.Count) return default;
        var t = _subMeshes[subMesh];
        return t.Indices.AsSpan(0, t.Count);
    }

    /// <summary>Total triangle indices over all sub-meshes.</summary>
    public int IndexCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _subMeshes.Count; i++) n += _subMeshes[i].Count;
            return n;
        }
    }

    /// <summary>Removes every vertex and triangle; the sub-mesh count returns to 1.</summary>
    public void Clear()
    {
        _vertexCount = 0;
        _hasNormals = _hasColors = _hasUvs = _hasParts = false;
        if (_subMeshes.Count > 1) _subMeshes.RemoveRange(1, _subMeshes.Count - 1);
        _subMeshes[0].Count = 0;
        _bounds = default;
        _version++;
    }

    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        for (int i = 0; i < positions.Length; i++)
        {
            if (!MathX.IsFinite(positions[i]))
            {
                Log.Error($"Mesh '{Name}': vertex {i} is not finite; the vertices were not changed");
                return;
            }
        }
        if (positions.Length != _vertexCount)
        {
            // Streams of the old size no longer match; they must be set again.
            _hasNormals = _hasColors = _hasUvs = _hasParts = false;
            if (HighestIndex() >= positions.Length)
            {
                Log.Error($"Mesh '{Name}': triangles point past the new {positions.Length} vertices and were removed");
                for (int i = 0; i < _subMeshes.Count; i++) _subMeshes[i].Count = 0;
            }
        }
        Fit(ref _positions, positions.Length);
        positions.CopyTo(_positions);
        _vertexCount = positions.Length;
        RecalculateBounds();
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        if (!MatchesVertexCount(normals.Length, "normals")) return;
        Fit(ref _normals, normals.Length);
        normals.CopyTo(_normals);
        _hasNormals = normals.Length > 0;
        _version++;
    }

    public void SetColors(ReadOnlySpan<Color> colors)
    {
        if (!MatchesVertexCount(colors.Length, "colours")) return;
        Fit(ref _colors, colors.Length);
        colors.CopyTo(_colors);
        _hasColors = colors.Length > 0;
        _version++;
    }

    public void SetUVs(ReadOnlySpan<Vector2> uvs)
    {
        if (!MatchesVertexCount(uvs.Length, "texture coordinates")) return;
        Fit(ref _uvs, uvs.Length);
        uvs.CopyTo(_uvs);
        _hasUvs = uvs.Length > 0;
        _version++;
    }

    /// <summary>Sets the triangles of a sub-mesh, adding sub-meshes up to it; every index must name a vertex.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        if (subMesh < 0 || subMesh > 255)
        {
            Log.Error($"Mesh '{Name}': sub-mesh {subMesh} is outside 0..255");
            return;
        }
        if (indices.Length % 3 != 0)
        {
            Log.Error($"Mesh '{Name}': {indices.Length} triangle indices is not a multiple of 3");
            return;
        }
        for (int i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)_vertexCount)
            {
                Log.Error($"Mesh '{Name}': triangle index {indices[i]} is outside the {_vertexCount} vertices");
                return;
            }
        }
        while (_subMeshes.Count <= subMesh) _subMeshes.Add(new IndexList());
        var t = _subMeshes[subMesh];
        Fit(ref t.Indices, indices.Length);
        indices.CopyTo(t.Indices);
        t.Count = indices.Length;
        _version++;
    }

    /// <summary>Drops sub-meshes above <paramref name="count"/> or adds empty ones.</summary>
    public void SetSubMeshCount(int count)
    {
        count = Math.Clamp(count, 1, 256);
        if (_subMeshes.Count > count) _subMeshes.RemoveRange(count, _subMeshes.Count - count);
        while (_subMeshes.Count < count) _subMeshes.Add(new IndexList());
        _version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' faces.</summary>
    public void RecalculateNormals()
    {
        Fit(ref _normals, _vertexCount);
        ComputeNormals(_normals.AsSpan(0, _vertexCount));
        _hasNormals = _vertexCount > 0;
        _version++;
    }

    /// <summary>Writes the smooth normals of the current triangles into <paramref name="into"/> (one per vertex) without changing the mesh.</summary>
    public void ComputeNormals(Span<Vector3> into)
    {
        into = into[.._vertexCount];
        into.Clear();
        for (int s = 0; s < _subMeshes.Count; s++)
        {
            var t = _subMeshes[s];
            for (int i = 0; i + 2 < t.Count; i += 3)
            {
                int a = t.Indices[i], b = t.Indices[i + 1], c = t.Indices[i + 2];
                // Clockwise front faces in a left-handed frame: this cross product points out of the front.
                var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
                into[a] += face;
                into[b] += face;
                into[c] += face;
            }
        }
        for (int i = 0; i < into.Length; i++)
        {
            var n = MathX.Normalized(into[i]);
            into[i] = n == Vector3.Zero ? Vector3.UnitY : n;
        }
    }

    // Renderers filed as standing still that draw this mesh; when its box changes under them they are refiled.
    internal int _standingUsers;

    /// <summary>Bumped whenever the box of a mesh drawn by still renderers changes.</summary>
    [ThreadStatic] internal static int t_standingBoundsChanges;

    public void RecalculateBounds()
    {
        var before = _bounds;
        if (_vertexCount == 0)
        {
            _bounds = default;
        }
        else
        {
            var min = _positions[0];
            var max = min;
            for (int i = 1; i < _vertexCount; i++)
            {
                min = Vector3.Min(min, _positions[i]);
                max = Vector3.Max(max, _positions[i]);
            }
            _bounds = Bounds.FromMinMax(min, max);
        }
        _version++;
        if (_standingUsers > 0 && _bounds != before) t_standingBoundsChanges++;
    }

    bool MatchesVertexCount(int length, string what)
    {
        if (length == 0 || length == _vertexCount) return true;
        Log.Error($"Mesh '{Name}': {length} {what} for {_vertexCount} vertices; the {what} were not changed");
        return false;
    }

    int HighestIndex()
    {
        int max = -1;
        for (int s = 0; s < _subMeshes.Count; s++)
        {
            var t = _subMeshes[s];
            for (int i = 0; i < t.Count; i++) max = Math.Max(max, t.Indices[i]);
        }
        return max;
    }

    static void Fit<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }
}
