/*
 * Presses the level's rewarded-ad buttons, and runs the timers and hints around them, against a
 * simulated ad service and a clock that the tests advance themselves. An ad test starts the
 * controller, then the level, builds and presses a button, and lets WatchToTheEnd or GrantReward
 * deliver the reward before it reads the counts. Pressing and paying are separate moments linked
 * by handlers on AdStatics.Current, so several tests step in between them. Others show one more ad
 * afterwards to prove that no handler was left behind.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Game.Tests.Shell.Ads;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Rewards;

public sealed class RewardButtonTests : LevelAdsTest
{
    /// <summary>
    /// Fills the level fields that the power handler works on, so it is called after StartLevel.
    /// The labels are indexed from zero: the count of Power2 appears in gp_superpowers_text[1].
    /// </summary>
    GpRewardHandler PowerOffer()
    {
        var offer = new SceneObject("Watch Ad For Power").Add<GpRewardHandler>();
        Level.WatchAdForPower = offer.Object;
        Level.gp_superpowers_text = [new SceneObject("P1").Add<Text>(), new SceneObject("P2").Add<Text>(), new SceneObject("P3").Add<Text>()];
        return offer;
    }

    [Fact]
    public void A_power_ad_holds_and_mutes_the_level_then_its_reward_adds_three_uses_and_lets_the_level_play_on()
    {
        StartController(TypeAdsMax.Reward);
        StartLevel();
        var offer = PowerOffer();
        // Starting from 1 separates adding from assigning: 1 + 3 gives 4, while a plain assignment
        // would leave 3.
        GameSettings.Power2.Write(1);

        offer.WatchPowerTwoReward();
        // Checked before the ad gets time to run, so the hold and the mute must come from the
        // press itself.
        Assert.True(AdShowNoThanksPanel.isRvAd_Ready && Level.isPause);
        Assert.Equal(0f, Audio.ListenerVolume);
        WatchToTheEnd();

        Assert.Equal(4, GameSettings.Power2.Read());
        Assert.Equal("4", Level.gp_superpowers_text[1]!.Content);
        Assert.False(AdShowNoThanksPanel.isRvAd_Ready || Level.isPause);
        Assert.Equal((1f, 1f), (GameTime.Scale, Audio.ListenerVolume));
        Assert.Equal(GpRewardHandler.RewardAdType.Power2, GpRewardHandler.RewardType);
    }

    [Fact]
    public void Two_power_buttons_pressed_in_a_row_are_both_refilled_by_the_one_reward()
    {
        StartController(TypeAdsMax.Reward);
        StartLevel();
        var offer = PowerOffer();

        offer.WatchPowerOneReward();
        // The first press is still waiting for its reward here. RewardType is a single static
        // value, so a payment chosen from it alone could refill only one of the two powers.
        offer.WatchPowerThreeReward();
        WatchToTheEnd();

        Assert.Equal((3, 0, 3), (GameSettings.Power1.Read(), GameSettings.Power2.Read(), GameSettings.Power3.Read()));
    }

    [Fact]
    public void A_power_button_with_no_ad_gives_the_level_back_as_it_was_and_pays_nothing_later()
    {
        StartController(TypeAdsMax.Reward);
        StartLevel();
        var offer = PowerOffer();
        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit, false);
        // A volume other than 1 shows that the old value is put back, where a reset to full volume
        // would fail.
        Audio.ListenerVolume = 0.7f;

        offer.WatchPowerOneReward();
        Assert.False(AdShowNoThanksPanel.isRvAd_Ready || Level.isPause);
        Assert.Equal(0.7f, Audio.ListenerVolume);

        // A level that was held before the press stays held.
        Level.isPause = true;
        offer.WatchPowerTwoReward();
        Assert.True(Level.isPause);
        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit);
        // This ad is asked for directly and not through the button. Had the refused press left its
        // handler subscribed, Power1 would be refilled now.
        AdMediationController.Instance!.ShowRewardedAd(AdMediationController.RewardedPlacement);
        WatchToTheEnd();
        Assert.Equal(0, GameSettings.Power1.Read());
    }

    [Theory]
    [InlineData(20f, false)]
    [InlineData(10f, true)]
    public void Under_the_reset_switch_a_reward_with_fewer_than_15_s_left_starts_the_interval_again(float secondsLeft, bool restarts)
    {
        StartController(TypeAdsMax.Reward, c => c._isreward_reset_time = true);
        StartLevel();
        var offer = PowerOffer();
        Level.adTime = 30f;

        // The press holds the level, so its timer stands where it is put.
        offer.WatchPowerOneReward();
        // With adTime at 30, 20 seconds left puts tTime at 10 and the interval runs on. With 10
        // left, tTime is 20, and because 10 is below 15 the reward moves zeroTime to the present.
        Level.tTime = 30f - secondsLeft;
        RunUntil(() => Ads.IsAdShowing);
        Assert.True(Ads.GrantReward());
        RunUntil(() => GameSettings.Power1.Read() == 3);

        Assert.Equal(secondsLeft, Level.AdCheckTime, 0.01f);
        // A zeroTime less than 0.1 s old is the sign of a restart. In the other case it must still
        // be the older start.
        Assert.Equal(restarts, GameTime.Now - Level.zeroTime < 0.1f);
    }

    [Fact]
    public void A_health_pack_is_paid_even_when_its_panel_closes_in_the_half_second_and_the_handler_does_not_stay()
    {
        StartController(TypeAdsMax.Reward);
        StartLevel();
        Level.HealthCounter = new SceneObject("Health Counter").Add<Text>();
        var panel = new SceneObject("Health Rewarded Panel").Add<WatchVideoRewardHealth>();
        int events = 0;
        panel.OnRewardEvents.AddListener(() => events++);

        panel.ShowWatchvideo();
        RunUntil(() => Ads.IsAdShowing);
        Ads.GrantReward();
        // The handler disappears once the reward has arrived, while the half-second delay is still
        // running. Closing the panel at this point lands inside that gap.
        RunUntil(() => !AdStatics.Current.RewardedAdDone.HasHandlers);
        panel.Object.SetActive(false);

        // One reward must raise the event, the level's count and the stored count by one each,
        // without another step of the clock after the panel closes.
        Assert.Equal((1, 1, 1), (events, Level.HealthCount, GameSettings.HealthCount.Read()));
        Assert.Equal("1", Level.HealthCounter.Content);
        Ads.CloseAd();
        Run(1f);
        // A second completed ad that the panel never asked for: the stored count staying at 1
        // shows that the handler was removed.
        AdMediationController.Instance!.ShowRewardedAd(AdMediationController.RewardedPlacement);
        WatchToTheEnd();
        Assert.Equal(1, GameSettings.HealthCount.Read());
    }

    [Fact]
    public void A_stamina_pack_waits_half_a_real_second_after_the_reward_while_the_panel_stays_open()
    {
        StartController(TypeAdsMax.Reward);
        StartLevel();
        var panel = new SceneObject("Stamina Rewarded Panel").Add<WatchVideoReward>();

        panel.ShowWatchvideo();
        RunUntil(() => Ads.IsAdShowing);
        Ads.GrantReward();
        RunUntil(() => !AdStatics.Current.RewardedAdDone.HasHandlers);
        // A quarter of a second lies inside the delay, so nothing is paid yet. The next 0.5 s
        // brings the wait to 0.75 s, past the half second.
        Run(0.25f);
        Assert.Equal(0, Level.StaminaCount);
        Run(0.5f);
        Assert.Equal((1, 1), (Level.StaminaCount, GameSettings.StaminaCount.Read()));
    }

    [Fact]
    public void The_level_offer_pays_its_amount_at_once_and_again_with_the_reward_but_only_once_without_it()
    {
        StartController(TypeAdsMax.Reward);
        StartLevel();
        Level.totalCashComplete = new SceneObject("Total Cash").Add<Text>();
        var rewards = new SceneObject("Rewarded").Add<rewarded>();
        var offer = new SceneObject("Offer");
        Step();

        rewards.ShowRewardLevel(offer, 50);
        // The first 50 is paid by the press alone, before the ad has run. The reward adds the
        // second 50, which makes 100.
        Assert.Equal(50, ShellCoins.Read());
        WatchToTheEnd();
        Assert.Equal(100, ShellCoins.Read());
        Assert.Equal("100", Level.totalCashComplete.Content);
        Assert.False(offer.ActiveSelf);

        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit, false);
        rewards.ShowRewardLevel(offer, 50);
        // Without an ad only the immediate 50 is added, 100 + 50 = 150. The six seconds give a
        // late second payment time to show up, and rewardToGive must end at 0 so that nothing
        // stays owed.
        Run(6f);
        Assert.Equal(150, ShellCoins.Read());
        Assert.Equal(0, rewards.rewardToGive);
    }

    [Fact]
    public void The_offer_reward_survives_the_unload_of_the_level_that_asked_for_it()
    {
        StartController(TypeAdsMax.Reward);
        Host.Runtime.Scenes.Register("Result", _ => new SceneObject("Offer"));
        Host.Runtime.Scenes.Register("Menu", _ => new SceneObject("Menu"));
        // Created before either scene is loaded, yet expected to be the same Instance at the end,
        // so it has to outlive both loads. The offer is built by the Result scene and goes with
        // it.
        var rewards = new SceneObject("Rewarded").Add<rewarded>();
        Step();
        Host.Runtime.Scenes.Load("Result");
        Step();
        var offer = World.FindObject("Offer");

        rewards.rewardToGive = 40;
        rewards.ShowRewardDouble(offer);
        RunUntil(() => Ads.IsAdShowing);
        // The scene changes while the ad is on screen, so the reward arrives after the offer
        // object is gone. The 40 coins must still be paid, and hiding the missing offer must not
        // log an error.
        Host.Runtime.Scenes.Load("Menu");
        Step();
        Run(Ads.Settings.AdSeconds + 0.5f);

        Assert.Equal(40, ShellCoins.Read());
        Assert.Same(rewards, rewarded.Instance);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void The_skill_buttons_come_after_their_own_interval_stand_still_while_the_level_is_held_and_go_when_pressed()
    {
        StartController(TypeAdsMax.None);
        StartLevel();
        var skill = new SceneObject("Skill Ad Button");
        skill.SetActive(false);
        var caller = new SceneObject("Skills Ad Caller").Add<SkillsAdCaller>();
        caller.adTime = 5f;
        // The null entry checks that an unfilled slot in the array is skipped.
        caller.AdButtonSkill = [skill, null];
        caller.Reset_Time();

        // Four of the five seconds pass, then three more that must not count because the level is
        // held. The last 1.5 s brings the counted time to 5.5 s, and the button appears.
        Run(4f);
        Assert.False(skill.ActiveSelf);
        Level.isPause = true;
        Run(3f);
        Assert.False(skill.ActiveSelf);
        Level.isPause = false;
        Run(1.5f);
        Assert.True(skill.ActiveSelf);

        caller.Reset_Time();
        Assert.False(skill.ActiveSelf);
        MAdDisplay2.isMiniGameAd = true;
        // Six seconds exceed the interval of five, so it is isMiniGameAd that keeps the button
        // hidden.
        Run(6f);
        Assert.False(skill.ActiveSelf);
    }

    [Fact]
    public void The_hand_shows_once_per_key_and_never_in_the_tutorial()
    {
        var hand = new SceneObject("Hand");
        // The object is inactive while the component gets its key and its time, so the activation
        // below finds both already set.
        hand.SetActive(false);
        var indicator = hand.Add<HandIndicatorForWatchVideo>();
        indicator.PrefName = "HandShown_FreeCash";
        indicator.time = 2f;
        int closed = 0;
        indicator.OnCloseEvent.AddListener(() => closed++);

        hand.SetActive(true);
        Run(1f);
        Assert.True(hand.ActiveSelf);
        Run(1.5f);
        // After 2.5 s the limit of 2 s has passed: the hand hides itself, reports the close once
        // and writes 1 under its key.
        Assert.Equal((false, 1, 1), (hand.ActiveSelf, closed, GameSettings.HintShown("HandShown_FreeCash").Read()));

        // The key is already written, so the hand must turn itself off during this very call,
        // before a frame is run.
        hand.SetActive(true);
        Assert.False(hand.ActiveSelf);

        // A key that has not been used yet rules out the earlier showing as the reason for hiding.
        // It must still read 0 afterwards, so a hand refused during the tutorial does not use up
        // its one showing.
        indicator.PrefName = "HandShown_Other";
        GameSettings.IsTutorial.Write(0);
        var tutorial = new SceneObject("Tutorial Level");
        tutorial.SetActive(false);
        tutorial.Add<GameLoader>().gp_characters = [new SceneObject("Hero")];
        tutorial.SetActive(true);
        hand.SetActive(true);
        Assert.False(hand.ActiveSelf);
        Assert.Equal(0, GameSettings.HintShown("HandShown_Other").Read());
    }

    [Fact]
    public void The_daily_button_is_greyed_for_60_s_while_the_bar_fills_and_the_seconds_count()
    {
        var obj = new SceneObject("Daily");
        // Inactive until the button, bar and label are assigned, because the countdown begins with
        // the activation and greys the button at once.
        obj.SetActive(false);
        var timer = obj.Add<TimerRewardedScript>();
        timer.DayButton = new SceneObject("Day Button").Add<Button>();
        timer.progressBar = new SceneObject("Bar").Add<Image>();
        timer.DayCounter = new SceneObject("Counter").Add<Text>();

        obj.SetActive(true);
        Assert.False(timer.DayButton.Interactable);
        // The label shows whole elapsed seconds, so 30.5 reads as 30, while the bar keeps the
        // fraction: 30.5 / 60 is about 0.508.
        Run(30.5f);
        Assert.Equal("30", timer.DayCounter.Content);
        Assert.Equal(0.508f, timer.progressBar.FillAmount, 0.01f);
        Run(30f);
        Assert.True(timer.DayButton.Interactable);
        Assert.Equal(("", 0f, false), (timer.DayCounter.Content, timer.progressBar.FillAmount, timer.IsCheck));

        timer.resetTimer();
        Assert.False(timer.DayButton.Interactable);
        // The count starts again from zero after the reset, so 1.5 s shows as 1 and not as a
        // continuation of the earlier minute.
        Run(1.5f);
        Assert.Equal("1", timer.DayCounter.Content);
    }

    [Fact]
    public void The_wait_panel_counts_the_delay_down_to_1_and_closes()
    {
        var manager = new SceneObject("Reward Manager").Add<Reward_Manager>();
        manager.waitpanel = new SceneObject("Wait Panel");
        manager.waitpanel.SetActive(false);
        manager.waitText = new SceneObject("Wait Text").Add<Text>();
        Assert.Same(manager, Reward_Manager.instance);
        // The component is tested as a bool, which is false once it is destroyed. A second manager
        // must give way while the first holds the instance.
        Assert.False(new SceneObject("Second").Add<Reward_Manager>());

        manager.show_rewarded(() => { });
        Step();
        Assert.True(manager.waitpanel.ActiveSelf);
        Assert.Equal("3", manager.waitText.Content);
        // The label falls by one each second: 3 at the start, 1 after two seconds. The third
        // second closes the panel.
        Run(2f);
        Assert.Equal("1", manager.waitText.Content);
        Run(1f);
        Assert.False(manager.waitpanel.ActiveSelf);
    }
}
