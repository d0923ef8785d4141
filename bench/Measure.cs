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

    /// <summary>Thread seconds per call of <paramref name="body"/> over one round of <paramref name="calls"/> calls.</summary>
    public static double ThreadSecondsPerCall(Action body, int calls)
    {
        double start = ThreadClock.Now;
        for (int i = 0; i < calls; i++) body();
        return (ThreadClock.Now - start) / calls;
    }

    public static string Micro(double seconds) => $"{seconds * 1e6:0.0} µs";
}

/// <summary>Two sides timed in alternating rounds: medians of each side and of the per-round ratios, with the ratios' range.</summary>
public readonly record struct Alternation(double Ours, double Other, double Ratio, double Lowest, double Highest)
{
    /// <summary>
    /// Times <paramref name="ours"/> and <paramref name="other"/> (each answers the seconds of one round) in
    /// <paramref name="rounds"/> rounds, the side going first taking turns, so a load change on the machine hits both
    /// alike; the ratio is taken per round.
    /// </summary>
    public static Alternation Run(Func<double> ours, Func<double> other, int rounds)
    {
        var a = new double[rounds];
        var b = new double[rounds];
        var ratios = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            if (r % 2 == 0)
            {
                a[r] = ours();
                b[r] = other();
            }
            else
            {
                b[r] = other();
                a[r] = ours();
            }
            ratios[r] = a[r] / b[r];
        }
        Array.Sort(a);
        Array.Sort(b);
        Array.Sort(ratios);
        return new Alternation(Median(a), Median(b), Median(ratios), ratios[0], ratios[^1]);
    }

    /// <summary>
    /// Warms both sides in turns for <paramref name="warmMilliseconds"/> (long enough for tiered compilation to reach
    /// optimised code on both), then times rounds of <paramref name="callsPerRound"/> calls of each on this thread's
    /// processor time, alternating as <see cref="Run"/> does.
    /// </summary>
    public static Alternation OnThreadTime(Action ours, Action other, int callsPerRound, int rounds, int warmMilliseconds = 2000)
    {
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < warmMilliseconds)
        {
            ours();
            other();
        }
        return Run(() => Measure.ThreadSecondsPerCall(ours, callsPerRound), () => Measure.ThreadSecondsPerCall(other, callsPerRound), rounds);
    }

    static double Median(double[] sorted) => sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;

    /// <summary>"1.05x (rounds 0.98x to 1.12x)".</summary>
    public string RatioText => $"{Ratio:0.00}x (rounds {Lowest:0.00}x to {Highest:0.00}x)";
}
