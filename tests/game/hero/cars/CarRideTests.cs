using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Tests.Hero.Cars;

public sealed class CarRideTests : CarSceneTest
{
    [Fact]
    public void The_hero_walks_up_to_a_parked_car_gets_in_drives_and_gets_out()
    {
        Begin();
        var car = ParkedCar;
        WalkUpTo(car);
        Assert.Same(car.Object, Hub.UsedAICar);
        Assert.True(Hub.EnterButton!.ActiveInHierarchy);
        Press("Enter Button");
        Assert.True(car.HeroInside);
        Assert.Same(car.Object, Hub.PlayerObject);
        Assert.False(HeroBody.ActiveSelf);
        Assert.True(CarCam.ActiveInHierarchy);
        Assert.False(HeroCam.ActiveInHierarchy);
        var start = car.Transform.Position;
        Host.Run(130);
        Hold(KeyCode.W, 180);
        float driven = Vector3.Distance(start, car.Transform.Position);
        Assert.True(driven > 20f, $"drove {driven} m");
        Host.Run(90);
        Press("Exit Button");
        Host.Run(70);
        Assert.True(HeroBody.ActiveInHierarchy);
        Assert.Same(HeroBody, Hub.PlayerObject);
        Assert.False(CarCam.ActiveInHierarchy);
        Assert.True(HeroCam.ActiveInHierarchy);
        Assert.Equal(1, LiveCameras);
    }
}

public sealed class CarDebugTests(Xunit.Abstractions.ITestOutputHelper o) : CarSceneTest
{
    [Fact]
    public void Debug()
    {
        Begin();
        var car = ParkedCar;
        o.WriteLine($"car {car.Name} at {car.Transform.Position} active {car.Object.ActiveInHierarchy} sensor {car.CarSensorCollider!.Bounds.Center} {car.CarSensorCollider.Bounds.Size} layer {car.CarSensorCollider.Object.Layer}");
        WalkUpTo(car, 10);
        o.WriteLine($"hero {HeroPosition} layer {Player.Layer} used {Hub.UsedAICar?.Name}");
        foreach (var s in PhysicsQuery.ShapesInSphere(HeroPosition + Vector3.UnitY, 0.5f)) o.WriteLine($" near {s.Name} trig {s.IsTrigger} tag {s.Object.Tag}");
    }
}
