namespace Dorsk.Services;

/// <summary>What a callback tells about one ad: its unit, format, network, placement and what it earned.</summary>
public sealed record AdInfo(string UnitIdentifier, AdFormat Format, string NetworkName, string? Placement, double Revenue)
{
    /// <summary>The format as revenue records name it ("INTER", "REWARDED", ...).</summary>
    public string FormatLabel => Format.Label();

    /// <summary>A unit identifier as the log may show it: its last four characters. The whole one is the game's credential.</summary>
    public static string Masked(string? unitId) =>
        string.IsNullOrEmpty(unitId) ? "(no unit)" : "…" + (unitId.Length > 4 ? unitId[^4..] : "");
}

/// <summary>What a rewarded ad grants when watched to the end.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>What the service reports once initialised.</summary>
public sealed record AdConfiguration(string CountryCode);
