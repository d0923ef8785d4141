using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>
    /// Objects carrying a controller, then a state manager, then a weapon pick-up, each listed once, inactive ones
    /// and templates included; only those in a loaded scene unless <paramref name="GetObjectsNotInScene"/>.
    /// </summary>
    public static List<SceneObject> GetAllQorixObjects(bool GetObjectsNotInScene)
    {
        var result = new List<SceneObject>();
        var seen = new HashSet<SceneObject>();
        Collect(World.FindAllLoaded<Qorix_Controller>(), result, seen, GetObjectsNotInScene);
        Collect(World.FindAllLoaded<Qorix_StateManager>(), result, seen, GetObjectsNotInScene);
        Collect(World.FindAllLoaded<Qorix_WeaponPickUp>(), result, seen, GetObjectsNotInScene);
        return result;
    }

    static void Collect<T>(List<T> components, List<SceneObject> into, HashSet<SceneObject> seen, bool includeNotInScene) where T : Component
    {
        foreach (var c in components)
        {
            var obj = c.Object;
            if (!seen.Add(obj)) continue;
            if (includeNotInScene || IsInLoadedScene(obj)) into.Add(obj);
        }
    }

    /// <summary>Every loaded scene object, inactive ones included, without hide flags and in a loaded scene.</summary>
    public static List<SceneObject> GetAllObjectsInScene()
    {
        var result = new List<SceneObject>();
        foreach (var obj in World.AllLoadedObjects())
        {
            if (obj.HideFlags == HideFlags.None && IsInLoadedScene(obj)) result.Add(obj);
        }
        return result;
    }

    /// <summary>All active objects with the engine tag; an empty list for an unknown or missing tag.</summary>
    public static List<SceneObject> GetAllObjectsWithTag(string? Tag) => Tag is null ? new List<SceneObject>() : World.FindAllWithTag(Tag);

    /// <summary>An object belongs to a loaded scene when its scene has a name (templates have none).</summary>
    internal static bool IsInLoadedScene(SceneObject obj) => obj.Scene is { IsLoaded: true } scene && scene.Name.Length > 0;

    /// <summary>The scene's main camera, or none.</summary>
    internal static Camera? FindMainCamera() => Camera.Main;
}
