using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_AnimationsRunner
{
    /// <summary>While a key is held, an override waits until the animator's state is this far into its clip.</summary>
    public const float OverrideKeyHoldStart = 0.08f;

    /// <summary>The animator's layer-0 clip, or none (also without layers).</summary>
    AnimationClip? CurrentAnimatorClip()
    {
        var animator = meAni;
        if (animator is null || !animator || animator.LayerCount == 0) return null;
        return animator.CurrentClip(0);
    }

    /// <summary>The first override one of whose name fragments the animator's current clip name contains; none when the animator plays nothing.</summary>
    public Qorix_Controller.AnimatorClipRunnerOverride? MatchingOverride()
    {
        var current = CurrentAnimatorClip();
        if (current is null) return null;
        string name = current.Name;
        var list = AnimatorClipRunnerOverrides;
        for (int i = 0; i < list.Count; i++)
        {
            var o = list[i];
            if (o?.animatorClipNamesToOverride is not { } fragments) continue;
            for (int j = 0; j < fragments.Count; j++)
            {
                // An empty fragment would stand in for every clip the animator plays; it matches nothing.
                if (!string.IsNullOrEmpty(fragments[j]) && name.Contains(fragments[j], StringComparison.Ordinal)) return o;
            }
        }
        return null;
    }

    /// <summary>Starts the override that matches the animator's clip, or lets a running override go once the animator has moved on.</summary>
    void HandleOverrides()
    {
        if (CurrentAnimatorClip() is null || blockRunnerOverrides) return;
        if (!quickStartNextClipOverride && Qorix_InputManager.AnyKey() && meAni!.CurrentState(0).NormalizedTime < OverrideKeyHoldStart) return;
        var match = currentAnimatorAnimationOverride is null ? MatchingOverride() : null;
        if (match is not null)
        {
            var clip = match.animationRunnerClip.AnimationClip;
            var mask = match.animationRunnerMask.AvatarMask;
            if (!quickStartNextClipOverride && animationClip is not null)
            {
                if (ReferenceEquals(animationClip, clip) && ReferenceEquals(avatarMask, mask)) return;
                if (!AnimationIsAClipOverride(animationClip)) return;
            }
            bool quick = quickStartNextClipOverride;
            quickStartNextClipOverride = false;
            StartAnimation(clip, match.animationRunnerClipDelay, match.animationRunnerClipSpeed, mask, true, false, quick, null);
            return;
        }
        if (!AnimationIsAClipOverride(animationClip)) return;
        ForgetClip();
        currentAnimatorAnimationOverride = null;
        StopGraph();
    }

    /// <summary>A slowed animator (hit stop, game speed) slows the runner too.</summary>
    void SyncSpeed()
    {
        if (!GraphPlaying || meAni is null || !meAni) return;
        float speed = meAni.Speed;
        if (animationLayerMixer is { IsValid: true } layers) layers.Speed = speed;
        if (mixerPlayable is { IsValid: true } mixer) mixer.Speed = speed;
    }

    /// <summary>The active mixer's time over the clip's duration at its speed, in percent; 0 for a clip of no length.</summary>
    void UpdateProgress()
    {
        GraphNode? mixer = avatarMask is not null ? animationLayerMixer : mixerPlayable;
        if (mixer is not { IsValid: true } || clipPlayable is not { IsValid: true } clip) return;
        float length = clip.Length;
        float speed = clip.Speed;
        float divisor = speed == 0f || speed == 100f ? length / 100f : length / speed;
        if (length == 0f || divisor == 0f || !float.IsFinite(divisor))
        {
            clipProgress = 0f;
            return;
        }
        clipProgress = (float)(mixer.Time / divisor * 100.0 % 100.0);
    }
}
