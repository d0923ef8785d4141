/*
 * Follows values from the remote configuration into the fields of the AdMediationController.
 * WriteRemote puts a file of values and a fetch outcome into the data folder, StartWithRemote
 * starts a controller and then the RemoteConfig_Script, and the tests read what arrived. The
 * interval rules of AdShowInterval and the copying done by RemoteAdValues are also called
 * directly, without a fetch. Two intervals matter throughout: 45 stays when nothing is copied,
 * while 30 replaces a fetched text that is unusable.
 */
using System.Globalization;
using System.Text.Json;
using Dorsk.Engine;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Ads;

public sealed class RemoteAdValuesTests : AdsTest
{
    /// <summary>
    /// Columns are the remote text, the text kept and the seconds it reads as. Accepted text is
    /// kept unchanged, even with its spaces. The value 1e39 lies beyond the largest float, about
    /// 3.4e38, so it has no finite reading and becomes 30.
    /// </summary>
    public static TheoryData<string, string, float> Intervals => new()
    {
        { "12.5", "12.5", 12.5f },
        { "45", "45", 45f },
        { "1e2", "1e2", 100f },
        { " 20 ", " 20 ", 20f },
        { "12,5", "30", 30f },
        { "0", "30", 30f },
        { "-5", "30", 30f },
        { "NaN", "30", 30f },
        { "Infinity", "30", 30f },
        { "-Infinity", "30", 30f },
        { "1e39", "30", 30f },
        { "ten", "30", 30f },
        { "", "30", 30f },
        { "1,000", "30", 30f },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void The_interval_text_is_kept_only_when_it_reads_as_a_finite_number_above_0_in_any_language(string remote, string kept, float seconds)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German and French write decimals with a comma. Read by German rules, "12.5" would
            // become 125, so the result must not depend on the current culture.
            foreach (var culture in new[] { "en-US", "de-DE", "fr-FR" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal(kept, AdShowInterval.Sanitise(remote));
                Assert.Equal(seconds, AdShowInterval.Seconds(kept));
            }
        }
        finally
        {
            // The culture belongs to the thread, so it is put back even after a failed check;
            // otherwise later tests could run under it.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Must be called before the RemoteConfig_Script starts, because the fetch takes its values and
    /// its outcome from this file.
    /// </summary>
    void WriteRemote(object values, string outcome = "success") =>
        File.WriteAllText(Path.Combine(DataFolder, RemoteConfig.FileName), JsonSerializer.Serialize(new { values, outcome }));

    AdMediationController StartWithRemote()
    {
        // The controller comes first so that the fetched values have somewhere to go; the second
        // run afterwards gives the fetch time to finish.
        var controller = StartController(TypeAdsMax.None);
        new SceneObject("Remote Config").Add<RemoteConfig_Script>();
        Run(1f);
        return controller;
    }

    [Fact]
    public void A_fetch_copies_every_switch_the_interval_and_the_link_and_starts_collection()
    {
        // The switches arrive as true, "true", 1 and "yes", and each of these forms must read as
        // true.
        WriteRemote(new Dictionary<string, object>
        {
            ["_AdShowTime2"] = "12.5",
            ["_disableAll_ads29"] = true,
            ["_isHomeRestart1"] = "true",
            ["_isdirectgameplay"] = 1,
            ["_isreward_reset_time"] = "yes",
            ["_isdirect_adshow"] = true,
            ["_moregame_Link"] = "https://example.org/more",
        });
        // Switched off beforehand, so that finding it on later proves that the fetch started it.
        Analytics.Of(Host.Runtime).CollectionEnabled = false;

        var c = StartWithRemote();

        Assert.Equal("12.5", c._AdShowTime2);
        Assert.True(c._disableAll_ads29 && c._isHomeRestart1 && c._isdirectgameplay && c._isreward_reset_time && c._isdirect_adshow);
        Assert.Equal("https://example.org/more", c._moregame_Link);
        Assert.True(Analytics.Of(Host.Runtime).CollectionEnabled);
        string[] expected = ["RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!"];
        // Filtering the log keeps its order, so this checks that the three lines came in this
        // sequence and once each.
        Assert.Equal(expected, LogLines.Texts.Where(expected.Contains));
        Assert.Contains(LogLines.Texts, l => l.StartsWith("Remote data loaded and ready (last fetch time ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("12,5")]
    [InlineData("0")]
    [InlineData("NaN")]
    public void A_fetched_interval_that_is_no_usable_number_becomes_30(string remote)
    {
        WriteRemote(new Dictionary<string, object> { ["_AdShowTime2"] = remote });

        var c = StartWithRemote();

        Assert.Equal("30", c._AdShowTime2);
        Assert.Equal(30f, AdShowInterval.Seconds(c._AdShowTime2));
    }

    [Fact]
    public void Keys_the_fetch_does_not_hold_read_as_false_and_an_absent_or_empty_link_keeps_the_store_page()
    {
        WriteRemote(new Dictionary<string, object> { ["_moregame_Link"] = "" });

        // The switch starts as true, so reading false afterwards shows that a missing key
        // overwrites the field instead of leaving it alone.
        var c = StartController(TypeAdsMax.None, c => c._isdirect_adshow = true);
        new SceneObject("Remote Config").Add<RemoteConfig_Script>();
        Run(1f);

        Assert.False(c._isdirect_adshow);
        // A missing interval ends as 30, not as the 45 the controller starts with, because this
        // fetch succeeded and its values were copied.
        Assert.Equal("30", c._AdShowTime2);
        Assert.Equal(Links.Of(Host.Runtime).StorePage, c._moregame_Link);
    }

    /// <summary>
    /// The first line tells how the fetch task ended, the second what the service says of the
    /// fetch. With "pending" the task completes, yet the values are still not taken.
    /// </summary>
    [Theory]
    [InlineData("fail", "Fetch encountered an error.", "Fetch failed for unknown reason")]
    [InlineData("throttle", "Fetch encountered an error.", "Fetch throttled until ")]
    [InlineData("cancel", "Fetch canceled.", "Fetch failed for unknown reason")]
    [InlineData("pending", "Fetch completed successfully!", "Latest Fetch call still pending.")]
    public void A_fetch_that_does_not_succeed_says_why_and_leaves_the_defaults(string outcome, string taskLine, string statusLine)
    {
        // Both values differ from the defaults, so finding 45 and false afterwards proves that
        // nothing was copied.
        WriteRemote(new Dictionary<string, object> { ["_AdShowTime2"] = "12", ["_disableAll_ads29"] = true }, outcome);

        var c = StartWithRemote();

        Assert.Equal(("45", false), (c._AdShowTime2, c._disableAll_ads29));
        Assert.True(LogLines.Contains(taskLine));
        Assert.Contains(LogLines.Texts, l => l.StartsWith(statusLine, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unavailable_service_is_an_error_and_nothing_is_fetched()
    {
        RemoteConfig.Of(Host.Runtime).DependencyStatus = DependencyStatus.UnavailableMissing;
        WriteRemote(new Dictionary<string, object> { ["_AdShowTime2"] = "12" });

        var c = StartWithRemote();

        Assert.Equal("45", c._AdShowTime2);
        Assert.Contains(LogLines.Errors, e => e.Contains("UnavailableMissing", StringComparison.Ordinal));
        Assert.False(LogLines.Contains("Fetching data..."));
    }

    [Fact]
    public void Any_fetched_texts_leave_a_usable_interval_and_a_link_that_is_never_empty()
    {
        var dice = new Random(3701);
        // Holds the characters of numbers, NaN, Infinity and web addresses, and also a no-break
        // space, the Arabic decimal separator and a NUL, so that near-valid texts come up often.
        const string alphabet = "0123456789.,-+eE NaInfity\u00a0\u066b:/htps\0";
        string[] keys = ["_AdShowTime2", "_disableAll_ads29", "_isHomeRestart1", "_isdirectgameplay", "_isreward_reset_time", "_isdirect_adshow", "_moregame_Link"];
        var controller = new SceneObject("Ad Mediation").Add<AdMediationController>();
        string storePage = controller._moregame_Link;
        for (int round = 0; round < 2000; round++)
        {
            var values = new Dictionary<string, string>();
            foreach (var key in keys)
            {
                // Leaves out about one key in four; the others get 0 to 11 characters, so empty
                // texts occur too.
                if (dice.Next(4) == 0) continue;
                var chars = new char[dice.Next(0, 12)];
                for (int i = 0; i < chars.Length; i++) chars[i] = alphabet[dice.Next(alphabet.Length)];
                values[key] = new string(chars);
            }
            // The link is put back each round because an unusable one leaves the field as it was,
            // and a link from an earlier round would otherwise carry over.
            controller._moregame_Link = storePage;

            // A key without a value is answered with an empty text of Static source, which stands
            // for a key the fetch does not hold.
            RemoteAdValues.CopyInto(controller, k => values.TryGetValue(k, out var v) ? new ConfigValue(v, ConfigValueSource.Remote) : new ConfigValue("", ConfigValueSource.Static));

            Assert.True(AdShowInterval.TryRead(controller._AdShowTime2, out float s) && s > 0f && float.IsFinite(s), controller._AdShowTime2);
            Assert.False(string.IsNullOrWhiteSpace(controller._moregame_Link));
        }
    }
}
