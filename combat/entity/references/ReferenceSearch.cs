using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>The search passes of the typed references over the loaded objects of one kind.</summary>
internal static class ReferenceSearch
{
    /// <summary>A scene object by name: first one in a loaded scene, then (when allowed) any loaded one, templates included.</summary>
    public static SceneObject? SceneObject(string name)
    {
        SceneObject? anywhere = null;
        foreach (var obj in World.AllLoadedObjects())
        {
            if (!string.Equals(obj.Name, name, StringComparison.Ordinal)) continue;
            if (Qorix_Utilities.IsInLoadedScene(obj)) return obj;
            anywhere ??= obj;
        }
        return anywhere;
    }

    /// <summary>A component by the name of its object: first one in a loaded scene, then (when allowed) any.</summary>
    public static T? Component<T>(string name, bool anywhereAsFallback) where T : Component
    {
        T? anywhere = null;
        foreach (var c in World.FindAllLoaded<T>())
        {
            if (!string.Equals(c.Object.Name, name, StringComparison.Ordinal)) continue;
            if (Qorix_Utilities.IsInLoadedScene(c.Object)) return c;
            anywhere ??= c;
        }
        return anywhereAsFallback ? anywhere : null;
    }

    /// <summary>An asset of the kind by name, wherever it lives.</summary>
    public static T? Asset<T>(string name) where T : Asset
    {
        foreach (var a in World.FindAllLoadedAssets<T>())
        {
            if (string.Equals(a.Name, name, StringComparison.Ordinal)) return a;
        }
        return null;
    }

    /// <summary>Any engine object by name: scene objects first (in a scene before templates), then assets.</summary>
    public static EngineObject? AnyObject(string name) => SceneObject(name) ?? (EngineObject?)Asset<Asset>(name);
}
