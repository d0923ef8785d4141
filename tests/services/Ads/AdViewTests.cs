/*
 * Covers banners and rectangles, the views that stay on screen beside the game. Create starts a
 * load by itself, Show and Hide decide whether the view is drawn, and a placeholder object exists
 * to be found only when it is both loaded and shown. The tests compare the callbacks in a probe
 * with those placeholders.
 */
using Dorsk.Engine;

namespace Dorsk.Services.Tests.Ads;

public class AdViewTests : AdTest
{
    const string BannerUnit = "fedcba9876543210";

    public AdViewTests() => Initialise();

    /// <summary>
    /// Null when either the common parent or the named child is not found, so a test can assert
    /// that nothing is drawn.
    /// </summary>
    SceneObject? Placeholder(string name) => World.FindObject("Ad Stand-in Views")?.Transform.FindChild(name)?.Object;

    [Fact]
    public void A_banner_keeps_its_settings_loads_pays_once_per_load_and_draws_while_shown()
    {
        var probe = Probe(Ads.Banners);
        Ads.Banners.Create(BannerUnit, AdViewPosition.TopCenter);
        Ads.Banners.SetExtraParameter(BannerUnit, "adaptive_banner", "true");
        Ads.Banners.SetBackgroundColor(BannerUnit, new Color(0f, 0f, 0f, 0f));
        Ads.Banners.Show(BannerUnit);
        // Shown but not yet loaded: the load takes 0.5 s, so there is nothing to draw.
        Assert.Null(Placeholder("Banner " + BannerUnit));
        Run(1.5f);

        Assert.Equal(["Loaded " + BannerUnit, "RevenuePaid " + BannerUnit], probe.Calls);
        Assert.Equal("true", Ads.Banners.ExtraParameter(BannerUnit, "adaptive_banner"));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), Ads.Banners.BackgroundColor(BannerUnit));
        var drawn = Placeholder("Banner " + BannerUnit);
        Assert.NotNull(drawn);
        // Anchors run from 0 at the bottom to 1 at the top, so (0.5, 1) is the top centre.
        Assert.Equal(new System.Numerics.Vector2(0.5f, 1f), drawn.Get<UiRect>()!.AnchorMin);

        Ads.Banners.Hide(BannerUnit);
        Run(0.5f);
        Assert.Null(Placeholder("Banner " + BannerUnit));
        // A hidden view takes no click, and the final list of calls confirms that none was
        // reported.
        Assert.False(Ads.ClickView(AdFormat.Banner, BannerUnit));
        // Showing again reuses the loaded ad: it can be clicked at once, and no second Loaded or
        // RevenuePaid follows.
        Ads.Banners.Show(BannerUnit);
        Assert.True(Ads.ClickView(AdFormat.Banner, BannerUnit));
        Run(1f);

        Assert.Equal(["Loaded " + BannerUnit, "RevenuePaid " + BannerUnit, "Clicked " + BannerUnit], probe.Calls);
    }

    [Fact]
    public void A_rectangle_sits_at_the_bottom_centre_and_a_failed_load_draws_nothing()
    {
        var probe = Probe(Ads.Mrecs);
        // Fails just the next rectangle load, so the order of creation decides that mrec-a fails
        // and mrec-b loads.
        Ads.FailNextLoads(AdFormat.Mrec, AdErrorCode.NetworkUnavailable);
        Ads.Mrecs.Create("mrec-a", AdViewPosition.BottomCenter);
        Ads.Mrecs.Show("mrec-a");
        Ads.Mrecs.Create("mrec-b", AdViewPosition.BottomCenter);
        Ads.Mrecs.Show("mrec-b");
        Run(1.5f);

        Assert.Equal(["LoadFailed mrec-a", "Loaded mrec-b", "RevenuePaid mrec-b"], probe.Calls);
        Assert.Equal(("NetworkUnavailable", -1000), (probe.Errors[0].Name, probe.Errors[0].Number));
        Assert.Null(Placeholder("Mrec mrec-a"));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), Placeholder("Mrec mrec-b")!.Get<UiRect>()!.AnchorMin);
    }

    [Fact]
    public void Showing_a_view_that_was_never_created_is_ignored_with_a_warning()
    {
        var probe = Probe(Ads.Banners);

        Ads.Banners.Show("nothing");
        Run(1f);

        Assert.Empty(probe.Calls);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("view …hing, which was never created", StringComparison.Ordinal));
    }
}
