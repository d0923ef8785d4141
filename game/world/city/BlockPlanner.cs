using System.Numerics;

namespace Dorsk.Game.City;

/// <summary>The buildings of a district: each block's lots inside its pavement, the park's trees, and the backdrop rows.</summary>
internal static class BlockPlanner
{
    public static void PlanBuildings(CityPlan plan, PlanRandom random)
    {
        var s = plan.Settings;
        float reach = MathF.Max(plan.StreetGrid.Width, plan.StreetGrid.Depth) * 0.5f;
        foreach (var block in plan.Blocks)
        {
            var blockRandom = random.Fork(block.Row * 1000 + block.Column);
            var inner = block.Area.Shrunk(s.PavementWidth);
            if (block.Kind == BlockKind.Park)
            {
                PlanPark(plan, inner, blockRandom);
                continue;
            }
            // Downtown (1) at the middle of the district, 0 at its edge.
            float downtown = 1f - Clamp01(block.Area.Centre.Length() / MathF.Max(reach, 1f));
            foreach (var lot in Lots(inner, ref blockRandom))
                plan.Add(Tower(lot.Shrunk(s.BuildingGap * 0.5f), downtown, s, ref blockRandom, backdrop: false));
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
            plan.Add(Tower(lot.Shrunk(s.BuildingGap * 0.5f), random.Range(0.1f, 0.5f), s, ref random, backdrop: true));
            at += width;
        }
    }

    static Building Tower(PlanRect footprint, float downtown, CityPlanSettings s, ref PlanRandom random, bool backdrop)
    {
        float bias = downtown * downtown;
        float t = Clamp01(bias * 0.75f + random.Range(-0.15f, 0.35f));
        int floors = Math.Clamp((int)MathF.Round(s.MinFloors + (s.MaxFloors - s.MinFloors) * t), s.MinFloors, s.MaxFloors);
        return new Building(footprint, floors, floors * s.FloorHeight + 1.2f, random.Range(0, s.Palettes), random.Range(0, s.WindowStyles),
            RooftopUnits: random.Chance(0.55f), Backdrop: backdrop);
    }

    /// <summary>
    /// Splits a block's inner area into lots that all reach its pavement: one, two or three across each way, never
    /// three by three (the middle lot would face no street).
    /// </summary>
    static List<PlanRect> Lots(PlanRect inner, ref PlanRandom random)
    {
        int across = random.Range(1, 4);
        int deep = across == 3 ? random.Range(1, 3) : random.Range(1, 4);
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
