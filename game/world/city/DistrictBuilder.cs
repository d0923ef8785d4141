using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// Builds a district from its plan: the ground and the roads with their paint, the raised blocks with pavements and
/// kerbs, the buildings (one mesh per block, one collider per building), the park, the promenade with its railing,
/// steps and the water, street lights tagged "LightPole", props tagged "SimpleProps", the sun and the walls that keep
/// the hero inside.
/// </summary>
public static class DistrictBuilder
{
    public const string LightPoleTag = "LightPole";
    public const string PropsTag = "SimpleProps";
    public const string WaterTag = "Water";
    public const string SunName = "Directional Light";

    public static District Build(CityPlan plan, CityLook? look = null)
    {
        look ??= CityLook.Default;
        var materials = new CityMaterials(look);
        var root = new SceneObject("District");
        var furniture = new FurnitureMeshes();

        Ground(plan, materials, root);
        var buildings = Buildings(plan, look, materials, root);
        Paint(plan, look, materials, root);
        Parks(plan, materials, root);
        var water = Waterside(plan, materials, root, look);
        var lights = Lights(plan, materials, furniture, root);
        var props = Props(plan, materials, furniture, root);
        Walls(plan, root);
        var sun = Sun(look);
        var starts = new SceneObject[plan.StartPoints.Count];
        for (int i = 0; i < starts.Length; i++)
        {
            var p = plan.StartPoints[i];
            starts[i] = new SceneObject("Start Point " + i, root.Transform);
            starts[i].Transform.SetPositionAndRotation(p.Position + new Vector3(0f, 0.02f, 0f), MathX.Euler(0f, p.Yaw, 0f));
        }
        return new District
        {
            Plan = plan, Materials = materials, Root = root, StartPoints = starts, Water = water, Sun = sun,
            Buildings = buildings, Lights = lights, Props = props,
        };
    }

    /// <summary>One slab of asphalt under everything, and a raised block with its pavement for each block.</summary>
    static void Ground(CityPlan plan, CityMaterials m, SceneObject root)
    {
        var grid = plan.StreetGrid;
        float d = plan.Settings.BackdropDepth;
        Slab("Ground", root, new Vector3(grid.MinX - d, -1f, grid.MinZ - d), new Vector3(grid.MaxX + d, 0f, grid.MaxZ), m.Roads);
        foreach (var block in plan.Blocks)
        {
            var a = block.Area;
            Slab("Block " + block.Column + "," + block.Row, root, new Vector3(a.MinX, -0.5f, a.MinZ), new Vector3(a.MaxX, plan.Settings.KerbHeight, a.MaxZ), m.ConcreteFence);
        }
    }

    static List<SceneObject> Buildings(CityPlan plan, CityLook look, CityMaterials m, SceneObject root)
    {
        var colliders = new List<SceneObject>(plan.Buildings.Count);
        var group = new SceneObject("Buildings", root.Transform);
        var batches = new Dictionary<int, GeometryBatch>();
        for (int i = 0; i < plan.Buildings.Count; i++)
        {
            var b = plan.Buildings[i];
            // Buildings of one block (or one backdrop row) share a mesh: a key per block cell of the grid.
            int key = ChunkOf(plan, b);
            if (!batches.TryGetValue(key, out var batch)) batches[key] = batch = new GeometryBatch(CityMaterials.BuildingSlots);
            BuildingGeometry.Add(batch, b, i, plan.Settings, look);
            var f = b.Footprint;
            var body = new SceneObject("Building " + i, group.Transform);
            body.Transform.Position = new Vector3(f.Centre.X, b.Height * 0.5f, f.Centre.Y);
            body.Add<BoxCollider>().Size = new Vector3(f.Width, b.Height, f.Depth);
            colliders.Add(body);
        }
        foreach (var (key, batch) in batches)
        {
            var chunk = new SceneObject("Facades " + key, group.Transform);
            chunk.Add<MeshFilter>().Mesh = batch.Build("Facades " + key);
            chunk.Add<MeshRenderer>().SharedMaterials = m.BuildingMaterials;
        }
        return colliders;
    }

    /// <summary>A grid cell of one block size: buildings of a block fall in one cell, backdrop rows in cells of their own.</summary>
    static int ChunkOf(CityPlan plan, in Building b)
    {
        var c = b.Footprint.Centre;
        int x = (int)MathF.Floor(c.X / plan.Settings.Pitch) + 64;
        int z = (int)MathF.Floor(c.Y / plan.Settings.Pitch) + 64;
        return (b.Backdrop ? 1 << 20 : 0) | x << 8 | z;
    }

