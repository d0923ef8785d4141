using System.Numerics;

namespace Dorsk.Engine.Tests.Animation;

/// <summary>
/// Animators over a generic two-bone rig whose clips hold each bone at a constant offset, so the blend weight
/// of any mix reads straight off a bone's position.
/// </summary>
public abstract class AnimationTest : EngineTest
{
    protected const float Frame = 0.1f;

    /// <summary>A clip holding bone 0 at x = <paramref name="x"/> (and bone 1 at 10 x).</summary>
    protected static AnimationClip Constant(string name, float x, float length = 1f, bool looping = true) =>
        new(name, length, looping, (_, w) =>
        {
            w.SetPosition(0, new Vector3(x, 0f, 0f));
            w.SetPosition(1, new Vector3(10f * x, 0f, 0f));
        });

    /// <summary>An actor with bones "Upper" (slot 0) and "Lower" (slot 1) under it and an animator playing <paramref name="machine"/>.</summary>
    protected static (Animator Animator, Transform Upper, Transform Lower) Actor(StateMachine? machine, string name = "Actor")
    {
        var o = new SceneObject(name);
        var upper = new SceneObject("Upper", o.Transform).Transform;
        var lower = new SceneObject("Lower", o.Transform).Transform;
        var a = o.Add<Animator>();
        a.Skeleton = Skeleton.Generic("TwoBones", "Upper", "Lower");
        a.Controller = machine;
        return (a, upper, lower);
    }

    /// <summary>States "A" (x = 0), "B" (x = 1) and "C" (x = 2) of one-second looping clips, A first.</summary>
    protected static StateMachine ThreeStates(out MotionState a, out MotionState b, out MotionState c)
    {
        var m = new StateMachine("Three");
        var layer = m.BaseLayer;
        a = layer.AddState("A", Constant("ClipA", 0f));
        b = layer.AddState("B", Constant("ClipB", 1f));
        c = layer.AddState("C", Constant("ClipC", 2f));
        return m;
    }

    protected void Frames(int count, float dt = Frame)
    {
        for (int i = 0; i < count; i++) Step(dt);
    }
}

/// <summary>Writes state behaviour calls into a journal as "label:Call".</summary>
public sealed class JournalBehaviour(List<string> journal, string label) : StateBehaviour
{
    public int Updates;

    public override void OnEnter(Animator animator, StateInfo state, int layer) => journal.Add($"{label}:Enter {state.Name}");

    public override void OnUpdate(Animator animator, StateInfo state, int layer) => Updates++;

    public override void OnExit(Animator animator, StateInfo state, int layer) => journal.Add($"{label}:Exit {state.Name}");

    public override void OnGroupEnter(Animator animator, int groupId) => journal.Add($"{label}:GroupEnter");

    public override void OnGroupExit(Animator animator, int groupId) => journal.Add($"{label}:GroupExit");
}

/// <summary>Receives animation events by name, counting them.</summary>
public sealed class EventReceiver : Behaviour
{
    public readonly List<string> Heard = new();

    public void ThrowRope() => Heard.Add("ThrowRope");

    public void ReadyToGrappleRope() => Heard.Add("ReadyToGrappleRope");

    public void Step(string foot) => Heard.Add("Step " + foot);
}
