/// <summary>The extra-life and dissolve numbers of the health watch, in one record.</summary>
public sealed record HealthTuning
{
    public static HealthTuning Default { get; } = new();

    /// <summary>With extra lives left, a hero at this health or below spends one.</summary>
    public float RefillAt { get; init; } = 3f;

    /// <summary>The health an extra life gives.</summary>
    public float RefillHealth { get; init; } = 200f;

    /// <summary>The glowing edge of a dissolving body.</summary>
    public float DissolveWidth { get; init; } = 0.1f;

    /// <summary>A dissolving body is reported dead once it has dissolved this far.</summary>
    public float ReportAt { get; init; } = 0.9f;
}
