using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Road;

/// <summary>
/// A session that goes wrong: the hero takes an extra life for a video (kept over a quit and a new start), turns on
/// the crowd and the police until three stars are lit, spends the extra life, goes down under the police's fire, is
/// revived for a video, goes down again and leaves with nothing won.
/// </summary>
public sealed class DeathRoadTests : RoadTest
{
    const int Kade = 0;

    [Fact]
    public void Three_police_stars_bring_the_hero_down_to_the_death_screen_a_revive_and_the_failed_result()
    {
        FirstStartToTheSelection();
        Stage("character selection: the free hero", PlayTheFreeHero);
        Stage("difficulty and free play", () => DifficultyIntoFreePlay("Easy Card", 0, Kade));
        Stage("an extra life for a video", ExtraLifeForAVideo);
        Stage("quit from the level and start again: the extra life kept", QuitAndComeBack);
        int coins = GameSettings.Coins.Read();
        // The stars may take more than one life: a hero down before them is revived for a video and fights on.
        bool revived = false;
        Stage("three police stars", () => revived = DrawThreeStars());
        Stage("the extra life spent", SpendTheExtraLife);
        if (!revived)
        {
            Stage("down: the death screen", DeathScreen);
            Stage("revived for a video", Revive);
        }
        Stage("down again: the failed result", () => FailedResult(coins));

        Assert.Contains("an extra life for a video: " + VideoAd, AdsClosed);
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
        DifficultyIntoFreePlay("Easy Card", 0, Kade);
        Assert.Equal(1, Hub.HealthCount);
    }

    /// <summary>The rampage to three stars; answers whether the hero went down and was revived on the way.</summary>
    bool DrawThreeStars()
    {
        Assert.Equal(0, StarsLit);
        bool revived = false;
        int strikes = RampageUntilStars(3, 150f);
        if (StarsLit < 3)
        {
            DeathScreen();
            Revive();
            revived = true;
            strikes += RampageUntilStars(3, 150f);
        }
        Assert.True(Player.ActiveInHierarchy && !Hub.playerDeathPanel!.ActiveSelf, $"the hero went down with {StarsLit} stars");
        Assert.True(StarsLit >= 3, $"{StarsLit} stars");
        Assert.True(strikes > 0);
        // The police interface shows them: three stars in their bands' colours.
        Step();
        var shown = World.FindAll<WantedStars>().Single(s => s.Object.ActiveInHierarchy);
        Assert.Equal(StarsLit, shown.stars.Count(star => star is not null && star.Color != shown.unlit));
        return revived;
    }

    void SpendTheExtraLife()
    {
        // The police shoot on; at 3 health or less the extra life refills the hero once (maybe during the rampage).
        Until(() => GameSettings.HealthCount.Read() == 0, 90f, () => $"the extra life spent (the hero at {HeroState.currentHealth})");
        Assert.Equal(0, Hub.HealthCount);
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
        int before = AdsClosed.Count;
        Click("Revive Button");
        Until(() => !Hub.playerDeathPanel!.ActiveSelf && Hub.PlayerObject is { ActiveInHierarchy: true }, 8f, "the hero back on its feet");
        Until(() => !Ads.IsAdShowing, 5f, "the revive's video closed");
        Assert.Contains(AdsClosed.Skip(before), a => a.EndsWith(VideoAd, StringComparison.Ordinal));
        Assert.Equal(1f, GameTime.Scale);
        Assert.True(HeroState.currentHealth > 0f, $"the revived hero at {HeroState.currentHealth}");
    }

    void FailedResult(int coins)
    {
        Until(() => Hub.playerDeathPanel!.ActiveSelf, 120f, () => $"the hero down again (at {HeroState.currentHealth})");
        Click("No Thanks Button");
        UntilScene(SceneNames.MainMenu, 4f);
        // Nothing was won: no coins, no level unlocked, the same mission selected, no extra life left.
        Assert.Equal((coins, 0, 0, 0), (GameSettings.Coins.Read(), GameSettings.TotalLevelsUnlocked.Read(), GameSettings.SelectedLevel.Read(), GameSettings.HealthCount.Read()));
        // The rampage counts towards the achievements of its kills, and that progress is stored.
        var achievements = AchievementManager.instance!;
        float Progress(string key) => achievements.States[achievements.FindAchievementIndex(key)].Progress;
        Assert.Equal(0f, Progress(AchievementKeys.ArenaMission));
        Assert.True(Progress(AchievementKeys.KillCivilian) > 0f, "civilians' kills counted");
        int civilians = achievements.FindAchievementIndex(AchievementKeys.KillCivilian);
        Assert.Equal(AchievementRules.Write(achievements.States[civilians]), GameSettings.AchievementState[civilians].Read());
    }
}
