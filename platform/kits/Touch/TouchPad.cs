using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// An area that turns a finger's movement into look input: while pressed, the pointer's movement feeds two
/// named axes ("Mouse X" and "Mouse Y" by default) at <see cref="Sensitivity"/> axis units per pixel, the
/// same scale the mouse uses.
/// </summary>
public sealed class TouchPad : OnScreenDrag
{
    [Serialized] float _sensitivity = 0.1f;
    Vector2 _last;

    public TouchPad() : base("Mouse X", "Mouse Y") { }

    public float Sensitivity
    {
        get => _sensitivity;
        set => _sensitivity = float.IsFinite(value) ? value : _sensitivity;
    }

    /// <summary>The pointer's movement this frame, in pixels.</summary>
    public Vector2 Movement { get; private set; }

    protected override Vector2 Output => Movement * _sensitivity;

    protected override void Began(Vector2 screenPoint)
    {
        _last = screenPoint;
        Movement = Vector2.Zero;
    }

    protected override void Moved(Vector2 screenPoint)
    {
        Movement = screenPoint - _last;
        _last = screenPoint;
    }

    protected override void Ended() => Movement = Vector2.Zero;
}
