using System.Collections;
using System.Globalization;
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Ability
{
    /// <summary>Slice of the preparation countdown, and the least time before a held trigger is tested.</summary>
    const float PrepareSlice = 0.2f;
    const float HoldTestAfter = 0.3f;

    /// <summary>Initiation delays from this long on are waited in slices of a second, so an interruption is seen.</summary>
    const float LongDelay = 0.3f;
    const float DelaySlice = 1f;

    /// <summary>Seconds of preparation under the recorded prepare-time percentage.</summary>
    public float GetAbilityPrepareTime() => prepareTime / 100f * abilityCurrentPrepareTimeAdjustment;

    /// <summary>The ability's own initiation-speed percentage, optionally combined with a stat of the caster.</summary>
    public float GetAbilityInitiatingBaseSpeedAdjustment(Qorix_IEntity Originator)
    {
        float speed = abilityInitiatingBaseSpeedAdjustment;
        if (!modifyAbilityInitiatingBaseSpeedByStat) return speed;
        var modification = abilityInitiatingBaseSpeedStatModification;
        float v = modification.percentageValue / 100f * Originator.GetStatValue(modification.statName, modification.statIntegrationType, AKStatType.Stat);
        return modification.arithmeticOperator switch
        {
            ArithmeticOperators.Add => speed + v,
            ArithmeticOperators.Minus => speed - v,
            ArithmeticOperators.Divide => speed / v,
            ArithmeticOperators.Multiply => speed * v,
            _ => speed,
        };
    }

    /// <summary>A time scaled by the ability's own initiation speed, then by the entity's global one (200 % halves it).</summary>
    public float ModifyTimeByInitiatingAdjustments(Qorix_IEntity Originator, float Value)
    {
        float own = Qorix_Utilities.ModifyTimeByPercentage(GetAbilityInitiatingBaseSpeedAdjustment(Originator), Value);
        return Qorix_Utilities.ModifyTimeByPercentage(Originator.GetAbilityGlobalInitiationSpeedAdjustment(), own);
    }

    /// <summary>
    /// The preparation: the caster turns to its target, shows its preparing aesthetics and prepares for the prepare
    /// time (longer while a hold-mode trigger stays held); moving too far or an interruption stops it.
    /// </summary>
    public IEnumerator StartPreparing(Qorix_IEntity Originator)
    {
        if (abilityActivationInterrupted) yield break;
        var startPosition = Originator.transform.Position;
        abilityCurrentPrepareTimeAdjustment = ignoreGlobalPrepareTimeAdjustments ? 100f : Originator.GetAbilityGlobalPrepareTimeAdjustment();
        if (projectileToStartType == ProjectileToStartType.Preparing) SendProjectilesToStart(Originator);
        RotateOriginatorToTarget(Originator);
        float prepare = GetAbilityPrepareTime();
        if (prepare <= 0f) yield break;
        SceneObject? preparingObject = null;
        if (usePreparingAesthetics) preparingObject = StartPreparingAesthetics(Originator);
        Qorix_Utilities.StartOnHost(ActivatePreparingGUI(Originator));
        Originator.AddToDiagnosticLog("Preparing to activate " + name);
        if (Originator.LogInformationAbout(LoggingType.Preparing)) Originator.AddToAbilityLog("Preparing " + name);
        float began = GameTime.Now;
        abilitySecondsPrepared = began;
        bool hold = prepareTriggerHoldRequied && !IgnoreHoldPreparation;
        float remaining = prepare;
        var wait = Wait.Seconds(0f);
        while (remaining > 0f || hold)
        {
            wait.Duration = MathF.Min(remaining, PrepareSlice);
            yield return wait;
            if ((moveInteruptPreparation && Vector3.Distance(Originator.transform.Position, startPosition) > distanceInteruptPreparation) || abilityActivationInterrupted)
            {
                InterruptAbilityActivation(Originator, false);
                string text = "Preparation interrupted " + name + " will not activate";
                Report(Originator, text, text, LoggingType.AbilityInterruption);
                if (preparingObject is not null) Qorix_Utilities.StartOnHost(DestroyObject(preparingObject, 0f));
                if (moveSelfWhenPreparing) Originator.StopMoveSelf();
                break;
            }
            if (hold && GameTime.Now - began > HoldTestAfter)
            {
                if (!ButtonPressed(AbilityButtonPressState.AbilityTrigger, AbillityButtonPressType.Hold))
                {
                    hold = false;
                    remaining = 0f;
                }
                else if (remaining < PrepareSlice) remaining = PrepareSlice;
            }
            remaining -= PrepareSlice;
        }
        abilitySecondsPrepared = GameTime.Now - began;
        Originator.AddToDiagnosticLog(name + " was preparing for: " + abilitySecondsPrepared.ToString(CultureInfo.InvariantCulture) + " seconds");
        if (Originator.LogInformationAbout(LoggingType.Preparing)) Originator.AddToAbilityLog("Preparing " + name);
        if (!usePreparingAesthetics) yield break;
        EndStageAnimations(Originator, AbilityAnimationState.Preparation);
        bool giveBack = stopMovementOnPreparingDuration == 0f || abilityActivationInterrupted;
        if (stopMovementOnPreparing && giveBack)
            Qorix_Utilities.StartOnHost(ToggleOriginatorsMovement(Originator, true, stopMovementOnPreparingFreezePosition, stopMovementOnPreparingDisableComponents, 0f));
        if (stopMovementOnPreparingRaiseEvent && giveBack) Qorix_Utilities.StartOnHost(RaiseOriginatorsToggleMovementEvent(Originator, true, 0f));
    }

    /// <summary>The preparing side effects: the caster's moves, the graphic and the animations. Answers the graphic shown.</summary>
    SceneObject? StartPreparingAesthetics(Qorix_IEntity Originator)
    {
        float stopFor = ModifyTimeByInitiatingAdjustments(Originator, stopMovementOnPreparingDuration);
        bool stayed = StartStageMoves(Originator, PreparingMoves, stopFor);
        var graphic = ActivateGraphic(Originator, AbilityGraphicType.Preparing, false, 0);
        if (!stayed || !moveSelfToTargetActivatePreparingAnimationOnlyWhenMoving) StartStageAnimations(Originator, AbilityAnimationState.Preparation);
        return graphic;
    }

    /// <summary>Projectile-to-start objects go out to the main and every additional start position, each after the scaled delay.</summary>
    void SendProjectilesToStart(Qorix_IEntity Originator)
    {
        if (!useProjectileToStartPosition || (projToStartPosGraphic.GameObject is null && !useOriginalProjectilePTS)) return;
        float delay = Qorix_Utilities.ModifyTimeByPercentage(abilityCurrentPrepareTimeAdjustment, projToStartDelay);
        Qorix_Utilities.StartOnHost(SendProjectileToStartPosition(Originator, GetStartingPositionObject(Originator, AbilityStartPositionType.StartPosition, null),
            startingPositionOffset, startingPositionForwardOffset, startingPositionRightOffset, delay));
        foreach (var extra in additionalStartingPositions)
        {
            if (extra is null) continue;
            Qorix_Utilities.StartOnHost(SendProjectileToStartPosition(Originator, GetStartingPositionObject(Originator, AbilityStartPositionType.AdditionalStartPosition, extra),
                extra.startingPositionOffset, extra.startingPositionForwardOffset, extra.startingPositionRightOffset, delay));
        }
    }

    /// <summary>
    /// Before the launch: records the initiation speed, takes a new target when the old one became a surrounding
    /// object, waits for the initiating key when asked, and starts the initiating aesthetics beside the road.
    /// </summary>
    public IEnumerator StartInitiating(Qorix_IEntity Originator)
    {
        if (abilityActivationInterrupted) yield break;
        abilityCurrentInitiationSpeedAdjustment = ignoreGlobalInitiatingSpeedAdjustments ? 100f : Originator.GetAbilityGlobalInitiationSpeedAdjustment();
        bool needsTarget = travelType is TravelType.SelectedTarget or TravelType.NearestTag || startingPosition == StartingPosition.Target;
        if (includeSurroundingObject && surroundingObjectTarget && needsTarget && target is not null && surroundingObjects.Contains(target))
        {
            target = null;
            Originator.RemoveTarget();
            yield return EstablishTargets(Originator, false, true);
        }
        if (waitForKeyBeforeInitiating) yield return WaitForInitiatingKey(Originator);
        Qorix_Utilities.StartOnHost(ActivateInitiatingAesthetics(Originator));
    }

    /// <summary>
    /// Waits for the key before initiating; when the ability still has no target it needs, it prompts and keeps
    /// waiting, one frame at a time.
    /// </summary>
    public IEnumerator WaitForInitiatingKey(Qorix_IEntity Originator)
    {
        yield return Wait.Seconds(0.1f);
        yield return Wait.Seconds(waitForKeyBeforeInitiatingDelay);
        while (true)
        {
            bool given = abilityActivationInterrupted
                || (onKeyPress && ButtonPressed(AbilityButtonPressState.WaitBeforeInitiating, AbillityButtonPressType.Press))
                || (onKeyDown && !ButtonPressed(AbilityButtonPressState.WaitBeforeInitiating, AbillityButtonPressType.Hold));
            if (!given)
            {
                yield return null;
                continue;
            }
            if (waitForKeyAllowChangeOfTarget && travelType is TravelType.SelectedTarget or TravelType.ToWorld) yield return EstablishTargets(Originator, false, false);
            bool needsTarget = travelType == TravelType.SelectedTarget || startingPosition == StartingPosition.Target;
            if (target is not null || !needsTarget || abilityActivationInterrupted) yield break;
            if (Originator.LogInformationAbout(LoggingType.AbilityActivation)) Originator.AddToAbilityLog("Please select new target");
            // The same key state must not be read twice in one frame.
            yield return null;
        }
    }

    /// <summary>
    /// The launch: game speed and camera shake, the initiation delay, then (unless interrupted) payment, cooldown,
    /// the combo lock and the ray cast or the projectile.
    /// </summary>
    public IEnumerator InitiateAbility(Qorix_IEntity Originator)
    {
        if (globalImpactRequiredTag.Count == 0 || Originator.HasQorixTag(Qorix_Utilities.ConvertTags(Originator, globalImpactRequiredTag)))
        {
            if (modifyGameSpeedOnInitiation) Originator.ModifyGameSpeed(modifyGameSpeedOnInitiationSpeedFactor, modifyGameSpeedOnInitiationDuration, modifyGameSpeedOnInitiationDelay);
            if (shakeCameraOnInitiation)
                Qorix_Utilities.StartOnHost(Originator.ShakeCamera(shakeCameraOnInitiationDuration, shakeCameraOnInitiationAmount, shakeCameraOnInitiationSpeed, shakeCameraOnInitiationDelay));
        }
        if (intiatingProjectileDelayType == AbilityInitiationDelayType.AfterDelay) yield return InitiationDelay(Originator);
        else yield return WaitForAnimationPercentage(Originator, initiatingProjectileDelayAnimationPercentage);
        if (abilityActivationInterrupted) yield break;
        if (Originator.LogInformationAbout(LoggingType.Initiating)) Originator.AddToAbilityLog("initiating " + name);
        Pay(Originator);
        abilityOnCooldown = true;
        if (!startRecastAfterAbilityEnd || abilityType == AbilityType.RayCast) Qorix_Utilities.StartOnHost(StartCooldown(Originator));
        RotateOriginatorToTarget(Originator);
        SetComboLock(null);
        if (Originator.LogInformationAbout(LoggingType.AbilityActivation)) Originator.AddToAbilityLog("Activating " + name);
        if (Originator.DiagnosticsKept) Originator.AddToDiagnosticLog("Activating Ability " + name);
        if (abilityType == AbilityType.RayCast) InitiateRayCast(Originator);
        else yield return InitiateProjectile(Originator);
    }

    [NonSerialized] WaitSeconds? _initiationWait;

    IEnumerator InitiationDelay(Qorix_IEntity Originator)
    {
        float delay = ModifyTimeByInitiatingAdjustments(Originator, delayBetweenInitiatingAndProjectile);
        // One wait of the record's serves every activation: a yielded wait is read as it is yielded.
        var wait = _initiationWait ??= Wait.Seconds(0f);
        if (delay < LongDelay)
        {
            wait.Duration = delay;
            yield return wait;
            yield break;
        }
        while (delay > 0f && !abilityActivationInterrupted)
        {
            wait.Duration = MathF.Min(delay, DelaySlice);
            yield return wait;
            delay -= DelaySlice;
        }
    }

    /// <summary>
    /// Waits until the initiating animation reaches a percentage: the entity runner's clip when one is set, else the
    /// animator's layer-0 state. The wait also ends when that animation stops playing or is replaced, and 100 % means
    /// its end, so a clip that never reaches the mark cannot hold the activation for ever.
    /// </summary>
    IEnumerator WaitForAnimationPercentage(Qorix_IEntity Originator, float percentage)
    {
        var animator = Originator.animator;
        if (animator is null || !animator) yield break;
        var clip = initiatingAnimationRunnerClip.AnimationClip;
        var runner = Originator.animationRunner;
        bool byRunner = clip is not null && runner is not null && runner;
        int state = animator.CurrentState(0).Id;
        float last = -1f;
        while (!abilityActivationInterrupted)
        {
            float progress;
            if (byRunner)
            {
                if (!runner!.IsAnimationRunning(clip)) yield break;
                progress = runner.GetCurrentAnimationProgress();
            }
            else
            {
                var info = animator.CurrentState(0);
                if (info.Id != state || (!info.Looping && info.NormalizedTime >= 1f)) yield break;
                progress = (info.NormalizedTime - MathF.Floor(info.NormalizedTime)) * 100f;
            }
            if (progress >= percentage || progress >= 100f || progress < last) yield break;
            last = progress;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Mana, the stat cost and one unit of ammunition.</summary>
    void Pay(Qorix_IEntity Originator)
    {
        Originator.AdjustMana(-manaCost);
        if (statCost > 0f) Originator.AdjustStatValue(statCostName, -statCost, statCostIntegrationType, AKStatType.Attribute);
        if (!UseAmmo) return;
        if (useEquippedWeaponAmmo) Originator.AdjustEquippedWeaponAmmo(-1, false);
        else AdjustAmmo(-1, Originator, false);
    }
}
