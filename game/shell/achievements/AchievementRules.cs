using Dorsk.Engine;

/// <summary>
/// The rules of achievement progress with no scene objects: which multiple of the notification frequency a progress
/// is announced at, what a row or notification shows, and the stored form of a state.
/// </summary>
public static class AchievementRules
{
    /// <summary>
    /// The step to announce for <paramref name="progress"/> below its goal: the highest multiple s of the frequency
    /// above <paramref name="lastStep"/> with progress ≥ frequency × s, or null when none is passed. Steps count in
    /// whole numbers of the whole frequency; a frequency below 1 announces nothing in between.
    /// </summary>
    public static int? NotificationStep(float progress, float frequency, int lastStep)
    {
        if (!(frequency >= 1f) || !float.IsFinite(progress) || !float.IsFinite(frequency)) return null;
        int steps = (int)progress / (int)frequency;
        for (int s = steps; s > lastStep; s--)
        {
            if (progress >= frequency * s) return s;
        }
        return null;
    }

    /// <summary>The progress a row shows: the exact one, or the last announced multiple; the goal once achieved.</summary>
    public static float ShownProgress(in AchievementInfromation info, AchievementState state, bool exact) =>
        state.Achieved ? info.ProgressGoal : exact ? state.Progress : info.NotificationFrequency * state.LastProgressUpdate;

    /// <summary>"p suffix / goal suffix", numbers as the game prints them.</summary>
    public static string ProgressText(in AchievementInfromation info, float shown) =>
        Number(shown) + info.ProgressSuffix + " / " + Number(info.ProgressGoal) + info.ProgressSuffix;

    public static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The JSON text of a state, as stored.</summary>
    public static string Write(AchievementState state) => Json.Serialize(state);

    /// <summary>
    /// A stored state; empty text reads as no progress. Text that is not a state object reads as no progress too and
    /// is logged, so one damaged value never stops the others from loading.
    /// </summary>
    public static AchievementState Read(string text, int index)
    {
        var state = new AchievementState();
        if (string.IsNullOrEmpty(text)) return state;
        if (Json.TryPopulate(text, state, out var error) && float.IsFinite(state.Progress)) return state;
        Log.Warning($"AchievementManager: the stored state of achievement {index} cannot be read ({error ?? "its progress is not a number"}); it starts again from no progress");
        return new AchievementState();
    }
}
