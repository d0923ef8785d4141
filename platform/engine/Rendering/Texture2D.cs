namespace Dorsk.Engine;

/// <summary>
/// A two-dimensional image of RGBA pixels, row 0 at the bottom. Pixels are changed in memory and take effect
/// when <see cref="Apply"/> is called.
/// </summary>
public sealed class Texture2D : Texture
{
    public const int MaxSize = 8192;

    Color[] _pixels;
    readonly int _width;
    readonly int _height;

    /// <summary>An image of the size, filled with <paramref name="fill"/> (white when not given).</summary>
    public Texture2D(int width, int height, string name = "Texture", Color? fill = null) : base(name)
    {
        if (width < 1 || height < 1 || width > MaxSize || height > MaxSize)
        {
            Log.Error($"Texture '{name}': size {width}x{height} is outside 1..{MaxSize}; it is 1x1 instead");
            width = height = 1;
        }
        _width = width;
        _height = height;
        _pixels = new Color[width * height];
        Array.Fill(_pixels, fill ?? Color.White);
    }

    public override int Width => _width;

    public override int Height => _height;

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    /// <summary>The pixel at (x, y); coordinates outside the image are clamped to its edge.</summary>
    public Color GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, _height - 1) * _width + Math.Clamp(x, 0, _width - 1)];

    /// <summary>Sets one pixel; coordinates outside the image are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        _pixels[y * _width + x] = color;
    }

    /// <summary>Replaces every pixel; the span must hold exactly width × height of them.</summary>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != _pixels.Length)
        {
            Log.Error($"Texture '{Name}': {pixels.Length} pixels for a {_width}x{_height} image; nothing changed");
            return;
        }
        pixels.CopyTo(_pixels);
    }

    /// <summary>Makes pixel changes visible to drawing.</summary>
    public void Apply() => Version++;
}
