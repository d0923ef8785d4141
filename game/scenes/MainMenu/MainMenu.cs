using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>"MainMenu": a placeholder until the main menu is built. It says so and offers the way back into the city.</summary>
public static class MainMenu
{
    public const string Notice = "The main menu is not built yet.";

    public static void Build()
    {
        // The level may have left its night sky behind; the menu stands under the default one.
        RenderWorld.Current.Atmosphere.Sky = null;
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        var canvas = GameUi.ScreenCanvas("Main Menu Canvas");
        var frame = GameUi.Panel(canvas.Transform, "Main Menu", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(520f, 240f)));
        GameUi.Label(frame.Transform, "Title", "DORSK", UiPlace.At(UiAnchor.Top, new Vector2(0f, -20f), new Vector2(480f, 40f)), GameUi.Style.Banner, TextAlign.Center);
        GameUi.Label(frame.Transform, "Notice", Notice, UiPlace.At(UiAnchor.Top, new Vector2(0f, -76f), new Vector2(480f, 30f)), GameUi.Style.Body, TextAlign.Center);
        GameUi.Button(frame.Transform, "Play Button", "PLAY", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 30f), new Vector2(220f, 56f)),
            () => SceneLoader.Current.LoadScene(SceneNames.DemoPlayable));
        Log.Info("MainMenu: " + Notice);
    }
}
