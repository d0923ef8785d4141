using System.Diagnostics;

namespace Dorsk.Bench;

/// <summary>Timing helpers: warm up, then take the median of several timed rounds.</summary>
public static class Measure
{
    /// <summary>Median seconds per call of <paramref name="body"/>, over rounds of <paramref name="callsPerRound"/> calls.</summary>
    public static double SecondsPerCall(Action body, int callsPerRound, int rounds = 9, int warmupCalls = 50)
    {
        // Long enough for tiered compilation to reach optimised code before anything is timed.
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < warmupCalls || warm.ElapsedMilliseconds < 400; i++) body();
        var samples = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < callsPerRound; i++) body();
            sw.Stop();
            samples[r] = sw.Elapsed.TotalSeconds / callsPerRound;
        }
        Array.Sort(samples);
        return samples[rounds / 2];
    }

    /// <summary>Bytes allocated on this thread per call, after a warm-up.</summary>
    public static double BytesPerCall(Action body, int calls = 200)
    {
        for (int i = 0; i < 20; i++) body();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) body();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    /// <summary>
    /// Median thread seconds per call of each body, timed in alternating rounds so both see the same machine load.
    /// </summary>
    public static (double first, double second) AlternatingThreadSecondsPerCall(Action first, Action second, int callsPerRound, int rounds = 9, int warmupCalls = 50)
    {
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < warmupCalls || warm.ElapsedMilliseconds < 400; i++)
        {
            first();
            second();
        }
        var a = new double[rounds];
        var b = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            a[r] = ThreadSecondsPerCall(first, callsPerRound);
            b[r] = ThreadSecondsPerCall(second, callsPerRound);
        }
        Array.Sort(a);
        Array.Sort(b);
        return (a[rounds / 2], b[rounds / 2]);
    }

    static double ThreadSecondsPerCall(Action body, int calls)
    {
        double start = ThreadClock.Now;
        for (int i = 0; i < calls; i++) body();
        return (ThreadClock.Now - start) / calls;
    }

    public static string Micro(double seconds) => $"{seconds * 1e6:0.0} µs";
}
