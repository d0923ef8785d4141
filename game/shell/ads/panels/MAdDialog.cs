using System.Collections;
using System.Globalization;
using Dorsk.Engine;
using Dorsk.Services;

/// <summary>
/// The countdown before a timed interstitial: "AD SHOWING IN 3", 2, 1, 0 in ticks of half a real second. At 0,
/// online, it holds the level and shows the interstitial or, under the remote switch's other setting, the
/// ad-loading panel (which asks for the interstitial itself); the level plays on when the interstitial closes, or at
/// once when there is none to show. Then it closes. Pausing the game during the count closes it without an ad.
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
            LevelAdBreak.Pause();
            AdMediationController.instersatitialDone += ResetTime;
            // The break ends when the interstitial closes; with none on screen and none to come, nothing would end it.
            bool coming = false;
            if (ads is { _isdirect_adshow: true }) coming = ads.ShowInterstitial(AdMediationController.InterstitialPlacement);
            else if (ads is not null)
            {
                adsloading?.SetActive(true);
                coming = ads.OnScreen == AdFormat.Interstitial || ads.IsLoadInterstitial();
            }
            if (!coming) ResetTime();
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
