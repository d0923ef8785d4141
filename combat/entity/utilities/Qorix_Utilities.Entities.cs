using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>
    /// The wrapper of an object: its own table entry, else its parent's, else its root's, else a new wrapper
    /// (entered in the table only when the object carries a controller or a state manager). None for none.
    /// </summary>
    public static Qorix_IEntity? GetStaticQorixEntity(SceneObject? Obj)
    {
        if (!Obj) return null;
        var table = State.Entities;
        var found = table.Find(Obj);
        if (found is not null) return found;
        var parent = Obj!.Transform.Parent;
        if (parent is not null)
        {
            found = table.Find(parent.Object);
            if (found is not null) return found;
        }
        found = table.Find(Obj.Transform.Root.Object);
        return found ?? new Qorix_IEntity(Obj);
    }

    /// <summary>Adds the pair unless the object is already registered: the first registration wins.</summary>
    public static void AddStaticQorixEntity(SceneObject Obj, Qorix_IEntity Entity) => State.Entities.Add(Obj, Entity);

    /// <summary>True when the object itself (not a parent) has a table entry.</summary>
    public static bool IsStaticQorixEntity(SceneObject? Obj) => State.Entities.Contains(Obj);

    /// <summary>Refreshes the cached parts of every live tracked wrapper, in table order.</summary>
    public static void ReSetupAllQorixEntities()
    {
        var table = State.Entities;
        for (int i = 0; i < table.Count; i++) table.At(i)?.ReSetupEntity();
    }

    /// <summary>Reloads every active controller of the loaded scenes, in list order.</summary>
    public static void ReloadAllQorixEntities()
    {
        foreach (var obj in GetAllQorixObjects(false))
        {
            if (!obj.ActiveInHierarchy) continue;
            var controller = obj.Get<Qorix_Controller>();
            if (controller) controller!.Reload();
        }
    }
}
