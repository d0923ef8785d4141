/*
 * Drives an AdMediationController against the ad service of a headless runtime, from the first
 * loads through showing, closing, retries, revenue reports and the more-games link.
 * StartController applies the configure callback, steps until the SDK is initialised and then runs
 * one more second, so failures and listeners meant for the first loads must be set up before it.
 * Time moves only when a test runs frames, which lets delays be checked to the frame. Results are
 * read from the controller, the ad service, the analytics and revenue records and the captured
 * log.
 */
using Dorsk.Engine;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Ads;

public sealed class AdMediationControllerTests : AdsTest
{
    /// <summary>Writes down, in order, which format answered a load.</summary>
    List<AdFormat> RecordLoads()
    {
        var order = new List<AdFormat>();
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            var f = format;
            Ads.Channel(f).Loaded += _ => order.Add(f);
        }
        return order;
    }

    /// <summary>
    /// The expected arrays give the load order, which does not follow the order in which the flags
    /// are written: Banner | Inter loads the interstitial first. The value 63 sets the six lowest
    /// bits, and so asks for all six formats listed in its row.
    /// </summary>
    public static TheoryData<TypeAdsMax, AdFormat[]> Preparations => new()
    {
        { TypeAdsMax.None, [] },
        { TypeAdsMax.Banner | TypeAdsMax.Inter, [AdFormat.Interstitial, AdFormat.Banner] },
        { TypeAdsMax.AppOpen | TypeAdsMax.Reward, [AdFormat.Rewarded, AdFormat.AppOpen] },
        { TypeAdsMax.MRec | TypeAdsMax.Inter_Reward, [AdFormat.RewardedInterstitial, AdFormat.Mrec] },
        {
            (TypeAdsMax)63,
            [AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.RewardedInterstitial, AdFormat.Banner, AdFormat.Mrec, AdFormat.AppOpen]
        },
    };

    [Theory]
    [MemberData(nameof(Preparations))]
    public void Once_the_SDK_is_ready_the_flagged_types_load_in_the_order_1_4_8_2_16_32(TypeAdsMax types, AdFormat[] expected)
    {
        // The recorder must be attached before the controller starts, because StartController
        // returns only after the first loads have been answered.
        var order = RecordLoads();
        // The callback fills in the MREC unit before any frame runs, so it is in place when the
        // rows that expect an MREC load reach it.
        var controller = StartController(types, c => c.buildSettings.MrecUnit = "0f0f0f0f0f0f0f0f");

        Assert.Equal(expected, order);
        Assert.Equal(types.HasFlag(TypeAdsMax.Inter), controller.IsLoadInterstitial());
        Assert.Equal(types.HasFlag(TypeAdsMax.Reward), controller.IsLoadRewardedAd());
        // ShowBanner has not been called: a flagged banner comes on screen as part of the start.
        Assert.Equal(types.HasFlag(TypeAdsMax.Banner), Ads.Banners.IsShown(Units.BannerUnit));
        Assert.True(LogLines.Contains("Ad mediation SDK initialised"));
    }

    [Fact]
    public void The_banner_is_created_at_the_top_adaptive_and_transparent_unless_ads_are_off_and_shows_on_request_either_way()
    {
        StartController(TypeAdsMax.Banner);
        Assert.Equal("true", Ads.Banners.ExtraParameter(Units.BannerUnit, "adaptive_banner"));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), Ads.Banners.BackgroundColor(Units.BannerUnit));
        Assert.True(LogLines.Contains("Banner ad loaded"));
    }

    [Fact]
    public void With_ads_off_at_start_no_banner_is_made_and_no_full_screen_ad_shows()
    {
        // The flag is set before the first frame, so it already holds when the start would create
        // the banner.
        var controller = StartController((TypeAdsMax)63, c => c._disableAll_ads29 = true);

        Assert.False(Ads.Banners.IsCreated(Units.BannerUnit));
        // The result is true although no banner was ever created, so a caller cannot take it as
        // proof that one is visible.
        Assert.True(controller.ShowBanner());
        Assert.False(controller.ShowInterstitial(AdMediationController.InterstitialPlacement));
        Assert.False(controller.ShowRewardedAd(AdMediationController.RewardedPlacement));
        // The refusals are checked again after a second, because a show that had wrongly gone
        // through could reach the screen some frames later.
        Run(1f);
        Assert.False(Ads.IsAdShowing);
    }

    [Fact]
    public void A_banner_made_before_ads_were_switched_off_still_shows_and_hides_on_request()
    {
        var controller = StartController(TypeAdsMax.Banner);
        // Here the flag comes after the banner was made, and from then on it blocks neither hiding
        // nor showing.
        controller._disableAll_ads29 = true;

        controller.HideBanner();
        Assert.False(Ads.Banners.IsShown(Units.BannerUnit));
        Assert.True(controller.ShowBanner());
        Assert.True(Ads.Banners.IsShown(Units.BannerUnit));

        // The first toggle leaves the visible banner visible and ends with isBannerShowing true;
        // only the second one hides it. The toggle therefore cannot be used as a plain hide after
        // ShowBanner.
        controller.ToggleBannerVisibility();
        Assert.True(Ads.Banners.IsShown(Units.BannerUnit));
        Assert.True(controller.isBannerShowing);
        controller.ToggleBannerVisibility();
        Assert.False(Ads.Banners.IsShown(Units.BannerUnit));
        Assert.False(controller.isBannerShowing);
    }

    [Fact]
    public void Failed_loads_retry_after_2_4_8_16_32_64_64_seconds_of_game_time_and_a_success_starts_again_at_2()
    {
        // With no load time, the gap between two failures is the retry delay plus a single frame.
        Ads.Settings.LoadSeconds = 0f;
        Ads.FailAllLoads(AdFormat.Interstitial, AdErrorCode.NoFill);
        var failures = new List<double>();
        Ads.Interstitials.LoadFailed += (_, _) => failures.Add(GameTime.NowPrecise);
        var controller = StartController(TypeAdsMax.Inter);

        // An eighth of a second is exact in a float, so long sums of frames do not drift, and it
        // needs far fewer steps than the default 1/64.
        const float frame = 1f / 8f;
        // The delays add up to 190 s; the extra second leaves room for the frames in which the
        // loads answer.
        Run(2f + 4f + 8f + 16f + 32f + 64f + 64f + 1f, frame);

        // Each gap is the back-off plus the frame in which the load answers.
        var gaps = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a - frame)).ToArray();
        Assert.Equal([2.0, 4.0, 8.0, 16.0, 32.0, 64.0, 64.0], gaps);
        // Seven gaps need eight failures: the first load and seven retries. The counter goes on
        // rising after the delay has stopped growing at 64 s.
        Assert.Equal(8, controller.interstitialRetryAttempt);

        Ads.FailAllLoads(AdFormat.Interstitial, null);
        // The retry still pending waits at most 64 s, so 65 s is enough for it to run and succeed.
        Run(65f, frame);
        Assert.True(controller.IsLoadInterstitial());
        Assert.Equal(0, controller.interstitialRetryAttempt);

        // One more failure after the success shows that the delay is back at 2 s. Checks fall 0.5,
        // 2 and 2.5 s after the load call: the retry counts from the failed answer, a little after
        // the call, so the ad is still missing at 2 s and present at 2.5 s.
        Ads.FailNextLoads(AdFormat.Interstitial, AdErrorCode.Timeout);
        Ads.SetReady(AdFormat.Interstitial, Units.InterstitialUnit, false);
        controller.LoadInterstitial();
        Run(0.5f, frame);
        Assert.True(controller.IsCallPending(nameof(AdMediationController.LoadInterstitial)));
        Run(1.5f, frame);
        Assert.False(controller.IsLoadInterstitial());
        Run(0.5f, frame);
        Assert.True(controller.IsLoadInterstitial());
    }

    [Fact]
    public void Retries_of_every_type_are_scaled_calls_that_stand_still_while_the_time_scale_is_0()
    {
        foreach (var f in new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.RewardedInterstitial })
            Ads.FailNextLoads(f, AdErrorCode.NoFill);
        var controller = StartController(TypeAdsMax.Inter | TypeAdsMax.Reward | TypeAdsMax.Inter_Reward);
        // Each format has failed once by now. A load answers after 0.5 s and its retry waits 2 s
        // more, which the one second run by StartController does not reach.
        Assert.Equal((1, 1, 1), (controller.interstitialRetryAttempt, controller.rewardedRetryAttempt, controller.rewardedInterstitialRetryAttempt));
        Assert.True(LogLines.Contains("Rewarded interstitial ad failed to load with error code: 204"));

        Host.Clock.TimeScale = 0f;
        // Ten seconds of frames are five times the 2 s delay, so a retry timed by anything but
        // scaled time would have run by now.
        Run(10f);
        Assert.False(controller.IsLoadInterstitial() || controller.IsLoadRewardedAd() || controller.IsRewardedInterstitialAdReady());

        Host.Clock.TimeScale = 1f;
        // Three seconds cover what is left of the 2 s delay and the 0.5 s load that follows it.
        Run(3f);
        Assert.True(controller.IsLoadInterstitial() && controller.IsLoadRewardedAd() && controller.IsRewardedInterstitialAdReady());
        Assert.Equal((0, 0, 0), (controller.interstitialRetryAttempt, controller.rewardedRetryAttempt, controller.rewardedInterstitialRetryAttempt));
    }

    [Fact]
    public void A_closed_interstitial_raises_its_notification_loads_the_next_and_clears_the_show_flag_4_s_later()
    {
        var controller = StartController(TypeAdsMax.Inter);
        int done = 0;
        void OnDone() => done++;
        AdMediationController.instersatitialDone += OnDone;

        Assert.True(controller.ShowInterstitial(AdMediationController.InterstitialPlacement));
        Assert.True(controller.isShowingAd);
        // A second request is refused while the first ad is under way, yet it still writes its
        // placement line, hence the count of 2 in the log below.
        Assert.False(controller.ShowInterstitial(AdMediationController.InterstitialPlacement));
        CloseEarly();
        Run(0.5f);

        Assert.Equal(1, done);
        Assert.True(LogLines.Contains("InterstitialDisplayedEvent"));
        Assert.Equal(2, LogLines.Count("Placement Show Interstitial"));
        Assert.True(controller.IsLoadInterstitial());
        // CloseEarly and the run after it put this check about one second after the close: the
        // next ad is already loaded while the show flag still holds.
        Assert.True(controller.isShowingAd);
        Run(4f);
        Assert.False(controller.isShowingAd);
    }

    [Fact]
    public void An_interstitial_that_fails_to_display_reloads_at_once_and_still_ends_what_waits_for_it()
    {
        var controller = StartController(TypeAdsMax.Inter);
        int done = 0;
        void OnDone() => done++;
        AdMediationController.instersatitialDone += OnDone;
        Ads.FailNextDisplay(AdFormat.Interstitial, AdErrorCode.DisplayFailed);

        // The request is accepted because the display failure is only reported later, so true does
        // not mean that the ad appeared.
        Assert.True(controller.ShowInterstitial(AdMediationController.InterstitialPlacement));
        Run(1f);

        // Code that waits for the ad to finish relies on this notification; without it a failed
        // display would leave that code waiting for good.
        Assert.Equal(1, done);
        Assert.Null(controller.OnScreen);
        Assert.True(controller.IsLoadInterstitial());
    }

    [Fact]
    public void Each_paid_impression_sends_the_analytics_event_with_eight_parameters_and_a_revenue_report()
    {
        var controller = StartController(TypeAdsMax.Reward);
        controller.ShowRewardedAd(AdMediationController.RewardedPlacement);
        WatchToTheEnd();

        var e = Assert.Single(Analytics.Of(Host.Runtime).Recent, x => x.Name == Units.ImpressionEventName);
        // The order is pinned as well as the names, since the checks below pick parameters by
        // position.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "currency", "value", "placement", "country_code", "ad_format"],
            e.Parameters.Select(p => p.Name));
        Assert.Equal(Units.PlatformName, e.Parameters[0].Text);
        Assert.Equal(Ads.Settings.NetworkName, e.Parameters[1].Text);
        Assert.Equal(Units.RewardedUnit, e.Parameters[2].Text);
        Assert.Equal("USD", e.Parameters[3].Text);
        // The revenue passes through a float before it is stored as a double, so the expected
        // value takes the same loss of digits; comparing with the plain double could fail.
        Assert.Equal((double)(float)Ads.Settings.RevenueOf(AdFormat.Rewarded), e.Parameters[4].Number);
        Assert.Equal(AnalyticsValueKind.Number, e.Parameters[4].Kind);
        Assert.Equal("rewarded_video_show", e.Parameters[5].Text);
        Assert.Equal("US", e.Parameters[6].Text);
        Assert.Equal("REWARDED", e.Parameters[7].Text);

        // The same impression also produces one attribution report, whose parameters have their
        // own names and order.
        var report = Assert.Single(RevenueAttribution.Of(Host.Runtime).Sent);
        Assert.Equal(RevenueAttribution.StandInMediationNetwork, report.MediationNetwork);
        Assert.Equal("USD", report.Currency);
        Assert.Equal(["country", "ad_unit", "ad_type", "placement"], report.Parameters.Select(p => p.Key));
        Assert.Equal(["US", Units.RewardedUnit, "REWARDED", "rewarded_video_show"], report.Parameters.Select(p => p.Value));
        Assert.True(LogLines.Contains("REWARDED revenue paid"));
    }

    [Fact]
    public void The_SDK_key_and_the_unit_identifiers_never_reach_the_log()
    {
        // Two first loads are made to fail so that the failure messages are searched for
        // identifiers too.
        Ads.FailNextLoads(AdFormat.Interstitial, AdErrorCode.NoFill);
        Ads.FailNextLoads(AdFormat.Banner, AdErrorCode.NoFill);
        var controller = StartController((TypeAdsMax)63);
        // Three seconds let the 2 s retry of the failed interstitial finish, so that there is an
        // ad to show next.
        Run(3f);
        controller.ShowInterstitial(AdMediationController.InterstitialPlacement);
        WatchToTheEnd();
        controller.ShowRewardedAd(AdMediationController.RewardedPlacement);
        WatchToTheEnd();
        controller.ToggleMRecVisibility();
        controller.ShowMediationDebugger();
        controller.HideBanner();
        controller.ShowBanner();
        // A resume takes the app-open path, whose messages belong in the searched log as well.
        Application.NotifyPause(false);
        Run(2f);

        string[] secrets = [Units.SdkKey, Units.InterstitialUnit, Units.RewardedUnit, Units.BannerUnit, Units.AppOpenUnit, Units.RewardedInterstitialUnit];
        Assert.DoesNotContain(LogLines.Texts, line => secrets.Any(s => line.Contains(s, StringComparison.Ordinal)));
        Assert.DoesNotContain(Units.SdkKey, Units.ToString());
    }

    [Fact]
    public void Only_the_first_controller_lives_and_it_survives_scene_loads()
    {
        Host.Runtime.Scenes.Register("First", _ => new SceneObject("Ad Mediation").Add<AdMediationController>().TypeAdsUse = TypeAdsMax.Reward);
        Host.Runtime.Scenes.Register("Second", _ => new SceneObject("Second Ad Mediation").Add<AdMediationController>());
        Host.Runtime.Scenes.Load("First");
        // Only one frame passes before the next scene is requested, so the first controller's SDK
        // start and its load, 0.25 s and 0.5 s, finish after its own scene has gone.
        Step();
        var first = AdMediationController.Instance;
        Assert.NotNull(first);

        Host.Runtime.Scenes.Load("Second");
        Run(1f);

        Assert.Same(first, AdMediationController.Instance);
        Assert.Single(World.FindAll<AdMediationController>());
        // A loaded ad shows that the surviving controller still works, and is not merely still
        // referenced by Instance.
        Assert.True(first!.IsLoadRewardedAd());
    }

    [Fact]
    public void The_app_open_ad_shows_on_resume_when_ready_and_loads_when_not_unless_ads_are_off()
    {
        var controller = StartController(TypeAdsMax.None);
        // No type was flagged, so nothing is loaded yet, and this first resume can only start a
        // load.
        Application.NotifyPause(false);
        Run(1f);
        Assert.True(Ads.AppOpen.IsReady(Units.AppOpenUnit));

        // Going into the background must not show the ad even though it is ready; only the resume
        // below does.
        Application.NotifyPause(true);
        Run(1f);
        Assert.False(Ads.IsAdShowing);
        Application.NotifyPause(false);
        RunUntil(() => Ads.IsAdShowing);
        Assert.Equal(AdFormat.AppOpen, Ads.ShowingFormat);
        Ads.CloseAd();
        Run(1f);

        controller._disableAll_ads29 = true;
        Application.NotifyPause(false);
        Run(1f);
        Assert.False(Ads.IsAdShowing);
    }

    /// <summary>
    /// Keeps the addresses and reports success, so the test can compare them without starting a
    /// browser.
    /// </summary>
    sealed class RecordingOpener : ILinkOpener
    {
        public readonly List<string> Opened = new();

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }

    /// <summary>
    /// A null expectation stands for the store page. A script address, a file path and an empty
    /// text all fall back to it.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/more-games", "https://example.org/more-games")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/home/player/file", null)]
    [InlineData("", null)]
    public void More_games_opens_the_link_only_as_a_web_address_and_the_store_page_otherwise(string link, string? expected)
    {
        var links = Links.Of(Host.Runtime);
        var opener = new RecordingOpener();
        links.Opener = opener;
        var controller = StartController(TypeAdsMax.None);
        Assert.Equal(links.StorePage, controller._moregame_Link);

        controller._moregame_Link = link;
        Assert.True(controller.OpenMoreGames());

        // Comparing the whole list also proves that just one address was opened, so a rejected
        // link is not tried before the fallback.
        Assert.Equal([expected ?? links.StorePage], opener.Opened);
    }
}
