namespace Dorsk.Services;

/// <summary>Controls for tests and scripted runs: readiness, failures, and the ad on screen.</summary>
public sealed partial class AdService
{
    /// <summary>Makes a full-screen unit ready (or not) at once, without a load or a callback.</summary>
    public void SetReady(AdFormat format, string unitId, bool ready = true)
    {
        if (FullScreenOrWarn(format, "a ready flag") is { } ads) ads.SetReady(unitId, ready);
    }

    /// <summary>The next <paramref name="count"/> loads of the format fail with <paramref name="code"/>.</summary>
    public void FailNextLoads(AdFormat format, AdErrorCode code, int count = 1) => Channel(format).FailNextLoads(code, count);

    /// <summary>Every load of the format fails with <paramref name="code"/>; null lets them succeed again.</summary>
    public void FailAllLoads(AdFormat format, AdErrorCode? code) => Channel(format).FailAllLoads(code);

    /// <summary>The next show of a ready unit of the format fails to display with <paramref name="code"/>.</summary>
    public void FailNextDisplay(AdFormat format, AdErrorCode code)
    {
        if (FullScreenOrWarn(format, "a display failure") is { } ads) ads.FailNextDisplay(code);
    }

    FullScreenAds? FullScreenOrWarn(AdFormat format, string what)
    {
        if (format.IsFullScreen()) return FullScreen(format);
        Engine.Log.Warning($"Ad stand-in: {what} for {format} views is ignored; they have no such control");
        return null;
    }

    public bool IsAdShowing => Showing is { Closing: false };

    /// <summary>The format of the ad on screen, or null.</summary>
    public AdFormat? ShowingFormat => Showing is { Closing: false } s ? s.Info.Format : null;

    /// <summary>Pays the reward of the rewarded ad on screen now; false when there is none or it already paid.</summary>
    public bool GrantReward() => Showing is { } s && Grant(s);

    /// <summary>Closes the ad on screen now (before its countdown no reward is paid); false when none shows.</summary>
    public bool CloseAd() => Showing is { } s && Close(s);

    /// <summary>Clicks the ad on screen; false when none shows.</summary>
    public bool ClickAd()
    {
        if (Showing is not { Closing: false } s) return false;
        Click(s);
        return true;
    }

    /// <summary>Clicks a shown banner or rectangle view; false when it is not loaded and shown.</summary>
    public bool ClickView(AdFormat format, string unitId)
    {
        var views = format == AdFormat.Banner ? Banners : format == AdFormat.Mrec ? Mrecs : null;
        if (views?.Get(unitId) is not { Loaded: true, Shown: true } view) return false;
        views.Click(view);
        return true;
    }
}
