/*
 * Checks how a RigidBody responds to pushes, locks, drag, direct writes, sleep and changes in its
 * colliders. FloatingBody supplies a unit cube without gravity, so velocity changes come only from
 * what the test does. Some effects are read at once, such as impulses from AddForceAtPoint and
 * AddExplosionForce, while others are read after a step, so the place of each Steps call is part
 * of what is tested. Transform.Position is the shown pose and RigidBody.Position the simulated
 * one; the two differ under interpolation.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class RigidBodyTests : PhysicsTest
{
    static RigidBody FloatingBody(Vector3 position, float mass = 1f, string name = "body")
    {
        var rb = Box(name, position, Vector3.One, body: true).AttachedBody!;
        rb.UseGravity = false;
        rb.Mass = mass;
        return rb;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(ForceKind.Force, 0.1f)]           // 10 N on 2 kg over 0.02 s
    [InlineData(ForceKind.Acceleration, 0.2f)]    // 10 m/s² over 0.02 s
    [InlineData(ForceKind.Impulse, 5f)]           // 10 N s on 2 kg
    [InlineData(ForceKind.VelocityChange, 10f)]
    public void Each_kind_of_push_changes_velocity_by_its_own_rule(ForceKind kind, float expectedSpeed)
    {
        // A mass of 2 tells the kinds that divide by mass from those that do not: 0.1 against 0.2,
        // and 5 against 10.
        var rb = FloatingBody(Vector3.Zero, mass: 2f);
        Steps(1);
        rb.AddForce(new Vector3(10, 0, 0), kind);
        Steps(1);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
        // A second step without a new push must leave the speed alone, which shows that a push
        // acts for one step only.
        Steps(1);
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
    }

    [Fact]
    public void A_push_off_centre_also_turns_the_body()
    {
        var rb = FloatingBody(Vector3.Zero);
        rb.AddForceAtPoint(new Vector3(0, 0, 10), new Vector3(1, 0, 0), ForceKind.Impulse);
        // The torque is arm cross impulse, (1, 0, 0) x (0, 0, 10) = (0, -10, 0), hence a negative
        // turn about Y. No step is needed to see it.
        Assert.True(rb.AngularVelocity.Y < -1f, $"{rb.AngularVelocity}");
        Assert.Equal(10f, rb.Velocity.Z, 3);
    }

    [Fact]
    public void An_explosion_pushes_away_from_its_centre_harder_when_nearer_lifts_by_its_modifier_and_stops_at_its_radius()
    {
        // The distances are 3, 2 and 20 against a radius of 10, so "right" must be faster than
        // "left" and "far" must stay at rest.
        var left = FloatingBody(new Vector3(-3, 0, 0), name: "left");
        var right = FloatingBody(new Vector3(2, 0, 0), name: "right");
        var far = FloatingBody(new Vector3(0, 0, 20), name: "far");
        foreach (var rb in new[] { left, right, far }) rb.AddExplosionForce(100f, Vector3.Zero, 10f, 3f, ForceKind.Impulse);
        Assert.True(left.Velocity.X < 0f && right.Velocity.X > 0f);
        Assert.True(right.Velocity.Length() > left.Velocity.Length());
        Assert.True(left.Velocity.Y > 0f && right.Velocity.Y > 0f);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void Locked_axes_do_not_move()
    {
        var rb = FloatingBody(Vector3.Zero);
        // Gravity is turned back on so that the lock on Y has something to hold against.
        rb.UseGravity = true;
        rb.Locks = BodyLocks.PositionY | BodyLocks.Rotation;
        rb.AddForce(new Vector3(1, 0, 0), ForceKind.VelocityChange);
        rb.AddTorque(new Vector3(0, 5, 0), ForceKind.VelocityChange);
        Steps(20);
        Assert.Equal(0f, rb.Transform.Position.Y, 3);
        // At 1 m/s, 20 steps of 0.02 s cover 0.4 m, so the free axis still moves.
        Assert.True(rb.Transform.Position.X > 0.3f);
        Assert.Equal(0f, MathX.Angle(Quaternion.Identity, rb.Transform.Rotation), 2);
    }

    [Fact]
    public void Drag_shrinks_velocity_each_step()
    {
        var rb = FloatingBody(Vector3.Zero);
        rb.Drag = 5f;
        rb.Velocity = new Vector3(10, 0, 0);
        Steps(1);
        // Drag divides the velocity: 10 / 1.1 = 9.09. Multiplying by 1 - 0.1 would give 9.0 and
        // fail at this precision.
        Assert.Equal(10f / (1f + 5f * Dt), rb.Velocity.X, 2);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_dynamic_one()
    {
        Ground();
        var pusher = Box("pusher", new Vector3(-2, 0.5f, 0), Vector3.One, body: true, kinematic: true);
        var crate = Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, body: true);
        Steps(10);
        for (int i = 0; i < 50; i++)
        {
            // Fifty moves of 0.05 take the pusher from -2 to 0.5. Its front face ends at x = 1,
            // which puts a crate still touching it near 1.5.
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            Steps(1);
        }
        Assert.Equal(0.5f, pusher.Transform.Position.X, 3);
        Near(pusher.Transform.Position, pusher.AttachedBody!.Position);
        Assert.True(crate.Transform.Position.X > 0.9f, $"{crate.Transform.Position}");
    }

    [Fact]
    public void Move_position_carries_a_kinematic_body_there_within_one_step()
    {
        var rb = Box("lift", Vector3.Zero, Vector3.One, body: true, kinematic: true).AttachedBody!;
        rb.MovePosition(new Vector3(0, 2, 0));
        // MovePosition only sets a target; the transform keeps its old value until the step runs.
        Assert.Equal(Vector3.Zero, rb.Transform.Position);
        Steps(1);
        Near(new Vector3(0, 2, 0), rb.Transform.Position);
    }

    [Fact]
    public void Writing_the_transform_of_a_dynamic_body_teleports_it_keeping_its_velocity()
    {
        var rb = FloatingBody(Vector3.Zero);
        rb.Velocity = new Vector3(1, 0, 0);
        Steps(1);
        rb.Transform.Position = new Vector3(10, 0, 0);
        Steps(1);
        // The step after the teleport still adds 1 m/s * 0.02 s, so the body ends at 10.02 rather
        // than 10.
        Near(new Vector3(10.02f, 0, 0), rb.Transform.Position);
        Assert.Equal(1f, rb.Velocity.X, 3);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_a_push_or_a_call_wakes_it()
    {
        Ground();
        var rb = Box("box", new Vector3(0, 0.5f, 0), Vector3.One, body: true).AttachedBody!;
        Steps(150);
        Assert.True(rb.IsSleeping);
        rb.WakeUp();
        Assert.False(rb.IsSleeping);
        // Waking must outlast the next step, even though the box is lying still.
        Steps(1);
        Assert.False(rb.IsSleeping);
        Steps(150);
        Assert.True(rb.IsSleeping);
        // 50 N is well above the weight of the 1 kg box, so the push really lifts it.
        rb.AddForce(new Vector3(0, 50, 0));
        Steps(1);
        Assert.False(rb.IsSleeping);
    }

    [Fact]
    public void The_centre_of_mass_follows_the_colliders_until_it_is_set()
    {
        var o = new SceneObject("odd");
        o.Transform.Position = new Vector3(1, 0, 0);
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        var rb = o.Add<RigidBody>();
        o.Add<BoxCollider>().Center = new Vector3(0, 1, 0);
        // The collider's centre is scaled by 2, giving (0, 2, 0); the world value adds the
        // object's position.
        Near(new Vector3(0, 2, 0), rb.CenterOfMass);
        Near(new Vector3(1, 2, 0), rb.WorldCenterOfMass);
        rb.CenterOfMass = new Vector3(0, -2, 0);
        // A centre set by hand is not scaled, or Y would be -4 here. The body's own position does
        // not move with it.
        Near(new Vector3(1, -2, 0), rb.WorldCenterOfMass);
        Near(new Vector3(1, 0, 0), rb.Position);
        rb.ResetCenterOfMass();
        Near(new Vector3(0, 2, 0), rb.CenterOfMass);
    }

    [Fact]
    public void Velocity_in_the_body_frame_turns_with_the_body()
    {
        var rb = FloatingBody(Vector3.Zero);
        rb.Rotation = MathX.Euler(0, 90, 0);
        rb.Velocity = new Vector3(3, 0, 0);
        // A turn of 90 degrees about Y points the body's +Z along world +X, so a world velocity on
        // X reads as forward motion.
        Near(new Vector3(0, 0, 3), rb.LocalVelocity);
    }

    [Fact]
    public void A_child_collider_rides_on_the_parent_body_and_a_new_child_body_takes_it_over()
    {
        var rb = FloatingBody(Vector3.Zero);
        var child = new SceneObject("arm", rb.Transform);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        var arm = child.Add<SphereCollider>();
        Assert.Same(rb, arm.AttachedBody);
        // The nearest body up the hierarchy owns the collider. Ownership changes as soon as a body
        // is added or destroyed, without a step in between.
        var own = child.Add<RigidBody>();
        Assert.Same(own, arm.AttachedBody);
        EngineObject.Destroy(own);
        Assert.Same(rb, arm.AttachedBody);
        rb.Velocity = new Vector3(0, 1, 0);
        Steps(10);
        // Ten steps at 1 m/s raise the parent, and the arm with it, by 0.2.
        Near(new Vector3(2, 0.2f, 0), child.Transform.Position);
        Assert.True(PhysicsQuery.CastRay(new Vector3(2, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(arm, hit.Shape);
    }

    [Fact]
    public void A_body_without_colliders_is_logged_once_and_waits_for_one()
    {
        var o = new SceneObject("ghost");
        var rb = o.Add<RigidBody>();
        Steps(10);
        // Gravity does not move the body while it has no collider; once one is added below, it
        // falls.
        Assert.Equal(Vector3.Zero, o.Transform.Position);
        Assert.Single(LogLines.Lines, l => l.Text.Contains("no collider"));
        o.Add<SphereCollider>();
        Steps(10);
        Assert.True(o.Transform.Position.Y < -0.1f);
        Assert.False(rb.IsSleeping);
    }

    [Fact]
    public void Bad_values_are_logged_once_and_ignored()
    {
        var box = Box("box", Vector3.Zero, Vector3.One, body: true);
        var rb = box.AttachedBody!;
        rb.UseGravity = false;
        rb.AddForce(new Vector3(float.NaN, 0, 0));
        rb.AddForce(new Vector3(0, float.PositiveInfinity, 0));
        rb.Velocity = new Vector3(float.NaN, 0, 0);
        rb.Mass = -1f;
        rb.Mass = 0f;
        box.Size = new Vector3(0, 1, 1);
        box.Size = new Vector3(-1, 1, 1);
        // Stepping would carry a stored NaN on into the transform, which is checked below.
        Steps(2);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.Equal(1f, rb.Mass);
        Assert.Equal(Vector3.One, box.Size);
        Assert.True(MathX.IsFinite(box.Transform.Position));
        // Seven rejected values give three warnings, and each property keeps its last valid value.
        Assert.Equal(3, LogLines.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The full step takes the body to 0.02, with 0.01 s left over. Interpolate shows halfway from
    /// 0 to 0.02, and Extrapolate adds 1 m/s * 0.01 s.
    /// </summary>
    [Theory]
    [InlineData(BodyInterpolation.None, 0.02f)]
    [InlineData(BodyInterpolation.Interpolate, 0.01f)]
    [InlineData(BodyInterpolation.Extrapolate, 0.03f)]
    public void Interpolation_shows_the_pose_between_steps(BodyInterpolation mode, float shownX)
    {
        var rb = FloatingBody(Vector3.Zero);
        rb.Interpolation = mode;
        rb.Velocity = new Vector3(1, 0, 0);
        // One step, then half a step left in the accumulator.
        Step(0.03f);
        Assert.Equal(shownX, rb.Transform.Position.X, 3);
        // The simulated position is the same in all three modes; only the shown transform differs.
        Assert.Equal(0.02f, rb.Position.X, 3);
    }
}
