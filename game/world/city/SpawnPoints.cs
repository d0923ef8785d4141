using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.City;

/// <summary>
/// The city's respawn points: one per street light, prop and parking bay, each an <see cref="ObjectRespawner"/> that
/// takes a pooled copy of its template while its sector is shown. Streamed, they start hidden and are handed to the
/// sector stash; otherwise they take their copies at once.
/// </summary>
internal sealed class SpawnPoints(SceneObject root, List<SceneObject> managed, bool streamed)
{
    public List<SceneObject> Lights(CityPlan plan, CityTemplates templates)
    {
        var group = new SceneObject("Street Lights", root.Transform);
        var made = new List<SceneObject>(plan.Lights.Count);
        foreach (var l in plan.Lights)
            made.Add(Point("Light Pole Point", group, l.Position, l.Yaw, templates.LightPole, ObjectRespawner.RespawnedObjectType.LightPole));
        return made;
    }

    public List<SceneObject> Props(CityPlan plan, CityTemplates templates)
    {
        var group = new SceneObject("Props", root.Transform);
        var made = new List<SceneObject>(plan.Props.Count);
        foreach (var p in plan.Props)
            made.Add(Point(p.Kind + " Point", group, p.Position, p.Yaw, templates.Prop(p.Kind), ObjectRespawner.RespawnedObjectType.SimpleProps));
        return made;
    }

    public List<SceneObject> ParkedCars(CityPlan plan, CityTemplates templates)
    {
        var group = new SceneObject("Parked Cars", root.Transform);
        var made = new List<SceneObject>(plan.ParkingBays.Count);
        for (int i = 0; i < plan.ParkingBays.Count; i++)
        {
            var bay = plan.ParkingBays[i];
            // Two bays in three are taken, the paint by the bay's number.
            if (i % 3 == 2) continue;
            var car = templates.ParkedCars[(i * 7 + i / 3) % templates.ParkedCars.Length];
            made.Add(Point("Parked Car Point", group, bay.Position, bay.Yaw, car, ObjectRespawner.RespawnedObjectType.Vehicles));
        }
        return made;
    }

    SceneObject Point(string name, SceneObject group, Vector3 at, float yaw, SceneObject template, ObjectRespawner.RespawnedObjectType kind)
    {
        var o = new SceneObject(name, group.Transform);
        o.Transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        // Switched on only once it knows its template, since switching on is when it takes its copy.
        o.SetActive(false);
        var r = o.Add<ObjectRespawner>();
        r.ObjectPrefab = template;
        r.ObjectType = kind;
        if (streamed) managed.Add(o);
        else o.SetActive(true);
        return o;
    }
}
