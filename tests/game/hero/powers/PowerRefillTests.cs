/*
 * Follows a rewarded ad from the press to the refill. A press subscribes to RewardedAdDone and
 * pauses the level; the reward pays the power, removes the subscription and lets the level go on.
 * StartController has to come before StartPowers in these tests, and a count written directly to
 * the settings needs a Reload before the bar shows it. Handler counts, stored counts and the
 * level's pause flags together show that nothing is paid twice or left waiting.
 */
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Shell;
using Dorsk.Game.Tests.Shell.Ads;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>
/// The rewarded refills of the powers on the advertising controller and its stand-in: one subscription however often
/// the button is pressed, nothing for an ad that is not there, and a reward that arrives in the frame of the press.
/// </summary>
public sealed class PowerRefillTests : LevelAdsTest
{
    /// <summary>
    /// Filled by StartPowers, so the helpers that read it work only after that call.
    /// </summary>
    PowersHandler Powers { get; set; } = null!;

    /// <summary>The level's hub in free play with a power bar of its own.</summary>
    PowersHandler StartPowers()
    {
        StartLevel();
        var bar = new SceneObject("Power Bar");
        // Inactive while it is built, so that the handler wakes with its buttons and labels
        // already in place.
        bar.SetActive(false);
        var powers = bar.Add<PowersHandler>();
        PowerHud.Build(bar, powers, Level, () => { });
        Level.WatchAdForPower = new SceneObject("Watch Ad For Power");
        bar.SetActive(true);
        Powers = powers;
        return powers;
    }

    /// <summary>
    /// The overlay is the first child of the power's button, so this relies on the order in which
    /// the bar is built.
    /// </summary>
    bool OverlayShown(PowerKind kind) => Powers.ButtonOf(kind)!.Transform.GetChild(0).Object.ActiveSelf;

    public enum Press
    {
        Once,
        FiveTimesBeforeTheAd,
        FiveTimesWhileItShows,
    }

    /// <summary>
    /// Three powers by three ways of pressing give nine cases.
    /// </summary>
    public static TheoryData<PowerKind, Press> Presses()
    {
        var data = new TheoryData<PowerKind, Press>();
        foreach (var kind in new[] { PowerKind.Baloon, PowerKind.Bubble, PowerKind.FireFlame })
            foreach (var press in Enum.GetValues<Press>()) data.Add(kind, press);
        return data;
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_spent_power_is_refilled_once_by_the_reward_however_often_its_overlay_was_pressed(PowerKind kind, Press press)
    {
        StartController(TypeAdsMax.Reward);
        var powers = StartPowers();
        PowerCounters.Setting(kind).Write(0);
        powers.Reload();
        Assert.True(OverlayShown(kind));
        var watch = Powers.ButtonOf(kind)!.Transform.GetChild(0).Object.Get<Button>()!;

        watch.Clicked.Invoke();
        // Four more presses after the first make five, all before any frame has run.
        if (press == Press.FiveTimesBeforeTheAd)
            for (int i = 0; i < 4; i++) watch.Clicked.Invoke();
        // These refills set the count to 3, so a double payment would still read 3. The number of
        // handlers is what tells one subscription from several.
        Assert.Equal(1, AdStatics.Current.RewardedAdDone.Count);
        Assert.True(Level.isPause && AdShowNoThanksPanel.isRvAd_Ready);
        if (press == Press.FiveTimesWhileItShows)
        {
            // Waits until the ad is really on screen, so the extra presses fall into the time it
            // shows.
            RunUntil(() => Ads.IsAdShowing);
            for (int i = 0; i < 4; i++) watch.Clicked.Invoke();
        }
        WatchToTheEnd();

        Assert.Equal(3, PowerCounters.Read(kind));
        Assert.Equal("3", LabelOf(kind).Content);
        Assert.False(OverlayShown(kind));
        Assert.False(Level.isPause || AdShowNoThanksPanel.isRvAd_Ready);
        // A handler left behind would be paid by the next rewarded ad, whoever asked for it.
        Assert.False(AdStatics.Current.RewardedAdDone.HasHandlers);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void With_no_ad_ready_the_overlay_pays_nothing_then_or_later_and_gives_the_level_back()
    {
        StartController(TypeAdsMax.Reward);
        var powers = StartPowers();
        GameSettings.BaloonPower.Write(0);
        powers.Reload();
        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit, false);

        for (int i = 0; i < 3; i++) powers.Watchvideo_Baloon();
        // With no ad to wait for, the level must not stay paused.
        Assert.False(Level.isPause || AdShowNoThanksPanel.isRvAd_Ready);
        Assert.False(AdStatics.Current.RewardedAdDone.HasHandlers);

        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit);
        // Another caller shows an ad once one is ready. A subscription left over from the three
        // presses would be paid here and raise the 0.
        AdMediationController.Instance!.ShowRewardedAd(AdMediationController.RewardedPlacement);
        WatchToTheEnd();
        Assert.Equal(0, GameSettings.BaloonPower.Read());
    }

