using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    /// <summary>Stored with the component; the entity is deactivated at zero health whatever it holds.</summary>
    public bool disableEntityOnZeroHealth = true;
    public float disableDelay = 1.5f;
    public bool stopMovementOnZeroHealth = true;
    public bool stopMovementOnZeroHealthFreezePosition = true;
    public bool stopMovementOnZeroHealthDisableComponents;
    public bool swapModelOnZeroHealth;
    public Qorix_GameObjectReference swapModelToDisable = new();
    public Qorix_GameObjectReference swapModelToEnable = new();
    public float zeroHealthAnimationAnimatorDuration = 3f;

    public bool hitsStopMovement = true;
    public float hitStopMovementDuration = 1f;
    public bool hitStopMovementFreezePosition;
    public bool hitStopMovementDisableComponents = true;

    /// <summary>The zero-health pass ran and health has not risen above 0 since.</summary>
    [NonSerialized] public bool entityZeroHealthReached;

    /// <summary><see cref="onPlayerDeath"/> was raised since the last initialisation.</summary>
    [NonSerialized] public bool isDeathEventTriggered;

    /// <summary>
    /// Started in every frame in which health is 0 or less. The death notifications go out once per
    /// initialisation and never during the tutorial; the first pass stops the entity and schedules its deactivation.
    /// </summary>
    public IEnumerator ZeroHealthManager()
    {
        if (ZeroHealthRepeated()) yield break;
        var entity = meEntity;
        entityZeroHealthReached = true;
        entity.InterruptAbilityActivation();
        entity.ToggleAbilityActivation(false);
        ignoreAbilityCollision = true;
        if (swapModelOnZeroHealth) SwapModel();
        StartRoutine(entity.Disable(disableDelay));
        StartAnimation(StateManagerAnimationState.ZeroHealth, entity.animator);
        StartAndStopAnimationRunner(StateManagerAnimationState.ZeroHealth, entity.animationRunner);
        yield return Wait.Seconds(zeroHealthAnimationAnimatorDuration);
        EndAnimation(StateManagerAnimationState.ZeroHealth, entity.animator);
    }

    /// <summary>
    /// The start of every zero-health pass: the death notifications (once), the movement stop and the navigation
    /// cleared; once the entity has reached zero health before, also the zero-health animation runner, and the pass
    /// ends there. True when it ended.
    /// </summary>
    bool ZeroHealthRepeated()
    {
        if (!isDeathEventTriggered && !Qorix_GameShell.IsTutorialRunning)
        {
            isDeathEventTriggered = true;
            Raise(onPlayerDeath, static h => h(), nameof(onPlayerDeath));
            OnDeathUEvents.Invoke();
        }
        var entity = meEntity;
        if (stopMovementOnZeroHealth)
            StartRoutine(entity.StopMovementForDuration(0.5f, true, stopMovementOnZeroHealthFreezePosition, stopMovementOnZeroHealthDisableComponents));
        entity.ClearAINavigation();
        if (!entityZeroHealthReached) return false;
        StartAndStopAnimationRunner(StateManagerAnimationState.ZeroHealth, entity.animationRunner);
        return true;
    }

    void SwapModel()
    {
        var toDisable = swapModelToDisable.GameObject;
        if (toDisable && toDisable!.ActiveInHierarchy) toDisable.SetActive(false);
        var toEnable = swapModelToEnable.GameObject;
        if (toEnable && toEnable!.Transform.IsChildOf(Transform) && toEnable != Object) toEnable.SetActive(true);
    }

    /// <summary>The hit stop: halts the entity for a while, as configured.</summary>
    public void HitStopMovement()
    {
        if (hitsStopMovement)
            StartRoutine(meEntity.StopMovementForDuration(hitStopMovementDuration, true, hitStopMovementFreezePosition, hitStopMovementDisableComponents));
    }
}
