/*
 * Checks that colliders keep their bounds, and what queries see, in line with changes to size,
 * scale, parent, enabled state and activation. Several tests read the collider's own state and
 * then send a ray through the same place, so that the component and the physics world are compared
 * with each other. The last tests cover objects that leave the world or never enter it:
 * deactivated bodies and templates.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class ShapeTests : PhysicsTest
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each delegate adds a shape and returns it. For the box, centre (0, 1, 0) is doubled and
    /// added to (1, 2, 3), giving (1, 4, 3). Capsule height includes the caps, so 2 becomes 4; a
    /// height of 0.5 below the diameter of 1 counts as 1, giving 2 after scaling.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, PhysicsShape>, Vector3, Vector3> BoundsCases => new()
    {
        // shape on an object at (1, 2, 3) scaled by 2: expected centre and size
        { "box off centre", o => { var b = o.Add<BoxCollider>(); b.Center = new Vector3(0, 1, 0); b.Size = new Vector3(1, 2, 3); return b; }, new Vector3(1, 4, 3), new Vector3(2, 4, 6) },
        { "sphere", o => { var s = o.Add<SphereCollider>(); s.Radius = 0.5f; return s; }, new Vector3(1, 2, 3), new Vector3(2, 2, 2) },
        { "capsule", o => { var c = o.Add<CapsuleCollider>(); c.Radius = 0.25f; c.Height = 2f; return c; }, new Vector3(1, 2, 3), new Vector3(1, 4, 1) },
        { "capsule lower than wide is a sphere", o => { var c = o.Add<CapsuleCollider>(); c.Radius = 0.5f; c.Height = 0.5f; return c; }, new Vector3(1, 2, 3), new Vector3(2, 2, 2) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void World_bounds_follow_centre_size_and_scale(string why, Func<SceneObject, PhysicsShape> add, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject(why);
        o.Transform.Position = new Vector3(1, 2, 3);
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        var shape = add(o);
        Near(centre, shape.Bounds.Center);
        Near(size, shape.Bounds.Size);
        // This ray runs down through the centre of each case, so its hit must lie at the top of
        // the bounds.
        Assert.True(PhysicsQuery.CastRay(new Vector3(1, 20, 3), -Vector3.UnitY, out var hit));
        Assert.Equal(shape.Bounds.Max.Y, hit.Point.Y, 2);
        // A disabled shape reports default bounds instead of its last ones.
        shape.Enabled = false;
        Assert.Equal(default, shape.Bounds);
    }

    [Fact]
    public void A_turned_box_has_the_bounds_of_its_corners()
    {
        var box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        box.Transform.Rotation = MathX.Euler(0, 45, 0);
        // Turned 45 degrees about Y, the square's diagonal lies along X and Z, 2 * sqrt(2) = 2.83,
        // while the height stays 2.
        Near(new Vector3(2 * MathF.Sqrt(2), 2, 2 * MathF.Sqrt(2)), box.Bounds.Size);
    }

    [Fact]
    public void The_capsule_keeps_its_start_values_when_resized()
    {
        var c = new SceneObject("hero").Add<CapsuleCollider>();
        c.Height = 1.8f;
        c.Radius = 0.3f;
        // The values in force at this first step are the ones the Start properties keep; the later
        // writes change only the current ones.
        Step();
        c.Height = 1f;
        c.Center = new Vector3(0, 0.5f, 0);
        Assert.Equal(1.8f, c.StartHeight);
        Assert.Equal(0.3f, c.StartRadius);
        Assert.Equal(Vector3.Zero, c.StartCenter);
        Assert.Equal(1f, c.Height);
    }

    [Fact]
    public void Resizing_and_moving_a_standing_shape_moves_what_queries_see_at_once()
    {
        var box = Box("box", new Vector3(0, 0, 5), Vector3.One);
        Assert.False(PhysicsQuery.CastRay(new Vector3(1.2f, 0, 0), Vector3.UnitZ, out _));
        // The box grows from 0.5 to 1.5 on each side, past the ray at x = 1.2, and the query sees
        // it without a step.
        box.Size = new Vector3(3, 1, 1);
        Assert.True(PhysicsQuery.CastRay(new Vector3(1.2f, 0, 0), Vector3.UnitZ, out _));
        box.Transform.Position = new Vector3(10, 0, 5);
        // The move, unlike the resize, gets one step before it is queried.
        Steps(1);
        Assert.False(PhysicsQuery.CastRay(new Vector3(1.2f, 0, 0), Vector3.UnitZ, out _));
        Assert.True(PhysicsQuery.CastRay(new Vector3(10, 0, 0), Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_shape_moved_under_a_body_rides_with_it_from_the_next_step()
    {
        var body = Box("body", Vector3.Zero, Vector3.One, body: true).AttachedBody!;
        body.UseGravity = false;
        var loose = Sphere("loose", new Vector3(3, 0, 0), 0.5f);
        Assert.Null(loose.AttachedBody);
        loose.Transform.SetParent(body.Transform);
        body.Velocity = new Vector3(0, 0, 1);
        Steps(11);
        Assert.Same(body, loose.AttachedBody);
        // Eleven steps at 1 m/s cover at most 0.22, and the limit of 0.15 leaves room for the
        // shape joining the body a step late.
        Assert.True(loose.Transform.Position.Z > 0.15f);
        Assert.True(PhysicsQuery.CastRay(new Vector3(3, 5, loose.Transform.Position.Z), -Vector3.UnitY, out var hit));
        Assert.Same(loose, hit.Shape);
    }

    [Fact]
    public void A_body_deactivated_and_activated_again_simulates_as_before()
    {
        Ground();
        var box = Box("box", new Vector3(0, 3, 0), Vector3.One, body: true);
        var child = new SceneObject("antenna", box.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        child.Add<SphereCollider>().Radius = 0.2f;
        box.Object.SetActive(false);
        // With the box and its antenna both out of the world, the ray reaches the ground at once,
        // before any step.
        Assert.True(PhysicsQuery.CastRay(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("ground", hit.Object.Name);
        Steps(20);
        Assert.Equal(3f, box.Transform.Position.Y);
        box.Object.SetActive(true);
        // The fall of 2.5 takes about 0.7 s, so 2 s leave time to come to rest.
        Steps(100);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(PhysicsQuery.CastRay(new Vector3(0, 10, 0), -Vector3.UnitY, out hit));
        // The antenna stands above the box, so hitting it first shows that the child's collider
        // came back too.
        Assert.Equal("antenna", hit.Object.Name);
    }

    [Fact]
    public void A_template_stays_out_of_the_world_and_its_copies_simulate_with_its_settings()
    {
        Ground();
        var template = SceneObject.CreateTemplate("crate");
        template.Add<RigidBody>().Mass = 7f;
        template.Add<BoxCollider>().Size = new Vector3(2, 2, 2);
        template.Transform.Position = new Vector3(0, 5, 0);
        // In the world, the template's top would be at 6 and would stop this ray before the
        // ground.
        Assert.True(PhysicsQuery.CastRay(new Vector3(0, 20, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("ground", hit.Object.Name);
        // The copies stand 6 apart and are 2 wide, so they fall without touching, and each rests
        // with its centre at 1.
        var a = SceneObject.Instantiate(template, new Vector3(-3, 3, 0), Quaternion.Identity);
        var b = SceneObject.Instantiate(template, new Vector3(3, 3, 0), Quaternion.Identity);
        Steps(100);
        foreach (var copy in new[] { a, b })
        {
            Assert.InRange(copy.Transform.Position.Y, 0.95f, 1.05f);
            Assert.Equal(7f, copy.Get<RigidBody>()!.Mass);
            Assert.Equal(new Vector3(2, 2, 2), copy.Get<BoxCollider>()!.Size);
        }
    }
}
