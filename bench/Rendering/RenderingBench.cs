using System.Diagnostics;
using System.Numerics;
using Dorsk.Desktop;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Bench.Rendering;

/// <summary>
/// 2,000 boxes and 50 swaying groups of 16 drawn through our engine and renderer, against the same boxes drawn
/// with one direct instanced call, in alternating rounds in one window. Needs a display (xvfb-run -a).
/// </summary>
public sealed class RenderingBench : IBenchmark
{
    const int Width = 1280, Height = 720;
    const int WarmupFrames = 60;
    const int Rounds = 12;
    const int FramesPerRound = 30;
    const float Step = 1f / 60f;

    public string Name => "rendering";

    public void Run()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"skipped: {problem}");
            return;
        }
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = true });
        Screen.SetSize(Width, Height);
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "rendering benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.WriteLine("skipped: no window could be opened");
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
        var groups = BoxField.Build();
        var cam = new SceneObject(Engine.Camera.MainCameraName).Add<Engine.Camera>();
        cam.IsMain = true;
        cam.Clear = CameraClear.SolidColor;
        cam.BackgroundColor = new Color(0.7f, 0.78f, 0.88f);
        cam.Transform.Position = new Vector3(0f, 22f, -28f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 20f));
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Transform.Rotation = MathX.Euler(50f, -30f, 0f);

        using var renderer = new SceneRenderer();
        using var raw = new RawInstancedDraw();
        float time = 0f;
        void Ours()
        {
            time += Step;
            BoxField.Sway(groups, time);
            host.Runtime.UpdateFrame(Step);
            Raylib.BeginDrawing();
            renderer.Draw(host.Runtime, Width, Height);
            Raylib.EndDrawing();
            host.Runtime.EndFrame();
        }
        void Direct()
        {
            time += Step;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(179, 199, 224, 255));
            raw.Draw(cam, time);
            Raylib.EndDrawing();
        }

        for (int i = 0; i < WarmupFrames; i++)
        {
            Ours();
            Direct();
        }
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        double ours = 0, direct = 0;
        var ratios = new double[Rounds];
        var watch = new Stopwatch();
        for (int r = 0; r < Rounds; r++)
        {
            watch.Restart();
            for (int i = 0; i < FramesPerRound; i++) Ours();
            double o = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            for (int i = 0; i < FramesPerRound; i++) Direct();
            double d = watch.Elapsed.TotalMilliseconds;
            ours += o;
            direct += d;
            ratios[r] = o / d;
        }
        Array.Sort(ratios);
        double median = (ratios[Rounds / 2 - 1] + ratios[Rounds / 2]) / 2;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int frames = Rounds * FramesPerRound;
        var stats = renderer.LastFrame;
        Console.WriteLine($"boxes: {BoxField.Total} ({BoxField.StaticBoxes} static, {BoxField.Groups} groups of {BoxField.BoxesPerGroup})");
        Console.WriteLine($"frame ours {ours / frames:0.00} ms, direct instanced {direct / frames:0.00} ms");
        Console.WriteLine($"ratio ours / direct: median of {Rounds} rounds {median:0.00}x (range {ratios[0]:0.00}x to {ratios[^1]:0.00}x; aim <= 1.2x)");
        Console.WriteLine($"draw calls per frame: ours {stats.DrawCalls} ({stats.Instances} instances, {stats.Culled} culled), direct 1");
        Console.WriteLine($"managed bytes allocated per frame, both paths: {allocated / (2 * frames)}");
    }
}
