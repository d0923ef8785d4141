namespace Dorsk.Game.Cars;

/// <summary>The timings and distances of getting into and out of a car, and of the slide kick.</summary>
public sealed record HandOverTuning
{
    public static HandOverTuning Default { get; } = new();

    /// <summary>How long the door stays open, and then how long until its animator is switched off.</summary>
    public float DoorOpenSeconds { get; init; } = 1f;
    public float DoorSettleSeconds { get; init; } = 1f;

    /// <summary>After getting in, the car is free to move and the navigation follows it ("UnFreezeCar").</summary>
    public float UnfreezeDelay { get; init; } = 2f;

    /// <summary>After getting out, the navigation follows the hero again ("FreezeCar").</summary>
    public float FreezeDelay { get; init; } = 2f;

    /// <summary>From the getting-out figure to the hero walking again.</summary>
    public float ExitSeconds { get; init; } = 1f;

    /// <summary>How often the distance between the hero and the car left behind is measured.</summary>
    public float DistanceCheckSeconds { get; init; } = 1f;

    /// <summary>Beyond these distances the car left behind goes: back to the traffic, destroyed (the player's police car), switched off (the tutorial car).</summary>
    public float TrafficReleaseDistance { get; init; } = 20f;
    public float PoliceReleaseDistance { get; init; } = 30f;
    public float TutorialReleaseDistance { get; init; } = 10f;

    /// <summary>How long the slide-kick trigger stays out, and the push it gives a car it meets.</summary>
    public float SlideSeconds { get; init; } = 2f;
    public float SlideImpulse { get; init; } = 5000f;
}
