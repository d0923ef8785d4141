/// <summary>The arena missions' timings.</summary>
public sealed record MissionTuning
{
    public static MissionTuning Default { get; } = new();

    /// <summary>Seconds between accepting a mission and its fight.</summary>
    public float StartDelay { get; init; } = 2f;
}
