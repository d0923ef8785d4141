using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;

namespace Dorsk.Game.Tests.Scenes;

public class DorskDemoPlayableTests : GameplaySceneTest
{
    [Fact]
    public void The_level_loads_with_its_hub_hero_camera_and_screen()
    {
        SkipTutorial();
        var hub = StartLevel(3);
        Assert.Equal(SceneNames.DemoPlayable, Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Same(hub, GameLoader.instance);
        Assert.True(Player.ActiveInHierarchy);
        Assert.NotNull(Camera.Main);
        Assert.True(Named("Level Canvas").ActiveInHierarchy);
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_hero_walks_and_sprints_along_the_street()
    {
        SkipTutorial();
        StartLevel(5);
        var start = HeroPosition;
        Hold(KeyCode.W, 60);
        float walked = Vector3.Distance(start, HeroPosition);
        Assert.True(walked > 2f, $"walked {walked}");
        Input.Press(KeyCode.LeftShift);
        var before = HeroPosition;
        Hold(KeyCode.W, 60);
        Input.Release(KeyCode.LeftShift);
        float sprinted = Vector3.Distance(before, HeroPosition);
        Assert.True(sprinted > walked, $"sprinted {sprinted} against {walked}");
    }
}
