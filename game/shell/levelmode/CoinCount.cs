/// <summary>
/// The complete screen's running coin count: from 0 in steps of <see cref="Step"/> while below the total, so the
/// last number shown is the last step below it (a total of 60 shows 0, 25 and 50).
/// </summary>
public static class CoinCount
{
    public const int Step = 25;

    /// <summary>Seconds between two steps.</summary>
    public const float StepSeconds = 0.01f;

    /// <summary>Every number the count shows for <paramref name="total"/>, in order; just 0 for a total of 0 or less.</summary>
    public static IEnumerable<int> Steps(int total)
    {
        // Counted in a long, so a step past the largest int never wraps round below the total.
        long shown = 0;
        yield return 0;
        while (shown + Step < total)
        {
            shown += Step;
            yield return (int)shown;
        }
    }
}
