using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>
/// The cars of the city, each a <see cref="DrivableCar"/> with its hand-over: traffic cars (driven by the traffic AI
/// through the simple car, parked for the spawner), cars parked at the kerb, police cars and the tutorial's car.
/// </summary>
public static class CarBuilders
{
    /// <summary>
    /// A traffic car: its traffic parts (a body collider, a brake sensor and wheels for the simple car), the traffic AI,
    /// the simple car and the hand-over that returns it to the traffic; parked, switched off, for the spawner.
    /// </summary>
    public static CarEnterExit TrafficCar(string name, CarModel model, Material paint, CarWorkshop workshop, Transform? container = null)
    {
        var car = DrivableCarBuilder.Build(name, model, paint, workshop, TrafficSystem.ParkedPosition, Quaternion.Identity, container);
        var o = car.Object;
        var parts = new SceneObject("Traffic Parts", o.Transform) { Layer = CarLayers.TrafficCar };
        DrivableCarBuilder.Fit(parts.Add<BoxCollider>(), model);
        DrivableCarBuilder.Sensor(o, "Brake Sensor", CarTags.BrakeSensor, CarLayers.BrakeSensor,
            new Vector3(0f, 0.7f - model.RideHeight, model.Length * 0.5f + 2.6f), new Vector3(model.Width - 0.2f, 1.2f, 4.6f), parts.Transform);
        var wheels = new RayWheel[4];
        for (int i = 0; i < 4; i++)
        {
            wheels[i] = DrivableCarBuilder.AddWheel(o, "Traffic Wheel " + i, DrivableCarBuilder.WheelPlace(model, i), model, parts.Transform);
            wheels[i].Object.Add<WheelPose>().visual = car.WheelVisuals[i];
        }

        var ai = o.Add<TrafficCarAI>();
        ai.steerRange = 55f;
        ai.wheelBase = model.WheelBase;
        ai.length = model.Length;
        ai.frontOffset = model.Length * 0.5f;
        ai.rideHeight = model.RideHeight + 0.05f;
        ai.obstacleMask = CarLayers.Obstacles;
        var simple = o.Add<TrafficSimpleCar>();
        simple.FrontWheels = [wheels[0], wheels[1]];
        simple.BackWheels = [wheels[2], wheels[3]];
        simple.frontWheels = [car.WheelVisuals[0], car.WheelVisuals[1]];
        simple.rearWheels = [car.WheelVisuals[2], car.WheelVisuals[3]];
        simple.brakeLigths = car.BrakeLights;
        simple.enableDisableBrakeLights = true;
        simple.turnLeftLight = car.LeftIndicators;
        simple.turnRightLight = car.RightIndicators;
        simple.brakeLightsShader = workshop.Materials.BrakeLight.Shader;
        simple.maxSteering = ai.steerRange;

        var handOver = o.Add<CarEnterExit>();
        Wire(handOver, car, workshop);
        handOver.isAI = true;
        handOver.trafficCarobj = parts;
        handOver.m_SimpleCar = simple;
        handOver.m_TrafficAI = ai;
        handOver.CarSensorCollider = car.EnterSensor;
        handOver.DisablePlayerColliders();
        TrafficSystem.Park(ai);
        return handOver;
    }

    /// <summary>A car parked at the kerb: no traffic parts, standing on the player's wheels with the handbrake on, and it stays where the hero leaves it.</summary>
    public static CarEnterExit ParkedCar(string name, CarModel model, Material paint, CarWorkshop workshop, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var car = DrivableCarBuilder.Build(name, model, paint, workshop, position, rotation, parent);
        var handOver = car.Object.Add<CarEnterExit>();
        Wire(handOver, car, workshop);
        handOver.CarSensorCollider = car.EnterSensor;
        HoldOnHandbrake(car);
        car.Object.SetActive(true);
        return handOver;
    }

    /// <summary>
    /// A police car, tagged "Police" and on the police's layer, with its light bar (the lights themselves under
    /// <see cref="PoliceCar.PoliceObjects"/>, off) and the police hand-over. A <paramref name="frozen"/> car stands
    /// kinematic with its wheels off, as the police leave one.
    /// </summary>
    public static PoliceCar Police(string name, CarWorkshop workshop, Vector3 position, Quaternion rotation, Transform? parent = null,
        bool isPlayerPolice = false, bool frozen = true)
    {
        var model = CarModels.Sedan;
        var m = workshop.Materials;
        var car = DrivableCarBuilder.Build(name, model, m.Paint(m.Look.PoliceBody), workshop, position, rotation, parent, CarTags.Police);
        var o = car.Object;
        o.Tag = CarTags.Police;
        o.Layer = CarLayers.PoliceCar;
        var lights = PoliceLivery(o, model, m);
        var handOver = o.Add<PoliceCarEnterExit>();
        Wire(handOver, car, workshop);
        handOver.isPlayerPolice = isPlayerPolice;
        if (frozen)
        {
            handOver.DisablePlayerColliders();
            car.Body.IsKinematic = true;
        }
        else HoldOnHandbrake(car);
        o.SetActive(true);
        return new PoliceCar(car, handOver, lights);
    }

