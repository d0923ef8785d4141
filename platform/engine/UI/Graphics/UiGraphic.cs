using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Something an interface element shows: a colour, whether it catches the pointer, and an alpha fade of its
/// own that multiplies the colour's alpha without changing it.
/// </summary>
public abstract class UiGraphic : EngineBehaviour
{
    [Serialized] Color _color = Color.White;
    [Serialized] bool _catchesPointer = true;
    float _fadeFrom = 1f;
    float _fadeTo = 1f;
    double _fadeStart;
    float _fadeDuration;
    bool _fadeUnscaled;
    internal UiControl? _tintedBy;

    protected UiGraphic() { }

    protected UiGraphic(bool catchesPointer) => _catchesPointer = catchesPointer;

    public Color Color
    {
        get => _color;
        set
        {
            if (float.IsFinite(value.R) && float.IsFinite(value.G) && float.IsFinite(value.B) && float.IsFinite(value.A)) _color = value;
            else Log.Warning($"Interface: ignored a non-finite colour on '{Name}'");
        }
    }

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => _color.A;
        set => Color = _color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here (and so counts as over the interface).</summary>
    public bool CatchesPointer
    {
        get => _catchesPointer;
        set
        {
            if (_catchesPointer == value) return;
            _catchesPointer = value;
            if (Object.Get<UiRect>() is { IsListed: true } rect) rect._listedBy!.GeometryChanged();
        }
    }

    public UiRect Rect => Object.GetOrAdd<UiRect>();

    /// <summary>
    /// A material carried with the graphic for effects that read and write its values (a pulsing blur's "Size"); the
    /// window draws the graphic by its colour and picture.
    /// </summary>
    public Material? Material { get; set; }

    /// <summary>
    /// Fades the extra alpha from its current value to <paramref name="alpha"/> over <paramref name="duration"/>
    /// seconds, scaled or real; a duration of 0 or less sets it at once.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        if (!float.IsFinite(alpha) || !float.IsFinite(duration))
        {
            Log.Warning($"Interface: ignored a cross-fade to {alpha} over {duration} s on '{Name}'");
            return;
        }
        _fadeFrom = FadeAlpha;
        _fadeTo = MathX.Clamp01(alpha);
        _fadeUnscaled = ignoreTimeScale;
        _fadeStart = Now(ignoreTimeScale);
        _fadeDuration = MathF.Max(0f, duration);
    }

    /// <summary>The fade's alpha now.</summary>
    public float FadeAlpha
    {
        get
        {
            if (_fadeDuration <= 0f) return _fadeTo;
            float t = (float)((Now(_fadeUnscaled) - _fadeStart) / _fadeDuration);
            return t >= 1f ? _fadeTo : _fadeFrom + (_fadeTo - _fadeFrom) * MathX.Clamp01(t);
        }
    }

    /// <summary>The colour as drawn: own colour, a control's state tint, the fade, and the groups' alpha.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = _color;
        if (_tintedBy is { } control && EngineObject.Exists(control)) c *= control.CurrentTint;
        c.A *= FadeAlpha * groupAlpha;
        return c;
    }

    /// <summary>Whether a screen point hits this graphic (its rectangle by default).</summary>
    public virtual bool Hits(Vector2 screenPoint) => Rect.ContainsWorldPoint(screenPoint);

    static double Now(bool unscaled)
    {
        var clock = Runtime.Current.Clock;
        return unscaled ? clock.RealTime : clock.Time;
    }

    protected override void OnCreate() => Object.GetOrAdd<UiRect>();

    internal override void ActiveAndEnabledChanged() => UiSystem.NodeChanged(Transform);
}
