using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;

/// <summary>
/// Makes the run's achievement manager with its notification stack and its list window, on an object of its own that
/// survives every scene load; a run that has one already keeps it.
/// </summary>
public static class AchievementRig
{
    public const string ObjectName = "AchievementManager";

    /// <summary>The running manager, or a new one with the game's achievements.</summary>
    public static AchievementManager EnsureRunning()
    {
        if (AchievementManager.instance is { } running) return running;
        var root = new SceneObject(ObjectName);
        // Everything is set before the manager wakes, as a scene's saved values are.
        root.SetActive(false);
        var manager = root.Add<AchievementManager>();
        manager.AchievementList = AchievementCatalogue.Create();
        manager.DisplayAchievements = true;
        manager.AutoSave = true;
        manager.StackLocation = AchievementStackLocation.TopRight;
        manager.UseFinalAchievement = true;
        manager.FinalAchievementKey = AchievementKeys.Legend;
        manager.AudioSource = root.Add<AudioSource>();
        manager.AudioSource.PlayOnEnable = false;
        manager.AchievedSound = GameSounds.Clip(GameSounds.Reward);
        manager.ProgressMadeSound = GameSounds.Clip(GameSounds.Coin);
        manager.Stack = AchievementScreens.Stack(root.Transform, AchievementScreens.Template("Achievement Notification", AchievementScreens.NotificationSize));
        AchievementScreens.Window(root.Transform, AchievementScreens.Template("Achievement Row", AchievementScreens.RowSize));
        root.SetActive(true);
        return manager;
    }
}
