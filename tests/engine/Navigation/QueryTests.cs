/*
 * Checks the point queries of the navigation mesh: nearest ground, nearest edge, random ground and
 * the straight line between two points. Expected positions follow from the ground stopping at x =
 * -1 and x = 1 on either side of the wall and at 19.5 near the world's edge. Area numbers and
 * masks come in through a box added by the test that needs them.
 */
using System.Numerics;
using Nav = Dorsk.Engine.Navigation;

namespace Dorsk.Engine.Tests.Navigation;

public class QueryTests : NavTest
{
    /// <summary>
    /// Columns are the point asked about, the radius, whether ground is found, and where. From x =
    /// 25 the nearest ground at 19.5 is 5.5 away, so radius 4 fails and radius 10 succeeds; rows
    /// that find nothing never use their last three numbers.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, 0f, 1f, true, -10f, 0f, 0f)]      // on the ground: the point itself
    [InlineData(-10f, 0.8f, 0f, 1f, true, -10f, 0f, 0f)]    // a little above it: straight down
    [InlineData(-10f, 1.5f, 0f, 1f, false, 0f, 0f, 0f)]     // too high for the radius
    [InlineData(0.1f, 0f, 5f, 5f, true, 1f, 0f, 5f)]        // in the wall: out to the first ground beside it
    [InlineData(25f, 0f, 0f, 4f, false, 0f, 0f, 0f)]        // beyond the edge of the world
    [InlineData(25f, 0f, 0f, 10f, true, 19.5f, 0f, 0f)]     // the world's edge is an edge like any other
    [InlineData(15f, 4f, 15f, 2f, true, 15f, 5f, 15f)]      // the roof is ground too
    public void The_nearest_point_lies_on_the_ground_within_the_radius(float x, float y, float z, float radius, bool found, float ex, float ey, float ez)
    {
        Assert.Equal(found, Nav.FindNearestPoint(new Vector3(x, y, z), radius, NavAreas.All, out var hit));
        if (!found) return;
        Assert.Equal(ex, hit.Position.X, 1);
        Assert.Equal(ey, hit.Position.Y, 3);
        Assert.Equal(ez, hit.Position.Z, 1);
        // The distance counts height too: the point 0.8 above the ground reports 0.8.
        Assert.Equal(Vector3.Distance(new Vector3(x, y, z), hit.Position), hit.Distance, 4);
    }

    [Fact]
    public void The_nearest_point_of_an_area_mask_skips_other_areas()
    {
        World.AddBox(new Vector3(-20, -1, -20), new Vector3(-10, 0.2f, -10), area: 5);
        System.MarkDirty();
        // The middle of a patch 10 wide, so other ground is about 5 away: a radius of 1 sees only
        // area 5, and the masked query needs its 10.
        var p = new Vector3(-15, 0.2f, -15);
        Assert.True(Nav.FindNearestPoint(p, 1f, NavAreas.All, out var any));
        Assert.Equal(5, any.Area);
        Assert.True(Nav.FindNearestPoint(p, 10f, NavAreas.WalkableOnly, out var plain));
        Assert.Equal(NavAreas.Walkable, plain.Area);
        Assert.True(plain.Distance > 4.5f);
    }

    [Fact]
    public void The_nearest_edge_is_where_the_ground_stops_short_of_the_wall()
    {
        Assert.True(Nav.FindNearestEdge(new Vector3(4f, 0f, 5f), NavAreas.All, out var edge));
        Assert.Equal(1f, edge.Position.X, 3);
        Assert.Equal(5f, edge.Position.Z, 1);
        // The normal points away from the wall, back over the ground.
        Assert.Equal(Vector3.UnitX, edge.Normal);
        Assert.Equal(3f, edge.Distance, 2);
    }

    [Fact]
    public void Random_points_are_on_the_ground_within_the_radius()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 50; i++)
        {
            Assert.True(Nav.RandomPoint(new Vector3(-5, 0, 0), 6f, NavAreas.All, out var hit));
            Assert.InRange(Vector3.Distance(hit.Position, new Vector3(-5, 0, 0)), 0f, 6f);
            // So small a radius succeeds only if the point already lies on the mesh.
            Assert.True(Nav.FindNearestPoint(hit.Position, 0.01f, NavAreas.All, out _));
            Assert.False(TouchesWall(hit.Position));
            seen.Add(System.Grid.CellAt(hit.Position.X, hit.Position.Z));
        }
        // Guards against a generator that keeps returning the same few spots, which the checks in
        // the loop would accept.
        Assert.True(seen.Count > 25);
    }

    [Fact]
    public void A_straight_line_stops_at_the_wall()
    {
        Assert.False(Nav.StraightPathClear(WestOfWall, EastOfWall, NavAreas.All, out var stop));
        Assert.InRange(stop.Position.X, -1.01f, -0.99f);
        Assert.True(Nav.StraightPathClear(WestOfWall, new Vector3(-10, 0, 15), NavAreas.All, out _));
    }
}
