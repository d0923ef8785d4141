using System.Numerics;

namespace Dorsk.Kits;

/// <summary>
/// A crossing of roads with its connector lanes. A car enters a connector only with a reservation: none is given
/// while a crossing connector is held by another car, or while the exit lane has no room for one more, so cars
/// never meet inside a junction and never stop in it with their tails across another's path.
/// </summary>
public sealed class TrafficJunction
{
    readonly List<TrafficLane> _connectors = new();
    List<TrafficAgent>[] _holders = [];
    bool[,] _conflicts = new bool[0, 0];

    internal TrafficJunction(int id, Vector3 centre)
    {
        Id = id;
        Centre = centre;
    }

    public int Id { get; }

    public Vector3 Centre { get; }

    public IReadOnlyList<TrafficLane> Connectors => _connectors;

    /// <summary>Paths closer than this somewhere cross each other.</summary>
    public const float ConflictDistance = 2.6f;

    internal void AddConnector(TrafficLane connector)
    {
        connector.ConnectorIndex = _connectors.Count;
        connector.Junction = this;
        _connectors.Add(connector);
    }

    /// <summary>Works out which connectors cross, once all are added.</summary>
    internal void Seal()
    {
        int n = _connectors.Count;
        _conflicts = new bool[n, n];
        MakeHolders();
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                bool c = Crosses(_connectors[i], _connectors[j]);
                _conflicts[i, j] = _conflicts[j, i] = c;
            }
        }
    }

    /// <summary>Takes the crossings of a junction of the same shape (<see cref="SameShape"/>): the table is only read.</summary>
    internal void SealLike(TrafficJunction other)
    {
        _conflicts = other._conflicts;
        MakeHolders();
    }

    void MakeHolders()
    {
        _holders = new List<TrafficAgent>[_connectors.Count];
        for (int i = 0; i < _holders.Length; i++) _holders[i] = new List<TrafficAgent>(2);
    }

    /// <summary>
    /// A number for the junction's shape: its connectors' points round its centre (to the centimetre) and which of
    /// them share an exit. Junctions of one shape cross alike, so a grid of streets works its crossings out once.
    /// </summary>
    internal long ShapeHash()
    {
        long h = _connectors.Count;
        for (int i = 0; i < _connectors.Count; i++)
        {
            var c = _connectors[i];
            h = h * 31 + ExitShare(i);
            foreach (var p in c.Points)
            {
                var d = p - Centre;
                h = h * 1_000_003 + (long)MathF.Round(d.X * 100f);
                h = h * 1_000_003 + (long)MathF.Round(d.Y * 100f);
                h = h * 1_000_003 + (long)MathF.Round(d.Z * 100f);
            }
        }
        return h;
    }

    public bool SameShape(TrafficJunction other)
    {
        if (other._connectors.Count != _connectors.Count) return false;
        for (int i = 0; i < _connectors.Count; i++)
        {
            var a = _connectors[i].Points;
            var b = other._connectors[i].Points;
            if (a.Count != b.Count || ExitShare(i) != other.ExitShare(i)) return false;
            for (int k = 0; k < a.Count; k++)
                if (Vector3.DistanceSquared(a[k] - Centre, b[k] - other.Centre) > 1e-4f) return false;
        }
        return true;
    }

    /// <summary>The first connector leading to the same exit as connector <paramref name="i"/>.</summary>
    int ExitShare(int i)
    {
        var exit = _connectors[i].Next.Count > 0 ? _connectors[i].Next[0] : null;
        for (int k = 0; k < i; k++)
            if (exit is not null && _connectors[k].Next.Count > 0 && ReferenceEquals(_connectors[k].Next[0], exit)) return k;
        return i;
    }

    public bool Conflict(TrafficLane a, TrafficLane b) =>
        a.Junction == this && b.Junction == this && a.ConnectorIndex != b.ConnectorIndex && _conflicts[a.ConnectorIndex, b.ConnectorIndex];

    static bool Crosses(TrafficLane a, TrafficLane b)
    {
        if (a.Next.Count > 0 && b.Next.Count > 0 && a.Next[0] == b.Next[0]) return true;
        const float step = 0.5f;
        for (float s = 0f; s <= a.Length; s += step)
        {
            var p = a.PointAt(s);
            b.Project(p, out float off);
            if (off < ConflictDistance) return true;
        }
        return false;
    }

    /// <summary>The cars holding a connector now.</summary>
    public int HoldersOf(TrafficLane connector) =>
        connector.Junction == this && connector.ConnectorIndex < _holders.Length ? _holders[connector.ConnectorIndex].Count : 0;

    /// <summary>Grants <paramref name="agent"/> the connector when nothing crossing it is held and its exit has room.</summary>
    internal bool TryReserve(TrafficAgent agent, TrafficLane connector, float roomPerCar)
    {
        if (connector.Junction != this || connector.ConnectorIndex >= _holders.Length) return false;
        int k = connector.ConnectorIndex;
        if (_holders[k].Contains(agent)) return true;
        for (int i = 0; i < _holders.Length; i++)
        {
            if (i != k && _conflicts[k, i] && _holders[i].Count > 0) return false;
        }
        if (connector.Next.Count > 0 && FreeRoomAtStart(connector.Next[0]) < (_holders[k].Count + 1) * roomPerCar) return false;
        _holders[k].Add(agent);
        return true;
    }

    internal void Release(TrafficAgent agent)
    {
        for (int i = 0; i < _holders.Length; i++) _holders[i].Remove(agent);
    }

    /// <summary>Metres from the lane's start to the last car on it (its whole length when empty).</summary>
    static float FreeRoomAtStart(TrafficLane lane)
    {
        float room = lane.Length;
        var on = lane.Occupants;
        for (int i = 0; i < on.Count; i++) room = MathF.Min(room, on[i].DistanceAlong - on[i].length * 0.5f);
        return room;
    }
}
