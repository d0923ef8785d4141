namespace Dorsk.Engine;

/// <summary>Where a command draws: the image of the camera running the list, or a temporary texture by id.</summary>
public readonly record struct RenderTarget(int Id)
{
    /// <summary>The camera's own image, in its viewport of the window.</summary>
    public static RenderTarget CameraImage => new(-1);

    public static RenderTarget Temporary(int id) => new(id);

    public bool IsCameraImage => Id < 0;
}

/// <summary>Channel layouts of temporary textures.</summary>
public enum TargetFormat
{
    /// <summary>Four 8-bit channels, 0..1.</summary>
    Rgba8,
    /// <summary>One 8-bit channel, 0..1: masks.</summary>
    R8Unorm,
    /// <summary>Two 16-bit channels, −1..1: positions and directions.</summary>
    Rg16Snorm,
}

public enum TargetFilter
{
    Point,
    Linear,
}

/// <summary>What a temporary texture is made of. The desktop keeps at least this precision.</summary>
public readonly record struct TemporaryTexture(int Width, int Height, TargetFormat Format, int Samples = 1,
    int DepthBits = 0, TargetFilter Filter = TargetFilter.Point, bool Srgb = false, bool MipMaps = false);
