using System.Numerics;

namespace Dorsk.Engine.Tests.Navigation;

public class BakeTests : NavTest
{
    [Theory]
    [InlineData(-10f, 0f, true, 0f)]   // open ground
    [InlineData(0f, 0f, false, 0f)]    // inside the wall
    [InlineData(0.8f, 0f, false, 0f)]  // closer to the wall than the agent radius
    [InlineData(1.2f, 0f, true, 0f)]
    [InlineData(15f, 15f, true, 5f)]   // the roof
    [InlineData(12.2f, 15f, false, 0f)] // the roof's rim, within the radius of its edge
    public void Ground_is_the_top_of_solids_less_what_lies_within_the_agent_radius_of_an_edge(float x, float z, bool walkable, float height)
    {
        var grid = System.Grid;
        int cell = grid.CellAt(x, z);
        Assert.Equal(walkable, grid.IsWalkable(cell));
        if (walkable) Assert.Equal(height, grid.HeightOf(cell));
    }

    [Theory]
    [InlineData(1f, 3f, 3f, false)]     // a slab at 1 m leaves no headroom: only its top is ground
    [InlineData(2.5f, 3f, 0f, true)]    // under one at 2.5 m the street goes on
    [InlineData(-0.2f, 0.3f, 0.3f, true)] // a kerb of 0.3 m: its top is ground, a step up from the street
    public void Ground_is_the_lowest_top_with_headroom_above_it(float slabBottom, float slabTop, float ground, bool joinsTheStreet)
    {
        World.AddBox(new Vector3(-15, slabBottom, -15), new Vector3(-5, slabTop, -5));
        System.MarkDirty();
        var grid = System.Grid;
        int cell = grid.CellAt(-10f, -10f);
        Assert.True(grid.IsWalkable(cell));
        Assert.Equal(ground, grid.HeightOf(cell));
        Assert.Equal(joinsTheStreet, grid.IslandOf(grid.CellAt(-18f, -18f)) == grid.IslandOf(cell));
    }

    [Fact]
    public void The_roof_is_an_island_of_its_own_and_the_street_around_the_wall_is_one()
    {
        var grid = System.Grid;
        int west = grid.CellAt(-10f, 0f), east = grid.CellAt(10f, 0f), roof = grid.CellAt(15f, 15f);
        Assert.Equal(grid.IslandOf(west), grid.IslandOf(east));
        Assert.NotEqual(grid.IslandOf(west), grid.IslandOf(roof));
        Assert.Equal(2, grid.IslandCount);
    }

    [Fact]
    public void A_turned_box_gives_ground_under_its_whole_turned_top()
    {
        World.Clear();
        World.Add(new NavBox(Vector3.Zero, new Vector3(20, 1, 2), MathX.Euler(0f, 45f, 0f)));
        System.MarkDirty();
        var grid = System.Grid;
        // A quarter turn to the right lays the long side from north-west to south-east.
        Assert.True(grid.IsWalkable(grid.CellAt(4f, -4f)));
        Assert.False(grid.IsWalkable(grid.CellAt(4f, 4f)));
        Assert.Equal(0.5f, grid.HeightOf(grid.CellAt(4f, -4f)), 4);
    }

    [Fact]
    public void Sources_and_scene_loads_make_the_mesh_bake_again_when_next_used()
    {
        _ = System.Grid;
        int version = System.MeshVersion;
        _ = System.Grid;
        Assert.Equal(version, System.MeshVersion);
        Host.Runtime.Scenes.Register("street", _ => { });
        Host.Runtime.Scenes.Load("street");
        _ = System.Grid;
        Assert.Equal(version + 1, System.MeshVersion);
        System.RemoveSource(World);
        Assert.Equal(0, System.Grid.WalkableCount);
        Assert.False(Dorsk.Engine.Navigation.FindNearestPoint(WestOfWall, 5f, NavAreas.All, out _));
    }

    [Fact]
    public void Unusable_settings_bake_with_defaults_and_a_warning()
    {
        System.Settings.CellSize = float.NaN;
        System.Settings.AgentRadius = -1f;
        System.Bake();
        Assert.Equal(0.5f, System.Grid.CellSize);
        Assert.Contains("Navigation CellSize NaN is unusable; baking with 0.5", LogLines.Texts);
        Assert.Contains("Navigation AgentRadius -1 is unusable; baking with 0.4", LogLines.Texts);
    }
}
