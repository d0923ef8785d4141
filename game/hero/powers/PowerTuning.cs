using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>The super powers' amounts, locks and lock-on measures, in one record so tests and tuning read them in one place.</summary>
public sealed record PowerTuning
{
    public static PowerTuning Default { get; } = new();

    /// <summary>Uses of every power on a first game, and once more when the toilet mode is first entered.</summary>
    public int FirstRunUses { get; init; } = 2;

    /// <summary>Uses a rewarded ad adds to a numbered power.</summary>
    public int NumberedRefill { get; init; } = 3;

    /// <summary>Uses a balloon, bubble or fire-flame power holds after its rewarded ad (set, not added).</summary>
    public int TrapRefill { get; init; } = 3;

    /// <summary>Uses the shop panel grants per rewarded ad.</summary>
    public int ShopGrant { get; init; } = 1;

    /// <summary>Seconds a numbered power's button stays locked after a use.</summary>
    public float NumberedLockSeconds { get; init; } = 4f;

    /// <summary>Seconds the balloon and bubble buttons stay locked after a use.</summary>
    public float TrapLockSeconds { get; init; } = 6f;

    public Color LockedTint { get; init; } = new(0.5f, 0.5f, 0.5f, 1f);

    public Color ReadyTint { get; init; } = new(1f, 1f, 1f, 1f);

    /// <summary>What a spent balloon, bubble or fire-flame counter reads.</summary>
    public string SpentLabel { get; init; } = "AD";

    /// <summary>Seconds between two searches of the lock-on grapple.</summary>
    public float GrappleSearchPeriod { get; init; } = 0.5f;

    /// <summary>The farthest enemy the lock-on grapple locks on to.</summary>
    public float GrappleRange { get; init; } = 15f;

    /// <summary>Seconds the grapple's line shows before it is let go.</summary>
    public float GrappleLineSeconds { get; init; } = 1.5f;

    /// <summary>Seconds the grapple's burst shows at the hero.</summary>
    public float ShotEffectSeconds { get; init; } = 1.5f;

    /// <summary>How far above the hero's and the target's feet the grapple's line runs.</summary>
    public float LineRaise { get; init; } = 1.2f;

    /// <summary>How far above a hit point a free grapple's line ends.</summary>
    public float GrapplePointRaise { get; init; } = 0.9f;

    /// <summary>How far the free grapple's ray looks.</summary>
    public float GrappleRayLength { get; init; } = 100f;
}
