/*
 * Turns the controller's current band into live police. ReleasePatch passes in the hero's
 * position, and three independent steps each check their cap and band, search the spawn points,
 * choose one far enough out, instantiate a template there and enter the result in the controller's
 * list. The choice relies on the search having sorted the points by distance. A step that has no
 * room, template or point ends without stopping the next.
 */
using System.Numerics;
using Dorsk.Engine;

/// <summary>
/// Releases one patch of police for the wanted level: policemen, then one police car, then one helicopter, each from
/// the current band, at spawn points found round the hero. The draws come from the level's own generator.
/// </summary>
internal static class PoliceDispatch
{
    /// <summary>Spawn points are looked for within this distance of the hero.</summary>
    public const float SearchRadius = 200f;

    public static void Release(PoliceWantedLevelController c, WantedProgressionConfiguration band, Vector3 hero)
    {
        Policemen(c, band, hero);
        PoliceCar(c, band, hero);
        Helicopter(c, band, hero);
    }

    static void Policemen(PoliceWantedLevelController c, WantedProgressionConfiguration band, Vector3 hero)
    {
        // The cap is tested once for the patch, not for each officer: with 5 listed and a cap of
        // 6, a patch of 3 goes out whole and leaves 8.
        if (c.currentPoliceAgents.Count >= c.maxAllowedPoliceAgents || band.npcTypes.Length == 0 || band.minQuantity == 0) return;
        var points = Search(c, hero);
        // Equal bounds take no draw, so a fixed quantity leaves the generator's sequence where it
        // was.
        int count = band.minQuantity == band.maxQuantity ? band.minQuantity : c.Random.Range(band.minQuantity, band.maxQuantity);
        for (int i = 0; i < count; i++)
        {
            int k = FirstBeyond(points, hero, c.minimumdistanceFromPlayer);
            if (k < 0) continue;
            var template = c.Random.Pick(band.npcTypes);
            // The points are sorted, so those after k are far enough out too. The index is held to
            // the last one: with 7 points and k = 4, the draws 5, 6 and 7 give 5, 6 and 6.
            var point = points[Math.Min(c.Random.RangeInclusive(k + 1, k + 3), points.Length - 1)];
            var agent = Place(template, point);
            if (agent is null) continue;
            Log.Info(agent.Name);
            agent.SetActive(true);
            c.currentPoliceAgents.Add(agent);
        }
    }

    static void PoliceCar(PoliceWantedLevelController c, WantedProgressionConfiguration band, Vector3 hero)
    {
        if (c.currentPoliceAgentCars.Count >= c.maxAllowedPoliceCars || band.policeCars.Length == 0 || band.minCarsQuantity == 0) return;
        var points = Search(c, hero);
        // With a minimum of 25 the car's point must lie more than 75 from the hero, against 25 for
        // officers and 50 for the helicopter.
        int k = FirstBeyond(points, hero, 3f * c.minimumdistanceFromPlayer);
        if (k < 0) return;
        var point = points[Math.Min(c.Random.RangeInclusive(k, k + 2), points.Length - 1)];
        var template = c.Random.Pick(band.policeCars);
        Log.Error("Police Car Released");
        if (Place(template, point) is { } car) c.currentPoliceAgentCars.Add(car);
    }

    static void Helicopter(PoliceWantedLevelController c, WantedProgressionConfiguration band, Vector3 hero)
    {
        if (c.currentHelisAgents.Count >= c.maxAllowedPoliceHelis || band.choppers.Length == 0 || band.minChopperQuantity == 0) return;
        var points = Search(c, hero);
        int k = FirstBeyond(points, hero, 2f * c.minimumdistanceFromPlayer);
        if (k < 0) return;
        var point = points[Math.Min(c.Random.RangeInclusive(k + 1, k + 2), points.Length - 1)];
        var template = c.Random.Pick(band.choppers);
        Log.Error("Chopper Released");
        if (Place(template, point) is not { } heli) return;
        heli.SetActive(true);
        c.currentHelisAgents.Add(heli);
    }

    /// <summary>The spawn-point colliders round the hero, nearest first; kept in the manager's <c>positions</c>.</summary>
    static PhysicsShape[] Search(PoliceWantedLevelController c, Vector3 hero)
    {
        var found = PhysicsQuery.ShapesInSphere(hero, SearchRadius, c.layersToDetectPoints, TriggerHits.Include);
        // Squared distances sort in the same order as true ones without the square roots;
        // FirstBeyond needs this ascending order.
        found.Sort((a, b) => Vector3.DistanceSquared(a.Object.Transform.Position, hero).CompareTo(Vector3.DistanceSquared(b.Object.Transform.Position, hero)));
        c.positions = found.ToArray();
        return c.positions;
    }

    /// <summary>The first point farther than <paramref name="distance"/> from the hero, or -1.</summary>
    static int FirstBeyond(PhysicsShape[] points, Vector3 hero, float distance)
    {
        for (int i = 0; i < points.Length; i++)
        {
            if (Vector3.Distance(points[i].Object.Transform.Position, hero) > distance) return i;
        }
        return -1;
    }

    static SceneObject? Place(SceneObject? template, PhysicsShape point)
    {
        // A missing template gives null, which the callers skip, so no empty entry reaches the
        // lists from here.
        if (!EngineObject.Exists(template))
        {
            Log.Error("Wanted level: a police template of the band is missing; nothing is released in its place");
            return null;
        }
        var t = point.Object.Transform;
        return SceneObject.Instantiate(template!, t.Position, t.Rotation);
    }
}
