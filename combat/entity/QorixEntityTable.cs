using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The static entity table: one wrapper per registered scene object, iterated in registration order.
/// Entries whose object was destroyed stay until the next prune but read as absent.
/// </summary>
internal sealed class QorixEntityTable
{
    readonly Dictionary<SceneObject, Qorix_IEntity> _byObject = new();
    readonly List<SceneObject> _order = new();

    /// <summary>Registered objects in registration order, destroyed ones included; callers test each.</summary>
    public IReadOnlyList<SceneObject> Objects => _order;

    public int Count => _order.Count;

    /// <summary>Adds the pair unless the object is already a key: the first registration wins.</summary>
    public void Add(SceneObject obj, Qorix_IEntity entity)
    {
        if (!obj || _byObject.ContainsKey(obj)) return;
        _byObject.Add(obj, entity);
        _order.Add(obj);
    }

    /// <summary>The wrapper of a live registered object; none for a destroyed or unknown one.</summary>
    public Qorix_IEntity? Find(SceneObject? obj) =>
        obj && _byObject.TryGetValue(obj!, out var e) ? e : null;

    public bool Contains(SceneObject? obj) => obj && _byObject.ContainsKey(obj!);

    /// <summary>The wrapper at a position of <see cref="Objects"/>, or none when its object is gone.</summary>
    public Qorix_IEntity? At(int index)
    {
        var obj = _order[index];
        return obj ? _byObject[obj] : null;
    }

    public void PruneDestroyed()
    {
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var obj = _order[i];
            if (obj) continue;
            _byObject.Remove(obj);
            _order.RemoveAt(i);
        }
    }
}
