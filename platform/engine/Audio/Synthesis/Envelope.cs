namespace Dorsk.Engine;

/// <summary>
/// Loudness of a note over time: a linear rise over <see cref="Attack"/>, an exponential fall to
/// <see cref="Sustain"/> over <see cref="Decay"/>, held while the note is held, then an exponential fade over
/// <see cref="Release"/>. Times in seconds, levels from 0 to 1.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // e^-5: what is left of a fall at its nominal end; the tail past it is cut to zero.
    const float Steepness = 5f;

    /// <summary>A plucked or struck note: instant rise, fall to silence.</summary>
    public static Envelope Pluck => new(0.004f, 0.3f, 0f, 0.05f);

    /// <summary>A soft sustained note for chords.</summary>
    public static Envelope Pad => new(0.35f, 0.6f, 0.7f, 0.8f);

    /// <summary>A short hit that dies within <paramref name="seconds"/>.</summary>
    public static Envelope Hit(float seconds) => new(0.001f, seconds, 0f, 0.02f);

    /// <summary>An organ-like note: quick rise, full while held, quick fade.</summary>
    public static Envelope Organ => new(0.01f, 0.05f, 1f, 0.08f);

    /// <summary>Seconds the note sounds in all when held for <paramref name="hold"/> seconds.</summary>
    public float Length(float hold) => MathF.Max(hold, 0f) + MathF.Max(Release, 0f);

    /// <summary>Seconds until the note is silent for good: a note that falls to a sustain of 0 ends after its fall, however long it is held.</summary>
    public float AudibleLength(float hold)
    {
        float length = Length(hold);
        if (MathX.Clamp01(Sustain) > 0f) return length;
        return MathF.Min(length, MathF.Max(Attack, 1e-4f) + 2f * MathF.Max(Decay, 1e-4f));
    }

    /// <summary>The level at <paramref name="t"/> seconds after the start of a note held <paramref name="hold"/> seconds.</summary>
    public float Level(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (t < hold) return Held(t);
        float release = MathF.Max(Release, 1e-4f);
        float after = t - hold;
        if (after >= release) return 0f;
        return Held(hold) * MathF.Exp(-Steepness * after / release);
    }

    float Held(float t)
    {
        float attack = MathF.Max(Attack, 1e-4f);
        if (t < attack) return t / attack;
        float decay = MathF.Max(Decay, 1e-4f);
        float s = MathX.Clamp01(Sustain);
        float into = t - attack;
        if (into >= decay * 2f) return s;
        return s + (1f - s) * MathF.Exp(-Steepness * into / decay);
    }
}
