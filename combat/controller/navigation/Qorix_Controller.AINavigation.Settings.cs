using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public bool navAIToggleIdleMode;
    public List<string> navAITriggerIdleModeForTags = new();
    public bool navAIPreventMovementWhenSwitchingIdleMode;
    public bool wanderTillDestinationSet;
    public float wanderInterval = 10f;
    public float wanderAreaRange = 20f;
    public float wanderSpeed = 2f;
    public float wanderAnimationRunnerClipDuration = 1f;
    public float wanderAnimatorDuration = 3f;
    public List<string> destinationTags = new();
    public bool randomizeDestinationTags;
    public float destinationSearchRadius = 25f;
    public float speed = 5f;
    public float minimumStopDistance = 5f;
    public float maximumStopDistance = 13f;
    public bool stopDistanceCheckVelocity;
    public bool alwaysFaceDestination = true;
    public float faceDestinationTurnSpeed = 20f;
    public bool lineOfSightRequired;
    public float lineOfSightRange = 25f;
    public bool enableRotationBehaviour;
    public float rotationInterval = 25f;
    public float rotationSpeed = 10f;
    public float rotationMinDuration = 4f;
    public float rotationMaxDuration = 9f;
    public bool enableDistanceBehaviour;
    public float distanceChangeInterval = 40f;
    public float moveBackSpeed = 1f;
    public float moveForwardSpeed = 1f;

    /// <summary>How far from the entity a lost agent looks for the mesh to be put back on.</summary>
    public const float NavMeshRecoveryRange = 5f;

    /// <summary>The stopping distance of a wander point.</summary>
    public const float WanderStoppingDistance = 2f;

    /// <summary>Within this stopping distance a destination that refuses this entity as a targeter is kept 5 units farther off.</summary>
    public const float RefusedTargeterNearDistance = 7f;

    [NonSerialized] public Transform? currentNavAIDestination;
    [NonSerialized] public bool navAIDestinationSet;
    [NonSerialized] public bool navAIWanderSet;
    [NonSerialized] public float navAIWanderSetTime;
    [NonSerialized] public float navAIStopAnimationTime;
    [NonSerialized] public int navAIRotateAroundDirection = -1;
    [NonSerialized] public float navAIRotateAroundDestinationDuration;
    [NonSerialized] public float navAIRotateAroundDestinationStartTime;
    [NonSerialized] public float navAIChangeDestinationDistanceStartTime;
    [NonSerialized] public bool navAIChangeDestinationMovingTowards;
    [NonSerialized] public float navAIChangeDestinationMoveTowardsStartingDistance;
    [NonSerialized] public bool navAIFalling;

    public void ToggleAI(bool Enabled) => enableAI = Enabled;

    public void BlockAINavigation(bool Enabled) => blockNavAI = Enabled;

    /// <summary>An effect's speed change while it lasts; the sum may go below 0, the agent's speed never does.</summary>
    public void AdjustNavSpeed(float SpeedAdjustment)
    {
        if (navAIEnabled) navSpeedAdjustment += SpeedAdjustment;
    }

    /// <summary>The agent speed for a base speed: the base plus the running adjustment, never below 0.</summary>
    public float NavAgentSpeed(float baseSpeed) => MathF.Max(0f, baseSpeed + navSpeedAdjustment);

    bool AgentEnabled => meNavAgent && meNavAgent!.Enabled;

    bool EntityActive => EntityObject.ActiveInHierarchy;

    /// <summary>Navigation is off, blocked, the agent disabled, the object inactive or an ability activating.</summary>
    bool NavigationBusy => !navAIEnabled || blockNavAI || !AgentEnabled || !EntityActive || IsActivatingAbility();

    bool HasDestination => currentNavAIDestination is { } d && d;

    float DistanceToDestination =>
        HasDestination ? System.Numerics.Vector3.Distance((meTransform ?? Transform).Position, currentNavAIDestination!.Position) : 0f;

    void StartNavState(ControllerAnimationState state)
    {
        StartAnimationRunner(state, meEntity?.animationRunner);
        StartAnimation(state, Ani);
    }

    void EndNavState(ControllerAnimationState state)
    {
        EndAnimationRunner(state, meEntity?.animationRunner, 0f);
        EndAnimation(state, Ani);
    }
}
