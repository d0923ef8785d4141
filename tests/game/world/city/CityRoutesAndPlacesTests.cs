/*
 * Checks one generated city against itself: its lists refer to each other by index or by area, and
 * the tests follow those references and recompute the geometry. Lanes point to streets and
 * junctions, turns to lanes, and hook anchors to buildings. The place lookups, LanesNear and
 * AnchorsNear, are compared with a plain scan over the whole list. The plan is built once and
 * shared by the tests, which only read it.
 */
using System.Numerics;
using Dorsk.Game.City;
using Dorsk.Kits;

namespace Dorsk.Game.Tests.City;

/// <summary>The full-size city: its routes, the places other parts of the game read, and its size and skyline.</summary>
public class CityRoutesAndPlacesTests
{
    const int Size = 34;
    /// <summary>
    /// Static, so the large plan is generated once, although xUnit makes a new instance of the
    /// class for each test. A test that changed it would affect the others.
    /// </summary>
    static readonly CityPlan s_city = CityPlan.Generate(20417, Size, Size);

    /// <summary>
    /// Turns the plan into one text, so that two plans can be compared in a single assert. The
    /// order within each list counts too. Walkways are written out point by point because a
    /// collection's own text is normally just its type name, which would hide any difference.
    /// </summary>
    static string Fingerprint(CityPlan p) => string.Join("|",
        string.Join(";", p.Buildings), string.Join(";", p.Blocks), string.Join(";", p.RoadLanes), string.Join(";", p.RoadTurns),
        string.Join(";", p.Walkways.Select(w => string.Join(",", w.Points))), string.Join(";", p.HookAnchors),
        string.Join(";", p.PoliceSpawnPoints), string.Join(";", p.MissionPlaces), p.Arena, string.Join(";", p.ParkingBays));

    [Fact]
    public void The_same_seed_gives_the_same_city_and_another_seed_another()
    {
        Assert.Equal(Fingerprint(s_city), Fingerprint(CityPlan.Generate(20417, Size, Size)));
        Assert.NotEqual(Fingerprint(s_city), Fingerprint(CityPlan.Generate(20418, Size, Size)));
    }

    [Fact]
    public void The_city_spans_two_kilometres_with_towers_of_80_to_200_metres_in_its_middle()
    {
        Assert.True(s_city.PlayArea.Width >= 2000f && s_city.PlayArea.Depth >= 2000f, $"{s_city.PlayArea}");
        // The height alone decides what is a tower here, so a single building of 80 or more
        // outside Downtown fails the test.
        var towers = s_city.Buildings.Where(b => b.Height >= 80f).ToList();
        Assert.True(towers.Count >= 40, $"{towers.Count} towers");
        Assert.All(towers, t => Assert.Equal(CityQuarter.Downtown, s_city.QuarterOf(t.Footprint.Centre)));
        Assert.All(s_city.Buildings, b => Assert.InRange(b.Height, 10f, 202f));
        Assert.Contains(s_city.Buildings, b => b.Height > 180f);
        foreach (var kind in new[] { BlockKind.Park, BlockKind.Plaza, BlockKind.Parking })
            Assert.Contains(s_city.Blocks, b => b.Kind == kind);
        // Counts different pairs of palette and window style, so 4 palettes with 3 styles each
        // would be just enough.
        Assert.True(s_city.Buildings.Select(b => (b.Palette, b.WindowStyle)).Distinct().Count() >= 12);
    }

    [Fact]
    public void Lanes_keep_right_of_their_street_between_junctions_and_every_arrival_leads_on()
    {
        var s = s_city.Settings;
        var arriving = new HashSet<int>();
        foreach (var lane in s_city.RoadLanes)
        {
            var street = s_city.Streets[lane.Street];
            var area = street.Area;
            Assert.True(area.Contains(lane.From.X, lane.From.Z) && area.Contains(lane.To.X, lane.To.Z), $"{lane} off {street}");
            var d = lane.Direction;
            // A quarter turn of the driving direction on the ground. Driving along +Z, (0, 0, 1),
            // gives (1, 0, 0), so +X is the right-hand side.
            var right = new Vector3(d.Z, 0f, -d.X);
            // The point on the street's centre line level with the lane's start. A street along X
            // has its Offset in Z, the other kind has it in X.
            var centre = street.Axis == StreetAxis.AlongX ? new Vector3(lane.From.X, 0f, street.Offset) : new Vector3(street.Offset, 0f, lane.From.Z);
            // The dot product is the signed distance to the right of the centre line. Lane 0 must
            // lie half a lane width out and lane 1 one and a half; a lane on the wrong side gives
            // a negative number.
            Assert.Equal(s.LaneWidth * (lane.Lane + 0.5f), Vector3.Dot(lane.From - centre, right), 3);
            var from = s_city.RoadJunctions[lane.FromJunction].Centre;
            var to = s_city.RoadJunctions[lane.ToJunction].Centre;
            // The two junctions may be at most one pitch apart, so a lane cannot run past a
            // junction without ending there. The 0.1 leaves room for rounding.
            Assert.True(Vector2.Distance(from, to) < s.Pitch + 0.1f);
            arriving.Add(lane.Id);
        }
        var leadsOn = s_city.RoadTurns.Select(t => t.FromLane).ToHashSet();
        // Turns can share a FromLane, so the distinct ones are counted. As many of them as there
        // are lanes means that no lane ends without a way on.
        Assert.Equal(arriving.Count, leadsOn.Count);
        foreach (var t in s_city.RoadTurns)
        {
            // A turn has to join up: the lane it leaves ends at the turn's junction and the lane
            // it enters starts there.
            Assert.Equal(t.Junction, s_city.RoadLanes[t.FromLane].ToJunction);
            Assert.Equal(t.Junction, s_city.RoadLanes[t.ToLane].FromJunction);
        }
    }

