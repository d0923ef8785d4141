/*
 * Turns a list of solids into a finished navigation grid in one pass of static steps, with Bake as
 * the only entry. Bake settles the extent and cell size, then the steps share one NavGrid and fill
 * it in place: FindGround writes heights and areas, Link derives the link bits from them, Erode
 * takes ground away by clearing areas, and GroupIslands floods over the links. The order matters,
 * since each step reads what the former wrote. Link runs twice because Erode needs links to find
 * edges and leaves them out of date.
 */
namespace Dorsk.Engine;

/// <summary>
/// Bakes solids into a <see cref="NavGrid"/>: each cell's ground is the lowest top of a solid with headroom above
/// it; neighbours a step or less apart are linked; ground within the agent radius of an edge or wall is removed;
/// then the linked cells are grouped into islands.
/// </summary>
internal static class NavBaker
{
    /// <summary>
    /// The vertical extent of one solid at the centre of one cell, with the area the solid gives.
    /// </summary>
    struct Span
    {
        public float Bottom, Top;
        public int Area;
    }

    /// <summary>
    /// Tops within a millimetre count as the same height, so surfaces laid flush on each other
    /// neither block nor outrank one another.
    /// </summary>
    const float Touch = 1e-3f;

    /// <summary>
    /// Returns an empty grid when no solid has finite bounds. With a bake area set, solids outside
    /// it are removed from the caller's own list.
    /// </summary>
    public static NavGrid Bake(List<INavSolid> solids, NavBakeSettings requested)
    {
        var s = requested.Sanitised();
        if (s.Area is { } area) solids.RemoveAll(solid => !Overlaps(solid.Bounds, area));
        if (!WorldExtent(solids, out float minX, out float minZ, out float maxX, out float maxZ))
        {
            Log.Info("Navigation: no solid ground to bake");
            return NavGrid.Empty(s);
        }
        // The box only shrinks the extent, so a box larger than the solids adds no empty cells.
        if (s.Area is { } box)
        {
            minX = MathF.Max(minX, box.Min.X);
            minZ = MathF.Max(minZ, box.Min.Z);
            maxX = MathF.Min(maxX, box.Max.X);
            maxZ = MathF.Min(maxZ, box.Max.Z);
        }
        float cs = s.CellSize;
        // Counted as long, so the product can pass the int range before the limit is applied; the
        // casts below are then within range.
        long width = Cells(maxX - minX, cs), depth = Cells(maxZ - minZ, cs);
        // Ends because the counts fall to 1 at the least and MaxCells is at least 16. A 1500 m
        // square with 0.5 m cells needs 9,000,000; at 0.625 m it needs 5,760,000, and at 0.78125 m
        // 3,686,400, which fits a limit of 4,000,000.
        while (width * depth > s.MaxCells)
        {
            cs *= 1.25f;
            width = Cells(maxX - minX, cs);
            depth = Cells(maxZ - minZ, cs);
        }
        if (cs != s.CellSize) Log.Warning($"Navigation: the world is too large for cells of {s.CellSize} m; baked with cells of {cs:0.###} m");

        // The grid carries the size really used in its CellSize, while its Settings keep the size
        // asked for.
        var grid = new NavGrid(minX, minZ, cs, (int)width, (int)depth, s);
        FindGround(grid, solids, s);
        Link(grid);
        Erode(grid, s.AgentRadius);
        // Rewrites the links of every cell, dropping those into eroded ground. GroupIslands
        // follows links without testing the neighbour, so stale ones would put removed cells into
        // islands and could overrun its queue.
        Link(grid);
        GroupIslands(grid);
        Log.Info($"Navigation baked {grid.Width} x {grid.Depth} cells of {cs:0.###} m: {grid.WalkableCount} walkable in {grid.IslandCount} island(s)");
        return grid;
    }

    /// <summary>
    /// Compares x and z only, so height plays no part; boxes that merely touch overlap.
    /// </summary>
    static bool Overlaps(Bounds b, Bounds area) =>
        b.Min.X <= area.Max.X && b.Max.X >= area.Min.X && b.Min.Z <= area.Max.Z && b.Max.Z >= area.Min.Z;

    /// <summary>
    /// Rounds up so a part cell at the far side is kept; a flat extent of 0 still gives one cell.
    /// </summary>
    static long Cells(float extent, float cs) => Math.Max(1L, (long)MathF.Ceiling(extent / cs));

