/*
 * Exercises tween sequences: when each step starts, when callbacks fire, and how looping, nesting
 * and refused steps behave. Most tests put linear ramps over the shared float boxes into a
 * sequence, advance time with Run or Step, then compare the box values and the strings the
 * callbacks left in _calls. Steps and settings go in before the first frame is played, because a
 * sequence that is already playing refuses more.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

public class SequenceTests : KitTest
{
    readonly FloatBox _a = new(), _b = new(), _c = new(), _d = new();
    readonly List<string> _calls = new();

    /// <summary>
    /// Takes the box to 1 in a straight line, so for a box at 0 the value is the share of the
    /// duration played: 0.125 s of a 0.5 s ramp reads 0.25.
    /// </summary>
    static Tween Ramp(FloatBox box, float duration) => Tweens.Float(null, box.Get, box.Set, 1f, duration).Ease(Easing.Linear);

    /// <summary>
    /// a [0, 0.5] appended; b [0, 0.25] joined to a; c [0.5, 1] appended after everything; d [0.25, 0.5]
    /// inserted; e [0.25, 0.375] joined to the inserted d; calls at 0.125 and at the end (1 s).
    /// </summary>
    Tween Build(FloatBox e) => Tweens.Sequence()
        .Append(Ramp(_a, 0.5f))
        .Join(Ramp(_b, 0.25f))
        .Append(Ramp(_c, 0.5f))
        .Insert(0.25f, Ramp(_d, 0.25f))
        .Join(Ramp(e, 0.125f))
        .InsertCall(0.125f, () => _calls.Add($"early@{GameTime.RealNow}"))
        .AppendCall(() => _calls.Add($"end@{GameTime.RealNow}"));

    /// <summary>
    /// Each row follows from the layout in Build. At 0.3125 s, a is 0.3125 / 0.5 = 0.625, b is
    /// over, c has not begun, d is 0.0625 / 0.25 = 0.25 and e is 0.0625 / 0.125 = 0.5.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Samples => new()
    {
        // real seconds, a, b, c, d, e
        { 0.125f, 0.25f, 0.5f, 0f, 0f, 0f },
        { 0.25f, 0.5f, 1f, 0f, 0f, 0f },
        { 0.3125f, 0.625f, 1f, 0f, 0.25f, 0.5f },
        { 0.5f, 1f, 1f, 0f, 1f, 1f },
        { 0.75f, 1f, 1f, 0.5f, 1f, 1f },
        { 1f, 1f, 1f, 1f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void Steps_start_after_earlier_steps_with_their_partner_or_at_their_time_even_when_paused(
        float seconds, float a, float b, float c, float d, float e)
    {
        GameTime.Scale = 0f; // a paused game: the panel's sequence runs on real time
        var eBox = new FloatBox();
        // Only the sequence is put on real time. The ramps inside carry no such setting, so they
        // must take their clock from it.
        Build(eBox).InRealTime();
        Run(seconds);
        Assert.Equal([a, b, c, d, e], [_a.Value, _b.Value, _c.Value, _d.Value, eBox.Value]);
    }

    [Fact]
    public void Callbacks_fire_once_at_their_time_and_the_sequence_completes_after_its_last_step()
    {
        int done = 0;
        var seq = Build(new FloatBox()).WhenDone(() => done++);
        // The two appended ramps give 0.5 + 0.5 s; joined and inserted steps end by 0.5 s and
        // callbacks add no length.
        Assert.Equal(1f, seq.Duration);
        // Playing a second past the end would expose a callback or a completion that fired twice.
        Run(2f);
        Assert.Equal(["early@0.125", "end@1"], _calls);
        Assert.Equal(1, done);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_scaled_sequence_stands_still_at_time_scale_zero()
    {
        GameTime.Scale = 0f;
        Build(new FloatBox());
        Run(1f);
        Assert.Equal(0f, _a.Value);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Each_step_takes_its_start_value_when_the_sequence_reaches_it()
    {
        var t = Make().Transform;
        var steps = new List<string>();
        Tweens.Sequence()
            .Append(t.TweenPositionAxis(Axis.X, 1f, 0.5f).Ease(Easing.Linear).WhenDone(() => steps.Add("first")))
            .Append(t.TweenPositionAxis(Axis.X, 5f, 0.5f).Ease(Easing.Linear).WhenDone(() => steps.Add("second")));
        Run(0.75f);
        // The second step runs from 1, where the first left x, and is halfway to 5, which gives 3.
        // A start taken while building would be 0 and give 2.5.
        Assert.Equal(3f, t.Position.X, 4);

        Run(0.25f);
        Assert.Equal(["first", "second"], steps);
    }

    [Fact]
    public void One_long_frame_past_every_step_still_plays_them_in_order()
    {
        var t = Make().Transform;
        var steps = new List<string>();
        Tweens.Sequence()
            .Append(t.TweenPositionAxis(Axis.X, 1f, 0.1f).WhenDone(() => steps.Add($"first at x {t.Position.X}")))
            .Append(t.TweenPositionAxis(Axis.Y, 5f, 0.1f).WhenDone(() => steps.Add($"second at x {t.Position.X}")));
        // This single frame outlasts both 0.1 s steps. Each step must write its end value before
        // its callback runs, and the first must finish before the second, or the recorded x values
        // would differ.
        Step(0.3f);
        Assert.Equal(new Vector3(1f, 5f, 0f), t.Position);
        Assert.Equal(["first at x 1", "second at x 1"], steps);
    }

    /// <summary>
    /// A lap is 0.5 s. At 0.75 s both styles read 0.5, one going up again and one coming back; at
    /// 0.625 s yoyo is a quarter of the way back, at 0.75.
    /// </summary>
    [Theory]
    [InlineData(LoopStyle.Restart, 0.75f, 0.5f)]
    [InlineData(LoopStyle.Yoyo, 0.75f, 0.5f)]
    [InlineData(LoopStyle.Yoyo, 0.625f, 0.75f)]
    [InlineData(LoopStyle.Restart, 1f, 1f)]
    [InlineData(LoopStyle.Yoyo, 1f, 0f)]
    public void A_looping_sequence_rewinds_or_plays_back_its_steps(LoopStyle style, float seconds, float expectedA)
    {
        Tweens.Sequence().Append(Ramp(_a, 0.5f)).AppendCall(() => _calls.Add("lap")).Loop(2, style);
        Run(seconds);
        Assert.Equal(expectedA, _a.Value, 4);
        // Callbacks fire going forward only: once per restart, once for a yoyo.
        int laps = style == LoopStyle.Restart && seconds >= 1f ? 2 : 1;
        Assert.Equal(laps, _calls.Count);
    }

    [Fact]
    public void Nested_sequences_play_as_one_step()
    {
        var inner = Tweens.Sequence().Append(Ramp(_a, 0.25f)).Append(Ramp(_b, 0.25f));
        Tweens.Sequence().Append(inner).Append(Ramp(_c, 0.5f));
        // The inner sequence fills 0 to 0.5 s, so at 0.375 s b is halfway through its own 0.25 to
        // 0.5 s. After another 0.375 s c is halfway through 0.5 to 1 s.
        Run(0.375f);
        Assert.Equal([1f, 0.5f, 0f], [_a.Value, _b.Value, _c.Value]);
        Run(0.375f);
        Assert.Equal([1f, 1f, 0.5f], [_a.Value, _b.Value, _c.Value]);
    }

    [Fact]
    public void Steps_that_cannot_join_are_refused_with_a_warning()
    {
        var playing = Ramp(_a, 1f);
        // One frame makes this ramp a tween playing on its own, which is the reason it is refused
        // below.
        Step();
        var seq = Tweens.Sequence();
        var endless = Ramp(_b, 0.25f).Loop(-1);
        // A refused step still returns a handle to chain on, so the endless ramp is reached after
        // two refusals.
        seq.Append(playing).Append(seq).Append(endless);
        var member = Ramp(_c, 0.25f);
        Tweens.Sequence().Append(member);
        seq.Append(member);
        Ramp(_d, 0.5f).Append(Ramp(_d, 0.5f));
        // This frame starts the sequence, so the AppendCall after it comes too late and its
        // callback must never run.
        Step();
        seq.AppendCall(() => _calls.Add("late"));

        Assert.Equal(0.25f, seq.Duration); // only the endless step went in, playing once
        string[] expected =
        [
            "it is already playing on its own",
            "a sequence cannot contain itself",
            "loops without end",
            "it is already a step of a sequence",
            "is not a sequence",
            "already playing",
        ];
        var warnings = LogLines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Equal(expected.Length, warnings.Count);
        // Warnings are matched by position, so the calls above must stay in the same order as the
        // expected texts.
        for (int i = 0; i < expected.Length; i++) Assert.Contains(expected[i], warnings[i]);
        Run(1f);
        // The refused ramp was left alone and finished by itself.
        Assert.Equal(1f, _a.Value);
        Assert.Equal(1f, _b.Value);
        Assert.Empty(_calls);
    }
}
