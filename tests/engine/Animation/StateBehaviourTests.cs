/*
 * Checks when the behaviours attached to states and groups are told of entering, updating and
 * leaving, and that they stay separate between animators. Each test builds a machine, attaches its
 * behaviours, creates an animator with Actor, and then moves time on with Step or Frames. The
 * journalling behaviours write into one shared list, so the order of calls across several states
 * can be compared as a whole. Play and FadeTo are each followed by a step before their effect is
 * checked.
 */
namespace Dorsk.Engine.Tests.Animation;

public class StateBehaviourTests : AnimationTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty. Within a
    /// test the behaviours of different states share it, which is what makes their relative order
    /// visible.
    /// </summary>
    readonly List<string> _journal = new();

    [Fact]
    public void A_fade_enters_its_target_when_it_starts_and_leaves_its_source_when_it_ends_and_play_swaps_at_once()
    {
        var m = ThreeStates(out var stateA, out var stateB, out var stateC);
        var ja = stateA.AddBehaviour(new JournalBehaviour(_journal, "a"));
        var jb = stateB.AddBehaviour(new JournalBehaviour(_journal, "b"));
        stateC.AddBehaviour(new JournalBehaviour(_journal, "c"));
        var (a, _, _) = Actor(m);
        Step(Frame);
        Assert.Equal(["a:Enter A"], _journal);

        a.FadeTo("B", 0.2f);
        Step(Frame);
        Assert.Equal(["a:Enter A", "b:Enter B"], _journal);
        // The 0.2 fade ends in this second step. A leaves only now, one step after B was entered,
        // so for a while both states count as entered.
        Step(Frame);
        Assert.Equal(["a:Enter A", "b:Enter B", "a:Exit A"], _journal);

        a.Play("C");
        Step(Frame);
        Assert.Equal(["a:Enter A", "b:Enter B", "a:Exit A", "b:Exit B", "c:Enter C"], _journal);
        // The animator works on copies, in state order: A and B each update while current and while in the fade.
        var copies = a.FindBehaviours<JournalBehaviour>();
        // A updates in steps one and two, B in two and three, C in four. The step that ends the
        // fade no longer updates A, and the step that swaps to C no longer updates B.
        Assert.Equal([2, 2, 1], copies.Select(c => c.Updates));
        // The instances handed to AddBehaviour stay at zero, so a test must read counts from what
        // FindBehaviours returns.
        Assert.Equal(0, ja.Updates + jb.Updates);
    }

    [Fact]
    public void Groups_are_entered_from_outside_and_left_for_outside_but_not_moved_within()
    {
        var m = new StateMachine("Grouped");
        var layer = m.BaseLayer;
        var idle = layer.AddState("Idle", Constant("Idle", 0f));
        var rope = layer.AddGroup("Rope");
        rope.AddBehaviour(new JournalBehaviour(_journal, "rope"));
        var aim = rope.AddState("Aim", Constant("Aim", 1f));
        var pull = rope.AddState("Pull", Constant("Pull", 2f));
        aim.AddBehaviour(new JournalBehaviour(_journal, "aim"));
        var (a, _, _) = Actor(m);
        Step(Frame);
        a.Play("Aim");
        Step(Frame);
        // Aim and Pull both lie in Rope, so this move gives exit and enter calls for the states
        // but no GroupExit or GroupEnter. Pull has no behaviour of its own, so only rope reports
        // it.
        a.Play("Pull");
        Step(Frame);
        a.Play("Idle");
        Step(Frame);
        // A state's own behaviours hear it before those of the groups around it.
        Assert.Equal(["rope:GroupEnter", "aim:Enter Aim", "rope:Enter Aim", "aim:Exit Aim", "rope:Exit Aim", "rope:Enter Pull", "rope:Exit Pull", "rope:GroupExit"], _journal);
    }

    [Fact]
    public void Behaviours_update_only_while_the_object_is_active_and_each_animator_has_its_own_copies()
    {
        var m = ThreeStates(out var stateA, out _, out _);
        stateA.AddBehaviour(new JournalBehaviour(_journal, "a"));
        var (first, _, _) = Actor(m, "First");
        var (second, _, _) = Actor(m, "Second");
        Frames(3);
        // Both animators get three frames, then only the second gets four more: 3 updates against
        // 3 + 4 = 7.
        first.Object.SetActive(false);
        Frames(4);
        var mine = first.FindBehaviour<JournalBehaviour>()!;
        var theirs = second.FindBehaviour<JournalBehaviour>()!;
        Assert.NotSame(mine, theirs);
        Assert.Equal(3, mine.Updates);
        Assert.Equal(7, theirs.Updates);
    }

    [Fact]
    public void An_exception_in_a_behaviour_is_logged_and_the_animator_plays_on()
    {
        var m = ThreeStates(out var stateA, out var stateB, out _);
        stateA.AddBehaviour(new Throwing());
        // OnEnter throws as A starts, before this leave time. Reaching B therefore shows that A's
        // clock and transitions still run after the exception.
        stateA.AddTransition(stateB).LeavingAt(0.5f).Over(0f);
        var (a, _, _) = Actor(m);
        Frames(6);
        Assert.Equal("B", a.CurrentState(0).Name);
        Assert.Contains(LogLines.Errors, e => e.StartsWith("InvalidOperationException in Animator.Throwing.OnEnter on 'Actor'"));
    }

    sealed class Throwing : StateBehaviour
    {
        public override void OnEnter(Animator animator, StateInfo state, int layer) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void During_a_fade_each_states_update_can_tell_whether_it_is_faded_from_or_to()
    {
        var m = ThreeStates(out var stateA, out var stateB, out var stateC);
        stateA.AddBehaviour(new FadeWitness(_journal));
        stateB.AddBehaviour(new FadeWitness(_journal));
        stateC.AddBehaviour(new FadeWitness(_journal));
        var (a, _, _) = Actor(m);
        Step(Frame);
        a.FadeTo("B", 0.25f);
        Frames(4);
        // The 0.25 fade spans two steps that update both states. In the third it is over before
        // the updates run, so B alone reports, already as still.
        Assert.Equal(["A still", "A from", "B to", "A from", "B to", "B still", "B still"], _journal);

        // A fade interrupted by another: the state faded to becomes the one faded from, and the first source goes.
        _journal.Clear();
        a.FadeTo("C", 0.25f);
        Step(Frame);
        a.FadeTo("A", 0.25f);
        Frames(4);
        Assert.Equal(["B from", "C to", "C from", "A to", "C from", "A to", "A still", "A still"], _journal);
    }

    /// <summary>Notes, at each update, whether the layer fades and whether this state is the one it fades from or to.</summary>
    sealed class FadeWitness(List<string> journal) : StateBehaviour
    {
        public override void OnUpdate(Animator animator, StateInfo state, int layer, StateMachine machine)
        {
            // Fading has to be tested first: outside a fade the current state would match the
            // "from" test below and be reported wrongly.
            bool fading = animator.IsFading(layer);
            string role = !fading ? "still"
                : ReferenceEquals(animator.NextState(layer).State, state.State) ? "to"
                : ReferenceEquals(animator.CurrentState(layer).State, state.State) ? "from" : "neither";
            journal.Add($"{state.Name} {role}");
        }
    }
}
