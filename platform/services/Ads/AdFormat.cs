namespace Dorsk.Services;

/// <summary>The kinds of advertising the stand-in serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
    Banner,
    Mrec,
}

/// <summary>Where a banner or rectangle view sits on the screen.</summary>
public enum AdViewPosition
{
    TopCenter,
    BottomCenter,
}

public static class AdFormats
{
    /// <summary>The format as revenue records and analytics name it.</summary>
    public static string Label(this AdFormat format) => format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.RewardedInterstitial => "REWARDED_INTER",
        AdFormat.AppOpen => "APPOPEN",
        AdFormat.Banner => "BANNER",
        _ => "MREC",
    };

    /// <summary>Formats that pay a reward when watched to the end.</summary>
    public static bool Rewards(this AdFormat format) => format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    /// <summary>Formats that cover the screen while they show.</summary>
    public static bool IsFullScreen(this AdFormat format) => format is not (AdFormat.Banner or AdFormat.Mrec);
}
