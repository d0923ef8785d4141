namespace Dorsk.Engine;

public sealed partial class SceneObject
{
    /// <summary>Adds a component. On an active object its creation and enable handlers run before this returns.</summary>
    public T Add<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component made by a factory (the component registry uses this for names given by data).</summary>
    public Component Add(Func<Component> factory) => Attach(factory());

    internal Component Attach(Component c)
    {
        if (_destroyed || _destroying)
        {
            Log.Warning($"Cannot add {c.GetType().Name} to the destroyed object '{Name}'");
            return c;
        }
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform");
        c.AttachTo(this);
        _components.Add(c);
        var rt = Runtime.Current;
        rt.Objects.ComponentAdded(c);
        if (c is Behaviour b) rt.Loop.Register(b);
        if (_activeInHierarchy) c.HierarchyActivated();
        return c;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> (class or interface) on this object.</summary>
    public T? Get<T>() where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && list[i].IsLiveForQueries) return t;
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    public bool Has<T>() where T : class => Get<T>() is not null;

    /// <summary>The component, added when missing (a component being destroyed does not count).</summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first live component whose runtime type is exactly <paramref name="type"/> or derives from it.</summary>
    public Component? Get(Type type)
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (type.IsInstanceOfType(list[i]) && list[i].IsLiveForQueries) return list[i];
        }
        return null;
    }

    /// <summary>The first live component whose type name equals <paramref name="typeName"/> exactly (case-sensitive). Looks only at components already present.</summary>
    public Component? GetByTypeName(string typeName)
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsLiveForQueries && string.Equals(list[i].GetType().Name, typeName, StringComparison.Ordinal)) return list[i];
        }
        return null;
    }

    /// <summary>All live components of the type on this object, appended to <paramref name="results"/>.</summary>
    public void GetAll<T>(List<T> results) where T : class
    {
        var list = _components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && list[i].IsLiveForQueries) results.Add(t);
        }
    }

    public List<T> GetAll<T>() where T : class
    {
        var r = new List<T>();
        GetAll(r);
        return r;
    }

    /// <summary>Every live component of the object, transform first.</summary>
    public List<Component> GetAllComponents() => GetAll<Component>();

    /// <summary>This object's component, else the first in its children, depth first in child order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return null;
        var own = Get<T>();
        if (own is not null) return own;
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (!child.IsLiveForQueries) continue;
            if (!includeInactive && !child._activeSelf) continue;
            var found = child.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Components of this object and its descendants, depth first, own object first.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && !IsTemplate) return;
        GetAll(results);
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (!child.IsLiveForQueries) continue;
            if (!includeInactive && !child._activeSelf) continue;
            child.GetAllInChildren(results, includeInactive);
        }
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var r = new List<T>();
        GetAllInChildren(r, includeInactive);
        return r;
    }

    /// <summary>This object's component, else the nearest parent's.</summary>
    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.Object;
            if (!includeInactive && !o._activeInHierarchy && !o.IsTemplate) continue;
            var c = o.Get<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void GetAllInParents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.Object;
            if (!includeInactive && !o._activeInHierarchy && !o.IsTemplate) continue;
            o.GetAll(results);
        }
    }
}
