using Dorsk.Engine;

/// <summary>Asks for the interstitial each time its object is switched on.</summary>
public sealed class ShowInterOnEnable : Behaviour
{
    protected override void OnEnabled() => AdMediationController.Instance?.ShowInterstitial(AdMediationController.InterstitialPlacement);
}
