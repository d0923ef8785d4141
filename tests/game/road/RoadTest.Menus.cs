using Dorsk.Engine;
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
        Until(() => GameLoader.instance is { PlayerObject.ActiveInHierarchy: true }, 3f, "the tutorial's hero");
        Assert.True(Hub.isTutorial);
        Assert.Equal((0, 1), (GameSettings.IsTutorial.Read(), GameSettings.IsTutorialToilet.Read()));
        // The tutorial's steps are not in this build; its end stores what it stores, and the player goes to the menu.
        GameSettings.IsTutorial.Write(1);
        Key(KeyCode.P);
        Assert.True(Hub.PausePanel!.ActiveInHierarchy, "the pause panel");
        Click("Home Button");
        UntilScene(SceneNames.MainMenu, 3f);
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
