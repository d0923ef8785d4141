namespace Dorsk.TestSupport;

/// <summary>Measures what steady-state code allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// Runs <paramref name="window"/> several times and answers the fewest bytes a single run allocated.
    /// A steady allocation shows in every run; a one-off (a buffer growing once, the runtime replacing code with
    /// optimised code) in one run only, so it does not make a steady-state test flaky.
    /// </summary>
    public static long FewestBytes(Action window, int runs = 4)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
