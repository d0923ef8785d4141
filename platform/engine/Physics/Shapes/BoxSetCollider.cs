using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dorsk.Engine;

/// <summary>
/// Many boxes in one collider: the buildings of a city block or sector standing as one static shape on one native
/// body, so a city of thousands of buildings is built and kept as a few hundred shapes (each box is still its own entry
/// in the query tree, so nothing walks the whole set). Boxes are given by centre and size in local space, axis-aligned.
/// </summary>
public sealed class BoxSetCollider : Collider
{
    [Serialized] Vector3[] _centres = [];
    [Serialized] Vector3[] _sizes = [];

    public int Count => _centres.Length;

    public Vector3 CentreOf(int box) => _centres[box];

    public Vector3 SizeOf(int box) => _sizes[box];

    /// <summary>Replaces the boxes; a box with a side at or below 0 or a non-finite value is left out with one warning.</summary>
    public void SetBoxes(ReadOnlySpan<Vector3> centres, ReadOnlySpan<Vector3> sizes)
    {
        int n = Math.Min(centres.Length, sizes.Length);
        var c = new List<Vector3>(n);
        var s = new List<Vector3>(n);
        int bad = 0;
        for (int i = 0; i < n; i++)
        {
            if (!ShapeBounds.Positive(sizes[i]) || !MathX.IsFinite(centres[i]))
            {
                bad++;
                continue;
            }
            c.Add(centres[i]);
            s.Add(sizes[i]);
        }
        if (bad > 0 || centres.Length != sizes.Length) RejectValue("boxes", $"{bad} unusable of {n}, {centres.Length} centres for {sizes.Length} sizes");
        _centres = [.. c];
        _sizes = [.. s];
        GeometryChanged();
    }

    /// <summary>The box that holds the point (local space), or −1.</summary>
    public int BoxAt(Vector3 worldPoint, float tolerance = 0.05f)
    {
        var local = Transform.InverseTransformPoint(worldPoint);
        for (int i = 0; i < _centres.Length; i++)
        {
            var d = Vector3.Abs(local - _centres[i]) - _sizes[i] * 0.5f;
            if (d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance) return i;
        }
        return -1;
    }

    internal override void BuildParts(in Placement p, bool convex, List<RigidBodyShape> into)
    {
        for (int i = 0; i < _centres.Length; i++)
        {
            var size = Vector3.Max(_sizes[i] * p.Scale, new Vector3(MinDimension));
            into.Add(new PlacedPart(this, new BoxShape(size), p.Apply(_centres[i]), p.Rotation));
        }
    }

    internal override void EstimateMass(in Placement p, out float volume, out Vector3 centre)
    {
        volume = 0f;
        var sum = Vector3.Zero;
        for (int i = 0; i < _centres.Length; i++)
        {
            var s = _sizes[i] * p.Scale;
            float v = s.X * s.Y * s.Z;
            volume += v;
            sum += p.Apply(_centres[i]) * v;
        }
        centre = volume > 0f ? sum / volume : p.Apply(Vector3.Zero);
    }

    internal override Bounds ComputeBounds()
    {
        if (_centres.Length == 0) return ShapeBounds.Box(Transform.LocalToWorld, Vector3.Zero, Vector3.Zero);
        var b = ShapeBounds.Box(Transform.LocalToWorld, _centres[0], _sizes[0] * 0.5f);
        for (int i = 1; i < _centres.Length; i++) b.Encapsulate(ShapeBounds.Box(Transform.LocalToWorld, _centres[i], _sizes[i] * 0.5f));
        return b;
    }
}
