using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>The on-screen driving controls: a steering stick at the lower left, the pedals and handbrake at the lower right, the speed and gear at the top.</summary>
public static class DrivingControls
{
    /// <summary>Builds the controls under <paramref name="parent"/> (a screen canvas or a panel on one); <paramref name="car"/> null reads the player's car.</summary>
    public static SceneObject Build(Transform parent, VehicleSettings settings, CarController? car = null)
    {
        var root = new SceneObject("Driving Controls", parent);
        root.Add<UiRect>().Stretch();
        var t = root.Transform;

        var stickImage = GameUi.Panel(t, "Steering Stick", UiPlace.Around(UiAnchor.BottomLeft, new Vector2(170f, 170f), new Vector2(200f)), new Color(1f, 1f, 1f, 0.4f));
        stickImage.Sprite = TouchArt.Disc(128, 0.12f, "Stick Ring");
        var stick = stickImage.Object.Add<OnScreenStick>();
        var handle = GameUi.Panel(stickImage.Transform, "Handle", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(84f)), new Color(1f, 1f, 1f, 0.7f), catchesPointer: false);
        handle.Sprite = TouchArt.Disc(128, 0f, "Pedal Disc");
        stick.Handle = handle.Rect;

        Pedal(t, settings.gasButton, "GAS", new Vector2(-100f, 130f), new Color(0.2f, 0.6f, 0.3f, 0.65f));
        Pedal(t, settings.brakeButton, "BRAKE", new Vector2(-240f, 110f), new Color(0.7f, 0.2f, 0.2f, 0.65f));
        Pedal(t, settings.handbrakeButton, "HAND", new Vector2(-200f, 250f), new Color(0.2f, 0.25f, 0.35f, 0.65f));

        var text = GameUi.Label(t, "Dashboard", "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -16f), new Vector2(480f, 40f)), GameUi.Style.Heading, TextAlign.Center);
        var dashboard = text.Object.Add<Dashboard>();
        dashboard.car = car;
        dashboard.label = text;
        return root;
    }

    static void Pedal(Transform root, string button, string label, Vector2 offset, Color colour) =>
        SceneTouch.Button(root, button, label + " Pedal", label, offset, 110f, colour);
}
