using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The road through the menu's screens: play opens the modes; before the tutorial a mode goes straight into play,
/// after it the open world leads through the world screen to the character selection, whose open-world heroes go on
/// through the difficulty screen into play. The toilet mode is the manager's own road (its rewarded unlock first, then
/// the character selection).
/// </summary>
public sealed class MainMenuFlow : Behaviour
{
    public MainMenu_Manager? manager;
    public WorldSlectionScript? world;
    public SceneObject? home;
    public SceneObject? modes;

    public void OpenModes()
    {
        manager?.Play();
        Show(modes);
    }

    public void BackToMain() => Show(home);

    /// <summary>Mode 0, the open world: the tutorial's road before it is done, the world screen after.</summary>
    public void ChooseOpenWorld()
    {
        if (GameSettings.IsTutorial.Read() == 0)
        {
            manager?.Select_Mode_Function(0);
            return;
        }
        GameSettings.ModeSelect.Write(0);
        manager?.PlayButtonClickSound();
        ShowWorld();
    }

    public void ShowWorld() => Show(world?.Object);

    /// <summary>The world screen's start: the character selection.</summary>
    public void WorldStart() => world?.Play();

    public void WorldBack() => Show(modes);

    public void OpenWheel() => LuckyWheel.Open();

    /// <summary>Shows one of the menu's screens and hides the others.</summary>
    void Show(SceneObject? screen)
    {
        foreach (var s in (ReadOnlySpan<SceneObject?>)[home, modes, world?.Object])
            s?.SetActive(ReferenceEquals(s, screen));
    }
}
