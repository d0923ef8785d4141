using System.Numerics;
using Dorsk.Engine;
using Dorsk.Kits;

/// <summary>
/// A civilian walking the pavements for the traffic kit's pedestrian agent beside it: the agent's steering, brake
/// and throttle become a pace and a turn, the animator walks (or, once hit, runs) at that pace, and the kinematic body
/// carries the figure along. A hit makes it run for ten seconds, counted from the first hit.
/// </summary>
public sealed class PedestrianController : Behaviour, ITrafficBody
{
    /// <summary>Metres a second for each unit of pace.</summary>
    public const float MetresPerPace = 1f;
    /// <summary>Pace while running from a hit.</summary>
    public const float HitPace = 5f;
    public const float HitSeconds = 10f;
    /// <summary>How fast a full turn (45 degrees of direction) swings the heading, per second.</summary>
    public const float TurnRate = 2.5f;

    public Animator? animator;
    public float speed;
    public float speedMultiplier = 1.5f;
    public float direction;
    public Locomotion? locomotion;
    public RigidBody? body;
    public bool isHit;
    public bool IsTolet;

    Vector3 _velocity;
    bool _fresh;
    NavAgent? _navigation;

    protected override void OnEnabled()
    {
        speed = 1f;
        isHit = false;
        _fresh = true;
    }

    protected override void OnStart()
    {
        body = Get<RigidBody>();
        animator = Get<Animator>();
        if (animator is not null) locomotion = new Locomotion(animator);
        _navigation = Get<NavAgent>();
        if (Get<PedestrianAgent>() is { } agent) agent.Attach(this);
        else Log.Warning($"Pedestrian '{Name}' has no pedestrian agent and stands still");
    }

    public void OnAIUpdate(float steering, float brake, float throttle, bool upsideDown)
    {
        speed = isHit ? HitPace : MathX.Clamp01(throttle - brake) * speedMultiplier;
        direction = float.IsFinite(steering) ? steering : 0f;
    }

    /// <summary>The body's velocity in the pedestrian's own axes.</summary>
    public Vector3 UpdateCarSpeed() => Vector3.Transform(_velocity, Quaternion.Inverse(Transform.Rotation));

    protected override void OnUpdate()
    {
        if (animator is null) return;
        if (body is not null) body.Locks = BodyLocks.Rotation;
        locomotion!.Do(speed, direction * 45f);
        // A civilian turned enemy is steered by its navigation agent.
        if (_navigation is { Enabled: true }) return;
        // The clips walk in place: the figure is carried at the pace they show.
        float dt = GameTime.Delta;
        var t = Transform;
        var rotation = direction != 0f ? MathX.AngleAxis(direction * 45f * TurnRate * dt, Vector3.UnitY) * t.Rotation : t.Rotation;
        _velocity = Vector3.Transform(Vector3.UnitZ, rotation) * speed * MetresPerPace;
        var position = t.Position + _velocity * dt;
        if (body is { IsKinematic: true } && !_fresh)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
        }
        else t.SetPositionAndRotation(position, rotation);
    }

    /// <summary>
    /// Switched on where the spawner put it, it starts there: before its first step the body is sent to where the
    /// object stands, not to a move asked for before it was parked.
    /// </summary>
    protected override void OnFixedStep()
    {
        if (!_fresh) return;
        _fresh = false;
        if (body is not { IsKinematic: true }) return;
        body.MovePosition(Transform.Position);
        body.MoveRotation(Transform.Rotation);
    }

    protected override void OnDisabled() => _velocity = Vector3.Zero;

    /// <summary>The first hit sets it running; it calms down ten seconds after that first hit, whatever comes after.</summary>
    public void IAmHit()
    {
        if (isHit) return;
        isHit = true;
        StartRoutine(CalmDown());
    }

    System.Collections.IEnumerator CalmDown()
    {
        yield return Wait.Seconds(HitSeconds);
        isHit = false;
    }
}
