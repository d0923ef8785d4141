using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Copies an object hierarchy with its components. Settings fields are copied by value; references that point
/// inside the original hierarchy are remapped to the copy, others are kept. The copy's handlers run only once
/// it is complete, so every creation handler sees a whole hierarchy.
/// </summary>
internal static class Cloner
{
    public const string CloneSuffix = "(Clone)";

    static int s_lastStamp;

    /// <summary>
    /// The objects and components of one copy with its stamp, kept between copies so a copy makes only what it
    /// copies. Each original notes its copy on itself under the stamp, so remapping a reference is a field read.
    /// </summary>
    sealed class Scratch
    {
        public readonly List<SceneObject> Originals = new();
        public readonly List<(Component From, Component To, TypeCopier Copier)> Parts = new();
        public readonly Func<EngineObject, EngineObject> Remap;
        public int Stamp;
        public bool Busy;

        public Scratch() => Remap = o => o._cloneStamp == Stamp ? o._cloneCopy! : o;
    }

    static void Map(EngineObject from, EngineObject to, int stamp)
    {
        from._cloneStamp = stamp;
        from._cloneCopy = to;
    }

    [ThreadStatic] static Scratch? t_scratch;

    public static SceneObject Clone(SceneObject original, Transform? parent, bool keepWorldPose, Vector3? position, Quaternion? rotation, bool startInactive = false)
    {
        // A copy made while another is being filled in (from a constructor or a copier's callback) gets scratch of its own.
        var scratch = t_scratch is { Busy: false } s ? s : new Scratch();
        t_scratch ??= scratch;
        scratch.Busy = true;
        int stamp = scratch.Stamp = Interlocked.Increment(ref s_lastStamp);
        SceneObject root;
        try
        {
            root = CopyTree(original, null, stamp, scratch);
            root.Name = original.Name + CloneSuffix;
            // Settings are copied once every object and component exists, so references inside the original
            // find their copies wherever they point.
            var remap = scratch.Remap;
            var parts = scratch.Parts;
            for (int i = 0; i < parts.Count; i++)
            {
                var (from, to, copier) = parts[i];
                copier.CopyFields(from, to, remap, 0);
                to.AfterCloned(from, remap);
            }
        }
        finally
        {
            // The originals let go of their copies, so a template does not keep its last copy alive.
            var originals = scratch.Originals;
            for (int i = 0; i < originals.Count; i++)
            {
                originals[i]._cloneCopy = null;
                originals[i].Transform._cloneCopy = null;
            }
            var parts = scratch.Parts;
            for (int i = 0; i < parts.Count; i++) parts[i].From._cloneCopy = null;
            originals.Clear();
            parts.Clear();
            scratch.Busy = false;
        }

        if (parent is not null) root.Transform.SetParent(parent, keepWorldPose);
        if (position is { } p) root.Transform.Position = p;
        if (rotation is { } r) root.Transform.Rotation = r;
        root.FinishClone(!startInactive && original.ActiveSelf);
        return root;
    }

    static SceneObject CopyTree(SceneObject from, Transform? parentCopy, int stamp, Scratch scratch)
    {
        var to = SceneObject.CreateForClone(from.Name, parentCopy);
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        to.HideFlags = from.HideFlags;
        var ft = from.Transform;
        var tt = to.Transform;
        tt.SetLocalPose(ft.LocalPosition, ft.LocalRotation, ft.LocalScale);
        Map(from, to, stamp);
        Map(ft, tt, stamp);
        scratch.Originals.Add(from);

        var components = from._components;
        for (int i = 1; i < components.Count; i++)
        {
            var src = components[i];
            if (!src.IsLiveForQueries) continue;
            var copier = TypeCopier.For(src.GetType());
            if (copier.Create() is not Component copy)
            {
                Log.Error($"{src.GetType().Name} on '{from.Name}' has no parameterless constructor and was not copied");
                continue;
            }
            if (src is Behaviour sb && copy is Behaviour cb) cb.SetEnabledSilently(sb.Enabled);
            to.Attach(copy);
            Map(src, copy, stamp);
            scratch.Parts.Add((src, copy, copier));
        }

        if (parentCopy is not null) to.SetActiveSilently(from.ActiveSelf);
        var children = ft._children;
        // Sized once: the copy gets as many children as the original has live ones.
        if (children.Count > tt._children.Capacity) tt._children.Capacity = children.Count;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.IsLiveForQueries) CopyTree(child, tt, stamp, scratch);
        }
        return to;
    }
}

public sealed partial class SceneObject
{
    /// <summary>A copy of <paramref name="original"/> (a template or a live object) in the scene new objects go to, named with "(Clone)".</summary>
    public static SceneObject Instantiate(SceneObject original) => Cloner.Clone(original, null, false, null, null);

    /// <summary>A copy under <paramref name="parent"/>, keeping the original's local pose unless <paramref name="keepWorldPose"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent, bool keepWorldPose = false) =>
        Cloner.Clone(original, parent, keepWorldPose, null, null);

    /// <summary>A copy placed at a world position and rotation, optionally under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Cloner.Clone(original, parent, true, position, rotation);

    /// <summary>Copies the component's object and answers the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.Object, parent);
        int index = original.Object._components.IndexOf(original);
        return (T)copy._components[index];
    }

    internal static SceneObject CreateForClone(string name, Transform? parentCopy)
    {
        var o = new SceneObject(name, template: false);
        // Held inactive while it is being filled in; FinishClone gives the root its real flag.
        o._activeInHierarchy = false;
        if (parentCopy is null) o._activeSelf = false;
        else parentCopy.AdoptCopy(o.Transform);
        return o;
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    internal void FinishClone(bool active)
    {
        _activeSelf = !active;
        SetActive(active);
    }
}

public sealed partial class Transform
{
    /// <summary>
    /// Puts a fresh copy under the fresh copy of its parent. Both are new, in the same scene and held inactive, so
    /// none of the checks or handlers of <see cref="SetParent"/> apply, and the copy's pose is set right after.
    /// </summary>
    internal void AdoptCopy(Transform child)
    {
        child._parent = this;
        child.JoinParentList(this);
    }
}
