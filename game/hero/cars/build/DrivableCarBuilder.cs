using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

namespace Dorsk.Game.Cars;

/// <summary>
/// Puts a drivable car together from a kind and a paint: a rigid body with the driven car's box collider, the body
/// mesh, four drawn wheels with hub caps, the player's ray wheels with the car package's wheel parts, head, tail, brake
/// and indicator lights, the driver's door on its animated hinge, the places beside the door where the hero gets in
/// and out, the sensor that offers the car, and the car controller (off, its engine running). Hand-overs and traffic parts are added by
/// the builders of each kind of car.
/// </summary>
public static class DrivableCarBuilder
{
    static readonly string[] s_wheelNames = ["FL", "FR", "RL", "RR"];

    public static DrivableCar Build(string name, CarModel model, Material paint, CarWorkshop workshop, Vector3 position, Quaternion rotation,
        Transform? parent = null, string sensorTag = CarTags.EnterSensor)
    {
        var m = workshop.Materials;
        var car = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        // Put together switched off, so every part sees its settings when it first wakes.
        car.SetActive(false);
        car.Transform.SetPositionAndRotation(position, rotation);
        var body = car.Add<RigidBody>();
        body.Mass = model.Mass;
        body.AngularDrag = 0.5f;
        var collider = car.Add<BoxCollider>();
        Fit(collider, model);

        var shell = new SceneObject("Body", car.Transform);
        shell.Add<MeshFilter>().Mesh = workshop.BodyOf(model);
        var shellLook = shell.Add<MeshRenderer>();
        shellLook.SharedMaterials = m.Body(paint);

        var visuals = new Transform[4];
        var wheels = new RayWheel[4];
        for (int i = 0; i < 4; i++)
        {
            visuals[i] = WheelVisual(car, "Wheel " + s_wheelNames[i] + " Visual", WheelPlace(model, i), model.WheelRadius, m);
            wheels[i] = AddWheel(car, "Wheel " + s_wheelNames[i], WheelPlace(model, i), model);
            var part = wheels[i].Object.Add<VehicleWheel>();
            part.steers = i < 2;
            part.drives = i >= 2;
            part.handbrakes = i >= 2;
            part.leftSide = i % 2 == 0;
            part.visual = visuals[i];
        }

        Lights(car, model, m, out var brakes, out var left, out var right);
        var door = Door(car, model, paint, m, workshop.DoorMachine);
        var (enter, exit) = DoorPlaces(car, model);
        var seat = DriverSeat(car, model);
        var sensor = Sensor(car, "Enter Sensor", sensorTag, CarLayers.EnterSensor,
            new Vector3(0f, model.Top * 0.5f - model.RideHeight, 0f), new Vector3(model.Width + 3f, model.Top + 0.6f, model.Length + 2f));

        var controller = car.Add<CarController>();
        // The engine runs from the start: the car drives as soon as its controller is switched on.
        controller.EngineRunning = true;
        controller.Enabled = false;
        return new DrivableCar
        {
            Model = model, Object = car, Body = body, Controller = controller, BodyCollider = collider, Wheels = wheels, WheelVisuals = visuals,
            BrakeLights = brakes, LeftIndicators = left, RightIndicators = right, Door = door, EnterPoint = enter, ExitPoint = exit, EnterSensor = sensor,
            DriverSeat = seat, Shell = shellLook,
        };
    }

    /// <summary>A box round the car from just over the ground to its roof, in the car's frame.</summary>
    public static void Fit(BoxCollider box, CarModel model)
    {
        float bottom = model.BodyBottom, top = model.Top;
        box.Size = new Vector3(model.Width, top - bottom, model.Length);
        box.Center = new Vector3(0f, (bottom + top) * 0.5f - model.RideHeight, 0f);
    }

