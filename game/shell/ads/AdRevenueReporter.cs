/*
 * Turns one paid impression into a single ImpressionData, sends it to analytics, then sends the
 * attribution service a record built from the same values.
 */
using Dorsk.Engine;
using Dorsk.Services;

/// <summary>Forwards a paid impression to analytics and to the revenue attribution service.</summary>
public static class AdRevenueReporter
{
    public static void Report(AdInfo info, AdService ads, AdMediationSettings settings, string mediationNetwork)
    {
        Log.Info($"{info.FormatLabel} revenue paid");
        string country = ads.Configuration?.CountryCode ?? "";
        string placement = info.Placement ?? "";
        // Revenue is narrowed to float here, and the record below reads data.Revenue back, so both
        // receivers get the same rounded amount.
        var data = new ImpressionData(country, info.NetworkName, info.UnitIdentifier, placement, (float)info.Revenue, info.FormatLabel);
        AnalyticsRevenueAds.SendEvent(data, settings);
        RevenueAttribution.Current.SendAdRevenue(new AdRevenueRecord(info.NetworkName, mediationNetwork, data.Revenue, AnalyticsRevenueAds.Currency,
        [
            new("country", country),
            new("ad_unit", info.UnitIdentifier),
            new("ad_type", info.FormatLabel),
            new("placement", placement),
        ]));
    }
}
