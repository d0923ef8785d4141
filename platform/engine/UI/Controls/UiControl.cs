/*
 * Base for controls that turns pointer events into hover and press flags, from which State and
 * then CurrentTint are worked out on each read. The control and its graphic are linked both ways:
 * _tintTarget points to the graphic, and the graphic's _tintedBy points back while the control is
 * enabled. Enabling sets that back link, and disabling clears it along with the flags and keyboard
 * focus.
 */
namespace Dorsk.Engine;

public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// An interface element that takes input: interactable flag, hover and press state, and the tint that state
/// gives its graphic (by default the graphic on the same object).
/// </summary>
public abstract class UiControl : EngineBehaviour, IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener
{
    [Serialized] bool _interactable = true;
    [Serialized] UiGraphic? _tintTarget;
    [Serialized] Color _normalTint = Color.White;
    [Serialized] Color _highlightedTint = new(0.96f, 0.96f, 0.96f);
    [Serialized] Color _pressedTint = new(0.78f, 0.78f, 0.78f);
    [Serialized] Color _disabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);
    bool _hovered;
    bool _pressed;

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>The graphic tinted by the state.</summary>
    public UiGraphic? TintTarget
    {
        get => _tintTarget;
        set
        {
            // Releases the old graphic only if this control still holds it, so another control's
            // claim survives.
            if (_tintTarget is not null && ReferenceEquals(_tintTarget._tintedBy, this)) _tintTarget._tintedBy = null;
            _tintTarget = value;
            // While disabled only the target is stored; OnEnabled makes the claim later.
            if (value is not null && IsActiveAndEnabled) value._tintedBy = this;
        }
    }

    public Color NormalTint { get => _normalTint; set => _normalTint = value; }

    public Color HighlightedTint { get => _highlightedTint; set => _highlightedTint = value; }

    public Color PressedTint { get => _pressedTint; set => _pressedTint = value; }

    public Color DisabledTint { get => _disabledTint; set => _disabledTint = value; }

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Object);

    /// <summary>
    /// The order sets priority: a pressed control that stops being interactable reads Disabled at
    /// once, though its flag is still set.
    /// </summary>
    public ControlState State =>
        !IsInteractable() ? ControlState.Disabled
        : _pressed ? ControlState.Pressed
        : _hovered ? ControlState.Highlighted
        : ControlState.Normal;

    public Color CurrentTint => State switch
    {
        ControlState.Disabled => _disabledTint,
        ControlState.Pressed => _pressedTint,
        ControlState.Highlighted => _highlightedTint,
        _ => _normalTint,
    };

    public UiRect Rect => Object.GetOrAdd<UiRect>();

    public virtual void PointerEntered(PointerEvent e) => _hovered = true;

    public virtual void PointerExited(PointerEvent e) => _hovered = false;

    /// <summary>
    /// A press begun while not interactable stays unpressed, even if the control becomes
    /// interactable before the release.
    /// </summary>
    public virtual void PointerPressed(PointerEvent e) => _pressed = IsInteractable();

    public virtual void PointerReleased(PointerEvent e) => _pressed = false;

    protected override void OnCreate()
    {
        Object.GetOrAdd<UiRect>();
        _tintTarget ??= Object.Get<UiGraphic>();
    }

    protected override void OnEnabled()
    {
        // A graphic added after the control is picked up here.
        _tintTarget ??= Object.Get<UiGraphic>();
        // Overwrites any earlier claim, so of two controls sharing a graphic the last one enabled
        // holds it.
        if (_tintTarget is not null) _tintTarget._tintedBy = this;
    }

    protected override void OnDisabled()
    {
        // Cleared here so that a control disabled under the pointer does not come back looking
        // hovered or pressed.
        _hovered = false;
        _pressed = false;
        if (_tintTarget is not null && ReferenceEquals(_tintTarget._tintedBy, this)) _tintTarget._tintedBy = null;
        UiSystem.Find(Runtime.Current)?.Unfocus(this);
    }
}
