namespace Dorsk.Engine;

/// <summary>
/// What sliders and scrollbars share: a direction, a handle, a value-changed event, and a value that
/// follows the pointer from the press on through the drag.
/// </summary>
public abstract class SlidingControl : UiControl, IDragListener
{
    [Serialized] SlideDirection _direction;
    [Serialized] UiRect? _handleRect;
    [Serialized] BoundEvent<float> _valueChanged = new();

    public SlideDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    /// <summary>The handle, placed at the value by its anchors; its parent is the track the pointer slides along.</summary>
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

    public override void PointerPressed(PointerEvent e)
    {
        base.PointerPressed(e);
        if (IsInteractable()) Follow(e);
    }

    public void Dragged(PointerEvent e)
    {
        if (IsInteractable()) Follow(e);
    }

    /// <summary>Sets the value from where the pointer is.</summary>
    protected abstract void Follow(PointerEvent e);

    /// <summary>Moves the handle (and any fill) to the value.</summary>
    protected abstract void ShowValue();

    /// <summary>Stores a new value, shows it and tells the listeners, unless it did not change.</summary>
    protected void Change(ref float field, float value)
    {
        if (value == field) return;
        field = value;
        ShowValue();
        _valueChanged.Invoke(value);
    }

    /// <summary>False, with a warning, for NaN or an infinity.</summary>
    protected bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Log.Warning($"{GetType().Name} '{Name}': {what} {v} ignored");
        return false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }
}
