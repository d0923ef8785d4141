/*
 * Follows full-screen ads through their life: load, ready, show, countdown, reward and close. Each
 * test acts on a channel, runs the host for a set time and compares the probe's list of calls, so
 * the order of callbacks is checked along with their presence. A unit is ready for one show only
 * and must then be loaded again. Reward and click can also be forced through the service, which
 * lets a test trigger them at a chosen moment.
 */
namespace Dorsk.Services.Tests.Ads;

public class FullScreenAdTests : AdTest
{
    public FullScreenAdTests() => Initialise();

    public static TheoryData<AdFormat> FullScreenFormats => new() { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.RewardedInterstitial, AdFormat.AppOpen };

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void A_load_answers_after_the_load_time_and_the_unit_is_ready_inside_the_callback(AdFormat format)
    {
        var ads = Ads.FullScreen(format);
        bool readyInCallback = false;
        // Callers may show the ad straight from the Loaded callback, so readiness has to be set
        // before the callback is raised.
        ads.Loaded += i => readyInCallback = ads.IsReady(i.UnitIdentifier);
        var probe = Probe(ads);

        ads.Load(Unit);
        // A second load of the same unit while the first is pending adds no second answer.
        ads.Load(Unit);
        // Stops one frame short, at 31 of 32, so the single Step below proves the answer comes on
        // the exact frame.
        Run(0.5f - Frame);
        Assert.Empty(probe.Calls);
        Step();

        Assert.Equal(["Loaded " + Unit], probe.Calls);
        Assert.True(readyInCallback);
        Assert.Equal(format, probe.Infos[0].Format);
    }

    [Fact]
    public void Load_failures_carry_their_code_and_name_and_then_loads_work_again()
    {
        var probe = Probe(Ads.Interstitials);
        // The first two of the three loads fail and the third succeeds. Each gets a full second,
        // enough for its 0.5 s answer.
        Ads.FailNextLoads(AdFormat.Interstitial, AdErrorCode.NoFill, count: 2);

        for (int i = 0; i < 3; i++)
        {
            Ads.Interstitials.Load(Unit);
            Run(1f);
        }

        Assert.Equal(["LoadFailed " + Unit, "LoadFailed " + Unit, "Loaded " + Unit], probe.Calls);
        Assert.Equal([(204, "NoFill"), (204, "NoFill")], probe.Errors.Select(e => (e.Number, e.Name)));
        Assert.True(Ads.Interstitials.IsReady(Unit));
    }

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void A_show_with_nothing_ready_does_nothing_and_raises_nothing(AdFormat format)
    {
        var ads = Ads.FullScreen(format);
        var probe = Probe(ads);

        // Neither unit has been loaded in this test. Ten seconds would be enough for a whole ad to
        // run, so silence means that none was started.
        ads.Show(Unit, "rewarded_video_show");
        ads.Show("never-loaded", "rewarded_video_show");
        Run(10f);

        Assert.Empty(probe.Calls);
        Assert.False(Ads.IsAdShowing);
        Assert.Null(Overlay);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_ad_pays_on_a_later_frame_whether_the_caller_subscribed_before_or_after_showing(bool subscribeFirst)
    {
        LoadReady(Ads.Rewarded);
        var rewards = new List<int>();
        // Notes the frame instead of the amount, because the test is about when the reward
        // arrives.
        void Handler(AdInfo info, AdReward reward) => rewards.Add(FrameCount);

        if (subscribeFirst) Ads.Rewarded.ReceivedReward += Handler;
        int shownOn = FrameCount;
        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        // Nothing may be paid inside Show itself; otherwise a caller who subscribes just after it
        // would miss the reward.
        Assert.Empty(rewards);
        if (!subscribeFirst) Ads.Rewarded.ReceivedReward += Handler;
        Run(10f);

        int rewardedOn = Assert.Single(rewards);
        Assert.True(rewardedOn > shownOn);
    }

    [Fact]
    public void A_rewarded_ad_runs_displayed_revenue_reward_and_hidden_in_that_order_and_must_be_loaded_again()
    {
        LoadReady(Ads.Rewarded);
        // Attached after loading, so each recorded info belongs to the show and carries its
        // placement.
        var probe = Probe(Ads.Rewarded);

        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        // Show uses up the ready unit at once, before the ad is even displayed.
        Assert.False(Ads.Rewarded.IsReady(Unit));
        Run(10f);

        Assert.Equal(["Displayed " + Unit, "RevenuePaid " + Unit, "Reward coins 1 " + Unit, "Hidden " + Unit], probe.Calls);
        Assert.All(probe.Infos, i => Assert.Equal("rewarded_video_show", i.Placement));
        // Index 1 is the RevenuePaid info, second after Displayed.
        Assert.Equal(("REWARDED", 0.012), (probe.Infos[1].FormatLabel, probe.Infos[1].Revenue));
        // The countdown starts with the display; the reward follows it after the callback delay.
        Assert.Equal(probe.FrameOf("Displayed " + Unit) + (int)((3f + 0.25f) / Frame), probe.FrameOf("Reward coins 1 " + Unit), tolerance: 2);
        Assert.False(Ads.Rewarded.IsReady(Unit));
        Assert.False(Ads.IsAdShowing);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.AppOpen)]
    public void Ads_without_a_reward_close_without_one(AdFormat format)
    {
        // Same run as for a rewarded ad, yet the list must go from RevenuePaid straight to Hidden.
        var ads = Ads.FullScreen(format);
        LoadReady(ads);
        var probe = Probe(ads);

        ads.Show(Unit, "Interstitial_show");
        Run(10f);

        Assert.Equal(["Displayed " + Unit, "RevenuePaid " + Unit, "Hidden " + Unit], probe.Calls);
    }

