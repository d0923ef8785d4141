/*
 * Moves a camera over a sector grid and compares the sectors the GridAreaManager activates and
 * deactivates with hand-worked lists. The Grid helper creates the camera before the manager and
 * attaches listeners that gather ids in two lists, while Mover carries the camera along at a
 * constant velocity as the host runs. Further tests cover a camera that leaves the grid, one that
 * appears late, and the neighbour lookup with its conversions between ids, coordinates and
 * centres.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Sectors;

/// <summary>A 10 × 10 grid of 100 m sectors centred on the origin: sector 0 is the south-west corner at (−500, −500).</summary>
public sealed class GridAreaManagerTests : HeadlessTest
{
    /// <summary>
    /// Everything the listeners report during a test piles up here, so a sector reported twice
    /// appears twice and fails the comparison.
    /// </summary>
    readonly List<int> _activated = new(), _deactivated = new();

    sealed class Mover : Behaviour
    {
        public Vector3 Velocity;

        protected override void OnUpdate() => Transform.Position += Velocity * GameTime.Delta;
    }

    GridAreaManager Grid(out Mover camera, Vector3 start)
    {
        camera = new SceneObject(GridAreaManager.CameraName).Add<Mover>();
        camera.Transform.Position = start;
        var grid = new SceneObject("Grid").Add<GridAreaManager>();
        grid.AddOnActivateListener(s => _activated.AddRange(s));
        grid.AddOnDeactivateListener(s => _deactivated.AddRange(s));
        return grid;
    }

    /// <summary>
    /// Sorting makes the order of reports irrelevant but keeps duplicates visible.
    /// </summary>
    static int[] Sorted(IEnumerable<int> s) => [.. s.OrderBy(x => x)];

    /// <summary>
    /// Ids grow by 1 eastward and by 10 northward. The walk ends at x = -390 in sector 1, whose
    /// neighbourhood adds 2 and 12 to that of sector 0; the drive covers the same 70 m but at 20
    /// m/s also gets column 3. The intervals fit 2 / (1 + speed / 5): 2 s at rest, 2/3 s at 10 m/s,
    /// 2/9 s at 40 m/s. The diagonal velocity has a speed of 30 m/s.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int[], int[], float> Paths => new()
    {
        // name, start, velocity, seconds, activated, deactivated, interval at the end
        { "walk east into the next sector", new(-460f, 0f, -460f), new(10f, 0f, 0f), 7f, [2, 12], [], 2f / 3f },
        { "drive east fast: the column ahead too", new(-460f, 0f, -460f), new(20f, 0f, 0f), 3.5f, [2, 3, 12, 13], [], 0.4f },
        { "fly north-east: the block ahead on both axes", new(-460f, 0f, -460f), new(21.2132f, 0f, 21.2132f), 3.2f, [2, 12, 13, 20, 21, 22, 23, 31, 32, 33], [], 2f / 7f },
        { "fly west at 40 across two sectors", new(5f, 0f, 50f), new(-40f, 0f, 0f), 4f, [42, 52, 62, 43, 53, 63, 41, 51, 61], [46, 56, 66, 45, 55, 65], 2f / 9f },
        { "stand still", new(20f, 0f, 20f), Vector3.Zero, 5f, [], [], 2f },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Sectors_ahead_of_the_camera_become_active_and_those_behind_inactive(string name, Vector3 start, Vector3 velocity, float seconds, int[] activated, int[] deactivated, float interval)
    {
        var grid = Grid(out var camera, start);
        camera.Velocity = velocity;
        Host.RunFor(seconds);
        Assert.True(Sorted(activated).SequenceEqual(Sorted(_activated)), $"{name}: activated {string.Join(",", Sorted(_activated))}");
        Assert.True(Sorted(deactivated).SequenceEqual(Sorted(_deactivated)), $"{name}: deactivated {string.Join(",", Sorted(_deactivated))}");
        // The speed is measured between physics steps, so the interval lands near the rule's value.
        Assert.InRange(grid.UpdateInterval, interval * 0.93f, interval * 1.07f);
        // What is active is always the camera's neighbourhood (and the block ahead), never a sector twice.
        Assert.Equal(grid.ActiveSectors.Count, grid.ActiveSectors.Distinct().Count());
        Assert.Contains(grid.GetSector(camera.Transform.Position), grid.ActiveSectors);
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void A_camera_leaving_the_grid_is_out_of_the_net_and_every_active_sector_goes()
    {
        var grid = Grid(out var camera, new(-480f, 0f, 30f));
        // Copied before the camera moves, because the active set is empty by the time it is
        // compared.
        var before = grid.ActiveSectors.ToArray();
        camera.Velocity = new Vector3(-10f, 0f, 0f);
        // At 10 m/s the camera goes from x = -480 to about -510, past the western edge at -500.
        Host.RunFor(3f);
        Assert.Contains(GridAreaManager.OutOfGrid, Host.Capture.Errors);
        Assert.Equal(Sorted(before), Sorted(_deactivated));
        Assert.Empty(grid.ActiveSectors);
        Assert.Equal(-1, grid.ViewerSector);
    }

    [Fact]
    public void Without_a_camera_the_grid_waits_then_starts_from_where_the_camera_really_is()
    {
        var grid = new SceneObject("Grid").Add<GridAreaManager>();
        grid.AddOnActivateListener(s => _activated.AddRange(s));
        grid.AddOnDeactivateListener(s => _deactivated.AddRange(s));
        Host.RunFor(3f);
        // Three seconds of waiting must leave one message, not one for each attempt.
        Assert.Equal(1, Host.Capture.Lines.Count(l => l.Text.Contains("no 'MainCamera'", StringComparison.Ordinal)));
        var camera = new SceneObject(GridAreaManager.CameraName).Add<Mover>();
        camera.Transform.Position = new Vector3(160f, 0f, 160f);
        Host.RunFor(4.5f);
        Assert.Equal(66, grid.ViewerSector);
        // The first neighbourhood is taken up without telling the listeners, so code that relies
        // on them has to read ActiveSectors for the starting state.
        Assert.Empty(_activated);
        Assert.Empty(_deactivated);
        Assert.Equal(Sorted(grid.GetAroundSectors(66)), Sorted(grid.ActiveSectors));
    }

    /// <summary>
    /// For 55 the order is column 4 (44, 54, 64), column 5 without the centre (45, 65), column 6
    /// (46, 56, 66), then 55. Corner 9 must not wrap round to 10, and ids just outside 0 to 99 give
    /// an empty list.
    /// </summary>
    public static TheoryData<int, int[]> Neighbourhoods => new()
    {
        { 0, [10, 1, 11, 0] },
        { 9, [8, 18, 19, 9] },
        { 5, [4, 14, 15, 6, 16, 5] },
        { 55, [44, 54, 64, 45, 65, 46, 56, 66, 55] },
        { 99, [88, 98, 89, 99] },
        { -1, [] },
        { 100, [] },
    };

    [Theory]
    [MemberData(nameof(Neighbourhoods))]
    public void Neighbourhoods_list_the_existing_neighbours_by_column_then_row_and_the_centre_last(int centre, int[] expected)
    {
        var grid = Grid(out _, Vector3.Zero);
        Assert.Equal(expected, grid.GetAroundSectors(centre));
        // The conversions below are checked only for ids that exist.
        if (centre < 0 || centre > 99) return;
        grid.GetSectorCoords(centre, out int x, out int z);
        Assert.Equal(centre, grid.SectorByCoords(x, z));
        Assert.Equal(centre, grid.GetSector(grid.GetSectorCenter(centre)));
    }
}
