using System.Collections;
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// Flies a police helicopter at the hero: its navigation agent follows the hero over the mesh (or the helicopter goes
/// straight at it when the mesh does not help), the height root keeps it above the hero, it hovers in attack range,
/// strafes to random points round itself and rolls into its turns. Its sensing lives in <see cref="HeliSenses"/>.
/// </summary>
public sealed class HeliAIMotor : Behaviour
{
    public SceneObject? heliLookPivot;
    public SceneObject? possibleTarget;
    public Transform? yTransformRoot;
    /// <summary>Rolls; its first child is the body.</summary>
    public Transform? swayRoot;
    public HeliStates initialStateOnLaunch;
    public HeliStates currentState;
    public strafeMode strafeMode;
    public LayerMask ignoreLayers;
    public float strafeChance = 1f;
    public float leftSwayAmount = 30f;
    public float rightSwayAmount = -30f;
    public float strafeRadius = 20f;
    public float swaySpeed = 3f;
    public float moveSpeedOnGroundedTarget = 3f;
    public float accelerationDampGT = 3f;
    public float decelerationDampGT = 3f;
    public float moveSpeedOffGroundedTarget = 1f;
    public float navmeshMoveSpeed;
    public float yMoveSpeed = 0.1f;
    public float angularSpeed = 10f;
    public float defaultYOffset = 7f;
    public float yOffset;
    public float shootDistance = 20f;
    public float attackRange = 30f;
    public float StoppingDistance = 20f;
    public float eyeHeight;
    public float eyeHeightBlockDetector = 4f;
    public ChaseMode chaseMode;
    public bool canShoot;
    public bool isTargetReachable = true;
    public bool targetInAir;
    public bool useNavmeshPathFinding;
    public bool directPathAvailable;
    public bool lineOfSightBlocked;
    public bool targetInShootRange;
    public bool targetInAttackRange;
    public bool UseDebugger;
    public bool doMoveAgent = true;
    public bool isStrafing;
    public bool setDestinationCalled;
    public bool isTargetOutOfBound;
    public float waitToCheckPath = 2f;
    public float currentCheckTime;
    public NavAgent? agent;
    public bool useUpdateFrames;
    public float checkDelay = 0.2f;
    public Vector3 defaultYRootPosition;
    public Vector3 lastPossibleTargetPosition;
    public float lowHealthThreshold;
    public BoundEvent onLowHealthEvents = new();
    public SceneObject? explosionEffectOnDeath;
    public Vector3 lastReachablePoint;
    public bool isDead;
    public Vector3 strafePoint;
    public float maxHealth;
    public float currentDistance = float.PositiveInfinity;
    public bool groundedPathBlocked = true;
    public float minStrafeWait = 0.1f;
    public float maxStrafeWait = 0.2f;
    public Vector3 closeseReachablePoint;

    readonly HeliSenses _senses;
    bool _meshChecked;
    Qorix_StateManager? _state;

    public HeliAIMotor() => _senses = new HeliSenses(this);

    /// <summary>The seconds one sensing pass stands for.</summary>
    internal float StepTime => useUpdateFrames ? GameTime.Delta : checkDelay;

    protected override void OnStart()
    {
        yOffset = defaultYOffset;
        agent ??= Get<NavAgent>();
        possibleTarget = GameLoader.instance?.PlayerObject;
        if (yTransformRoot is { } root)
        {
            root.LocalPosition = new Vector3(0f, defaultYOffset, root.LocalPosition.Z);
            defaultYRootPosition = root.LocalPosition;
        }
        _state = Get<Qorix_StateManager>();
        if (_state is not null) _state.onPlayerDeath += OnDie;
        StartRoutine(Behave());
    }

    protected override void OnDestroyed()
    {
        if (_state is not null) _state.onPlayerDeath -= OnDie;
    }

    IEnumerator Behave()
    {
        currentState = initialStateOnLaunch;
        yield return Step();
        var wait = Wait.Seconds(checkDelay);
        while (true)
        {
            if (!EngineObject.Exists(possibleTarget)) possibleTarget = GameLoader.instance?.PlayerObject;
            if (EngineObject.Exists(possibleTarget) && !isDead)
            {
                _senses.Pass(possibleTarget!);
                yield return Step();
            }
            if (useUpdateFrames) yield return null;
            else yield return wait;
        }
    }

    /// <summary>The helicopter is within 1 m of the navigation mesh.</summary>
    internal bool OnMesh() => Navigation.FindNearestPoint(Transform.Position, 1f, NavAreas.All, out _);

    /// <summary>Before the first chase destination, then every <see cref="waitToCheckPath"/> seconds: the agent follows the mesh or stands aside.</summary>
    internal void CheckMesh()
    {
        bool timed = false;
        if (_meshChecked)
        {
            currentCheckTime += StepTime;
            if (currentCheckTime < waitToCheckPath) return;
            currentCheckTime = 0f;
            timed = true;
        }
        _meshChecked = true;
        bool onMesh = OnMesh();
        if (!useNavmeshPathFinding)
        {
            if (agent is not null && agent.Enabled) agent.Enabled = false;
        }
        else if (onMesh)
        {
            if (agent is not null && !agent.Enabled) agent.Enabled = true;
            groundedPathBlocked = false;
        }
        else groundedPathBlocked = true;
        if (timed) chaseMode = useNavmeshPathFinding && onMesh ? ChaseMode.PathFinding : ChaseMode.Manual;
    }

