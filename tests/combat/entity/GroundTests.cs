/*
 * Checks how far an entity is from the ground, what counts as ground and when it is grounded or in
 * the air. Slab lays a floor by the height of its top, and the fighter's height is compared with
 * it. The distance tests need no capsule, while the grounded tests add one before the state
 * manager.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Entity;

public class GroundTests : CombatTest
{
    static BoxCollider Slab(string name, float top, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        // The box is one unit thick and centred half a unit below top, so its upper face lies at
        // top. A caller that changes the height moves that face: the Boot, given 0.1 and then a
        // height of 0.2, ends at -0.3.
        obj.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        var box = obj.Add<BoxCollider>();
        box.Size = new Vector3(20f, 1f, 20f);
        return box;
    }

    /// <summary>
    /// The measurement starts 0.2 above the feet: a top at -1 gives 1.2 and one at 0.1 gives 0.1.
    /// At -9.7 the result is still 9.9, but at -10 the surface is out of reach and 100 is returned.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(-1f, 1.2f)]
    [InlineData(-9.7f, 9.9f)]
    [InlineData(-10f, 100f)]
    public void The_ground_distance_is_measured_from_just_above_the_feet_and_is_100_with_nothing_in_reach(float groundTop, float expected)
    {
        Slab("Ground", groundTop);
        var hero = Fighter("Hero");

        Assert.Equal(expected, Qorix_Utilities.EntityDistanceFromGround(hero.Transform), 3);
    }

    [Fact]
    public void On_a_step_the_nearest_surface_below_counts()
    {
        Slab("Ground", -1f);
        var step = Slab("Step", -0.25f);
        step.Size = new Vector3(1f, 1f, 1f);
        var hero = Fighter("Hero");

        // The step's top at -0.25 gives 0.2 + 0.25 = 0.45. At x = 3 the fighter is past the step's
        // edge at 0.5, so the floor at -1 counts.
        Assert.Equal(0.45f, Qorix_Utilities.EntityDistanceFromGround(hero.Transform), 3);
        hero.Transform.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(1.2f, Qorix_Utilities.EntityDistanceFromGround(hero.Transform), 3);
        var floating = new SceneObject("Floating");
        floating.Transform.Position = new Vector3(50f, 0f, 0f);
        Assert.Equal(100f, Qorix_Utilities.EntityDistanceFromGround(floating.Transform), 3);
    }

    [Fact]
    public void Other_entities_and_the_entitys_own_colliders_are_not_ground()
    {
        Slab("Ground", -2f);
        var mount = Slab("Mount", 0f);
        mount.Size = new Vector3(2f, 1f, 2f);
        // The state manager turns the mount into an entity. If its top at 0 still counted, the
        // distance would be 0.2, and the rider's own Boot would give 0.5 in place of 2.2.
        mount.Object.Add<Qorix_StateManager>();
        var rider = Fighter("Rider", stateManager: false);
        Slab("Boot", 0.1f, rider.Transform).Size = new Vector3(0.2f, 0.2f, 0.2f);
        rider.Add<Qorix_StateManager>();

        Assert.Equal(2.2f, Qorix_Utilities.EntityDistanceFromGround(rider.Transform), 3);
        Assert.True(EntityOf(rider).isInTheAir);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.15f, true)]
    [InlineData(-0.3f, false)]
    public void With_a_capsule_the_entity_is_grounded_when_something_overlaps_the_sphere_at_its_feet(float groundTop, bool grounded)
    {
        Slab("Ground", groundTop);
        var hero = Fighter("Hero", stateManager: false);
        var capsule = hero.Add<CapsuleCollider>();
        // With radius 0.5, height 2 and centre at 1, the capsule's lowest point is at the feet. A
        // floor 0.15 lower still touches the sphere and one 0.3 lower doesn't.
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        hero.Add<Qorix_StateManager>();

        Assert.Equal(grounded, Qorix_Utilities.EntityIsGrounded(EntityOf(hero)));
        Assert.Equal(!grounded, EntityOf(hero).isInTheAir);
    }

    [Fact]
    public void The_grounded_sphere_passes_over_package_objects_and_other_entities()
    {
        // Neither box may count as ground: this one is passed over by its package-style name, the
        // other because its state manager makes it an entity.
        var pooled = Slab("Qorix*_Fireball", 0f);
        pooled.Size = new Vector3(2f, 1f, 2f);
        var other = Slab("Other", 0f);
        other.Size = new Vector3(2f, 1f, 2f);
        other.Object.Add<Qorix_StateManager>();
        var hero = Fighter("Hero", stateManager: false);
        hero.Transform.Position = new Vector3(0f, 0.05f, 0f);
        hero.Add<CapsuleCollider>().Radius = 0.5f;
        hero.Add<Qorix_StateManager>();

        Assert.False(Qorix_Utilities.EntityIsGrounded(EntityOf(hero)));
    }
}
