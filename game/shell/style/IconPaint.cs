using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Shell.Style;

/// <summary>
/// Paints the game's icons from shapes at start-up: white on clear, so an image's colour tints them. A shape answers a
/// positive value for a point (from −1 to 1 across the icon) inside it; the helpers build the usual pieces.
/// </summary>
public static class IconPaint
{
    public const int DefaultSize = 64;

    /// <summary>Each pixel's cover is the share of 4 × 4 samples inside the shape.</summary>
    public static Sprite Paint(string name, Func<Vector2, float> inside, int size = DefaultSize)
    {
        const int samples = 4;
        var texture = new Texture2D(size, size, name + " Icon", Color.Clear);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < samples; sy++)
                {
                    for (int sx = 0; sx < samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / samples) / size * 2f - 1f, (y + (sy + 0.5f) / samples) / size * 2f - 1f);
                        if (inside(p) > 0f) hits++;
                    }
                }
                if (hits > 0) texture.SetPixel(x, y, new Color(1f, 1f, 1f, hits / (float)(samples * samples)));
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }

    /// <summary>Inside an axis-aligned box of half size <paramref name="half"/> round <paramref name="centre"/>.</summary>
    public static float Rect(Vector2 p, Vector2 centre, Vector2 half) =>
        MathF.Min(half.X - MathF.Abs(p.X - centre.X), half.Y - MathF.Abs(p.Y - centre.Y));

    /// <summary>Inside a disc.</summary>
    public static float Disc(Vector2 p, Vector2 centre, float radius) => radius - Vector2.Distance(p, centre);

    /// <summary>Inside a ring of the given radius and half width.</summary>
    public static float Ring(Vector2 p, Vector2 centre, float radius, float halfWidth) => halfWidth - MathF.Abs(Vector2.Distance(p, centre) - radius);

    /// <summary>Inside a diagonal cross of bars 0.16 wide, within a square of half size <paramref name="half"/>.</summary>
    public static float Cross(Vector2 p, float half)
    {
        float a = 0.08f - MathF.Abs(p.X - p.Y) * 0.7071f;
        float b = 0.08f - MathF.Abs(p.X + p.Y) * 0.7071f;
        return MathF.Min(MathF.Max(a, b), half - MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));
    }

    public static float Polygon(Vector2 p, Vector2[] corners) => InPolygon(p, corners) ? 1f : -1f;

    public static bool InPolygon(Vector2 p, Vector2[] corners)
    {
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
