using System.Numerics;

namespace Dorsk.Engine;

/// <summary>A coloured, textured quad in the object's XY plane, facing −Z; a missing sprite draws a plain square.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Serialized] Sprite? _sprite;
    [Serialized] Color _color = Color.White;
    [Serialized] bool _flipX;
    [Serialized] bool _flipY;

    public Sprite? Sprite
    {
        get => EngineObject.Exists(_sprite) ? _sprite : null;
        set => _sprite = value;
    }

    /// <summary>Tint, multiplied into the sprite's pixels; its alpha fades the sprite.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color.A = MathX.Clamp01(value);
    }

    public bool FlipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    public bool FlipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    /// <summary>Size in world units: the sprite's, or 1 × 1 without a sprite.</summary>
    public Vector2 Size => Sprite?.Size ?? Vector2.One;

    /// <summary>The quad's bottom-left corner in the object's frame (the pivot sits at the origin).</summary>
    public Vector2 Corner
    {
        get
        {
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return -pivot * Size;
        }
    }

    public override Bounds LocalBounds
    {
        get
        {
            var c = Corner;
            var s = Size;
            return new Bounds(new Vector3(c + s * 0.5f, 0f), new Vector3(s, 0f));
        }
    }
}
