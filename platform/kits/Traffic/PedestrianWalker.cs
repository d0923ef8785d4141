using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// A plain body for a pedestrian agent on the same object, for scenes without animated people: it walks at the
/// commanded share of the agent's top speed and turns toward the commanded side, moving its kinematic body.
/// </summary>
public sealed class PedestrianWalker : Behaviour, ITrafficBody
{
    /// <summary>Degrees per second at full steering.</summary>
    public float turnRate = 120f;

    PedestrianAgent? _agent;
    RigidBody? _body;
    float _speed, _steering;
    bool _fresh;
    Vector3 _velocity;

    protected override void OnCreate()
    {
        _agent = Get<PedestrianAgent>();
        _body = Get<RigidBody>();
        if (_agent is null) Log.Warning($"Pedestrian walker on '{Name}' has no pedestrian agent and stands still");
        else _agent.Attach(this);
    }

    public void OnAIUpdate(float steering, float brake, float throttle, bool upsideDown)
    {
        float top = _agent?.maxSpeed ?? 0f;
        _speed = Math.Clamp(throttle - brake, 0f, 1f) * top;
        _steering = float.IsFinite(steering) ? Math.Clamp(steering, -1f, 1f) : 0f;
    }

    public Vector3 UpdateCarSpeed() => Vector3.Transform(_velocity, Quaternion.Inverse(Transform.Rotation));

    protected override void OnUpdate()
    {
        float dt = GameTime.Delta;
        _fresh = false;
        var t = Transform;
        var rotation = _steering != 0f ? MathX.AngleAxis(_steering * turnRate * dt, Vector3.UnitY) * t.Rotation : t.Rotation;
        _velocity = Vector3.Transform(Vector3.UnitZ, rotation) * _speed;
        var position = t.Position + _velocity * dt;
        // A kinematic body is moved through the step, so it sweeps and pushes what it walks into.
        if (_body is { IsKinematic: true } body && EngineObject.Exists(body))
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
        }
        else t.SetPositionAndRotation(position, rotation);
    }

    /// <summary>
    /// A walker switched on where the spawner put it starts there: before its first step the body is sent to where
    /// the object stands, not to a move asked for before it was parked.
    /// </summary>
    protected override void OnEnabled() => _fresh = true;

    protected override void OnFixedStep()
    {
        if (!_fresh) return;
        _fresh = false;
        if (_body is { IsKinematic: true } body && EngineObject.Exists(body))
        {
            body.MovePosition(Transform.Position);
            body.MoveRotation(Transform.Rotation);
        }
    }

    protected override void OnDisabled()
    {
        _speed = 0f;
        _velocity = Vector3.Zero;
    }
}
