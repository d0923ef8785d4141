/*
 * Turns local geometry into world-space axis-aligned boxes for the colliders' ComputeBounds, and
 * holds the size checks their setters rely on. Box and Points apply a local-to-world matrix, while
 * Sphere and Capsule expect positions and radii already scaled to world space. No state is kept
 * between calls.
 */
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>World boxes around transformed primitives.</summary>
internal static class ShapeBounds
{
    /// <summary>The box around a local box (centre, half size) seen through a local-to-world matrix.</summary>
    public static Bounds Box(in Matrix4x4 m, Vector3 centre, Vector3 half)
    {
        var c = Vector3.Transform(centre, m);
        // Vectors multiply as rows, so each world axis sums one matrix column; absolute values
        // reach the farthest corner without visiting all eight. Half size (1, 1, 1) turned 45°
        // about Z gives about 1.414 on X.
        var e = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return new Bounds(c, e * 2f);
    }

    public static Bounds Sphere(Vector3 centre, float radius) => new(centre, new Vector3(radius * 2f));

    /// <summary>The box around a segment swept by a sphere.</summary>
    public static Bounds Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return Bounds.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    public static Bounds Points(ReadOnlySpan<Vector3> local, in Matrix4x4 m)
    {
        // Without points, min and max would stay at opposite infinities, so an empty mesh gets a
        // zero-size box at the matrix's translation.
        if (local.Length == 0) return new Bounds(m.Translation, Vector3.Zero);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var p in local)
        {
            var w = Vector3.Transform(p, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return Bounds.FromMinMax(min, max);
    }

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>
    /// NaN already fails the comparisons; IsFinite is needed to turn away positive infinity.
    /// </summary>
    public static bool Positive(Vector3 v) => v.X > 0f && v.Y > 0f && v.Z > 0f && MathX.IsFinite(v);

    public static bool Positive(float v) => v > 0f && float.IsFinite(v);
}
