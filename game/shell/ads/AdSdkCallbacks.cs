/*
 * Connects the controller to the ad service for as long as the controller lives. StartSdk leads to
 * OnInitialised, which prepares each selected type: Prepare hooks its handlers through Subscribe
 * and Hook, then loads, creates or shows the ad. From then on the SDK's callbacks drive
 * everything, writing the controller's retry counters and on-screen state and raising the
 * notifications in AdStatics. Unsubscribe undoes the hooks and has to run when the controller is
 * destroyed, because the handlers keep using it.
 */
using Dorsk.Engine;
using Dorsk.Services;

/// <summary>
/// The controller's side of the SDK: starts it, prepares the ad types of <see cref="AdMediationController.TypeAdsUse"/>
/// once it is initialised, and answers its callbacks: back-off after failed loads, reloads after closes, the two
/// notifications and the revenue reports. Every handler is removed again when the controller goes.
/// </summary>
internal sealed class AdSdkCallbacks(AdMediationController controller)
{
    /// <summary>The order the types are prepared in once the SDK is ready.</summary>
    public static readonly TypeAdsMax[] PreparationOrder =
        [TypeAdsMax.Inter, TypeAdsMax.Reward, TypeAdsMax.Inter_Reward, TypeAdsMax.Banner, TypeAdsMax.MRec, TypeAdsMax.AppOpen];

    /// <summary>
    /// Seconds before ResetAdShowVar runs, so isShowingAd still reads true for a while after Ended
    /// has freed the on-screen slot.
    /// </summary>
    const float ResetShowDelay = 4f;

    /// <summary>
    /// Held from construction, so Unsubscribe takes the handlers off the same service instance they
    /// were added to.
    /// </summary>
    readonly AdService _ads = controller.Ads;
    readonly List<Action> _unhook = new();
    /// <summary>
    /// The types whose handlers are hooked at present; Subscribe tests it and Unsubscribe empties
    /// it.
    /// </summary>
    TypeAdsMax _subscribed;

    AdMediationSettings Units => controller.buildSettings;

    public void StartSdk()
    {
        // Hooked before Initialise is called, so the answer cannot be missed. A service that is
        // already initialised is answered by the direct call below instead.
        _ads.Initialised += OnInitialised;
        _ads.SetSdkKey(Units.SdkKey);
        if (_ads.IsInitialised) OnInitialised(_ads.Configuration!);
        else _ads.Initialise();
    }

    void OnInitialised(AdConfiguration configuration)
    {
        // Removing itself first makes the preparation run once per StartSdk, whether it came from
        // the event or from the direct call.
        _ads.Initialised -= OnInitialised;
        Log.Info("Ad mediation SDK initialised");
        foreach (var type in PreparationOrder)
        {
            // TypeAdsUse is a set of flags, and the array decides the order: Banner combined with
            // Inter still prepares Inter first.
            if ((controller.TypeAdsUse & type) != 0) Prepare(type);
        }
    }

    void Prepare(TypeAdsMax type)
    {
        switch (type)
        {
            case TypeAdsMax.Inter:
                // Handlers go on before the load is requested, so even an immediate answer reaches
                // the back-off and the counter.
                Subscribe(type);
                controller.LoadInterstitial();
                break;
            case TypeAdsMax.Reward:
                Subscribe(type);
                controller.LoadRewardedAd();
                break;
            case TypeAdsMax.Inter_Reward:
                // Only the load answers are heard, for the back-off; its reward reaches no notification.
                Subscribe(type);
                controller.LoadRewardedInterstitialAd();
                break;
            case TypeAdsMax.Banner:
                Subscribe(type);
                // With ads switched off the banner is not created, and the controller's ShowBanner
                // and HideBanner then do nothing, since both test IsCreated.
                if (controller._disableAll_ads29) break;
                _ads.Banners.Create(Units.BannerUnit, AdViewPosition.TopCenter);
                _ads.Banners.SetExtraParameter(Units.BannerUnit, AdMediationController.AdaptiveBannerKey, "true");
                // Alpha 0 makes the background fully transparent; it is set before Show, as is the
                // parameter above.
                _ads.Banners.SetBackgroundColor(Units.BannerUnit, new Color(0f, 0f, 0f, 0f));
                _ads.Banners.Show(Units.BannerUnit);
                break;
            case TypeAdsMax.MRec:
                // No handlers are hooked for this type. The view is only created here;
                // ToggleMRecVisibility shows and hides it.
                if (string.IsNullOrEmpty(Units.MrecUnit)) Log.Info("No rectangle ad unit is set; no rectangle view is made");
                else _ads.Mrecs.Create(Units.MrecUnit, AdViewPosition.BottomCenter);
                break;
            case TypeAdsMax.AppOpen:
                Subscribe(type);
                // Shows an ad that is already loaded, otherwise requests one. Load answers are not
                // hooked for app-open, so a newly loaded ad waits for the next ShowAdIfReady call,
                // such as the one on resume.
                controller.ShowAdIfReady();
                break;
        }
    }

