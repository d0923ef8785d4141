/*
 * Opens the panels that interrupt a level and reads GameTime.Scale and Audio.ListenerVolume while
 * they are open and after they close. A table-driven test covers panels that freeze time, with one
 * branch for each way of opening and closing, followed by shared checks. Separate tests cover the
 * loading panel's alternating restore, the bonus payout and the switched-off sound setting. Scale
 * and volume are global, so each panel has to hand back what it changed.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.Ads.Panels;

/// <summary>What each ad panel does to the time scale and the sound while it is open, and that closing it gives them back.</summary>
public sealed class PanelTimeScaleTests : LevelAdsTest
{
    /// <summary>
    /// A case names a panel together with the way it is closed, which is why the offer appears
    /// twice.
    /// </summary>
    public enum Panel
    {
        OfferClosedByNoThanks,
        OfferClosedByTheInterstitial,
        BonusCoinsContinue,
        BonusWithoutCoinsContinue,
        ReviewFreeze,
        HealthPack,
    }

    public static TheoryData<Panel, float, float, float> Panels => new()
    {
        // panel, time scale while open, listener volume while open, time scale after it closed
        { Panel.OfferClosedByNoThanks, 0f, 1f, 1f },
        { Panel.OfferClosedByTheInterstitial, 0f, 1f, 1f },
        { Panel.BonusCoinsContinue, 0f, 0f, 1f },
        { Panel.BonusWithoutCoinsContinue, 0f, 0f, 1f },
        { Panel.ReviewFreeze, 0f, 0f, 1f },
        { Panel.HealthPack, 0f, 1f, 1f },
    };

    /// <summary>
    /// The object starts inactive, so a panel can be added and its fields filled in before
    /// SetActive(true) opens it.
    /// </summary>
    static SceneObject Closed(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_stops_the_game_while_open_and_gives_time_and_sound_back_when_it_closes(Panel panel, float openScale, float openVolume, float closedScale)
    {
        StartController(TypeAdsMax.Inter | TypeAdsMax.Reward);
        var level = StartLevel();
        var obj = Closed(panel.ToString());
        // The level is held as during an ad break. Closing the offer must release it, which that
        // branch asserts; the coin bonus branch releases it by hand.
        level.isPause = true;
        switch (panel)
        {
            case Panel.OfferClosedByNoThanks:
            case Panel.OfferClosedByTheInterstitial:
            {
                var offer = obj.Add<AdShowNoThanksPanel>();
                obj.SetActive(true);
                Run(0.5f);
                Assert.Equal((openScale, openVolume), (GameTime.Scale, Audio.ListenerVolume));
                if (panel == Panel.OfferClosedByNoThanks) offer.NoThanks_Function();
                else
                {
                    // Nobody presses a button here: the offer is left open until an interstitial
                    // shows by itself, and closing that ad must also end the offer.
                    RunUntil(() => Ads.IsAdShowing);
                    Ads.CloseAd();
                    Run(0.5f);
                }
                Assert.False(level.isPause);
                break;
            }
            case Panel.BonusCoinsContinue:
            {
                var bonus = obj.Add<MAdDisplay2>();
                level.AdsPanel = level.AdsDecisionPanel = obj;
                obj.SetActive(true);
                // Time is set running again by hand, so the 0 asserted after the run was set by
                // the panel while it was open and is not left over from the moment of opening.
                GameTime.Scale = 1f;
                Run(5f);
                Assert.True(bonus.mybool);
                Assert.Equal((openScale, openVolume), (GameTime.Scale, Audio.ListenerVolume));
                level.isPause = false;
                bonus.ShowContinue();
                Assert.False(obj.ActiveSelf);
                break;
            }
            case Panel.BonusWithoutCoinsContinue:
            {
                var bonus = obj.Add<MAdDisplay3>();
                level.AdsPanel = level.AdsDecisionPanel = obj;
                obj.SetActive(true);
                // As in the coin bonus branch, a running clock here proves that the panel froze
                // time during the following three seconds.
                GameTime.Scale = 1f;
                Run(3f);
                Assert.True(MAdDisplay3.isMiniGameAd && bonus.mybool);
                Assert.Equal((openScale, openVolume), (GameTime.Scale, Audio.ListenerVolume));
                bonus.ShowContinue();
                // The flag is static and outlives the panel object, so ShowContinue has to clear
                // it.
                Assert.False(MAdDisplay3.isMiniGameAd);
                break;
            }
            case Panel.ReviewFreeze:
            {
                obj.Add<DisablerInAppReview>();
                obj.SetActive(true);
                Run(4.5f);
                // The review panel does not freeze at once: time and sound are untouched after 4.5
                // s and both are at 0 by 5.5 s.
                Assert.Equal((1f, 1f), (GameTime.Scale, Audio.ListenerVolume));
                Run(1f);
                Assert.Equal((openScale, openVolume), (GameTime.Scale, Audio.ListenerVolume));
                obj.SetActive(false);
                break;
            }
            case Panel.HealthPack:
            {
                var refill = new SceneObject("Health Refill Button");
                var pack = obj.Add<WatchVideoRewardHealth>();
                pack.HealthRefillButton = refill;
                obj.SetActive(true);
                // The refill button gives way while the pack panel is open and has to return when
                // it closes.
                Assert.False(refill.ActiveSelf);
                Assert.Equal((openScale, openVolume), (GameTime.Scale, Audio.ListenerVolume));
                obj.SetActive(false);
                Assert.True(refill.ActiveSelf);
                break;
            }
        }
        // Each branch has closed its panel by now, so these checks see the state that the rest of
        // the game would continue with.
        Assert.Equal(closedScale, GameTime.Scale);
        Assert.Equal(1f, Audio.ListenerVolume);
        Assert.Equal([], LogLines.Errors);
    }

    [Fact]
    public void The_loading_panel_slows_the_game_and_only_every_other_close_restores_the_time_scale()
    {
        var loading = Closed("Ads Loading").Add<adloadingfalse>();

        loading.Object.SetActive(true);
        Assert.Equal(0.05f, GameTime.Scale);
        // The panel closes itself after three seconds; the extra frame carries the run past that
        // moment.
        Run(3f + Frame);
        Assert.False(loading.Object.ActiveSelf);
        // The first close leaves the game at 0.05. Only the second close of the same panel, below,
        // brings back 1, so the alternation carries over from one opening to the next.
        Assert.Equal(0.05f, GameTime.Scale);

        loading.Object.SetActive(true);
        Run(3f + Frame);
        Assert.False(loading.Object.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void The_bonus_panel_pays_20_to_49_at_once_4x_pays_the_rest_at_once_and_the_level_timer_stands_still_while_it_is_open()
    {
        StartController(TypeAdsMax.None);
        var level = StartLevel();
        var obj = Closed("Bonus");
        var four = new SceneObject("Four X", obj.Transform);
        var bonus = obj.Add<MAdDisplay2>();
        bonus.FourXRewardButton = four;
        bonus.BonusRewardText = new SceneObject("Amount", obj.Transform).Add<Text>();
        // Two seconds of play give tTime a value above 0 to be held at.
        Run(2f);
        float elapsed = level.tTime;

        obj.SetActive(true);
        Assert.True(MAdDisplay2.isMiniGameAd);
        // The balance is read as the bonus itself, which works only because no coins were earned
        // before.
        int first = ShellCoins.Read();
        Assert.InRange(first, 20, 49);
        Assert.Equal(first.ToString(System.Globalization.CultureInfo.InvariantCulture), bonus.BonusRewardText.Content);
        // With the scale back at 1, a timer that stands still is being held by the open panel and
        // not by frozen time.
        GameTime.Scale = 1f;
        Run(1f);
        Assert.Equal(elapsed, level.tTime);

        bonus.AdRewardedCashFourTimes();
        // The multiplied reward includes what was already paid: a first payment of 20 is topped up
        // by 60 to a total of 80. Nothing runs between the call and the check, so the coins must
        // arrive within the call.
        Assert.Equal(4 * first, ShellCoins.Read());
        Assert.False(four.ActiveSelf);
        Assert.Equal((4 * first).ToString(System.Globalization.CultureInfo.InvariantCulture), bonus.BonusRewardText.Content);

        obj.SetActive(false);
        Assert.False(MAdDisplay2.isMiniGameAd);
        Run(1f);
        Assert.True(level.tTime > elapsed);
    }

    [Fact]
    public void A_bonus_panel_opened_with_sound_switched_off_stays_silent_when_it_closes()
    {
        // Written before the level starts, so that the level comes up silent.
        GameSettings.Sounds.Write(0);
        StartController(TypeAdsMax.None);
        StartLevel();
        var obj = Closed("Bonus");
        obj.Add<MAdDisplay2>();

        obj.SetActive(true);
        obj.SetActive(false);

        // A panel that simply set the volume to 1 on closing would override the player's sound
        // setting.
        Assert.Equal(0f, Audio.ListenerVolume);
    }
}
