using System.Globalization;

namespace Dorsk.Services;

public enum AnalyticsValueKind
{
    Integer,
    Number,
    Text,
}

/// <summary>A named value of an analytics event: a whole number, a double or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsValueKind Kind, long Integer, double Number, string? Text)
{
    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsValueKind.Integer, value, 0.0, null);

    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsValueKind.Number, 0, value, null);

    public static AnalyticsParameter Of(string name, string? value) => new(name, AnalyticsValueKind.Text, 0, 0.0, value ?? "");

    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Integer => $"{Name}={Integer.ToString(CultureInfo.InvariantCulture)}",
        AnalyticsValueKind.Number => $"{Name}={Number.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Text}",
    };
}

/// <summary>One event as it was sent: when, its name and its parameters in order.</summary>
public sealed record AnalyticsEvent(DateTime TimeUtc, string Name, IReadOnlyList<AnalyticsParameter> Parameters);
