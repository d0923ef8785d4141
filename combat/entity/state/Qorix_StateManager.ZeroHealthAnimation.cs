/*
 * Plays the zero-health animation by two independent routes: a parameter on the animator and a
 * clip on the animation runner. ZeroHealthManager starts both, waits
 * zeroHealthAnimationAnimatorDuration, then calls EndAnimation for the animator; the runner is
 * given its own duration when the clip starts. Any state other than ZeroHealth is ignored by all
 * of these methods.
 */
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_StateManager
{
    public Qorix_AnimationClipReference zeroHealthAnimationRunnerClip = new();
    public Qorix_AvatarMaskReference zeroHealthAnimationRunnerMask = new();
    public float zeroHealthAnimationRunnerClipSpeed = 1f;
    public float zeroHealthAnimationRunnerClipDelay;
    public float zeroHealthAnimationRunnerClipDuration = 1f;
    /// <summary>
    /// Left empty, it turns the animator route off, since SetAnimatorParameter returns at once on
    /// an empty name.
    /// </summary>
    public string zeroHealthAnimationAnimatorParameter = "";
    public AnimatorParameterType zeroHealthAnimationAnimatorParameterType = AnimatorParameterType.Float;
    /// <summary>
    /// Held as text and parsed by the parameter type: "1.5" suits Float, "3" integer and "True"
    /// Bool, while a Trigger ignores it.
    /// </summary>
    public string zeroHealthAnimationAnimatorOnValue = "";
    public string zeroHealthAnimationAnimatorOffValue = "";

    /// <summary>Sets the state's animator parameter to its on value.</summary>
    public void StartAnimation(StateManagerAnimationState State, Animator? Animator)
    {
        if (State == StateManagerAnimationState.ZeroHealth)
            Qorix_Utilities.SetAnimatorParameter(Animator, zeroHealthAnimationAnimatorParameter, zeroHealthAnimationAnimatorParameterType, zeroHealthAnimationAnimatorOnValue);
    }

    /// <summary>Sets the state's animator parameter to its off value (a trigger has none).</summary>
    public void EndAnimation(StateManagerAnimationState State, Animator? Animator)
    {
        // Triggers are excluded because SetAnimatorParameter fires a trigger whatever the value,
        // so ending would set it a second time.
        if (State == StateManagerAnimationState.ZeroHealth && zeroHealthAnimationAnimatorParameterType != AnimatorParameterType.Trigger)
            Qorix_Utilities.SetAnimatorParameter(Animator, zeroHealthAnimationAnimatorParameter, zeroHealthAnimationAnimatorParameterType, zeroHealthAnimationAnimatorOffValue);
    }

    /// <summary>Plays the state's clip on the runner for its duration, unless it is already running.</summary>
    public void StartAndStopAnimationRunner(StateManagerAnimationState State, Qorix_AnimationsRunner? AnimationRunner)
    {
        var clip = zeroHealthAnimationRunnerClip.AnimationClip;
        // The null test covers a runner that was never there, the second one a runner that has
        // been destroyed but is still referenced.
        if (State != StateManagerAnimationState.ZeroHealth || clip is null || AnimationRunner is null || !AnimationRunner) return;
        // ZeroHealthRepeated comes here on each further pass while health stays at 0 or less;
        // without this check every pass would request the clip again.
        if (AnimationRunner.IsAnimationRunning(clip)) return;
        AnimationRunner.PlayAnimation(clip, zeroHealthAnimationRunnerClipDelay, zeroHealthAnimationRunnerClipSpeed, zeroHealthAnimationRunnerClipDuration,
            zeroHealthAnimationRunnerMask.AvatarMask, true);
    }

    /// <summary>Starts the state's clip on the runner without a duration.</summary>
    public void StartAnimationRunner(StateManagerAnimationState State, Qorix_AnimationsRunner? AnimationRunner)
    {
        var clip = zeroHealthAnimationRunnerClip.AnimationClip;
        if (State != StateManagerAnimationState.ZeroHealth || clip is null || AnimationRunner is null || !AnimationRunner) return;
        // No end is scheduled here, so the caller has to follow with EndAnimationRunner to stop
        // the clip.
        AnimationRunner.StartAnimation(clip, zeroHealthAnimationRunnerClipDelay, zeroHealthAnimationRunnerClipSpeed, zeroHealthAnimationRunnerMask.AvatarMask, true);
    }

    /// <summary>Ends the state's clip on the runner after its duration.</summary>
    public void EndAnimationRunner(StateManagerAnimationState State, Qorix_AnimationsRunner? AnimationRunner)
    {
        var clip = zeroHealthAnimationRunnerClip.AnimationClip;
        if (State != StateManagerAnimationState.ZeroHealth || clip is null || AnimationRunner is null || !AnimationRunner) return;
        // The duration serves as the delay before the end, counted from this call and not from the
        // clip's start.
        AnimationRunner.EndAnimation(clip, zeroHealthAnimationRunnerClipDuration);
    }
}
