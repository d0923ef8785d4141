/// <summary>One paid ad impression, as it goes to analytics.</summary>
public sealed record ImpressionData(string CountryCode, string NetworkName, string AdUnitIdentifier, string Placement, float Revenue, string AdFormat);
