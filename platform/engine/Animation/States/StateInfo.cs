namespace Dorsk.Engine;

/// <summary>
/// A snapshot of a playing state: its name and tag (with their ids), normalised time (whole loops count, so a
/// looping state reads above 1 after its first loop), length in seconds at speed 1, looping flag and speeds.
/// The default value stands for "no state".
/// </summary>
public readonly struct StateInfo
{
    internal StateInfo(MotionState state, float normalizedTime, float length, bool looping, float speedMultiplier)
    {
        State = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Looping = looping;
        SpeedMultiplier = speedMultiplier;
    }

    public MotionState? State { get; }

    public bool IsValid => State is not null;

    public string Name => State?.Name ?? "";

    /// <summary>The name's id; equal ids mean the same state of a layer.</summary>
    public int Id => State?.Id ?? 0;

    public string Tag => State?.Tag ?? "";

    public int TagId => State?.TagId ?? 0;

    public float NormalizedTime { get; }

    public float Length { get; }

    public bool Looping { get; }

    /// <summary>The state's own speed.</summary>
    public float Speed => State?.Speed ?? 0f;

    /// <summary>The value of the state's speed parameter (1 without one).</summary>
    public float SpeedMultiplier { get; }

    public bool Is(string name) => State is not null && string.Equals(State.Name, name, StringComparison.Ordinal);

    public bool HasTag(string tag) => State is not null && string.Equals(State.Tag, tag, StringComparison.Ordinal);

    public override string ToString() => IsValid ? $"{Name} @ {NormalizedTime:0.###}" : "(none)";
}
