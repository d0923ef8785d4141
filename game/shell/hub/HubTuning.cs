/// <summary>The hub's amounts and timings, in one record so tests and tuning read them in one place.</summary>
public sealed record HubTuning
{
    public static HubTuning Default { get; } = new();

    /// <summary>Health the hero regains per second during the tutorial (none in free play).</summary>
    public float TutorialHealthRegeneration { get; init; } = 0.5f;

    /// <summary>Stamina a stamina pack or a stamina reward gives.</summary>
    public float StaminaPackAmount { get; init; } = 100f;

    /// <summary>Health a health pack gives.</summary>
    public float HealthPackAmount { get; init; } = 200f;

    /// <summary>Real seconds before a day or night look is applied.</summary>
    public float LookDelay { get; init; } = 0.1f;

    /// <summary>Real seconds the day/night panel stays after a light mode was picked.</summary>
    public float LightModeCloseDelay { get; init; } = 2f;

    /// <summary>Real seconds before a pack panel closes after its rewarded ad.</summary>
    public float RewardPanelCloseDelay { get; init; } = 2f;

    /// <summary>Real seconds between the revive's ad request and the hero's return.</summary>
    public float ReviveDelay { get; init; } = 1.5f;

    /// <summary>The bonus-coins ad panel is offered on pause only after this many seconds of play in the interval.</summary>
    public float PauseAdPanelMinimumSeconds { get; init; } = 5f;
}
