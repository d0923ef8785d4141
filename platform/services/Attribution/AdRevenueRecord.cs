namespace Dorsk.Services;

/// <summary>
/// One ad-revenue report: the network, the mediation network's code, the revenue and its currency, and named
/// parameters in the order given ("country", "ad_unit", "ad_type", "placement").
/// </summary>
public sealed record AdRevenueRecord(string NetworkName, string MediationNetwork, float Revenue, string Currency, IReadOnlyList<KeyValuePair<string, string>> Parameters)
{
    /// <summary>The value of a parameter, or null when the record has none of that name.</summary>
    public string? Parameter(string name)
    {
        foreach (var p in Parameters)
        {
            if (p.Key == name) return p.Value;
        }
        return null;
    }
}
