/*
 * Checks the open-world level at its broadest: that it loads whole, that the hero moves, and that
 * the harbour steps lead into the water. StartLevel from the base class loads the scene and
 * returns its hub, and the tests then hold keys and compare hero positions.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Kits;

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
        // Sprinting is measured from where the walk ended and over the same count of 60, so the
        // two distances compare directly.
        var before = HeroPosition;
        Hold(KeyCode.W, 60);
        Input.Release(KeyCode.LeftShift);
        float sprinted = Vector3.Distance(before, HeroPosition);
        Assert.True(sprinted > walked, $"sprinted {sprinted} against {walked}");
    }

    [Fact]
    public void Down_the_harbour_steps_the_hero_swims_in_the_water()
    {
        StartLevel(3);
        SkipArrival();
        var front = DorskDemoPlayable.PlanFor(small: true).Waterfront;
        var top = new SceneObject("Top Of The Steps");
        // Starts 1.5 units short of the promenade's far Z edge, beyond which the steps lead to the
        // water.
        top.Transform.Position = new Vector3(front.Promenade.Centre.X, 0.2f, front.Promenade.MaxZ - 1.5f);
        Hub.SetPos(top.Transform);
        Hub.ThirdPersonCam!.Get<CharacterCamera>()!.FollowBehindTarget();
        var swim = Player.Get<SwimAction>()!;
        Input.Press(KeyCode.W);
        // Stops at the first swimming step or after 400, so a hero who gets stuck fails with a
        // position instead of hanging the test.
        for (int i = 0; i < 400 && !swim.isSwimming; i++) Host.Step();
        Input.Release(KeyCode.W);
        Assert.True(swim.isSwimming, $"the hero stands at {HeroPosition}");
        Assert.True(HeroPosition.Z > front.Water.MinZ);
    }
}
