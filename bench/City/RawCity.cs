/*
 * Steps the generated city straight on a Jitter2 world, with the character sweeps, wheel forces
 * and trigger tests written out by hand. The constructor fills the world and takes one step. Each
 * Step then moves the walkers, adds the wheel forces and sets the pedestrians' velocities, lets
 * the world integrate, and finally tests the triggers against the new positions. Walkers and
 * triggers share one scratch list for tree queries, and the set of trigger shapes keeps triggers
 * out of contacts, sweeps and wheel rays.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Dorsk.Bench.City;

/// <summary>
/// The same city stepped on the native world directly: the same bodies and shapes, the walkers moved by the same
/// sweeps a capsule move makes, the cars pushed by the same four suspension rays, triggers tested for overlaps.
/// </summary>
internal sealed class RawCity : ICityDriver
{
    readonly JWorld _world = new() { AllowDeactivation = true };
    readonly int[] _blocks = CityScene.BlocksByDistance();
    readonly (JBody Body, CapsuleShape Shape, DynamicTree.SweepCastFilterPre Skip, DynamicTree.RayCastFilterPre RaySkip)[] _walkers;
    readonly (JBody Body, DynamicTree.RayCastFilterPre Skip, float[] Compression)[] _cars;
    readonly JBody[] _pedestrians;
    readonly JBody[] _triggers;
    readonly HashSet<Shape> _triggerShapes = new();
    /// <summary>
    /// Scratch list for tree queries, cleared before each one because a query adds to what is
    /// there. Walk and Overlaps both use it, so neither may rely on its content after the other has
    /// run.
    /// </summary>
    readonly List<IDynamicTreeProxy> _found = new();
    readonly bool _multiThread;
    int _step;

    sealed class SkipTriggers(HashSet<Shape> triggers) : IBroadPhaseFilter
    {
        /// <summary>
        /// A pair is dropped when either shape is a trigger, so triggers never push anything;
        /// Overlaps finds what is inside them instead.
        /// </summary>
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) => !(a is Shape sa && triggers.Contains(sa)) && !(b is Shape sb && triggers.Contains(sb));
    }

    public RawCity(bool multiThread = false)
    {
        _multiThread = multiThread;
        // The filter holds the set itself, not a copy, so trigger shapes added further down are
        // still seen.
        _world.BroadPhaseFilter = new SkipTriggers(_triggerShapes);
        AddMesh(CityScene.Road());
        AddMesh(CityScene.Pavement());
        for (int i = 0; i < CityScene.BlockCount * CityScene.BuildingsPerBlock; i++)
        {
            var (at, size) = CityScene.Building(i);
            Static(new BoxShape(size), at);
        }
        for (int i = 0; i < CityScene.Props; i++) Static(new BoxShape(CityScene.PropSize), CityScene.Prop(i, _blocks));
        _triggers = new JBody[CityScene.Triggers];
        for (int i = 0; i < _triggers.Length; i++)
        {
            var (at, size) = CityScene.Trigger(i, _blocks);
            var shape = new BoxShape(size);
            _triggerShapes.Add(shape);
            _triggers[i] = Static(shape, at);
        }
        _walkers = new (JBody, CapsuleShape, DynamicTree.SweepCastFilterPre, DynamicTree.RayCastFilterPre)[CityScene.Walkers];
        for (int i = 0; i < _walkers.Length; i++)
        {
            var b = _world.CreateRigidBody();
            b.MotionType = MotionType.Kinematic;
            // Radius 0.3 and a 1.2 cylinder make a capsule 1.8 high. A body's position is its
            // middle, hence 0.95 above the pavement below: 0.9 to the feet and 0.05 of clearance.
            var shape = new CapsuleShape(0.3f, 1.2f);
            b.AddShape(shape);
            b.Position = CityScene.WalkerAt(i, _blocks, 0f) + new Vector3(0f, CityScene.PavementHeight + 0.95f, 0f);
            // A filter answers true to keep a candidate. The sweep must leave out the walker's own
            // capsule, which it starts inside, and the triggers, which would otherwise stop the
            // walker like walls.
            _walkers[i] = (b, shape, p => !ReferenceEquals(p, shape) && !_triggerShapes.Contains((Shape)p), p => !ReferenceEquals(p, shape));
        }
        _cars = new (JBody, DynamicTree.RayCastFilterPre, float[])[CityScene.Cars];
        for (int i = 0; i < _cars.Length; i++)
        {
            var b = _world.CreateRigidBody();
            b.AddShape(new BoxShape(CityScene.CarSize));
            b.Position = CityScene.CarStart(i);
            // Set after the shape is added, since adding a shape recomputes the mass from the
            // shapes and would overwrite it.
            b.SetMassInertia(CityScene.CarMass);
            // No linear damping; the angular part is 1 - 1 / 1.001, about 0.001.
            b.Damping = (0f, 1f - 1f / (1f + 0.05f * CityScene.Step));
            // The wheel mounts lie inside the car's own box, 0.3 below its centre where the box
            // reaches 0.5, so the rays have to ignore that body. The four floats hold each wheel's
            // compression from the step before.
            _cars[i] = (b, p => p is RigidBodyShape s && !ReferenceEquals(s.RigidBody, b) && !_triggerShapes.Contains(s), new float[4]);
        }
        _pedestrians = new JBody[CityScene.Pedestrians];
        for (int i = 0; i < _pedestrians.Length; i++)
        {
            var b = _world.CreateRigidBody();
            b.AddShape(new CapsuleShape(0.3f, 1.2f));
            b.Position = CityScene.PedestrianStart(i, _blocks);
            b.SetMassInertia(70f);
            // Only the linear axes are left free, so the capsule cannot tip over.
            b.AllowedMotion = MotionAxes.LinearX | MotionAxes.LinearY | MotionAxes.LinearZ;
            b.Damping = (0f, 1f - 1f / (1f + 0.05f * CityScene.Step));
            _pedestrians[i] = b;
        }
        Step();
    }

    void AddMesh((Vector3[] Vertices, int[] Triangles) m)
    {
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var mesh = new TriangleMesh(Array.ConvertAll(m.Vertices, v => (JVector)v), m.Triangles, true);
        // Every triangle becomes a shape of one static body. Preserve skips recomputing the mass
        // for each added shape, which a static body does not need and which would cost more with
        // every triangle.
        for (int i = 0; i < mesh.Indices.Length; i++) body.AddShape(new TriangleShape(mesh, i), MassInertiaUpdateMode.Preserve);
        body.SetActivationState(false);
    }

    JBody Static(RigidBodyShape shape, Vector3 at)
    {
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = at;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.SetActivationState(false);
        return body;
    }

    public string Name => "native world";

    public int Events { get; private set; }

    public void MakeCurrent() { }

    public void Step()
    {
        // Counted up first, so the first step aims the walkers at time 0.02, not at their starting
        // points.
        _step++;
        float dt = CityScene.Step;
        var tree = _world.DynamicTree;
        for (int i = 0; i < _walkers.Length; i++) Walk(tree, i, dt);
        for (int i = 0; i < _cars.Length; i++) Drive(tree, i, dt);
        for (int i = 0; i < _pedestrians.Length; i++)
        {
            var v = CityScene.PedestrianVelocity(i, _step);
            var b = _pedestrians[i];
            b.Velocity = new JVector(v.X, b.Velocity.Y, v.Z);
        }
        // Forces and velocities have to be set before this call to act in this step, and the
        // overlap tests come after it to see where the bodies ended up.
        _world.Step(dt, _multiThread);
        for (int i = 0; i < _triggers.Length; i++) Overlaps(tree, _triggers[i]);
    }

    /// <summary>What a capsule move costs: a push-out query, then sweeps up, sideways, down and for ground below.</summary>
    void Walk(DynamicTree tree, int i, float dt)
    {
        var (body, shape, skip, _) = _walkers[i];
        var target = CityScene.WalkerAt(i, _blocks, _step * dt);
        JVector pos = body.Position;
        // The capsule's bounds: 0.3 to each side and 0.9 up and down.
        var box = new JBoundingBox(pos - new JVector(0.3f, 0.9f, 0.3f), pos + new JVector(0.3f, 0.9f, 0.3f));
        _found.Clear();
        tree.Query(_found, box);
        // This takes half the cylinder's length, so 0.6 matches the 1.2 of the walker's shape.
        var capsule = SupportPrimitives.CreateCapsule(0.3f, 0.6f);
        foreach (var p in _found)
        {
            if (p is not RigidBodyShape part || ReferenceEquals(part, shape)) continue;
            // The results are discarded: the query is made for its cost and does not move the
            // walker.
            NarrowPhase.Collision(capsule, part, JQuaternion.Identity, part.RigidBody.Orientation, pos, part.RigidBody.Position, out _, out _, out _, out _);
        }
        var side = new JVector(target.X - pos.X, 0f, target.Z - pos.Z);
        // Lifting by 0.32 first lets the sideways sweep pass over low edges such as the 0.1
        // pavement. The drop of 0.52 takes the lift back and 0.2 more, and the last 0.05 looks for
        // ground just below.
        Sweep(tree, ref pos, new JVector(0f, 0.32f, 0f), skip);
        Sweep(tree, ref pos, side, skip);
        Sweep(tree, ref pos, new JVector(0f, -0.52f, 0f), skip);
        Sweep(tree, ref pos, new JVector(0f, -0.05f, 0f), skip);
        body.Position = pos;
        // Brings the tree up to date with the new position, so walkers handled later in the same
        // step meet this one where it now stands.
        tree.Update(shape);
    }

    /// <summary>
    /// Moves the position along a straight line until something is in the way, keeping a gap of
    /// 0.02. The cast reaches 0.02 beyond the move: for a move of 0.1, a hit at 0.07 advances 0.05,
    /// and a hit closer than 0.02 advances nothing.
    /// </summary>
    static void Sweep(DynamicTree tree, ref JVector pos, JVector move, DynamicTree.SweepCastFilterPre skip)
    {
        float length = move.Length();
        // A walker already at its target has no direction to sweep in, and dividing by its length
        // would fail.
        if (length < 1e-5f) return;
        var dir = move * (1f / length);
        if (tree.SweepCastCapsule(0.3f, 0.6f, JQuaternion.Identity, pos, dir, length + 0.02f, skip, null, out _, out _, out _, out _, out float lambda))
            pos += dir * MathF.Max(0f, lambda - 0.02f);
        else pos += move;
    }

    /// <summary>Four suspension rays, each pushing the car with spring, damper, drive and grip at its point.</summary>
    void Drive(DynamicTree tree, int i, float dt)
    {
        var (body, skip, compressionOf) = _cars[i];
        var rotation = (Quaternion)body.Orientation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float torque = 900f * CityScene.CarThrottle(_step);
        for (int w = 0; w < 4; w++)
        {
            var mount = (Vector3)body.Position + Vector3.Transform(CityScene.WheelMount(w), rotation);
            if (!tree.RayCast(mount, -up, 0.7f, skip, null, out _, out var normal, out float lambda))
            {
                // A wheel off the ground forgets its compression, so the next landing is measured
                // from zero.
                compressionOf[w] = 0f;
                continue;
            }
            // The ray's 0.7 is 0.4 of wheel radius plus 0.3 of spring travel. A hit at 0.5 gives
            // 0.3 - 0.1 = 0.2 of compression, and 7,000 of spring load when the wheel is not
            // moving.
            float compression = 0.3f - Math.Clamp(lambda - 0.4f, 0f, 0.3f);
            float speed = (compression - compressionOf[w]) / dt;
            compressionOf[w] = compression;
            // The damper term turns negative as the spring extends; the floor at zero keeps a
            // wheel from pulling the car down.
            float load = MathF.Max(0f, 35000f * compression + 4500f * speed);
            var n = (Vector3)normal;
            var point = mount - up * lambda;
            var sideways = Vector3.Cross(n, forward);
            var v = (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);
            // The mass this wheel carries. Grip is the force that would stop that mass sliding
            // sideways within one step: 300 kg at 0.1 m/s needs 1,500. Drive and grip are each
            // limited to the load, so an unloaded wheel gives neither.
            float share = load / 9.81f;
            float drive = Math.Clamp(torque / 0.4f, -load, load);
            float grip = Math.Clamp(-Vector3.Dot(v, sideways) * share / dt, -load, load);
            JVector force = n * load + forward * drive + sideways * grip;
            JVector at = point;
            body.AddForce(force, at);
        }
    }

    void Overlaps(DynamicTree tree, JBody trigger)
    {
        var shape = (RigidBodyShape)trigger.Shapes[0];
        _found.Clear();
        tree.Query(_found, shape.WorldBoundingBox);
        foreach (var p in _found)
        {
            // Static bodies are passed over, which leaves out the ground, buildings, props and the
            // other triggers. Each remaining shape inside a strip adds one per step for as long as
            // it stays there.
            if (p is not RigidBodyShape other || ReferenceEquals(other, shape) || other.RigidBody.MotionType == MotionType.Static) continue;
            if (NarrowPhase.Overlap(shape, other, trigger.Orientation, other.RigidBody.Orientation, trigger.Position, other.RigidBody.Position)) Events++;
        }
    }

    public void Dispose() => _world.Dispose();
}
