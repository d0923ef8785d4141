using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>
    /// The first object carrying the engine tag: the equipped weapon's graphics first when asked, then the entity's
    /// object and its active descendants depth first, then (when asked) its parent. None for an empty tag.
    /// </summary>
    public static SceneObject? TraverseObjectForTag(Qorix_IEntity? EntityToTraverse, string? Tag, bool IncludeParent, bool PrioritiseEquippedWeapon)
    {
        if (EntityToTraverse is null || string.IsNullOrEmpty(Tag)) return null;
        if (PrioritiseEquippedWeapon && EntityToTraverse.currentEquippedWeapon is { } weapon)
        {
            foreach (var graphic in weapon.GetWeaponGraphics())
            {
                if (!graphic) continue;
                var match = FindTagged(graphic!, Tag);
                if (match is not null) return match;
            }
        }
        var obj = EntityToTraverse.gameObject;
        if (!obj) return null;
        var found = FindTagged(obj!, Tag);
        if (found is not null) return found;
        var parent = obj!.Transform.Parent;
        if (IncludeParent && parent is not null && parent.Object.CompareTag(Tag)) return parent.Object;
        return null;
    }

    /// <summary>The object itself or its first active descendant (depth first) with the engine tag.</summary>
    static SceneObject? FindTagged(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.CompareTag(tag)) return obj;
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Object;
            if (!child) continue;
            var found = FindTagged(child, tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The component on the object itself, else the first on its active children, depth first; none when neither has one.</summary>
    public static T? TraverseObjectForComponent<T>(SceneObject? ObjectToTraverse) where T : class
    {
        if (!ObjectToTraverse) return null;
        return ObjectToTraverse!.Get<T>() ?? ObjectToTraverse.GetInChildren<T>(false);
    }
}
