using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A bounding-volume tree over renderers that stand still, built once from their world boxes and queried by a
/// camera's frustum. Nodes sit in one array: a node's children follow it (left at the next index, right further on),
/// so a query is a walk down an array without allocation. Slots of renderers that left stay as holes until the next
/// build.
/// </summary>
internal sealed class StaticTree
{
    const int LeafSize = 4;

    internal struct Entry
    {
        public Renderer? Renderer;
        public Bounds Box;
        public int Layer;
    }

    struct Node
    {
        public Vector3 Min, Max;
        public int First, End;     // the entries of the whole subtree, which lie side by side
        public int Right;          // an inner node's right child (the left one is the next node); -1 for a leaf
        public int Layers;         // one bit per layer found in the subtree
    }

    Entry[] _entries = [];
    Node[] _nodes = [];
    int _entryCount, _nodeCount;
    Vector3[] _centres = [];

    public int Count => _entryCount;

    public ref Entry this[int slot] => ref _entries[slot];

    /// <summary>Rebuilds from the given renderers and boxes; each renderer's slot is written back.</summary>
    public void Build(List<Renderer> renderers, List<Bounds> boxes)
    {
        int n = renderers.Count;
        if (_entries.Length < n)
        {
            _entries = new Entry[Math.Max(n, _entries.Length * 2)];
            _centres = new Vector3[_entries.Length];
        }
        else if (_entryCount > n) Array.Clear(_entries, n, _entryCount - n);
        for (int i = 0; i < n; i++)
        {
            _entries[i] = new Entry { Renderer = renderers[i], Box = boxes[i], Layer = renderers[i].Object.Layer };
            _centres[i] = boxes[i].Center;
        }
        _entryCount = n;
        int maxNodes = Math.Max(1, 2 * (n / LeafSize + 1));
        if (_nodes.Length < maxNodes) _nodes = new Node[maxNodes];
        _nodeCount = 0;
        if (n > 0) BuildNode(0, n);
        for (int i = 0; i < n; i++) _entries[i].Renderer!._indexSlot = i;
    }

    int BuildNode(int first, int count)
    {
        int index = _nodeCount++;
        if (index == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var cmin = min;
        var cmax = max;
        int layers = 0;
        for (int i = first; i < first + count; i++)
        {
            layers |= 1 << _entries[i].Layer;
            ref var b = ref _entries[i].Box;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            cmin = Vector3.Min(cmin, _centres[i]);
            cmax = Vector3.Max(cmax, _centres[i]);
        }
        if (count <= LeafSize)
        {
            _nodes[index] = new Node { Min = min, Max = max, First = first, End = first + count, Right = -1, Layers = layers };
            return index;
        }
        // Split the widest spread of centres at its median.
        var spread = cmax - cmin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        int half = count / 2;
        SelectNth(first, first + count - 1, first + half, axis);
        _nodes[index] = new Node { Min = min, Max = max, First = first, End = first + count, Layers = layers };
        BuildNode(first, half);
        int right = BuildNode(first + half, count - half);
        _nodes[index].Right = right;
        return index;
    }

    /// <summary>Quickselect: the entry with the nth centre along the axis lands at n, smaller ones before it.</summary>
    void SelectNth(int lo, int hi, int n, int axis)
    {
        while (lo < hi)
        {
            float pivot = Axis(_centres[(lo + hi) >> 1], axis);
            int i = lo, j = hi;
            while (i <= j)
            {
                while (Axis(_centres[i], axis) < pivot) i++;
                while (Axis(_centres[j], axis) > pivot) j--;
                if (i <= j)
                {
                    (_entries[i], _entries[j]) = (_entries[j], _entries[i]);
                    (_centres[i], _centres[j]) = (_centres[j], _centres[i]);
                    i++;
                    j--;
                }
            }
            if (n <= j) hi = j;
            else if (n >= i) lo = i;
            else return;
        }
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Takes a renderer out of its slot; the slot stays empty until the next build.</summary>
    public void Vacate(int slot)
    {
        if ((uint)slot < (uint)_entryCount) _entries[slot].Renderer = null;
    }

    /// <summary>Adds every live entry whose box the camera sees to <paramref name="into"/>.</summary>
    public void Query(in CullView view, List<Renderer> into)
    {
        if (_entryCount == 0) return;
        // Each node waits with the tests its parent left open.
        Span<(int Node, int Tests)> stack = stackalloc (int, int)[64];
        int top = 0;
        stack[top++] = (0, CullView.AllTests);
        var nodes = _nodes;
        while (top > 0)
        {
            var (index, tests) = stack[--top];
            ref var node = ref nodes[index];
            if (!view.Keep(Bounds.FromMinMax(node.Min, node.Max), node.Layers, ref tests)) continue;
            // A leaf, a subtree that passes every test whole, or (never for trees this size) a full stack: entries.
            if (node.Right < 0 || tests == 0 || top + 2 > stack.Length)
            {
                AddRange(in view, node.First, node.End, tests, into);
                continue;
            }
            stack[top++] = (node.Right, tests);
            stack[top++] = (index + 1, tests);
        }
    }

    void AddRange(in CullView view, int first, int end, int tests, List<Renderer> into)
    {
        var entries = _entries;
        for (int i = first; i < end; i++)
        {
            ref var e = ref entries[i];
            if (e.Renderer is not { } r) continue;
            int left = tests;
            if (left == 0 ? !view.DrawsLayer(e.Layer) : !view.Keep(in e.Box, 1 << e.Layer, ref left)) continue;
            into.Add(r);
        }
    }
}
