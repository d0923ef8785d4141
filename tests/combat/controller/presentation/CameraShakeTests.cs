/*
 * Checks that a camera shake moves the camera and then leaves no trace in its position or field of
 * view. The constructor hangs the camera under a turned rig, and Shake starts a shake on it with
 * given values. The shake remembers its present offset in lastPos and must cancel it when it ends,
 * even if the rig turns or another component places the camera in between. Follow plays that other
 * component, added before or after the shake to cover both run orders. The last test checks a
 * label that turns to the main camera.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

/// <summary>A camera under a turned rig, shaken the way the entity wrapper shakes it.</summary>
public class CameraShakeTests : CombatTest
{
    const float Frame = 0.02f;
    static readonly Vector3 Home = new(0.5f, 1.5f, -4f);
    readonly SceneObject _rig;
    readonly Camera _camera;

    public CameraShakeTests()
    {
        // Rig and camera are both turned, so an offset added in the wrong axes would not cancel
        // and would show as a drift from Home.
        _rig = new SceneObject("Rig");
        _rig.Transform.Rotation = MathX.Euler(10f, 35f, 0f);
        var obj = new SceneObject("Camera", _rig.Transform);
        obj.Transform.LocalPosition = Home;
        obj.Transform.LocalRotation = MathX.Euler(0f, 5f, 0f);
        _camera = obj.Add<Camera>();
        _camera.FieldOfView = 60f;
    }

    Qorix_CameraShake Shake(float duration, float amount, float speed)
    {
        var shake = _camera.Object.GetOrAdd<Qorix_CameraShake>();
        shake.ActivateCameraShake(duration, amount, speed);
        return shake;
    }

    [Theory]
    [InlineData(0.5f, 0.8f, 2f, 0f)]
    [InlineData(1.3f, 2f, 7f, 25f)]
    [InlineData(0.1f, 0.3f, 20f, -40f)]
    public void A_shake_moves_the_camera_and_leaves_it_where_it_began_with_its_field_of_view(float duration, float amount, float speed, float rigTurnPerSecond)
    {
        var shake = Shake(duration, amount, speed);
        Assert.True(shake.isShaking);
        float farthest = 0f;
        // Three spare frames cover the rounding down and the frame that takes the last offset
        // back; half a second gives about 28 frames.
        int frames = (int)(duration / Frame) + 3;
        for (int i = 0; i < frames; i++)
        {
            // The rig may turn meanwhile: the offsets live in the camera's own axes and still cancel.
            _rig.Transform.Rotation = MathX.Euler(10f, 35f + rigTurnPerSecond * i * Frame, 0f);
            Step(Frame);
            farthest = MathF.Max(farthest, Vector3.Distance(Home, _camera.Transform.LocalPosition));
            Assert.Equal(60f, _camera.FieldOfView, 4);
        }
        // Without this a shake that did nothing would pass the checks below.
        Assert.True(farthest > 1e-3f, "the camera never moved");
        Assert.False(shake.isShaking);
        Assert.True(Vector3.Distance(Home, _camera.Transform.LocalPosition) < 1e-5f);
        // lastPos is the offset still lying on the camera; zero means nothing is left to take
        // back.
        Assert.Equal(Vector3.Zero, shake.lastPos);
    }

    /// <summary>A camera control that places the camera afresh every frame, as a follow does, moving on a little each time.</summary>
    sealed class Follow : Behaviour
    {
        public Vector3 start;
        public Vector3 pace;
        public bool laysShake;
        public int frames;

        /// <summary>
        /// Worked out from the start and the frame count, not from the present position, so an
        /// offset left on the camera cannot add up in it.
        /// </summary>
        public Vector3 Pose => start + pace * frames;

        protected override void OnLateUpdate()
        {
            frames++;
            Transform.LocalPosition = Pose;
            // Placing the camera has just wiped out the offset, so a follow that runs after the
            // shake must have it laid on again in the same frame.
            if (laysShake && Object.Get<Qorix_CameraShake>() is { } shake) shake.LayAfterFollow();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_lies_whole_on_top_of_a_follow_that_places_the_camera_every_frame_and_leaves_it_to_the_follow(bool followFirst)
    {
        var obj = _camera.Object;
        Follow? follow = null;
        if (followFirst) follow = obj.Add<Follow>();
        var shake = obj.GetOrAdd<Qorix_CameraShake>();
        // A follow made after the shake runs after it in the frame, and lays the shake back on once it has placed the camera.
        follow ??= obj.Add<Follow>();
        follow.start = Home;
        follow.pace = new Vector3(0.05f, 0f, 0.02f);
        follow.laysShake = !followFirst;
        Step(Frame);
        shake.ActivateCameraShake(0.6f, 0.8f, 3f);
        float farthest = 0f;
        for (int i = 0; i < 40; i++)
        {
            // The shake lasts 30 of these 40 frames; in the rest lastPos must be zero for the sum
            // to match the plain follow.
            Step(Frame);
            // lastPos is in the camera's own axes, so it is turned by the local rotation before it
            // is added to a place in the rig's axes.
            var expected = follow.Pose + Vector3.Transform(shake.lastPos, _camera.Transform.LocalRotation);
            Assert.True(Vector3.Distance(expected, _camera.Transform.LocalPosition) < 1e-4f, $"frame {i}: the shake is not whole on the follow");
            farthest = MathF.Max(farthest, shake.lastPos.Length());
        }
        Assert.True(farthest > 0.05f, "the shake never showed");
        Assert.False(shake.isShaking);
        Step(Frame);
        Assert.True(Vector3.Distance(follow.Pose, _camera.Transform.LocalPosition) < 1e-5f);
    }

    [Fact]
    public void A_second_shake_during_the_first_is_dropped()
    {
        var shake = Shake(1f, 0.5f, 2f);
        Run(10, Frame);
        shake.ActivateCameraShake(5f, 9f, 1f);
        // An amount of 0.5 became 0.5 in x and y and 0 in z. After 10 frames, 0.2 of the 1 second
        // are gone, so 0.8 must be left; had the second request counted, about 5 would be.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), shake.shakeAmount);
        Assert.Equal(0.8f, shake.shakeDuration, 3);
        // 0.9 seconds outlast the 0.8 that remain of the first shake, but not the five seconds of
        // the dropped one.
        Run(45, Frame);
        Assert.False(shake.isShaking);
        Assert.True(Vector3.Distance(Home, _camera.Transform.LocalPosition) < 1e-5f);
    }

    [Fact]
    public void A_placed_shake_runs_its_default_two_seconds_and_a_disabled_one_takes_no_request()
    {
        var shake = _camera.Object.Add<Qorix_CameraShake>();
        shake.shakeAmount = new Vector3(1f, 1f, 4f);
        // No request is made: a component that is simply added starts shaking by itself. This is
        // one second in, halfway through; the 55 frames below bring it to 2.1 seconds.
        Run(50, Frame);
        Assert.NotEqual(Home, _camera.Transform.LocalPosition);
        Run(55, Frame);
        Assert.True(shake.shakeDuration <= 0f);
        Assert.True(Vector3.Distance(Home, _camera.Transform.LocalPosition) < 1e-5f);
        Assert.Equal(60f, _camera.FieldOfView, 3);

        shake.Enabled = false;
        shake.ActivateCameraShake(1f, 1f, 1f);
        Assert.False(shake.isShaking);
        shake.Enabled = true;
        // Besides a request, raising this flag starts a shake, at the next frame.
        shake.shake = true;
        Step(Frame);
        Assert.True(shake.isShaking);
    }

    [Fact]
    public void The_billboard_faces_the_main_camera_and_rolls_with_it()
    {
        _camera.IsMain = true;
        _rig.Transform.Rotation = MathX.Euler(20f, -60f, 15f);
        var label = new SceneObject("Label");
        label.Transform.Position = new Vector3(3f, 1f, 8f);
        label.Add<Qorix_TurnToCamera>();
        Step(Frame);
        var cam = _camera.Transform;
        // The label looks straight against the camera's view direction, not at the camera's
        // position, so it lies parallel to the screen even when it stands off centre.
        Assert.True(Vector3.Dot(label.Transform.Forward, -cam.Forward) > 0.9999f);
        Assert.True(Vector3.Dot(label.Transform.Up, cam.Up) > 0.9999f);

        // Without an enabled main camera the label must get through a frame without logging an
        // error.
        _camera.Enabled = false;
        Step(Frame);
        Assert.Empty(LogLines.Errors);
    }
}
