/*
 * Drives a bare simple car by the commands the traffic AI would give and checks what reaches its
 * wheels, body, lights and sound. Tests in wheel mode stand on ground and mostly read wheel
 * torques, while the super simple ones float without gravity and read the velocity and heading of
 * the body. A command goes in through OnAIUpdate and the host is then stepped by 0.02 s. Some
 * tests also write state such as crashed, mySpeed or addBrake by hand to stage a situation.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Cars;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Hero.Cars.Simple;

public sealed class TrafficSimpleCarTests : HeadlessTest
{
    /// <summary>
    /// Steps the world without a new command; fifty frames make one second.
    /// </summary>
    void Frames(int n)
    {
        for (int i = 0; i < n; i++) Host.Step(0.02f);
    }

    /// <summary>The AI's command every frame, as the traffic AI gives it.</summary>
    void Drive(SimpleCarRig rig, int frames, float steering, float brake, float throttle)
    {
        for (int i = 0; i < frames; i++)
        {
            // The command comes before the step, so each step already works with it.
            rig.Simple.OnAIUpdate(steering, brake, throttle, false);
            Host.Step(0.02f);
        }
    }

    [Fact]
    public void In_wheel_mode_the_ai_steers_the_front_wheels_drives_the_back_ones_and_brakes_both()
    {
        var rig = SimpleCarRig.Build();
        Frames(2);
        // No step runs between the command and the assertions, so the command itself must write
        // the wheels. Half steering gives 27.5, a brake of 0.2 gives 300 on both axles, and a
        // throttle of 0.8 gives 1200 on the back wheels alone.
        rig.Simple.OnAIUpdate(0.5f, 0.2f, 0.8f, false);
        Assert.All(rig.Front, w => Assert.Equal(27.5f, w.SteerAngle, 3));
        Assert.All(rig.Front, w => Assert.Equal(300f, w.BrakeTorque, 3));
        Assert.All(rig.Back, w => Assert.Equal(1200f, w.MotorTorque, 3));
        Assert.All(rig.Back, w => Assert.Equal(300f, w.BrakeTorque, 3));
        // The speed is set by hand to its limit, where full throttle must give no torque. A step
        // in between could measure the real speed again.
        rig.Simple.mySpeed = rig.Simple.maxSpeed;
        rig.Simple.OnAIUpdate(0f, 0f, 1f, false);
        Assert.All(rig.Back, w => Assert.Equal(0f, w.MotorTorque));
    }

    [Fact]
    public void A_crashed_car_ignores_throttle_and_steering_and_holds_the_full_brake()
    {
        var rig = SimpleCarRig.Build();
        Frames(2);
        rig.Simple.crashed = true;
        // The brake input is 0 here, so the full brake torque can come only from the crashed flag.
        rig.Simple.OnAIUpdate(1f, 0f, 1f, false);
        Assert.All(rig.Front, w => Assert.Equal(0f, w.SteerAngle));
        Assert.All(rig.Back, w => Assert.Equal(0f, w.MotorTorque));
        Assert.All(rig.Front.Concat(rig.Back), w => Assert.Equal(rig.Simple.brakeTorque, w.BrakeTorque));
    }

    [Fact]
    public void Driving_off_the_engine_follows_the_back_wheels_through_the_gears()
    {
        var rig = SimpleCarRig.Build(sound: true);
        // A narrow band, so a short drive goes through several gears.
        rig.Simple.MinEngineRPM = 500f;
        rig.Simple.MaxEngineRPM = 1500f;
        Frames(10);
        int highest = 0;
        for (int i = 0; i < 300; i++)
        {
            rig.Simple.OnAIUpdate(0f, 0f, 1f, false);
            Host.Step(0.02f);
            // The mean is taken after the step, from the same wheel speeds the simple car has to
            // report.
            float mean = (rig.Back[0].Rpm + rig.Back[1].Rpm) * 0.5f;
            Assert.Equal(mean, rig.Simple.RPM, 2);
            highest = Math.Max(highest, rig.Simple.CurrentGear);
            // The engine may overshoot its band for a moment around a shift: the limit here is
            // 1500 × 1.6 = 2400. A box stuck in a low gear would run past it as the car gains
            // speed.
            Assert.True(rig.Simple.EngineRPM <= rig.Simple.MaxEngineRPM * 1.6f, $"engine at {rig.Simple.EngineRPM} in gear {rig.Simple.CurrentGear}");
        }
        // The loop covers six seconds at full throttle, and a car that hardly moved would prove
        // nothing about the gears.
        Assert.True(rig.Body.Velocity.Length() > 10f, $"speed {rig.Body.Velocity.Length()}");
        Assert.True(highest >= 2, $"the box never left gear {highest}");
        float pitch = rig.Car.Get<AudioSource>()!.Pitch;
        Assert.Equal(SimpleCarGears.Pitch(rig.Simple.EngineRPM / rig.Simple.MaxEngineRPM), pitch, 4);
    }

    [Fact]
    public void A_car_without_back_wheels_stands_with_its_engine_at_0_and_drives_nothing()
    {
        // The four wheels are all on the car, but the simple car knows only the front pair, so
        // full throttle has nothing to drive.
        var rig = SimpleCarRig.Build(backWheels: false, sound: true);
        Frames(5);
        Drive(rig, 60, 0f, 0f, 1f);
        Assert.Equal(0f, rig.Simple.RPM);
        Assert.Equal(0f, rig.Simple.EngineRPM);
        Assert.All(rig.Front.Concat(rig.Back), w => Assert.Equal(0f, w.MotorTorque));
        // An engine at 0 leaves the pitch at its resting value of 0.75, which also shows that no
        // NaN got through.
        Assert.Equal(0.75f, rig.Car.Get<AudioSource>()!.Pitch, 4);
        Assert.True(rig.Body.Velocity.Length() < 0.5f);
    }

    /// <summary>
    /// Any brake input lifts the level straight to 1, as 0.3 shows. Each update without brake then
    /// takes off 0.05, so four of them leave 0.8 with the lights still on.
    /// </summary>
    public static TheoryData<float[], float, bool> BrakeLevels => new()
    {
        // Brake inputs, one per update; the brake-light level after them; the brake lights on.
        { [0f], 0f, false },
        { [0.3f], 1f, true },
        { [1f, 0f], 0.95f, true },
        { [1f, 0f, 0f, 0f, 0f], 0.8f, true },
    };

    [Theory]
    [MemberData(nameof(BrakeLevels))]
    public void The_brake_lights_come_on_with_the_brake_and_fade_after(float[] brakes, float level, bool lit)
    {
        var rig = SimpleCarRig.Build();
        Frames(2);
        foreach (float b in brakes)
        {
            rig.Simple.OnAIUpdate(0f, b, 0f, false);
            Host.Step(0.02f);
        }
        Assert.Equal(level, rig.Simple.brake, 3);
        Assert.Equal(lit, rig.BrakeLight.Enabled);
    }

    [Theory]
    [InlineData(0f, 0.2857f)]
    [InlineData(10f, 0f)]
    [InlineData(45f, -1f)]
    [InlineData(100f, -2f)]
    public void A_super_simple_cars_centre_of_mass_follows_its_speed(float speed, float height)
    {
        var rig = SimpleCarRig.Build(ground: false, superSimple: true, at: new Vector3(0f, 20f, 0f));
        Frames(1);
        // In this mode the body is moved by forces of the simple car, and the ray wheels must be
        // off.
        Assert.All(rig.Front.Concat(rig.Back), w => Assert.False(w.Enabled));
        // The speed is given to the body directly, and one step is enough for the centre of mass
        // to follow it.
        rig.Body.Velocity = new Vector3(0f, 0f, speed);
        Frames(1);
        Assert.Equal(height, rig.Body.CenterOfMass.Y, 2);
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(true, 1f, false)]
    [InlineData(false, 0f, false)]
    public void A_super_simple_car_is_pushed_along_its_heading_unless_something_is_in_front(bool blocked, float throttle, bool speedsUp)
    {
        var rig = SimpleCarRig.Build(ground: false, superSimple: true, at: new Vector3(0f, 20f, 0f));
        rig.Simple.EngineTorque = 20f;
        Frames(2);
        // The flag is raised by hand, with nothing in the scene, and must hold through the drive
        // for the blocked case to stay still.
        rig.Simple.addBrake = blocked;
        Drive(rig, 50, 0f, 0f, throttle);
        float forward = Vector3.Dot(rig.Body.Velocity, rig.Car.Transform.Forward);
        // 20 of torque gives 0.2 × 20 = 4 metres per second squared at full throttle: about 4 in one second.
        if (speedsUp) Assert.InRange(forward, 3f, 5f);
        else Assert.InRange(forward, -0.01f, 0.01f);
    }

    [Fact]
    public void A_super_simple_car_turns_with_the_steering_once_it_moves_and_grips_against_the_slide()
    {
        var rig = SimpleCarRig.Build(ground: false, superSimple: true, at: new Vector3(0f, 20f, 0f));
        rig.Simple.EngineTorque = 20f;
        Frames(2);
        // Full steering for ten steps on a standing car must not turn it on the spot.
        Drive(rig, 10, 1f, 0f, 0f);
        Assert.Equal(0f, rig.Car.Transform.EulerAngles.Y, 1);
        // One second of straight driving builds up about 4 metres per second, so that the steering
        // has something to work on.
        Drive(rig, 50, 0f, 0f, 1f);
        Drive(rig, 30, 1f, 0f, 1f);
        float yaw = rig.Car.Transform.EulerAngles.Y;
        Assert.InRange(yaw, 60f, 120f);
        // This is the sideways part of the velocity. Without grip the car would keep moving along
        // its old heading, and after a quarter turn nearly all its speed would be slide.
        float slide = MathF.Abs(Vector3.Dot(rig.Body.Velocity, rig.Car.Transform.Right));
        Assert.True(slide < rig.Body.Velocity.Length() * 0.5f, $"slide {slide} at {rig.Body.Velocity.Length()}");
    }

    [Fact]
    public void Each_turn_light_blinks_on_its_own_routine_and_goes_out_at_once()
    {
        var rig = SimpleCarRig.Build();
        Frames(2);
        rig.Simple.OnTurnLeft(true);
        // The repeated call is deliberate: a second routine on the same light would change the
        // number of flips counted below.
        rig.Simple.OnTurnLeft(true);
        rig.Simple.OnTurnRight(true);
        int flips = 0;
        bool was = rig.LeftLight.ActiveSelf;
        for (int i = 0; i < 50; i++)
        {
            Host.Step(0.02f);
            if (rig.LeftLight.ActiveSelf != was) flips++;
            was = rig.LeftLight.ActiveSelf;
        }
        // Every 0.2 s for one second: five flips, not twice as many from a second routine.
        Assert.InRange(flips, 4, 6);
        rig.Simple.OnTurnRight(false);
        // No step runs after the call, so the light must go out at once and not at its next blink.
        Assert.False(rig.RightLight.ActiveSelf);
        // One flag covers both sides, and it stays up while the left light still blinks.
        Assert.True(rig.Simple.blinking);
        while (!rig.LeftLight.ActiveSelf) Host.Step(0.02f);
        // The left light has just been waited for until lit, so finding it dark afterwards is the
        // work of this call and not of a dark phase.
        rig.Simple.OnTurnLeft(false);
        Assert.False(rig.LeftLight.ActiveSelf);
        Assert.False(rig.Simple.blinking);
        // Thirty frames are 0.6 s, time for three more flips if the routine were still running.
        Frames(30);
        Assert.False(rig.LeftLight.ActiveSelf);
    }
}
