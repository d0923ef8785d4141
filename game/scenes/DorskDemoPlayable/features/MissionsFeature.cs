using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.City;
using Dorsk.Game.Shell.Hud;
using Dorsk.Kits;

namespace Dorsk.Game.Scenes;

/// <summary>
/// The arena missions of the district: one mission per arena level, placed from the city plan (a park, a street
/// crossing, the cage), with its marker, its dome, its waves of spawn points and its countdown; the mission manager
/// that shows the selected level; the mission and result screens; the closing cut-scene's camera move.
/// </summary>
public sealed class MissionsFeature : IPlayableFeature
{
    public const string ManagerName = "Mission Manager";

    public void Build(PlayableContext context)
    {
        var hub = context.Hub;
        ResultPanels.Build(context.Hud.Transform, hub);
        ClosingCutScene(hub);
        var places = ArenaPlaces.From(context.Plan);
        var root = new SceneObject(ManagerName);
        root.SetActive(false);
        var manager = root.Add<MissionManager>();
        var arenas = new SceneObject?[ArenaLevels.All.Length];
        for (int i = 0; i < ArenaLevels.All.Length; i++)
        {
            var level = ArenaLevels.All[i];
            var (arena, marker) = places[i];
            var mission = ArenaMissionBuilder.Build(level, i, arena, marker, root.Transform);
            manager.mission_selected.Add(mission);
            if (!level.Cage) arenas[i] = ArenaMissionBuilder.Barriers(arena, i);
        }
        var current = new SceneObject("Current Arena").Add<CurrentArena>();
        current.arena_missions = arenas;
        root.SetActive(true);
    }

    /// <summary>A camera that circles the arena for four seconds once its last enemy is down.</summary>
    static void ClosingCutScene(GameLoader hub)
    {
        var root = new SceneObject("Closing Cut Scene");
        root.SetActive(false);
        root.Add<ClosingShot>();
        var camera = new SceneObject("Cut Scene Camera", root.Transform).Add<Camera>();
        camera.Depth = 5f;
        camera.FieldOfView = 55f;
        var timeline = new Timeline();
        var track = timeline.AddTransform(camera.Transform, local: true);
        Vector3[] path = [new(11f, 3.5f, -11f), new(13f, 5f, 4f), new(2f, 6.5f, 14f), new(-10f, 5.5f, 9f)];
        for (int k = 0; k < path.Length; k++) track.Pose(k * 1.4f, path[k], LookAtCentre(path[k]));
        var director = root.Add<TimelineDirector>();
        director.timeline = timeline;
        hub.cutsceneObjects = root;
        hub.timeline = director;
    }

    static Vector3 LookAtCentre(Vector3 from)
    {
        var to = new Vector3(0f, 1.2f, 0f) - from;
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        return new Vector3(pitch, yaw, 0f);
    }
}

/// <summary>Where the arena levels stand in a district: the first park (or a crossing), the cage, a crossing; each with its marker nearby.</summary>
public static class ArenaPlaces
{
    public static (Vector3 Arena, Vector3 Marker)[] From(CityPlan plan)
    {
        var start = plan.StartPoints.Count > 0 ? plan.StartPoints[0].Position : Vector3.Zero;
        var crossings = plan.Junctions.Select(j => new Vector3(j.X, plan.Settings.KerbHeight, j.Y)).OrderBy(j => Vector3.DistanceSquared(j, start)).ToList();
        if (crossings.Count == 0) crossings.Add(start);
        var park = plan.Blocks.Where(b => b.Kind == BlockKind.Park).Select(b => new Vector3(b.Area.Centre.X, plan.Settings.KerbHeight, b.Area.Centre.Y))
            .DefaultIfEmpty(crossings[^1]).First();
        var near = crossings[0];
        var far = crossings[^1];
        return
        [
            (park, Toward(park, start, 10f)),
            (CageArena.Origin, near + new Vector3(4f, 0f, 4f)),
            (far, Toward(far, start, 12f)),
        ];
    }

    static Vector3 Toward(Vector3 from, Vector3 to, float distance)
    {
        var d = to - from;
        d.Y = 0f;
        return d.LengthSquared() < 1e-4f ? from + new Vector3(distance, 0f, 0f) : from + Vector3.Normalize(d) * distance;
    }
}
