namespace Dorsk.Engine;

/// <summary>
/// Where the enabled renderers are, so a camera visits what it can see rather than the world. Mesh renderers
/// that have stood still for a few frames live in a tree built from their boxes, rebuilt only when that set
/// changes; everything else (new, moving, world-space effects) is in a plain list checked one by one. A renderer in
/// the tree that moves, changes layer or mesh goes back to the list at once, so the tree never shows a stale pose.
/// </summary>
internal sealed class RenderIndex
{
    /// <summary>Frames a mesh renderer must stand still before it joins the tree.</summary>
    public const int SettleFrames = 4;

    /// <summary>Renderers waiting to join: the tree is rebuilt once this many wait, or the first has waited this long.</summary>
    const int RebuildBatch = 64, RebuildWaitFrames = 4;


    // One tree per layer, so a layer culled at a short distance is dropped whole, not renderer by renderer.
    readonly StaticTree?[] _trees = new StaticTree?[Camera.LayerCount];
    readonly List<Renderer>?[] _build = new List<Renderer>?[Camera.LayerCount];
    readonly List<Bounds>?[] _buildBoxes = new List<Bounds>?[Camera.LayerCount];
    readonly List<Renderer> _moving = new();
    int _filed;
    readonly float[] _limits = new float[Camera.LayerCount];
    readonly System.Numerics.Plane[] _planes = new System.Numerics.Plane[6];
    int _settled;          // moving renderers that have settled and wait for the next build
    int _firstSettledFrame = -1;
    int _vacated;
    int _boundsChanges;
    int _maintainedFrame = -1;

    /// <summary>Renderers in the tree (standing still) and in the list (moving or not yet settled).</summary>
    public int StaticCount => _filed - _vacated;

    public int MovingCount => _moving.Count;

    /// <summary>Times the tree was built; a steady scene builds it once.</summary>
    public int Builds { get; private set; }

    /// <summary>Changes with every renderer added, removed or moved, so a collect can tell it is still current.</summary>
    public int Stamp { get; private set; }

    public void Add(Renderer r)
    {
        Stamp++;
        r._index = this;
        r._indexStatic = false;
        r._stillFrames = 0;
        r._indexSeenVersion = r.Transform.Version;
        r._indexSlot = _moving.Count;
        _moving.Add(r);
        r.Transform._watchers++;
    }

    public void Remove(Renderer r)
    {
        if (!ReferenceEquals(r._index, this)) return;
        Stamp++;
        r.Transform._watchers--;
        if (r._indexStatic) Vacate(r);
        else TakeFromList(r);
        r._index = null;
        r._indexSlot = -1;
    }

    /// <summary>The renderer's object moved (or changed layer or mesh): a renderer in the tree goes back to the list.</summary>
    public void Moved(Renderer r)
    {
        Stamp++;
        if (r._indexStatic)
        {
            Vacate(r);
            r._indexSlot = _moving.Count;
            _moving.Add(r);
        }
        else if (r._stillFrames >= SettleFrames) _settled--;
        r._stillFrames = 0;
        r._indexSeenVersion = r.Transform.Version;
    }

    void Vacate(Renderer r)
    {
        if (r._indexMesh is { } m) m._standingUsers--;
        r._indexMesh = null;
        _trees[r._indexLayer]!.Vacate(r._indexSlot);
        r._indexStatic = false;
        _vacated++;
    }

    void TakeFromList(Renderer r)
    {
        int i = r._indexSlot;
        if ((uint)i >= (uint)_moving.Count || !ReferenceEquals(_moving[i], r)) return;
        if (r._stillFrames >= SettleFrames) _settled--;
        int last = _moving.Count - 1;
        _moving[i] = _moving[last];
        _moving[i]._indexSlot = i;
        _moving.RemoveAt(last);
    }

