/*
 * Opens a window, builds the city without traffic, and steps one scene through both ways of
 * drawing it. A frame updates the scene, draws and presents it under the stopwatch, then ends the
 * engine frame outside it. Rounds of such frames alternate between the two sides; the ratio comes
 * from the rounds and the printed means from running totals.
 */
using System.Diagnostics;
using Dorsk.Bench.Rendering;
using Dorsk.Desktop;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Bench.OpenWorld;

/// <summary>
/// The two-kilometre city in a window from its street corner: our renderer's whole frame (its collect included)
/// against the library's instanced path drawing the mesh renderers our collect chose, handed over before its timing
/// starts. Needs a display.
/// </summary>
internal static class OpenWorldWindow
{
    const int Width = 1280, Height = 720;
    const int Rounds = 12, FramesPerRound = 30;

    public static void Run() => BenchWindow.Run(Width, Height, "open world window", () =>
    {
        using var scene = new OpenWorldScene(34, traffic: false);
        Screen.SetSize(Width, Height);
        Measure(scene);
    });

    static void Measure(OpenWorldScene scene)
    {
        scene.Settle(180);
        // Taken after settling, from what is loaded by then; renderers with no mesh or an empty
        // one are left out.
        var renderers = World.FindAllLoaded<MeshRenderer>().Where(r => r.Mesh is { VertexCount: > 0 }).ToList();
        using var renderer = new SceneRenderer();
        // The library's path draws no shadows; the frame bench weighs them.
        RenderWorld.Current.Shadows = ShadowQuality.Off;
        using var raw = new RawInstancedDraw(renderers);
        var world = RenderWorld.Current;
        var watch = new Stopwatch();
        var chosen = new List<Engine.Renderer>();
        int frame = 0;
        double Frame(bool ours)
        {
            scene.Update(frame++);
            if (!ours)
            {
                chosen.Clear();
                foreach (var r in world.Visible(scene.Camera))
                    if (r is MeshRenderer) chosen.Add(r);
            }
            watch.Restart();
            Raylib.BeginDrawing();
            if (ours) renderer.Draw(scene.Runtime, Width, Height);
            else
            {
                // The camera's background in bytes, so both sides clear alike: 0.7, 0.78 and 0.88
                // times 255 give about 179, 199 and 224.
                Raylib.ClearBackground(new Raylib_cs.Color(179, 199, 224, 255));
                raw.Draw(scene.Camera, chosen);
            }
            Raylib.EndDrawing();
            double drawn = watch.Elapsed.TotalMilliseconds;
            scene.Runtime.EndFrame();
            return drawn;
        }
        for (int i = 0; i < 60; i++)
        {
            Frame(ours: true);
            Frame(ours: false);
        }
        double oursTotal = 0, directTotal = 0;
        int first = frame, calls = 0;
        double Round(bool ours)
        {
            // Both rounds of a pair replay the same camera path: with first at 120 after the
            // warm-up, calls 0 and 1 start at frame 120, calls 2 and 3 at 150.
            frame = first + calls++ / 2 * FramesPerRound;
            double t = 0;
            for (int i = 0; i < FramesPerRound; i++) t += Frame(ours);
            if (ours) oursTotal += t;
            else directTotal += t;
            // Milliseconds, where Alternation speaks of seconds; only the ratio is read from the
            // result, so the unit cancels.
            return t;
        }
        var result = Alternation.Run(() => Round(true), () => Round(false), Rounds);
        int frames = Rounds * FramesPerRound;
        var stats = renderer.LastFrame;
        Console.WriteLine($"open world window: {renderers.Count} mesh renderers, {chosen.Count} chosen by the collect; drawing per frame: ours {oursTotal / frames:0.00} ms, direct instanced {directTotal / frames:0.00} ms");
        Console.WriteLine($"  ratio ours / direct: {result.RatioText}, median of {Rounds} alternating rounds (aim <= 1.2x); draw calls ours {stats.DrawCalls}, direct {raw.DrawCalls}");
    }
}
