/*
 * Runs the services showcase on a headless host that each test instance owns and disposes. One
 * test lets the scripted run play out and compares the frames on which the ad was shown and
 * rewarded, one enters through the loading scene, and one uses the keyboard. Frame numbers carry
 * the ordering checks, since an ad must come after the loading screen and a reward after its ad.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using Dorsk.Kits;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Scenes.Checks;

public sealed class ServicesShowcaseTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public ServicesShowcaseTests() => GameScenes.Register(_host.Runtime.Scenes, new GameSceneOptions());

    [Fact]
    public void A_scripted_run_shows_a_rewarded_ad_and_receives_the_reward_on_a_later_frame()
    {
        _host.Runtime.Scenes.Load(SceneNames.ServicesShowcase);
        var script = World.FindFirst<ShowcaseScript>()!;

        _host.RunFor(8f);

        // The lower bound rejects a frame number that was left at zero or below, so the ad must
        // really have been shown, and early in the run.
        Assert.InRange(script.shownOnFrame, 1, 60);
        Assert.True(script.rewardedOnFrame > script.shownOnFrame);
        Assert.True(_host.Capture.Contains($"Showcase: reward of 1 coins received on frame {script.rewardedOnFrame}"));
        Assert.True(AdService.Of(_host.Runtime).Banners.IsShown(ShowcaseScript.BannerUnit));
        Assert.True(World.FindFirst<NavigationMarkerSystem>()!.IsShowing);
        Assert.NotNull(World.FindObject(MiniMap.CameraName));
        Assert.Empty(_host.Capture.Errors);
    }

    [Fact]
    public void The_loading_scene_opens_the_showcase_behind_the_loading_screen_and_no_ad_shows_over_it()
    {
        var loader = Kits.SceneLoader.Of(_host.Runtime);
        _host.Runtime.Scenes.Load(SceneNames.ServicesLoading);
        int doneOnFrame = -1;
        // Attached before any frame is run, so the frame noted is the one on which loading
        // finished.
        loader.Finished += _ => doneOnFrame = _host.Clock.FrameCount;

        _host.RunFor(1f);
        Assert.True(loader.LoadingScreenShown);
        // The showcase is already the active scene while the loading screen still covers it; that
        // overlap is when an ad must hold back.
        Assert.Equal(SceneNames.ServicesShowcase, _host.Runtime.Scenes.ActiveScene.Name);
        Assert.False(AdService.Of(_host.Runtime).IsAdShowing);
        _host.RunFor(ServicesLoading.LoadingSeconds + 1f);

        Assert.False(loader.LoadingScreenShown);
        Assert.True(World.FindFirst<ShowcaseScript>()!.shownOnFrame > doneOnFrame);
    }

    [Fact]
    public void M_opens_and_closes_the_large_map_and_R_reloads_behind_the_loading_screen()
    {
        var script = new ScriptedInput(_host.Runtime);
        _host.Runtime.Scenes.Load(SceneNames.ServicesShowcase);
        _host.Step();
        var map = World.FindFirst<MiniMap>()!;

        script.Tap(KeyCode.M);
        _host.Step();
        Assert.True(map.IsLargeMapOpen);
        script.Tap(KeyCode.M);
        _host.Step();
        Assert.False(map.IsLargeMapOpen);

        script.Tap(KeyCode.R);
        _host.Step();
        Assert.True(Kits.SceneLoader.Of(_host.Runtime).LoadingScreenShown);
        _host.RunFor(2f);
        // The variable was used above and not reassigned, so this is true only through the
        // engine's own equality, which treats a destroyed object as null. A plain reference check
        // would not do here.
        Assert.True(map == null);
        Assert.NotNull(World.FindFirst<MiniMap>());
    }

    public void Dispose() => _host.Dispose();
}
