/*
 * Scenes of colliders are loaded and the navigation mesh built from them is queried through Nav.
 * LoadStreet registers and loads a scene whose callback creates the ground and the objects a test
 * adds; Box makes the box colliders. Results are read as nearest points, path status or where an
 * agent ends up.
 */
using System.Numerics;
using Nav = Dorsk.Engine.Navigation;

namespace Dorsk.Engine.Tests.Navigation;

public class ColliderBakeTests : EngineTest
{
    /// <summary>
    /// Position is the centre and size the full extent: the ground at y = -0.5 with height 1 has
    /// its top at 0.
    /// </summary>
    static BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        var c = o.Add<BoxCollider>();
        c.Size = size;
        return c;
    }

    /// <summary>Loads a scene of a 40 m square of ground with whatever <paramref name="more"/> adds on it.</summary>
    void LoadStreet(Action more)
    {
        Host.Runtime.Scenes.Register("street", _ =>
        {
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            more();
        });
        Host.Runtime.Scenes.Load("street");
    }

    /// <summary>
    /// Searches only 0.1 m around a point at height 0, so ground that was cut away or covered by
    /// something higher doesn't count.
    /// </summary>
    static bool GroundAt(float x, float z, int mask = NavAreas.All) => Nav.FindNearestPoint(new Vector3(x, 0, z), 0.1f, mask, out _);

    [Fact]
    public void Static_solid_colliders_are_baked_at_scene_load_and_moving_bodies_triggers_and_agents_are_not()
    {
        LoadStreet(() =>
        {
            Box("wall", new Vector3(0, 1.5f, 0), new Vector3(0.6f, 3, 40));
            Box("crate", new Vector3(-10, 0.5f, 5), Vector3.One).Object.Add<RigidBody>();
            var kinematic = Box("door", new Vector3(-10, 1, -5), new Vector3(2, 2, 0.2f)).Object.Add<RigidBody>();
            kinematic.IsKinematic = true;
            Box("zone", new Vector3(10, 1, 5), new Vector3(3, 2, 3)).IsTrigger = true;
            var guard = Box("guard", new Vector3(10, 1, -5), new Vector3(1, 2, 1));
            guard.Object.Add<NavAgent>();
        });
        // The path object is supplied by the caller and filled in by CalculatePath.
        var path = new NavPath();
        Nav.CalculatePath(new Vector3(-10, 0, 0), new Vector3(10, 0, 0), NavAreas.All, path);
        Assert.Equal(NavPathStatus.Partial, path.Status); // the wall runs the whole length of the street
        Assert.False(GroundAt(0.8f, 0));
        // These four points are where the crate, door, zone and guard stand. Had one of them been
        // baked, the street under it would be covered and the query would fail.
        Assert.True(GroundAt(-10, 5));
        Assert.True(GroundAt(-10, -5));
        Assert.True(GroundAt(10, 5));
        Assert.True(GroundAt(10, -5));
    }

    [Fact]
    public void Round_shapes_are_read_by_rays_and_areas_come_from_the_nearest_area_component()
    {
        LoadStreet(() =>
        {
            var ball = new SceneObject("boulder");
            ball.Transform.Position = new Vector3(-10, 1, 0);
            ball.Add<SphereCollider>().Radius = 1f;
            var road = new SceneObject("road");
            road.Add<NavArea>().Area = 3;
            // The area is set on the parent, and the collider on its child has to pick it up. The
            // asphalt's top is at 0.05 + 0.05 = 0.1 m.
            Box("asphalt", new Vector3(10, 0.05f, 0), new Vector3(4, 0.1f, 30), road.Transform);
        });
        Assert.False(GroundAt(-10, 0));
        Assert.True(Nav.FindNearestPoint(new Vector3(-10, 2.2f, 0), 0.5f, NavAreas.All, out var top));
        Assert.InRange(top.Position.Y, 1.9f, 2f); // the cell centres lie a little off the top of the ball
        Assert.True(Nav.FindNearestPoint(new Vector3(10, 0.1f, 0), 0.1f, NavAreas.All, out var onRoad));
        Assert.Equal(3, onRoad.Area);
        // The strip reaches 2 m to either side of x = 10, so with area 3 masked out no other
        // ground is near enough.
        Assert.False(GroundAt(10, 0, NavAreas.WalkableOnly));
    }

    [Fact]
    public void A_height_field_gives_sloping_ground_that_agents_walk_up()
    {
        LoadStreet(() =>
        {
            var hill = new SceneObject("hill");
            // The field spreads from its object's position towards positive x and z, so this
            // corner makes it cover the whole street.
            hill.Transform.Position = new Vector3(-20, 0, -20);
            var field = hill.Add<HeightFieldCollider>();
            // Rising from 0 to 4 m along z over 40 m: a gentle slope, a few centimetres per cell.
            field.SetHeights([0, 0, 4, 4], 2, 2, new Vector2(40, 40));
        });
        // z = 10 lies 30 m up the 40 m slope: 30 / 40 * 4 = 3 m. The agent's goal at z = 15 is
        // likewise 35 / 40 * 4 = 3.5 m high.
        Assert.True(Nav.FindNearestPoint(new Vector3(0, 3, 10), 2f, NavAreas.All, out var hit));
        Assert.Equal(3f, hit.Position.Y, 1);
        var o = new SceneObject("climber");
        o.Transform.Position = new Vector3(0, 0, -19);
        var agent = o.Add<NavAgent>();
        agent.SetDestination(new Vector3(0, 3.5f, 15));
        Host.RunFor(20f);
        Assert.Equal(15f, o.Transform.Position.Z, 1);
        Assert.Equal(3.5f, o.Transform.Position.Y, 1);
    }
}
