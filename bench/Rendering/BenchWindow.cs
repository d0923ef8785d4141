using Dorsk.Desktop;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Bench.Rendering;

/// <summary>Opens the benchmark window, runs a measure in it and closes it; says why when no window can be had.</summary>
internal static class BenchWindow
{
    public static void Run(int width, int height, string title, Action measure)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"{title} skipped: {problem}");
            return;
        }
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine($"{title} skipped: no window could be opened");
            return;
        }
        Raylib.SetTargetFPS(0);
        try
        {
            measure();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
