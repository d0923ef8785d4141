/*
 * Polls the ad services and the coin balance every frame, but rewrites the texts only when
 * something has changed. The yes-or-no facts are packed into one number and compared with the last
 * one shown, while the coins are compared on their own. AdsTestingScreen supplies the text lines.
 */
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Services;

namespace Dorsk.Game.Scenes;

/// <summary>The ad test screen's read-out: whether the SDK is up, which ads are ready, the banner and the coins.</summary>
public sealed class AdsTestingStatus : Behaviour
{
    public Text? sdk;
    public Text? interstitial;
    public Text? rewarded;
    public Text? banner;
    public Text? coins;

    /// <summary>
    /// A start value no ordinary balance equals, so the first update writes the coins line even at
    /// 0.
    /// </summary>
    int _coins = int.MinValue;
    string _coinsText = "";
    /// <summary>
    /// The packed state runs from 0 to 31, so -1 forces the first write.
    /// </summary>
    int _shown = -1;

    protected override void OnUpdate()
    {
        var controller = AdMediationController.Instance;
        var ads = AdService.Current;
        bool online = Reachability.IsOnline;
        // One bit per fact: initialised with an interstitial ready and online gives 1 + 2 + 16 =
        // 19. With no controller yet, the ad bits stay 0.
        int state = (ads.IsInitialised ? 1 : 0) | (controller?.IsLoadInterstitial() == true ? 2 : 0) | (controller?.IsLoadRewardedAd() == true ? 4 : 0)
            | (controller != null && ads.Banners.IsShown(controller.buildSettings.BannerUnit) ? 8 : 0) | (online ? 16 : 0);
        if (state != _shown)
        {
            _shown = state;
            // Being offline is tested first, so it hides a ready SDK.
            Set(sdk, !online ? "SDK  <color=#ff7a66>offline</color>" : (state & 1) != 0 ? "SDK  <color=#8fe388>ready</color>" : "SDK  <color=#ffd166>starting…</color>");
            Set(interstitial, (state & 2) != 0 ? "Interstitial  <color=#8fe388>ready</color>" : "Interstitial  <color=#ffd166>loading…</color>");
            Set(rewarded, (state & 4) != 0 ? "Rewarded  <color=#8fe388>ready</color>" : "Rewarded  <color=#ffd166>loading…</color>");
            Set(banner, (state & 8) != 0 ? "Banner  <color=#8fe388>shown</color>" : "Banner  <color=#b8bcc8>hidden</color>");
        }
        int balance = ShellCoins.Read();
        if (balance != _coins)
        {
            _coins = balance;
            _coinsText = "Coins  <color=#ffd166>" + balance.ToString("N0", CultureInfo.InvariantCulture) + "</color>";
            Set(coins, _coinsText);
        }
    }

    static void Set(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
