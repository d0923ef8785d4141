using Dorsk.Engine;

namespace QorixToolkit;

// Starting and ending a stage's clip and animator parameter on one target, and on every target the stage names.
public sealed partial class Qorix_Ability
{
    /// <summary>Progress (percent) below which a held, sped-up ability does not restart its running initiating clip.</summary>
    const float InitiateRestartProgress = 90f;

    /// <summary>
    /// Starts the stage's clip on the runner, interrupting what it plays. A held ability firing faster than its clip
    /// does not restart the initiating clip before 90 % of it has played.
    /// </summary>
    public void StartAnimationRunner(AbilityAnimationState State, Qorix_AnimationsRunner? AnimationRunner)
    {
        var stage = StageOf(State);
        var clip = stage.Clip.AnimationClip;
        if (clip is null || AnimationRunner is null || !AnimationRunner) return;
        bool skipBlending = State switch
        {
            AbilityAnimationState.Preparation => forceActivation,
            AbilityAnimationState.Initiate => forceActivation && prepareTime == 0f,
            _ => false,
        };
        if (State == AbilityAnimationState.Initiate && onKeyDown && tempAbilityActivationIntervalAdjustment < 0f
            && AnimationRunner.IsAnimationRunning(clip) && AnimationRunner.GetCurrentAnimationProgress() < InitiateRestartProgress) return;
        AnimationRunner.StartAnimation(clip, stage.Delay, stage.Speed, stage.Mask.AvatarMask, true, true, skipBlending, null);
    }

    /// <summary>Ends the stage's clip on the runner after <paramref name="Delay"/> seconds.</summary>
    public void EndAnimationRunner(AbilityAnimationState State, Qorix_AnimationsRunner? AnimationRunner, float Delay)
    {
        var clip = StageOf(State).Clip.AnimationClip;
        if (clip is null || AnimationRunner is null || !AnimationRunner) return;
        AnimationRunner.EndAnimation(clip, Delay);
    }

    /// <summary>Sets the stage's parameter to its on value; a value that does not read is logged and left unset.</summary>
    public void StartAnimation(AbilityAnimationState State, Animator? Animator)
    {
        var stage = StageOf(State);
        if (string.IsNullOrEmpty(stage.Parameter) || Animator is null || !Animator) return;
        Qorix_Utilities.SetAnimatorParameter(Animator, stage.Parameter, stage.Type, stage.On);
    }

    /// <summary>Sets the stage's parameter to its off value on an animator that is active; a trigger is left alone.</summary>
    public void EndAnimation(AbilityAnimationState State, Animator? Animator)
    {
        var stage = StageOf(State);
        if (string.IsNullOrEmpty(stage.Parameter) || Animator is null || !Animator || !Animator.Object.ActiveInHierarchy) return;
        if (stage.Type == AnimatorParameterType.Trigger) return;
        Qorix_Utilities.SetAnimatorParameter(Animator, stage.Parameter, stage.Type, stage.Off);
    }

    /// <summary>Starts the stage's clip and parameter on the entity, the scroll aesthetic and the equipped weapon, as the stage's flags say.</summary>
    public void StartStageAnimations(Qorix_IEntity Originator, AbilityAnimationState State)
    {
        RunStageRunners(Originator, State, true);
        RunStageAnimators(Originator, State, true);
    }

    /// <summary>Ends the stage's clip and parameter on the targets its flags name now.</summary>
    public void EndStageAnimations(Qorix_IEntity Originator, AbilityAnimationState State)
    {
        EndStageRunners(Originator, State);
        EndStageAnimators(Originator, State);
    }

    void EndStageRunners(Qorix_IEntity Originator, AbilityAnimationState State) => RunStageRunners(Originator, State, false);

    void EndStageAnimators(Qorix_IEntity Originator, AbilityAnimationState State) => RunStageAnimators(Originator, State, false);

    void RunStageRunners(Qorix_IEntity Originator, AbilityAnimationState State, bool start)
    {
        var stage = StageOf(State);
        if (stage.RunnerOnEntity) RunnerStep(State, Originator.animationRunner, start);
        if (stage.RunnerOnScrollGraphic) RunnerStep(State, GetCurrentScrollAbilityAnimationRunner(Originator), start);
        if (!stage.RunnerOnWeapon || Originator.GetCurrentEquippedWeaponAnimationRunners() is not { } runners) return;
        foreach (var runner in runners) RunnerStep(State, runner, start);
    }

    void RunStageAnimators(Qorix_IEntity Originator, AbilityAnimationState State, bool start)
    {
        var stage = StageOf(State);
        if (stage.AnimateOnEntity) AnimatorStep(State, Originator.animator, start);
        if (stage.AnimateOnScrollGraphic) AnimatorStep(State, GetCurrentScrollAbilityAnimator(Originator), start);
        if (!stage.AnimateOnWeapon || Originator.GetCurrentEquippedWeaponAnimators() is not { } animators) return;
        foreach (var animator in animators) AnimatorStep(State, animator, start);
    }

    void RunnerStep(AbilityAnimationState State, Qorix_AnimationsRunner? runner, bool start)
    {
        if (start) StartAnimationRunner(State, runner);
        else EndAnimationRunner(State, runner, 0f);
    }

    void AnimatorStep(AbilityAnimationState State, Animator? animator, bool start)
    {
        if (start) StartAnimation(State, animator);
        else EndAnimation(State, animator);
    }
}