    static bool WorldExtent(List<INavSolid> solids, out float minX, out float minZ, out float maxX, out float maxZ)
    {
        minX = minZ = float.MaxValue;
        maxX = maxZ = float.MinValue;
        for (int i = 0; i < solids.Count; i++)
        {
            var b = solids[i].Bounds;
            if (!MathX.IsFinite(b.Center) || !MathX.IsFinite(b.Extents)) continue;
            minX = MathF.Min(minX, b.Min.X);
            minZ = MathF.Min(minZ, b.Min.Z);
            maxX = MathF.Max(maxX, b.Max.X);
            maxZ = MathF.Max(maxZ, b.Max.Z);
        }
        // With no finite solid the limits stay inverted, which makes this false.
        return maxX >= minX && maxZ >= minZ;
    }

    static void FindGround(NavGrid grid, List<INavSolid> solids, NavBakeSettings s)
    {
        // Solids by the rows they cover (a counting sort); then, row by row, each solid visits only the cells it
        // covers, and the spans found are sorted by cell, so the work follows the area covered, not solids × cells.
        int depth = grid.Depth, width = grid.Width;
        var rowStart = new int[depth + 1];
        var first = new int[solids.Count];
        var last = new int[solids.Count];
        for (int i = 0; i < solids.Count; i++)
        {
            var b = solids[i].Bounds;
            if (!MathX.IsFinite(b.Center) || !MathX.IsFinite(b.Extents))
            {
                // An empty row range, first above last, keeps this solid out of both loops that
                // follow.
                first[i] = 1;
                last[i] = 0;
                continue;
            }
            // Clamped because a solid ending exactly on the far side of the grid yields row depth,
            // one past the last.
            first[i] = Math.Clamp(grid.RowOf(b.Min.Z), 0, depth - 1);
            last[i] = Math.Clamp(grid.RowOf(b.Max.Z), 0, depth - 1);
            for (int r = first[i]; r <= last[i]; r++) rowStart[r + 1]++;
        }
        for (int r = 0; r < depth; r++) rowStart[r + 1] += rowStart[r];
        var byRow = new int[rowStart[depth]];
        // A separate write position per row, so rowStart still marks where each row begins when
        // the rows are read below.
        var fill = (int[])rowStart.Clone();
        for (int i = 0; i < solids.Count; i++)
        {
            for (int r = first[i]; r <= last[i]; r++) byRow[fill[r]++] = i;
        }

        var found = new Span[256];
        var foundCell = new int[256];
        var sorted = new Span[256];
        var cellStart = new int[width + 1];
        int walkable = 0;
        for (int z = 0; z < depth; z++)
        {
            float wz = grid.OriginZ + (z + 0.5f) * grid.CellSize;
            int count = 0;
            for (int k = rowStart[z]; k < rowStart[z + 1]; k++)
            {
                var solid = solids[byRow[k]];
                var b = solid.Bounds;
                // Takes the cells whose centres lie within the bounds. With origin 0 and cells of
                // 0.5, bounds from 0.6 to 1.3 give x0 = ceil(0.7) = 1 and x1 = floor(2.1) = 2, the
                // centres 0.75 and 1.25.
                int x0 = Math.Max(0, (int)MathF.Ceiling((b.Min.X - grid.OriginX) / grid.CellSize - 0.5f));
                int x1 = Math.Min(width - 1, (int)MathF.Floor((b.Max.X - grid.OriginX) / grid.CellSize - 0.5f));
                for (int x = x0; x <= x1; x++)
                {
                    float wx = grid.OriginX + (x + 0.5f) * grid.CellSize;
                    if (!solid.Column(wx, wz, out float bottom, out float top) || !float.IsFinite(top)) continue;
                    if (count == found.Length)
                    {
                        Array.Resize(ref found, count * 2);
                        Array.Resize(ref foundCell, count * 2);
                    }
                    // A solid without a finite bottom is taken to reach down for ever, so it
                    // crowds all ground below its top.
                    found[count] = new Span { Bottom = float.IsFinite(bottom) ? bottom : float.NegativeInfinity, Top = top, Area = solid.Area };
                    foundCell[count++] = x;
                }
            }
            // Spans by cell, keeping the order of the solids within a cell (the later solid wins a tie).
            Array.Clear(cellStart);
            for (int i = 0; i < count; i++) cellStart[foundCell[i] + 1]++;
            for (int x = 0; x < width; x++) cellStart[x + 1] += cellStart[x];
            if (sorted.Length < count) sorted = new Span[found.Length];
            for (int i = 0; i < count; i++) sorted[cellStart[foundCell[i]]++] = found[i];
            // Placing the spans moved each start to the end of its cell, which is the start of the
            // next, so shifting by one restores them. Counts 2, 0, 1 start at 0, 2, 2, 3; placing
            // leaves 2, 2, 3, 3, and the shift gives 0, 2, 2, 3 again.
            for (int x = width; x > 0; x--) cellStart[x] = cellStart[x - 1];
            cellStart[0] = 0;

            for (int x = 0; x < width; x++)
            {
                var spans = sorted.AsSpan(cellStart[x], cellStart[x + 1] - cellStart[x]);
                if (spans.Length == 0 || !LowestGround(spans, s.AgentHeight, out float height, out int area)) continue;
                int cell = x + z * width;
                grid.Heights[cell] = height;
                // LowestGround only answers areas 0 to 31 here, so the byte cannot collide with
                // NoArea.
                grid.Areas[cell] = (byte)area;
                walkable++;
            }
        }
        grid.WalkableCount = walkable;
    }

