using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// An on-screen element held by a finger or the mouse: held from the press until that pointer lets go,
/// with this frame's press and release, and events for both. While disabled it cannot be pressed and lets
/// go of a press at once.
/// </summary>
public abstract class OnScreenPress : Behaviour, IPointerDownListener, IPointerUpListener, IOnScreenControl
{
    [Serialized] BoundEvent _pressed = new();
    [Serialized] BoundEvent _released = new();
    bool _down;
    bool _tapped;
    bool _wasHeld;

    public BoundEvent Pressed => _pressed;

    public BoundEvent Released => _released;

    /// <summary>Held this frame (a tap counts for the frame it happened in).</summary>
    public bool IsHeld { get; private set; }

    public bool JustPressed { get; private set; }

    public bool JustReleased { get; private set; }

    public void PointerPressed(PointerEvent e)
    {
        if (!IsActiveAndEnabled || _down) return;
        _down = true;
        _pressed.Invoke();
    }

    public void PointerReleased(PointerEvent e)
    {
        if (!_down) return;
        _down = false;
        _tapped = !_wasHeld;
        _released.Invoke();
    }

    void IOnScreenControl.Feed(InputHub hub)
    {
        bool held = _down || _tapped;
        JustPressed = held && !_wasHeld;
        JustReleased = (_wasHeld && !_down) || (_tapped && !_wasHeld);
        IsHeld = held;
        _wasHeld = _down;
        _tapped = false;
        if (held) FeedHeld(hub);
    }

    /// <summary>What a held element holds in the input.</summary>
    protected abstract void FeedHeld(InputHub hub);

    protected override void OnCreate() => Object.GetOrAdd<UiRect>();

    protected override void OnEnabled() => TouchControls.Of(Runtime.Current).Activate(this);

    protected override void OnDisabled()
    {
        if (_down)
        {
            _down = false;
            _released.Invoke();
        }
        IsHeld = JustPressed = false;
        JustReleased = _wasHeld;
        _wasHeld = _tapped = false;
        TouchControls.Of(Runtime.Current).Deactivate(this);
    }
}
