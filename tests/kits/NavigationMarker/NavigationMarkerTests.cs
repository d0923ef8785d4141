/*
 * Checks where navigation arrows are placed, when they show and which distance they give.
 * ScreenPlacement is tested alone, as a pure calculation from camera and point; the other tests
 * run the whole system, which creates, updates and removes markers during a frame and therefore
 * needs a Step after each change. Nothing shows before Activate is called. The camera and the
 * player start at the origin, with the camera looking along +z, so a target's z is also its
 * distance when it lies straight ahead.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Kits.Tests.NavigationMarker;

public class NavigationMarkerTests : KitTest
{
    readonly Camera _camera;
    readonly Transform _player;
    readonly NavigationMarkerSystem _system;

    public NavigationMarkerTests()
    {
        var camObject = Make(Camera.MainCameraName);
        _camera = camObject.Add<Camera>();
        _camera.FieldOfView = 60f;
        _player = Make("Player").Transform;
        _system = Make("Navigation").Add<NavigationMarkerSystem>();
        _system.PlayerCamera = _camera;
        _system.PlayerTransform = _player;
    }

    NavigationTarget Target(Vector3 at)
    {
        var t = Make("Target").Add<NavigationTarget>();
        // Without the offset the marker aims at the target's own position, which keeps the
        // expected distances whole.
        t.heightOffset = 0f;
        t.Transform.Position = at;
        return t;
    }

    /// <summary>
    /// Turns count anticlockwise from an arrow pointing up: 90 is left, -90 right and 180 down. A
    /// target in view therefore gets 180, an arrow 22 pixels above it pointing down at it. The 56
    /// is the edge margin the test passes in, and y grows upwards.
    /// </summary>
    public static TheoryData<Vector3, bool, float, float, float> Placements => new()
    {
        // world point, on the edge, x, y (pixels; NaN: not checked), arrow turn in degrees
        { new Vector3(0f, 0f, 10f), false, 640f, 360f + 22f, 180f },
        { new Vector3(100f, 0f, 10f), true, 1280f - 56f, 360f, -90f },
        { new Vector3(-100f, 0f, 10f), true, 56f, 360f, 90f },
        { new Vector3(0f, 100f, 10f), true, 640f, 720f - 56f, 0f },
        { new Vector3(0f, -100f, 10f), true, 640f, 56f, 180f },
        // Behind and to the right: still pointed at from the right edge.
        { new Vector3(10f, 0f, -10f), true, 1280f - 56f, float.NaN, -90f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Targets_in_view_get_an_arrow_over_them_and_others_an_arrow_on_the_edge_pointing_the_way(Vector3 world, bool onEdge, float x, float y, float degrees)
    {
        var (pixel, edge, turn) = NavigationMarkerSystem.ScreenPlacement(_camera, world, 1280, 720, 56f);

        Assert.Equal(onEdge, edge);
        Assert.Equal(x, pixel.X, 0.5f);
        if (!float.IsNaN(y)) Assert.Equal(y, pixel.Y, 0.5f);
        // The difference is taken as an angle, so that -180 and 180 count as the same direction.
        Assert.Equal(0f, MathX.DeltaAngle(turn, degrees), 1f);
    }

    [Fact]
    public void Markers_show_only_once_activated_and_while_the_player_flags_are_on()
    {
        var target = Target(new Vector3(0f, 0f, 12f));
        // The two flags are added only in this test; the others show markers without them, so a
        // missing flag does not hide anything.
        var flag = _camera.Object.Add<NavigationPlayerCamera>();
        var controller = _player.Object.Add<NavigationPlayerController>();
        Step();
        Assert.False(_system.IsShowing);
        Assert.Null(_system.MarkerOf(target));

        _system.Activate();
        Step();
        Assert.NotNull(_system.MarkerOf(target));
        Assert.Equal("12 m", _system.DistanceTextOf(target));

        flag.Enabled = false;
        Step();
        Assert.Null(_system.MarkerOf(target));
        // The camera flag goes back on before the controller's goes off, so that each flag is
        // shown to hide the markers by itself.
        flag.Enabled = true;
        controller.Enabled = false;
        Step();
        Assert.False(_system.IsShowing);
        controller.Enabled = true;

        target.Enabled = false;
        Step();
        Assert.Null(_system.MarkerOf(target));
        target.Enabled = true;
        Step();
        Assert.NotNull(_system.MarkerOf(target));

        EngineObject.Destroy(target.Object);
        Step();
        Assert.Null(_system.MarkerOf(target));
    }

    [Fact]
    public void Switching_the_player_to_a_car_measures_from_the_car()
    {
        var target = Target(new Vector3(0f, 0f, 30f));
        var car = Make("Car").Transform;
        car.Position = new Vector3(0f, 0f, 20f);
        _system.Activate();
        Step();
        Assert.Equal("30 m", _system.DistanceTextOf(target));

        _system.PlayerTransform = car;
        Step();

        Assert.Equal("10 m", _system.DistanceTextOf(target));
    }

    [Fact]
    public void Steady_frames_with_moving_markers_allocate_nothing()
    {
        var near = Target(new Vector3(0f, 0f, 12f));
        // This target is behind the camera, so the measured frames also cover an arrow held to the
        // edge.
        Target(new Vector3(50f, 0f, -20f));
        _system.Activate();
        Run(0.5f);
        // Walk through the distances once so every text is cached, then measure the same walk.
        void Walk()
        {
            for (int i = 0; i < 20; i++)
            {
                _player.Position = new Vector3(0f, 0f, i * 0.5f);
                Step();
            }
        }
        Walk();

        Assert.Equal(0, Allocations.FewestBytes(Walk));
        // The walk ends at z 9.5, leaving 2.5 m to the target at 12, which is shown as 2 m.
        Assert.Equal("2 m", _system.DistanceTextOf(near));
    }
}
