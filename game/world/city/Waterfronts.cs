using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The north edge of a district: a stone promenade with a railing, steps down into the harbour, and the water, whose
/// trigger is tagged "Water" with its object at the surface (the height swimmers float at).
/// </summary>
internal static class Waterfronts
{
    const float StepsWidth = 4f;
    const float Bed = 6f;

    public static SceneObject Build(CityPlan plan, CityMaterials m, SceneObject root, CityLook look)
    {
        var front = plan.Waterfront;
        var s = plan.Settings;
        var walk = front.Promenade;
        float bed = front.Level - Bed;
        DistrictBuilder.Slab("Promenade", root, new Vector3(walk.MinX, bed, walk.MinZ), new Vector3(walk.MaxX, s.KerbHeight, walk.MaxZ), m.ConcreteFence);
        float stepsX = walk.Centre.X;
        Railing(root, walk, stepsX, s.KerbHeight, look, m);
        Steps(root, walk, stepsX, s.KerbHeight, front.Level, m);

        var water = front.Water;
        DistrictBuilder.Slab("Harbour Bed", root, new Vector3(water.MinX, bed - 1f, water.MinZ), new Vector3(water.MaxX, bed, water.MaxZ), m.DesertSand);
        var surface = new GeometryBatch(1);
        surface.Flat(0, water.MinX, water.MinZ, water.MaxX, water.MaxZ, 0f, Color.White);
        var obj = new SceneObject("Water", root.Transform) { Tag = DistrictBuilder.WaterTag };
        obj.Transform.Position = new Vector3(0f, front.Level, 0f);
        obj.Add<MeshFilter>().Mesh = surface.Build("Water Surface");
        obj.Add<MeshRenderer>().SharedMaterial = m.Water;
        var trigger = obj.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(water.Width, Bed, water.Depth);
        trigger.Center = new Vector3(water.Centre.X, -Bed * 0.5f, water.Centre.Y);
        return obj;
    }

    /// <summary>Posts and a rail along the water's edge, open where the steps go down; a low wall keeps walkers in.</summary>
    static void Railing(SceneObject root, PlanRect walk, float gapX, float y, CityLook look, CityMaterials m)
    {
        var batch = new GeometryBatch(1);
        float z = walk.MaxZ - 0.15f;
        float gapFrom = gapX - StepsWidth * 0.5f, gapTo = gapX + StepsWidth * 0.5f;
        foreach (var (from, to) in new[] { (walk.MinX, gapFrom), (gapTo, walk.MaxX) })
        {
            batch.Box(0, new Vector3(from, y + 0.95f, z - 0.05f), new Vector3(to, y + 1.05f, z + 0.05f), look.Metal);
            batch.Box(0, new Vector3(from, y + 0.5f, z - 0.03f), new Vector3(to, y + 0.56f, z + 0.03f), look.Metal);
            for (float x = from + 0.05f; x < to; x += 2f)
                batch.Box(0, new Vector3(x - 0.05f, y, z - 0.05f), new Vector3(x + 0.05f, y + 1.05f, z + 0.05f), look.Metal);
            var stop = new SceneObject("Railing", root.Transform);
            stop.Transform.Position = new Vector3((from + to) * 0.5f, y + 0.55f, z);
            stop.Add<BoxCollider>().Size = new Vector3(to - from, 1.1f, 0.2f);
        }
        var rail = new SceneObject("Railing Posts", root.Transform);
        rail.Add<MeshFilter>().Mesh = batch.Build("Railing");
        rail.Add<MeshRenderer>().SharedMaterial = m.Furniture;
    }

    /// <summary>Stone steps from the promenade down under the water, so a swimmer can climb out.</summary>
    static void Steps(SceneObject root, PlanRect walk, float x, float top, float level, CityMaterials m)
    {
        const int count = 9;
        const float run = 0.45f;
        float bottom = level - 0.9f;
        float rise = (top - bottom) / count;
        for (int i = 0; i < count; i++)
        {
            float z0 = walk.MaxZ + i * run;
            float h = top - (i + 1) * rise;
            DistrictBuilder.Slab("Harbour Step " + i, root, new Vector3(x - StepsWidth * 0.5f, level - Bed, z0), new Vector3(x + StepsWidth * 0.5f, h, z0 + run), m.ConcreteFence);
        }
    }
}
