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
    /// The pairs of objects of one copy and its stamp, kept between copies so a copy makes only what it copies.
    /// Each original notes its copy on itself under the stamp, so remapping a reference is a field read.
    /// </summary>
    sealed class Scratch
    {
        public readonly List<(SceneObject From, SceneObject To)> Pairs = new();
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

    static EngineObject? CopyOf(EngineObject from, int stamp) => from._cloneStamp == stamp ? from._cloneCopy : null;

    [ThreadStatic] static Scratch? t_scratch;

    public static SceneObject Clone(SceneObject original, Transform? parent, bool keepWorldPose, Vector3? position, Quaternion? rotation, bool startInactive = false)
    {
        // A copy made while another is being filled in (from a copier's callback) gets scratch of its own.
        var scratch = t_scratch is { Busy: false } s ? s : new Scratch();
        t_scratch ??= scratch;
        scratch.Busy = true;
        int stamp = scratch.Stamp = Interlocked.Increment(ref s_lastStamp);
        var pairs = scratch.Pairs;
        SceneObject root;
        try
        {
            root = CopyTree(original, null, stamp, pairs);
            root.Name = original.Name + CloneSuffix;
            var remap = scratch.Remap;
            foreach (var (from, to) in pairs)
            {
                for (int i = 1; i < from._components.Count; i++)
                {
                    var src = from._components[i];
                    if (CopyOf(src, stamp) is not { } dst) continue;
                    FieldCopier.CopyInto(src, dst, remap);
                    ((Component)dst).AfterCloned(src, remap);
                }
            }
        }
        finally
        {
            // The originals let go of their copies, so a template does not keep its last copy alive.
            foreach (var (from, _) in pairs)
            {
                from._cloneCopy = null;
                for (int i = 0; i < from._components.Count; i++) from._components[i]._cloneCopy = null;
            }
            pairs.Clear();
            scratch.Busy = false;
        }

        if (parent is not null) root.Transform.SetParent(parent, keepWorldPose);
        if (position is { } p) root.Transform.Position = p;
        if (rotation is { } r) root.Transform.Rotation = r;
        root.FinishClone(!startInactive && original.ActiveSelf);
        return root;
    }

    static SceneObject CopyTree(SceneObject from, Transform? parentCopy, int stamp, List<(SceneObject, SceneObject)> pairs)
    {
        var to = SceneObject.CreateForClone(from.Name, parentCopy);
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        to.HideFlags = from.HideFlags;
        var ft = from.Transform;
        to.Transform.SetLocalPose(ft.LocalPosition, ft.LocalRotation, ft.LocalScale);
        Map(from, to, stamp);
        Map(ft, to.Transform, stamp);
        pairs.Add((from, to));

        for (int i = 1; i < from._components.Count; i++)
        {
            var src = from._components[i];
            if (!src.IsLiveForQueries) continue;
            if (SerializedFields.CreateDefault(src.GetType()) is not Component copy)
            {
                Log.Error($"{src.GetType().Name} on '{from.Name}' has no parameterless constructor and was not copied");
                continue;
            }
            if (src is Behaviour sb && copy is Behaviour cb) cb.SetEnabledSilently(sb.Enabled);
            to.Attach(copy);
            Map(src, copy, stamp);
        }

        if (parentCopy is not null) to.SetActiveSilently(from.ActiveSelf);
        var children = ft._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.IsLiveForQueries) CopyTree(child, to.Transform, stamp, pairs);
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
        var o = parentCopy is null ? new SceneObject(name) : new SceneObject(name, parentCopy);
        if (parentCopy is null)
        {
            // Held inactive while it is being filled in; FinishClone gives it its real flag.
            o._activeSelf = false;
            o._activeInHierarchy = false;
        }
        return o;
    }

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    internal void FinishClone(bool active)
    {
        _activeSelf = !active;
        SetActive(active);
    }
}
