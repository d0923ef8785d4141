using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Kits;
using QorixToolkit;

namespace Dorsk.Bench.Police;

/// <summary>
/// The police's cost per frame: 3 helicopters, 4 police cars and 20 officers chasing the hero in the gameplay scene
/// (small city), against the same bodies standing with their behaviours off (the helicopters' motors, guns and
/// rotors; the cars' police logic, route and AI driver; the officers' combat controllers and state). Two runtimes,
/// frames timed in alternating rounds on thread time, medians, and the bytes a steady frame allocates.
/// </summary>
public sealed class PoliceBench : IBenchmark
{
    const int Helicopters = 3, Cars = 4, Officers = 20;

    public string Name => "police";

    public void Run()
    {
        using var chasing = new PoliceField(behaviours: true);
        using var standing = new PoliceField(behaviours: false);
        var timed = Alternation.OnThreadTime(chasing.Frame, standing.Frame, 120, 15);
        double cost = Math.Max(0.0, timed.Ours - timed.Other);
        Console.WriteLine($"{Helicopters} helicopters, {Cars} police cars, {Officers} officers chasing: frame {Measure.Micro(timed.Ours)}, " +
                          $"the same bodies with behaviours off {Measure.Micro(timed.Other)}; ratio {timed.RatioText}; the police's behaviours {Measure.Micro(cost)} a frame");
        Console.WriteLine($"still chasing after the rounds: {chasing.Flying} helicopters in the air, {chasing.Driving} cars driving");
        Console.WriteLine($"allocated per frame: chasing {chasing.Bytes():0} bytes, standing {standing.Bytes():0} bytes");
    }

    /// <summary>The gameplay scene with its police about the hero, in a runtime of its own, warmed up by 300 frames.</summary>
    sealed class PoliceField : IDisposable
    {
        readonly HeadlessHost _host = new();
        readonly List<SceneObject> _helicopters = new();
        readonly List<SceneObject> _cars = new();

        public PoliceField(bool behaviours)
        {
            Dice.Reseed(9);
            GameSettings.IsTutorial.Write(1);
            DorskDemoPlayable.Build(smallCity: true);
            _host.Run(5);
            var hub = GameLoader.instance!;
            var hero = hub.PlayerObject!;
            var state = hero.Get<Qorix_StateManager>()!;
            state.maxHealth = state.healthQorix = 1e9f;
            var wanted = PoliceWantedLevelController.instance!;
            var bands = wanted.progressConfigurations;
            var at = hero.Transform.Position;
            for (int i = 0; i < Helicopters; i++) _helicopters.Add(Place(bands[2].choppers[0], Ring(at, i, Helicopters, 55f)));
            for (int i = 0; i < Cars; i++)
            {
                var car = Place(bands[1].policeCars[0], Ring(at, i, Cars, 70f));
                // They chase for good: the stop would freeze them part-way through the rounds.
                car.Get<MPoliceCar>()!.stoppingDistance = 0f;
                _cars.Add(car);
            }
            for (int i = 0; i < Officers; i++) Place(bands[0].npcTypes[0], Ring(at, i, Officers, 30f));
            _host.Run(2);
            if (!behaviours) SwitchOff();
            _host.Run(300);
        }

        static Vector3 Ring(Vector3 centre, int i, int n, float radius)
        {
            float a = MathF.Tau * (i + 0.5f) / n;
            var p = centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            return Navigation.FindNearestPoint(p, 40f, NavAreas.All, out var hit) ? hit.Position : p;
        }

        static SceneObject Place(SceneObject template, Vector3 at)
        {
            var o = SceneObject.Instantiate(template, at, Quaternion.Identity);
            o.SetActive(true);
            return o;
        }

        /// <summary>The police's own behaviours off; the bodies, their physics, agents and renderers stay.</summary>
        void SwitchOff()
        {
            foreach (var b in World.FindAllLoaded<Behaviour>())
            {
                if (b is HeliAIMotor or HeliShootController or HeliRotor or LookAtSmoth or MPoliceCar or PoliceCarRoute or CarAIDriver or EnemyGait or particleHoming)
                    b.Enabled = false;
                if (b is Qorix_Controller or Qorix_StateManager && b.Object.CompareTag("Enemy") && b.Object.Get<NPCai>() is null) b.Enabled = false;
            }
            foreach (var car in _cars)
            {
                car.Get<MPoliceCar>()!.CancelCall(nameof(MPoliceCar.OnPoliceActivated));
                car.Get<MPoliceCar>()!.StopAllRoutines();
            }
        }

        public int Flying => _helicopters.Count(h => h && h.Get<HeliAIMotor>()!.yTransformRoot!.LocalPosition.Y > 5f);

        public int Driving => _cars.Count(c => c && c.Get<MPoliceCar>()!.isActivated);

        public void Frame()
        {
            _host.Runtime.MakeCurrent();
            _host.Step(1f / 60f);
        }

        public double Bytes()
        {
            _host.Runtime.MakeCurrent();
            return Measure.BytesPerCall(Frame, 120);
        }

        public void Dispose() => _host.Dispose();
    }
}
