namespace Dorsk.Game.Tests.Shell.Missions;

/// <summary>The gameplay scene for tests of the calls, whose waits run to minutes: no interstitial holds the level, and the hero outlives the street's scuffles.</summary>
public abstract class CallsSceneTest : GameplaySceneTest
{
    /// <summary>A stand-in advertising controller with a long interval, unless a controller is registered already.</summary>
    protected void Quiet()
    {
        if (Shell.Advertising is null) UseAdvertising("900");
    }

    /// <summary>Runs <paramref name="seconds"/> with the hero kept at full health (passers-by it bumps into hit back).</summary>
    protected void Idle(float seconds)
    {
        while (seconds > 0f)
        {
            float step = MathF.Min(1f, seconds);
            HeroState.currentHealth = HeroState.maxHealth;
            Host.RunFor(step);
            seconds -= step;
        }
    }
}
