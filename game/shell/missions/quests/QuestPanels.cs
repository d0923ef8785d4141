/*
 * Builds the phone quest's card and its speed-jump dialog, and wires them to one
 * LevelStartDialogHandler on the card's root. References run both ways: the handler gets the
 * caller to start or drop the quest, and the caller gets the card, its texts and the offer button
 * to drive them. The first press on the offer opens the dialog, later presses ask for the video
 * directly, and a paid video starts the quest and jumps to it.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Shell.Hud;

/// <summary>
/// The phone quests' screens: the call card over play (the caller, the quest's text, the countdown, continue and
/// abort, and the blinking speed-jump offer under it) and the speed-jump dialog that offers the rewarded video.
/// </summary>
public static class QuestPanels
{
    public static readonly Color Inspector = new(0.78f, 0.32f, 0.62f);
    public const KeyCode ContinueKey = KeyCode.Y;
    public const KeyCode AbortKey = KeyCode.N;
    public const KeyCode SpeedJumpKey = KeyCode.J;

    public static void Build(Transform canvas, GameLevelCallManager caller)
    {
        var card = PhoneCard.Build(canvas, "Quest Dialog Detail", UiPlace.At(UiAnchor.Left, new Vector2(24f, 84f), PhoneCard.Size), "INSPECTOR VALE",
            PhoneCard.Portrait("Inspector", new Color(0.42f, 0.3f, 0.36f), Headwear.Circlet, HeroRoster.Hair), Inspector, "");
        // Added before the buttons, because their callbacks are bound to this instance's methods.
        var dialog = card.Root.Add<LevelStartDialogHandler>();
        dialog.QDM = caller;
        dialog.DetailText = card.Line;
        PhoneCard.Answer(card, "Continue Button", "ACCEPT", ContinueKey, PadButton.DpadDown, -88f, 160f, PhoneCard.AnswerColour, dialog.ContinueClicked);
        PhoneCard.Answer(card, "Abort Button", "DECLINE", AbortKey, PadButton.DpadLeft, 88f, 160f, PhoneCard.DeclineColour, dialog.AbordClicked);

        var offer = GameUi.Button(card.Card, "Quest Rewarded", "SPEED JUMP  [" + SpeedJumpKey + "]", UiPlace.At(UiAnchor.Bottom, new Vector2(0f, -50f), new Vector2(260f, 42f)), dialog.ShowRewardedAd);
        offer.NormalTint = HudParts.Gold.WithAlpha(0.9f);
        offer.HighlightedTint = Color.Lerp(HudParts.Gold, Color.White, 0.3f);
        offer.Object.SetActive(false);
        // The offer is not made through PhoneCard.Answer, so its key and pad button are registered
        // here; the label uses the same key constant, which keeps the two in step.
        card.Keys.entries.Add(new PhoneKeys.Entry(SpeedJumpKey, PadButton.DpadRight, offer));

        caller.QuestDialogDetail = card.Card;
        caller.DetailOfQuestText = card.Line;
        caller.DetailDialogCounterText = card.Countdown;
        caller.QuestRewarded = offer.Transform;
        dialog.PhoneMissionSpeedJumpPanel = offer.Object;
        // Without this reference the first press on the offer would only clear InputFlag and show
        // nothing.
        dialog.speedjumpadpanel = SpeedJump(canvas, dialog);
    }

    static SceneObject SpeedJump(Transform canvas, LevelStartDialogHandler dialog)
    {
        var (root, frame) = HudParts.Dialog(canvas, "Speed Jump Ad Panel", new Vector2(540f, 300f), "SPEED JUMP");
        var text = CallPanels.Body(frame, "Speed Jump Text");
        text.Content = "Watch a short video and jump straight to the scene of the call. One jump per game.";
        // Watching does not close the dialog: RewardGet does so once the video pays, so a failed
        // request leaves it open for another try.
        var watch = GameUi.Button(frame, "Watch Speed Jump Video", "WATCH VIDEO", UiPlace.At(UiAnchor.Bottom, new Vector2(-125f, 54f), new Vector2(230f, 52f)), dialog.watchspeedjumpad);
        GameUi.Button(frame, "No Thanks Button", "NO THANKS", UiPlace.At(UiAnchor.Bottom, new Vector2(125f, 54f), new Vector2(230f, 52f)), dialog.HidePanels);
        CallPanels.Keys(frame, "ENTER  choose     \u2190 \u2192  move     ESC  no thanks");
        CallPanels.Navigate(root, watch, dialog.HidePanels);
        // The root is returned, not the frame, so switching it off hides the whole dialog.
        return root;
    }
}
