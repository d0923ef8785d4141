/*
 * Checks EasingCurves.Evaluate from three sides: rules that hold for the whole Easing enum, known
 * values at chosen points, and the overshoot of some curves. The first two theories take their
 * cases from AllCurves, so a curve added to the enum is tested without a change here.
 */
namespace Dorsk.Kits.Tests;

public class EasingCurvesTests
{
    public static TheoryData<Easing> AllCurves()
    {
        var data = new TheoryData<Easing>();
        foreach (var e in Enum.GetValues<Easing>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_exactly_zero_and_ends_at_exactly_one(Easing easing)
    {
        Assert.Equal(0f, EasingCurves.Evaluate(easing, 0f));
        Assert.Equal(1f, EasingCurves.Evaluate(easing, 1f));
        // Input outside 0 to 1 is held at the nearer end, overshooting curves included, and NaN
        // counts as the start.
        Assert.Equal(0f, EasingCurves.Evaluate(easing, -0.5f));
        Assert.Equal(1f, EasingCurves.Evaluate(easing, 2f));
        Assert.Equal(0f, EasingCurves.Evaluate(easing, float.NaN));
    }

    /// <summary>
    /// The exact ends could be right while the formula beside them is not, so this looks 0.00001
    /// inside each end.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_is_continuous_near_its_ends(Easing easing)
    {
        // A formula with a wrong constant ends off its target and jumps on the last frame.
        Assert.InRange(EasingCurves.Evaluate(easing, 1e-5f), -0.01f, 0.01f);
        Assert.InRange(EasingCurves.Evaluate(easing, 1f - 1e-5f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The values follow from the usual formulas: InOutQuad at 0.25 is 2 x 0.25² = 0.125, InExpo at
    /// 0.5 is 2 to the power -5 = 0.03125, and OutExpo is 1 less that. The InOut curves are
    /// symmetric, so they pass 0.5 halfway.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.5f, 0.5f)]
    [InlineData(Easing.InQuad, 0.5f, 0.25f)]
    [InlineData(Easing.OutQuad, 0.5f, 0.75f)]
    [InlineData(Easing.InCubic, 0.5f, 0.125f)]
    [InlineData(Easing.OutCubic, 0.5f, 0.875f)]
    [InlineData(Easing.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Easing.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Easing.InExpo, 0.5f, 0.03125f)]
    [InlineData(Easing.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Easing.InOutSine, 0.5f, 0.5f)]
    [InlineData(Easing.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Easing.InOutBack, 0.5f, 0.5f)]
    [InlineData(Easing.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Easing.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Easing.OutBounce, 0.5f, 0.765625f)]
    public void Curves_pass_through_their_known_points(Easing easing, float t, float expected) =>
        Assert.Equal(expected, EasingCurves.Evaluate(easing, t), 4);

    [Theory]
    [InlineData(Easing.InBack, true)]
    [InlineData(Easing.OutBack, false)]
    [InlineData(Easing.OutElastic, false)]
    public void Back_and_elastic_curves_overshoot_their_range(Easing easing, bool belowZero)
    {
        // Starts at the far end of the range, a value that cannot pass the check below, so only a
        // sample can.
        float extreme = belowZero ? 1f : 0f;
        for (float t = 0.01f; t < 1f; t += 0.01f)
        {
            float v = EasingCurves.Evaluate(easing, t);
            extreme = belowZero ? MathF.Min(extreme, v) : MathF.Max(extreme, v);
        }
        if (belowZero) Assert.True(extreme < 0f, $"{easing} never dips below 0");
        else Assert.True(extreme > 1f, $"{easing} never passes 1");
    }
}
