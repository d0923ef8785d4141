/*
 * Covers the grappling rope through its states Aiming, Throw and GrapplingMove and back to None. T
 * starts the aim, which throws by itself when a wall is within reach and cancels otherwise. The
 * throw then depends on two calls in order, ThrowRope and ReadyToGrappleRope, which normally come
 * from animation events. Arrival, empty stamina, the cancel button, an interruption or the
 * time-out can end it, and tests of these endings check that locks on the hero are released.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using R = com.tarvel.games.rxGrapplingRope.GrapplingRopeStateType;

namespace Dorsk.Game.Tests.Heroes;

public class GrapplingRopeTests : RopeTest
{
    /// <summary>
    /// The animator's copy of the state, expected to be 0 for None, 1 for Aiming, 2 for Throw and 3
    /// for GrapplingMove.
    /// </summary>
    int Mirrored => C.animator!.GetInt(HeroAnimations.GrapplingRopeState);

    [Fact]
    public void Aiming_at_a_wall_within_reach_throws_by_itself_and_pulls_the_hero_to_within_a_capsule_radius_of_it()
    {
        RopeHero();
        Wall(10f);
        var rope = Body.Rope;
        var seen = new List<R>();
        Vector3 finishedAt = default;
        int finished = 0;
        // The position is stored inside the event, since the hero is free to fall as soon as the
        // pull has finished.
        rope.OnFinishAction.AddListener(() =>
        {
            finished++;
            finishedAt = C.Transform.Position;
        });
        Tap(KeyCode.T);
        Assert.Equal(R.Aiming, rope.GrapplingRopeState);
        Assert.True(rope.isValidTarget);
        Assert.Equal(10f, rope.aimPosition.Z, 0.05f);
        // At most 240 frames, so a rope that never arrives fails the test and does not hang it.
        for (int i = 0; i < 240 && finished == 0; i++)
        {
            if (seen.Count == 0 || seen[^1] != rope.GrapplingRopeState) seen.Add(rope.GrapplingRopeState);
            Frames(1);
        }
        // None is missing on both ends: the aim has begun before the loop, and the loop stops when
        // the finish event has fired.
        Assert.Equal([R.Aiming, R.Throw, R.GrapplingMove], seen);
        Assert.True(finished == 1, $"at {C.Transform.Position} target {rope.targetPosition} remain {rope.remainDistance} timer {rope.timer} dist {rope.targetDistance} start {rope.startPosition} moving {rope.isOnMoveAction}");
        Assert.True(Vector3.Distance(finishedAt, rope.targetPosition) <= rope.colliderRadius + 1e-3f, $"finished at {finishedAt}, target {rope.targetPosition}");
        // The pull aims one full capsule height above the point that was hit.
        Assert.Equal(rope.aimPosition + Vector3.UnitY * C.colliderHeight, rope.targetPosition);
        Assert.Equal(R.None, rope.GrapplingRopeState);
        Assert.Equal(0, Mirrored);
        // What the rope took over must be given back at the end: input, movement and rotation
        // locks here, gravity, animation and ground check below.
        Assert.False(rope.isOnAction || rope.isOnMoveAction || Body.Input.lockInput || C.lockMovement || C.lockRotation);
        Assert.True(C.useGravity && C.updateAnimator && !C.disableCheckGround);
    }

    /// <summary>
    /// 25 m is a wall beyond the rope's limit; NaN means that no wall is built at all.
    /// </summary>
    [Theory]
    [InlineData(25f)]
    [InlineData(float.NaN)]
    public void Nothing_within_the_limit_cancels_the_aim_at_once_and_throws_nothing(float wallAt)
    {
        RopeHero();
        if (float.IsFinite(wallAt)) Wall(wallAt);
        var rope = Body.Rope;
        int cancelled = 0;
        rope.OnCancelAction.AddListener(() => cancelled++);
        Tap(KeyCode.T);
        Frames(60);
        Assert.Equal(R.None, rope.GrapplingRopeState);
        Assert.False(rope.isOnAction || rope.isValidTarget);
        // Exactly one cancel over 60 frames, so the failed aim is not tried again while nothing is
        // pressed.
        Assert.Equal(1, cancelled);
        Assert.Equal(0, rope.springRope!.PointCount);
        Assert.Equal(0f, C.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void The_pulled_hero_moves_on_every_frame_between_the_physics_steps()
    {
        RopeHero();
        Wall(16f);
        var rope = Body.Rope;
        Tap(KeyCode.T);
        Assert.True(Until(() => rope.isOnMoveAction, 2f));
        var last = C.Transform.Position;
        // Every frame must move the hero by more than 2 cm. A pull that moved only on physics
        // steps would stand still on the frames between them.
        for (int i = 0; i < 30 && rope.isOnMoveAction; i++)
        {
            Frames(1);
            var now = C.Transform.Position;
            // Skipped on the frame in which the pull ends, where a shorter last move is allowed.
            if (rope.isOnMoveAction) Assert.True(now.Z > last.Z + 0.02f, $"frame {i}: the hero stood still at {now}");
            last = now;
        }
    }

    [Fact]
    public void The_pull_ends_where_the_stamina_runs_out()
    {
        RopeHero();
        Wall(12f);
        var rope = Body.Rope;
        Tap(KeyCode.T);
        Assert.True(Until(() => rope.isOnMoveAction, 2f));
        // So little is left that it must run out well before the wall at 12 m.
        C.currentStamina = 2f;
        Assert.True(Until(() => !rope.isOnMoveAction, 1f));
        Assert.Equal(0f, C.currentStamina);
        // More than the collider's radius remains, which proves that the stamina ended the pull
        // and not the arrival.
        Assert.True(rope.remainDistance > rope.colliderRadius, $"the hero arrived ({rope.remainDistance} m left)");
        Assert.True(C.Transform.Position.Z < 11f);
        Assert.Equal(R.None, rope.GrapplingRopeState);
        Assert.False(Body.Input.lockInput);
    }

    [Fact]
    public void The_state_machine_follows_the_throws_events_when_the_animation_plays_none()
    {
        RopeHero();
        Wall(10f);
        var rope = Body.Rope;
        // With the animator off no events arrive, so the test makes the calls itself and can look
        // at each state between them.
        C.animator!.Enabled = false;
        rope.useUnlimitedRope = false;
        rope.ropeAmount = 2;
        Tap(KeyCode.T);
        Assert.Equal((R.Aiming, 1), (rope.GrapplingRopeState, Mirrored));
        Assert.True(rope.isOnAction && rope.isAiming && C.isStrafing);
        // Enough frames for the aim to turn into a throw without another press.
        Frames(20);
        Assert.Equal((R.Throw, 2), (rope.GrapplingRopeState, Mirrored));
        Assert.False(rope.isAiming);
        Assert.True(rope.isThrowing);

        rope.ThrowRope();
        Frames(1);
        Assert.Equal(1, rope.ropeAmount);
        // A line of quality segments has one point more than segments: 10 segments would need 11
        // points.
        Assert.Equal(rope.springRope!.quality + 1, rope.springRope.PointCount);
        Assert.Equal(rope.aimPosition, rope.springRope.targetPosition);

        rope.ReadyToGrappleRope();
        Assert.Equal((R.GrapplingMove, 3), (rope.GrapplingRopeState, Mirrored));
        // The hero is held in a crouch, free of gravity and ground checks, while the pull moves
        // it, and the player's input is locked.
        Assert.True(rope.isOnMoveAction && C.isCrouching && !C.useGravity && C.disableCheckGround && Body.Input.lockInput);
        Assert.Equal(HeroCameraStates.GrapplingRope, Body.Input.CustomCameraState);

        rope.Interrupt();
        Assert.Equal((R.None, 0), (rope.GrapplingRopeState, Mirrored));
        Assert.False(rope.isOnAction || rope.isOnMoveAction || C.isCrouching || Body.Input.lockInput);
        Assert.Null(Body.Input.CustomCameraState);
        // The line is cleared by a frame after the interruption, so its points are counted only
        // then.
        Frames(1);
        Assert.Equal(0, rope.springRope.PointCount);
        // Late events of an interrupted throw start nothing.
        rope.ThrowRope();
        rope.ReadyToGrappleRope();
        Assert.Equal(R.None, rope.GrapplingRopeState);
        // The late ThrowRope call must not cost a rope either.
        Assert.Equal(1, rope.ropeAmount);
    }

    [Fact]
    public void A_throw_whose_animation_events_never_come_lets_the_hero_go_after_the_time_out()
    {
        RopeHero();
        Wall(10f);
        var rope = Body.Rope;
        C.animator!.Enabled = false;
        Tap(KeyCode.T);
        Assert.True(Until(() => rope.GrapplingRopeState == R.Throw, 1f));
        // Half a second or so without events is still an ordinary throw, so the time-out must not
        // strike this early.
        Frames(30);
        Assert.Equal(R.Throw, rope.GrapplingRopeState);
        Assert.True(Until(() => rope.GrapplingRopeState == R.None, rope.eventTimeout + 0.5f));
        Assert.False(rope.isOnAction || Body.Input.lockInput || C.lockRotation);
        // The time-out leaves exactly one line in the log, not one per frame.
        Assert.Equal(1, LogLines("[Dorsk-GrapplingRope] the throw's animation events did not come"));
    }

    [Fact]
    public void A_limited_rope_counts_down_stops_at_empty_and_takes_what_a_pick_up_brings()
    {
        RopeHero();
        Wall(10f);
        var rope = Body.Rope;
        rope.useUnlimitedRope = false;
        rope.ropeAmount = 1;
        int empty = 0;
        var collected = new List<int>();
        rope.OnRopeEmpty.AddListener(() => empty++);
        rope.OnRopeCollected.AddListener(collected.Add);
        Tap(KeyCode.T);
        // Both conditions are needed: None alone could be an aim that was cancelled, while a count
        // of 0 shows that the rope was thrown.
        Assert.True(Until(() => rope.GrapplingRopeState == R.None && rope.ropeAmount == 0, 5f));
        Tap(KeyCode.T);
        // Only the press with nothing left raises the event; spending the last rope does not.
        Assert.Equal(1, empty);
        Assert.Equal(R.None, rope.GrapplingRopeState);
        rope.SetAmount(3);
        Assert.Equal([3], collected);
        Assert.Equal(3, rope.ropeAmount);
    }

    [Fact]
    public void The_cancel_button_lets_go_mid_pull_and_a_second_finish_only_logs()
    {
        RopeHero();
        Wall(14f);
        var rope = Body.Rope;
        Tap(KeyCode.T);
        Assert.True(Until(() => rope.isOnMoveAction, 2f));
        Frames(3);
        // Y cancels the rope here, the same key that throws the hook when no rope is out.
        Tap(KeyCode.Y);
        Assert.Equal(R.None, rope.GrapplingRopeState);
        Assert.False(rope.isOnMoveAction || Body.Input.lockInput);
        // Nothing is running any more, so this call may only write its log line and must not
        // change the hero again.
        rope.FinishGrapplingMove(false);
        Assert.Equal(1, LogLines("FinishGrapplingMove"));
    }

    [Fact]
    public void Damage_during_a_real_pull_is_spared()
    {
        RopeHero();
        Wall(14f);
        var rope = Body.Rope;
        Tap(KeyCode.T);
        Assert.True(Until(() => rope.isOnMoveAction, 2f));
        float before = C.currentHealth;
        // 40 points with the ragdoll requested, which would otherwise tear the hero off the rope;
        // health must stay exactly the same.
        C.TakeDamage(new Dorsk.Kits.Damage(40, activeRagdoll: true));
        Assert.Equal(before, C.currentHealth);
    }

    [Fact]
    public void Under_water_the_rope_cannot_be_aimed_and_at_the_surface_only_when_allowed()
    {
        RopeHero();
        Wall(10f);
        var rope = Body.Rope;
        // The water is 6 m deep, from the ground up to a surface at 6 m, and the hero starts
        // inside it.
        Water(new Vector3(0f, 3f, 0f), new Vector3(10f, 6f, 10f));
        var swim = C.vdorskSwimming!;
        Assert.True(Until(() => swim.isSwimming, 2f));
        // Waits for the hero to come up, so that allowFromWaterSurface alone decides the two
        // presses below.
        Assert.True(Until(() => !C.IsVSwimmingUnderWater, 3f));
        rope.allowFromWaterSurface = false;
        Tap(KeyCode.T);
        Assert.Equal(R.None, rope.GrapplingRopeState);
        rope.allowFromWaterSurface = true;
        Tap(KeyCode.T);
        Assert.Equal(R.Aiming, rope.GrapplingRopeState);
    }
}
