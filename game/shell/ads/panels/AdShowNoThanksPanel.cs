using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Game.Shell;

/// <summary>
/// The power-refill offer: it stops the game and shows the three power counts; a rewarded ad bought through its
/// buttons closes it, and 2 s after it opens an interstitial is asked for, whose close (or the no-thanks button)
/// closes it as well. Either way the level plays on with the interstitial interval started again.
/// </summary>
public sealed class AdShowNoThanksPanel : Behaviour
{
    public const float InterstitialAfterSeconds = 2f;

    public Text? PowerTxt_1;
    public Text? PowerTxt_2;
    public Text? PowerTxt_3;

    /// <summary>A power-refill ad was asked for and has not paid yet.</summary>
    public static bool isRvAd_Ready
    {
        get => AdStatics.Current.IsRvAdReady;
        set => AdStatics.Current.IsRvAdReady = value;
    }

    protected override void OnEnabled()
    {
        isRvAd_Ready = false;
        GameTime.Scale = 0f;
        Show(PowerTxt_1, GameSettings.Power1.Read());
        Show(PowerTxt_2, GameSettings.Power2.Read());
        Show(PowerTxt_3, GameSettings.Power3.Read());
        AdMediationController.RewardedAdDoneEvent += ContinueFunc;
        StartRoutine(InterstitialSoon());
    }

    IEnumerator InterstitialSoon()
    {
        yield return Wait.RealSeconds(InterstitialAfterSeconds);
        AdMediationController.Instance?.ShowInterstitial(AdMediationController.InterstitialPlacement);
        AdMediationController.instersatitialDone += NoThanks_Function;
    }

    public void NoThanks_Function()
    {
        AdMediationController.instersatitialDone -= NoThanks_Function;
        LevelAdBreak.End();
        Object.SetActive(false);
    }

    /// <summary>A rewarded ad paid: the offer is done.</summary>
    public void ContinueFunc()
    {
        LevelAdBreak.End();
        Object.SetActive(false);
    }

    protected override void OnDisabled()
    {
        AdMediationController.RewardedAdDoneEvent -= ContinueFunc;
        AdMediationController.instersatitialDone -= NoThanks_Function;
    }

    static void Show(Text? text, int count)
    {
        if (text != null) text.Content = count.ToString(CultureInfo.InvariantCulture);
    }
}
