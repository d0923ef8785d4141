/// <summary>
/// What the build hands the advertising controller: the SDK key, the ad-unit identifiers, the ad-impression
/// event's name and the platform name it carries. The key and identifiers are credentials of the build: they are
/// passed to the SDK and never written to the log (<see cref="ToString"/> withholds them).
/// </summary>
public sealed class AdMediationSettings
{
    public string SdkKey = "1qdXWPJx_d8ut8pdqsxRpvED5hJRaOvRTYZPNvS-I4k9GvvK9JkmW378D_Cn511CFUBWkNhBm2bd2AG2-B2TFu";
    public string InterstitialUnit = "d0c3f7eb9340051e";
    public string RewardedUnit = "467ab4a36ee0987b";
    public string BannerUnit = "3544242b30e58d65";
    public string AppOpenUnit = "6ec4f3378c19cd58";
    /// <summary>No rewarded-interstitial unit is set up yet: the placeholder stands where its identifier will go.</summary>
    public string RewardedInterstitialUnit = "rewarded-interstitial-unit-not-set";
    public string MrecUnit = "";

    /// <summary>The analytics event every paid impression sends.</summary>
    public string ImpressionEventName = "ad_impression";

    /// <summary>The "ad_platform" parameter of that event.</summary>
    public string PlatformName = "Dorsk Mediation";

    public override string ToString() => "ad mediation settings (key and unit identifiers withheld)";
}
