/*
 * Checks the lane network without running any traffic: lanes built by hand test the refusal of bad
 * input and the measuring along a path, and small grids test what RoadGrid.Build lays out. Each
 * test makes its own network, so no state passes between them.
 */
using System.Numerics;

namespace Dorsk.Kits.Tests.Traffic;

public class NetworkTests : KitTest
{
    /// <summary>
    /// Each row has one fault only: the speed rows have two good points and the point rows a good
    /// speed, so a refusal can be put down to the fault named.
    /// </summary>
    public static TheoryData<string, Vector3[]?, float> BadLanes => new()
    {
        { "no points", null, 10f },
        { "one point", [Vector3.Zero], 10f },
        { "a point not a number", [Vector3.Zero, new Vector3(float.NaN, 0f, 1f)], 10f },
        { "no speed", [Vector3.Zero, Vector3.UnitZ], 0f },
        { "speed not a number", [Vector3.Zero, Vector3.UnitZ], float.NaN },
    };

    [Theory]
    [MemberData(nameof(BadLanes))]
    public void A_lane_that_cannot_be_followed_is_left_out_with_a_log_line(string what, Vector3[]? points, float speed)
    {
        var net = new TrafficNetwork();
        Assert.True(net.AddLane(LaneKind.Road, points!, speed) is null, what);
        Assert.Empty(net.Lanes);
        Assert.Contains(LogLines.Lines, l => l.Text.Contains("left out"));
    }

    [Fact]
    public void A_lane_measures_points_and_directions_along_itself_and_projects_onto_its_nearest_part()
    {
        var net = new TrafficNetwork();
        // An L of two 10 m legs, first along +Z and then along +X, so distances above 10 lie on
        // the second leg: 15 is 5 m into it, and 99 is held at the end.
        var lane = net.AddLane(LaneKind.Road, [Vector3.Zero, new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f)], 10f)!;
        Assert.Equal(20f, lane.Length);
        Assert.Equal(new Vector3(0f, 0f, 5f), lane.PointAt(5f));
        Assert.Equal(new Vector3(5f, 0f, 10f), lane.PointAt(15f));
        Assert.Equal(lane.End, lane.PointAt(99f));
        Assert.Equal(Vector3.UnitX, lane.DirectionAt(12f));
        // The nearest part is (3, 0, 10) on the second leg, 10 + 3 = 13 along. The offset is 2,
        // from Z 12 to Z 10; the height of 5 does not count.
        Assert.Equal(13f, lane.Project(new Vector3(3f, 5f, 12f), out float off), 3);
        Assert.Equal(2f, off, 3);
    }

    [Fact]
    public void The_nearest_lane_follows_the_heading_asked_for()
    {
        var grid = new RoadGrid { blocksX = 1, blocksZ = 1 };
        var net = grid.Build();
        // A point on the middle line of the road is equally far from the lanes of both directions,
        // so only the heading can decide between them.
        var p = grid.Node(0, 0) + new Vector3(0f, 0f, 20f);
        var north = net.Nearest(p, Vector3.UnitZ, LaneKind.Road, out _, out float offN)!;
        var south = net.Nearest(p, -Vector3.UnitZ, LaneKind.Road, out _, out float offS)!;
        Assert.True(north.DirectionAt(0f).Z > 0.99f);
        Assert.True(south.DirectionAt(0f).Z < -0.99f);
        Assert.Equal(grid.laneOffset, offN, 3);
        Assert.Equal(grid.laneOffset, offS, 3);
    }

    [Fact]
    public void Pavements_are_closed_loops_round_each_block_both_ways()
    {
        var grid = new RoadGrid { blocksX = 2, blocksZ = 1 };
        var net = grid.Build();
        var walks = net.LanesOf(LaneKind.Sidewalk);
        // Two blocks with one loop for each direction make four.
        Assert.Equal(4, walks.Count);
        Assert.All(walks, w => Assert.Same(w, w.Next.Single()));
        Assert.All(walks, w => Assert.Equal(w.Start, w.End));
        var centre = grid.Node(0, 0) + new Vector3(grid.spacing * 0.5f, 0f, grid.spacing * 0.5f);
        // The first two loops must belong to this first block, since a loop that does not enclose
        // the centre would add up to 0 and not to 360 either way.
        float turn0 = TurnAround(walks[0], centre), turn1 = TurnAround(walks[1], centre);
        Assert.Equal(360f, MathF.Abs(turn0), 1);
        Assert.Equal(-turn0, turn1, 1);
    }

    /// <summary>How far round <paramref name="centre"/> a walk along the lane turns, in degrees.</summary>
    static float TurnAround(TrafficLane lane, Vector3 centre)
    {
        float total = 0f;
        // Signed steps cancel when the path turns back, so only a real trip round the centre
        // reaches a full turn.
        for (int i = 1; i < lane.Points.Count; i++) total += TrafficNetwork.SignedYaw(lane.Points[i - 1] - centre, lane.Points[i] - centre);
        return total;
    }
}
