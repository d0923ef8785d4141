/*
 * Opens scenes directly, without passing through an earlier one, and checks which lasting managers
 * exist afterwards. The managers are reached through static instances, so the tests compare those
 * references before and after a change of scene and look for a missing instance in a check scene.
 */
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;

namespace Dorsk.Game.Tests.Scenes;

public class PersistentServicesTests : ShellSceneTest
{
    [Theory]
    [InlineData(SceneNames.DemoPlayable)]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.LuckyWheel)]
    public void A_game_scene_opened_on_its_own_starts_the_runs_lasting_managers_first(string scene)
    {
        Open(scene);
        Assert.NotNull(AdMediationController.Instance);
        Assert.Equal(PersistentServices.AdTypes, AdMediationController.Instance!.TypeAdsUse);
        Assert.NotNull(AchievementManager.instance);
        Assert.NotNull(AchievenmentListIngame.instance);
        Assert.Same(AchievenmentListIngame.instance, ShellState.Current.Achievements);
    }

    [Fact]
    public void A_level_opened_on_its_own_runs_its_ad_break_on_the_controllers_interval()
    {
        GameSettings.IsTutorial.Write(1);
        Open(SceneNames.DemoPlayable);
        var level = GameLoader.instance!;
        Assert.Equal(45f, level.adTime);
        // The interval is 45 seconds: after 31 the dialog must still be closed, and 15 more make
        // 46, just past it.
        Run(31f);
        Assert.False(level.adDialog!.ActiveSelf);
        Run(15f);
        Assert.True(level.adDialog.ActiveSelf);
    }

    [Fact]
    public void Loading_another_scene_keeps_the_same_managers()
    {
        Open(SceneNames.MainMenu);
        var ads = AdMediationController.Instance;
        var achievements = AchievementManager.instance;
        Open(SceneNames.DemoPlayable);
        // One step lets the new scene run before the references are compared.
        Step();
        Assert.Same(ads, AdMediationController.Instance);
        Assert.Same(achievements, AchievementManager.instance);
        // The same instance could survive beside a second copy, so the world is searched for
        // exactly one as well.
        Assert.Single(World.FindAll<AchievementManager>());
    }

    [Fact]
    public void Check_scenes_start_no_managers()
    {
        Open(SceneNames.PlatformCheck);
        Assert.Null(AdMediationController.Instance);
        Assert.Null(AchievementManager.instance);
    }
}
