/*
 * Checks that analytics events become lines of JSON in a log under the data folder, and which
 * events are dropped or kept in memory instead. The tests log through the instance tied to a
 * runtime, then read the file back or look at the counters and recent events. No frame is stepped
 * between the two, so an event must be in the file by the time LogEvent returns.
 */
using System.Text.Json;

namespace Dorsk.Services.Tests.Analytics;

public class AnalyticsTests() : ServiceTest(withDataFolder: true)
{
    Services.Analytics Analytics => Services.Analytics.Of(Host.Runtime);

    /// <summary>
    /// Reads the file afresh on each call; it needs a data folder, since LogPath is null without
    /// one.
    /// </summary>
    string[] FileLines() => File.ReadAllLines(Analytics.LogPath!);

    [Fact]
    public void Events_are_appended_as_one_valid_json_object_per_line_with_parameters_in_order()
    {
        Analytics.LogEvent("Pause_Game");
        Analytics.LogEvent("ModeArena", "level_start", 3);
        Analytics.LogEvent("ad_impression",
            AnalyticsParameter.Of("ad_platform", "Stand-in mediation"),
            AnalyticsParameter.Of("ad_source", "Stand-in network"),
            AnalyticsParameter.Of("ad_unit_name", "0123456789abcdef"),
            AnalyticsParameter.Of("currency", "USD"),
            AnalyticsParameter.Of("value", 0.012),
            AnalyticsParameter.Of("placement", "rewarded_video_show"),
            AnalyticsParameter.Of("country_code", "US"),
            AnalyticsParameter.Of("ad_format", "REWARDED"));

        Assert.Equal(Path.Combine(DataFolder, "analytics", "events.jsonl"), Analytics.LogPath);
        var lines = FileLines();
        Assert.Equal(3, lines.Length);
        var docs = lines.Select(l => JsonDocument.Parse(l)).ToList();
        Assert.Equal(["Pause_Game", "ModeArena", "ad_impression"], docs.Select(d => d.RootElement.GetProperty("name").GetString()));
        Assert.Equal("2026-03-14T09:26:53.000Z", docs[0].RootElement.GetProperty("time").GetString());
        Assert.Equal(3, docs[1].RootElement.GetProperty("parameters").GetProperty("level_start").GetInt64());
        var impression = docs[2].RootElement.GetProperty("parameters");
        // EnumerateObject follows the order of the text, so comparing sequences checks the order
        // of the parameters as well as their names.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "currency", "value", "placement", "country_code", "ad_format"],
            impression.EnumerateObject().Select(p => p.Name));
        Assert.Equal(0.012, impression.GetProperty("value").GetDouble());
        Assert.Equal(3, Analytics.SentCount);
    }

    [Fact]
    public void Nothing_is_sent_while_offline_or_with_collection_off()
    {
        // Each switch is turned back before the other is tried, so the two drops have separate
        // causes. A dropped event only raises NotSentCount; it is not sent later when the switch
        // returns.
        Services.Reachability.Of(Host.Runtime).Online = false;
        Analytics.LogEvent("Pause_Game");
        Services.Reachability.Of(Host.Runtime).Online = true;
        Analytics.CollectionEnabled = false;
        Analytics.LogEvent("Resume_Game");
        Analytics.CollectionEnabled = true;
        Analytics.LogEvent("Restarted_Game");

        Assert.Equal(["Restarted_Game"], Analytics.Recent.Select(e => e.Name));
        Assert.Equal(2, Analytics.NotSentCount);
        Assert.Single(FileLines());
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Awkward_values_and_names_still_give_valid_lines(double value)
    {
        // JSON has no number for NaN or infinity, and a raw newline would split the record in two,
        // so one line that parses shows both were handled. How the value itself is written is left
        // open.
        Analytics.LogEvent("quote\" and \n newline", AnalyticsParameter.Of("value", value), AnalyticsParameter.Of("text", "é\u0001\"}"));

        using var doc = JsonDocument.Parse(Assert.Single(FileLines()));
        Assert.Equal("quote\" and \n newline", doc.RootElement.GetProperty("name").GetString());
        Assert.Equal("é\u0001\"}", doc.RootElement.GetProperty("parameters").GetProperty("text").GetString());
    }

    [Fact]
    public void Without_a_data_folder_events_are_kept_in_memory_only()
    {
        using var host = new Engine.HeadlessHost();
        var memoryOnly = Services.Analytics.Of(host.Runtime);

        memoryOnly.LogEvent("Pause_Game");

        Assert.Null(memoryOnly.LogPath);
        Assert.Single(memoryOnly.Recent);
        // The second host brought its own runtime, so the fixture's is made current again before
        // the test ends.
        Host.Runtime.MakeCurrent();
    }
}
