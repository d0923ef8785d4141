namespace Dorsk.Game.Heroes;

/// <summary>When the hero's clips call their actions back, as normalised times of the clip (0 to 1).</summary>
public sealed record HeroAnimationEvents
{
    public static readonly HeroAnimationEvents Default = new();

    /// <summary>The landing roll's "FinishAction": the hero is back on its feet.</summary>
    public float LandingRollFinish { get; init; } = 0.86f;

    /// <summary>The rope's throw: "ThrowRope" as the hand lets the rope go, "ReadyToGrappleRope" as the pull starts.</summary>
    public float RopeThrow { get; init; } = 0.47f;
    public float RopeReady { get; init; } = 0.62f;

    /// <summary>The hook's throw: "ThrowHook" as the hand lets the hook go, "ReadyToGrapple" as the flight starts.</summary>
    public float HookThrow { get; init; } = 0.47f;
    public float HookReady { get; init; } = 0.62f;
}
