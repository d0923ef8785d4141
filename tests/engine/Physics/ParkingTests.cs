/*
 * Checks what survives when physics objects are switched off and on: shapes without a body first,
 * then bodies, then a collider toggled on a live body. Most tests switch off, change something or
 * nothing, switch on, and compare ray hits, velocity or resting height with the new state. Others
 * count native bodies, or compare native references, to show that parts are kept while off, reused
 * afterwards and removed on destruction. The last group of checks measures that warm toggling
 * allocates nothing.
 */
using System.Numerics;
using Dorsk.TestSupport;

namespace Dorsk.Engine.Tests.Physics;

/// <summary>A standing shape switched off and on again comes back whole, where it is now, with what changed meanwhile.</summary>
public class ParkingTests : PhysicsTest
{
    public static TheoryData<string> Changes => new() { "nothing", "moved", "resized", "scaled" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_crate_switched_off_and_on_is_hit_where_it_is_now_with_its_size_now(string change)
    {
        var crate = Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        Steps(1);
        crate.Object.SetActive(false);
        Steps(1);
        Assert.False(PhysicsQuery.CastRay(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _), "a switched off crate is not hit");
        var at = new Vector3(0f, 0.5f, 0f);
        float top = 1f;
        // The expected top is the centre at 0.5 plus half the new height: 0.5 + 1.5 = 2 when
        // resized to 3, 0.5 + 1 = 1.5 when scaled by 2. "nothing" matches no case and keeps 1.
        switch (change)
        {
            case "moved": crate.Transform.Position = at = new Vector3(4f, 0.5f, 0f); break;
            case "resized": crate.Size = new Vector3(1f, 3f, 1f); top = 2f; break;
            case "scaled": crate.Transform.LocalScale = new Vector3(1f, 2f, 1f); top = 1.5f; break;
        }
        crate.Object.SetActive(true);
        // Cast before any step, so switching on must itself bring the shape back at its new place
        // and size; the cast after the step shows that it stays so.
        Assert.True(PhysicsQuery.CastRay(at + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit), change);
        Assert.Same(crate, hit.Collider);
        Assert.Equal(top, hit.Point.Y, 3);
        Steps(1);
        Assert.True(PhysicsQuery.CastRay(at + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit), $"{change}, after a step");
        Assert.Equal(top, hit.Point.Y, 3);
    }

    [Fact]
    public void A_switched_off_shape_that_is_destroyed_leaves_nothing_behind_in_the_native_world()
    {
        int before = PhysicsWorld.Current.Native.RigidBodies.Count;
        var crate = Box("crate", Vector3.Zero, Vector3.One);
        crate.Object.SetActive(false);
        // Switching off keeps the native body in the world; only destroying the object takes it
        // out.
        Assert.Equal(before + 1, PhysicsWorld.Current.Native.RigidBodies.Count);
        EngineObject.Destroy(crate.Object);
        // The count is read after a step, which gives the destruction time to take effect.
        Steps(1);
        Assert.Equal(before, PhysicsWorld.Current.Native.RigidBodies.Count);
    }

    [Fact]
    public void Switching_a_crate_off_and_on_again_allocates_nothing_once_warm()
    {
        Ground();
        var crates = new List<BoxCollider>();
        // A grid of ten by five, from the remainder and the whole part of i / 10.
        for (int i = 0; i < 50; i++) crates.Add(Box("crate" + i, new Vector3(i % 10, 0.5f, i / 10), Vector3.One));
        Steps(2);
        // The whole cycle is measured, including the step after each switch, so work put off until
        // the step counts too.
        long bytes = Allocations.FewestBytes(() =>
        {
            foreach (var c in crates) c.Object.SetActive(false);
            Steps(1);
            foreach (var c in crates) c.Object.SetActive(true);
            Steps(1);
        });
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_shape_on_a_body_written_to_the_pose_it_already_has_keeps_its_native_parts()
    {
        var car = Box("car", new Vector3(0f, 2f, 0f), Vector3.One, body: true);
        car.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
        var door = new SceneObject("door", car.Transform).Add<BoxCollider>();
        door.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        door.Transform.LocalRotation = MathX.Euler(0f, 15f, 0f);
        Steps(1);
        // Kept to compare by reference: the same object later means that the part was not rebuilt.
        var part = door._parts[0];
        // Writes the value already there, which must not count as a change, even for a turned door
        // on a turned car.
        door.Transform.LocalPosition = door.Transform.LocalPosition;
        Steps(1);
        Assert.Same(part, door._parts[0]);
        door.Transform.LocalPosition = new Vector3(1.5f, 0f, 0f);
        Steps(1);
        // The counterpart: a real move of half a metre has to give a new part, or the check above
        // could pass by ignoring writes altogether.
        Assert.NotSame(part, door._parts[0]);
    }

    public static TheoryData<string> BodyChanges => new() { "nothing", "moved", "resized", "made kinematic", "child collider" };

    [Theory]
    [MemberData(nameof(BodyChanges))]
    public void A_body_switched_off_and_on_simulates_again_from_where_it_is_with_what_changed(string change)
    {
        Ground();
        var box = Box("cart", new Vector3(0f, 3f, 0f), Vector3.One, body: true);
        BoxCollider? extra = null;
        if (change == "child collider")
        {
            // Sits on a child object, so it goes off and on with its parent and must find the same
            // body again.
            extra = new SceneObject("bumper", box.Transform).Add<BoxCollider>();
            extra.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        }
        var body = box.AttachedBody!;
        Steps(10);
        // The speed at the moment of switching off; the body must resume with it although steps
        // pass in between.
        var speed = body.Velocity;
        Assert.True(speed.Y < -0.5f, "it falls");
        box.Object.SetActive(false);
        Steps(5);
        // The resting height of the centre is half the box's height: 0.5 for a unit box, 1 once it
        // is 2 high.
        float rest = 0.5f;
        switch (change)
        {
            case "moved": box.Transform.Position = new Vector3(5f, 3f, 0f); break;
            case "resized": box.Size = new Vector3(1f, 2f, 1f); rest = 1f; break;
            case "made kinematic": body.IsKinematic = true; break;
        }
        box.Object.SetActive(true);
        Assert.Same(body, box.AttachedBody);
        var at = box.Transform.Position;
        Assert.True(PhysicsQuery.CastRay(at + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit), change);
        Assert.Same(box, hit.Collider);
        if (extra is not null) Assert.Same(body, extra.AttachedBody);
        // A kinematic body is left out, as it no longer falls by its own velocity.
        if (change != "made kinematic") Assert.Equal(speed.Y, body.Velocity.Y, 3);
        Steps(150);
        // Made kinematic, the cart has to hang exactly where it was; otherwise it lands within
        // 0.03 of its resting height.
        if (change == "made kinematic") Assert.Equal(at, box.Transform.Position);
        else Assert.InRange(box.Transform.Position.Y, rest - 0.03f, rest + 0.03f);
    }

    [Fact]
    public void A_body_destroyed_while_switched_off_leaves_nothing_behind_in_the_native_world()
    {
        int before = PhysicsWorld.Current.Native.RigidBodies.Count;
        var box = Box("cart", Vector3.Zero, Vector3.One, body: true);
        // Steps once before switching off and once after, so the body has been simulated and then
        // parked when it is destroyed.
        Steps(1);
        box.Object.SetActive(false);
        Steps(1);
        EngineObject.Destroy(box.Object);
        Steps(1);
        Assert.Equal(before, PhysicsWorld.Current.Native.RigidBodies.Count);
    }

    [Fact]
    public void Switching_a_moving_body_off_and_on_again_allocates_nothing_once_warm()
    {
        var carts = new List<RigidBody>();
        for (int i = 0; i < 30; i++)
        {
            var c = Box("cart" + i, new Vector3(i * 2f, 5f, 0f), Vector3.One, body: true).AttachedBody!;
            // Without gravity the carts stay in the air, one metre apart, so no contacts disturb
            // the measurement.
            c.UseGravity = false;
            carts.Add(c);
        }
        Steps(2);
        long bytes = Allocations.FewestBytes(() =>
        {
            foreach (var c in carts) c.Object.SetActive(false);
            Steps(1);
            foreach (var c in carts) c.Object.SetActive(true);
            Steps(1);
        });
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// A launched object's way: its collider goes off and on again while it flies (off, on and off once more as it
    /// ends), then the object parks and is launched again with the collider switched on after it.
    /// </summary>
    [Fact]
    public void A_collider_switched_off_and_on_on_a_live_body_keeps_its_native_body_and_parts_and_is_hit_again()
    {
        int before = PhysicsWorld.Current.Native.RigidBodies.Count;
        var ball = Box("fireball", new Vector3(0f, 3f, 0f), new Vector3(0.5f), body: true);
        var body = ball.AttachedBody!;
        body.UseGravity = false;
        Steps(1);
        // The native body and part are remembered so that the launches can be shown to reuse them.
        var native = body._native;
        var part = ball._parts[0];
        void Launch()
        {
            ball.Enabled = false;
            ball.Enabled = true;
            ball.Enabled = false;
            ball.Object.SetActive(false);
            Steps(1);
            // The object comes back while its collider is still off, so the body is live without a
            // shape until the next line.
            ball.Object.SetActive(true);
            ball.Enabled = true;
            Steps(1);
        }
        // Three rounds show that reuse holds repeatedly, and they warm things up for the
        // allocation check below.
        for (int i = 0; i < 3; i++) Launch();
        Assert.Same(native, body._native);
        Assert.Same(part, ball._parts[0]);
        Assert.Equal(before + 1, PhysicsWorld.Current.Native.RigidBodies.Count);
        Assert.True(PhysicsQuery.CastRay(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(ball, hit.Collider);
        Assert.Equal(0, Allocations.FewestBytes(Launch));

        // Here the collider alone goes off and its object stays active, yet rays must already miss
        // it.
        ball.Enabled = false;
        Steps(1);
        Assert.False(PhysicsQuery.CastRay(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _), "a switched off collider is not hit");
        // Resized while off: with its centre at 3 and a height of 2, the top must be at 4 as soon
        // as it is enabled, before any step.
        ball.Size = new Vector3(2f);
        ball.Enabled = true;
        Assert.True(PhysicsQuery.CastRay(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out hit), "resized while off");
        Assert.Equal(4f, hit.Point.Y, 3);
        EngineObject.Destroy(ball.Object);
        Steps(1);
        Assert.Equal(before, PhysicsWorld.Current.Native.RigidBodies.Count);
    }
}
