namespace Dorsk.Engine;

/// <summary>
/// A call by name at a moment of a clip (seconds from its start): when a state playing the clip passes that
/// moment, every component on the animator's object that has an operation <see cref="Function"/> gets it,
/// with <see cref="Argument"/> when the operation takes a text.
/// </summary>
public sealed record AnimationEvent(float Time, string Function, string? Argument = null);
