using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// The look of a call over play: a phone-shaped card with a ringing caption, the caller's painted portrait on a
/// coloured badge, the caller's name, a line of text, the countdown in a ring and room for the answer buttons. It lets
/// the level be played round it.
/// </summary>
internal static class PhoneCard
{
    public static readonly Vector2 Size = new(360f, 204f);
    public static readonly Color AnswerColour = new(0.22f, 0.72f, 0.36f);
    public static readonly Color DeclineColour = new(0.82f, 0.25f, 0.22f);

    public readonly record struct Parts(SceneObject Root, Transform Card, Text Line, Text Countdown, PhoneKeys Keys);

    public static Parts Build(Transform canvas, string name, UiPlace place, string caller, Sprite portrait, Color badge, string line)
    {
        var card = GameUi.Panel(canvas, name, place, GameUi.Style.Card.WithAlpha(0.96f));
        var t = card.Transform;
        GameUi.Panel(t, name + " Edge", UiPlace.At(UiAnchor.Top, Vector2.Zero, new Vector2(Size.X, 4f)), badge, catchesPointer: false);
        GameUi.Label(t, name + " Ringing", "INCOMING CALL", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -10f), new Vector2(220f, 20f)),
            GameUi.Style.Caption with { Colour = HudParts.Gold }, TextAlign.Left);

        var frame = new SceneObject(name + " Badge", t).Add<Image>();
        frame.Sprite = TouchArt.Disc(96, 0.1f, "Caller Badge");
        frame.Color = badge;
        frame.CatchesPointer = false;
        UiPlace.At(UiAnchor.TopLeft, new Vector2(14f, -34f), new Vector2(76f, 76f)).Apply(frame.Rect);
        var picture = new SceneObject(name + " Portrait", frame.Transform).Add<Image>();
        picture.Sprite = portrait;
        picture.CatchesPointer = false;
        picture.Rect.Stretch();
        picture.Rect.Size = new Vector2(-8f, -8f);

        GameUi.Label(t, name + " Caller", caller, UiPlace.At(UiAnchor.TopLeft, new Vector2(102f, -38f), new Vector2(170f, 28f)),
            GameUi.Style.Heading with { Size = 22 }, TextAlign.Left);
        var text = GameUi.Label(t, name + " Line", line, UiPlace.At(UiAnchor.TopLeft, new Vector2(102f, -68f), new Vector2(240f, 64f)),
            GameUi.Style.Body, TextAlign.TopLeft);
        text.Wrap = true;

        var ring = new SceneObject(name + " Countdown Ring", t).Add<Image>();
        ring.Sprite = TouchArt.Disc(96, 0.12f, "Countdown Ring");
        ring.Color = badge;
        ring.CatchesPointer = false;
        UiPlace.At(UiAnchor.TopRight, new Vector2(-14f, -12f), new Vector2(58f, 58f)).Apply(ring.Rect);
        var countdown = GameUi.Caption(ring.Transform, name + " Countdown", "", GameUi.Style.Body with { Size = 18 });

        var keys = card.Object.Add<PhoneKeys>();
        card.Object.SetActive(false);
        return new Parts(card.Object, t, text, countdown, keys);
    }

    /// <summary>An answer button along the card's foot, with its key named on it and wired to the card's keys.</summary>
    public static Button Answer(Parts card, string name, string label, KeyCode key, PadButton pad, float x, float width, Color colour, Action? clicked = null)
    {
        var button = GameUi.Button(card.Card, name, label + "  [" + key + "]", UiPlace.At(UiAnchor.Bottom, new Vector2(x, 14f), new Vector2(width, 46f)), clicked);
        button.NormalTint = colour.WithAlpha(0.85f);
        button.HighlightedTint = Color.Lerp(colour, Color.White, 0.25f);
        button.PressedTint = colour * 0.7f;
        card.Keys.entries.Add(new PhoneKeys.Entry(key, pad, button));
        return button;
    }

    /// <summary>A caller's portrait, painted as the heroes' are: head and shoulders on a round badge of their colours.</summary>
    public static Sprite Portrait(string name, Color coat, Headwear head, Color accent) =>
        HeroPortraits.Paint(new HeroLook(name, coat, accent, 0, HumanoidRig.StandardHeight, 1f, head, false, false, accent));
}
