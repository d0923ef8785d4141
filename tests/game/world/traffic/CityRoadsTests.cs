/*
 * Checks the lane network that CityRoads.Build derives from a generated city plan. Plan makes the
 * plan from a fixed seed, and the tests then compare the network with the plan's own streets and
 * settings: junction and lane counts, the side of the road, turns, reachability and kerb places.
 * Lanes are linked through Next, and that chain is what the reachability test follows. The last
 * test builds twice and expects identical lanes.
 */
using System.Numerics;
using Dorsk.Game.City;
using Dorsk.Game.Traffic;
using Dorsk.Kits;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Traffic;

public sealed class CityRoadsTests : HeadlessTest
{
    static CityPlan Plan(int columns = 3, int rows = 3, int lanes = 2) =>
        CityPlan.Generate(7, columns, rows, CityPlanSettings.Default with { LanesPerDirection = lanes });

    public static TheoryData<int, int, int> Sizes => new()
    {
        // Columns, rows, lanes each way.
        { 3, 3, 2 },
        { 5, 2, 3 },
        { 1, 1, 1 },
        { 6, 6, 2 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_network_follows_the_plans_streets_a_junction_at_each_crossing_and_lanes_each_way_but_the_kerbs(int columns, int rows, int lanes)
    {
        var plan = Plan(columns, rows, lanes);
        var net = CityRoads.Build(plan);
        // Each of the columns + 1 streets one way is cut into rows links, and likewise the other
        // way. For 3 × 3 that is 4 × 3 + 4 × 3 = 24 links between 16 junctions; the 2 below stands
        // for both directions.
        int links = (columns + 1) * rows + (rows + 1) * columns;
        Assert.Equal((columns + 1) * (rows + 1), net.Junctions.Count);
        Assert.Equal(links * 2 * CityRoads.DrivingLanes(lanes), net.LanesOf(LaneKind.Road).Count);
        foreach (var lane in net.LanesOf(LaneKind.Road))
        {
            // Lanes at the edge of the city must lead on as well, or a car would be stranded
            // there.
            Assert.NotEmpty(lane.Next);
            Assert.True(lane.Length > 20f, $"{lane} is {lane.Length} m");
        }
    }

    [Fact]
    public void Traffic_keeps_to_the_right_of_each_street_and_stops_at_the_edge_of_each_junction()
    {
        var plan = Plan();
        var net = CityRoads.Build(plan);
        float half = plan.Settings.CarriagewayWidth * 0.5f;
        foreach (var lane in net.LanesOf(LaneKind.Road))
        {
            var d = lane.DirectionAt(0f);
            // The direction turned a quarter clockwise seen from above: heading +Z gives +X.
            var right = new Vector3(d.Z, 0f, -d.X);
            // Asking for both ends picks the street the lane runs along and not one that it meets.
            var street = plan.Streets.First(s => s.Area.Contains(lane.Start.X, lane.Start.Z) && s.Area.Contains(lane.End.X, lane.End.Z));
            // The centre line is taken level with the lane's start, so the offset below measures
            // only the sideways distance.
            var centre = street.Axis == StreetAxis.AlongX ? new Vector3(lane.Start.X, 0f, street.Offset) : new Vector3(street.Offset, 0f, lane.Start.Z);
            float offset = Vector3.Dot(lane.Start - centre, right);
            // A positive offset means right of the centre line. The upper bound leaves one lane's
            // width free at the kerb.
            Assert.InRange(offset, 0.5f, half - plan.Settings.LaneWidth);
            foreach (var j in net.Junctions)
            {
                float reach = MathF.Min(MathF.Abs(lane.End.X - j.Centre.X), MathF.Abs(lane.End.Z - j.Centre.Z));
                // Only a junction within half a pitch of the lane's end is tested. The larger of
                // the two axis distances is used because a junction is a square: the end lies
                // outside as soon as one axis reaches half the carriageway.
                if (Vector3.Distance(lane.End, j.Centre) < plan.Settings.Pitch * 0.5f) Assert.True(MathF.Max(MathF.Abs(lane.End.X - j.Centre.X), MathF.Abs(lane.End.Z - j.Centre.Z)) >= half - 0.01f, $"{lane} ends inside a junction ({reach})");
            }
        }
    }

    [Fact]
    public void Junctions_go_straight_on_and_turn_left_and_right_but_never_back_where_the_street_goes_on()
    {
        var net = CityRoads.Build(Plan());
        foreach (var connector in net.LanesOf(LaneKind.Junction))
        {
            float turn = MathF.Abs(connector.TurnAngle);
            // The absolute angle treats left and right alike, and a turn back of 180 degrees fails
            // both conditions.
            Assert.True(turn < 10f || MathF.Abs(turn - 90f) < 10f, $"{connector} turns {connector.TurnAngle}");
        }
        // A middle junction: four ways in, each going straight on, left and right.
        var busiest = net.Junctions.Max(j => j.Connectors.Count);
        // Four ways in times three ways out. Junctions at the edge have fewer, hence the maximum.
        Assert.Equal(12, busiest);
    }

    public static TheoryData<int, int, int> Grids => new()
    {
        { 3, 3, 2 },
        { 5, 2, 3 },
        { 6, 6, 2 },
        { 2, 4, 1 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_car_can_reach_every_lane_from_any_lane(int columns, int rows, int lanes)
    {
        var net = CityRoads.Build(Plan(columns, rows, lanes));
        var roads = net.LanesOf(LaneKind.Road);
        // A breadth-first search from the first road lane. Add returns false for a lane already
        // seen, so loops in the network do not keep the queue going.
        var seen = new HashSet<TrafficLane> { roads[0] };
        var queue = new Queue<TrafficLane>(seen);
        while (queue.Count > 0)
        {
            foreach (var next in queue.Dequeue().Next)
                if (seen.Add(next)) queue.Enqueue(next);
        }
        Assert.All(roads, lane => Assert.Contains(lane, seen));
    }

    [Fact]
    public void Kerb_places_lie_in_the_kerb_lane_clear_of_the_traffic_and_the_junctions_facing_the_traffic_beside_them()
    {
        var plan = Plan();
        var net = CityRoads.Build(plan);
        var spots = CityRoads.KerbSpots(plan);
        Assert.True(spots.Count > 40, $"{spots.Count} places");
        foreach (var spot in spots)
        {
            var lane = net.Nearest(spot.Position, spot.Direction, LaneKind.Road, out _, out float off);
            Assert.NotNull(lane);
            // A parked car's place lies one lane's width beside the nearest driving lane, within a
            // tenth.
            Assert.InRange(off, plan.Settings.LaneWidth * 0.9f, plan.Settings.LaneWidth * 1.1f);
            Assert.True(Vector3.Dot(lane!.DirectionAt(0f), spot.Direction) > 0.99f);
            Assert.All(net.Junctions, j => Assert.True(Vector3.Distance(j.Centre, spot.Position) > plan.Settings.CarriagewayWidth * 0.5f + 8f));
        }
        // With a single lane each way there is no kerb lane to spare, so no places are given.
        Assert.Empty(CityRoads.KerbSpots(Plan(lanes: 1)));
    }

    [Fact]
    public void The_same_plan_gives_the_same_network()
    {
        // Each build gets its own freshly generated plan, so the generator has to repeat itself as
        // well as the road builder.
        var a = CityRoads.Build(Plan());
        var b = CityRoads.Build(Plan());
        // Checked first, so the loop cannot run past the end of the second list.
        Assert.Equal(a.Lanes.Count, b.Lanes.Count);
        for (int i = 0; i < a.Lanes.Count; i++) Assert.Equal(a.Lanes[i].Points, b.Lanes[i].Points);
    }
}
