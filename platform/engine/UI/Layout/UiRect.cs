using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The rectangle of an interface element, beside its <see cref="Engine.Transform"/>. Anchors are fractions of
/// the parent rectangle; <see cref="Offset"/> places the pivot relative to the point the anchors give, and
/// <see cref="Size"/> is added to the span between the anchors (with coinciding anchors it is the size).
/// The transform stays the truth for position, rotation and scale: the rectangle writes the local position
/// from its anchors, and adopts it when other code moves the transform. On a screen canvas, world
/// coordinates are screen pixels with the origin at the bottom-left.
/// </summary>
public sealed class UiRect : EngineComponent
{
    [Serialized] Vector2 _anchorMin = new(0.5f);
    [Serialized] Vector2 _anchorMax = new(0.5f);
    [Serialized] Vector2 _pivot = new(0.5f);
    [Serialized] Vector2 _offset;
    [Serialized] Vector2 _size = new(100f);
    Vector2 _written;
    bool _placed;
    bool _copied;
    // The interface that last listed this rectangle for pointer tests, and in which of its builds; whether it hears
    // its transform's moves.
    internal UiSystem? _listedBy;
    internal int _listedIn;
    bool _watching;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reanchor(ref _anchorMin, value, nameof(AnchorMin));
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reanchor(ref _anchorMax, value, nameof(AnchorMax));
    }

    /// <summary>The point of the rectangle that sits at its position, as fractions of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reanchor(ref _pivot, value, nameof(Pivot));
    }

    /// <summary>The pivot's distance from the anchor point, in the parent's units.</summary>
    public Vector2 Offset
    {
        get
        {
            Adopt();
            return _offset;
        }
        set
        {
            if (!Valid(value, nameof(Offset))) return;
            _offset = value;
            Place();
        }
    }

    /// <summary>Added to the span between the anchors; the size itself when the anchors coincide.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!Valid(value, nameof(Size)) || _size == value) return;
            _size = value;
            Resized();
        }
    }

    /// <summary>Width and height of the rectangle in its own units.</summary>
    public Vector2 ActualSize
    {
        get
        {
            var parent = ParentRect;
            var span = parent is null ? Vector2.Zero : (_anchorMax - _anchorMin) * parent.ActualSize;
            return span + _size;
        }
    }

    /// <summary>Makes the actual size this, whatever the anchors.</summary>
    public void SetActualSize(Vector2 size)
    {
        if (!Valid(size, nameof(SetActualSize))) return;
        var parent = ParentRect;
        Size = size - (parent is null ? Vector2.Zero : (_anchorMax - _anchorMin) * parent.ActualSize);
    }

    /// <summary>Sets both anchors at once, keeping the offset.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (!Valid(min, nameof(AnchorMin)) || !Valid(max, nameof(AnchorMax))) return;
        Adopt();
        bool changed = _anchorMin != min || _anchorMax != max;
        _anchorMin = min;
        _anchorMax = max;
        Place();
        if (changed) Resized();
    }

    /// <summary>Fills the parent: anchors at its corners, no offset, no extra size.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        Size = Vector2.Zero;
        Offset = Vector2.Zero;
    }

    /// <summary>The rectangle around the pivot in local units.</summary>
    public RectF LocalRect
    {
        get
        {
            var s = ActualSize;
            return new RectF(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The parent's rectangle, when the parent is an interface element.</summary>
    public UiRect? ParentRect => Transform.Parent?.Object.Get<UiRect>();

    /// <summary>The nearest canvas at or above this element.</summary>
    public Canvas? Canvas => Object.GetInParents<Canvas>(includeInactive: true);

    /// <summary>The outermost canvas above this element, which decides scaling and drawing.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? root = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.Object.Get<Canvas>() is { } c) root = c;
            }
            return root;
        }
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Refresh();
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The rectangle's centre in world space (screen pixels on a screen canvas).</summary>
    public Vector2 WorldCenter
    {
        get
        {
            Refresh();
            var c = LocalRect.Center;
            var w = Vector3.Transform(new Vector3(c, 0f), Transform.LocalToWorld);
            return new Vector2(w.X, w.Y);
        }
    }

    /// <summary>Whether a world point (a screen point on a screen canvas) lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = WorldToLocal(point);
        return LocalRect.Contains(local);
    }

    /// <summary>A world point (screen pixels on a screen canvas) in this rectangle's local units.</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inv)) return new Vector2(float.NaN);
        var l = Vector3.Transform(new Vector3(point, 0f), inv);
        return new Vector2(l.X, l.Y);
    }

    /// <summary>Brings the transform in line with the anchors after the parent changed size.</summary>
    internal void Refresh()
    {
        Adopt();
        Place();
    }

    /// <summary>The local position the anchors give for a zero offset.</summary>
    Vector2 AnchorPoint()
    {
        var parent = ParentRect;
        if (parent is null) return Vector2.Zero;
        var ps = parent.ActualSize;
        var start = -parent._pivot * ps + _anchorMin * ps;
        return start + (_anchorMax - _anchorMin) * ps * _pivot;
    }

    /// <summary>A copy keeps its settings: the transform follows them under whatever parent it was given.</summary>
    internal override void AfterCloned(Component source, Func<EngineObject, EngineObject> remap) => _copied = true;

    /// <summary>Takes over a position that other code wrote into the transform.</summary>
    void Adopt()
    {
        if (!_placed && _copied)
        {
            Place();
            return;
        }
        var lp = Transform.LocalPosition;
        var xy = new Vector2(lp.X, lp.Y);
        if (_placed && xy == _written) return;
        _placed = true;
        _offset = xy - AnchorPoint();
        _written = xy;
    }

    void Place()
    {
        var target = AnchorPoint() + _offset;
        _placed = true;
        var lp = Transform.LocalPosition;
        if (lp.X != target.X || lp.Y != target.Y) Transform.LocalPosition = new Vector3(target, lp.Z);
        _written = target;
    }

    void Reanchor(ref Vector2 field, Vector2 value, string what)
    {
        if (!Valid(value, what)) return;
        Adopt();
        bool changed = field != value;
        field = value;
        Place();
        if (changed) Resized();
    }

    /// <summary>Whether the interface's current list for pointer tests holds this rectangle.</summary>
    internal bool IsListed => _listedBy is { } ui && _listedIn == ui.HitListBuild;

    /// <summary>Listed in a build of the pointer tests' list: from now on its moves are heard.</summary>
    internal void MarkListed(UiSystem ui, int build)
    {
        _listedBy = ui;
        _listedIn = build;
        if (_watching) return;
        _watching = true;
        Transform._watchers++;
    }

    /// <summary>A listed rectangle that moved changes what lies under a pointer that stands still.</summary>
    internal override void TransformChanged()
    {
        if (IsListed) _listedBy!.GeometryChanged();
    }

    /// <summary>Another parent, or another place among the siblings, may change what is listed and in which order.</summary>
    internal override void PlaceInHierarchyChanged() => UiSystem.NodeChanged(Transform);

    /// <summary>
    /// Its size, anchors or pivot changed: the rectangle itself is hit where it now is, but the rectangles below it
    /// stand where its old size put them until the layout runs again.
    /// </summary>
    void Resized()
    {
        if (!IsListed) return;
        _listedBy!.GeometryChanged();
        if (Transform._children.Count > 0) _listedBy.ListChanged();
    }

    internal override void BeginDestroy()
    {
        base.BeginDestroy();
        if (IsListed) _listedBy!.ListChanged();
        if (!_watching) return;
        _watching = false;
        Transform._watchers--;
    }

    bool Valid(Vector2 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y)) return true;
        Log.Warning($"Interface: ignored a non-finite {what} on '{Name}'");
        return false;
    }
}
