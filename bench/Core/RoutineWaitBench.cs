/*
 * Run starts the routines on one owner in a host, then times that host's frames and those of a
 * second, empty host as a baseline. Each routine adds to the owner's shared wake counter, from
 * which Run works out the average number of wakes per frame. Two runtimes exist at once, so the
 * right one is made current before its frames are stepped.
 */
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

    /// <summary>
    /// Never ends by itself. Reusing one wait object means the loop creates no new one on each
    /// pass.
    /// </summary>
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
        // Waits run from 1 to 5.5 seconds in steps of 0.5, with 1,000 routines on each; i = 13
        // gives 1 + 3 * 0.5 = 2.5 seconds.
        for (int i = 0; i < Count; i++) owner.StartRoutine(Loop(owner, 1f + (i % 10) * 0.5f));
        host.Step();

        var empty = new HeadlessHost();
        empty.Step();
        // GameTime is static, so the loaded host must be current again before its frame count is
        // read below.
        host.Runtime.MakeCurrent();

        int wakesBefore = owner.wakes;
        int framesBefore = GameTime.FrameCount;
        double frame = Measure.SecondsPerCall(() => host.Step(), 200);
        // Dividing by the frames really counted, not by 200, stays right if the measuring helper
        // steps extra frames. The cast avoids integer division.
        double wakesPerFrame = (owner.wakes - wakesBefore) / (double)(GameTime.FrameCount - framesBefore);
        double bytes = Measure.BytesPerCall(() => host.Step());
        empty.Runtime.MakeCurrent();
        double baseline = Measure.SecondsPerCall(() => empty.Step(), 200);
        empty.Dispose();
        host.Runtime.MakeCurrent();
        Console.WriteLine($"frame with {Count} waiting routines: {Measure.Micro(frame)} (empty frame {Measure.Micro(baseline)}); about {wakesPerFrame:0} of them wake each frame");
        Console.WriteLine($"allocated per frame: {bytes:0} bytes; wakes so far {owner.wakes}");
    }
}
