namespace Dorsk.Engine;

/// <summary>Hide flags of an object; only None objects are listed among a scene's objects.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    DontSave = 2,
}

/// <summary>
/// An object in a scene (or a template outside every scene): a name, a tag, a layer, an active flag,
/// a transform and a list of components.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    public const string DefaultTag = "Untagged";

    internal readonly List<Component> _components = new(4);
    bool _activeSelf = true;
    bool _activeInHierarchy;
    int _layer;
    string _tag = DefaultTag;
    internal bool _destroying;

    /// <summary>Creates an object in the scene that new objects go to (the active scene, or the scene being built).</summary>
    public SceneObject(string name = "Object") : this(name, template: false) { }

    /// <summary>Creates an object under <paramref name="parent"/>, in the parent's scene (a template's child is a template).</summary>
    public SceneObject(string name, Transform? parent) : this(name, template: parent is not null && parent.Object.IsTemplate)
    {
        if (parent is not null) Transform.SetParent(parent, false);
    }

    SceneObject(string name, bool template)
    {
        Name = name;
        IsTemplate = template;
        var rt = Runtime.Current;
        Scene = template ? null : rt.Scenes.SceneForNewObjects;
        Transform = new Transform();
        Transform.AttachTo(this);
        _components.Add(Transform);
        _activeInHierarchy = !template;
        rt.Objects.Add(this);
    }

    /// <summary>Creates a template: an object outside every scene, with no lifecycle, physics or rendering, to be copied by <see cref="Instantiate(SceneObject)"/>.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, template: true);

    public Transform Transform { get; }

    /// <summary>True for templates and their children: they never run handlers.</summary>
    public bool IsTemplate { get; }

    /// <summary>The scene the object belongs to; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public HideFlags HideFlags { get; set; }

    /// <summary>Any text is a tag, compared exactly.</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = value ?? DefaultTag;
    }

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    /// <summary>Layer index 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if ((uint)value > 31)
            {
                Log.Warning($"Layer {value} is outside 0..31; '{Name}' keeps layer {_layer}");
                return;
            }
            if (_layer == value) return;
            _layer = value;
            if (Transform._watchers != 0) Transform.TellWatchers();
        }
    }

    /// <summary>Sets the layer of this object and its direct children.</summary>
    public void SetLayerWithChildren(int layer)
    {
        Layer = layer;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).Object.Layer = layer;
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active; templates never are.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    internal bool IsLiveForQueries => !_destroyed && !_destroying;

    /// <summary>Activating runs the enable handlers of the hierarchy's enabled components at once; deactivating runs their disable handlers and stops their routines.</summary>
    public void SetActive(bool value)
    {
        if (_destroyed || _destroying || _activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = !IsTemplate && !_destroyed && !_destroying && _activeSelf && (parent is null || parent.Object._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        for (int i = 0; i < _components.Count; i++)
        {
            // A handler may switch the object again; the nested call then owns the rest.
            if (_activeInHierarchy != now) return;
            var c = _components[i];
            if (!c.IsLiveForQueries) continue;
            if (now) c.HierarchyActivated();
            else c.HierarchyDeactivated();
        }
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++)
        {
            if (_activeInHierarchy != now) return;
            children[i].Object.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Marks the object (a root) to survive single-mode scene loads, with its routines and pending calls.</summary>
    public void KeepAcrossLoads()
    {
        if (IsTemplate || _destroyed) return;
        var root = Transform.Root.Object;
        Runtime.Current.Scenes.MoveToPersistent(root);
    }

    internal void ComponentDestroyed(Component c) => Runtime.Current.QueueRelease(this, c);

    internal override void DestroyNow()
    {
        if (_destroyed || _destroying) return;
        var subtree = new List<SceneObject>();
        CollectSubtree(subtree);
        foreach (var o in subtree) o._destroying = true;
        // Disable handlers for everything first, then destroy handlers, as the object winds down.
        foreach (var o in subtree)
        {
            o._activeInHierarchy = false;
            for (int i = 0; i < o._components.Count; i++)
            {
                var c = o._components[i];
                if (!c._destroyed && !c._destroying) c.HierarchyDeactivated();
            }
        }
        foreach (var o in subtree)
        {
            for (int i = 0; i < o._components.Count; i++)
            {
                var c = o._components[i];
                if (c._destroyed || c._destroying) continue;
                c.BeginDestroy();
                c._destroyed = true;
            }
        }
        var rt = Runtime.Current;
        foreach (var o in subtree)
        {
            o._destroyed = true;
            rt.Objects.ObjectRemoved();
        }
        rt.QueueRelease(this, null);
    }

    internal void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        var children = Transform._children;
        for (int i = 0; i < children.Count; i++) children[i].Object.CollectSubtree(into);
    }

    /// <summary>A new, empty child object in this object's world (a template's child is a template).</summary>
    public SceneObject CreateChild(string name) => new(name, Transform);
}
