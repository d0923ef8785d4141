using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The course's canvas: bars, prompt, the controls' help and the on-screen controls.</summary>
internal static class CourseScreen
{
    const string LookX = "Touch Look X";
    const string LookY = "Touch Look Y";

    public const string Help =
        "WASD / left stick: move   Shift: sprint   Space: jump   C: roll   Z: crouch   Tab: strafe   G: use\n" +
        "Right-drag, drag on the right half or right stick: look   In water: Space up, Z dive";

    public static void Build(CharacterParts<LocomotionController> hero, string restartScene)
    {
        var canvas = GameUi.ScreenCanvas("Course Canvas");
        var root = canvas.Transform;
        var style = GameUi.Style;
        var hud = canvas.Object.Add<CourseHud>();
        hud.character = hero.Controller;
        hud.actions = hero.Actions;
        hud.swimming = hero.Swimming;
        hud.restartScene = restartScene;
        var barSize = new Vector2(260f, 20f);
        hud.health = GameUi.Bar(root, "Health", UiPlace.At(UiAnchor.TopLeft, new Vector2(24f, -24f), barSize), new Color(0.85f, 0.25f, 0.22f)).Fill;
        hud.stamina = GameUi.Bar(root, "Stamina", UiPlace.At(UiAnchor.TopLeft, new Vector2(24f, -52f), barSize), new Color(0.35f, 0.8f, 0.35f)).Fill;
        hud.prompt = GameUi.Label(root, "Prompt", "", UiPlace.Around(UiAnchor.Bottom, new Vector2(0f, 190f), new Vector2(900f, 40f)), style.Heading, TextAlign.Center);
        GameUi.Label(root, "Help", Help, UiPlace.At(UiAnchor.Top, new Vector2(0f, -12f), new Vector2(900f, 44f)), style.Hint, TextAlign.Center);

        var touch = TouchLayout.Create(canvas);
        // Drags on the right half (a finger, or the mouse acting as one) turn the view through the look pad's own
        // axes; plain mouse movement does not, so steering the on-screen stick with the mouse leaves the view be.
        touch.Pad.HorizontalAxis = LookX;
        touch.Pad.VerticalAxis = LookY;
        hero.Input.touchCameraXInput = LookX;
        hero.Input.touchCameraYInput = LookY;
        hero.Input.lookWithPrimaryDrag = false;
        foreach (var unused in new[] { "Attack", "Web" }) touch.Buttons[unused].Object.SetActive(false);
        var strafe = touch.Buttons["Aim"];
        strafe.ButtonName = "Strafe";
        if (strafe.Object.GetInChildren<Text>() is { } strafeLabel) strafeLabel.Content = "STRAFE";
        SceneTouch.ExtraButton(touch, "Crouch", new Vector2(-420f, 110f));
        SceneTouch.ExtraButton(touch, "Interact", new Vector2(-420f, 250f));
    }
}
