/*
 * Builds every mission and result element once, switched off, and leaves its objects and texts in
 * hub fields, so showing a screen later means filling the texts and activating the stored object.
 * Dialogs come hidden from HudParts.Dialog, while the bars, the banner and the timer are switched
 * off here. Most buttons are bound to hub methods as they are made, but the objective's two are
 * handed over without an action.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// The level's mission and result screens, wired into its hub: the objective offer with accept and decline, the
/// enemy counter and timer bars, the result banner, the crate panel, and the complete and failed dialogs with their
/// rewarded offers.
/// </summary>
public static class ResultPanels
{
    public static readonly Color Enemy = new(0.9f, 0.3f, 0.25f);
    public static readonly Color Clock = new(0.95f, 0.95f, 0.95f);

    /// <summary>
    /// The builders don't depend on each other, since each fills its own hub fields. A second call
    /// would add another set under the canvas and point the hub at the new one, leaving the old
    /// objects behind.
    /// </summary>
    public static void Build(Transform canvas, GameLoader hub)
    {
        Objective(canvas, hub);
        Bars(canvas, hub);
        Banner(canvas, hub);
        Crates(canvas, hub);
        Complete(canvas, hub);
        Failed(canvas, hub);
    }

    static void Objective(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Objective Panel", new Vector2(520f, 300f), "NEW MISSION");
        hub.ObjectiveText = GameUi.Label(dialog, "Objective Text", "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -84f), new Vector2(460f, 80f)),
            GameUi.Style.Body, TextAlign.Center);
        // Mission text is set later and may run past the label's 460 width, so it has to wrap.
        hub.ObjectiveText.Wrap = true;
        // Neither button is given a click action here, so one must be attached to these objects
        // before a press does anything.
        hub.AcceptMissionButton = GameUi.Button(dialog, "Accept Mission Button", "ACCEPT", UiPlace.At(UiAnchor.Bottom, new Vector2(-120f, 28f), new Vector2(200f, 54f))).Object;
        hub.DeclineMissionButton = GameUi.Button(dialog, "Decline Mission Button", "DECLINE", UiPlace.At(UiAnchor.Bottom, new Vector2(120f, 28f), new Vector2(200f, 54f))).Object;
        hub.ObjectivePanel = root;
    }

    /// <summary>The enemy counter and the timer at the top of the screen; the first child of each carries its text.</summary>
    static void Bars(Transform canvas, GameLoader hub)
    {
        hub.EnemyCounterBar = Bar(canvas, "Enemy Counter Bar", new Vector2(-90f, -96f), "0", Enemy, "ENEMIES");
        hub.TimerCounterBar = Bar(canvas, "Timer Counter Bar", new Vector2(90f, -96f), "00:00", Clock, "TIME");
        // The timer has its own object under the canvas, so hiding the timer bar doesn't switch it
        // off. It is deactivated before its components are added, and the AudioSource goes on
        // first, so TimerScript joins an inactive object that already has its sound.
        var timer = new SceneObject("Mission Timer", canvas);
        timer.SetActive(false);
        var beep = timer.Add<AudioSource>();
        beep.Clip = AudioClip.FromSamples("Mission Beep", SoundRecipes.Beep(990f, 0.25f));
        hub.timer = timer.Add<TimerScript>();
    }

    static SceneObject Bar(Transform canvas, string name, Vector2 offset, string text, Color colour, string caption)
    {
        var frame = GameUi.Panel(canvas, name, UiPlace.At(UiAnchor.Top, offset, new Vector2(160f, 64f)), catchesPointer: false);
        // This label must be made before the caption: readers of the bar take its first child as
        // the number, and with the order swapped they would overwrite "ENEMIES" or "TIME" instead.
        GameUi.Label(frame.Transform, name + " Text", text, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 4f), new Vector2(150f, 36f)),
            GameUi.Style.Heading with { Colour = colour }, TextAlign.Center);
        GameUi.Label(frame.Transform, name + " Caption", caption, UiPlace.At(UiAnchor.Top, new Vector2(0f, -4f), new Vector2(150f, 20f)),
            GameUi.Style.Caption with { Colour = HudParts.Gold }, TextAlign.Center);
        frame.Object.SetActive(false);
        return frame.Object;
    }

    static void Banner(Transform canvas, GameLoader hub)
    {
        // The banner lies directly on the canvas with no shade behind it, and it must be hidden by
        // hand because it doesn't come from HudParts.Dialog. The "with" expression makes a changed
        // copy, so the shared Floating style keeps its own size and colour.
        var banner = GameUi.Label(canvas, "Level Result Text", "", UiPlace.Around(UiAnchor.Centre, new Vector2(0f, 120f), new Vector2(900f, 120f)),
            GameUi.Style.Floating with { Size = 76, Colour = HudParts.Gold }, TextAlign.Center);
        banner.Object.SetActive(false);
        hub.LevelResultText = banner;
    }

    static void Crates(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Crate Open Panel", new Vector2(520f, 260f), "REWARD CRATES");
        GameUi.Label(dialog, "Crate Hint", "Opening your crates...", UiPlace.At(UiAnchor.Top, new Vector2(0f, -96f), new Vector2(440f, 30f)),
            GameUi.Style.Hint, TextAlign.Center);
        // The opener sits on the root, so it is active only while the panel is. The panel has no
        // button and its shade keeps clicks off the level, so code has to hide it again.
        root.Add<CrateOpenerManager>();
        hub.CrateOpenPanel = root;
    }

    static void Complete(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Complete Panel", new Vector2(560f, 460f), "MISSION COMPLETE");
        hub.UserCompleteScore = Stat(dialog, "Complete Score", "COINS EARNED", 0);
        hub.UserCompleteKills = Stat(dialog, "Complete Kills", "ENEMIES DOWN", 1);
        hub.totalCashComplete = Stat(dialog, "Complete Total", "YOUR COINS", 2);
        // Both offers are stored as objects so each can be hidden on its own. "2X" and "4X" are
        // only label text; the payout is decided in the hub methods they call, so change the two
        // together.
        hub.TwoXComplete = GameUi.Button(dialog, "Two X Complete Button", "2X COINS", UiPlace.At(UiAnchor.Bottom, new Vector2(-130f, 94f), new Vector2(230f, 52f)), hub.ShowCompleteRewarded).Object;
        hub.FourXComplete = GameUi.Button(dialog, "Four X Complete Button", "4X COINS", UiPlace.At(UiAnchor.Bottom, new Vector2(130f, 94f), new Vector2(230f, 52f)), hub.ShowCompleteRewardFourTimes).Object;
        GameUi.Button(dialog, "Continue Button", "CONTINUE", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 26f), new Vector2(300f, 52f)), hub.restartGame);
        hub.CompletePanel = root;
    }

    static void Failed(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Failed Panel", new Vector2(520f, 400f), "MISSION FAILED");
        hub.UserFailKills = Stat(dialog, "Fail Kills", "ENEMIES DOWN", 0);
        // This value carries the caption "YOUR COINS", which the complete dialog gives to
        // totalCashComplete, not to UserCompleteScore.
        hub.UserFailScore = Stat(dialog, "Fail Score", "YOUR COINS", 1);
        // Despite the field's name, the label offers a flat 50 coins rather than a doubling.
        hub.TwoXFail = GameUi.Button(dialog, "Two X Fail Button", "+50 COINS", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 154f), new Vector2(300f, 50f)), hub.ShowFailRewarded).Object;
        GameUi.Button(dialog, "Retry Button", "RETRY", UiPlace.At(UiAnchor.Bottom, new Vector2(-120f, 26f), new Vector2(210f, 52f)), hub.Restart_Function);
        GameUi.Button(dialog, "Fail Menu Button", "MAIN MENU", UiPlace.At(UiAnchor.Bottom, new Vector2(120f, 26f), new Vector2(210f, 52f)), hub.restartGame);
        hub.FailedPanel = root;
    }

    /// <summary>A row of the result dialogs: its name on the left, its number on the right.</summary>
    static Text Stat(Transform dialog, string name, string caption, int row)
    {
        // Rows step down by 48 from -96, so row 2 sits at -96 - 2 * 48 = -192. Only the value
        // label is returned, as the caption never changes after this.
        float y = -96f - row * 48f;
        GameUi.Label(dialog, name + " Caption", caption, UiPlace.At(UiAnchor.Top, new Vector2(-110f, y), new Vector2(240f, 36f)), GameUi.Style.Body, TextAlign.Left);
        return GameUi.Label(dialog, name + " Value", "0", UiPlace.At(UiAnchor.Top, new Vector2(120f, y), new Vector2(200f, 36f)),
            GameUi.Style.Heading with { Colour = HudParts.Gold }, TextAlign.Right);
    }
}
