using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

/// <summary>
/// The pieces the ad and reward panels are made of, in the game's style: a dimmed screen, a card with a gold band
/// and a title, a gold call-to-action button for "watch", plain buttons for the rest, and coloured discs.
/// </summary>
public static class AdPanelParts
{
    public static readonly Color Gold = new(0.98f, 0.78f, 0.16f);
    public static readonly Color Card = new(0.05f, 0.07f, 0.1f, 0.92f);
    public static readonly Color Dim = new(0.01f, 0.01f, 0.03f, 0.55f);
    static readonly Color DarkInk = new(0.12f, 0.09f, 0.04f);

    /// <summary>An object covering its parent, switched off, that panels hang from.</summary>
    public static SceneObject Root(Transform parent, string name, bool dim)
    {
        var root = dim ? GameUi.Panel(parent, name, UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), Dim).Object : new SceneObject(name, parent);
        root.GetOrAdd<UiRect>().Stretch();
        root.SetActive(false);
        return root;
    }

    /// <summary>A framed card centred on its parent: <paramref name="title"/> at the top over a thin gold rule, as the level's dialogs are.</summary>
    public static Transform CardWithTitle(Transform parent, string title, Vector2 size, Vector2 offset = default)
    {
        var card = GameUi.Panel(parent, "Card", UiPlace.Around(UiAnchor.Centre, offset, size), Card).Transform;
        GameUi.Label(card, "Title", title, UiPlace.At(UiAnchor.Top, new Vector2(0f, -14f), new Vector2(size.X - 40f, 40f)), GameUi.Style.Banner, TextAlign.Center);
        GameUi.Panel(card, "Rule", UiPlace.At(UiAnchor.Top, new Vector2(0f, -58f), new Vector2(size.X - 48f, 2f)), Gold.WithAlpha(0.7f), catchesPointer: false);
        return card;
    }

    /// <summary>Centred text in a card, at <paramref name="y"/> from its centre.</summary>
    public static Text Line(Transform card, string name, string content, float y, float width, TextLook look) =>
        GameUi.Label(card, name, content, UiPlace.Around(UiAnchor.Centre, new Vector2(0f, y), new Vector2(width, look.Size * 1.6f)), look, TextAlign.Center);

    /// <summary>The gold button that asks for an ad.</summary>
    public static Button Watch(Transform parent, string name, string label, UiPlace place, Action? clicked = null)
    {
        var button = GameUi.Button(parent, name, label, place, clicked);
        button.NormalTint = Gold * 0.88f;
        button.HighlightedTint = Gold;
        button.PressedTint = Gold * 0.7f;
        var text = button.Object.GetInChildren<Text>(includeInactive: true);
        if (text != null) text.Color = DarkInk;
        return button;
    }

    /// <summary>A disc of a colour with a label on it (a power, a pack).</summary>
    public static Image Disc(Transform parent, string name, Color colour, string label, UiPlace place)
    {
        var disc = GameUi.Panel(parent, name, place, colour, catchesPointer: false);
        disc.Sprite = TouchArt.Disc(96, 0f, "Panel Disc");
        GameUi.Caption(disc.Transform, "Label", label, GameUi.Style.Heading);
        return disc;
    }
}
