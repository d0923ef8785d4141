namespace Dorsk.Services;

/// <summary>What the dependency check reports; anything but <see cref="Available"/> means the service cannot run.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableOther,
}

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    None,
    Throttled,
    Error,
}

/// <summary>The state of the latest fetch.</summary>
public sealed record FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime);

public enum ConfigValueSource
{
    /// <summary>Neither fetched nor a default: reads as empty text and false.</summary>
    Static,
    Default,
    Remote,
}

/// <summary>One configuration value, read as text or as a bool; a key the service does not hold reads as "" and false.</summary>
public readonly record struct ConfigValue(string StringValue, ConfigValueSource Source)
{
    public bool HasValue => Source != ConfigValueSource.Static;

    /// <summary>"true", "1", "yes", "y", "on" and "t" in any case are true; everything else is false.</summary>
    public bool BooleanValue => StringValue.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "y" or "on" or "t";
}
