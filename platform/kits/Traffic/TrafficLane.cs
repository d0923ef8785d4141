using System.Numerics;

namespace Dorsk.Kits;

/// <summary>What a lane carries: cars on a road, cars through a junction, or people on a pavement.</summary>
public enum LaneKind
{
    Road,
    Junction,
    Sidewalk,
}

/// <summary>
/// One direction of travel along a polyline on the ground, with the lanes it leads into. A junction lane (a
/// connector) crosses one junction from an incoming road lane to an outgoing one.
/// </summary>
public sealed class TrafficLane
{
    readonly Vector3[] _points;
    readonly float[] _along;

    internal TrafficLane(int id, LaneKind kind, Vector3[] points, float speedLimit)
    {
        if (points.Length < 2) throw new ArgumentException("A lane needs two points or more", nameof(points));
        Id = id;
        Kind = kind;
        _points = points;
        _along = new float[points.Length];
        for (int i = 1; i < points.Length; i++) _along[i] = _along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        Length = _along[^1];
        SpeedLimit = speedLimit;
    }

    public int Id { get; }

    public LaneKind Kind { get; }

    /// <summary>Metres per second.</summary>
    public float SpeedLimit { get; set; }

    public float Length { get; }

    public IReadOnlyList<Vector3> Points => _points;

    public Vector3 Start => _points[0];

    public Vector3 End => _points[^1];

    public List<TrafficLane> Next { get; } = new();

    /// <summary>The lanes that lead into this one.</summary>
    public List<TrafficLane> Previous { get; } = new();

    /// <summary>The junction a connector crosses, or the one a road lane ends at.</summary>
    public TrafficJunction? Junction { get; internal set; }

    /// <summary>The last lookup by place that found this lane, so one over several cells is counted once.</summary>
    internal int PlaceStamp;

    /// <summary>A connector's place in its junction.</summary>
    internal int ConnectorIndex = -1;

    /// <summary>A connector's turn in degrees from its entry heading to its exit heading, positive to the right.</summary>
    public float TurnAngle { get; internal set; }

    /// <summary>The agents on this lane now.</summary>
    internal readonly List<TrafficAgent> Occupants = new();

    public int OccupantCount => Occupants.Count;

    /// <summary>The point <paramref name="s"/> metres along the lane, clamped to its ends.</summary>
    public Vector3 PointAt(float s)
    {
        int i = Segment(s);
        float len = _along[i + 1] - _along[i];
        float t = len > 0f ? Math.Clamp((s - _along[i]) / len, 0f, 1f) : 0f;
        return Vector3.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>The unit direction of travel <paramref name="s"/> metres along the lane.</summary>
    public Vector3 DirectionAt(float s)
    {
        int i = Segment(s);
        var d = _points[i + 1] - _points[i];
        float len = d.Length();
        return len > 0f ? d / len : Vector3.UnitZ;
    }

    /// <summary>How far along the lane the point nearest to <paramref name="p"/> lies, and how far <paramref name="p"/> is from it (on the ground plane).</summary>
    public float Project(Vector3 p, out float offLane)
    {
        float best = float.MaxValue, bestS = 0f;
        for (int i = 0; i + 1 < _points.Length; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            ab.Y = 0f;
            var ap = p - a;
            ap.Y = 0f;
            float len2 = ab.LengthSquared();
            float t = len2 > 0f ? Math.Clamp(Vector3.Dot(ap, ab) / len2, 0f, 1f) : 0f;
            float d2 = (ap - ab * t).LengthSquared();
            if (d2 < best)
            {
                best = d2;
                bestS = _along[i] + t * (_along[i + 1] - _along[i]);
            }
        }
        offLane = MathF.Sqrt(best);
        return bestS;
    }

    int Segment(float s)
    {
        if (s <= 0f) return 0;
        int last = _points.Length - 2;
        for (int i = 0; i < last; i++)
        {
            if (s < _along[i + 1]) return i;
        }
        return last;
    }

    public override string ToString() => $"{Kind} lane {Id}";
}
