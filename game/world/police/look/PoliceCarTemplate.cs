using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.Game.Shell.Sound;
using Dorsk.Kits;
using QorixToolkit;

/// <summary>
/// A wanted level's police car as a template: the city's police car on its wheels, with the car package's AI driver
/// (off until the car is set driving), <see cref="MPoliceCar"/>, the siren in its police parts, two officers who get
/// out beside the door when it stops, and its health, counted on the wanted meter when it is wrecked.
/// </summary>
public static class PoliceCarTemplate
{
    public static SceneObject Build(string name, CarWorkshop workshop, SceneObject officer)
    {
        var holder = SceneObject.CreateTemplate(name + " Holder");
        var police = CarBuilders.Police(name, workshop, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, holder.Transform, frozen: false);
        var car = police.Car;
        var o = car.Object;
        o.Transform.SetParent(null, false);

        o.Add<SpawnClearance>().height = car.Model.RideHeight + 0.05f;
        var driver = o.Add<CarAIDriver>();
        driver.maxSpeed = 16f;
        driver.stopDistance = 2f;
        driver.obstacleMask = CarLayers.Obstacles;
        driver.Enabled = false;
        o.Add<PoliceCarRoute>().driver = driver;

        var siren = police.PoliceObjects.Add<AudioSource>();
        siren.Clip = GameSounds.Clip(GameSounds.PoliceSiren);
        siren.Loop = true;
        siren.PlayOnEnable = true;
        siren.SpatialBlend = 1f;
        siren.MinDistance = 8f;
        siren.MaxDistance = 150f;

        var m = o.Add<MPoliceCar>();
        m.carAIController = driver;
        m.carController = car.Controller;
        m.policeObjects = police.PoliceObjects;
        m.doorObject = car.Door.Object;
        m.playerCarColliders = car.Wheels;
        m.rigid = car.Body;

        var crew = o.Add<PoliceCarCrew>();
        crew.officer = officer;
        crew.exitPoint = car.ExitPoint;
        crew.car = m;
        m.onCarStopped.Bind(crew, nameof(PoliceCarCrew.GetOut));

        var state = o.Add<Qorix_StateManager>();
        state.maxHealth = 600f;
        state.healthQorix = 600f;
        state.healthRegenPerSecond = 0f;
        state.hitsStopMovement = false;
        state.disableEntityOnZeroHealth = false;
        o.Add<MKillNotifier>().agentType = AgentTypes.PoliceCar;
        return o;
    }
}
