/*
 * Builds the main menu's dialogs under its canvas and connects them to MainMenu_Manager. Each
 * builder makes a root object, adds the component or callbacks that answer its buttons, and sets
 * where keyboard or pad navigation starts and what going back does; the loading panel takes no
 * input and has neither. Build stores the roots in the manager's fields, except the rating dialog,
 * which the settings screen opens through a captured reference. MainMenu.Build calls this while
 * the manager's object, the parent of the canvas, is still switched off, so components get their
 * fields before they wake.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Menus;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>The menu's dialogs: settings (sound, day or night, quality, volume, rating, privacy), quit, rating, free coins and the loading panel.</summary>
public static class MainMenuDialogs
{
    public const string SettingsName = "Settings Dialog";
    public const string ExitName = "Exit Dialog";
    public const string RateName = "Rate Dialog";
    public const string RewardName = "Reward Panel";
    public const string LoadingName = "Loading Panel";
    /// <summary>
    /// The order matters: a button's position here is the number passed to qualitysetting and also
    /// the index of its tick.
    /// </summary>
    public static readonly string[] Qualities = ["LOW", "MEDIUM", "HIGH"];

    /// <summary>
    /// Rate comes first because the settings screen's rate button needs the finished dialog.
    /// Loading returns nothing, as it fills three manager fields itself.
    /// </summary>
    public static void Build(Transform canvas, MainMenu_Manager manager)
    {
        var rate = Rate(canvas);
        manager.settingsDialoug = Settings(canvas, manager, rate);
        manager.ExitsDialoug = Exit(canvas);
        manager.RewardPanel = Reward(canvas, manager);
        Loading(canvas, manager);
    }

    /// <summary>
    /// Lays out four rows of controls, the buttons beneath them and a separate ad panel beside the
    /// card. Two components share the root: GameSetting, and settingpanel, which receives the
    /// quality ticks and the volume slider.
    /// </summary>
    static SceneObject Settings(Transform canvas, MainMenu_Manager manager, SceneObject rate)
    {
        var style = GameUi.Style;
        var (root, card) = MenuParts.Screen(canvas, SettingsName, "SETTINGS", new Vector2(640f, 520f));
        // Keeps the dialog closed when MainMenu.Build later switches on the manager's object above
        // it; without this it would appear together with the menu.
        root.SetActive(false);
        root.Add<GameSetting>();
        // Shared by the done button and the back action, so both close the dialog through the
        // manager.
        Action close = () => manager.settingsDialougStatus(false);

        var sound = Row(card, "Sound", 0);
        var soundToggle = HudParts.IconButton(sound, "Sound Toggle", UiPlace.At(UiAnchor.Right, Vector2.Zero, new Vector2(52f, 44f)), HudIcons.SoundOn(), manager.SoundToggle);
        var day = Row(card, "Day Or Night", 1);
        HudParts.IconButton(day, "Day Toggle", UiPlace.At(UiAnchor.Right, Vector2.Zero, new Vector2(52f, 44f)), HudIcons.Sun(), manager.DayModeToggle);
        var settings = root.Add<settingpanel>();
        var quality = Row(card, "Quality", 2);
        var ticks = new SceneObject?[Qualities.Length];
        for (int i = 0; i < Qualities.Length; i++)
        {
            // The lambda needs its own copy. A for loop has a single i, which is 3 once the loop
            // ends, so without the copy each button would ask for quality 3.
            int n = i;
            // Positions count back from the right edge: LOW at −224, MEDIUM at −112, HIGH at 0.
            // Buttons 104 wide leave gaps of 8 and take up 328 of the row's 340; a fourth would
            // need 440 and overflow.
            var button = GameUi.Button(quality, Qualities[i] + " Button", Qualities[i], UiPlace.At(UiAnchor.Right, new Vector2(-(Qualities.Length - 1 - i) * 112f, 0f), new Vector2(104f, 44f)),
                () => settings.qualitysetting(n));
            var tick = GameUi.Panel(button.Transform, "Tick", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(60f, 4f)), style.Accent, catchesPointer: false);
            ticks[i] = tick.Object;
        }
        settings.ticks = ticks;
        var volume = Row(card, "Volume", 3);
        // Starts at the saved volume, or at full volume when none has been saved. The value is
        // given at creation, before the listener is attached, so showing the stored setting does
        // not count as a change by the player.
        var slider = GameUi.Slider(volume, "Volume Slider", UiPlace.At(UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(320f, 10f)), 0f, 1f,
            GameSettings.SliderVolume.Exists ? GameSettings.SliderVolume.Read() : 1f);
        // volumesetting takes no argument, so the new value is dropped here and the panel has to
        // work from the slider it is given on the next line.
        slider.ValueChanged.AddListener(_ => settings.volumesetting());
        settings.voulmeslider = slider;

        // Opens the rating dialog over to the manager by reference, since no manager field holds
        // it.
        GameUi.Button(card, "Rate Button", "RATE US", UiPlace.At(UiAnchor.Bottom, new Vector2(-150f, 96f), new Vector2(280f, 50f)), () => manager.OpenPanel(rate));
        GameUi.Button(card, "Privacy Button", "PRIVACY POLICY", UiPlace.At(UiAnchor.Bottom, new Vector2(150f, 96f), new Vector2(280f, 50f)), manager.OpenPrivacyLink);
        AdPanelParts.Watch(card, "Close Button", "DONE", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 26f), new Vector2(240f, 54f)), close);
        var version = GameUi.Label(card, "Version", "", UiPlace.At(UiAnchor.BottomRight, new Vector2(-20f, 10f), new Vector2(120f, 20f)), style.Hint with { Size = 13 }, TextAlign.Right);
        version.Object.Add<BuildVersion>();

        // The ad panel of the settings: the coin video, and the rectangle promotion under it when there is one.
        var ads = GameUi.Panel(root.Transform, "Ads Panel", UiPlace.At(UiAnchor.Right, new Vector2(-16f, -MenuParts.BelowBanner), new Vector2(260f, 330f)), style.Card);
        // The ad panel hangs on the root, not the card, so it stands at the screen's right edge
        // yet still disappears when the settings close.
        GameUi.Label(ads.Transform, "Label", "SPONSORED", UiPlace.At(UiAnchor.Top, new Vector2(0f, -10f), new Vector2(240f, 18f)), style.Caption, TextAlign.Center);
        var coin = GameUi.Panel(ads.Transform, "Coin", UiPlace.At(UiAnchor.Top, new Vector2(-50f, -40f), new Vector2(44f, 44f)), style.Accent, catchesPointer: false);
        coin.Sprite = MenuIcons.Coin();
        // The amount is written once, when the menu is built; a later change to the tuning would
        // not alter this text or the one in the free coins panel.
        GameUi.Label(ads.Transform, "Amount", "+" + manager.tuning.WatchVideoCoins, UiPlace.At(UiAnchor.Top, new Vector2(30f, -44f), new Vector2(110f, 36f)), style.Heading with { Colour = style.Accent });
        AdPanelParts.Watch(ads.Transform, "Ads Watch Button", "WATCH VIDEO", UiPlace.At(UiAnchor.Top, new Vector2(0f, -96f), new Vector2(220f, 46f)), manager.watchvideo);
        var slot = new SceneObject("Rectangle Promotion", ads.Transform).Add<UiRect>();
        UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(240f, 160f)).Apply(slot);
        var list = slot.Object.Add<PromotionListController>();
        list.kind = PromotionKind.Rectangle;
        // Must match the size of the slot above, or the promotion will not fit its place. The slot
        // is 160 high and starts 14 from the bottom, which leaves 14 free below the watch button.
        list.cardSize = new Vector2(240f, 160f);
        // Links.Current is read at the moment of the click, so the link goes to whichever service
        // is current then.
        list.LinkClicked.AddListener(link => Dorsk.Services.Links.Current.Open(link));
        slot.Object.Add<RandomActivationRectangle>().list = list;
        // Starts hidden; the manager receives the panel on the next line and can show it from
        // there.
        ads.Object.SetActive(false);
        manager.AdsPanel = ads.Object;

        var nav = root.Add<MenuNavigation>();
        nav.first = soundToggle.Button;
        nav.back = close;
        return root;
    }

    /// <summary>
    /// Adds one labelled strip to the settings card and returns an empty area at its right end, 340
    /// by 48, for the caller's controls. Rows count from 0.
    /// </summary>
    static Transform Row(Transform card, string name, int row)
    {
        var style = GameUi.Style;
        // Strips are 56 high and 66 apart, so row 3 starts at −82 − 198 = −280 and ends at −336.
        // The rate and privacy buttons begin at about −374, so a fifth row would overlap them.
        var back = GameUi.Panel(card, name + " Row", UiPlace.At(UiAnchor.Top, new Vector2(0f, -82f - row * 66f), new Vector2(560f, 56f)), new Color(1f, 1f, 1f, 0.04f), catchesPointer: false);
        GameUi.Label(back.Transform, "Label", name.ToUpperInvariant(), UiPlace.At(UiAnchor.Left, new Vector2(16f, 0f), new Vector2(200f, 30f)), style.Heading with { Size = 20 });
        var right = new SceneObject(name + " Controls", back.Transform).Add<UiRect>();
        UiPlace.At(UiAnchor.Right, new Vector2(-6f, 0f), new Vector2(340f, 48f)).Apply(right);
        return right.Transform;
    }

    /// <summary>
    /// Builds the rating dialog, which closes by switching its own root off for both the later
    /// button and the back action. Only RATE NOW reaches RateUsDialog.
    /// </summary>
    static SceneObject Rate(Transform canvas)
    {
        var (root, card) = MenuParts.Screen(canvas, RateName, "ENJOYING DORSK?", new Vector2(520f, 300f));
        var rate = root.Add<RateUsDialog>();
        AdPanelParts.Line(card, "Line", "Tell other heroes: rate the game in the store.", 20f, 460f, GameUi.Style.Body);
        var stars = GameUi.Panel(card, "Stars", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -24f), new Vector2(200f, 36f)), Color.Clear, catchesPointer: false);
        // The stars are decoration: they ignore the pointer and have no callback, so no number of
        // stars is chosen here.
        for (int i = 0; i < 5; i++)
        {
            var star = GameUi.Panel(stars.Transform, "Star " + i, UiPlace.At(UiAnchor.Left, new Vector2(i * 42f, 0f), new Vector2(34f, 34f)), GameUi.Style.Accent, catchesPointer: false);
            star.Sprite = MenuIcons.Star();
        }
        var yes = AdPanelParts.Watch(card, "Rate Now Button", "RATE NOW", UiPlace.At(UiAnchor.Bottom, new Vector2(-110f, 24f), new Vector2(200f, 52f)), rate.RateUs);
        GameUi.Button(card, "Later Button", "LATER", UiPlace.At(UiAnchor.Bottom, new Vector2(110f, 24f), new Vector2(200f, 52f)), () => root.SetActive(false));
        var nav = root.Add<MenuNavigation>();
        nav.first = yes;
        nav.back = () => root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The quit dialog: its box slides in along a rail whose origin lies as far left of the screen's middle as the box's
    /// resting place (local x 958) is to its right, so the box rests in the middle.
    /// </summary>
    static SceneObject Exit(Transform canvas)
    {
        var style = GameUi.Style;
        var root = AdPanelParts.Root(canvas, ExitName, dim: true);
        // Two groups are handed to ExitDialog: this one spans the whole dialog, the second only
        // Background and what hangs below it. The rail, and so the box, lies under both.
        var cg = root.Add<CanvasGroup>();
        var background = new SceneObject("Background", root.Transform);
        background.Add<UiRect>().Stretch();
        var backGround = background.Add<CanvasGroup>();
        var rail = new SceneObject("Rail", background.Transform).Add<UiRect>();
        // Both offsets come from ExitDialog's constants, so the layout follows if they change. At
        // rest the box is at −958 + 958 = 0, the middle of the screen; it starts at HiddenX, where
        // the slide begins.
        UiPlace.Around(UiAnchor.Centre, new Vector2(-ExitDialog.ShownX, 0f), new Vector2(10f, 10f)).Apply(rail);
        var box = GameUi.Panel(rail.Transform, "Exit Dialog Box", UiPlace.Around(UiAnchor.Centre, new Vector2(ExitDialog.HiddenX, 0f), new Vector2(560f, 250f)), style.Card);
        GameUi.Panel(box.Transform, "Band", UiPlace.At(UiAnchor.Top, Vector2.Zero, new Vector2(560f, 4f)), style.Accent, catchesPointer: false);
        GameUi.Label(box.Transform, "Title", "LEAVING SO SOON?", UiPlace.At(UiAnchor.Top, new Vector2(0f, -24f), new Vector2(520f, 40f)), style.Banner, TextAlign.Center);
        GameUi.Label(box.Transform, "Line", "The city will miss its hero.", UiPlace.At(UiAnchor.Top, new Vector2(0f, -78f), new Vector2(520f, 28f)), style.Body, TextAlign.Center);
        var dialog = root.Add<ExitDialog>();
        dialog.exitDialogBox = box.Object;
        dialog.backGround = backGround;
        dialog.cg = cg;
        var no = AdPanelParts.Watch(box.Transform, "No Button", "STAY", UiPlace.At(UiAnchor.Bottom, new Vector2(-130f, 30f), new Vector2(230f, 58f)), dialog.NoButton);
        GameUi.Button(box.Transform, "Yes Button", "QUIT", UiPlace.At(UiAnchor.Bottom, new Vector2(130f, 30f), new Vector2(230f, 58f)), dialog.YesButton);
        var nav = root.Add<MenuNavigation>();
        nav.first = no;
        // Going back means staying, the same as the first-selected button, so quitting takes a
        // deliberate press on QUIT.
        nav.back = dialog.NoButton;
        return root;
    }

    /// <summary>
    /// Builds the free coins panel. Its watch button calls the same manager method as the one in
    /// the settings' ad panel, and both show the same amount; closing goes through the manager,
    /// which holds this root as RewardPanel.
    /// </summary>
    static SceneObject Reward(Transform canvas, MainMenu_Manager manager)
    {
        var (root, card) = MenuParts.Screen(canvas, RewardName, "FREE COINS", new Vector2(520f, 320f));
        var coin = GameUi.Panel(card, "Coin", UiPlace.Around(UiAnchor.Centre, new Vector2(-80f, 20f), new Vector2(70f, 70f)), GameUi.Style.Accent, catchesPointer: false);
        coin.Sprite = MenuIcons.Coin();
        GameUi.Label(card, "Amount", "+" + manager.tuning.WatchVideoCoins, UiPlace.Around(UiAnchor.Centre, new Vector2(40f, 20f), new Vector2(160f, 60f)), GameUi.Style.Floating with { Colour = GameUi.Style.Accent });
        var watch = AdPanelParts.Watch(card, "Watch Button", "WATCH VIDEO", UiPlace.At(UiAnchor.Bottom, new Vector2(-110f, 26f), new Vector2(200f, 54f)), manager.watchvideo);
        GameUi.Button(card, "Close Button", "CLOSE", UiPlace.At(UiAnchor.Bottom, new Vector2(110f, 26f), new Vector2(200f, 54f)), () => manager.ClosePanel(root));
        var nav = root.Add<MenuNavigation>();
        nav.first = watch;
        nav.back = () => manager.ClosePanel(root);
        return root;
    }

    /// <summary>
    /// Hands the manager the panel, the bar's fill and the percentage text. The code that drives
    /// them must set both fill and text, since nothing here links the two.
    /// </summary>
    static void Loading(Transform canvas, MainMenu_Manager manager)
    {
        var style = GameUi.Style;
        // No dimming is asked for because the cover below is stretched over the whole screen and
        // is nearly opaque itself.
        var root = AdPanelParts.Root(canvas, LoadingName, dim: false);
        var cover = GameUi.Panel(root.Transform, "Cover", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), new Color(0.03f, 0.04f, 0.06f, 0.96f));
        cover.Rect.Stretch();
        GameUi.Label(cover.Transform, "Title", "LOADING", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 60f), new Vector2(600f, 50f)), style.Title, TextAlign.Center);
        var ring = GameUi.Panel(cover.Transform, "Ring", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -6f), new Vector2(54f, 54f)), style.Accent, catchesPointer: false);
        ring.Sprite = TouchArt.Disc(64, 0.2f, "Loading Ring");
        ring.Kind = ImageKind.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // The ring has its own component and no link to the manager, so it does not depend on the
        // loading figure that the bar shows.
        ring.Object.Add<SimpleProgress>();
        var back = GameUi.Panel(cover.Transform, "Bar", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -70f), new Vector2(520f, 10f)), new Color(0.16f, 0.18f, 0.24f), catchesPointer: false);
        var fill = GameUi.Panel(back.Transform, "Fill", UiPlace.At(UiAnchor.Centre, Vector2.Zero, Vector2.Zero), style.Accent, catchesPointer: false);
        // The fill always spans the full bar, and FillAmount decides how much of it is drawn: 0.5
        // shows 260 of the 520. It starts at 0 to agree with the text's "0%".
        fill.Rect.Stretch();
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        manager.LoadingBar = fill;
        manager.loading_Text = GameUi.Label(cover.Transform, "Percent", "0%", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, -104f), new Vector2(200f, 34f)), style.Heading, TextAlign.Center);
        manager.loadingPanel = root;
    }
}
