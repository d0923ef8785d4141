/*
 * Checks how TrafficSpawner moves agents between the parking place and the lanes around it.
 * TrafficBuilder makes agents that are parked unless told otherwise, the Spawner helper sets up a
 * ring, and the tests then call Check directly or let frames run. An agent is free for the spawner
 * when it is both inactive and at TrafficSystem.ParkedPosition; the tests change one or both of
 * these to see what is taken up, left alone or sent back.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Traffic;

public class SpawnerTests : TrafficTest
{
    TrafficSpawner Spawner(Vector3 at, int cars, int people = 0)
    {
        var s = new SceneObject("Traffic spawner").Add<TrafficSpawner>();
        s.Transform.Position = at;
        s.carCount = cars;
        s.pedestrianCount = people;
        // Cars are placed between 20 and 70 m out and given up beyond 90. The gap between 70 and
        // 90 keeps a car just placed at the outer edge from being parked again at once.
        s.minSpawnDistance = 20f;
        s.spawnRadius = 70f;
        s.despawnRadius = 90f;
        s.pedestrianRadius = 60f;
        // Many placements in one check let tests fill the ring in few calls; some call Check only
        // once.
        s.placementsPerCheck = 50;
        return s;
    }

    /// <summary>
    /// Distance on the ground plane, with height left out, since the spawner and the cars stand at
    /// different heights.
    /// </summary>
    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void Built_cars_wait_parked_and_inactive_until_the_spawner_takes_them_up_onto_free_lanes_in_its_ring()
    {
        var cars = Enumerable.Range(0, 8).Select(i => TrafficBuilder.Car("Car " + i, CarLayer)).ToList();
        var people = Enumerable.Range(0, 4).Select(i => TrafficBuilder.Pedestrian("Walker " + i, 9)).ToList();
        Assert.All(cars, c => Assert.True(TrafficSystem.IsParked(c)));
        Assert.All(cars, c => Assert.Equal(TrafficSystem.ParkedPosition, c.Transform.Position));

        var spawner = Spawner(Grid.Centre, cars: 6, people: 3);
        // Placement may need several checks, so this goes on until both counts are met, but for 20
        // at most; the asserts below then report a shortfall.
        for (int i = 0; i < 20 && (spawner.CarsAround < 6 || spawner.PedestriansAround < 3); i++) spawner.Check();
        Steps(1);
        Assert.Equal(6, spawner.CarsAround);
        Assert.Equal(3, spawner.PedestriansAround);
        // Eight cars less the six wanted leaves two, and four walkers less three leaves one.
        Assert.Equal(2, cars.Count(TrafficSystem.IsParked));
        Assert.Equal(1, people.Count(TrafficSystem.IsParked));
        foreach (var c in cars.Where(c => c.Object.ActiveSelf))
        {
            Assert.Equal(LaneKind.Road, c.Lane!.Kind);
            Assert.InRange(Flat(c.Transform.Position, Grid.Centre), 20f, 70f);
            Assert.True(Network.DistanceToCarLanes(c.Transform.Position) < 0.5f);
            foreach (var other in cars.Where(o => o != c && o.Object.ActiveSelf))
                Assert.True(Vector3.Distance(c.Transform.Position, other.Transform.Position) > 5f);
        }
        Assert.All(people.Where(p => p.Object.ActiveSelf), p => Assert.Equal(LaneKind.Sidewalk, p.Lane!.Kind));
    }

    [Fact]
    public void Only_inactive_cars_at_the_parking_place_are_taken_up()
    {
        var parked = TrafficBuilder.Car("Parked", CarLayer);
        var elsewhere = TrafficBuilder.Car("Switched off elsewhere", CarLayer, park: false);
        elsewhere.Transform.Position = new Vector3(500f, 0.6f, 500f);
        elsewhere.Object.SetActive(false);
        // Five are wanted and just one car is parked, so the spawner stays short through all ten
        // checks and still must not touch the other.
        var spawner = Spawner(Grid.Centre, cars: 5);
        for (int i = 0; i < 10; i++) spawner.Check();
        Assert.True(parked.Object.ActiveSelf);
        Assert.False(elsewhere.Object.ActiveSelf);
        Assert.Equal(new Vector3(500f, 0.6f, 500f), elsewhere.Transform.Position);
    }

    [Fact]
    public void A_car_handed_back_by_parking_it_is_taken_up_again()
    {
        var car = TrafficBuilder.Car("Returned", CarLayer);
        var spawner = Spawner(Grid.Centre, cars: 1);
        spawner.Check();
        Assert.True(car.Object.ActiveSelf);
        // One second on the road, so the car comes back with the state of a drive and not fresh
        // from the builder.
        Steps(50);
        // What the game does when the player leaves a car: off, to the parking place, for the spawner.
        car.Object.SetActive(false);
        // Being switched off is not enough; IsParked also needs this position.
        car.Transform.Position = TrafficSystem.ParkedPosition;
        Assert.True(TrafficSystem.IsParked(car));
        spawner.Check();
        Assert.True(car.Object.ActiveSelf);
        Assert.NotNull(car.Lane);
    }

    [Fact]
    public void Moving_the_spawner_parks_cars_left_behind_and_takes_them_up_round_the_new_point()
    {
        var cars = Enumerable.Range(0, 6).Select(i => TrafficBuilder.Car("Car " + i, CarLayer)).ToList();
        var spawner = Spawner(Grid.Node(0, 0), cars: 4);
        // A tighter ring than the helper's. The new point is 3 x 48 = 144 m away on each axis,
        // about 204 m in all, so the cars from the first ring are far outside the 60 m limit.
        spawner.despawnRadius = 60f;
        spawner.spawnRadius = 50f;
        spawner.Check();
        Steps(5);
        var first = cars.Where(c => c.Object.ActiveSelf).ToList();
        Assert.Equal(4, first.Count);
        spawner.Transform.Position = Grid.Node(3, 3);
        // Four cars are wanted and only two spares exist, so at least two of those left behind
        // must be parked and used again within these checks.
        for (int i = 0; i < 5; i++)
        {
            spawner.Check();
            Steps(1);
        }
        var now = cars.Where(c => c.Object.ActiveSelf).ToList();
        Assert.Equal(4, now.Count);
        Assert.All(now, c => Assert.InRange(Flat(c.Transform.Position, Grid.Node(3, 3)), 20f, 50f));
        Assert.All(cars.Except(now), c => Assert.True(TrafficSystem.IsParked(c)));
    }

    [Fact]
    public void A_car_lying_upside_down_too_long_goes_back_to_the_parking_place()
    {
        var car = TrafficBuilder.Car("Flipped", CarLayer);
        var spawner = Spawner(Grid.Centre, cars: 1);
        spawner.upsideDownSeconds = 1f;
        spawner.Check();
        // With nothing wanted any more the car stays parked once it is sent back; a count of 1
        // would let a later check take it up again before the assert.
        spawner.carCount = 0;
        car.Transform.Rotation = MathX.Euler(0f, 0f, 180f);
        // Lifted because the roof now points down and would otherwise start in the ground.
        car.Transform.Position += new Vector3(0f, 1f, 0f);
        Seconds(3f);
        Assert.True(TrafficSystem.IsParked(car));
    }

    [Fact]
    public void A_car_built_inactive_at_the_parking_place_is_found_and_taken_up()
    {
        var car = new SceneObject("Never active");
        // Switched off before the agent is added, so the agent has never been active when the
        // spawner looks for it.
        car.SetActive(false);
        car.Transform.Position = TrafficSystem.ParkedPosition;
        car.Add<TrafficCarAI>();
        var template = SceneObject.CreateTemplate("Template car");
        template.Add<TrafficCarAI>();
        var spawner = Spawner(Grid.Centre, cars: 3);
        Steps(1);
        spawner.Check();
        Assert.True(car.ActiveSelf);
        // Three were wanted, so a count of 1 shows that the template was not used to fill the gap.
        Assert.Equal(1, spawner.CarsAround);
        Assert.DoesNotContain(TrafficSystem.Current.Agents, a => a.Object.IsTemplate);
    }

    [Fact]
    public void Nothing_is_taken_up_where_the_main_camera_looks()
    {
        var cam = Make(Camera.MainCameraName).Add<Camera>();
        cam.IsMain = true;
        cam.Transform.Position = Grid.Centre + new Vector3(0f, 20f, 0f);
        // From 20 m above the centre towards one corner, so part of the ring is in view and the
        // rest is free for placing.
        cam.Transform.LookAt(Grid.Node(3, 3));
        var cars = Enumerable.Range(0, 10).Select(i => TrafficBuilder.Car("Car " + i, CarLayer)).ToList();
        var spawner = Spawner(Grid.Centre, cars: 10);
        for (int i = 0; i < 10; i++) spawner.Check();
        var placed = cars.Where(c => c.Object.ActiveSelf).ToList();
        // Without this the check below would pass with no car placed at all.
        Assert.True(placed.Count >= 5, $"{placed.Count} placed");
        Assert.All(placed, c =>
        {
            var v = cam.WorldToViewport(c.Transform.Position + Vector3.UnitY);
            // In view means in front of the camera, Z above 0, with X and Y both between 0 and 1.
            // No frame has run since the checks, so the cars are still where they were placed.
            Assert.False(v.Z > 0f && v.X is > 0f and < 1f && v.Y is > 0f and < 1f, $"{c.Name} in view at {v}");
        });
    }
}
