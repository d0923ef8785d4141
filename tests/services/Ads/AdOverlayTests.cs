/*
 * Tests what the player sees of a full-screen ad: the overlay object, its countdown text and its
 * close button. The constructor initialises the service and turns automatic closing off, so an ad
 * stays up until a test closes it. Show only asks for the ad; the overlay appears some frames
 * later, so tests step the host before they look for it.
 */
using Dorsk.Engine;

namespace Dorsk.Services.Tests.Ads;

public class AdOverlayTests : AdTest
{
    public AdOverlayTests()
    {
        Initialise();
        Ads.Settings.CloseAutomatically = false;
    }

    /// <summary>
    /// Looked up afresh on each use, by child names. It throws while the overlay is missing or
    /// inactive, so use it only once the ad is displayed.
    /// </summary>
    Text Countdown => Overlay!.Transform.FindChild("Panel")!.FindChild("Countdown")!.FindChild("Text")!.Object.Get<Text>()!;

    SceneObject CloseButton => Overlay!.Transform.FindChild("Panel")!.FindChild("Close Ad")!.Object;

    [Fact]
    public void The_overlay_says_it_is_a_stand_in_counts_down_and_offers_close_only_at_the_end()
    {
        LoadReady(Ads.Rewarded);
        var probe = Probe(Ads.Rewarded);
        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        Assert.Null(Overlay);

        // The first callback is Displayed, since the probe was attached after the load had
        // answered.
        RunUntil(() => probe.Calls.Count > 0);
        Assert.True(Overlay!.ActiveInHierarchy);
        var texts = Overlay.GetAllInChildren<Text>().Select(t => t.Content).ToList();
        Assert.Contains("STAND-IN AD  ·  NOT A REAL ADVERTISEMENT", texts);
        Assert.Contains(texts, t => t.Contains("placement \"rewarded_video_show\"", StringComparison.Ordinal));
        Assert.DoesNotContain(texts, t => t.Contains(Unit, StringComparison.Ordinal));

        var shown = new List<string>();
        // Four seconds of 64 frames each, one more than the 3 s countdown, so the final "0" is
        // seen as well.
        for (int i = 0; i < 4 * 64; i++)
        {
            // Notes a text only when it changes, which turns 256 frames into four entries.
            if (shown.Count == 0 || shown[^1] != Countdown.Content) shown.Add(Countdown.Content);
            // Checked for the first two seconds only, which leaves a margin before the countdown
            // ends.
            if (i < 2 * 64) Assert.False(CloseButton.ActiveSelf);
            Step();
        }

        Assert.Equal(["3", "2", "1", "0"], shown);
        Assert.True(CloseButton.ActiveInHierarchy);
    }

    [Fact]
    public void The_close_button_takes_a_pointer_click_and_the_ad_reports_hidden()
    {
        var script = new ScriptedInput(Host.Runtime);
        LoadReady(Ads.Interstitials);
        var probe = Probe(Ads.Interstitials);
        Ads.Interstitials.Show(Unit, "Interstitial_show");
        // 0.25 s until display plus 3 s of countdown is 3.25 s, so the close button is out by now.
        Run(4f);
        Assert.True(Ads.IsAdShowing);

        script.ClickAt(CloseButton.Get<UiRect>()!.WorldCenter);
        Step();
        Run(0.5f);

        Assert.Equal(["Displayed " + Unit, "RevenuePaid " + Unit, "Hidden " + Unit], probe.Calls);
        Assert.Null(Overlay); // closed: the overlay object is inactive, and finding by name sees active objects only
        Assert.False(Ads.IsAdShowing);
    }

    [Fact]
    public void The_overlay_and_the_ad_survive_a_scene_load()
    {
        Host.Runtime.Scenes.Register("First", _ => new SceneObject("First thing"));
        Host.Runtime.Scenes.Register("Second", _ => new SceneObject("Second thing"));
        Host.Runtime.Scenes.Load("First");
        LoadReady(Ads.Rewarded);
        var probe = Probe(Ads.Rewarded);
        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        Run(1f);

        // The scene changes about 0.75 s into the countdown; the 3 s that follow carry it past its
        // end, so the reward is due before CloseAd.
        Host.Runtime.Scenes.Load("Second");
        Run(3f);
        Assert.True(Overlay!.ActiveInHierarchy);
        Assert.True(Ads.CloseAd());
        Run(1f);

        Assert.Equal(["Displayed " + Unit, "RevenuePaid " + Unit, "Reward coins 1 " + Unit, "Hidden " + Unit], probe.Calls);
    }
}

public class AdSteadyFrameTests : AdTest
{
    [Fact]
    public void Frames_while_an_ad_counts_down_allocate_nothing()
    {
        Initialise();
        // Long enough that the countdown is still running throughout the measured frames.
        Ads.Settings.AdSeconds = 30f;
        LoadReady(Ads.Rewarded);
        Ads.Rewarded.Show(Unit, "rewarded_video_show");
        // Gets the display and its callbacks out of the way, as only the steady frames may be
        // measured.
        Run(1.5f);
        Assert.True(Ads.IsAdShowing);

        Assert.Equal(0, Dorsk.TestSupport.Allocations.FewestBytes(() => Run(0.25f)));
    }
}
