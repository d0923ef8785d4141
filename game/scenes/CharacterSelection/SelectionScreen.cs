/*
 * Builds the hero selection's screen and stores each control the selector needs in the selector's
 * own fields, keeping no state itself. Build runs once from CharacterSelection while the
 * selector's object is still inactive, so the fields are filled before it wakes. Clicks go
 * straight to the selector's methods, except play, which runs the action passed in. SelectionKeys
 * later reads the same fields to learn which buttons and panels are showing, so a field left unset
 * here also changes what the keys do.
 */
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The selection's screen over the stage, wired into its selector: back at the top left, the title, the coins with
/// the free-coins button at the top right, a card per hero down the left (portrait, name, price or owned, the lock
/// and the selected frame), the hero's name and stat bars at the right, play, buy (with its price tag) and try for an
/// ad at the bottom right, and the out-of-coins, free-coins and loading panels. Play runs <c>play</c>; the canvas is
/// handed back for the screens that follow the selection.
/// </summary>
public static class SelectionScreen
{
    public const string CanvasName = "Selection Canvas";
    static readonly Color Gold = AdPanelParts.Gold;
    static readonly Color CardColour = new(0.06f, 0.08f, 0.12f, 0.86f);
    /// <summary>
    /// Indexed by stat bar in Details, so there must be at least as many colours as StatBars.Count
    /// or building the screen throws.
    /// </summary>
    static readonly Color[] BarColours = [new(0.95f, 0.35f, 0.3f), new(0.35f, 0.8f, 1f), new(0.5f, 0.95f, 0.45f), new(1f, 0.78f, 0.25f)];

    /// <summary>
    /// Heroes are matched by position: entry i of looks and prices, card i and the selector's
    /// character i must all be the same hero. Prices may not be shorter than looks.
    /// </summary>
    public static Transform Build(CharacterSelectorScript s, IReadOnlyList<HeroLook> looks, IReadOnlyList<int> prices, Action play)
    {
        var canvas = GameUi.ScreenCanvas(CanvasName, 10);
        var root = canvas.Transform;
        var panel = new SceneObject("Character Panel", root);
        panel.Add<UiRect>().Stretch();
        // The dialogs and the loading panel hang from the canvas and not from this panel, so the
        // selector can switch the browsing controls off without hiding them.
        s.characterPanel = panel;
        var p = panel.Transform;
        GameUi.Button(p, "Back Button", "BACK", UiPlace.At(UiAnchor.TopLeft, new Vector2(20f, -20f), new Vector2(140f, 50f)), s.GoBack);
        GameUi.Label(p, "Title", "CHOOSE YOUR HERO", UiPlace.At(UiAnchor.Top, new Vector2(0f, -62f), new Vector2(600f, 44f)), GameUi.Style.Banner with { Size = 34 }, TextAlign.Center);
        Coins(p, s);
        var cards = new SceneObject("Hero Cards", p);
        UiPlace.At(UiAnchor.TopLeft, new Vector2(20f, -96f), new Vector2(300f, 420f)).Apply(cards.Add<UiRect>());
        cards.Add<StackVisible>();
        // SelectionKeys steps through this array, wrapping on its length and skipping cards that
        // are switched off, so its order is the browsing order.
        s.selectionButtons = new Button?[looks.Count];
        for (int i = 0; i < looks.Count; i++) s.selectionButtons[i] = Card(cards.Transform, s, looks[i], prices[i], i);
        Details(p, s);
        Actions(p, s, play);
        OutOfCoins(root, s);
        FreeCoins(root, s);
        Loading(root, s);
        return root;
    }

