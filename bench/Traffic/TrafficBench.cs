using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Bench.Traffic;

/// <summary>
/// Traffic on a six-by-six road grid, headless, one fixed step per frame: 30, 100 and 300 cars with 40 pedestrians
/// driven by the kits (lane following, junction places, car following, the spawner, car controllers). Each size
/// runs twice, in runtimes of their own: one keeps its kits at work, the other drove for the same warm-up and then
/// had every kit component switched off, so the same cars' bodies and ray wheels (with their last torques and steering)
/// and the same walkers' bodies stay in the physics, kept awake. Their frames are timed in alternating rounds on
/// thread time: the difference is the kits' code.
/// </summary>
public sealed class TrafficBench : IBenchmark
{
    const float Step = 0.02f;
    const int Pedestrians = 40;
    const int FramesPerRound = 100;
    const int Rounds = 9;
    const int CarLayer = 27;

    public string Name => "traffic";

    static RoadGrid Grid() => new() { blocksX = 6, blocksZ = 6 };

    /// <summary>A town of traffic cars and walkers taken up by a spawner that covers the grid, in a runtime of its own.</summary>
    sealed class Town : IDisposable
    {
        readonly HeadlessHost _host = new();
        readonly List<TrafficCarAI> _cars = new();
        readonly List<RigidBody> _bodies = new();
        bool _kitsOff;

        public Town(int cars)
        {
            var grid = Grid();
            var ground = new SceneObject("Ground");
            ground.Transform.Position = grid.Centre - new Vector3(0f, 0.5f, 0f);
            ground.Add<BoxCollider>().Size = new Vector3(grid.Size.X + 400f, 1f, grid.Size.Z + 400f);
            TrafficSystem.Current.Network = grid.Build();
            for (int i = 0; i < cars; i++)
            {
                var ai = TrafficBuilder.Car("Car " + i, CarLayer);
                ai.obstacleMask = LayerMask.Only(CarLayer);
                _cars.Add(ai);
                _bodies.Add(ai.Object.Get<RigidBody>()!);
            }
            for (int i = 0; i < Pedestrians; i++) _bodies.Add(TrafficBuilder.Pedestrian("Walker " + i, 9).Object.Get<RigidBody>()!);
            var spawner = new SceneObject("Spawner").Add<TrafficSpawner>();
            spawner.Transform.Position = grid.Centre;
            spawner.carCount = cars;
            spawner.pedestrianCount = Pedestrians;
            spawner.minSpawnDistance = 0f;
            spawner.spawnRadius = spawner.despawnRadius = spawner.pedestrianRadius = grid.Size.X;
            spawner.placementsPerCheck = 60;
            for (int i = 0; i < 20; i++) spawner.Check();
        }

        public void Frame()
        {
            _host.Runtime.MakeCurrent();
            if (_kitsOff) KeepAwake();
            _host.Step(Step);
        }

        /// <summary>Switches off every kit component (the cars' drivers and controllers, the walkers, the spawner); bodies and wheels stay.</summary>
        public void SwitchKitsOff()
        {
            _host.Runtime.MakeCurrent();
            foreach (var b in World.FindAllLoaded<Behaviour>())
            {
                if (b.IsScript) b.Enabled = false;
            }
            _kitsOff = true;
        }

        /// <summary>Bodies left to themselves would settle and sleep, and the physics do less than beside the kits.</summary>
        void KeepAwake()
        {
            foreach (var b in _bodies)
            {
                if (b.IsSleeping && b.Object.ActiveInHierarchy) b.WakeUp();
            }
        }

        public string Report()
        {
            float speed = 0f;
            int on = 0, awake = 0;
            foreach (var c in _cars)
            {
                if (!c.Object.ActiveSelf) continue;
                on++;
                speed += c.Object.Get<RigidBody>()!.Velocity.Length();
            }
            foreach (var b in _bodies) awake += b.Object.ActiveInHierarchy && !b.IsSleeping ? 1 : 0;
            return $"{on} cars out, mean speed {speed / Math.Max(1, on):0.0} m/s, {awake} bodies awake";
        }

        public double Bytes() => Measure.BytesPerCall(Frame, 100);

        public void Dispose() => _host.Dispose();
    }

    public void Run()
    {
        foreach (int cars in new[] { 30, 100, 300 }) RunSize(cars);
    }

    static void RunSize(int cars)
    {
        using var kits = new Town(cars);
        using var bodies = new Town(cars);
        // Traffic spreads out before anything is timed; then one town's kits go off.
        for (int i = 0; i < 300; i++)
        {
            kits.Frame();
            bodies.Frame();
        }
        bodies.SwitchKitsOff();
        var timed = Alternation.OnThreadTime(kits.Frame, bodies.Frame, FramesPerRound, Rounds);
        double code = timed.Ours - timed.Other;
        Console.WriteLine($"{cars} cars, {Pedestrians} pedestrians: frame {Measure.Micro(timed.Ours)}, the same bodies and wheels with the kits off {Measure.Micro(timed.Other)}; " +
                          $"kits' code {Measure.Micro(code)} ({Measure.Micro(code / cars)} a car), {timed.Ratio - 1:0.00}x the bodies' frame (rounds {timed.Lowest - 1:0.00}x to {timed.Highest - 1:0.00}x)");
        Console.WriteLine($"   kits: {kits.Report()}; bodies alone: {bodies.Report()}; allocated per frame {kits.Bytes():0} bytes (bodies alone {bodies.Bytes():0})");
    }
}
