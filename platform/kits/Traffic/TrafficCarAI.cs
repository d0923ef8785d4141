using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A traffic car's driver: follows road lanes, picks a way through each junction and waits for its place there,
/// signals its turns, keeps its distance from the car ahead and brakes for anything in <see cref="obstacleMask"/>
/// in front of it. Its body takes the commands through <see cref="TrafficAgent.AIUpdate"/> and
/// <see cref="TurnLeft"/> / <see cref="TurnRight"/>.
/// </summary>
public sealed partial class TrafficCarAI : TrafficAgent
{
    /// <summary>The body's full steering lock in degrees: a steering of 1 asks for this much.</summary>
    public float steerRange = 35f;
    public float wheelBase = 2.7f;

    /// <summary>Seconds of following distance kept on top of <see cref="TrafficAgent.minGap"/>.</summary>
    public float timeGap = 0.8f;

    /// <summary>Turn signals come on this far before the junction.</summary>
    public float signalDistance = 25f;

    /// <summary>Layers a ray from the front bumper brakes for (other cars, the player's car); none by default.</summary>
    public LayerMask obstacleMask = LayerMask.None;

    /// <summary>From the car's middle to its front bumper, where the obstacle ray starts.</summary>
    public float frontOffset = 2.2f;

    /// <summary>The ray goes out every this many updates (cars take turns); in between the last hit is carried forward.</summary>
    public int obstacleCheckEvery = 3;

    TrafficLane? _plan;
    TrafficJunction? _heldJunction;
    TrafficLane? _heldConnector;
    bool _granted;
    bool _left, _right;
    int _rayCountdown;
    float _obstacleAhead = float.MaxValue;
    bool _rayTurnSet;

    public TrafficCarAI()
    {
        maxSpeed = 14f;
        rideHeight = 0.5f;
    }

    public event Action<bool>? TurnLeft;

    public event Action<bool>? TurnRight;

    public override LaneKind FollowsKind => LaneKind.Road;

    /// <summary>The connector it will take at the next junction.</summary>
    public TrafficLane? PlannedTurn => _plan;

    /// <summary>It holds a place in a junction.</summary>
    public bool HoldsReservation => _heldJunction is not null;

    /// <summary>Subscribes a car's four operations.</summary>
    public void Attach(ITrafficVehicle car)
    {
        base.Attach(car);
        TurnLeft += car.OnTurnLeft;
        TurnRight += car.OnTurnRight;
    }

    public override void ReleaseAllReservations()
    {
        _heldJunction?.Release(this);
        _heldJunction = null;
        _heldConnector = null;
        _granted = false;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _plan = null;
        Signal(false, false);
    }

    protected override void EnteredLane(TrafficLane lane)
    {
        if (lane.Kind == LaneKind.Road)
        {
            _plan = null;
            if (lane.Next.Count > 0) _plan = lane.Next[lane.Next.Count == 1 ? 0 : TrafficSystem.Current.Random.Next(lane.Next.Count)];
            _granted = false;
        }
        else if (lane.Kind == LaneKind.Junction && !_granted)
        {
            // Pushed into a junction without a place: take one so nothing crossing enters behind it.
            ReleaseAllReservations();
            if (lane.Junction is { } j && j.TryReserve(this, lane, 0f)) Hold(j, lane);
        }
    }

    protected override TrafficLane? NextLane() =>
        Lane is { Kind: LaneKind.Road } ? _plan : base.NextLane();

    protected override TrafficLane? LaneAfter(TrafficLane lane) =>
        ReferenceEquals(lane, Lane) && lane.Kind == LaneKind.Road ? _plan : base.LaneAfter(lane);

    protected override void Decide(out float steering, out float brake, out float throttle)
    {
        var lane = Lane!;
        float v = Speed;
        float remaining = lane.Length - DistanceAlong;
        KeepReservation(lane, v, remaining);
        SignalTurn(lane, remaining);

        float desired = MathF.Min(maxSpeed, lane.SpeedLimit);
        if (lane.Kind == LaneKind.Road && _plan is not null)
        {
            desired = MathF.Min(desired, MathF.Sqrt(_plan.SpeedLimit * _plan.SpeedLimit + 2f * comfortableBraking * remaining));
            if (!_granted) desired = MathF.Min(desired, StoppingSpeed(remaining - length * 0.5f - 0.5f));
        }
        else if (lane.Kind == LaneKind.Road) desired = MathF.Min(desired, StoppingSpeed(remaining - length * 0.5f - 0.5f));
        if (FindLeader(45f, out float gap, out float leaderSpeed))
            desired = MathF.Min(desired, MathF.Min(StoppingSpeed(gap - minGap - timeGap * MathF.Max(0f, v - leaderSpeed)), leaderSpeed + MathF.Max(0f, gap - minGap) * 0.5f));
        desired = MathF.Min(desired, ObstacleLimit(v));
        Pedals(desired, out brake, out throttle);
        steering = Steer(v);
    }

    /// <summary>Pure pursuit of a point ahead on the way: the steering that arcs the car through it.</summary>
    float Steer(float v)
    {
        float lookAhead = Math.Clamp(3f + MathF.Abs(v) * 0.6f, 4f, 12f);
        var t = Transform;
        var local = t.InverseTransformPoint(PointAhead(lookAhead));
        float ld = MathF.Max(1f, new Vector2(local.X, local.Z).Length());
        float alpha = MathF.Atan2(local.X, local.Z);
        float delta = MathF.Atan(2f * wheelBase * MathF.Sin(alpha) / ld) * MathX.Rad2Deg;
        return steerRange > 0f ? Math.Clamp(delta / steerRange, -1f, 1f) : 0f;
    }

    float ObstacleLimit(float v)
    {
        if (obstacleMask.Bits == 0) return float.MaxValue;
        if (!_rayTurnSet)
        {
            // Cars take turns to look ahead, so the rays spread evenly over the updates.
            _rayTurnSet = true;
            _rayCountdown = 1 + RegistrationOrder % Math.Max(1, obstacleCheckEvery);
        }
        if (--_rayCountdown > 0)
        {
            // Closing on what was seen at the car's own speed is the cautious guess until the next look.
            if (_obstacleAhead < float.MaxValue) _obstacleAhead -= MathF.Max(0f, v) * GameTime.Delta;
            return StoppingSpeed(_obstacleAhead - minGap);
        }
        _rayCountdown = Math.Max(1, obstacleCheckEvery);
        var t = Transform;
        float reach = 4f + v * v / (2f * comfortableBraking) + v * timeGap;
        var from = t.Position + t.Forward * frontOffset + t.Up * 0.2f;
        _obstacleAhead = PhysicsQuery.CastRay(from, t.Forward, out var hit, reach, obstacleMask, TriggerHits.Ignore)
            && !(hit.Body is { } body && ReferenceEquals(body.Object, Object)) ? hit.Distance : float.MaxValue;
        return _obstacleAhead < float.MaxValue ? StoppingSpeed(_obstacleAhead - minGap) : float.MaxValue;
    }
}
