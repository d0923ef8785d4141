/*
 * Builds the power buttons in code and hands them to PowersHandler. Build sizes the bar, then
 * makes one slot per power, through Numbered or Trap; both finish in Dress, which adds the shade,
 * count and key caption. Wire runs last, since it copies the finished objects into the handler's
 * fields. A click goes through the delegates from Use or Watch into the handler, while a numbered
 * power's dummy shows the hub's ad object instead. The class keeps no slots itself; the returned
 * PowerBar carries them.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Heroes;

/// <summary>One power's button on the level screen and the parts it shows its state with.</summary>
public sealed record PowerSlot(PowerKind Kind, Button Button, Text Count, AbilityCoolDownTimer Cooldown, Button? Dummy, Button? Overlay);

/// <summary>The power bar's buttons: one slot per power, and the shop button.</summary>
public sealed record PowerBar(PowerSlot[] Slots, Button Shop);

/// <summary>
/// The power bar at the bottom of the level screen: six round buttons with their counts, key captions and cool-down
/// shades (the numbered powers with the refill button that stands in for a spent one; the balloon, bubble and fire
/// flame with the watch-ad overlay as their first child), and the shop button at its end.
/// </summary>
public static class PowerHud
{
    public const float ButtonSize = 74f;
    public const float Gap = 12f;
    static readonly Color Badge = new(0.03f, 0.04f, 0.07f, 0.9f);

    /// <summary>The key captions under the buttons, in the order of <see cref="PowerCounters.All"/>.</summary>
    public static readonly string[] KeyCaptions = ["1", "2", "3", "5", "4", "6"];

    /// <summary>Left to right on the bar: the three numbered powers, then balloon, bubble and fire flame.</summary>
    static readonly PowerKind[] Order = [PowerKind.One, PowerKind.Two, PowerKind.Three, PowerKind.Baloon, PowerKind.Bubble, PowerKind.FireFlame];

    public static PowerBar Build(SceneObject bar, PowersHandler powers, GameLoader hub, Action openShop)
    {
        // Six buttons, seven gaps and 0.7 of a button for the shop: 6 × 74 + 7 × 12 + 51.8 =
        // 579.8.
        float width = Order.Length * ButtonSize + (Order.Length + 1) * Gap + ButtonSize * 0.7f;
        UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 30f), new Vector2(width, ButtonSize + 30f)).Apply(bar.GetOrAdd<UiRect>());
        var slots = new PowerSlot[Order.Length];
        for (int i = 0; i < Order.Length; i++)
        {
            var kind = Order[i];
            // Each slot starts a button and a gap after the last, so x runs 12, 98, 184, 270, 356,
            // 442.
            float x = Gap + i * (ButtonSize + Gap);
            slots[i] = PowerCounters.IsNumbered(kind) ? Numbered(bar.Transform, kind, x, powers, hub) : Trap(bar.Transform, kind, x, powers);
        }
        // The x a seventh slot would have: 12 + 6 × 86 = 528.
        float shopX = Gap + Order.Length * (ButtonSize + Gap);
        var shop = Round(bar.Transform, "Power Shop Button", PowerIcons.Shop(), shopX + ButtonSize * 0.15f, ButtonSize * 0.7f, openShop);
        Caption(shop.Transform, "Power Shop Key", "I", ButtonSize * 0.7f);
        Wire(powers, slots);
        return new PowerBar(slots, shop);
    }

    /// <summary>
    /// The refill button and the live one share the same x, so only one of them should be active at
    /// a time; the dummy starts hidden, and Wire gives the handler both.
    /// </summary>
    static PowerSlot Numbered(Transform bar, PowerKind kind, float x, PowersHandler powers, GameLoader hub)
    {
        string name = Name(kind);
        // WatchAdForPower is read at the click, not now, so an object the hub receives after the
        // bar is built still opens; while it is null the click does nothing.
        var dummy = Round(bar, name + " Dummy Button", PowerIcons.For(kind), x, ButtonSize, () => hub.WatchAdForPower?.SetActive(true));
        dummy.Object.Get<Image>()!.Color = new Color(0.45f, 0.45f, 0.5f, 1f);
        AdBadge(dummy.Transform, name + " Dummy");
        dummy.Object.SetActive(false);
        var button = Round(bar, name + " Button", PowerIcons.For(kind), x, ButtonSize, Use(powers, kind));
        return Dress(button, kind, dummy, null);
    }

    /// <summary>
    /// The overlay carries its own Button for the ad request and lies over the live one, so this
    /// slot needs no dummy.
    /// </summary>
    static PowerSlot Trap(Transform bar, PowerKind kind, float x, PowersHandler powers)
    {
        string name = Name(kind);
        var button = Round(bar, name + " Button", PowerIcons.For(kind), x, ButtonSize, Use(powers, kind));
        // The overlay comes first: a spent power shows it as its first child.
        var overlay = GameUi.Panel(button.Transform, name + " Watch Ad", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(ButtonSize)), new Color(0f, 0f, 0f, 0.6f));
        overlay.Sprite = TouchArt.Disc(96, 0f, "Power Disc");
        var watch = overlay.Object.Add<Button>();
        watch.Clicked.AddListener(Watch(powers, kind));
        GameUi.Caption(overlay.Transform, "Label", "WATCH", GameUi.Style.Small with { Colour = AdPanelParts.Gold });
        overlay.Object.SetActive(false);
        // Dress must come after the overlay is made: the shade, badge and caption it adds would
        // otherwise take the first child's place.
        return Dress(button, kind, null, watch);
    }

    /// <summary>The count badge, the key caption and the cool-down shade over a power's button.</summary>
    static PowerSlot Dress(Button button, PowerKind kind, Button? dummy, Button? overlay)
    {
        string name = Name(kind);
        var fill = GameUi.Panel(button.Transform, name + " Cooldown", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(ButtonSize)), GameUi.Style.Shade, catchesPointer: false);
        fill.Sprite = TouchArt.Disc(96, 0f, "Power Disc");
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Radial360;
        var sweep = fill.Object.Add<CooldownSweep>();
        // Balloon and bubble use the trap lock time; the other four, fire flame included, use the
        // numbered one.
        sweep.seconds = kind is PowerKind.Baloon or PowerKind.Bubble ? PowerTuning.Default.TrapLockSeconds : PowerTuning.Default.NumberedLockSeconds;
        var cooldown = button.Object.Add<AbilityCoolDownTimer>();
        cooldown.Button = button;
        cooldown.Fill = fill.Object;
        sweep.finished.Bind(cooldown, nameof(AbilityCoolDownTimer.Filler));
        // Starts hidden, because PowerCaster begins a sweep by switching Fill off and on again; it
        // does so for all kinds but fire flame.
        fill.Object.SetActive(false);
        var count = CountBadge(button.Transform, name);
        // KeyCaptions follows PowerCounters.All, not the bar's order, so the index is looked up
        // there: balloon is at 4 and gets "4", bubble is at 3 and gets "5", and the bar reads 1 to
        // 6 from left to right.
        Caption(button.Transform, name + " Key", KeyCaptions[Array.IndexOf(PowerCounters.All, kind)], ButtonSize);
        return new PowerSlot(kind, button, count, cooldown, dummy, overlay);
    }

    /// <summary>
    /// Matches slots by kind, so their order does not matter. Dummy is set for the numbered kinds
    /// alone, so no other case may read it. The default case takes fire flame; a new kind would
    /// land there too unless it gets a case of its own.
    /// </summary>
    static void Wire(PowersHandler p, PowerSlot[] slots)
    {
        foreach (var s in slots)
        {
            switch (s.Kind)
            {
                case PowerKind.One: (p.PowerOneButton, p.PowerOneDummyButton, p.PowerOneText) = (s.Button.Object, s.Dummy!.Object, s.Count); break;
                case PowerKind.Two: (p.PowerTwoButton, p.PowerTwoDummyButton, p.PowerTwoText) = (s.Button.Object, s.Dummy!.Object, s.Count); break;
                case PowerKind.Three: (p.PowerThreeButton, p.PowerThreeDummyButton, p.PowerThreeText) = (s.Button.Object, s.Dummy!.Object, s.Count); break;
                case PowerKind.Baloon: (p.BaloonPower, p.BaloonPowerText) = (s.Button.Object, s.Count); break;
                case PowerKind.Bubble: (p.BubblePower, p.BubblePowerText) = (s.Button.Object, s.Count); break;
                default: (p.fireFlamePower, p.fireFalmePowerText) = (s.Button.Object, s.Count); break;
            }
        }
    }

    static Action Use(PowersHandler p, PowerKind kind) => kind switch
    {
        PowerKind.One => p.Powerone,
        PowerKind.Two => p.PowerTwo,
        PowerKind.Three => p.PowerThree,
        PowerKind.Baloon => () => p.TrapPower(PowersHandler.BaloonPowerNo),
        PowerKind.Bubble => () => p.TrapPower(PowersHandler.BubblePowerNo),
        _ => p.FlameFireFunction,
    };

    /// <summary>
    /// Trap is the one caller, so the default case means fire flame; a numbered power reaches its
    /// ad through the dummy button.
    /// </summary>
    static Action Watch(PowersHandler p, PowerKind kind) => kind switch
    {
        PowerKind.Baloon => p.Watchvideo_Baloon,
        PowerKind.Bubble => p.Watchvideo_Bubble,
        _ => p.Watchvideo_FireFlame,
    };

    /// <summary>A round button showing the picture, tinted white at rest, brighter under the pointer, darker pressed.</summary>
    static Button Round(Transform bar, string name, Sprite picture, float x, float size, Action clicked)
    {
        var image = GameUi.Panel(bar, name, UiPlace.At(UiAnchor.TopLeft, new Vector2(x, 0f), new Vector2(size)), Color.White);
        image.Sprite = picture;
        image.PreserveAspect = true;
        var button = image.Object.Add<Button>();
        button.NormalTint = Color.White;
        button.HighlightedTint = new Color(1.15f, 1.15f, 1.15f, 1f);
        button.PressedTint = new Color(0.7f, 0.7f, 0.75f, 1f);
        button.DisabledTint = new Color(0.5f, 0.5f, 0.55f, 0.9f);
        button.Clicked.AddListener(clicked);
        return button;
    }

    /// <summary>
    /// Returns the text rather than the badge, since the text is the part that changes with the
    /// count.
    /// </summary>
    static Text CountBadge(Transform button, string name)
    {
        var badge = GameUi.Panel(button, name + " Count Badge", UiPlace.Around(UiAnchor.TopRight, new Vector2(-6f, -6f), new Vector2(30f)), Badge, catchesPointer: false);
        badge.Sprite = TouchArt.Disc(64, 0f, "Badge Disc");
        return GameUi.Caption(badge.Transform, name + " Count", "0", GameUi.Style.Small with { Colour = AdPanelParts.Gold });
    }

    /// <summary>
    /// Uses the count badge's corner and offset, so the AD mark appears where the live button shows
    /// its number.
    /// </summary>
    static void AdBadge(Transform button, string name)
    {
        var badge = GameUi.Panel(button, name + " Ad Badge", UiPlace.Around(UiAnchor.TopRight, new Vector2(-6f, -6f), new Vector2(34f)), AdPanelParts.Gold, catchesPointer: false);
        badge.Sprite = TouchArt.Disc(64, 0f, "Badge Disc");
        GameUi.Caption(badge.Transform, "Label", "AD", GameUi.Style.Small with { Colour = new Color(0.12f, 0.09f, 0.04f) });
    }

    /// <summary>
    /// The label is 40 wider than its button: 114 for a power, 91.8 for the shop.
    /// </summary>
    static void Caption(Transform button, string name, string content, float width) =>
        GameUi.Label(button, name, content, UiPlace.Around(UiAnchor.Bottom, new Vector2(0f, -12f), new Vector2(width + 40f, 18f)), GameUi.Style.Caption, TextAlign.Center);

    static string Name(PowerKind kind) => kind switch
    {
        PowerKind.One => "Power One",
        PowerKind.Two => "Power Two",
        PowerKind.Three => "Power Three",
        PowerKind.Baloon => "Balloon Power",
        PowerKind.Bubble => "Bubble Power",
        _ => "Fire Flame Power",
    };
}
