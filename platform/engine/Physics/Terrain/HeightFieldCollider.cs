using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dorsk.Engine;

/// <summary>
/// Ground shaped by a grid of heights. The grid starts at the object's origin and spans <see cref="Size"/> along
/// local +X and +Z; heights are local Y values, row by row along Z (index = z * <see cref="SamplesX"/> + x).
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    [Serialized] float[] _heights = new float[4];
    [Serialized] int _samplesX = 2;
    [Serialized] int _samplesZ = 2;
    [Serialized] Vector2 _size = new(10f, 10f);
    Vector3[]? _vertices;
    int[]? _triangles;

    public int SamplesX => _samplesX;

    public int SamplesZ => _samplesZ;

    /// <summary>Extent of the grid along local X and Z.</summary>
    public Vector2 Size => _size;

    public ReadOnlySpan<float> Heights => _heights;

    /// <summary>Replaces the grid; a grid smaller than 2 x 2, a wrong count or non-finite values are logged and the old grid kept.</summary>
    public void SetHeights(float[] heights, int samplesX, int samplesZ, Vector2 size)
    {
        string? problem = samplesX < 2 || samplesZ < 2 ? $"a {samplesX} x {samplesZ} grid is too small"
            : heights is null || heights.Length != samplesX * samplesZ ? $"{heights?.Length ?? 0} heights do not fill a {samplesX} x {samplesZ} grid"
            : !(size.X > 0f && size.Y > 0f && float.IsFinite(size.X) && float.IsFinite(size.Y)) ? $"size {size} is not positive"
            : Array.Exists(heights, h => !float.IsFinite(h)) ? "a height is not finite"
            : null;
        if (problem is not null)
        {
            Log.Warning($"HeightFieldCollider on '{Name}': {problem}; the grid is unchanged");
            return;
        }
        _heights = (float[])heights!.Clone();
        _samplesX = samplesX;
        _samplesZ = samplesZ;
        _size = size;
        _vertices = null;
        _triangles = null;
        GeometryChanged();
    }

    /// <summary>Height of the surface at a point of the grid's local X-Z plane, clamped to the grid, on the same triangles the collisions use.</summary>
    public float HeightAtLocal(float x, float z)
    {
        float cellX = _size.X / (_samplesX - 1), cellZ = _size.Y / (_samplesZ - 1);
        float gx = MathX.Clamp(x / cellX, 0f, _samplesX - 1), gz = MathX.Clamp(z / cellZ, 0f, _samplesZ - 1);
        int i = Math.Min((int)gx, _samplesX - 2), j = Math.Min((int)gz, _samplesZ - 2);
        float u = gx - i, v = gz - j;
        float a = H(i, j), b = H(i + 1, j), c = H(i, j + 1), d = H(i + 1, j + 1);
        // Each cell is split along the diagonal from (i+1, j) to (i, j+1).
        return u + v <= 1f ? a + u * (b - a) + v * (c - a) : d + (1f - u) * (c - d) + (1f - v) * (b - d);
    }

    float H(int x, int z) => _heights[z * _samplesX + x];

    void EnsureMesh()
    {
        if (_vertices is not null) return;
        float cellX = _size.X / (_samplesX - 1), cellZ = _size.Y / (_samplesZ - 1);
        var vertices = new Vector3[_samplesX * _samplesZ];
        for (int z = 0; z < _samplesZ; z++)
        {
            for (int x = 0; x < _samplesX; x++) vertices[z * _samplesX + x] = new Vector3(x * cellX, H(x, z), z * cellZ);
        }
        var triangles = new int[(_samplesX - 1) * (_samplesZ - 1) * 6];
        int t = 0;
        for (int z = 0; z < _samplesZ - 1; z++)
        {
            for (int x = 0; x < _samplesX - 1; x++)
            {
                int a = z * _samplesX + x, b = a + 1, c = a + _samplesX, d = c + 1;
                // Wound so the faces point up.
                triangles[t++] = a; triangles[t++] = c; triangles[t++] = b;
                triangles[t++] = b; triangles[t++] = c; triangles[t++] = d;
            }
        }
        _vertices = vertices;
        _triangles = triangles;
    }

    internal override void BuildParts(in Placement p, bool convex, List<RigidBodyShape> into)
    {
        EnsureMesh();
        if (convex && _said.First(WarnOnce.MeshOnMovingBody))
            Log.Warning($"HeightFieldCollider on '{Name}' sits on a moving body and is carried as its convex hull");
        MeshParts.Build(this, p, _vertices, _triangles, convex, into);
    }

    internal override void EstimateMass(in Placement p, out float volume, out Vector3 centre)
    {
        EnsureMesh();
        MeshParts.EstimateMass(p, _vertices, out volume, out centre);
    }

    internal override Bounds ComputeBounds()
    {
        EnsureMesh();
        return ShapeBounds.Points(_vertices, Transform.LocalToWorld);
    }
}
