/*
 * Checks how ads interrupt and resume a running level. StartAds must come before StartLevel, so
 * that the level finds a running controller with the wanted interval, and it turns automatic
 * closing off so a test decides when an ad ends through CloseAd. Each test then advances the host
 * to known moments and checks the panels, the pause state and the time scale.
 */
using Dorsk.Engine;
using Dorsk.Game.Shell;
using Dorsk.Services;

namespace Dorsk.Game.Tests.Scenes;

/// <summary>The gameplay scene with a running advertising controller: the timed ad break and the rewarded pack offer, through the scene's own buttons.</summary>
public class LevelAdsTests : GameplaySceneTest
{
    AdService Ads => AdService.Of(Host.Runtime);

    AdMediationController StartAds(string interval)
    {
        Ads.Settings.CloseAutomatically = false;
        // The interval is handed over as text while the controller is set up; "8" here becomes an
        // adTime of 8 in the hub.
        var controller = AdMediationStart.EnsureRunning(TypeAdsMax.Inter | TypeAdsMax.Reward | TypeAdsMax.Banner, c => c._AdShowTime2 = interval);
        Host.RunFor(1.5f);
        return controller;
    }

    [Fact]
    public void After_the_interval_the_countdown_and_the_loading_panel_bring_the_interstitial_and_closing_it_lets_the_level_play_on()
    {
        SkipTutorial();
        StartAds("8");
        var hub = StartLevel(2);
        Assert.Equal(8f, hub.adTime);
        Assert.True(Ads.Banners.IsShown(AdMediationController.Instance!.buildSettings.BannerUnit));

        // With an interval of 8 the dialog is up at 8.2 seconds, replaced by the loading panel at
        // 9.8, and the interstitial shows at 10.3.
        Host.RunFor(8.2f);
        Assert.True(hub.adDialog!.ActiveSelf);
        Host.RunFor(1.6f);
        Assert.False(hub.adDialog.ActiveSelf);
        Assert.True(Named("Ads Loading").ActiveSelf);
        Assert.True(hub.isPause);
        Host.RunFor(0.5f);
        Assert.Equal(AdFormat.Interstitial, Ads.ShowingFormat);

        Host.RunFor(Ads.Settings.AdSeconds + 0.5f);
        Ads.CloseAd();
        Host.RunFor(0.5f);
        Assert.False(hub.isPause);
        Assert.Equal(1f, GameTime.Scale);
        // The timer has started over after the ad; had it run on, it would stand above 8.
        Assert.InRange(hub.tTime, 0f, 1f);
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void With_no_health_pack_left_the_offer_sells_one_for_a_rewarded_ad_and_closes_soon_after()
    {
        SkipTutorial();
        StartAds("45");
        var hub = StartLevel(2);
        hub.playerHealth = 0f;

        Press("Health Pack Button");
        var offer = hub.HealthRewardedPanel!;
        Assert.True(offer.ActiveSelf);
        Assert.Equal(0f, GameTime.Scale);
        // The button is reached as the parent of its counter label, and it is hidden for as long
        // as the offer is open.
        var packButton = hub.HealthCounter!.Transform.Parent!.Object;
        Assert.False(packButton.ActiveSelf);

        Press("Watch Video");
        Host.RunFor(0.5f);
        Assert.True(Ads.IsAdShowing);
        Host.RunFor(Ads.Settings.AdSeconds + 0.5f);
        Ads.CloseAd();
        Host.RunFor(3f);

        // Compares the hub's count and the stored one together, so a pack given to only one of
        // them fails.
        Assert.Equal((1, 1), (hub.HealthCount, GameSettings.HealthCount.Read()));
        Assert.Equal("1", hub.HealthCounter!.Content);
        Assert.False(offer.ActiveSelf);
        Assert.True(packButton.ActiveSelf);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void Pausing_after_five_seconds_of_play_offers_the_bonus_coins_over_the_pause_panel()
    {
        SkipTutorial();
        StartAds("45");
        var hub = StartLevel(2);
        // One second beyond the five that the offer requires.
        Host.RunFor(6f);

        hub.pauseGameplay();
        Host.Step();
        Assert.True(hub.AdsPanel!.ActiveSelf);
        // The bonus is already stored when the panel appears, before Continue is pressed; both
        // ends of the range, 20 and 49, are allowed.
        Assert.InRange(GameSettings.Coins.Read(), 20, 49);
        Assert.True(MAdDisplay2.isMiniGameAd);
        Host.RunFor(2.2f);
        Press("Continue Button");

        Assert.False(hub.AdsPanel.ActiveSelf);
        Assert.False(MAdDisplay2.isMiniGameAd);
        // Continue closes only the offer, so the game is still paused beneath it.
        Assert.True(hub.PausePanel!.ActiveSelf);
    }
}
