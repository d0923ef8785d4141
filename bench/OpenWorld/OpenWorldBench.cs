
namespace Dorsk.Bench.OpenWorld;

/// <summary>
/// The open world's cost follows what is near, not the size of the city: a frame (behaviours, physics, animation and
/// the camera's collect) with 150 traffic cars and 200 civilians round the camera, in the two-kilometre city against
/// one of four times its area, alternating rounds on persistent scenes, thread time, medians; the bytes a steady frame
/// allocates, with the physics step's own share apart; and (with a display) the window frame of the city against the
/// library's instanced drawing of the same visible set.
/// </summary>
public sealed class OpenWorldBench : IBenchmark
{
    const int Rounds = 9;
    const int FramesPerRound = 60;

    public string Name => "openworld";

    public void Run()
    {
        var parts = Environment.GetEnvironmentVariable("DORSK_OPENWORLD_PARTS") ?? "frame,window";
        if (parts.Contains("frame")) Frames();
        if (parts.Contains("window")) OpenWorldWindow.Run();
    }

    static void Frames()
    {
        var build = System.Diagnostics.Stopwatch.StartNew();
        using var small = new OpenWorldScene(34, traffic: true);
        double smallBuild = build.Elapsed.TotalSeconds;
        build.Restart();
        using var large = new OpenWorldScene(68, traffic: true);
        double largeBuild = build.Elapsed.TotalSeconds;
        small.Settle(600);
        large.Settle(600);
        int frame = 600, calls = 0;
        double Round(OpenWorldScene scene)
        {
            int first = frame + calls++ / 2 * FramesPerRound;
            int f = first;
            return Measure.ThreadSecondsPerCall(() => scene.Frame(f++), FramesPerRound);
        }
        for (int i = 0; i < 4; i++)
        {
            Round(small);
            Round(large);
        }
        calls = 0;
        frame = 2000;
        var result = Alternation.Run(() => Round(large), () => Round(small), Rounds);
        Console.WriteLine($"open world frame with {OpenWorldScene.Cars} traffic cars and {OpenWorldScene.People} civilians round the camera (cars about: {small.ActiveCars} and {large.ActiveCars}, civilians {small.ActivePeople} and {large.ActivePeople}):");
        Console.WriteLine($"  4x the area ({large.Plan.PlayArea.Width:0} m square, {large.Plan.Buildings.Count} buildings) {Measure.Micro(result.Ours)}, the city ({small.Plan.PlayArea.Width:0} m, {small.Plan.Buildings.Count} buildings) {Measure.Micro(result.Other)}; ratio {result.RatioText} (aim <= 1.1x)");
        Console.WriteLine($"  building the scenes: {smallBuild:0.00} s and {largeBuild:0.00} s");
        foreach (var (name, scene) in new[] { ("the city", small), ("4x the area", large) })
        {
            int f = 5000;
            long physicsBefore = scene.PhysicsBytes;
            double bytes = Measure.BytesPerCall(() => scene.Frame(f++), 300);
            double physics = (scene.PhysicsBytes - physicsBefore) / 320.0;
            Console.WriteLine($"  allocated per steady frame in {name}: {bytes:0} bytes, of which the physics step {physics:0} bytes; beyond it {bytes - physics:0} bytes");
        }
    }
}
