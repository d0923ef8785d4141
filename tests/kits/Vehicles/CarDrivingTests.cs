/*
 * Exercises driving behaviour on simulated cars: standing, gear changes, braking, steering and
 * reversing, and which source of input is obeyed. Some tests write throttle, brake and steering
 * straight to the car; others register it as the player's vehicle and press scripted keys. Either
 * way the physics is stepped for a while, and speeds, gears and angles are compared with ranges
 * rather than exact values. Each car is settled on its wheels before anything is asked of it.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Vehicles;

public class CarDrivingTests : CarTest
{
    [Fact]
    public void A_settled_car_stands_level_on_four_grounded_wheels()
    {
        var car = SettledCar();
        Assert.All(car.Wheels, w => Assert.True(w.Wheel!.IsGrounded));
        // An up vector with Y of 0.999 allows a lean of about 2.6 degrees.
        Assert.InRange(car.Transform.Up.Y, 0.999f, 1f);
        Assert.InRange(car.Body!.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void Full_throttle_climbs_through_the_gears_in_order_as_the_speed_grows()
    {
        var car = SettledCar();
        car.throttleInput = 1f;
        var shifts = new List<(int Gear, float Speed)>();
        int gear = car.Gear;
        for (int i = 0; i < 1200; i++)
        {
            Steps(1);
            if (car.Gear != gear)
            {
                gear = car.Gear;
                shifts.Add((gear, car.ForwardSpeed));
            }
        }
        // One upshift into each gear from 2 to the top is expected, so with five gears the list is
        // 2, 3, 4, 5. A skipped gear or a downshift on the way changes the list and fails.
        Assert.Equal(Enumerable.Range(2, car.gearbox.ForwardGears - 1), shifts.Select(s => s.Gear));
        for (int i = 1; i < shifts.Count; i++) Assert.True(shifts[i].Speed > shifts[i - 1].Speed + 2f, $"shift to {shifts[i].Gear} at {shifts[i].Speed}");
        Assert.InRange(car.ForwardSpeed, car.topSpeed - 4f, car.topSpeed + 1f);
        // With no steering input the car must not have wandered off its line.
        Assert.InRange(car.Transform.Position.X, -1f, 1f);
    }

    [Fact]
    public void Without_a_running_engine_or_leave_to_drive_the_throttle_moves_nothing()
    {
        var car = SettledCar();
        car.StopEngine();
        car.throttleInput = 1f;
        Seconds(2f);
        Assert.InRange(car.ForwardSpeed, -0.1f, 0.1f);

        car.StartEngine();
        // Starting takes time: straight after the call the engine is starting but not yet running,
        // and it gets there even while the car may not be driven.
        Assert.True(car.EngineStarting);
        Assert.False(car.EngineRunning);
        car.canControl = false;
        Seconds(2f);
        Assert.True(car.EngineRunning);
        Assert.InRange(car.ForwardSpeed, -0.1f, 0.1f);

        // The throttle has been held down throughout, so regaining control is enough to set the
        // car moving.
        car.canControl = true;
        Seconds(2f);
        Assert.True(car.ForwardSpeed > 4f, $"{car.ForwardSpeed}");
    }

    /// <summary>Speed reached under full throttle, then metres travelled from the moment the brake goes on.</summary>
    float StoppingDistance(float speed, int lane)
    {
        // Lanes 8 m apart keep the cars of successive runs from meeting.
        var car = SettledCar(new Vector3(lane * 8f, 0f, 0f));
        car.throttleInput = 1f;
        Accelerate(car, speed);
        car.throttleInput = 0f;
        car.brakeInput = 1f;
        var from = car.Transform.Position;
        // The step limit ends the loop for a car that never stops; its long distance then fails
        // the caller's range check.
        for (int i = 0; i < 1000 && car.Body!.Velocity.Length() > 0.05f; i++) Steps(1);
        return Vector3.Distance(from, car.Transform.Position);
    }

    [Fact]
    public void Stopping_distance_grows_with_speed_about_as_its_square()
    {
        float[] speeds = [5f, 10f, 20f, 30f];
        var distances = speeds.Select((v, i) => StoppingDistance(v, i)).ToArray();
        for (int i = 0; i < speeds.Length; i++)
        {
            // Between a 12 m/s² ceiling (tyres grip at about 1 g, downforce adds a little) and a 4 m/s² floor, with a step of slack.
            float v = speeds[i];
            // Braking distance is v² / 2a, so 12 m/s² gives v² / 24 and 4 m/s² gives v² / 8. At 10
            // m/s the range is about 4.2 m to 13.5 m, slack included.
            Assert.InRange(distances[i], v * v / 24f, v * v / 8f + v * 0.1f);
            // Doubling the speed should multiply the distance by about 4, and going from 20 to 30
            // by 2.25, so 1.8 leaves room even for the smallest step.
            if (i > 0) Assert.True(distances[i] > distances[i - 1] * 1.8f, string.Join(", ", distances));
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Full_lock_at_speed_turns_the_car_that_way_without_rolling_it(float steer)
    {
        var car = SettledCar();
        car.throttleInput = 1f;
        Accelerate(car, 15f);
        car.throttleInput = 0.4f;
        car.steerInput = steer;
        // The worst lean of the whole turn is kept, because a car that tipped and came back would
        // look upright at the end. The 0.9 limit is about 26 degrees.
        float lowestUp = 1f;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
        }
        // The yaw is taken as a signed angle so that its sign can be matched with the sign of the
        // steering.
        float yaw = MathX.SignedAngle(car.Transform.EulerAngles.Y);
        Assert.True(MathF.Sign(yaw) == MathF.Sign(steer) && MathF.Abs(yaw) > 45f, $"yaw {yaw}");
        Assert.True(lowestUp > 0.9f, $"leaned to {lowestUp}");
    }

    [Fact]
    public void Steering_lock_narrows_with_speed_for_the_player()
    {
        var car = SettledCar();
        VehicleSceneManager.Current.RegisterPlayerVehicle(car);
        var input = new ScriptedInput(Host.Runtime);
        input.Press(KeyCode.D);
        Seconds(1f);
        float standing = car.SteerAngle;
        input.Press(KeyCode.W);
        // The steering key is let go so the car gathers speed in a straight line, then pressed
        // again to read the lock at that speed.
        input.Release(KeyCode.D);
        Accelerate(car, 28f);
        input.Press(KeyCode.D);
        Seconds(0.5f);
        Assert.Equal(car.maxSteerAngle, standing, 0.01f);
        // Both keys held read as a diagonal stick, so the lock is measured per unit of steering input.
        Assert.InRange(car.SteerAngle / car.steerInput, car.highSpeedSteerAngle, car.maxSteerAngle * 0.5f);
    }

    [Fact]
    public void The_players_brake_at_a_standstill_backs_the_car_up_and_the_throttle_goes_forward_again()
    {
        var car = SettledCar();
        VehicleSceneManager.Current.RegisterPlayerVehicle(car);
        var input = new ScriptedInput(Host.Runtime);
        input.Press(KeyCode.S);
        Seconds(2f);
        Assert.Equal(-1, car.Gear);
        Assert.True(car.ForwardSpeed < -2f, $"{car.ForwardSpeed}");
        // Reverse has its own top speed, which the car may exceed by no more than 0.5.
        Assert.True(car.ForwardSpeed > -car.reverseTopSpeed - 0.5f);
        input.Release(KeyCode.S);
        input.Press(KeyCode.W);
        Seconds(3f);
        Assert.Equal(1, car.Gear);
        Assert.True(car.ForwardSpeed > 2f, $"{car.ForwardSpeed}");
    }

    [Fact]
    public void A_car_that_is_not_the_players_ignores_the_keys()
    {
        var car = SettledCar();
        // The key stays down for the whole test, so only registration and externalControl decide
        // whether the car moves.
        new ScriptedInput(Host.Runtime).Press(KeyCode.W);
        Seconds(1f);
        Assert.InRange(car.ForwardSpeed, -0.1f, 0.1f);
        VehicleSceneManager.Current.RegisterPlayerVehicle(car);
        // External control shuts out the keys even for the registered player car, and handing it
        // back lets the held key work again.
        car.externalControl = true;
        Seconds(1f);
        Assert.InRange(car.ForwardSpeed, -0.1f, 0.1f);
        car.externalControl = false;
        Seconds(1f);
        Assert.True(car.ForwardSpeed > 2f);
    }

    [Fact]
    public void The_players_car_held_from_driving_stands_on_its_brakes_and_does_not_back_away()
    {
        var car = SettledCar();
        VehicleSceneManager.Current.RegisterPlayerVehicle(car);
        car.canControl = false;
        var input = new ScriptedInput(Host.Runtime);
        input.Press(KeyCode.W);
        Seconds(2f);
        // A player's car held on its brakes at a standstill must not take that braking as a wish
        // to reverse, so it stays in first gear.
        Assert.Equal(1, car.Gear);
        Assert.InRange(car.ForwardSpeed, -0.1f, 0.1f);
        car.canControl = true;
        Seconds(1f);
        Assert.True(car.ForwardSpeed > 2f, $"{car.ForwardSpeed}");
    }
}