    static void Coins(Transform p, CharacterSelectorScript s)
    {
        var box = GameUi.Panel(p, "Coins Box", UiPlace.At(UiAnchor.TopRight, new Vector2(-20f, -20f), new Vector2(230f, 52f)), CardColour, catchesPointer: false);
        var coin = GameUi.Panel(box.Transform, "Coin", UiPlace.At(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(36f, 36f)), Gold, catchesPointer: false);
        coin.Sprite = TouchArt.Disc(64, 0f, "Coin");
        s.coinsText = GameUi.Label(box.Transform, "Coins Text", "0", UiPlace.At(UiAnchor.Left, new Vector2(56f, 0f), new Vector2(110f, 40f)), GameUi.Style.Heading with { Colour = Gold }, TextAlign.Left);
        // RewardPanel is still unset when this button is made, since FreeCoins runs later in
        // Build. The lambda reads the field at the click, by which time the panel is there.
        AdPanelParts.Watch(box.Transform, "Free Coins Button", "+", UiPlace.At(UiAnchor.Right, new Vector2(-8f, 0f), new Vector2(40f, 40f)), () => s.RewardPanel?.SetActive(true));
        var hint = new SceneObject("Coins Hint", p);
        UiPlace.At(UiAnchor.TopRight, new Vector2(-20f, -78f), new Vector2(230f, 30f)).Apply(hint.Add<UiRect>());
        GameUi.Caption(hint.Transform, "Label", "\u25b2  +500 COINS ADDED", GameUi.Style.Small with { Colour = Gold });
        // Starts hidden; the selector gets the whole object, so switching it on shows the place
        // and caption together.
        hint.SetActive(false);
        s.coinsHintFigure = hint;
    }

