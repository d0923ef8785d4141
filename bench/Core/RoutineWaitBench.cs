using System.Collections;
using Dorsk.Engine;

namespace Dorsk.Bench.Core;

/// <summary>10,000 routines each waiting seconds in a loop, with a wait object made once per routine.</summary>
public sealed class RoutineWaitBench : IBenchmark
{
    const int Count = 10_000;

    public string Name => "routines";

    sealed class Host : Behaviour
    {
        public int wakes;
    }

    static IEnumerator Loop(Host h, float seconds)
    {
        var wait = Wait.Seconds(seconds);
        while (true)
        {
            yield return wait;
            h.wakes++;
        }
    }

    public void Run()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("owner").Add<Host>();
        for (int i = 0; i < Count; i++) owner.StartRoutine(Loop(owner, 0.1f + (i % 10) * 0.05f));
        host.Step();

        var empty = new HeadlessHost();
        empty.Step();
        host.Runtime.MakeCurrent();

        double frame = Measure.SecondsPerCall(() => host.Step(), 200);
        double bytes = Measure.BytesPerCall(() => host.Step());
        empty.Runtime.MakeCurrent();
        double baseline = Measure.SecondsPerCall(() => empty.Step(), 200);
        empty.Dispose();
        host.Runtime.MakeCurrent();
        Console.WriteLine($"frame with {Count} waiting routines: {Measure.Micro(frame)} (empty frame {Measure.Micro(baseline)}); {(frame - baseline) / Count * 1e9:0} ns per routine per frame");
        Console.WriteLine($"allocated per frame: {bytes:0} bytes; wakes so far {owner.wakes}");
    }
}
