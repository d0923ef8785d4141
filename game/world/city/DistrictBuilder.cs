using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Sectors;

namespace Dorsk.Game.City;

/// <summary>
/// Builds a city from its plan, sector by sector: the ground and the roads with their paint, the raised blocks with
/// pavements and kerbs, the buildings (a collider each; far facades per sector, full facades per sector when it is
/// near), the parks, the promenade with its railing, steps and the water, spawn points for pooled street lights
/// ("LightPole"), props ("SimpleProps") and parked cars, the police spawn points, the sun and the walls that keep the
/// hero inside. Streamed, the full facades and the spawn points start hidden for the sector stash to show; otherwise
/// everything is shown at once.
/// </summary>
public static class DistrictBuilder
{
    public const string LightPoleTag = "LightPole";
    public const string PropsTag = "SimpleProps";
    public const string WaterTag = "Water";
    public const string SunName = "Directional Light";
    public const string PoliceSpawnName = "Police Spawn Point";

    public static District Build(CityPlan plan, CityLook? look = null, bool streamed = false)
    {
        look ??= CityLook.Default;
        var materials = new CityMaterials(look);
        var root = new SceneObject("District");
        var furniture = new FurnitureMeshes();
        var grid = CitySectors.For(plan);
        var managed = new List<SceneObject>();

        Ground(plan, grid, materials, root);
        var (buildings, details, ledger) = Buildings(plan, grid, look, materials, root, managed);
        Paint(plan, grid, look, materials, root);
        Parks(plan, look, materials, root);
        var water = Waterfronts.Build(plan, materials, root, look);
        var pools = PoolManager.instance ?? new SceneObject("PoolManager").Add<PoolManager>();
        var templates = new CityTemplates(materials, furniture);
        templates.WarmPools(pools, streamed ? 400 : 0, streamed ? 120 : 0, streamed ? 30 : 0);
        var points = new SpawnPoints(root, managed, streamed);
        var lights = points.Lights(plan, templates);
        var props = points.Props(plan, templates);
        var cars = points.ParkedCars(plan, templates);
        var police = PoliceSpawns(plan, root);
        Walls(plan, root);
        var sun = Sun(look);
        var starts = new SceneObject[plan.StartPoints.Count];
        for (int i = 0; i < starts.Length; i++)
        {
            var p = plan.StartPoints[i];
            starts[i] = new SceneObject("Start Point " + i, root.Transform);
            starts[i].Transform.SetPositionAndRotation(p.Position + new Vector3(0f, 0.02f, 0f), MathX.Euler(0f, p.Yaw, 0f));
        }
        if (!streamed)
        {
            foreach (var d in details) d.Object.SetActive(true);
        }
        return new District
        {
            Plan = plan, Materials = materials, Root = root, StartPoints = starts, Water = water, Sun = sun,
            Buildings = buildings, Lights = lights, Props = props, ParkedCars = cars, PoliceSpawnPoints = police,
            Sectors = grid, Managed = managed, Details = details, DetailLedger = ledger, Templates = templates,
        };
    }

    /// <summary>The pavements' stone under the sun, a shade below their material's colour so a lit top does not glare.</summary>
    static readonly Color PavementShade = new(0.82f, 0.82f, 0.82f);

    /// <summary>One slab of asphalt under everything, and for each block a collider with its pavement and kerbs drawn by sector.</summary>
    static void Ground(CityPlan plan, SectorGrid grid, CityMaterials m, SceneObject root)
    {
        var built = CitySectors.Built(plan);
        var ground = Slab("Ground", root, new Vector3(built.MinX, -1f, built.MinZ), new Vector3(built.MaxX, 0f, plan.StreetGrid.MaxZ), m.Roads);
        ground.Get<MeshRenderer>()!.Enabled = false;
        var roads = new SectorBatches(grid, 1);
        float top = plan.Settings.KerbHeight;
        // The asphalt is drawn in sector squares so the far ground culls like the rest.
        for (int id = 0; id < grid.Count; id++)
        {
            var c = grid.Centre(id);
            float h = grid.SectorSize * 0.5f;
            float x0 = MathF.Max(c.X - h, built.MinX), x1 = MathF.Min(c.X + h, built.MaxX);
            float z0 = MathF.Max(c.Z - h, built.MinZ), z1 = MathF.Min(c.Z + h, plan.StreetGrid.MaxZ);
            if (x1 > x0 && z1 > z0) roads.OfSector(id).Flat(0, x0, z0, x1, z1, 0f, Color.White);
        }
        roads.Build(root.Transform, "Asphalt", [m.Roads]);
        var blocks = new SectorBatches(grid, 1);
        var colliders = new BuildingColliders(plan.Blocks.Count);
        for (int i = 0; i < plan.Blocks.Count; i++)
        {
            var a = plan.Blocks[i].Area;
            blocks.At(a.Centre.X, a.Centre.Y).Box(0, new Vector3(a.MinX, -0.5f, a.MinZ), new Vector3(a.MaxX, top, a.MaxZ), PavementShade);
            colliders.Add(blocks.SectorOf(a.Centre.X, a.Centre.Y), i, new Vector3(a.Centre.X, (top - 0.5f) * 0.5f, a.Centre.Y), new Vector3(a.Width, top + 0.5f, a.Depth));
        }
        colliders.Build(root.Transform, "Block Colliders");
        blocks.Build(root.Transform, "Pavements", [m.ConcreteFence]);
    }

