namespace Dorsk.Engine;

public enum ImageKind
{
    /// <summary>The whole sprite or colour fills the rectangle.</summary>
    Simple,
    /// <summary>Only the part given by the fill amount is shown.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A quarter sweep about a corner.</summary>
    Radial90,
    /// <summary>A half sweep about the middle of an edge.</summary>
    Radial180,
    /// <summary>A full sweep about the centre.</summary>
    Radial360,
}

/// <summary>A coloured or textured interface rectangle with a fill amount.</summary>
public sealed class Image : UiGraphic
{
    [Serialized] Sprite? _sprite;
    [Serialized] Texture? _texture;
    [Serialized] ImageKind _kind;
    [Serialized] FillMethod _fillMethod = FillMethod.Radial360;
    [Serialized] int _fillOrigin;
    [Serialized] bool _fillClockwise = true;
    [Serialized] float _fillAmount = 1f;
    [Serialized] bool _preserveAspect;

    /// <summary>The sprite shown; without one (and without a texture) the image is a plain colour.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>A whole texture shown in place of a sprite.</summary>
    public Texture? Texture
    {
        get => _texture;
        set => _texture = value;
    }

    public ImageKind Kind
    {
        get => _kind;
        set => _kind = value;
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => _fillMethod = value;
    }

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial90: the corner
    /// 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right. Radial180 and Radial360: the side 0 bottom,
    /// 1 left, 2 top, 3 right.
    /// </summary>
    public int FillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = value & 3;
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => _fillClockwise = value;
    }

    /// <summary>The shown part, clamped to [0, 1]; a value past 1 reads as exactly 1. NaN is ignored.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Image '{Name}': fill amount NaN ignored");
                return;
            }
            _fillAmount = MathX.Clamp01(value);
        }
    }

    /// <summary>Draw the sprite at its own proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => _preserveAspect = value;
    }
}
