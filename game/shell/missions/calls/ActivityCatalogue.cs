/// <summary>One open-world activity: what the call and its screens say of it and what it pays.</summary>
public sealed record ActivityInfo(string Name, string Description, int Reward);

/// <summary>The open world's activities, in the order the city holds them.</summary>
public static class ActivityCatalogue
{
    public static readonly ActivityInfo[] All =
    [
        new("Courier Run", "A parcel has to cross town before the shops close. Pick it up at the beam and reach every checkpoint before the clock runs out.", 400),
        new("Rooftop Patrol", "Reports of break-ins all over the quarter. Sweep the checkpoints in order and show the city its hero is watching.", 550),
        new("Street Sprint", "The local runners want a race. Beat their best time through the checkpoints, on foot or behind the wheel.", 700),
    ];

    /// <summary>Seconds a run allows: a margin, and the way at a brisk pace.</summary>
    public static float SecondsFor(float metres) => 30f + metres / 8f;
}
