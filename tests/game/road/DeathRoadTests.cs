using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// A session that goes wrong: the hero takes an extra life for a video (kept over a quit and a new start), walks into
/// a fight it does not answer, spends the extra life, goes down, is revived for a video, goes down again and leaves
/// with nothing won.
/// </summary>
public sealed class DeathRoadTests : RoadTest
{
    const int Kade = 0;

    [Fact]
    public void A_hero_that_goes_down_sees_the_death_screen_is_revived_and_leaves_with_the_failed_result()
    {
        FirstStartToTheSelection();
        Stage("character selection: the free hero", PlayTheFreeHero);
        Stage("difficulty and free play", () => DifficultyIntoFreePlay("Hard Card", 1, Kade));
        Stage("an extra life for a video", ExtraLifeForAVideo);
        Stage("quit from the level and start again: the extra life kept", QuitAndComeBack);
        var mission = default(MissionSelected)!;
        int coins = 0;
        Stage("a fight not answered", () => (mission, coins) = WalkIntoTheFight());
        Stage("the extra life spent", SpendTheExtraLife);
        Stage("down: the death screen", DeathScreen);
        Stage("revived for a video", Revive);
        Stage("down again: the failed result", () => FailedResult(mission, coins));

        const string video = "Rewarded video  ·  placement \"rewarded_video_show\"";
        Assert.Contains("an extra life for a video: " + video, AdsClosed);
        Assert.Contains("revived for a video: " + video, AdsClosed);
    }

    void PlayTheFreeHero()
    {
        Wait(0.5f);
        Assert.Equal("KADE", CharacterSelectorScript.mInstance!.nameText!.Content);
        Key(KeyCode.Return);
        Assert.True(Showing(MainMenuRoute.DifficultyName), "the difficulty screen");
    }

    void ExtraLifeForAVideo()
    {
        Assert.Equal(0, Hub.HealthCount);
        Click("Health Pack Button");
        var offer = Hub.HealthRewardedPanel!;
        Assert.True(offer.ActiveInHierarchy, "the health pack's video offer");
        UntilVideoReady();
        Click(offer.Get<WatchVideoRewardHealth>()!.watchvideobtn!);
        Until(() => GameSettings.HealthCount.Read() == 1 && !Ads.IsAdShowing, 8f, "the health pack's video watched and closed");
        Until(() => !offer.ActiveInHierarchy, 3f, "the offer closed");
        Assert.Equal(1, Hub.HealthCount);
    }

    void QuitAndComeBack()
    {
        Key(KeyCode.P);
        Click("Home Button");
        UntilScene(SceneNames.MainMenu, 4f);
        QuitTheGame();
        Restart();
        UntilScene(SceneNames.MainMenu, SampleScene.WaitSeconds + 1.5f);
        Assert.Equal(1, GameSettings.HealthCount.Read());
        MenuToTheSelection();
        PlayTheFreeHero();
        DifficultyIntoFreePlay("Hard Card", 1, Kade);
        Assert.Equal(1, Hub.HealthCount);
    }

    (MissionSelected, int) WalkIntoTheFight()
    {
        var mission = MissionManager.instance!.mission_selected[GameSettings.SelectedLevel.Read()]!;
        RunAlongTheStreets(mission.MapPointer!.Transform.Position, 60f);
        Until(() => Hub.ObjectivePanel!.ActiveSelf, 2f, "the mission's offer");
        int coins = GameSettings.Coins.Read();
        Click("Accept Mission Button");
        Until(() => mission.hasMissionStarted && EnemiesStanding().Count > 0, 4f, "the mission's first wave");
        return (mission, coins);
    }

    void SpendTheExtraLife()
    {
        // The hero stands among the enemies and answers nothing; at 3 health or less its extra life refills it.
        Until(() => GameSettings.HealthCount.Read() == 0, 90f, () => $"the extra life spent (the hero at {HeroState.currentHealth})");
        Assert.Equal(0, Hub.HealthCount);
        Assert.True(HeroState.currentHealth > 150f, $"the hero refilled, at {HeroState.currentHealth}");
        Assert.Equal(1, Host.Capture.Count("inside less than 40"));
    }

    void DeathScreen()
    {
        Until(() => Hub.LevelResultText is { Object.ActiveInHierarchy: true }, 90f, () => $"the hero down (at {HeroState.currentHealth})");
        Assert.Equal(ResultTuning.LoseText, Hub.LevelResultText!.Content);
        Assert.Equal(0f, GameTime.Scale);
        Assert.Equal(DeathReports.Player, Hub.LastDeathReportTag);
        Assert.False(Hub.playerDeathPanel!.ActiveSelf);
        // The death screen comes six seconds of real time later, with the level stopped.
        Until(() => Hub.playerDeathPanel!.ActiveSelf, ResultTuning.Default.DeathScreenDelay + 1f, "the death screen");
        Assert.True(Showing("Revive Button") && Showing("No Thanks Button"));
        // The radio resumes after the banner; with no song loaded yet it stays quiet without a word in the log.
        Assert.DoesNotContain(Host.Capture.Texts, t => t.Contains("has no clip to play", StringComparison.Ordinal));
    }

    void Revive()
    {
        UntilVideoReady();
        Click("Revive Button");
        Until(() => !Hub.playerDeathPanel!.ActiveSelf && Hub.PlayerObject is { ActiveInHierarchy: true }, 8f, "the hero back on its feet");
        Until(() => !Ads.IsAdShowing, 5f, "the revive's video closed");
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(HeroState.currentHealth > 0f, $"the revived hero at {HeroState.currentHealth}");
    }

    void FailedResult(MissionSelected mission, int coins)
    {
        Until(() => Hub.playerDeathPanel!.ActiveSelf, 120f, () => $"the hero down again (at {HeroState.currentHealth})");
        Assert.False(mission.enemyCounter == 0);
        Click("No Thanks Button");
        UntilScene(SceneNames.MainMenu, 4f);
        // Nothing was won: no coins, no level unlocked, the same mission selected, no arena progress.
        Assert.Equal((coins, 0, 0, 0), (GameSettings.Coins.Read(), GameSettings.TotalLevelsUnlocked.Read(), GameSettings.SelectedLevel.Read(), GameSettings.HealthCount.Read()));
        int arena = AchievementManager.instance!.FindAchievementIndex(AchievementKeys.ArenaMission);
        Assert.Equal(0f, AchievementManager.instance.States[arena].Progress);
    }
}
