/*
 * Checks which things in front of a built traffic car raise its addBrake flag, and that the flag
 * drops once they are gone. Each case stands the car on a floor with its AI switched off, so the
 * test gives it no driving command of its own. A box with the case's tag and layer waits far away,
 * moves in ahead or beside, and later moves back, with a few steps run after each move before the
 * flag is read.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Hero.Cars.Simple;

/// <summary>A traffic car as the city builds it, standing still, and things of each kind put in front of it or beside it.</summary>
public sealed class BrakeSensorTests : HeadlessTest
{
    public enum Where { Ahead, Beside }

    /// <summary>
    /// The last row repeats the fourth with the simple car switched off, so a flag raised there
    /// would not come from a running simple car.
    /// </summary>
    public static TheoryData<string, int, Where, bool, bool> Cases => new()
    {
        // Tag, layer, where it stands, the simple car switched on, brakes.
        { CarTags.Player, Layers.Player, Where.Ahead, true, true },
        { CarTags.Player, CarLayers.PlayerCar, Where.Ahead, true, true },
        { CarTags.Police, CarLayers.PoliceCar, Where.Ahead, true, true },
        { CarTags.TrafficCar, CarLayers.TrafficCar, Where.Ahead, true, true },
        { SceneObject.DefaultTag, Layers.Default, Where.Ahead, true, false },
        { CarTags.TrafficCar, CarLayers.TrafficCar, Where.Beside, true, false },
        { CarTags.TrafficCar, CarLayers.TrafficCar, Where.Ahead, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_traffic_car_brakes_for_the_hero_police_and_traffic_in_front_and_lets_go_once_they_leave(string tag, int layer, Where where, bool enabled, bool brakes)
    {
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        CarLayers.Apply();
        var car = CarBuilders.TrafficCar("Traffic Car", CarModels.Sedan, new CarWorkshop().Materials.Trim, new CarWorkshop());
        car.Transform.Position = new Vector3(0f, CarModels.Sedan.RideHeight, 0f);
        car.Object.SetActive(true);
        car.m_TrafficAI!.Enabled = false;
        var simple = car.m_SimpleCar!;
        simple.Enabled = enabled;
        Host.Run(5);

        var other = new SceneObject("Other") { Tag = tag, Layer = layer };
        // The box first waits some 70 metres off, well away from the car.
        other.Transform.Position = new Vector3(50f, 0.7f, 50f);
        // A kinematic body is not pulled by gravity and stays where the test puts it.
        other.Add<RigidBody>().IsKinematic = true;
        other.Add<BoxCollider>().Size = new Vector3(1f, 1.4f, 1f);
        Host.Run(2);
        // Half the box is 0.5 m deep, so ahead leaves 2 m between nose and box and beside leaves
        // 0.7 m. A centre at 0.7 rests the 1.4 m box on the floor, whose top is at 0.
        other.Transform.Position = where == Where.Ahead ? new Vector3(0f, 0.7f, CarModels.Sedan.Length * 0.5f + 2.5f) : new Vector3(CarModels.Sedan.Width * 0.5f + 1.2f, 0.7f, 0f);
        Host.Run(3);
        // A car that sank through the floor or was thrown up would make the brake result
        // meaningless.
        Assert.InRange(car.Transform.Position.Y, 0.3f, 0.7f);
        Assert.Equal(brakes, simple.addBrake);
        other.Transform.Position = new Vector3(50f, 0.7f, 50f);
        Host.Run(3);
        Assert.False(simple.addBrake);
    }
}
