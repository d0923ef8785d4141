using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    [NonSerialized] readonly List<Qorix_IEntity> _navCandidates = new();

    /// <summary>
    /// Every 0.3 s: keeps or finds a destination in sight and within the search radius, sends the agent to it and
    /// chooses how it moves there: at its normal speed, stepping closer, or the at-destination behaviours once within
    /// the stopping distance. A lost destination is cleared and another one looked for.
    /// </summary>
    public void AINavigationHandler()
    {
        if (NavigationBusy) return;
        FindAINavigationDestination(false);
        if (!HasDestination) return;
        var destination = currentNavAIDestination!;
        bool kept = AINavigationEntityInSight(destination) && DistanceToDestination <= destinationSearchRadius && destination.Object.ActiveInHierarchy;
        if (!kept && navAIDestinationSet)
        {
            ClearAINavigationDestination();
            FindAINavigationDestination(false);
            if (!HasDestination)
            {
                if (navAIToggleIdleMode) StartRoutine(ToggleIdleMode(true, false));
                return;
            }
            destination = currentNavAIDestination!;
        }
        var agent = meNavAgent!;
        if (!navAIDestinationSet)
        {
            AINavigationSetStoppingDistance(false);
            if (navAIToggleIdleMode)
            {
                bool idle = navAITriggerIdleModeForTags.Count > 0 && HasAnyConvertedTag(destination.Object, navAITriggerIdleModeForTags);
                StartRoutine(ToggleIdleMode(idle, false));
            }
        }
        if (!agent.IsOnMesh && Navigation.FindNearestPoint((meTransform ?? Transform).Position, NavMeshRecoveryRange, NavAreas.All, out var hit))
            agent.Warp(hit.Position);
        agent.SetDestination(destination.Position);
        navAIDestinationSet = true;
        if (navAIWanderSet)
        {
            navAIWanderSet = false;
            EndNavState(ControllerAnimationState.AINavWander);
        }
        MoveTowardsDestination(agent);
        if (agent.IsStopped) agent.IsStopped = false;
    }

    void MoveTowardsDestination(NavAgent agent)
    {
        if (idleModeBeingToggled && navAIPreventMovementWhenSwitchingIdleMode)
        {
            agent.Speed = 0f;
            return;
        }
        if (AINavigationWithinStoppingDistance())
        {
            AINavigationAtDestinationBehaviourManager();
            return;
        }
        ControllerAnimationState state;
        float baseSpeed;
        if (navAIChangeDestinationMovingTowards && DistanceToDestination <= navAIChangeDestinationMoveTowardsStartingDistance + 1f)
        {
            state = ControllerAnimationState.AINavMoveForward;
            baseSpeed = moveForwardSpeed;
        }
        else
        {
            AINavigationStopDestinationBehaviours();
            state = ControllerAnimationState.AINavMoveToDestination;
            baseSpeed = speed;
        }
        StartNavState(state);
        agent.Speed = NavAgentSpeed(baseSpeed);
    }

    /// <summary>A forced search now and then, which may switch to a nearer or higher-priority destination.</summary>
    public void AINavigationNewTargetInterval() => FindAINavigationDestination(true);

    /// <summary>
    /// The nearest entity in sight carrying the first destination tag that any entity carries; tags in priority order
    /// (shuffled first when asked). Without a match the destination stays as it was.
    /// </summary>
    public void FindAINavigationDestination(bool ForceNewDestination)
    {
        if ((HasDestination && !ForceNewDestination) || !navAIEnabled || blockNavAI || IsActivatingAbility()) return;
        var position = (meTransform ?? Transform).Position;
        Qorix_Utilities.GatherQorixEntitiesInRange(position, destinationSearchRadius, true, _navCandidates);
        if (randomizeDestinationTags && destinationTags.Count >= 2) Shuffle(destinationTags);
        for (int t = 0; t < destinationTags.Count; t++)
        {
            var tag = Qorix_Utilities.ConvertTag(meEntity, destinationTags[t]);
            for (int i = 0; i < _navCandidates.Count; i++)
            {
                var candidate = _navCandidates[i];
                if (candidate.gameObject == EntityObject || !Qorix_Utilities.ObjectHasTag(candidate.gameObject, tag)) continue;
                if (!AINavigationEntityInSight(candidate.transform)) continue;
                currentNavAIDestination = candidate.transform;
                _navCandidates.Clear();
                return;
            }
        }
        _navCandidates.Clear();
    }

    /// <summary>Each position swapped with a uniformly drawn one from itself to the last.</summary>
    internal static void Shuffle<T>(List<T> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            int j = Dice.Range(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>
    /// Without a sight requirement, or once a destination is taken, anything is in sight. Otherwise the object must be
    /// in front (dot 0.3), the agent's remaining path no longer than the sight range, and a ray from a unit above the
    /// entity must reach it first.
    /// </summary>
    public bool AINavigationEntityInSight(Transform? T)
    {
        if (T is null || !T) return false;
        if (!lineOfSightRequired || (HasDestination && navAIDestinationSet)) return true;
        if (AgentEnabled && meNavAgent!.HasPath && meNavAgent.RemainingDistance > lineOfSightRange) return false;
        var self = meTransform ?? Transform;
        var d = T.Position - self.Position;
        float length = d.Length();
        var direction = length > 1e-5f ? d / length : Vector3.Zero;
        if (Vector3.Dot(direction, self.Forward) < 0.3f) return false;
        if (!PhysicsQuery.CastRay(self.Position + Vector3.UnitY, direction, out var hit)) return true;
        return hit.Transform == T || hit.Transform.IsChildOf(T) || hit.BodyObject == T.Object;
    }

    /// <summary>
    /// Within the agent's stopping distance (5 more when it is 7 or less and the destination refuses this entity as
    /// a targeter); with the velocity check, only once the agent stands still.
    /// </summary>
    public bool AINavigationWithinStoppingDistance()
    {
        if (!meNavAgent) return false;
        var agent = meNavAgent!;
        float stop = agent.StoppingDistance;
        if (HasDestination && stop <= RefusedTargeterNearDistance
            && !Qorix_Utilities.GetStaticQorixEntity(currentNavAIDestination!.Object)!.CanBeTargetedByObject(EntityObject))
            stop += 5f;
        // While a new path is being worked out the remaining distance is unknown; the straight line stands in, so
        // the destination's own refresh every tick does not read as leaving it.
        float remaining = agent.PathPending ? Vector3.Distance(agent.Transform.Position, agent.Destination) : agent.RemainingDistance;
        if (remaining > stop) return false;
        return !(stopDistanceCheckVelocity && agent.HasPath && agent.Velocity != Vector3.Zero);
    }

    /// <summary>A random stopping distance in the configured range; when only validating, one already in range is kept.</summary>
    public void AINavigationSetStoppingDistance(bool validateOnly)
    {
        if (NavigationBusy) return;
        var agent = meNavAgent!;
        if (validateOnly && agent.StoppingDistance >= minimumStopDistance && agent.StoppingDistance <= maximumStopDistance) return;
        agent.StoppingDistance = Dice.Range(minimumStopDistance, maximumStopDistance);
    }

    /// <summary>Drops the destination and the agent's path, and ends every walking state.</summary>
    public void ClearAINavigationDestination()
    {
        if (!navAIEnabled) return;
        if (meNavAgent && meNavAgent!.Enabled && meNavAgent.IsOnMesh)
        {
            meNavAgent.IsStopped = true;
            meNavAgent.ResetPath();
        }
        currentNavAIDestination = null;
        navAIDestinationSet = false;
        navAIWanderSet = false;
        EndNavState(ControllerAnimationState.AINavMoveToDestination);
        EndNavState(ControllerAnimationState.AINavWander);
        EndNavState(ControllerAnimationState.AINavRotateAroundLeft);
        EndNavState(ControllerAnimationState.AINavRotateAroundRight);
        EndNavState(ControllerAnimationState.AINavMoveBack);
        EndNavState(ControllerAnimationState.AINavMoveForward);
    }

    /// <summary>Navigation is under way: a destination taken and the entity walking, stepping, backing off or circling.</summary>
    public bool AINavigationInProgress() =>
        navAIEnabled && AgentEnabled && navAIDestinationSet
        && (!AINavigationWithinStoppingDistance() || navAIChangeDestinationMovingTowards || navAIChangeDestinationMovingAway || navAIRotateAroundDestination);

    /// <summary>Turns towards an entity that carries a destination tag and is not in front, while no destination is taken.</summary>
    public void AINavigationAlert(Qorix_IEntity EntityToBeAwareOf)
    {
        if (HasDestination || !navAIEnabled || blockNavAI || IsActivatingAbility() || EntityToBeAwareOf?.gameObject is not { } other || !other) return;
        if (!HasAnyConvertedTag(other, destinationTags)) return;
        if (!Faces(meTransform ?? Transform, other.Transform.Position)) meEntity?.TurnTo(other);
    }
}
