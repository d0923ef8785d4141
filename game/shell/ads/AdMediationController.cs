using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;

/// <summary>
/// The one component through which the game shows advertising. The first one created becomes
/// <see cref="Instance"/> and survives every scene load (a later one removes itself). When started it
/// initialises the SDK; once the SDK is ready it prepares the types of <see cref="TypeAdsUse"/>, and it reloads
/// each ad with a capped back-off. Shows go by placement; <see cref="RewardedAdDoneEvent"/> and
/// <see cref="instersatitialDone"/> tell the components that chain to them. Remote configuration writes the
/// switches and the interval below. It is the shell's <see cref="IAdvertising"/>: the level hub reaches it there.
/// </summary>
public sealed class AdMediationController : Behaviour, IApplicationEventsReceiver, IAdvertising
{
    public const string InterstitialPlacement = AdPlacements.Interstitial;
    public const string RewardedPlacement = AdPlacements.Rewarded;
    public const string AdaptiveBannerKey = "adaptive_banner";
    public const string DefaultAdShowTime = "45";

    /// <summary>The live controller of this run, or null.</summary>
    public static AdMediationController? Instance
    {
        get
        {
            var c = AdStatics.Current.Controller;
            return EngineObject.Exists(c) ? c : null;
        }
    }

    /// <summary>Interstitial and rewarded shows do nothing, no banner at SDK start, no app-open ad on resume.</summary>
    public bool _disableAll_ads29;
    /// <summary>Seeds "FirstTimeAfterTutorial" in the level hub.</summary>
    public bool _isdirectgameplay;
    /// <summary>The countdown ends in the interstitial (true) or in the ad-loading panel (false).</summary>
    public bool _isdirect_adshow;
    /// <summary>After a reward the next timed interstitial comes no sooner than 15 s later.</summary>
    public bool _isreward_reset_time;
    /// <summary>No interstitial on restart and on going home.</summary>
    public bool _isHomeRestart1;
    /// <summary>Seconds between timed interstitials, as text; read with <see cref="AdShowInterval"/>.</summary>
    public string _AdShowTime2 = DefaultAdShowTime;
    /// <summary>The more-games link; empty means the store page of the game.</summary>
    public string _moregame_Link = "";

    /// <summary>The SDK key, unit identifiers and analytics names of the build.</summary>
    public AdMediationSettings buildSettings = new();

    /// <summary>A rewarded ad granted its reward. A handler is held at most once; see <see cref="AdNotification"/>.</summary>
    public static event Action RewardedAdDoneEvent
    {
        add => AdStatics.Current.RewardedAdDone.Add(value);
        remove => AdStatics.Current.RewardedAdDone.Remove(value);
    }

    public bool isBannerShowing;
    public bool isMRecShowing;
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public int rewardedInterstitialRetryAttempt;
    /// <summary>Set when a show starts, cleared 4 s (game time) after the ad closes or rewards.</summary>
    public bool isShowingAd;
    public TypeAdsMax TypeAdsUse;

    /// <summary>An interstitial was closed (or failed to display, which ends it as well).</summary>
    public static event Action instersatitialDone
    {
        add => AdStatics.Current.InterstitialDone.Add(value);
        remove => AdStatics.Current.InterstitialDone.Remove(value);
    }

    /// <summary>A rewarded show that started ended without its reward (display failed or closed early).</summary>
    public static event Action RewardedAdEndedWithoutReward
    {
        add => AdStatics.Current.RewardedAdEndedWithoutReward.Add(value);
        remove => AdStatics.Current.RewardedAdEndedWithoutReward.Remove(value);
    }

    /// <summary>The attribution service's code for this mediation platform.</summary>
    public string admediationNetwork = RevenueAttribution.StandInMediationNetwork;

    AdSdkCallbacks? _callbacks;
    AdFormat? _onScreen;
    bool _rewardPaidOnScreen;

    // The spellings the level hub and the powers use.
    public string AdShowTime2 => _AdShowTime2;
    public bool isdirectgameplay => _isdirectgameplay;
    public bool isdirect_adshow => _isdirect_adshow;
    public bool isreward_reset_time => _isreward_reset_time;
    public bool isHomeRestart1 => _isHomeRestart1;

    bool IAdvertising.IsRewardResetTime => _isreward_reset_time;
    bool IAdvertising.IsHomeRestart => _isHomeRestart1;
    bool IAdvertising.IsDirectGameplay => _isdirectgameplay;
    void IAdvertising.ShowInterstitial(string placement) => ShowInterstitial(placement);
    void IAdvertising.ShowRewarded(string placement) => ShowRewardedAd(placement);
    void IAdvertising.ShowBanner() => ShowBanner();

    internal AdService Ads => AdService.Current;

    /// <summary>The full-screen ad this controller has on screen, from its show until it is hidden or fails.</summary>
    public AdFormat? OnScreen => _onScreen;

    protected override void OnCreate()
    {
        var state = AdStatics.Current;
        if (EngineObject.Exists(state.Controller) && state.Controller != this)
        {
            Log.Warning($"AdMediationController: one already runs; the copy on '{Object.Name}' removes itself");
            EngineObject.Destroy(Object);
            return;
        }
        state.Controller = this;
        ShellState.Current.Advertising = this;
        if (string.IsNullOrEmpty(_moregame_Link)) _moregame_Link = Links.Current.StorePage;
        Object.KeepAcrossLoads();
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        _callbacks = new AdSdkCallbacks(this);
        _callbacks.StartSdk();
    }

