namespace Dorsk.Engine;

/// <summary>
/// Levels of rendered sound: peaks, loudness as the ear judges it, limiting and mastering. Every clip the game
/// makes passes through here, so music, loops and effects sit at levels that suit each other.
/// </summary>
public static class Mastering
{
    /// <summary>Brings the buffer to an RMS of <paramref name="rms"/>, then <see cref="Limit"/>s it below <paramref name="ceiling"/>.</summary>
    public static void Master(Span<float> samples, float rms, float ceiling)
    {
        double energy = 0;
        foreach (var s in samples) energy += s * s;
        float current = (float)Math.Sqrt(energy / Math.Max(1, samples.Length));
        if (current < 1e-9f) return;
        Scale(samples, rms / current);
        Limit(samples, ceiling);
    }

    /// <summary>
    /// Rounds off the peaks above 70 % of <paramref name="ceiling"/> with a smooth knee, so no sample passes it.
    /// Sample by sample, so loops stay seamless.
    /// </summary>
    public static void Limit(Span<float> samples, float ceiling)
    {
        float knee = ceiling * 0.7f, room = ceiling - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = MathF.Abs(samples[i]);
            if (a > knee) samples[i] = MathF.CopySign(knee + room * MathF.Tanh((a - knee) / room), samples[i]);
        }
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Seconds over which <see cref="Loudness"/> averages: about how long the ear takes to judge a level.</summary>
    public const float LoudnessWindow = 0.4f;

    /// <summary>How loud the loudest moment is: the highest RMS over any <see cref="LoudnessWindow"/> (the whole buffer when shorter).</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        int window = Math.Min(Synth.ToIndex(LoudnessWindow), samples.Length);
        if (window == 0) return 0f;
        int hop = Math.Max(1, window / 4);
        double best = 0;
        for (int start = 0; start + window <= samples.Length; start += hop)
        {
            double energy = 0;
            foreach (var v in samples.Slice(start, window)) energy += v * v;
            best = Math.Max(best, energy);
        }
        return (float)Math.Sqrt(best / window);
    }

    /// <summary>Scales the buffer to <paramref name="peak"/>, then down again where its <see cref="Loudness"/> would pass <paramref name="loudest"/>.</summary>
    public static void Level(Span<float> samples, float peak, float loudest)
    {
        Normalize(samples, peak);
        float loud = Loudness(samples);
        if (loud <= loudest || loud < 1e-9f) return;
        Scale(samples, loudest / loud);
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        Scale(samples, peak / max);
    }

    /// <summary>Fades the first and last milliseconds so a one-shot neither starts nor ends with a click.</summary>
    public static void SoftenEdges(Span<float> samples, float seconds = 0.003f)
    {
        int n = Math.Min(Synth.ToIndex(seconds), samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
    }
}
