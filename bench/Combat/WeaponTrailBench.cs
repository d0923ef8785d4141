using System.Diagnostics;
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Bench.Combat;

/// <summary>
/// 100 swords swung in circles, each drawing its weapon trail (two markers sampled per frame, a ribbon mesh rebuilt),
/// against the same 100 swords each carrying the engine's own trail renderer, in the same run: the ratio shows what
/// the two-edged ribbon with its per-sample colours costs over the engine's single-line trail. Headless, the engine's
/// trail only keeps its points (its geometry is made when drawn), while the weapon trail rebuilds its mesh every frame,
/// so the ratio is an upper bound of the difference in a window.
/// </summary>
public sealed class WeaponTrailBench : IBenchmark
{
    const int Count = 100;
    const int FramesPerRound = 120;
    const int Rounds = 9;

    public string Name => "weapon-trail";

    sealed class Swing : Behaviour
    {
        public float phase;
        protected override void OnUpdate()
        {
            float a = phase + GameTime.Now * 6f;
            Transform.Position = new Vector3(MathF.Cos(a), 1f, MathF.Sin(a)) + new Vector3(phase * 3f, 0f, 0f);
        }
    }

    static HeadlessHost Yard(bool weaponTrails)
    {
        var host = new HeadlessHost();
        for (int i = 0; i < Count; i++)
        {
            var sword = new SceneObject("Sword " + i);
            sword.Add<Swing>().phase = i;
            var handle = new SceneObject("Base", sword.Transform).Transform;
            var tip = new SceneObject("Tip", sword.Transform).Transform;
            tip.LocalPosition = Vector3.UnitY;
            if (weaponTrails)
            {
                var trail = sword.Add<Qorix_WeaponTrail>();
                trail.weaponBase = handle;
                trail.weaponTip = tip;
                Qorix_Utilities.StartOnHost(trail.Activate(1000f, 0f, null, null));
            }
            else
            {
                var trail = tip.Object.Add<TrailRenderer>();
                trail.Time = 1.5f;
            }
        }
        host.Run(120);
        return host;
    }

    static double TimeRound(bool weaponTrails)
    {
        using var host = Yard(weaponTrails);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) host.Step();
        sw.Stop();
        return sw.Elapsed.TotalSeconds / FramesPerRound;
    }

    static double BytesPerFrame(bool weaponTrails)
    {
        using var host = Yard(weaponTrails);
        return Measure.BytesPerCall(() => host.Step());
    }

    public void Run()
    {
        TimeRound(true);
        TimeRound(false);
        var ours = new double[Rounds];
        var engine = new double[Rounds];
        var ratios = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            bool oursFirst = r % 2 == 0;
            if (oursFirst) ours[r] = TimeRound(true);
            engine[r] = TimeRound(false);
            if (!oursFirst) ours[r] = TimeRound(true);
            ratios[r] = ours[r] / engine[r];
        }
        Array.Sort(ours);
        Array.Sort(engine);
        Array.Sort(ratios);
        Console.WriteLine($"frame of {Count} swinging swords: weapon trails {Measure.Micro(ours[Rounds / 2])}, engine trail renderers {Measure.Micro(engine[Rounds / 2])}; ratio {ratios[Rounds / 2]:0.00}x (rounds from {ratios[0]:0.00}x to {ratios[^1]:0.00}x)");
        Console.WriteLine($"allocated per frame: weapon trails {BytesPerFrame(true):0} bytes, engine trail renderers {BytesPerFrame(false):0} bytes");
    }
}
