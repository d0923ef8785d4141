using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Plays single animation clips over an entity's animator with crossfades, masks and clip overrides.</summary>
public sealed partial class Qorix_AnimationsRunner : Behaviour
{
    public bool StartAnimation(AnimationClip? Clip, float Delay, float Speed, AvatarMask? Mask, bool InterruptCurrentAnimation,
        bool BlockRunnerOverrides = false, bool SkipBlending = false, AnimationClip? CurrentClipOverride = null) => false;

    public void EndAnimation(AnimationClip? Clip, float Delay = 0f) { }
}
