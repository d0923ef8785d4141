namespace Dorsk.Engine;

/// <summary>An interface rectangle showing a texture as it is, or a part of it.</summary>
public sealed class RawImage : UiGraphic
{
    [Serialized] Texture? _texture;
    [Serialized] RectF _uvRect = new(0f, 0f, 1f, 1f);

    public Texture? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    /// <summary>The part of the texture shown, in texture fractions.</summary>
    public RectF UvRect
    {
        get => _uvRect;
        set => _uvRect = value;
    }
}
