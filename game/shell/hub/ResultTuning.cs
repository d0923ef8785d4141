/// <summary>The amounts and timings of a level's end, in one record so tests and tuning read them in one place.</summary>
public sealed record ResultTuning
{
    public static ResultTuning Default { get; } = new();

    /// <summary>Real seconds between the hero's death and the death screen.</summary>
    public float DeathScreenDelay { get; init; } = 6f;

    /// <summary>Real seconds between the last kill of a mission and its closing cut-scene.</summary>
    public float CutSceneDelay { get; init; } = 2f;

    /// <summary>Seconds of game time before the result banner shows.</summary>
    public float BannerDelay { get; init; } = 0.5f;

    /// <summary>Seconds of game time the result banner shows.</summary>
    public float BannerSeconds { get; init; } = 6f;

    /// <summary>Real seconds before the complete screen opens.</summary>
    public float CompleteScreenDelay { get; init; } = 0.2f;

    /// <summary>The tutorial's win pays this, whatever the kills.</summary>
    public int TutorialPayout { get; init; } = 400;

    /// <summary>The tutorial's fight ends at this many kills.</summary>
    public int TutorialKills { get; init; } = 3;

    /// <summary>What the failed screen's rewarded offer pays.</summary>
    public int FailOfferAmount { get; init; } = 50;

    /// <summary>The result screens offer an interstitial after this many seconds of play in the interval.</summary>
    public float AdPanelMinimumSeconds { get; init; } = 5f;

    /// <summary>Seconds the counters of the complete screen count up.</summary>
    public float CountUpSeconds { get; init; } = 2f;

    public const string WinText = "YOU WIN !!";
    public const string LoseText = "YOU LOSE !!";
}
