namespace Dorsk.Engine;

/// <summary>
/// A value between a minimum and a maximum shown as a bar: the fill rectangle covers the part up to the
/// value and the handle sits at it. Pressing or dragging sets the value from the pointer.
/// </summary>
public sealed partial class Slider : UiControl, IDragListener
{
    [Serialized] float _min;
    [Serialized] float _max = 1f;
    [Serialized] float _value;
    [Serialized] bool _wholeNumbers;
    [Serialized] SlideDirection _direction;
    [Serialized] UiRect? _fillRect;
    [Serialized] UiRect? _handleRect;
    [Serialized] BoundEvent<float> _valueChanged = new();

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

    /// <summary>Rounded to whole numbers when set so, clamped to the range; a change raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (!Finite(value, nameof(Value))) return;
            float v = Constrain(value);
            if (v == _value) return;
            _value = v;
            ShowValue();
            _valueChanged.Invoke(v);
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

    public SlideDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    public UiRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    public BoundEvent<float> ValueChanged => _valueChanged;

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

    public override void PointerPressed(PointerEvent e)
    {
        base.PointerPressed(e);
        Follow(e);
    }

    public void Dragged(PointerEvent e) => Follow(e);

    void Follow(PointerEvent e)
    {
        if (!IsInteractable()) return;
        var area = _handleRect?.ParentRect ?? _fillRect?.ParentRect ?? Rect;
        NormalizedValue = Sliding.At(area, e.Position, _direction);
    }

    float Constrain(float v)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = MathX.Clamp(v, lo, hi);
        return _wholeNumbers ? MathF.Round(v, MidpointRounding.AwayFromZero) : v;
    }

    void ShowValue()
    {
        float n = NormalizedValue;
        Sliding.Cover(_fillRect, 0f, n, _direction);
        Sliding.Cover(_handleRect, n, n, _direction);
    }

    bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Log.Warning($"Slider '{Name}': {what} {v} ignored");
        return false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }
}
