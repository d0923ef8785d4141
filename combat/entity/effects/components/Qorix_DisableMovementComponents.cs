using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Halts its entity's movement parts while enabled: the rigid body keeps only its fall and its turn about the vertical
/// axis, the navigation agent stands (switched off in the air, with a simple gravity added for a body without
/// physics), the character capsule is off unless a movement controller needs it, and AI navigation is blocked.
/// Removes itself when disabled (unless told not to).
/// </summary>
public sealed class Qorix_DisableMovementComponents : Behaviour
{
    const float AgentGroundDistance = 0.3f;

    public bool removeComponentOnDisable = true;
    public bool haltRigidbody = true;
    public bool haltNavAgent = true;
    public bool disableCharacterController = true;
    public bool blockQorixAINavigation = true;
    [NonSerialized] public Transform? meTransform;
    [NonSerialized] public Collider? meCollider;
    [NonSerialized] public RigidBody? meRigidbody;
    [NonSerialized] public NavAgent? navAgent;
    [NonSerialized] public CharacterCapsule? charController;
    [NonSerialized] public Qorix_IEntity? qorixEntity;
    [NonSerialized] public Qorix_Gravity? qorixGravity;
    [NonSerialized] public Qorix_MovementController? qorixMovementController;

    protected override void OnEnabled()
    {
        meTransform = Transform;
        meCollider = Object.GetInChildren<Collider>(true);
        meRigidbody = Object.Get<RigidBody>();
        navAgent = Object.Get<NavAgent>();
        charController = Object.Get<CharacterCapsule>();
        qorixEntity = Qorix_Utilities.GetStaticQorixEntity(Object);
        qorixMovementController = Object.GetInChildren<Qorix_MovementController>(false);
        ToggleCharacterController(false);
        BlockQorixAINav(true);
    }

    protected override void OnUpdate() => HaltRigidbody();

    protected override void OnFixedStep() => HaltNavAgent();

    public void HaltRigidbody()
    {
        if (!haltRigidbody || meRigidbody is null || !meRigidbody) return;
        var v = meRigidbody.Velocity;
        var w = meRigidbody.AngularVelocity;
        meRigidbody.Velocity = new System.Numerics.Vector3(0f, v.Y, 0f);
        meRigidbody.AngularVelocity = new System.Numerics.Vector3(0f, w.Y, 0f);
    }

    public void HaltNavAgent()
    {
        if (!haltNavAgent || navAgent is null || !navAgent) return;
        navAgent.Enabled = Qorix_Utilities.EntityDistanceFromGround(meTransform) <= AgentGroundDistance;
        if (navAgent.Enabled && navAgent.IsOnMesh)
        {
            navAgent.IsStopped = true;
            navAgent.Velocity = System.Numerics.Vector3.Zero;
        }
        if ((meRigidbody is null || !meRigidbody) && !Object.Has<Qorix_Gravity>()) qorixGravity = Object.Add<Qorix_Gravity>();
    }

    public void ToggleCharacterController(bool Enabled)
    {
        if (!disableCharacterController || charController is null || !charController) return;
        if (qorixMovementController is null || !qorixMovementController) charController.Enabled = Enabled;
    }

    public void BlockQorixAINav(bool Enabled)
    {
        if (qorixEntity is not null && blockQorixAINavigation) qorixEntity.BlockAINavigation(Enabled);
    }

    /// <summary>In the air, or with an agent that has left its navigation mesh.</summary>
    public bool EntityInAir() =>
        (qorixEntity is not null && qorixEntity.isInTheAir) || (navAgent is not null && navAgent && !navAgent.IsOnMesh);

    protected override void OnDisabled()
    {
        ToggleCharacterController(true);
        BlockQorixAINav(false);
        if (navAgent is not null && navAgent && !EntityInAir()) navAgent.Enabled = true;
        if (removeComponentOnDisable) EngineObject.Destroy(this);
    }
}
