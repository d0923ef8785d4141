/*
 * Checks that ad revenue reports are kept in the order sent, with their parameters, and that a
 * null report is logged and skipped.
 */
namespace Dorsk.Services.Tests.Attribution;

public class RevenueAttributionTests : ServiceTest
{
    [Fact]
    public void Every_report_is_recorded_in_order_with_its_fields()
    {
        var attribution = RevenueAttribution.Of(Host.Runtime);
        var first = new AdRevenueRecord("Stand-in network", "standin", 0.012f, "USD",
            [new("country", "US"), new("ad_unit", "0123456789abcdef"), new("ad_type", "REWARDED"), new("placement", "rewarded_video_show")]);
        // Differs from the first in revenue alone, so swapped or merged reports would show in the
        // comparison below.
        var second = first with { Revenue = 0.004f };

        attribution.SendAdRevenue(first);
        attribution.SendAdRevenue(second);
        // Null must neither throw nor add an entry: Sent still holds two records.
        attribution.SendAdRevenue(null!);

        Assert.Equal([first, second], attribution.Sent);
        Assert.Equal(["country", "ad_unit", "ad_type", "placement"], attribution.Sent[0].Parameters.Select(p => p.Key));
        Assert.Equal("REWARDED", attribution.Sent[0].Parameter("ad_type"));
        Assert.Null(attribution.Sent[0].Parameter("missing"));
        Assert.True(LogLines.Contains("Attribution stand-in: a missing revenue record was ignored"));
    }
}
