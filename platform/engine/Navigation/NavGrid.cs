using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The baked navigation mesh: a grid of square cells over the ground plane. A walkable cell has the height of its
/// ground, an area, links to the neighbours an agent can step to (eight directions) and the island of cells it
/// can reach. Cells are numbered row by row: index = x + z × width.
/// </summary>
public sealed class NavGrid
{
    public const byte NoArea = 255;

    // Directions 0..7 counter-clockwise from +x; even ones are orthogonal.
    internal static readonly int[] DirX = [1, 1, 0, -1, -1, -1, 0, 1];
    internal static readonly int[] DirZ = [0, 1, 1, 1, 0, -1, -1, -1];

    internal readonly float[] Heights;
    internal readonly byte[] Areas;
    internal readonly byte[] Links;
    internal readonly int[] Islands;

    internal NavGrid(float originX, float originZ, float cellSize, int width, int depth, NavBakeSettings settings)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Settings = settings;
        int n = width * depth;
        Heights = new float[n];
        Areas = new byte[n];
        Links = new byte[n];
        Islands = new int[n];
        Array.Fill(Areas, NoArea);
        Array.Fill(Islands, -1);
    }

    /// <summary>An empty mesh: every query misses.</summary>
    internal static NavGrid Empty(NavBakeSettings settings) => new(0f, 0f, settings.CellSize, 0, 0, settings);

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public NavBakeSettings Settings { get; }

    public int CellCount => Width * Depth;

    /// <summary>Walkable cells after the bake.</summary>
    public int WalkableCount { get; internal set; }

    public int IslandCount { get; internal set; }

    public bool IsWalkable(int cell) => (uint)cell < (uint)Areas.Length && Areas[cell] != NoArea;

    public bool IsWalkable(int cell, int areaMask) => IsWalkable(cell) && NavAreas.Admits(areaMask, Areas[cell]);

    public int AreaOf(int cell) => IsWalkable(cell) ? Areas[cell] : -1;

    public float HeightOf(int cell) => Heights[cell];

    public int IslandOf(int cell) => IsWalkable(cell) ? Islands[cell] : -1;

    public int CellX(int cell) => cell % Width;

    public int CellZ(int cell) => cell / Width;

    /// <summary>The cell under (x, z); -1 outside the grid.</summary>
    public int CellAt(float x, float z)
    {
        float fx = (x - OriginX) / CellSize, fz = (z - OriginZ) / CellSize;
        if (!(fx >= 0f) || !(fz >= 0f) || fx >= Width || fz >= Depth) return -1;
        return (int)fx + (int)fz * Width;
    }

    public int CellIndex(int column, int row) => (uint)column < (uint)Width && (uint)row < (uint)Depth ? column + row * Width : -1;

    /// <summary>The grid column of a world x (may lie outside the grid).</summary>
    public int ColumnOf(float x) => (int)MathF.Floor((x - OriginX) / CellSize);

    public int RowOf(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);

    /// <summary>The middle of a cell, on its ground.</summary>
    public Vector3 CenterOf(int cell) =>
        new(OriginX + (CellX(cell) + 0.5f) * CellSize, Heights[cell], OriginZ + (CellZ(cell) + 0.5f) * CellSize);

    /// <summary>The point of a cell's ground nearest to <paramref name="p"/> (kept a hair inside, so it maps back to this cell).</summary>
    public Vector3 ClosestPointIn(int cell, Vector3 p)
    {
        float x0 = OriginX + CellX(cell) * CellSize, z0 = OriginZ + CellZ(cell) * CellSize;
        float inside = CellSize * (1f - 1e-4f);
        return new Vector3(MathX.Clamp(p.X, x0, x0 + inside), Heights[cell], MathX.Clamp(p.Z, z0, z0 + inside));
    }

    /// <summary>The neighbour in direction <paramref name="dir"/>, or -1.</summary>
    public int Neighbour(int cell, int dir) => CellIndex(CellX(cell) + DirX[dir], CellZ(cell) + DirZ[dir]);

    public bool Linked(int cell, int dir) => (Links[cell] & (1 << dir)) != 0;

    /// <summary>A walkable cell with a missing straight link: ground ends at one of its sides.</summary>
    public bool IsEdge(int cell) => IsWalkable(cell) && (Links[cell] & 0b0101_0101) != 0b0101_0101;

    /// <summary>
    /// Ground height under (x, z) blended between the neighbouring cell centres that are a step or less from the
    /// ground of the cell below the point, so agents glide over slopes instead of climbing stairs.
    /// </summary>
    public float SampleHeight(float x, float z, int cell)
    {
        float h = Heights[cell];
        float fx = (x - OriginX) / CellSize - 0.5f, fz = (z - OriginZ) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(fx), z0 = (int)MathF.Floor(fz);
        float tx = fx - x0, tz = fz - z0;
        float sum = 0f, weight = 0f;
        for (int j = 0; j < 2; j++)
        {
            for (int i = 0; i < 2; i++)
            {
                int c = CellIndex(x0 + i, z0 + j);
                if (c < 0 || !IsWalkable(c) || MathF.Abs(Heights[c] - h) > Settings.MaxStep) continue;
                float w = (i == 0 ? 1f - tx : tx) * (j == 0 ? 1f - tz : tz);
                sum += Heights[c] * w;
                weight += w;
            }
        }
        return weight > 1e-6f ? sum / weight : h;
    }
}
