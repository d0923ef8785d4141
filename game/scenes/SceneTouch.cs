using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>On-screen buttons a scene adds to the touch controls: round, labelled, centred on a point from the lower right corner.</summary>
public static class SceneTouch
{
    /// <summary>The colour of a button beside the standard layout's own.</summary>
    public static readonly Color ButtonColour = new(0.15f, 0.18f, 0.24f, 0.6f);

    /// <summary>A round button feeding the named button, labelled with its name, <paramref name="size"/> across.</summary>
    public static TouchButton ExtraButton(TouchLayout touch, string buttonName, Vector2 offset, float size = 104f, int fontSize = 18) =>
        Button(touch.Root.Transform, buttonName, buttonName + " Button", buttonName.ToUpperInvariant(), offset, size, ButtonColour, fontSize);

    /// <summary>A round button of a colour feeding the named button, with a label in the middle.</summary>
    public static TouchButton Button(Transform parent, string buttonName, string objectName, string label, Vector2 offset, float size, Color colour, int fontSize = 18)
    {
        var image = GameUi.Panel(parent, objectName, UiPlace.Around(UiAnchor.BottomRight, offset, new Vector2(size)), colour);
        image.Sprite = Disc();
        var button = image.Object.Add<TouchButton>();
        button.ButtonName = buttonName;
        GameUi.Caption(image.Transform, "Label", label, GameUi.Style.ButtonText with { Size = fontSize });
        return button;
    }

    static Sprite Disc() => TouchArt.Disc(128, 0f, "Touch Disc");
}
