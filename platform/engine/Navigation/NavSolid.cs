using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Something solid the navigation mesh is baked from. For any point of the ground plane it tells how far up and
/// down it reaches there; its top is ground of its area when there is headroom above it.
/// </summary>
public interface INavSolid
{
    /// <summary>The world box around the solid.</summary>
    Bounds Bounds { get; }

    /// <summary>Area of the ground on its top; <see cref="NavAreas.NotWalkable"/> only blocks.</summary>
    int Area { get; }

    /// <summary>The lowest and highest points of the solid on the vertical line through (x, z); false when the line misses it.</summary>
    bool Column(float x, float z, out float bottom, out float top);
}

/// <summary>A box turned any way: buildings, roads, ramps, crates.</summary>
public sealed class NavBox : INavSolid
{
    readonly Vector3 _center;
    readonly Vector3 _half;
    readonly Quaternion _inverse;
    readonly bool _upright;

    public NavBox(Vector3 center, Vector3 size, Quaternion rotation, int area = NavAreas.Walkable)
    {
        _center = center;
        _half = Vector3.Abs(size) * 0.5f;
        var r = MathX.SafeNormalize(rotation);
        _inverse = Quaternion.Conjugate(r);
        _upright = r == Quaternion.Identity;
        Area = area;
        var m = Matrix4x4.CreateFromQuaternion(r);
        var e = new Vector3(
            MathF.Abs(m.M11) * _half.X + MathF.Abs(m.M21) * _half.Y + MathF.Abs(m.M31) * _half.Z,
            MathF.Abs(m.M12) * _half.X + MathF.Abs(m.M22) * _half.Y + MathF.Abs(m.M32) * _half.Z,
            MathF.Abs(m.M13) * _half.X + MathF.Abs(m.M23) * _half.Y + MathF.Abs(m.M33) * _half.Z);
        Bounds = new Bounds { Center = center, Extents = e };
    }

    /// <summary>An upright box from its lowest corner to its highest.</summary>
    public static NavBox FromMinMax(Vector3 min, Vector3 max, int area = NavAreas.Walkable) =>
        new((min + max) * 0.5f, max - min, Quaternion.Identity, area);

    public Bounds Bounds { get; }

    public int Area { get; }

    public bool Column(float x, float z, out float bottom, out float top)
    {
        if (_upright)
        {
            bool inside = MathF.Abs(x - _center.X) <= _half.X && MathF.Abs(z - _center.Z) <= _half.Z;
            bottom = _center.Y - _half.Y;
            top = _center.Y + _half.Y;
            return inside;
        }
        // The vertical line through (x, z), at the height of the centre, in the box's frame, clipped against its three slabs.
        var origin = Vector3.Transform(new Vector3(x - _center.X, 0f, z - _center.Z), _inverse);
        var dir = Vector3.Transform(Vector3.UnitY, _inverse);
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        if (!Slab(origin.X, dir.X, _half.X, ref tMin, ref tMax) ||
            !Slab(origin.Y, dir.Y, _half.Y, ref tMin, ref tMax) ||
            !Slab(origin.Z, dir.Z, _half.Z, ref tMin, ref tMax))
        {
            bottom = top = 0f;
            return false;
        }
        bottom = _center.Y + tMin;
        top = _center.Y + tMax;
        return true;
    }

    static bool Slab(float o, float d, float half, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) < 1e-7f) return MathF.Abs(o) <= half;
        float t1 = (-half - o) / d, t2 = (half - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}

/// <summary>Gives solids to a bake; the navigation system asks every source it knows.</summary>
public interface INavGeometrySource
{
    void Collect(List<INavSolid> into);
}

/// <summary>A fixed set of solids, for scene builders that describe ground directly and for tests.</summary>
public sealed class NavSolidList : INavGeometrySource
{
    readonly List<INavSolid> _solids = new();

    public int Count => _solids.Count;

    public NavSolidList Add(INavSolid solid)
    {
        _solids.Add(solid);
        return this;
    }

    public NavSolidList AddBox(Vector3 min, Vector3 max, int area = NavAreas.Walkable) => Add(NavBox.FromMinMax(min, max, area));

    public void Clear() => _solids.Clear();

    public void Collect(List<INavSolid> into) => into.AddRange(_solids);
}
