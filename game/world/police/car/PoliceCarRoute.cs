using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>
/// Steers a police car's AI driver along the streets: while the driver chases, a point a little ahead on the traffic's
/// lanes becomes its chase target, and at each junction the way on is the lane that ends nearest the hero. So the car
/// keeps to the roads rather than driving at the hero through the buildings; with no lane near it chases the hero
/// straight.
/// </summary>
public sealed class PoliceCarRoute : Behaviour
{
    public CarAIDriver? driver;
    /// <summary>How far along the lanes the driver aims.</summary>
    public float lookAhead = 14f;
    public float period = 0.25f;
    /// <summary>Farther than this from its lane the car looks for the nearest one again.</summary>
    public float lostLane = 8f;

    Transform? _point;
    TrafficLane? _lane;
    float _next;

    protected override void OnCreate() => _point = new SceneObject("Route Point").Transform;

    protected override void OnDestroyed()
    {
        if (_point is not null) EngineObject.Destroy(_point.Object);
    }

    protected override void OnUpdate()
    {
        if (driver is not { IsActiveAndEnabled: true } d || _point is null || GameTime.Now < _next) return;
        _next = GameTime.Now + period;
        var hero = GameLoader.instance?.PlayerObject;
        if (!EngineObject.Exists(hero)) return;
        var goal = hero!.Transform.Position;
        var at = Transform.Position;
        float along = 0f, off = float.MaxValue;
        if (_lane is not null) along = _lane.Project(at, out off);
        if (_lane is null || off > lostLane)
        {
            _lane = TrafficSystem.Current.Network.Nearest(at, Transform.Forward, LaneKind.Road, out along, out off);
            if (_lane is null || off > lostLane)
            {
                d.SetChaseTarget(hero.Transform);
                return;
            }
        }
        while (along >= _lane.Length - 0.5f && Toward(_lane, goal) is { } on)
        {
            along -= _lane.Length;
            _lane = on;
        }
        _point.Position = Ahead(_lane, MathF.Max(0f, along) + lookAhead, goal);
        d.SetChaseTarget(_point);
    }

    /// <summary>The point <paramref name="s"/> along the lanes from the start of <paramref name="lane"/>, turning toward the goal.</summary>
    static Vector3 Ahead(TrafficLane lane, float s, Vector3 goal)
    {
        for (int i = 0; i < 8 && s > lane.Length && Toward(lane, goal) is { } on; i++)
        {
            s -= lane.Length;
            lane = on;
        }
        return lane.PointAt(MathF.Min(s, lane.Length));
    }

    /// <summary>The lane on whose end is nearest the goal.</summary>
    public static TrafficLane? Toward(TrafficLane lane, Vector3 goal)
    {
        TrafficLane? best = null;
        float bestDistance = float.MaxValue;
        foreach (var next in lane.Next)
        {
            var end = next.Kind == LaneKind.Junction && next.Next.Count > 0 ? next.Next[0].End : next.End;
            float d = Vector3.DistanceSquared(end, goal);
            if (d < bestDistance) (best, bestDistance) = (next, d);
        }
        return best;
    }
}
