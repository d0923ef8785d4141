namespace Dorsk.Engine;

/// <summary>A part attached to one scene object. Components are made by <see cref="SceneObject.Add{T}"/>; the constructor only sets defaults.</summary>
public abstract class Component : EngineObject
{
    SceneObject? _object;
    internal bool _created;
    internal bool _destroying;

    /// <summary>Set by an engine subclass that is not game code (colliders, renderers, the animator...).</summary>
    internal virtual bool IsEngineComponent => false;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => Object.Transform;

    /// <summary>Whether this is game code (a behaviour written for the game) rather than an engine part.</summary>
    public bool IsScript => !IsEngineComponent;

    public override string Name
    {
        get => _object?.Name ?? "";
        set { if (_object is not null) _object.Name = value; }
    }

    public string Tag
    {
        get => Object.Tag;
        set => Object.Tag = value;
    }

    internal bool IsAttached => _object is not null;

    internal bool IsLiveForQueries => !_destroyed && !_destroying;

    internal void AttachTo(SceneObject owner) => _object = owner;

    public T? Get<T>() where T : class => Object.Get<T>();

    public bool TryGet<T>(out T component) where T : class => Object.TryGet(out component);

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Object.GetInChildren<T>(includeInactive);

    public T? GetInParents<T>(bool includeInactive = false) where T : class => Object.GetInParents<T>(includeInactive);

    /// <summary>Runs the creation handler once; engine parts build their native state here.</summary>
    internal virtual void RunCreate()
    {
        if (_created) return;
        _created = true;
        Runtime.Current.Guard(this, nameof(OnCreate), static c => c.OnCreate());
    }

    /// <summary>Runs when the object becomes active in the hierarchy: creation first, then enabling.</summary>
    internal virtual void HierarchyActivated() => RunCreate();

    internal virtual void HierarchyDeactivated() { }

    internal virtual void BeginDestroy()
    {
        _destroying = true;
        HierarchyDeactivated();
        if (_created) Runtime.Current.Guard(this, nameof(OnDestroyed), static c => c.OnDestroyed());
    }

    internal override void DestroyNow()
    {
        if (_destroyed || _destroying) return;
        if (this is Transform)
        {
            Log.Error($"A transform cannot be destroyed on its own; destroy the object '{Name}' instead");
            return;
        }
        BeginDestroy();
        base.DestroyNow();
        _object?.ComponentDestroyed(this);
    }

    /// <summary>Called on every component of an object whose transform has watchers, when it may have moved.</summary>
    internal virtual void TransformChanged() { }

    /// <summary>Called on every component of an object given another parent or another place among its siblings.</summary>
    internal virtual void PlaceInHierarchyChanged() { }

    /// <summary>Engine parts copy internal state a clone needs beyond its settings fields.</summary>
    internal virtual void AfterCloned(Component source, Func<EngineObject, EngineObject> remap) { }

    /// <summary>Once, when the component starts to exist in an active hierarchy.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Once, when the component or its object is destroyed.</summary>
    protected virtual void OnDestroyed() { }
}