    /// <summary>Where wheel <paramref name="i"/> (front left, front right, rear left, rear right) is mounted.</summary>
    public static Vector3 WheelPlace(CarModel model, int i)
    {
        float x = (i % 2 == 0 ? -1f : 1f) * model.Track * 0.5f;
        float z = (i < 2 ? 1f : -1f) * model.WheelBase * 0.5f;
        return new Vector3(x, 0f, z);
    }

    /// <summary>A ray wheel with the model's suspension at a mount.</summary>
    public static RayWheel AddWheel(SceneObject car, string name, Vector3 local, CarModel model, Transform? parent = null)
    {
        var o = new SceneObject(name, parent ?? car.Transform);
        o.Transform.SetPositionAndRotation(car.Transform.TransformPoint(local), car.Transform.Rotation);
        var ray = o.Add<RayWheel>();
        ray.Radius = model.WheelRadius;
        ray.SuspensionDistance = model.Suspension;
        ray.Spring = model.Spring;
        ray.Damper = model.Damper;
        return ray;
    }

    /// <summary>A sensor trigger on its own layer, riding on the car's body.</summary>
    public static BoxCollider Sensor(SceneObject car, string name, string tag, int layer, Vector3 centre, Vector3 size, Transform? parent = null)
    {
        var o = new SceneObject(name, parent ?? car.Transform) { Tag = tag, Layer = layer };
        o.Transform.LocalPosition = parent is null ? centre : parent.InverseTransformPoint(car.Transform.TransformPoint(centre));
        var box = o.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        o.Add<CarTrigger>();
        return box;
    }

    static Transform WheelVisual(SceneObject car, string name, Vector3 local, float radius, CarMaterials m)
    {
        var visual = new SceneObject(name, car.Transform);
        visual.Transform.LocalPosition = local - new Vector3(0f, 0.15f, 0f);
        float d = radius * 2f;
        var spin = MathX.Euler(0f, 0f, 90f);
        Primitives.Create(PrimitiveShape.Cylinder, visual.Transform, Vector3.Zero, new Vector3(d, 0.11f, d), m.Tyre, "Tyre", spin);
        Primitives.Create(PrimitiveShape.Cylinder, visual.Transform, Vector3.Zero, new Vector3(d * 0.62f, 0.115f, d * 0.62f), m.Hub, "Hub", spin);
        return visual.Transform;
    }

