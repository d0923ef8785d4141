using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The visible part of a filled image as a fan of points in normalised rectangle coordinates (0..1, y up):
/// triangles (p0, pi, pi+1) cover it. Drawing backends map the points to the rectangle and the sprite.
/// </summary>
public static class FillShape
{
    /// <summary>Enough room for any fill: a centre, two sweep ends and up to four corners between them.</summary>
    public const int MaxPoints = 8;

    static readonly Vector2[] s_corners = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];

    /// <summary>Writes the fan into <paramref name="points"/> and returns its length; 0 when nothing shows.</summary>
    public static int Build(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = float.IsNaN(amount) ? 0f : MathX.Clamp01(amount);
        if (amount <= 0f) return 0;
        origin &= 3;
        switch (method)
        {
            case FillMethod.Horizontal:
                return Quad(origin == 1 ? 1f - amount : 0f, 0f, origin == 1 ? 1f : amount, 1f, points);
            case FillMethod.Vertical:
                return Quad(0f, origin == 1 ? 1f - amount : 0f, 1f, origin == 1 ? 1f : amount, points);
            case FillMethod.Radial90:
            {
                var centre = s_corners[origin];
                float inward = 45f - 90f * origin;
                return Fan(centre, clockwise ? inward + 45f : inward - 45f, (clockwise ? -90f : 90f) * amount, points);
            }
            case FillMethod.Radial180:
            {
                var (centre, inward) = EdgeMiddle(origin);
                return Fan(centre, clockwise ? inward + 90f : inward - 90f, (clockwise ? -180f : 180f) * amount, points);
            }
            default:
            {
                var (_, inward) = EdgeMiddle(origin);
                return Fan(new Vector2(0.5f), inward + 180f, (clockwise ? -360f : 360f) * amount, points);
            }
        }
    }

    /// <summary>The middle of side 0 bottom, 1 left, 2 top, 3 right, and the direction into the square from it.</summary>
    static (Vector2 Centre, float Inward) EdgeMiddle(int side) => side switch
    {
        1 => (new Vector2(0f, 0.5f), 0f),
        2 => (new Vector2(0.5f, 1f), -90f),
        3 => (new Vector2(1f, 0.5f), 180f),
        _ => (new Vector2(0.5f, 0f), 90f),
    };

    static int Quad(float x0, float y0, float x1, float y1, Span<Vector2> p)
    {
        p[0] = new Vector2(x0, y0);
        p[1] = new Vector2(x0, y1);
        p[2] = new Vector2(x1, y1);
        p[3] = new Vector2(x1, y0);
        return 4;
    }

    /// <summary>A sweep about <paramref name="centre"/> from <paramref name="start"/> degrees by <paramref name="sweep"/> degrees, clipped by the unit square.</summary>
    static int Fan(Vector2 centre, float start, float sweep, Span<Vector2> p)
    {
        int n = 0;
        p[n++] = centre;
        p[n++] = Boundary(centre, start);
        float dir = MathF.Sign(sweep);
        Span<float> progress = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            var d = s_corners[i] - centre;
            if (d.LengthSquared() < 1e-12f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
            float along = Wrap360((angle - start) * dir);
            if (along > 1e-4f && along < MathF.Abs(sweep) - 1e-4f)
            {
                int k = found++;
                while (k > 0 && progress[k - 1] > along)
                {
                    progress[k] = progress[k - 1];
                    order[k] = order[k - 1];
                    k--;
                }
                progress[k] = along;
                order[k] = i;
            }
        }
        for (int i = 0; i < found; i++) p[n++] = s_corners[order[i]];
        p[n++] = Boundary(centre, start + sweep);
        return n;
    }

    static float Wrap360(float a)
    {
        a %= 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>Where a ray from <paramref name="c"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    static Vector2 Boundary(Vector2 c, float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float t = float.PositiveInfinity;
        if (d.X > 1e-6f) t = MathF.Min(t, (1f - c.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -c.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1f - c.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -c.Y / d.Y);
        if (!float.IsFinite(t)) t = 0f;
        var q = c + d * t;
        return new Vector2(MathX.Clamp01(q.X), MathX.Clamp01(q.Y));
    }
}
