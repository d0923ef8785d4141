/*
 * Checks when transitions between states fire: on parameter conditions, on leave times, from any
 * state, and not at all when they are set up wrongly. The tests mostly start from a three-state
 * machine that begins in A, add transitions before Actor creates the animator, then set parameters
 * and step. Most transitions use Over(0f), because during a fade CurrentState still names the
 * source; without a fade the result can be read after the same step.
 */
namespace Dorsk.Engine.Tests.Animation;

public class TransitionTests : AnimationTest
{
    /// <summary>
    /// Each row holds kind, mode, value, threshold and whether the transition is taken. The rows
    /// with equal numbers pin down that Greater and Less are strict: 0.1 is not greater than 0.1.
    /// For bools and triggers a non-zero value means set.
    /// </summary>
    public static TheoryData<ParameterKind, ConditionMode, float, float, bool> Conditions => new()
    {
        { ParameterKind.Float, ConditionMode.Greater, 0.2f, 0.1f, true },
        { ParameterKind.Float, ConditionMode.Greater, 0.1f, 0.1f, false },
        { ParameterKind.Float, ConditionMode.Less, -1f, 0f, true },
        { ParameterKind.Float, ConditionMode.Less, 0f, 0f, false },
        { ParameterKind.Int, ConditionMode.Equal, 2f, 2f, true },
        { ParameterKind.Int, ConditionMode.Equal, 3f, 2f, false },
        { ParameterKind.Int, ConditionMode.NotEqual, 3f, 2f, true },
        { ParameterKind.Int, ConditionMode.Greater, 2f, 2f, false },
        { ParameterKind.Bool, ConditionMode.IsTrue, 1f, 0f, true },
        { ParameterKind.Bool, ConditionMode.IsTrue, 0f, 0f, false },
        { ParameterKind.Bool, ConditionMode.IsFalse, 0f, 0f, true },
        { ParameterKind.Trigger, ConditionMode.IsTrue, 1f, 0f, true },
        { ParameterKind.Trigger, ConditionMode.IsTrue, 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void A_transition_is_taken_exactly_when_its_condition_holds(ParameterKind kind, ConditionMode mode, float value, float threshold, bool taken)
    {
        var m = ThreeStates(out var stateA, out var stateB, out _);
        _ = kind switch
        {
            ParameterKind.Float => m.AddFloat("P"),
            ParameterKind.Int => m.AddInt("P"),
            ParameterKind.Bool => m.AddBool("P"),
            _ => m.AddTrigger("P"),
        };
        stateA.AddTransition(stateB).When("P", mode, threshold).Over(0f);
        var (a, _, _) = Actor(m);
        // Values are set after the animator exists, on the animator rather than the machine. A
        // trigger has no false to assign, so a zero value means that SetTrigger is not called.
        switch (kind)
        {
            case ParameterKind.Float: a.SetFloat("P", value); break;
            case ParameterKind.Int: a.SetInt("P", (int)value); break;
            case ParameterKind.Bool: a.SetBool("P", value != 0f); break;
            default: if (value != 0f) a.SetTrigger("P"); break;
        }
        Step(Frame);
        Assert.Equal(taken ? "B" : "A", a.CurrentState(0).Name);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_a_bool_is_not()
    {
        var m = ThreeStates(out var stateA, out var stateB, out var stateC);
        m.AddTrigger("Jump");
        m.AddBool("Grounded");
        stateA.AddTransition(stateB).WhenTrue("Jump").WhenTrue("Grounded").Over(0f);
        stateB.AddTransition(stateC).WhenTrue("Grounded").Over(0f);
        var (a, _, _) = Actor(m);
        a.SetTrigger("Jump");
        // Only one of the two conditions holds here, so the transition is not taken and the
        // trigger must stay set. It waits for Grounded instead of being lost at the end of the
        // frame.
        Step(Frame);
        Assert.Equal("A", a.CurrentState(0).Name);
        Assert.True(a.GetBool("Jump"));

        a.SetBool("Grounded", true);
        // Grounded also satisfies the transition from B to C, yet this step stops at B; C follows
        // in the next one.
        Step(Frame);
        Assert.Equal("B", a.CurrentState(0).Name);
        Assert.False(a.GetBool("Jump"));
        Assert.True(a.GetBool("Grounded"));
        Step(Frame);
        Assert.Equal("C", a.CurrentState(0).Name);
    }

    [Fact]
    public void A_leave_time_below_one_on_a_looping_state_is_met_on_every_loop_and_only_there()
    {
        var m = ThreeStates(out var stateA, out var stateB, out _);
        m.AddBool("Go");
        stateA.AddTransition(stateB).LeavingAt(0.5f).WhenTrue("Go").Over(0f);
        var (a, _, _) = Actor(m);
        // Six steps of 0.125 bring A to 0.75, past the leave time of 0.5 in the first loop, before
        // Go is set. Five more reach 1.375, and only the next one, at 1.5, meets the mark again.
        // Eighths are exact in binary, so the time can be compared without a tolerance.
        Frames(6, 0.125f);
        a.SetBool("Go", true);
        Frames(5, 0.125f);
        Assert.Equal("A", a.CurrentState(0).Name);
        Assert.Equal(1.375f, a.CurrentState(0).NormalizedTime);
        Step(0.125f);
        Assert.Equal("B", a.CurrentState(0).Name);
    }

    [Fact]
    public void A_leave_time_alone_ends_a_clip_that_does_not_loop()
    {
        var m = new StateMachine("Once");
        var once = m.BaseLayer.AddState("Land", Constant("Land", 0f, 0.5f, looping: false));
        var idle = m.BaseLayer.AddState("Idle", Constant("Idle", 1f));
        once.AddTransition(idle).LeavingAt(0.75f).Over(0.125f);
        var (a, _, _) = Actor(m);
        // The clip lasts 0.5, so a step of 0.125 is a quarter of it. Two steps reach 0.5 and the
        // third reaches the leave time of 0.75. The fade is one step long, so the fourth step ends
        // it.
        Frames(2, 0.125f);
        Assert.False(a.IsFading(0));
        Step(0.125f);
        Assert.True(a.IsFading(0));
        Assert.Equal(0.75f, a.CurrentState(0).NormalizedTime);
        Step(0.125f);
        Assert.Equal("Idle", a.CurrentState(0).Name);
    }

    [Fact]
    public void A_transition_from_any_state_does_not_restart_the_state_it_leads_to()
    {
        var m = ThreeStates(out _, out var stateB, out _);
        m.AddBool("Dead");
        m.BaseLayer.AddTransitionFromAnyState(stateB).WhenTrue("Dead").Over(0f);
        var (a, _, _) = Actor(m);
        a.SetBool("Dead", true);
        // Dead stays true, so the condition holds in every frame, also while B plays. Restarting B
        // each time would keep its time near zero instead of letting it grow to 0.4.
        Frames(5);
        Assert.Equal("B", a.CurrentState(0).Name);
        Assert.Equal(0.4f, a.CurrentState(0).NormalizedTime, 4);
    }

    [Fact]
    public void Transitions_that_can_never_be_taken_are_reported_when_the_machine_is_bound()
    {
        var m = ThreeStates(out var stateA, out var stateB, out var stateC);
        stateA.AddTransition(stateB).When("Missing", ConditionMode.Greater, 1f);
        stateA.AddTransition(stateC);
        // The transitions are added first, because the check happens when the animator takes the
        // machine. Both stay in place as dead ends, and the animator keeps playing A.
        var (a, _, _) = Actor(m);
        Frames(3);
        Assert.Equal("A", a.CurrentState(0).Name);
        Assert.Contains("State machine 'Three': the transition from 'A' to 'B' tests the missing parameter 'Missing' and is never taken", LogLines.Texts);
        Assert.Contains("State machine 'Three': the transition from 'A' to 'C' has neither conditions nor a leave time and is never taken", LogLines.Texts);
    }
}
