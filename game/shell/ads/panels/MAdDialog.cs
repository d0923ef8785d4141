using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Services;

/// <summary>
/// The countdown before a timed interstitial: "AD SHOWING IN 3", 2, 1, 0 in ticks of half a real second. At 0,
/// online, it shows the interstitial (and holds the level until it closes) or, under the remote switch's other
/// setting, the ad-loading panel; then it closes. Pausing the game during the count closes it without an ad.
/// </summary>
public sealed class MAdDialog : Behaviour
{
    public const int Start = 3;
    public const float TickSeconds = 0.5f;
    const string Prefix = "AD SHOWING IN <color=red>";
    const string Suffix = "</color>";
    static readonly string[] s_texts = Enumerable.Range(0, 10).Select(i => Prefix + i.ToString(CultureInfo.InvariantCulture) + Suffix).ToArray();

    public Text? adText;
    /// <summary>The ad-loading panel.</summary>
    public SceneObject? adsloading;
    public int t = Start;

    readonly WaitRealSeconds _tick = Wait.RealSeconds(TickSeconds);

    protected override void OnEnabled()
    {
        t = Start;
        ShowCount();
        StartRoutine(Tick());
    }

    IEnumerator Tick()
    {
        while (true)
        {
            yield return _tick;
            t--;
            ShowCount();
            if (LevelAdBreak.IsPaused)
            {
                Object.SetActive(false);
                yield break;
            }
            if (t <= 0) break;
        }
        if (Reachability.IsOnline)
        {
            var ads = AdMediationController.Instance;
            if (ads is { _isdirect_adshow: true })
            {
                LevelAdBreak.Pause();
                AdMediationController.instersatitialDone += ResetTime;
                // With no interstitial to show nothing would ever end the break: end it now.
                if (!ads.ShowInterstitial(AdMediationController.InterstitialPlacement)) ResetTime();
            }
            else
            {
                adsloading?.SetActive(true);
                LevelAdBreak.Pause();
            }
        }
        Object.SetActive(false);
    }

    /// <summary>The interstitial closed: the level plays on and the interval starts again.</summary>
    public void ResetTime()
    {
        AdMediationController.instersatitialDone -= ResetTime;
        LevelAdBreak.End();
    }

    void ShowCount()
    {
        if (adText != null) adText.Content = t >= 0 && t < s_texts.Length ? s_texts[t] : Prefix + t.ToString(CultureInfo.InvariantCulture) + Suffix;
    }
}
