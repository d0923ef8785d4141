using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>Countdown slice of a played clip; a slowed animator (hit stop) pauses the countdown.</summary>
    const float ClipSlice = 0.2f;

    /// <summary>
    /// A routine the caller starts: plays one clip on the entity's animation runner for the clip's length, counted in
    /// slices of 0.2 game seconds that pass only while the animator runs faster than 0.2, then ends it.
    /// </summary>
    public static IEnumerator RunAnimationClip(Qorix_IEntity? Entity, AnimationClip? AnimationClip, bool InterruptCurrentAnimation)
    {
        if (Entity is null || AnimationClip is null || !AnimationClip) yield break;
        var runner = Entity.animationRunner;
        if (runner is null || !runner.StartAnimation(AnimationClip, 0f, 1f, null, InterruptCurrentAnimation, false, false, null)) yield break;
        float remaining = AnimationClip.Length;
        var wait = Wait.Seconds(0f);
        while (remaining > 0f)
        {
            wait.Duration = MathF.Min(remaining, ClipSlice);
            yield return wait;
            var animator = Entity.animator;
            if (animator is null || !animator || animator.Speed > ClipSlice) remaining -= ClipSlice;
        }
        if (runner) runner.EndAnimation(AnimationClip, 0f);
    }

    /// <summary>Whether the animator has a parameter of exactly that name.</summary>
    public static bool AnimatorParameterExist(Animator? Animator, string? ParameterName)
    {
        if (Animator is null || !Animator || ParameterName is null) return false;
        var parameters = Animator.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            if (string.Equals(parameters[i].Name, ParameterName, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
