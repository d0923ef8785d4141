namespace Dorsk.Kits;

/// <summary>The shape of a tween's progress from 0 to 1. Every curve starts at exactly 0 and ends at exactly 1.</summary>
public enum Easing
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopStyle
{
    /// <summary>Jumps back to the start value and plays forward again.</summary>
    Restart,

    /// <summary>Plays backward on every second cycle, so the value swings back and forth.</summary>
    Yoyo,
}

/// <summary>One axis of a vector, for tweens that move or scale along a single axis.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
