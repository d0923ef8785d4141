using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>The level screen's small pieces beyond the shared style: icon buttons, shades and dialog frames.</summary>
internal static class HudParts
{
    public static readonly Color Gold = new(1f, 0.86f, 0.45f);
    public static readonly Color Health = new(0.88f, 0.24f, 0.22f);
    public static readonly Color Stamina = new(0.35f, 0.8f, 0.4f);

    /// <summary>A round-feeling square button showing an icon, tinted white; the image is returned for swapping the sprite.</summary>
    public static (Button Button, Image Icon) IconButton(Transform parent, string name, UiPlace place, Sprite icon, Action clicked)
    {
        var button = GameUi.Button(parent, name, "", place, clicked);
        var picture = new SceneObject(name + " Icon", button.Transform).Add<Image>();
        picture.Sprite = icon;
        picture.CatchesPointer = false;
        picture.PreserveAspect = true;
        picture.Rect.Stretch();
        picture.Rect.Size = new Vector2(-18f, -18f);
        return (button, picture);
    }

    /// <summary>A dark shade over the whole screen that keeps clicks off the level, with a framed dialog in the middle.</summary>
    public static (SceneObject Root, Transform Dialog) Dialog(Transform canvas, string name, Vector2 size, string title)
    {
        var shade = GameUi.Panel(canvas, name, new UiPlace(UiAnchor.BottomLeft, UiAnchor.BottomLeft, Vector2.Zero, Vector2.Zero), new Color(0f, 0f, 0f, 0.55f));
        shade.Rect.Stretch();
        var frame = GameUi.Panel(shade.Transform, name + " Frame", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, size), new Color(0.05f, 0.07f, 0.1f, 0.92f));
        GameUi.Panel(frame.Transform, name + " Rule", UiPlace.At(UiAnchor.Top, new Vector2(0f, -64f), new Vector2(size.X - 48f, 2f)), Gold.WithAlpha(0.7f), catchesPointer: false);
        GameUi.Label(frame.Transform, name + " Title", title, UiPlace.At(UiAnchor.Top, new Vector2(0f, -18f), new Vector2(size.X - 40f, 40f)),
            GameUi.Style.Banner, TextAlign.Center);
        shade.Object.SetActive(false);
        return (shade.Object, frame.Transform);
    }

    /// <summary>A wide dialog button, <paramref name="row"/> rows below the title.</summary>
    public static Button DialogButton(Transform dialog, string name, string label, int row, Action clicked, float width = 260f) =>
        GameUi.Button(dialog, name, label, UiPlace.At(UiAnchor.Top, new Vector2(0f, -92f - row * 62f), new Vector2(width, 50f)), clicked);
}
