namespace Dorsk.Engine;

public sealed partial class Transform
{
    Transform? _parent;
    internal readonly List<Transform> _children = new();
    // Where this transform last stood among its parent's children. Taking out an earlier sibling only moves it
    // down, so a search from here downwards finds it at once in a parent with thousands of children (a pool's root)
    // whose middle comes and goes.
    int _slotHint;

    public Transform? Parent => _parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>Direct children, including ones destroyed this frame (they leave at the frame's end).</summary>
    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex
    {
        get => _parent is null ? 0 : SlotInParent();
        set
        {
            if (_parent is null) return;
            var list = _parent._children;
            LeaveParentList();
            _slotHint = Math.Clamp(value, 0, list.Count);
            list.Insert(_slotHint, this);
            TellPlaceChanged();
        }
    }

    /// <summary>This transform's index among its parent's children, searched from where it last stood.</summary>
    int SlotInParent()
    {
        var list = _parent!._children;
        int start = Math.Min(_slotHint, list.Count - 1);
        for (int i = start; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], this)) return _slotHint = i;
        }
        // An insertion before it (a sibling index set) moved it up instead.
        for (int i = start + 1; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], this)) return _slotHint = i;
        }
        return -1;
    }

    void LeaveParentList()
    {
        int i = SlotInParent();
        if (i >= 0) _parent!._children.RemoveAt(i);
    }

    void JoinParentList(Transform parent)
    {
        _slotHint = parent._children.Count;
        parent._children.Add(this);
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>True for this transform itself and for every transform below <paramref name="parent"/>.</summary>
    public bool IsChildOf(Transform? parent)
    {
        if (parent is null) return false;
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, parent)) return true;
        }
        return false;
    }

    /// <summary>The first live direct child with exactly this name (no path parsing: names may hold any character).</summary>
    public Transform? FindChild(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.Object.IsLiveForQueries && string.Equals(c.Object.Name, name, StringComparison.Ordinal)) return c;
        }
        return null;
    }

    /// <summary>Depth-first search of the descendants for an exact name.</summary>
    public Transform? FindDescendant(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (!c.Object.IsLiveForQueries) continue;
            if (string.Equals(c.Object.Name, name, StringComparison.Ordinal)) return c;
            var deeper = c.FindDescendant(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: the scene root), keeping the world pose or the local one.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        var owner = Object;
        if (parent is not null)
        {
            if (parent.IsChildOf(this))
            {
                Log.Error($"Cannot parent '{owner.Name}' under its own descendant '{parent.Object.Name}'");
                return;
            }
            if (parent.Object.IsTemplate != owner.IsTemplate)
            {
                Log.Error($"Cannot mix a template and a scene object: '{owner.Name}' under '{parent.Object.Name}'");
                return;
            }
            if (!parent.Object.IsLiveForQueries) return;
        }

        var worldPos = keepWorldPose ? Position : default;
        var worldRot = keepWorldPose ? Rotation : default;
        var worldScale = keepWorldPose ? LossyScale : default;

        if (_parent is not null) LeaveParentList();
        _parent = parent;
        if (parent is not null) JoinParentList(parent);

        if (keepWorldPose)
        {
            if (parent is null)
            {
                _localPosition = worldPos;
                _localRotation = worldRot;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = parent.InverseTransformPoint(worldPos);
                _localRotation = MathX.SafeNormalize(System.Numerics.Quaternion.Inverse(parent.Rotation) * worldRot);
                var ps = parent.LossyScale;
                _localScale = new System.Numerics.Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        Changed();

        if (!owner.IsTemplate && parent is not null && parent.Object.Scene is { } scene && !ReferenceEquals(scene, owner.Scene))
            SetSceneRecursive(scene);
        owner.RefreshActiveInHierarchy();
        TellPlaceChanged();
    }

    void TellPlaceChanged()
    {
        var list = Object._components;
        for (int i = 1; i < list.Count; i++) list[i].PlaceInHierarchyChanged();
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal void SetSceneRecursive(Scene scene)
    {
        Object.Scene = scene;
        for (int i = 0; i < _children.Count; i++) _children[i].SetSceneRecursive(scene);
    }

    internal void DetachDestroyed()
    {
        if (_parent is not null) LeaveParentList();
        _parent = null;
    }
}
