using System.Diagnostics;
using System.Numerics;
using Dorsk.Engine;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Dorsk.Bench.Physics;

/// <summary>
/// 500 boxes dropped on a 2,000-triangle ground with 1,000 downward ray casts per step, driven through our
/// physics layer (a headless runtime, one fixed step per frame) and driven directly on the native world, in the
/// same run. Each round builds a fresh scene and times its first 300 steps, falling and settling included.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    const int StepsPerRound = 300;
    const int Rounds = 9;

    static readonly Dorsk.Engine.RigidBody Defaults = new();

    public string Name => "physics";

    interface IDriver : IDisposable
    {
        void Step();
        int Hits { get; }
    }

    sealed class Ours : IDriver
    {
        readonly HeadlessHost _host = new();
        readonly Vector3[] _rays = PhysicsScene.RayOrigins();

        public Ours()
        {
            var (vertices, triangles) = PhysicsScene.Ground();
            new SceneObject("ground").Add<MeshCollider>().SetMesh(vertices, triangles);
            for (int i = 0; i < PhysicsScene.Boxes; i++)
            {
                var o = new SceneObject("box");
                o.Transform.Position = PhysicsScene.BoxStart(i);
                o.Add<Dorsk.Engine.RigidBody>();
                o.Add<BoxCollider>();
            }
        }

        public int Hits { get; private set; }

        public void Step()
        {
            _host.Step(PhysicsScene.Step);
            int hits = 0;
            var rays = _rays;
            for (int i = 0; i < rays.Length; i++)
            {
                if (PhysicsQuery.CastRay(rays[i], -Vector3.UnitY, out _)) hits++;
            }
            Hits = hits;
        }

        public void Dispose() => _host.Dispose();
    }

    sealed class Direct : IDriver
    {
        readonly JWorld _world = new();
        readonly Vector3[] _rays = PhysicsScene.RayOrigins();

        public Direct()
        {
            var (vertices, triangles) = PhysicsScene.Ground();
            var ground = _world.CreateRigidBody();
            ground.MotionType = MotionType.Static;
            ground.Friction = PhysicsWorld.StandingFriction;
            var points = Array.ConvertAll(vertices, v => (JVector)v);
            var mesh = new TriangleMesh(points, triangles, true);
            for (int i = 0; i < mesh.Indices.Length; i++) ground.AddShape(new TriangleShape(mesh, i), MassInertiaUpdateMode.Preserve);
            for (int i = 0; i < PhysicsScene.Boxes; i++)
            {
                // The surface and drag our layer gives a body by default, so both simulate the same motion.
                JBody b = _world.CreateRigidBody();
                b.AddShape(new BoxShape(1f));
                b.Position = PhysicsScene.BoxStart(i);
                b.Friction = Defaults.Friction;
                b.Damping = (0f, 1f - 1f / (1f + Defaults.AngularDrag * PhysicsScene.Step));
            }
        }

        public int Hits { get; private set; }

        public void Step()
        {
            _world.Step(PhysicsScene.Step, multiThread: false);
            int hits = 0;
            var tree = _world.DynamicTree;
            var rays = _rays;
            for (int i = 0; i < rays.Length; i++)
            {
                if (tree.RayCast(rays[i], -JVector.UnitY, null, null, out _, out _, out _)) hits++;
            }
            Hits = hits;
        }

        public void Dispose() => _world.Dispose();
    }

    static double TimeRound(Func<IDriver> make, out int hits)
    {
        using var driver = make();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < StepsPerRound; i++) driver.Step();
        sw.Stop();
        hits = driver.Hits;
        return sw.Elapsed.TotalSeconds / StepsPerRound;
    }

    static double BytesPerStep(Func<IDriver> make)
    {
        using var driver = make();
        for (int i = 0; i < 2 * StepsPerRound; i++) driver.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 500; i++) driver.Step();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 500.0;
    }

    public void Run()
    {
        Func<IDriver> ours = () => new Ours(), direct = () => new Direct();
        // A first round of each warms the code up. Then each round times both drivers back to back, in turns, and
        // the ratio is the median of the rounds' ratios, so load elsewhere on the machine hits both sides alike.
        TimeRound(ours, out _);
        TimeRound(direct, out _);
        var a = new double[Rounds];
        var b = new double[Rounds];
        var ratios = new double[Rounds];
        int hitsA = 0, hitsB = 0;
        for (int r = 0; r < Rounds; r++)
        {
            if (r % 2 == 0)
            {
                a[r] = TimeRound(ours, out hitsA);
                b[r] = TimeRound(direct, out hitsB);
            }
            else
            {
                b[r] = TimeRound(direct, out hitsB);
                a[r] = TimeRound(ours, out hitsA);
            }
            ratios[r] = a[r] / b[r];
        }
        Array.Sort(a);
        Array.Sort(b);
        Array.Sort(ratios);
        double bytesLayer = BytesPerStep(ours), bytesNative = BytesPerStep(direct);
        Console.WriteLine($"step of 500 boxes on 2,000 triangles with 1,000 ray casts: our layer {Measure.Micro(a[Rounds / 2])}, native world {Measure.Micro(b[Rounds / 2])}; ratio {ratios[Rounds / 2]:0.00}x (rounds from {ratios[0]:0.00}x to {ratios[^1]:0.00}x)");
        Console.WriteLine($"rays hitting in the last step: {hitsA} through our layer, {hitsB} directly");
        Console.WriteLine($"allocated per step after settling: our layer {bytesLayer:0} bytes, native world {bytesNative:0} bytes, ours beyond the native {bytesLayer - bytesNative:0} bytes");
    }
}
