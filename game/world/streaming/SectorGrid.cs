using System.Numerics;

namespace Dorsk.Game.Sectors;

/// <summary>
/// The rules of a square grid of sectors: ids (column + lines × row, −1 outside), neighbourhoods, centres, and which
/// sectors a viewer needs, plain numbers with no scene objects.
/// </summary>
public readonly struct SectorGrid
{
    public SectorGrid(Vector3 centre, float sectorSize, int lineCount)
    {
        SectorSize = sectorSize;
        LineCount = Math.Max(1, lineCount);
        float half = sectorSize * LineCount * 0.5f;
        Start = centre - new Vector3(half, 0f, half);
        End = centre + new Vector3(half, 0f, half);
    }

    public float SectorSize { get; }
    public int LineCount { get; }
    public Vector3 Start { get; }
    public Vector3 End { get; }
    public int Count => LineCount * LineCount;

    /// <summary>Whether the point lies on the grid (its edges included).</summary>
    public bool Covers(Vector3 p) => !(p.Z > End.Z || p.X < Start.X || p.Z < Start.Z || p.X > End.X);

    /// <summary>The sector under the point, −1 beyond the grid.</summary>
    public int SectorOf(Vector3 p)
    {
        if (!Covers(p) || !(SectorSize > 0f)) return -1;
        int x = (int)((p.X - Start.X) / SectorSize);
        int z = (int)((p.Z - Start.Z) / SectorSize);
        return ByCoords(x, z);
    }

    public int ByCoords(int x, int z) => x >= 0 && x < LineCount && z >= 0 && z < LineCount ? x + LineCount * z : -1;

    public void Coords(int sector, out int x, out int z)
    {
        x = sector % LineCount;
        z = sector / LineCount;
    }

    public Vector3 Centre(int sector)
    {
        Coords(sector, out int x, out int z);
        return Start + new Vector3((x + 0.5f) * SectorSize, 0f, (z + 0.5f) * SectorSize);
    }

    /// <summary>
    /// The sectors round <paramref name="centre"/>: its existing neighbours by x offset −1, 0, +1 and within that z
    /// offset −1, 0, +1, the centre itself last; none for an id off the grid.
    /// </summary>
    public int[] Around(int centre)
    {
        Span<int> found = stackalloc int[9];
        return found[..Around(centre, found)].ToArray();
    }

    /// <summary>The same neighbourhood written into <paramref name="into"/> (room for 9); answers how many.</summary>
    public int Around(int centre, Span<int> into)
    {
        if (centre < 0 || centre > Count - 1) return 0;
        Coords(centre, out int cx, out int cz);
        int n = 0;
        for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
            {
                if (dx == 0 && dz == 0) continue;
                int id = ByCoords(cx + dx, cz + dz);
                if (id >= 0) into[n++] = id;
            }
        into[n++] = centre;
        return n;
    }

    /// <summary>
    /// The sectors a viewer in <paramref name="sector"/> needs, into <paramref name="into"/> (cleared first): its
    /// neighbourhood and, moving faster than <paramref name="extraSpeed"/>, the neighbourhood of the sector one step
    /// ahead (a step on each axis whose part of the direction of motion exceeds 0.3).
    /// </summary>
    public void Needed(int sector, Vector3 velocity, float extraSpeed, List<int> into)
    {
        into.Clear();
        Span<int> around = stackalloc int[9];
        int n = Around(sector, around);
        for (int i = 0; i < n; i++) into.Add(around[i]);
        if (sector < 0 || !(velocity.Length() > extraSpeed)) return;
        var d = Vector3.Normalize(velocity);
        Coords(sector, out int x, out int z);
        if (MathF.Abs(d.X) > 0.3f) x += Math.Sign(d.X);
        if (MathF.Abs(d.Z) > 0.3f) z += Math.Sign(d.Z);
        int ahead = ByCoords(x, z);
        n = Around(ahead, around);
        for (int i = 0; i < n; i++)
            if (!into.Contains(around[i])) into.Add(around[i]);
    }
}
