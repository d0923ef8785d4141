namespace Dorsk.Engine;

public enum TextureFilter
{
    /// <summary>Nearest pixel: crisp, blocky when enlarged.</summary>
    Point,
    Bilinear,
    /// <summary>Bilinear between smaller copies of the image (mipmaps): a tiled pattern seen from afar stays calm instead of shimmering.</summary>
    Trilinear,
}

public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>An image used by materials and the interface.</summary>
public abstract class Texture : Asset
{
    protected Texture(string name) : base(name) { }

    public abstract int Width { get; }

    public abstract int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    /// <summary>Grows whenever the pixels change, so the desktop knows when to upload again.</summary>
    public int Version { get; protected set; }
}
