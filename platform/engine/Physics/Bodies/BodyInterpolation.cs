namespace Dorsk.Engine;

/// <summary>How a dynamic body's transform is shown between fixed steps.</summary>
public enum BodyInterpolation
{
    /// <summary>The transform jumps to each step's pose.</summary>
    None,

    /// <summary>The transform blends from the previous step's pose to the latest, one step behind.</summary>
    Interpolate,

    /// <summary>The transform runs ahead of the latest pose along the body's velocity.</summary>
    Extrapolate,
}
