namespace Dorsk.Engine;

/// <summary>A scroll value from 0 to 1 with a handle covering <see cref="HandleSize"/> of the track.</summary>
public sealed partial class Scrollbar : UiControl, IDragListener
{
    [Serialized] float _value;
    [Serialized] float _handleSize = 0.2f;
    [Serialized] SlideDirection _direction;
    [Serialized] UiRect? _handleRect;
    [Serialized] BoundEvent<float> _valueChanged = new();

    public float Value
    {
        get => _value;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Warning($"Scrollbar '{Name}': value {value} ignored");
                return;
            }
            float v = MathX.Clamp01(value);
            if (v == _value) return;
            _value = v;
            ShowValue();
            _valueChanged.Invoke(v);
        }
    }

    public float HandleSize
    {
        get => _handleSize;
        set
        {
            if (!float.IsFinite(value)) return;
            _handleSize = MathX.Clamp01(value);
            ShowValue();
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

    public void SetValueWithoutNotify(float value)
    {
        if (!float.IsFinite(value)) return;
        _value = MathX.Clamp01(value);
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
        var track = _handleRect?.ParentRect ?? Rect;
        float at = Sliding.At(track, e.Position, _direction);
        float travel = 1f - _handleSize;
        Value = travel <= 0f ? 0f : (at - _handleSize * 0.5f) / travel;
    }

    void ShowValue()
    {
        float start = _value * (1f - _handleSize);
        Sliding.Cover(_handleRect, start, start + _handleSize, _direction);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }
}
