/*
 * Drives the splash on simulated time and checks which scene follows it, how its loading text
 * advances and how the loading overlay brings up an interstitial. A test opens the scene or builds
 * its objects first, moves time on with Run, and then reads the active scene, the text or the
 * advertising state.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Shell.Menus;

public class SplashTests : ShellSceneTest
{
    [Fact]
    public void A_first_start_goes_from_the_splash_into_the_tutorial_and_the_next_one_to_the_menu()
    {
        Open(SceneNames.SampleScene);
        Assert.NotNull(AdMediationController.Instance);
        Assert.NotNull(AchievementManager.instance);
        // Half a second short of the wait the splash must still be active; the next 2 s end 1.5 s
        // past it, which leaves time for the scene change.
        Run(SampleScene.WaitSeconds - 0.5f);
        Assert.Equal(SceneNames.SampleScene, ActiveScene);
        Run(2f);
        Assert.Equal(SceneNames.DemoPlayable, ActiveScene);
        Assert.Equal(1, GameSettings.IsTutorialToilet.Read());
        Assert.True(GameLoader.instance!.isTutorial);

        // The tutorial done, the next start of the splash leads to the menu; the lasting managers are the same.
        var ads = AdMediationController.Instance;
        GameSettings.IsTutorial.Write(1);
        Open(SceneNames.SampleScene);
        Run(SampleScene.WaitSeconds + 1.5f);
        Assert.Equal(SceneNames.MainMenu, ActiveScene);
        Assert.Same(ads, AdMediationController.Instance);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void The_splash_shows_its_loading_messages_one_after_another()
    {
        Open(SceneNames.SampleScene);
        var text = Named("Loading Text").Get<Text>()!;
        Assert.Equal(SampleScene.Messages[0], text.Content);
        Run(3.1f);
        Assert.Equal(SampleScene.Messages[1], text.Content);
    }

    [Fact]
    public void Five_loading_messages_show_the_fifth_from_12_seconds_on_and_stay_there()
    {
        var text = new SceneObject("Loading").Add<Text>();
        // Inactive while the component gets its text and strings, so that it first becomes active
        // with both set.
        text.Object.SetActive(false);
        var cycling = text.Object.Add<LoadingText>();
        cycling.text = text;
        cycling.loadingStrings = ["a", "b", "c", "d", "e"];
        text.Object.SetActive(true);
        Assert.Equal("a", text.Content);
        // At 3 s a message the fifth is due at 4 x 3 = 12 s: 11.9 s still shows d, 12.1 s shows e.
        Run(11.9f);
        Assert.Equal("d", text.Content);
        Run(0.2f);
        Assert.Equal("e", text.Content);
        Run(10f);
        Assert.Equal("e", text.Content);
    }

    [Fact]
    public void The_loading_overlay_asks_for_an_interstitial_and_closes_each_time_it_is_shown()
    {
        // The controller and a ready ad must come before the overlay, which asks within its first
        // 0.2 s.
        AdMediationStart.EnsureRunning(PersistentServices.AdTypes);
        AdsReady();
        var overlay = new SceneObject("Overlay");
        overlay.Add<loadingdisable>();
        Run(0.2f);
        Assert.False(overlay.ActiveSelf);
        Assert.True(Ads.IsAdShowing);
    }
}
