/*
 * Plays the wind-up of an ability beside its launch. ActivateInitiatingAesthetics sends out the
 * projectiles to start, then hands a list to InitiatingCountdown and waits for it. The countdown
 * turns the caster, starts moves, graphics and animations, and counts the two animation times down
 * in slices, ending each animation when its time is up. Both coroutines watch
 * abilityActivationInterrupted, which the launch reads too, and the shown objects are removed only
 * after the countdown has returned. A time stamp taken in the countdown tells whether a later
 * activation owns the animations by then.
 */
using System.Collections;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

// The initiating aesthetics beside the launch: projectiles to their start, stopping, lifting or moving the caster,
// the initiating graphics and animations at the ability's speed, their countdown and the clean-up after an
// interruption.
public sealed partial class Qorix_Ability
{
    public bool defyGravityInitiating;
    public float defyGravityInitiatingDuration = 2f;
    public float defyGravityInitiatingDelay;
    public bool defyGravityInitiatingRaiseEvent;
    /// <summary>
    /// Also decides whether an interrupted initiation calls StopMoveSelf on the caster.
    /// </summary>
    public bool moveSelfWhenInitiating;
    public Vector3 moveSelfInitiatingOffset;
    public float moveSelfInitiatingForwardOffset;
    public float moveSelfInitiatingRightOffset;
    public float moveSelfInitiatingDelay;
    public float moveSelfInitiatingDuration = 1f;
    public bool moveSelfToTargetWhenInitiating;
    public float moveSelfToTargetInitiatingDelay;
    public float moveSelfToTargetInitiatingDuration = 0.5f;
    public float moveSelfToTargetInitiatingStopDistance = 5f;
    public Vector3 moveSelfToTargetInitiatingOffset;
    public float moveSelfToTargetInitiatingForwardOffset;
    public float moveSelfToTargetInitiatingRightOffset;

    /// <summary>Slice of the initiating countdown.</summary>
    const float InitiateSlice = 0.2f;

    /// <summary>Movement stays stopped this much longer than the animations when no stop time is set.</summary>
    const float StopMovementExtra = 0.07f;

    /// <summary>The pause after the countdown before the speed and IK come back.</summary>
    const float AfterInitiating = 0.1f;

    /// <summary>Dresses the initiation; the activation does not wait for it.</summary>
    public IEnumerator ActivateInitiatingAesthetics(Qorix_IEntity Originator)
    {
        if (abilityActivationInterrupted) yield break;
        // Started on the host as separate routines, so they go out even with
        // useInitiatingAesthetics off, and nothing here waits for them.
        if (useProjectileToStartPosition && projectileToStartType == ProjectileToStartType.Initiating) SendProjectilesToStartAtInitiation(Originator);
        // Only a countdown shows initiating objects, so only one needs the list of them.
        List<SceneObject>? initiatingObjects = null;
        // An iterator cannot return a value or take an out parameter, so the list is made here and
        // filled by the countdown; that keeps it readable for the clean-up below.
        if (useInitiatingAesthetics && !abilityActivationInterrupted)
            yield return InitiatingCountdown(Originator, initiatingObjects = new List<SceneObject>());
        // Read again because the flag can change during the countdown. Without an interruption the
        // shown objects are left alone.
        if (!abilityActivationInterrupted) yield break;
        if (initiatingObjects is not null)
        {
            foreach (var obj in initiatingObjects) Qorix_Utilities.StartOnHost(DestroyObject(obj, 0f));
        }
        if (Originator.LogInformationAbout(LoggingType.AbilityInterruption)) Originator.AddToAbilityLog("initiating interupted " + name + " will not fire");
        if (moveSelfWhenInitiating) Originator.StopMoveSelf();
    }

    void SendProjectilesToStartAtInitiation(Qorix_IEntity Originator)
    {
        // With neither a graphic nor the real projectile to send, there is nothing to show.
        if (projToStartPosGraphic.GameObject is null && !useOriginalProjectilePTS) return;
        float delay = Qorix_Utilities.ModifyTimeByPercentage(abilityCurrentInitiationSpeedAdjustment, projToStartDelay);
        Qorix_Utilities.StartOnHost(SendProjectileToStartPosition(Originator, GetStartingPositionObject(Originator, AbilityStartPositionType.StartPosition, null),
            startingPositionOffset, startingPositionForwardOffset, startingPositionRightOffset, delay));
        // Every start position gets the same delay, so the objects set out together, unlike the
        // launch, which waits for each additional position in turn.
        foreach (var extra in additionalStartingPositions)
        {
            if (extra is null) continue;
            Qorix_Utilities.StartOnHost(SendProjectileToStartPosition(Originator, GetStartingPositionObject(Originator, AbilityStartPositionType.AdditionalStartPosition, extra),
                extra.startingPositionOffset, extra.startingPositionForwardOffset, extra.startingPositionRightOffset, delay));
        }
    }

