/*
 * Runs frames and checks how CameraDirector turns enabled virtual cameras into the pose and field
 * of view of the main camera. The constructor gives each test one main camera and a director with
 * a one-second linear blend; the tests then add virtual cameras and step. Where a test needs the
 * view in place at once, it switches the style to Cut before stepping. Blend tests rely on the
 * one-second length, so that a time in seconds is also the fraction of the blend.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

public class CameraDirectorTests : KitTest
{
    /// <summary>The game's own camera control: it puts the main camera somewhere every late update.</summary>
    sealed class OwnControl : Behaviour
    {
        public Vector3 spot = new(0f, 10f, 0f);
        /// <summary>
        /// Writing the position anew every frame, even while a virtual camera is shown, gives the
        /// director a current view to blend back to.
        /// </summary>
        protected override void OnLateUpdate() => Transform.Position = spot;
    }

    readonly SceneObject _main;
    readonly Camera _camera;
    readonly CameraDirector _director;

    public CameraDirectorTests()
    {
        _main = Make(Camera.MainCameraName);
        _camera = _main.Add<Camera>();
        // Differs from the 40 that Virtual uses by default, so a test can tell the camera's own
        // view from a virtual one.
        _camera.FieldOfView = 50f;
        _director = _main.Add<CameraDirector>();
        _director.blendStyle = CameraBlendStyle.Linear;
        _director.blendSeconds = 1f;
    }

    static VirtualCamera Virtual(string name, int priority, Vector3 position, float fieldOfView = 40f)
    {
        var cam = Make(name).Add<VirtualCamera>();
        cam.priority = priority;
        cam.fieldOfView = fieldOfView;
        cam.Transform.Position = position;
        return cam;
    }

    /// <summary>A live camera chasing a hero, shown by a cut.</summary>
    VirtualCamera Chase(Transform hero, Vector3 offset, bool inWorldSpace)
    {
        // Follow target and offset must be set before the Step, which makes this camera live and
        // places it. The director stays on Cut for the rest of the test.
        var cam = Virtual("Chase", 10, Vector3.Zero);
        cam.follow = hero;
        cam.offset = offset;
        cam.offsetInWorldSpace = inWorldSpace;
        _director.blendStyle = CameraBlendStyle.Cut;
        Step();
        return cam;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Cameras are indexed in creation order. With [10, 10, 10] camera 2 wins as the latest; once
    /// it is disabled, camera 1 takes over.
    /// </summary>
    public static TheoryData<int[], int[], int> Picks => new()
    {
        // priorities by camera, cameras disabled after enabling, the live camera expected (-1: none)
        { [10, 20, 5], [], 1 },
        { [10, 20, 5], [1], 0 },
        { [10, 10, 10], [], 2 },
        { [10, 10, 10], [2], 1 },
        { [10], [0], -1 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_live_camera_is_the_enabled_one_of_highest_priority_and_of_equals_the_latest(int[] priorities, int[] disabled, int expected)
    {
        var cams = priorities.Select((p, i) => Virtual($"V{i}", p, new Vector3(i, 0f, 0f))).ToArray();
        foreach (int i in disabled) cams[i].Enabled = false;
        _director.blendStyle = CameraBlendStyle.Cut;
        Step();

        // An expected index of -1 means both the camera and its object must be null, not left at
        // the last value.
        Assert.Same(expected < 0 ? null : cams[expected], _director.ActiveCamera);
        Assert.Same(expected < 0 ? null : cams[expected].Object, _director.ActiveCameraObject);
        if (expected >= 0) Near(new Vector3(expected, 0f, 0f), _main.Transform.Position);
    }

    /// <summary>
    /// The shares for Ease match a half cosine, (1 - cos(pi * t)) / 2: at t = 0.25 that is (1 -
    /// 0.7071) / 2 = 0.1464. A Cut reaches the full share within a single frame.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 0.5f, 0.5f)]
    [InlineData(CameraBlendStyle.Ease, 0.25f, 0.1464466f)]
    [InlineData(CameraBlendStyle.Ease, 0.5f, 0.5f)]
    [InlineData(CameraBlendStyle.Cut, Frame, 1f)]
    [InlineData(CameraBlendStyle.Linear, 1f, 1f)]
    public void A_change_of_live_camera_blends_pose_and_field_of_view(CameraBlendStyle style, float seconds, float expectedShare)
    {
        // A is cut in first, so that the blend to B starts from a known pose at the origin with a
        // field of view of 40.
        Virtual("A", 10, Vector3.Zero, fieldOfView: 40f);
        _director.blendStyle = CameraBlendStyle.Cut;
        Step();
        Assert.Equal(40f, _camera.FieldOfView);
        var b = Virtual("B", 20, new Vector3(10f, 0f, 0f), fieldOfView: 80f);
        b.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        _director.blendStyle = style;

        Run(seconds); // the frame that sees B go live is the blend's first

        Assert.Same(b, _director.ActiveCamera);
        Near(new Vector3(10f * expectedShare, 0f, 0f), _main.Transform.Position);
        // Half way gives 40 + 40 * 0.5 = 60, with X at 5 and the yaw at 45 degrees.
        Assert.Equal(40f + 40f * expectedShare, _camera.FieldOfView, 3);
        Assert.True(MathX.Angle(MathX.Euler(0f, 90f * expectedShare, 0f), _main.Transform.Rotation) < 0.1f);
        // Blending must be over once the share reaches 1, on the very frame that completes it.
        Assert.Equal(expectedShare < 1f, _director.IsBlending);
    }

    [Fact]
    public void A_following_camera_keeps_its_offset_in_the_targets_axes_and_faces_its_look_target()
    {
        var hero = Make("Hero").Transform;
        var cam = Chase(hero, new Vector3(0f, 2f, -5f), inWorldSpace: false);
        cam.lookAt = hero;
        hero.SetPositionAndRotation(new Vector3(4f, 0f, 0f), MathX.Euler(0f, 90f, 0f));
        Step();

        // Turned by 90 degrees, the hero faces +X, so 5 behind means -5 on X: (4, 0, 0) + (-5, 2,
        // 0) = (-1, 2, 0). From there the hero lies along (5, -2, 0), the direction checked below.
        Near(new Vector3(-1f, 2f, 0f), cam.Transform.Position);
        Near(new Vector3(-1f, 2f, 0f), _main.Transform.Position);
        Near(Vector3.Normalize(new Vector3(5f, -2f, 0f)), _main.Transform.Forward);
    }

    [Fact]
    public void Shaking_the_active_cameras_object_shakes_the_view_and_leaves_a_following_camera_on_its_target()
    {
        var hero = Make("Hero").Transform;
        var cam = Chase(hero, new Vector3(0f, 0f, -5f), inWorldSpace: true);
        hero.TweenPosition(new Vector3(0f, 0f, 20f), 1f);

        // The shake is put on the virtual camera's object, not on the main camera, while the
        // follow logic moves that same object. Both effects have to survive together.
        _director.ActiveCameraObject!.Transform.TweenShakePosition(1f, 0.8f, 10, 90f, false, true);
        float strongest = 0f;
        for (int i = 0; i < 60; i++)
        {
            Step();
            // The offset is in world space, so the undisturbed position is a plain sum, and the
            // distance from it is the shake alone.
            var expected = hero.Position + cam.offset;
            strongest = MathF.Max(strongest, Vector3.Distance(expected, _main.Transform.Position));
        }
        // Gives both one-second tweens time to finish, so that any leftover shift would show.
        Run(0.25f);

        // The lower bound proves that the shake reaches the view. The upper one is the length of a
        // shift of 0.8 on all three axes, about 1.39.
        Assert.InRange(strongest, 0.05f, 0.8f * MathF.Sqrt(3f));
        Near(new Vector3(0f, 0f, 15f), _main.Transform.Position);
    }

    [Fact]
    public void With_no_camera_live_it_blends_back_to_the_games_own_view_and_lets_go()
    {
        var own = _main.Add<OwnControl>();
        Step();
        Near(own.spot, _main.Transform.Position);
        var cut = Virtual("Cutscene", 50, new Vector3(10f, 0f, 0f), fieldOfView: 30f);
        // Longer than the one-second blend, so the cutscene camera is fully in place.
        Run(1.25f);
        Near(new Vector3(10f, 0f, 0f), _main.Transform.Position);
        Assert.Equal(30f, _camera.FieldOfView);

        cut.Object.SetActive(false);
        Run(0.5f);
        // Midway between the cutscene at (10, 0, 0) and the own view at (0, 10, 0); the field of
        // view is likewise midway between 30 and 50.
        Near(new Vector3(5f, 5f, 0f), _main.Transform.Position);
        Assert.Equal(40f, _camera.FieldOfView, 3);
        Run(0.5f);
        Assert.Null(_director.ActiveCamera);
        Assert.False(_director.IsBlending);
        // Nothing in the test sets 50 again, so the director must have remembered the camera's own
        // field of view.
        Assert.Equal(50f, _camera.FieldOfView);

        // With the blend over, the director must write neither value. A change to either has to
        // come through exactly.
        own.spot = new Vector3(1f, 1f, 1f);
        _camera.FieldOfView = 70f;
        Step();
        Assert.Equal(new Vector3(1f, 1f, 1f), _main.Transform.Position);
        Assert.Equal(70f, _camera.FieldOfView);
    }

    [Fact]
    public void A_bad_field_of_view_is_logged_once_and_the_default_is_used()
    {
        var cam = Virtual("Odd", 10, Vector3.Zero, fieldOfView: float.NaN);
        _director.blendStyle = CameraBlendStyle.Cut;
        Run(0.25f);
        Assert.Equal(VirtualCamera.DefaultFieldOfView, _camera.FieldOfView);
        // The quarter second spans many frames, so a single warning shows that it is not repeated
        // for each one.
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'Odd'"));
        Assert.Same(cam, _director.ActiveCamera);
    }

    [Fact]
    public void A_director_without_a_camera_is_logged_and_still_moves_its_object()
    {
        // This object gets a director but no Camera component, so there is a pose to write but no
        // field of view.
        var bare = Make("Bare").Add<CameraDirector>();
        bare.blendStyle = CameraBlendStyle.Cut;
        Virtual("V", 10, new Vector3(3f, 0f, 0f));
        Step();
        Assert.Equal(new Vector3(3f, 0f, 0f), bare.Transform.Position);
        Assert.Contains(LogLines.Texts, l => l.Contains("'Bare' has no camera"));
    }
}
