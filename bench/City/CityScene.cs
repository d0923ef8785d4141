using System.Numerics;

namespace Dorsk.Bench.City;

/// <summary>
/// The generated city as plain numbers, so every driver builds the same world: a grid of blocks with streets
/// between them, buildings, props, a road and a pavement mesh, walkers, cars, pedestrians and trigger strips.
/// </summary>
internal static class CityScene
{
    public const int BlocksPerSide = 12;
    public const float Block = 40f, Street = 12f, Pitch = Block + Street;
    public const float Extent = BlocksPerSide * Pitch;
    public const int BuildingsPerBlock = 2;
    public const int Props = 20_000;
    public const int Walkers = 100, Cars = 30, Pedestrians = 40, Triggers = 10;
    public const float Step = 0.02f;
    public const float PavementHeight = 0.1f;
    const int RoadQuads = 160, PavementQuads = 13;
    public const float PropSize = 0.5f;

    /// <summary>The south-west corner of a block.</summary>
    public static Vector3 BlockCorner(int b) => new((b % BlocksPerSide) * Pitch - Extent / 2f + Street / 2f, 0f, (b / BlocksPerSide) * Pitch - Extent / 2f + Street / 2f);

    public static int BlockCount => BlocksPerSide * BlocksPerSide;

    /// <summary>Blocks from the centre outwards, so a smaller city is the same city cut down around its middle.</summary>
    public static int[] BlocksByDistance()
    {
        var order = Enumerable.Range(0, BlockCount).ToArray();
        Array.Sort(order, (a, b) => (BlockCorner(a) + Centre).LengthSquared().CompareTo((BlockCorner(b) + Centre).LengthSquared()));
        return order;
    }

    static readonly Vector3 Centre = new(Block / 2f, 0f, Block / 2f);

    /// <summary>The same order, worked out once.</summary>
    public static readonly int[] BlocksByDistanceCached = BlocksByDistance();

    /// <summary>A flat road grid of 51,200 triangles under the whole city, facing up.</summary>
    public static (Vector3[] Vertices, int[] Triangles) Road() => Grid(new Vector3(-Extent / 2f, 0f, -Extent / 2f), Extent, RoadQuads);

    /// <summary>The pavement slabs on every block, 13 x 13 quads each: about 48,700 triangles.</summary>
    public static (Vector3[] Vertices, int[] Triangles) Pavement()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int b = 0; b < BlockCount; b++)
        {
            var (v, t) = Grid(BlockCorner(b) + new Vector3(0f, PavementHeight, 0f), Block, PavementQuads);
            int offset = vertices.Count;
            vertices.AddRange(v);
            foreach (int i in t) triangles.Add(i + offset);
        }
        return (vertices.ToArray(), triangles.ToArray());
    }

    static (Vector3[] Vertices, int[] Triangles) Grid(Vector3 corner, float size, int quads) => Physics.GridMesh.Build(corner, quads, quads, size / quads);

    /// <summary>A building's centre and full size; two per block, in its middle.</summary>
    public static (Vector3 Centre, Vector3 Size) Building(int i)
    {
        int b = i / BuildingsPerBlock, side = i % BuildingsPerBlock;
        var size = new Vector3(8f + i % 3 * 1.5f, 12f + (i * 7 % 5) * 7f, 8f + i % 4);
        var at = BlockCorner(b) + new Vector3(side == 0 ? 13f : 27f, size.Y / 2f + PavementHeight, 20f);
        return (at, size);
    }

    /// <summary>Props on the blocks, a fixed number per block, between the buildings and the walkers' ring.</summary>
    public static Vector3 Prop(int i, int[] blocks)
    {
        int perBlock = (Props + BlockCount - 1) / BlockCount;
        int b = blocks[i / perBlock], k = i % perBlock;
        // A ring 5 m inside the block edge, 139 props around it at their own spacing, three rows deep.
        float along = k / 3 * (4f * 30f / (perBlock / 3 + 1));
        float inset = 5f + k % 3 * 1.2f;
        return BlockCorner(b) + RingPoint(along, inset, Block) + new Vector3(0f, PavementHeight + PropSize / 2f, 0f);
    }

    /// <summary>A point a distance along the square ring <paramref name="inset"/> inside a block's edge.</summary>
    public static Vector3 RingPoint(float along, float inset, float block)
    {
        float side = block - 2f * inset;
        along %= 4f * side;
        if (along < 0f) along += 4f * side;
        int edge = (int)(along / side);
        float t = along - edge * side;
        return edge switch
        {
            0 => new Vector3(inset + t, 0f, inset),
            1 => new Vector3(block - inset, 0f, inset + t),
            2 => new Vector3(block - inset - t, 0f, block - inset),
            _ => new Vector3(inset, 0f, block - inset - t),
        };
    }

    public const float WalkerInset = 2f, WalkerSpeed = 5f;

    /// <summary>Walkers go round the rings of the ten middle blocks, ten to a block spread around the ring.</summary>
    public static (int Block, float Start) Walker(int i, int[] blocks) => (blocks[i / 10], i % 10 * 14.4f);

    public static Vector3 WalkerAt(int i, int[] blocks, float time)
    {
        var (b, start) = Walker(i, blocks);
        return BlockCorner(b) + RingPoint(start + time * WalkerSpeed, WalkerInset, Block);
    }

    /// <summary>Trigger strips across the walkers' ring, one per walked block: ten walkers cross each every lap.</summary>
    public static (Vector3 Centre, Vector3 Size) Trigger(int i, int[] blocks)
    {
        var corner = BlockCorner(blocks[i]);
        return (corner + new Vector3(Block / 2f, 1.2f, WalkerInset), new Vector3(3f, 2.4f, 3f));
    }

    /// <summary>Cars start along the streets between the blocks, heading along +Z.</summary>
    public static Vector3 CarStart(int i) =>
        new((i % 6 - 3) * Pitch * 2f + Pitch, 1.2f, (i / 6 - 2.5f) * 30f);

    public static readonly Vector3 CarSize = new(1.8f, 1f, 4.2f);
    public const float CarMass = 1200f;

    /// <summary>Where a car's wheels are mounted in its frame.</summary>
    public static Vector3 WheelMount(int w) => new(w % 2 == 0 ? -0.8f : 0.8f, -0.3f, w < 2 ? 1.4f : -1.4f);

    /// <summary>A car's drive: forwards and back in turns, so cars stay on their street however long the run.</summary>
    public static float CarThrottle(int step) => (step / 250) % 2 == 0 ? 1f : -1f;

    /// <summary>Pedestrians walk back and forth across the props of the next blocks, bumping into them.</summary>
    public static Vector3 PedestrianStart(int i, int[] blocks) => BlockCorner(blocks[20 + i / 2]) + new Vector3(5.6f + i % 2 * 20f, 1.2f, 3f);

    public static Vector3 PedestrianVelocity(int i, int step) => new(0f, 0f, (step / 200 + i) % 2 == 0 ? 1.3f : -1.3f);
}
