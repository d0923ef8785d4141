namespace Dorsk.Engine;

/// <summary>
/// Every live scene object and template in creation order, components indexed by their concrete type,
/// and engine objects by instance id. Dead entries leave the lists at the end of the frame; queries skip them before that.
/// </summary>
internal sealed class ObjectRegistry
{
    readonly List<SceneObject> _objects = new();
    readonly Dictionary<Type, List<Component>> _byType = new();
    readonly Dictionary<Type, Type[]> _assignableCache = new();
    readonly Dictionary<int, EngineObject> _byId = new();
    bool _dirty;

    public IReadOnlyList<SceneObject> Objects => _objects;

    public void Add(SceneObject o)
    {
        _objects.Add(o);
        Track(o);
    }

    /// <summary>An object was destroyed; it leaves the list at the end of the frame.</summary>
    public void ObjectRemoved() => _dirty = true;

    public void ComponentAdded(Component c)
    {
        var t = c.GetType();
        if (!_byType.TryGetValue(t, out var list))
        {
            list = new List<Component>();
            _byType[t] = list;
            _assignableCache.Clear();
        }
        list.Add(c);
        Track(c);
    }

    readonly List<Asset> _assets = new();

    public IReadOnlyList<Asset> AssetsLoaded => _assets;

    public void AddAsset(Asset a)
    {
        _assets.Add(a);
        Track(a);
    }

    /// <summary>Remembers an engine object for lookups by id within this run.</summary>
    public void Track(EngineObject o) => _byId[o.InstanceId] = o;

    /// <summary>Drops a released object from the id table.</summary>
    public void Forget(EngineObject o) => _byId.Remove(o.InstanceId);

    public EngineObject? FindById(int id) => _byId.TryGetValue(id, out var o) && EngineObject.Exists(o) ? o : null;

    /// <summary>Concrete component types registered so far that are <paramref name="query"/> or derive from it.</summary>
    public Type[] TypesAssignableTo(Type query)
    {
        if (_assignableCache.TryGetValue(query, out var types)) return types;
        types = _byType.Keys.Where(query.IsAssignableFrom).ToArray();
        _assignableCache[query] = types;
        return types;
    }

    public List<Component>? ComponentsOfExactType(Type t) => _byType.TryGetValue(t, out var l) ? l : null;

    public void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        _objects.RemoveAll(static o => o._destroyed);
        foreach (var list in _byType.Values) list.RemoveAll(static c => c._destroyed);
        foreach (var a in _assets)
        {
            if (a._destroyed) _byId.Remove(a.InstanceId);
        }
        _assets.RemoveAll(static a => a._destroyed);
    }

    public void MarkDirty() => _dirty = true;
}
