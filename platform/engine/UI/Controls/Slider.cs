namespace Dorsk.Engine;

/// <summary>
/// A value between a minimum and a maximum shown as a bar: the fill rectangle covers the part up to the
/// value and the handle sits at it. Pressing or dragging sets the value from the pointer.
/// </summary>
public sealed class Slider : SlidingControl
{
    [Serialized] float _min;
    [Serialized] float _max = 1f;
    [Serialized] float _value;
    [Serialized] bool _wholeNumbers;
    [Serialized] UiRect? _fillRect;

    public float Min
    {
        get => _min;
        set
        {
            if (!Finite(value, nameof(Min))) return;
            _min = value;
            Value = _value;
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            if (!Finite(value, nameof(Max))) return;
            _max = value;
            Value = _value;
        }
    }

    /// <summary>Rounded to whole numbers when set so, clamped to the range; a change raises <see cref="SlidingControl.ValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (Finite(value, nameof(Value))) Change(ref _value, Constrain(value));
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    /// <summary>Anchored to cover the track up to the value.</summary>
    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : MathX.InverseLerp(_min, _max, _value);
        set
        {
            if (Finite(value, nameof(NormalizedValue))) Value = MathX.Lerp(_min, _max, value);
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        if (!Finite(value, nameof(Value))) return;
        _value = Constrain(value);
        ShowValue();
    }

    protected override void Follow(PointerEvent e)
    {
        var area = HandleRect?.ParentRect ?? _fillRect?.ParentRect ?? Rect;
        NormalizedValue = Sliding.At(area, e.Position, Direction);
    }

    float Constrain(float v)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = MathX.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v, MidpointRounding.AwayFromZero) : v;
    }

    protected override void ShowValue()
    {
        float n = NormalizedValue;
        Sliding.Cover(_fillRect, 0f, n, Direction);
        Sliding.Cover(HandleRect, n, n, Direction);
    }
}
