using System.Numerics;

namespace Dorsk.Kits;

/// <summary>
/// The lanes of a network filed by the square cells of the ground they pass over, so what lies near a point is found
/// without walking the whole network: a city of thousands of lanes costs what its neighbourhood holds.
/// </summary>
internal sealed class LanePlaces
{
    public const float CellSize = 40f;

    /// <summary>How far a lookup round a point reaches before a search gives up on the neighbourhood.</summary>
    public const float NearReach = 24f;

    readonly Dictionary<long, List<TrafficLane>>[] _cells = [new(), new(), new()];
    int _stamp;

    public bool IsFiled { get; private set; }

    /// <summary>A list to gather into, for lookups made inside the network.</summary>
    public readonly List<TrafficLane> Scratch = new();

    public void File(IReadOnlyList<TrafficLane> lanes)
    {
        foreach (var cells in _cells) cells.Clear();
        foreach (var lane in lanes)
        {
            var cells = _cells[(int)lane.Kind];
            var points = lane.Points;
            float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
            foreach (var p in points)
            {
                minX = MathF.Min(minX, p.X);
                minZ = MathF.Min(minZ, p.Z);
                maxX = MathF.Max(maxX, p.X);
                maxZ = MathF.Max(maxZ, p.Z);
            }
            for (int x = Cell(minX); x <= Cell(maxX); x++)
                for (int z = Cell(minZ); z <= Cell(maxZ); z++)
                {
                    long key = Key(x, z);
                    if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<TrafficLane>(4);
                    list.Add(lane);
                }
        }
        IsFiled = true;
    }

    public void Near(Vector3 p, float radius, LaneKind kind, List<TrafficLane> into)
    {
        var cells = _cells[(int)kind];
        int stamp = ++_stamp;
        for (int x = Cell(p.X - radius); x <= Cell(p.X + radius); x++)
            for (int z = Cell(p.Z - radius); z <= Cell(p.Z + radius); z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list)) continue;
                for (int i = 0; i < list.Count; i++)
                {
                    var lane = list[i];
                    // A lane over several cells is added once.
                    if (lane.PlaceStamp == stamp) continue;
                    lane.PlaceStamp = stamp;
                    into.Add(lane);
                }
            }
    }

    static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
