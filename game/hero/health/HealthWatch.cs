/// <summary>What the health watch does in a frame.</summary>
public enum HealthVerdict
{
    /// <summary>Alive, or already reported.</summary>
    Nothing,

    /// <summary>The hero spends an extra life and is refilled.</summary>
    SpendLife,

    /// <summary>The dead hero is reported to the level (again every frame it stays dead).</summary>
    ReportHero,

    /// <summary>A dead object dissolves, then is reported once.</summary>
    Dissolve,
}

/// <summary>
/// The health watch's rule for one frame. Extra lives are the hero's only: with lives left a hero at 3 or less is
/// refilled; without, a hero at 0 or less is reported. Any other object at 0 or less dissolves, lives or not.
/// </summary>
public static class HealthWatch
{
    public static HealthVerdict Judge(bool isHero, int extraLives, float health, bool reported, HealthTuning tuning)
    {
        if (isHero && extraLives > 0)
            return health <= tuning.RefillAt ? HealthVerdict.SpendLife : HealthVerdict.Nothing;
        if (!(health <= 0f) || reported) return HealthVerdict.Nothing;
        return isHero ? HealthVerdict.ReportHero : HealthVerdict.Dissolve;
    }
}
