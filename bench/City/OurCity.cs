/*
 * Builds the generated city out of scene objects and advances it through a headless host. The
 * constructor does all the building and takes the first step; after that each call of Step runs
 * the behaviours, which read a shared step counter to work out where to walk, when to reverse and
 * which way to push. Callbacks from walkers, cars and pedestrians gather in one static total, read
 * through Events. Both the counter and the total are static, so constructing another city restarts
 * them for every instance.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Bench.City;

/// <summary>The city's physics through our layer: a headless runtime, one fixed step per frame, behaviours driving it.</summary>
internal sealed class OurCity : ICityDriver
{
    readonly HeadlessHost _host = new();
    static int s_step;

    /// <summary>
    /// The path is a function of time, not of the last position, so a walker held up by an obstacle
    /// aims at where it should be by now and makes up the lost distance in a later step.
    /// </summary>
    sealed class Walker : Behaviour, ITriggerReceiver, ICollisionReceiver
    {
        public int index;
        public int[] blocks = [];
        public CharacterCapsule capsule = null!;
        public static int s_calls;

        protected override void OnFixedStep()
        {
            var target = CityScene.WalkerAt(index, blocks, s_step * CityScene.Step);
            var here = Transform.Position;
            // Unhindered, a walker covers 5 m/s x 0.02 s = 0.1 m a step. The constant -0.2 presses
            // the capsule down, as nothing else here moves it vertically.
            var move = new Vector3(target.X - here.X, -0.2f, target.Z - here.Z);
            capsule.Move(move);
        }

        /// <summary>
        /// Each callback adds one, so a single crossing of a strip counts its entry, its leaving
        /// and every staying call between them.
        /// </summary>
        public void OnTriggerEntered(PhysicsShape other) => s_calls++;
        public void OnTriggerStaying(PhysicsShape other) => s_calls++;
        public void OnTriggerLeft(PhysicsShape other) => s_calls++;
        public void OnCollisionStarted(in CollisionContact contact) => s_calls++;
    }

    sealed class Car : Behaviour, ICollisionReceiver
    {
        public void OnCollisionOngoing(in CollisionContact contact) => Walker.s_calls++;

        public RayWheel[] wheels = [];

        protected override void OnFixedStep()
        {
            // The sign flips every 250 steps, which is 5 s at 0.02 s a step; all the wheels get
            // the same torque.
            float torque = 900f * CityScene.CarThrottle(s_step);
            for (int i = 0; i < wheels.Length; i++) wheels[i].MotorTorque = torque;
        }
    }

    sealed class Pedestrian : Behaviour, ICollisionReceiver
    {
        public void OnCollisionStarted(in CollisionContact contact) => Walker.s_calls++;

        public int index;
        public RigidBody body = null!;

        protected override void OnFixedStep()
        {
            var v = CityScene.PedestrianVelocity(index, s_step);
            // Only X and Z are overwritten. Keeping the body's own Y velocity lets falling and
            // landing go on as the physics decides.
            body.Velocity = new Vector3(v.X, body.Velocity.Y, v.Z);
        }
    }

    sealed class Counter : Behaviour
    {
        protected override void OnFixedStep() => s_step++;
    }

    public OurCity(bool multiThread = false)
    {
        s_step = 0;
        Walker.s_calls = 0;
        // One order serves props, triggers, walkers and pedestrians, so trigger i lies on the
        // block that walkers 10i to 10i + 9 circle.
        var blocks = CityScene.BlocksByDistance();
        new SceneObject("clock").Add<Counter>();
        var (rv, rt) = CityScene.Road();
        new SceneObject("road").Add<MeshCollider>().SetMesh(rv, rt);
        var (pv, pt) = CityScene.Pavement();
        new SceneObject("pavement").Add<MeshCollider>().SetMesh(pv, pt);
        for (int i = 0; i < CityScene.BlockCount * CityScene.BuildingsPerBlock; i++)
        {
            var (at, size) = CityScene.Building(i);
            var o = new SceneObject("building");
            o.Transform.Position = at;
            o.Add<BoxCollider>().Size = size;
        }
        for (int i = 0; i < CityScene.Props; i++)
        {
            var o = new SceneObject("prop");
            o.Transform.Position = CityScene.Prop(i, blocks);
            o.Add<BoxCollider>().Size = new Vector3(CityScene.PropSize);
        }
        for (int i = 0; i < CityScene.Triggers; i++)
        {
            var (at, size) = CityScene.Trigger(i, blocks);
            var o = new SceneObject("trigger");
            o.Transform.Position = at;
            var box = o.Add<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
        }
        for (int i = 0; i < CityScene.Walkers; i++)
        {
            var o = new SceneObject("walker");
            // The capsule's centre is half its height above the origin, so the origin is at the
            // feet, starting 0.05 above the pavement.
            o.Transform.Position = CityScene.WalkerAt(i, blocks, 0f) + new Vector3(0f, CityScene.PavementHeight + 0.05f, 0f);
            var c = o.Add<CharacterCapsule>();
            c.Height = 1.8f;
            c.Radius = 0.3f;
            c.Center = new Vector3(0f, 0.9f, 0f);
            var w = o.Add<Walker>();
            // These fields must be filled before the first fixed step, which the constructor
            // itself runs at its end.
            w.index = i;
            w.blocks = blocks;
            w.capsule = c;
        }
        for (int i = 0; i < CityScene.Cars; i++)
        {
            var o = new SceneObject("car");
            o.Transform.Position = CityScene.CarStart(i);
            var body = o.Add<RigidBody>();
            body.Mass = CityScene.CarMass;
            o.Add<BoxCollider>().Size = CityScene.CarSize;
            var wheels = new RayWheel[4];
            for (int k = 0; k < 4; k++)
            {
                // Wheels are children of the car, so the mount points are local and follow its
                // position and rotation.
                var wo = new SceneObject("wheel", o.Transform);
                wo.Transform.LocalPosition = CityScene.WheelMount(k);
                wheels[k] = wo.Add<RayWheel>();
            }
            o.Add<Car>().wheels = wheels;
        }
        for (int i = 0; i < CityScene.Pedestrians; i++)
        {
            var o = new SceneObject("pedestrian");
            o.Transform.Position = CityScene.PedestrianStart(i, blocks);
            var body = o.Add<RigidBody>();
            body.Mass = 70f;
            // With rotation locked the capsule stays upright when it bumps into props.
            body.Locks = BodyLocks.Rotation;
            var capsule = o.Add<CapsuleCollider>();
            capsule.Height = 1.8f;
            capsule.Radius = 0.3f;
            var p = o.Add<Pedestrian>();
            p.index = i;
            p.body = body;
        }
        // The fixed delta equals the frame time passed to the host, which gives one fixed step per
        // frame.
        _host.Runtime.Clock.FixedDelta = CityScene.Step;
        PhysicsSettings.MultiThreaded = multiThread;
        _host.Step(CityScene.Step);
    }

    public string Name => "our layer";

    public int Events => Walker.s_calls;

    public void MakeCurrent() => _host.Runtime.MakeCurrent();

    public void Step() => _host.Step(CityScene.Step);

    public Vector3 Probe() => Dorsk.Engine.World.FindObject("car")?.Transform.Position ?? default;

    public void Dispose() => _host.Dispose();
}

/// <summary>
/// Lets one loop drive either city. Step does not select a runtime itself, so a caller that
/// switches between cities calls MakeCurrent first.
/// </summary>
internal interface ICityDriver : IDisposable
{
    string Name { get; }
    int Events { get; }
    void MakeCurrent();
    void Step();
}
