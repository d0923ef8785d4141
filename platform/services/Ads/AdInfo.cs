namespace Dorsk.Services;

/// <summary>What a callback tells about one ad: its unit, format, network, placement and what it earned.</summary>
public sealed record AdInfo(string UnitIdentifier, AdFormat Format, string NetworkName, string? Placement, double Revenue)
{
    /// <summary>The format as revenue records name it ("INTER", "REWARDED", ...).</summary>
    public string FormatLabel => Format.Label();
}

/// <summary>What a rewarded ad grants when watched to the end.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>What the service reports once initialised.</summary>
public sealed record AdConfiguration(string CountryCode);
