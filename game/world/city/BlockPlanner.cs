using System.Numerics;

namespace Dorsk.Game.City;

/// <summary>The buildings of a district: each block's lots inside its pavement, the park's trees, and the backdrop rows.</summary>
internal static class BlockPlanner
{
    public static void PlanBuildings(CityPlan plan, PlanRandom random)
    {
        var s = plan.Settings;
        foreach (var block in plan.Blocks)
        {
            var blockRandom = random.Fork(block.Row * 1000 + block.Column);
            var inner = block.Area.Shrunk(s.PavementWidth);
            if (block.Kind == BlockKind.Park)
            {
                PlanPark(plan, inner, blockRandom);
                continue;
            }
            if (block.Kind != BlockKind.Buildings) continue;
            var centre = block.Area.Centre;
            var quarter = plan.QuarterOf(centre);
            // 1 at the middle of the city, 0 at the edge of its quarter.
            float share = centre.Length() / MathF.Max(plan.Reach, 1f);
            float closeness = quarter switch
            {
                CityQuarter.Downtown => 1f - share / s.DowntownShare,
                CityQuarter.Midtown => 1f - (share - s.DowntownShare) / (s.MidtownShare - s.DowntownShare),
                _ => Clamp01(1f - (share - s.MidtownShare) / (1f - s.MidtownShare)),
            };
            // Towers stand on larger lots: at most two across downtown.
            foreach (var lot in Lots(inner, quarter == CityQuarter.Downtown ? 2 : 3, ref blockRandom))
                plan.Add(Building(lot.Shrunk(s.BuildingGap * 0.5f), quarter, Clamp01(closeness), s, ref blockRandom, backdrop: false));
        }
    }

    /// <summary>A row of buildings along a strip, their fronts on the strip's side that faces the streets.</summary>
    public static void PlanBackdrop(CityPlan plan, PlanRect strip, PlanRandom random)
    {
        var s = plan.Settings;
        bool alongX = strip.Width >= strip.Depth;
        float length = alongX ? strip.Width : strip.Depth;
        float at = 0f;
        while (at < length - 1f)
        {
            float width = MathF.Min(random.Range(14f, 26f), length - at);
            if (length - at - width < 8f) width = length - at;
            var lot = alongX
                ? new PlanRect(strip.MinX + at, strip.MinZ, strip.MinX + at + width, strip.MaxZ)
                : new PlanRect(strip.MinX, strip.MinZ + at, strip.MaxX, strip.MinZ + at + width);
            plan.Add(Building(lot.Shrunk(s.BuildingGap * 0.5f), CityQuarter.Outskirts, random.Range(0.3f, 1f), s, ref random, backdrop: true));
            at += width;
        }
    }

    /// <summary>
    /// A building of its quarter: downtown towers of 24 to 60 floors with the odd lower block between them, midtown
    /// blocks up to 20 floors, three to eight floors on the outskirts; taller the nearer the middle.
    /// </summary>
    static Building Building(PlanRect footprint, CityQuarter quarter, float closeness, CityPlanSettings s, ref PlanRandom random, bool backdrop)
    {
        float t = Clamp01(closeness * 0.7f + random.Range(-0.2f, 0.3f));
        int low = s.MinFloors, high = Math.Min(8, s.MaxFloors);
        if (quarter == CityQuarter.Downtown && random.Chance(0.8f)) (low, high) = (s.TowerMinFloors, s.MaxFloors);
        else if (quarter != CityQuarter.Outskirts) (low, high) = (Math.Min(5, s.BlockMaxFloors), s.BlockMaxFloors);
        int floors = Math.Clamp((int)MathF.Round(low + (high - low) * t), s.MinFloors, s.MaxFloors);
        return new Building(footprint, floors, floors * s.FloorHeight + 1.2f, random.Range(0, s.Palettes), random.Range(0, s.WindowStyles),
            RooftopUnits: random.Chance(0.55f), Backdrop: backdrop);
    }

    /// <summary>
    /// Splits a block's inner area into lots that all reach its pavement: one, two or three across each way, never
    /// three by three (the middle lot would face no street).
    /// </summary>
    static List<PlanRect> Lots(PlanRect inner, int most, ref PlanRandom random)
    {
        int across = random.Range(1, most + 1);
        int deep = across == 3 ? random.Range(1, 3) : random.Range(1, most + 1);
        var xs = Cuts(inner.MinX, inner.MaxX, across, ref random);
        var zs = Cuts(inner.MinZ, inner.MaxZ, deep, ref random);
        var lots = new List<PlanRect>(across * deep);
        for (int j = 0; j < deep; j++)
            for (int i = 0; i < across; i++)
                lots.Add(new PlanRect(xs[i], zs[j], xs[i + 1], zs[j + 1]));
        return lots;
    }

    static float[] Cuts(float from, float to, int parts, ref PlanRandom random)
    {
        var cuts = new float[parts + 1];
        cuts[0] = from;
        cuts[parts] = to;
        float step = (to - from) / parts;
        for (int k = 1; k < parts; k++) cuts[k] = from + step * k + random.Range(-0.18f, 0.18f) * step;
        return cuts;
    }

    /// <summary>Trees over the park's lawn, kept off its cross paths.</summary>
    static void PlanPark(CityPlan plan, PlanRect lawn, PlanRandom random)
    {
        var centre = lawn.Centre;
        int placed = 0;
        for (int attempt = 0; attempt < plan.Settings.TreesPerPark * 6 && placed < plan.Settings.TreesPerPark; attempt++)
        {
            float x = random.Range(lawn.MinX + 2f, lawn.MaxX - 2f);
            float z = random.Range(lawn.MinZ + 2f, lawn.MaxZ - 2f);
            if (MathF.Abs(x - centre.X) < 3f || MathF.Abs(z - centre.Y) < 3f) continue;
            plan.AddTree(new Vector3(x, plan.Settings.KerbHeight, z));
            placed++;
        }
    }

    static float Clamp01(float v) => Dorsk.Engine.MathX.Clamp01(v);
}
