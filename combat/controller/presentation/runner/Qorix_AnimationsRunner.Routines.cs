/*
 * Fades a clip in over a copy of the animator's pose and back out again, all inside a pose graph
 * separate from the animator's own states. Run builds the graph and Stop returns it to the
 * animator's pose, while RunThenStop chains a start and an end around a timed wait.
 * TakeAnimatorCopy serves Run, Stop and BaseLayerRefresh by leaving its result in
 * clipPlayableAnimator, where null means no copy could be made. The routines share the graph and
 * mixer fields and can be overtaken while they wait, so they test graphs and mixers again after
 * yielding.
 */
using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_AnimationsRunner
{
    /// <summary>Blend weight added per fade step; 18 steps reach 0.9, then the fade snaps to its end.</summary>
    public const float FadeStep = 0.05f;
    public const int FadeSteps = 18;
    /// <summary>
    /// Pause between two fade steps; 18 steps ask for 18 * 0.008 = 0.144 seconds of waiting in all.
    /// </summary>
    const float FadeWait = 0.008f;
    const float StopLead = 0.5f;
    const float IKBackDelay = 0.4f;

    /// <summary>The run routine: a new graph with the clip and a copy of the animator, masked or mixed, the old graph then let go.</summary>
    IEnumerator Run(AnimationClip? clip, float delay, float speed, AnimationClip? previous, bool skipBlending)
    {
        if (clip is null) yield return null;
        if (delay > 0f) yield return Wait.Seconds(delay);
        if (mixerPlayable is { IsValid: true }) mixerPlayable.Time = 0;
        if (animationLayerMixer is { IsValid: true }) animationLayerMixer.Time = 0;
        // Must come before the current graph joins the list: that graph still shows the pose, and
        // clearing the list afterwards would destroy it before the new one plays.
        DestroyOldGraphs();
        var old = playableGraph;
        if (old is not null) oldPlayableGraphs.Add(old);
        var graph = playableGraph = PoseGraph.Create(Name);
        clipPlayable = graph.AddClip(clip);
        clipPlayable.Speed = speed;
        clipPlayable.FootIK = true;
        // At most one of the two mixers is set per run, the layer mixer with a mask and the plain
        // mixer without; Stop relies on this to tell how to hand the pose back.
        mixerPlayable = null;
        animationLayerMixer = null;
        _output = graph.AddOutput(OutputName, meAni!);
        yield return TakeAnimatorCopy(previous);
        // During the wait another run may have replaced the graph, or disabling may have destroyed
        // it. The old graph then stays in the list for DestroyOldGraphs.
        if (!ReferenceEquals(graph, playableGraph) || !graph.IsValid) yield break;
        if (avatarMask is { } mask)
        {
            // Input 0 is the animator copy, input 2 the masked clip; input 1 stays free for the
            // outgoing copy while BaseLayerRefresh fades.
            var layers = animationLayerMixer = graph.AddLayerMixer(3);
            if (clipPlayableAnimator is { } copy) layers.Connect(0, copy, 1f);
            layers.SetLayerMask(2, mask);
            layers.Connect(2, clipPlayable, 1f);
            layers.SetLayerAdditive(2, false);
            _output.Source = layers;
            graph.Play();
        }
        else
        {
            var mixer = mixerPlayable = graph.AddMixer(2);
            _output.Source = mixer;
            if (clipPlayableAnimator is { } copy) mixer.Connect(0, copy, 0f);
            if (debugMode)
            {
                Log.Info("From: " + (clipPlayableAnimator?.Name ?? ""));
                Log.Info("To: " + clipPlayable.Name);
            }
            // Full weight from the start, so a run without blending shows the clip at once. With
            // blending, the first step sets 0.95 and 0.05 before the routine yields.
            mixer.Connect(1, clipPlayable, 1f);
            graph.Play();
            if (!skipBlending && AnimationIsAClipOverride(clip))
            {
                var wait = Wait.Seconds(FadeWait);
                for (int step = 1; step <= FadeSteps; step++)
                {
                    float w = step * FadeStep;
                    mixer.SetInputWeight(0, 1f - w);
                    mixer.SetInputWeight(1, w);
                    yield return wait;
                    if (!mixer.IsValid) yield break;
                }
                mixer.SetInputWeight(0, 0f);
                mixer.SetInputWeight(1, 1f);
            }
        }
        if (old is { IsValid: true, IsPlaying: true })
        {
            old.Destroy();
            oldPlayableGraphs.Remove(old);
        }
    }

    /// <summary>
    /// Makes <see cref="clipPlayableAnimator"/>: the given clip, else the standing override, else the animator's own
    /// clip (or the override that stands for it), at the animator's state speed and normalised time. Waits while the
    /// animator plays no clip; makes nothing when its state machine has no clips at all.
    /// </summary>
    IEnumerator TakeAnimatorCopy(AnimationClip? clip)
    {
        // Cleared first so that any early exit below leaves null, which the callers read as having
        // no copy to connect.
        clipPlayableAnimator = null;
        var animator = meAni;
        if (animator is null || !animator || animator.Controller is not { ClipCount: > 0 }) yield break;
        while (CurrentAnimatorClip() is null)
        {
            yield return null;
            if (!animator) yield break;
        }
        // Read only after the wait, so the node goes into the graph that is current now.
        var graph = playableGraph;
        if (graph is not { IsValid: true }) yield break;
        var state = animator.CurrentState(0);
        float normalized = state.NormalizedTime;
        var copied = clip ?? currentAnimatorAnimationOverride ?? CurrentAnimatorClip()!;
        var node = graph.AddClip(copied);
        node.Speed = state.Speed * state.SpeedMultiplier;
        // Only the fraction of the current loop counts, to a tenth of a percent: normalised 2.347
        // gives 34.7, which on a 2 second clip becomes 0.694 seconds.
        float percent = MathF.Round((normalized - MathF.Floor(normalized)) * 100f, 1, MidpointRounding.ToEven);
        node.Time = MathF.Round(percent * copied.Length / 100f, 3);
        // An override replaces the copy only if the caller named no clip, none is standing and
        // overrides are not blocked. The clip being run is excluded, or it would be blended with
        // itself.
        if (clip is null && currentAnimatorAnimationOverride is null && !blockRunnerOverrides
            && MatchingOverride() is { } o && o.animationRunnerClip.AnimationClip is { } overrideClip && !ReferenceEquals(overrideClip, animationClip))
        {
            node.Destroy();
            node = graph.AddClip(overrideClip);
            node.Speed = o.animationRunnerClipSpeed;
            // Whole loops are kept here: normalised 2.25 on a 2 second clip gives 4.5 seconds,
            // less one frame's delta.
            node.Time = overrideClip.Length * normalized - GameTime.Delta;
        }
        clipPlayableAnimator = node;
    }

    /// <summary>The stop routine: after the delay (less half a second) fades from the clip back to a fresh animator copy.</summary>
    IEnumerator Stop(float delay)
    {
        yield return Wait.Seconds(delay - StopLead);
        // Held locally because TakeAnimatorCopy overwrites the field, and the old node could then
        // no longer be destroyed.
        var replaced = clipPlayableAnimator;
        yield return TakeAnimatorCopy(null);
        var copy = clipPlayableAnimator;
        if (replaced is not null && !ReferenceEquals(replaced, copy)) replaced.Destroy();
        if (avatarMask is null)
        {
            if (GraphValid && mixerPlayable is { IsValid: true } mixer)
            {
                // The fresh copy enters at weight 0 and the fade below raises it, so the running
                // clip still holds the whole pose at this point.
                mixer.Disconnect(0);
                if (copy is { IsValid: true }) mixer.Connect(0, copy, 0f);
            }
        }
        else if (animationLayerMixer is { IsValid: true } layers)
        {
            // A masked run has no fade out: the copy takes the base at full weight and the clip's
            // layer is cut in the same step.
            layers.Disconnect(0);
            if (copy is { IsValid: true }) layers.Connect(0, copy, 1f);
            layers.Disconnect(1);
            layers.Disconnect(2);
        }
        if (mixerPlayable is { IsValid: true } fading)
        {
            var wait = Wait.Seconds(FadeWait);
            for (int step = 1; step <= FadeSteps; step++)
            {
                float w = step * FadeStep;
                fading.SetInputWeight(0, w);
                fading.SetInputWeight(1, 1f - w);
                yield return wait;
                // Leaves only the loop, since the settings below must be reset even if the graph
                // was destroyed during the fade.
                if (!fading.IsValid) break;
            }
            if (fading.IsValid)
            {
                fading.SetInputWeight(1, 0f);
                fading.SetInputWeight(0, 1f);
            }
        }
        // If the copied clip is itself an override, the graph must keep playing it and it becomes
        // the running clip; otherwise the graph stops and the animator shows again.
        var copiedClip = copy?.Clip;
        if (meAni is { Controller.ClipCount: > 0 } && AnimationIsAClipOverride(copiedClip))
        {
            animationClip = copiedClip;
        }
        else
        {
            StopGraph();
            animationClip = null;
        }
        // Reset last, because the copy and the branches above still read these settings.
        avatarMask = null;
        currentAnimatorAnimationOverride = null;
        clipProgress = 0f;
        blockRunnerOverrides = false;
        DestroyOldGraphs();
    }

    /// <summary>The run-then-stop routine of <see cref="PlayAnimation"/>.</summary>
    IEnumerator RunThenStop(AnimationClip? clip, float delay, float speed, float duration, AvatarMask? mask)
    {
        float requested = GameTime.Now;
        var entity = qorixEntity;
        if (entity is not null) Qorix_Utilities.StartOnHost(entity.ToggleIK(requested, false, 0f));
        StartAnimation(clip, delay, speed, mask, true, false, false, null);
        // A duration of 0 means the clip's own length: a 1.2 second clip with a 0.3 second delay
        // ends after 1.5 seconds.
        float length = duration != 0f ? duration : clip?.Length ?? 0f;
        yield return Wait.Seconds(length + delay);
        EndAnimation(clip, 0f);
        // Passes the same start time as the call that switched IK off, so the two calls form a
        // pair.
        if (entity is not null) Qorix_Utilities.StartOnHost(entity.ToggleIK(requested, true, IKBackDelay));
    }

    /// <summary>
    /// With a mask, the legs keep following the animator: whenever the animator's clip (or the override standing for
    /// it) no longer matches the base layer's copy, a fresh copy fades in over the old one.
    /// </summary>
    IEnumerator BaseLayerRefresh()
    {
        var wait = Wait.Seconds(FadeWait);
        while (true)
        {
            // Yielding at the top keeps the many continue paths below from looping within a single
            // frame.
            yield return Wait.EndOfFrame;
            if (!GraphPlaying || avatarMask is null || CurrentAnimatorClip() is not { } current) continue;
            if (animationLayerMixer is not { IsValid: true } layers || clipPlayableAnimator is not { IsValid: true } copy) continue;
            if (!BaseLayerStale(current, copy.Clip)) continue;
            var graph = playableGraph!;
            // A second node carries on the outgoing clip at the same speed and time, because
            // TakeAnimatorCopy is about to replace the field that holds the first.
            var held = graph.AddClip(copy.Clip);
            held.Speed = copy.Speed;
            held.Time = copy.Time;
            yield return TakeAnimatorCopy(null);
            if (!layers.IsValid || clipPlayableAnimator is not { IsValid: true } fresh)
            {
                held.Destroy();
                continue;
            }
            layers.Disconnect(0);
            copy.Destroy();
            // Swapped without a yield between: the held node takes over at full weight while the
            // fresh copy starts at 0, so the old pose stays up until the fade moves it.
            layers.Connect(0, fresh, 0f);
            layers.Connect(1, held, 1f);
            for (int step = 1; step <= FadeSteps; step++)
            {
                float w = step * FadeStep;
                layers.SetInputWeight(1, 1f - w);
                layers.SetInputWeight(0, w);
                yield return wait;
                if (!layers.IsValid) break;
            }
            if (layers.IsValid && GraphValid) layers.Disconnect(1);
            held.Destroy();
        }
    }

    /// <summary>
    /// Compares the copy with the clip that should be on the base layer: the standing override if
    /// set, else a matching override's clip, else the animator's own. If an override stands in for
    /// a walk clip, a copy still holding the walk clip is stale.
    /// </summary>
    bool BaseLayerStale(AnimationClip current, AnimationClip? copied)
    {
        var match = currentAnimatorAnimationOverride is null && !blockRunnerOverrides ? MatchingOverride() : null;
        if (match is null) return currentAnimatorAnimationOverride is null ? !ReferenceEquals(current, copied) : !ReferenceEquals(currentAnimatorAnimationOverride, copied);
        if (match.animationRunnerMask.AvatarMask is not null) return true;
        return !ReferenceEquals(match.animationRunnerClip.AnimationClip, copied);
    }
}
