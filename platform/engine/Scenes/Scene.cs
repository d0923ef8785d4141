namespace Dorsk.Engine;

/// <summary>A loaded scene: a name, its build index, and the objects whose <see cref="SceneObject.Scene"/> it is.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the registration order of scene builders; -1 for the scene of objects kept across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The live root objects of this scene, in creation order.</summary>
    public List<SceneObject> GetRootObjects()
    {
        var result = new List<SceneObject>();
        foreach (var o in Runtime.Current.Objects.Objects)
        {
            if (o.IsLiveForQueries && ReferenceEquals(o.Scene, this) && o.Transform.Parent is null) result.Add(o);
        }
        return result;
    }

    public override string ToString() => Name;
}

public enum SceneLoadMode
{
    /// <summary>Every object not kept across loads is destroyed before the new scene is built.</summary>
    Single,
    Additive,
}

/// <summary>Progress of a scene load spread over a few frames, polled by loading screens.</summary>
public sealed class SceneLoadProgress
{
    internal SceneLoadProgress(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the name was not registered; nothing is loaded then.</summary>
    public bool Succeeded { get; internal set; } = true;
}
