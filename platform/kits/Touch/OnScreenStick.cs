using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// An on-screen joystick: the pointer that presses it pulls the handle from the centre, and the pull feeds
/// two named axes ("Horizontal" and "Vertical" by default). Pulled to the rim or beyond it reads as a
/// length of exactly 1; inside the dead zone as rest.
/// </summary>
public sealed class OnScreenStick : Behaviour, IPointerDownListener, IPointerUpListener, IOnScreenControl
{
    [Serialized] string _horizontalAxis = "Horizontal";
    [Serialized] string _verticalAxis = "Vertical";
    [Serialized] UiRect? _handle;
    [Serialized] float _deadZone = 0.08f;
    int _pointer = int.MinValue;
    int _h = -1, _v = -1;
    InputHub? _hub;

    public string HorizontalAxis
    {
        get => _horizontalAxis;
        set
        {
            _horizontalAxis = value ?? "";
            _h = -1;
        }
    }

    public string VerticalAxis
    {
        get => _verticalAxis;
        set
        {
            _verticalAxis = value ?? "";
            _v = -1;
        }
    }

    /// <summary>The knob moved with the pull (a child of the stick's rectangle).</summary>
    public UiRect? Handle
    {
        get => _handle;
        set => _handle = value;
    }

    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? MathX.Clamp(value, 0f, 0.9f) : _deadZone;
    }

    /// <summary>The pull this frame, within length 1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsPressed => _pointer != int.MinValue;

    public UiRect Rect => Object.GetOrAdd<UiRect>();

    public void PointerPressed(PointerEvent e)
    {
        if (!IsActiveAndEnabled) return;
        _pointer = e.PointerId;
        Follow(e.Position);
    }

    public void PointerReleased(PointerEvent e)
    {
        if (e.PointerId == _pointer) Let();
    }

    void IOnScreenControl.Feed(InputHub hub)
    {
        if (IsPressed)
        {
            var ui = UiSystem.Find(Runtime.Current);
            if (ui is not null && ui.TryGetPointer(_pointer, out var at, out bool pressed) && pressed) Follow(at);
            else Let();
        }
        if (Value == Vector2.Zero) return;
        if (_h < 0 || _v < 0 || !ReferenceEquals(_hub, hub))
        {
            _hub = hub;
            _h = _horizontalAxis.Length > 0 ? hub.Bindings.DeclareAxis(_horizontalAxis) : -1;
            _v = _verticalAxis.Length > 0 ? hub.Bindings.DeclareAxis(_verticalAxis) : -1;
        }
        hub.FeedAxis(_h, Value.X);
        hub.FeedAxis(_v, Value.Y);
    }

    /// <summary>The pull for a screen point: from the rectangle's centre, in units of half its smaller side.</summary>
    void Follow(Vector2 screenPoint)
    {
        var rect = Rect;
        var local = rect.WorldToLocal(screenPoint) - rect.LocalRect.Center;
        var size = rect.ActualSize;
        float radius = MathF.Max(1e-3f, MathF.Min(size.X, size.Y) * 0.5f);
        var pull = local / radius;
        if (!float.IsFinite(pull.X) || !float.IsFinite(pull.Y)) pull = Vector2.Zero;
        float len = pull.Length();
        Value = len <= _deadZone ? Vector2.Zero : len >= 1f ? StickShape.FullLength(pull) : pull;
        if (_handle is not null && EngineObject.Exists(_handle)) _handle.Offset = Value * radius;
    }

    void Let()
    {
        _pointer = int.MinValue;
        Value = Vector2.Zero;
        if (_handle is not null && EngineObject.Exists(_handle)) _handle.Offset = Vector2.Zero;
    }

    protected override void OnCreate() => Object.GetOrAdd<UiRect>();

    protected override void OnEnabled() => TouchControls.Of(Runtime.Current).Activate(this);

    protected override void OnDisabled()
    {
        Let();
        TouchControls.Of(Runtime.Current).Deactivate(this);
    }
}