    /// <summary>A hero's card: portrait, name and price; child 0 the selected frame, child 1 the lock, as the selector expects.</summary>
    static Button Card(Transform p, CharacterSelectorScript s, HeroLook look, int price, int index)
    {
        // Cards are 92 high and 104 apart, leaving 12 between them. The fourth ends at -3 × 104 -
        // 92 = -404, inside the 420 given to the list; a fifth would run past it.
        var place = UiPlace.At(UiAnchor.TopLeft, new Vector2(0f, -index * 104f), new Vector2(300f, 92f));
        // The face is plain white so that the visible colour comes from the button's tints set
        // below.
        var face = GameUi.Panel(p, look.Name + " Card", place, Color.White);
        var button = face.Object.Add<Button>();
        button.NormalTint = CardColour;
        button.HighlightedTint = new Color(0.14f, 0.18f, 0.26f, 0.95f);
        button.PressedTint = GameUi.Style.ButtonPressed;
        // Index is this call's own parameter, so each card keeps its own number. Capturing the
        // loop variable in Build directly would give every card the final value.
        button.Clicked.AddListener(() => s.ScrollSelection(index));
        // Added first to be child 0. A new child of the button belongs after the lock, or both
        // indexes shift.
        var frame = new SceneObject("Selected Mark", button.Transform);
        frame.Add<UiRect>().Stretch();
        // Four strips 4 thick along the edges of the 300 by 92 card, so the frame leaves the
        // middle clear. The sizes repeat the card's own and must change with it.
        foreach (var (anchor, size) in new[] { (UiAnchor.Top, new Vector2(300f, 4f)), (UiAnchor.Bottom, new Vector2(300f, 4f)), (UiAnchor.Left, new Vector2(4f, 92f)), (UiAnchor.Right, new Vector2(4f, 92f)) })
            GameUi.Panel(frame.Transform, "Edge", UiPlace.At(anchor, Vector2.Zero, size), Gold, catchesPointer: false);
        frame.SetActive(false);
        var lockMark = GameUi.Panel(button.Transform, "Lock Mark", UiPlace.At(UiAnchor.Right, new Vector2(-12f, 0f), new Vector2(44f, 44f)), new Color(0f, 0f, 0f, 0.55f), catchesPointer: false);
        lockMark.Sprite = TouchArt.Disc(64, 0f, "Lock Disc");
        // The padlock is two overlapping shapes: this disc reaches down to -4 from the centre, and
        // the body below reaches up to 3.5, so no gap shows between them.
        var shackle = GameUi.Panel(lockMark.Transform, "Shackle", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 6f), new Vector2(20f, 20f)), Gold, catchesPointer: false);
        shackle.Sprite = TouchArt.Disc(64, 0.3f, "Shackle");
        GameUi.Panel(lockMark.Transform, "Padlock", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -5f), new Vector2(24f, 17f)), Gold, catchesPointer: false);
        var portrait = GameUi.Panel(button.Transform, "Portrait", UiPlace.At(UiAnchor.Left, new Vector2(8f, 0f), new Vector2(76f, 76f)), Color.White, catchesPointer: false);
        portrait.Sprite = HeroPortraits.Paint(look);
        GameUi.Label(button.Transform, "Name", look.Name.ToUpperInvariant(), UiPlace.At(UiAnchor.TopLeft, new Vector2(96f, -12f), new Vector2(150f, 32f)), GameUi.Style.Heading, TextAlign.Left);
        // A price of 0 or less reads FREE; 1500 reads "1500 COINS", without a thousands separator.
        GameUi.Label(button.Transform, "Price", price > 0 ? price.ToString(CultureInfo.InvariantCulture) + " COINS" : "FREE",
            UiPlace.At(UiAnchor.BottomLeft, new Vector2(96f, 12f), new Vector2(150f, 24f)), GameUi.Style.Small with { Colour = Gold }, TextAlign.Left);
        return button;
    }

    static void Details(Transform p, CharacterSelectorScript s)
    {
        var box = GameUi.Panel(p, "Hero Details", UiPlace.At(UiAnchor.Right, new Vector2(-20f, 60f), new Vector2(300f, 250f)), CardColour, catchesPointer: false);
        s.nameText = GameUi.Label(box.Transform, "Hero Name", "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -12f), new Vector2(280f, 44f)), GameUi.Style.Banner with { Size = 34 }, TextAlign.Center);
        s.myslider = new Image?[StatBars.Count];
        for (int i = 0; i < StatBars.Count; i++)
        {
            // Rows start at -74 and step by 42, so a fourth is at -200 and its caption ends at
            // -224, inside the box's height of 250.
            float y = -74f - i * 42f;
            GameUi.Label(box.Transform, StatBars.Names[i] + " Caption", StatBars.Names[i], UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, y), new Vector2(100f, 24f)), GameUi.Style.Small, TextAlign.Left);
            var track = GameUi.Panel(box.Transform, StatBars.Names[i] + " Track", UiPlace.At(UiAnchor.TopLeft, new Vector2(112f, y - 4f), new Vector2(170f, 16f)), new Color(1f, 1f, 1f, 0.12f), catchesPointer: false);
            var fill = GameUi.Panel(track.Transform, StatBars.Names[i] + " Bar", UiPlace.At(UiAnchor.Left, Vector2.Zero, new Vector2(170f, 16f)), BarColours[i], catchesPointer: false);
            // With the pivot on the left edge, scaling X grows the bar rightwards: a scale of 0.5
            // would cover the left 85 of the track's 170. A centred pivot would grow it both ways.
            // It starts at 0, empty.
            fill.Rect.Pivot = new Vector2(0f, 0.5f);
            fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
            s.myslider[i] = fill;
        }
    }

    static void Actions(Transform p, CharacterSelectorScript s, Action start)
    {
        var play = AdPanelParts.Watch(p, "Play Button", "PLAY", UiPlace.At(UiAnchor.BottomRight, new Vector2(-20f, 24f), new Vector2(300f, 70f)), start);
        // A second listener beside the start action, so one click does both. Watch must return an
        // object carrying a Button, or this line throws.
        play.Object.Get<Button>()!.Clicked.AddListener(s.PlayButtonClickSound);
        s.playButton = play.Object;
        // Buy takes exactly the same place as play. SelectionKeys follows the same split: Enter
        // plays when the play button is showing and buys only when it is not.
        var buy = GameUi.Button(p, "Buy Button", "BUY", UiPlace.At(UiAnchor.BottomRight, new Vector2(-20f, 24f), new Vector2(300f, 70f)), s.UnlockCharacter);
        s.buyButton = buy;
        // Its bottom edge is at 104, which is 10 above the buttons' top at 24 + 70 = 94.
        var tag = GameUi.Panel(p, "Price Tag", UiPlace.At(UiAnchor.BottomRight, new Vector2(-20f, 104f), new Vector2(300f, 40f)), CardColour, catchesPointer: false);
        s.priceTagText = GameUi.Caption(tag.Transform, "Price Tag Text", "", GameUi.Style.Heading with { Size = 22, Colour = Gold });
        s.priceTag = tag.Object;
        // Its right edge is 340 from the screen's right, 20 clear of play, whose left edge is at
        // 320. SelectionKeys lets T work only while this object is showing.
        var tryButton = AdPanelParts.Watch(p, "Try Button", "TRY  \u00b7  WATCH AD", UiPlace.At(UiAnchor.BottomRight, new Vector2(-340f, 24f), new Vector2(260f, 70f)), s.WathcVideoTrycharacter_Function);
        s.WatchVideoTry_Skin = tryButton.Object;
        GameUi.Label(p, "Keys Hint", "\u2190 \u2192  browse     ENTER  play or buy     T  try     ESC  back", UiPlace.At(UiAnchor.Bottom, new Vector2(-150f, 8f), new Vector2(560f, 22f)), GameUi.Style.Hint, TextAlign.Center);
    }

    static void OutOfCoins(Transform root, CharacterSelectorScript s)
    {
        var (dialog, frame) = HudParts.Dialog(root, "Out Of Coins Dialog", new Vector2(520f, 300f), "NOT ENOUGH COINS");
        GameUi.Label(frame, "Out Of Coins Text", "Watch a short video for 500 coins", UiPlace.At(UiAnchor.Top, new Vector2(0f, -96f), new Vector2(460f, 30f)), GameUi.Style.Body with { Size = 20 }, TextAlign.Center);
        // Asks for the rewarded video and then closes the dialog in the same click, so the
        // selection is usable again afterwards. While the dialog is open, SelectionKeys ignores
        // browsing and playing, and Escape closes it.
        AdPanelParts.Watch(frame, "Out Of Coins Watch", "WATCH  \u00b7  +500", UiPlace.At(UiAnchor.Bottom, new Vector2(-120f, 30f), new Vector2(220f, 54f)), () =>
        {
            s.ShowRewarded();
            dialog.SetActive(false);
        });
        GameUi.Button(frame, "Out Of Coins Close", "CLOSE", UiPlace.At(UiAnchor.Bottom, new Vector2(120f, 30f), new Vector2(200f, 54f)), () => dialog.SetActive(false));
        s.outOcCoinsDialogBox = dialog;
    }

    static void FreeCoins(Transform root, CharacterSelectorScript s)
    {
        var (dialog, frame) = HudParts.Dialog(root, "Free Coins Panel", new Vector2(520f, 300f), "FREE COINS");
        GameUi.Label(frame, "Free Coins Text", "Watch a short video for 500 coins", UiPlace.At(UiAnchor.Top, new Vector2(0f, -96f), new Vector2(460f, 30f)), GameUi.Style.Body with { Size = 20 }, TextAlign.Center);
        // Unlike the out-of-coins button, this one only calls the selector and does not close the
        // panel itself. The close button and Escape do.
        AdPanelParts.Watch(frame, "Free Coins Watch", "WATCH  \u00b7  +500", UiPlace.At(UiAnchor.Bottom, new Vector2(-120f, 30f), new Vector2(220f, 54f)), s.watchvideo);
        GameUi.Button(frame, "Free Coins Close", "CLOSE", UiPlace.At(UiAnchor.Bottom, new Vector2(120f, 30f), new Vector2(200f, 54f)), () => dialog.SetActive(false));
        s.RewardPanel = dialog;
    }

    static void Loading(Transform root, CharacterSelectorScript s)
    {
        var shade = GameUi.Panel(root, "Loading Panel", new UiPlace(UiAnchor.BottomLeft, UiAnchor.BottomLeft, Vector2.Zero, Vector2.Zero), new Color(0.02f, 0.03f, 0.05f, 0.96f));
        // The place above has no size of its own; stretching makes the shade cover the whole
        // canvas.
        shade.Rect.Stretch();
        GameUi.Label(shade.Transform, "Loading Title", "LOADING", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 50f), new Vector2(500f, 50f)), GameUi.Style.Banner, TextAlign.Center);
        var track = GameUi.Panel(shade.Transform, "Loading Track", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(560f, 22f)), new Color(1f, 1f, 1f, 0.12f), catchesPointer: false);
        var bar = GameUi.Panel(track.Transform, "Loading Bar", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(560f, 22f)), Gold, catchesPointer: false);
        // Progress is shown by the fill amount, 0 to 1, and not by scaling as the stat bars do, so
        // the bar can stay centred in its track.
        bar.Kind = ImageKind.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        s.LoadingBar = bar;
        s.loading_Text = GameUi.Label(shade.Transform, "Loading Text", "0%", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -40f), new Vector2(200f, 34f)), GameUi.Style.Heading, TextAlign.Center);
        // Switched off once its children are made, so the screen opens without it; the selector
        // holds the object to bring it up.
        shade.Object.SetActive(false);
        s.loadingPanel = shade.Object;
    }
}
