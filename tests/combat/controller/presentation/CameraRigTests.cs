/*
 * Checks the camera rig frame by frame: pitch limits, lock-on, zoom and following, then the spine
 * twist of a humanoid hero, and last a complete rig whose camera avoids walls. The Rig helper
 * builds the hero and switches the rig on last; the tests then move the pointer, press keys or
 * raise events on the hero's controller and read the rig's fields and transform. Lock-on is
 * handled within the event call, while movement needs stepped frames. Expected glide and follow
 * distances are speed times frame length, so they depend on the length passed to Step and Run.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

/// <summary>A hero with a controller, a rig following it and a camera five units behind the rig.</summary>
public class CameraRigTests : ControllerTest
{
    const float Frame = 0.02f;
    readonly ScriptedInput _input;

    public CameraRigTests() => _input = new ScriptedInput(Host.Runtime);

    (Qorix_CameraBase Rig, SceneObject Hero) Rig(Quaternion? heroRotation = null, Action<Qorix_CameraBase>? setup = null)
    {
        var hero = Build("Hero", trace: false);
        hero.Transform.LocalRotation = heroRotation ?? Quaternion.Identity;
        var rigObject = new SceneObject("Camera rig");
        // The rig stays inactive until its target and the caller's settings are in place, so it
        // starts up with them and takes its first angles from the hero.
        rigObject.SetActive(false);
        var rig = rigObject.Add<Qorix_CameraBase>();
        rig.followTarget = hero;
        rig.enableQorixIntegration = true;
        setup?.Invoke(rig);
        rigObject.SetActive(true);
        return (rig, hero);
    }

    /// <summary>
    /// Brings the angle into signed form, so that 350 reads as -10 and can be compared with the
    /// limits.
    /// </summary>
    static float Pitch(Transform t) => MathX.SignedAngle(t.EulerAngles.X);

    static float Yaw(Transform t) => MathX.SignedAngle(t.EulerAngles.Y);

    /// <summary>
    /// The first move puts the pointer at a known place and gets a frame of its own, so the second
    /// frame sees a change of exactly dy.
    /// </summary>
    void MovePointer(float dy)
    {
        _input.MoveMouse(new Vector2(640f, 360f));
        Step(Frame);
        _input.MoveMouse(new Vector2(640f, 360f + dy));
        Step(Frame);
    }

    [Theory]
    [InlineData(400f, false, 15f)]
    [InlineData(-400f, false, -15f)]
    [InlineData(400f, true, 30f)]
    [InlineData(-400f, true, -30f)]
    public void Pitch_stays_within_its_limit_and_the_wider_one_while_zoomed(float pointerRise, bool zoomed, float expected)
    {
        var (rig, _) = Rig(setup: r => r.zoomKey = KeyCode.Mouse1);
        if (zoomed) _input.Press(KeyCode.Mouse1);
        MovePointer(pointerRise);
        // The second call sends the pointer back to the middle and out again, so the pitch must
        // return to the same limit and not drift past it.
        MovePointer(pointerRise);

        Assert.Equal(expected, rig.currentYRot, 3);
        Assert.Equal(expected, Pitch(rig.Transform), 2);
    }

    /// <summary>
    /// A pitch of -10 is the same angle as 350; clamped in that form it would jump to the upper
    /// limit of 15. The yaw of -150 checks the same for an angle past a half turn.
    /// </summary>
    [Theory]
    [InlineData(-10f, 30f)]
    [InlineData(10f, -150f)]
    [InlineData(-14f, -90f)]
    public void The_rig_starts_at_its_targets_signed_angles_without_flipping_to_a_limit(float pitch, float yaw)
    {
        var (rig, _) = Rig(MathX.Euler(pitch, yaw, 0f));
        Run(3, Frame);

        Assert.Equal(pitch, rig.currentYRot, 2);
        Assert.Equal(pitch, Pitch(rig.Transform), 2);
        Assert.Equal(yaw, Yaw(rig.Transform), 2);
    }

    /// <summary>
    /// The enemies stand to the left and behind as well as ahead, above and below, so the rig has
    /// to turn in both axes.
    /// </summary>
    [Theory]
    [InlineData(-5f, -1f, 5f)]
    [InlineData(-5f, 1f, -5f)]
    [InlineData(6f, 0.5f, -2f)]
    public void A_target_selected_by_the_followed_controller_is_locked_on_and_its_release_keeps_the_angles(float x, float y, float z)
    {
        var (rig, hero) = Rig();
        var enemy = new SceneObject("Enemy");
        enemy.Transform.Position = new Vector3(x, y, z);
        Step(Frame);

        ControllerOf(hero).RaiseTargetSetEvent(enemy);
        Run(3, Frame);
        Assert.Same(enemy, rig.lockOnTarget);
        var lockedForward = rig.Transform.Forward;
        var toEnemy = Vector3.Normalize(enemy.Transform.Position - rig.Transform.Position);
        // A dot product above 0.9999 means the two directions are less than one degree apart.
        Assert.True(Vector3.Dot(lockedForward, toEnemy) > 0.9999f);

        ControllerOf(hero).RaiseTargetSetEvent(null);
        Assert.Null(rig.lockOnTarget);
        // currentXRot holds the yaw and currentYRot the pitch. On release they must take over the
        // locked angles, or the next frames would swing the rig back to where it looked before the
        // lock.
        Assert.Equal(Yaw(rig.Transform), rig.currentXRot, 2);
        Run(3, Frame);
        Assert.True(Vector3.Dot(lockedForward, rig.Transform.Forward) > 0.9999f, $"the rig turned to {rig.Transform.Forward} after the release");
    }

    [Fact]
    public void The_followed_object_an_inactive_object_and_a_disabled_rig_do_not_lock_on()
    {
        var (rig, hero) = Rig();
        var sleeper = new SceneObject("Sleeper");
        sleeper.SetActive(false);

        rig.SetLockOnTarget(hero);
        Assert.Null(rig.lockOnTarget);
        rig.SetLockOnTarget(sleeper);
        Assert.Null(rig.lockOnTarget);

        // An event raised while the rig is disabled is ignored and not made up for later; after
        // enabling, a new event locks on again.
        rig.Enabled = false;
        ControllerOf(hero).RaiseTargetSetEvent(new SceneObject("Enemy"));
        Assert.Null(rig.lockOnTarget);
        rig.Enabled = true;
        var enemy = new SceneObject("Enemy 2");
        ControllerOf(hero).RaiseTargetSetEvent(enemy);
        Assert.Same(enemy, rig.lockOnTarget);
    }

    [Fact]
    public void Pitch_freezes_while_an_ability_waits_for_a_target_and_a_new_follow_target_moves_the_listening()
    {
        var (rig, hero) = Rig();
        // While the ability waits, the cursor is confined instead of locked so that it can move
        // over the screen, and that movement must not tilt the rig: 300 units up leave the pitch
        // at 0.
        ControllerOf(hero).RaiseAbilityBeforeTargetEvent(1, true);
        MovePointer(300f);
        Assert.Equal(0f, rig.currentYRot, 3);
        Assert.Equal(CursorLock.Confined, Controls.CursorLock);

        ControllerOf(hero).RaiseAbilityBeforeTargetEvent(1, false);
        Assert.Equal(CursorLock.Locked, Controls.CursorLock);
        var other = Build("Ally", trace: false);
        rig.SetFollowTarget(other);
        var enemy = new SceneObject("Enemy");
        // The former hero's events must no longer reach the rig, otherwise its target would be
        // locked on here before the ally has chosen one.
        ControllerOf(hero).RaiseTargetSetEvent(enemy);
        Assert.Null(rig.lockOnTarget);
        ControllerOf(other).RaiseTargetSetEvent(enemy);
        Assert.Same(enemy, rig.lockOnTarget);
    }

    [Fact]
    public void Zooming_glides_for_a_moment_at_its_speed_then_holds_the_zoom_point()
    {
        var (rig, hero) = Rig(setup: r =>
        {
            r.zoomKey = KeyCode.Mouse1;
            r.zoomTargetOffset = new Vector3(10f, 0f, 0f);
        });
        Run(2, Frame);
        Assert.Equal(Vector3.Zero, rig.Transform.Position);

        _input.Press(KeyCode.Mouse1);
        Step(Frame);
        // 13 units per second over a 0.02 second frame is 0.26 units, and ten such frames make
        // 2.6.
        Assert.Equal(13f * Frame, rig.Transform.Position.X, 4);
        Run(9, Frame);
        Assert.Equal(13f * Frame * 10, rig.Transform.Position.X, 3);
        // Gliding alone would have covered only 22 * 0.26 = 5.72 units by now; the rig is at 10
        // because the glide ends after a moment and the rig then sits on the zoom point.
        Run(12, Frame);
        Assert.Equal(new Vector3(10f, 0f, 0f), rig.Transform.Position);
        // A move of 3 units is taken over in a single frame, far more than the 0.26 of the glide,
        // which shows that the point is held and not chased.
        hero.Transform.Position = new Vector3(0f, 0f, 3f);
        Step(Frame);
        Assert.Equal(new Vector3(10f, 0f, 3f), rig.Transform.Position);
    }

    [Fact]
    public void The_rig_follows_at_its_speed_with_the_offset_along_its_own_axes()
    {
        var (rig, hero) = Rig(setup: r =>
        {
            r.followTargetOffset = new Vector3(1f, 2f, 0f);
            r.cameraFollowSpeed = 50f;
        });
        // At 50 units per second the rig covers 1 unit a frame, so five frames are enough for the
        // offset's length of about 2.24.
        Run(5, Frame);
        Assert.Equal(new Vector3(1f, 2f, 0f), rig.Transform.Position);
        hero.Transform.Position = new Vector3(0f, 0f, 20f);
        // The hero jumps 20 units but the rig gains only 1 in this frame; the 30 frames after it
        // cover the rest.
        Step(Frame);
        Assert.Equal(50f * Frame, Vector3.Distance(new Vector3(1f, 2f, 0f), rig.Transform.Position), 3);
        Run(30, Frame);
        Assert.Equal(new Vector3(1f, 2f, 20f), rig.Transform.Position);
    }
}

/// <summary>A humanoid hero without animation, so the spine keeps whatever the rig does to it.</summary>
public class CameraRigSpineTests : CombatTest
{
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void In_first_person_or_zoom_the_spine_twists_by_a_share_of_the_pitch_each_frame(bool firstPerson, bool zoomed, int twists)
    {
        var input = new ScriptedInput(Host.Runtime);
        var hero = new SceneObject("Hero");
        var humanoid = HumanoidRig.Build(hero);
        hero.Add<Animator>().Skeleton = humanoid.Skeleton;
        // The rig takes its starting pitch from the hero, so -7 degrees is in place without moving
        // the pointer.
        hero.Transform.LocalRotation = MathX.Euler(-7f, 0f, 0f);
        var spine = humanoid.Bone(HumanBone.Spine)!;
        var rest = spine.LocalRotation;
        var rigObject = new SceneObject("Rig");
        rigObject.SetActive(false);
        var rig = rigObject.Add<Qorix_CameraBase>();
        rig.followTarget = hero;
        rig.FPSMode = firstPerson;
        rig.zoomKey = KeyCode.Mouse1;
        rigObject.SetActive(true);
        if (zoomed) input.Press(KeyCode.Mouse1);
        // Exactly one frame, because the twist is added anew each frame and a second one would
        // double it.
        Step(0.02f);

        // First person moves the follow target to the head bone; zooming keeps the hero itself.
        Assert.Equal(firstPerson ? humanoid.Bone(HumanBone.Head)!.Object : hero, rig.FollowTarget);
        // The share is the pitch divided by 3.5, so -7 gives -2 degrees about the spine's own X
        // axis, on top of its rest pose.
        var expected = twists == 0 ? rest : rest * MathX.Euler(-7f / 3.5f, 0f, 0f);
        Assert.True(MathX.Angle(expected, spine.LocalRotation) < 0.01f, $"the spine is {MathX.Angle(rest, spine.LocalRotation)}° from rest");
    }
}

/// <summary>
/// Covers the rig as CombatCameraRig.Build assembles it, with its default places and the camera
/// distance component working together.
/// </summary>
public class CombatCameraRigTests : ControllerTest
{
    [Fact]
    public void A_built_rig_follows_its_entity_locks_on_to_its_targets_and_keeps_its_camera_clear_of_walls()
    {
        var hero = Build("Hero", trace: false);
        hero.Transform.Position = new Vector3(2f, 0f, 2f);
        var (rig, distance, camera) = CombatCameraRig.Build(hero);
        Assert.Same(camera, Camera.Main);
        Assert.Same(ControllerOf(hero), rig.followTargetQorix);
        Assert.Equal(MathX.Normalized(CombatCameraRig.DefaultCameraPlace), distance.cameraDirection);

        var wall = new SceneObject("Wall");
        // The wall is 1 thick, so it fills z from -2 to -1. Its near face is 3 units behind the
        // hero at z = 2, which gives both limits checked below: a distance under 3 and a camera z
        // above -1.
        wall.Transform.Position = new Vector3(2f, 1.6f, -1.5f);
        wall.Add<BoxCollider>().Size = new Vector3(6f, 6f, 1f);
        // 2.4 seconds, enough for the rig to reach its offset and for the camera distance to
        // settle.
        Run(120, 0.02f);
        Assert.Equal(new Vector3(2f, 0f, 2f) + CombatCameraRig.DefaultFollowOffset, rig.Transform.Position);
        Assert.True(distance.currentDistance < 3f, $"the camera stays {distance.currentDistance} behind a wall 3 units away");
        Assert.True(camera.Transform.Position.Z > -1f);

        var enemy = new SceneObject("Enemy");
        enemy.Transform.Position = new Vector3(8f, 0f, 9f);
        ControllerOf(hero).RaiseTargetSetEvent(enemy);
        Assert.Same(enemy, rig.lockOnTarget);
    }
}
