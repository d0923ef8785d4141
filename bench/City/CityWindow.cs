using System.Diagnostics;
using Dorsk.Bench.Rendering;
using Dorsk.Desktop;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Bench.City;

/// <summary>
/// The city drawn in a window: our renderer's whole frame (its collect included) against the library's instanced
/// path drawing the renderers our collect chose, handed over before its timing starts. Needs a display.
/// </summary>
internal static class CityWindow
{
    const int Width = 1280, Height = 720;
    const int Rounds = 12, FramesPerRound = 30;

    public static void Run()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"city window skipped: {problem}");
            return;
        }
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = true });
        Screen.SetSize(Width, Height);
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "city benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("city window skipped: no window could be opened");
            return;
        }
        Raylib.SetTargetFPS(0);
        try
        {
            Measure(host);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void Measure(HeadlessHost host)
    {
        var (cam, renderers) = CityLook.Build(CityScene.Props);
        host.Run(12);
        using var renderer = new SceneRenderer();
        using var raw = new RawInstancedDraw(renderers);
        var world = RenderWorld.Current;
        var watch = new Stopwatch();
        int frame = 0;
        int chosen = 0;
        double Frame(bool ours)
        {
            CityLook.Aim(cam, frame++);
            host.Runtime.UpdateFrame(1f / 60f);
            IReadOnlyList<Engine.Renderer>? list = ours ? null : world.Visible(cam);
            chosen = list?.Count ?? chosen;
            watch.Restart();
            Raylib.BeginDrawing();
            if (ours) renderer.Draw(host.Runtime, Width, Height);
            else
            {
                Raylib.ClearBackground(new Raylib_cs.Color(179, 199, 224, 255));
                raw.Draw(cam, list!);
            }
            Raylib.EndDrawing();
            double drawn = watch.Elapsed.TotalMilliseconds;
            host.Runtime.EndFrame();
            return drawn;
        }
        for (int i = 0; i < 60; i++)
        {
            Frame(ours: true);
            Frame(ours: false);
        }
        var ratios = new double[Rounds];
        double oursTotal = 0, directTotal = 0;
        for (int r = 0; r < Rounds; r++)
        {
            int start = frame;
            double Run(bool ours)
            {
                frame = start;
                double t = 0;
                for (int i = 0; i < FramesPerRound; i++) t += Frame(ours);
                return t;
            }
            // Turns alternate which side goes first, so a load change on the machine hits both alike.
            double o, d;
            if (r % 2 == 0)
            {
                o = Run(true);
                d = Run(false);
            }
            else
            {
                d = Run(false);
                o = Run(true);
            }
            oursTotal += o;
            directTotal += d;
            ratios[r] = o / d;
        }
        Array.Sort(ratios);
        double median = (ratios[Rounds / 2 - 1] + ratios[Rounds / 2]) / 2;
        int frames = Rounds * FramesPerRound;
        var stats = renderer.LastFrame;
        Console.WriteLine($"city window: {renderers.Count} renderers, {chosen} chosen by the collect; drawing per frame: ours {oursTotal / frames:0.00} ms, direct instanced {directTotal / frames:0.00} ms");
        Console.WriteLine($"  ratio ours / direct: median of {Rounds} rounds {median:0.00}x (range {ratios[0]:0.00}x to {ratios[^1]:0.00}x; aim <= 1.2x); draw calls ours {stats.DrawCalls}, direct {raw.DrawCalls}");
    }
}
