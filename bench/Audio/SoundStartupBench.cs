using System.Diagnostics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell.Sound;

namespace Dorsk.Bench.Audio;

/// <summary>
/// What making every sound costs the game's start-up (a runtime, the scenes registered, the first scene loaded with
/// the sound manager playing the menu music, as the menu starts, and its first frames): made straight on the main
/// thread, and made in the background as the game does,
/// each against the same start-up without sounds, in alternating rounds; then the frames that follow while the
/// sounds are made in idle time, against the same frames without. Every round makes every sound afresh (the game's
/// own cache, shared across runtimes, is bypassed), and waits for the last one before the next round.
/// </summary>
public sealed class SoundStartupBench : IBenchmark
{
    const int Frames = 30, LaterFrames = 240, Rounds = 15;

    public string Name => "sound-startup";

    readonly record struct Round(double Wall, double MainCpu, long MainBytes, long AllBytes, double Later, double ReadyAfter);

    static Round Startup(bool sounds)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long allBefore = GC.GetTotalAllocatedBytes(precise: true);
        long mainBefore = GC.GetAllocatedBytesForCurrentThread();
        double cpu = ThreadClock.Now;
        var wall = Stopwatch.StartNew();
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = false });
        GameScenes.Register(host.Runtime.Scenes, new GameSceneOptions());
        host.Runtime.Scenes.Load(GameScenes.DefaultSceneName);
        var library = AudioSystem.Of(host.Runtime).Library;
        if (sounds)
        {
            GameSounds.Register(host.Runtime, shareMade: false);
            SoundRigs.SoundManager().playMainMenuSounds(0.8f);
            GameSounds.Prefetch(host.Runtime);
        }
        host.Run(Frames);
        double startup = wall.Elapsed.TotalSeconds;
        double mainCpu = ThreadClock.Now - cpu;
        long mainBytes = GC.GetAllocatedBytesForCurrentThread() - mainBefore;
        // The frames after the start-up, while the sounds are being made (the first of them hands the work over).
        host.Step();
        var later = Stopwatch.StartNew();
        host.Run(LaterFrames);
        double laterFrames = later.Elapsed.TotalSeconds;
        // Not timed: the last sounds arrive, so no round's work spills into the next.
        while (library.Pending > 0 || library.Warming > 0)
        {
            Thread.Sleep(1);
            host.Step();
        }
        double ready = wall.Elapsed.TotalSeconds;
        return new Round(startup, mainCpu, mainBytes, GC.GetTotalAllocatedBytes(precise: true) - allBefore, laterFrames, ready);
    }

    /// <summary>Seconds the main thread spends naming every sound and asking for all of them in idle time.</summary>
    static double Registration()
    {
        using var host = new HeadlessHost(new RuntimeOptions { LogToStandardError = false });
        double start = ThreadClock.Now;
        GameSounds.Register(host.Runtime, shareMade: false);
        GameSounds.Prefetch(host.Runtime);
        return ThreadClock.Now - start;
    }

    static double StraightRender()
    {
        var wall = Stopwatch.StartNew();
        foreach (var entry in GameSounds.All) entry.Make();
        return wall.Elapsed.TotalSeconds;
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    public void Run()
    {
        // Warm: the scenes, the synthesiser and the mixer reach optimised code before anything is timed.
        Startup(sounds: true);
        Startup(sounds: false);
        StraightRender();

        var with = new List<Round>();
        var without = new List<Round>();
        var ratios = new List<double>();
        for (int r = 0; r < Rounds; r++)
        {
            Round a, b;
            if (r % 2 == 0)
            {
                a = Startup(sounds: true);
                b = Startup(sounds: false);
            }
            else
            {
                b = Startup(sounds: false);
                a = Startup(sounds: true);
            }
            with.Add(a);
            without.Add(b);
            ratios.Add(a.Wall / b.Wall);
        }
        double straight = Median(Enumerable.Range(0, 3).Select(_ => StraightRender()));
        double registration = Median(Enumerable.Range(0, 9).Select(_ => Registration()));
        double startup = Median(without.Select(w => w.Wall));
        double startupWith = Median(with.Select(w => w.Wall));
        var sortedRatios = ratios.Order().ToArray();
        int clips = GameSounds.All.Count;
        double seconds = GameSounds.All.Sum(e => e.SampleCount) / (double)Synth.Rate;

        Console.WriteLine($"start-up (a runtime, the scenes, the first scene and its first {Frames} frames): {startup * 1000:0.0} ms without sounds");
        Console.WriteLine($"making all {clips} sounds straight on the main thread: {straight * 1000:0} ms, {straight / startup:0.00}x the start-up (too costly to do before the first frame)");
        Console.WriteLine($"making them in the background: start-up {startupWith * 1000:0.0} ms, {sortedRatios[Rounds / 2]:0.000}x the start-up without (rounds {sortedRatios[0]:0.000}x to {sortedRatios[^1]:0.000}x; aim < 1.1x); " +
            $"main thread {Median(with.Select(w => w.MainCpu)) * 1000:0.0} ms of processor time against {Median(without.Select(w => w.MainCpu)) * 1000:0.0} ms; naming them and asking for them in idle time costs the main thread {registration * 1e6:0} µs");
        var laterRatios = with.Zip(without, (a, b) => a.Later / b.Later).Order().ToArray();
        Console.WriteLine($"the {LaterFrames} frames after it while the sounds are made on one worker: {Median(with.Select(w => w.Later)) * 1000:0.0} ms against {Median(without.Select(w => w.Later)) * 1000:0.0} ms without, {laterRatios[Rounds / 2]:0.00}x (rounds {laterRatios[0]:0.00}x to {laterRatios[^1]:0.00}x)");
        Console.WriteLine($"allocated on the main thread: {Median(with.Select(w => (double)w.MainBytes)) / 1048576:0.0} MiB with, {Median(without.Select(w => (double)w.MainBytes)) / 1048576:0.0} MiB without; " +
            $"in all (the workers' sounds included): {Median(with.Select(w => (double)w.AllBytes)) / 1048576:0} MiB with, {Median(without.Select(w => (double)w.AllBytes)) / 1048576:0} MiB without");
        Console.WriteLine($"every sound ready {Median(with.Select(w => w.ReadyAfter)) * 1000:0} ms after start ({seconds:0} s of music and loops among them, their lengths known before they are made)");
    }
}
