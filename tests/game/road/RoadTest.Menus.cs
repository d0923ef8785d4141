using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Road;

/// <summary>The stages every road begins with: the first start, the splash, the tutorial and the menu's road to the character selection.</summary>
public abstract partial class RoadTest
{
    /// <summary>A new player's start, stage by stage, up to the character selection.</summary>
    protected void FirstStartToTheSelection()
    {
        Stage("first start and splash", FirstStartAndSplash);
        Stage("tutorial", Tutorial);
        Stage("main menu: mode and world", MenuToTheSelection);
    }

    protected void FirstStartAndSplash()
    {
        StartGame();
        Assert.Equal(SceneNames.SampleScene, ActiveScene);
        Assert.Equal((0, 0, 0), (GameSettings.Coins.Read(), GameSettings.IsTutorial.Read(), GameSettings.TotalLevelsUnlocked.Read()));
        // The splash waits its four seconds of real time.
        Wait(SampleScene.WaitSeconds - 0.5f);
        Assert.Equal(SceneNames.SampleScene, ActiveScene);
        UntilScene(SceneNames.DemoPlayable, 2f);
    }

    protected void Tutorial()
    {
        Until(() => GameLoader.instance is { isTutorial: true }, 3f, "the tutorial level");
        Assert.Equal((0, 1), (GameSettings.IsTutorial.Read(), GameSettings.IsTutorialToilet.Read()));
        var prompts = PlayTheTutorial();
        Assert.All(TutorialPrompts.Ordinary, p => Assert.Contains(p, prompts));
        Assert.Equal(1, GameSettings.IsTutorial.Read());

        // Its win: the banner, a crate, and the complete screen with the tutorial's 400 coins.
        Until(() => Hub.LevelResultText is { Object.ActiveInHierarchy: true }, 12f, "the tutorial's result banner");
        Assert.Equal(ResultTuning.WinText, Hub.LevelResultText!.Content);
        int crate = ClaimTheFirstCrate();
        Assert.Equal(ResultTuning.Default.TutorialPayout + crate, GameSettings.Coins.Read());
        Click("Continue Button");
        UntilScene(SceneNames.MainMenu, 4f);
    }

    /// <summary>Waits for the crate panel, picks the first crate, claims what it holds and waits for the complete screen; answers the crate's coins.</summary>
    protected int ClaimTheFirstCrate()
    {
        Until(() => Hub.CrateOpenPanel!.ActiveSelf, 20f, "the crate panel");
        Click("Crate 1");
        var opener = Hub.CrateOpenPanel!.Get<CrateOpenerManager>()!;
        Until(() => Showing("Claim Button"), 6f, "the opened crate");
        Click("Claim Button");
        Until(() => Hub.CompletePanel!.ActiveSelf, 3f, "the complete screen");
        return LevelPayout.Crate(opener.wonItem);
    }

    protected void MenuToTheSelection()
    {
        Wait(0.5f);
        Assert.Equal(1, GameSettings.IsTutorial.Read());
        Assert.True(Ads.Banners.IsShown(new AdMediationSettings().BannerUnit), "the menu shows its banner");
        Click("Play Button");
        Click("Open World Card");
        Click("Downtown Card");
        Assert.Equal((0, 0), (GameSettings.ModeSelect.Read(), GameSettings.WorldSelect.Read()));
        Click("Start Button");
        UntilScene(SceneNames.CharacterSelection, 3f);
    }

    /// <summary>The menu's QUIT and its dialog's QUIT: the game ends its run.</summary>
    protected void QuitTheGame()
    {
        Click("Quit Button");
        Click("Yes Button");
        Until(() => Host.Runtime.QuitRequested, 2f, "the game quitting");
    }

    /// <summary>From the difficulty screen the chosen card's start plays the open world in free play.</summary>
    protected void DifficultyIntoFreePlay(string card, int difficulty, int hero)
    {
        Click(card);
        Click("Start Button");
        UntilScene(SceneNames.DemoPlayable, 4f);
        Until(() => GameLoader.instance is { PlayerObject.ActiveInHierarchy: true }, 3f, "the hero in free play");
        Wait(0.5f);
        Assert.False(Hub.isTutorial);
        Assert.Equal(hero, Hub.selectedCharacter);
        Assert.Equal(difficulty, GameSettings.DifficultySelect.Read());
    }
}
