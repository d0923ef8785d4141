using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A* over the cells of one grid, then string pulling: the cell path is cut down to the corners where a straight
/// walkable line can no longer skip ahead. Scratch arrays are kept between searches (stamped, never cleared), so a
/// search allocates nothing once they have grown.
/// </summary>
internal sealed class NavPathfinder
{
    /// <summary>Most cells one search expands; beyond it the path ends at the best cell found so far.</summary>
    public const int MaxExpanded = 400_000;

    static readonly float Sqrt2 = MathF.Sqrt(2f);

    readonly NavGrid _grid;
    readonly float[] _areaCosts;
    // One record per cell, so a visit touches one cache line rather than four arrays.
    struct Node
    {
        public int Seen;
        public int Closed;
        public float G;
        public int Parent;
    }

    readonly Node[] _nodes;
    int _stamp;
    float[] _heapKey = new float[256];
    int[] _heapCell = new int[256];
    int _heapCount;
    int[] _cells = new int[256];
    Vector3[] _points = new Vector3[256];

    /// <summary>Cells the last search expanded: the measure of its cost.</summary>
    public int LastExpanded { get; private set; }

    public NavPathfinder(NavGrid grid, float[] areaCosts)
    {
        _grid = grid;
        _areaCosts = areaCosts;
        _nodes = new Node[grid.CellCount];
    }

    /// <summary>
    /// Finds a cell path from <paramref name="start"/> towards <paramref name="goal"/>; answers the cell it reached
    /// (the goal, or the searched cell nearest to it when the goal is out of reach).
    /// </summary>
    public int Search(int start, int goal, int areaMask, out int cellCount)
    {
        var grid = _grid;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_nodes);
            _stamp = 1;
        }
        int stamp = _stamp;
        float minCost = MinCost(areaMask);
        int gx = grid.CellX(goal), gz = grid.CellZ(goal);
        _heapCount = 0;
        var nodes = _nodes;
        nodes[start] = new Node { Seen = stamp, G = 0f, Parent = -1 };
        Push(Octile(grid.CellX(start) - gx, grid.CellZ(start) - gz, minCost), start);
        int best = start;
        float bestH = Octile(grid.CellX(start) - gx, grid.CellZ(start) - gz, 1f);
        int expanded = 0;

        int width = grid.Width;
        Span<int> offset = stackalloc int[8];
        for (int d = 0; d < 8; d++) offset[d] = NavGrid.DirX[d] + NavGrid.DirZ[d] * width;
        float straight = grid.CellSize, diagonal = grid.CellSize * Sqrt2;

        while (_heapCount > 0)
        {
            int c = Pop();
            if (nodes[c].Closed == stamp) continue;
            nodes[c].Closed = stamp;
            if (c == goal)
            {
                best = goal;
                break;
            }
            int cz = c / width, cx = c - cz * width;
            float h = Octile(cx - gx, cz - gz, 1f);
            if (h < bestH)
            {
                bestH = h;
                best = c;
            }
            if (++expanded > MaxExpanded) break;
            byte links = grid.Links[c];
            float gc = nodes[c].G;
            for (int d = 0; d < 8; d++)
            {
                if ((links & (1 << d)) == 0) continue;
                // A link always leads to a cell inside the grid, so the neighbour is a plain offset.
                int nb = c + offset[d];
                ref var node = ref nodes[nb];
                if (node.Closed == stamp) continue;
                int area = grid.Areas[nb];
                if ((areaMask & (1 << area)) == 0) continue;
                float g = gc + ((d & 1) == 0 ? straight : diagonal) * _areaCosts[area];
                if (node.Seen == stamp && g >= node.G) continue;
                node.Seen = stamp;
                node.G = g;
                node.Parent = c;
                Push(g + Octile(cx + NavGrid.DirX[d] - gx, cz + NavGrid.DirZ[d] - gz, minCost), nb);
            }
        }
        LastExpanded = expanded;
        cellCount = CollectCells(best);
        return best;
    }

    /// <summary>Corners from <paramref name="from"/> over the cells last searched to <paramref name="to"/>, into <paramref name="path"/>.</summary>
    public void BuildCorners(int cellCount, Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        int n = cellCount + 1;
        if (_points.Length < n + 1) _points = new Vector3[Math.Max(n + 1, _points.Length * 2)];
        var grid = _grid;
        _points[0] = from;
        for (int i = 1; i < cellCount; i++) _points[i] = grid.CenterOf(_cells[i]);
        _points[Math.Max(1, cellCount)] = to;
        int last = Math.Max(1, cellCount);

        // A shortcut may only cross ground as cheap as the dearest ground of the stretch it replaces, so
        // straightening never undoes a detour round costly areas.
        path.Add(from);
        int anchor = 0;
        while (anchor < last)
        {
            int reach = anchor + 1;
            float cap = CostOfPoint(anchor, cellCount);
            cap = MathF.Max(cap, CostOfPoint(reach, cellCount));
            while (reach < last)
            {
                float next = MathF.Max(cap, CostOfPoint(reach + 1, cellCount));
                if (!NavLine.Clear(grid, _points[anchor], _points[reach + 1], areaMask, _areaCosts, next, out _)) break;
                cap = next;
                reach++;
            }
            path.Add(_points[reach]);
            anchor = reach;
        }
    }

    // Point i of the corner list lies in cell i, except the end point, which lies in the last cell.
    float CostOfPoint(int point, int cellCount)
    {
        int area = _grid.Areas[_cells[Math.Clamp(point, 0, Math.Max(0, cellCount - 1))]];
        return area < NavAreas.Count ? _areaCosts[area] : 1f;
    }

    int CollectCells(int end)
    {
        int count = 0;
        for (int c = end; c >= 0; c = _nodes[c].Parent) count++;
        if (_cells.Length < count) _cells = new int[Math.Max(count, _cells.Length * 2)];
        int i = count;
        for (int c = end; c >= 0; c = _nodes[c].Parent) _cells[--i] = c;
        return count;
    }

    float MinCost(int areaMask)
    {
        float min = float.MaxValue;
        for (int a = 0; a < NavAreas.Count; a++)
        {
            if (NavAreas.Admits(areaMask, a)) min = MathF.Min(min, _areaCosts[a]);
        }
        return min == float.MaxValue ? 1f : min;
    }

    // Octile distance. A hair more than the true lower bound breaks the ties of open ground in favour of cells
    // nearer the goal, which spares most of the expansions there while paths stay within a thousandth of the best.
    float Octile(int dx, int dz, float minCost)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return _grid.CellSize * (hi + (Sqrt2 - 1f) * lo) * minCost * TieBreak;
    }

    const float TieBreak = 1.001f;

    void Push(float key, int cell)
    {
        if (_heapCount == _heapKey.Length)
        {
            Array.Resize(ref _heapKey, _heapCount * 2);
            Array.Resize(ref _heapCell, _heapCount * 2);
        }
        int i = _heapCount++;
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heapKey[i] = _heapKey[parent];
            _heapCell[i] = _heapCell[parent];
            i = parent;
        }
        _heapKey[i] = key;
        _heapCell[i] = cell;
    }

    int Pop()
    {
        int top = _heapCell[0];
        int count = --_heapCount;
        if (count == 0) return top;
        float key = _heapKey[count];
        int cell = _heapCell[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heapKey[i] = _heapKey[child];
            _heapCell[i] = _heapCell[child];
            i = child;
        }
        _heapKey[i] = key;
        _heapCell[i] = cell;
        return top;
    }
}
