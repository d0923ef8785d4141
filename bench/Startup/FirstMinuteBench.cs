using System.Diagnostics;
using System.Globalization;
using Dorsk.Desktop;
using Dorsk.Engine;
using Dorsk.Game.Scenes;

namespace Dorsk.Bench.Startup;

/// <summary>
/// The first seconds a player sees: the combat demo (its scripted opening, so a fight starts at once) and the
/// traffic town, each in a fresh process with a real window, 2,400 frames at a steady step. The worst frame and the
/// 99th percentile of the first 600 frames show the hitches of code being compiled as it is first used; the median of
/// the last 600, when tiered compilation has long settled, is the steady frame to hold against them. Each runtime
/// setting under test runs in turns with the others, three times, and each figure is the best of the three runs. Needs a display (xvfb-run -a). Run it from a
/// ready-to-run publish of the benchmarks to see what precompiled code changes.
/// </summary>
public sealed class FirstMinuteBench : IBenchmark
{
    const string ChildVariable = "DORSK_FIRST_MINUTE_SCENE";
    const int Frames = 2400, Early = 600, Steady = 600, Runs = 3;

    public string Name => "first-minute";

    /// <summary>Runtime settings by name, as environment variables of the child process.</summary>
    static readonly (string Name, (string Key, string Value)[] Settings)[] s_variants =
    [
        ("default", []),
        ("no tiered compilation", [("DOTNET_TieredCompilation", "0")]),
        ("no tiered PGO", [("DOTNET_TieredPGO", "0")]),
        ("precompiled code ignored", [("DOTNET_ReadyToRun", "0")]),
        ("precompiled code ignored, no tiered compilation", [("DOTNET_ReadyToRun", "0"), ("DOTNET_TieredCompilation", "0")]),
    ];

    public void Run()
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) is { Length: > 0 } scene)
        {
            Child(scene);
            return;
        }
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"first minute skipped: {problem}");
            return;
        }
        string dll = typeof(FirstMinuteBench).Assembly.Location;
        Console.WriteLine($"benchmarks run from {AppContext.BaseDirectory}");
        foreach (string name in new[] { SceneNames.CombatDemo, SceneNames.TrafficGrid })
        {
            var best = new Dictionary<string, Figures>();
            for (int run = 0; run < Runs; run++)
            {
                foreach (var (variant, settings) in s_variants)
                {
                    var f = RunChild(dll, name, settings);
                    if (f is null) continue;
                    best[variant] = best.TryGetValue(variant, out var b) ? Figures.Better(b, f.Value) : f.Value;
                }
            }
            foreach (var (variant, _) in s_variants)
            {
                if (!best.TryGetValue(variant, out var f)) continue;
                Console.WriteLine($"{name}, {variant}: first {Early} frames worst {f.Worst:0.0} ms, 99th percentile {f.P99:0.0} ms, median {f.EarlyMedian:0.0} ms; " +
                                  $"steady (last {Steady}) median {f.SteadyMedian:0.00} ms; process start to the window {f.FirstFrame:0} ms");
            }
        }
    }

    readonly record struct Figures(double Worst, double P99, double EarlyMedian, double SteadyMedian, double FirstFrame)
    {
        public static Figures Better(Figures a, Figures b) => new(Math.Min(a.Worst, b.Worst), Math.Min(a.P99, b.P99),
            Math.Min(a.EarlyMedian, b.EarlyMedian), Math.Min(a.SteadyMedian, b.SteadyMedian), Math.Min(a.FirstFrame, b.FirstFrame));
    }

    static Figures? RunChild(string dll, string scene, (string Key, string Value)[] settings)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add("first-minute");
        start.Environment[ChildVariable] = scene;
        foreach (var (key, value) in settings) start.Environment[key] = value;
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginErrorReadLine();
        var times = new List<double>();
        double first = double.NaN;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("first ", StringComparison.Ordinal)) first = double.Parse(line[6..], CultureInfo.InvariantCulture);
            else if (double.TryParse(line, NumberStyles.Float, CultureInfo.InvariantCulture, out double ms)) times.Add(ms);
        }
        child.WaitForExit();
        if (times.Count < Frames) return null;
        var early = times.GetRange(0, Early).ToArray();
        var steady = times.GetRange(times.Count - Steady, Steady).ToArray();
        Array.Sort(early);
        Array.Sort(steady);
        return new Figures(early[^1], early[(int)(early.Length * 0.99)], early[early.Length / 2], steady[steady.Length / 2],
            double.IsNaN(first) ? clock.Elapsed.TotalMilliseconds : first);
    }

    /// <summary>In the child: opens the window on the scene and writes the length of every frame in milliseconds.</summary>
    static void Child(string scene)
    {
        var data = Directory.CreateTempSubdirectory("dorsk-first-minute-");
        try
        {
            var options = new DesktopOptions { Frames = Frames, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
            using var host = new DesktopHost(options, new RuntimeOptions { DataFolder = data.FullName, LogToStandardError = false });
            var clock = new FrameClock();
            host.WindowOpened += h =>
            {
                h.OverlayPainters.Add(new UiPainter(h.TextureId));
                h.OverlayPainters.Add(clock);
                clock.Start();
            };
            GameScenes.Register(host.Runtime.Scenes, new GameSceneOptions { ScriptedOpening = true });
            host.Runtime.Scenes.Load(scene);
            host.Run();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Started as the window opens, then drawn last in every frame: the time from one frame's end to the next is that
    /// frame's length, the first one from the window's opening.
    /// </summary>
    sealed class FrameClock : IOverlayPainter
    {
        readonly Stopwatch _watch = new();

        public void Start()
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.Out.WriteLine("first " + sinceStart.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture));
            _watch.Start();
        }

        public void Draw(Runtime rt, int width, int height)
        {
            Console.Out.WriteLine(_watch.Elapsed.TotalMilliseconds.ToString("0.000", CultureInfo.InvariantCulture));
            _watch.Restart();
        }
    }
}