    static (BuildingColliders Colliders, List<SectorDetail> Details, DetailLedger Ledger) Buildings(CityPlan plan, SectorGrid grid, CityLook look, CityMaterials m, SceneObject root, List<SceneObject> managed)
    {
        var group = new SceneObject("Buildings", root.Transform);
        var far = new SectorBatches(grid, FarFacades.Slots);
        var details = new Dictionary<int, SectorDetail>();
        var detailMaterials = m.BuildingMaterials;
        var ledger = new DetailLedger();
        var colliders = new BuildingColliders(plan.Buildings.Count);
        for (int i = 0; i < plan.Buildings.Count; i++)
        {
            var b = plan.Buildings[i];
            var f = b.Footprint;
            int sector = grid.SectorOf(new Vector3(f.Centre.X, 0f, f.Centre.Y));
            FarFacades.Add(far.OfSector(sector, FarFacades.Vertices), b, i, plan.Settings, look);
            if (!details.TryGetValue(sector, out var detail))
            {
                var o = new SceneObject("Sector " + sector, group.Transform);
                o.Transform.Position = grid.Centre(sector);
                o.SetActive(false);
                detail = o.Add<SectorDetail>();
                detail.Ledger = ledger;
                detail.Plan = plan;
                detail.Look = look;
                detail.Materials = detailMaterials;
                details[sector] = detail;
                managed.Add(o);
            }
            detail.Buildings.Add(i);
            colliders.Add(sector, i, new Vector3(f.Centre.X, b.Height * 0.5f, f.Centre.Y), new Vector3(f.Width, b.Height, f.Depth));
        }
        colliders.Build(group.Transform, "Building Colliders");
        var farGroup = new SceneObject("Far Facades", root.Transform);
        foreach (var r in far.Build(farGroup.Transform, "Far Facades", m.FarMaterials))
        {
            int sector = grid.SectorOf(r.Object.Get<MeshFilter>()!.Mesh!.Bounds.Center with { Y = 0f });
            if (details.TryGetValue(sector, out var d)) d.Far.Add(r);
        }
        return (colliders, [.. details.Values], ledger);
    }

    static void Paint(CityPlan plan, SectorGrid grid, CityLook look, CityMaterials m, SceneObject root)
    {
        var batches = new SectorBatches(grid, 1);
        StreetGeometry.AddMarkings(batches, plan, look);
        batches.Build(root.Transform, "Road Markings", [m.Markings]);
    }

