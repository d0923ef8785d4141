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
        using var host = new HeadlessHost();
        var template = Build(SceneObject.CreateTemplate("Squad"));
        // Each round makes one copy, destroys it and ends the frame, so the scene stays the same size.
        void Cycle(Func<SceneObject> make)
        {
            EngineObject.Destroy(make());
            host.Runtime.EndFrame();
        }
        double clone = Measure.SecondsPerCall(() => Cycle(() => SceneObject.Instantiate(template)), 100);
        double byCode = Measure.SecondsPerCall(() => Cycle(() => Build(new SceneObject("Squad"))), 100);
        double bytes = Measure.BytesPerCall(() => Cycle(() => SceneObject.Instantiate(template)));
        Console.WriteLine($"copy and destroy a 50-object template: {Measure.Micro(clone)}; the same built by code: {Measure.Micro(byCode)}; ratio {clone / byCode:0.00}x; {bytes / 1024:0} KiB per copy");
    }
}
