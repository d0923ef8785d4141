using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Menus;

/// <summary>The menus' pieces beyond the shared style: icon buttons with a label, choice cards, screen roots and toasts.</summary>
public static class MenuParts
{
    /// <summary>A wide button with an icon at its left and its label beside it.</summary>
    public static Button IconButton(Transform parent, string name, string label, Sprite icon, UiPlace place, Action clicked, bool accent = false)
    {
        var button = accent ? AdPanelParts.Watch(parent, name, label, place, clicked) : GameUi.Button(parent, name, label, place, clicked);
        var text = button.Object.GetInChildren<Text>(includeInactive: true)!;
        text.Align = TextAlign.Left;
        text.Rect.Offset = new Vector2(place.Size.Y + 4f, 0f);
        var picture = new SceneObject(name + " Icon", button.Transform).Add<Image>();
        picture.Sprite = icon;
        picture.Color = accent ? text.Color : GameUi.Style.Accent;
        picture.CatchesPointer = false;
        picture.PreserveAspect = true;
        UiPlace.At(UiAnchor.Left, new Vector2(14f, 0f), new Vector2(place.Size.Y - 22f, place.Size.Y - 22f)).Apply(picture.Rect);
        return button;
    }

    /// <summary>A tall card that is a button: a coloured band with an icon, a title and a line under it.</summary>
    public static Button ChoiceCard(Transform parent, string name, string title, string line, Sprite icon, Color band, UiPlace place, Action? clicked)
    {
        var style = GameUi.Style;
        var button = GameUi.Button(parent, name, "", place, clicked);
        var size = place.Size;
        var top = GameUi.Panel(button.Transform, "Band", UiPlace.At(UiAnchor.Top, new Vector2(0f, -8f), new Vector2(size.X - 16f, size.Y * 0.52f)), band, catchesPointer: false);
        var picture = GameUi.Panel(top.Transform, "Icon", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(size.Y * 0.3f, size.Y * 0.3f)), Color.White, catchesPointer: false);
        picture.Sprite = icon;
        picture.PreserveAspect = true;
        GameUi.Label(button.Transform, "Title", title, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, size.Y * 0.22f), new Vector2(size.X - 20f, 34f)), style.Heading, TextAlign.Center);
        GameUi.Label(button.Transform, "Line", line, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, size.Y * 0.08f), new Vector2(size.X - 20f, 24f)), style.Hint with { Size = 15 }, TextAlign.Center);
        return button;
    }

    /// <summary>How far a screen's card sits below the middle, clear of the banner at the top of the screen.</summary>
    public const float BelowBanner = 24f;

    /// <summary>A screen over the whole canvas, switched off: a dim behind a card with a title.</summary>
    public static (SceneObject Root, Transform Card) Screen(Transform canvas, string name, string title, Vector2 size, bool dim = true)
    {
        var root = AdPanelParts.Root(canvas, name, dim);
        var card = AdPanelParts.CardWithTitle(root.Transform, title, size, new Vector2(0f, -BelowBanner));
        return (root, card);
    }

    /// <summary>The toast line of a choice screen, hidden until a choice is made.</summary>
    public static (SceneObject Root, Text Text) Toast(Transform card, UiPlace place)
    {
        var style = GameUi.Style;
        var back = GameUi.Panel(card, "Toast", place, style.Accent.WithAlpha(0.18f), catchesPointer: false);
        var text = GameUi.Caption(back.Transform, "Toast Text", "", style.Heading with { Size = 22, Colour = style.Accent });
        back.Object.SetActive(false);
        return (back.Object, text);
    }
}
