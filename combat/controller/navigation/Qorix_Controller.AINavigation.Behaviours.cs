using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>The chance window of each at-destination roll: the lower half for circling and stepping closer, the upper for the rest.</summary>
    const float LowerHalfMax = 49f, UpperHalfMin = 50f;

    /// <summary>
    /// At the destination: now and then start circling it, and now and then step closer or back off by drawing a new
    /// stopping distance towards the minimum or the maximum.
    /// </summary>
    public void AINavigationAtDestinationBehaviourManager()
    {
        if (!navAIEnabled || blockNavAI || !EntityActive) return;
        float now = GameTime.Now;
        if (navAIStopAnimationTime == 0f || now - navAIStopAnimationTime >= 0.5f)
        {
            EndNavState(ControllerAnimationState.AINavMoveToDestination);
            navAIStopAnimationTime = now;
        }
        if (IsActivatingAbility() || !navAIDestinationSet || inIdleMode) return;
        if (navAIRotateAroundDestinationStartTime == 0f) navAIRotateAroundDestinationStartTime = now + Dice.Range(0f, rotationInterval + 10f);
        if (navAIChangeDestinationMovingTowards)
        {
            navAIChangeDestinationMovingTowards = false;
            EndNavState(ControllerAnimationState.AINavMoveForward);
        }
        if (enableRotationBehaviour && Qorix_Utilities.DiceRoll(0f, LowerHalfMax)
            && now - navAIRotateAroundDestinationStartTime > rotationInterval + navAIRotateAroundDestinationDuration)
        {
            navAIRotateAroundDestination = true;
            navAIRotateAroundDestinationStartTime = now;
            navAIRotateAroundDestinationDuration = Dice.Range(rotationMinDuration, rotationMaxDuration);
        }
        if (!enableDistanceBehaviour || !Qorix_Utilities.DiceRoll(UpperHalfMin, 100f) || now - navAIChangeDestinationDistanceStartTime <= distanceChangeInterval) return;
        navAIChangeDestinationDistanceStartTime = now;
        ChangeDistance();
    }

    void ChangeDistance()
    {
        var agent = meNavAgent;
        if (!agent) return;
        // Each draw lands in one half or, rarely, in the gap between them; then it is drawn again.
        while (true)
        {
            if (Qorix_Utilities.DiceRoll(0f, LowerHalfMax))
            {
                if (agent!.StoppingDistance == minimumStopDistance) return;
                agent.StoppingDistance = Dice.Range(minimumStopDistance, agent.StoppingDistance);
                navAIChangeDestinationMovingTowards = true;
                StartNavState(ControllerAnimationState.AINavMoveForward);
                navAIChangeDestinationMoveTowardsStartingDistance = DistanceToDestination;
                return;
            }
            if (Qorix_Utilities.DiceRoll(UpperHalfMin, 100f))
            {
                if (agent!.StoppingDistance == maximumStopDistance) return;
                agent.StoppingDistance = Dice.Range(agent.StoppingDistance, maximumStopDistance);
                navAIChangeDestinationMovingAway = true;
                return;
            }
        }
    }

    /// <summary>Every frame while circling: turns the entity about the destination until the circling's time is up.</summary>
    void AINavigationRotateAroundDestination()
    {
        if (!navAIEnabled || blockNavAI || !navAIRotateAroundDestination || !EntityActive || IsActivatingAbility()) return;
        if (GameTime.Now - navAIRotateAroundDestinationStartTime >= navAIRotateAroundDestinationDuration)
        {
            navAIRotateAroundDestination = false;
            EndNavState(navAIRotateAroundDirection == 1 ? ControllerAnimationState.AINavRotateAroundRight : ControllerAnimationState.AINavRotateAroundLeft);
            navAIRotateAroundDirection = 0;
            return;
        }
        if (!HasDestination) return;
        if (navAIRotateAroundDirection == 0) navAIRotateAroundDirection = Dice.Range(1, 3);
        bool right = navAIRotateAroundDirection == 1;
        (meTransform ?? Transform).RotateAround(currentNavAIDestination!.Position, right ? -Vector3.UnitY : Vector3.UnitY, rotationSpeed * GameTime.Delta);
        StartNavState(right ? ControllerAnimationState.AINavRotateAroundRight : ControllerAnimationState.AINavRotateAroundLeft);
    }

    /// <summary>
    /// Backs straight away from the destination (moving the object itself) until it is at least the stopping distance
    /// less 2.5 away. Forced (a refused target), the stopping distance first grows by 0.5 to 6.
    /// </summary>
    public void AINavigationMoveAwayFromDestination(bool forceMoveAway)
    {
        if (!navAIEnabled || blockNavAI || (!navAIChangeDestinationMovingAway && !forceMoveAway) || !HasDestination || !EntityActive || IsActivatingAbility()) return;
        var agent = meNavAgent;
        if (!agent) return;
        if (forceMoveAway && agent!.StoppingDistance <= maximumStopDistance) agent.StoppingDistance += Dice.Range(0.5f, 6f);
        var self = meTransform ?? Transform;
        var away = self.Position - currentNavAIDestination!.Position;
        if (away.Length() < agent!.StoppingDistance - 2.5f)
        {
            away.Y = 0f;
            var direction = away.LengthSquared() > 1e-10f ? Vector3.Normalize(away) : -self.Forward;
            self.Position += direction * (moveBackSpeed * GameTime.Delta);
            StartNavState(ControllerAnimationState.AINavMoveBack);
            return;
        }
        navAIChangeDestinationMovingAway = false;
        if (navAIStopAnimationTime == 0f || GameTime.Now - navAIStopAnimationTime >= 0.5f)
        {
            EndNavState(ControllerAnimationState.AINavMoveBack);
            navAIStopAnimationTime = GameTime.Now;
        }
    }

    /// <summary>Stops backing off, stepping closer and circling, and ends their states.</summary>
    public void AINavigationStopDestinationBehaviours()
    {
        if (navAIChangeDestinationMovingAway)
        {
            navAIChangeDestinationMovingAway = false;
            EndNavState(ControllerAnimationState.AINavMoveBack);
        }
        if (navAIChangeDestinationMovingTowards)
        {
            navAIChangeDestinationMovingTowards = false;
            navAIChangeDestinationMoveTowardsStartingDistance = 0f;
            EndNavState(ControllerAnimationState.AINavMoveForward);
        }
        if (navAIRotateAroundDestination)
        {
            navAIRotateAroundDestination = false;
            navAIRotateAroundDirection = 0;
            EndNavState(ControllerAnimationState.AINavRotateAroundRight);
            EndNavState(ControllerAnimationState.AINavRotateAroundLeft);
        }
    }

    /// <summary>Every physics step: turns towards the destination on the horizontal plane.</summary>
    void AINavigationTurnToDestination()
    {
        if (!navAIEnabled || !EntityActive || IsActivatingAbility() || !navAIDestinationSet || !alwaysFaceDestination || !HasDestination) return;
        var self = meTransform ?? Transform;
        var flat = currentNavAIDestination!.Position - self.Position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-10f) return;
        var look = MathX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        self.Rotation = Quaternion.Lerp(self.Rotation, look, MathX.Clamp01(faceDestinationTurnSpeed * GameTime.Delta));
    }

    /// <summary>Every physics step: the falling state starts while the entity is in the air and ends when it lands.</summary>
    void AINavigationFallingHandler()
    {
        if (!navAIEnabled || meEntity is not { } entity) return;
        bool inAir = entity.isInTheAir;
        if (!inAir && navAIFalling)
        {
            EndNavState(ControllerAnimationState.AINavFalling);
            navAIFalling = false;
        }
        if (!blockNavAI && EntityActive && inAir && !IsActivatingAbility())
        {
            StartNavState(ControllerAnimationState.AINavFalling);
            navAIFalling = true;
        }
    }

    /// <summary>
    /// Every second while nothing is taken: a new wander point on the mesh near the entity at most every wander
    /// interval; the agent stops 2 units before it.
    /// </summary>
    public void AINavigationWanderHandler()
    {
        if (!wanderTillDestinationSet || NavigationBusy || navAIDestinationSet) return;
        if (navAIWanderSet && AINavigationWithinStoppingDistance()) ClearAINavigationDestination();
        float now = GameTime.Now;
        if (now - navAIWanderSetTime < wanderInterval) return;
        var position = (meTransform ?? Transform).Position;
        if (!Navigation.FindNearestPoint(position + Dice.InsideUnitSphere * wanderAreaRange, wanderAreaRange, NavAreas.WalkableOnly, out var hit)) return;
        var agent = meNavAgent!;
        agent.SetDestination(hit.Position);
        agent.Speed = NavAgentSpeed(wanderSpeed);
        agent.StoppingDistance = WanderStoppingDistance;
        if (agent.IsStopped) agent.IsStopped = false;
        navAIWanderSet = true;
        navAIWanderSetTime = now;
        StartNavState(ControllerAnimationState.AINavWander);
    }
}
