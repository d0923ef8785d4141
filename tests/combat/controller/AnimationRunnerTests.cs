/*
 * Exercises the runner that plays clips over an object's Animator: starting, fading, ending,
 * interrupting, overriding the animator's clips, masking and reporting progress. Clips made by
 * Constant hold one fixed value, so Shown tells which clip is in control, and a value between two
 * clips means a blend. The animator's first clip shows 0 and its "Idle" state shows 2. Tests
 * advance by Frames or Host.RunFor before reading, because changes appear only as frames pass.
 */
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller;

public class AnimationRunnerTests : RunnerTest
{
    [Fact]
    public void An_ordinary_clip_replaces_the_animator_at_once_and_a_running_one_refuses_an_uninterrupting_start()
    {
        var attack = Constant("Attack", 1f);

        Assert.True(Runner.StartAnimation(attack, 0f, 1f, null, false));
        Frames(1);

        Assert.Equal(1f, Shown, 4);
        Assert.True(Runner.IsAnimationRunning(attack));
        // The last argument decides whether a running clip may be interrupted. With false the call
        // returns false and Attack stays at 1; Kick would show 3.
        Assert.False(Runner.StartAnimation(Constant("Kick", 3f), 0f, 1f, null, false));
        Frames(1);
        Assert.Equal(1f, Shown, 4);
    }

    [Fact]
    public void An_override_fades_in_over_eighteen_steps_of_a_twentieth_then_takes_over()
    {
        Runner.AddAnimatorClipOverrides(new() { Override(Constant("Stance", 1f), "Loop") });
        var shown = new List<float>();

        for (int i = 0; i < 20; i++)
        {
            Frames(1);
            shown.Add(Shown);
        }

        // The list counts from 0 and the steps from 1. Frame 1 shows 0.05 and frame 18 shows 0.9;
        // frame 19, at index 18, goes straight to 1 instead of taking two more steps.
        for (int step = 1; step <= Qorix_AnimationsRunner.FadeSteps; step++) Assert.Equal(step * 0.05f, shown[step - 1], 3);
        Assert.Equal(1f, shown[18], 4);
        Assert.True(Runner.IsAnimationClipOverrideRunning());
    }

    /// <summary>
    /// The fade starts at the delay less 0.5 s, but not before now: 2 gives 1.5, and 0 gives 0
    /// rather than -0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1.5f)]
    public void Ending_a_clip_fades_back_half_a_second_before_its_delay_is_up(float delay, float fadeStarts)
    {
        var attack = Constant("Attack", 1f);
        Runner.StartAnimation(attack, 0f, 1f, null, true);
        Frames(2);

        Runner.EndAnimation(attack, delay);
        // Stops two frames short of the fade. For a delay of 0 the argument is negative, and the
        // clip must still show in full afterwards.
        Host.RunFor(fadeStarts - 2f * Frame);
        Assert.Equal(1f, Shown, 4);
        Frames(2);
        // One or two fade steps leave 0.95 or 0.9, so the range does not depend on the exact frame
        // on which the fade begins.
        Assert.InRange(Shown, 0.85f, 0.999f);
        Frames(Qorix_AnimationsRunner.FadeSteps);

        Assert.Equal(0f, Shown, 4);
        Assert.Null(Runner.animationClip);
        Assert.False(Runner.IsAnimationRunning(attack));
    }

    [Fact]
    public void Ending_a_clip_other_than_the_running_one_changes_nothing()
    {
        var attack = Constant("Attack", 1f);
        Runner.StartAnimation(attack, 0f, 1f, null, true);
        Frames(2);

        Runner.EndAnimation(Constant("Earlier", 3f), 0f);
        // Thirty frames are more than a whole fade, so an end wrongly applied to Attack would be
        // visible by now.
        Frames(30);

        Assert.True(Runner.IsAnimationRunning(attack));
        Assert.Equal(1f, Shown, 4);
    }

    /// <summary>
    /// A fragment may sit anywhere in the clip's name, but its case must match. The empty fragment
    /// matches no clip.
    /// </summary>
    [Theory]
    [InlineData("Loop", true)]
    [InlineData("unLo", true)]
    [InlineData("loop", false)]
    [InlineData("", false)]
    public void An_override_stands_in_for_animator_clips_whose_name_holds_its_fragment(string fragment, bool overrides)
    {
        var stance = Constant("Stance", 1f);
        Runner.AddAnimatorClipOverrides(new() { Override(stance, fragment) });

        Frames(25);

        Assert.Equal(overrides ? 1f : 0f, Shown, 4);
        Assert.Equal(overrides, Runner.IsAnimationRunning(stance));
    }

    [Fact]
    public void When_the_animator_leaves_the_overridden_clip_the_override_stops_and_the_animator_shows()
    {
        Runner.AddAnimatorClipOverrides(new() { Override(Constant("Stance", 1f), "Loop") });
        Frames(25);

        Animator.Play("Idle");
        // Three frames are too few for a stepped fade, so the full 2 shows that the animator takes
        // over directly.
        Frames(3);

        Assert.Equal(2f, Shown, 4);
        Assert.Null(Runner.animationClip);
    }

