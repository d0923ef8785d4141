using Dorsk.Engine;

/// <summary>
/// The buttons of the ad test screen. While enabled it keeps a handler on the rewarded notification that does
/// nothing, so a rewarded ad can be watched to its end without anything to pay.
/// </summary>
public sealed class AdsTester : Behaviour
{
    protected override void OnEnabled() => AdMediationController.RewardedAdDoneEvent += OnRewardDone;

    protected override void OnDisabled() => AdMediationController.RewardedAdDoneEvent -= OnRewardDone;

    void OnRewardDone() { }

    public void ShowInterstitial() => AdMediationController.Instance?.ShowInterstitial(AdMediationController.InterstitialPlacement);

    public void ShowRewarded() => AdMediationController.Instance?.ShowRewardedAd(AdMediationController.RewardedPlacement);

    public void ShowBanner() => AdMediationController.Instance?.ShowBanner();

    public void HideBanner() => AdMediationController.Instance?.HideBanner();

    public void ShowMediationDebugger() => AdMediationController.Instance?.ShowMediationDebugger();
}
