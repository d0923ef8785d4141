/*
 * Checks layer masks, layer names and the matrix of layers that collide. Masks are judged by the
 * layers they contain and those they do not, from a table. The other tests cover lookup by name,
 * and what is logged when a name is unknown or an index is out of range.
 */
namespace Dorsk.Engine.Tests.Physics;

public class LayerTests : PhysicsTest
{
    /// <summary>
    /// Layer 31 is included because it uses the top bit of a 32-bit mask. In the chained row,
    /// adding 3 and 4 and removing 3 must leave just 4.
    /// </summary>
    public static TheoryData<string, LayerMask, int[], int[]> MaskCases => new()
    {
        // mask, layers in, layers out
        { "all", LayerMask.All, [0, 2, 31], [] },
        { "none", LayerMask.None, [], [0, 2, 31] },
        { "all but one", LayerMask.AllBut(5), [0, 4, 6, 31], [5] },
        { "only one", LayerMask.Only(8), [8], [0, 7, 9] },
        { "default cast", LayerMask.DefaultCast, [0, 3, 31], [Layers.IgnoreRays] },
        { "from names", LayerMask.FromNames("Player", "Water"), [Layers.Player, 4], [0, 2] },
        { "from a raw int", (LayerMask)(1 << 21 | 1 << 27), [21, 27], [8] },
        { "with and without", LayerMask.None.With(3).With(4).Without(3), [4], [3] },
        { "an index outside 0..31 is in no mask", LayerMask.Only(40), [], [0, 8] },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void Masks_hold_exactly_their_layers(string why, LayerMask mask, int[] inside, int[] outside)
    {
        // An empty list passes by itself, so the rows for all and none are decided by their other
        // list.
        Assert.All(inside, l => Assert.True(mask.Contains(l), $"{why}: {l}"));
        Assert.All(outside, l => Assert.False(mask.Contains(l), $"{why}: {l}"));
    }

    [Fact]
    public void Layers_are_found_by_name_and_scene_builders_may_rename_them()
    {
        Assert.Equal(Layers.Player, Layers.IndexOf("Player"));
        Assert.Equal("IgnoreRays", Layers.NameOf(Layers.IgnoreRays));
        // Not found is -1, and this must be asked before layer 8 is renamed.
        Assert.Equal(-1, Layers.IndexOf("Cars"));
        Layers.SetName(8, "Cars");
        Assert.Equal(8, Layers.IndexOf("Cars"));
        Assert.True(LayerMask.FromNames("Cars").Contains(8));
        // An index outside 0..31 yields an empty name rather than an exception.
        Assert.Equal("", Layers.NameOf(40));
    }

    [Fact]
    public void An_unknown_name_in_a_mask_is_logged_and_left_out()
    {
        var mask = LayerMask.FromNames("Player", "Nowhere");
        // The unknown name adds nothing and the known one still counts.
        Assert.Equal(LayerMask.Only(Layers.Player), mask);
        Assert.Single(LogLines.Lines, l => l.Text.Contains("Nowhere"));
    }

    [Fact]
    public void The_collision_matrix_is_symmetric_and_checked()
    {
        PhysicsSettings.SetLayersCollide(21, 27, false);
        // Set as (21, 27) and read as (27, 21): the order of a pair must not matter.
        Assert.False(PhysicsSettings.LayersCollide(27, 21));
        Assert.True(PhysicsSettings.LayersCollide(21, 21));
        PhysicsSettings.SetLayersCollide(21, 40, false);
        // One warning in all: the bad index 40 logs it, and the valid call before it logs none.
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning);
    }
}
