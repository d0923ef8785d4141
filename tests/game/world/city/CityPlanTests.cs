/*
 * Generates city plans from a seed and a size and checks the rules their parts must keep. Plans
 * are plain data, so no scene or host is needed. Some tests compare whole plans as text, others
 * walk every building, light or prop of a plan and test its place against the streets, blocks and
 * waterfront. Rules that must hold whatever the draw are repeated over several seeds.
 */
using System.Numerics;
using Dorsk.Game.City;

namespace Dorsk.Game.Tests.City;

public class CityPlanTests
{
    /// <summary>Everything a plan holds, in order, so two plans compare as wholes.</summary>
    static string Fingerprint(CityPlan p) => string.Join("|",
        string.Join(";", p.Streets), string.Join(";", p.Blocks), string.Join(";", p.Buildings), string.Join(";", p.Lights),
        string.Join(";", p.Props), string.Join(";", p.Trees), string.Join(";", p.StartPoints), p.Waterfront, p.PlayArea);

    /// <summary>
    /// The plan is generated twice from the same arguments, so equal texts show that the first run
    /// leaves nothing behind that changes the second. A negative seed and an uneven size are
    /// included.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(20417, 3, 3)]
    [InlineData(-7, 5, 2)]
    public void The_same_seed_and_size_give_the_same_plan(int seed, int columns, int rows) =>
        Assert.Equal(Fingerprint(CityPlan.Generate(seed, columns, rows)), Fingerprint(CityPlan.Generate(seed, columns, rows)));

    [Fact]
    public void Other_seeds_give_other_districts_of_the_same_layout()
    {
        var a = CityPlan.Generate(1, 3, 3);
        var b = CityPlan.Generate(2, 3, 3);
        Assert.NotEqual(Fingerprint(a), Fingerprint(b));
        // The streets follow from the size, while the seed changes what stands between them.
        Assert.Equal(a.Streets, b.Streets);
    }

    /// <summary>
    /// A grid has (columns + 1) + (rows + 1) streets: 6 by 4 gives 7 + 5 = 12. Sizes below 1 are
    /// raised to 1, so 0 by -2 gives one block with four streets.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 4, 1)]
    [InlineData(3, 3, 8, 9)]
    [InlineData(6, 4, 12, 24)]
    [InlineData(0, -2, 4, 1)]
    public void A_district_of_a_size_has_its_blocks_and_the_streets_round_them(int columns, int rows, int streets, int blocks)
    {
        var plan = CityPlan.Generate(5, columns, rows);
        Assert.Equal(streets, plan.Streets.Count);
        Assert.Equal(blocks, plan.Blocks.Count);
        // Counted from the plan's own columns and rows, since the arguments may have been raised.
        Assert.Equal((plan.Columns + 1) * (plan.Rows + 1), plan.Junctions.Count());
        Assert.True(plan.Blocks.Count(b => b.Kind == BlockKind.Park) <= 1);
    }

