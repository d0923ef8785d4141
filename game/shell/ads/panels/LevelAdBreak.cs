using Dorsk.Engine;

/// <summary>
/// What the ad panels do to the running level: hold it while an ad is on its way, and end the break (full speed,
/// the interstitial interval starting again, play resumed). Outside a level only the time scale is touched.
/// </summary>
public static class LevelAdBreak
{
    /// <summary>The level is paused; false outside a level.</summary>
    public static bool IsPaused => GameLoader.instance is { isPause: true };

    public static void Pause()
    {
        if (GameLoader.instance is { } level) level.isPause = true;
    }

    /// <summary>Time scale 1, the interval restarted (<c>zeroTime</c> now, <c>tTime</c> 0), the level no longer paused.</summary>
    public static void End()
    {
        GameTime.Scale = 1f;
        if (GameLoader.instance is not { } level) return;
        level.zeroTime = GameTime.Now;
        level.tTime = 0f;
        level.isPause = false;
    }

    /// <summary>After a reward, under the remote switch, no timed interstitial for the next 15 s.</summary>
    public static void RewardReset()
    {
        if (GameLoader.instance is { } level) InterstitialTimer.RewardReset(level);
    }
}
