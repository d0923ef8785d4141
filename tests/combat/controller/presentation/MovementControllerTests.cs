/*
 * Checks Qorix_MovementController by pressing scripted keys, raising events and letting frames
 * pass, then reading the walker's transform, the controller's fields and the animator's
 * parameters. The constructor assembles the shared walker, and tests that need other components
 * build a fighter of their own. Several rules depend on time, such as landing pauses, delays and
 * temporary lock-offs. Those tests sample once before and once after the change is due, so the
 * durations they run for matter as much as the assertions.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

/// <summary>
/// A walker on a wide floor: a character capsule with a state manager, an animator with the locomotion parameters
/// and the movement controller, a main camera, and scripted keys and pad.
/// </summary>
public class MovementControllerTests : CombatTest
{
    readonly ScriptedInput _input;

    public MovementControllerTests()
    {
        _input = new ScriptedInput(Host.Runtime);
        Ground(200f);
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        CameraObject = camera.Object;

        Walker = new SceneObject("Walker");
        Walker.Add<CharacterCapsule>();
        Walker.Add<Qorix_StateManager>();
        Animator = Walker.Add<Animator>();
        // Holds the parameters the tests read back. Its one state has no transitions, so nothing
        // uses up a trigger once it is set, and the tests can read triggers like flags.
        var machine = new StateMachine("Locomotion");
        machine.AddFloat("Move");
        machine.AddBool("Jump");
        machine.AddBool("Fall");
        machine.AddFloat("SideStep");
        machine.AddFloat("ForwardStep");
        machine.AddTrigger("JumpTrigger");
        machine.AddTrigger("FallTrigger");
        machine.BaseLayer.AddState("Idle");
        Animator.Controller = machine;
        Mover = Walker.Add<Qorix_MovementController>();
        // Lets the components start and the walker settle on the floor before a test takes its
        // first reading.
        Step();
        Step();
    }

    SceneObject CameraObject { get; }

    SceneObject Walker { get; }

    Animator Animator { get; }

    Qorix_MovementController Mover { get; }

    /// <summary>
    /// Drops the height, so settling on the floor does not count as distance walked.
    /// </summary>
    Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Holds the keys for the given seconds; returns how far the walker went on the ground plane.</summary>
    Vector3 Hold(float seconds, params KeyCode[] keys)
    {
        // The start position is taken a frame after the press, so that frame is not part of the
        // distance. The keys stay down on return; a test that goes on must call Release.
        foreach (var key in keys) _input.Press(key);
        Step();
        var start = Walker.Transform.Position;
        RunSeconds(seconds);
        return Flat(Walker.Transform.Position - start);
    }

    void Release(params KeyCode[] keys)
    {
        foreach (var key in keys) _input.Release(key);
        Step();
    }

    /// <summary>
    /// The yaw turns the camera's axes: at 90 degrees forward is +X and right is -Z, and at -90
    /// degrees backward is +X.
    /// </summary>
    [Theory]
    [InlineData(0f, KeyCode.W, 0f, 1f)]
    [InlineData(90f, KeyCode.W, 1f, 0f)]
    [InlineData(180f, KeyCode.W, 0f, -1f)]
    [InlineData(90f, KeyCode.D, 0f, -1f)]
    [InlineData(-90f, KeyCode.S, 1f, 0f)]
    public void Walking_goes_along_the_turned_cameras_flattened_axes_at_the_walking_speed_and_turns_the_walker_that_way(float cameraYaw, KeyCode key, float x, float z)
    {
        // The pitch of 30 degrees is there to be ignored: if it were kept, the walker would be
        // slowed or pushed into the floor.
        CameraObject.Transform.EulerAngles = new Vector3(30f, cameraYaw, 0f);

        var moved = Hold(1f, key);

        var expected = new Vector3(x, 0f, z);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), expected) > 0.999f, $"moved {moved}");
        // Walking speed is 5 units a second, with room for the frames at either end.
        Assert.InRange(moved.Length(), 4.7f, 5.3f);
        Assert.True(Vector3.Dot(Walker.Transform.Forward, expected) > 0.999f);
        // Move carries the squared input force, 5 * 5 = 25, not the speed.
        Assert.Equal(25f, Animator.GetFloat("Move"), 3);
    }

    [Fact]
    public void Sprinting_uses_the_sprint_speed_and_a_speed_adjustment_adds_to_it()
    {
        var sprint = Hold(1f, KeyCode.W, KeyCode.LeftShift);
        // Shift must be up before the second walk, or sprinting would hide the effect of the
        // adjustment.
        Release(KeyCode.W, KeyCode.LeftShift);
        Assert.InRange(sprint.Length(), 6.6f, 7.4f);

        // 5 + 2 = 7, the sprint speed, so both walks share one range.
        EntityOf(Walker).AdjustMovementSpeed(2f);
        var faster = Hold(1f, KeyCode.W);
        Assert.InRange(faster.Length(), 6.6f, 7.4f);
    }

    [Fact]
    public void A_diagonal_halves_both_axes_and_keeps_the_full_square_of_the_stronger_one()
    {
        _input.Press(KeyCode.W);
        _input.Press(KeyCode.D);
        Step();
        Step();

        // The axes are read from the input manager, so the check holds even if they have not
        // reached 1. At full input both axes give 1 * 5 * 0.5 = 2.5, while the force uses the
        // unhalved axes and stays 25.
        float h = Qorix_InputManager.GetXAxis("Horizontal"), v = Qorix_InputManager.GetYAxis("Vertical");
        Assert.Equal(h * 5f * 0.5f, Mover.inputX, 4);
        Assert.Equal(v * 5f * 0.5f, Mover.inputZ, 4);
        Assert.Equal(MathF.Max(h * h, v * v) * 25f, Mover.inputForce, 3);
    }

    /// <summary>
    /// With no input there is no direction to turn to. Building a rotation from a zero vector could
    /// give NaN, so the result is checked to be finite as well as unchanged.
    /// </summary>
    [Fact]
    public void With_no_input_the_walker_keeps_its_facing_and_no_rotation_turns_invalid()
    {
        Walker.Transform.EulerAngles = new Vector3(0f, 40f, 0f);
        var before = Walker.Transform.Rotation;

        Run(10);

        Assert.Equal(before, Walker.Transform.Rotation);
        Assert.True(MathX.IsFinite(Walker.Transform.Rotation));
        Assert.Equal(Vector3.Zero, Mover.moveDirection);
    }

    [Fact]
    public void The_jump_button_does_nothing_unless_jumping_is_allowed()
    {
        _input.Press(KeyCode.Space);
        // Long enough to pass the landing pause, so the missing jump is down to allowJumping and
        // not to the timer.
        RunSeconds(0.3f);

        Assert.False(Mover.isJumping);
        Assert.InRange(Walker.Transform.Position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void A_jump_rises_lands_after_half_a_second_at_the_earliest_and_a_new_one_waits_for_the_landing_pause()
    {
        Mover.allowJumping = true;
        // The clock starts as if the walker had just landed.
        RunSeconds(0.3f);
        _input.Press(KeyCode.Space);
        Step();
        _input.Release(KeyCode.Space);
        Step();

        Assert.True(Mover.isJumping);
        Assert.True(Animator.GetBool("Jump"));
        // The flag lasts as long as the jump, whereas the trigger marks its start.
        Assert.True(Animator.GetBool("JumpTrigger"));
        float peak = 0f;
        float jumpedAt = Mover.lastJumpTime;
        // The time limit ends the loop if the walker does not land; the assertion after it then
        // fails instead of the run hanging.
        while (Mover.isJumping && GameTime.Now - jumpedAt < 5f)
        {
            Step();
            peak = MathF.Max(peak, Walker.Transform.Position.Y);
        }

        Assert.False(Mover.isJumping);
        Assert.InRange(peak, 4f, 8f);
        // Leaving the ground takes a moment, so a landing seen in the first half second must not
        // end the jump.
        Assert.True(Mover.lastLandTime - jumpedAt > 0.5f);
        Assert.False(Animator.GetBool("Jump"));
        Assert.Equal(0f, Animator.GetFloat("Move"));

        // The key is held from here on. At 0.2 seconds after landing the jump is still refused and
        // by 0.35 it has begun, so the pause ends between the two.
        _input.Press(KeyCode.Space);
        RunSeconds(0.2f);
        Assert.False(Mover.isJumping);
        RunSeconds(0.15f);
        Assert.True(Mover.isJumping);
    }

    /// <summary>
    /// A fall uses isJumping too, so the landing code is shared, but it sets FallTrigger without
    /// the jump key being pressed.
    /// </summary>
    [Fact]
    public void Walking_off_a_high_ledge_plays_the_fall_and_counts_as_a_jump_until_landing()
    {
        var ledge = new SceneObject("Ledge");
        // A box one unit high centred at 5.5 has its top at 6, where the walker is placed, and its
        // edge at z = 2.
        ledge.Transform.Position = new Vector3(0f, 5.5f, 0f);
        ledge.Add<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        Walker.Transform.Position = new Vector3(0f, 6f, 0f);
        Step();

        _input.Press(KeyCode.W);
        float end = GameTime.Now + 3f;
        while (!Mover.isJumping && GameTime.Now < end) Step();

        Assert.True(Mover.isJumping);
        Assert.True(Animator.GetBool("FallTrigger"));
        // The fall has to begin near the edge at z = 2, not while the walker is still well on the
        // ledge.
        Assert.True(Walker.Transform.Position.Z > 1.9f);
        // On past the edge, so the capsule does not rest on its corner.
        RunSeconds(0.3f);
        _input.Release(KeyCode.W);
        end = GameTime.Now + 5f;
        while (Mover.isJumping && GameTime.Now < end) Step();
        Assert.False(Mover.isJumping);
        Assert.InRange(Walker.Transform.Position.Y, -0.05f, 0.1f);
    }

    /// <summary>
    /// Disabling acts at once when no delay is set, while enabling waits for a later frame. The
    /// enable is therefore pending when the second disable arrives and must not take effect
    /// afterwards.
    /// </summary>
    [Fact]
    public void The_state_managers_movement_events_stop_and_free_the_walker_and_a_late_disable_cancels_a_pending_enable()
    {
        var sm = Walker.Get<Qorix_StateManager>()!;
        _input.Press(KeyCode.W);
        Step();

        sm.RaiseDisableMovementEvent();
        Assert.False(Mover.allowMovement);
        var stoppedAt = Walker.Transform.Position;
        // W stays down throughout, so standing still is the work of the flag and not of missing
        // input.
        Run(10);
        Assert.Equal(stoppedAt, Walker.Transform.Position);

        sm.RaiseEnableMovementEvent();
        Assert.False(Mover.allowMovement);
        sm.RaiseDisableMovementEvent();
        // Enough frames for the pending enable to have run, had it not been cancelled.
        Run(3);
        Assert.False(Mover.allowMovement);

        sm.RaiseEnableMovementEvent();
        Run(2);
        Assert.True(Mover.allowMovement);
        Run(10);
        Assert.True(Vector3.Distance(stoppedAt, Walker.Transform.Position) > 0.5f);
    }

    /// <summary>
    /// The mirror of the case above: the disable is due at 0.5 seconds, the enable arrives at 0.2,
    /// and the run goes on to 1.2, well past the time at which the disable would have struck.
    /// </summary>
    [Fact]
    public void An_enable_arriving_while_a_disable_delay_runs_cancels_the_disable()
    {
        Mover.disableMovementDelay = 0.5f;
        var sm = Walker.Get<Qorix_StateManager>()!;

        sm.RaiseDisableMovementEvent();
        RunSeconds(0.2f);
        sm.RaiseEnableMovementEvent();
        RunSeconds(1f);

        Assert.True(Mover.allowMovement);
    }

    /// <summary>
    /// The walker may move again but keeps its facing for a while: still unturned after 0.3
    /// seconds, fully turned by 0.7.
    /// </summary>
    [Fact]
    public void After_movement_was_disabled_the_walker_does_not_turn_for_the_leeway()
    {
        var sm = Walker.Get<Qorix_StateManager>()!;
        sm.RaiseDisableMovementEvent();
        sm.RaiseEnableMovementEvent();
        // Lets the pending enable take effect, so what holds the turn back is the leeway and not
        // disabled movement.
        Run(2);
        var facing = Walker.Transform.Rotation;

        _input.Press(KeyCode.D);
        RunSeconds(0.3f);
        Assert.Equal(facing, Walker.Transform.Rotation);
        RunSeconds(0.4f);
        Assert.True(Vector3.Dot(Walker.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void The_gravity_events_switch_gravity_and_the_animators_root_motion_with_it()
    {
        var sm = Walker.Get<Qorix_StateManager>()!;
        Walker.Transform.Position = new Vector3(0f, 10f, 0f);
        // Gravity acts for this frame, which is why the range below starts a little under 10.
        Step();

        sm.RaiseDisableGravityEvent();
        Assert.False(Mover.allowGravity);
        Assert.False(Animator.ApplyRootMotion);
        RunSeconds(0.5f);
        Assert.InRange(Walker.Transform.Position.Y, 9.8f, 10.01f);

        sm.RaiseEnableGravityEvent();
        Assert.True(Animator.ApplyRootMotion);
        // Free fall over half a second covers more than one unit, enough to bring the walker under
        // 9.
        RunSeconds(0.5f);
        Assert.True(Walker.Transform.Position.Y < 9f);
    }

    [Fact]
    public void Locking_on_faces_the_target_strafes_and_a_dodge_lets_go_of_it_for_a_while()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        // Locking on to itself is refused, as the walker would have no direction to face.
        Mover.LockOnTarget(Walker);
        Assert.Null(Mover.lockOnTarget);

        Mover.LockOnTarget(target);
        // D moves the walker along +X, straight at the target, so the facing it must hold does not
        // change on the way.
        _input.Press(KeyCode.D);
        RunSeconds(0.2f);
        Assert.True(Vector3.Dot(Walker.Transform.Forward, Vector3.UnitX) > 0.999f);
        // While locked on, the animation is driven by the step parameters, so Move has to stay at
        // zero.
        Assert.Equal(0f, Animator.GetFloat("Move"));
        Assert.Equal(25f * Mover.inputX, Animator.GetFloat("SideStep"), 2);

        // The dodge key clears the target but remembers it: tempLocked is true meanwhile, and the
        // same object is back 0.8 seconds later.
        _input.Press(KeyCode.LeftAlt);
        Step();
        _input.Release(KeyCode.LeftAlt);
        Step();
        Assert.Null(Mover.lockOnTarget);
        Assert.True(Mover.tempLocked);
        RunSeconds(0.8f);

        Assert.Same(target, Mover.lockOnTarget);
        Assert.False(Mover.tempLocked);
    }

    /// <summary>
    /// The lock-off would restore the first target when it ends. One set in the meantime takes
    /// precedence, so the restore must not overwrite it a second later.
    /// </summary>
    [Fact]
    public void A_target_set_during_a_lock_off_is_kept()
    {
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        Mover.LockOnTarget(first);

        _input.Press(KeyCode.Mouse1);
        Step();
        _input.Release(KeyCode.Mouse1);
        Step();
        Mover.LockOnTarget(second);
        RunSeconds(1f);

        Assert.Same(second, Mover.lockOnTarget);
    }

    [Fact]
    public void Holding_the_crosshair_key_faces_the_cameras_heading_and_the_cross_off_key_lets_go_of_it()
    {
        Mover.crosshairMode = KeyCode.Mouse1;
        // Mouse1 triggers a lock-off by default, as the test above uses it. Clearing that key
        // leaves the crosshair as the one thing the button does.
        Mover.tempLockOffKey = KeyCode.None;
        CameraObject.Transform.EulerAngles = new Vector3(20f, 120f, 0f);

        _input.Press(KeyCode.Mouse1);
        Run(2);
        Assert.Equal(120f, Walker.Transform.EulerAngles.Y, 2);
        // The camera's pitch of 20 degrees must not tip the walker; the heading alone is taken
        // over.
        Assert.Equal(0f, Walker.Transform.EulerAngles.X, 2);

        // Letting go is done by setting the crosshair key to None for a time, so holding the
        // button has no effect until the key is put back.
        _input.Press(KeyCode.LeftShift);
        Step();
        Assert.Equal(KeyCode.None, Mover.crosshairMode);
        _input.Release(KeyCode.LeftShift);
        RunSeconds(0.8f);
        Assert.Equal(KeyCode.Mouse1, Mover.crosshairMode);
    }

    /// <summary>
    /// The bare object has no state manager either, so each of these lookups has to cope with
    /// finding nothing.
    /// </summary>
    [Fact]
    public void Without_a_capsule_or_an_animator_the_controller_moves_and_animates_nothing_and_fails_nowhere()
    {
        var bare = new SceneObject("Bare");
        bare.Add<Qorix_MovementController>();
        _input.Press(KeyCode.W);
        RunSeconds(0.5f);

        Assert.Equal(Vector3.Zero, bare.Transform.Position);
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>Hit boxes besides the capsule: where each sits, and whether it is switched on.</summary>
    public enum HitBox
    {
        OnTheObject,
        OnTheObjectSwitchedOff,
        OnAChild,
        OnAnInactiveChild,
    }

    /// <summary>
    /// The first value is the message shown on failure and the last the expected DetectCollisions.
    /// Switched-off boxes and those on inactive children do not count; an enabled one, on the
    /// object or an active child, takes over from the capsule.
    /// </summary>
    public static TheoryData<string, HitBox[], bool> Hierarchies => new()
    {
        { "the capsule alone", [], true },
        { "the capsule and a hit box", [HitBox.OnTheObject], false },
        { "the capsule and a hit box on a child", [HitBox.OnAChild], false },
        { "the capsule and a switched-off hit box", [HitBox.OnTheObjectSwitchedOff], true },
        { "the capsule and a hit box on an inactive child", [HitBox.OnAnInactiveChild], true },
        { "the capsule, a switched-off hit box and one on a child", [HitBox.OnTheObjectSwitchedOff, HitBox.OnAChild], false },
    };

    [Theory]
    [MemberData(nameof(Hierarchies))]
    public void The_capsule_detects_collisions_only_while_it_is_the_one_enabled_collider_of_the_hierarchy(string why, HitBox[] boxes, bool detects)
    {
        var fighter = new SceneObject("Fighter");
        // Kept inactive while it is put together, so the controller first wakes with the full set
        // of colliders in place.
        fighter.SetActive(false);
        var capsule = fighter.Add<CharacterCapsule>();
        // Starts from the opposite of the expected value, so a controller that leaves the setting
        // alone fails in every row.
        capsule.DetectCollisions = !detects;
        foreach (var box in boxes)
        {
            var owner = box is HitBox.OnAChild or HitBox.OnAnInactiveChild ? new SceneObject("Hit box", fighter.Transform) : fighter;
            owner.Add<BoxCollider>().Enabled = box != HitBox.OnTheObjectSwitchedOff;
            if (box == HitBox.OnAnInactiveChild) owner.SetActive(false);
        }
        fighter.Add<Qorix_MovementController>();
        fighter.SetActive(true);
        Step();

        Assert.True(detects == capsule.DetectCollisions, why);
    }

    /// <summary>
    /// Both flags start true, so they would turn false if a disabled controller were still
    /// subscribed to either event.
    /// </summary>
    [Fact]
    public void Disabling_the_controller_stops_it_hearing_the_state_manager()
    {
        var sm = Walker.Get<Qorix_StateManager>()!;
        Mover.Enabled = false;

        sm.RaiseDisableMovementEvent();
        sm.RaiseDisableGravityEvent();

        Assert.True(Mover.allowMovement);
        Assert.True(Mover.allowGravity);
    }

    [Fact]
    public void Walking_sprinting_and_locking_on_allocate_nothing_frame_after_frame()
    {
        var others = new List<SceneObject>();
        // Ten walkers stand three units apart from x = -15 to 12, each locked on to the main one,
        // so following a moving target is measured along with sprinting.
        for (int i = 0; i < 10; i++)
        {
            var other = new SceneObject("Walker " + i);
            other.Transform.Position = new Vector3(3f * i - 15f, 0f, 8f);
            other.Add<CharacterCapsule>();
            other.Add<Qorix_StateManager>();
            other.Add<Qorix_MovementController>().lockOnTarget = Walker;
            others.Add(other);
        }
        _input.Press(KeyCode.W);
        _input.Press(KeyCode.D);
        _input.Press(KeyCode.LeftShift);
        // A run beforehand gets one-time allocations, such as those of the first frames, out of
        // the measured part.
        Run(120);

        long allocated = Allocations.FewestBytes(() => Run(30));

        Assert.Equal(0, allocated);
        // Shows that the walker really moved; a controller doing nothing would allocate nothing as
        // well.
        Assert.True(Walker.Transform.Position.Length() > 5f);
    }

    [Fact]
    public void The_controllers_target_becomes_the_lock_on_target_until_it_is_removed_or_the_walker_is_disabled()
    {
        var fighter = new SceneObject("Fighter");
        fighter.SetActive(false);
        fighter.Add<CharacterCapsule>();
        fighter.Add<Qorix_StateManager>();
        var controller = fighter.Add<Qorix_Controller>();
        var mover = fighter.Add<Qorix_MovementController>();
        fighter.SetActive(true);
        var foe = new SceneObject("Foe");

        controller.RaiseTargetSetEvent(foe);
        Assert.Same(foe, mover.lockOnTarget);
        // The fighter itself is ignored as a target and keeps the previous one, whereas null
        // clears it.
        controller.RaiseTargetSetEvent(fighter);
        Assert.Same(foe, mover.lockOnTarget);
        controller.RaiseTargetSetEvent(null);
        Assert.Null(mover.lockOnTarget);

        mover.Enabled = false;
        // The target was already null when the controller was disabled, so a null here means the
        // event was not heard.
        controller.RaiseTargetSetEvent(foe);
        Assert.Null(mover.lockOnTarget);
        mover.Enabled = true;
        controller.RaiseTargetSetEvent(foe);
        Assert.Same(foe, mover.lockOnTarget);
    }

    /// <summary>
    /// W is held the whole time, so both the stop and the walking on come from the hit stop itself.
    /// </summary>
    [Fact]
    public void A_hit_stop_halts_the_walker_through_the_movement_events_and_lets_it_walk_on_afterwards()
    {
        _input.Press(KeyCode.W);
        RunSeconds(0.6f);

        EntityOf(Walker).HitStopMovement();
        Step();
        Assert.False(Mover.allowMovement);
        // The stop works through allowMovement and leaves the capsule enabled, so the walker keeps
        // its collider while halted.
        Assert.True(Walker.Get<CharacterCapsule>()!.Enabled);
        var held = Walker.Transform.Position;
        RunSeconds(0.5f);
        Assert.Equal(held, Walker.Transform.Position);

        // By now 1.2 seconds have passed since the stop. At 5 units a second, a tenth of a second
        // of walking covers the half unit asked for.
        RunSeconds(0.7f);
        Assert.True(Mover.allowMovement);
        Assert.True(Walker.Transform.Position.Z > held.Z + 0.5f);
    }
}