    /// <summary>The tutorial's car: frozen until the hero gets in, with a navigation marker over it, switched off once the hero has left it.</summary>
    public static PlayerTutorialEnterCar TutorialCar(string name, CarWorkshop workshop, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var model = CarModels.Coupe;
        var m = workshop.Materials;
        var car = DrivableCarBuilder.Build(name, model, m.Paint(m.Look.Taxi), workshop, position, rotation, parent);
        var handOver = car.Object.Add<PlayerTutorialEnterCar>();
        Wire(handOver, car, workshop);
        handOver.isTutorial = true;
        handOver.CarSensorCollider = car.EnterSensor;
        var marker = new SceneObject("Tutorial Car Marker", car.Object.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, model.Top - model.RideHeight, 0f);
        marker.Add<NavigationTarget>().heightOffset = 0.8f;
        handOver.NavItem = marker;
        HoldOnHandbrake(car);
        car.Object.SetActive(true);
        return handOver;
    }

    /// <summary>
    /// The references every hand-over takes from its car (the level's own, buttons, panels, cameras and hero, come from
    /// the hub), the car's navigation marker component, the slide kick's target and the water guard.
    /// </summary>
    static void Wire(CarHandOver h, DrivableCar car, CarWorkshop workshop)
    {
        h.m_CarObject = car.Object;
        h.carTransform = car.Object.Transform;
        h.carMeshColl = car.BodyCollider;
        h.EnterPlayerPosition = car.EnterPoint;
        h.ExitPlayerPosition = car.ExitPoint;
        h.m_Animator = car.Door;
        h.playerCarColliders = car.Wheels;
        h.EnterPlayer = workshop.Figures?.Enter;
        h.ExitPlayer = workshop.Figures?.Exit;
        h.Driver = workshop.Driver;
        h.DriverSeat = car.DriverSeat;
        h.carShell = car.Shell;
        h.clearGlass = workshop.Materials.ClearGlass;
        car.Object.Add<NavigationPlayerController>().Enabled = false;
        car.Object.Add<TestHit>().rb = car.Body;
        // The water guard takes the hand-over of its kind when it wakes, so it goes on after the hand-over.
        car.Object.Add<OnEnterWaterSwimmer>().isPolice = h is PoliceCarEnterExit;
    }

    static void HoldOnHandbrake(DrivableCar car)
    {
        foreach (var w in car.Wheels) w.BrakeTorque = car.Controller.handbrakeTorque;
    }

    /// <summary>White doors, a light bar on the roof, and its red and blue lights (off until the police switch them on).</summary>
    static SceneObject PoliceLivery(SceneObject o, CarModel model, CarMaterials m)
    {
        var white = m.Paint(m.Look.PoliceDoor);
        float y = (model.BodyBottom + model.HeightAt(0f)) * 0.5f - model.RideHeight + 0.04f;
        float h = model.HeightAt(0f) - model.BodyBottom - 0.2f;
        for (int side = -1; side <= 1; side += 2)
            Primitives.Create(PrimitiveShape.Cube, o.Transform, new Vector3(side * (model.Width * 0.5f + 0.02f), y, -0.35f), new Vector3(0.02f, h, 1.5f), white, "Police Panel");
        float roof = model.Top - model.RideHeight;
        Primitives.Create(PrimitiveShape.Cube, o.Transform, new Vector3(0f, roof + 0.05f, -0.25f), new Vector3(1.1f, 0.1f, 0.28f), m.Trim, "Light Bar");
        var lights = new SceneObject("Police Objects", o.Transform);
        Primitives.Create(PrimitiveShape.Cube, lights.Transform, new Vector3(-0.3f, roof + 0.13f, -0.25f), new Vector3(0.42f, 0.08f, 0.22f), m.PoliceRed, "Police Light Red");
        Primitives.Create(PrimitiveShape.Cube, lights.Transform, new Vector3(0.3f, roof + 0.13f, -0.25f), new Vector3(0.42f, 0.08f, 0.22f), m.PoliceBlue, "Police Light Blue");
        lights.SetActive(false);
        return lights;
    }
}

/// <summary>A police car as built: the car's parts, its hand-over and the lights the police switch on.</summary>
public sealed record PoliceCar(DrivableCar Car, PoliceCarEnterExit HandOver, SceneObject PoliceObjects);
