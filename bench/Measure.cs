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

    public static string Micro(double seconds) => $"{seconds * 1e6:0.0} µs";
}
