/*
 * Builds the level scene's UI under one canvas and hands each piece to the object that drives it
 * while the level runs. Build calls one private builder per screen; these make the objects, wire
 * button presses to methods of the gameplay handler, and store dialogs and labels in fields of
 * that handler or of the level manager. The few pieces that level models need come back in a
 * Wiring record, so this has to run before the levels are built. Several labels start empty or
 * with placeholder text and are filled by LevelModeTitles, which finds them by object name, so
 * those name strings must match on both sides.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Menus;
using Dorsk.Game.Shell.Sound;
using Dorsk.Game.Shell.Style;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The level scene's screens, wired into its controller and its hero-and-car switch: the on-foot controls, the
/// level's buttons and read-outs (pause, level name, task line, countdown, enemies left), the opening's letterbox and
/// skip button, the loading screen, the objective, and the pause, failed and complete dialogs, each with keyboard and
/// pad navigation.
/// </summary>
public static class LevelModeScreens
{
    /// <summary>
    /// Object names of the buttons, public so that other code can find a button by name. The three
    /// HOME buttons carry different names, so a search by name under the canvas reaches the right
    /// dialog.
    /// </summary>
    public const string PauseButton = "Pause Button";
    public const string OkButton = "Objective Okay Button";
    public const string SkipButton = "Skip Button";
    public const string ResumeButton = "Resume Button";
    public const string RestartButton = "Restart Button";
    public const string HomeButton = "Home Button";
    public const string NextButton = "Next Button";
    public const string RetryButton = "Retry Button";
    public const string FailedHomeButton = "Failed Home Button";
    public const string CompleteHomeButton = "Complete Home Button";

    /// <summary>What the levels' builders wire into their models.</summary>
    public sealed record Wiring(TimerScript Timer, Text FoesCounter, SceneObject CutSceneBars);

    /// <summary>
    /// The order of the calls sets the order of siblings under the canvas, and later siblings draw
    /// over earlier ones. The dialogs therefore come after the buttons and read-outs, and the
    /// loading screen comes last.
    /// </summary>
    public static Wiring Build(Canvas canvas, GameplayScript_Handler gsh, LevelManager manager, IReadOnlyList<HeroBody> heroes)
    {
        var root = canvas.Transform;
        manager.playerUi = Controls(canvas, heroes);
        var bars = Letterbox(root);
        var (buttons, timer, foes) = Buttons(root, gsh);
        // The array holds only the panel's root, so switching that one object takes the pause
        // button, level name, clock and enemy counter with it.
        gsh.gpButtons = [buttons];
        Task(root, manager);
        Skip(root, gsh);
        Objective(root, gsh);
        Pause(root, gsh);
        Failed(root, gsh);
        Complete(root, gsh);
        Loading(root, gsh);
        // Sits on the canvas object itself because it searches below its own transform; on one of
        // the screens it would miss the labels of the others. A name it can't find is skipped
        // without an error, so a renamed label would just keep its placeholder.
        canvas.Object.Add<LevelModeTitles>();
        return new Wiring(timer, foes, bars);
    }

    /// <summary>The standard on-screen controls with the look pad on the hero's camera; hidden until the hero plays.</summary>
    static SceneObject Controls(Canvas canvas, IReadOnlyList<HeroBody> heroes)
    {
        var touch = TouchLayout.Create(canvas);
        // The pad and the input of each hero are given the same two axis names. If only one side
        // is changed, dragging on the pad no longer reaches the hero's camera.
        touch.Pad.HorizontalAxis = LevelHud.LookX;
        touch.Pad.VerticalAxis = LevelHud.LookY;
        // These two buttons are hidden, not removed, so they can still be looked up by name in the
        // layout.
        foreach (var unused in new[] { "Web", "Aim" }) touch.Buttons[unused].Object.SetActive(false);
        foreach (var hero in heroes)
        {
            hero.Input.touchCameraXInput = LevelHud.LookX;
            hero.Input.touchCameraYInput = LevelHud.LookY;
            // The look pad supplies the camera's movement here, so a plain drag is turned off as a
            // second source for it.
            hero.Input.lookWithPrimaryDrag = false;
        }
        touch.Root.SetActive(false);
        return touch.Root;
    }

    /// <summary>
    /// The bars reach a level through Wiring: LevelModeStage gives them to the level's flyover, and
    /// only when its plan has a cut scene. They start switched off.
    /// </summary>
    static SceneObject Letterbox(Transform root)
    {
        var bars = new SceneObject("Cut-Scene Bars", root);
        bars.Add<UiRect>().Stretch();
        var black = new Color(0f, 0f, 0f, 0.92f);
        // Centred on the edge, a bar 4000 wide reaches 2000 to either side, so it covers the full
        // width of any canvas up to that size without being stretched.
        GameUi.Panel(bars.Transform, "Top Bar", UiPlace.At(UiAnchor.Top, Vector2.Zero, new Vector2(4000f, 86f)), black, catchesPointer: false);
        var bottom = GameUi.Panel(bars.Transform, "Bottom Bar", UiPlace.At(UiAnchor.Bottom, Vector2.Zero, new Vector2(4000f, 86f)), black, catchesPointer: false);
        // Empty until LevelModeTitles writes the level's number and title, so the third level
        // shows "LEVEL 3", a dot and its title.
        GameUi.Label(bottom.Transform, "Cut-Scene Title", "", UiPlace.Around(UiAnchor.Centre, Vector2.Zero, new Vector2(900f, 40f)), GameUi.Style.Banner, TextAlign.Center);
        bars.SetActive(false);
        return bars;
    }

    /// <summary>The level's buttons and read-outs: the level's name at the top left, pause at the top right, the countdown and the fight's counter at the top.</summary>
    static (SceneObject Root, TimerScript Timer, Text Foes) Buttons(Transform root, GameplayScript_Handler gsh)
    {
        var style = GameUi.Style;
        var panel = new SceneObject("Gameplay Buttons", root);
        panel.Add<UiRect>().Stretch();
        var name = GameUi.Panel(panel.Transform, "Level Name", UiPlace.At(UiAnchor.TopLeft, new Vector2(16f, -16f), new Vector2(330f, 96f)), catchesPointer: false);
        GameUi.Label(name.Transform, "Level Number Text", "LEVEL 1", UiPlace.At(UiAnchor.TopLeft, new Vector2(14f, -6f), new Vector2(300f, 22f)), style.Caption with { Colour = HudParts.Gold });
        GameUi.Label(name.Transform, "Level Title Text", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(14f, -26f), new Vector2(300f, 32f)), style.Heading);
        GameUi.Panel(name.Transform, "Tracker Rule", UiPlace.At(UiAnchor.BottomLeft, new Vector2(14f, 10f), new Vector2(4f, 22f)), HudParts.Gold, catchesPointer: false);
        var tracker = GameUi.Label(name.Transform, "Task Tracker Text", "", UiPlace.At(UiAnchor.BottomLeft, new Vector2(26f, 8f), new Vector2(290f, 26f)), style.Body);
        // Made without a parent, outside the panel, so hiding the level's buttons does not switch
        // the marker system off with them. The guide on the panel holds a reference to it instead.
        var markers = new SceneObject("Navigation Markers").Add<NavigationMarkerSystem>();
        var guide = panel.Add<LevelModeGuide>();
        guide.markers = markers;
        guide.tracker = tracker;
        HudParts.IconButton(panel.Transform, PauseButton, UiPlace.At(UiAnchor.TopRight, new Vector2(-16f, -16f), new Vector2(64f, 64f)), HudIcons.Pause(), gsh.OpenPause);

        // The offset leaves room for the pause button, which takes 16 + 64 = 80 units from the
        // right edge; starting at 96 keeps a gap of 16 between the two.
        var time = GameUi.Panel(panel.Transform, "Time Bar", UiPlace.At(UiAnchor.TopRight, new Vector2(-96f, -16f), new Vector2(150f, 64f)), catchesPointer: false);
        GameUi.Label(time.Transform, "Time Caption", "TIME", UiPlace.At(UiAnchor.Top, new Vector2(0f, -4f), new Vector2(140f, 20f)), style.Caption with { Colour = HudParts.Gold }, TextAlign.Center);
        gsh.timerText = GameUi.Label(time.Transform, "Time Text", "00:00", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(140f, 36f)), style.Heading, TextAlign.Center);
        // The bar starts hidden and the handler gets its object to show it. LevelModeStage gives
        // the timer only to levels whose plan has a countdown.
        time.Object.SetActive(false);
        gsh.timeBar = time.Object;
        // The clock is a child of the time bar and both start switched off, so both must be on
        // before the timer can run. It is switched off before its components are added, so they
        // join an inactive object.
        var clock = new SceneObject("Level Timer", time.Transform);
        clock.SetActive(false);
        var beep = clock.Add<AudioSource>();
        beep.Clip = GameSounds.Clip(GameSounds.TimerBeep);
        var timer = clock.Add<TimerScript>();
        // The timer and the handler share this one label, so whatever either writes replaces the
        // other's text.
        timer.mission_time_text = gsh.timerText;

        // Placed just under the task banner, which begins 92 below the top and is 50 high: it ends
        // at 142 and this line starts at 150, so both can show at once. The text is left empty
        // here, and the label goes to the fights through Wiring.
        var foes = GameUi.Label(panel.Transform, "Enemies Left Text", "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -150f), new Vector2(420f, 34f)),
            style.Heading with { Colour = ResultPanels.Enemy }, TextAlign.Center);
        foes.Object.SetActive(false);
        panel.SetActive(false);
        return (panel, timer, foes);
    }

    /// <summary>The task line: a band at the top that tells each new task and fades from view 3 s later.</summary>
    static void Task(Transform root, LevelManager manager)
    {
        var band = GameUi.Panel(root, "Task Banner", UiPlace.At(UiAnchor.Top, new Vector2(0f, -92f), new Vector2(620f, 50f)), GameUi.Style.Card, catchesPointer: false);
        GameUi.Panel(band.Transform, "Task Rule", UiPlace.At(UiAnchor.Left, Vector2.Zero, new Vector2(6f, 50f)), HudParts.Gold, catchesPointer: false);
        // The manager gets the words and the band as two separate references: the text to write
        // the task into, and the band's object to show or hide the whole line.
        manager.taskDisc = GameUi.Caption(band.Transform, "Task Text", "", GameUi.Style.Heading with { Size = 22 });
        band.Object.SetActive(false);
        manager.textimg = band.Object;
    }

    static void Skip(Transform root, GameplayScript_Handler gsh)
    {
        // Standing 104 above the bottom edge, the button clears the 86 high letterbox bar by 18.
        var skip = GameUi.Button(root, SkipButton, "SKIP  >>", UiPlace.At(UiAnchor.BottomRight, new Vector2(-24f, 104f), new Vector2(180f, 52f)), gsh.skipButtonPressed);
        // Enter skips; Escape stays the pause key.
        skip.Object.Add<MenuNavigation>().first = skip;
        skip.Object.SetActive(false);
        gsh.skipCutScene = skip.Object;
    }

    /// <summary>
    /// The handler's reference to this dialog is also what LevelModeShowcase watches: it waits
    /// until the dialog is open, taps Enter, and starts the run once the dialog has closed.
    /// </summary>
    static void Objective(Transform root, GameplayScript_Handler gsh)
    {
        var (dialog, frame) = HudParts.Dialog(root, "Objective Dialog", new Vector2(560f, 320f), "OBJECTIVE");
        gsh.objText = GameUi.Label(frame, "Objective Text", "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -88f), new Vector2(490f, 110f)), GameUi.Style.Body with { Size = 20 }, TextAlign.Center);
        gsh.objText.Wrap = true;
        var ok = AdPanelParts.Watch(frame, OkButton, "LET'S GO", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 28f), new Vector2(260f, 58f)), gsh.OkayObjectiveDialoug);
        var nav = dialog.Add<MenuNavigation>();
        // Enter has to land on this button, since the scripted opening confirms the objective that
        // way. Unlike the pause and result dialogs, this one is given no back action.
        nav.first = ok;
        gsh.objDialoug = dialog;
    }

    static void Pause(Transform root, GameplayScript_Handler gsh)
    {
        var (dialog, frame) = HudParts.Dialog(root, "Pause Screen", new Vector2(420f, 330f), "PAUSED");
        // The number after the caption is the button's row in the dialog, counted from 0.
        var resume = HudParts.DialogButton(frame, ResumeButton, "RESUME", 0, gsh.resumeGameplay);
        HudParts.DialogButton(frame, RestartButton, "RESTART", 1, gsh.restartGame);
        HudParts.DialogButton(frame, HomeButton, "HOME", 2, gsh.home);
        var nav = dialog.Add<MenuNavigation>();
        nav.first = resume;
        // Back goes through its own handler method and not through the one behind RESUME, so a
        // change to how resuming works may have to be made in both.
        nav.back = gsh.PauseBack;
        gsh.pauseScreen = dialog;
    }

    static void Failed(Transform root, GameplayScript_Handler gsh)
    {
        var (dialog, frame) = HudParts.Dialog(root, "Failed Screen", new Vector2(460f, 300f), "LEVEL FAILED");
        GameUi.Label(frame, "Failed Line", "Dust yourself off and try again.", UiPlace.At(UiAnchor.Top, new Vector2(0f, -84f), new Vector2(400f, 30f)), GameUi.Style.Hint, TextAlign.Center);
        // The two buttons are centred 110 to either side of the middle. At 190 wide they cover
        // -205 to -15 and 15 to 205, which leaves 30 between them and fits the 460 wide frame.
        var retry = GameUi.Button(frame, RetryButton, "RETRY", UiPlace.At(UiAnchor.Bottom, new Vector2(-110f, 30f), new Vector2(190f, 54f)), gsh.restartGame);
        GameUi.Button(frame, FailedHomeButton, "HOME", UiPlace.At(UiAnchor.Bottom, new Vector2(110f, 30f), new Vector2(190f, 54f)), gsh.home);
        // The clip is looked up by this name each time the screen is enabled; with an empty name
        // the jingle stays silent.
        dialog.Add<ResultJingle>().clip = GameSounds.LevelFailed;
        var nav = dialog.Add<MenuNavigation>();
        nav.first = retry;
        // Enter retries while back leaves for home, the same method the HOME button calls.
        nav.back = gsh.home;
        gsh.failedScreen = dialog;
    }

    static void Complete(Transform root, GameplayScript_Handler gsh)
    {
        var style = GameUi.Style;
        var (dialog, frame) = HudParts.Dialog(root, "Complete Screen", new Vector2(540f, 380f), "LEVEL COMPLETE");
        // Left empty for LevelModeTitles, which writes the level's reward as it starts. The coin
        // total below is a separate label that belongs to the handler.
        GameUi.Label(frame, "Reward Text", "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -82f), new Vector2(460f, 30f)), style.Hint, TextAlign.Center);
        var pill = GameUi.Panel(frame, "Coins Earned", UiPlace.At(UiAnchor.Top, new Vector2(0f, -126f), new Vector2(300f, 76f)), style.Card, catchesPointer: false);
        var coin = GameUi.Panel(pill.Transform, "Coin Icon", UiPlace.At(UiAnchor.Left, new Vector2(20f, 0f), new Vector2(46f, 46f)), style.Accent, catchesPointer: false);
        coin.Sprite = MenuIcons.Coin();
        gsh.totalCoinsEarned = GameUi.Label(pill.Transform, "Total Coins Earned Text", "0", UiPlace.At(UiAnchor.Left, new Vector2(84f, 0f), new Vector2(200f, 50f)),
            style.Title with { Colour = style.Accent });
        // The bottom row ends at 26 + 50 = 76 and this button starts at 94, so it stands 18 above
        // REPLAY and HOME.
        var next = AdPanelParts.Watch(frame, NextButton, "NEXT LEVEL", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 94f), new Vector2(300f, 56f)), gsh.next);
        GameUi.Button(frame, "Replay Button", "REPLAY", UiPlace.At(UiAnchor.Bottom, new Vector2(-100f, 26f), new Vector2(180f, 50f)), gsh.restartGame);
        GameUi.Button(frame, CompleteHomeButton, "HOME", UiPlace.At(UiAnchor.Bottom, new Vector2(100f, 26f), new Vector2(180f, 50f)), gsh.home);
        dialog.Add<ResultJingle>().clip = GameSounds.LevelComplete;
        var nav = dialog.Add<MenuNavigation>();
        nav.first = next;
        nav.back = gsh.home;
        gsh.completeScreen = dialog;
    }

    /// <summary>The loading screen: the level's number, name and objective over the cover, its bar and percentage, and the keys.</summary>
    static void Loading(Transform root, GameplayScript_Handler gsh)
    {
        var style = GameUi.Style;
        var cover = LoadingCover.Build(root, "Loading Screen", "LEVEL 1");
        // The cover names its heading after the screen. It is renamed here so LevelModeTitles can
        // find it as the level number. The lookup must succeed: if the cover named its heading
        // differently, this line would throw while the scene is being built.
        cover.Root.Transform.FindDescendant("Loading Screen Heading")!.Object.Name = "Loading Level Number";
        var t = cover.Root.Transform;
        GameUi.Label(t, "Loading Level Title", "", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 62f), new Vector2(800f, 70f)), style.Logo with { Size = 56 }, TextAlign.Center);
        GameUi.Label(t, "Loading Objective", "", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 4f), new Vector2(720f, 50f)), style.Hint, TextAlign.Center).Wrap = true;
        GameUi.Label(t, "Loading Hint", "WASD  MOVE     SPACE  JUMP     CLICK  FIGHT     ESC  PAUSE", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 40f), new Vector2(900f, 26f)),
            style.Hint, TextAlign.Center);
        gsh.LoadingImage = cover.Fill;
        // Clears whatever text the cover starts with, so the percentage stays blank until the
        // handler writes one.
        cover.Percent.Content = "";
        gsh.loading_Text = cover.Percent;
        gsh.loadingScreen = cover.Root;
    }
}
