using System.Numerics;

namespace Dorsk.Game.City;

/// <summary>
/// The places other parts of the game put things on: hook points on roofs and walls, police spawn points along the
/// streets, mission places in every quarter, the arena's square, and the bays of the car parks.
/// </summary>
internal static class PlacesPlanner
{
    const float ParapetTop = 0.9f;

    public static void Plan(CityPlan plan, PlanRandom random)
    {
        Anchors(plan);
        Police(plan);
        Missions(plan, random);
        Arena(plan);
        Parking(plan);
    }

    static void Anchors(CityPlan plan)
    {
        var s = plan.Settings;
        for (int i = 0; i < plan.Buildings.Count; i++)
        {
            var b = plan.Buildings[i];
            if (b.Backdrop || b.Height < s.RoofAnchorsFrom) continue;
            var f = b.Footprint;
            float top = b.Height + ParapetTop;
            const float inset = 0.15f;
            plan.Add(new HookAnchor(new Vector3(f.MinX + inset, top, f.MinZ + inset), Vector3.UnitY, AnchorKind.Rooftop, i));
            plan.Add(new HookAnchor(new Vector3(f.MaxX - inset, top, f.MinZ + inset), Vector3.UnitY, AnchorKind.Rooftop, i));
            plan.Add(new HookAnchor(new Vector3(f.MaxX - inset, top, f.MaxZ - inset), Vector3.UnitY, AnchorKind.Rooftop, i));
            plan.Add(new HookAnchor(new Vector3(f.MinX + inset, top, f.MaxZ - inset), Vector3.UnitY, AnchorKind.Rooftop, i));
            if (b.Height < s.WallAnchorsFrom) continue;
            var c = f.Centre;
            Span<(Vector3 At, Vector3 Out)> faces =
            [
                (new(c.X, 0f, f.MinZ), -Vector3.UnitZ), (new(f.MaxX, 0f, c.Y), Vector3.UnitX),
                (new(c.X, 0f, f.MaxZ), Vector3.UnitZ), (new(f.MinX, 0f, c.Y), -Vector3.UnitX),
            ];
            for (float y = s.WallAnchorSpacing; y < b.Height - 4f; y += s.WallAnchorSpacing)
                foreach (var (at, n) in faces) plan.Add(new HookAnchor(at + n * 0.1f + Vector3.UnitY * y, n, AnchorKind.Wall, i));
        }
    }

    /// <summary>Every few blocks along every street, on the pavement of the block to the street's east or north, facing along it.</summary>
    static void Police(CityPlan plan)
    {
        var s = plan.Settings;
        float fromKerb = s.PavementWidth * 0.5f;
        int every = Math.Max(1, s.BlocksPerPoliceSpawn);
        foreach (var block in plan.Blocks)
        {
            var a = block.Area;
            var c = a.Centre;
            if ((block.Column + block.Row) % every == 0)
                plan.Add(new PoliceSpawnPoint(new Vector3(a.MinX + fromKerb, s.KerbHeight, c.Y), 0f));
            if ((block.Column + block.Row + 1) % every == 0)
                plan.Add(new PoliceSpawnPoint(new Vector3(c.X, s.KerbHeight, a.MinZ + fromKerb), 90f));
        }
    }

    /// <summary>A few places in each quarter, on the pavement in the middle of a block's side, clear of lights and props.</summary>
    static void Missions(CityPlan plan, PlanRandom random)
    {
        var s = plan.Settings;
        foreach (var quarter in Enum.GetValues<CityQuarter>())
        {
            var places = new List<Vector3>();
            foreach (var b in plan.Blocks)
            {
                if (b.Kind is not (BlockKind.Buildings or BlockKind.Plaza)) continue;
                // The south side's pavement, a few metres off the middle so it keeps clear of a light.
                var a = b.Area;
                var p = new Vector3(a.Centre.X + 4.5f, s.KerbHeight, a.MinZ + s.PavementWidth * 0.55f);
                if (plan.QuarterOf(new Vector2(p.X, p.Z)) == quarter) places.Add(p);
            }
            for (int k = 0; k < s.MissionPlacesPerQuarter && places.Count > 0; k++)
            {
                int at = random.Range(0, places.Count);
                plan.Add(new MissionPlace(places[at], 90f, quarter));
                places[at] = places[^1];
                places.RemoveAt(places.Count - 1);
            }
        }
    }

    /// <summary>The square nearest the middle; without one, the park's lawn.</summary>
    static void Arena(CityPlan plan)
    {
        var s = plan.Settings;
        CityBlock? best = null;
        foreach (var kind in new[] { BlockKind.Plaza, BlockKind.Park })
        {
            foreach (var b in plan.Blocks)
                if (b.Kind == kind && (best is null || b.Area.Centre.Length() < best.Value.Area.Centre.Length())) best = b;
            if (best is not null) break;
        }
        if (best is not { } block) return;
        var area = block.Area.Shrunk(s.PavementWidth);
        plan.Arena = new ArenaPlace(area, new Vector3(area.Centre.X, s.KerbHeight, area.Centre.Y));
    }

    /// <summary>Rows of bays facing each other across an aisle, filling each car park.</summary>
    static void Parking(CityPlan plan)
    {
        var s = plan.Settings;
        const float bay = 2.8f, depth = 5.4f, aisle = 6.5f;
        foreach (var block in plan.Blocks)
        {
            if (block.Kind != BlockKind.Parking) continue;
            var a = block.Area.Shrunk(s.PavementWidth + 1f);
            for (float z = a.MinZ; z + 2f * depth + aisle <= a.MaxZ + 0.01f; z += 2f * depth + aisle)
                for (float x = a.MinX + bay * 0.5f; x <= a.MaxX - bay * 0.5f; x += bay)
                {
                    plan.Add(new ParkingBay(new Vector3(x, s.KerbHeight, z + depth * 0.5f), 0f));
                    plan.Add(new ParkingBay(new Vector3(x, s.KerbHeight, z + depth * 1.5f + aisle), 180f));
                }
        }
    }
}
