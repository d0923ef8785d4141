/*
 * Builds 64 by 64 icon sprites from shape functions. Each public method hands Paint a function of
 * a point, and Paint samples it over the pixels and turns the hits into alpha. Only the sign
 * counts, so MathF.Max joins two shapes and MathF.Min keeps their overlap. Each call paints a new
 * texture, so a caller that needs an icon again should keep the sprite.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// The level screen's icons, painted from shapes at start-up: white on clear, so an image's colour tints them. Each
/// shape answers a positive value for a point (from −1 to 1 across the icon) inside it.
/// </summary>
public static class HudIcons
{
    const int Size = 64;

    public static Sprite Pause() => Paint("Pause", p => MathF.Max(Rect(p, new(-0.32f, 0f), new(0.14f, 0.62f)), Rect(p, new(0.32f, 0f), new(0.14f, 0.62f))));

    public static Sprite Sun() => Paint("Sun", p =>
    {
        float core = 0.42f - p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        // The cosine peaks eight times a turn, giving eight rays; the next line starts them at
        // radius 0.52, which leaves a clear gap round the core of 0.42.
        float rays = MathF.Min(0.85f - p.Length(), (MathF.Cos(angle * 8f) - 0.55f) * 0.25f);
        return MathF.Max(core, MathF.Min(rays, p.Length() - 0.52f));
    });

    /// <summary>
    /// A disc of radius 0.72 with an off-centre disc of 0.56 bitten out, which leaves a crescent.
    /// </summary>
    public static Sprite Moon() => Paint("Moon", p => MathF.Min(0.72f - p.Length(), Vector2.Distance(p, new(0.32f, 0.22f)) - 0.56f));

    public static Sprite SoundOn() => Paint("Sound On", p => MathF.Max(Speaker(p), Waves(p)));

    public static Sprite SoundOff() => Paint("Sound Off", p => MathF.Max(Speaker(p), Cross(p - new Vector2(0.5f, 0f), 0.28f)));

    public static Sprite Heart() => Paint("Heart", p =>
    {
        // Scaling by 1.25 shrinks the heart curve to fit the icon, and 0.15 shifts it towards
        // negative y. The curve is negative inside, hence the minus on the result: the icon's
        // centre gives about 0.93.
        float x = p.X * 1.25f, y = p.Y * 1.25f + 0.15f;
        float a = x * x + y * y - 1f;
        return -(a * a * a - x * x * y * y * y);
    });

    public static Sprite Bolt() => Paint("Bolt", p => InPolygon(p, s_bolt) ? 1f : -1f);

    static readonly Vector2[] s_bolt =
    [
        new(0.18f, 0.86f), new(-0.42f, -0.06f), new(-0.04f, -0.06f), new(-0.2f, -0.86f), new(0.44f, 0.12f), new(0.05f, 0.12f),
    ];

    public static Sprite Trophy() => Paint("Trophy", p =>
    {
        float bowl = MathF.Min(0.5f - Vector2.Distance(p, new(0f, 0.62f)), 0.62f - p.Y);
        // Taking the absolute x mirrors one ring into two handles; the last term drops the part of
        // it nearer the middle than 0.4.
        float handles = MathF.Min(0.08f - MathF.Abs(Vector2.Distance(new Vector2(MathF.Abs(p.X), p.Y), new(0.46f, 0.4f)) - 0.18f), MathF.Abs(p.X) - 0.4f);
        float stem = Rect(p, new(0f, -0.22f), new(0.09f, 0.2f));
        float foot = Rect(p, new(0f, -0.56f), new(0.36f, 0.12f));
        return MathF.Max(MathF.Max(bowl, handles), MathF.Max(stem, foot));
    });

    /// <summary>A folded map: three panels side by side, the middle one set lower.</summary>
    public static Sprite Map() => Paint("Map", p => MathF.Max(MathF.Max(
        Rect(p, new(-0.55f, 0.06f), new(0.24f, 0.66f)), Rect(p, new(0f, -0.06f), new(0.24f, 0.66f))), Rect(p, new(0.55f, 0.06f), new(0.24f, 0.66f))));

    /// <summary>A map pin: a round head with a hole over a point.</summary>
    public static Sprite Pin() => Paint("Pin", p =>
    {
        var head = p - new Vector2(0f, 0.28f);
        float ring = MathF.Min(0.52f - head.Length(), head.Length() - 0.2f);
        float tail = MathF.Min(0.9f + p.Y * 1.6f - MathF.Abs(p.X) * 2.2f, 0.3f - p.Y);
        // The hole is cut from the tail as well, because the wedge reaches up to y 0.3 and would
        // otherwise fill part of it.
        return MathF.Max(ring, MathF.Min(tail, head.Length() - 0.2f));
    });

    public static Sprite Ring() => Paint("Ring", p => MathF.Min(0.95f - p.Length(), p.Length() - 0.8f));

    static float Speaker(Vector2 p)
    {
        float box = Rect(p, new(-0.5f, 0f), new(0.16f, 0.22f));
        // The cone's half height grows from 0.18 at x -0.4 to about 0.56 at x 0.02.
        float cone = MathF.Min(MathF.Min(p.X + 0.4f, 0.02f - p.X), 0.18f + (p.X + 0.4f) * 0.9f - MathF.Abs(p.Y));
        return MathF.Max(box, cone);
    }

    static float Waves(Vector2 p)
    {
        if (p.X < 0.1f) return -1f;
        float r = p.Length();
        return MathF.Max(0.07f - MathF.Abs(r - 0.38f), 0.07f - MathF.Abs(r - 0.62f)) * (MathF.Abs(p.Y) < p.X * 1.1f ? 1f : -1f);
    }

    static float Cross(Vector2 p, float half)
    {
        // The factor 0.7071 (one over the square root of 2) turns the difference into the distance
        // from the diagonal, so each bar is 0.16 wide.
        float a = 0.08f - MathF.Abs(p.X - p.Y) * 0.7071f;
        float b = 0.08f - MathF.Abs(p.X + p.Y) * 0.7071f;
        return MathF.Min(MathF.Max(a, b), half - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
    }

    static float Rect(Vector2 p, Vector2 centre, Vector2 half) =>
        MathF.Min(half.X - MathF.Abs(p.X - centre.X), half.Y - MathF.Abs(p.Y - centre.Y));

    static bool InPolygon(Vector2 p, Vector2[] corners)
    {
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            // Even-odd test: each edge crossed to the right of the point flips the answer. The
            // first condition also skips level edges, so the division never meets zero. For the
            // bolt at (0, 0) only the edge crossing at x 0.36 lies to the right, so the point is
            // inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>Each pixel's cover is the share of 4 × 4 samples inside the shape (a positive value).</summary>
    static Sprite Paint(string name, Func<Vector2, float> inside)
    {
        const int samples = 4;
        var texture = new Texture2D(Size, Size, name + " Icon", Color.Clear);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < samples; sy++)
                {
                    for (int sx = 0; sx < samples; sx++)
                    {
                        // Samples sit at the centres of a 4 by 4 grid in the pixel, so they run
                        // evenly from about -0.996 to 0.996.
                        var p = new Vector2((x + (sx + 0.5f) / samples) / Size * 2f - 1f, (y + (sy + 0.5f) / samples) / Size * 2f - 1f);
                        if (inside(p) > 0f) hits++;
                    }
                }
                // Eight hits of 16 give alpha 0.5, which smooths the edges; pixels without a hit
                // keep the clear fill.
                if (hits > 0) texture.SetPixel(x, y, new Color(1f, 1f, 1f, hits / (float)(samples * samples)));
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }
}