    void Subscribe(TypeAdsMax type)
    {
        // Hooking a type twice would run each handler twice: a first failed load would count as
        // two and schedule retries after 2 s and 4 s.
        if ((_subscribed & type) != 0) return;
        _subscribed |= type;
        switch (type)
        {
            case TypeAdsMax.Inter:
                Hook(_ads.Interstitials, loaded: InterstitialLoaded, loadFailed: InterstitialLoadFailed, displayFailed: InterstitialDisplayFailed,
                    hidden: InterstitialHidden, clicked: InterstitialClicked, revenue: RevenuePaid, displayed: InterstitialDisplayed);
                break;
            case TypeAdsMax.Reward:
                Hook(_ads.Rewarded, loaded: RewardedLoaded, loadFailed: RewardedLoadFailed, displayFailed: RewardedDisplayFailed,
                    displayed: RewardedDisplayed, hidden: RewardedHidden, reward: RewardReceived, revenue: RevenuePaid);
                break;
            case TypeAdsMax.Inter_Reward:
                Hook(_ads.RewardedInterstitials, loaded: RewardedInterstitialLoaded, loadFailed: RewardedInterstitialLoadFailed,
                    hidden: RewardedInterstitialEnded, displayFailed: RewardedInterstitialDisplayFailed);
                break;
            case TypeAdsMax.Banner:
                Hook(_ads.Banners, loaded: BannerLoaded, loadFailed: BannerLoadFailed, clicked: BannerClicked, revenue: RevenuePaid);
                break;
            case TypeAdsMax.AppOpen:
                Hook(_ads.AppOpen, hidden: AppOpenHidden, displayFailed: AppOpenDisplayFailed, revenue: RevenuePaid);
                break;
        }
    }

    /// <summary>Adds the given handlers to a channel and remembers how to take each off again.</summary>
    void Hook(AdChannel c, Action<AdInfo>? loaded = null, Action<string, AdError>? loadFailed = null, Action<AdInfo, AdError>? displayFailed = null,
        Action<AdInfo>? displayed = null, Action<AdInfo>? clicked = null, Action<AdInfo>? hidden = null, Action<AdInfo, AdReward>? reward = null,
        Action<AdInfo>? revenue = null)
    {
        // The closure captures this channel and this delegate, so running it later removes exactly
        // what was added; the lines below follow the same pattern.
        if (loaded is not null) { c.Loaded += loaded; _unhook.Add(() => c.Loaded -= loaded); }
        if (loadFailed is not null) { c.LoadFailed += loadFailed; _unhook.Add(() => c.LoadFailed -= loadFailed); }
        if (displayFailed is not null) { c.DisplayFailed += displayFailed; _unhook.Add(() => c.DisplayFailed -= displayFailed); }
        if (displayed is not null) { c.Displayed += displayed; _unhook.Add(() => c.Displayed -= displayed); }
        if (clicked is not null) { c.Clicked += clicked; _unhook.Add(() => c.Clicked -= clicked); }
        if (hidden is not null) { c.Hidden += hidden; _unhook.Add(() => c.Hidden -= hidden); }
        if (reward is not null) { c.ReceivedReward += reward; _unhook.Add(() => c.ReceivedReward -= reward); }
        if (revenue is not null) { c.RevenuePaid += revenue; _unhook.Add(() => c.RevenuePaid -= revenue); }
    }

    public void Unsubscribe()
    {
        // Covers a controller destroyed before the SDK answered; removing a handler that is no
        // longer attached does nothing.
        _ads.Initialised -= OnInitialised;
        foreach (var unhook in _unhook) unhook();
        _unhook.Clear();
        _subscribed = TypeAdsMax.None;
    }

    /// <summary>
    /// Counts the failure in the controller's own field, passed by reference, and schedules the
    /// named load method. The load handlers set the counter back to 0.
    /// </summary>
    void RetryLater(ref int attempt, string loadOperation)
    {
        attempt++;
        // The count is raised first, so the first failure passes 1 and waits 2 s, the third waits
        // 8 s, and the sixth and later ones wait 64 s.
        controller.CallLater(loadOperation, AdLoadBackoff.DelayAfter(attempt));
    }

    // Interstitial.
    void InterstitialLoaded(AdInfo info) => controller.interstitialRetryAttempt = 0;

    void InterstitialLoadFailed(string unit, AdError error) =>
        RetryLater(ref controller.interstitialRetryAttempt, nameof(AdMediationController.LoadInterstitial));

