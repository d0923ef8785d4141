/*
 * Drops a car with four RayWheel children onto flat ground and checks that it rests, drives,
 * brakes and steers, and that a wheel without a body stays idle. BuildCar fills the shared fields,
 * and the tests then address wheels by index. Each driving test first runs 100 steps, or 2 s, so
 * that the car has landed before torque or steering is applied.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class RayWheelTests : PhysicsTest
{
    RigidBody _car = null!;
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty and the indices hold.
    /// </summary>
    readonly List<RayWheel> _wheels = new();

    /// <summary>A 1.5 t car body with four wheels at its corners, dropped onto flat ground; wheels 2 and 3 are at the back.</summary>
    void BuildCar()
    {
        Ground(200f);
        var car = new SceneObject("car");
        car.Transform.Position = new Vector3(0, 1.2f, 0);
        _car = car.Add<RigidBody>();
        _car.Mass = 1500f;
        car.Add<BoxCollider>().Size = new Vector3(1.8f, 0.5f, 4f);
        // This order fixes the indices: 0 and 1 are the front wheels, at z = 1.5.
        foreach (var (x, z) in new[] { (-0.8f, 1.5f), (0.8f, 1.5f), (-0.8f, -1.5f), (0.8f, -1.5f) })
        {
            var w = new SceneObject("wheel", car.Transform);
            w.Transform.LocalPosition = new Vector3(x, -0.2f, z);
            _wheels.Add(w.Add<RayWheel>());
        }
    }

    [Fact]
    public void The_car_settles_on_its_springs_with_all_wheels_grounded()
    {
        BuildCar();
        Steps(150);
        Assert.All(_wheels, w => Assert.True(w.IsGrounded));
        Assert.True(_wheels[0].TryGetGroundHit(out var hit));
        // Each wheel should carry a quarter of the weight, 1500 * 9.81 / 4 = 3679 N, within 20
        // percent.
        Assert.InRange(hit.Force, 1500f * 9.81f / 4f * 0.8f, 1500f * 9.81f / 4f * 1.2f);
        // Lying on the ground, the 0.5 high body would sit at 0.25, so this range shows that the
        // wheels hold it up.
        Assert.InRange(_car.Transform.Position.Y, 0.7f, 0.9f);
        Assert.True(_car.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Driving_torque_pushes_it_forward_spinning_the_wheels_and_brakes_stop_it()
    {
        BuildCar();
        Steps(100);
        _wheels[2].MotorTorque = _wheels[3].MotorTorque = 800f;
        Steps(100);
        Assert.True(_car.LocalVelocity.Z > 2f, $"{_car.LocalVelocity}");
        // Wheel 0 gets no torque, so it can only spin by rolling over the ground.
        Assert.True(_wheels[0].Rpm > 30f);
        Assert.True(MathF.Abs(_car.Transform.Position.X) < 0.2f);
        _wheels[2].MotorTorque = _wheels[3].MotorTorque = 0f;
        foreach (var w in _wheels) w.BrakeTorque = 3000f;
        Steps(150);
        Assert.True(_car.Velocity.Length() < 0.1f, $"{_car.Velocity}");
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void Steering_turns_it_the_way_of_the_angle(float angle)
    {
        BuildCar();
        Steps(100);
        _wheels[0].SteerAngle = _wheels[1].SteerAngle = angle;
        _wheels[2].MotorTorque = _wheels[3].MotorTorque = 800f;
        Steps(120);
        // A signed yaw is needed here because its sign is compared with that of the steering
        // angle.
        float yaw = MathX.SignedAngle(_car.Transform.EulerAngles.Y);
        Assert.True(MathF.Sign(yaw) == MathF.Sign(angle) && MathF.Abs(yaw) > 10f, $"yaw {yaw}");
    }

    [Fact]
    public void A_wheel_without_a_body_is_logged_once_and_does_nothing()
    {
        Ground();
        var w = new SceneObject("loose wheel").Add<RayWheel>();
        w.MotorTorque = 100f;
        Steps(5);
        Assert.False(w.IsGrounded);
        Assert.Single(LogLines.Lines, l => l.Text.Contains("no dynamic rigid body"));
    }
}