    protected override void OnDestroyed() => _callbacks?.Unsubscribe();

    /// <summary>Shows the interstitial when it is ready; true when a show started.</summary>
    public bool ShowInterstitial(string placement)
    {
        if (_disableAll_ads29 || _onScreen is not null || !IsLoadInterstitial()) return false;
        Log.Info("Placement Show Interstitial");
        Begin(AdFormat.Interstitial);
        Ads.Interstitials.Show(buildSettings.InterstitialUnit, placement);
        Log.Info("Placement Show Interstitial");
        return true;
    }

    /// <summary>
    /// Shows the rewarded ad when it is ready. True when a show started, or when the rewarded show already asked
    /// for has not paid yet (its reward serves this request too); false when nothing will reward.
    /// </summary>
    public bool ShowRewardedAd(string placement)
    {
        if (_disableAll_ads29) return false;
        if (_onScreen == AdFormat.Rewarded) return !_rewardPaidOnScreen;
        if (_onScreen is not null || !IsLoadRewardedAd()) return false;
        Log.Info("Placement Show Rewarded");
        Begin(AdFormat.Rewarded);
        _rewardPaidOnScreen = false;
        Ads.Rewarded.Show(buildSettings.RewardedUnit, placement);
        Log.Info("Placement Show Rewarded");
        return true;
    }

    public bool ShowRewardedInterstitialAd(string placement)
    {
        if (_onScreen is not null || !IsRewardedInterstitialAdReady()) return false;
        Begin(AdFormat.RewardedInterstitial);
        Ads.RewardedInterstitials.Show(buildSettings.RewardedInterstitialUnit, placement);
        return true;
    }

    void Begin(AdFormat format)
    {
        _onScreen = format;
        isShowingAd = true;
    }

    /// <summary>The ad of <paramref name="format"/> left the screen: closed or failed to display.</summary>
    internal void Ended(AdFormat format)
    {
        if (_onScreen == format) _onScreen = null;
    }

    /// <summary>Whether the rewarded ad on screen has paid; set by its reward, read when it closes.</summary>
    internal bool RewardPaidOnScreen
    {
        get => _rewardPaidOnScreen;
        set => _rewardPaidOnScreen = value;
    }

    /// <summary>Shows the banner, also while ads are switched off; always true.</summary>
    public bool ShowBanner()
    {
        if (Ads.Banners.IsCreated(buildSettings.BannerUnit)) Ads.Banners.Show(buildSettings.BannerUnit);
        return true;
    }

    public void HideBanner()
    {
        if (Ads.Banners.IsCreated(buildSettings.BannerUnit)) Ads.Banners.Hide(buildSettings.BannerUnit);
    }

    public void ToggleBannerVisibility()
    {
        if (isBannerShowing) HideBanner();
        else ShowBanner();
        isBannerShowing = !isBannerShowing;
    }

    public void ToggleMRecVisibility()
    {
        string unit = buildSettings.MrecUnit;
        if (Ads.Mrecs.IsCreated(unit))
        {
            if (isMRecShowing) Ads.Mrecs.Hide(unit);
            else Ads.Mrecs.Show(unit);
        }
        isMRecShowing = !isMRecShowing;
    }

    public bool IsLoadInterstitial() => Ads.Interstitials.IsReady(buildSettings.InterstitialUnit);

    public bool IsLoadRewardedAd() => Ads.Rewarded.IsReady(buildSettings.RewardedUnit);

    public bool IsRewardedInterstitialAdReady() => Ads.RewardedInterstitials.IsReady(buildSettings.RewardedInterstitialUnit);

    // Called by name after a back-off, so they stay parameterless.
    public void LoadInterstitial() => Ads.Interstitials.Load(buildSettings.InterstitialUnit);

    public void LoadRewardedAd() => Ads.Rewarded.Load(buildSettings.RewardedUnit);

    public void LoadRewardedInterstitialAd()
    {
        if (!IsRewardedInterstitialAdReady()) Ads.RewardedInterstitials.Load(buildSettings.RewardedInterstitialUnit);
    }

    /// <summary>Shows the app-open ad when it is ready, else asks for one.</summary>
    public void ShowAdIfReady()
    {
        string unit = buildSettings.AppOpenUnit;
        if (Ads.AppOpen.IsReady(unit) && _onScreen is null)
        {
            Begin(AdFormat.AppOpen);
            Ads.AppOpen.Show(unit);
        }
        else Ads.AppOpen.Load(unit);
    }

    public void ResetAdShowVar() => isShowingAd = false;

    /// <summary>Opens the more-games link when it is an absolute web address, otherwise the store page of the game.</summary>
    public bool OpenMoreGames()
    {
        var links = Links.Current;
        if (LinkAddress.TryParse(_moregame_Link, out _, out _)) return links.Open(_moregame_Link);
        Log.Warning("AdMediationController: the more-games link is not a web address; the store page opens instead");
        return links.OpenStorePage();
    }

    public void ShowMediationDebugger() => Ads.ShowMediationDebugger();

    public void OnApplicationPause(bool paused)
    {
        if (!paused && !_disableAll_ads29 && Instance == this) ShowAdIfReady();
    }
}
