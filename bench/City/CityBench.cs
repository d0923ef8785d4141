/*
 * Run selects the parts, and each prints its own figures. Physics steps two drivers through
 * ICityDriver, with Time and Bytes measuring both the same way, while Collect times camera queries
 * in two headless hosts. Alternation pairs the rounds for the ratios. Our engine works on a
 * current runtime, so a measurement has to make its own runtime current before it touches the
 * scene or the render world.
 */
using System.Diagnostics;
using Dorsk.Engine;

namespace Dorsk.Bench.City;

/// <summary>
/// The generated city: its physics through our layer against the native world stepped directly (same bodies and
/// shapes, alternating rounds on persistent scenes), allocations per step while everything moves, the cost of a
/// camera's collect with 20,000 props against 2,000 for the same view, and (with a display) the frame drawn by our
/// renderer against the library's instanced path drawing what our collect chose.
/// </summary>
public sealed class CityBench : IBenchmark
{
    const int Rounds = 9;
    const int StepsPerRound = 100;

    public string Name => "city";
    /// <summary>
    /// Running sum of the renderers chosen by Round; only ChosenPerView resets it, just before the
    /// round whose average it wants.
    /// </summary>
    static long s_total;

    public void Run()
    {
        // DORSK_CITY_PARTS (physics, collect, window) picks parts; all by default.
        var parts = Environment.GetEnvironmentVariable("DORSK_CITY_PARTS") ?? "physics,collect,window";
        // A case-sensitive substring test: "physics,window" skips the collect, and a value naming
        // none of the parts runs nothing.
        if (parts.Contains("physics"))
        {
            Physics(multiThread: false);
            Physics(multiThread: true);
        }
        if (parts.Contains("collect")) Collect();
        if (parts.Contains("window")) CityWindow.Run();
    }

    static void Physics(bool multiThread)
    {
        var build = Stopwatch.StartNew();
        using var ours = new OurCity(multiThread);
        double oursBuild = build.Elapsed.TotalMilliseconds;
        build.Restart();
        using var raw = new RawCity(multiThread);
        double rawBuild = build.Elapsed.TotalMilliseconds;
        // Fifty untimed steps on each side, so first-call costs and the scene's first moments stay
        // out of the timed rounds.
        for (int i = 0; i < 50; i++)
        {
            ours.MakeCurrent();
            ours.Step();
            raw.Step();
        }
        var step = Alternation.Run(() => Time(ours), () => Time(raw), Rounds);
        // Measured after the timing on the same two scenes, which have moved on by then; both
        // sides take the same number of steps here.
        double bytesOurs = Bytes(ours), bytesRaw = Bytes(raw);
        string mode = multiThread ? "multithreaded" : "single-threaded";
        Console.WriteLine($"city physics, {mode} ({CityScene.Props} props, 288 buildings, ~100,000 road and pavement triangles, {CityScene.Walkers} capsules, {CityScene.Cars} cars on ray wheels, {CityScene.Pedestrians} pedestrians, {CityScene.Triggers} triggers):");
        Console.WriteLine($"  step: our layer {Measure.Micro(step.Ours)}, native world {Measure.Micro(step.Other)}; ratio {step.RatioText} (aim <= 1.15x)");
        Console.WriteLine($"  allocated per step while moving: our layer {bytesOurs:0} bytes, native world {bytesRaw:0} bytes, ours beyond the native {bytesOurs - bytesRaw:0} bytes");
        // Both event counts cover the driver's whole life, warm-up and allocation steps included,
        // not one round.
        Console.WriteLine($"  receiver calls so far (trigger enters, stays and leaves, collision starts and stays): {ours.Events} (native trigger overlaps found {raw.Events}); building the scene: ours {oursBuild:0} ms, native {rawBuild:0} ms");
    }

    /// <summary>
    /// Mean seconds per step over one round; the runtime is switched before the clock starts, so
    /// the switch is not counted.
    /// </summary>
    static double Time(ICityDriver d)
    {
        d.MakeCurrent();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < StepsPerRound; i++) d.Step();
        return sw.Elapsed.TotalSeconds / StepsPerRound;
    }

    /// <summary>
    /// Mean bytes per step over 200 steps, after 20 unmeasured ones. The counter covers the calling
    /// thread only, so allocations on worker threads do not show in the multithreaded figure.
    /// </summary>
    static double Bytes(ICityDriver d)
    {
        d.MakeCurrent();
        for (int i = 0; i < 20; i++) d.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) d.Step();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / 200.0;
    }

    /// <summary>A camera's collect in the whole city against a city cut down to its middle: the same view.</summary>
    static void Collect()
    {
        var big = new HeadlessHost();
        // Build takes no host, so each city is built and run right after its own host is made,
        // before the other host exists or takes over.
        var (bigCam, bigRenderers) = CityLook.Build(CityScene.Props);
        big.Run(12);
        var small = new HeadlessHost();
        var (smallCam, smallRenderers) = CityLook.Build(CityScene.Props / 10);
        small.Run(12);
        int frame = 0;
        int seenBig = 0, seenSmall = 0;
        // Mean seconds for one aim and collect over 200 consecutive frames from the shared frame.
        // At 0.75 degrees a frame the camera sweeps about 150 degrees, so one lucky view does not
        // decide the result; seen keeps the last view's count.
        double Round(HeadlessHost host, Camera cam, ref int seen)
        {
            host.Runtime.MakeCurrent();
            var world = RenderWorld.Current;
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < 200; i++)
            {
                CityLook.Aim(cam, frame + i);
                seen = world.Visible(cam).Count;
                s_total += seen;
            }
            return sw.Elapsed.TotalSeconds / 200;
        }
        // Reuses Round for its sum and ignores its time; the division drops the fraction.
        long ChosenPerView(HeadlessHost host, Camera cam, ref int seen)
        {
            s_total = 0;
            Round(host, cam, ref seen);
            return s_total / 200;
        }
        // Untimed rounds that warm both cities before the comparison.
        for (int i = 0; i < 5; i++)
        {
            Round(big, bigCam, ref seenBig);
            Round(small, smallCam, ref seenSmall);
        }
        // Counts calls from both sides so that a pair shares its start frame: calls 0 and 1 give
        // 0, calls 2 and 3 give 37, whichever city goes first.
        int calls = 0;
        var collect = Alternation.Run(
            () => { frame = calls++ / 2 * 37; return Round(big, bigCam, ref seenBig); },
            () => { frame = calls++ / 2 * 37; return Round(small, smallCam, ref seenSmall); },
            Rounds);
        // The last round may have left the small city current, and the counts and bytes below are
        // meant for the big one.
        big.Runtime.MakeCurrent();
        var counts = RenderWorld.Current.IndexCounts;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            CityLook.Aim(bigCam, i);
            RenderWorld.Current.Visible(bigCam);
        }
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
        // Frame still holds the last pair's start, so both averages are taken over the same 200
        // views.
        long chosenBig = ChosenPerView(big, bigCam, ref seenBig), chosenSmall = ChosenPerView(small, smallCam, ref seenSmall);
        big.Runtime.MakeCurrent();
        Console.WriteLine($"collect of one camera: {bigRenderers.Count} renderers {Measure.Micro(collect.Ours)}, {smallRenderers.Count} renderers {Measure.Micro(collect.Other)}; ratio {collect.RatioText} (aim <= 1.3x)");
        Console.WriteLine($"  chosen per view on average: {chosenBig} and {chosenSmall} (the same view); filed as still {counts.Standing}, moving {counts.Moving}, tree built {counts.TreeBuilds} times; {bytes:0} bytes per collect");
        small.Dispose();
        big.Dispose();
    }
}
