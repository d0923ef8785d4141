using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// An on-screen joystick: the pointer that presses it pulls the handle from the centre, and the pull feeds
/// two named axes ("Horizontal" and "Vertical" by default). Pulled to the rim or beyond it reads as a
/// length of exactly 1; inside the dead zone as rest.
/// </summary>
public sealed class OnScreenStick : OnScreenDrag
{
    [Serialized] UiRect? _handle;
    [Serialized] float _deadZone = 0.08f;

    public OnScreenStick() : base("Horizontal", "Vertical") { }

    /// <summary>The knob moved with the pull (a child of the stick's rectangle).</summary>
    public UiRect? Handle
    {
        get => _handle;
        set => _handle = value;
    }

    /// <summary>Pulls shorter than this fraction of the radius read as rest.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? MathX.Clamp(value, 0f, 0.9f) : _deadZone;
    }

    /// <summary>The pull this frame, within length 1.</summary>
    public Vector2 Value { get; private set; }

    protected override Vector2 Output => Value;

    protected override void Began(Vector2 screenPoint) => Follow(screenPoint);

    protected override void Moved(Vector2 screenPoint) => Follow(screenPoint);

    protected override void Ended()
    {
        Value = Vector2.Zero;
        if (_handle is not null && EngineObject.Exists(_handle)) _handle.Offset = Vector2.Zero;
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
}
