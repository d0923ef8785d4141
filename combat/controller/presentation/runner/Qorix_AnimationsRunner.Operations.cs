using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_AnimationsRunner
{
    /// <summary>
    /// Starts a clip after a delay at a speed, over the whole body or within a mask. Refused (false, nothing changed)
    /// while another clip runs unless interrupting; otherwise cancels pending starts and ends and answers true.
    /// </summary>
    public bool StartAnimation(AnimationClip? Clip, float Delay, float Speed, AvatarMask? Mask, bool InterruptCurrentAnimation,
        bool BlockRunnerOverrides = false, bool SkipBlending = false, AnimationClip? CurrentClipOverride = null)
    {
        if (meAni is null || !meAni) return false;
        if (!InterruptCurrentAnimation && GraphValid && animationClip is not null) return false;
        StopAll(_runRoutines);
        StopAll(_stopRoutines);
        var previous = animationClip;
        currentAnimatorAnimationOverride = CurrentClipOverride;
        animationClip = Clip;
        avatarMask = Mask;
        clipProgress = 0f;
        blockRunnerOverrides = BlockRunnerOverrides;
        Track(_runRoutines, StartRoutine(Run(Clip, Delay, Speed, previous, SkipBlending)));
        return true;
    }

    /// <summary>Fades the running clip back to the animator after a delay; a clip other than the running one is ignored.</summary>
    public void EndAnimation(AnimationClip? Clip, float Delay = 0f)
    {
        if (Clip is null || !ReferenceEquals(Clip, animationClip)) return;
        StopAll(_stopRoutines);
        if (Object.ActiveInHierarchy) Track(_stopRoutines, StartRoutine(Stop(Delay)));
    }

    /// <summary>Runs a clip for a duration (its own length when 0) plus the delay, then ends it, with the entity's IK off meanwhile.</summary>
    public void PlayAnimation(AnimationClip? Clip, float Delay, float Speed, float Duration, AvatarMask? Mask, bool InterruptCurrentAnimation)
    {
        if (!InterruptCurrentAnimation && GraphPlaying) return;
        StopAll(_runThenStopRoutines);
        Track(_runThenStopRoutines, StartRoutine(RunThenStop(Clip, Delay, Speed, Duration, Mask)));
    }

    /// <summary>
    /// Cancels everything pending. Without a quick start (or without overrides) the clip fades back at once; with one,
    /// the matching override takes over on the next frame without a fade.
    /// </summary>
    public void InterruptCurrentAnimation(bool QuickStartNextClipOverride)
    {
        StopAll(_runRoutines);
        StopAll(_stopRoutines);
        StopAll(_runThenStopRoutines);
        if (!QuickStartNextClipOverride || AnimatorClipRunnerOverrides.Count == 0)
        {
            StartRoutine(Stop(0f));
            return;
        }
        currentAnimatorAnimationOverride = null;
        blockRunnerOverrides = false;
        quickStartNextClipOverride = true;
    }

    public bool IsAnimationRunning(AnimationClip? Clip) => GraphValid && Clip is not null && ReferenceEquals(Clip, animationClip);

    public bool IsAnimationClipOverrideRunning() => GraphValid && AnimationIsAClipOverride(animationClip);

    /// <summary>Whether some override in the list plays this clip.</summary>
    public bool AnimationIsAClipOverride(AnimationClip? Clip)
    {
        if (Clip is null) return false;
        var list = AnimatorClipRunnerOverrides;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { } o && ReferenceEquals(o.animationRunnerClip.AnimationClip, Clip)) return true;
        }
        return false;
    }

    /// <summary>The running clip's progress in percent (0 to below 100), or 0 without one.</summary>
    public float GetCurrentAnimationProgress() => animationClip is not null ? clipProgress : 0f;

    /// <summary>Takes the list (kept, not copied) as the overrides; an empty or missing list changes nothing.</summary>
    public void AddAnimatorClipOverrides(List<Qorix_Controller.AnimatorClipRunnerOverride>? Overrides)
    {
        if (Overrides is { Count: > 0 }) AnimatorClipRunnerOverrides = Overrides;
    }

    /// <summary>Stops a running override clip and empties the override list.</summary>
    public void ClearAnimatorClipOverrides()
    {
        if (AnimationIsAClipOverride(animationClip))
        {
            ForgetClip();
            StopGraph();
        }
        AnimatorClipRunnerOverrides.Clear();
    }

    /// <summary>True while the runner plays slowed to 0.3 of normal speed or less.</summary>
    public bool RunnerSpeedIsFrozen()
    {
        if (!GraphPlaying) return false;
        GraphNode? mixer = avatarMask is not null ? animationLayerMixer : mixerPlayable;
        return mixer is { IsValid: true } && mixer.Speed <= 0.3f;
    }
}