    [Fact]
    public void An_interrupt_with_a_quick_start_brings_the_matching_override_back_without_a_fade()
    {
        var stance = Constant("Stance", 1f);
        Runner.AddAnimatorClipOverrides(new() { Override(stance, "Loop") });
        Frames(25);
        // The animator is still in the clip that Stance overrides, so overrides are blocked to
        // keep Attack in control until the interrupt.
        Runner.StartAnimation(Constant("Attack", 3f), 0f, 1f, null, true, BlockRunnerOverrides: true);
        Frames(2);
        Assert.Equal(3f, Shown, 4);

        Runner.InterruptCurrentAnimation(true);
        Frames(2);

        Assert.True(Runner.IsAnimationRunning(stance));
        Assert.Equal(1f, Shown, 4);
    }

    /// <summary>
    /// Seconds times speed, over a clip of 1 s: 0.5 × 1 and 0.25 × 2 both give 50. In the last row
    /// 1.25 s wraps round the looping clip and reads 25, not 125.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 50f)]
    [InlineData(2f, 0.25f, 50f)]
    [InlineData(1f, 1.25f, 25f)]
    public void Progress_is_the_share_of_the_clip_played_at_its_speed_in_percent(float speed, float seconds, float percent)
    {
        var attack = Constant("Attack", 1f);
        Runner.StartAnimation(attack, 0f, speed, null, true);

        Host.RunFor(seconds);

        // One frame passes before the graph's first step.
        Assert.InRange(Runner.GetCurrentAnimationProgress(), percent - 4f, percent + 1f);
    }

    [Fact]
    public void A_slowed_animator_slows_the_runner()
    {
        Runner.StartAnimation(Constant("Attack", 1f, length: 2f), 0f, 1f, null, true);
        Frames(1);
        Animator.Speed = 0.25f;

        Host.RunFor(1f);

        // At a quarter speed, 1 s plays 0.25 s of the 2 s clip, or 12.5 percent, plus the first
        // frame at full speed. An unslowed runner would be near 50.
        Assert.InRange(Runner.GetCurrentAnimationProgress(), 11f, 15f);
        // The runner counts as frozen at a speed of 0.25 too, not only at 0.
        Assert.True(Runner.RunnerSpeedIsFrozen());
    }

    [Fact]
    public void Playing_for_no_duration_ends_after_the_clips_length_plus_the_delay()
    {
        var attack = Constant("Attack", 1f);
        // The arguments are a delay of 0.5, a speed of 1 and a duration of 0, which stands for the
        // clip's own length of 1 s. The end is therefore due at 1.5 s: still running at 1.45 s,
        // gone and faded out by 1.95 s.
        Runner.PlayAnimation(attack, 0.5f, 1f, 0f, null, true);

        Host.RunFor(1.45f);
        Assert.True(Runner.IsAnimationRunning(attack));
        Host.RunFor(0.5f);
        Assert.False(Runner.IsAnimationRunning(attack));
        Assert.Equal(0f, Shown, 4);
    }

    [Fact]
    public void With_a_mask_the_masked_bone_plays_the_clip_while_the_other_follows_the_animator()
    {
        var upperOnly = new AvatarMask("UpperOnly").Include(0);
        Runner.StartAnimation(Constant("Attack", 1f), 0f, 1f, upperOnly, true);
        Frames(2);
        Assert.Equal(1f, Upper.LocalPosition.X, 4);
        Assert.Equal(0f, Lower.LocalPosition.X, 4);

        Animator.Play("Idle");
        Frames(Qorix_AnimationsRunner.FadeSteps + 4);

        Assert.Equal(1f, Upper.LocalPosition.X, 4);
        // The unmasked bone blends from 0 towards 20. Eighteen steps of 0.05 reach 18, so the
        // range also accepts the last step of the blend.
        Assert.InRange(Lower.LocalPosition.X, 17.9f, 20.001f);
    }

    [Fact]
    public void Clearing_the_overrides_stops_a_running_override_and_the_animator_shows_again()
    {
        Runner.AddAnimatorClipOverrides(new() { Override(Constant("Stance", 1f), "Loop") });
        Frames(25);

        Runner.ClearAnimatorClipOverrides();
        Frames(2);

        Assert.Equal(0f, Shown, 4);
        Assert.Empty(Runner.AnimatorClipRunnerOverrides);
    }

    [Fact]
    public void A_runner_without_an_animator_says_so_once_and_refuses_to_start()
    {
        var bare = new SceneObject("Statue").Add<Qorix_AnimationsRunner>();

        Assert.False(bare.StartAnimation(Constant("Attack", 1f), 0f, 1f, null, true));
        // Adding the runner and the refused start together may log the message only once.
        Assert.Equal(1, LogLines.Count(Qorix_AnimationsRunner.NoAnimatorMessage));
    }
}
