using System.Globalization;
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Icons placed at screen pixels: a canvas whose units are pixels, an arrow picture pointing up that a
/// rotation turns toward anything, and cached distance texts so moving markers do not allocate.
/// </summary>
public static class PixelIcons
{
    const int ArrowSize = 64;
    static readonly string?[] s_metres = new string?[1000];

    /// <summary>A screen canvas laid out in pixels, origin bottom-left.</summary>
    public static Canvas PixelCanvas(string name, int sortOrder, Transform? parent = null)
    {
        var canvas = new SceneObject(name, parent).Add<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An image of <paramref name="size"/> pixels centred on a point given by <see cref="Place"/>.</summary>
    public static Image Icon(Transform canvas, string name, Vector2 size, Color color, Texture? texture = null)
    {
        var image = UiParts.Box(canvas, name, Vector2.Zero, size, Vector2.Zero, color);
        image.Rect.Pivot = new Vector2(0.5f);
        image.Texture = texture;
        image.CatchesPointer = false;
        return image;
    }

    /// <summary>Puts an icon's centre on a screen pixel, turned by <paramref name="degrees"/> counter-clockwise.</summary>
    public static void Place(Image icon, Vector2 screenPixel, float degrees)
    {
        icon.Rect.Offset = screenPixel;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
        if (icon.Transform.LocalRotation != rotation) icon.Transform.LocalRotation = rotation;
    }

    /// <summary>A white arrowhead pointing up (+Y) with a notch in its base, on a clear background, for tinting.</summary>
    public static Texture2D ArrowTexture()
    {
        var t = new Texture2D(ArrowSize, ArrowSize, "Marker Arrow", Color.Clear);
        const int samples = 4;
        for (int y = 0; y < ArrowSize; y++)
        {
            for (int x = 0; x < ArrowSize; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < samples; sy++)
                {
                    for (int sx = 0; sx < samples; sx++)
                    {
                        if (InArrow(x + (sx + 0.5f) / samples, y + (sy + 0.5f) / samples)) hits++;
                    }
                }
                if (hits > 0) t.SetPixel(x, y, new Color(1f, 1f, 1f, hits / (float)(samples * samples)));
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>Inside the arrowhead: apex at the top, base corners low and wide, a notch cut up into the base.</summary>
    static bool InArrow(float px, float py)
    {
        const float centre = ArrowSize / 2f, apex = 62f, baseY = 4f, halfBase = 24f, notch = 24f;
        float dx = MathF.Abs(px - centre);
        if (py < baseY || py > apex) return false;
        // Below the sides from the apex to the base corners.
        if (dx > halfBase * (apex - py) / (apex - baseY)) return false;
        // Above the notch's edges from the base corners up to the notch point.
        return py >= notch - (notch - baseY) * dx / halfBase;
    }

    /// <summary>"12 m" for whole metres below 1000 (cached), "1.2 km" beyond.</summary>
    public static string Metres(float distance)
    {
        if (!float.IsFinite(distance) || distance < 0f) distance = 0f;
        int m = (int)distance;
        if (m < s_metres.Length) return s_metres[m] ??= m.ToString(CultureInfo.InvariantCulture) + " m";
        return (distance / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + " km";
    }
}
