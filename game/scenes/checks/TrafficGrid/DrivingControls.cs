/*
 * Builds the on-screen canvas for driving one car. Create makes the canvas and two shared disc
 * sprites, sets the stick at the lower left, has Pedal add three named buttons at the lower right,
 * and ends with a text line that Dashboard keeps up to date from the car. Buttons reach the
 * vehicle only through the names read from the settings, so those names must be final before
 * Create runs.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes.Checks;

/// <summary>The on-screen driving controls: a steering stick at the lower left, the pedals and handbrake at the lower right.</summary>
public static class DrivingControls
{
    public static Canvas Create(VehicleSettings settings, CarController car)
    {
        var canvas = new SceneObject("Driving Canvas").Add<Canvas>();
        var disc = TouchArt.Disc(128, 0f, "Pedal Disc");
        var ring = TouchArt.Disc(128, 0.12f, "Stick Ring");

        var stickObject = new SceneObject("Steering Stick", canvas.Transform);
        var stickImage = stickObject.Add<Image>();
        stickImage.Sprite = ring;
        stickImage.Color = new Color(1f, 1f, 1f, 0.4f);
        Place(stickImage.Rect, Vector2.Zero, new Vector2(170f, 170f), new Vector2(200f));
        var stick = stickObject.Add<OnScreenStick>();
        var handle = new SceneObject("Handle", stickObject.Transform).Add<Image>();
        handle.Sprite = disc;
        handle.Color = new Color(1f, 1f, 1f, 0.7f);
        // The handle is drawn over the ring, so it lets the pointer through and the press reaches
        // the stick's own object.
        handle.CatchesPointer = false;
        handle.Rect.Size = new Vector2(84f);
        stick.Handle = handle.Rect;

        Pedal(canvas, disc, settings.gasButton, "GAS", new Vector2(-100f, 130f), new Color(0.2f, 0.6f, 0.3f, 0.65f));
        Pedal(canvas, disc, settings.brakeButton, "BRAKE", new Vector2(-240f, 110f), new Color(0.7f, 0.2f, 0.2f, 0.65f));
        Pedal(canvas, disc, settings.handbrakeButton, "HAND", new Vector2(-200f, 250f), new Color(0.2f, 0.25f, 0.35f, 0.65f));

        var dashObject = new SceneObject("Dashboard", canvas.Transform);
        var text = dashObject.Add<Text>();
        text.FontSize = 26;
        text.Align = TextAlign.Center;
        text.Color = Color.White;
        text.Rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // The pivot sits on the top edge like the anchor, so the offset of -16 is the gap between
        // the screen's top and the text.
        text.Rect.Pivot = new Vector2(0.5f, 1f);
        text.Rect.Size = new Vector2(480f, 40f);
        text.Rect.Offset = new Vector2(0f, -16f);
        dashObject.Add<Dashboard>().car = car;
        dashObject.Get<Dashboard>()!.label = text;
        return canvas;
    }

    static void Pedal(Canvas canvas, Sprite disc, string button, string label, Vector2 offset, Color color)
    {
        var o = new SceneObject(label + " Pedal", canvas.Transform);
        var image = o.Add<Image>();
        image.Sprite = disc;
        image.Color = color;
        // Anchored to the lower right corner, so a negative x moves the pedal left, into the
        // screen.
        Place(image.Rect, new Vector2(1f, 0f), offset, new Vector2(110f));
        o.Add<TouchButton>().ButtonName = button;
        var text = new SceneObject("Label", o.Transform).Add<Text>();
        text.Content = label;
        text.FontSize = 18;
        text.Align = TextAlign.Center;
        text.Rect.Stretch();
    }

    /// <summary>
    /// With both anchors on one point the rect keeps its given size whatever the parent's size; the
    /// pivot is left as it was.
    /// </summary>
    static void Place(UiRect rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.Size = size;
        rect.Offset = offset;
    }
}
