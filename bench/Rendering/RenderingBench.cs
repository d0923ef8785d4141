/*
 * Times SceneRenderer against RawInstancedDraw on the scene from BoxField. Run opens the window,
 * creates the host and hands it to Measure, which adds camera and sun, warms both paths up and
 * then runs the timed rounds. Both paths go through the local Frame function and share one world,
 * which moves on a fixed step at every call. Totals give the mean times, while the per-round
 * ratios give the median and range.
 */
using System.Diagnostics;
using System.Numerics;
using Dorsk.Desktop;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Bench.Rendering;

/// <summary>
/// 2,000 boxes and 50 walking rigs drawn through our renderer, against the same meshes drawn with one direct
/// instanced call per mesh, in alternating rounds in one window. Both take their poses from the same engine
/// frame, so only drawing differs. Needs a display (xvfb-run -a).
/// </summary>
public sealed class RenderingBench : IBenchmark
{
    const int Width = 1280, Height = 720;
    const int WarmupFrames = 60;
    const int Rounds = 12;
    const int FramesPerRound = 30;
    const float Step = 1f / 60f;

    public string Name => "rendering";

    public void Run() => BenchWindow.Run(Width, Height, "rendering benchmark", () =>
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = true });
        Screen.SetSize(Width, Height);
        Measure(host);
    });

    static void Measure(HeadlessHost host)
    {
        var renderers = BoxField.Build();
        var cam = new SceneObject(Engine.Camera.MainCameraName).Add<Engine.Camera>();
        cam.IsMain = true;
        cam.Clear = CameraClear.SolidColor;
        cam.BackgroundColor = new Color(0.7f, 0.78f, 0.88f);
        cam.Transform.Position = new Vector3(0f, 22f, -28f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 20f));
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Transform.Rotation = MathX.Euler(50f, -30f, 0f);

        using var renderer = new SceneRenderer();
        // The library's path draws no shadows; the frame bench weighs them.
        RenderWorld.Current.Shadows = ShadowQuality.Off;
        // Takes the full renderer list and draws all of it each frame, whereas the engine's
        // renderer reports how many it culled.
        using var raw = new RawInstancedDraw(renderers);
        // The engine frame (animation of the rigs) runs outside the timed part: only drawing is compared.
        var watch = new Stopwatch();
        double updating = 0;
        // Times the engine update into the shared updating sum, restarts the watch, and returns
        // only the milliseconds from BeginDrawing to EndDrawing.
        double Frame(bool ours)
        {
            watch.Restart();
            host.Runtime.UpdateFrame(Step);
            updating += watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            Raylib.BeginDrawing();
            if (ours)
            {
                renderer.Draw(host.Runtime, Width, Height);
            }
            else
            {
                // The camera's background in bytes, as this path does not use the camera's clear
                // settings: 0.7 x 255 = 178.5, rounded to 179.
                Raylib.ClearBackground(new Raylib_cs.Color(179, 199, 224, 255));
                raw.Draw(cam);
            }
            Raylib.EndDrawing();
            double drawn = watch.Elapsed.TotalMilliseconds;
            host.Runtime.EndFrame();
            return drawn;
        }

        for (int i = 0; i < WarmupFrames; i++)
        {
            Frame(ours: true);
            Frame(ours: false);
        }
        // Drops what the warm-up frames added, so the later average covers timed rounds only.
        updating = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        double oursTotal = 0, directTotal = 0;
        var ratios = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            double o = 0, d = 0;
            // Each round runs 30 frames of one path and then 30 of the other, so slow drift in the
            // machine's speed touches both sides of a ratio about equally.
            for (int i = 0; i < FramesPerRound; i++) o += Frame(ours: true);
            for (int i = 0; i < FramesPerRound; i++) d += Frame(ours: false);
            oursTotal += o;
            directTotal += d;
            ratios[r] = o / d;
        }
        Array.Sort(ratios);
        // Mean of the two middle values, at indexes 5 and 6 of 12; this needs sorted ratios and an
        // even Rounds. The sort also puts the lowest and highest at the ends for the printed
        // range.
        double median = (ratios[Rounds / 2 - 1] + ratios[Rounds / 2]) / 2;
        // Counts this thread's allocations only, and includes the engine updates as well as the
        // drawing.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int frames = Rounds * FramesPerRound;
        var stats = renderer.LastFrame;
        // Boxes are taken off before dividing: 950 remaining renderers over 50 rigs would print
        // 19.
        Console.WriteLine($"meshes drawn: {renderers.Count} ({BoxField.StaticBoxes} boxes, {BoxField.Rigs} rigs of {(renderers.Count - BoxField.StaticBoxes) / BoxField.Rigs} capsules)");
        // The update time was summed over both paths, 2 x 360 frames, hence the doubled divisor.
        Console.WriteLine($"drawing per frame: ours {oursTotal / frames:0.00} ms, direct instanced {directTotal / frames:0.00} ms (engine frame, not timed in either: {updating / (2 * frames):0.00} ms)");
        Console.WriteLine($"ratio ours / direct: median of {Rounds} rounds {median:0.00}x (range {ratios[0]:0.00}x to {ratios[^1]:0.00}x; aim <= 1.2x)");
        Console.WriteLine($"draw calls per frame: ours {stats.DrawCalls} ({stats.Instances} instances, {stats.Culled} culled), direct {raw.DrawCalls}");
        Console.WriteLine($"managed bytes allocated per frame, both paths: {allocated / (2 * frames)}");
    }
}
