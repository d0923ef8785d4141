/*
 * Exercises the timing of single tweens: duration, delay, loops, clock choice, killing and
 * completion callbacks. Most tests drive one shared float box with a linear tween, so the expected
 * value at any moment is plain arithmetic, and count callbacks in a local variable. The rest check
 * that stale handles, bad settings, late changes and throwing callbacks are contained and logged
 * without disturbing other tweens.
 */
using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

public class TweenTimingTests : KitTest
{
    readonly FloatBox _box = new();

    /// <summary>
    /// Starts from the value the box holds when the tween begins, not from zero, so tests can set
    /// the box first.
    /// </summary>
    Tween Linear(float to, float duration) => Tweens.Float(null, _box.Get, _box.Set, to, duration).Ease(Easing.Linear);

    [Fact]
    public void A_tween_lands_on_its_value_at_its_duration_and_completes_once()
    {
        int done = 0;
        var t = Linear(10f, 1f).WhenDone(() => done++);

        // Stopping one frame short checks that the tween neither lands nor reports completion
        // early; the next Step has to do both.
        Run(1f - Frame);
        Assert.Equal(10f * (1f - Frame), _box.Value, 4);
        Assert.Equal(0, done);
        Assert.True(t.IsActive);

        Step();
        Assert.Equal(10f, _box.Value);
        Assert.Equal(1, done);
        Assert.False(t.IsActive);

        // A finished tween that still wrote to the box would undo this change.
        _box.Value = 3f;
        Run(0.5f);
        Assert.Equal(3f, _box.Value);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_taken_when_it_ends()
    {
        _box.Value = 1f;
        Linear(11f, 1f).Delay(0.5f);

        Run(0.25f);
        Assert.Equal(1f, _box.Value);
        _box.Value = 5f; // changed during the delay: the tween starts from here
        // The remaining 0.25 s of delay passes, then half the duration, which puts the value
        // halfway from 5 to 11, at 8. Starting from the old value 1 would give 6.
        Run(0.25f + 0.5f);
        Assert.Equal(8f, _box.Value, 4);
        Run(0.5f);
        Assert.Equal(11f, _box.Value);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void At_time_scale_zero_only_real_time_tweens_move(bool realTime, float expected)
    {
        GameTime.Scale = 0f;
        Linear(10f, 1f).InRealTime(realTime);
        Run(0.5f);
        Assert.Equal(expected, _box.Value, 4);
    }

    /// <summary>
    /// With yoyo, odd cycles run up and even ones run down, so two cycles end at 0 and three at 1.
    /// At 10.125 s, 40 cycles are over and the 41st, going up, is half done: 0.5.
    /// </summary>
    public static TheoryData<int, LoopStyle, float, float, bool> LoopSamples => new()
    {
        // loops, style, seconds played (cycle 0.25 s, value 0 -> 1), value then, still running
        { 3, LoopStyle.Restart, 0.375f, 0.5f, true },
        { 3, LoopStyle.Restart, 0.75f, 1f, false },
        { 2, LoopStyle.Yoyo, 0.375f, 0.5f, true },
        { 2, LoopStyle.Yoyo, 0.3125f, 0.75f, true },
        { 2, LoopStyle.Yoyo, 0.5f, 0f, false },
        { 3, LoopStyle.Yoyo, 0.75f, 1f, false },
        { -1, LoopStyle.Yoyo, 10.125f, 0.5f, true },
        { -1, LoopStyle.Restart, 10.0625f, 0.25f, true },
    };

    [Theory]
    [MemberData(nameof(LoopSamples))]
    public void Loops_restart_or_swing_back_for_their_count(int loops, LoopStyle style, float seconds, float expected, bool running)
    {
        int done = 0;
        var t = Linear(1f, 0.25f).Loop(loops, style).WhenDone(() => done++);
        Run(seconds);
        Assert.Equal(expected, _box.Value, 4);
        Assert.Equal(running, t.IsActive);
        Assert.Equal(running ? 0 : 1, done);
    }

    [Fact]
    public void Completing_an_endless_loop_ends_the_cycle_it_is_in()
    {
        int done = 0;
        var t = Linear(1f, 0.25f).Loop(-1, LoopStyle.Yoyo).WhenDone(() => done++);
        Run(0.3125f); // a quarter into the second, backward cycle
        t.Kill(complete: true);
        // The tween was at 0.75 on its way down. Completing goes to the end of that backward
        // cycle, which is 0, not to the target of 1.
        Assert.Equal(0f, _box.Value);
        Assert.Equal(1, done);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Killing_stops_the_value_where_it_is_without_the_completion_callback()
    {
        int done = 0;
        var t = Linear(10f, 1f).WhenDone(() => done++);
        Run(0.5f);
        t.Kill();
        Run(1f);
        Assert.Equal(5f, _box.Value, 4);
        Assert.Equal(0, done);
    }

    [Fact]
    public void A_tween_killed_by_its_own_update_on_its_last_step_reports_no_completion()
    {
        int done = 0;
        // Declared before it is assigned because the update callback captures it and needs the
        // real handle when it runs.
        Tween t = default;
        t = Linear(1f, 0.25f).WhenUpdated(() =>
        {
            if (_box.Value >= 1f) t.Kill();
        }).WhenDone(() => done++);
        Run(0.5f);
        // The last value is written before the update callback, so the kill cannot undo it, but it
        // must still suppress the completion callback.
        Assert.Equal(1f, _box.Value);
        Assert.Equal(0, done);
    }

    sealed class StartsATween : Behaviour
    {
        public FloatBox box = new();
        protected override void OnUpdate()
        {
            // The tween is created in the middle of the second frame. That frame's time must not
            // count, so the box is still 0 after the second Step.
            if (GameTime.FrameCount == 2) Tweens.Float(this, box.Get, box.Set, 1f, 0.5f).Ease(Easing.Linear);
        }
    }

    [Fact]
    public void A_tween_started_during_a_frame_counts_its_time_from_the_next_frame()
    {
        var starter = Make().Add<StartsATween>();
        Step();
        Step();
        Assert.Equal(0f, starter.box.Value);
        Run(0.5f - Frame);
        // The value gains 2 per second, so one frame short of 0.5 s it is two frame lengths below
        // 1.
        Assert.Equal(1f - 2f * Frame, starter.box.Value, 4);
        Step();
        Assert.Equal(1f, starter.box.Value);
    }

    [Fact]
    public void A_stale_handle_never_touches_the_tween_that_reuses_its_body()
    {
        var first = Linear(10f, 1f);
        first.Kill();
        Step(); // the body goes back to its pool
        var other = new FloatBox();
        var second = Tweens.Float(null, other.Get, other.Set, 4f, 1f).Ease(Easing.Linear);

        first.Kill();
        // If these settings reached the new tween, the 3 s delay alone would leave the other box
        // at 0 after the second played below.
        first.Delay(3f).Loop(5).Ease(Easing.InBack);
        Assert.False(first.IsActive);
        Run(1f);
        Assert.Equal(4f, other.Value);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void Updates_are_reported_once_per_step_that_moved_the_value()
    {
        int updates = 0;
        Linear(1f, 0.25f).WhenUpdated(() => updates++);
        Run(0.25f);
        GameTime.Scale = 0f;
        Run(0.25f);
        // A quarter second is 16 frames of 1/64 s. The frames at time scale zero move nothing and
        // so report nothing.
        Assert.Equal(16, updates);
    }

    [Fact]
    public void A_failing_setter_or_callback_is_logged_and_stops_only_its_own_tween()
    {
        var broken = Tweens.Float(null, () => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        var noisy = Linear(1f, 0.5f).WhenUpdated(() => throw new InvalidOperationException("loud"));
        var healthy = new FloatBox();
        Tweens.Float(null, healthy.Get, healthy.Set, 2f, 0.5f);

        Run(0.5f);
        Assert.False(broken.IsActive);
        Assert.False(noisy.IsActive);
        // A throwing setter ends its tween, but a throwing update callback is only dropped: the
        // noisy tween still carries its box to 1.
        Assert.Equal(1f, _box.Value);
        Assert.Equal(2f, healthy.Value);
        Assert.Single(LogLines.Errors, e => e.Contains("boom"));
        Assert.Single(LogLines.Errors, e => e.Contains("loud")); // dropped after the first failure
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_duration_is_logged_and_the_tween_ends_at_once(float duration)
    {
        Tweens.Float(null, _box.Get, _box.Set, 7f, duration);
        Step();
        // Whatever the bad length, the tween jumps to its target on the first step instead of
        // hanging or being discarded.
        Assert.Equal(7f, _box.Value);
        Assert.Contains(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("not a length"));
    }

    [Fact]
    public void Bad_settings_are_logged_and_leave_the_tween_as_it_was()
    {
        // Each of these four settings is rejected with its own warning, so the tween remains a
        // single linear second without delay.
        var t = Linear(1f, 1f).Loop(0).Loop(-7).Delay(float.NaN).Ease((Easing)999);
        Run(1f);
        Assert.Equal(1f, _box.Value);
        Assert.False(t.IsActive);
        Assert.Equal(4, LogLines.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void Timing_cannot_change_once_a_tween_has_started()
    {
        var t = Linear(1f, 1f);
        Step();
        // Both calls are refused with a warning each, so the tween still ends within its original
        // second.
        t.Delay(5f).Loop(3);
        Run(1f);
        Assert.False(t.IsActive);
        Assert.Equal(2, LogLines.Lines.Count(l => l.Text.Contains("it has started")));
    }
}
