using System.Numerics;

namespace Dorsk.Engine;

/// <summary>A region of a texture drawn by images and sprite renderers, with a pivot and a size in world units.</summary>
public sealed class Sprite : Asset
{
    /// <summary>A sprite over <paramref name="region"/> (pixels; the whole texture when null).</summary>
    public Sprite(Texture2D texture, (int X, int Y, int Width, int Height)? region = null, Vector2? pivot = null,
        float pixelsPerUnit = 100f, string name = "Sprite") : base(name)
    {
        Texture = texture;
        var r = region ?? (0, 0, texture.Width, texture.Height);
        int x = Math.Clamp(r.X, 0, texture.Width - 1), y = Math.Clamp(r.Y, 0, texture.Height - 1);
        Region = (x, y, Math.Clamp(r.Width, 1, texture.Width - x), Math.Clamp(r.Height, 1, texture.Height - y));
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
        {
            Log.Warning($"Sprite '{name}': {pixelsPerUnit} pixels per unit is not usable; 100 instead");
            pixelsPerUnit = 100f;
        }
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D Texture { get; }

    /// <summary>Left, bottom, width and height in the texture's pixels.</summary>
    public (int X, int Y, int Width, int Height) Region { get; }

    /// <summary>The point the sprite is placed by, as fractions of its size from its bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
