/*
 * Throws ropes in a headless host and checks the points their LineRenderer holds, as well as the
 * spring behind the wave. The spring ropes come from Line<T>, get a Throw or a Release, and are
 * read after the host has stepped, because their points change with the frames. The unrolling rope
 * is built by hand in its own test, since it is no SpringRopeLine. The tests share only the hand's
 * transform, which xUnit makes anew for each case.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class RopeLineTests : HeadlessTest
{
    /// <summary>
    /// Nothing moves it, so it stays at the origin; the unrolling rope's check against target ×
    /// 31/32 holds only from there.
    /// </summary>
    readonly Transform _hand;

    public RopeLineTests() => _hand = new SceneObject("Hand").Transform;

    /// <summary>
    /// The LineRenderer goes on before the rope, so it is there whenever the rope looks for it, and
    /// the hand is set before a test can throw, because a throw without one is refused.
    /// </summary>
    T Line<T>() where T : SpringRopeLine, new()
    {
        var o = new SceneObject("Line");
        o.Add<LineRenderer>();
        var rope = o.Add<T>();
        rope.SetThrowTransform(_hand);
        return rope;
    }

    [Fact]
    public void A_thrown_rope_draws_quality_plus_one_points_from_the_hand_that_reach_the_target_as_the_wave_settles()
    {
        var rope = Line<rxSpringRope>();
        // A quality of 40 cuts the line into 40 segments and so 41 points: index 0 is the hand and
        // index 40 the far end.
        rope.quality = 40;
        var target = new Vector3(0f, 4f, 10f);
        rope.Throw(target);
        Host.Step();
        var line = rope.lineRenderer!;
        Assert.Equal(41, line.PositionCount);
        Assert.Equal(_hand.Position, line.GetPosition(0));
        // Measured after a single frame, while the wave still stands. Without the early > 0.05
        // check below, a line that was straight from the start would pass as settled.
        float early = Bulge(line);
        Host.RunFor(4f);
        Assert.True(Vector3.Distance(line.GetPosition(40), target) < 0.01f, $"the end is at {line.GetPosition(40)}");
        Assert.True(MathF.Abs(rope.spring.value) < 0.01f, $"the spring still swings by {rope.spring.value}");
        Assert.True(Bulge(line) < 0.02f && early > 0.05f, $"the wave went from {early} to {Bulge(line)}");
    }

    /// <summary>How far the line's points stray from the straight line from its first to its last point.</summary>
    static float Bulge(LineRenderer line)
    {
        // Takes from each point's offset its share along the line and keeps the longest remainder.
        // With ends (0, 0, 0) and (0, 0, 10), the point (0.3, 0, 4) has 4 along the line and
        // strays by 0.3. The two ends must differ: a zero direction normalizes to NaN, which fails
        // the comparisons made with the result.
        var a = line.GetPosition(0);
        var b = line.GetPosition(line.PositionCount - 1);
        var d = Vector3.Normalize(b - a);
        float most = 0f;
        for (int i = 0; i < line.PositionCount; i++)
        {
            var p = line.GetPosition(i) - a;
            most = MathF.Max(most, (p - d * Vector3.Dot(p, d)).Length());
        }
        return most;
    }

    [Fact]
    public void An_immediate_release_clears_the_line_on_the_next_frame_and_a_pulled_back_one_waves_home_first()
    {
        var rope = Line<rxSpringRope>();
        rope.Throw(new Vector3(0f, 0f, 12f));
        Host.RunFor(1f);
        rope.Release(true);
        Host.Step();
        Assert.Equal(0, rope.PointCount);

        rope.Throw(new Vector3(0f, 0f, 12f));
        Host.RunFor(1f);
        rope.Release(false);
        int frames = 0;
        // The cap ends the loop if the rope never comes home; frames is then 300 and falls outside
        // the range below. The lower bound of 5 tells the wave home from an immediate release,
        // which needs one frame.
        while (rope.PointCount > 0 && frames < 300)
        {
            Host.Step();
            frames++;
        }
        Assert.InRange(frames, 5, 299);
        Assert.True(Vector3.DistanceSquared(rope.currentGrapplePosition, _hand.Position) <= SpringRopeLine.PulledBackSqrDistance);
    }

    [Fact]
    public void A_throw_to_the_zero_vector_stays_on_action_and_keeps_the_release_mode()
    {
        var rope = Line<rxSpringRope>();
        // Sets the mode to false first, the opposite of what an ordinary throw leaves behind, so
        // the test can tell a throw that keeps it from one that sets it to true.
        rope.Release(false);
        rope.Throw(Vector3.Zero);
        Assert.True(rope.isOnAction);
        Assert.False(rope.releaseImmediately);
        rope.Throw(Vector3.UnitZ);
        Assert.True(rope.releaseImmediately);
    }

    [Fact]
    public void The_hook_line_follows_its_transform_and_without_one_draws_nothing()
    {
        var rope = Line<rxHookSpringRope>();
        rope.quality = 20;
        rope.Throw(null);
        Host.Run(3);
        // A null target still counts as a throw: the rope is on action, yet has no points to draw
        // until a transform is given.
        Assert.True(rope.isOnAction);
        Assert.Equal(0, rope.PointCount);
        var anchor = new SceneObject("Anchor").Transform;
        anchor.Position = new Vector3(3f, 5f, 8f);
        rope.Throw(anchor);
        Host.RunFor(3f);
        Assert.Equal(21, rope.PointCount);
        // Moves the anchor without a new throw, so the end can only arrive there if the rope reads
        // the transform again as it runs.
        anchor.Position = new Vector3(-3f, 5f, 8f);
        Host.RunFor(3f);
        Assert.True(Vector3.Distance(rope.lineRenderer!.GetPosition(20), anchor.Position) < 0.01f);
    }

    [Theory]
    [InlineData(typeof(rxSpringRope), "[Dorsk-GrapplingRope]throwTransform must be set")]
    [InlineData(typeof(rxHookSpringRope), "[Dorsk-GrapplingHook]throwTransform must be set")]
    public void A_throw_without_a_hand_is_refused_with_its_error(Type kind, string error)
    {
        // Built without Line<T>, which would set the hand. The hook is thrown at its own object's
        // transform, so its target is not null and only the hand is missing.
        var o = new SceneObject("Line");
        o.Add<LineRenderer>();
        if (kind == typeof(rxSpringRope)) o.Add<rxSpringRope>().Throw(Vector3.UnitZ);
        else o.Add<rxHookSpringRope>().Throw(o.Transform);
        Assert.Equal(1, Host.Capture.Texts.Count(t => t.Contains(error, StringComparison.Ordinal)));
        Assert.False(o.Get<SpringRopeLine>()!.isOnAction);
    }

    [Fact]
    public void The_spring_steps_velocity_first_and_resets_to_rest()
    {
        var spring = new rxSpring();
        spring.SetStrength(100f);
        spring.SetDamper(3f);
        spring.SetVelocity(60f);
        // Velocity goes first: moving the value by the old velocity would give 60 × 0.1 = 6
        // instead of 4.2.
        spring.Update(0.1f);
        // velocity 60 + (100 × (0 − 0) − 3 × 60) × 0.1 = 42; value 0 + 42 × 0.1.
        Assert.Equal(42f, spring.velocity, 4);
        Assert.Equal(4.2f, spring.value, 4);
        spring.Reset();
        Assert.Equal((0f, 0f), (spring.velocity, spring.value));
    }

    /// <summary>
    /// The count is length × 8 × a factor of 0.5, 1, 1.5 or 2 from Low to Ultra, cut down to a
    /// whole number: 2.6 × 8 = 20.8 gives 20, and 0.1 × 4 = 0.4 gives no points.
    /// </summary>
    public static TheoryData<rxRope.RESOLUTION, float, int> Resolutions => new()
    {
        { rxRope.RESOLUTION.Low, 1f, 4 },
        { rxRope.RESOLUTION.Normal, 1f, 8 },
        { rxRope.RESOLUTION.High, 1f, 12 },
        { rxRope.RESOLUTION.Ultra, 1f, 16 },
        { rxRope.RESOLUTION.Normal, 2.6f, 20 },
        { rxRope.RESOLUTION.Low, 0.1f, 0 },
    };

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void The_unrolling_rope_draws_eight_points_a_metre_scaled_by_its_resolution(rxRope.RESOLUTION resolution, float length, int points) =>
        Assert.Equal(points, rxRope.ResolutionFor(length, resolution));

    [Fact]
    public void The_unrolling_rope_wobbles_out_to_its_target_and_calls_back_once_it_is_out()
    {
        var o = new SceneObject("Rope");
        o.Add<LineRenderer>();
        var rope = o.Add<rxRope>();
        rope.SetThrowTransform(_hand);
        int called = 0;
        var target = new Vector3(0f, 0f, 4f);
        rope.ThrowRope(target, () => called++);
        // Read before any frame has run: the throw itself sets the count, 4 metres × 8 points.
        Assert.Equal(32, rope.lineRenderer!.PositionCount);
        Host.Run(10);
        Assert.Equal(0, called);
        Host.RunFor(1f);
        Assert.Equal(1, called);
        Assert.Equal(4f * rope.waveCountPerUnit, rope.waveCount, 4);
        // The wobble is spent at the end: the points lie on the line, the last one a segment short of the target.
        Assert.True(Vector3.Distance(rope.lineRenderer.GetPosition(31), target * 31f / 32f) < 0.01f);
        rope.RemoveRope();
        Assert.Equal(0, rope.lineRenderer.PositionCount);
        // True draws a plain line of two points; false empties it and also sets the target back to
        // zero.
        rope.UpdateRope(true);
        Assert.Equal(2, rope.lineRenderer.PositionCount);
        rope.UpdateRope(false);
        Assert.Equal((0, Vector3.Zero), (rope.lineRenderer.PositionCount, rope.targetPosition));
    }
}
