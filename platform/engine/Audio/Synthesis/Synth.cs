namespace Dorsk.Engine;

/// <summary>One synthesised note: a waveform gliding from <see cref="Frequency"/> to <see cref="EndFrequency"/>, shaped by an envelope.</summary>
public struct Tone
{
    public Waveform Wave = Waveform.Sine;
    public float Frequency = 440f;

    /// <summary>Where the pitch glides to (exponentially) by the end of the note; 0 keeps it steady.</summary>
    public float EndFrequency;

    /// <summary>Seconds the note is held before its release.</summary>
    public float Hold = 0.2f;

    public Envelope Envelope = Envelope.Pluck;
    public float Volume = 0.5f;

    /// <summary>Cut-off of a gentle low-pass in Hz; 0 leaves the tone bright.</summary>
    public float LowPass;

    public float VibratoRate;

    /// <summary>Vibrato depth as a share of the frequency (0.02 = 2 %).</summary>
    public float VibratoDepth;

    /// <summary>A second oscillator this many cents above (and the first as far below) thickens the note; 0 for one.</summary>
    public float DetuneCents;

    public Tone() { }
}

/// <summary>A burst of filtered noise: hits, blasts, hats, breath and wind.</summary>
public struct NoiseBurst
{
    public float Hold = 0.05f;
    public Envelope Envelope = Envelope.Hit(0.1f);
    public float Volume = 0.5f;

    /// <summary>Low-pass cut-off at the start of the burst in Hz; 0 for none.</summary>
    public float LowPass;

    /// <summary>Low-pass cut-off at the end of the burst (a sweep); 0 keeps <see cref="LowPass"/>.</summary>
    public float LowPassEnd;

    /// <summary>High-pass cut-off in Hz; 0 for none.</summary>
    public float HighPass;

    public uint Seed = 1;

    public NoiseBurst() { }
}

/// <summary>
/// Renders notes and noise into sample buffers at <see cref="Rate"/>. Everything here is pure: it can run on a worker
/// thread, and the same arguments give the same samples.
/// </summary>
public static class Synth
{
    public const int Rate = AudioClip.DefaultSampleRate;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)MathF.Ceiling(MathF.Max(seconds, 0f) * Rate))];

    public static int ToIndex(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Adds a note starting at <paramref name="at"/> seconds. With <paramref name="wrap"/> a note running past the end continues at the start (loops).</summary>
    public static void Add(Span<float> into, float at, in Tone tone, bool wrap = false)
    {
        var note = tone;
        float length = note.Envelope.Length(note.Hold);
        int count = ToIndex(length);
        int start = ToIndex(at);
        if (count <= 0 || into.Length == 0 || !(note.Frequency > 0f)) return;

        bool glide = note.EndFrequency > 0f && note.EndFrequency != note.Frequency;
        float ratio = glide ? note.EndFrequency / note.Frequency : 1f;
        var a = new Oscillator(0.0);
        var b = new Oscillator(0.37);
        float detune = note.DetuneCents != 0f ? MathF.Pow(2f, note.DetuneCents / 1200f) : 1f;
        var lp = new LowPass();
        bool filtered = note.LowPass > 0f;
        if (filtered) lp.SetCutoff(note.LowPass, Rate);
        double vibPhase = 0.0;

        for (int i = 0; i < count; i++)
        {
            if (!Slot(start + i, into.Length, wrap, out int index)) break;
            float t = (float)i / Rate;
            float f = glide ? note.Frequency * MathF.Pow(ratio, MathX.Clamp01(t / length)) : note.Frequency;
            if (note.VibratoDepth > 0f)
            {
                vibPhase += note.VibratoRate / Rate;
                f *= 1f + note.VibratoDepth * MathF.Sin((float)(2.0 * Math.PI * vibPhase));
            }
            float s;
            if (detune != 1f) s = 0.5f * (a.Next(note.Wave, f * detune / Rate) + b.Next(note.Wave, f / detune / Rate));
            else s = a.Next(note.Wave, (double)f / Rate);
            if (filtered) s = lp.Next(s);
            if (index >= 0) into[index] += s * note.Volume * note.Envelope.Level(t, note.Hold);
        }
    }

    /// <summary>Adds a noise burst starting at <paramref name="at"/> seconds.</summary>
    public static void Add(Span<float> into, float at, in NoiseBurst noise, bool wrap = false)
    {
        var burst = noise;
        int count = ToIndex(burst.Envelope.Length(burst.Hold));
        int start = ToIndex(at);
        if (count <= 0 || into.Length == 0) return;
        var source = new NoiseSource(burst.Seed * 2654435761u + 17u);
        var lp = new LowPass();
        var hp = new HighPass();
        bool low = burst.LowPass > 0f, high = burst.HighPass > 0f;
        bool sweep = low && burst.LowPassEnd > 0f;
        if (low) lp.SetCutoff(burst.LowPass, Rate);
        if (high) hp.SetCutoff(burst.HighPass, Rate);

        for (int i = 0; i < count; i++)
        {
            if (!Slot(start + i, into.Length, wrap, out int index)) break;
            float t = (float)i / Rate;
            if (sweep && (i & 31) == 0) lp.SetCutoff(burst.LowPass * MathF.Pow(burst.LowPassEnd / burst.LowPass, (float)i / count), Rate);
            float s = source.Next();
            if (low) s = lp.Next(s);
            if (high) s = hp.Next(s);
            if (index >= 0) into[index] += s * burst.Volume * burst.Envelope.Level(t, burst.Hold);
        }
    }

    /// <summary>Where sample <paramref name="at"/> of a sound goes in a buffer: past its end it wraps round for loops, or stops the sound.</summary>
    static bool Slot(int at, int length, bool wrap, out int index)
    {
        index = at;
        if (at < length) return true;
        if (!wrap) return false;
        index = at % length;
        return true;
    }

    /// <summary>Passes the buffer through resonant bands (a vowel for a voice, a ring for metal) and keeps their sum.</summary>
    public static void Resonate(Span<float> samples, ReadOnlySpan<float> centresHz, ReadOnlySpan<float> gains, float q)
    {
        int bands = Math.Min(centresHz.Length, gains.Length);
        Span<BandPass> filters = stackalloc BandPass[bands];
        for (int b = 0; b < bands; b++) filters[b] = new BandPass(centresHz[b], q, Rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i], y = 0f;
            for (int b = 0; b < bands; b++) y += filters[b].Next(x) * gains[b];
            samples[i] = y;
        }
    }

    /// <summary>A circular echo for loops: each repeat <paramref name="delaySeconds"/> later, <paramref name="feedback"/> as loud.</summary>
    public static void LoopEcho(Span<float> samples, float delaySeconds, float feedback, float mix)
    {
        int d = ToIndex(delaySeconds);
        if (d <= 0 || d >= samples.Length) return;
        var wet = new float[samples.Length];
        // Two passes reach the steady state of echoes that wrap round the loop point.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                int from = i - d;
                if (from < 0) from += samples.Length;
                wet[i] = (samples[from] + wet[from]) * feedback;
            }
        }
        for (int i = 0; i < samples.Length; i++) samples[i] += wet[i] * mix;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        float max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Fades the first and last milliseconds so a one-shot neither starts nor ends with a click.</summary>
    public static void SoftenEdges(Span<float> samples, float seconds = 0.003f)
    {
        int n = Math.Min(ToIndex(seconds), samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
    }
}
