/*
 * Tests how the animator moves between states: fades, interrupted fades, direct plays, normalised
 * time and bad requests. Each test builds an actor on the three-state machine, steps it in 0.1 s
 * frames and reads the result from the state info or from the x of the upper bone. Clips A, B and
 * C hold that bone at 0, 1 and 2, so its position shows the blend. A step before the first request
 * lets the animator enter A, the state it then leaves.
 */
namespace Dorsk.Engine.Tests.Animation;

public class CrossFadeTests : AnimationTest
{
    /// <summary>Bone x after each frame of a fade from A (x = 0) to B (x = 1) is the fade's weight.</summary>
    [Theory]
    [InlineData(true, 0.5f, new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f, 1f })]
    [InlineData(true, 0.25f, new[] { 0.4f, 0.8f, 1f })]
    [InlineData(false, 0.3f, new[] { 1f / 3f, 2f / 3f, 1f, 1f })]
    [InlineData(true, 0f, new[] { 1f, 1f })]
    public void Weights_rise_linearly_over_the_fade(bool fixedSeconds, float duration, float[] expected)
    {
        var (a, upper, _) = Actor(ThreeStates(out _, out _, out _));
        Step(Frame);
        // FadeTo takes seconds, FadeToFraction a share of the 1 s clip length. With 0.25 s the
        // weights are 0.1 / 0.25 = 0.4, then 0.8, then held at 1; a zero duration gives 1 on the
        // first frame.
        if (fixedSeconds) a.FadeTo("B", duration);
        else a.FadeToFraction("B", duration);
        foreach (float w in expected)
        {
            Step(Frame);
            Assert.Equal(w, upper.LocalPosition.X, 4);
        }
    }

    [Fact]
    public void During_a_fade_the_state_left_is_current_and_the_one_faded_to_is_next()
    {
        var (a, _, _) = Actor(ThreeStates(out _, out _, out _));
        Step(Frame);
        a.FadeTo("B", 0.3f);
        Assert.False(a.IsFading(0));
        Assert.True(a.CurrentState(0).Is("A"));

        Step(Frame);
        Assert.True(a.IsFading(0));
        Assert.True(a.CurrentState(0).Is("A"));
        Assert.True(a.NextState(0).Is("B"));
        Assert.Equal(Animator.IdOf("B"), a.NextState(0).Id);

        // Two more frames bring the fade to its full 0.3 s, after which B is current and no next
        // state is left.
        Frames(2);
        Assert.False(a.IsFading(0));
        Assert.True(a.CurrentState(0).Is("B"));
        Assert.False(a.NextState(0).IsValid);
        Assert.Equal("ClipB", a.CurrentClip(0)!.Name);
    }

    [Fact]
    public void Normalised_time_counts_whole_loops_and_speed_zero_freezes_it()
    {
        var m = ThreeStates(out var stateA, out _, out _);
        stateA.Tag = "Ground";
        var (a, _, _) = Actor(m);
        Frames(25);
        var info = a.CurrentState(0);
        // 25 frames of 0.1 s over a 1 s clip make 2.5; the whole loops are not wrapped away.
        Assert.Equal(2.5f, info.NormalizedTime, 3);
        Assert.True(info.Looping);
        Assert.Equal(1f, info.Length);
        Assert.True(info.HasTag("Ground"));

        a.Speed = 0f;
        Frames(5);
        Assert.Equal(2.5f, a.CurrentState(0).NormalizedTime, 3);
        a.Speed = 2f;
        Frames(1);
        // One 0.1 s frame at double speed adds 0.2.
        Assert.Equal(2.7f, a.CurrentState(0).NormalizedTime, 3);
    }

    [Fact]
    public void A_fade_interrupted_by_another_fades_on_from_the_blend_it_had_reached()
    {
        var journal = new List<string>();
        var m = ThreeStates(out var stateA, out var stateB, out var stateC);
        stateA.AddBehaviour(new JournalBehaviour(journal, "a"));
        stateB.AddBehaviour(new JournalBehaviour(journal, "b"));
        stateC.AddBehaviour(new JournalBehaviour(journal, "c"));
        var (a, upper, _) = Actor(m);
        Step(Frame);
        a.FadeTo("B", 0.4f);
        Frames(2);
        Assert.Equal(0.5f, upper.LocalPosition.X, 4);

        a.FadeTo("C", 0.2f);
        Step(Frame);
        // The blend reached, 0.5, is held as the start of the new fade: halfway to C gives 0.5 ×
        // 0.5 + 2 × 0.5 = 1.25.
        Assert.Equal(1.25f, upper.LocalPosition.X, 4);
        Assert.True(a.CurrentState(0).Is("B"));
        Assert.True(a.NextState(0).Is("C"));
        Step(Frame);
        Assert.Equal(2f, upper.LocalPosition.X, 4);
        // The interruption exits A before C is entered and makes B current; B itself exits only
        // when the fade to C is complete.
        Assert.Equal(["a:Enter A", "b:Enter B", "a:Exit A", "c:Enter C", "b:Exit B"], journal);
    }

    [Fact]
    public void Play_and_fade_requests_take_effect_at_the_next_animation_step_with_their_offsets()
    {
        var (a, _, _) = Actor(ThreeStates(out _, out _, out _));
        Step(Frame);
        a.Play("C", 0, 0.5f);
        Assert.True(a.CurrentState(0).Is("A"));
        Step(Frame);
        Assert.True(a.CurrentState(0).Is("C"));
        // The offset 0.5 plus the 0.1 of this step.
        Assert.Equal(0.6f, a.CurrentState(0).NormalizedTime, 4);

        a.FadeTo("A", 0.5f, 0, 0.25f);
        Step(Frame);
        Assert.Equal(0.35f, a.NextState(0).NormalizedTime, 4);
    }

    [Fact]
    public void Requests_for_a_state_or_layer_that_does_not_exist_are_ignored_with_one_warning()
    {
        var (a, upper, _) = Actor(ThreeStates(out _, out _, out _));
        Step(Frame);
        a.Play("Death");
        a.Play("Death");
        a.FadeToFraction("B", 0.1f, 4);
        Step(Frame);
        Assert.True(a.CurrentState(0).Is("A"));
        Assert.Equal(0f, upper.LocalPosition.X);
        // The missing state was requested twice but may be logged only once.
        Assert.Equal(1, LogLines.Count("Animator on 'Actor' has no state 'Death'"));
        Assert.Equal(1, LogLines.Count("Animator on 'Actor' has no layer 4"));
    }
}