    [Fact]
    public void The_traffic_network_has_every_route_and_finds_lanes_by_place()
    {
        var net = TrafficRoutes.Build(s_city);
        Assert.Equal(s_city.RoadLanes.Count, net.LanesOf(LaneKind.Road).Count);
        Assert.Equal(s_city.RoadTurns.Count, net.LanesOf(LaneKind.Junction).Count);
        Assert.Equal(s_city.Walkways.Count, net.LanesOf(LaneKind.Sidewalk).Count);
        Assert.All(net.LanesOf(LaneKind.Road), l => Assert.NotEmpty(l.Next));
        var probe = new Vector3(123f, 0f, -321f);
        var near = new List<TrafficLane>();
        net.LanesNear(probe, 60f, LaneKind.Road, near);
        Assert.Equal(near.Count, near.Distinct().Count());
        // The slow check of the lookup: a road lane less than 60 from the probe must be in the
        // result. Lanes further off may be in it as well; the last assert limits how many.
        foreach (var lane in net.LanesOf(LaneKind.Road))
        {
            lane.Project(probe, out float off);
            if (off < 60f) Assert.Contains(lane, near);
        }
        // Without this limit a lookup that returned the whole network would pass.
        Assert.True(near.Count < net.LanesOf(LaneKind.Road).Count / 20);
    }

    [Fact]
    public void Walkers_go_round_the_pavements_and_police_and_missions_stand_on_them()
    {
        var s = s_city.Settings;
        // Pavement is the outer ring of a block: inside its area, but outside the same area shrunk
        // by the pavement width. The whole promenade counts as well.
        bool OnPavement(Vector3 p) => s_city.Waterfront.Promenade.Contains(p.X, p.Z)
            || s_city.Blocks.Any(b => b.Area.Contains(p.X, p.Z) && !b.Area.Shrunk(s.PavementWidth).Contains(p.X, p.Z));
        foreach (var w in s_city.Walkways.Take(300))
        {
            // A walkway is a closed round, so its first point is repeated as its last.
            Assert.Equal(w.Points[0], w.Points[^1]);
            Assert.All(w.Points, p => Assert.True(OnPavement(p), $"walkway {w.Id} at {p}"));
        }
        Assert.All(s_city.PoliceSpawnPoints, p => Assert.True(OnPavement(p.Position), $"police at {p.Position}"));
        // Whole-number division, so a remainder of blocks too small for another spawn point asks
        // for none.
        Assert.True(s_city.PoliceSpawnPoints.Count >= s_city.Blocks.Count / s.BlocksPerPoliceSpawn);
        Assert.All(s_city.MissionPlaces, m => Assert.True(OnPavement(m.Position) && s_city.QuarterOf(new Vector2(m.Position.X, m.Position.Z)) == m.Quarter));
        Assert.Equal(3 * s.MissionPlacesPerQuarter, s_city.MissionPlaces.Count);
        var arena = s_city.Arena!.Value;
        // The arena must match the inside of a plaza exactly, with the pavement ring left out.
        Assert.Contains(s_city.Blocks, b => b.Kind == BlockKind.Plaza && b.Area.Shrunk(s.PavementWidth) == arena.Area);
        Assert.All(s_city.ParkingBays, bay => Assert.Contains(s_city.Blocks, b => b.Kind == BlockKind.Parking && b.Area.Shrunk(s.PavementWidth).Contains(bay.Position.X, bay.Position.Z)));
        Assert.NotEmpty(s_city.ParkingBays);
    }

    [Fact]
    public void Hook_points_sit_on_roof_corners_and_walls_and_are_found_by_place()
    {
        foreach (var a in s_city.HookAnchors)
        {
            var b = s_city.Buildings[a.Building];
            var f = b.Footprint;
            if (a.Kind == AnchorKind.Rooftop)
            {
                Assert.True(a.Position.Y > b.Height && f.Contains(a.Position.X, a.Position.Z));
                continue;
            }
            Assert.InRange(a.Position.Y, 1f, b.Height);
            // Steps 0.2 back against the normal. With a wall at X = 10, a normal of +X and an
            // anchor at 10.1, this gives 9.9: inside the footprint while the anchor itself is
            // outside. That proves both that the anchor is close to the wall and that its normal
            // points outwards.
            var inward = a.Position - a.Normal * 0.2f;
            Assert.True(f.Contains(inward.X, inward.Z) && !f.Contains(a.Position.X, a.Position.Z), $"{a} on {f}");
        }
        Assert.Contains(s_city.HookAnchors, a => a.Kind == AnchorKind.Wall && a.Position.Y > 150f);
        var probe = new Vector3(10f, 60f, 20f);
        var near = new List<HookAnchor>();
        s_city.AnchorsNear(probe, 90f, near);
        // The expected set comes from measuring every anchor, with the radius included. It must
        // not be empty, or the comparison would prove nothing; the equal count then rules out
        // extra anchors in the lookup's result.
        var expected = s_city.HookAnchors.Where(a => Vector3.Distance(a.Position, probe) <= 90f).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Count, near.Count);
        Assert.All(expected, a => Assert.Contains(a, near));
    }
}