    /// <summary>
    /// The lowest top of a walkable span that no other span crowds within the headroom above it; of tops at the same
    /// height the solid given last wins, so a road laid on the ground gives its area.
    /// </summary>
    static bool LowestGround(Span<Span> spans, float headroom, out float height, out int area)
    {
        height = 0f;
        area = -1;
        bool found = false;
        for (int i = 0; i < spans.Length; i++)
        {
            ref var c = ref spans[i];
            // Such a span is no candidate for ground, yet the inner loop still lets it block
            // others.
            if (c.Area == NavAreas.NotWalkable || (uint)c.Area >= NavAreas.Count) continue;
            if (found && c.Top > height + Touch) continue;
            float t = c.Top;
            bool clear = true;
            for (int j = 0; j < spans.Length && clear; j++)
            {
                if (j == i) continue;
                // With headroom 1.8 and a floor at 0, a slab from 0.7 to 0.8 crowds the floor, and
                // the slab's own top becomes the candidate; a slab whose bottom is at 3 leaves the
                // floor clear.
                if (spans[j].Bottom < t + headroom && spans[j].Top > t + Touch) clear = false;
            }
            if (!clear) continue;
            found = true;
            height = t;
            area = c.Area;
        }
        return found;
    }

    /// <summary>
    /// Links depend on height and walkability, not on area, and hold in both directions. Straight
    /// links come first, since the diagonal pass tests those of the neighbours; it can write in
    /// place because it adds only odd bits and tests only even ones.
    /// </summary>
    static void Link(NavGrid grid)
    {
        float step = grid.Settings.MaxStep;
        int w = grid.Width, h = grid.Depth;
        var heights = grid.Heights;
        for (int z = 0; z < h; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int c = x + z * w;
                byte links = 0;
                if (grid.IsWalkable(c))
                {
                    float hc = heights[c];
                    for (int d = 0; d < 8; d += 2)
                    {
                        int nx = x + NavGrid.DirX[d], nz = z + NavGrid.DirZ[d];
                        if ((uint)nx >= (uint)w || (uint)nz >= (uint)h) continue;
                        int nb = nx + nz * w;
                        if (grid.IsWalkable(nb) && MathF.Abs(heights[nb] - hc) <= step) links |= (byte)(1 << d);
                    }
                }
                grid.Links[c] = links;
            }
        }
        // A diagonal step needs both straight steps around it, so paths never cut a wall's corner.
        for (int z = 0; z < h; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int c = x + z * w;
                byte links = grid.Links[c];
                if (links == 0) continue;
                for (int d = 1; d < 8; d += 2)
                {
                    int a = d - 1, b = (d + 1) & 7;
                    if ((links & (1 << a)) == 0 || (links & (1 << b)) == 0) continue;
                    int ca = c + NavGrid.DirX[a] + NavGrid.DirZ[a] * w;
                    int cb = c + NavGrid.DirX[b] + NavGrid.DirZ[b] * w;
                    int nb = c + NavGrid.DirX[d] + NavGrid.DirZ[d] * w;
                    // Both ways round the corner must be open. The first check also proves that
                    // the diagonal cell exists and is walkable, so its height can be read.
                    if (!grid.Linked(ca, b) || !grid.Linked(cb, a)) continue;
                    // Two straight steps of 0.4 pass a limit of 0.45, but the diagonal would then
                    // climb 0.8 and is refused.
                    if (MathF.Abs(heights[nb] - heights[c]) > step) continue;
                    links |= (byte)(1 << d);
                }
                grid.Links[c] = links;
            }
        }
    }

    /// <summary>Removes ground nearer than <paramref name="radius"/> to where it ends (two-pass chamfer distance).</summary>
    static void Erode(NavGrid grid, float radius)
    {
        if (radius <= 0f) return;
        int w = grid.Width, h = grid.Depth;
        float cs = grid.CellSize, diag = cs * MathF.Sqrt(2f);
        var dist = new float[grid.CellCount];
        // Distances run from cell centres, so an edge cell starts half a cell from where its
        // ground ends. Ledges too high to step count as edges as well.
        for (int c = 0; c < dist.Length; c++)
            dist[c] = !grid.IsWalkable(c) ? 0f : grid.IsEdge(c) ? cs * 0.5f : float.MaxValue;

        // This pass carries distances from the lower x and z neighbours and the next from the
        // opposite ones; each relies on its scan order having already settled the cells it reads.
        for (int z = 0; z < h; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int c = x + z * w;
                float d = dist[c];
                if (x > 0) d = MathF.Min(d, dist[c - 1] + cs);
                if (z > 0)
                {
                    d = MathF.Min(d, dist[c - w] + cs);
                    if (x > 0) d = MathF.Min(d, dist[c - w - 1] + diag);
                    if (x < w - 1) d = MathF.Min(d, dist[c - w + 1] + diag);
                }
                dist[c] = d;
            }
        }
        for (int z = h - 1; z >= 0; z--)
        {
            for (int x = w - 1; x >= 0; x--)
            {
                int c = x + z * w;
                float d = dist[c];
                if (x < w - 1) d = MathF.Min(d, dist[c + 1] + cs);
                if (z < h - 1)
                {
                    d = MathF.Min(d, dist[c + w] + cs);
                    if (x < w - 1) d = MathF.Min(d, dist[c + w + 1] + diag);
                    if (x > 0) d = MathF.Min(d, dist[c + w - 1] + diag);
                }
                dist[c] = d;
            }
        }
        int removed = 0;
        for (int c = 0; c < dist.Length; c++)
        {
            // With cells of 0.5 and radius 0.4, edge cells at 0.25 go and the next ones in, at
            // 0.75, stay. The small tolerance keeps cells lying right at the radius despite
            // rounding.
            if (!grid.IsWalkable(c) || dist[c] >= radius - 1e-4f) continue;
            grid.Areas[c] = NavGrid.NoArea;
            removed++;
        }
        grid.WalkableCount -= removed;
    }

    /// <summary>
    /// Floods breadth first from each walkable cell not yet numbered. Areas are not consulted, so
    /// one island may contain ground that a given area mask refuses.
    /// </summary>
    static void GroupIslands(NavGrid grid)
    {
        // Large enough for the biggest possible island: cells are numbered when queued, so none
        // enters twice, and every seed reuses the queue from its start.
        var queue = new int[Math.Max(1, grid.WalkableCount)];
        Span<int> offset = stackalloc int[8];
        for (int d = 0; d < 8; d++) offset[d] = NavGrid.DirX[d] + NavGrid.DirZ[d] * grid.Width;
        int islands = 0;
        for (int seed = 0; seed < grid.CellCount; seed++)
        {
            if (!grid.IsWalkable(seed) || grid.Islands[seed] >= 0) continue;
            int head = 0, tail = 0;
            queue[tail++] = seed;
            grid.Islands[seed] = islands;
            while (head < tail)
            {
                int c = queue[head++];
                byte links = grid.Links[c];
                for (int d = 0; d < 8; d++)
                {
                    if ((links & (1 << d)) == 0) continue;
                    // Links only lead to cells inside the grid.
                    int nb = c + offset[d];
                    if (grid.Islands[nb] >= 0) continue;
                    grid.Islands[nb] = islands;
                    queue[tail++] = nb;
                }
            }
            islands++;
        }
        grid.IslandCount = islands;
    }
}
