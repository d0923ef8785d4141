/*
 * Checks the paths that Nav.CalculatePath writes into a NavPath: status, corners and length, round
 * a wall, towards a roof, off the mesh, and over areas that a mask bars or a cost makes dear. A
 * test that adds a box calls MarkDirty before the query that must take it in. AssertWalkable then
 * judges the legs between the corners, which the status alone says nothing about.
 */
using Dorsk.TestSupport;
using System.Numerics;
using Nav = Dorsk.Engine.Navigation;

namespace Dorsk.Engine.Tests.Navigation;

public class PathTests : NavTest
{
    /// <summary>
    /// Tests each leg twice: with the straight-line query under the path's own mask, then at 21
    /// evenly spaced points that must be clear of the wall. A path of fewer than two corners has no
    /// legs and passes, so callers check the status too.
    /// </summary>
    void AssertWalkable(NavPath path, int areaMask = NavAreas.All)
    {
        var c = path.Corners;
        for (int i = 1; i < c.Length; i++)
        {
            Assert.True(Nav.StraightPathClear(c[i - 1], c[i], areaMask, out _), $"leg {i} leaves the ground");
            for (int k = 0; k <= 20; k++) Assert.False(TouchesWall(Vector3.Lerp(c[i - 1], c[i], k / 20f)));
        }
    }

    [Fact]
    public void A_path_goes_around_the_wall_with_few_corners()
    {
        var path = new NavPath();
        Assert.True(Nav.CalculatePath(WestOfWall, EastOfWall, NavAreas.All, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(WestOfWall, path[0]);
        Assert.Equal(EastOfWall, path.Corners[^1]);
        // Three is the least a detour can have: start, one turn and end.
        Assert.InRange(path.CornerCount, 3, 5);
        // Round the end of the wall at z = -10, kept the agent radius (and a cell at most) from it.
        Assert.InRange(path.Length, 2f * MathF.Sqrt(200f), 2f * MathF.Sqrt(9f * 9f + 11f * 11f) + 2.2f);
        AssertWalkable(path);
    }

    [Fact]
    public void An_open_line_is_one_straight_leg()
    {
        var path = new NavPath();
        Nav.CalculatePath(new Vector3(-15, 0, -15), new Vector3(-5, 0, 5), NavAreas.All, path);
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void An_unreachable_roof_gives_a_partial_path_to_the_closest_ground()
    {
        var path = new NavPath();
        // The call returns true for a partial path as well, so only the status tells that the roof
        // was not reached.
        Assert.True(Nav.CalculatePath(WestOfWall, RoofTop, NavAreas.All, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        var end = path.Corners[^1];
        Assert.Equal(0f, end.Y);
        // Beside the block, as near as the agent radius allows.
        float outside = MathF.Max(MathF.Abs(end.X - 15f), MathF.Abs(end.Z - 15f)) - 3f;
        Assert.InRange(outside, Radius - 0.01f, Radius + System.Grid.CellSize);
        AssertWalkable(path);
    }

    [Fact]
    public void A_destination_off_the_mesh_falls_back_to_the_nearest_point_and_is_logged_once()
    {
        var path = new NavPath();
        var inTheAir = new Vector3(10f, 8f, 0f);
        Nav.CalculatePath(WestOfWall, inTheAir, NavAreas.All, path);
        // The same query runs twice so that the single warning asserted below proves the second
        // one stays silent.
        Nav.CalculatePath(WestOfWall, inTheAir, NavAreas.All, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(EastOfWall, path.Corners[^1]);
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("is off the mesh"));
    }

    [Fact]
    public void A_start_off_the_mesh_gives_no_path()
    {
        var path = new NavPath();
        // Unlike a destination, a start this far above the ground is not moved to the nearest
        // point.
        Assert.False(Nav.CalculatePath(new Vector3(0f, 20f, 0f), EastOfWall, NavAreas.All, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Theory]
    [InlineData(NavAreas.All, NavPathStatus.Complete)]
    [InlineData(NavAreas.WalkableOnly, NavPathStatus.Partial)]
    public void Area_masks_keep_paths_off_the_areas_they_leave_out(int mask, NavPathStatus expected)
    {
        // A strip of area 3 across the whole square cuts the south from the north.
        World.AddBox(new Vector3(-20, -1, -17), new Vector3(20, 0, -16), area: 3);
        // The strip's top is level with the ground, so only its area number can stop a path; the
        // bake must be marked stale for the box to count.
        System.MarkDirty();
        var path = new NavPath();
        var south = new Vector3(-10, 0, -19);
        Nav.CalculatePath(south, WestOfWall, mask, path);
        Assert.Equal(expected, path.Status);
        AssertWalkable(path, mask);
    }

    [Fact]
    public void Costly_areas_are_walked_round_when_a_detour_is_cheaper()
    {
        // Going straight through is 24 long, 18 of it on area 4. At cost 10 that weighs 6 + 180 =
        // 186, while going round by x = -12 is only about 27.2 long, hence the margin of 1 below.
        World.AddBox(new Vector3(-19, -1, -9), new Vector3(-12, 0, 9), area: 4);
        System.MarkDirty();
        var path = new NavPath();
        var from = new Vector3(-15.5f, 0, -12);
        var to = new Vector3(-15.5f, 0, 12);
        Nav.CalculatePath(from, to, NavAreas.All, path);
        float straight = path.Length;
        System.SetAreaCost(4, 10f);
        Nav.CalculatePath(from, to, NavAreas.All, path);
        Assert.True(path.Length > straight + 1f);
        Assert.All(path.Corners.ToArray(), c => Assert.False(c.X < -12f && c.X > -19f && MathF.Abs(c.Z) < 9f));
    }

    [Fact]
    public void Repeated_paths_allocate_nothing_once_warm()
    {
        var path = new NavPath();
        // The warm-up uses the same NavPath as the measured runs, so storage it has already grown
        // is not counted.
        for (int i = 0; i < 3; i++) Nav.CalculatePath(WestOfWall, EastOfWall, NavAreas.All, path);
        Assert.Equal(0, Allocations.FewestBytes(() =>
        {
            for (int i = 0; i < 20; i++) Nav.CalculatePath(WestOfWall, EastOfWall, NavAreas.All, path);
        }));
    }
}
