/*
 * Covers the grappling hook from choosing an anchor to letting the hero go. The hook examines the
 * nearest tagged anchor and offers it when it is in range, on screen and in sight; Y then throws,
 * and the state passes from Throw to GrapplingMove and back to None. The tests build anchors by
 * hand, tap keys and run frames with helpers inherited from RopeTest. Where the animator is
 * switched off, a throw gets no animation events, so the time-out or a direct call must move it
 * on.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using H = com.tarvel.games.rxGrapplingHook.GrapplingHookStateType;

namespace Dorsk.Game.Tests.Heroes;

public class GrapplingHookTests : RopeTest
{
    /// <summary>An anchor tagged for the hook: its hook point (a small trigger sphere) at <paramref name="at"/>, its landing place at <paramref name="land"/>.</summary>
    static rxGrapplingHookTarget Anchor(Vector3 at, Vector3 land, float radius = 12f, string name = "Anchor")
    {
        var o = new SceneObject(name) { Tag = rxGrapplingHookTarget.TargetTag };
        o.Transform.Position = at;
        var target = o.Add<rxGrapplingHookTarget>();
        var point = new SceneObject("Hook Point", o.Transform);
        // Local zero puts the hook point exactly at the anchor's own position.
        point.Transform.LocalPosition = Vector3.Zero;
        var sphere = point.Add<SphereCollider>();
        sphere.Radius = 0.3f;
        sphere.IsTrigger = true;
        var destination = new SceneObject("Destination", o.Transform);
        // Set in world space after parenting, so the landing place does not shift with the
        // anchor's position.
        destination.Transform.Position = land;
        target.hookTargetTransform = point.Transform;
        target.destinationTransform = destination.Transform;
        target.detectionRadius = radius;
        return target;
    }

    /// <summary>
    /// Adds a solid box whose scale sets its size: a centre at height 1.5 and a height of 3 give a
    /// top at 3 m.
    /// </summary>
    static void Block(Vector3 centre, Vector3 size)
    {
        var block = new SceneObject("Block");
        block.Transform.Position = centre;
        block.Transform.LocalScale = size;
        block.Add<BoxCollider>();
    }

    /// <summary>
    /// An anchor at (0, 3, 7) is about 7.6 m from the origin, so a radius of 10 reaches it and 5
    /// does not. The overhead one is about 30 m away, inside its radius of 40, and fails only on
    /// the view.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, bool, bool, bool> Choices => new()
    {
        // anchor at, detection radius, a wall between: in range, on screen, in sight
        { "ahead, in range and in sight", new Vector3(0f, 3f, 7f), 10f, false, true, true, true },
        { "ahead but out of range", new Vector3(0f, 3f, 7f), 5f, false, false, false, false },
        { "in range behind the camera", new Vector3(0f, 3f, -7f), 10f, false, true, false, false },
        { "in range straight overhead, out of the view", new Vector3(0f, 30f, 2f), 40f, false, true, false, false },
        { "ahead behind a wall", new Vector3(0f, 3f, 7f), 10f, true, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void An_anchor_is_offered_only_in_range_on_screen_and_in_sight(string what, Vector3 at, float radius, bool wall, bool entered, bool onScreen, bool inSight)
    {
        var anchor = Anchor(at, at + Vector3.UnitZ, radius);
        // The wall at 4 m stands between the hero and the anchor at 7 m and blocks the sight only;
        // range and screen still hold.
        if (wall) Wall(4f);
        RopeHero();
        var hook = Body.Hook;
        Frames(2);
        // The nearest anchor is the current target even out of range; only its flags tell whether
        // it can be used.
        Assert.Same(anchor, hook.currentTarget);
        Assert.True((entered, onScreen, inSight) == (anchor.IsPlayerEnter, anchor.IsHookTargetOnScreen, anchor.IsHookTargetEnabled),
            $"{what}: {anchor.IsPlayerEnter} {anchor.IsHookTargetOnScreen} {anchor.IsHookTargetEnabled}");
        Assert.Equal(entered && onScreen && inSight, hook.OfferedTarget is not null);
    }

    [Fact]
    public void Only_the_nearest_anchor_is_examined_the_first_of_equals_and_the_one_before_is_let_go()
    {
        // First and Twin mirror each other at about 6.8 m and Far is at about 9.5 m, so the tie is
        // between two equals and the one made first must win.
        var far = Anchor(new Vector3(0f, 3f, 9f), new Vector3(0f, 3f, 10f), name: "Far");
        var first = Anchor(new Vector3(-1f, 3f, 6f), new Vector3(0f, 3f, 7f), name: "First");
        var twin = Anchor(new Vector3(1f, 3f, 6f), new Vector3(0f, 3f, 7f), name: "Twin");
        RopeHero();
        var hook = Body.Hook;
        Frames(2);
        Assert.Same(first, hook.OfferedTarget);
        // The anchors that were not chosen must not be marked as entered, although the hero is
        // within their radius too.
        Assert.False(twin.IsPlayerEnter || far.IsPlayerEnter);
        int exits = 0;
        // Counted from here on, so the single exit comes from switching the first anchor off,
        // which makes its twin the nearest.
        first.OnPlayerExit.AddListener(() => exits++);
        first.Object.SetActive(false);
        Frames(2);
        Assert.Same(twin, hook.OfferedTarget);
        Assert.Equal(1, exits);
    }

    [Fact]
    public void Leaving_an_anchors_range_raises_out_of_screen_disabled_and_exit_in_that_order()
    {
        var anchor = Anchor(new Vector3(0f, 3f, 7f), new Vector3(0f, 3f, 8f), radius: 10f);
        var heard = new List<string>();
        anchor.OnPlayerEnter.AddListener(() => heard.Add("enter"));
        anchor.OnTargetInScreen.AddListener(() => heard.Add("on screen"));
        anchor.OnTargetEnabled.AddListener(() => heard.Add("enabled"));
        anchor.OnTargetOutofScreen.AddListener(() => heard.Add("off screen"));
        anchor.OnTargetDisabled.AddListener(() => heard.Add("disabled"));
        anchor.OnPlayerExit.AddListener(() => heard.Add("exit"));
        RopeHero();
        Frames(2);
        // One jump to 27 m from the anchor loses range, view and sight together, so the order of
        // the events comes from the code and not from the path taken.
        C.Transform.Position = new Vector3(0f, 0f, -20f);
        Frames(2);
        Assert.Equal(["enter", "on screen", "enabled", "off screen", "disabled", "exit"], heard);
    }

    [Fact]
    public void The_hook_flies_the_hero_to_the_anchors_destination_on_its_curves_and_lets_go()
    {
        // A platform to land on: its top is at 3 m and it reaches from z = 8 to z = 12, so the
        // destination at z = 9.5 lies on it.
        Block(new Vector3(0f, 1.5f, 10f), new Vector3(6f, 3f, 4f));
        var anchor = Anchor(new Vector3(0f, 3.3f, 7.8f), new Vector3(0f, 3f, 9.5f));
        anchor.animationState = rxGrapplingHook.GrapplingAnimationType.GrapplingSwing;
        RopeHero();
        var hook = Body.Hook;
        Frames(2);
        Assert.Same(anchor, hook.OfferedTarget);
        var seen = new List<H>();
        int finished = 0;
        float highest = 0f;
        var arrivedAt = Vector3.Zero;
        // The position is taken inside the event because gravity returns when the hook lets go,
        // and later frames would show the hero falling.
        hook.OnFinishAction.AddListener(() =>
        {
            finished++;
            arrivedAt = C.Transform.Position;
        });
        Tap(KeyCode.Y);
        bool swung = false;
        // Runs until the flight has finished, with 300 frames as the limit so that a stuck hook
        // fails instead of looping.
        for (int i = 0; i < 300 && finished == 0; i++)
        {
            // A state is noted only when it differs from the last one, so the list reads as a
            // sequence and not as one entry per frame.
            if (seen.Count == 0 || seen[^1] != hook.GrapplingHookState) seen.Add(hook.GrapplingHookState);
            // Height above the straight line at the same progress, which shows the arc even though
            // start and target differ in height.
            if (hook.isOnMoveAction) highest = MathF.Max(highest, C.Transform.Position.Y - GrapplePullLine(hook));
            // The next state counts as well, since the animator may still be blending into the
            // swing.
            if (C.animator!.CurrentState(0).Is("GrapplingSwing") || C.animator.NextState(0).Is("GrapplingSwing")) swung = true;
            Frames(1);
        }
        Assert.Equal([H.Throw, H.GrapplingMove], seen.Where(s => s != H.None));
        Assert.Equal(1, finished);
        Assert.True(swung, "the anchor's animation did not play");
        Assert.True(highest > 1f, $"the flight rose only {highest} m above the straight line");
        Assert.Equal(H.None, hook.GrapplingHookState);
        // Arrival means within the collider's radius of the target, with 1 mm for rounding.
        Assert.True(Vector3.Distance(arrivedAt, hook.targetPosition) <= hook.colliderRadius + 1e-3f, $"arrived at {arrivedAt}");
        // The flight aims half a capsule height above the destination, so the hero is released
        // above the platform and then drops to its top at 3 m.
        Assert.Equal(anchor.destinationTransform!.Position + Vector3.UnitY * C.colliderHeight * 0.5f, hook.targetPosition);
        Assert.False(hook.isOnAction || Body.Input.lockInput || C.customAction);
        Assert.True(C.useGravity);
        Frames(2);
        Assert.Equal(0, hook.springRope!.PointCount);
        Assert.True(Until(() => C.isGrounded, 3f));
        Assert.Equal(3f, C.Transform.Position.Y, 0.1f);
    }

    /// <summary>The straight line's height from the start to the target at the flight's progress now.</summary>
    static float GrapplePullLine(rxGrapplingHook hook)
    {
        // Progress is capped at 1, so the line never runs past the target. With a start at height
        // 1, a target at 4 and progress 0.5 the result is 2.5.
        float t = MathF.Min(1f, GrapplePull.Progress(hook.timer, hook.targetDistance, 12f));
        return hook.startPosition.Y + (hook.targetPosition.Y - hook.startPosition.Y) * t;
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.4f, true)]
    public void The_line_lets_go_at_the_anchors_release_time_and_at_1_only_on_arrival(float release, bool lineOffMidFlight)
    {
        // The landing place lies 7 m beyond the anchor, which gives a longer flight to look into.
        var anchor = Anchor(new Vector3(0f, 3f, 7f), new Vector3(0f, 3f, 14f));
        anchor.releaseHookTime = release;
        RopeHero();
        var hook = Body.Hook;
        Frames(2);
        Tap(KeyCode.Y);
        Assert.True(Until(() => hook.isOnMoveAction, 2f));
        // Looks at the line after 80 % of the flight: a release at 0.4 must have let go by then,
        // one at 1 must not. The wait also ends if the flight stops early, which the next
        // assertion catches.
        Assert.True(Until(() => !hook.isOnMoveAction || GrapplePull.Progress(hook.timer, hook.targetDistance, anchor.moveSpeed) > 0.8f, 3f));
        Assert.True(hook.isOnMoveAction);
        Assert.Equal(lineOffMidFlight, !hook.springRope!.isOnAction);
    }

    [Fact]
    public void With_no_anchor_tagged_nothing_is_offered_and_the_button_does_nothing()
    {
        RopeHero();
        var hook = Body.Hook;
        // The scene holds no anchor at all, so the tap must neither change the state nor lock the
        // input.
        Tap(KeyCode.Y);
        Frames(5);
        Assert.Null(hook.currentTarget);
        Assert.Equal(H.None, hook.GrapplingHookState);
        Assert.False(Body.Input.lockInput);
    }

    [Fact]
    public void A_throw_without_its_events_ends_after_the_time_out_and_a_cancel_during_the_throw_does_nothing()
    {
        Anchor(new Vector3(0f, 3f, 7f), new Vector3(0f, 3f, 8f));
        RopeHero();
        var hook = Body.Hook;
        // With the animator off the throw's events never come, so only the time-out can end it.
        C.animator!.Enabled = false;
        Frames(2);
        Tap(KeyCode.Y);
        Assert.Equal(H.Throw, hook.GrapplingHookState);
        Assert.True(Body.Input.lockInput);
        // A second press during the throw is the attempt to cancel, and it must leave the state at
        // Throw.
        Tap(KeyCode.Y);
        Assert.Equal(H.Throw, hook.GrapplingHookState);
        Assert.True(Until(() => hook.GrapplingHookState == H.None, hook.eventTimeout + 0.5f));
        Assert.False(Body.Input.lockInput || hook.isThrowing);
    }

    [Fact]
    public void A_limited_hook_spends_one_per_throw_and_asks_for_more_when_empty()
    {
        Anchor(new Vector3(0f, 3f, 7f), new Vector3(0f, 3f, 8f));
        RopeHero();
        var hook = Body.Hook;
        hook.useUnlimitedHook = false;
        // Limited and empty: the tap raises the empty event once and starts no throw.
        hook.hookAmount = 0;
        int empty = 0;
        hook.OnHookEmpty.AddListener(() => empty++);
        Frames(2);
        Tap(KeyCode.Y);
        Assert.Equal((1, H.None), (empty, hook.GrapplingHookState));
        hook.SetAmount(1);
        C.animator!.Enabled = false;
        Tap(KeyCode.Y);
        // Takes the place of the animation's event, which cannot come with the animator off. After
        // it the only hook is spent and the action is still running.
        hook.ThrowHook();
        Assert.Equal(0, hook.hookAmount);
        Assert.True(hook.isOnAction);
    }

    [Fact]
    public void One_line_at_a_time_the_hooks_button_lets_go_of_a_pulling_rope_and_the_rope_waits_for_a_thrown_hook()
    {
        // The wall at 14 m is for the rope and the anchor at 7 m for the hook, so both lines have
        // something to catch.
        Wall(14f);
        Anchor(new Vector3(0f, 3f, 7f), new Vector3(0f, 3f, 8f));
        RopeHero();
        var rope = Body.Rope;
        var hook = Body.Hook;
        Tap(KeyCode.T);
        Assert.True(Until(() => rope.isOnMoveAction, 2f));
        // While the rope pulls, Y only releases it. The hook must not start from the same press,
        // although an anchor exists.
        Tap(KeyCode.Y);
        Assert.Equal(rxGrapplingRope.GrapplingRopeStateType.None, rope.GrapplingRopeState);
        Assert.Equal(H.None, hook.GrapplingHookState);
        Assert.True(Until(() => C.isGrounded, 3f));
        // The pull carried the hero forward, so it goes back to the origin, where the anchor is
        // ahead and in range again.
        C.Transform.Position = Vector3.Zero;
        Frames(3);
        Tap(KeyCode.Y);
        Assert.Equal(H.Throw, hook.GrapplingHookState);
        Tap(KeyCode.T);
        Assert.Equal(rxGrapplingRope.GrapplingRopeStateType.None, rope.GrapplingRopeState);
    }

    [Fact]
    public void An_activation_radius_wider_than_the_detection_radius_comes_down_to_it()
    {
        var anchor = Anchor(Vector3.Zero, Vector3.UnitZ, radius: 3f);
        anchor.activateRadius = 8f;
        Frames(1);
        // The activation radius falls from 8 to 3. Both fields with Sqrt in their names hold
        // squares, 3 × 3 = 9, and must follow the reduced radius.
        Assert.Equal((3f, 9f, 9f), (anchor.activateRadius, anchor.detectionSqrtRadius, anchor.activateSqrtRadius));
    }
}
