/// <summary>What a death report means for the level.</summary>
public enum DeathOutcome
{
    /// <summary>Another tag, or a hero still standing: only the health is kept.</summary>
    Nothing,

    /// <summary>The hero is down: the death screen follows.</summary>
    HeroDown,

    /// <summary>A mission's enemy fell and others remain.</summary>
    MissionKill,

    /// <summary>A mission's last enemy fell: its closing cut-scene follows.</summary>
    MissionCleared,

    /// <summary>A tutorial enemy fell before the last one.</summary>
    TutorialKill,

    /// <summary>The tutorial's last enemy fell: its closing cut-scene and the win follow.</summary>
    TutorialCleared,

    /// <summary>An enemy fell with no mission in progress outside the tutorial: the level is won.</summary>
    LevelWon,
}

/// <summary>
/// The rule of a death report, by the dead object's tag: the hero is down at 0 health or less; an enemy counts in the
/// mission in progress, else in the tutorial, else wins the level. Counters are given as they stand after the kill.
/// </summary>
public static class DeathReports
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";

    public static DeathOutcome Judge(string? tag, float health, bool missionInProgress, int missionEnemiesLeft,
        bool tutorial, int tutorialKills, int tutorialKillsToWin)
    {
        switch (tag)
        {
            case Player:
                return health <= 0f ? DeathOutcome.HeroDown : DeathOutcome.Nothing;
            case Enemy when missionInProgress:
                return missionEnemiesLeft == 0 ? DeathOutcome.MissionCleared : DeathOutcome.MissionKill;
            case Enemy when tutorial:
                return tutorialKills == tutorialKillsToWin ? DeathOutcome.TutorialCleared : DeathOutcome.TutorialKill;
            case Enemy:
                return DeathOutcome.LevelWon;
            default:
                return DeathOutcome.Nothing;
        }
    }
}
