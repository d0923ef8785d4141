namespace Dorsk.Engine;

/// <summary>
/// Shared assets and templates by path ("material/path_mat"). Content code
/// registers them at start-up; game code loads them by path or lists all of a type, ordered by path.
/// </summary>
public sealed class AssetRegistry
{
    readonly SortedDictionary<string, EngineObject> _byPath = new(StringComparer.Ordinal);

    /// <summary>Registers an asset under a path; the asset's name becomes the path's last segment when it has none.</summary>
    public T Register<T>(string path, T asset) where T : EngineObject
    {
        if (asset.Name.Length == 0) asset.Name = LastSegment(path);
        _byPath[path] = asset;
        return asset;
    }

    public bool Remove(string path) => _byPath.Remove(path);

    /// <summary>The asset at exactly this path if it is a <typeparamref name="T"/>; null otherwise.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (_byPath.TryGetValue(path, out var a) && EngineObject.Exists(a) && a is T t) return t;
        return null;
    }

    /// <summary>Every live asset of the type, in path order; optionally only under a folder.</summary>
    public List<T> LoadAll<T>(string folder = "") where T : class
    {
        var result = new List<T>();
        string prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        foreach (var (path, asset) in _byPath)
        {
            if (prefix.Length > 0 && !path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (asset is T t && EngineObject.Exists(asset)) result.Add(t);
        }
        return result;
    }

    /// <summary>The first live asset of the type with exactly this name, in path order.</summary>
    public T? FindByName<T>(string name) where T : EngineObject
    {
        foreach (var asset in _byPath.Values)
        {
            if (asset is T t && EngineObject.Exists(t) && t.Name == name) return t;
        }
        return null;
    }

    public IEnumerable<string> Paths => _byPath.Keys;

    static string LastSegment(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}

/// <summary>Static entry to the current runtime's assets.</summary>
public static class Assets
{
    static AssetRegistry A => Runtime.Current.Assets;

    public static T Register<T>(string path, T asset) where T : EngineObject => A.Register(path, asset);
    public static T? Load<T>(string path) where T : class => A.Load<T>(path);
    public static List<T> LoadAll<T>(string folder = "") where T : class => A.LoadAll<T>(folder);
}
