/*
 * Plays the phone quests in the gameplay scene on simulated time. Most tests start with RingFirst,
 * which loads the level, shortens the wait if asked and stops just after the countdown has begun;
 * the timing tests do these steps themselves. From there a test answers by button or key, holds
 * the countdown or switches the caller off, and checks the dialog, the quest objects and the
 * hero's place. Idle is used for the long waits because it keeps the hero alive while they pass.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Missions;

/// <summary>
/// The phone quests in the gameplay scene: the call's timing, its countdown that waits while the hero drives, during
/// the tutorial and in a mission, and the three answers (continue, abort and the rewarded speed jump).
/// </summary>
public class PhoneQuestTests : CallsSceneTest
{
    GameLevelCallManager Caller => GameLevelCallManager.instance ?? throw new InvalidOperationException("no quest caller");

    /// <summary>
    /// Caller.index and previousIndex both count into the Quest array: the first is the quest on
    /// offer, the second the one started last.
    /// </summary>
    GameLevelCallHandler Quests => Caller.QGM!;

    SceneObject Dialog => Caller.QuestDialogDetail!.Object;

    /// <summary>Free play until the first quest's countdown runs: its dialog rings 10 s + the wait after the start, and counts 5 s later.</summary>
    void RingFirst(float wait = 30f)
    {
        Quiet();
        SkipTutorial();
        StartLevel(2);
        // Set after StartLevel, since Caller throws until there is an instance, and before the
        // first ring, so that the shorter wait takes effect.
        Caller.QuestCalledAfter = wait;
        Idle(GameLevelCallHandler.FirstQuestDelay + wait + 0.2f);
        Assert.True(Dialog.ActiveSelf);
        // While it rings, the dialog is already visible but its countdown has not begun.
        Assert.False(Caller.timerIsRunning);
        Idle(GameLevelCallManager.RingSeconds);
        Assert.True(Caller.timerIsRunning && Caller.QuestDialogDetailimagetrue);
    }

    [Fact]
    public void The_first_call_rings_forty_seconds_in_a_missed_one_sixty_five_seconds_later_and_an_aborted_one_ninety_five()
    {
        Quiet();
        SkipTutorial();
        StartLevel(2);
        // The first ring is due at 10 + 30 = 40 s, so the dialog is hidden at 39.8 s and visible
        // at 40.2 s.
        Idle(39.8f);
        Assert.False(Dialog.ActiveSelf);
        Idle(0.4f);
        Assert.True(Dialog.ActiveSelf);
        Assert.Equal(1, LogLines("Start Quest - 1"));
        Assert.Equal(Quests.Quest[Caller.index]!.Get<LevelFightManager>()!.Mission, Caller.DetailOfQuestText!.Content);
        Assert.Equal(GameSettings.CurrentLevel.Read(), Caller.index);

        // 5 s of ringing, then 10 s of countdown.
        Idle(GameLevelCallManager.RingSeconds + 5f);
        // The countdown has run 5.2 s of its 10, and the 4.8 s left show as 4, without the
        // fraction.
        Assert.Equal("[ 4 ]", Caller.DetailDialogCounterText!.Content);
        Idle(5.2f);
        Assert.False(Dialog.ActiveSelf);
        Assert.False(Caller.timerIsRunning || Caller.QuestDialogDetailimagetrue);
        // A missed call has already moved the offer on to a quest other than the one played last.
        Assert.NotEqual(Quests.previousIndex, Caller.index);

        // The miss came at 55 s and the dialog is back 60 s later, twice the 30 s wait: hidden at
        // 114.6 s, visible at 115.6 s. The sixty-five seconds of the test's name are reached by
        // adding the 5 s of ringing.
        Idle(59.2f);
        Assert.False(Dialog.ActiveSelf);
        Idle(1f);
        Assert.True(Dialog.ActiveSelf);

        Idle(1f);
        Press("Abort Button");
        Assert.False(Dialog.ActiveSelf);
        Assert.All(Quests.Quest, q => Assert.False(q!.Object.ActiveSelf));
        Assert.True(Caller.Enabled);
        // After an abort the dialog stays away for 90 s, three waits instead of two; the 5 s of
        // ringing again make up the ninety-five.
        Idle(89.5f);
        Assert.False(Dialog.ActiveSelf);
        Idle(0.7f);
        Assert.True(Dialog.ActiveSelf);
        Assert.Empty(Host.Capture.Errors);
    }

    public enum Still
    {
        Driving,
        Tutorial,
        Mission,
    }

    [Theory]
    [InlineData(Still.Driving)]
    [InlineData(Still.Tutorial)]
    [InlineData(Still.Mission)]
    public void The_countdown_stands_still_while_the_hero_drives_during_the_tutorial_and_in_a_mission(Still hold)
    {
        RingFirst(2f);
        Idle(2f);
        float left = Caller.timeRemaining;
        // RingFirst ends 0.2 s into the countdown and 2 s more have passed, so about 7.8 of the 10
        // s are left.
        Assert.InRange(left, 7.5f, 8.5f);
        Set(hold, true);
        Idle(15f);
        // Exact equality: a held countdown may not lose even one frame.
        Assert.Equal(left, Caller.timeRemaining);
        Assert.True(Dialog.ActiveSelf);
        Set(hold, false);
        Idle(3f);
        // Once released, the countdown goes on from where it stood and does not start over: 3 s of
        // play take about 3 s off.
        Assert.InRange(Caller.timeRemaining, left - 3.2f, left - 2.8f);
    }

    void Set(Still hold, bool on)
    {
        // The states are set straight on the hub, without a ride or a fight. For Mission the first
        // arena mission is only named as the current one, not started.
        switch (hold)
        {
            case Still.Driving: Hub.isRiding = on; break;
            case Still.Tutorial: Hub.isTutorial = on; break;
            default: Hub.currentMission = on ? MissionManager.instance!.mission_selected[0] : null; break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_starts_the_quest_on_offer_whose_fight_silences_the_caller(bool byKey)
    {
        RingFirst(2f);
        int offered = Caller.index;
        var arena = MissionManager.instance!.mission_selected[GameSettings.SelectedLevel.Read()]!;
        if (byKey)
        {
            Input.Press(KeyCode.Y);
            Host.Step();
            Input.Release(KeyCode.Y);
        }
        else Press("Continue Button");

        Assert.False(Dialog.ActiveSelf);
        Assert.False(Caller.timerIsRunning);
        var quest = Quests.Quest[offered]!;
        Assert.True(quest.Object.ActiveSelf);
        Assert.Equal(offered, Quests.previousIndex);
        Assert.Same(Quests.Transform, quest.Get<LevelFightManager>()!.CallBack);
        // The quest takes the place of the selected arena mission, which is switched off as the
        // quest starts.
        Assert.False(arena.Object.ActiveSelf);

        // The quest's fight is an arena mission marked as a phone quest's: accepting it switches the caller off.
        var fight = quest.Object.Transform.GetChild(0).Object.Get<MissionSelected>()!;
        Assert.True(fight.isCallMethod);
        fight.MapPointer!.Get<global::MapPointer>()!.Entered(Player);
        Host.Step();
        Assert.Same(fight, Hub.currentMission);
        Press("Accept Mission Button");
        Assert.False(Caller.Enabled);
        // With a 2 s wait a call would ring within 10 s.
        Idle(20f);
        Assert.False(Dialog.ActiveSelf);
    }

    [Fact]
    public void The_cards_keys_wait_while_the_level_is_paused_and_the_card_shown_last_has_them()
    {
        RingFirst(2f);
        Hub.pauseGameplay();
        Host.Step();
        Tap(KeyCode.Y);
        Assert.True(Dialog.ActiveSelf);
        Hub.resumeGameplay();
        Host.Step();

        // The open world's call rings over the quest: Y answers it, not the quest.
        Host.RunFor(global::Missions.OfferDelay + 0.2f);
        OpenWorldManager.Instance!.SendCall();
        Host.Step();
        Tap(KeyCode.Y);
        Assert.True(Hub.MissionAcceptedPanel!.ActiveSelf);
        Assert.True(Dialog.ActiveSelf);
        // Its dialog holds the keys until it closes.
        Tap(KeyCode.N);
        Assert.True(Dialog.ActiveSelf);
        Tap(KeyCode.Escape);
        Assert.False(Hub.MissionAcceptedPanel.ActiveSelf);
        Tap(KeyCode.Y);
        Assert.False(Dialog.ActiveSelf);
        Assert.Equal(Caller.index, Quests.previousIndex);
    }

    void Tap(KeyCode key)
    {
        // One step follows the press and one the release, so that the game sees the key go down
        // and come up again before the next tap.
        Input.Press(key);
        Host.Step();
        Input.Release(key);
        Host.Step();
    }

    [Fact]
    public void Abort_hides_the_dialog_and_offers_another_quest_than_the_one_played_last()
    {
        RingFirst(2f);
        // Marks the quest on offer as the one played last, so that the abort has to choose a
        // different index.
        Quests.previousIndex = Caller.index;
        int aborted = Caller.index;
        Input.Press(KeyCode.N);
        Host.Step();
        Input.Release(KeyCode.N);
        Assert.False(Dialog.ActiveSelf);
        // The countdown is back at its full length for the next call, although this one was cut
        // short.
        Assert.Equal(GameLevelCallManager.AnswerSeconds, Caller.timeRemaining);
        Assert.NotEqual(aborted, Caller.index);
        Assert.Equal(Caller.index, GameSettings.CurrentLevel.Read());
        Assert.All(Quests.Quest, q => Assert.False(q!.Object.ActiveSelf));
    }

    [Fact]
    public void The_speed_jump_offer_blinks_five_seconds_on_and_off_and_stops_with_the_dialog()
    {
        Quiet();
        SkipTutorial();
        StartLevel(2);
        Caller.QuestCalledAfter = 2f;
        // A second quest loaded at once must not start a second blink.
        Quests.LoadQuest();
        Idle(GameLevelCallHandler.FirstQuestDelay + 2.2f);
        Quests.LoadQuest();
        // The reloaded quest rings after its 2 s wait, so this ends 0.2 s into the ring and the
        // samples below fall at 1.2 s, 2.2 s and so on. The fifth, at 5.2 s, is the first to see
        // the offer, and the tenth, at 10.2 s, finds it gone.
        Idle(2.2f);
        var offer = Caller.QuestRewarded!.Object;
        var shown = new List<bool>();
        for (int s = 0; s < 14; s++)
        {
            Idle(1f);
            shown.Add(offer.ActiveSelf);
        }
        // Rings at 0; on from 5 s to 10 s, off from 10 s, and gone with the dialog at 15 s.
        Assert.Equal([false, false, false, false, true, true, true, true, true, false, false, false, false, false], shown);
        Idle(1f);
        Assert.False(Dialog.ActiveSelf);
        // Until the next ring, 4 s after the miss.
        for (int s = 0; s < 3; s++)
        {
            Idle(1f);
            Assert.False(offer.ActiveSelf);
        }
    }

    [Fact]
    public void The_rewarded_speed_jump_starts_the_quest_and_puts_the_hero_at_its_place_once_per_level()
    {
        var ads = AdService.Of(Host.Runtime);
        // The video stays up until CloseAd, so the test can read the countdown while it is
        // showing.
        ads.Settings.CloseAutomatically = false;
        AdMediationStart.EnsureRunning(TypeAdsMax.Reward, c => c._AdShowTime2 = "900");
        Host.RunFor(1.5f);
        RingFirst(2f);
        Idle(0.2f);
        int offered = Caller.index;
        var place = Quests.Quest[offered]!.Get<LevelFightManager>()!.GotoLocation!;

        Press("Quest Rewarded");
        Assert.True(Named("Speed Jump Ad Panel").ActiveSelf);
        Press("Watch Speed Jump Video");
        Idle(0.5f);
        Assert.True(ads.IsAdShowing);
        // The countdown waits for the video's answer.
        float left = Caller.timeRemaining;
        Idle(ads.Settings.AdSeconds * 0.5f);
        Assert.Equal(left, Caller.timeRemaining);
        // The two halves and the extra 0.5 s outlast AdSeconds, so the video has run its full
        // length before it is closed.
        Idle(ads.Settings.AdSeconds * 0.5f + 0.5f);
        ads.CloseAd();
        Idle(0.5f);

        Assert.True(Vector3.Distance(place.Position, HeroPosition) < 0.5f, $"the hero stands at {HeroPosition}");
        Assert.Equal(1, LogLines("Here-----Jump"));
        Assert.True(Quests.Quest[offered]!.Object.ActiveSelf);
        Assert.Equal(offered, Quests.previousIndex);
        Assert.False(Dialog.ActiveSelf);
        var dialog = Dialog.Get<LevelStartDialogHandler>()!;
        // OnceGo marks the offer as used, and the second ShowRewardedAd below must bring up no
        // video because of it.
        Assert.True(dialog.OnceGo);
        Assert.False(dialog.IsWaiting);

        // Used once: a later offer asks for no video and pays nothing.
        dialog.ShowRewardedAd();
        Idle(0.5f);
        Assert.False(ads.IsAdShowing);
        // The reward is not on the done list, neither left over from the first video nor added by
        // the second request.
        Assert.False(AdStatics.Current.RewardedAdDone.Contains(dialog.RewardGet));
    }

    [Fact]
    public void Switched_off_the_caller_hides_its_dialog_and_panels_and_never_rings_again()
    {
        RingFirst(2f);
        Press("Quest Rewarded");
        var panel = Named("Speed Jump Ad Panel");
        Hub.gn!.StopMethodRun();
        Hub.gn.Enabled = false;
        Host.Step();
        Assert.False(Dialog.ActiveSelf || panel.ActiveSelf || Caller.QuestRewarded!.Object.ActiveSelf);
        Assert.False(Caller.timerIsRunning);
        // With a 2 s wait a missed call would be back after 4 s and an aborted one after 6 s, so
        // 20 s without a dialog show that the caller has stopped.
        Idle(20f);
        Assert.False(Dialog.ActiveSelf);
    }

    [Fact]
    public void A_stored_quest_index_out_of_range_starts_and_jumps_to_nothing()
    {
        var random = new Random(38);
        RingFirst(2f);
        // One below the range, one just past its end, the two extremes and two random values,
        // repeatable through the fixed seed. The positive random value starts at 3, so it lies
        // outside the range only while there are at most three quests.
        int[] values = [-1, Quests.Quest.Length, int.MaxValue, int.MinValue, random.Next(3, 1000), -random.Next(2, 1000)];
        foreach (int value in values)
        {
            var before = HeroPosition;
            GameSettings.CurrentLevel.Write(value);
            // The jump and the Yes button both read the stored index, so each has to cope with the
            // bad value.
            Quests.SpeedJumpFunctionLaunch();
            Caller.YesButtonPressed();
            Host.Step();
            Assert.All(Quests.Quest, q => Assert.False(q!.Object.ActiveSelf));
            // A tolerance of 1 allows for small movement during the step, while a jump to a
            // quest's place would go further.
            Assert.True(Vector3.Distance(before, HeroPosition) < 1f);
        }
        Assert.Empty(Host.Capture.Errors);
    }
}
