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
        var (clone, byCode, ratio, bytes) = CopyAgainstCode();
        Console.WriteLine($"copy and destroy a 50-object template: {Measure.Micro(clone)}; the same built by code: {Measure.Micro(byCode)}; ratio {ratio:0.00}x (median of alternating rounds); {bytes / 1024:0.0} KiB per copy");
    }

    /// <summary>Seconds per copy, per build by code, and bytes per copy, in one runtime.</summary>
    internal static (double Clone, double ByCode, double Ratio, double Bytes) CopyAgainstCode()
    {
        using var host = new HeadlessHost();
        var template = Build(SceneObject.CreateTemplate("Squad"));
        // Each round makes one copy, destroys it and ends the frame, so the scene stays the same size.
        void Cycle(Func<SceneObject> make)
        {
            EngineObject.Destroy(make());
            host.Runtime.EndFrame();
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
        double clone = result.Ours, byCode = result.Other, ratio = result.Ratio;
        double bytes = Measure.BytesPerCall(() => Cycle(() => SceneObject.Instantiate(template)));
        return (clone, byCode, ratio, bytes);
    }
}
