using Dorsk.Engine;

/// <summary>
/// The statics of the advertising code, kept per runtime so that two runtimes (two tests) never share an
/// instance or a handler: the controller, the remote-configuration component and the controller's notifications.
/// </summary>
public sealed class AdStatics : IEngineModule
{
    AdStatics() { }

    public static AdStatics Current => Runtime.Current.GetOrAddModule(static _ => new AdStatics());

    public AdMediationController? Controller;

    public RemoteConfig_Script? RemoteConfigScript;

    /// <summary>The ad-loading panel's close alternates: this one leaves the time scale, the next restores it.</summary>
    public bool AdsFormate;

    /// <summary>A power-refill ad was asked for and has not paid yet.</summary>
    public bool IsRvAdReady;

    /// <summary>The coin-less bonus panel is open.</summary>
    public bool MiniGameAd3;

    public Reward_Manager? RewardManager;

    public rewarded? Rewarded;

    /// <summary>The reward the last power button asked for.</summary>
    public GpRewardHandler.RewardAdType RewardType;

    /// <summary>A rewarded ad granted its reward.</summary>
    public readonly AdNotification RewardedAdDone = new("RewardedAdDoneEvent");

    /// <summary>An interstitial was closed.</summary>
    public readonly AdNotification InterstitialDone = new("instersatitialDone");

    /// <summary>A rewarded ad that started showing ended without its reward: it failed to display or was closed early.</summary>
    public readonly AdNotification RewardedAdEndedWithoutReward = new("RewardedAdEndedWithoutReward");

    // The handlers of the unloaded scene's components would only be skipped from now on; drop them.
    void IEngineModule.SceneUnloaded(Runtime rt, Scene scene)
    {
        RewardedAdDone.PruneDestroyed();
        InterstitialDone.PruneDestroyed();
        RewardedAdEndedWithoutReward.PruneDestroyed();
    }

    public void Shutdown(Runtime rt)
    {
        RewardedAdDone.Clear();
        InterstitialDone.Clear();
        RewardedAdEndedWithoutReward.Clear();
        Controller = null;
        RemoteConfigScript = null;
        AdsFormate = IsRvAdReady = MiniGameAd3 = false;
        RewardManager = null;
        Rewarded = null;
        RewardType = GpRewardHandler.RewardAdType.Power1;
    }
}
