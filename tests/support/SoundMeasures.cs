using Dorsk.Engine;

namespace Dorsk.TestSupport;

/// <summary>Numbers that tell how rendered sound will be heard, for tests that cannot listen.</summary>
public static class SoundMeasures
{
    /// <summary>
    /// The step from the last sample to the first against the largest step within 10 ms either side of the loop
    /// point: a cut shows as a jump far beyond the local ones (above 1); a seamless loop stays at or below 1.
    /// </summary>
    public static float SeamRatio(ReadOnlySpan<float> s)
    {
        int n = Math.Min(Synth.Rate / 100, s.Length / 2);
        float local = 1e-6f;
        for (int i = 1; i < n; i++) local = MathF.Max(local, MathF.Max(MathF.Abs(s[i] - s[i - 1]), MathF.Abs(s[^i] - s[^(i + 1)])));
        return MathF.Abs(s[0] - s[^1]) / local;
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (var v in s) peak = MathF.Max(peak, MathF.Abs(v));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        double energy = 0;
        foreach (var v in s) energy += v * v;
        return s.Length == 0 ? 0f : (float)Math.Sqrt(energy / s.Length);
    }

    public static bool AllFinite(ReadOnlySpan<float> s)
    {
        foreach (var v in s)
        {
            if (!float.IsFinite(v)) return false;
        }
        return true;
    }
}