    public static TheoryData<int> Seeds => new() { 1, 2, 3, 20417, 99991 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Buildings_stand_on_their_lots_clear_of_the_streets_and_of_each_other(int seed)
    {
        var plan = CityPlan.Generate(seed, 3, 3);
        var s = plan.Settings;
        Assert.NotEmpty(plan.Buildings);
        foreach (var b in plan.Buildings)
        {
            Assert.InRange(b.Floors, s.MinFloors, s.MaxFloors);
            Assert.True(b.Height > b.Floors * s.FloorHeight);
            foreach (var street in plan.Streets) Assert.False(street.Area.Overlaps(b.Footprint), $"{b} on {street}");
            // The centre of the footprint must lie inside a building block once the pavement is
            // taken off; 0.01 is left as slack for rounding. Backdrop buildings are exempt here
            // and must stay out of the play area instead. The footprint is flat, so its Y is the
            // world's Z.
            if (!b.Backdrop)
                Assert.Contains(plan.Blocks, block => block.Kind == BlockKind.Buildings && block.Area.Shrunk(s.PavementWidth - 0.01f).Contains(b.Footprint.Centre.X, b.Footprint.Centre.Y));
            Assert.False(plan.PlayArea.Overlaps(b.Footprint) && b.Backdrop, $"backdrop {b} inside the play area");
        }
        // Starting j at i + 1 tests each pair once and never a building against itself. Backdrop
        // buildings are included.
        for (int i = 0; i < plan.Buildings.Count; i++)
            for (int j = i + 1; j < plan.Buildings.Count; j++)
                Assert.False(plan.Buildings[i].Footprint.Overlaps(plan.Buildings[j].Footprint), $"{plan.Buildings[i]} overlaps {plan.Buildings[j]}");
    }

    /// <summary>
    /// Floors are averaged over 12 seeds, because a single district may by chance be low in the
    /// middle. Buildings between 30 and 60 from the centre count for neither side. If either group
    /// were empty its average would be NaN and the comparison would fail.
    /// </summary>
    [Fact]
    public void The_middle_of_the_district_stands_taller_than_its_edge()
    {
        double middle = 0, edge = 0;
        int m = 0, e = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            foreach (var b in CityPlan.Generate(seed, 3, 3).Buildings)
            {
                if (b.Backdrop) continue;
                if (b.Footprint.Centre.Length() < 30f) { middle += b.Floors; m++; }
                else if (b.Footprint.Centre.Length() > 60f) { edge += b.Floors; e++; }
            }
        }
        Assert.True(middle / m > edge / e + 3, $"middle {middle / m}, edge {edge / e}");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Lights_props_and_start_points_stand_on_pavements_and_the_promenade(int seed)
    {
        var plan = CityPlan.Generate(seed, 3, 3);
        var s = plan.Settings;
        // A point is on a walk if it is on the promenade, or inside a block but outside the block
        // less its pavement, which leaves the ring along the edge.
        bool OnWalk(Vector3 p) => plan.Waterfront.Promenade.Contains(p.X, p.Z)
            || plan.Blocks.Any(b => b.Area.Contains(p.X, p.Z) && !b.Area.Shrunk(s.PavementWidth).Contains(p.X, p.Z));
        Assert.NotEmpty(plan.Lights);
        Assert.NotEmpty(plan.Props);
        Assert.NotEmpty(plan.StartPoints);
        foreach (var l in plan.Lights) Assert.True(OnWalk(l.Position), $"light at {l.Position}");
        foreach (var p in plan.Props) Assert.True(OnWalk(p.Position), $"{p.Kind} at {p.Position}");
        foreach (var start in plan.StartPoints)
        {
            Assert.True(OnWalk(start.Position), $"start at {start.Position}");
            Assert.Equal(s.KerbHeight, start.Position.Y);
            Assert.DoesNotContain(plan.Buildings, b => b.Footprint.Contains(start.Position.X, start.Position.Z));
            // Start points keep 2 units clear of each prop, as well as standing outside the
            // buildings.
            Assert.DoesNotContain(plan.Props, p => Vector3.Distance(p.Position, start.Position) < 2f);
        }
    }

    [Fact]
    public void The_water_lies_beyond_the_promenade_below_the_road_inside_the_play_area()
    {
        var plan = CityPlan.Generate(3, 3, 3);
        var front = plan.Waterfront;
        // Going up in Z, the street grid, promenade, water and edge of the play area share their
        // borders exactly, so there is no gap or overlap between them.
        Assert.Equal(plan.StreetGrid.MaxZ, front.Promenade.MinZ);
        Assert.Equal(front.Promenade.MaxZ, front.Water.MinZ);
        Assert.True(front.Level < 0f);
        Assert.Equal(front.Water.MaxZ, plan.PlayArea.MaxZ);
        Assert.Equal(plan.StreetGrid.MinX, plan.PlayArea.MinX);
    }
}