    static void Lights(SceneObject car, CarModel model, CarMaterials m, out Renderer[] brakes, out SceneObject left, out SceneObject right)
    {
        var lights = new SceneObject("Lights", car.Transform);
        float half = model.Width * 0.5f, front = model.Length * 0.5f;
        float nose = model.NoseHeight - model.RideHeight, tail = model.TailHeight - model.RideHeight + 0.08f;
        var brakeList = new List<Renderer>(2);
        left = new SceneObject("Turn Left", lights.Transform);
        right = new SceneObject("Turn Right", lights.Transform);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (half - 0.28f);
            Lamp(lights.Transform, "Headlight", new Vector3(x, nose + 0.02f, front + 0.01f), new Vector3(0.34f, 0.11f, 0.04f), m.Headlight);
            Lamp(lights.Transform, "Taillight", new Vector3(x, tail, -front - 0.01f), new Vector3(0.32f, 0.13f, 0.04f), m.Taillight);
            brakeList.Add(Lamp(lights.Transform, "Brake Light", new Vector3(x, tail, -front - 0.025f), new Vector3(0.3f, 0.1f, 0.02f), m.BrakeLight));
            var indicators = side < 0 ? left : right;
            float xi = side * (half - 0.06f);
            Lamp(indicators.Transform, "Indicator Front", new Vector3(xi, nose + 0.02f, front + 0.005f), new Vector3(0.1f, 0.08f, 0.04f), m.Indicator);
            Lamp(indicators.Transform, "Indicator Back", new Vector3(xi, tail, -front - 0.005f), new Vector3(0.1f, 0.08f, 0.04f), m.Indicator);
        }
        left.SetActive(false);
        right.SetActive(false);
        brakes = brakeList.ToArray();
        foreach (var r in brakes) r.Enabled = false;
    }

    static Renderer Lamp(Transform parent, string name, Vector3 local, Vector3 size, Material material) =>
        Primitives.Create(PrimitiveShape.Cube, parent, local, size, material, name).Get<MeshRenderer>()!;

    /// <summary>The driver's door on the car's left, hinged at its front edge, standing a hair out of the body.</summary>
    static Animator Door(SceneObject car, CarModel model, Material paint, CarMaterials m, StateMachine machine)
    {
        float x = -model.Width * 0.5f - 0.014f;
        var hinge = new SceneObject("Door Hinge", car.Transform);
        hinge.Transform.LocalPosition = new Vector3(x, 0f, model.DoorFront);
        float length = model.DoorFront - model.DoorBack;
        float bottom = model.BodyBottom + 0.06f - model.RideHeight;
        float top = MathF.Min(model.HeightAt(model.DoorFront), model.HeightAt(model.DoorBack)) - 0.03f - model.RideHeight;
        Primitives.Create(PrimitiveShape.Cube, hinge.Transform, new Vector3(0f, (bottom + top) * 0.5f, -length * 0.5f), new Vector3(0.03f, top - bottom, length), paint, "Door");
        Primitives.Create(PrimitiveShape.Cube, hinge.Transform, new Vector3(-0.02f, top - 0.12f, -length + 0.22f), new Vector3(0.03f, 0.04f, 0.18f), m.Trim, "Door Handle");
        return CarDoor.Attach(hinge, machine);
    }

    /// <summary>The seated height of the tallest hero with its headwear, feet to the top of the head.</summary>
    const float SeatedHeight = 1.5f;

    /// <summary>
    /// Where the driver's figure sits: behind the wheel on the door's side, facing ahead, its feet low inside the body.
    /// Under a low roof the seat holds the figure a little smaller, so no head shows through it.
    /// </summary>
    static Transform DriverSeat(SceneObject car, CarModel model)
    {
        var seat = new SceneObject("Driver Seat", car.Transform);
        float z = (model.DoorFront + model.DoorBack) * 0.5f - 0.2f;
        const float floor = 0.05f;
        seat.Transform.LocalPosition = new Vector3(-model.Width * 0.22f, floor - model.RideHeight, z);
        float room = RoofAt(model, z) - 0.08f - floor;
        seat.Transform.LocalScale = new Vector3(Math.Clamp(room / SeatedHeight, 0.7f, 1f));
        return seat.Transform;
    }

    /// <summary>The height of the cabin's roof over a point along the car (the body's top where the cabin does not reach).</summary>
    static float RoofAt(CarModel model, float z)
    {
        var o = model.CabinOutline;
        for (int i = 0; i + 1 < o.Length; i++)
        {
            float a = o[i].X, b = o[i + 1].X;
            if (z > MathF.Max(a, b) || z < MathF.Min(a, b) || a == b) continue;
            return MathX.LerpUnclamped(o[i].Y, o[i + 1].Y, (z - a) / (b - a));
        }
        return model.Top;
    }

    /// <summary>Beside the driver's door on the ground: facing the car to get in, facing away to get out.</summary>
    static (Transform Enter, Transform Exit) DoorPlaces(SceneObject car, CarModel model)
    {
        var at = new Vector3(-model.Width * 0.5f - 0.7f, -model.RideHeight + 0.02f, (model.DoorFront + model.DoorBack) * 0.5f);
        var enter = new SceneObject("Enter Player Position", car.Transform);
        enter.Transform.SetLocalPositionAndRotation(at, MathX.Euler(0f, 90f, 0f));
        var exit = new SceneObject("Exit Player Position", car.Transform);
        exit.Transform.SetLocalPositionAndRotation(at, MathX.Euler(0f, -90f, 0f));
        return (enter.Transform, exit.Transform);
    }
}
