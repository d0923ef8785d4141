/*
 * Opens the level grid with different stored progress and checks its locks, its coin display and
 * the way into a level or back home. OpenGrid loads the scene and runs one frame before the grid
 * is read, so settings must be written before it is called. Locks reads the cards' state, while
 * presses and keys act on the grid as a player would. The last test plays a level and starts a
 * second host on the same data folder to see that the progress was saved.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Tests.Shell.LevelMode;

/// <summary>The level grid headless: locks, the bank's coins, a level's load by build index, back home.</summary>
public sealed class LevelSelectionTests : LevelModeTest
{
    LevelSelection OpenGrid()
    {
        Open(SceneNames.LevelModeSelection);
        Step();
        return World.FindFirst<LevelSelection>() ?? throw new InvalidOperationException("no level selection");
    }

    /// <summary>
    /// The first child of each card is its lock, and true means locked. Reordering a card's
    /// children would break this.
    /// </summary>
    static bool[] Locks(LevelSelection s) => Array.ConvertAll(s.Levels, l => l.Transform.GetChild(0).Object.ActiveSelf);

    /// <summary>
    /// The stored number is the index of the highest open level, not a count: 0 opens the first
    /// level and 2 the first three. A negative value is treated as 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, true, true, true })]
    [InlineData(2, new[] { false, false, false, true })]
    [InlineData(3, new[] { false, false, false, false })]
    [InlineData(-4, new[] { false, true, true, true })]
    public void The_levels_up_to_the_highest_unlocked_show_no_lock(int unlocked, bool[] locks)
    {
        GameSettings.TotalLevelsUnlocked.Write(unlocked);
        var s = OpenGrid();
        Assert.Equal(LevelModeLevels.All.Length, s.Levels.Length);
        Assert.Equal(locks, Locks(s));
        Assert.Equal(Math.Max(0, unlocked), s.totalLevelsUnlocked);
        // The shade has to agree with the lock on each card, so that an open level never looks
        // closed.
        Assert.All(s.Levels, l => Assert.Equal(l.Transform.GetChild(0).Object.ActiveSelf, Shown(l.Transform.FindDescendant("Lock Shade")!.Object)));
    }

    [Fact]
    public void A_locked_level_cannot_be_started_by_pointer_or_keys()
    {
        var s = OpenGrid();
        Press(LevelModeSelection.CardName(2));
        Key(KeyCode.RightArrow);
        Key(KeyCode.Return);
        // Half a second gives a load that was wrongly started time to change the scene before the
        // checks.
        Run(0.5f);
        Assert.Equal(SceneNames.LevelModeSelection, ActiveScene);
        Assert.False(s.isLoading);
        Assert.False(Shown(s.loadingPanel));
        Assert.Equal(0, GameSettings.SelectedLevel.Read());
        // The pointer left the focus on the card it pressed; the arrow moved it on to the next, also locked.
        Assert.Same(s.Levels[3].Get<Button>(), s.levelSelection!.Get<MenuNavigation>()!.Focused);
    }

    [Fact]
    public void An_open_level_is_stored_and_loads_the_level_scene_behind_the_percentage()
    {
        GameSettings.TotalLevelsUnlocked.Write(1);
        var s = OpenGrid();
        // One step right goes from the first card to level 1, the highest one unlocked.
        Key(KeyCode.RightArrow);
        Key(KeyCode.Return);
        Assert.Equal(1, GameSettings.SelectedLevel.Read());
        Assert.True(Shown(s.loadingPanel));
        var seen = new List<string>();
        for (int i = 0; i < 10 && ActiveScene != SceneNames.LevelModeGameplay; i++)
        {
            // The grid goes away with its scene, so it is tested before its text is read. The
            // value is taken before each step to catch the percentages in between.
            if (s) seen.Add(s.loading_Text!.Content);
            Step();
        }
        Assert.Equal(SceneNames.LevelModeGameplay, ActiveScene);
        Assert.Contains("33%", seen);
        Assert.Contains("66%", seen);
        // The new scene needs a frame before its handler has taken over the stored level.
        Step();
        Assert.Equal(1, Gsh.selectedLevel);
    }

    [Fact]
    public void The_first_visit_starts_the_bank_once_and_back_goes_home()
    {
        var s = OpenGrid();
        Assert.Equal("500", s.UserCoinsText!.Content);
        Assert.Equal(1, GameSettings.FirstTimeComing.Read());
        // A balance other than the starting 500 makes it visible if a later visit paid the
        // starting coins again.
        GameSettings.TotalCoinsEarned.Write(120);
        s.updateCoins();
        Assert.Equal("120", s.UserCoinsText.Content);

        Key(KeyCode.Escape);
        RunUntil(() => ActiveScene == SceneNames.MainMenu, 2f);
        Open(SceneNames.LevelModeSelection);
        Step();
        Assert.Equal("120", World.FindFirst<LevelSelection>()!.UserCoinsText!.Content);
    }

    [Fact]
    public void The_bank_holds_across_a_restart_of_the_game()
    {
        OpenGrid();
        Press(LevelModeSelection.CardName(0));
        RunUntil(() => ActiveScene == SceneNames.LevelModeGameplay, 2f);
        ToTheObjective();
        TakeObjective();
        ReachGoal();
        CompleteAndCount();
        // The first visit to the grid put in 500 coins and the first level paid 60.
        Assert.Equal(560, GameSettings.TotalCoinsEarned.Read());
        // Saved explicitly, because the second host has its own runtime and can get the progress
        // only from the data folder.
        Host.Runtime.Store.Save();

        using var restarted = new HeadlessHost(new RuntimeOptions { DataFolder = DataFolder, LogToStandardError = false });
        GameScenes.Register(restarted.Runtime.Scenes, new GameSceneOptions { PersistentServices = false });
        Assert.True(restarted.Runtime.Scenes.Load(SceneNames.LevelModeSelection));
        restarted.Run(3);
        var grid = World.FindFirst<LevelSelection>()!;
        Assert.Equal("560", grid.UserCoinsText!.Content);
        // Winning level 0 raised the unlocked index to 1, so the first two cards are open after
        // the restart.
        Assert.Equal([false, false, true, true], Locks(grid));
    }
}
