/*
 * Compares two ways of dressing the same crowd by building each in a Crowd with its own runtime
 * and renderer. Run opens the window and calls Measure, which warms both crowds up, times them in
 * turns through Frame, and prints times, ratio and draw statistics. Both crowds live side by side,
 * so each frame has to make its own runtime current first. They are disposed as Measure ends,
 * while the window is still open.
 */
using System.Diagnostics;
using System.Numerics;
using Dorsk.Desktop;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Bench.Rendering;

/// <summary>
/// A crowd of 200 walking figures drawn by our renderer, dressed bone by bone (19 capsule renderers each) against
/// dressed as one mesh each (a part per bone, moved on the card), in alternating rounds in one window. Both take
/// their poses from the same animation, which runs outside the timed part. Needs a display.
/// </summary>
public sealed class FigureBench : IBenchmark
{
    const int Width = 1280, Height = 720, Figures = 200;
    const int Rounds = 12, FramesPerRound = 20;

    public string Name => "figures";

    public void Run() => BenchWindow.Run(Width, Height, "figures benchmark", Measure);

    sealed class Crowd : IDisposable
    {
        public readonly HeadlessHost Host = new(new RuntimeOptions { LogToStandardError = true });
        public readonly SceneRenderer Renderer = new();
        public int Renderers;

        /// <summary>
        /// The field initialisers have already created Host when this body runs, and the scene is
        /// built without a MakeCurrent call, so it counts on the new host's runtime being the
        /// current one.
        /// </summary>
        public Crowd(bool asOne)
        {
            Screen.SetSize(Width, Height);
            var cam = new SceneObject(Engine.Camera.MainCameraName).Add<Engine.Camera>();
            cam.IsMain = true;
            cam.Clear = CameraClear.SolidColor;
            cam.Transform.Position = new Vector3(0f, 9f, -14f);
            cam.Transform.LookAt(new Vector3(0f, 0f, 12f));
            new SceneObject("Sun").Add<Light>().Transform.Rotation = MathX.Euler(50f, -30f, 0f);
            var skin = new Material(Shader.Find(ShaderLibrary.Lit), "Skin") { Color = new Color(0.86f, 0.68f, 0.55f) };
            var suit = new Material(Shader.Find(ShaderLibrary.Lit), "Suit") { Color = new Color(0.2f, 0.35f, 0.7f) };
            // Gives skin for the head and hands and null for other bones; both ways of dressing
            // get this same function, so the colouring rule is no difference between them.
            Func<HumanBone, Material?> pick = b => b is HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand ? skin : null;
            var machine = new StateMachine("Crowd");
            machine.BaseLayer.AddState("Walk", HumanoidClips.Walk());
            for (int i = 0; i < Figures; i++)
            {
                var body = new SceneObject("Walker");
                body.Transform.Position = new Vector3((i % 20 - 10) * 1.4f, 0f, (i / 20) * 2.5f);
                var rig = HumanoidRig.Build(body);
                if (asOne)
                {
                    RigDressing.DressAsOne(rig, suit, pick);
                    // One renderer a figure makes 200 here, against 200 x 19 = 3,800 when each
                    // bone has its own.
                    Renderers++;
                }
                else Renderers += RigDressing.Dress(rig, suit, pick).Count;
                var animator = body.Add<Animator>();
                animator.Skeleton = rig.Skeleton;
                animator.Controller = machine;
                animator.Play("Walk", 0, i / (float)Figures);
            }
            Host.Run(10);
        }

        /// <summary>
        /// Advances the world, then times only the stretch from BeginDrawing to EndDrawing.
        /// EndDrawing also swaps the buffers and would wait for a target frame rate, which
        /// BenchWindow has set to 0 so that no such wait enters the figure.
        /// </summary>
        public double Frame(Stopwatch watch)
        {
            Host.Runtime.MakeCurrent();
            Host.Runtime.UpdateFrame(1f / 60f);
            watch.Restart();
            Raylib.BeginDrawing();
            Renderer.Draw(Host.Runtime, Width, Height);
            Raylib.EndDrawing();
            double ms = watch.Elapsed.TotalMilliseconds;
            Host.Runtime.EndFrame();
            return ms;
        }

        public void Dispose()
        {
            Renderer.Dispose();
            Host.Dispose();
        }
    }

    static void Measure()
    {
        using var bones = new Crowd(asOne: false);
        using var merged = new Crowd(asOne: true);
        var watch = new Stopwatch();
        // Returns the mean milliseconds of 20 frames, so that one slow frame weighs less in a
        // round.
        double Round(Crowd c)
        {
            double t = 0;
            for (int i = 0; i < FramesPerRound; i++) t += c.Frame(watch);
            return t / FramesPerRound;
        }
        // Three untimed rounds, 60 frames for each crowd, get first-use costs out of the way;
        // their results are dropped.
        for (int i = 0; i < 3; i++)
        {
            Round(bones);
            Round(merged);
        }
        // The merged crowd goes in first and is read back as Ours, the bone-by-bone crowd as
        // Other; swapping the arguments would turn the printed comparison round.
        var result = Alternation.Run(() => Round(merged), () => Round(bones), Rounds);
        // These counts describe the last frame each renderer drew, not a mean over the rounds.
        var sm = merged.Renderer.LastFrame;
        var sb = bones.Renderer.LastFrame;
        Console.WriteLine($"{Figures} walking figures: dressed as one {result.Ours:0.00} ms per drawn frame, bone by bone {result.Other:0.00} ms; ratio {result.RatioText}");
        Console.WriteLine($"  renderers {merged.Renderers} against {bones.Renderers}; draw calls {sm.DrawCalls} ({sm.Instances} instances) against {sb.DrawCalls} ({sb.Instances} instances)");
    }
}
