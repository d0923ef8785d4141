/*
 * Runs traffic for 10,000 frames of 0.02 s, 200 s of game time, while the spawner that parks cars
 * and takes them up again moves across the grid. The loop steps the game and samples it on each
 * fifth frame, keeping running worst values and totals; the asserts after the loop then judge the
 * run as a whole. CarBumps sits on each car and counts collisions as they are reported, so a bump
 * between two samples is still caught.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Traffic;

public class LongRunTests : TrafficTest
{
    sealed class CarBumps : Behaviour, ICollisionReceiver
    {
        public int Count;
        public string Last = "";

        public void OnCollisionStarted(in CollisionContact contact)
        {
            // Contacts without a body, such as those with the plain ground collider, are dropped
            // here, and so are bodies that lack the car tag.
            if (contact.OtherBody is not { } other || !other.Object.CompareTag("TrafficCar")) return;
            Count++;
            Last = $"{Name} hit {other.Object.Name} at {GameTime.Now:0.00} s";
        }
    }

    [Fact]
    public void Ten_thousand_frames_of_traffic_stay_on_the_roads_upright_and_apart_round_a_moving_spawner()
    {
        const int cars = 24, people = 12;
        var all = new List<TrafficCarAI>();
        var bumps = new List<CarBumps>();
        // Six cars more than the spawner is asked for, so that spares stay parked for it to take
        // up.
        for (int i = 0; i < cars + 6; i++)
        {
            var ai = TrafficBuilder.Car("Car " + i, CarLayer);
            // CarBumps filters on this tag; without it the bump count would stay 0 whatever the
            // cars did.
            ai.Object.Tag = "TrafficCar";
            ai.obstacleMask = LayerMask.Only(CarLayer);
            all.Add(ai);
            bumps.Add(ai.Object.Add<CarBumps>());
        }
        var walkers = Enumerable.Range(0, people + 4).Select(i => TrafficBuilder.Pedestrian("Walker " + i, 9)).ToList();
        var spawner = new SceneObject("Traffic spawner").Add<TrafficSpawner>();
        spawner.carCount = cars;
        spawner.pedestrianCount = people;
        spawner.minSpawnDistance = 25f;
        spawner.spawnRadius = 85f;
        spawner.despawnRadius = 105f;
        spawner.pedestrianRadius = 60f;

        var centre = Grid.Centre;
        int checks = 0, nearCount = 0, worstCount = int.MaxValue;
        float worstOffRoad = 0f, lowestUp = 1f, closest = float.MaxValue, worstWalk = 0f;
        float carSeconds = 0f, driven = 0f;
        int crossings = 0;
        string firstOff = "";
        var lastLane = new TrafficLane?[all.Count];
        for (int frame = 0; frame < 10_000; frame++)
        {
            // The point the level moves: slowly back and forth across the grid's diagonal.
            float phase = MathF.Sin(frame * Dt * MathF.Tau / 120f);
            // One full swing takes 120 s. At its ends the point is 40 off on both X and Z, about
            // 57 m from the centre.
            spawner.Transform.Position = centre + new Vector3(1f, 0f, 1f) * (phase * 40f);
            Step(Dt);
            if (frame % 5 != 0) continue;
            for (int i = 0; i < all.Count; i++)
            {
                var a = all[i];
                if (!a.Object.ActiveSelf) continue;
                var p = a.Transform.Position;
                // A sample stands for five frames, 0.1 s, so driven / carSeconds is the mean speed
                // over active car time, with cars that stand still included.
                carSeconds += 5 * Dt;
                driven += MathF.Abs(a.Speed) * 5 * Dt;
                // Compared by reference with the lane of the car's previous sample, so a junction
                // lane that spans several samples counts once.
                if (a.Lane is { Kind: LaneKind.Junction } l && !ReferenceEquals(l, lastLane[i])) crossings++;
                lastLane[i] = a.Lane;
                // Its own lane first; the whole network only when that is not near (a car between two lanes).
                float offRoad = 99f;
                // A car with no lane keeps the 99, which is above 1.5 and so leads to the search
                // of the whole network.
                if (a.Lane is { } own) own.Project(p, out offRoad);
                if (offRoad > 1.5f) offRoad = Network.DistanceToCarLanes(p);
                if (offRoad > 4f && firstOff.Length == 0) firstOff = $"{a.Name} at frame {frame}, {p}, speed {a.Speed:0.0}, lane {a.Lane}";
                worstOffRoad = MathF.Max(worstOffRoad, offRoad);
                lowestUp = MathF.Min(lowestUp, a.Transform.Up.Y);
                for (int j = i + 1; j < all.Count; j++)
                {
                    if (all[j].Object.ActiveSelf) closest = MathF.Min(closest, Vector3.Distance(p, all[j].Transform.Position));
                }
            }
            foreach (var w in walkers)
            {
                if (w.Object.ActiveSelf && w.Lane is { } lane)
                {
                    lane.Project(w.Transform.Position, out float off);
                    worstWalk = MathF.Max(worstWalk, off);
                }
            }
            // The first 500 frames give the spawner 10 s to fill up; only the count checks wait
            // for that. Frames 500 to 9,995 make 1,900 checks, so more than 1,710 of them must
            // find at least 21 cars.
            if (frame < 500) continue;
            checks++;
            if (spawner.CarsAround >= cars - 3) nearCount++;
            worstCount = Math.Min(worstCount, spawner.CarsAround);
        }
        // The limit is the way from the middle of a lane to the edge of the road.
        Assert.True(worstOffRoad < Grid.roadHalfWidth - Grid.laneOffset, $"a car went {worstOffRoad:0.00} m off its lane; first {firstOff}");
        // An up vector with Y at 0.8 is a lean of about 37 degrees.
        Assert.True(lowestUp > 0.8f, $"a car leaned to {lowestUp:0.00}");
        Assert.True(closest > 2.5f, $"two cars came within {closest:0.00} m");
        Assert.True(worstWalk < 1f, $"a walker strayed {worstWalk:0.00} m");
        Assert.True(bumps.Sum(b => b.Count) == 0, string.Join("; ", bumps.Where(b => b.Count > 0).Select(b => b.Last)));
        Assert.True(nearCount > checks * 0.9, $"{nearCount} of {checks} checks had the count, the lowest {worstCount}");
        // The traffic flows: a fair mean speed, and junctions crossed all the time.
        Assert.True(driven / carSeconds > 3f, $"mean speed {driven / carSeconds:0.0} m/s");
        Assert.True(crossings > 500, $"{crossings} junctions crossed");
    }
}
