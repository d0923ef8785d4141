/*
 * Drives Qorix_ObjectToDestination, a component that moves its object to a fixed position or a
 * followed object within a set time. MoverOn configures it while disabled and then enables it,
 * which starts the move; FramesUntilStopped steps frames until the component disables or removes
 * itself. The tests cover timing, delay, offsets, parenting and hovering on arrival, a lost or
 * missing destination, stopping on contacts and near the ground, and what disabling leaves behind.
 * The last one checks that an ability's start objects come with a mover that is still switched
 * off.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Abilities.Travel;

public class ObjectToDestinationTests : CombatTest
{
    /// <summary>A mover on a fresh object, set up while disabled and then enabled, as its users do.</summary>
    static Qorix_ObjectToDestination MoverOn(SceneObject obj, Action<Qorix_ObjectToDestination> setUp)
    {
        var mover = obj.Add<Qorix_ObjectToDestination>();
        // Disabling first matters because the move begins on enabling; otherwise it could start
        // before setUp has given a destination.
        mover.Enabled = false;
        setUp(mover);
        mover.Enabled = true;
        return mover;
    }

    /// <summary>Frames until the mover is no longer enabled (or gone), at most <paramref name="limit"/>.</summary>
    int FramesUntilStopped(Qorix_ObjectToDestination mover, int limit = 1000)
    {
        int frames = 0;
        // The mover is tested as a truth value first because it may have removed itself, and
        // Enabled should only be read while it exists. The limit keeps a move that never ends from
        // hanging the test.
        while (mover && mover.Enabled && frames < limit)
        {
            Step();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// The target (6, 0, 8) is 10 units away. In 1 s that is 10 units per second, so a stop
    /// distance of 0.6 is reached after 9.4 units, at 0.94 s. In 2 s it takes 9.4 / 5 = 1.88 s, and
    /// with a stop distance of 5 in 0.5 s it takes 5 / 20 = 0.25 s. The expected times add roughly
    /// one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.6f, 0.96f)]
    [InlineData(1f, 0f, 1.01f)]
    [InlineData(2f, 0.6f, 1.9f)]
    [InlineData(0.5f, 5f, 0.27f)]
    public void A_move_to_a_position_runs_in_its_time_and_ends_within_the_stop_distance_or_when_its_time_is_up(float seconds, float stop, float endsNear)
    {
        var obj = new SceneObject("Crate");
        var target = new Vector3(6f, 0f, 8f);
        var mover = MoverOn(obj, m =>
        {
            m.positionOverride = target;
            m.secondsToTarget = seconds;
            m.stopDistance = stop;
        });

        float start = GameTime.Now;
        int frames = FramesUntilStopped(mover);
        float took = GameTime.Now - start;

        Assert.True(frames < 1000);
        Assert.InRange(took, endsNear - 0.05f, endsNear + 0.05f);
        // With a stop distance of 0 an exact match would be too strict for floats, so at least
        // 0.0001 is allowed.
        Assert.True(Vector3.Distance(target, obj.Transform.Position) <= MathF.Max(stop, 1e-4f));
        // removeScript was not set, so the component remains on the object after the move, merely
        // disabled.
        Assert.True(obj.Has<Qorix_ObjectToDestination>());
    }

    [Fact]
    public void Half_way_through_its_time_the_object_stands_half_way_and_faces_the_destination()
    {
        var obj = new SceneObject("Crate");
        MoverOn(obj, m =>
        {
            m.positionOverride = new Vector3(0f, 0f, -10f);
            m.secondsToTarget = 2f;
        });

        // One frame is run first so that the move is under way before the second is measured. Half
        // of 2 s should then cover half of the 10 units, about Z = -5.
        Step();
        RunSeconds(1f);

        Assert.InRange(obj.Transform.Position.Z, -5.2f, -4.8f);
        // A dot product close to 1 means that the object's forward points along the direction of
        // travel, which is -Z here.
        Assert.True(Vector3.Dot(obj.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void A_travel_delay_holds_the_move_and_a_followed_object_is_reached_with_its_offsets_along_its_own_axes()
    {
        var obj = new SceneObject("Crate");
        var goal = new SceneObject("Goal");
        goal.Transform.Position = new Vector3(10f, 0f, 0f);
        goal.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var mover = MoverOn(obj, m =>
        {
            m.destinationObj = goal;
            m.travelDelay = 0.5f;
            m.secondsToTarget = 1f;
            m.stopDistance = 0.05f;
            m.positionOffset = new Vector3(0f, 1f, 0f);
            m.positionForwardOffset = 2f;
            m.positionRightOffset = 1f;
        });

        RunSeconds(0.45f);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        // The goal moves while the delay is still running. The end point must follow it to X = 20
        // + 2 = 22; a destination fixed on enabling would give 12.
        goal.Transform.Position = new Vector3(20f, 0f, 0f);
        FramesUntilStopped(mover);

        // Facing +X, the goal's forward is +X and its right is -Z.
        Assert.True(Vector3.Distance(new Vector3(22f, 1f, -1f), obj.Transform.Position) < 0.05f);
    }

    /// <summary>
    /// A time of 0 means no travel: the object stays at X = 1 instead of going to 50, and the hover
    /// takes its present height of 2 as the starting point.
    /// </summary>
    [Fact]
    public void No_time_means_arriving_at_once_where_it_stands_and_hovering_there()
    {
        var obj = new SceneObject("Orb");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        var mover = MoverOn(obj, m =>
        {
            m.positionOverride = new Vector3(50f, 0f, 0f);
            m.secondsToTarget = 0f;
            m.hoverOnSpot = true;
            m.hoverDistance = 0.25f;
        });

        Run(2);

        Assert.False(mover.Enabled);
        var hover = obj.Get<Qorix_Hover>();
        Assert.NotNull(hover);
        Assert.Equal(0.25f, hover!.hoverDistance);
        Assert.Equal(2f, hover.startingY);
        Assert.Equal(1f, obj.Transform.Position.X);
    }

    [Fact]
    public void On_arrival_it_becomes_a_child_of_its_destination_parent_at_its_origin_and_removes_itself_when_told()
    {
        var obj = new SceneObject("Orb");
        var hand = new SceneObject("Hand");
        hand.Transform.Position = new Vector3(0f, 1f, 2f);
        var mover = MoverOn(obj, m =>
        {
            m.destinationObj = hand;
            m.destinationParent = hand;
            m.secondsToTarget = 0.2f;
            m.removeScript = true;
        });

        RunSeconds(0.5f);

        // The truth test is false once the engine has destroyed the component, even though the C#
        // reference is still held.
        Assert.False(mover);
        Assert.Same(hand.Transform, obj.Transform.Parent);
        // A local position of exactly zero shows that the object is put on the hand's origin, not
        // left wherever the move came within its stop distance.
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }

    [Fact]
    public void A_destroyed_destination_leaves_the_last_destination_without_drifting()
    {
        var obj = new SceneObject("Crate");
        var goal = new SceneObject("Goal");
        goal.Transform.Position = new Vector3(0f, 0f, 10f);
        var mover = MoverOn(obj, m =>
        {
            m.destinationObj = goal;
            m.positionOffset = new Vector3(1f, 0f, 0f);
            m.secondsToTarget = 1f;
            m.stopDistance = 0.01f;
        });

        // Five frames let the mover work out its destination from the goal before the goal
        // disappears.
        Run(5);
        EngineObject.Destroy(goal);
        FramesUntilStopped(mover);

        // The offset of 1 must be counted once. Were it added again on each frame after the goal
        // is gone, X would creep beyond 1.
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 10f), obj.Transform.Position) < 0.02f);
    }

    [Fact]
    public void The_world_origin_is_reached_when_the_override_is_marked_as_given()
    {
        var obj = new SceneObject("Crate");
        obj.Transform.Position = new Vector3(4f, 0f, 0f);
        var mover = MoverOn(obj, m =>
        {
            // No position is assigned, so the override is still the zero vector. The flag is what
            // tells a wanted origin from an override nobody gave.
            m.positionOverrideIsSet = true;
            m.secondsToTarget = 0.5f;
            m.stopDistance = 0.01f;
        });

        FramesUntilStopped(mover);

        Assert.True(obj.Transform.Position.Length() < 0.02f);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Without_any_destination_it_says_so_once_and_keeps_trying_until_one_is_given()
    {
        var obj = new SceneObject("Crate");
        var mover = MoverOn(obj, m => m.secondsToTarget = 0.5f);

        // Ten frames without a destination must log the error once, not ten times, and the mover
        // must stay enabled so that it can pick up a goal later.
        Run(10);
        Assert.Equal(1, LogLines.Count(Qorix_ObjectToDestination.DestinationNotSetError));
        Assert.True(mover.Enabled);

        var goal = new SceneObject("Goal");
        goal.Transform.Position = new Vector3(3f, 0f, 0f);
        mover.destinationObj = goal;
        Assert.True(FramesUntilStopped(mover) < 100);
        // The stop distance is left at the component's default, so the object may halt a little
        // short of the goal; 0.6 is the tolerance for that.
        Assert.True(Vector3.Distance(goal.Transform.Position, obj.Transform.Position) < 0.6f);
    }

    [Fact]
    public void A_contact_with_an_ability_object_does_not_stop_the_move_and_a_contact_with_anything_else_does()
    {
        var obj = new SceneObject("Crate");
        obj.Add<SphereCollider>().Radius = 0.5f;
        obj.Add<RigidBody>().IsKinematic = true;
        // Fireball and fence are both triggers on the path. What sets the fireball apart is its
        // name and its Qorix_Projectile component.
        var fireball = new SceneObject("Qorix*_Fireball");
        fireball.Transform.Position = new Vector3(0f, 0f, 3f);
        fireball.Add<BoxCollider>().IsTrigger = true;
        fireball.Add<Qorix_Projectile>();
        var fence = new SceneObject("Fence");
        fence.Transform.Position = new Vector3(0f, 0f, 7f);
        fence.Add<BoxCollider>().IsTrigger = true;
        var mover = MoverOn(obj, m =>
        {
            m.positionOverride = new Vector3(0f, 0f, 12f);
            m.secondsToTarget = 2f;
            m.stopMovementToDestinationOnCollision = true;
        });

        FramesUntilStopped(mover);

        // The object must pass the fireball at 3 and halt at the fence at 7, short of its
        // destination at 12. The lower bound fails a stop at the fireball, the upper one a run
        // through the fence.
        Assert.InRange(obj.Transform.Position.Z, 5.5f, 7f);
    }

    /// <summary>
    /// Each of the first four rows gives one reason to stop: a word in the name, the "Environment"
    /// tag or a mesh renderer. Bush has a collider but none of these, so the mover carries on to
    /// its destination at 10.
    /// </summary>
    [Theory]
    [InlineData("Environment wall", "", false, true)]
    [InlineData("Terrain chunk", "", false, true)]
    [InlineData("Rock", "Environment", false, true)]
    [InlineData("House", "", true, true)]
    [InlineData("Bush", "", false, false)]
    public void A_move_that_stops_on_contacts_ends_beside_environment_and_drawn_meshes(string name, string tag, bool drawn, bool stops)
    {
        var obj = new SceneObject("Hero");
        obj.Add<BoxCollider>();
        var near = new SceneObject(name) { Tag = tag };
        near.Transform.Position = new Vector3(0f, 0f, 4f);
        near.Add<BoxCollider>();
        if (drawn) near.Add<MeshRenderer>();
        var mover = MoverOn(obj, m =>
        {
            m.positionOverride = new Vector3(0f, 0f, 10f);
            m.secondsToTarget = 2f;
            m.stopDistance = 0.01f;
            m.stopMovementToDestinationOnCollision = true;
        });

        FramesUntilStopped(mover);

        if (stops) Assert.InRange(obj.Transform.Position.Z, 1.5f, 2.6f);
        else Assert.True(obj.Transform.Position.Z > 9.9f);
    }

    /// <summary>
    /// The first row heads from height 1.2 down to 0.2 and must halt near the ground before
    /// reaching Z = 6. The second starts at 0.4, already that low, but moves level and must get all
    /// the way, so closeness to the ground alone is no reason to stop.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1.2f, true)]
    [InlineData(0f, 0.4f, false)]
    public void A_downward_move_ends_near_the_ground(float offsetY, float height, bool stopsEarly)
    {
        Ground();
        var obj = new SceneObject("Hero");
        obj.Transform.Position = new Vector3(0f, height, 0f);
        var mover = MoverOn(obj, m =>
        {
            m.destinationObj = obj;
            // The destination is the moving object itself plus an offset. It has to be worked out
            // once, since recalculating it would push it ahead of the object with each step.
            m.continuouslyCalculateDestination = false;
            m.positionOffset = new Vector3(0f, offsetY, 6f);
            m.secondsToTarget = 1f;
            m.stopDistance = 0.01f;
            m.stopMovementToDestinationOnCollision = true;
        });

        FramesUntilStopped(mover);

        if (stopsEarly)
        {
            Assert.InRange(obj.Transform.Position.Y, 0.35f, 0.65f);
            Assert.True(obj.Transform.Position.Z < 6f);
        }
        else Assert.True(obj.Transform.Position.Z > 5.9f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_a_mover_ends_its_move_and_removes_it_only_when_it_is_told_to_go(bool remove)
    {
        var obj = new SceneObject("Crate");
        var mover = MoverOn(obj, m =>
        {
            m.positionOverride = new Vector3(0f, 0f, 10f);
            m.removeScript = remove;
        });
        Run(5);

        // Switching the mover off from outside has to end the move just as arrival does, and
        // removeScript decides whether the component goes too.
        mover.Enabled = false;
        var stoppedAt = obj.Transform.Position;
        Run(5);

        Assert.Equal(!remove, obj.Has<Qorix_ObjectToDestination>());
        // This reads the held C# reference, which works in both rows, including the one where the
        // component has been removed from the object.
        Assert.False(mover.DestinationSet);
        Assert.Equal(stoppedAt, obj.Transform.Position);
        // Without this check a mover that had never started would also pass the comparison of
        // positions.
        Assert.True(stoppedAt.Z > 0f);
    }

    [Fact]
    public void A_projectile_to_start_object_carries_a_stopped_destination_mover_by_its_registered_name()
    {
        var ability = new Qorix_Ability { name = "Orbs", useProjectileToStartPosition = true };
        ability.projToStartPosGraphic.GameObject = SceneObject.CreateTemplate("Orb");

        var made = ability.CreateProjectileToStartObjects(true);

        var mover = made!.Get<Qorix_ObjectToDestination>();
        Assert.NotNull(mover);
        // The mover must be present but off, so the object does not travel until someone sets a
        // destination and enables it.
        Assert.False(mover!.Enabled);
        Assert.True(ComponentRegistry.IsRegistered(nameof(Qorix_FreezeRotation)));
        // The log is searched as well, because a component looked up by name could be missing with
        // nothing more than a message to show for it.
        Assert.DoesNotContain(LogLines.Texts, t => t.Contains("no destination mover", StringComparison.Ordinal));
    }
}
