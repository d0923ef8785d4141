using System.Diagnostics;
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Heroes;
using Dorsk.Game.Scenes;
using Dorsk.Game.Shell;
using Dorsk.Game.Shell.Style;

namespace Dorsk.Bench.Game;

/// <summary>
/// The open-world gameplay scene against its hero alone: the same hero body and camera sprinting on a bare floor.
/// The frame ratio shows what the district, the hub and the level screen add to a frame; the build ratio what the
/// district adds to building the scene. Alternating rounds, each on a fresh runtime, medians, and the bytes a steady
/// frame allocates.
/// </summary>
public sealed class PlayableBench : IBenchmark
{
    const int FramesPerRound = 240;
    const int Rounds = 7;

    public string Name => "playable";

    static HeadlessHost Level(bool district)
    {
        var host = new HeadlessHost();
        if (district)
        {
            GameSettings.IsTutorial.Write(1);
            DorskDemoPlayable.Build();
        }
        else
        {
            var floor = new SceneObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Add<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
            var hero = HeroBuilder.Build("Hero", 0, Vector3.Zero, Quaternion.Identity, GameMaterials.Lit(Color.Red, "Suit"));
            HeroBuilder.BuildCamera(hero);
            hero.Object.SetActive(true);
        }
        return host;
    }

    static double BuildSeconds(bool district)
    {
        var sw = Stopwatch.StartNew();
        using var host = Level(district);
        sw.Stop();
        return sw.Elapsed.TotalSeconds;
    }

    static HeadlessHost Running(bool district)
    {
        var host = Level(district);
        var input = new ScriptedInput(host.Runtime);
        input.Press(KeyCode.W);
        input.Press(KeyCode.LeftShift);
        host.Run(60);
        return host;
    }

    internal static double FrameSeconds(bool district)
    {
        using var host = Running(district);
        return Measure.ThreadSecondsPerCall(() => host.Step(), FramesPerRound);
    }

    internal static double BytesPerFrame(bool district)
    {
        using var host = Running(district);
        return Measure.BytesPerCall(() => host.Step());
    }

    public void Run()
    {
        BuildSeconds(true);
        BuildSeconds(false);
        FrameSeconds(true);
        FrameSeconds(false);
        var build = Alternation.Run(() => BuildSeconds(true), () => BuildSeconds(false), Rounds);
        var frame = Alternation.Run(() => FrameSeconds(true), () => FrameSeconds(false), Rounds);
        Console.WriteLine($"build: the gameplay scene {build.Ours * 1e3:0.0} ms, its hero alone {build.Other * 1e3:0.0} ms; ratio {build.RatioText}");
        Console.WriteLine($"frame, hero sprinting: the gameplay scene {Measure.Micro(frame.Ours)}, its hero alone {Measure.Micro(frame.Other)}; ratio {frame.RatioText}");
        Console.WriteLine($"allocated per frame: the gameplay scene {BytesPerFrame(true):0} bytes, its hero alone {BytesPerFrame(false):0} bytes");
    }
}