    static void Paint(CityPlan plan, CityLook look, CityMaterials m, SceneObject root)
    {
        var batch = new GeometryBatch(1);
        StreetGeometry.AddMarkings(batch, plan, look);
        var paint = new SceneObject("Road Markings", root.Transform);
        paint.Add<MeshFilter>().Mesh = batch.Build("Road Markings");
        paint.Add<MeshRenderer>().SharedMaterial = m.Markings;
    }

    static void Parks(CityPlan plan, CityMaterials m, SceneObject root)
    {
        float y = plan.Settings.KerbHeight;
        foreach (var block in plan.Blocks)
        {
            if (block.Kind != BlockKind.Park) continue;
            var lawn = block.Area.Shrunk(plan.Settings.PavementWidth);
            var batch = new GeometryBatch(1);
            batch.Flat(0, lawn.MinX, lawn.MinZ, lawn.MaxX, lawn.MaxZ, y + 0.01f, Color.White);
            var grass = new SceneObject("Park Lawn", root.Transform);
            grass.Add<MeshFilter>().Mesh = batch.Build("Park Lawn");
            grass.Add<MeshRenderer>().SharedMaterial = m.Grass;
            var paths = new GeometryBatch(1);
            var c = lawn.Centre;
            paths.Flat(0, lawn.MinX, c.Y - 1.5f, lawn.MaxX, c.Y + 1.5f, y + 0.02f, Color.White);
            paths.Flat(0, c.X - 1.5f, lawn.MinZ, c.X + 1.5f, lawn.MaxZ, y + 0.02f, Color.White);
            var walk = new SceneObject("Park Paths", root.Transform);
            walk.Add<MeshFilter>().Mesh = paths.Build("Park Paths");
            walk.Add<MeshRenderer>().SharedMaterial = m.DesertSand;
        }
        foreach (var t in plan.Trees) CityTrees.Plant(root, t);
    }

    static SceneObject Waterside(CityPlan plan, CityMaterials m, SceneObject root, CityLook look) =>
        Waterfronts.Build(plan, m, root, look);

    static List<SceneObject> Lights(CityPlan plan, CityMaterials m, FurnitureMeshes meshes, SceneObject root)
    {
        var group = new SceneObject("Street Lights", root.Transform);
        var lights = new List<SceneObject>(plan.Lights.Count);
        var materials = new[] { m.Metal, m.Props };
        foreach (var l in plan.Lights)
        {
            var pole = new SceneObject("Light Pole", group.Transform) { Tag = LightPoleTag };
            pole.Transform.SetPositionAndRotation(l.Position, MathX.Euler(0f, l.Yaw, 0f));
            pole.Add<MeshFilter>().Mesh = meshes.Light;
            pole.Add<MeshRenderer>().SharedMaterials = materials;
            var collider = pole.Add<BoxCollider>();
            collider.Size = new Vector3(0.26f, FurnitureMeshes.PoleHeight, 0.26f);
            collider.Center = new Vector3(0f, FurnitureMeshes.PoleHeight * 0.5f, 0f);
            lights.Add(pole);
        }
        return lights;
    }

    /// <summary>Loose props: each a body of its own, put to sleep until something knocks it.</summary>
    static List<SceneObject> Props(CityPlan plan, CityMaterials m, FurnitureMeshes meshes, SceneObject root)
    {
        var group = new SceneObject("Props", root.Transform);
        var props = new List<SceneObject>(plan.Props.Count);
        foreach (var p in plan.Props)
        {
            var prop = new SceneObject(p.Kind.ToString(), group.Transform) { Tag = PropsTag };
            prop.Transform.SetPositionAndRotation(p.Position, MathX.Euler(0f, p.Yaw, 0f));
            prop.Add<MeshFilter>().Mesh = meshes.Prop(p.Kind);
            prop.Add<MeshRenderer>().SharedMaterial = m.Furniture;
            var size = meshes.PropSize(p.Kind);
            var collider = prop.Add<BoxCollider>();
            collider.Size = size;
            collider.Center = new Vector3(0f, size.Y * 0.5f, 0f);
            var body = prop.Add<RigidBody>();
            body.Mass = 15f + size.X * size.Y * size.Z * 60f;
            body.Sleep();
            props.Add(prop);
        }
        return props;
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
