/*
 * Builds the fortune wheel's whole interface in code and hands each live part to one
 * MiniGameController, which the buttons call straight back into. Build makes the canvas switched
 * off, adds the controller, then lets Wheel, Side and Popup fill that controller's fields; the
 * class itself holds only constants. LuckyWheel.Build calls it, sets the spin cost, the eight
 * pieces and the category icons, and only then switches the root on. Keep that order: a root
 * switched on earlier would wake the controller with its pieces still unset. Wedge is separate
 * because LuckyWheel.Build gives its sprite to each piece as a background.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Menus;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;
using FortuneWheel;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The fortune wheel's screen: a card over a dimmed screen with the wheel and its pointer at the left, the piece
/// under the pointer, the eight totals and the spin and close buttons at the right, the prize popup with its claim
/// and double buttons, and the confetti.
/// </summary>
public static class LuckyWheelScreen
{
    public const string CanvasName = "Lucky Wheel Canvas";
    /// <summary>
    /// The wheel's scene is loaded on top of the one it was opened from, so this has to stay above
    /// that scene's canvases; the main menu's canvas, for one, uses 10.
    /// </summary>
    public const int SortOrder = 600;
    public const float WheelSize = 470f;
    /// <summary>
    /// Distances from the wheel's centre to the middle of a piece's icon and amount. With the sizes
    /// set in PieceTemplate the amount's box covers 64 to 144 and the icon 145 to 199, so they
    /// clear each other, the hub (radius 43) and the wheel's edge (radius 235). Change one and the
    /// others need checking.
    /// </summary>
    const float IconRadius = 172f;
    const float AmountRadius = 104f;

    /// <summary>
    /// Returns the controller with its interface wired, while root comes back still switched off.
    /// The caller must set the cost, pieces and icons and then call root.SetActive(true), or
    /// nothing shows.
    /// </summary>
    public static MiniGameController Build(out SceneObject root)
    {
        var style = GameUi.Style;
        var canvas = GameUi.ScreenCanvas(CanvasName, SortOrder);
        root = canvas.Object;
        // The wheel wakes once its pieces are set, as a scene's saved values are.
        root.SetActive(false);
        var dim = GameUi.Panel(canvas.Transform, "Dim", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), new Color(0.01f, 0.01f, 0.03f, 0.72f));
        dim.Rect.Stretch();
        // The controller has to exist before the parts are built, since Wheel, Side and Popup
        // write into its fields and bind buttons to its methods.
        var wheel = dim.Object.Add<MiniGameController>();
        // Below the banner's place at the top of the screen.
        var card = AdPanelParts.CardWithTitle(dim.Transform, "LUCKY WHEEL", new Vector2(1120f, 610f), new Vector2(0f, -30f));

        Wheel(card, wheel);
        Side(card, wheel);
        wheel.popupPanel = Popup(dim.Transform, wheel).Transform;

        var confetti = new SceneObject("Confetti", dim.Transform).Add<UiRect>();
        UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 40f), new Vector2(10f, 10f)).Apply(confetti);
        wheel.confetiEffect = confetti.Object.Add<ConfettiBurst>();
        var caption = GameUi.Label(confetti.Transform, "Paid", "", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(400f, 60f)), style.Floating with { Colour = style.Accent }, TextAlign.Center);
        // The controller reaches the caption only through the confetti, so it starts hidden and
        // empty until a burst needs it.
        caption.Object.SetActive(false);
        wheel.confetiEffect.caption = caption;

        var nav = dim.Object.Add<MenuNavigation>();
        // Reads a field that Side has filled, so this must stay after the call to Side; earlier,
        // the navigation would get no first button.
        nav.first = wheel.turnButton;
        nav.back = wheel.UnloadMiniGameWithAd;
        return wheel;
    }

    /// <summary>
    /// Stacks the wheel from the back forwards, all round the same centre: the rim is 504 across,
    /// the dark back 480 and the wheel 470, which leaves a gold ring 12 wide and a dark one 5 wide.
    /// Only the "Wheel" object becomes wheelParent. Rim, hub and pointer hang on the card beside
    /// it, so turning that parent leaves them still.
    /// </summary>
    static void Wheel(Transform card, MiniGameController wheel)
    {
        var style = GameUi.Style;
        var at = new Vector2(-250f, -28f);
        var rim = GameUi.Panel(card, "Wheel Rim", UiPlace.Around(UiAnchor.Centre, at, new Vector2(WheelSize + 34f, WheelSize + 34f)), style.Accent, catchesPointer: false);
        rim.Sprite = TouchArt.Disc(256, 0f, "Wheel Disc");
        var inner = GameUi.Panel(card, "Wheel Back", UiPlace.Around(UiAnchor.Centre, at, new Vector2(WheelSize + 10f, WheelSize + 10f)), new Color(0.08f, 0.09f, 0.12f), catchesPointer: false);
        inner.Sprite = rim.Sprite;
        var parent = new SceneObject("Wheel", card).Add<UiRect>();
        UiPlace.Around(UiAnchor.Centre, at, new Vector2(WheelSize, WheelSize)).Apply(parent);
        wheel.wheelParent = parent.Object;
        wheel.piecePrefab = PieceTemplate();
        var hub = GameUi.Panel(card, "Wheel Hub", UiPlace.Around(UiAnchor.Centre, at, new Vector2(86f, 86f)), style.Accent, catchesPointer: false);
        hub.Sprite = rim.Sprite;
        var hubInner = GameUi.Panel(hub.Transform, "Hub Star", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(52f, 52f)), new Color(0.25f, 0.16f, 0.04f), catchesPointer: false);
        hubInner.Sprite = MenuIcons.Star();

        // Sits at the top of the wheel: half of 470 plus 6 puts its middle 241 above the centre,
        // so its lower part reaches over the slices. The gold pointer is a smaller copy inside the
        // dark one, which shows round it as an outline.
        var pointerBack = GameUi.Panel(card, "Pointer Back", UiPlace.Around(UiAnchor.Centre, at + new Vector2(0f, WheelSize * 0.5f + 6f), new Vector2(58f, 66f)), new Color(0.08f, 0.06f, 0.02f), catchesPointer: false);
        var pointer = GameUi.Panel(pointerBack.Transform, "Pointer", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 4f), new Vector2(44f, 52f)), style.Accent, catchesPointer: false);
        pointer.Sprite = IconPaint.Paint("Pointer", p => IconPaint.Polygon(p, [new(-0.7f, 0.9f), new(0.7f, 0.9f), new(0f, -0.9f)]));
        pointerBack.Sprite = pointer.Sprite;
        var pointerAnimator = pointerBack.Object.Add<Animator>();
        var machine = new StateMachine("Pointer");
        // The bool takes its name from Stopper's own constant and is declared before Stopper is
        // added, so the component finds its parameter on the animator from the start.
        machine.AddBool(Stopper.PlayingBool);
        pointerAnimator.Controller = machine;
        pointerBack.Object.Add<Stopper>();
    }

    /// <summary>One piece: its slice (the piece's background, pointing left: the pointer's side at angle −90), its icon and its amount.</summary>
    /// <summary>A slice of the wheel: an eighth of a disc round the direction to the left.</summary>
    public static Sprite Wedge() => IconPaint.Paint("Wheel Piece", p =>
    {
        // Half the slice's opening in radians: 22.5 degrees, about 0.393, for an eighth of the
        // disc.
        float half = WheelRules.DegreesPerPiece * 0.5f * (MathF.PI / 180f);
        // Negating x puts angle zero on the left, so the slice is symmetrical about it. A piece
        // turned by −90 degrees then has its slice, icon and amount pointing up, at the pointer.
        float angle = MathF.Atan2(p.Y, -p.X);
        float r = p.Length();
        // A thin gap along each edge keeps the slices apart.
        float edge = half - MathF.Abs(angle) - 0.012f / MathF.Max(r, 0.05f);
        // The smallest of three distances decides: to the outer edge at 0.99, to the nearer side,
        // and to a small hole of radius 0.02 in the middle. The result is positive inside the
        // slice and negative outside. At (−0.6, 0) they are 0.39, 0.373 and 0.58, giving 0.373; at
        // (0.6, 0) the angle is pi and the side term falls to about −2.77. Dividing the gap by r
        // keeps it equally wide along the edge, and the 0.05 floor prevents a division by zero at
        // the centre.
        return MathF.Min(MathF.Min(0.99f - r, edge), r - 0.02f);
    }, 256);

    /// <summary>
    /// The pattern for one piece, handed to the controller as piecePrefab. Icon and amount are
    /// placed left of the centre to match Wedge, so turning the whole piece about the wheel's
    /// centre carries all three round together. Pictures and text stay empty here because they
    /// differ from piece to piece.
    /// </summary>
    static SceneObject PieceTemplate()
    {
        var style = GameUi.Style;
        var template = SceneObject.CreateTemplate("Piece");
        template.Add<UiRect>().Stretch();
        var piece = template.Add<PieceObject>();
        var wedge = new SceneObject("Background", template.Transform).Add<Image>();
        wedge.CatchesPointer = false;
        wedge.Rect.Stretch();
        piece.backgroundImage = wedge;
        var icon = new SceneObject("Icon", template.Transform).Add<Image>();
        icon.CatchesPointer = false;
        icon.PreserveAspect = true;
        UiPlace.Around(UiAnchor.Centre, new Vector2(-IconRadius, 0f), new Vector2(54f, 54f)).Apply(icon.Rect);
        piece.rewardIcon = icon;
        piece.rewardAmount = GameUi.Label(template.Transform, "Amount", "", UiPlace.Around(UiAnchor.Centre, new Vector2(-AmountRadius, 0f), new Vector2(80f, 34f)),
            style.Heading with { Size = 26 }, TextAlign.Center);
        return template;
    }

    /// <summary>
    /// Fills the right-hand panel from the top down: the piece under the pointer, the totals, then
    /// the spin and close buttons. It also sets turnButton, which Build needs afterwards.
    /// </summary>
    static void Side(Transform card, MiniGameController wheel)
    {
        var style = GameUi.Style;
        var side = GameUi.Panel(card, "Side", UiPlace.At(UiAnchor.Right, new Vector2(-36f, -28f), new Vector2(430f, 500f)), new Color(0.08f, 0.1f, 0.14f, 0.9f), catchesPointer: false).Transform;
        GameUi.Label(side, "Header Title", "ON THE POINTER", UiPlace.At(UiAnchor.Top, new Vector2(0f, -14f), new Vector2(400f, 26f)), style.Small with { Colour = style.Accent }, TextAlign.Center);
        var header = GameUi.Panel(side, "Header Icon", UiPlace.Around(UiAnchor.Top, new Vector2(-36f, -74f), new Vector2(54f, 54f)), Color.White, catchesPointer: false);
        header.PreserveAspect = true;
        wheel.rewardImageHeader = header;
        wheel.rewardTextHeader = GameUi.Label(side, "Header Amount", "", UiPlace.Around(UiAnchor.Top, new Vector2(64f, -74f), new Vector2(120f, 44f)), style.Banner with { Size = 36 }, TextAlign.Left);
        // The header has no sprite or text yet and would show as a plain white square, so both
        // halves start hidden.
        header.Object.SetActive(false);
        wheel.rewardTextHeader.Object.SetActive(false);

        GameUi.Panel(side, "Rule", UiPlace.At(UiAnchor.Top, new Vector2(0f, -118f), new Vector2(380f, 2f)), style.Accent.WithAlpha(0.5f), catchesPointer: false);
        (string Name, Sprite Icon, Func<Text, Text> Set)[] totals =
        [
            ("Gold", MenuIcons.Coin(), t => wheel.totalGoldText = t),
            ("Energy", Dorsk.Game.Shell.Hud.HudIcons.Bolt(), t => wheel.totalEnergyText = t),
            ("Lives", Dorsk.Game.Shell.Hud.HudIcons.Heart(), t => wheel.totalLifeText = t),
            ("Money", MenuIcons.Note(), t => wheel.totalMoneyText = t),
            ("Gem I", MenuIcons.Diamond(), t => wheel.totalGem1Text = t),
            ("Gem II", MenuIcons.Star(), t => wheel.totalGem2Text = t),
            ("Gem III", MenuIcons.Shield(), t => wheel.totalGem3Text = t),
            ("Gem IV", MenuIcons.Gift(), t => wheel.totalGem4Text = t),
        ];
        for (int i = 0; i < totals.Length; i++)
        {
            float x = i % 2 == 0 ? 24f : 220f;
            // Two columns, with a new row every second total: index 5 gives x 220 and y −136 − 2 ×
            // 52 = −240. Eight totals end with the row at −292; a ninth would start at −344 and
            // run into the spin button.
            float y = -136f - (i / 2) * 52f;
            var icon = GameUi.Panel(side, totals[i].Name + " Icon", UiPlace.At(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(36f, 36f)), style.Accent, catchesPointer: false);
            icon.Sprite = totals[i].Icon;
            icon.PreserveAspect = true;
            GameUi.Label(side, totals[i].Name + " Name", totals[i].Name.ToUpperInvariant(), UiPlace.At(UiAnchor.TopLeft, new Vector2(x + 46f, y - 2f), new Vector2(140f, 16f)), style.Caption with { Colour = new Color(0.75f, 0.78f, 0.85f) });
            // Set stores the new label in the controller's matching field, which ties each name
            // and icon to the right total without a separate list of assignments.
            totals[i].Set(GameUi.Label(side, totals[i].Name + " Total", "0", UiPlace.At(UiAnchor.TopLeft, new Vector2(x + 46f, y - 16f), new Vector2(140f, 24f)), style.Heading with { Size = 22 }));
        }

        var spin = AdPanelParts.Watch(side, "Spin Button", "", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 86f), new Vector2(360f, 62f)), wheel.TurnWheel);
        // Finds the button's own caption, so it must run before the cost label is added as a
        // second text. Inactive objects are included because the whole canvas is still switched
        // off.
        var spinLabel = spin.Object.GetInChildren<Text>(includeInactive: true)!;
        spinLabel.Content = "SPIN";
        spinLabel.Rect.Offset = new Vector2(-50f, 0f);
        var cost = GameUi.Label(spin.Transform, "Cost", "", UiPlace.At(UiAnchor.Right, new Vector2(-56f, 0f), new Vector2(80f, 30f)), style.ButtonText with { Colour = spinLabel.Color }, TextAlign.Right);
        var coin = GameUi.Panel(spin.Transform, "Cost Coin", UiPlace.At(UiAnchor.Right, new Vector2(-18f, 0f), new Vector2(30f, 30f)), spinLabel.Color, catchesPointer: false);
        coin.Sprite = MenuIcons.Coin();
        wheel.turnCostText = cost;
        wheel.turnButton = spin;
        GameUi.Button(side, "Close Button", "CLOSE", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 18f), new Vector2(360f, 54f)), wheel.UnloadMiniGameWithAd);
    }

    /// <summary>
    /// Builds the prize popup under the dimmed screen rather than the card, so it covers the full
    /// screen and not just the wheel's panel.
    /// </summary>
    static SceneObject Popup(Transform parent, MiniGameController wheel)
    {
        var style = GameUi.Style;
        var popup = AdPanelParts.Root(parent, "Reward Popup", dim: true);
        var card = AdPanelParts.CardWithTitle(popup.Transform, "YOU WON!", new Vector2(520f, 400f));
        var icon = GameUi.Panel(card, "Reward Icon", UiPlace.Around(UiAnchor.Centre, new Vector2(-70f, 40f), new Vector2(96f, 96f)), style.Accent, catchesPointer: false);
        icon.PreserveAspect = true;
        wheel.rewardImagePopup = icon;
        wheel.rewardTextPopup = GameUi.Label(card, "Reward Amount", "", UiPlace.Around(UiAnchor.Centre, new Vector2(60f, 40f), new Vector2(180f, 70f)), style.Floating with { Colour = style.Accent }, TextAlign.Left);
        GameUi.Button(card, "Claim Button", "CLAIM", UiPlace.At(UiAnchor.Bottom, new Vector2(-120f, 34f), new Vector2(210f, 58f)), wheel.ClaimReward);
        AdPanelParts.Watch(card, "Double Button", "WATCH  ·  ×2", UiPlace.At(UiAnchor.Bottom, new Vector2(120f, 34f), new Vector2(210f, 58f)), wheel.CallRewardedAd);
        var nav = popup.Add<MenuNavigation>();
        // Going back claims the prize just as the claim button does, so leaving the popup this way
        // does not lose what was won.
        nav.back = wheel.ClaimReward;
        return popup;
    }
}
