/*
 * Assembles a minimal simple car for the tests and hands back its parts, so they can read the
 * wheels, lights and body directly. Build lays the optional ground, fits the body, box and four
 * wheels, and then wires them into the simple car while the whole object is inactive. Activation
 * comes last, and the caller has to step the host itself afterwards.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;

namespace Dorsk.Game.Tests.Hero.Cars.Simple;

/// <summary>A bare simple car for its own tests: a body with a box, ray wheels where a sedan has them, and the simple car on top.</summary>
public sealed class SimpleCarRig
{
    public required SceneObject Car { get; init; }
    public required RigidBody Body { get; init; }
    public required TrafficSimpleCar Simple { get; init; }
    public required RayWheel[] Front { get; init; }
    /// <summary>
    /// Holds the two rear wheels even when Build was told to leave them out of the simple car, so a
    /// test can check that they stay undriven.
    /// </summary>
    public required RayWheel[] Back { get; init; }
    public required SceneObject LeftLight { get; init; }
    public required SceneObject RightLight { get; init; }
    public required MeshRenderer BrakeLight { get; init; }

    /// <summary>Ground under the car (or none: the car floats without gravity), optional back wheels and an engine sound.</summary>
    public static SimpleCarRig Build(bool ground = true, bool backWheels = true, bool superSimple = false, bool sound = false, Vector3? at = null)
    {
        CarLayers.Apply();
        if (ground)
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            // The slab is 1 m thick and centred at -0.5, which puts its top at height 0.
            floor.Add<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        }
        var model = CarModels.Sedan;
        var car = new SceneObject("Simple Car") { Tag = CarTags.TrafficCar, Layer = CarLayers.TrafficCar };
        // The car stays inactive until its wheels, lights and options are set, so it does not come
        // to life half wired.
        car.SetActive(false);
        car.Transform.Position = at ?? new Vector3(0f, model.RideHeight, 0f);
        var body = car.Add<RigidBody>();
        body.Mass = model.Mass;
        // Without a floor the car would fall, so gravity goes off together with the ground and a
        // test sees only the forces of the simple car.
        body.UseGravity = ground;
        DrivableCarBuilder.Fit(car.Add<BoxCollider>(), model);
        var wheels = new RayWheel[4];
        // The order matters: the first two wheels are handed out as the front pair and the last
        // two as the back pair.
        for (int i = 0; i < 4; i++) wheels[i] = DrivableCarBuilder.AddWheel(car, "Wheel " + i, DrivableCarBuilder.WheelPlace(model, i), model);
        var left = new SceneObject("Turn Left", car.Transform);
        var right = new SceneObject("Turn Right", car.Transform);
        var brake = Primitives.Create(PrimitiveShape.Cube, "Brake Light", null, car.Transform).Get<MeshRenderer>()!;
        if (sound) car.Add<AudioSource>();
        var simple = car.Add<TrafficSimpleCar>();
        simple.FrontWheels = [wheels[0], wheels[1]];
        // The rear wheels are still fitted to the body when backWheels is false; only the simple
        // car's list is empty.
        simple.BackWheels = backWheels ? [wheels[2], wheels[3]] : [];
        simple.superSimplePhysics = superSimple;
        simple.turnLeftLight = left;
        simple.turnRightLight = right;
        simple.brakeLigths = [brake];
        simple.enableDisableBrakeLights = true;
        car.SetActive(true);
        return new SimpleCarRig
        {
            Car = car, Body = body, Simple = simple, Front = [wheels[0], wheels[1]], Back = [wheels[2], wheels[3]],
            LeftLight = left, RightLight = right, BrakeLight = brake,
        };
    }
}
