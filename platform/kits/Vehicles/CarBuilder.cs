using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>Sizes and springs of a car put together by <see cref="CarBuilder"/>.</summary>
public sealed class CarShape
{
    public Vector3 bodySize = new(1.76f, 0.55f, 4.2f);
    public Vector3 cabinSize = new(1.56f, 0.5f, 2.1f);

    /// <summary>Height of the body box's middle above the wheel mounts.</summary>
    public float bodyRise = 0.22f;
    public float mass = 1300f;
    public float track = 1.64f;
    public float wheelBase = 2.7f;
    public float wheelRadius = 0.34f;
    public float suspension = 0.25f;
    public float spring = 32000f;
    public float damper = 3800f;
}

/// <summary>
/// Puts a drivable car together: a rigid body with a box collider, four ray wheels with their wheel parts (front
/// ones steer, rear ones drive and take the handbrake), drawn wheels, a body and a cabin, and a car controller.
/// The car's origin is at the height of the wheel mounts, below the middle of its body box.
/// </summary>
public static class CarBuilder
{
    public static CarController Build(string name, Vector3 position, Quaternion rotation, Material? paint = null, Material? tyres = null,
        CarShape? shape = null, Transform? parent = null, Material? glass = null)
    {
        shape ??= new CarShape();
        var car = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        car.Transform.SetPositionAndRotation(position, rotation);
        var body = car.Add<RigidBody>();
        body.Mass = shape.mass;
        body.AngularDrag = 0.5f;
        var box = car.Add<BoxCollider>();
        box.Size = shape.bodySize;
        box.Center = new Vector3(0f, shape.bodyRise, 0f);

        Primitives.Create(PrimitiveShape.Cube, car.Transform, box.Center, shape.bodySize, paint, "Body");
        Primitives.Create(PrimitiveShape.Cube, car.Transform,
            new Vector3(0f, shape.bodyRise + (shape.bodySize.Y + shape.cabinSize.Y) * 0.5f, -0.2f), shape.cabinSize, glass ?? paint, "Cabin");

        float halfTrack = shape.track * 0.5f, halfBase = shape.wheelBase * 0.5f;
        AddWheel(car, "Wheel FL", new Vector3(-halfTrack, 0f, halfBase), front: true, left: true, shape, tyres);
        AddWheel(car, "Wheel FR", new Vector3(halfTrack, 0f, halfBase), front: true, left: false, shape, tyres);
        AddWheel(car, "Wheel RL", new Vector3(-halfTrack, 0f, -halfBase), front: false, left: true, shape, tyres);
        AddWheel(car, "Wheel RR", new Vector3(halfTrack, 0f, -halfBase), front: false, left: false, shape, tyres);
        return car.Add<CarController>();
    }

    static void AddWheel(SceneObject car, string name, Vector3 local, bool front, bool left, CarShape shape, Material? tyres)
    {
        var o = new SceneObject(name, car.Transform);
        o.Transform.LocalPosition = local;
        var ray = o.Add<RayWheel>();
        ray.Radius = shape.wheelRadius;
        ray.SuspensionDistance = shape.suspension;
        ray.Spring = shape.spring;
        ray.Damper = shape.damper;
        var part = o.Add<VehicleWheel>();
        part.steers = front;
        part.drives = !front;
        part.handbrakes = !front;
        part.leftSide = left;

        var visual = new SceneObject(name + " Visual", car.Transform);
        float d = shape.wheelRadius * 2f;
        Primitives.Create(PrimitiveShape.Cylinder, visual.Transform, Vector3.Zero, new Vector3(d, 0.13f, d), tyres, "Tyre",
            MathX.Euler(0f, 0f, 90f));
        part.visual = visual.Transform;
    }
}
