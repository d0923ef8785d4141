namespace Dorsk.Services.Tests.Ads;

public class AdInitialisationTests : AdTest
{
    [Fact]
    public void Initialising_needs_a_key_and_reports_once_on_a_later_frame_with_the_country()
    {
        var reports = new List<string>();
        Ads.Initialised += c => reports.Add($"{c.CountryCode} {FrameCount}");

        Ads.Initialise();
        Run(1f);
        Assert.Empty(reports);
        // Without a key the call leaves an error in the log and raises no report, even after a
        // full second.
        Assert.Contains("Ad stand-in: initialise needs an SDK key first", LogLines.Errors);

        Ads.SetSdkKey("a-key-of-the-build");
        Ads.Initialise();
        Ads.Initialise();
        Assert.Empty(reports);
        Run(1f);
        // Calls repeated while the first is pending, and again after it has answered, must not add
        // a second report.
        Ads.Initialise();
        Run(1f);

        // Asked at 1 s, answered at 1.25 s of real time: frame 80 of 1/64 s.
        Assert.Equal(["US 80"], reports);
        Assert.Equal("US", Ads.Configuration!.CountryCode);
        // The key must stay out of the log.
        Assert.DoesNotContain(LogLines.Texts, t => t.Contains("a-key-of-the-build", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_before_initialisation_fails_as_not_initialised()
    {
        var probe = Probe(Ads.Interstitials);

        Ads.Interstitials.Load(Unit);
        Run(1f);

        Assert.Equal(["LoadFailed " + Unit], probe.Calls);
        Assert.Equal(new AdError(AdErrorCode.NotInitialised), probe.Errors.Single());
        Assert.False(Ads.Interstitials.IsReady(Unit));
    }

    [Fact]
    public void The_debugger_lists_every_unit_and_view_with_its_state_by_the_last_characters_of_the_unit()
    {
        Initialise();
        Ads.SetReady(AdFormat.Interstitial, Unit);
        Ads.Banners.Create("banner-1", AdViewPosition.TopCenter);
        Run(1f);

        Ads.ShowMediationDebugger();

        Assert.True(Ads.DebuggerShown);
        Assert.True(LogLines.Contains("Ad stand-in debugger: initialised True, country US"));
        // Only the last four characters of a unit are printed: "cdef" here, and "er-1" for
        // banner-1.
        Assert.True(LogLines.Contains($"  Interstitial …{Unit[^4..]}: ready"));
        Assert.True(LogLines.Contains("  Banner …er-1: loaded, hidden"));
        Assert.DoesNotContain(LogLines.Texts, t => t.Contains(Unit, StringComparison.Ordinal) || t.Contains("banner-1", StringComparison.Ordinal));
    }
}
