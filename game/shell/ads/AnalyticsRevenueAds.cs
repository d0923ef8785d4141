using Dorsk.Services;

/// <summary>Sends a paid impression to analytics as one ad-impression event.</summary>
public static class AnalyticsRevenueAds
{
    public const string Currency = "USD";

    /// <summary>
    /// The event named by the settings, with "ad_platform", "ad_source", "ad_unit_name", "currency", "value",
    /// "placement", "country_code" and "ad_format" in that order.
    /// </summary>
    public static void SendEvent(ImpressionData data, AdMediationSettings? settings = null)
    {
        if (data is null) return;
        settings ??= AdMediationController.Instance?.buildSettings ?? new AdMediationSettings();
        Analytics.Current.LogEvent(settings.ImpressionEventName,
            AnalyticsParameter.Of("ad_platform", settings.PlatformName),
            AnalyticsParameter.Of("ad_source", data.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", data.AdUnitIdentifier),
            AnalyticsParameter.Of("currency", Currency),
            AnalyticsParameter.Of("value", (double)data.Revenue),
            AnalyticsParameter.Of("placement", data.Placement),
            AnalyticsParameter.Of("country_code", data.CountryCode),
            AnalyticsParameter.Of("ad_format", data.AdFormat));
    }
}
