using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.People;
using Dorsk.Game.Sectors;
using Dorsk.Kits;

namespace Dorsk.Bench.OpenWorld;

/// <summary>
/// A city streamed round a camera at a downtown street corner, with traffic cars and civilians kept near it by the
/// spawner, on its own runtime. The same corner, traffic and crowd whatever the city's size.
/// </summary>
internal sealed class OpenWorldScene : IDisposable
{
    public const int Cars = 150;
    public const int People = 200;

    readonly HeadlessHost _host = new();
    public readonly Camera Camera;
    public readonly CityPlan Plan;
    public readonly District District;
    public readonly TrafficSpawner? Spawner;
    readonly Vector3 _eye;
    long _physicsBytes;
    long _physicsStart;

    /// <summary>Counts what the fixed-step phase allocates (the physics step and the bodies' handlers).</summary>
    sealed class PhysicsStart(OpenWorldScene scene) : IEngineModule
    {
        public int Order => int.MinValue;

        public void FixedStep(Runtime rt) => scene._physicsStart = GC.GetAllocatedBytesForCurrentThread();
    }

    sealed class PhysicsEnd(OpenWorldScene scene) : IEngineModule
    {
        public int Order => int.MaxValue;

        public void FixedStep(Runtime rt) => scene._physicsBytes += GC.GetAllocatedBytesForCurrentThread() - scene._physicsStart;
    }

    /// <param name="size">Blocks each way: 34 is the game's two kilometres; 68 four times its area.</param>
    public OpenWorldScene(int size, bool traffic)
    {
        Plan = CityPlan.Generate(20417, size, size);
        District = DistrictBuilder.Build(Plan, streamed: true);
        var s = Plan.Settings;
        // A corner two blocks off the middle junction, above the pavement.
        float corner = 2f * s.Pitch;
        _eye = new Vector3(corner + s.CarriagewayWidth * 0.5f + 2f, 6f, corner + s.CarriagewayWidth * 0.5f + 2f);
        Camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        Camera.IsMain = true;
        Camera.FarClip = 900f;
        // The direct side clears to a colour; a sky pass would be a cost of its own.
        Camera.Clear = CameraClear.SolidColor;
        Camera.BackgroundColor = new Color(0.7f, 0.78f, 0.88f);
        Aim(0);
        CityStreaming.Start(District);
        if (traffic)
        {
            TrafficSystem.Current.Network = TrafficRoutes.Build(Plan);
            var cars = new SceneObject("Cars");
            for (int i = 0; i < Cars; i++) TrafficBuilder.Car("Car " + i, CityLayers.Traffic).Transform.SetParent(cars.Transform, true);
            var people = new SceneObject("Civilians");
            var builder = new CivilianBuilder();
            for (int i = 0; i < People; i++) builder.Build("Civilian " + i, i, CityLayers.Traffic).Transform.SetParent(people.Transform, true);
            Spawner = new SceneObject("Spawner").Add<TrafficSpawner>();
            Spawner.Transform.Position = _eye with { Y = 0f };
            Spawner.carCount = Cars;
            Spawner.pedestrianCount = People;
            Spawner.spawnRadius = 160f;
            Spawner.despawnRadius = 200f;
            Spawner.pedestrianRadius = 90f;
        }
        Spawner?.FillUp();
        _host.Runtime.GetOrAddModule(_ => new PhysicsStart(this));
        _host.Runtime.GetOrAddModule(_ => new PhysicsEnd(this));
    }

    public Runtime Runtime => _host.Runtime;

    /// <summary>The camera at the corner, turning slowly: the same pose at the same frame in every city.</summary>
    public void Aim(int frame)
    {
        Camera.Transform.Position = _eye;
        Camera.Transform.Rotation = MathX.Euler(8f, 20f + 40f * MathF.Sin(frame * 0.01f), 0f);
    }

    /// <summary>One frame: behaviours, physics, animation and the camera's collect.</summary>
    public int Frame(int frame)
    {
        _host.Runtime.MakeCurrent();
        Aim(frame);
        _host.Step(1f / 60f);
        return RenderWorld.Current.Visible(Camera).Count;
    }

    /// <summary>A frame's updates without its end, for a window that draws between them (then <see cref="Runtime.EndFrame"/>).</summary>
    public void Update(int frame)
    {
        _host.Runtime.MakeCurrent();
        Aim(frame);
        _host.Runtime.UpdateFrame(1f / 60f);
    }

    public void Settle(int frames)
    {
        for (int i = 0; i < frames; i++) Frame(i);
    }

    public long PhysicsBytes => _physicsBytes;

    public int ActiveCars => Spawner?.CarsAround ?? 0;

    public int ActivePeople => Spawner?.PedestriansAround ?? 0;

    public void Dispose() => _host.Dispose();
}
