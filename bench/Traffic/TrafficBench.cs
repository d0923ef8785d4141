using System.Diagnostics;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Bench.Traffic;

/// <summary>
/// Traffic on a six-by-six road grid, headless, one fixed step per frame: 30, 100 and 300 cars with 40 pedestrians
/// driven by the kits (lane following, junction places, car following, the spawner, car controllers). Each frame
/// is split in the same run: the physics step of those very bodies (timed by two modules around the fixed-step
/// phase) and everything else, which is the kits' code plus the frame loop's own small share.
/// </summary>
public sealed class TrafficBench : IBenchmark
{
    const float Step = 0.02f;
    const int Pedestrians = 40;
    const int FramesPerRound = 150;
    const int Rounds = 7;
    const int CarLayer = 27;

    public string Name => "traffic";

    /// <summary>Starts the clock before the physics module's fixed step.</summary>
    sealed class PhysicsStart(Stopwatch clock) : IEngineModule
    {
        public int Order => int.MinValue;

        public void FixedStep(Runtime rt) => clock.Start();
    }

    /// <summary>Stops it after every other fixed-step module.</summary>
    sealed class PhysicsEnd(Stopwatch clock) : IEngineModule
    {
        public int Order => int.MaxValue;

        public void FixedStep(Runtime rt) => clock.Stop();
    }

    static RoadGrid Grid() => new() { blocksX = 6, blocksZ = 6 };

    static void Ground(RoadGrid grid)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = grid.Centre - new Vector3(0f, 0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(grid.Size.X + 400f, 1f, grid.Size.Z + 400f);
    }

    /// <summary>The kits at work: traffic cars and walkers taken up by a spawner that covers the grid.</summary>
    sealed class Kits : IDisposable
    {
        readonly HeadlessHost _host = new();
        public readonly Stopwatch Physics = new();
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
            // Physics registers its module with the first body, so these go round it.
            _host.Runtime.AddModule(new PhysicsStart(Physics));
            _host.Runtime.AddModule(new PhysicsEnd(Physics));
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

    /// <summary>Seconds per frame in all and in the physics step, over one round.</summary>
    static (double Frame, double Physics) TimeRound(Kits d)
    {
        d.Physics.Reset();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) d.Frame();
        return (sw.Elapsed.TotalSeconds / FramesPerRound, d.Physics.Elapsed.TotalSeconds / FramesPerRound);
    }

    static double BytesPerFrame(Kits d)
    {
        for (int i = 0; i < 20; i++) d.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) d.Frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
    }

    public void Run()
    {
        var sizes = new[] { 30, 100, 300 };
        var drivers = new Kits[sizes.Length];
        try
        {
            for (int k = 0; k < sizes.Length; k++)
            {
                drivers[k] = new Kits(sizes[k]);
                // Traffic spreads out and the code reaches its optimised form before anything is timed.
                for (int i = 0; i < 300; i++) drivers[k].Frame();
            }
            var frames = new double[sizes.Length, Rounds];
            var physics = new double[sizes.Length, Rounds];
            var ratios = new double[sizes.Length, Rounds];
            // The sizes take turns round after round, each round in another order, so load elsewhere on the
            // machine falls on all of them alike; each figure is the median of its rounds.
            for (int r = 0; r < Rounds; r++)
            {
                for (int j = 0; j < sizes.Length; j++)
                {
                    int k = (j + r) % sizes.Length;
                    var (f, p) = TimeRound(drivers[k]);
                    frames[k, r] = f;
                    physics[k, r] = p;
                    ratios[k, r] = (f - p) / p;
                }
            }
            for (int k = 0; k < sizes.Length; k++)
            {
                double f = Spread(frames, k).Median, p = Spread(physics, k).Median, kit = f - p;
                var (lo, mid, hi) = Spread(ratios, k);
                Console.WriteLine($"{sizes[k]} cars, {Pedestrians} pedestrians: frame {Measure.Micro(f)}, of it the physics step {Measure.Micro(p)} and the kits' code {Measure.Micro(kit)} " +
                    $"({Measure.Micro(kit / sizes[k])} a car); kits / physics {mid:0.00}x (rounds {lo:0.00}x to {hi:0.00}x)");
                Console.WriteLine($"   {drivers[k].Report()}; allocated per frame {BytesPerFrame(drivers[k]):0} bytes");
            }
        }
        finally
        {
            foreach (var d in drivers) d?.Dispose();
        }
    }

    static (double Low, double Median, double High) Spread(double[,] values, int row)
    {
        var xs = new double[values.GetLength(1)];
        for (int i = 0; i < xs.Length; i++) xs[i] = values[row, i];
        Array.Sort(xs);
        return (xs[0], xs[xs.Length / 2], xs[^1]);
    }
}
