using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// An on-screen area that follows the pointer pressing it, wherever that pointer goes until it lets go, and
/// feeds two named axes from it each frame.
/// </summary>
public abstract class OnScreenDrag : Behaviour, IPointerDownListener, IPointerUpListener, IOnScreenControl
{
    const int NoPointer = int.MinValue;

    [Serialized] string _horizontalAxis;
    [Serialized] string _verticalAxis;
    int _pointer = NoPointer;
    int _h = -1, _v = -1;
    InputHub? _hub;

    protected OnScreenDrag(string horizontalAxis, string verticalAxis)
    {
        _horizontalAxis = horizontalAxis;
        _verticalAxis = verticalAxis;
    }

    public string HorizontalAxis
    {
        get => _horizontalAxis;
        set
        {
            _horizontalAxis = value ?? "";
            _hub = null;
        }
    }

    public string VerticalAxis
    {
        get => _verticalAxis;
        set
        {
            _verticalAxis = value ?? "";
            _hub = null;
        }
    }

    public bool IsPressed => _pointer != NoPointer;

    public UiRect Rect => Object.GetOrAdd<UiRect>();

    public void PointerPressed(PointerEvent e)
    {
        if (!IsActiveAndEnabled) return;
        _pointer = e.PointerId;
        Began(e.Position);
    }

    public void PointerReleased(PointerEvent e)
    {
        if (e.PointerId == _pointer) Release();
    }

    void IOnScreenControl.Feed(InputHub hub)
    {
        if (IsPressed)
        {
            var ui = UiSystem.Find(Runtime.Current);
            if (ui is not null && ui.TryGetPointer(_pointer, out var at, out bool pressed) && pressed) Moved(at);
            else Release();
        }
        var output = Output;
        if (output == Vector2.Zero) return;
        if (!ReferenceEquals(_hub, hub))
        {
            _hub = hub;
            _h = _horizontalAxis.Length > 0 ? hub.Bindings.DeclareAxis(_horizontalAxis) : -1;
            _v = _verticalAxis.Length > 0 ? hub.Bindings.DeclareAxis(_verticalAxis) : -1;
        }
        hub.FeedAxis(_h, output.X);
        hub.FeedAxis(_v, output.Y);
    }

    /// <summary>The pointer came down here, at a screen point.</summary>
    protected abstract void Began(Vector2 screenPoint);

    /// <summary>Each frame while held, with the pointer's screen point.</summary>
    protected abstract void Moved(Vector2 screenPoint);

    /// <summary>The pointer let go, or the control was switched off.</summary>
    protected abstract void Ended();

    /// <summary>What the two axes get this frame.</summary>
    protected abstract Vector2 Output { get; }

    void Release()
    {
        _pointer = NoPointer;
        Ended();
    }

    protected override void OnCreate() => Object.GetOrAdd<UiRect>();

    protected override void OnEnabled() => TouchControls.Of(Runtime.Current).Activate(this);

    protected override void OnDisabled()
    {
        Release();
        TouchControls.Of(Runtime.Current).Deactivate(this);
    }
}
