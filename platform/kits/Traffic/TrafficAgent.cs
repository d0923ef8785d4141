using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Something that follows the traffic lanes: it keeps track of where along its lane it is, keeps its distance from
/// whoever is ahead, and once per update tells its body how to steer, brake and accelerate through
/// <see cref="AIUpdate"/>, asking the body for its velocity through <see cref="SpeedQuery"/>. It is known to the
/// traffic system from its creation to its destruction, active or not, so the spawner can take it up when parked.
/// </summary>
public abstract partial class TrafficAgent : Behaviour
{
    /// <summary>Metres per second it never exceeds, whatever the lane allows.</summary>
    public float maxSpeed = 14f;

    /// <summary>Its length along the lane, for keeping distance.</summary>
    public float length = 4.3f;

    /// <summary>Bumper-to-bumper gap kept at a standstill.</summary>
    public float minGap = 2.5f;

    /// <summary>Deceleration it plans with, metres per second squared.</summary>
    public float comfortableBraking = 3.5f;

    /// <summary>Height of its origin above the lane when the spawner places it.</summary>
    public float rideHeight;

    TrafficLane? _lane;
    float _along;
    TrafficLane? _pendingLane;
    float _pendingAlong;
    Vector3 _lastPosition;
    float _speed;
    bool _registered;

    /// <summary>The per-update command to the body.</summary>
    public event AIUpdateHandler? AIUpdate;

    /// <summary>The body's velocity in its own axes; without one the agent measures its own movement.</summary>
    public Func<Vector3>? SpeedQuery { get; set; }

    /// <summary>The kind of lane it follows.</summary>
    public abstract LaneKind FollowsKind { get; }

    public TrafficLane? Lane => _lane;

    /// <summary>Metres along <see cref="Lane"/> of its middle.</summary>
    public float DistanceAlong => _along;

    /// <summary>Its forward speed as last measured, metres per second.</summary>
    public float Speed => _speed;

    /// <summary>How long it has been lying on its side or roof, in seconds.</summary>
    public float UpsideDownSeconds { get; private set; }

    /// <summary>How long it has stood still, in seconds.</summary>
    public float StillSeconds { get; private set; }

    /// <summary>Subscribes the body's command and speed query.</summary>
    public void Attach(ITrafficBody body)
    {
        AIUpdate += body.OnAIUpdate;
        SpeedQuery = body.UpdateCarSpeed;
    }

    /// <summary>Starts on <paramref name="lane"/> at <paramref name="along"/> when next enabled (or now, when enabled).</summary>
    public void PlaceOn(TrafficLane lane, float along)
    {
        if (IsActiveAndEnabled) Enter(lane, along);
        else
        {
            _pendingLane = lane;
            _pendingAlong = along;
        }
    }

    protected override void OnCreate() => Register();

    protected override void OnEnabled()
    {
        Register();
        _lastPosition = Transform.Position;
        _speed = 0f;
        UpsideDownSeconds = StillSeconds = 0f;
        if (_pendingLane is { } pending)
        {
            _pendingLane = null;
            Enter(pending, _pendingAlong);
        }
        else FindLane();
    }

    protected override void OnDisabled()
    {
        LeaveLane();
        ReleaseAllReservations();
    }

    protected override void OnDestroyed()
    {
        _registered = false;
        TrafficSystem.CurrentOrNull?.Forget(this);
    }

    /// <summary>How many agents the traffic system knew before this one: a stable number to stagger work by.</summary>
    protected int RegistrationOrder { get; private set; }

    void Register()
    {
        if (_registered) return;
        _registered = true;
        RegistrationOrder = TrafficSystem.Current.Remember(this);
    }

    protected override void OnUpdate()
    {
        float dt = GameTime.Delta;
        MeasureSpeed(dt);
        bool upsideDown = Transform.Up.Y < 0f;
        UpsideDownSeconds = upsideDown ? UpsideDownSeconds + dt : 0f;
        StillSeconds = MathF.Abs(_speed) < 0.3f ? StillSeconds + dt : 0f;
        if (_lane is null && !FindLane())
        {
            Halt();
            return;
        }
        Track();
        Decide(out float steering, out float brake, out float throttle);
        AIUpdate?.Invoke(steering, brake, throttle, upsideDown);
    }

    /// <summary>Works out this update's command; the lane and position are up to date.</summary>
    protected abstract void Decide(out float steering, out float brake, out float throttle);

    /// <summary>Called when the agent moves onto another lane.</summary>
    protected virtual void EnteredLane(TrafficLane lane) { }

    /// <summary>Tells the body to stand still, whatever the agent decided last.</summary>
    internal void Halt() => AIUpdate?.Invoke(0f, 1f, 0f, Transform.Up.Y < 0f);

    /// <summary>Gives back anything the agent holds in the network, such as junction places.</summary>
    public virtual void ReleaseAllReservations() { }

    void MeasureSpeed(float dt)
    {
        var p = Transform.Position;
        if (SpeedQuery is { } query) _speed = query().Z;
        else if (dt > 0f) _speed = Vector3.Dot(p - _lastPosition, Transform.Forward) / dt;
        _lastPosition = p;
    }

    bool FindLane()
    {
        var net = TrafficSystem.Current.Network;
        var lane = net.Nearest(Transform.Position, Transform.Forward, FollowsKind, out float s, out float off);
        if (lane is null || off > 12f) return false;
        Enter(lane, s);
        return true;
    }

    /// <summary>Follows the lane forward from the last known place, moving on to the next lane past its end.</summary>
    void Track()
    {
        var lane = _lane!;
        var p = Transform.Position;
        float s = lane.Project(p, out _);
        // Only forward onto the next lane, so a loop or a short connector is not skipped backwards.
        if (s >= lane.Length - 0.05f && NextLane() is { } next)
        {
            float sNext = next.Project(p, out float offNext);
            if (offNext < 6f && sNext < next.Length * 0.5f)
            {
                Enter(next, sNext);
                return;
            }
        }
        _along = s;
    }

    /// <summary>The lane it goes on to from the end of its lane.</summary>
    protected virtual TrafficLane? NextLane() => _lane is { Next.Count: > 0 } l ? l.Next[0] : null;

    void Enter(TrafficLane lane, float along)
    {
        LeaveLane();
        _lane = lane;
        _along = along;
        lane.Occupants.Add(this);
        EnteredLane(lane);
    }

    void LeaveLane()
    {
        _lane?.Occupants.Remove(this);
        _lane = null;
    }
}
