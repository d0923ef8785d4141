/*
 * Checks the countdown dialog that comes before an interstitial: the text it counts through, where
 * the count ends, and how the level gets its pause, speed and ad interval back. Two tests open the
 * dialog by hand on a running level. The third lets the level open it once a remotely configured
 * interval has passed. In each, the controller starts before the level, and simulated time then
 * moves in steps, so expected moments carry a tolerance of a few frames.
 */
using Dorsk.Engine;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Shell.Ads.Panels;

public sealed class MAdDialogTests : LevelAdsTest
{
    /// <summary>
    /// The colour markup is part of the compared text, so a change to the dialog's formatting fails
    /// these tests too.
    /// </summary>
    static string Count(int t) => $"AD SHOWING IN <color=red>{t}</color>";

    [Fact]
    public void The_count_shows_3_2_1_0_in_half_second_real_ticks_even_while_game_time_stands_still()
    {
        StartController(TypeAdsMax.Inter, c => c._isdirect_adshow = true);
        StartLevel();
        // With game time frozen, the count can reach 0 only if it runs on real time.
        Host.Clock.TimeScale = 0f;

        Dialog.Object.SetActive(true);
        var seen = new List<string> { CountText };
        for (int i = 0; i < 4 * 32; i++)
        {
            Step();
            // Only changes are recorded, so a skipped number or one that comes back breaks the
            // exact sequence asserted below.
            if (CountText != seen[^1]) seen.Add(CountText);
        }

        Assert.Equal([Count(3), Count(2), Count(1), Count(0)], seen);
        Assert.False(Dialog.Object.ActiveSelf);
    }

    public enum Case
    {
        DirectWithAnInterstitial,
        DirectWithNothingReady,
        ThroughTheLoadingPanel,
        ThroughTheLoadingPanelThatAsksForTheInterstitial,
        ThroughTheLoadingPanelWithNothingReady,
        Offline,
        PausedDuringTheCount,
    }

    public static TheoryData<Case, bool, bool, bool> Cases => new()
    {
        // case, an interstitial shows, the loading panel shows, the level is held after the count
        { Case.DirectWithAnInterstitial, true, false, true },
        { Case.DirectWithNothingReady, false, false, false },
        { Case.ThroughTheLoadingPanel, false, true, true },
        { Case.ThroughTheLoadingPanelThatAsksForTheInterstitial, true, true, true },
        { Case.ThroughTheLoadingPanelWithNothingReady, false, true, false },
        { Case.Offline, false, false, false },
        { Case.PausedDuringTheCount, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void At_0_the_count_ends_in_the_interstitial_the_loading_panel_or_nothing(Case c, bool interstitial, bool loading, bool held)
    {
        // The prefix of the case name picks the route, so renaming a case can change its setup.
        // Cases without the prefix, Offline and PausedDuringTheCount included, go direct.
        bool throughLoading = c.ToString().StartsWith("ThroughTheLoadingPanel", StringComparison.Ordinal);
        var controller = StartController(TypeAdsMax.Inter, ads => ads._isdirect_adshow = !throughLoading);
        var level = StartLevel();
        if (c is Case.DirectWithNothingReady or Case.ThroughTheLoadingPanelWithNothingReady) Ads.SetReady(AdFormat.Interstitial, Units.InterstitialUnit, false);
        if (c == Case.ThroughTheLoadingPanelThatAsksForTheInterstitial) Loading.Add<ShowInterOnEnable>();
        if (c == Case.Offline) Reachability.Of(Host.Runtime).Online = false;
        // Half speed makes the later check for 1 meaningful: it passes only if the end of the
        // break restored the scale.
        Host.Clock.TimeScale = 0.5f;
        Run(3f);

        Dialog.Object.SetActive(true);
        if (c == Case.PausedDuringTheCount) level.isPause = true;
        // Three half-second ticks lead from 3 to 0, which is 1.5 s, and one more frame carries the
        // run past the last tick.
        Run(1.5f + Frame);

        Assert.False(Dialog.Object.ActiveSelf);
        // A pause set right after opening ends the count after its first tick: the text stays at 2
        // and the dialog closes without going on to an ad.
        Assert.Equal(c == Case.PausedDuringTheCount ? Count(2) : Count(0), CountText);
        Assert.Equal(loading, Loading.ActiveSelf);
        Assert.Equal(held, level.isPause);
        // An ad appears some time after it is requested, so the showing format is read only after
        // this wait.
        Run(0.5f);
        Assert.Equal(interstitial, Ads.ShowingFormat == AdFormat.Interstitial);
        if (c is Case.DirectWithNothingReady or Case.ThroughTheLoadingPanelWithNothingReady)
        {
            // Nothing will close, so the break ended at once: full speed and a fresh interval.
            Assert.Equal(1f, Host.Clock.TimeScale);
            Assert.InRange(level.tTime, 0f, 0.5f + Frame);
        }
        if (!interstitial) return;

        Run(2f);
        Assert.True(level.isPause);
        Ads.CloseAd();
        Run(1f);
        Assert.False(level.isPause);
        Assert.Equal(1f, Host.Clock.TimeScale);
        // zeroTime marks the start of the ad interval. A value from the last second proves that
        // closing the ad restarted it.
        Assert.InRange(GameTime.Now - level.zeroTime, 0f, 1f);
        // A handler left behind would run again when a later interstitial ends.
        Assert.False(AdStatics.Current.InterstitialDone.HasHandlers);
        Assert.True(controller.IsLoadInterstitial());
    }

    [Fact]
    public void The_interstitial_comes_after_the_remote_interval_and_the_countdown_and_the_interval_then_starts_again()
    {
        File.WriteAllText(Path.Combine(DataFolder, RemoteConfig.FileName), """{"values": {"_AdShowTime2": "12.5", "_isdirect_adshow": true}}""");
        StartController(TypeAdsMax.Inter);
        new SceneObject("Remote Config").Add<RemoteConfig_Script>();
        // The remote value has to reach the controller before the level starts, because the
        // level's adTime is checked straight afterwards.
        Run(1f);
        var level = StartLevel();
        Assert.Equal(12.5f, level.adTime);

        // -1 stands for "not seen yet". The first sighting of the dialog is kept, and the wait
        // ends when the ad is displayed.
        double dialogAt = -1, shownAt = -1;
        Ads.Interstitials.Displayed += _ => shownAt = GameTime.NowPrecise;
        RunUntil(() =>
        {
            if (dialogAt < 0 && Dialog.Object.ActiveSelf) dialogAt = GameTime.NowPrecise;
            return shownAt >= 0;
        }, 20f);

        Assert.InRange(dialogAt - level.zeroTime, 12.5, 12.5 + 2 * Frame);
        // The count (1.5 s) and the stand-in's callback delay.
        Assert.InRange(shownAt - dialogAt, 1.5, 1.5 + Ads.Settings.CallbackDelay + 3 * Frame);
        Assert.True(level.isPause);

        Run(1f);
        Ads.CloseAd();
        Run(0.5f);
        Assert.False(level.isPause);
        // The new interval is again 12.5 s. About 10.5 s after the close the dialog must still be
        // hidden; at about 13.5 s it must be open, and its 1.5 s count has not finished yet.
        Run(10f);
        Assert.False(Dialog.Object.ActiveSelf);
        Run(3f);
        Assert.True(Dialog.Object.ActiveSelf);
    }
}
