/*
 * Builds the menu's choice screens and wires their buttons to the flow, the manager or the
 * screen's own component. Build makes the mode cards first and the world screen second, because
 * the second reads the unlock panel that the first stores on the manager. The difficulty screen is
 * made by a separate call that needs only a canvas. It shares two helpers with the world screen:
 * one adds the selection component with its coin and toast labels, the other adds start and back.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Menus;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The menu's road into play: the mode cards and the world screen, and the difficulty screen the character selection
/// shows before an open-world hero plays; each choice screen with its toast and start.
/// </summary>
public static class MainMenuRoute
{
    public const string ModesName = "Mode Selection";
    public const string WorldName = "World Selection";
    public const string DifficultyName = "Difficulty Selection";
    /// <summary>
    /// Two cards 300 wide at x -170 and 170 leave a gap of 40. The world and difficulty screens
    /// take a copy with Y = 280, which leaves this value unchanged.
    /// </summary>
    static readonly Vector2 CardSize = new(300f, 330f);
    static readonly Color City = new(0.2f, 0.45f, 0.8f);
    static readonly Color Toilet = new(0.55f, 0.3f, 0.75f);

    public static void Build(Transform canvas, MainMenu_Manager manager, MainMenuFlow flow)
    {
        flow.modes = Modes(canvas, manager, flow);
        // The start button made in here already holds flow.WorldStart, although flow.world is
        // assigned only on return; that works because WorldStart reads the field when pressed.
        flow.world = World(canvas, manager, flow);
    }

    /// <summary>
    /// The open-world card goes through the flow, which picks play or the world screen by the
    /// tutorial flag, while the toilet card opens a panel of the manager. The returned root is the
    /// object the flow switches on and off.
    /// </summary>
    static SceneObject Modes(Transform canvas, MainMenu_Manager manager, MainMenuFlow flow)
    {
        var (root, card) = MenuParts.Screen(canvas, ModesName, "CHOOSE A MODE", new Vector2(760f, 520f));
        var open = MenuParts.ChoiceCard(card, "Open World Card", "OPEN WORLD", "Swing, drive and fight across the city", MenuIcons.Globe(), City,
            UiPlace.Around(UiAnchor.Centre, new Vector2(-170f, -20f), CardSize), flow.ChooseOpenWorld);
        var toilet = MenuParts.ChoiceCard(card, "Toilet Mode Card", "TOILET MODE", "Watch a video to play", MenuIcons.Lock(), Toilet,
            UiPlace.Around(UiAnchor.Centre, new Vector2(170f, -20f), CardSize), null);
        GameUi.Button(card, "Back Button", "BACK", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 20f), new Vector2(200f, 46f)), flow.BackToMain);
        var unlock = WatchForMode(canvas, manager);
        manager.WatchVideoModePanel = unlock;
        // The card was made with a null click because its panel is built after it. The listener
        // holds that panel itself, so changing the manager's field later does not change what the
        // card opens.
        toilet.Clicked.AddListener(() => manager.OpenPanel(unlock));
        var nav = root.Add<MenuNavigation>();
        nav.first = open;
        nav.back = flow.BackToMain;
        return root;
    }

    /// <summary>The rewarded unlock of the second mode.</summary>
    static SceneObject WatchForMode(Transform canvas, MainMenu_Manager manager)
    {
        var (root, card) = MenuParts.Screen(canvas, "Watch Video Mode Panel", "TOILET MODE", new Vector2(520f, 300f));
        AdPanelParts.Line(card, "Line", "Watch a short video to play the toilet mode.", 20f, 460f, GameUi.Style.Body);
        var watch = AdPanelParts.Watch(card, "Watch Button", "WATCH  ·  PLAY", UiPlace.At(UiAnchor.Bottom, new Vector2(-110f, 26f), new Vector2(200f, 54f)), manager.WatchVideo_ToiletMode);
        // The root is passed, not the inner card, so ClosePanel gets the same object that the
        // toilet card gives to OpenPanel.
        GameUi.Button(card, "Close Button", "CLOSE", UiPlace.At(UiAnchor.Bottom, new Vector2(110f, 26f), new Vector2(200f, 54f)), () => manager.ClosePanel(root));
        var nav = root.Add<MenuNavigation>();
        nav.first = watch;
        nav.back = () => manager.ClosePanel(root);
        return root;
    }

    static WorldSlectionScript World(Transform canvas, MainMenu_Manager manager, MainMenuFlow flow)
    {
        var (root, card) = MenuParts.Screen(canvas, WorldName, "CHOOSE YOUR WORLD", new Vector2(760f, 560f));
        // The component has to exist before the cards, since their clicks capture it and pass it
        // the world's index: 0 for Downtown, 1 for Harbour.
        var screen = ChoiceScreen(root, card, manager.WatchVideoModePanel, hasDifficulty: false);
        var a = MenuParts.ChoiceCard(card, "Downtown Card", "DOWNTOWN", "Towers, avenues and the park", MenuIcons.Globe(), City,
            UiPlace.Around(UiAnchor.Centre, new Vector2(-170f, 30f), CardSize with { Y = 280f }), () => screen.selectWorld(0));
        MenuParts.ChoiceCard(card, "Harbour Card", "HARBOUR", "The promenade and the docks", MenuIcons.Car(), new Color(0.1f, 0.55f, 0.6f),
            UiPlace.Around(UiAnchor.Centre, new Vector2(170f, 30f), CardSize with { Y = 280f }), () => screen.selectWorld(1));
        Buttons(root, card, screen, flow.WorldStart, flow.WorldBack, a);
        return screen;
    }

    /// <summary>The difficulty screen, switched off: its start plays the open world, its back goes to the character selection.</summary>
    public static WorldSlectionScript Difficulty(Transform canvas)
    {
        var (root, card) = MenuParts.Screen(canvas, DifficultyName, "CHOOSE DIFFICULTY", new Vector2(760f, 560f));
        // Easy selects 0 and hard selects 1. Start and back are the component's own methods, so
        // this screen works without a MainMenuFlow.
        var screen = ChoiceScreen(root, card, null, hasDifficulty: true);
        var easy = MenuParts.ChoiceCard(card, "Easy Card", "EASY", "Fewer enemies, slower police", MenuIcons.Shield(), new Color(0.2f, 0.62f, 0.36f),
            UiPlace.Around(UiAnchor.Centre, new Vector2(-170f, 30f), CardSize with { Y = 280f }), () => screen.SelectDifficulty(0));
        MenuParts.ChoiceCard(card, "Hard Card", "HARD", "Tougher fights, a faster chase", MenuIcons.Star(), new Color(0.82f, 0.24f, 0.22f),
            UiPlace.Around(UiAnchor.Centre, new Vector2(170f, 30f), CardSize with { Y = 280f }), () => screen.SelectDifficulty(1));
        Buttons(root, card, screen, screen.Play, screen.GoBack, easy);
        return screen;
    }

    static WorldSlectionScript ChoiceScreen(SceneObject root, Transform card, SceneObject? watchVideoModePanel, bool hasDifficulty)
    {
        var screen = root.Add<WorldSlectionScript>();
        screen.HasDifficulty = hasDifficulty;
        var coins = GameUi.Label(card, "Coins Text", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(64f, -20f), new Vector2(130f, 30f)), GameUi.Style.Heading with { Colour = GameUi.Style.Accent });
        var coin = GameUi.Panel(card, "Coin Icon", UiPlace.At(UiAnchor.TopLeft, new Vector2(28f, -20f), new Vector2(30f, 30f)), GameUi.Style.Accent, catchesPointer: false);
        coin.Sprite = MenuIcons.Coin();
        screen.coinsText = coins;
        // The toast starts 96 above the card's bottom, clear of the buttons, which end at 24 + 54
        // = 78.
        var (toast, text) = MenuParts.Toast(card, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 96f), new Vector2(420f, 40f)));
        screen.textObject = toast;
        screen.toastText = text;
        screen.WatchVideoModePanel = watchVideoModePanel;
        return screen;
    }

    static void Buttons(SceneObject root, Transform card, WorldSlectionScript screen, Action start, Action back, Button first)
    {
        var startButton = AdPanelParts.Watch(card, "Start Button", "START", UiPlace.At(UiAnchor.Bottom, new Vector2(110f, 24f), new Vector2(200f, 54f)), start);
        // Start begins hidden, so a fresh screen offers only its choices and back; the selection
        // component receives the object as startButton.
        startButton.Object.SetActive(false);
        screen.startButton = startButton.Object;
        GameUi.Button(card, "Back Button", "BACK", UiPlace.At(UiAnchor.Bottom, new Vector2(-110f, 24f), new Vector2(200f, 54f)), back);
        var nav = root.Add<MenuNavigation>();
        // Navigation begins at a choice card because the start button is switched off at this
        // point.
        nav.first = first;
        nav.back = back;
    }
}
