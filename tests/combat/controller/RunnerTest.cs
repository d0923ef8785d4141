using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

/// <summary>
/// A fighter whose animator drives a two-bone rig with clips that hold each bone at a constant offset (bone 0 at x,
/// bone 1 at 10 x), so every blend weight reads straight off a bone. The animator's states: "Run" (clip "RunLoop",
/// x = 0) first, and "Idle" (clip "Idle", x = 2).
/// </summary>
public abstract class RunnerTest : CombatTest
{
    protected const float Frame = 1f / 60f;

    protected RunnerTest()
    {
        Machine = new StateMachine("Body");
        Machine.BaseLayer.AddState("Run", Constant("RunLoop", 0f));
        Machine.BaseLayer.AddState("Idle", Constant("Idle", 2f));
        FighterObject = new SceneObject("Fighter");
        Upper = new SceneObject("Upper", FighterObject.Transform).Transform;
        Lower = new SceneObject("Lower", FighterObject.Transform).Transform;
        Animator = FighterObject.Add<Animator>();
        Animator.Skeleton = Skeleton.Generic("TwoBones", "Upper", "Lower");
        Animator.Controller = Machine;
        Runner = FighterObject.Add<Qorix_AnimationsRunner>();
        // Added last, so the entity's wrapper finds the animator and the runner.
        FighterObject.Add<Qorix_StateManager>();
        Step(Frame);
    }

    protected StateMachine Machine { get; }

    protected SceneObject FighterObject { get; }

    protected Animator Animator { get; }

    protected Qorix_AnimationsRunner Runner { get; }

    protected Transform Upper { get; }

    protected Transform Lower { get; }

    /// <summary>Where bone 0 stands: the blend of the runner's clip over the animator.</summary>
    protected float Shown => Upper.LocalPosition.X;

    protected static AnimationClip Constant(string name, float x, float length = 1f, bool looping = true) =>
        new(name, length, looping, (_, w) =>
        {
            w.SetPosition(0, new Vector3(x, 0f, 0f));
            w.SetPosition(1, new Vector3(10f * x, 0f, 0f));
        });

    protected static Qorix_Controller.AnimatorClipRunnerOverride Override(AnimationClip clip, params string[] fragments)
    {
        var o = new Qorix_Controller.AnimatorClipRunnerOverride();
        o.animatorClipNamesToOverride.AddRange(fragments);
        o.animationRunnerClip.AnimationClip = clip;
        return o;
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step(Frame);
    }
}
