namespace Dorsk.Engine;

/// <summary>How a pushed vector changes a body's motion.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons, acting over the next fixed step; heavier bodies change less.</summary>
    Force,

    /// <summary>An acceleration acting over the next fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant change of momentum; heavier bodies change less.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
