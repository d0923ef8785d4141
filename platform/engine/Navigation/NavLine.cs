using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Straight lines over the mesh: whether an agent can walk from one point to another without leaving linked ground.</summary>
internal static class NavLine
{
    /// <summary>
    /// Walks the cells the segment crosses (seen from above); true when every step between them is linked and every
    /// cell admitted by the mask. <paramref name="lastCell"/> is the last cell reached.
    /// </summary>
    public static bool Clear(NavGrid grid, Vector3 a, Vector3 b, int areaMask, out int lastCell) =>
        Clear(grid, a, b, areaMask, null, float.PositiveInfinity, out lastCell);

    /// <summary>The same, also refusing cells whose area costs more than <paramref name="costCap"/>.</summary>
    public static bool Clear(NavGrid grid, Vector3 a, Vector3 b, int areaMask, float[]? areaCosts, float costCap, out int lastCell)
    {
        float cs = grid.CellSize;
        int x = grid.ColumnOf(a.X), z = grid.RowOf(a.Z);
        int endX = grid.ColumnOf(b.X), endZ = grid.RowOf(b.Z);
        int cell = grid.CellIndex(x, z);
        lastCell = cell;
        if (cell < 0 || !grid.IsWalkable(cell, areaMask)) return false;

        float dx = b.X - a.X, dz = b.Z - a.Z;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? cs / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? cs / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX != 0 ? (grid.OriginX + (x + (stepX > 0 ? 1 : 0)) * cs - a.X) / dx : float.PositiveInfinity;
        float tMaxZ = stepZ != 0 ? (grid.OriginZ + (z + (stepZ > 0 ? 1 : 0)) * cs - a.Z) / dz : float.PositiveInfinity;

        int guard = grid.Width + grid.Depth + 4;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            int mx = 0, mz = 0;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                mx = stepX;
                mz = stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                mx = stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                mz = stepZ;
                tMaxZ += tDeltaZ;
            }
            int dir = Direction(mx, mz);
            if (dir < 0 || !grid.Linked(cell, dir)) return false;
            x += mx;
            z += mz;
            cell = grid.CellIndex(x, z);
            if (cell < 0 || !grid.IsWalkable(cell, areaMask)) return false;
            if (areaCosts is not null && areaCosts[grid.Areas[cell]] > costCap) return false;
            lastCell = cell;
        }
        return x == endX && z == endZ;
    }

    /// <summary>The direction index of a unit grid step, or -1.</summary>
    public static int Direction(int mx, int mz)
    {
        for (int d = 0; d < 8; d++)
        {
            if (NavGrid.DirX[d] == mx && NavGrid.DirZ[d] == mz) return d;
        }
        return -1;
    }
}
