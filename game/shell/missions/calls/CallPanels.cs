/*
 * Creates the activity call screens under a canvas and stores their roots and labels in the hub's
 * fields, through which OpenWorldManager and Missions later show, fill and hide them. Build runs
 * once per canvas and hub, before any call, and hands the run bar back to its caller. The name,
 * description and reward labels start empty: SendCall, AcceptCall and GetCurrentMission write
 * them. Body, Reward, Keys and Navigate give the two dialogs a common layout and focus handling.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// The open world's call screens, wired into the hub: the call card over play (the activity's name, its countdown,
/// the accept button), the accepted dialog with the reward, the description and the fast travel, the taken
/// activity's description dialog, and the bar that times a run.
/// </summary>
public static class CallPanels
{
    public static readonly Color Dispatch = new(0.2f, 0.55f, 0.9f);
    public const KeyCode AcceptKey = KeyCode.Y;
    public const PadButton AcceptPad = PadButton.DpadDown;

    /// <summary>
    /// The bar is returned, not stored on the hub; an ActivityCourse drives one through its own bar
    /// field.
    /// </summary>
    public static ActivityBar Build(Transform canvas, GameLoader hub, OpenWorldManager manager)
    {
        Call(canvas, hub);
        Accepted(canvas, hub, manager);
        Description(canvas, hub);
        return ActivityBar.Build(canvas);
    }

    static void Call(Transform canvas, GameLoader hub)
    {
        var card = PhoneCard.Build(canvas, "Mission Call Panel", UiPlace.At(UiAnchor.Top, new Vector2(0f, -62f), PhoneCard.Size), "CITY DISPATCH",
            PhoneCard.Portrait("Dispatch", new Color(0.16f, 0.24f, 0.42f), Headwear.MaskedSpikes, HeroRoster.Skin), Dispatch,
            "We have a job for you:");
        hub.MissionNameText = GameUi.Label(card.Card, "Mission Name Text", "", UiPlace.At(UiAnchor.TopLeft, new Vector2(102f, -94f), new Vector2(240f, 30f)),
            GameUi.Style.Heading with { Size = 22, Colour = HudParts.Gold }, TextAlign.Left);
        hub.MissionTimerText = card.Countdown;
        // No click action is given here. SendCall attaches AcceptCall for each call, and both
        // AcceptCall and CloseCall remove all the button's listeners, so one added here would be
        // gone after the first call.
        hub.AcceptMissionCall = PhoneCard.Answer(card, "Accept Mission Call", "ACCEPT", AcceptKey, AcceptPad, 0f, 220f, PhoneCard.AnswerColour);
        hub.MissionCallPanel = card.Root;
    }

    static void Accepted(Transform canvas, GameLoader hub, OpenWorldManager manager)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Mission Accepted Panel", new Vector2(560f, 340f), "JOB ACCEPTED");
        hub.MissionCallDiscription = Body(dialog, "Mission Call Discription");
        hub.RewardText = Reward(dialog, "Reward Text");
        // FastTravel hides this dialog itself, through the hub's MissionAcceptedPanel, even when
        // the activity has no jump point.
        var travel = GameUi.Button(dialog, "Fast Travel", "FAST TRAVEL", UiPlace.At(UiAnchor.Bottom, new Vector2(-125f, 54f), new Vector2(230f, 52f)), manager.FastTravel);
        // Hiding is all this does: the accepted activity stays current and sendCall stays false,
        // so the hero can still walk to its start.
        GameUi.Button(dialog, "Later Button", "LATER", UiPlace.At(UiAnchor.Bottom, new Vector2(125f, 54f), new Vector2(230f, 52f)), () => root.SetActive(false));
        Keys(dialog, "ENTER  choose     \u2190 \u2192  move     ESC  later");
        Navigate(root, travel);
        hub.MissionAcceptedPanel = root;
    }

    static void Description(Transform canvas, GameLoader hub)
    {
        var (root, dialog) = HudParts.Dialog(canvas, "Mission Discription Panel", new Vector2(560f, 320f), "THE JOB");
        hub.MissionDiscription = Body(dialog, "Mission Discription");
        hub.RewardTextMissionDis = Reward(dialog, "Reward Text Mission Dis");
        // The button begins nothing; ActivityCourse.Begin opens this dialog through
        // ActivateMission as the run starts.
        var go = GameUi.Button(dialog, "Mission Go Button", "LET'S GO", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 54f), new Vector2(260f, 52f)), () => root.SetActive(false));
        Keys(dialog, "ENTER  let's go     ESC  close");
        Navigate(root, go);
        hub.MissionDiscriptionPanel = root;
    }

    internal static Text Body(Transform dialog, string name)
    {
        var text = GameUi.Label(dialog, name, "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -84f), new Vector2(500f, 96f)), GameUi.Style.Body with { Size = 18 }, TextAlign.Top);
        // Descriptions run past a hundred characters, too long for one line of this label.
        text.Wrap = true;
        return text;
    }

    static Text Reward(Transform dialog, string name) =>
        GameUi.Label(dialog, name, "", UiPlace.At(UiAnchor.Top, new Vector2(0f, -186f), new Vector2(500f, 34f)), GameUi.Style.Heading with { Colour = HudParts.Gold }, TextAlign.Center);

    /// <summary>
    /// The hint is only text and binds no key, so it must be kept in step with the dialog's buttons
    /// and navigation.
    /// </summary>
    internal static void Keys(Transform dialog, string hint) =>
        GameUi.Label(dialog, "Keys Hint", hint, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(500f, 22f)), GameUi.Style.Hint with { Size = 14 }, TextAlign.Center);

    /// <summary>The dialog's keys: the focus starts on <paramref name="first"/> and back closes it.</summary>
    internal static void Navigate(SceneObject root, UiControl first, Action? back = null)
    {
        var nav = root.Add<MenuNavigation>();
        nav.first = first;
        // Without a back action, going back hides the root, just as the LATER and LET'S GO buttons
        // do.
        nav.back = back ?? (() => root.SetActive(false));
    }
}