    IEnumerator Step()
    {
        var target = possibleTarget;
        if (!EngineObject.Exists(target)) yield break;
        switch (currentState)
        {
            case HeliStates.Idle:
                var next = HeliBrain.FromIdle(targetInShootRange, lineOfSightBlocked, Dice.Value, strafeChance, AgentActive, targetInAir);
                doMoveAgent = false;
                currentState = next;
                break;
            case HeliStates.Strafe:
                yield return Strafe(target!);
                break;
            case HeliStates.Chase:
                if (HeliBrain.FromChase(targetInAttackRange, lineOfSightBlocked) == HeliStates.Chase) ChaseTarget(target!.Transform.Position);
                else currentState = HeliStates.Idle;
                break;
        }
    }

    internal bool AgentActive => agent is { IsActiveAndEnabled: true };

    IEnumerator Strafe(SceneObject target)
    {
        if (!isStrafing)
        {
            if (AgentActive)
            {
                agent!.IsStopped = true;
                agent.ResetPath();
            }
            (minStrafeWait, maxStrafeWait) = HeliBrain.StrafeWait(strafeMode, minStrafeWait, maxStrafeWait);
            yield return Wait.Seconds(Dice.Range(minStrafeWait, maxStrafeWait));
            if (RandomStrafePoint(Transform.Position, strafeRadius, out var point) && AgentActive)
            {
                strafePoint = point;
                navmeshMoveSpeed = 0f;
                isStrafing = true;
                DoStrafe(point);
            }
        }
        if (targetInAir)
        {
            currentState = HeliStates.Chase;
            yield break;
        }
        if (HeliBrain.StrafeGivesUp(isStrafing, targetInAttackRange, lineOfSightBlocked, targetInAir, isTargetOutOfBound))
        {
            ChaseTarget(target.Transform.Position);
            currentState = HeliStates.Chase;
            isStrafing = false;
        }
    }

    /// <summary>Follows the hero: over the mesh to it (or to the mesh's edge nearest it), or straight at it keeping height.</summary>
    public void ChaseTarget(Vector3 destination)
    {
        if (chaseMode == ChaseMode.PathFinding)
        {
            if (!AgentActive) return;
            doMoveAgent = true;
            Send(isTargetReachable ? destination : closeseReachablePoint);
            setDestinationCalled = true;
            return;
        }
        if (!(targetInAir || !groundedPathBlocked || isTargetOutOfBound) || targetInAttackRange) return;
        var at = Transform.Position;
        var to = new Vector3(destination.X, at.Y, destination.Z);
        Transform.Position = MathX.MoveTowards(at, to, GameTime.Delta * moveSpeedOffGroundedTarget);
    }

    public void DoStrafe(Vector3 destination)
    {
        doMoveAgent = true;
        Send(destination);
    }

    void Send(Vector3 destination)
    {
        if (!AgentActive) return;
        agent!.AngularSpeed = angularSpeed;
        agent.StoppingDistance = StoppingDistance;
        agent.IsStopped = false;
        // The same destination again keeps the path it has: a new path every frame would cost a search each time.
        if (agent.HasPath && Vector3.DistanceSquared(agent.Destination, destination) < ResendDistance * ResendDistance) return;
        agent.SetDestination(destination);
    }

    /// <summary>A chase destination that moved less than this keeps the agent's path.</summary>
    const float ResendDistance = 0.75f;

    /// <summary>A random point within <paramref name="range"/> moved onto the mesh, taken when it is reached in fewer than 4 corners.</summary>
    public bool RandomStrafePoint(Vector3 center, float range, out Vector3 result) => _senses.RandomStrafePoint(center, range, out result);

    public bool TargetReachable() => _senses.TargetReachable(possibleTarget);

    public bool IsSightBlocked() => _senses.IsSightBlocked(possibleTarget);

    /// <summary>The mesh point nearest the helicopter within 100 m, else its own position.</summary>
    public Vector3 GetClosestStrafePoint() =>
        Navigation.FindNearestPoint(Transform.Position, 100f, NavAreas.All, out var hit) ? hit.Position : Transform.Position;

    public bool IsTargetInShootRange() => currentDistance <= shootDistance;

    public bool IsTargetInAttackRange() => currentDistance <= attackRange;

    /// <summary>The helicopter's death: its explosion, and the slow motion counted in real time on a lasting host.</summary>
    public void OnDie()
    {
        if (isDead) return;
        isDead = true;
        var body = swayRoot is not null && swayRoot.ChildCount > 0 ? swayRoot.GetChild(0) : Transform;
        if (EngineObject.Exists(explosionEffectOnDeath))
        {
            var blast = SceneObject.Instantiate(explosionEffectOnDeath!, body.Position, Quaternion.Identity);
            foreach (var particles in blast.GetAllInChildren<ParticleSystem>()) particles.Play();
        }
        body.Object.SetActive(false);
        if (AgentActive) agent!.IsStopped = true;
        PoliceSlowMotion.Host.Begin();
    }

    /// <summary>Time scale <paramref name="t"/> with the physics step scaled alike.</summary>
    public void AdjustTimeScale(float t) => PoliceSlowMotion.AdjustTimeScale(t);
}
