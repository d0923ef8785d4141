/// <summary>The timings of the enemies' death road, in one record so tests and tuning read them in one place.</summary>
public sealed record EnemyTuning
{
    public static EnemyTuning Default { get; } = new();

    /// <summary>Seconds a dead enemy lies whole before its body starts to dissolve.</summary>
    public float DissolveDelay { get; init; } = 2f;

    /// <summary>A dissolve this close to 1 counts as done (the step towards 1 never quite gets there in floats).</summary>
    public float DissolveDoneWithin { get; init; } = 0.001f;

    /// <summary>Seconds between a wave system's last wave clearing and its delayed all-clear.</summary>
    public float AllClearDelay { get; init; } = 3f;

    /// <summary>Seconds the balloon or bubble lifts its enemy.</summary>
    public float LiftSeconds { get; init; } = 6f;

    /// <summary>Seconds before a bubble starts to rise.</summary>
    public float BubbleRiseDelay { get; init; } = 1.3f;

    /// <summary>Seconds the soul shows before the lifted enemy is counted dead.</summary>
    public float SoulSeconds { get; init; } = 1.5f;

    /// <summary>Seconds between the count and the lifted enemy's switch-off.</summary>
    public float SwitchOffDelay { get; init; } = 0.5f;
}
