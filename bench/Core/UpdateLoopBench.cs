using Dorsk.Engine;

namespace Dorsk.Bench.Core;

/// <summary>
/// A frame with 10,000 behaviours against a plain loop making the same virtual calls on the same instances,
/// so the ratio shows what the frame loop adds, not how the objects sit in memory.
/// </summary>
public sealed class UpdateLoopBench : IBenchmark
{
    const int Count = 10_000;

    public string Name => "updates";

    sealed class Counter : Behaviour
    {
        public int n;
        protected override void OnUpdate() => n++;
    }

    public void Run()
    {
        using var host = new HeadlessHost();
        var plain = new Behaviour[Count];
        for (int i = 0; i < Count; i++) plain[i] = new SceneObject("c" + i).Add<Counter>();
        host.Step();

        void PlainFrame()
        {
            var items = plain;
            for (int i = 0; i < items.Length; i++) items[i].InvokeUpdate();
        }

        double engine = Measure.SecondsPerCall(() => host.Step(), 200);
        double raw = Measure.SecondsPerCall(PlainFrame, 200);
        var rt = host.Runtime;
        double listOnly = Measure.SecondsPerCall(() => rt.Loop.Update.Run<UpdateCall>(rt), 200);
        double bytes = Measure.BytesPerCall(() => host.Step());
        Console.WriteLine($"frame with {Count} behaviours: {Measure.Micro(engine)}; plain loop: {Measure.Micro(raw)}; ratio {engine / raw:0.00}x (update list alone {Measure.Micro(listOnly)}, {listOnly / raw:0.00}x)");
        Console.WriteLine($"allocated per frame: {bytes:0} bytes");
    }
}
