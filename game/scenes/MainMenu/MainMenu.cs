using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// "MainMenu": the chosen hero stands at a crossing of a sunny block while the camera drifts; the menu at the left
/// leads into play, the fortune wheel, the achievements, the heroes' shop, the settings and out of the game. The
/// screens are built in <see cref="MainMenuScreen"/>, <see cref="MainMenuRoute"/> and <see cref="MainMenuDialogs"/>.
/// </summary>
public static class MainMenu
{
    public const string CanvasName = "Main Menu Canvas";
    public const string ManagerName = "MainMenu_Manager";

    /// <summary>The menu; <paramref name="tour"/> makes it show its screens by itself (pictures without a player).</summary>
    public static MainMenu_Manager Build(bool tour = false)
    {
        SceneDressing.Daylight(new Color(0.5f, 0.52f, 0.6f), 45f, 170f, new Color(1f, 0.86f, 0.7f), new Vector3(55f, -50f, 0f));
        var crossing = MenuBackdrop.City();
        MenuBackdrop.Close(crossing);
        var figure = new SceneObject("Selected Hero Figure");
        figure.Transform.Position = crossing;
        figure.Add<SpinLogic>();
        var heroes = MenuBackdrop.Heroes(crossing, 200f, figure.Transform);
        foreach (var hero in heroes) hero.Add<RandomEnableAnimator>();

        var managerObject = new SceneObject(ManagerName);
        // The manager and its screens are set before they wake, as a scene's saved values are.
        managerObject.SetActive(false);
        var manager = managerObject.Add<MainMenu_Manager>();
        manager.selectedHeroFigure = figure;
        manager.selectedPlayer = heroes;
        manager.soundOn = HudIcons.SoundOn();
        manager.soundOff = HudIcons.SoundOff();
        manager.dayModeOn = HudIcons.Sun();
        manager.dayModeOff = HudIcons.Moon();

        var canvas = GameUi.ScreenCanvas(CanvasName, 10);
        canvas.Transform.SetParent(managerObject.Transform, false);
        var flow = managerObject.Add<MainMenuFlow>();
        flow.manager = manager;
        MainMenuScreen.Build(canvas.Transform, manager, flow);
        MainMenuRoute.Build(canvas.Transform, manager, flow);
        MainMenuDialogs.Build(canvas.Transform, manager);
        if (tour) managerObject.Add<MenuTour>().flow = flow;
        managerObject.SetActive(true);
        return manager;
    }
}
