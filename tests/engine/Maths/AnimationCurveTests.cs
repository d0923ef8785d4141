/*
 * Curves are built from keys or presets and sampled with Evaluate, against values that can be
 * worked out by hand. The tests cover interpolation, editing of keys, rejected input, wrapping
 * outside the keys, and copying and JSON through a small holder class. Warnings are read back from
 * LogLines.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Maths;

public class AnimationCurveTests : EngineTest
{
    /// <summary>
    /// Each row is a preset name for Preset, a time and the expected value. The ease follows 1 -
    /// (3t² - 2t³): at t = 0.25 that is 1 - (0.1875 - 0.03125) = 0.84375. Times outside the keys
    /// give the nearest end value.
    /// </summary>
    public static TheoryData<string, float, float> PresetValues => new()
    {
        // The shake envelope: 1 at 0, 0 at 1, flat at both ends, half way at the middle.
        { "ease 1->0", 0f, 1f },
        { "ease 1->0", 0.25f, 0.84375f },
        { "ease 1->0", 0.5f, 0.5f },
        { "ease 1->0", 1f, 0f },
        { "ease 1->0", -3f, 1f },
        { "ease 1->0", 7f, 0f },
        { "linear 0->4 over 2", 0.5f, 1f },
        { "linear 0->4 over 2", 1.5f, 3f },
        { "linear 0->4 over 2", 9f, 4f },
        { "constant 3", 0.7f, 3f },
        { "constant 3", -1f, 3f },
    };

    static AnimationCurve Preset(string name) => name switch
    {
        "ease 1->0" => AnimationCurve.EaseInOut(0f, 1f, 1f, 0f),
        "linear 0->4 over 2" => AnimationCurve.Linear(0f, 0f, 2f, 4f),
        "constant 3" => AnimationCurve.Constant(0f, 1f, 3f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(PresetValues))]
    public void Presets_give_their_shape_and_clamp_outside_their_keys(string preset, float time, float expected)
    {
        Assert.Equal(expected, Preset(preset).Evaluate(time), 4);
    }

    [Fact]
    public void Tangents_set_the_slope_leaving_and_arriving_at_keys()
    {
        // The last two arguments of a key are its arriving and leaving slopes. Between these keys
        // only the 2 leaving the first and the -1 arriving at the second count. Each is measured
        // by a one-sided difference inside the segment, hence the loose tolerance of one decimal.
        var c = new AnimationCurve(new CurveKey(0f, 0f, 0f, 2f), new CurveKey(1f, 1f, -1f, 0f));
        const float h = 1e-3f;
        Assert.Equal(2f, (c.Evaluate(h) - c.Evaluate(0f)) / h, 1);
        Assert.Equal(-1f, (c.Evaluate(1f) - c.Evaluate(1f - h)) / h, 1);
        Assert.Equal(1f, c.Evaluate(1f), 5);
    }

    [Fact]
    public void An_infinite_leaving_tangent_holds_the_value_until_the_next_key()
    {
        // The value stays at 2 right up to the next key and jumps to 5 exactly at its time, with
        // no blending.
        var c = new AnimationCurve(new CurveKey(0f, 2f, 0f, float.PositiveInfinity), new CurveKey(1f, 5f));
        Assert.Equal(2f, c.Evaluate(0.99f));
        Assert.Equal(5f, c.Evaluate(1f));
    }

    [Fact]
    public void Keys_stay_in_time_order_and_a_key_at_an_existing_time_replaces_it()
    {
        var c = new AnimationCurve(new CurveKey(1f, 10f), new CurveKey(0f, 0f));
        Assert.Equal([0f, 1f], [c[0].Time, c[1].Time]);
        // AddKey answers the index where the key landed. The second call finds a key at 0.5 and
        // overwrites it, so the index is again 1 and the count stays 3.
        Assert.Equal(1, c.AddKey(0.5f, 7f));
        Assert.Equal(1, c.AddKey(0.5f, 8f));
        Assert.Equal(3, c.KeyCount);
        Assert.Equal(8f, c.Evaluate(0.5f));
        // Without the middle key, time 0.5 is half way between 0 and 10. Removing an index that
        // doesn't exist only logs.
        c.RemoveKey(1);
        Assert.Equal(5f, c.Evaluate(0.5f), 4);
        c.RemoveKey(9);
        Assert.Contains("Curve has no key 9 to remove", LogLines.Texts);
    }

    [Fact]
    public void Non_finite_keys_are_dropped_with_a_warning_and_an_empty_curve_answers_zero()
    {
        // The first key has a bad time and the last a bad value, so only (0, 2) survives. A single
        // key answers its value at every time asked here, even NaN.
        var c = new AnimationCurve(new CurveKey(float.NaN, 1f), new CurveKey(0f, 2f), new CurveKey(1f, float.PositiveInfinity));
        Assert.Equal(1, c.KeyCount);
        Assert.Equal(2f, c.Evaluate(0.5f));
        Assert.Contains("Curve dropped 2 key(s) with a non-finite time, value or tangent", LogLines.Texts);
        Assert.Equal(-1, c.AddKey(float.NaN, 0f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(2f, c.Evaluate(float.NaN));
    }

    /// <summary>
    /// The curve is the line y = x on 0 to 1, so the result shows the wrapped time itself. Loop
    /// takes -0.25 to 0.75; PingPong runs the second pass backwards, so 1.25 becomes 2 - 1.25 =
    /// 0.75, and the third forwards again.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Loop, 2.25f, 0.25f)]
    [InlineData(CurveWrap.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 0.25f)]
    [InlineData(CurveWrap.Clamp, 1.25f, 1f)]
    public void Wrap_modes_repeat_the_curve_outside_its_keys(CurveWrap wrap, float time, float expected)
    {
        var c = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        c.Before = wrap;
        c.After = wrap;
        Assert.Equal(expected, c.Evaluate(time), 4);
    }

    [Fact]
    public void A_smooth_curve_passes_through_its_points_with_the_neighbours_slope()
    {
        var c = AnimationCurve.Smooth(new Vector2(0f, 0f), new Vector2(0.6f, 0.6f), new Vector2(1f, 0f));
        Assert.Equal(0f, c.Evaluate(0f));
        Assert.Equal(0.6f, c.Evaluate(0.6f), 5);
        Assert.Equal(0f, c.Evaluate(1f), 5);
        // The middle slope comes from its two neighbours: (0 - 0) / (1 - 0) = 0. The end keys take
        // the slope of their only segment: 0.6 / 0.6 = 1 and -0.6 / 0.4 = -1.5.
        Assert.Equal(0f, c[1].OutTangent);
        Assert.Equal(1f, c[0].OutTangent);
        Assert.Equal(-1.5f, c[2].InTangent, 5);
    }

    public sealed class Holder
    {
        public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
    }

    [Fact]
    public void Copies_and_json_keep_the_keys_and_do_not_share_them()
    {
        var original = new Holder();
        var copy = FieldCopier.DeepCopy(original);
        // The key goes into the copy alone. If the two shared their keys, the original would then
        // count 3 and give 9 at 0.5.
        copy.curve.AddKey(0.5f, 9f);
        Assert.Equal(2, original.curve.KeyCount);
        Assert.Equal(0.5f, original.curve.Evaluate(0.5f), 4);

        var read = Json.Deserialize<Holder>(Json.Serialize(copy));
        Assert.Equal(3, read.curve.KeyCount);
        Assert.Equal(9f, read.curve.Evaluate(0.5f));
    }

    [Fact]
    public void Keys_written_out_of_order_by_json_are_put_in_order_before_use()
    {
        var h = new Holder();
        // The keys arrive with time 1 before time 0. Once sorted, the curve rises from 0 to 4 and
        // gives 2 half way.
        Json.Populate("{\"curve\":{\"keys\":[{\"Time\":1,\"Value\":4},{\"Time\":0,\"Value\":0}]}}", h);
        Assert.Equal(0f, h.curve[0].Time);
        Assert.Equal(2f, h.curve.Evaluate(0.5f), 4);
    }
}
