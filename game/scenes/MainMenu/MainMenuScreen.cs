/*
 * Builds the menu's first view on one canvas and leaves the manager and the flow holding the
 * pieces they use later. The top bar hangs on the canvas itself, so it stays when the flow hides
 * the home object; the menu, the hint arrow, the shop offer and the footer hang below home and
 * vanish with it. Menu clicks go to the flow for play and the wheel, and to the manager for the
 * rest. The arrow and the offer are built switched off and stored on the manager.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Menus;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>The menu's first screen: the name, the coins and the quick buttons at the top, the menu at the left, the hints and offers.</summary>
public static class MainMenuScreen
{
    public const string HomeName = "Home";
    static readonly Vector2 ButtonSize = new(330f, 54f);
    /// <summary>
    /// The step from one row to the next: a button 54 high and a gap of 8. The hint arrow uses it
    /// too, to find the achievements row.
    /// </summary>
    const float Row = 62f;

    public static void Build(Transform canvas, MainMenu_Manager manager, MainMenuFlow flow)
    {
        TopBar(canvas, manager);
        var home = new SceneObject(HomeName, canvas);
        // Home has to fill the canvas because its children are anchored to its edges and corners;
        // the menu, the shop offer and the footer would otherwise be placed against a different
        // rectangle.
        home.Add<UiRect>().Stretch();
        flow.home = home;
        manager.mainMenu = home;

        var menu = GameUi.Panel(home.Transform, "Menu", UiPlace.At(UiAnchor.Left, new Vector2(36f, -40f), new Vector2(370f, 490f)), GameUi.Style.Card).Transform;
        var play = MenuParts.IconButton(menu, "Play Button", "PLAY", MenuIcons.Play(), UiPlace.At(UiAnchor.Top, new Vector2(0f, -20f), new Vector2(330f, 70f)), flow.OpenModes, accent: true);
        var pulse = play.Object.Add<ScaleAnimation>();
        pulse.scaleUp = 1.04f;
        pulse.animTime = 0.9f;
        (string Name, string Label, Sprite Icon, Action Click)[] buttons =
        [
            ("Lucky Wheel Button", "LUCKY WHEEL", MenuIcons.Wheel(), flow.OpenWheel),
            ("Achievements Button", "ACHIEVEMENTS", HudIcons.Trophy(), manager.OpenAchievment),
            ("Heroes Button", "HEROES", MenuIcons.Person(), manager.Character_Mode),
            ("Settings Button", "SETTINGS", MenuIcons.Gear(), () => manager.settingsDialougStatus(true)),
            ("More Games Button", "MORE GAMES", MenuIcons.Globe(), manager.OpenMoreapps),
            ("Quit Button", "QUIT", MenuIcons.Power(), () => manager.exitDialougStatus(true)),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            // Play ends 20 + 70 = 90 below the panel's top, so the rows start at 104. Row i = 1
            // lies at -104 - 62 = -166. The last, i = 5, lies at -414 and ends at 468 of the
            // panel's 490, so a seventh row needs a taller panel.
            MenuParts.IconButton(menu, b.Name, b.Label, b.Icon, UiPlace.At(UiAnchor.Top, new Vector2(0f, -104f - i * Row), ButtonSize), b.Click);
        }
        var nav = home.Add<MenuNavigation>();
        nav.first = play;
        // No screen lies behind home, so going back asks about quitting.
        nav.back = () => manager.exitDialougStatus(true);

        manager.AchievementHandPanel = Hand(menu);
        manager.ShopPanel = ShopOffer(home.Transform, manager);
        Footer(home.Transform);
    }

    static void TopBar(Transform canvas, MainMenu_Manager manager)
    {
        var style = GameUi.Style;
        GameUi.Label(canvas, "Logo", "DORSK", UiPlace.At(UiAnchor.TopLeft, new Vector2(40f, -14f), new Vector2(360f, 70f)), style.Logo with { Size = 60 });
        GameUi.Label(canvas, "Tagline", "THE CITY NEEDS A HERO", UiPlace.At(UiAnchor.TopLeft, new Vector2(44f, -78f), new Vector2(360f, 22f)), style.Small with { Colour = new Color(1f, 1f, 1f, 0.8f) });

        // Measured from the right edge, the three icon buttons take 20 to 72, 82 to 134 and 144 to
        // 196, and this pill starts at 212. Another icon or a wider one means moving the pill.
        var pill = GameUi.Panel(canvas, "Coins", UiPlace.At(UiAnchor.TopRight, new Vector2(-212f, -22f), new Vector2(220f, 52f)), style.Card, catchesPointer: false);
        var coin = GameUi.Panel(pill.Transform, "Coin Icon", UiPlace.At(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(34f, 34f)), style.Accent, catchesPointer: false);
        coin.Sprite = MenuIcons.Coin();
        var coins = GameUi.Label(pill.Transform, "Coins Text", "0", UiPlace.At(UiAnchor.Left, new Vector2(52f, 0f), new Vector2(110f, 34f)), style.Heading with { Colour = style.Accent });
        coins.Object.Add<NumberCounter>().Text = coins;
        manager.UserCoinsText = coins;
        var more = AdPanelParts.Watch(pill.Transform, "Free Coins Button", "+", UiPlace.At(UiAnchor.Right, new Vector2(-8f, 0f), new Vector2(40f, 40f)), null);
        more.Object.Add<animateactionButtion>();

        var size = new Vector2(52f, 52f);
        var sound = HudParts.IconButton(canvas, "Sound Button", UiPlace.At(UiAnchor.TopRight, new Vector2(-144f, -22f), size), HudIcons.SoundOn(), manager.SoundToggle);
        manager.soundButton = sound.Icon;
        var day = HudParts.IconButton(canvas, "Day Mode Button", UiPlace.At(UiAnchor.TopRight, new Vector2(-82f, -22f), size), HudIcons.Sun(), manager.DayModeToggle);
        manager.dayModeButton = day.Icon;
        HudParts.IconButton(canvas, "Settings Icon Button", UiPlace.At(UiAnchor.TopRight, new Vector2(-20f, -22f), size), MenuIcons.Gear(), () => manager.settingsDialougStatus(true));
        // The sound and day buttons go into this array as whole objects, while the manager's other
        // two fields hold just their icons. The settings button is left out.
        manager.tuts_btns = [sound.Button.Object, day.Button.Object];
        // The lambda reads RewardPanel at the click, not now, so the panel may be assigned after
        // this screen is built. Passing its value here would fix whatever the field holds at build
        // time.
        more.Clicked.AddListener(() => manager.OpenPanel(manager.RewardPanel));
    }

    /// <summary>A gold arrow bobbing beside the achievements button: the hint of a second visit.</summary>
    static SceneObject Hand(Transform menu)
    {
        var holder = new SceneObject("Achievement Hand", menu).Add<UiRect>();
        // The offset repeats the position of menu row 1, the achievements button, and sets the
        // arrow just outside the panel's right edge. Reordering the buttons means changing this
        // too.
        UiPlace.At(UiAnchor.TopRight, new Vector2(46f, -104f - Row), new Vector2(44f, 54f)).Apply(holder);
        var arrow = GameUi.Panel(holder.Transform, "Arrow", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(38f, 38f)), GameUi.Style.Accent, catchesPointer: false);
        arrow.Texture = PixelIcons.ArrowTexture();
        // A turn of -90 degrees about Z carries the texture's downward direction to the left, the
        // side where the button lies.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        // The bobbing is put on the arrow inside the holder, so the holder keeps its placement and
        // is the object to switch on and off.
        var bob = arrow.Object.Add<MUpDownAnimation>();
        bob.yValue = 8f;
        bob.tTime = 0.45f;
        holder.Object.SetActive(false);
        return holder.Object;
    }

    /// <summary>The shop's offer, from the third visit of a run: new heroes, and the way to them.</summary>
    static SceneObject ShopOffer(Transform home, MainMenu_Manager manager)
    {
        var style = GameUi.Style;
        var card = GameUi.Panel(home, "Shop Panel", UiPlace.At(UiAnchor.BottomRight, new Vector2(-36f, 74f), new Vector2(340f, 150f)), style.Card);
        GameUi.Panel(card.Transform, "Band", UiPlace.At(UiAnchor.Top, Vector2.Zero, new Vector2(340f, 4f)), style.Accent, catchesPointer: false);
        GameUi.Label(card.Transform, "Title", "HERO SHOP", UiPlace.At(UiAnchor.TopLeft, new Vector2(18f, -12f), new Vector2(260f, 30f)), style.Heading with { Size = 24, Colour = style.Accent });
        GameUi.Label(card.Transform, "Line", "New suits and heroes are waiting.", UiPlace.At(UiAnchor.TopLeft, new Vector2(18f, -46f), new Vector2(300f, 22f)), style.Body);
        GameUi.Button(card.Transform, "Open Shop Button", "OPEN SHOP", UiPlace.At(UiAnchor.BottomLeft, new Vector2(18f, 16f), new Vector2(180f, 46f)), manager.Character_Mode);
        var close = GameUi.Button(card.Transform, "Close Shop Button", "LATER", UiPlace.At(UiAnchor.BottomRight, new Vector2(-18f, 16f), new Vector2(110f, 46f)), null);
        close.Clicked.AddListener(() => manager.ClosePanel(card.Object));
        card.Object.SetActive(false);
        return card.Object;
    }

    static void Footer(Transform home)
    {
        var style = GameUi.Style;
        var clock = GameUi.Label(home, "Clock", "", UiPlace.At(UiAnchor.BottomLeft, new Vector2(40f, 14f), new Vector2(300f, 20f)), style.Hint with { Size = 14 });
        clock.Object.Add<GetTime>().text = clock;
        var version = GameUi.Label(home, "Version", "", UiPlace.At(UiAnchor.BottomRight, new Vector2(-16f, 12f), new Vector2(160f, 20f)), style.Hint with { Size = 14 }, TextAlign.Right);
        version.Object.Add<BuildVersion>();
        var slot = new SceneObject("Native Promotion", home).Add<UiRect>();
        // The slot starts 236 above the bottom and the shop offer ends at 74 + 150 = 224, so both
        // can show at once with 12 between them.
        UiPlace.At(UiAnchor.BottomRight, new Vector2(-36f, 236f), new Vector2(300f, 120f)).Apply(slot);
        var list = slot.Object.Add<PromotionListController>();
        list.kind = PromotionKind.Native;
        // Links.Current is looked up at each click, so the link goes to whichever opener is set at
        // that moment.
        list.LinkClicked.AddListener(link => Dorsk.Services.Links.Current.Open(link));
        slot.Object.Add<RandomActivationNative>().list = list;
    }
}
