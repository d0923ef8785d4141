using System.Numerics;
using Dorsk.Engine;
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
        var canvas = new SceneObject("Course Canvas").Add<Canvas>();
        var hud = canvas.Object.Add<CourseHud>();
        hud.character = hero.Controller;
        hud.actions = hero.Actions;
        hud.swimming = hero.Swimming;
        hud.restartScene = restartScene;
        hud.healthFill = Bar(canvas, "Health", new Vector2(24f, -24f), new Color(0.85f, 0.25f, 0.22f));
        hud.staminaFill = Bar(canvas, "Stamina", new Vector2(24f, -52f), new Color(0.35f, 0.8f, 0.35f));

        var prompt = new SceneObject("Prompt", canvas.Transform).Add<Text>();
        prompt.FontSize = 26;
        prompt.Align = TextAlign.Center;
        prompt.Color = Color.White;
        prompt.Rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        prompt.Rect.Size = new Vector2(900f, 40f);
        prompt.Rect.Offset = new Vector2(0f, 190f);
        hud.prompt = prompt;

        var help = new SceneObject("Help", canvas.Transform).Add<Text>();
        help.FontSize = 16;
        help.Align = TextAlign.Center;
        help.Color = new Color(1f, 1f, 1f, 0.85f);
        help.Content = Help;
        help.Rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        help.Rect.Pivot = new Vector2(0.5f, 1f);
        help.Rect.Size = new Vector2(900f, 44f);
        help.Rect.Offset = new Vector2(0f, -12f);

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

    static Image Bar(Canvas canvas, string name, Vector2 offset, Color color)
    {
        var back = new SceneObject(name + " Bar", canvas.Transform).Add<Image>();
        back.Color = new Color(0.05f, 0.06f, 0.08f, 0.6f);
        back.CatchesPointer = false;
        back.Rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        back.Rect.Pivot = new Vector2(0f, 1f);
        back.Rect.Size = new Vector2(260f, 20f);
        back.Rect.Offset = offset;
        var fill = new SceneObject(name + " Fill", back.Transform).Add<Image>();
        fill.Color = color;
        fill.CatchesPointer = false;
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.Rect.Stretch();
        var label = new SceneObject("Label", back.Transform).Add<Text>();
        label.Content = name.ToUpperInvariant();
        label.FontSize = 14;
        label.Align = TextAlign.Center;
        label.Rect.Stretch();
        return fill;
    }
}
