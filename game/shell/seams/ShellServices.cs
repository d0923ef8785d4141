namespace Dorsk.Game.Shell;

/// <summary>
/// What the level hub and the other shell screens ask of the advertising controller. The controller registers
/// itself in <see cref="ShellState.Advertising"/>; while none is registered, the hub keeps its own defaults and
/// skips every show.
/// </summary>
public interface IAdvertising
{
    /// <summary>The interval between timed interstitials in seconds, as the remote configuration gives it (text).</summary>
    string AdShowTime2 { get; }

    /// <summary>After a reward or a resume, no timed interstitial within 15 s.</summary>
    bool IsRewardResetTime { get; }

    /// <summary>No interstitial on restart and on going home.</summary>
    bool IsHomeRestart { get; }

    /// <summary>Players are sent straight into play; seeds "FirstTimeAfterTutorial".</summary>
    bool IsDirectGameplay { get; }

    void ShowInterstitial(string placement);

    void ShowRewarded(string placement);

    void ShowBanner();
}

/// <summary>The placement names the shell shows full-screen ads under.</summary>
public static class AdPlacements
{
    public const string Interstitial = "Interstitial_show";
    public const string Rewarded = "rewarded_video_show";
}

/// <summary>What the shell asks of the music and interface sound player.</summary>
public interface IGameSounds
{
    /// <summary>The gameplay music.</summary>
    void playGameplaySounds();

    /// <summary>The gameplay music at <paramref name="temp"/> volume; a player without that choice plays it as it does.</summary>
    void playGameplaySounds(float temp) => playGameplaySounds();

    /// <summary>The music stopped and every sound muted (the listener volume at 0) until a caller restores it.</summary>
    void StopGameplaySounds();

    void playButtonClickSound();

    /// <summary>The menu music at <paramref name="temp"/> volume.</summary>
    void playMainMenuSounds(float temp);

    /// <summary>The mission music cleared and stopped (the level's results); a player without mission music does nothing.</summary>
    void StopMissionSounds(float temp) { }
}

/// <summary>What the level asks of the gameplay scene's world sound player: the radio and the mission jingles.</summary>
public interface IWorldSounds
{
    void StopRadio();

    void PlayRadio();

    void PlayMissionCompleteAudio();

    void PlayMissionFailAudio();
}

/// <summary>The achievements' progress counters (the achievement manager that survives scene loads).</summary>
public interface IAchievementProgress
{
    void AddAchievementProgress(string key, int amount);
}

/// <summary>The in-game list of achievements, opened from the level's achievement button.</summary>
public interface IAchievementList
{
    void OpenAchievementList();
}