    void InterstitialDisplayed(AdInfo info) => Log.Info("InterstitialDisplayedEvent");

    /// <summary>
    /// A click also restarts the back-off, so the next failed load waits 2 s again.
    /// </summary>
    void InterstitialClicked(AdInfo info) => controller.interstitialRetryAttempt = 0;

    void InterstitialDisplayFailed(AdInfo info, AdError error)
    {
        controller.Ended(AdFormat.Interstitial);
        controller.LoadInterstitial();
        // Whoever waits for the interstitial to end must not wait for ever.
        AdStatics.Current.InterstitialDone.Raise();
    }

    void InterstitialHidden(AdInfo info)
    {
        // The slot is freed before InterstitialDone is raised, so a handler that asks for another
        // full-screen ad is not refused because of this one.
        controller.Ended(AdFormat.Interstitial);
        controller.LoadInterstitial();
        controller.CallLater(nameof(AdMediationController.ResetAdShowVar), ResetShowDelay);
        AdStatics.Current.InterstitialDone.Raise();
    }

    // Rewarded.
    void RewardedLoaded(AdInfo info)
    {
        Log.Info("Rewarded ad loaded");
        controller.rewardedRetryAttempt = 0;
    }

    void RewardedLoadFailed(string unit, AdError error) =>
        RetryLater(ref controller.rewardedRetryAttempt, nameof(AdMediationController.LoadRewardedAd));

    void RewardedDisplayed(AdInfo info) => Log.Info("Rewarded ad displayed");

    void RewardedDisplayFailed(AdInfo info, AdError error)
    {
        controller.Ended(AdFormat.Rewarded);
        controller.LoadRewardedAd();
        // Raised without testing RewardPaidOnScreen, which ShowRewardedAd set to false when this
        // show began.
        AdStatics.Current.RewardedAdEndedWithoutReward.Raise();
    }

    void RewardReceived(AdInfo info, AdReward reward)
    {
        // Must be set before the handlers run: the ad is still on screen, and a handler calling
        // ShowRewardedAd now gets false instead of a promise of a reward already paid.
        controller.RewardPaidOnScreen = true;
        AdStatics.Current.RewardedAdDone.Raise();
        controller.CallLater(nameof(AdMediationController.ResetAdShowVar), ResetShowDelay);
    }

    void RewardedHidden(AdInfo info)
    {
        Log.Info("Rewarded ad dismissed");
        controller.Ended(AdFormat.Rewarded);
        controller.LoadRewardedAd();
        controller.CallLater(nameof(AdMediationController.ResetAdShowVar), ResetShowDelay);
        // An ad closed after paying raises nothing here, since RewardedAdDone has already run. The
        // flag has to be read before the next line clears it.
        if (!controller.RewardPaidOnScreen) AdStatics.Current.RewardedAdEndedWithoutReward.Raise();
        controller.RewardPaidOnScreen = false;
    }

    // Rewarded interstitial.
    void RewardedInterstitialLoaded(AdInfo info) => controller.rewardedInterstitialRetryAttempt = 0;

    void RewardedInterstitialLoadFailed(string unit, AdError error)
    {
        Log.Info($"Rewarded interstitial ad failed to load with error code: {error.Number}");
        RetryLater(ref controller.rewardedInterstitialRetryAttempt, nameof(AdMediationController.LoadRewardedInterstitialAd));
    }

    void RewardedInterstitialEnded(AdInfo info) => controller.Ended(AdFormat.RewardedInterstitial);

    void RewardedInterstitialDisplayFailed(AdInfo info, AdError error) => controller.Ended(AdFormat.RewardedInterstitial);

    // Banner.
    void BannerLoaded(AdInfo info) => Log.Info("Banner ad loaded");

    void BannerLoadFailed(string unit, AdError error) => Log.Info($"Banner ad failed to load with error code: {error.Name}");

    void BannerClicked(AdInfo info) => Log.Info("Banner ad clicked");

    // App-open.
    void AppOpenHidden(AdInfo info)
    {
        controller.Ended(AdFormat.AppOpen);
        // Requests the next ad straight after the close, so one can be ready by the next resume.
        _ads.AppOpen.Load(Units.AppOpenUnit);
    }

    void AppOpenDisplayFailed(AdInfo info, AdError error) => controller.Ended(AdFormat.AppOpen);

    /// <summary>
    /// Shared by the interstitial, rewarded, banner and app-open channels; the network code is read
    /// from the controller at each payment, so a changed value applies from the next one.
    /// </summary>
    void RevenuePaid(AdInfo info) => AdRevenueReporter.Report(info, _ads, Units, controller.admediationNetwork);
}
