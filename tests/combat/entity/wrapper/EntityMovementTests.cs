/*
 * Exercises how an entity is moved and held: pushes, pulls, timed moves, freezing, gravity,
 * animator speed and turning. A move works through a Qorix_ObjectToDestination component that
 * stays on the object while it runs, so RunUntilMoveEnds steps frames until that is gone and the
 * test then checks where the object stands. Pushes and pulls act when called, while methods such
 * as MoveSelfToPosition return a routine that has to be started on the host. Freeze and animator
 * requests carry a time: an older one is ignored, and at equal times the later call counts.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity.Wrapper;

public class EntityMovementTests : CombatTest
{
    /// <summary>
    /// A move ends within this distance of its target, not exactly on it, so landing checks use it
    /// as their tolerance.
    /// </summary>
    const float Stop = Qorix_IEntityBase.MoverStopDistance;

    /// <summary>Runs until the entity's destination mover is gone; false when it is still there after the limit.</summary>
    bool RunUntilMoveEnds(SceneObject obj, float limitSeconds = 10f)
    {
        // The limit is in game time, and one frame runs before the first check. If no mover was
        // ever attached, as after a blocked push, the result is true, so callers check the
        // position as well.
        float end = GameTime.Now + limitSeconds;
        Step();
        while (obj.Has<Qorix_ObjectToDestination>() && GameTime.Now < end) Step();
        return !obj.Has<Qorix_ObjectToDestination>();
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// The target lies 3 units from the origin, opposite the hit point: a hit at x 4 ends at x -3.
    /// The third case puts the hit on the entity itself, which gives no direction, and expects the
    /// same straight push back along -Z as a hit from the front.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 0f, -3f)]
    [InlineData(0f, 0f, -5f, 0f, 0f, 3f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, -3f)]
    [InlineData(4f, 0f, 0f, -3f, 0f, 0f)]
    public void A_push_moves_the_entity_away_from_the_hit_point_and_a_hit_from_the_front_pushes_straight_back(float hx, float hy, float hz, float x, float y, float z)
    {
        var obj = Fighter("Hero");
        obj.Transform.Position = Vector3.Zero;

        EntityOf(obj).Push(3f, new Vector3(hx, hy, hz), 1f);

        Assert.True(RunUntilMoveEnds(obj));
        AssertNear(new Vector3(x, y, z), obj.Transform.Position, Stop);
        Assert.True(Vector3.Distance(Vector3.Zero, obj.Transform.Position) > 2f);
    }

    // The ground distance is measured from 0.2 above the entity: at 0.3 it reads 0.5, too near to push down into.
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1f, false)]
    public void A_push_into_the_ground_is_flattened_near_it_and_otherwise_ends_near_the_ground(float height, bool flattened)
    {
        // Both cases push with a lift of -1. From 0.3 the height must stay the same to four
        // decimals; from 1 the entity sinks to between 0.3 and 0.4. Either way it still travels
        // back along Z.
        Ground();
        var obj = Fighter("Hero");
        obj.Transform.Position = new Vector3(0f, height, 0f);
        Step();

        EntityOf(obj).Push(3f, new Vector3(0f, height, 5f), 1f, -1f);

        Assert.True(RunUntilMoveEnds(obj));
        var end = obj.Transform.Position;
        if (flattened) Assert.Equal(height, end.Y, 4);
        else Assert.InRange(end.Y, 0.3f, 0.4f);
        Assert.True(end.Z < -0.5f);
    }

    /// <summary>
    /// Holds a label, the call and whether it still moves an entity with blockPushEffects set. The
    /// orb is looked up inside the lambda because it does not exist yet when this data is built;
    /// the test creates it before making the call.
    /// </summary>
    public static TheoryData<string, Action<Qorix_IEntity>, bool> PushFamily => new()
    {
        { "Push", e => e.Push(3f, new Vector3(0f, 0f, 5f), 0.5f), false },
        { "PushSide", e => e.PushSide(3f, 0.5f), false },
        { "PushRandomSide", e => e.PushRandomSide(3f, 0.5f), false },
        { "PushOnAxis", e => e.PushOnAxis(3f, 0.5f, "x"), false },
        { "Lift", e => e.Lift(3f, 0.5f), false },
        { "Pull", e => e.Pull(3f, new Vector3(0f, 0f, 5f), 0.5f), true },
        { "GravitateToProjectile", e => e.GravitateToProjectile(World.FindObject("Orb")!, 0.5f, 0.5f), true },
    };

    [Theory]
    [MemberData(nameof(PushFamily))]
    public void Blocked_pushes_leave_the_entity_in_place_while_pulls_and_gravitating_still_move_it(string what, Action<Qorix_IEntity> move, bool movesAnyway)
    {
        var obj = Fighter("Hero");
        var orb = new SceneObject("Orb");
        orb.Transform.Position = new Vector3(0f, 0f, 6f);
        var entity = EntityOf(obj);
        entity.blockPushEffects = true;

        move(entity);
        RunUntilMoveEnds(obj);

        // The > binds tighter than the ==, so this compares the expected flag with whether the
        // entity moved more than 1 unit.
        Assert.True(movesAnyway == Vector3.Distance(Vector3.Zero, obj.Transform.Position) > 1f, what);
    }

    [Theory]
    [InlineData(" y ", 0f, 2f, 0f)]
    [InlineData("X", 2f, 0f, 0f)]
    [InlineData("w", 0f, 0f, 2f)]
    [InlineData("Z", 0f, 0f, 2f)]
    public void A_push_on_an_axis_goes_along_that_world_axis(string axis, float x, float y, float z)
    {
        var obj = Fighter("Crate");
        // The quarter turn tells world axes from the entity's own: pushed along its own right, the
        // X case would end at z -2 instead of x 2. The cases also show that spaces and letter case
        // do not matter and that an unknown letter means Z.
        obj.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        EntityOf(obj).PushOnAxis(2f, 1f, axis);

        Assert.True(RunUntilMoveEnds(obj));
        AssertNear(new Vector3(x, y, z), obj.Transform.Position, Stop);
    }

    [Fact]
    public void A_side_push_and_a_pull_follow_the_entitys_own_right_axis_and_the_hit_point()
    {
        var obj = Fighter("Hero");
        obj.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var entity = EntityOf(obj);

        entity.PushSide(-2f, 0.5f, 1f);
        Assert.True(RunUntilMoveEnds(obj));
        // Facing +X, its right is -Z: a negative side push goes to +Z and the lift raises it.
        AssertNear(new Vector3(0f, 1f, 2f), obj.Transform.Position, Stop);

        obj.Transform.Position = Vector3.Zero;
        // The pull's lift of 0.5 is expected to raise the entity by 1, in keeping with a lift
        // scaled by the distance of 2, while the side push above expects its lift of 1 unscaled.
        entity.Pull(2f, new Vector3(10f, 0f, 0f), 0.5f, 0.5f);
        Assert.True(RunUntilMoveEnds(obj));
        AssertNear(new Vector3(2f, 1f, 0f), obj.Transform.Position, Stop);
    }

    [Fact]
    public void Gravitating_follows_a_moving_originator_and_ends_within_the_stop_distance()
    {
        var obj = Fighter("Victim");
        var caster = Fighter("Caster");
        caster.Transform.Position = new Vector3(0f, 0f, 10f);

        EntityOf(obj).GravitateToOriginator(EntityOf(caster), 1f, 1.5f);
        RunSeconds(0.3f);
        // The caster moves 6 units aside while the pull is running. A victim still heading for the
        // old spot would end at least 4.5 units away and miss the limit of 1.5.
        caster.Transform.Position = new Vector3(6f, 0f, 10f);

        Assert.True(RunUntilMoveEnds(obj));
        Assert.True(Vector3.Distance(caster.Transform.Position, obj.Transform.Position) < 1.5f);
    }

    [Fact]
    public void A_move_to_a_position_reaches_the_world_origin_and_a_new_move_replaces_the_one_in_progress()
    {
        var obj = Fighter("Hero");
        obj.Transform.Position = new Vector3(5f, 0f, 0f);
        var entity = EntityOf(obj);
        var host = Qorix_Utilities.mbSurrogate!;

        // The world origin must count as a real target and not as a missing one, so the entity has
        // to come back from x 5.
        host.StartRoutine(entity.MoveSelfToPosition(Vector3.Zero, Duration: 1f));
        Assert.True(RunUntilMoveEnds(obj));
        Assert.True(obj.Transform.Position.Length() < Stop);

        // At an even pace this move covers about 5 of its 20 units in half a second. The offset
        // move then takes its place, so Z stays below 6 while Y rises by nearly 4; a first move
        // left running would carry on towards 20.
        host.StartRoutine(entity.MoveSelfToPosition(new Vector3(0f, 0f, 20f), Duration: 2f));
        RunSeconds(0.5f);
        host.StartRoutine(entity.MoveSelfByOffset(new Vector3(0f, 4f, 0f), Duration: 0.5f));
        Assert.Single(obj.GetAll<Qorix_ObjectToDestination>());
        Assert.True(RunUntilMoveEnds(obj));

        Assert.True(obj.Transform.Position.Z < 6f);
        Assert.True(obj.Transform.Position.Y > 3f);
    }

    [Fact]
    public void A_delayed_offset_move_starts_after_its_delay_and_stopping_it_leaves_the_entity_where_it_is()
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);

        Qorix_Utilities.StartOnHost(entity.MoveSelfByOffset(Vector3.Zero, ForwardOffset: 10f, Duration: 1f, Delay: 0.5f));
        // At 0.45 seconds the delay of 0.5 is not over, so no mover exists yet. Half a second
        // later the move has run for about 0.45 of its 1 second, which puts the entity near 4.5 of
        // 10 units, inside the range checked at the end.
        RunSeconds(0.45f);
        Assert.False(obj.Has<Qorix_ObjectToDestination>());
        RunSeconds(0.5f);
        entity.StopMoveSelf();
        var stoppedAt = obj.Transform.Position;
        RunSeconds(1f);

        Assert.False(obj.Has<Qorix_ObjectToDestination>());
        Assert.Equal(stoppedAt, obj.Transform.Position);
        Assert.InRange(stoppedAt.Z, 3f, 6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_ends_at_a_wall_it_meets(bool walker)
    {
        var obj = Fighter("Hero");
        // A walker keeps its capsule through the hit stop of the push.
        if (walker)
        {
            obj.Add<CharacterCapsule>().Center = Vector3.Zero;
            obj.Add<Qorix_MovementController>();
        }
        else obj.Add<BoxCollider>();
        // The wall is 1 deep around z -5, so its near face is at -4.5. The push of 10 would go far
        // past it, and the range below requires the entity to have travelled but stopped in front
        // of that face.
        var wall = new SceneObject("Environment wall");
        wall.Transform.Position = new Vector3(0f, 0f, -5f);
        wall.Add<BoxCollider>().Size = new Vector3(10f, 3f, 1f);

        EntityOf(obj).Push(10f, new Vector3(0f, 0f, 2f), 1f);

        Assert.True(RunUntilMoveEnds(obj));
        Assert.InRange(obj.Transform.Position.Z, -3.5f, -2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Freezing_and_releasing_in_the_same_frame_leaves_the_last_request_in_force(bool freezeLast)
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);
        Step();
        // The calls share one time value, so time alone cannot order them and the last call of
        // each pair has to win.
        float now = GameTime.Now;

        entity.FreezeMovement(now, !freezeLast);
        entity.FreezeMovement(now, freezeLast);
        entity.StopMovement(now, !freezeLast);
        entity.StopMovement(now, freezeLast);
        // Moving the object by hand tests the freeze: a frozen entity is put back at the origin in
        // the next frames, a released one stays at x 3.
        obj.Transform.Position = new Vector3(3f, 0f, 0f);
        Step();
        Step();

        Assert.Equal(freezeLast, obj.Has<Qorix_FreezePosition>());
        Assert.Equal(freezeLast, obj.Has<Qorix_DisableMovementComponents>());
        Assert.Equal(freezeLast ? Vector3.Zero : new Vector3(3f, 0f, 0f), obj.Transform.Position);
    }

    [Fact]
    public void A_request_older_than_the_latest_changes_nothing()
    {
        var obj = Fighter("Hero");
        var entity = EntityOf(obj);
        RunSeconds(1f);

        entity.FreezeMovement(GameTime.Now, true);
        // The release carries a time half a second before the freeze, so it must be ignored
        // although it is called later.
        entity.FreezeMovement(GameTime.Now - 0.5f, false);

        Assert.True(obj.Has<Qorix_FreezePosition>());
    }

    [Fact]
    public void Defying_gravity_twice_keeps_it_off_until_the_later_one_ends_and_an_older_delayed_one_cannot_give_it_back_early()
    {
        var obj = Fighter("Hero");
        var body = obj.Add<RigidBody>();
        obj.Add<SphereCollider>();
        var entity = EntityOf(obj);
        // The body and collider are added after Fighter made the entity, so it is set up again
        // before its gravity is changed.
        entity.ReSetupEntity();
        var host = Qorix_Utilities.mbSurrogate!;

        // The first request waits 2 seconds and lasts 5, so it ends at second 7. The second starts
        // at second 1 and lasts 10, so it ends at 11. Gravity must still be off at 8, when the
        // first is already over, and back on at 11.2.
        host.StartRoutine(entity.DefyOriginatorGravity(5f, 2f));
        RunSeconds(1f);
        host.StartRoutine(entity.DefyOriginatorGravity(10f));
        RunSeconds(7f);
        Assert.False(body.UseGravity);
        RunSeconds(3.2f);
        Assert.True(body.UseGravity);

        // The same rule without a delay: the requests end at seconds 3 and 4, so gravity is still
        // off at 3.5 and back on at 4.2.
        host.StartRoutine(entity.DefyOriginatorGravity(3f));
        RunSeconds(1f);
        host.StartRoutine(entity.DefyOriginatorGravity(3f));
        RunSeconds(2.5f);
        Assert.False(body.UseGravity);
        RunSeconds(0.7f);
        Assert.True(body.UseGravity);
    }

    [Fact]
    public void The_animator_speed_follows_the_latest_request_only()
    {
        var obj = Fighter("Hero");
        var animator = obj.Add<Animator>();
        var entity = EntityOf(obj);
        entity.ReSetupEntity();
        RunSeconds(1f);

        entity.ModifyAnimatorSpeed(GameTime.Now, 0.2f);
        // Half a second older than the request before it, so the speed of 3 is dropped. The next
        // call has the same time as the first one and is accepted.
        entity.ModifyAnimatorSpeed(GameTime.Now - 0.5f, 3f);
        Assert.Equal(0.2f, animator.Speed);
        entity.ModifyAnimatorSpeed(GameTime.Now, 1f);
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void With_a_controller_the_current_scroll_abilitys_animator_follows_the_speed_too()
    {
        var obj = new SceneObject("Caster");
        obj.SetActive(false);
        obj.Add<Qorix_StateManager>();
        var controller = obj.Add<Qorix_Controller>();
        obj.SetActive(true);
        // This animator sits on an object of its own, outside the caster, so the speed can only
        // reach it through the controller's current scroll ability.
        var aesthetic = new SceneObject("Scroll aesthetic").Add<Animator>();
        controller.CurrentScrollAbility = new Qorix_Ability { scrollAbilityAestheticAnimator = aesthetic };
        Step();

        EntityOf(obj).ModifyAnimatorSpeed(GameTime.Now, 0.25f);

        Assert.Equal(0.25f, aesthetic.Speed);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 5f, 0f)]
    public void Looking_or_turning_at_the_entitys_own_spot_keeps_its_rotation(float x, float y, float z)
    {
        var obj = Fighter("Hero");
        obj.Transform.EulerAngles = new Vector3(0f, 40f, 0f);
        var before = obj.Transform.Rotation;
        var entity = EntityOf(obj);

        entity.TurnTo(new Vector3(x, y, z));
        // TurnTo is expected to disregard height, so a point straight above gives it no direction.
        // LookAt is left out for that point, since looking up is a real direction. Normalising a
        // zero direction would give NaN, which the finite check at the end would catch.
        if (y == 0f) entity.LookAt(new Vector3(x, y, z));
        entity.TeleportForward(0f);

        Assert.Equal(before, obj.Transform.Rotation);
        Assert.True(MathX.IsFinite(obj.Transform.Rotation));
    }

    // Axis names come from effect records, which are authored data.
    [Fact]
    public void Any_axis_text_pushes_along_exactly_one_world_axis()
    {
        var obj = Fighter("Crate");
        var entity = EntityOf(obj);
        // The fixed seed gives the same texts in each run, so a failure can be repeated. Next
        // excludes its upper bound, so a text has 0 to 4 characters.
        var random = new Random(1234);
        const string letters = " xyzXYZw\t\n0-é";
        for (int i = 0; i < 300; i++)
        {
            var chars = new char[random.Next(0, 5)];
            for (int c = 0; c < chars.Length; c++) chars[c] = letters[random.Next(letters.Length)];
            // One text in 50 is null, which has to count as Z just like an empty one.
            var axis = i % 50 == 0 ? null! : new string(chars);

            entity.PushOnAxis(2f, 1f, axis);
            // Read straight after the call with no frame in between, so the offset is that of the
            // newest push and the entity has not moved.
            var offset = obj.Get<Qorix_ObjectToDestination>()!.positionOffset;

            // Works out the expected axis on its own: trimmed and in upper case, X and Y name
            // themselves and anything else means Z. For example " y" gives (0, 2, 0), while "xy"
            // gives (0, 0, 2).
            var name = (axis ?? "").Trim().ToUpperInvariant();
            var expected = name == "X" ? new Vector3(2f, 0f, 0f) : name == "Y" ? new Vector3(0f, 2f, 0f) : new Vector3(0f, 0f, 2f);
            Assert.Equal(expected, offset);
        }
        Assert.Empty(LogLines.Errors);
    }
}
