using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Shapes two-axis input. A full deflection must read as a length of exactly 1 however the caller measures
/// it (a float square root, a 2- or 3-vector length), so full-length vectors are nudged by an ulp or two
/// until every one of those measures gives at least 1.
/// </summary>
public static class StickShape
{
    /// <summary>Stick deflections below this length read as rest.</summary>
    public const float DeadZone = 0.15f;

    /// <summary>Deflections from this length on read as full; pads rarely reach their geometric edge.</summary>
    public const float OuterEdge = 0.9f;

    /// <summary>The direction of <paramref name="v"/> with a length that reads as exactly 1; zero stays zero.</summary>
    public static Vector2 FullLength(Vector2 v)
    {
        double len = Math.Sqrt((double)v.X * v.X + (double)v.Y * v.Y);
        if (!(len > 1e-12)) return Vector2.Zero;
        float x = (float)(v.X / len);
        float y = (float)(v.Y / len);
        if (x == 0f || y == 0f) return new Vector2(x == 0f ? 0f : MathF.Sign(x), y == 0f ? 0f : MathF.Sign(y));
        for (int i = 0; i < 8 && !ReadsAsFull(x, y); i++)
        {
            if (MathF.Abs(x) >= MathF.Abs(y)) x = AwayFromZero(x);
            else y = AwayFromZero(y);
        }
        return new Vector2(x, y);
    }

    /// <summary>Vectors longer than 1 become full length; shorter ones are kept.</summary>
    public static Vector2 ClampToUnit(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        return v.LengthSquared() >= 1f ? FullLength(v) : v;
    }

    /// <summary>A raw stick reading with a radial dead zone and an outer edge that reaches full length.</summary>
    public static Vector2 Stick(Vector2 raw, float deadZone = DeadZone, float outerEdge = OuterEdge)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y)) return Vector2.Zero;
        float len = raw.Length();
        if (len <= deadZone) return Vector2.Zero;
        float t = (len - deadZone) / MathF.Max(1e-4f, outerEdge - deadZone);
        return t >= 1f ? FullLength(raw) : raw / len * t;
    }

    /// <summary>A one-axis reading with a dead zone, reaching ±1 at the outer edge.</summary>
    public static float Axis(float raw, float deadZone = DeadZone, float outerEdge = OuterEdge)
    {
        if (!float.IsFinite(raw)) return 0f;
        float a = MathF.Abs(raw);
        if (a <= deadZone) return 0f;
        float t = MathF.Min(1f, (a - deadZone) / MathF.Max(1e-4f, outerEdge - deadZone));
        return MathF.CopySign(t, raw);
    }

    static bool ReadsAsFull(float x, float y) =>
        MathF.Sqrt(x * x + y * y) >= 1f
        && new Vector2(x, y).Length() >= 1f
        && new Vector3(x, 0f, y).Length() >= 1f
        && new Vector3(x, y, 0f).Length() >= 1f;

    static float AwayFromZero(float v) => v > 0f ? MathF.BitIncrement(v) : MathF.BitDecrement(v);
}
