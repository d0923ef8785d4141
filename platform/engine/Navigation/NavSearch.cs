using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Judges one cell for a nearest search: the candidate point of the cell and its distance, or false.</summary>
internal interface ICellJudge
{
    bool Judge(NavGrid grid, int cell, Vector3 from, out Vector3 point, out float distance);
}

/// <summary>Walkable ground of the areas of a mask.</summary>
internal struct GroundJudge(int areaMask) : ICellJudge
{
    public readonly bool Judge(NavGrid grid, int cell, Vector3 from, out Vector3 point, out float distance)
    {
        point = default;
        distance = 0f;
        if (!grid.IsWalkable(cell, areaMask)) return false;
        point = grid.ClosestPointIn(cell, from);
        distance = Vector3.Distance(point, from);
        return true;
    }
}

/// <summary>Walkable ground of one island.</summary>
internal struct IslandJudge(int areaMask, int island) : ICellJudge
{
    public readonly bool Judge(NavGrid grid, int cell, Vector3 from, out Vector3 point, out float distance)
    {
        point = default;
        distance = 0f;
        if (grid.IslandOf(cell) != island || !grid.IsWalkable(cell, areaMask)) return false;
        point = grid.ClosestPointIn(cell, from);
        distance = Vector3.Distance(point, from);
        return true;
    }
}

/// <summary>The sides of cells where walkable ground ends; the normal points back into the ground.</summary>
internal struct EdgeJudge(int areaMask) : ICellJudge
{
    public Vector3 Normal;

    public bool Judge(NavGrid grid, int cell, Vector3 from, out Vector3 point, out float distance)
    {
        point = default;
        distance = float.MaxValue;
        if (!grid.IsWalkable(cell, areaMask) || !grid.IsEdge(cell)) return false;
        var centre = grid.CenterOf(cell);
        float half = grid.CellSize * 0.5f * (1f - 2e-4f);
        for (int d = 0; d < 8; d += 2)
        {
            if (grid.Linked(cell, d)) continue;
            float nx = NavGrid.DirX[d], nz = NavGrid.DirZ[d];
            // The side of the cell facing direction d, as a segment; take its point nearest to the asker.
            float along = nz != 0f ? MathX.Clamp(from.X, centre.X - half, centre.X + half) : MathX.Clamp(from.Z, centre.Z - half, centre.Z + half);
            var p = nz != 0f ? new Vector3(along, centre.Y, centre.Z + nz * half) : new Vector3(centre.X + nx * half, centre.Y, along);
            float dist = Vector3.Distance(p, from);
            if (dist >= distance) continue;
            distance = dist;
            point = p;
            Normal = new Vector3(-nx, 0f, -nz);
        }
        return true;
    }
}

/// <summary>Nearest searches over rings of cells around a point, nearest rings first, stopping once no farther ring can win.</summary>
internal static class NavSearch
{
    public static int Nearest<TJudge>(NavGrid grid, Vector3 from, float maxDistance, ref TJudge judge, out Vector3 bestPoint, out float bestDistance)
        where TJudge : struct, ICellJudge
    {
        bestPoint = default;
        bestDistance = float.MaxValue;
        int best = -1;
        if (grid.CellCount == 0 || !MathX.IsFinite(from) || !(maxDistance >= 0f)) return -1;

        float cs = grid.CellSize;
        int cx = grid.ColumnOf(from.X), cz = grid.RowOf(from.Z);
        long reachAll = Math.Max(Math.Max(Math.Abs((long)cx), Math.Abs((long)cx - grid.Width + 1)), Math.Max(Math.Abs((long)cz), Math.Abs((long)cz - grid.Depth + 1)));
        long reachAsked = float.IsFinite(maxDistance) ? (long)MathF.Ceiling(maxDistance / cs) + 1 : long.MaxValue;
        int rings = (int)Math.Min(reachAll, reachAsked);

        for (int r = 0; r <= rings; r++)
        {
            // Every cell of ring r lies at least (r - 1) cells away from any point of the centre cell.
            float nearest = (r - 1) * cs;
            if (nearest > maxDistance || nearest > bestDistance) break;
            int z0 = cz - r, z1 = cz + r;
            int xa = Math.Max(cx - r, 0), xb = Math.Min(cx + r, grid.Width - 1);
            if (r == 0) Visit(grid, cx, cz, from, maxDistance, ref judge, ref best, ref bestPoint, ref bestDistance);
            else
            {
                for (int x = xa; x <= xb; x++)
                {
                    Visit(grid, x, z0, from, maxDistance, ref judge, ref best, ref bestPoint, ref bestDistance);
                    Visit(grid, x, z1, from, maxDistance, ref judge, ref best, ref bestPoint, ref bestDistance);
                }
                int za = Math.Max(z0 + 1, 0), zb = Math.Min(z1 - 1, grid.Depth - 1);
                for (int z = za; z <= zb; z++)
                {
                    Visit(grid, cx - r, z, from, maxDistance, ref judge, ref best, ref bestPoint, ref bestDistance);
                    Visit(grid, cx + r, z, from, maxDistance, ref judge, ref best, ref bestPoint, ref bestDistance);
                }
            }
        }
        return best;
    }

    static void Visit<TJudge>(NavGrid grid, int x, int z, Vector3 from, float maxDistance, ref TJudge judge, ref int best, ref Vector3 bestPoint, ref float bestDistance)
        where TJudge : struct, ICellJudge
    {
        int cell = grid.CellIndex(x, z);
        if (cell < 0 || !judge.Judge(grid, cell, from, out var p, out float d)) return;
        if (d > maxDistance || d >= bestDistance) return;
        best = cell;
        bestPoint = p;
        bestDistance = d;
    }
}
