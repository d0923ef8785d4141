/*
 * Turns linear progress into eased progress without keeping any state. Evaluate settles the ends
 * first, then picks one formula per curve. The power curves share In, Out and InOut, and the three
 * bounce curves are all built from OutBounce by mirroring or halving it.
 */
namespace Dorsk.Kits;

/// <summary>Evaluates an <see cref="Easing"/> curve. Back and elastic curves overshoot between the ends.</summary>
public static class EasingCurves
{
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// The in-out curve halves its output, so the larger factor restores the depth: both InBack and
    /// InOutBack dip to about -0.1.
    /// </summary>
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of the sine's argument; with t * 10, one swing takes 0.3 of the progress.
    /// </summary>
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    /// <summary>The eased value of <paramref name="t"/> in [0, 1]; 0 and below give exactly 0, 1 and above exactly 1 (NaN gives 0).</summary>
    public static float Evaluate(Easing easing, float t)
    {
        // Negated so that NaN, which fails every comparison, stops here too.
        if (!(t > 0f)) return 0f;
        // The exact ends depend on these two returns: InExpo, for one, would give 2^-10 at 0.
        if (t >= 1f) return 1f;
        // A value outside the enum falls through to linear.
        return easing switch
        {
            Easing.Linear => t,
            Easing.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Easing.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Easing.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Easing.InQuad => In(t, 2),
            Easing.OutQuad => Out(t, 2),
            Easing.InOutQuad => InOut(t, 2),
            Easing.InCubic => In(t, 3),
            Easing.OutCubic => Out(t, 3),
            Easing.InOutCubic => InOut(t, 3),
            Easing.InQuart => In(t, 4),
            Easing.OutQuart => Out(t, 4),
            Easing.InOutQuart => InOut(t, 4),
            Easing.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Easing.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Easing.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Easing.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Easing.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Easing.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
            Easing.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Easing.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
            Easing.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                : ((2f * t - 2f) * (2f * t - 2f) * ((BackOvershootInOut + 1f) * (2f * t - 2f) + BackOvershootInOut) + 2f) / 2f,
            Easing.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod),
            Easing.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Easing.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) / 2f + 1f,
            Easing.InBounce => 1f - OutBounce(1f - t),
            Easing.OutBounce => OutBounce(t),
            Easing.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Keeps the sign, which OutBack needs because it passes t - 1, below zero.
    /// </summary>
    static float Cube(float x) => x * x * x;

    static float In(float t, int power) => Pow(t, power);

    static float Out(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the halves meet at 0.5: for power 3, 4 * 0.125 = 0.5.
    /// </summary>
    static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(2f - 2f * t, power) / 2f;

    static float Pow(float x, int power)
    {
        float r = 1f;
        for (int i = 0; i < power; i++) r *= x;
        return r;
    }

    /// <summary>
    /// Four parabolas, each peaking at 1 where the next begins.
    /// </summary>
    static float OutBounce(float t)
    {
        // Equals d squared, so the first arc reaches 1 at t = 1 / d; change both together.
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d)
        {
            // Centres the arc on its low point, 0.75; its edges lie 0.5 / d away, adding 0.25 to
            // reach 1.
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
