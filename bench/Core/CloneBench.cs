using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Bench.Core;

/// <summary>Copying a 50-object template against building the same hierarchy by code.</summary>
public sealed class CloneBench : IBenchmark
{
    public string Name => "clone";

    public sealed class Stats
    {
        public int health = 100;
        public List<string> tags = new() { "Enemy" };
    }

    sealed class Part : Behaviour
    {
        public Stats stats = new();
        public SceneObject? link;
        public float speed = 3f;
    }

    static SceneObject Build(SceneObject root)
    {
        var parent = root;
        for (int i = 1; i < 50; i++)
        {
            var o = new SceneObject("part" + i, (i % 5 == 0 ? root : parent).Transform);
            o.Transform.LocalPosition = new Vector3(i, 0, 0);
            var p = o.Add<Part>();
            p.link = root;
            parent = o;
        }
        return root;
    }

    public void Run()
    {
        var (rounds, bytes, bytesByCode) = CopyAgainstCode();
        Console.WriteLine($"copy and destroy a 50-object template: {Measure.Micro(rounds.Ours)}; the same built by code: {Measure.Micro(rounds.Other)}; ratio {rounds.RatioText} (median of alternating rounds); {bytes / 1024:0.0} KiB per copy, {bytesByCode / 1024:0.0} KiB by code");
    }

    /// <summary>Seconds per copy and per build by code in alternating rounds, and the bytes of each, in one runtime.</summary>
    internal static (Alternation Rounds, double Bytes, double BytesByCode) CopyAgainstCode()
    {
        using var host = new HeadlessHost();
        var template = Build(SceneObject.CreateTemplate("Squad"));
        // Each round makes one copy, destroys it and steps a whole (empty) frame, so the scene stays the same size.
        // A whole frame, not only its end: starts are queued until the next frame's update, and a queue never
        // flushed keeps every destroyed copy alive, which turns the measure into one of the collector.
        void Cycle(Func<SceneObject> make)
        {
            EngineObject.Destroy(make());
            host.Step();
        }
        Func<SceneObject> copy = () => SceneObject.Instantiate(template), code = () => Build(new SceneObject("Squad"));
        double Time(Func<SceneObject> make)
        {
            var sw = System.Diagnostics.Stopwatch.StartNew();
            for (int i = 0; i < 50; i++) Cycle(make);
            return sw.Elapsed.TotalSeconds / 50;
        }
        // Long enough for tiered compilation to reach optimised code on both paths before anything is timed.
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 2000)
        {
            Time(copy);
            Time(code);
        }
        var result = Alternation.Run(() => Time(copy), () => Time(code), 15);
        double bytes = Measure.BytesPerCall(() => Cycle(copy));
        double bytesByCode = Measure.BytesPerCall(() => Cycle(code));
        return (result, bytes, bytesByCode);
    }
}