    static void Parks(CityPlan plan, CityLook look, CityMaterials m, SceneObject root)
    {
        float y = plan.Settings.KerbHeight;
        foreach (var block in plan.Blocks)
        {
            if (block.Kind is BlockKind.Buildings) continue;
            var lawn = block.Area.Shrunk(plan.Settings.PavementWidth);
            var c = lawn.Centre;
            var batch = new GeometryBatch(1);
            batch.Flat(0, lawn.MinX, lawn.MinZ, lawn.MaxX, lawn.MaxZ, y + 0.01f, Color.White);
            var surface = block.Kind switch { BlockKind.Park => m.Grass, BlockKind.Plaza => m.DesertSand, _ => m.Roads };
            var ground = new SceneObject(block.Kind + " Ground", root.Transform);
            ground.Add<MeshFilter>().Mesh = batch.Build(block.Kind + " Ground");
            ground.Add<MeshRenderer>().SharedMaterial = surface;
            var paths = new GeometryBatch(1);
            if (block.Kind == BlockKind.Park)
            {
                paths.Flat(0, lawn.MinX, c.Y - 1.5f, lawn.MaxX, c.Y + 1.5f, y + 0.02f, Color.White);
                paths.Flat(0, c.X - 1.5f, lawn.MinZ, c.X + 1.5f, lawn.MaxZ, y + 0.02f, Color.White);
            }
            else if (block.Kind == BlockKind.Plaza)
            {
                // Paving squares and a raised round bed in the middle.
                for (float x = lawn.MinX + 4f; x < lawn.MaxX - 1f; x += 6f) paths.Flat(0, x, lawn.MinZ, x + 0.25f, lawn.MaxZ, y + 0.02f, Color.White);
                for (float z = lawn.MinZ + 4f; z < lawn.MaxZ - 1f; z += 6f) paths.Flat(0, lawn.MinX, z, lawn.MaxX, z + 0.25f, y + 0.02f, Color.White);
            }
            else
            {
                foreach (var bay in plan.ParkingBays)
                {
                    if (!lawn.Contains(bay.Position.X, bay.Position.Z)) continue;
                    paths.Flat(0, bay.Position.X - 1.4f, bay.Position.Z - 2.6f, bay.Position.X - 1.28f, bay.Position.Z + 2.6f, y + 0.02f, look.Marking);
                }
            }
            if (paths.IsEmpty) continue;
            var walk = new SceneObject(block.Kind + " Paths", root.Transform);
            walk.Add<MeshFilter>().Mesh = paths.Build(block.Kind + " Paths");
            walk.Add<MeshRenderer>().SharedMaterial = block.Kind == BlockKind.Park ? m.DesertSand : m.Markings;
        }
        foreach (var t in plan.Trees) CityTrees.Plant(root, t);
    }

    /// <summary>
    /// Where the wanted level's police appear: small colliders on the police layer, found by overlap queries round the
    /// hero. Their layer collides with nothing and they sit in the pavement, so nothing that moves meets them and a step
    /// never looks at them: a city of any size pays nothing for them.
    /// </summary>
    static List<SceneObject> PoliceSpawns(CityPlan plan, SceneObject root)
    {
        for (int layer = 0; layer < Layers.Count; layer++) PhysicsSettings.SetLayersCollide(CityLayers.PoliceSpawnPoints, layer, false);
        var group = new SceneObject("Police Spawn Points", root.Transform);
        var points = new List<SceneObject>(plan.PoliceSpawnPoints.Count);
        foreach (var p in plan.PoliceSpawnPoints)
        {
            var o = new SceneObject(PoliceSpawnName, group.Transform) { Layer = CityLayers.PoliceSpawnPoints };
            o.Transform.SetPositionAndRotation(p.Position, MathX.Euler(0f, p.Yaw, 0f));
            var marker = o.Add<BoxCollider>();
            marker.Size = new Vector3(0.2f, 0.1f, 0.2f);
            marker.Center = new Vector3(0f, -0.1f, 0f);
            points.Add(o);
        }
        return points;
    }

    /// <summary>Invisible walls round the play area.</summary>
    static void Walls(CityPlan plan, SceneObject root)
    {
        var a = plan.PlayArea;
        const float h = 40f, t = 1f;
        Wall(root, new Vector3(a.MinX - t, -8f, a.MinZ - t), new Vector3(a.MaxX + t, h, a.MinZ));
        Wall(root, new Vector3(a.MinX - t, -8f, a.MaxZ), new Vector3(a.MaxX + t, h, a.MaxZ + t));
        Wall(root, new Vector3(a.MinX - t, -8f, a.MinZ), new Vector3(a.MinX, h, a.MaxZ));
        Wall(root, new Vector3(a.MaxX, -8f, a.MinZ), new Vector3(a.MaxX + t, h, a.MaxZ));
    }

    static void Wall(SceneObject root, Vector3 min, Vector3 max)
    {
        var wall = new SceneObject("Boundary", root.Transform);
        wall.Transform.Position = (min + max) * 0.5f;
        wall.Add<BoxCollider>().Size = max - min;
    }

    static SceneObject Sun(CityLook look)
    {
        var sun = new SceneObject(SunName).Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = look.Sun;
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = MathX.Euler(58f, -35f, 0f);
        return sun.Object;
    }

    /// <summary>A box of a material between two corners, with its collider.</summary>
    internal static SceneObject Slab(string name, SceneObject root, Vector3 min, Vector3 max, Material material)
    {
        var slab = Primitives.Create(PrimitiveShape.Cube, name, material, root.Transform);
        slab.Transform.Position = (min + max) * 0.5f;
        slab.Transform.LocalScale = max - min;
        slab.Add<BoxCollider>();
        return slab;
    }
}
