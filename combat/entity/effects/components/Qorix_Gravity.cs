using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// A simple fall for an entity without physics (a halted navigation agent): while it is in the air it falls with the
/// world's gravity, never below the ground found beneath it; after <see cref="groundedRemoveTime"/> on the ground it
/// switches the agent back on and removes itself. The state manager's gravity events switch the fall off and on.
/// </summary>
public sealed class Qorix_Gravity : Behaviour
{
    // The ground distance is measured from this far above the body.
    const float GroundRayLift = 0.2f;

    public bool gravityEnabled = true;
    public float groundedRemoveTime = 1.5f;
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public NavAgent? navAgent;
    [NonSerialized] public Collider? meCollider;
    [NonSerialized] public Qorix_IEntity? meEntity;
    [NonSerialized] public Vector3 gravityVelocity;
    [NonSerialized] public float lastTimeGravityApplied;
    [NonSerialized] public Qorix_StateManager? QorixEventsSM;
    [NonSerialized] bool _ended;

    protected override void OnEnabled()
    {
        _ended = false;
        meTransform = Transform;
        navAgent = Object.Get<NavAgent>();
        meCollider = Object.Get<Collider>();
        meEntity = Qorix_Utilities.GetStaticQorixEntity(Object);
        gravityVelocity = Vector3.Zero;
        lastTimeGravityApplied = GameTime.Now;
        QorixEventsSM = Object.GetInChildren<Qorix_StateManager>(false);
        if (QorixEventsSM is null) return;
        QorixEventsSM.onEnableGravity += EnableGravity;
        QorixEventsSM.onDisableGravity += DisableGravity;
    }

    public void EnableGravity() => gravityEnabled = true;

    public void DisableGravity() => gravityEnabled = false;

    protected override void OnUpdate()
    {
        if (meEntity is not null && meEntity.isInTheAir)
        {
            if (gravityEnabled)
            {
                float dt = GameTime.Delta;
                gravityVelocity += PhysicsSettings.Gravity * dt;
                var step = gravityVelocity * dt;
                // A long frame or a fast fall never carries the body through the ground beneath it.
                float above = MathF.Max(0f, Qorix_Utilities.EntityDistanceFromGround(Transform) - GroundRayLift);
                if (step.Y < 0f && -step.Y > above) step.Y = -above;
                Transform.Position += step;
            }
            lastTimeGravityApplied = GameTime.Now;
        }
        if (GameTime.Now - lastTimeGravityApplied > groundedRemoveTime) End();
    }

    protected override void OnDisabled() => End();

    void End()
    {
        if (_ended) return;
        _ended = true;
        if (navAgent is not null && navAgent && !navAgent.Enabled) navAgent.Enabled = true;
        if (QorixEventsSM is not null && QorixEventsSM)
        {
            QorixEventsSM.onEnableGravity -= EnableGravity;
            QorixEventsSM.onDisableGravity -= DisableGravity;
        }
        EngineObject.Destroy(this);
    }
}
