using System.Numerics;

namespace Dorsk.Game.City;

/// <summary>
/// Street lights along every pavement at a steady spacing, clear of the corners, their arms over the road; props
/// (benches, bins, hydrants, planters, barriers) between them; lights and benches along the promenade.
/// </summary>
internal static class StreetFurniturePlanner
{
    const float LightFromKerb = 0.45f;
    const float PropFromKerb = 1.1f;
    const float StartClearance = 2.5f;

    public static void Plan(CityPlan plan, PlanRandom random)
    {
        foreach (var block in plan.Blocks)
        {
            var a = block.Area;
            // Each side: where it starts, which way it runs, its length and which way the road lies (the yaw of the arm).
            Side(plan, new Vector2(a.MinX, a.MaxZ), Vector2.UnitX, a.Width, -Vector2.UnitY, 0f, ref random);
            Side(plan, new Vector2(a.MinX, a.MinZ), Vector2.UnitX, a.Width, Vector2.UnitY, 180f, ref random);
            Side(plan, new Vector2(a.MaxX, a.MinZ), Vector2.UnitY, a.Depth, -Vector2.UnitX, 90f, ref random);
            Side(plan, new Vector2(a.MinX, a.MinZ), Vector2.UnitY, a.Depth, Vector2.UnitX, 270f, ref random);
        }
        Promenade(plan, ref random);
    }

    /// <summary>One pavement side: <paramref name="inward"/> points from the kerb into the block.</summary>
    static void Side(CityPlan plan, Vector2 corner, Vector2 along, float length, Vector2 inward, float yaw, ref PlanRandom random)
    {
        var s = plan.Settings;
        float clear = s.CornerClearance;
        float usable = length - 2f * clear;
        if (usable <= 0f) return;
        int lights = Math.Max(1, (int)(usable / s.LightSpacing) + 1);
        float spacing = lights > 1 ? usable / (lights - 1) : 0f;
        float first = lights > 1 ? clear : length * 0.5f;
        Span<Vector3> placed = stackalloc Vector3[lights];
        for (int k = 0; k < lights; k++)
        {
            var p = corner + along * (first + spacing * k) + inward * LightFromKerb;
            placed[k] = new Vector3(p.X, s.KerbHeight, p.Y);
            plan.Add(new StreetLight(placed[k], yaw));
        }
        for (int k = 0; k < s.PropsPerSide; k++)
        {
            float t = clear + random.Range(0.05f, 0.95f) * usable;
            var p = corner + along * t + inward * PropFromKerb;
            var position = new Vector3(p.X, s.KerbHeight, p.Y);
            if (NearLightOrStart(plan, placed, position)) continue;
            var kind = (PropKind)random.Range(0, 5);
            // Benches face the road; the rest stand square to the kerb.
            plan.Add(new StreetProp(kind, position, yaw));
        }
    }

    static void Promenade(CityPlan plan, ref PlanRandom random)
    {
        var s = plan.Settings;
        var walk = plan.Waterfront.Promenade;
        float railing = walk.MaxZ - LightFromKerb;
        for (float x = walk.MinX + s.LightSpacing * 0.5f; x < walk.MaxX; x += s.LightSpacing)
        {
            plan.Add(new StreetLight(new Vector3(x, s.KerbHeight, railing), 180f));
            if (random.Chance(0.7f)) plan.Add(new StreetProp(PropKind.Bench, new Vector3(x + s.LightSpacing * 0.5f, s.KerbHeight, railing - 0.9f), 0f));
        }
    }

    /// <summary>Lights of other sides keep their corner clearance, so only this side's can stand in a prop's way.</summary>
    static bool NearLightOrStart(CityPlan plan, ReadOnlySpan<Vector3> lights, Vector3 p)
    {
        foreach (var l in lights)
            if (Vector3.DistanceSquared(l, p) < 2.2f * 2.2f) return true;
        foreach (var start in plan.StartPoints)
            if (Vector3.DistanceSquared(start.Position, p) < StartClearance * StartClearance) return true;
        return false;
    }
}
