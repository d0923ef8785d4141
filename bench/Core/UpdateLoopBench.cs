using System.Diagnostics;
using Dorsk.Engine;

namespace Dorsk.Bench.Core;

/// <summary>
/// A frame with 10,000 and with 100,000 behaviours of four kinds (mixed in creation order) against a plain loop
/// making the same virtual calls on the same instances, in alternating rounds with the ratio taken per round, so the
/// ratio shows what the frame loop adds and a load change on the machine hits both sides alike.
/// </summary>
public sealed class UpdateLoopBench : IBenchmark
{
    const int Rounds = 15;

    public string Name => "updates";

    sealed class Counter : Behaviour
    {
        public int n;
        protected override void OnUpdate() => n++;
    }

    sealed class Drifter : Behaviour
    {
        public float x;
        protected override void OnUpdate() => x += GameTime.Delta;
    }

    sealed class Toggler : Behaviour
    {
        public bool on;
        protected override void OnUpdate() => on = !on;
    }

    sealed class Summer : Behaviour
    {
        public long total;
        public int step = 3;
        protected override void OnUpdate() => total += step;
    }

    static Behaviour Make(SceneObject o, int i) => (i % 4) switch
    {
        0 => o.Add<Counter>(),
        1 => o.Add<Drifter>(),
        2 => o.Add<Toggler>(),
        _ => o.Add<Summer>(),
    };

    public void Run()
    {
        Measure(10_000, 200);
        Measure(100_000, 20);
    }

    static void Measure(int count, int framesPerRound)
    {
        using var host = new HeadlessHost();
        var plain = new Behaviour[count];
        for (int i = 0; i < count; i++) plain[i] = Make(new SceneObject("b" + i), i);
        host.Step();

        void PlainFrame()
        {
            var items = plain;
            for (int i = 0; i < items.Length; i++) items[i].InvokeUpdate();
        }

        double Time(Action frame)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < framesPerRound; i++) frame();
            return sw.Elapsed.TotalSeconds / framesPerRound;
        }

        var rt = host.Runtime;
        Action engine = () => host.Step(), raw = PlainFrame, list = () => rt.Loop.Update.Run<UpdateCall>(rt);
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 400)
        {
            Time(engine);
            Time(raw);
        }
        var frame = Alternation.Run(() => Time(engine), () => Time(raw), Rounds);
        // The update list alone against the plain loop shows what the rest of the frame adds.
        var listOnly = Alternation.Run(() => Time(list), () => Time(raw), Rounds);
        double bytes = Bench.Measure.BytesPerCall(() => host.Step());
        Console.WriteLine($"frame with {count} behaviours of 4 kinds: {Bench.Measure.Micro(frame.Ours)}; plain loop: {Bench.Measure.Micro(frame.Other)}; ratio {frame.RatioText}, median of {Rounds} alternating rounds; update list alone {listOnly.Ratio:0.00}x; {bytes:0} bytes per frame");
    }
}
