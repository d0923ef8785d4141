using System.Collections;
using Dorsk.Engine;

/// <summary>Freezes the game and its sound 5 s (game time) after the review prompt opens; closing it brings both back.</summary>
public sealed class DisablerInAppReview : Behaviour
{
    public const float FreezeAfterSeconds = 5f;

    protected override void OnEnabled() => StartRoutine(nameof(Freeze));

    IEnumerator Freeze()
    {
        yield return Wait.Seconds(FreezeAfterSeconds);
        GameTime.Scale = 0f;
        Audio.ListenerVolume = 0f;
    }

    protected override void OnDisabled()
    {
        GameTime.Scale = 1f;
        Audio.ListenerVolume = 1f;
    }
}
