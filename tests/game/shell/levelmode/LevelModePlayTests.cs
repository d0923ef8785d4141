/*
 * Plays levels of the level mode from the loading screen to a win, a failure or the main menu, and
 * checks the screens on the way and the settings left behind. The inherited helpers carry the
 * flow: OpenLevel runs to the objective dialog, TakeObjective confirms it, ReachGoal or
 * DownTheFoes finishes a task, and CompleteAndCount waits for the win and records the coin count.
 * They depend on that order, since each works on the state the one before it left. Stored values
 * such as the unlocked levels or the chosen hero are written before the level opens.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.Shell.LevelMode;

/// <summary>Levels of the level mode played headless through the keys, the goals and the enemies' health.</summary>
public sealed class LevelModePlayTests : LevelModeTest
{
    [Fact]
    public void A_won_level_counts_its_coins_in_steps_of_25_unlocks_the_next_and_the_bank_holds_across_the_next_load()
    {
        OpenLevel(0);
        Assert.Equal(1, GameSettings.ComingFromGP.Read());
        var music = SoundManager._SoundManager!;
        Assert.Same(music.gamePlaySound, music.musicSource!.Clip);
        Assert.Equal(GameplayScript_Handler.GameplayVolume, music.musicSource.Volume);
        Assert.False(Shown(Gsh.loadingScreen));
        Assert.Equal(1f, Gsh.LoadingImage!.FillAmount);
        Assert.False(Gsh.Isloading);
        Assert.Equal(LevelModeLevels.All[0].Objective, Gsh.objText!.Content);
        Assert.False(Shown(Manager.playerUi));
        // The hero's input stays locked while the objective dialog is up; taking the objective is
        // what releases it.
        Assert.True(Manager.player!.Get<LocomotionInput>()!.lockInput);

        TakeObjective();
        Assert.False(Manager.player!.Get<LocomotionInput>()!.lockInput);
        Assert.True(Shown(Manager.player) && Shown(Manager.playerUi) && Shown(Gsh.gpButtons[0]));
        Assert.True(Shown(Tasks.Current!.Tasks));
        Assert.Equal("Run to the beacon on the square", Manager.taskDisc!.Content);

        ReachGoal();
        Assert.False(Shown(Gsh.gpButtons[0]));
        // The first level pays 60 into an empty bank. The count shows the multiples of 25 below
        // that total, so it ends at 50 while the bank holds the full 60.
        Assert.Equal(["0", "25", "50"], CompleteAndCount());
        Assert.Equal(60, GameSettings.TotalCoinsEarned.Read());
        Assert.Equal(1, GameSettings.TotalLevelsUnlocked.Read());
        var bank = StoreScriptHandler.storeScript;

        Press(LevelModeScreens.NextButton);
        // A second press while the next level loads goes no further.
        GameplayScript_Handler.gsh?.next();
        // The static handler is looked up afresh on each check, because the level scene is
        // replaced by another run of itself and the old handler must not satisfy the wait.
        RunUntil(() => GameplayScript_Handler.gsh is { selectedLevel: 1 } && Shown(GameplayScript_Handler.gsh.loadingScreen));
        Assert.Equal(SceneNames.LevelModeGameplay, ActiveScene);
        // The same bank object has to survive the load; an equal balance alone would not show
        // that, since the coins are also in the store.
        Assert.Same(bank, StoreScriptHandler.storeScript);
        Assert.Equal(60, StoreScriptHandler.storeScript!.getTotalEarnedCoins());
        Assert.Equal(1, GameSettings.SelectedLevel.Read());
        Assert.Single(World.FindAll<StoreScriptHandler>());
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_replayed_level_pays_again_but_unlocks_nothing_and_its_count_stops_below_the_bank()
    {
        // Two levels are already unlocked, so winning level 0 again has nothing to raise, yet its
        // 60 coins are still added to the 40 in the bank.
        GameSettings.TotalLevelsUnlocked.Write(2);
        GameSettings.TotalCoinsEarned.Write(40);
        OpenLevel(0);
        TakeObjective();
        ReachGoal();
        // The total is 40 + 60 = 100, and 100 is not below itself, so the last number shown is 75.
        Assert.Equal(["0", "25", "50", "75"], CompleteAndCount());
        Assert.Equal(100, GameSettings.TotalCoinsEarned.Read());
        Assert.Equal(2, GameSettings.TotalLevelsUnlocked.Read());
    }

    [Fact]
    public void Back_pauses_the_level_and_back_again_or_resume_carries_on_but_not_under_the_loading_screen()
    {
        GameSettings.SelectedLevel.Write(0);
        Open(SceneNames.LevelModeGameplay);
        // A single frame leaves the loading screen up, which is the state the first Escape has to
        // meet. OpenLevel would run past it.
        Step();
        Key(KeyCode.Escape);
        Assert.True(Shown(Gsh.loadingScreen));
        Assert.False(Shown(Gsh.pauseScreen));
        Assert.Equal(1f, GameTime.Scale);
        ToTheObjective();
        TakeObjective();
        Key(KeyCode.Escape);
        Assert.True(Shown(Gsh.pauseScreen));
        Assert.Equal(GameplayScript_Handler.PausedScale, GameTime.Scale);
        // One more frame without a new key press must leave the pause open, so a single press
        // cannot toggle it twice.
        Step();
        Assert.True(Shown(Gsh.pauseScreen));

        Key(KeyCode.Escape);
        Assert.False(Shown(Gsh.pauseScreen));
        Assert.Equal(1f, GameTime.Scale);

        Press(LevelModeScreens.PauseButton);
        Assert.True(Shown(Gsh.pauseScreen));
        Press(LevelModeScreens.ResumeButton);
        Assert.False(Shown(Gsh.pauseScreen));
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void Home_from_the_pause_screen_loads_build_index_1_with_the_percentage_shown()
    {
        OpenLevel(0);
        TakeObjective();
        Key(KeyCode.Escape);
        Press(LevelModeScreens.HomeButton);
        var seen = new List<string>();
        // The text is read before each step, as the handler goes away with its scene. The limit of
        // ten steps turns a load that never ends into a failed assertion instead of a hang.
        for (int i = 0; i < 10 && ActiveScene != SceneNames.MainMenu; i++)
        {
            // The text is tested through its own conversion to bool as well as for null, because a
            // reference can outlast the object it points to during a scene change.
            if (GameplayScript_Handler.gsh is { loading_Text: { } text } && text) seen.Add(text.Content);
            Step();
        }
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Contains("33%", seen);
    }

    [Fact]
    public void A_bad_stored_level_and_hero_play_the_first_of_each_with_a_log_line_and_pay_the_first_levels_coins()
    {
        // Both stored choices are out of range: hero 9 and level 42 do not exist, and each must
        // fall back to index 0 with its own log line.
        GameSettings.CurrentSelectedPlayer.Write(9);
        OpenLevel(42);
        Assert.Contains(LogLines.Texts, t => t.Contains("\"SelectedLevel\" holds 42", StringComparison.Ordinal));
        Assert.Contains(LogLines.Texts, t => t.Contains("no hero 9", StringComparison.Ordinal));
        Assert.Equal(0, Gsh.selectedLevel);
        Assert.True(Gsh.Levels[0].ActiveSelf);
        // Exactly the first level may be active, so a fallback that also left another level's
        // objects on would fail here.
        Assert.All(Gsh.Levels.Skip(1), l => Assert.False(l.ActiveSelf));
        TakeObjective();
        Assert.Same(Gsh.Players[0], Manager.player);
        ReachGoal();
        CompleteAndCount();
        Assert.Equal(LevelModeLevels.All[0].Reward, GameSettings.TotalCoinsEarned.Read());
        // The win pays the first level's reward but raises no unlock while the stored level is 42,
        // and the stored value itself is left as it was.
        Assert.Equal(0, GameSettings.TotalLevelsUnlocked.Read());
        Assert.Equal(42, GameSettings.SelectedLevel.Read());
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void The_opening_shows_skip_halfway_and_skipping_brings_the_objective_and_the_fight_won_wins_the_level()
    {
        GameSettings.TotalLevelsUnlocked.Write(1);
        GameSettings.SelectedLevel.Write(1);
        Open(SceneNames.LevelModeGameplay);
        // OpenLevel is not used here, because it would run through the opening to the objective
        // dialog. The wait stops as soon as the flyover plays, when neither skip nor the play
        // buttons may be visible.
        RunUntil(() => Gsh.currentLevelModel?.flyover is { Playing: true });
        Assert.False(Shown(Gsh.skipCutScene));
        Assert.False(Shown(Gsh.gpButtons[0]));
        // The limit is the cut scene's own length, so the skip button has to appear before the
        // opening is over.
        RunUntil(() => Shown(Gsh.skipCutScene), LevelModeLevels.All[1].CutSceneSeconds);
        Press(LevelModeScreens.SkipButton);
        Assert.True(Gsh.currentLevelModel!.skipCutScene);
        // Skipping must stop the flyover as well as bring the dialog; otherwise the opening camera
        // would still be moving behind it.
        Assert.False(Gsh.currentLevelModel.flyover!.Playing);
        Assert.True(Shown(Gsh.objDialoug));
        Assert.True(Shown(Manager.playerCam));

        TakeObjective();
        ReachGoal();
        // This level has two tasks. The fight can begin once the task number has moved on to 1 and
        // the play buttons are back.
        RunUntil(() => Tasks.taskNo == 1 && Shown(Gsh.gpButtons[0]), 4f);
        Assert.Equal("Defeat the thugs", Manager.taskDisc!.Content);
        DownTheFoes();
        Assert.Equal(["0", "25", "50", "75"], CompleteAndCount());
        Assert.Equal(100, GameSettings.TotalCoinsEarned.Read());
        // Winning level 1 lifts the unlocked index from 1 to 2, and its 100 coins give the steps 0
        // to 75 above.
        Assert.Equal(2, GameSettings.TotalLevelsUnlocked.Read());
    }

    [Fact]
    public void The_driving_level_hands_the_hero_over_to_the_car_and_its_countdown_runs_until_the_car_arrives()
    {
        GameSettings.TotalLevelsUnlocked.Write(2);
        OpenLevel(2);
        TakeObjective();
        Assert.True(Shown(Gsh.timeBar));
        // The level allots 150 seconds, which the bar shows as two minutes and thirty seconds
        // before a whole second has gone.
        Assert.Equal("02:30", Gsh.timerText!.Content);
        // The first goal is reached on foot and flips carFlag. From then on the hero is hidden and
        // the car's interface, camera and controller take over.
        ReachGoal();
        Assert.True(Manager.carFlag);
        Assert.False(Shown(Manager.player));
        Assert.True(Shown(Manager.carUI) && Shown(Manager.carCam));
        Assert.True(Manager.car!.Get<CarController>()!.Enabled);
        RunUntil(() => Tasks.taskNo == 1 && Shown(Manager.carCam), 4f);

        // The same helper now moves the car, because it picks the body to place by carFlag.
        ReachGoal();
        CompleteAndCount();
        // Winning has to stop the countdown, or it could still run out and fail a level that is
        // already complete.
        Assert.False(Gsh.currentLevelModel!.timerScript!.isTimeStart);
        Assert.Equal(150, GameSettings.TotalCoinsEarned.Read());
    }

    [Fact]
    public void A_fallen_hero_fails_the_level_and_next_on_the_last_level_goes_home()
    {
        GameSettings.TotalLevelsUnlocked.Write(3);
        OpenLevel(3);
        TakeObjective();
        // Setting the health to zero stands for a lost fight; the failure must follow from that
        // value without any enemy's part in it.
        Manager.player!.Get<QorixToolkit.Qorix_StateManager>()!.currentHealth = 0f;
        RunUntil(() => Shown(Gsh.failedScreen), 4f);
        Assert.Equal(GameplayScript_Handler.PausedScale, GameTime.Scale);
        Assert.False(Shown(Gsh.completeScreen));

        // Level 3 is the last, so there is no level 4 to load: next goes to the main menu and
        // leaves the stored selection at 3.
        Gsh.next();
        RunUntil(() => ActiveScene == SceneNames.MainMenu, 2f);
        Assert.Equal(3, GameSettings.SelectedLevel.Read());
    }

    [Fact]
    public void The_stored_hero_plays_with_the_camera_behind_it_and_the_pause_screen_is_driven_by_the_keys()
    {
        GameSettings.CurrentSelectedPlayer.Write(1);
        OpenLevel(0);
        Assert.Same(Gsh.Players[1], Manager.player);
        Assert.False(Gsh.Players[0].ActiveSelf);
        // The camera must follow the hero that was chosen; a target left on hero 0 would point at
        // an inactive object.
        Assert.Same(Gsh.Players[1].Transform, Manager.playerCam!.Get<CharacterCamera>()!.mainTarget);
        TakeObjective();

        Key(KeyCode.Escape);
        // Two steps down from the entry focused first reach the one that leads home. The keys have
        // to work although the game's time is at its paused scale.
        Key(KeyCode.DownArrow);
        Key(KeyCode.DownArrow);
        Key(KeyCode.Return);
        RunUntil(() => ActiveScene == SceneNames.MainMenu, 2f);
    }

    [Fact]
    public void A_countdown_that_runs_out_fails_the_level()
    {
        GameSettings.TotalLevelsUnlocked.Write(2);
        OpenLevel(2);
        TakeObjective();
        var timer = Gsh.currentLevelModel!.timerScript!;
        // Restarts the running countdown at 0 minutes and 2 seconds, so the test need not sit
        // through the allotted 150. The wait of up to 6 seconds leaves room for the failed screen
        // to appear.
        timer.StartTime(0, 2);
        RunUntil(() => Shown(Gsh.failedScreen), 6f);
        // The line has to occur exactly once, so running out of time cannot fail the level a
        // second time before the screen shows.
        Assert.Equal(1, LogLines.Texts.Count(t => t == "LevelFailed"));
        Assert.False(Gsh.levelCompleteTest);
        Assert.Equal(0, GameSettings.TotalCoinsEarned.Read());
    }
}
