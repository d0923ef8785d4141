namespace Dorsk.Game.Heroes;

/// <summary>When the hero's clips call their actions back, as normalised times of the clip (0 to 1).</summary>
public sealed record HeroAnimationEvents
{
    public static readonly HeroAnimationEvents Default = new();

    /// <summary>The landing roll's "FinishAction": the hero is back on its feet.</summary>
    public float LandingRollFinish { get; init; } = 0.86f;
}
