using System.Numerics;

namespace Dorsk.Engine;

public enum TouchPhase
{
    /// <summary>The finger came down this frame.</summary>
    Began,
    Moved,
    Stationary,
    /// <summary>The finger left this frame; the touch is reported once more at its last position.</summary>
    Ended,
}

/// <summary>One finger on the screen this frame, in screen pixels with the origin at the bottom-left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
