using System.Numerics;

namespace QorixToolkit;

// The caster's moves of the preparing and initiating stages: the same steps over each stage's own settings.
public sealed partial class Qorix_Ability
{
    /// <summary>One stage's settings for moving its caster: stopping it, defying gravity, moving it by an offset and to the target.</summary>
    readonly record struct StageMoves(
        bool Stop, bool StopFreezePosition, bool StopDisableComponents, bool StopRaiseEvent,
        bool DefyGravity, float DefyDuration, float DefyDelay, bool DefyRaiseEvent,
        bool MoveSelf, Vector3 MoveOffset, float MoveForwardOffset, float MoveRightOffset, float MoveDuration, float MoveDelay,
        bool MoveToTarget, float ToTargetDuration, float ToTargetDelay, float ToTargetStopDistance,
        Vector3 ToTargetOffset, float ToTargetForwardOffset, float ToTargetRightOffset);

    StageMoves PreparingMoves => new(
        stopMovementOnPreparing, stopMovementOnPreparingFreezePosition, stopMovementOnPreparingDisableComponents, stopMovementOnPreparingRaiseEvent,
        defyGravityPreparing, defyGravityPreparingDuration, defyGravityPreparingDelay, defyGravityPreparingRaiseEvent,
        moveSelfWhenPreparing, moveSelfPreparingOffset, moveSelfPreparingForwardOffset, moveSelfPreparingRightOffset, moveSelfPreparingDuration, moveSelfPreparingDelay,
        moveSelfToTargetWhenPreparing, moveSelfToTargetPreparingDuration, moveSelfToTargetPreparingDelay, moveSelfToTargetPreparingStopDistance,
        moveSelfToTargetPreparingOffset, moveSelfToTargetPreparingForwardOffset, moveSelfToTargetPreparingRightOffset);

    StageMoves InitiatingMoves => new(
        stopMovementOnInitiate, stopMovementOnInitiateFreezePosition, stopMovementOnInitiateDisableComponents, stopMovementOnInitiateRaiseEvent,
        defyGravityInitiating, defyGravityInitiatingDuration, defyGravityInitiatingDelay, defyGravityInitiatingRaiseEvent,
        moveSelfWhenInitiating, moveSelfInitiatingOffset, moveSelfInitiatingForwardOffset, moveSelfInitiatingRightOffset, moveSelfInitiatingDuration, moveSelfInitiatingDelay,
        moveSelfToTargetWhenInitiating, moveSelfToTargetInitiatingDuration, moveSelfToTargetInitiatingDelay, moveSelfToTargetInitiatingStopDistance,
        moveSelfToTargetInitiatingOffset, moveSelfToTargetInitiatingForwardOffset, moveSelfToTargetInitiatingRightOffset);

    /// <summary>
    /// A stage's moves, each timed by the initiation adjustments: movement stopped for <paramref name="stopFor"/> (and
    /// its event), gravity defied, a move by an offset, and a move to the target (or to the pointer without one).
    /// Answers whether a move to the target was asked for but none began, the target being close enough already.
    /// </summary>
    bool StartStageMoves(Qorix_IEntity Originator, in StageMoves stage, float stopFor)
    {
        if (stage.Stop) Qorix_Utilities.StartOnHost(ToggleOriginatorsMovement(Originator, false, stage.StopFreezePosition, stage.StopDisableComponents, stopFor));
        if (stage.StopRaiseEvent) Qorix_Utilities.StartOnHost(RaiseOriginatorsToggleMovementEvent(Originator, false, stopFor));
        if (stage.DefyGravity && stage.DefyDuration > 0f) RestartGravityDefiance(Originator, stage.DefyDuration, stage.DefyDelay, stage.DefyRaiseEvent);
        if (stage.MoveSelf)
        {
            Qorix_Utilities.StartOnHost(Originator.MoveSelfByOffset(stage.MoveOffset, stage.MoveForwardOffset, stage.MoveRightOffset,
                ModifyTimeByInitiatingAdjustments(Originator, stage.MoveDuration), ModifyTimeByInitiatingAdjustments(Originator, stage.MoveDelay), true));
        }
        if (!stage.MoveToTarget) return false;
        var destination = target ?? Originator.target ?? Originator.softTarget;
        float duration = ModifyTimeByInitiatingAdjustments(Originator, stage.ToTargetDuration);
        float delay = ModifyTimeByInitiatingAdjustments(Originator, stage.ToTargetDelay);
        if (destination is null && noTargetRotateBehaviour == AbilityNoTargetRotateBehaviour.MousePosition)
        {
            Qorix_Utilities.StartOnHost(Originator.MoveSelfToPosition(PointerAtOwnHeight(Originator), stage.ToTargetOffset, stage.ToTargetForwardOffset,
                stage.ToTargetRightOffset, duration, delay));
            return false;
        }
        if (destination is not null && Vector3.Distance(destination.Transform.Position, Originator.transform.Position) > stage.ToTargetStopDistance + 0.5f)
        {
            Qorix_Utilities.StartOnHost(Originator.MoveSelfToObject(destination, stage.ToTargetStopDistance, stage.ToTargetOffset,
                stage.ToTargetForwardOffset, stage.ToTargetRightOffset, duration, delay));
            return false;
        }
        return true;
    }

    /// <summary>A stage's gravity defiance replaces any still running on the caster, timed by the initiation adjustments.</summary>
    void RestartGravityDefiance(Qorix_IEntity Originator, float Duration, float Delay, bool RaiseEvent)
    {
        if (Qorix_Utilities.mbSurrogate is not { } host) return;
        host.StopRoutine(nameof(Originator.DefyOriginatorGravity));
        host.StartRoutine(Originator.DefyOriginatorGravity(ModifyTimeByInitiatingAdjustments(Originator, Duration),
            ModifyTimeByInitiatingAdjustments(Originator, Delay), RaiseEvent), nameof(Originator.DefyOriginatorGravity));
    }

    Vector3 PointerAtOwnHeight(Qorix_IEntity Originator)
    {
        var pointer = GetMousePosition(Originator);
        return new Vector3(pointer.X, Originator.transform.Position.Y, pointer.Z);
    }
}
