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

    public static void Run() => BenchWindow.Run(Width, Height, "city window", () =>
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = true });
        Screen.SetSize(Width, Height);
        Measure(host);
    });

    static void Measure(HeadlessHost host)
    {
        var (cam, renderers) = CityLook.Build(CityScene.Props);
        host.Run(12);
        using var renderer = new SceneRenderer();
        // The library's path draws no shadows; the frame bench weighs them.
        RenderWorld.Current.Shadows = ShadowQuality.Off;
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
        double oursTotal = 0, directTotal = 0;
        int first = frame, calls = 0;
        // Both sides of a round draw the same views: each call of a round starts from that round's frame.
        double Round(bool ours)
        {
            frame = first + calls++ / 2 * FramesPerRound;
            double t = 0;
            for (int i = 0; i < FramesPerRound; i++) t += Frame(ours);
            if (ours) oursTotal += t;
            else directTotal += t;
            return t;
        }
        var result = Alternation.Run(() => Round(true), () => Round(false), Rounds);
        int frames = Rounds * FramesPerRound;
        var stats = renderer.LastFrame;
        Console.WriteLine($"city window: {renderers.Count} renderers, {chosen} chosen by the collect; drawing per frame: ours {oursTotal / frames:0.00} ms, direct instanced {directTotal / frames:0.00} ms");
        Console.WriteLine($"  ratio ours / direct: {result.RatioText}, median of {Rounds} alternating rounds (aim <= 1.2x); draw calls ours {stats.DrawCalls}, direct {raw.DrawCalls}");
    }
}
