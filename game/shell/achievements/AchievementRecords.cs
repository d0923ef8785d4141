using Dorsk.Engine;

/// <summary>The corner of the screen the achievement notifications stack in.</summary>
public enum AchievementStackLocation
{
    TopLeft = 0,
    TopRight = 1,
    BottomLeft = 2,
    BottomRight = 3,
}

/// <summary>One achievement as it is set up: its key, texts, icons and how it is reached.</summary>
public struct AchievementInfromation
{
    public string Key;
    public string DisplayName;
    public string Description;
    public Sprite? LockedIcon;
    /// <summary>While locked, the achieved icon shows under the locked one as an overlay.</summary>
    public bool LockOverlay;
    public Sprite? AchievedIcon;
    /// <summary>Hidden until achieved.</summary>
    public bool Spoiler;
    /// <summary>Reached by accumulated progress (otherwise only by unlocking).</summary>
    public bool Progression;
    public float ProgressGoal;
    /// <summary>A notification each time the progress passes another multiple of this.</summary>
    public float NotificationFrequency;
    public string ProgressSuffix;
}

/// <summary>The progress of one achievement; stored as JSON text with these three fields.</summary>
public sealed class AchievementState
{
    public float Progress;
    /// <summary>The last multiple of the notification frequency a notification was shown for.</summary>
    public int LastProgressUpdate;
    public bool Achieved;

    public AchievementState() { }

    public AchievementState(float progress, bool achieved)
    {
        Progress = progress;
        Achieved = achieved;
    }
}

/// <summary>The achievements' amounts and timings.</summary>
public sealed record AchievementTuning
{
    public static readonly AchievementTuning Default = new();

    /// <summary>Coins paid once per achievement reached through progress.</summary>
    public int Payout { get; init; } = 2500;
    /// <summary>The shrink at the end of a notification's life (seconds of game time).</summary>
    public float ScaleDownSeconds { get; init; } = 0.1f;
    /// <summary>The text of a reached progression achievement (it says 1000 while 2500 are paid).</summary>
    public string CompletedText { get; init; } = "Achievement Completed You have Earn 1000 Cash";
}
