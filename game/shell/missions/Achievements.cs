using Dorsk.Game.Shell;

/// <summary>Progress of the missions' achievements, through the achievement manager when one runs; skipped (said once) otherwise.</summary>
internal static class Achievements
{
    public static void Progress(string key, int amount)
    {
        if (ShellState.Current.AchievementProgress is { } progress) progress.AddAchievementProgress(key, amount);
        else ShellState.Current.NoteMissing("achievement manager", "mission achievements are not counted");
    }
}
