/// <summary>
/// How long a failed ad load waits before the next try: 2^min(6, failures) seconds, so 2, 4, 8, 16, 32, then
/// 64 s for every further failure in a row.
/// </summary>
public static class AdLoadBackoff
{
    public const int MaxExponent = 6;

    /// <summary>The wait after <paramref name="failures"/> consecutive failures (1 or more; less counts as 1).</summary>
    public static float DelayAfter(int failures) => 1 << Math.Clamp(failures, 1, MaxExponent);
}
