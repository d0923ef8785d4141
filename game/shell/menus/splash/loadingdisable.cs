#pragma warning disable CS8981 // the game's own lower-case name, kept letter for letter
using System.Collections;
using Dorsk.Engine;

/// <summary>A loading overlay that, each time it is shown, asks for the interstitial after 0.1 s of real time and closes.</summary>
public sealed class loadingdisable : Behaviour
{
    public const float CloseSeconds = 0.1f;

    /// <summary>Set per scene; not read.</summary>
    public bool IsGpad;

    protected override void OnEnabled() => StartRoutine(ShowAndClose());

    IEnumerator ShowAndClose()
    {
        yield return Wait.RealSeconds(CloseSeconds);
        AdMediationController.Instance?.ShowInterstitial(AdMediationController.InterstitialPlacement);
        Object.SetActive(false);
    }
}
