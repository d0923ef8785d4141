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

    /// <summary>The map from originals to copies and the pairs of objects, kept between copies so a copy makes only what it copies.</summary>
    sealed class Scratch
    {
        public readonly Dictionary<EngineObject, EngineObject> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(SceneObject From, SceneObject To)> Pairs = new();
        public readonly Func<EngineObject, EngineObject> Remap;
        public bool Busy;

        public Scratch() => Remap = o => Map.TryGetValue(o, out var c) ? c : o;
    }

    [ThreadStatic] static Scratch? t_scratch;

    public static SceneObject Clone(SceneObject original, Transform? parent, bool keepWorldPose, Vector3? position, Quaternion? rotation, bool startInactive = false)
    {
        // A copy made while another is being filled in (from a copier's callback) gets scratch of its own.
        var scratch = t_scratch is { Busy: false } s ? s : new Scratch();
        t_scratch ??= scratch;
        scratch.Busy = true;
        var map = scratch.Map;
        var pairs = scratch.Pairs;
        SceneObject root;
        try
        {
            root = CopyTree(original, null, map, pairs);
            root.Name = original.Name + CloneSuffix;
            var remap = scratch.Remap;
            foreach (var (from, to) in pairs)
            {
                for (int i = 1; i < from._components.Count; i++)
                {
                    var src = from._components[i];
                    if (!map.TryGetValue(src, out var dst)) continue;
                    FieldCopier.CopyInto(src, dst, remap);
                    ((Component)dst).AfterCloned(src, remap);
                }
            }
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            scratch.Busy = false;
        }

        if (parent is not null) root.Transform.SetParent(parent, keepWorldPose);
        if (position is { } p) root.Transform.Position = p;
        if (rotation is { } r) root.Transform.Rotation = r;
        root.FinishClone(!startInactive && original.ActiveSelf);
        return root;
    }

    static SceneObject CopyTree(SceneObject from, Transform? parentCopy, Dictionary<EngineObject, EngineObject> map, List<(SceneObject, SceneObject)> pairs)
    {
        var to = SceneObject.CreateForClone(from.Name, parentCopy);
        to.Tag = from.Tag;
        to.Layer = from.Layer;
        to.HideFlags = from.HideFlags;
        var ft = from.Transform;
        to.Transform.SetLocalPositionAndRotation(ft.LocalPosition, ft.LocalRotation);
        to.Transform.LocalScale = ft.LocalScale;
        map[from] = to;
        map[ft] = to.Transform;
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
            map[src] = copy;
        }

        if (parentCopy is not null) to.SetActiveSilently(from.ActiveSelf);
        var children = ft._children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.IsLiveForQueries) CopyTree(child, to.Transform, map, pairs);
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
