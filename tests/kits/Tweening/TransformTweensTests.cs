/*
 * Exercises the tweens that move, scale, turn, punch and shake a transform, by playing them for a
 * set time and comparing the pose with the expected one. Children of a turned and scaled parent
 * tell world space from local space, and several tweens on one transform show whether they combine
 * or overwrite each other. Additive effects such as punches and shakes must also hand back the
 * displacement they added. The last test covers targets that are null or destroyed.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

public class TransformTweensTests : KitTest
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Judges two rotations by the angle between them instead of by their components, and prints
    /// Euler angles on failure because those are easier to read.
    /// </summary>
    static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathX.Angle(expected, actual) < 0.05f, $"expected {MathX.ToEuler(expected)}, got {MathX.ToEuler(actual)}");

    /// <summary>A child of a moved, turned and scaled parent, so world and local values differ.</summary>
    Transform Child()
    {
        var parent = Make("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = MathX.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        return child;
    }

    public static TheoryData<string> Moves => new() { "world", "local", "world z", "local x", "scale", "scale x" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moves_and_scales_land_in_their_own_space(string kind)
    {
        var t = Child();
        // Both starts are read before the tween runs, since the single-axis cases expect the other
        // two components to stay exactly where they were.
        var startWorld = t.Position;
        var startLocal = t.LocalPosition;
        switch (kind)
        {
            case "world": t.TweenPosition(new Vector3(4f, 5f, 6f), 0.5f); break;
            case "local": t.TweenLocalPosition(new Vector3(4f, 5f, 6f), 0.5f); break;
            case "world z": t.TweenPositionAxis(Axis.Z, -50f, 0.5f); break;
            case "local x": t.TweenLocalPositionAxis(Axis.X, 958f, 0.5f); break;
            case "scale": t.TweenScale(1.1f, 0.5f); break;
            case "scale x": t.TweenScaleAxis(Axis.X, 0.35f, 0.5f); break;
        }
        // The time played equals the duration, so what is checked is the landing value, whatever
        // the default easing does on the way.
        Run(0.5f);
        switch (kind)
        {
            case "world": Near(new Vector3(4f, 5f, 6f), t.Position); break;
            case "local": Near(new Vector3(4f, 5f, 6f), t.LocalPosition); break;
            // Under the parent's quarter turn a move along world Z is a change of the child's
            // local X, so a tween that mixed up the two spaces would shift the wrong component.
            case "world z": Near(startWorld with { Z = -50f }, t.Position); break;
            case "local x": Near(startLocal with { X = 958f }, t.LocalPosition); break;
            case "scale": Near(new Vector3(1.1f), t.LocalScale); break;
            case "scale x": Near(new Vector3(0.35f, 1f, 1f), t.LocalScale); break;
        }
    }

    [Fact]
    public void Tweens_of_two_axes_at_once_both_arrive()
    {
        var t = Make().Transform;
        t.TweenPositionAxis(Axis.Z, 10f, 1f);
        t.TweenPositionAxis(Axis.X, -0.5f, 1f);
        Run(0.5f);
        // Each tween may write only its own axis. If one wrote the whole position from its own
        // start, it would pull the other axis back, which shows here halfway as well as at the
        // end.
        Assert.True(t.Position.X < 0f && t.Position.Z > 0f);
        Run(0.5f);
        Near(new Vector3(-0.5f, 0f, 10f), t.Position);
    }

    /// <summary>
    /// For "world" and "local" the angles are the final rotation; for "by" they are a turn added to
    /// the starting one.
    /// </summary>
    public static TheoryData<string, Vector3> Turns => new()
    {
        { "world", new Vector3(0f, 70f, 0f) },
        { "local", new Vector3(0f, 70f, 0f) },
        { "local", new Vector3(17f, 0f, 13f) },
        { "by", new Vector3(30f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Rotations_land_on_their_target(string kind, Vector3 euler)
    {
        var t = Child();
        // A start other than identity matters for "by": from identity, a relative turn and an
        // absolute one would end in the same place.
        t.LocalRotation = MathX.Euler(0f, 10f, 0f);
        var start = t.LocalRotation;
        switch (kind)
        {
            case "world": t.TweenRotation(euler, 0.3f); break;
            case "local": t.TweenLocalRotation(euler, 0.3f); break;
            case "by": t.TweenRotateBy(euler, 0.3f); break;
        }
        // Time moves in frames of 1/64 s, so 0.3 s falls between two frames; 20 frames, 0.3125 s,
        // is the first point past the end.
        Run(0.3125f);
        switch (kind)
        {
            case "world": Near(MathX.Euler(euler), t.Rotation); break;
            case "local": Near(MathX.Euler(euler), t.LocalRotation); break;
            // With the turn on the right of the product it happens about the child's own, already
            // turned axes. The reverse order would give another pose, as the start is a yaw and
            // the turn a pitch.
            case "by": Near(start * MathX.Euler(euler), t.LocalRotation); break;
        }
    }

    [Fact]
    public void A_rotation_by_a_full_turn_turns_all_the_way_round()
    {
        var t = Make().Transform;
        t.TweenRotateBy(new Vector3(0f, 360f, 0f), 1f).Ease(Easing.Linear);
        Run(0.5f);
        // After 360 degrees the rotation equals the start, so blending straight from start to end
        // would never move. The half turn at half time proves that the angle itself is being
        // played.
        Near(MathX.Euler(0f, 180f, 0f), t.LocalRotation);
        Run(0.5f);
        Near(Quaternion.Identity, t.LocalRotation);
    }

    [Fact]
    public void Blended_rotations_add_up_while_a_plain_one_would_overwrite()
    {
        var t = Make().Transform;
        t.TweenBlendRotateBy(new Vector3(0f, 90f, 0f), 0.5f).Ease(Easing.Linear);
        t.TweenBlendRotateBy(new Vector3(0f, 90f, 0f), 1f).Ease(Easing.Linear);
        Run(0.5f);
        // The first turn is complete at 90 degrees and the second is half done at 45, which
        // together make 135. Had either overwritten the other, only 90 or 45 would be seen.
        Near(MathX.Euler(0f, 135f, 0f), t.LocalRotation);
        Run(0.5f);
        Near(MathX.Euler(0f, 180f, 0f), t.LocalRotation);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_punch_swings_along_its_vector_and_ends_where_it_began(float elasticity)
    {
        var t = Make().Transform;
        var start = new Vector3(1f, 2f, 3f);
        t.Position = start;
        var punch = new Vector3(0f, 0.5f, 0f);
        t.TweenPunchPosition(punch, 0.5f, 10, elasticity);
        float highest = 0f, lowest = 0f;
        // The punch lasts 32 frames of 1/64 s. These 31 sample the swing, and the Step after the
        // loop is the one that must restore the start exactly.
        for (int i = 0; i < 31; i++)
        {
            Step();
            var offset = t.Position - start;
            Assert.Equal(0f, offset.X, 5);
            Assert.Equal(0f, offset.Z, 5);
            highest = MathF.Max(highest, offset.Y);
            lowest = MathF.Min(lowest, offset.Y);
        }
        Step();
        Assert.Equal(start, t.Position);
        Assert.InRange(highest, 0.3f, 0.5f);
        // Elasticity scales the swing to the far side: at 0.5 the lowest offset may reach -0.25,
        // and at 0 it may not go below the start, apart from rounding.
        Assert.InRange(lowest, -0.5f * elasticity - 1e-4f, 0f);
        // The swing back must really happen, so a bound on its depth alone is not enough: at
        // elasticity 1 it has to pass -0.1.
        if (elasticity > 0f) Assert.True(lowest < -0.1f * elasticity);
    }

    [Theory]
    [InlineData(1f, 0.8f, false)]
    [InlineData(3f, 0.3f, false)]
    [InlineData(1f, 2f, true)]
    public void A_shake_stays_within_its_strength_and_leaves_nothing_displaced(float duration, float strength, bool snapping)
    {
        var t = Make().Transform;
        var start = new Vector3(5f, 1f, -2f);
        t.Position = start;
        t.TweenShakePosition(duration, strength, 10, 90f, snapping, fadeOut: true);
        float early = 0f, late = 0f;
        int frames = (int)(duration / Frame);
        for (int i = 0; i < frames - 1; i++)
        {
            Step();
            var offset = t.Position - start;
            // Strength limits each axis separately, so the length of the whole offset may be
            // larger than strength.
            Assert.True(MathF.Abs(offset.X) <= strength + 1e-4f && MathF.Abs(offset.Y) <= strength + 1e-4f && MathF.Abs(offset.Z) <= strength + 1e-4f);
            // Fading is judged by the largest offset in the first and last quarters. For 1 s that
            // is 64 frames, so i below 16 against i above 48.
            if (i < frames / 4) early = MathF.Max(early, offset.Length());
            if (i > frames * 3 / 4) late = MathF.Max(late, offset.Length());
        }
        // The loop stopped one frame short of the end; two more frames go past it, even if the
        // frame count was rounded down.
        Run(2f * Frame);
        Assert.Equal(start, t.Position);
        Assert.True(early > 0f, "it never moved");
        Assert.True(late < early, "it did not fade out");
    }

    [Fact]
    public void Snapped_shake_points_are_whole_units()
    {
        var t = Make().Transform;
        // The object stands at the origin, so its position below is the shake's offset itself.
        t.TweenShakePosition(1f, 3f, 4, 90f, snapping: true, fadeOut: false);
        // At each point of the tremble (a quarter second apart) the offset is whole.
        for (int point = 1; point < 4; point++)
        {
            Run(0.25f);
            var p = t.Position;
            Assert.Equal(MathF.Round(p.X), p.X, 4);
            Assert.Equal(MathF.Round(p.Y), p.Y, 4);
            Assert.Equal(MathF.Round(p.Z), p.Z, 4);
        }
    }

    [Fact]
    public void A_shake_rides_on_a_move_running_at_the_same_time()
    {
        var t = Make().Transform;
        // The shake ends at 0.5 s while the move goes on to 1 s. Landing on the target requires
        // the shake to add its offset to the moving position and take back only that, not to
        // restore the position it started from.
        t.TweenPosition(new Vector3(0f, 0f, 10f), 1f);
        t.TweenShakePosition(0.5f, 0.4f);
        Run(0.25f);
        Assert.True(t.Position.Z > 0f);
        Run(0.75f);
        Near(new Vector3(0f, 0f, 10f), t.Position);
    }

    [Fact]
    public void A_missing_transform_is_logged_and_gives_a_handle_that_does_nothing()
    {
        Transform? missing = null;
        // The call on null has to get as far as logging its message, and the handle it returns
        // must accept further settings without effect.
        var t = missing!.TweenScale(2f, 1f).Ease(Easing.OutBack).Loop(3);
        var gone = Make("Gone").Transform;
        // The reference stays non-null after Destroy, so this is a separate case from the null
        // one, and the message can still name the object.
        EngineObject.Destroy(gone.Object);
        var t2 = gone.TweenPunchPosition(Vector3.One, 1f);
        Run(1f);
        Assert.False(t.IsActive);
        Assert.False(t2.IsActive);
        Assert.Contains("Tween not started: its target is missing", LogLines.Texts);
        Assert.Contains("Tween not started: its target 'Gone' was destroyed", LogLines.Texts);
    }
}
