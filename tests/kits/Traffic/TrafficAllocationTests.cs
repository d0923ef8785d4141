/*
 * Measures that running traffic allocates no managed memory once it is warm. PlainCar stands in
 * for a wheeled car: its agent hands it commands through OnAIUpdate, OnFixedStep turns them into
 * speed and a kinematic move, and UpdateCarSpeed reports the speed back. The spawner runs along
 * with it, so its work is part of what is measured.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Kits.Tests.Traffic;

public class TrafficAllocationTests : TrafficTest
{
    /// <summary>A kinematic box driven like a car by its agent's commands: the traffic's own code with no wheels under it.</summary>
    sealed class PlainCar : Behaviour, ITrafficVehicle
    {
        float _speed, _steering, _throttle, _brake;
        RigidBody _body = null!;
        public int Signals;

        protected override void OnCreate() => _body = Get<RigidBody>()!;

        public void OnAIUpdate(float steering, float brake, float throttle, bool upsideDown)
        {
            _steering = steering;
            _brake = brake;
            _throttle = throttle;
        }

        public Vector3 UpdateCarSpeed() => new(0f, 0f, _speed);

        /// <summary>
        /// Each call counts, whether it turns the signal on or off; the test only needs to know
        /// that some came.
        /// </summary>
        public void OnTurnLeft(bool isTurning) => Signals++;

        public void OnTurnRight(bool isTurning) => Signals++;

        protected override void OnFixedStep()
        {
            float dt = GameTime.Delta;
            // Full throttle adds 0.06 m/s in a step of 0.02 s and full brake takes 0.16 off. The
            // floor at 0 keeps braking from turning into reversing.
            _speed = MathF.Max(0f, _speed + (_throttle * 3f - _brake * 8f) * dt);
            // The bicycle model: speed times the tangent of the wheel angle, over the length. At
            // 10 m/s and a steering of 1 this gives about 149 degrees a second, and at rest it
            // gives none.
            float yawRate = _speed * MathF.Tan(_steering * 35f * MathX.Deg2Rad) / 2.7f * MathX.Rad2Deg;
            var rotation = MathX.AngleAxis(yawRate * dt, Vector3.UnitY) * Transform.Rotation;
            _body.MoveRotation(rotation);
            _body.MovePosition(Transform.Position + Vector3.Transform(Vector3.UnitZ, rotation) * (_speed * dt));
        }
    }

    [Fact]
    public void Running_traffic_with_its_spawner_allocates_nothing_per_frame_once_warm()
    {
        var cars = new List<PlainCar>();
        for (int i = 0; i < 10; i++)
        {
            var o = new SceneObject("Car " + i) { Layer = CarLayer };
            o.Add<RigidBody>().IsKinematic = true;
            o.Add<BoxCollider>().Size = new Vector3(1.8f, 1f, 4.2f);
            var ai = o.Add<TrafficCarAI>();
            ai.obstacleMask = LayerMask.Only(CarLayer);
            var car = o.Add<PlainCar>();
            ai.Attach(car);
            cars.Add(car);
            TrafficSystem.Park(ai);
        }
        for (int i = 0; i < 6; i++) TrafficBuilder.Pedestrian("Walker " + i, 9);
        var spawner = new SceneObject("Spawner").Add<TrafficSpawner>();
        spawner.Transform.Position = Grid.Centre;
        spawner.carCount = 8;
        spawner.pedestrianCount = 4;
        spawner.minSpawnDistance = 10f;
        // A thousand steps to warm up, so that what is set up on first use is not measured.
        Seconds(20f);
        Assert.Equal(0, Allocations.FewestBytes(() => Steps(25)));
        // Shows that the zero came from full, moving traffic and not from an empty road.
        Assert.Equal(8, spawner.CarsAround);
        Assert.Equal(4, spawner.PedestriansAround);
        Assert.True(cars.Sum(c => c.Signals) > 0);
    }
}