    /// <summary>The dressed part: moves, graphics and animations, then the countdown that ends the animations in time.</summary>
    IEnumerator InitiatingCountdown(Qorix_IEntity Originator, List<SceneObject> initiatingObjects)
    {
        Originator.AddToDiagnosticLog("Initiating " + name);
        RotateOriginatorToTarget(Originator);
        bool hasClip = initiatingAnimationRunnerClip.AnimationClip is not null;
        bool hasParameter = !string.IsNullOrEmpty(initiatingAnimatorParameter);
        float runner = (hasClip ? initiatingAnimationRunnerClipDuration : 0f) + initiatingAnimationRunnerClipDelay;
        float animatorTime = hasParameter ? initiatingAnimatorDuration : 0f;
        // Takes the unscaled times, because StartInitiatingMoves scales its result itself. Moving
        // this call below the scaling of runner and animatorTime would apply the speed twice.
        StartInitiatingMoves(Originator, runner, animatorTime);
        // A melee ability with this option shows these graphics from InitiateProjectile, at the
        // moment of the strike; showing them here as well would double them.
        if (!(abilityType == AbilityType.Melee && initiatingAestheticActivateWithAbility))
        {
            if (ActivateGraphic(Originator, AbilityGraphicType.Initiating, false, 0) is { } main) initiatingObjects.Add(main);
            for (int i = 0; i < additionalStartingPositions.Count; i++)
            {
                // The pattern also skips null entries. The index is kept because ActivateGraphic
                // finds the additional position by it.
                if (additionalStartingPositions[i] is not { repeatInitiatingGraphic: true }) continue;
                if (ActivateGraphic(Originator, AbilityGraphicType.InitiatingAdditionalStartingPosition, false, i) is { } extra) initiatingObjects.Add(extra);
            }
        }
        StartStageAnimations(Originator, AbilityAnimationState.Initiate);
        // Marks this run: the stamp goes with both speed changes and is compared with
        // abilityActivationTime in the loop. An equal time counts as the same activation.
        float request = GameTime.Now;
        // A toggled ability that repeats its animation leaves with the animation running, so this
        // method neither ends it nor changes the animator speed.
        if (abilityToggle != AbilityToggle.Off && !canCastWhenToggled && repeatInitiatingAnimationWhilstToggled) yield break;
        // Both adjustments are percentages and multiply: 150 and 80 give 1.5 * 0.8 = 1.2 times the
        // normal speed.
        Originator.ModifyAnimatorSpeed(request, GetAbilityInitiatingBaseSpeedAdjustment(Originator) / 100f * (abilityCurrentInitiationSpeedAdjustment / 100f));
        // A missing clip or parameter counts as already ended, so no end call is made for an
        // animation that was not there.
        bool runnerDone = !hasClip;
        bool animatorDone = !hasParameter;
        runner = ModifyTimeByInitiatingAdjustments(Originator, runner);
        animatorTime = ModifyTimeByInitiatingAdjustments(Originator, animatorTime);
        float left = MathF.Max(runner, animatorTime);
        var wait = Wait.Seconds(0f);
        var slice = Wait.Seconds(InitiateSlice);
        while (left > 0f)
        {
            if (abilityActivationInterrupted)
            {
                // Zeroing the times, rather than leaving at once, lets the checks below end both
                // animations in this same pass before the loop stops.
                runner = animatorTime = left = 0f;
            }
            else
            {
                float shorter = MathF.Min(runner, animatorTime);
                // The wait is cut short so that the animation ending first ends on time: with 0.5
                // and 0.3 left, the waits are 0.2 and then 0.1.
                wait.Duration = shorter > 0f && shorter < InitiateSlice ? shorter : MathF.Min(left, InitiateSlice);
                yield return wait;
                // A slice that finds a hit stop at its end is not subtracted, so the times stand
                // still until the hit stop is over.
                if (hitStopCurrentlyActive)
                {
                    while (hitStopCurrentlyActive) yield return slice;
                    yield return Wait.EndOfFrame;
                }
                else
                {
                    runner -= InitiateSlice;
                    animatorTime -= InitiateSlice;
                    left -= InitiateSlice;
                }
            }
            // A later activation of this ability has taken over its animations, speed and IK.
            if (request < abilityActivationTime) yield break;
            if (runner <= 0f && !runnerDone)
            {
                runnerDone = true;
                EndStageRunners(Originator, AbilityAnimationState.Initiate);
            }
            if (animatorTime <= 0f && !animatorDone)
            {
                animatorDone = true;
                EndStageAnimators(Originator, AbilityAnimationState.Initiate);
            }
        }
        // An interruption gives movement back at once, with a delay of 0, instead of leaving the
        // caster held for the planned stop time.
        if (abilityActivationInterrupted)
        {
            Qorix_Utilities.StartOnHost(ToggleOriginatorsMovement(Originator, true, stopMovementOnInitiateFreezePosition, stopMovementOnInitiateDisableComponents, 0f));
            Qorix_Utilities.StartOnHost(RaiseOriginatorsToggleMovementEvent(Originator, true, 0f));
        }
        yield return Wait.Seconds(AfterInitiating);
        Originator.ModifyAnimatorSpeed(request, 1f);
        if (!persistIK) Qorix_Utilities.StartOnHost(Originator.ToggleIK(abilityActivationTime, true, IKReturnDelay));
    }

    /// <summary>Stops, lifts and moves the caster for the initiation; unless a stop time is set, movement stays stopped as long as the animations and a little more.</summary>
    void StartInitiatingMoves(Qorix_IEntity Originator, float runnerDuration, float animatorDuration)
    {
        // With no stop time set, animations of 1.2 and 0.9 seconds give 1.2 + 0.07 = 1.27 before
        // scaling. A set time is scaled in the same way.
        float stopFor = ModifyTimeByInitiatingAdjustments(Originator,
            stopMovementOnInitiateDuration > 0f ? stopMovementOnInitiateDuration : MathF.Max(runnerDuration, animatorDuration) + StopMovementExtra);
        StartStageMoves(Originator, InitiatingMoves, stopFor);
    }
}