    [Fact]
    public void Callbacks_and_the_countdown_run_on_real_time_while_the_game_is_paused()
    {
        LoadReady(Ads.Rewarded);
        var probe = Probe(Ads.Rewarded);
        // Stops game time after the load, so whatever still happens in the ten seconds runs on
        // real time.
        Host.Clock.TimeScale = 0f;

        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        Run(10f);

        Assert.Contains("Reward coins 1 " + Unit, probe.Calls);
        Assert.Contains("Hidden " + Unit, probe.Calls);
    }

    [Fact]
    public void A_display_failure_reports_its_code_instead_of_showing_and_the_unit_is_spent()
    {
        LoadReady(Ads.Interstitials);
        var probe = Probe(Ads.Interstitials);
        Ads.FailNextDisplay(AdFormat.Interstitial, AdErrorCode.DisplayFailed);

        Ads.Interstitials.Show(Unit, "Interstitial_show");
        Run(5f);

        // The failure replaces the whole run: no Displayed, revenue or Hidden comes with it.
        Assert.Equal(["DisplayFailed " + Unit], probe.Calls);
        Assert.Equal(-23, probe.Errors.Single().Number);
        Assert.False(Ads.Interstitials.IsReady(Unit));
        Assert.False(Ads.IsAdShowing);
    }

    [Fact]
    public void Closing_before_the_countdown_ends_pays_no_reward_and_granting_on_demand_pays_once()
    {
        // Without this the ad could close by itself, and the later checks that it is still showing
        // would not hold.
        Ads.Settings.CloseAutomatically = false;
        LoadReady(Ads.Rewarded);
        var probe = Probe(Ads.Rewarded);

        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        // Display comes at 0.25 s, so only 0.75 s of the 3 s countdown has passed when the ad is
        // closed.
        Run(1f);
        Assert.True(Ads.CloseAd());
        // CloseAd returns false once there is no ad left to close.
        Assert.False(Ads.CloseAd());
        Run(5f);
        Assert.Equal(["Displayed " + Unit, "RevenuePaid " + Unit, "Hidden " + Unit], probe.Calls);

        LoadReady(Ads.Rewarded);
        // Cleared after loading so that the new "Loaded" goes too and the list starts with this
        // show.
        probe.Calls.Clear();
        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        Run(0.5f);
        Assert.True(Ads.GrantReward());
        Assert.False(Ads.GrantReward());
        // Runs past the end of the countdown, which must not pay again after the reward granted by
        // hand.
        Run(5f);
        Assert.True(Ads.IsAdShowing);
        Ads.CloseAd();
        Run(1f);

        Assert.Equal(["Displayed " + Unit, "RevenuePaid " + Unit, "Reward coins 1 " + Unit, "Hidden " + Unit], probe.Calls);
    }

