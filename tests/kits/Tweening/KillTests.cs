/*
 * Checks what ends a tween early: a kill by object or by component, a kill with completion, and
 * the destruction of its target. The tests share a pattern: start tweens, run part of the way,
 * kill or destroy, then run past the end of all of them, so that a survivor reaches its end value
 * and a stopped one shows where it froze. Steps inside a sequence follow rules of their own, since
 * the sequence goes on without a dead step and a step cannot be killed by its handle.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

public class KillTests : KitTest
{
    sealed class Fader : Behaviour
    {
        public float alpha = 1f;
    }

    /// <summary>
    /// Object A has two tweens, one on its transform and one on its Fader, so killing by object
    /// counts 2 and killing through the transform counts 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Killing_by_object_takes_its_components_tweens_killing_by_component_only_that_ones(bool byObject, int expectedKilled)
    {
        var a = Make("A");
        var fader = a.Add<Fader>();
        var b = Make("B");
        var move = a.Transform.TweenPosition(Vector3.One, 1f);
        var fade = Tweens.Float(fader, () => fader.alpha, v => fader.alpha = v, 0f, 1f);
        var other = b.Transform.TweenPosition(Vector3.One, 1f);
        Run(0.5f);

        int killed = byObject ? Tweens.KillTweensOf(a) : a.Transform.KillTweens();
        Run(1f);

        Assert.Equal(expectedKilled, killed);
        Assert.False(move.IsActive);
        // Strictly between the ends: the kill left the object where it was, neither finished nor
        // put back.
        Assert.True(a.Transform.Position.X is > 0f and < 1f);
        // A fade that survives reaches 0 at one second, so alpha above 0 means it was killed.
        Assert.Equal(byObject, fader.alpha > 0f);
        Assert.Equal(Vector3.One, b.Transform.Position);
        Assert.False(Tweens.IsTweening(a));
        Assert.False(fade.IsActive && byObject);
        Assert.False(other.IsActive);
    }

    [Fact]
    public void Killing_with_completion_jumps_to_the_end_and_reports_it()
    {
        var t = Make().Transform;
        var done = new List<string>();
        t.TweenScale(2f, 1f).WhenDone(() => done.Add("scale"));
        t.TweenLocalRotation(new Vector3(0f, 90f, 0f), 1f).WhenDone(() => done.Add("turn"));
        Step();
        Assert.Equal(2, t.KillTweens(complete: true));
        Assert.Equal(new Vector3(2f), t.LocalScale);
        // The callbacks run in the order in which the tweens were made.
        Assert.Equal(["scale", "turn"], done);
        Assert.False(Tweens.IsTweening(t));
    }

    [Fact]
    public void Steps_of_a_killed_target_fall_silent_while_their_sequence_plays_on()
    {
        var a = Make("A").Transform;
        var b = Make("B").Transform;
        int done = 0;
        Tweens.Sequence()
            .Append(a.TweenPositionAxis(Axis.X, 4f, 0.5f))
            .Join(b.TweenPositionAxis(Axis.X, 4f, 0.5f))
            .WhenDone(() => done++);
        Run(0.25f);
        Assert.True(Tweens.IsTweening(a));
        float frozen = a.Position.X;

        // The count is the one step on A; the sequence and the step on B are not touched.
        Assert.Equal(1, a.KillTweens());
        Run(0.5f);

        Assert.Equal(frozen, a.Position.X);
        Assert.Equal(4f, b.Position.X);
        // The sequence still reports its end, once, though one of its steps was killed.
        Assert.Equal(1, done);
        Assert.False(Tweens.IsTweening(a));
    }

    [Fact]
    public void A_tween_of_a_destroyed_target_stops_silently()
    {
        var a = Make("A");
        var fader = a.Add<Fader>();
        var b = Make("B").Transform;
        int done = 0;
        var move = a.Transform.TweenPosition(Vector3.One, 1f).WhenDone(() => done++);
        var fade = Tweens.Float(fader, () => fader.alpha, v => fader.alpha = v, 0f, 1f).WhenDone(() => done++);
        var shake = a.Transform.TweenShakePosition(1f).WhenDone(() => done++);
        var seq = Tweens.Sequence()
            .Append(a.Transform.TweenScale(3f, 0.5f).WhenDone(() => done++))
            .Join(b.TweenScale(3f, 0.5f))
            .WhenDone(() => done += 100);
        Run(0.25f);

        EngineObject.Destroy(a);
        Run(1f);

        Assert.False(move.IsActive || fade.IsActive || shake.IsActive || seq.IsActive);
        Assert.Equal(100, done);
        Assert.Equal(new Vector3(3f), b.LocalScale);
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void A_destroyed_component_target_stops_its_tween_and_spares_the_objects_others()
    {
        var a = Make("A");
        var fader = a.Add<Fader>();
        var fade = Tweens.Float(fader, () => fader.alpha, v => fader.alpha = v, 0f, 1f);
        var move = a.Transform.TweenPosition(Vector3.One, 1f);
        Run(0.25f);
        float frozen = fader.alpha;

        EngineObject.Destroy(fader);
        Run(1f);

        Assert.False(fade.IsActive);
        // The destroyed component can still be read through its C# reference, which shows that the
        // tween wrote nothing more to it.
        Assert.Equal(frozen, fader.alpha);
        Assert.Equal(Vector3.One, a.Transform.Position);
        Assert.False(move.IsActive);
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Killing_a_step_directly_is_refused_since_its_sequence_owns_it()
    {
        var t = Make().Transform;
        var step = t.TweenPositionAxis(Axis.X, 2f, 0.5f);
        Tweens.Sequence().Append(step);
        // Append has handed the step to the sequence, so this call only logs a line and the move
        // still reaches 2.
        step.Kill();
        Run(0.5f);
        Assert.Equal(2f, t.Position.X);
        Assert.Contains(LogLines.Texts, l => l.Contains("kill the sequence instead"));
    }
}
