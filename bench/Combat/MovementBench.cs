/*
 * Run drives everything: it times both kinds of yard in pairs of rounds, then measures allocation
 * for each. TimeRound and BytesPerFrame both ask Yard for a fresh world of walkers, step its
 * frames, and dispose it on return, so no world carries over into the next measurement. The flag
 * passed down to Yard picks which component moves the capsules. Printed times are medians per
 * frame, not totals.
 */
using System.Diagnostics;
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Bench.Combat;

/// <summary>
/// 100 walkers sprinting by scripted keys on their movement controllers, against the same 100 capsules moved by a
/// plain behaviour at the same speed, in the same run: the ratio shows what the controller's ground tests,
/// camera-relative input and animator parameters add to the capsule moves both make. Each round builds a fresh
/// yard and times its frames after a short settling.
/// </summary>
public sealed class MovementBench : IBenchmark
{
    const int Count = 100;
    const int FramesPerRound = 120;
    const int Rounds = 9;

    public string Name => "movement";

    sealed class PlainWalker : Behaviour
    {
        public CharacterCapsule? capsule;
        /// <summary>
        /// Scaling by the frame's delta keeps the speed at 7 units per second whatever the frame
        /// length. The capsule field must be set before the first update, which Yard does as it
        /// adds the component.
        /// </summary>
        protected override void OnUpdate() => capsule!.Move(new Vector3(0f, 0f, 7f) * GameTime.Delta);
    }

    static HeadlessHost Yard(bool controllers)
    {
        var host = new HeadlessHost();
        var floor = new SceneObject("Floor");
        // The box is 1 unit high and centred at -0.5, so its top lies at y = 0, where the walkers
        // start.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        new SceneObject(Camera.MainCameraName).Add<Camera>().IsMain = true;
        for (int i = 0; i < Count; i++)
        {
            var walker = new SceneObject("Walker " + i);
            // Walkers stand in a row 3 units apart, from x = -150 for i = 0 to x = 147 for i = 99.
            walker.Transform.Position = new Vector3(i * 3f - Count * 1.5f, 0f, 0f);
            var capsule = walker.Add<CharacterCapsule>();
            // State manager, animator and machine go on the walkers of both yards, so the yards
            // differ only in the component that does the moving.
            walker.Add<Qorix_StateManager>();
            var machine = new StateMachine("Locomotion");
            machine.AddFloat("Move");
            machine.AddFloat("SideStep");
            machine.AddFloat("ForwardStep");
            machine.AddBool("Jump");
            walker.Add<Animator>().Controller = machine;
            if (controllers) walker.Add<Qorix_MovementController>();
            else walker.Add<PlainWalker>().capsule = capsule;
        }
        var input = new ScriptedInput(host.Runtime);
        input.Press(KeyCode.W);
        input.Press(KeyCode.LeftShift);
        host.Run(30);
        return host;
    }

    static double TimeRound(bool controllers)
    {
        using var host = Yard(controllers);
        // The clock starts after Yard has built the scene and run its 30 settling frames, so
        // neither counts.
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++) host.Step();
        sw.Stop();
        return sw.Elapsed.TotalSeconds / FramesPerRound;
    }

    static double BytesPerFrame(bool controllers)
    {
        using var host = Yard(controllers);
        return Measure.BytesPerCall(() => host.Step());
    }

    public void Run()
    {
        // These two results are thrown away; they run both paths once before the recorded rounds.
        TimeRound(true);
        TimeRound(false);
        var walkers = new double[Rounds];
        var plain = new double[Rounds];
        var ratios = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            // Even rounds time the controllers first and odd rounds the plain walkers, so neither
            // side always gains or loses by its place.
            bool walkersFirst = r % 2 == 0;
            if (walkersFirst) walkers[r] = TimeRound(true);
            plain[r] = TimeRound(false);
            if (!walkersFirst) walkers[r] = TimeRound(true);
            ratios[r] = walkers[r] / plain[r];
        }
        // With 9 rounds the median is index 4 of the sorted array. Ratios are taken per round
        // before sorting, so the median ratio need not equal the quotient of the two median times.
        Array.Sort(walkers);
        Array.Sort(plain);
        Array.Sort(ratios);
        Console.WriteLine($"frame of {Count} sprinting walkers: movement controllers {Measure.Micro(walkers[Rounds / 2])}, plain capsule moves {Measure.Micro(plain[Rounds / 2])}; ratio {ratios[Rounds / 2]:0.00}x (rounds from {ratios[0]:0.00}x to {ratios[^1]:0.00}x)");
        Console.WriteLine($"allocated per frame: movement controllers {BytesPerFrame(true):0} bytes, plain {BytesPerFrame(false):0} bytes");
    }
}