    [Fact]
    public void A_reward_that_arrives_in_the_frame_of_the_press_is_paid_once()
    {
        StartController(TypeAdsMax.Reward);
        var powers = StartPowers();
        GameSettings.BubblerPower.Write(0);
        GameSettings.Power2.Write(0);
        powers.Reload();
        var offer = new SceneObject("Power Offer").Add<GpRewardHandler>();

        powers.Watchvideo_Bubble();
        offer.WatchPowerTwoReward();
        // Raised by hand with no frame in between. The first raise pays both waiting powers and
        // removes their handlers, so the second finds none; paid twice, Power2 would hold 6.
        AdStatics.Current.RewardedAdDone.Raise();
        AdStatics.Current.RewardedAdDone.Raise();

        Assert.Equal((3, 3), (GameSettings.BubblerPower.Read(), GameSettings.Power2.Read()));
        Assert.False(AdStatics.Current.RewardedAdDone.HasHandlers);
        Assert.False(Level.isPause);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 5)]
    public void The_offers_refill_of_a_numbered_power_adds_three_and_brings_its_button_back(int stored, int after)
    {
        StartController(TypeAdsMax.Reward);
        var powers = StartPowers();
        GameSettings.Power2.Write(stored);
        powers.Reload();
        Level.WatchAdForPower!.SetActive(true);
        var offer = Level.WatchAdForPower.Add<GpRewardHandler>();

        offer.WatchPowerTwoReward();
        // The second press must not add a second payment: from 2 the result is 5, where two
        // payments would give 8.
        offer.WatchPowerTwoReward();
        WatchToTheEnd();

        Assert.Equal(after, GameSettings.Power2.Read());
        // The bar has taken over the new count without a Reload by the test.
        Assert.Equal(after, powers.PowerTwoCount);
        Assert.True(powers.PowerTwoButton!.ActiveSelf);
        Assert.False(powers.PowerTwoDummyButton!.ActiveSelf);
        Assert.False(Level.WatchAdForPower.ActiveSelf);
    }

    /// <summary>
    /// The limit is 15 s: with 10 left the bubble reward restarts the interval and with 20 it does
    /// not. The fire flame leaves it alone even with 10 left.
    /// </summary>
    [Theory]
    [InlineData(PowerKind.Bubble, 10f, true)]
    [InlineData(PowerKind.Bubble, 20f, false)]
    [InlineData(PowerKind.FireFlame, 10f, false)]
    public void Under_the_reset_switch_the_bubble_reward_with_fewer_than_15_s_left_starts_the_interval_again_and_the_fire_flame_leaves_it(PowerKind kind, float secondsLeft, bool restarts)
    {
        StartController(TypeAdsMax.Reward, c => c._isreward_reset_time = true);
        var powers = StartPowers();
        Level.adTime = 30f;
        if (kind == PowerKind.Bubble) powers.Watchvideo_Bubble();
        else powers.Watchvideo_FireFlame();
        // Sets the elapsed part of the 30 s interval: 10 s left means 20 elapsed. It is written
        // after the press and before the reward, which is when the remaining time matters.
        Level.tTime = 30f - secondsLeft;
        float before = Level.zeroTime;
        RunUntil(() => Ads.IsAdShowing);
        Assert.True(Ads.GrantReward());
        RunUntil(() => PowerCounters.Read(kind) == 3);

        // A restart shows as a moved zeroTime, so the value from before the ad is kept for
        // comparison.
        Assert.Equal(restarts, Level.zeroTime != before);
        if (kind != PowerKind.FireFlame) Assert.Equal(secondsLeft, Level.AdCheckTime, 0.01f);
    }

    /// <summary>
    /// Anything other than the balloon and the bubble falls to the fire flame label, which fits the
    /// three powers in Presses.
    /// </summary>
    Text LabelOf(PowerKind kind) => kind switch
    {
        PowerKind.Baloon => Powers.BaloonPowerText!,
        PowerKind.Bubble => Powers.BubblePowerText!,
        _ => Powers.fireFalmePowerText!,
    };
}
