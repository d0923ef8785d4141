using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>A link to a scene object that finds a lost target again by name: in a loaded scene first, then anywhere.</summary>
[Serializable]
public sealed class Qorix_GameObjectReference : Qorix_TypedReference<SceneObject>
{
    public SceneObject? GameObject
    {
        get => Resolve();
        set => Link(value);
    }

    protected override SceneObject? Search(string name) => ReferenceSearch.SceneObject(name);
}
