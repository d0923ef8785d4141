/*
 * Holds Nav.CanReach against Nav.CalculatePath, so that the quick answer and the full search
 * cannot drift apart. One theory compares both over a table of places, and another cuts the ground
 * with a strip of area 3 and asks CanReach under two masks.
 */
using System.Numerics;
using Nav = Dorsk.Engine.Navigation;

namespace Dorsk.Engine.Tests.Navigation;

/// <summary>Whether a destination can be reached, answered without a search, agreeing with the path a search finds.</summary>
public class ReachabilityTests : NavTest
{
    public static TheoryData<string, Vector3, Vector3, bool> Places => new()
    {
        { "round the wall", WestOfWall, EastOfWall, true },
        { "a roof of its own", WestOfWall, RoofTop, false },
        { "from the roof down", RoofTop, EastOfWall, false },
        { "a point in the air over the ground", WestOfWall, new Vector3(10f, 8f, 0f), true },
        { "a start off the mesh", new Vector3(0f, 20f, 0f), EastOfWall, false },
        { "far beyond the mesh", WestOfWall, new Vector3(500f, 0f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_destination_is_reachable_exactly_when_its_path_is_complete(string what, Vector3 from, Vector3 to, bool reachable)
    {
        // Compared inside Assert.True rather than Assert.Equal so that a failure names the row.
        Assert.True(reachable == Nav.CanReach(from, to, NavAreas.All), what);
        var path = new NavPath();
        bool found = Nav.CalculatePath(from, to, NavAreas.All, path);
        // Both parts are needed: for the roof a path is found, but it is only partial.
        Assert.True(reachable == (found && path.Status == NavPathStatus.Complete), what);
    }

    [Theory]
    [InlineData(NavAreas.All, true)]
    [InlineData(NavAreas.WalkableOnly, false)]
    public void A_mask_that_leaves_areas_out_is_judged_by_the_path(int mask, bool reachable)
    {
        World.AddBox(new Vector3(-20, -1, -17), new Vector3(20, 0, -16), area: 3);
        System.MarkDirty();
        // The start at z = -19 lies south of the strip from -17 to -16, so leaving area 3 out cuts
        // it off.
        Assert.Equal(reachable, Nav.CanReach(new Vector3(-10, 0, -19), WestOfWall, mask));
    }
}
