using System.Globalization;
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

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

    /// <summary>A white arrow pointing up (+Y) on a clear background, for tinting.</summary>
    public static Texture2D ArrowTexture()
    {
        var t = new Texture2D(ArrowSize, ArrowSize, "Marker Arrow", Color.Clear);
        const float apex = 60f, baseY = 8f, halfBase = 26f, centre = ArrowSize / 2f;
        for (int y = 0; y < ArrowSize; y++)
        {
            for (int x = 0; x < ArrowSize; x++)
            {
                float py = y + 0.5f, px = x + 0.5f;
                float half = halfBase * (apex - py) / (apex - baseY);
                float inside = MathF.Min(MathF.Min(half - MathF.Abs(px - centre), py - baseY), apex - py);
                float a = MathX.Clamp01(inside + 0.5f);
                if (a > 0f) t.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }
        t.Apply();
        return t;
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
