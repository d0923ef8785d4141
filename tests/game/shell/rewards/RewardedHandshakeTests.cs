/*
 * Takes a WatchVideeoFreeCash button through the ways a rewarded ad can end and compares coins,
 * events and remaining handlers. Outcomes pairs each ending with the coins it should pay; the
 * theory prepares the failure, presses the button, plays the ending and then shows one more ad.
 * The two facts after it cover repeated presses, with no ad ready and with two buttons waiting.
 * Waiting buttons subscribe to the shared AdStatics.Current, so a handler left there would be paid
 * by somebody else's ad.
 */
using Dorsk.Engine;
using Dorsk.Game.Tests.Shell.Ads;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Rewards;

/// <summary>
/// The subscribe / show / pay / unsubscribe handshake of a rewarded button, seen from the coins it pays: once per
/// completed ad, never for an ad that failed or was closed early, and never later for a press that was told "no".
/// </summary>
public sealed class RewardedHandshakeTests : AdsTest
{
    public enum Outcome
    {
        WatchedToTheEnd,
        NotReady,
        AdsSwitchedOff,
        FailsToDisplay,
        ClosedEarly,
        PressedAgainWhenTheRewardArrives,
        SceneUnloadedBeforeTheReward,
    }

    public static TheoryData<Outcome, int> Outcomes => new()
    {
        { Outcome.WatchedToTheEnd, 1000 },
        { Outcome.NotReady, 0 },
        { Outcome.AdsSwitchedOff, 0 },
        { Outcome.FailsToDisplay, 0 },
        { Outcome.ClosedEarly, 0 },
        { Outcome.PressedAgainWhenTheRewardArrives, 1000 },
        { Outcome.SceneUnloadedBeforeTheReward, 0 },
    };

    /// <summary>
    /// The button is created by the Shop scene, so loading Menu later destroys it together with
    /// that scene. The step lets the load finish before the button is looked up.
    /// </summary>
    WatchVideeoFreeCash LoadButtonScene()
    {
        Host.Runtime.Scenes.Register("Shop", _ => new SceneObject("Free Cash").Add<WatchVideeoFreeCash>());
        Host.Runtime.Scenes.Register("Menu", _ => new SceneObject("Menu"));
        Host.Runtime.Scenes.Load("Shop");
        Step();
        return World.FindFirst<WatchVideeoFreeCash>()!;
    }

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_button_pays_once_per_completed_ad_and_never_for_one_that_did_not_complete(Outcome outcome, int coins)
    {
        var controller = StartController(TypeAdsMax.Reward);
        var button = LoadButtonScene();
        int rewardedEvents = 0;
        button.Rewarded.AddListener(() => rewardedEvents++);
        // The failures are set up before the press, because the press itself asks for the ad.
        if (outcome == Outcome.NotReady) Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit, false);
        if (outcome == Outcome.AdsSwitchedOff) controller._disableAll_ads29 = true;
        if (outcome == Outcome.FailsToDisplay) Ads.FailNextDisplay(AdFormat.Rewarded, AdErrorCode.DisplayFailed);

        button.WatchVideo_Function();
        switch (outcome)
        {
            case Outcome.WatchedToTheEnd:
                WatchToTheEnd();
                break;
            case Outcome.ClosedEarly:
                CloseEarly();
                break;
            case Outcome.PressedAgainWhenTheRewardArrives:
                RunUntil(() => Ads.IsAdShowing);
                Ads.GrantReward();
                // Waits for the payment, so the second press comes while the rewarded ad is still
                // open. It must neither pay nor stay subscribed: the total is 1000, not 2000.
                RunUntil(() => rewardedEvents > 0);
                button.WatchVideo_Function();
                Ads.CloseAd();
                Run(1f);
                break;
            case Outcome.SceneUnloadedBeforeTheReward:
                RunUntil(() => Ads.IsAdShowing);
                Host.Runtime.Scenes.Load("Menu");
                Step();
                // Runs past the length of the ad with the button already destroyed, so its reward
                // falls due with nobody left to pay.
                Run(Ads.Settings.AdSeconds + 0.5f);
                Ads.CloseAd();
                Run(1f);
                break;
            default:
                // No ad plays in these cases. The wait gives a wrong or late payment time to
                // appear.
                Run(1.5f);
                break;
        }

        Assert.Equal(coins, ShellCoins.Read());
        // A reward is worth 1000 coins, so the division gives the expected number of events, 1 or
        // 0.
        Assert.Equal(coins / 1000, rewardedEvents);
        // A press listens for both the reward and the ending without one. Whichever arrives, both
        // handlers must be gone.
        Assert.False(AdStatics.Current.RewardedAdDone.HasHandlers);
        Assert.False(AdStatics.Current.RewardedAdEndedWithoutReward.HasHandlers);
        Assert.Empty(LogLines.Errors);

        // Whatever happened, the next completed ad pays only the button that asks for it.
        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit);
        // Undoes the switch of the AdsSwitchedOff case, since the next ad must be able to show.
        controller._disableAll_ads29 = false;
        Assert.True(controller.ShowRewardedAd(AdMediationController.RewardedPlacement));
        WatchToTheEnd();
        Assert.Equal(coins, ShellCoins.Read());
    }

    [Fact]
    public void A_button_pressed_five_times_with_no_ad_ready_pays_nothing_later()
    {
        var controller = StartController(TypeAdsMax.Reward);
        var button = LoadButtonScene();
        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit, false);

        // Each press is refused in a frame of its own. If even one kept its handler, the ad shown
        // below would pay 1000 coins or more.
        for (int i = 0; i < 5; i++)
        {
            button.WatchVideo_Function();
            Step();
        }
        Ads.SetReady(AdFormat.Rewarded, Units.RewardedUnit);
        controller.ShowRewardedAd(AdMediationController.RewardedPlacement);
        WatchToTheEnd();

        Assert.Equal(0, ShellCoins.Read());
    }

    [Fact]
    public void Presses_of_two_buttons_before_the_ad_appears_are_both_paid_once_by_its_reward()
    {
        StartController(TypeAdsMax.Reward);
        var first = new SceneObject("First").Add<WatchVideeoFreeCash>();
        var second = new SceneObject("Second").Add<WatchVideeoFreeCash>();

        first.WatchVideo_Function();
        second.WatchVideo_Function();
        // The second button is pressed twice but may subscribe only once, so the total is 2000 and
        // not 3000.
        second.WatchVideo_Function();
        WatchToTheEnd();

        Assert.Equal(2000, ShellCoins.Read());
        // Each button's count holds the coin total at the moment it was paid, so 1000 and 2000
        // also show that the first one pressed was paid first.
        Assert.Equal((1000, 2000), (first.count, second.count));
        Assert.False(AdStatics.Current.RewardedAdDone.HasHandlers);
    }
}
