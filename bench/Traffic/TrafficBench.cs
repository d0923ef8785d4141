using System.Diagnostics;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Bench.Traffic;

/// <summary>
/// Traffic on a six-by-six road grid, headless, one fixed step per frame: 30, 100 and 300 cars with 40 pedestrians
/// driven by the kits (lane following, junction places, car following, the spawner, car controllers), against the
/// same bodies, wheels and capsules moved by a plain loop (constant torque and steering, capsules slid along).
/// The difference is what the kits' code costs beside the physics of their own bodies.
/// </summary>
public sealed class TrafficBench : IBenchmark
{
    const float Step = 0.02f;
    const int Pedestrians = 40;
    const int FramesPerRound = 150;
    const int Rounds = 7;
    const int CarLayer = 27;

    public string Name => "traffic";

    interface IDriver : IDisposable
    {
        void Frame();
        string Report();
    }

    static RoadGrid Grid() => new() { blocksX = 6, blocksZ = 6 };

    static void Ground(RoadGrid grid)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = grid.Centre - new Vector3(0f, 0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(grid.Size.X + 400f, 1f, grid.Size.Z + 400f);
    }

    /// <summary>The kits at work: traffic cars and walkers taken up by a spawner that covers the grid.</summary>
    sealed class Kits : IDriver
    {
        readonly HeadlessHost _host = new();
        readonly List<TrafficCarAI> _cars = new();
        readonly TrafficSpawner _spawner;

        public Kits(int cars)
        {
            var grid = Grid();
            Ground(grid);
            TrafficSystem.Current.Network = grid.Build();
            for (int i = 0; i < cars; i++)
            {
                var ai = TrafficBuilder.Car("Car " + i, CarLayer);
                ai.obstacleMask = LayerMask.Only(CarLayer);
                _cars.Add(ai);
            }
            for (int i = 0; i < Pedestrians; i++) TrafficBuilder.Pedestrian("Walker " + i, 9);
            _spawner = new SceneObject("Spawner").Add<TrafficSpawner>();
            _spawner.Transform.Position = grid.Centre;
            _spawner.carCount = cars;
            _spawner.pedestrianCount = Pedestrians;
            _spawner.minSpawnDistance = 0f;
            _spawner.spawnRadius = _spawner.despawnRadius = _spawner.pedestrianRadius = grid.Size.X;
            _spawner.placementsPerCheck = 60;
            for (int i = 0; i < 20; i++) _spawner.Check();
        }

        public void Frame()
        {
            _host.Runtime.MakeCurrent();
            _host.Step(Step);
        }

        public string Report()
        {
            float speed = 0f;
            int on = 0;
            foreach (var c in _cars)
            {
                if (!c.Object.ActiveSelf) continue;
                on++;
                speed += MathF.Abs(c.Speed);
            }
            return $"{on} cars out, mean speed {speed / Math.Max(1, on):0.0} m/s";
        }

        public void Dispose() => _host.Dispose();
    }

    /// <summary>The same bodies with nothing of the kits: each car circles under fixed torque and lock, each capsule slides.</summary>
    sealed class PlainPhysics : IDriver
    {
        readonly HeadlessHost _host = new();
        readonly List<Transform> _walkers = new();

        public PlainPhysics(int cars)
        {
            var grid = Grid();
            Ground(grid);
            int side = (int)MathF.Ceiling(MathF.Sqrt(cars));
            float cell = grid.Size.X / side;
            for (int i = 0; i < cars; i++)
            {
                var at = grid.origin + new Vector3((i % side + 0.5f) * cell, 0.55f, (i / side + 0.5f) * cell);
                var car = CarBuilder.Build("Car " + i, at, Quaternion.Identity);
                var controller = car.Object.Get<CarController>()!;
                EngineObject.Destroy(controller);
                foreach (var wheel in car.Object.GetAllInChildren<VehicleWheel>())
                {
                    var w = wheel.Wheel!;
                    if (wheel.drives) w.MotorTorque = 120f;
                    if (wheel.steers) w.SteerAngle = 25f;
                    EngineObject.Destroy(wheel);
                }
                car.Object.SetLayerWithChildren(CarLayer);
            }
            for (int i = 0; i < Pedestrians; i++)
            {
                var o = Primitives.Create(PrimitiveShape.Capsule, "Walker " + i);
                o.Transform.Position = grid.origin + new Vector3(i * 3f, 0.9f, -8f);
                o.Transform.LocalScale = new Vector3(0.6f, 0.9f, 0.6f);
                o.Add<RigidBody>().IsKinematic = true;
                o.Add<CapsuleCollider>();
                _walkers.Add(o.Transform);
            }
        }

        public void Frame()
        {
            _host.Runtime.MakeCurrent();
            for (int i = 0; i < _walkers.Count; i++) _walkers[i].Position += new Vector3(0f, 0f, 1.4f * Step);
            _host.Step(Step);
        }

        public string Report() => "";

        public void Dispose() => _host.Dispose();
    }

    static double TimeRound(IDriver d)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) d.Frame();
        return sw.Elapsed.TotalSeconds / FramesPerRound;
    }

    static double BytesPerFrame(IDriver d)
    {
        for (int i = 0; i < 20; i++) d.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) d.Frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
    }

    public void Run()
    {
        foreach (int cars in new[] { 30, 100, 300 })
        {
            using var kits = new Kits(cars);
            using var plain = new PlainPhysics(cars);
            // Traffic spreads out and both sides reach optimised code before anything is timed.
            for (int i = 0; i < 300; i++)
            {
                kits.Frame();
                plain.Frame();
            }
            var a = new double[Rounds];
            var b = new double[Rounds];
            var extra = new double[Rounds];
            for (int r = 0; r < Rounds; r++)
            {
                if (r % 2 == 0)
                {
                    a[r] = TimeRound(kits);
                    b[r] = TimeRound(plain);
                }
                else
                {
                    b[r] = TimeRound(plain);
                    a[r] = TimeRound(kits);
                }
                extra[r] = (a[r] - b[r]) / b[r];
            }
            Array.Sort(a);
            Array.Sort(b);
            Array.Sort(extra);
            double kitBytes = BytesPerFrame(kits);
            double plainBytes = BytesPerFrame(plain);
            double kitCode = a[Rounds / 2] - b[Rounds / 2];
            Console.WriteLine($"{cars} cars, {Pedestrians} pedestrians: frame with the kits {Measure.Micro(a[Rounds / 2])}, same bodies plainly driven {Measure.Micro(b[Rounds / 2])}; " +
                $"the kits' code {Measure.Micro(kitCode)} ({Measure.Micro(kitCode / cars)} a car), {extra[Rounds / 2]:0.00}x of the physics (rounds {extra[0]:0.00}x to {extra[^1]:0.00}x)");
            Console.WriteLine($"   {kits.Report()}; allocated per frame: kits {kitBytes:0} bytes, plain {plainBytes:0} bytes");
        }
    }
}
