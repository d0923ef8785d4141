/*
 * Checks what an animator keeps and what it resets when its object is switched off and on, or when
 * its state machine is replaced. Each test moves the animator away from its defaults, makes the
 * change, then reads parameters, layer weights and the current state. ThreeStates supplies a
 * machine with states A, B and C that starts in A.
 */
namespace Dorsk.Engine.Tests.Animation;

public class ReactivationTests : AnimationTest
{
    [Fact]
    public void Reactivating_returns_to_default_parameters_weights_and_the_entry_state()
    {
        var journal = new List<string>();
        var m = ThreeStates(out var stateA, out _, out _);
        m.AddBool("Dead");
        m.AddFloat("Move", 1f);
        m.AddLayer("Upper", 0.25f).AddState("Wave", Constant("Wave", 5f));
        stateA.AddBehaviour(new JournalBehaviour(journal, "a"));
        var (a, _, _) = Actor(m);
        Step(Frame);
        // Every value is moved off its default, so each check after reactivation can tell a reset
        // from a value left alone.
        a.SetBool("Dead", true);
        a.SetFloat("Move", 3f);
        a.SetLayerWeight(1, 1f);
        a.Play("C");
        Step(Frame);
        Assert.Equal("C", a.CurrentState(0).Name);

        a.Object.SetActive(false);
        a.Object.SetActive(true);
        // Read before any step, so the reset must happen during reactivation and not on the next
        // frame.
        Assert.False(a.GetBool("Dead"));
        Assert.Equal(1f, a.GetFloat("Move"));
        Assert.Equal(0.25f, a.GetLayerWeight(1));
        Assert.Equal("A", a.CurrentState(0).Name);
        Assert.Equal(0f, a.CurrentState(0).NormalizedTime);
        Step(Frame);
        // The behaviour sits on A alone: it enters on the first step, exits when C is played, and
        // enters again after the reset. Switching off while in C adds no entry.
        Assert.Equal(["a:Enter A", "a:Exit A", "a:Enter A"], journal);
    }

    [Fact]
    public void Values_set_before_the_first_activation_are_kept()
    {
        var o = new SceneObject("Pooled");
        // Deactivated before the animator is added, so the later SetActive is its first
        // activation, which must not restore the default of 1.
        o.SetActive(false);
        var a = o.Add<Animator>();
        var m = ThreeStates(out _, out _, out _);
        m.AddInt("Level", 1);
        a.Controller = m;
        a.SetInt("Level", 4);
        o.SetActive(true);
        Assert.Equal(4, a.GetInt("Level"));
    }

    [Fact]
    public void Swapping_the_state_machine_at_run_time_starts_the_new_one_from_its_defaults()
    {
        var first = ThreeStates(out _, out _, out _);
        first.AddFloat("Move");
        var second = new StateMachine("Car");
        second.AddBool("Driving", true);
        second.BaseLayer.AddState("Sit", Constant("Sit", 7f));
        var (a, upper, _) = Actor(first);
        a.SetFloat("Move", 2f);
        a.Play("B");
        Step(Frame);

        a.Controller = second;
        // Parameters switch over on assignment, while the pose follows on the next step.
        Assert.False(a.HasParameter("Move"));
        Assert.True(a.GetBool("Driving"));
        Step(Frame);
        Assert.Equal("Sit", a.CurrentState(0).Name);
        Assert.Equal(7f, upper.LocalPosition.X);
    }

    [Fact]
    public void A_variant_with_replaced_clips_plays_the_same_states_with_its_own_clips()
    {
        var m = ThreeStates(out var stateA, out _, out _);
        var stance = Constant("SwordIdle", 9f);
        // The pair gives the clip to replace and its substitute. State names stay the same, and
        // the other two clips carry over, so the count is still three.
        var variant = m.WithClipsReplaced("Sword", (stateA.Clip!, stance));
        var (a, upper, _) = Actor(variant);
        Step(Frame);
        Assert.Equal("A", a.CurrentState(0).Name);
        Assert.Equal("SwordIdle", a.CurrentClip(0)!.Name);
        Assert.Equal(9f, upper.LocalPosition.X);
        Assert.Equal(3, variant.ClipCount);
        Assert.Contains(stance, variant.Clips);
    }
}
