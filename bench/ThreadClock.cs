using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dorsk.Bench;

/// <summary>
/// Seconds of processor time this thread has used: on a busy machine wall time also counts the time other
/// processes held the core, which swamps a difference of a few hundred microseconds. Wall time where the
/// thread clock is not available.
/// </summary>
public static partial class ThreadClock
{
    const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    static readonly bool s_available = OperatingSystem.IsLinux() && TryRead(out _);

    public static double Now => s_available && TryRead(out double seconds) ? seconds : Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    static bool TryRead(out double seconds)
    {
        seconds = 0;
        try
        {
            if (ClockGetTime(ThreadCpuTime, out var t) != 0) return false;
            seconds = t.Seconds + t.Nanoseconds * 1e-9;
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }
}
