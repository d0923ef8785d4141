/*
 * Runs whole scenes through the physics step and checks how they end up: whether bodies settle and
 * sleep, whether runs repeat, what a step allocates and how many bodies it walks. Scenes are built
 * from index arithmetic, not random numbers, so a failure can be replayed. Two tests compare
 * separate worlds: they build scenes in their own HeadlessHost, reduce each to plain text or
 * positions, and then make the fixture's runtime current again before asserting. The others use
 * the fixture's world through Ground, Box, Sphere and Steps.
 */
using Dorsk.TestSupport;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Dorsk.Engine.Tests.Physics;

public class SimulationTests : PhysicsTest
{
    [Fact]
    public void A_stack_of_boxes_settles_in_place_and_sleeps()
    {
        Ground();
        var boxes = new List<RigidBody>();
        // Centres are 1.001 apart for boxes one unit high, so the stack starts with gaps of a
        // millimetre and no overlap for the solver to push out.
        for (int i = 0; i < 6; i++) boxes.Add(Box("box" + i, new Vector3(0, 0.5f + i * 1.001f, 0), Vector3.One, body: true).AttachedBody!);
        Steps(250);
        for (int i = 0; i < boxes.Count; i++)
        {
            var p = boxes[i].Transform.Position;
            // Each contact may sink by the solver's allowed penetration of a centimetre.
            Assert.InRange(p.Y, 0.5f + i - 0.012f * (i + 1), 0.5f + i + 0.01f);
            // Measures sideways drift from the column's axis, which would show a stack that leans
            // or creeps even while its heights are right.
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.05f);
            Assert.True(boxes[i].IsSleeping, $"box{i} still awake at {p}, speed {boxes[i].Velocity.Length()}");
        }
    }

    /// <summary>A busy little scene: a pile of tumbling boxes and spheres, a kinematic sweeper, a walking capsule.</summary>
    static string Simulate()
    {
        // Each call gets a fresh world, so nothing carries over between runs. This host becomes
        // the current one and is disposed on return, which is why the caller must make its own
        // runtime current again.
        using var host = new HeadlessHost();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var bodies = new List<RigidBody>();
        for (int i = 0; i < 24; i++)
        {
            // Columns repeat while height always grows, so no two bodies start at the same place:
            // i = 5 gives x = -0.3, y = 5.5, z = 0.6.
            var p = new Vector3(i % 4 * 0.7f - 1f, 1f + i * 0.9f, i % 3 * 0.6f - 0.6f);
            var shape = i % 2 == 0 ? (PhysicsShape)Box("b" + i, p, new Vector3(0.8f, 0.6f, 0.5f), body: true) : Sphere("s" + i, p, 0.35f, body: true);
            shape.Transform.Rotation = MathX.Euler(i * 17f, i * 31f, i * 7f);
            bodies.Add(shape.AttachedBody!);
        }
        var sweeper = Box("sweeper", new Vector3(-6, 0.5f, 0), new Vector3(0.5f, 1, 6), body: true, kinematic: true);
        var hero = new SceneObject("hero").Add<CharacterCapsule>();
        hero.Transform.Position = new Vector3(0, 0.05f, -8);
        for (int frame = 0; frame < 240; frame++)
        {
            // The sweeper covers 0.04 a frame, so 240 frames take it from x = -6 to x = 3.6,
            // straight through the pile around the origin.
            sweeper.Transform.Position += new Vector3(0.04f, 0, 0);
            hero.Move(new Vector3(0.5f, -2f, 3f) * 0.02f);
            host.Step(0.02f);
        }
        var sb = new StringBuilder();
        foreach (var b in bodies)
        {
            var t = b.Transform;
            // The R format writes floats so that they read back exactly, and the invariant culture
            // fixes the separators. Comparing the strings therefore compares the poses without any
            // tolerance.
            sb.Append(CultureInfo.InvariantCulture, $"{t.Position.X:R},{t.Position.Y:R},{t.Position.Z:R},{t.Rotation.X:R},{t.Rotation.Y:R},{t.Rotation.Z:R},{t.Rotation.W:R};");
        }
        sb.Append(CultureInfo.InvariantCulture, $"{hero.Transform.Position.X:R},{hero.Transform.Position.Y:R},{hero.Transform.Position.Z:R}");
        return sb.ToString();
    }

    [Fact]
    public void Two_identical_runs_give_identical_poses()
    {
        string first = Simulate();
        string second = Simulate();
        Host.Runtime.MakeCurrent();
        Assert.Equal(first, second);
        // Two runs that both broke down to NaN would produce equal strings, so equality alone is
        // not enough.
        Assert.DoesNotContain("NaN", first);
    }

    [Fact]
    public void A_running_scene_allocates_nothing_per_step()
    {
        Ground(100f);
        var zone = Sphere("zone", new Vector3(5, 0, 0), 2f, trigger: true);
        var counter = zone.Object.Add<StayCounter>();
        // The visitor sits at the zone's centre and never moves, so the trigger keeps having an
        // overlap to report while allocations are measured.
        Sphere("visitor", new Vector3(5, 0, 0), 0.5f, body: true, kinematic: true);
        for (int i = 0; i < 5; i++) Box("crate" + i, new Vector3(-5, 0.5f + i, 0), Vector3.One, body: true);
        var hero = new SceneObject("hero").Add<CharacterCapsule>();
        var car = Box("car", new Vector3(0, 1, 10), new Vector3(1.8f, 0.5f, 4), body: true).AttachedBody!;
        car.Mass = 1000f;
        foreach (var (x, z) in new[] { (-0.8f, 1.5f), (0.8f, 1.5f), (-0.8f, -1.5f), (0.8f, -1.5f) })
        {
            var w = new SceneObject("wheel", car.Transform);
            w.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            w.Add<RayWheel>().MotorTorque = 200f;
        }
        void Frame()
        {
            hero.Move(new Vector3(0.05f, -0.05f, 0.02f));
            Steps(1);
        }
        // The warm-up lets one-time costs, such as JIT compilation and growing buffers, happen
        // before anything is counted.
        for (int i = 0; i < 100; i++) Frame();
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < 15; i++) Frame();
        }));
        // Guards against a hollow zero: with one stay a step from the visitor, the 100 warm-up
        // frames give at most 100, so the measured frames must have delivered stays too.
        Assert.True(counter.stays >= 150);
    }

    /// <summary>
    /// Each name must match a case in the switch below. A name without one would touch nothing, and
    /// the check that at least one body was stepped would fail.
    /// </summary>
    public static TheoryData<string> Touches => new() { "teleport", "force", "move to", "wake", "velocity" };

    [Theory]
    [MemberData(nameof(Touches))]
    public void Sleeping_bodies_are_left_alone_until_one_is_touched_and_that_one_acts_at_once(string touch)
    {
        Ground(200f);
        var bodies = new List<RigidBody>();
        // Unit crates stand 3 apart in a ten by ten grid, leaving gaps of 2, so waking one cannot
        // spread to a neighbour by contact. Crate 42 is at x = -9, z = -3.
        for (int i = 0; i < 100; i++) bodies.Add(Box("crate" + i, new Vector3(i % 10 * 3f - 15f, 0.5f, i / 10 * 3f - 15f), Vector3.One, body: true).AttachedBody!);
        Steps(150);
        Assert.All(bodies, b => Assert.True(b.IsSleeping));
        var world = PhysicsWorld.Current;
        Steps(1);
        Assert.Equal(0, world.SteppedBodies);

        var picked = bodies[42];
        var start = picked.Transform.Position;
        switch (touch)
        {
            case "teleport": picked.Transform.Position = start + new Vector3(0f, 3f, 0f); break;
            case "force": picked.AddForce(new Vector3(0f, 2000f, 0f)); break;
            case "move to": picked.MovePosition(start + new Vector3(0f, 3f, 0f)); break;
            case "wake": picked.WakeUp(); break;
            case "velocity": picked.Velocity = new Vector3(0f, 5f, 0f); break;
        }
        Steps(1);
        // The bound of 3 out of 100 bodies shows that the step's work follows what is awake, not
        // what exists.
        Assert.InRange(world.SteppedBodies, 1, 3);
        // Waking alone gives the crate no reason to leave the ground; the other four touches must
        // lift it within this single step.
        if (touch != "wake") Assert.True(picked.Transform.Position.Y > start.Y + 0.05f, $"{touch}: {picked.Transform.Position}");
        Assert.False(picked.IsSleeping);
        Assert.All(bodies.Where(b => b != picked), b => Assert.True(b.IsSleeping));
    }

    [Fact]
    public void A_multithreaded_step_settles_the_same_scene_as_a_single_threaded_one()
    {
        static List<Vector3> Settle(bool threads)
        {
            using var host = new HeadlessHost();
            PhysicsSettings.MultiThreaded = threads;
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            var bodies = new List<RigidBody>();
            // Integer division makes five layers of eight: i = 13 is column 5, layer 1, so x = 2
            // and y = 2.5. Layers start half a unit apart and fall into eight stacks.
            for (int i = 0; i < 40; i++) bodies.Add(Box("b" + i, new Vector3(i % 8 * 2f - 8f, 1f + i / 8 * 1.5f, 0f), Vector3.One, body: true).AttachedBody!);
            for (int i = 0; i < 200; i++) host.Step(Dt);
            // ToList reads the positions here, before the host is disposed; a lazy query would
            // read them afterwards.
            return bodies.Select(b => b.Transform.Position).ToList();
        }
        var single = Settle(false);
        var threaded = Settle(true);
        Host.Runtime.MakeCurrent();
        // Asks for the same resting place within 5 cm, not the exact match demanded of two
        // identical runs.
        for (int i = 0; i < single.Count; i++) Assert.True(Vector3.Distance(single[i], threaded[i]) < 0.05f, $"body {i}: {single[i]} against {threaded[i]}");
    }

    sealed class StayCounter : Behaviour, ITriggerReceiver
    {
        public int stays;

        public void OnTriggerStaying(PhysicsShape other) => stays++;
    }
}
