/*
 * Checks walkers on the pavement loops of the grid. The first test puts four on one loop behind a
 * slow leader and watches their spacing, straying and progress for a minute. The second parks a
 * walker, takes it up on another loop and uses a loose crate on the way between to show whether
 * its body was swept there.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Traffic;

public class PedestrianTests : TrafficTest
{
    [Fact]
    public void Walkers_go_round_their_block_on_the_pavement_at_their_own_pace_and_keep_a_step_apart()
    {
        var loop = Network.LanesOf(LaneKind.Sidewalk)[0];
        var walkers = new List<PedestrianAgent>();
        for (int i = 0; i < 4; i++)
        {
            var w = TrafficBuilder.Pedestrian("Walker " + i, 9, park: false);
            // The last walker starts furthest ahead, at 15 m with the others at 3, 7 and 11, so
            // the slow one leads and the rest close up behind it.
            w.maxSpeed = i == 3 ? 0.6f : 1.5f;
            // The transform and the place on the lane are set to the same spot, with the pivot
            // lifted by the ride height.
            w.Transform.SetPositionAndRotation(loop.PointAt(3f + i * 4f) + Vector3.UnitY * w.rideHeight, MathX.LookRotation(loop.DirectionAt(3f + i * 4f)));
            w.PlaceOn(loop, 3f + i * 4f);
            walkers.Add(w);
        }
        float closest = float.MaxValue, strayed = 0f;
        float start = walkers[0].DistanceAlong;
        int laps = 0;
        float last = start;
        for (int f = 0; f < 3000; f++)
        {
            Step(Dt);
            foreach (var w in walkers)
            {
                loop.Project(w.Transform.Position, out float off);
                strayed = MathF.Max(strayed, off);
                foreach (var o in walkers)
                    if (o != w) closest = MathF.Min(closest, Vector3.Distance(w.Transform.Position, o.Transform.Position));
            }
            // The distance along a closed loop falls back to near 0 at its end. Only a drop of
            // more than half the length counts as a lap, so a small step back does not.
            if (walkers[0].DistanceAlong < last - loop.Length * 0.5f) laps++;
            last = walkers[0].DistanceAlong;
        }
        Assert.True(strayed < 0.8f, $"strayed {strayed}");
        // The capsules are 0.6 across; round a corner the straight distance is shorter than the one along the path.
        Assert.True(closest > 0.7f, $"closest {closest}");
        // The slow walker sets the pace of those behind it: a minute at 0.6 m/s is less than one lap of the block.
        Assert.Equal(0, laps);
        Assert.InRange(walkers[3].Speed, 0.4f, 0.7f);
    }

    [Fact]
    public void A_walker_taken_up_somewhere_else_appears_there_without_sweeping_across_the_town()
    {
        var lanes = Network.LanesOf(LaneKind.Sidewalk);
        var from = lanes[0];
        var to = lanes[^1];
        var walker = TrafficBuilder.Pedestrian("Walker", 9, park: false);
        walker.Transform.Position = from.PointAt(2f) + Vector3.UnitY * walker.rideHeight;
        Seconds(1f);
        TrafficSystem.Park(walker);
        Steps(3);

        var a = walker.Transform.Position;
        var b = to.PointAt(5f) + Vector3.UnitY * walker.rideHeight;
        var crate = new SceneObject("Crate");
        // Halfway along the straight line between the old and the new spot, where a body moved
        // there through the physics would strike it.
        crate.Transform.Position = Vector3.Lerp(from.PointAt(2f), b, 0.5f) + new Vector3(0f, 0.5f, 0f);
        crate.Add<RigidBody>().Mass = 20f;
        crate.Add<BoxCollider>().Size = new Vector3(3f, 1f, 3f);
        // Lets the crate come to rest before its position is noted, or its own settling would look
        // like a push.
        Steps(20);
        var crateAt = crate.Transform.Position;

        // Placed while still inactive and switched on last, so the walker is at its new spot from
        // its first active step.
        walker.Transform.SetPositionAndRotation(b, MathX.LookRotation(to.DirectionAt(5f)));
        walker.PlaceOn(to, 5f);
        walker.Object.SetActive(true);
        Steps(10);
        // Ten steps are 0.2 s, so the walker may have gone a little way from the spot by now.
        Assert.True(Vector3.Distance(walker.Transform.Position, b) < 0.6f, $"{walker.Transform.Position} from {a}");
        Assert.True(Vector3.Distance(crate.Transform.Position, crateAt) < 0.05f, $"the crate moved to {crate.Transform.Position}");
    }
}
