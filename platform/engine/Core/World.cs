namespace Dorsk.Engine;

/// <summary>Scene-wide queries over the loaded objects.</summary>
public static class World
{
    static ObjectRegistry Registry => Runtime.Current.Objects;

    /// <summary>The first active object with exactly this name (names may hold any character, including '*' and '/').</summary>
    public static SceneObject? FindObject(string name)
    {
        var list = Registry.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.ActiveInHierarchy && o.IsLiveForQueries && string.Equals(o.Name, name, StringComparison.Ordinal)) return o;
        }
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        var list = Registry.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.ActiveInHierarchy && o.IsLiveForQueries && o.CompareTag(tag)) return o;
        }
        return null;
    }

    /// <summary>All active objects with this tag; an unknown tag gives an empty list.</summary>
    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var result = new List<SceneObject>();
        var list = Registry.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o.ActiveInHierarchy && o.IsLiveForQueries && o.CompareTag(tag)) result.Add(o);
        }
        return result;
    }

    /// <summary>The first component of the type on an active object; behaviours must also be enabled.</summary>
    public static T? FindFirst<T>() where T : class
    {
        T? best = null;
        int bestId = int.MaxValue;
        var reg = Registry;
        foreach (var type in reg.TypesAssignableTo(typeof(T)))
        {
            var list = reg.ComponentsOfExactType(type)!;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (IsActiveComponent(c))
                {
                    // Several concrete types: the one created first wins, as one list in creation order would give.
                    if (c.InstanceId < bestId)
                    {
                        best = (T)(object)c;
                        bestId = c.InstanceId;
                    }
                    break;
                }
            }
        }
        return best;
    }

    /// <summary>Every component of the type on active objects (behaviours enabled), in creation order.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var result = new List<Component>();
        Collect(typeof(T), result, activeOnly: true, templates: false);
        return result.ConvertAll(static c => (T)(object)c);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) like <see cref="FindAll{T}()"/>, without allocating once the list has grown.</summary>
    public static void FindAll<T>(List<T> results) where T : class
    {
        results.Clear();
        var reg = Registry;
        var types = reg.TypesAssignableTo(typeof(T));
        foreach (var type in types)
        {
            var list = reg.ComponentsOfExactType(type)!;
            for (int i = 0; i < list.Count; i++)
            {
                if (IsActiveComponent(list[i])) results.Add((T)(object)list[i]);
            }
        }
        if (types.Length > 1) results.Sort(CreationOrder<T>.Instance);
    }

    sealed class CreationOrder<T> : IComparer<T>
    {
        public static readonly CreationOrder<T> Instance = new();

        public int Compare(T? a, T? b) => ((EngineObject)(object)a!).InstanceId.CompareTo(((EngineObject)(object)b!).InstanceId);
    }

    /// <summary>
    /// Every loaded component of the type, inactive ones and templates outside any scene included, in creation order.
    /// </summary>
    public static List<T> FindAllLoaded<T>() where T : class
    {
        var result = new List<Component>();
        Collect(typeof(T), result, activeOnly: false, templates: true);
        return result.ConvertAll(static c => (T)(object)c);
    }

    /// <summary>Every loaded scene object, inactive ones and templates included, in creation order.</summary>
    public static List<SceneObject> AllLoadedObjects()
    {
        var result = new List<SceneObject>();
        var list = Registry.Objects;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsLiveForQueries) result.Add(list[i]);
        }
        return result;
    }

    /// <summary>Every live asset of the type (materials, textures, clips...), in creation order.</summary>
    public static List<T> FindAllLoadedAssets<T>() where T : Asset
    {
        var result = new List<T>();
        foreach (var a in Registry.AssetsLoaded)
        {
            if (a is T t && !t._destroyed) result.Add(t);
        }
        return result;
    }

    /// <summary>An engine object of this run by its instance id, or null.</summary>
    public static EngineObject? FindById(int instanceId) => Registry.FindById(instanceId);

    static bool IsActiveComponent(Component c) =>
        c.IsLiveForQueries && c.Object.ActiveInHierarchy && (c is not Behaviour b || b.Enabled);

    static void Collect(Type query, List<Component> into, bool activeOnly, bool templates)
    {
        var reg = Registry;
        var types = reg.TypesAssignableTo(query);
        foreach (var type in types)
        {
            var list = reg.ComponentsOfExactType(type)!;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.IsLiveForQueries) continue;
                if (activeOnly ? !IsActiveComponent(c) : (!templates && c.Object.IsTemplate)) continue;
                into.Add(c);
            }
        }
        if (types.Length > 1) into.Sort(static (a, b) => a.InstanceId.CompareTo(b.InstanceId));
    }
}
