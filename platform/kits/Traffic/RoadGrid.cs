using System.Numerics;

namespace Dorsk.Kits;

/// <summary>
/// A square grid of two-way roads (traffic on the right) with a junction at every crossing and pavements round
/// every block: the ground plan a scene draws and the network its traffic follows.
/// </summary>
public sealed class RoadGrid
{
    public int blocksX = 3;
    public int blocksZ = 3;

    /// <summary>From one road's centre line to the next.</summary>
    public float spacing = 48f;
    public Vector3 origin;
    public float roadHalfWidth = 5.5f;
    public float laneOffset = 2.2f;

    /// <summary>From a road's centre line to the pavement paths beside it (two, one each way round the block).</summary>
    public float sidewalkOffset = 7f;
    public float sidewalkSeparation = 0.9f;
    public float sidewalkWidth = 3f;
    public float speedLimit = 12f;
    public float straightSpeed = 10f;
    public float rightTurnSpeed = 4.5f;
    public float leftTurnSpeed = 6f;
    public float walkingSpeed = 1.4f;

    /// <summary>The crossing at column <paramref name="i"/> and row <paramref name="j"/>.</summary>
    public Vector3 Node(int i, int j) => origin + new Vector3(i * spacing, 0f, j * spacing);

    public Vector3 Size => new(blocksX * spacing, 0f, blocksZ * spacing);

    public Vector3 Centre => origin + Size * 0.5f;

    /// <summary>Builds and seals a network for this grid.</summary>
    public TrafficNetwork Build()
    {
        var net = new TrafficNetwork();
        int nx = blocksX + 1, nz = blocksZ + 1;
        var junctions = new TrafficJunction[nx, nz];
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++) junctions[i, j] = net.AddJunction(Node(i, j));

        var incoming = new List<TrafficLane>[nx, nz];
        var outgoing = new List<TrafficLane>[nx, nz];
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                incoming[i, j] = new List<TrafficLane>();
                outgoing[i, j] = new List<TrafficLane>();
            }
        void Road(int i0, int j0, int i1, int j1)
        {
            var a = Node(i0, j0);
            var b = Node(i1, j1);
            var d = Vector3.Normalize(b - a);
            var right = new Vector3(d.Z, 0f, -d.X);
            var lane = net.AddLane(LaneKind.Road, [a + d * roadHalfWidth + right * laneOffset, b - d * roadHalfWidth + right * laneOffset], speedLimit)!;
            outgoing[i0, j0].Add(lane);
            incoming[i1, j1].Add(lane);
        }
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                if (i + 1 < nx)
                {
                    Road(i, j, i + 1, j);
                    Road(i + 1, j, i, j);
                }
                if (j + 1 < nz)
                {
                    Road(i, j, i, j + 1);
                    Road(i, j + 1, i, j);
                }
            }
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++) JoinJunction(net, junctions[i, j], incoming[i, j], outgoing[i, j]);

        for (int i = 0; i < blocksX; i++)
            for (int j = 0; j < blocksZ; j++)
            {
                net.AddLane(LaneKind.Sidewalk, BlockLoop(i, j, sidewalkOffset - sidewalkSeparation * 0.5f, clockwise: true), walkingSpeed);
                net.AddLane(LaneKind.Sidewalk, BlockLoop(i, j, sidewalkOffset + sidewalkSeparation * 0.5f, clockwise: false), walkingSpeed);
            }
        foreach (var lane in net.Lanes)
        {
            if (lane.Kind != LaneKind.Sidewalk) continue;
            lane.Next.Add(lane);
            lane.Previous.Add(lane);
        }
        net.Seal();
        return net;
    }

    void JoinJunction(TrafficNetwork net, TrafficJunction junction, List<TrafficLane> ins, List<TrafficLane> outs)
    {
        foreach (var from in ins)
        {
            var din = from.DirectionAt(from.Length);
            foreach (var to in outs)
            {
                var dout = to.DirectionAt(0f);
                bool uTurn = Vector3.Dot(din, dout) < -0.9f;
                // A U-turn only where nothing else leads on (a dead end).
                if (uTurn && outs.Count > 1) continue;
                float turn = TrafficNetwork.SignedYaw(din, dout);
                float speed = MathF.Abs(turn) < 10f ? straightSpeed : turn > 0f ? rightTurnSpeed : leftTurnSpeed;
                net.Join(junction, from, to, speed);
            }
        }
    }

    /// <summary>A closed path round block (i, j), <paramref name="inset"/> in from the road centre lines, with rounded corners.</summary>
    Vector3[] BlockLoop(int i, int j, float inset, bool clockwise)
    {
        var lo = Node(i, j) + new Vector3(inset, 0f, inset);
        var hi = Node(i + 1, j + 1) - new Vector3(inset, 0f, inset);
        const int arc = 3;
        const float r = 1.5f;
        var corners = new[] { new Vector3(lo.X, 0f, lo.Z), new Vector3(lo.X, 0f, hi.Z), new Vector3(hi.X, 0f, hi.Z), new Vector3(hi.X, 0f, lo.Z) };
        var points = new List<Vector3>();
        for (int c = 0; c < 4; c++)
        {
            int k = clockwise ? c : 3 - c;
            var prev = corners[(k + (clockwise ? 3 : 1)) % 4];
            var here = corners[k];
            var next = corners[(k + (clockwise ? 1 : 3)) % 4];
            var a = here + Vector3.Normalize(prev - here) * r;
            var b = here + Vector3.Normalize(next - here) * r;
            for (int s = 0; s <= arc; s++)
            {
                float t = s / (float)arc, u = 1f - t;
                points.Add(u * u * a + 2f * u * t * here + t * t * b);
            }
        }
        points.Add(points[0]);
        for (int p = 0; p < points.Count; p++) points[p] = new Vector3(points[p].X, origin.Y, points[p].Z);
        return points.ToArray();
    }
}
