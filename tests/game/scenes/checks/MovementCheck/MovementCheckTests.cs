/*
 * Drives the MovementCheck scene with scripted keys, mouse and pad, and reads the result from the
 * walker's transform, its movement controller and the main camera. The constructor loads the scene
 * before it attaches the scripted input, then runs 30 frames so that a test starts from a scene
 * already in motion. xUnit builds a new instance per test, so held keys and camera angles do not
 * carry over. The tests compare unit vectors by dot product or by one axis, which makes them
 * independent of walking speed.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using QorixToolkit;

namespace Dorsk.Game.Tests.Scenes.Checks;

public class MovementCheckTests : HeadlessTest
{
    readonly ScriptedInput _input;

    public MovementCheckTests()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Host.Runtime.Scenes.Load(SceneNames.MovementCheck);
        _input = new ScriptedInput(Host.Runtime);
        Host.Run(30);
    }

    /// <summary>
    /// Looked up by name at each use; a walker missing from the scene shows up as a null reference
    /// here, not as a failed assertion.
    /// </summary>
    Transform Walker => World.FindObject(MovementCheck.WalkerName)!.Transform;

    Qorix_MovementController Mover => Walker.Object.Get<Qorix_MovementController>()!;

    [Fact]
    public void The_walker_goes_away_from_the_camera_and_turning_the_camera_with_the_mouse_turns_the_way_forward()
    {
        var start = Walker.Position;
        _input.Press(KeyCode.W);
        Host.RunFor(1f);
        _input.Release(KeyCode.W);
        Host.Run(2);
        // Height is dropped before normalizing so that only the heading counts. Above 0.99 on Z
        // means within about 8 degrees of +Z. A walker that never moved gives a NaN vector, which
        // fails the comparison too.
        var away = Vector3.Normalize(new Vector3(Walker.Position.X - start.X, 0f, Walker.Position.Z - start.Z));
        Assert.True(away.Z > 0.99f, $"went {away}");

        // A quarter turn of the camera: 450 pixels at 0.1 axis units each, 2 degrees a unit.
        _input.MoveMouse(new Vector2(640f, 360f));
        Host.Step();
        // Zeroed after the pointer has been placed, so whatever turn that first move caused is
        // discarded and only 1090 - 640 = 450 pixels count. The resulting 90 degrees take forward
        // from +Z to +X.
        World.FindFirst<OrbitCamera>()!.yaw = 0f;
        _input.MoveMouse(new Vector2(1090f, 360f));
        Host.Step();
        start = Walker.Position;
        _input.Press(KeyCode.W);
        Host.RunFor(1f);

        var turned = Vector3.Normalize(new Vector3(Walker.Position.X - start.X, 0f, Walker.Position.Z - start.Z));
        Assert.True(turned.X > 0.99f, $"went {turned}");
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void The_lock_on_button_faces_the_sparring_figure_and_a_second_press_lets_go()
    {
        var figure = World.FindObject(MovementCheck.FigureName)!;

        // The same key sets and clears the target. The frames in between let the walker turn
        // before its facing is compared.
        _input.Tap(KeyCode.G);
        Host.Run(3);
        Assert.Same(figure, Mover.lockOnTarget);
        var toFigure = Vector3.Normalize(figure.Transform.Position - Walker.Position);
        Assert.True(Vector3.Dot(Walker.Forward, toFigure) > 0.99f);

        _input.Tap(KeyCode.G);
        Host.Run(2);
        Assert.Null(Mover.lockOnTarget);
    }

    [Fact]
    public void Jumping_lifts_the_walker_and_it_lands_on_the_floor_again()
    {
        _input.Press(KeyCode.Space);
        Host.Step();
        _input.Release(KeyCode.Space);
        float peak = 0f;
        // The peak has to be gathered frame by frame, because the position after the loop only
        // tells whether the walker came down again.
        for (int i = 0; i < 180; i++)
        {
            Host.Step();
            peak = MathF.Max(peak, Walker.Position.Y);
        }

        Assert.True(peak > 2f, $"peak {peak}");
        Assert.False(Mover.isJumping);
        Assert.InRange(Walker.Position.Y, -0.05f, 0.1f);
    }

    [Fact]
    public void A_gamepad_walks_the_walker_with_its_left_stick_turns_the_camera_with_its_right_and_jumps_with_its_south_button()
    {
        _input.ConnectPad();
        _input.RightStick(new Vector2(1f, 0f));
        // The exact angle reached in 0.6 seconds does not matter: the camera need only face within
        // about 26 degrees of +X, and the walk is then measured against the heading it really has.
        Host.RunFor(0.6f);
        _input.RightStick(Vector2.Zero);
        Host.Step();
        var camera = Camera.Main!.Transform;
        var flatForward = Vector3.Normalize(new Vector3(camera.Forward.X, 0f, camera.Forward.Z));
        Assert.True(flatForward.X > 0.9f, $"camera faces {flatForward}");

        var start = Walker.Position;
        _input.LeftStick(new Vector2(0f, 1f));
        Host.RunFor(1f);
        _input.LeftStick(Vector2.Zero);
        var moved = Vector3.Normalize(new Vector3(Walker.Position.X - start.X, 0f, Walker.Position.Z - start.Z));
        Assert.True(Vector3.Dot(moved, flatForward) > 0.95f, $"went {moved}");

        Host.Run(20);
        // The button is down for a single frame, and isJumping is read one frame after its
        // release, while the jump is still under way.
        _input.PadButton(PadButton.South, true);
        Host.Step();
        _input.PadButton(PadButton.South, false);
        Host.Step();
        Assert.True(Mover.isJumping);
    }
}
