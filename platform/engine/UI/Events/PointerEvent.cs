using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// What a pointer event tells its listener. One object per pointer is reused for every event, so listeners
/// copy what they keep.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>The mouse's pointer id; fingers use their own ids.</summary>
    public const int MouseId = -1;

    public int PointerId { get; internal set; }

    /// <summary>Screen pixels, origin at the bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The interface element under the pointer now (the object of the graphic hit), or null.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object being dragged, for drag and drop listeners.</summary>
    public SceneObject? DraggedObject { get; internal set; }

    public bool IsDragging { get; internal set; }
}
