using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>On-screen buttons a scene adds to the standard touch layout, anchored to the lower right corner.</summary>
public static class SceneTouch
{
    /// <summary>A round button feeding the named button, labelled with its name, <paramref name="size"/> across.</summary>
    public static TouchButton ExtraButton(TouchLayout touch, string buttonName, Vector2 offset, float size = 104f, int fontSize = 18)
    {
        var o = new SceneObject(buttonName + " Button", touch.Root.Transform);
        var image = o.Add<Image>();
        image.Sprite = TouchArt.Disc(128, 0f, "Touch Disc");
        image.Color = new Color(0.15f, 0.18f, 0.24f, 0.6f);
        image.Rect.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        image.Rect.Size = new Vector2(size);
        image.Rect.Offset = offset;
        var button = o.Add<TouchButton>();
        button.ButtonName = buttonName;
        var label = new SceneObject("Label", o.Transform).Add<Text>();
        label.Content = buttonName.ToUpperInvariant();
        label.FontSize = fontSize;
        label.Align = TextAlign.Center;
        label.Rect.Stretch();
        return button;
    }
}