    /// <summary>Once a frame: counts still frames of listed renderers and rebuilds the tree when enough have settled.</summary>
    public void Maintain(int frame)
    {
        if (frame == _maintainedFrame) return;
        _maintainedFrame = frame;
        for (int i = 0; i < _moving.Count; i++)
        {
            var r = _moving[i];
            int version = r.Transform.Version;
            if (version != r._indexSeenVersion)
            {
                if (r._stillFrames >= SettleFrames) _settled--;
                r._indexSeenVersion = version;
                r._stillFrames = 0;
                continue;
            }
            if (r._stillFrames >= SettleFrames || !r.CanStandInTree) continue;
            if (++r._stillFrames == SettleFrames)
            {
                if (_settled++ == 0) _firstSettledFrame = frame;
            }
        }
        Audit();
        bool due = _settled >= RebuildBatch || (_settled > 0 && frame - _firstSettledFrame >= RebuildWaitFrames)
            || (_vacated > 0 && _vacated * 2 > _filed);
        if (due) Rebuild();
    }

    // A mesh rewritten in place can grow past the box its still renderers were filed under: they are refiled.
    void Audit()
    {
        if (Mesh.t_standingBoundsChanges == _boundsChanges) return;
        _boundsChanges = Mesh.t_standingBoundsChanges;
        foreach (var tree in _trees)
        {
            if (tree is null) continue;
            for (int i = 0; i < tree.Count; i++)
            {
                if (tree[i].Renderer is { } r && r.LocalBoundsVersion != r._indexBoundsVersion) Moved(r);
            }
        }
    }

    void Rebuild()
    {
        foreach (var tree in _trees)
        {
            if (tree is null) continue;
            for (int i = 0; i < tree.Count; i++)
            {
                ref var e = ref tree[i];
                if (e.Renderer is { } r) Keep(r, e.Box);
            }
        }
        int w = 0;
        for (int i = 0; i < _moving.Count; i++)
        {
            var r = _moving[i];
            if (r._stillFrames >= SettleFrames)
            {
                r._indexStatic = true;
                r._indexBoundsVersion = r.LocalBoundsVersion;
                r._indexMesh = r.BoundsMesh;
                if (r._indexMesh is { } m) m._standingUsers++;
                Keep(r, r.Bounds);
                continue;
            }
            r._indexSlot = w;
            _moving[w++] = r;
        }
        _moving.RemoveRange(w, _moving.Count - w);
        _filed = 0;
        for (int layer = 0; layer < Camera.LayerCount; layer++)
        {
            var list = _build[layer];
            if (list is null && _trees[layer] is null) continue;
            // A layer whose renderers all left still builds, empty, to drop its holes.
            list ??= _build[layer] = new();
            var boxes = _buildBoxes[layer] ??= new();
            var tree = _trees[layer] ??= new StaticTree();
            tree.Build(list, boxes);
            _filed += list.Count;
            list.Clear();
            boxes.Clear();
        }
        _settled = 0;
        _vacated = 0;
        _firstSettledFrame = -1;
        Builds++;
    }

    void Keep(Renderer r, in Bounds box)
    {
        int layer = r.Object.Layer;
        r._indexLayer = layer;
        (_build[layer] ??= new()).Add(r);
        (_buildBoxes[layer] ??= new()).Add(box);
    }

    /// <summary>Every enabled renderer the camera would draw now, tree first, then the list.</summary>
    public void Collect(Camera camera, int frame, List<Renderer> into)
    {
        Maintain(frame);
        Audit();
        Collect(new CullView(camera, _limits, _planes), into);
    }

    /// <summary>Every enabled renderer on the masked layers whose box meets the frustum, whatever camera looks.</summary>
    public void Collect(in Frustum frustum, int mask, int frame, List<Renderer> into)
    {
        Maintain(frame);
        Audit();
        Collect(new CullView(in frustum, mask, _limits, _planes), into);
    }

    void Collect(in CullView view, List<Renderer> into)
    {
        foreach (var tree in _trees)
        {
            if (tree is not null && tree.Count > 0) tree.Query(in view, into);
        }
        var list = _moving;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            int layer = r.Object.Layer;
            if (!view.DrawsLayer(layer)) continue;
            var box = r.Bounds;
            if (view.WithinDistance(layer, in box) && view.Frustum.Intersects(in box)) into.Add(r);
        }
    }
}
