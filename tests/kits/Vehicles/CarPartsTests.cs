/*
 * Exercises the parts around the car: wheel components, the controller switch, control types, the
 * player vehicle registry, the chase camera and the AI driver. Tests change one part while inputs
 * stay held, step the physics, and check that the car responds or comes to rest. The player
 * vehicle and its settings live in the current VehicleSceneManager, which several tests set up
 * before pressing keys. The last test plays a whole chase from release to freeze, where the order
 * of switching things off matters.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Kits.Tests.Vehicles;

public class CarPartsTests : CarTest
{
    [Fact]
    public void Switching_off_the_driven_wheels_parts_takes_the_drive_away_and_switching_them_on_gives_it_back()
    {
        var car = SettledCar();
        car.throttleInput = 1f;
        // The throttle is left at full throughout, so drive disappears and returns through the
        // wheel components alone.
        foreach (var w in car.Wheels.Where(w => w.drives)) w.Enabled = false;
        Seconds(1.5f);
        Assert.InRange(car.ForwardSpeed, -0.2f, 0.2f);
        foreach (var w in car.Wheels.Where(w => w.drives)) w.Enabled = true;
        Seconds(1.5f);
        Assert.True(car.ForwardSpeed > 4f, $"{car.ForwardSpeed}");
    }

    [Fact]
    public void A_disabled_controller_leaves_its_car_on_the_parking_brake()
    {
        var car = SettledCar();
        car.throttleInput = 1f;
        Seconds(2f);
        car.Enabled = false;
        // The motor torque must be gone as soon as the controller is disabled, before any physics
        // step, since a disabled controller no longer updates it.
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Wheel!.MotorTorque));
        // The throttle input is still 1 here, so coming to rest shows that the brake holds
        // whatever the inputs say.
        Seconds(4f);
        Assert.InRange(car.Body!.Velocity.Length(), 0f, 0.1f);
    }

    [Theory]
    [InlineData(VehicleControllerType.Mobile, true)]
    [InlineData(VehicleControllerType.Keyboard, false)]
    public void The_on_screen_gas_pedal_drives_only_with_the_mobile_controller_type(VehicleControllerType type, bool drives)
    {
        var car = SettledCar();
        var manager = VehicleSceneManager.Current;
        manager.RegisterPlayerVehicle(car);
        manager.Settings.controllerType = type;
        // A key stands in for the on-screen pedal: both hold the named button.
        InputHub.Of(Host.Runtime).Bindings.SetButton(new ButtonBinding(manager.Settings.gasButton, [KeyCode.G], []));
        // The same key is bound in both cases, so the controller type alone decides whether the
        // car drives.
        new ScriptedInput(Host.Runtime).Press(KeyCode.G);
        Seconds(2f);
        Assert.Equal(drives, car.ForwardSpeed > 3f);
        Assert.Equal(type == VehicleControllerType.Mobile ? "mobile" : "keyboard", manager.Settings.ControllerTypeName);
    }

    [Fact]
    public void The_player_vehicle_is_forgotten_when_destroyed_or_unregistered()
    {
        var manager = VehicleSceneManager.Current;
        var a = SettledCar(new Vector3(-5f, 0f, 0f), "A");
        var b = SettledCar(new Vector3(5f, 0f, 0f), "B");
        manager.RegisterPlayerVehicle(a);
        // Unregistering a car that is not the current one must leave the registered car in place.
        manager.UnregisterPlayerVehicle(b);
        Assert.Same(a, manager.PlayerVehicle);
        manager.UnregisterPlayerVehicle(a);
        Assert.Null(manager.PlayerVehicle);
        manager.RegisterPlayerVehicle(b);
        EngineObject.Destroy(b.Object);
        Assert.Null(manager.PlayerVehicle);
        // A destroyed car can still be passed in by reference; it is turned away with a log line
        // instead of becoming the player vehicle.
        manager.RegisterPlayerVehicle(b);
        Assert.Null(manager.PlayerVehicle);
        Assert.Contains(LogLines.Lines, l => l.Text.Contains("destroyed car"));
    }

    [Fact]
    public void The_car_camera_sits_behind_and_above_the_car_it_is_pointed_at_and_looks_at_it()
    {
        var first = SettledCar(new Vector3(-20f, 0f, 0f), "First");
        var second = SettledCar(new Vector3(20f, 0f, 0f), "Second");
        var rig = Make("Car Camera").Add<CarCamera>();
        foreach (var car in new[] { first, second })
        {
            // The cars stand 40 m apart, so the second pass also proves that a camera already
            // following one car moves over to another.
            rig.SetTarget(car);
            Seconds(1f);
            var t = car.Transform;
            var offset = rig.Transform.Position - t.Position;
            // A negative dot product with the car's forward means the camera is behind it, here by
            // at least nine tenths of the set distance.
            Assert.True(Vector3.Dot(offset, t.Forward) < -rig.distance * 0.9f, $"{offset}");
            Assert.InRange(offset.Y, rig.height * 0.9f, rig.height * 1.1f);
            // The camera aims at a point lookHeight above the car's position. A dot product over
            // 0.999 allows about 2.6 degrees of error.
            var toCar = Vector3.Normalize(t.Position + Vector3.UnitY * rig.lookHeight - rig.Transform.Position);
            Assert.True(Vector3.Dot(rig.Transform.Forward, toCar) > 0.999f);
        }
    }

    [Fact]
    public void A_chasing_driver_runs_the_car_down_to_its_target_stops_short_and_holds_once_the_target_is_cleared()
    {
        var car = SettledCar();
        car.externalControl = true;
        var driver = car.Object.Add<CarAIDriver>();
        var target = Make("Hero").Transform;
        target.Position = new Vector3(30f, 0f, 120f);
        driver.SetChaseTarget(target);
        Seconds(20f);
        float distance = Vector3.Distance(car.Transform.Position, target.Position);
        // The car has to halt around stopDistance: not much nearer than 60 percent of it, and no
        // more than 4 m beyond it.
        Assert.InRange(distance, driver.stopDistance * 0.6f, driver.stopDistance + 4f);
        Assert.InRange(car.Body!.Velocity.Length(), 0f, 0.5f);

        // The target moves 80 m away before the chase is cleared, so a driver still following it
        // would set off and fail the speed check.
        target.Position = new Vector3(30f, 0f, 200f);
        driver.ClearChaseTarget();
        Assert.Null(driver.ChaseTarget);
        Seconds(3f);
        Assert.InRange(car.Body!.Velocity.Length(), 0f, 0.3f);

        EngineObject.Destroy(driver);
        Assert.Null(car.Object.Get<CarAIDriver>());
    }

    [Fact]
    public void The_players_car_reading_the_keys_and_pad_allocates_nothing_per_frame_once_its_wheels_settle()
    {
        var car = SettledCar();
        var manager = VehicleSceneManager.Current;
        manager.RegisterPlayerVehicle(car);
        manager.Settings.controllerType = VehicleControllerType.Mobile;
        var input = new ScriptedInput(Host.Runtime);
        input.ConnectPad();
        input.Press(KeyCode.D);
        input.Press(KeyCode.Space);
        // These two seconds let the steering reach full lock and the wheels come to rest before
        // anything is measured.
        Seconds(2f);
        // Standing on the handbrake at full lock nothing the wheels are given changes, so the engine is not asked for anything.
        Assert.Equal(0, Allocations.FewestBytes(() => Steps(25)));
        // Full lock confirms that the keys were being read during the measurement, so the result
        // does not come from an idle car.
        Assert.Equal(car.maxSteerAngle, car.SteerAngle, 0.01f);
    }

    [Fact]
    public void A_chase_handed_back_stops_the_car_and_the_frozen_car_stays_put_without_complaint()
    {
        var car = SettledCar();
        var driver = car.Object.Add<CarAIDriver>();
        driver.Enabled = false;
        var target = Make("Hero").Transform;
        target.Position = new Vector3(0f, 0f, 300f);
        // Released: under external control, enabled, allowed to drive, the driver on and chasing.
        car.externalControl = true;
        car.Enabled = true;
        car.canControl = true;
        driver.Enabled = true;
        driver.SetChaseTarget(target);
        Seconds(5f);
        Assert.True(car.ForwardSpeed > 10f, $"{car.ForwardSpeed}");

        // Near enough: engine off, control taken back, and a second later frozen with the driver removed.
        car.StopEngine();
        car.externalControl = false;
        // With external control ended, leave to drive must be withdrawn too, so that the car
        // brakes to a stop instead of waiting for input.
        car.canControl = false;
        Seconds(2.5f);
        Assert.InRange(car.Body!.Velocity.Length(), 0f, 0.3f);
        foreach (var w in car.Wheels)
        {
            // The physics wheel is switched off before the component that feeds it.
            w.Wheel!.Enabled = false;
            w.Enabled = false;
        }
        driver.ClearChaseTarget();
        driver.Enabled = false;
        EngineObject.Destroy(driver);
        car.Enabled = false;
        // The body is frozen last, after the wheels, driver and controller are off, so that
        // nothing is left driving it.
        car.Body!.IsKinematic = true;
        var at = car.Transform.Position;
        Seconds(2f);
        // Exact equality is meant here: a kinematic body may not creep at all.
        Assert.Equal(at, car.Transform.Position);
        Assert.Null(car.Object.Get<CarAIDriver>());
        // The two seconds after the teardown must also pass without errors from the disabled or
        // removed parts.
        Assert.Empty(LogLines.Errors);
    }
}
