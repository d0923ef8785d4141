using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Shell.Hud;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The open world's activities in a district: each starts at one of the plan's mission places (a beam to walk or
/// drive into, with its fast-travel point a few metres off) and runs through the nearest other places as checkpoints
/// (a small city's activities share them).
/// </summary>
public static class ActivityBuilder
{
    public const int Checkpoints = 3;
    public static readonly Color Start = new(0.25f, 0.85f, 1f);
    public static readonly Color Checkpoint = new(0.45f, 1f, 0.6f);

    /// <summary>The container of the activities under <paramref name="parent"/>; empty when the plan has too few places.</summary>
    public static SceneObject Build(CityPlan plan, Transform parent, ActivityBar bar)
    {
        var container = new SceneObject("Activities", parent);
        var places = plan.MissionPlaces.Select(p => p.Position).ToList();
        int count = places.Count < 2 ? 0 : Math.Min(ActivityCatalogue.All.Length, places.Count);
        if (count == 0) Log.Warning("ActivityBuilder: the city has too few mission places for an activity; no call will come");
        for (int i = 0; i < count; i++)
        {
            var at = places[i * places.Count / count];
            var route = places.Where(p => p != at).OrderBy(p => Vector3.DistanceSquared(p, at)).Take(Checkpoints).ToList();
            Activity(container.Transform, i, ActivityCatalogue.All[i], at, Order(at, route), bar);
        }
        return container;
    }

    /// <summary>Each next checkpoint is the nearest one left.</summary>
    static List<Vector3> Order(Vector3 from, List<Vector3> points)
    {
        var left = new List<Vector3>(points);
        var ordered = new List<Vector3>(points.Count);
        while (left.Count > 0)
        {
            var next = left.OrderBy(p => Vector3.DistanceSquared(p, from)).First();
            left.Remove(next);
            ordered.Add(next);
            from = next;
        }
        return ordered;
    }

    static void Activity(Transform container, int index, ActivityInfo info, Vector3 at, List<Vector3> route, ActivityBar bar)
    {
        var obj = new SceneObject("Activity " + (index + 1) + " " + info.Name, container);
        obj.SetActive(false);
        var activity = obj.Add<Missions>();
        activity.MissionName = info.Name;
        activity.MissionDiscription = info.Description;
        activity.Reward = info.Reward;
        activity.MissionIndex = index;
        activity.MissionStatus = Missions.Progress.Active;
        float length = 0f;
        var from = at;
        foreach (var p in route)
        {
            length += Vector3.Distance(from, p);
            from = p;
        }
        activity.MissionTimer = ActivityCatalogue.SecondsFor(length);

        var course = obj.Add<ActivityCourse>();
        course.activity = activity;
        course.bar = bar;
        course.start = Gate(obj.Transform, "Activity Start", at, Start, course, 0, 1.6f);
        course.checkpoints = route.Select((p, k) => (SceneObject?)Gate(obj.Transform, "Checkpoint " + (k + 1), p, Checkpoint, course, k + 1, 1.1f)).ToArray();

        var jump = new SceneObject("Jump Point", obj.Transform);
        var toward = route.Count > 0 ? route[0] - at : new Vector3(0f, 0f, 1f);
        toward.Y = 0f;
        toward = toward.LengthSquared() > 1e-4f ? Vector3.Normalize(toward) : new Vector3(0f, 0f, 1f);
        // A few metres back from the start, facing it and the way on.
        var stand = at - toward * 6f;
        jump.Transform.SetPositionAndRotation(stand + new Vector3(0f, 0.1f, 0f), MathX.Euler(0f, MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI, 0f));
        activity.JumpPoint = jump.Transform;
        obj.SetActive(true);
    }

    /// <summary>A glowing beam on a ring that the hero reaches on foot or at the wheel.</summary>
    static SceneObject Gate(Transform parent, string name, Vector3 at, Color colour, ActivityCourse course, int step, float width)
    {
        var gate = new SceneObject(name, parent);
        gate.Transform.Position = at;
        Primitives.Create(PrimitiveShape.Cylinder, gate.Transform, new Vector3(0f, 5f, 0f), new Vector3(width, 5f, width),
            GameMaterials.Transparent(colour.WithAlpha(0.32f), name + " Beam"), name + " Beam");
        Primitives.Create(PrimitiveShape.Cylinder, gate.Transform, new Vector3(0f, 0.05f, 0f), new Vector3(width * 2.4f, 0.05f, width * 2.4f),
            GameMaterials.Glow(colour, name + " Ring"), name + " Ring");
        var trigger = gate.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f, 4f, 4f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        var g = gate.Add<ActivityGate>();
        g.course = course;
        g.step = step;
        gate.Add<Dorsk.Kits.MapPointer>().color = colour;
        gate.Add<Dorsk.Kits.NavigationTarget>().color = colour;
        return gate;
    }
}
