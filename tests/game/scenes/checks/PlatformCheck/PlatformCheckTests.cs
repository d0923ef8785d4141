/*
 * Covers the PlatformCheck scene from two sides. The first class builds the scene with a constant
 * steering vector in place of live input and checks where the capsule, its facing and the camera
 * end up. The second loads the scene through the normal registration and clicks its button with a
 * scripted pointer, reading the counter and its label.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;

namespace Dorsk.Game.Tests.Scenes.Checks;

public class PlatformCheckTests : HeadlessTest
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, -1f)]
    public void The_capsule_goes_where_it_is_steered_and_the_camera_follows_and_looks_at_it(float x, float y)
    {
        // Registering the scene here, with its own steering delegate, is what lets the theory data
        // reach the capsule; x maps to world X and y to world Z.
        Host.Runtime.Scenes.Register(SceneNames.PlatformCheck, _ => PlatformCheck.Build(() => new Vector2(x, y)));
        Host.Runtime.Scenes.Load(SceneNames.PlatformCheck);
        var player = World.FindObject(PlatformCheck.PlayerName)!.Transform;
        var start = player.Position;

        Host.Run(120);

        var moved = player.Position - start;
        var wanted = Vector3.Normalize(new Vector3(x, 0f, y));
        // The displacement is not normalized, so the dot product is the distance covered along the
        // wanted direction and sideways drift adds nothing. For (-1, -1) the wanted vector is
        // about (-0.71, 0, -0.71), so the diagonal must also cover 9 units.
        Assert.True(Vector3.Dot(moved, wanted) > 9f, $"moved {moved}");
        Assert.True(Vector3.Dot(player.Forward, wanted) > 0.99f, $"faces {player.Forward}");
        var cam = Camera.Main!;
        Assert.Equal(Camera.MainCameraName, cam.Name);
        // Aims one unit above the capsule's position, the point expected at the middle of the view
        // to two decimals.
        var seen = cam.WorldToViewport(player.Position + Vector3.UnitY);
        Assert.Equal(0.5f, seen.X, 2);
        Assert.Equal(0.5f, seen.Y, 2);
        Assert.True(player.Object.Get<MeshRenderer>()!.IsVisible);
        Assert.Empty(Host.Capture.Errors);
    }
}

public class PlatformCheckButtonTests : HeadlessTest
{
    [Fact]
    public void Clicks_on_the_button_reach_its_counter_through_the_pointer_path()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Host.Runtime.Scenes.Load(SceneNames.PlatformCheck);
        var script = new ScriptedInput(Host.Runtime);
        var counter = World.FindFirst<ClickCounter>()!;
        Host.Step();
        var rect = counter.Object.Get<UiRect>()!;
        var centre = rect.WorldCenter;

        for (int i = 0; i < 3; i++)
        {
            script.ClickAt(centre);
            Host.Step();
            Host.Step();
        }
        // A click away from the button must leave the count at 3.
        script.ClickAt(new Vector2(20f, 20f));
        Host.Step();

        Assert.Equal(3, counter.clicks);
        Assert.Equal("Clicks: 3", counter.label!.Content);
        Assert.Empty(Host.Capture.Errors);
    }
}
