/*
 * Builds a ready-made tree of touch controls under a canvas and keeps references to its parts.
 * Create does all the work: it stretches a root over the canvas, draws one disc and one ring for
 * the controls to share, then adds the pad, the stick and a button per name. The layout does
 * nothing per frame, since the controls register themselves with TouchControls and feed the input
 * from there.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The game's standard on-screen controls on a canvas: a joystick at the lower left, a look pad over the right
/// half, and the sprint, roll, jump, attack, web and aim buttons at the lower right.
/// </summary>
public sealed class TouchLayout
{
    public static readonly string[] ButtonNames = ["Sprint", "Roll", "Jump", "Attack", "Web", "Aim"];

    /// <summary>
    /// Paired by index with ButtonNames and measured from the lower right corner, so "Jump", at
    /// index 2, sits at (-110, 110). A name added without an offset here makes Create throw.
    /// </summary>
    static readonly Vector2[] s_buttonOffsets =
    [
        new(-290f, 110f), new(-150f, 250f), new(-110f, 110f), new(-200f, 400f), new(-330f, 260f), new(-90f, 380f),
    ];

    TouchLayout(SceneObject root, OnScreenStick stick, TouchPad pad, Dictionary<string, TouchButton> buttons)
    {
        Root = root;
        Stick = stick;
        Pad = pad;
        Buttons = buttons;
    }

    /// <summary>The object holding every control; switch it off to hide them all.</summary>
    public SceneObject Root { get; }

    public OnScreenStick Stick { get; }

    public TouchPad Pad { get; }

    /// <summary>The buttons by their named-button names.</summary>
    public IReadOnlyDictionary<string, TouchButton> Buttons { get; }

    public static TouchLayout Create(Canvas canvas)
    {
        var root = new SceneObject("Touch Controls", canvas.Transform);
        root.Add<UiRect>().Stretch();
        var disc = TouchArt.Disc(128, 0f, "Touch Disc");
        var ring = TouchArt.Disc(128, 0.12f, "Touch Ring");

        var padObject = new SceneObject("Look Pad", root.Transform);
        var padImage = padObject.Add<Image>();
        // Invisible, but it gives the pad its area; the zero size and offset below add nothing to
        // the anchored right half.
        padImage.Color = Color.Clear;
        padImage.Rect.SetAnchors(new Vector2(0.5f, 0f), Vector2.One);
        padImage.Rect.Size = Vector2.Zero;
        padImage.Rect.Offset = Vector2.Zero;
        var pad = padObject.Add<TouchPad>();

        var stickObject = new SceneObject("Joystick", root.Transform);
        var stickImage = stickObject.Add<Image>();
        stickImage.Sprite = ring;
        stickImage.Color = new Color(1f, 1f, 1f, 0.45f);
        // The 220 square gives the stick a radius of 110, so a full pull moves the handle 110 from
        // the centre.
        Place(stickImage.Rect, Vector2.Zero, new Vector2(180f, 180f), new Vector2(220f));
        var stick = stickObject.Add<OnScreenStick>();
        var handle = new SceneObject("Handle", stickObject.Transform).Add<Image>();
        handle.Sprite = disc;
        handle.Color = new Color(1f, 1f, 1f, 0.7f);
        // Lets a press on the knob go to the stick, which does the dragging.
        handle.CatchesPointer = false;
        handle.Rect.Size = new Vector2(90f);
        stick.Handle = handle.Rect;

        // Ordinal keys are case-sensitive: "Jump" is found, the label's "JUMP" is not.
        var buttons = new Dictionary<string, TouchButton>(StringComparer.Ordinal);
        for (int i = 0; i < ButtonNames.Length; i++)
        {
            var o = new SceneObject(ButtonNames[i] + " Button", root.Transform);
            var image = o.Add<Image>();
            image.Sprite = disc;
            image.Color = new Color(0.15f, 0.18f, 0.24f, 0.6f);
            Place(image.Rect, new Vector2(1f, 0f), s_buttonOffsets[i], new Vector2(104f));
            var button = o.Add<TouchButton>();
            button.ButtonName = ButtonNames[i];
            var label = new SceneObject("Label", o.Transform).Add<Text>();
            label.Content = ButtonNames[i].ToUpperInvariant();
            label.FontSize = 18;
            label.Align = TextAlign.Center;
            label.Rect.Stretch();
            buttons[ButtonNames[i]] = button;
        }
        return new TouchLayout(root, stick, pad, buttons);
    }

    static void Place(UiRect rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        // Equal anchors pin the rectangle to one point, so it keeps its given size whatever the
        // canvas measures.
        rect.SetAnchors(anchor, anchor);
        rect.Size = size;
        rect.Offset = offset;
    }
}
