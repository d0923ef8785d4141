/*
 * Runs the ad test scene on a headless host and follows its ads from loading to reward. The
 * constructor registers the game's scenes before either test loads one, and xUnit builds a new
 * instance for each test, so no host is shared. RunFor then plays out countdowns and ads in
 * simulated time.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Scenes.AdsTesting;

public sealed class AdsTestingTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public AdsTestingTests() => GameScenes.Register(_host.Runtime.Scenes, new GameSceneOptions());

    [Fact]
    public void The_scene_prepares_every_ad_then_counts_down_into_a_stand_in_interstitial()
    {
        _host.Runtime.Scenes.Load(SceneNames.AdsTesting);
        var ads = AdService.Of(_host.Runtime);
        ads.Settings.CloseAutomatically = true;
        // The dialog is still up after 2.5 seconds and gone after 2 more, so the countdown has to
        // end between those two checks.
        _host.RunFor(2.5f);

        var controller = AdMediationController.Instance!;
        Assert.Equal(Game.Scenes.AdsTesting.AllTypes, controller.TypeAdsUse);
        Assert.True(controller.IsLoadRewardedAd());
        Assert.True(ads.Banners.IsShown(controller.buildSettings.BannerUnit));
        var dialog = World.FindFirst<MAdDialog>()!;
        Assert.True(dialog.Object.ActiveSelf);

        _host.RunFor(2f);
        Assert.False(dialog.Object.ActiveSelf);
        Assert.Equal(AdFormat.Interstitial, ads.ShowingFormat);
        // Runs past the ad's length and its lingering with a second to spare, so the time scale is
        // read after the automatic close.
        _host.RunFor(ads.Settings.AdSeconds + ads.Settings.LingerSeconds + 1f);
        Assert.False(ads.IsAdShowing);
        Assert.Equal(1f, _host.Clock.TimeScale);
        Assert.Empty(_host.Capture.Errors);
    }

    [Fact]
    public void The_free_cash_button_pays_1000_coins_once_the_ad_is_watched()
    {
        _host.Runtime.Scenes.Load(SceneNames.AdsTesting);
        var ads = AdService.Of(_host.Runtime);
        _host.RunFor(1.5f);
        World.FindFirst<AdsTestingOpening>()!.done = true;

        World.FindFirst<WatchVideeoFreeCash>()!.WatchVideo_Function();
        _host.RunFor(ads.Settings.AdSeconds + ads.Settings.LingerSeconds + 1f);

        Assert.Equal(1000, ShellCoins.Read());
    }

    public void Dispose() => _host.Dispose();
}
