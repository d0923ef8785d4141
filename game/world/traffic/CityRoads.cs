using System.Numerics;
using Dorsk.Game.City;
using Dorsk.Kits;

namespace Dorsk.Game.Traffic;

/// <summary>A place at the kerb where a car may stand: its middle on the ground and the way it faces.</summary>
public readonly record struct KerbSpot(Vector3 Position, Vector3 Direction);

/// <summary>The speeds the city's traffic keeps, metres per second.</summary>
public sealed record RoadSpeeds
{
    public static RoadSpeeds Default { get; } = new();

    public float Street { get; init; } = 12f;
    public float Straight { get; init; } = 10f;
    public float RightTurn { get; init; } = 4.5f;
    public float LeftTurn { get; init; } = 6f;

    /// <summary>A dead end is turned in slowly.</summary>
    public float UTurn { get; init; } = 3f;
}

/// <summary>
/// The traffic's lanes and junctions drawn from a city plan's streets, whatever their number and length: a junction
/// wherever two streets cross, a lane each way (traffic on the right) between neighbouring junctions in every lane
/// but the kerb lane, which is left for parked cars (a street of one lane each way drives in it), connectors that go
/// straight on (changing lanes there, as the lanes have no other place to), turn right from the outer lane and left
/// from the inner one (every lane turns where the street ends), and a turn back at the end of a street that leads
/// nowhere. Plain rules: the same plan gives the same network.
/// </summary>
public static class CityRoads
{
    /// <summary>A street end that runs on past its last junction by less than this leads nowhere worth a lane.</summary>
    public const float StubMinimum = 10f;

    public static TrafficNetwork Build(CityPlan plan, RoadSpeeds? speeds = null)
    {
        speeds ??= RoadSpeeds.Default;
        var net = new TrafficNetwork();
        var graph = RoadGraph.Of(plan);
        var junctions = new TrafficJunction[graph.Nodes.Count];
        for (int i = 0; i < junctions.Length; i++) junctions[i] = net.AddJunction(graph.Nodes[i].Centre);
        var ins = new List<(TrafficLane Lane, int Index, int Count)>[junctions.Length];
        var outs = new List<(TrafficLane Lane, int Index, int Count)>[junctions.Length];
        for (int i = 0; i < junctions.Length; i++)
        {
            ins[i] = new();
            outs[i] = new();
        }
        float laneWidth = plan.Settings.LaneWidth;
        foreach (var link in graph.Links)
        {
            int driving = DrivingLanes(link.Street.LanesPerDirection);
            for (int way = 0; way < 2; way++)
            {
                var (from, to) = way == 0 ? (link.A, link.B) : (link.B, link.A);
                var a = graph.Nodes[from];
                var b = graph.Nodes[to];
                var d = Vector3.Normalize(b.Centre - a.Centre);
                var right = new Vector3(d.Z, 0f, -d.X);
                for (int k = 0; k < driving; k++)
                {
                    float offset = (k + 0.5f) * laneWidth;
                    var start = a.Centre + d * a.Clearance(link.Street.Axis) + right * offset;
                    var end = b.Centre - d * b.Clearance(link.Street.Axis) + right * offset;
                    if (Vector3.Dot(end - start, d) < 1f) continue;
                    var lane = net.AddLane(LaneKind.Road, [start, end], speeds.Street);
                    if (lane is null) continue;
                    outs[from].Add((lane, k, driving));
                    ins[to].Add((lane, k, driving));
                }
            }
        }
        for (int i = 0; i < junctions.Length; i++) Join(net, junctions[i], ins[i], outs[i], speeds);
        net.Seal();
        return net;
    }

    /// <summary>Lanes each way that traffic drives in: all but the kerb lane, which stays for parking (one lane each way is driven).</summary>
    public static int DrivingLanes(int lanesPerDirection) => lanesPerDirection >= 2 ? lanesPerDirection - 1 : Math.Max(1, lanesPerDirection);

    /// <summary>
    /// Where the street goes on: straight on from each lane into the same lane or the next one over, right from the
    /// outermost driving lane into the outermost, left from the innermost into the innermost. Where it does not (a corner,
    /// the foot of a T) every lane turns into the lane of its own place. Back the way it came only where nothing else
    /// leads on.
    /// </summary>
    static void Join(TrafficNetwork net, TrafficJunction junction, List<(TrafficLane Lane, int Index, int Count)> ins,
        List<(TrafficLane Lane, int Index, int Count)> outs, RoadSpeeds speeds)
    {
        foreach (var (from, fi, fn) in ins)
        {
            var din = from.DirectionAt(from.Length);
            bool anyOn = false, straight = false;
            foreach (var (to, _, _) in outs)
            {
                var way = Turn(TrafficNetwork.SignedYaw(din, to.DirectionAt(0f)));
                anyOn |= way is not null;
                straight |= way == 0;
            }
            foreach (var (to, ti, tn) in outs)
            {
                if (Turn(TrafficNetwork.SignedYaw(din, to.DirectionAt(0f))) is not { } way)
                {
                    if (!anyOn && ti == 0) net.Join(junction, from, to, speeds.UTurn);
                    continue;
                }
                int own = Math.Min(fi, tn - 1);
                bool fits = way == 0 ? Math.Abs(own - ti) <= 1
                    : !straight ? ti == own
                    : way > 0 ? fi == fn - 1 && ti == tn - 1 : fi == 0 && ti == 0;
                if (fits) net.Join(junction, from, to, Speed(way, speeds));
            }
        }
    }

    /// <summary>0 straight on, 1 right, -1 left; null back the way it came.</summary>
    static int? Turn(float yaw) => MathF.Abs(yaw) > 150f ? null : MathF.Abs(yaw) < 10f ? 0 : yaw > 0f ? 1 : -1;

    static float Speed(int way, RoadSpeeds speeds) => way == 0 ? speeds.Straight : way > 0 ? speeds.RightTurn : speeds.LeftTurn;

    /// <summary>
    /// Places along the kerb lanes, <paramref name="spacing"/> apart, clear of the junctions by <paramref name="clearance"/>,
    /// on streets with a lane each way to spare; facing the way the traffic beside them goes.
    /// </summary>
    public static List<KerbSpot> KerbSpots(CityPlan plan, float spacing = 7f, float clearance = 9f)
    {
        var spots = new List<KerbSpot>();
        var graph = RoadGraph.Of(plan);
        float laneWidth = plan.Settings.LaneWidth;
        foreach (var link in graph.Links)
        {
            int lanes = link.Street.LanesPerDirection;
            if (lanes < 2) continue;
            for (int way = 0; way < 2; way++)
            {
                var (from, to) = way == 0 ? (link.A, link.B) : (link.B, link.A);
                var a = graph.Nodes[from].Centre;
                var b = graph.Nodes[to].Centre;
                var d = Vector3.Normalize(b - a);
                var right = new Vector3(d.Z, 0f, -d.X);
                float length = Vector3.Distance(a, b);
                float offset = (lanes - 0.5f) * laneWidth;
                for (float s = clearance + graph.Nodes[from].Clearance(link.Street.Axis); s < length - clearance - graph.Nodes[to].Clearance(link.Street.Axis); s += spacing)
                    spots.Add(new KerbSpot(a + d * s + right * offset, d));
            }
        }
        return spots;
    }
}