    [Fact]
    public void A_second_show_while_an_ad_is_on_screen_is_ignored_and_the_second_unit_stays_ready()
    {
        LoadReady(Ads.Rewarded);
        // Both channels use the same unit name; readiness is kept per format, so one show does not
        // spend the other.
        LoadReady(Ads.Interstitials);
        var probe = Probe(Ads.Interstitials);

        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        Ads.Interstitials.Show(Unit, "Interstitial_show");
        Run(1f);

        // The probe listens to interstitials only, so the rewarded ad's own callbacks do not
        // appear here.
        Assert.Empty(probe.Calls);
        Assert.True(Ads.Interstitials.IsReady(Unit));
        Assert.Equal(AdFormat.Rewarded, Ads.ShowingFormat);
    }

    [Fact]
    public void Ready_flags_set_by_hand_let_a_unit_show_without_a_load()
    {
        var probe = Probe(Ads.Interstitials);
        Ads.SetReady(AdFormat.Interstitial, Unit);
        Assert.True(Ads.Interstitials.IsReady(Unit));

        Ads.Interstitials.Show(Unit, "Interstitial_show");
        Run(1f);

        // No "Loaded" is raised for a flag set by hand, and after one second the ad is still
        // counting down, so "Hidden" is not due.
        Assert.Equal(["Displayed " + Unit, "RevenuePaid " + Unit], probe.Calls);
    }

    [Fact]
    public void A_click_on_demand_is_reported_for_the_ad_on_screen_only()
    {
        var probe = Probe(Ads.Interstitials);
        // With no ad on screen the click is refused.
        Assert.False(Ads.ClickAd());
        LoadReady(Ads.Interstitials);
        Ads.Interstitials.Show(Unit, "Interstitial_show");
        Run(0.5f);

        Assert.True(Ads.ClickAd());
        Run(0.5f);

        // Looks for the click alone, as the probe was attached before the load and holds other
        // calls too.
        Assert.Contains("Clicked " + Unit, probe.Calls);
    }
}

/// <summary>
/// Handlers of one callback must not depend on each other. A plain C# event call stops at the first
/// exception, so the third handler gets its reward only if the service calls them one by one and
/// catches what each throws.
/// </summary>
public class AdHandlerFailureTests : AdTest
{
    [Fact]
    public void A_handler_that_throws_is_logged_and_the_other_handlers_still_get_the_reward()
    {
        Initialise();
        LoadReady(Ads.Rewarded);
        var paid = new List<string>();
        Ads.Rewarded.ReceivedReward += (_, _) => paid.Add("first");
        // Sits between the other two to show that the ones after it still run.
        Ads.Rewarded.ReceivedReward += (_, _) => throw new InvalidOperationException("scene gone");
        Ads.Rewarded.ReceivedReward += (_, _) => paid.Add("third");

        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        Run(10f);

        Assert.Equal(["first", "third"], paid);
        Assert.Contains("Ad stand-in: a Rewarded reward handler failed: InvalidOperationException: scene gone", LogLines.Errors);
    }
}

/// <summary>
/// Loads follow the reachability of the same runtime, with no failure set on the ad service itself.
/// </summary>
public class OfflineAdTests : AdTest
{
    [Fact]
    public void Offline_every_load_fails_as_network_unavailable_until_back_online()
    {
        Initialise();
        var probe = Probe(Ads.Rewarded);
        Services.Reachability.Of(Host.Runtime).Online = false;

        Ads.Rewarded.Load(Unit);
        // Lets the offline load answer before the connection returns, so the two results cannot
        // mix.
        Run(1f);
        Services.Reachability.Of(Host.Runtime).Online = true;
        Ads.Rewarded.Load(Unit);
        Run(1f);

        Assert.Equal(["LoadFailed " + Unit, "Loaded " + Unit], probe.Calls);
        Assert.Equal(AdErrorCode.NetworkUnavailable, probe.Errors.Single().Code);
    }
}
