using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// An area that turns a finger's movement into look input: while pressed, the pointer's movement feeds two
/// named axes ("Mouse X" and "Mouse Y" by default) at <see cref="Sensitivity"/> axis units per pixel, the
/// same scale the mouse uses.
/// </summary>
public sealed class TouchPad : Behaviour, IPointerDownListener, IPointerUpListener, IOnScreenControl
{
    [Serialized] string _horizontalAxis = "Mouse X";
    [Serialized] string _verticalAxis = "Mouse Y";
    [Serialized] float _sensitivity = 0.1f;
    int _pointer = int.MinValue;
    Vector2 _last;
    int _h = -1, _v = -1;
    InputHub? _hub;

    public float Sensitivity
    {
        get => _sensitivity;
        set => _sensitivity = float.IsFinite(value) ? value : _sensitivity;
    }

    /// <summary>The movement fed this frame, in pixels.</summary>
    public Vector2 Movement { get; private set; }

    public void PointerPressed(PointerEvent e)
    {
        if (!IsActiveAndEnabled) return;
        _pointer = e.PointerId;
        _last = e.Position;
    }

    public void PointerReleased(PointerEvent e)
    {
        if (e.PointerId == _pointer) _pointer = int.MinValue;
    }

    void IOnScreenControl.Feed(InputHub hub)
    {
        Movement = Vector2.Zero;
        if (_pointer == int.MinValue) return;
        var ui = UiSystem.Find(Runtime.Current);
        if (ui is null || !ui.TryGetPointer(_pointer, out var at, out bool pressed) || !pressed)
        {
            _pointer = int.MinValue;
            return;
        }
        Movement = at - _last;
        _last = at;
        if (Movement == Vector2.Zero) return;
        if (_h < 0 || _v < 0 || !ReferenceEquals(_hub, hub))
        {
            _hub = hub;
            _h = hub.Bindings.DeclareAxis(_horizontalAxis);
            _v = hub.Bindings.DeclareAxis(_verticalAxis);
        }
        hub.FeedAxis(_h, Movement.X * _sensitivity);
        hub.FeedAxis(_v, Movement.Y * _sensitivity);
    }

    protected override void OnCreate() => Object.GetOrAdd<UiRect>();

    protected override void OnEnabled() => TouchControls.Of(Runtime.Current).Activate(this);

    protected override void OnDisabled()
    {
        _pointer = int.MinValue;
        TouchControls.Of(Runtime.Current).Deactivate(this);
    }
}
