using Dorsk.Engine;

namespace com.tarvel.games;

/// <summary>Cross-fades described by <see cref="rxCrossFadeData"/>.</summary>
public static class rxCrossFadeExtension
{
    /// <summary>Fades over a fraction of the current state's length; the state starts at a normalised time.</summary>
    public static void CrossFade(this Animator animator, rxCrossFadeData data)
    {
        if (animator is null || data is null || !EngineObject.Exists(animator)) return;
        animator.FadeToFraction(data.stateName, data.transitionDuration, data.layer, data.timeOffset);
    }

    /// <summary>Fades over seconds; the state starts that many seconds in.</summary>
    public static void CrossFadeInFixedTime(this Animator animator, rxCrossFadeData data)
    {
        if (animator is null || data is null || !EngineObject.Exists(animator)) return;
        animator.FadeTo(data.stateName, data.transitionDuration, data.layer, data.timeOffset);
    }
}
