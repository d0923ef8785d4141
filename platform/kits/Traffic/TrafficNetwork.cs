using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// The lanes and junctions agents follow. Road lanes end at junctions, whose connectors lead on to road lanes;
/// pavements are lanes of their own. Build it with <see cref="AddLane"/>, <see cref="AddJunction"/> and
/// <see cref="Join"/> (or a <see cref="RoadGrid"/>), then <see cref="Seal"/> it.
/// </summary>
public sealed class TrafficNetwork
{
    readonly List<TrafficLane> _lanes = new();
    readonly List<TrafficJunction> _junctions = new();
    readonly List<TrafficLane>[] _byKind = [new(), new(), new()];

    public IReadOnlyList<TrafficLane> Lanes => _lanes;

    public IReadOnlyList<TrafficJunction> Junctions => _junctions;

    /// <summary>The lanes of one kind, in the order they were added.</summary>
    public IReadOnlyList<TrafficLane> LanesOf(LaneKind kind) => _byKind[(int)kind];

    /// <summary>A lane through the points; null (and a log line) for fewer than two finite points.</summary>
    public TrafficLane? AddLane(LaneKind kind, Vector3[] points, float speedLimit)
    {
        if (points is null || points.Length < 2 || !Array.TrueForAll(points, MathX.IsFinite) || !(speedLimit > 0f))
        {
            Log.Warning($"A {kind} lane needs two finite points or more and a speed limit above 0; it is left out");
            return null;
        }
        var lane = new TrafficLane(_lanes.Count, kind, points, speedLimit);
        _lanes.Add(lane);
        _byKind[(int)kind].Add(lane);
        return lane;
    }

    public TrafficJunction AddJunction(Vector3 centre)
    {
        var j = new TrafficJunction(_junctions.Count, centre);
        _junctions.Add(j);
        return j;
    }

    /// <summary>
    /// Joins a road lane ending at <paramref name="junction"/> to a road lane leaving it, through a connector curving
    /// from one to the other.
    /// </summary>
    public TrafficLane? Join(TrafficJunction junction, TrafficLane from, TrafficLane to, float speedLimit, int samples = 8)
    {
        var a = from.End;
        var b = to.Start;
        var din = from.DirectionAt(from.Length);
        var dout = to.DirectionAt(0f);
        float turn = SignedYaw(din, dout);
        Vector3[] points;
        if (MathF.Abs(turn) < 10f || !Intersect(a, din, b, dout, out var corner)) points = [a, b];
        else
        {
            points = new Vector3[samples + 1];
            for (int i = 0; i <= samples; i++)
            {
                float t = i / (float)samples, u = 1f - t;
                points[i] = u * u * a + 2f * u * t * corner + t * t * b;
            }
        }
        var c = AddLane(LaneKind.Junction, points, speedLimit);
        if (c is null) return null;
        c.TurnAngle = turn;
        c.Next.Add(to);
        c.Previous.Add(from);
        to.Previous.Add(c);
        from.Next.Add(c);
        from.Junction = junction;
        junction.AddConnector(c);
        return c;
    }

    /// <summary>Finishes building: works out which connectors of each junction cross (once per shape of junction) and files the lanes by place.</summary>
    public void Seal()
    {
        var shapes = new Dictionary<long, List<TrafficJunction>>();
        for (int i = 0; i < _junctions.Count; i++)
        {
            var j = _junctions[i];
            long h = j.ShapeHash();
            if (!shapes.TryGetValue(h, out var alike)) shapes[h] = alike = new List<TrafficJunction>(1);
            var same = alike.Find(j.SameShape);
            if (same is not null) j.SealLike(same);
            else
            {
                j.Seal();
                alike.Add(j);
            }
        }
        _places.File(_lanes);
    }

    readonly LanePlaces _places = new();

    /// <summary>The lanes of <paramref name="kind"/> that come within <paramref name="radius"/> of a point (on the ground plane), added to <paramref name="into"/>; it looks only at the cells round the point.</summary>
    public void LanesNear(Vector3 p, float radius, LaneKind kind, List<TrafficLane> into) => _places.Near(p, radius, kind, into);

    /// <summary>
    /// The lane of <paramref name="kind"/> nearest to <paramref name="p"/> whose direction there is within 60 degrees
    /// of <paramref name="heading"/> (any direction when it is zero); null when there is none.
    /// </summary>
    public TrafficLane? Nearest(Vector3 p, Vector3 heading, LaneKind kind, out float along, out float offLane)
    {
        // A filed network looks round the point first; only when nothing is near does it walk every lane.
        if (_places.IsFiled)
        {
            var near = _places.Scratch;
            near.Clear();
            _places.Near(p, LanePlaces.NearReach, kind, near);
            var found = NearestOf(near, p, heading, out along, out offLane);
            if (found is not null && offLane <= LanePlaces.NearReach) return found;
        }
        return NearestOf(_byKind[(int)kind], p, heading, out along, out offLane);
    }

    static TrafficLane? NearestOf(IReadOnlyList<TrafficLane> lanes, Vector3 p, Vector3 heading, out float along, out float offLane)
    {
        TrafficLane? best = null;
        along = 0f;
        offLane = float.MaxValue;
        heading.Y = 0f;
        bool anyHeading = heading.LengthSquared() < 1e-6f;
        if (!anyHeading) heading = Vector3.Normalize(heading);
        for (int i = 0; i < lanes.Count; i++)
        {
            var lane = lanes[i];
            float s = lane.Project(p, out float off);
            if (off >= offLane) continue;
            if (!anyHeading && Vector3.Dot(lane.DirectionAt(s), heading) < 0.5f) continue;
            best = lane;
            along = s;
            offLane = off;
        }
        return best;
    }

    /// <summary>How far <paramref name="p"/> is from the nearest lane for cars (roads and junctions), on the ground plane.</summary>
    public float DistanceToCarLanes(Vector3 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < _lanes.Count; i++)
        {
            var lane = _lanes[i];
            if (lane.Kind == LaneKind.Sidewalk) continue;
            lane.Project(p, out float off);
            best = MathF.Min(best, off);
        }
        return best;
    }

    /// <summary>Yaw from <paramref name="from"/> to <paramref name="to"/> in degrees, positive turning right.</summary>
    public static float SignedYaw(Vector3 from, Vector3 to)
    {
        float cross = from.Z * to.X - from.X * to.Z;
        float dot = from.X * to.X + from.Z * to.Z;
        return MathF.Atan2(cross, dot) * MathX.Rad2Deg;
    }

    /// <summary>Where the ground-plane lines through the two points along the two directions meet.</summary>
    static bool Intersect(Vector3 a, Vector3 da, Vector3 b, Vector3 db, out Vector3 point)
    {
        float den = da.X * db.Z - da.Z * db.X;
        point = default;
        if (MathF.Abs(den) < 1e-4f) return false;
        float t = ((b.X - a.X) * db.Z - (b.Z - a.Z) * db.X) / den;
        point = a + da * t;
        return true;
    }
}
