using System.Diagnostics;
using Dorsk.Bench.Game;
using Dorsk.Bench.OpenWorld;
using Dorsk.Bench.Rendering;
using Dorsk.Desktop;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Bench.Frame;

/// <summary>
/// What a frame costs the player: the city with traffic in a window from its street corner with the sun's shadow
/// map (both sizes) and with blob shades under figures against the same view without shadows, alternating rounds of the renderer's draw, medians, with
/// the bytes a drawn frame allocates; and the headless frame of the whole gameplay scene against its hero alone
/// (thread time, medians of alternating rounds, bytes per frame). The window part needs a display.
/// </summary>
public sealed class FrameBench : IBenchmark
{
    const int Width = 1280, Height = 720;
    const int Rounds = 9, FramesPerRound = 20;

    public string Name => "frame";

    public void Run()
    {
        var parts = Environment.GetEnvironmentVariable("DORSK_FRAME_PARTS") ?? "window,headless";
        if (parts.Contains("window")) BenchWindow.Run(Width, Height, "frame window", Window);
        if (parts.Contains("headless")) Headless();
    }

    static void Window()
    {
        using var scene = new OpenWorldScene(34, traffic: true);
        Screen.SetSize(Width, Height);
        scene.Settle(240);
        using var renderer = new SceneRenderer();
        var world = RenderWorld.Current;
        var watch = new Stopwatch();
        int frame = 240;
        double Frame(ShadowQuality quality)
        {
            world.Shadows = quality;
            scene.Update(frame++);
            watch.Restart();
            Raylib.BeginDrawing();
            renderer.Draw(scene.Runtime, Width, Height);
            Raylib.EndDrawing();
            double drawn = watch.Elapsed.TotalSeconds;
            scene.Runtime.EndFrame();
            return drawn;
        }
        // Both sides see the same stretch of the turning view: each pair of rounds starts at the same frame.
        int first = frame, calls = 0;
        double Round(ShadowQuality quality)
        {
            frame = first + calls++ / 2 * FramesPerRound;
            double t = 0;
            for (int i = 0; i < FramesPerRound; i++) t += Frame(quality);
            return t / FramesPerRound;
        }
        for (int i = 0; i < 30; i++)
        {
            Frame(ShadowQuality.High);
            Frame(ShadowQuality.Low);
            Frame(ShadowQuality.Blobs);
            Frame(ShadowQuality.Off);
        }
        int casters = 0;
        foreach (var quality in new[] { ShadowQuality.High, ShadowQuality.Low, ShadowQuality.Blobs })
        {
            calls = 0;
            first = frame;
            var result = Alternation.Run(() => Round(quality), () => Round(ShadowQuality.Off), Rounds);
            Frame(quality);
            casters = renderer.LastFrame.ShadowCasters;
            string what = quality == ShadowQuality.Blobs ? "blob shades under figures" : $"shadow map {quality} ({casters} casters)";
            Console.WriteLine($"city window frame with traffic, {what}: {result.Ours * 1e3:0.00} ms, without shadows {result.Other * 1e3:0.00} ms; ratio {result.RatioText}");
        }
        foreach (var quality in new[] { ShadowQuality.High, ShadowQuality.Off })
        {
            int f = frame;
            double bytes = Measure.BytesPerCall(() => { frame = f; Frame(quality); }, 60);
            Console.WriteLine($"  allocated per drawn frame (its updates included), shadows {quality}: {bytes:0} bytes");
        }
    }

    static void Headless()
    {
        PlayableBench.FrameSeconds(true);
        PlayableBench.FrameSeconds(false);
        var frame = Alternation.Run(() => PlayableBench.FrameSeconds(true), () => PlayableBench.FrameSeconds(false), 7);
        Console.WriteLine($"headless frame, hero sprinting: the whole gameplay scene {Measure.Micro(frame.Ours)}, its hero alone on a floor {Measure.Micro(frame.Other)}; ratio {frame.RatioText}");
        Console.WriteLine($"  allocated per frame: the gameplay scene {PlayableBench.BytesPerFrame(true):0} bytes, its hero alone {PlayableBench.BytesPerFrame(false):0} bytes");
    }
}
