using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Vehicles;

/// <summary>A car nobody drives comes to rest and stays there: rolling resistance slows it, the brake holds it at a standstill.</summary>
public class CarRestTests : CarTest
{
    public static TheoryData<string, float, bool, float> Pushes => new()
    {
        // what happened, speed along the car (negative: backwards), the player's car, seconds it may take to stop
        { "rolling on after the throttle", 6f, false, 25f },
        { "nudged by traffic while parked", 2.5f, true, 10f },
        { "pushed back while parked", -2f, true, 10f },
        { "an AI car left without input", 3f, false, 12f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_car_with_no_input_comes_to_rest_and_stays(string what, float speed, bool players, float within)
    {
        var car = SettledCar();
        if (players) VehicleSceneManager.Current.RegisterPlayerVehicle(car);
        else car.externalControl = true;
        car.Body!.Velocity = car.Transform.Forward * speed;

        int steps = 0;
        for (; car.Body!.Velocity.Length() > 0.01f && steps * Dt < within + 5f; steps++) Steps(1);
        Assert.True(steps * Dt < within, $"{what}: still at {car.Body.Velocity.Length()} m/s after {steps * Dt} s");
        var rest = car.Transform.Position;
        Seconds(5f);
        Assert.True(Vector3.Distance(rest, car.Transform.Position) < 0.02f, $"{what}: crept {Vector3.Distance(rest, car.Transform.Position)} m");
    }

    [Fact]
    public void A_car_left_on_a_slope_holds_still_and_drives_off_when_asked()
    {
        // A 5 % slope, tilting gravity rather than the ground: the car would roll back down it.
        PhysicsSettings.Gravity = new Vector3(0f, -9.81f, -0.49f);
        var car = SettledCar();
        var parked = car.Transform.Position;
        Seconds(5f);
        Assert.True(Vector3.Distance(parked, car.Transform.Position) < 0.05f, $"rolled {Vector3.Distance(parked, car.Transform.Position)} m");

        car.throttleInput = 1f;
        Seconds(2f);
        Assert.True(car.ForwardSpeed > 3f, $"{car.ForwardSpeed}");
    }

    [Fact]
    public void A_car_coasting_at_speed_slows_gently_not_as_if_braked()
    {
        var car = SettledCar();
        car.throttleInput = 1f;
        Accelerate(car, 20f);
        float coastFrom = car.ForwardSpeed;
        car.throttleInput = 0f;
        Seconds(1f);
        // Slowing by air and rolling alone: well under a brake's several metres per second squared.
        Assert.InRange(coastFrom - car.ForwardSpeed, 0.2f, 1.5f);
    }
}
