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

    /// <summary>A rewarded ad granted its reward.</summary>
    public readonly AdNotification RewardedAdDone = new("RewardedAdDoneEvent");

    /// <summary>An interstitial was closed.</summary>
    public readonly AdNotification InterstitialDone = new("instersatitialDone");

    /// <summary>A rewarded ad that started showing ended without its reward: it failed to display or was closed early.</summary>
    public readonly AdNotification RewardedAdEndedWithoutReward = new("RewardedAdEndedWithoutReward");

    public void Shutdown(Runtime rt)
    {
        RewardedAdDone.Clear();
        InterstitialDone.Clear();
        RewardedAdEndedWithoutReward.Clear();
        Controller = null;
        RemoteConfigScript = null;
    }
}
