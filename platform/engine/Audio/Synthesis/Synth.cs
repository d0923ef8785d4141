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
        int count = ToIndex(note.Envelope.AudibleLength(note.Hold));
        int start = ToIndex(at);
        if (count <= 0 || into.Length == 0 || !(note.Frequency > 0f)) return;

        bool glide = note.EndFrequency > 0f && note.EndFrequency != note.Frequency;
        // An exponential glide: the same factor every sample, from the start pitch to the end pitch over the note.
        double glideStep = glide ? Math.Pow(note.EndFrequency / note.Frequency, 1.0 / (length * Rate)) : 1.0;
        double glided = note.Frequency;
        var a = new Oscillator(0.0);
        var b = new Oscillator(0.37);
        float detune = note.DetuneCents != 0f ? MathF.Pow(2f, note.DetuneCents / 1200f) : 1f;
        var lp = new LowPass();
        bool filtered = note.LowPass > 0f;
        if (filtered) lp.SetCutoff(note.LowPass, Rate);
        var level = new LevelRamp(note.Envelope, note.Hold);
        double vibPhase = 0.0;

        for (int i = 0; i < count; i++)
        {
            if (!Slot(start + i, into.Length, wrap, out int index)) break;
            float f = (float)glided;
            glided *= glideStep;
            if (note.VibratoDepth > 0f)
            {
                vibPhase += note.VibratoRate / Rate;
                f *= 1f + note.VibratoDepth * MathF.Sin((float)(2.0 * Math.PI * vibPhase));
            }
            float s;
            if (detune != 1f) s = 0.5f * (a.Next(note.Wave, f * detune / Rate) + b.Next(note.Wave, f / detune / Rate));
            else s = a.Next(note.Wave, (double)f / Rate);
            if (filtered) s = lp.Next(s);
            float gain = level.At(i);
            if (index >= 0) into[index] += s * note.Volume * gain;
        }
    }

    /// <summary>Adds a noise burst starting at <paramref name="at"/> seconds.</summary>
    public static void Add(Span<float> into, float at, in NoiseBurst noise, bool wrap = false)
    {
        var burst = noise;
        int count = ToIndex(burst.Envelope.AudibleLength(burst.Hold));
        int start = ToIndex(at);
        if (count <= 0 || into.Length == 0) return;
        var source = new NoiseSource(burst.Seed * 2654435761u + 17u);
        var lp = new LowPass();
        var hp = new HighPass();
        bool low = burst.LowPass > 0f, high = burst.HighPass > 0f;
        bool sweep = low && burst.LowPassEnd > 0f;
        if (low) lp.SetCutoff(burst.LowPass, Rate);
        if (high) hp.SetCutoff(burst.HighPass, Rate);
        var level = new LevelRamp(burst.Envelope, burst.Hold);

        for (int i = 0; i < count; i++)
        {
            if (!Slot(start + i, into.Length, wrap, out int index)) break;
            if (sweep && (i & 31) == 0) lp.SetCutoff(burst.LowPass * MathF.Pow(burst.LowPassEnd / burst.LowPass, (float)i / count), Rate);
            float s = source.Next();
            if (low) s = lp.Next(s);
            if (high) s = hp.Next(s);
            float gain = level.At(i);
            if (index >= 0) into[index] += s * burst.Volume * gain;
        }
    }

    /// <summary>
    /// An envelope read sample by sample: exact through the attack, then taken every few samples and joined by
    /// straight lines, which the ear cannot tell from the curve and which costs a fraction of it. Ask for samples in order.
    /// </summary>
    struct LevelRamp(Envelope envelope, float hold)
    {
        const int Knot = 32;
        readonly int _exactUntil = ToIndex(MathF.Max(envelope.Attack, 0f)) + 1;
        float _level, _slope;

        public float At(int i)
        {
            if (i < _exactUntil) return envelope.Level((float)i / Rate, hold);
            if ((i - _exactUntil) % Knot == 0)
            {
                _level = envelope.Level((float)i / Rate, hold);
                _slope = (envelope.Level((float)(i + Knot) / Rate, hold) - _level) / Knot;
                return _level;
            }
            _level += _slope;
            return _level;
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
        using var scratch = new Scratch(samples.Length);
        var wet = scratch.Span;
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

    /// <summary>
    /// A gentle low-pass over a loop that is seamless itself: the filter runs round the loop once to settle, then
    /// again to write, so the loop point sounds like any other moment.
    /// </summary>
    public static void LoopLowPass(Span<float> loop, float hz)
    {
        var lp = new LowPass();
        lp.SetCutoff(hz, Rate);
        foreach (var s in loop) lp.Next(s);
        for (int i = 0; i < loop.Length; i++) loop[i] = lp.Next(loop[i]);
    }

    /// <summary>
    /// Runs <paramref name="process"/> (filters with memory) over a loop as if it had been playing round for a
    /// while: over two copies of the loop, keeping the second, so the loop point carries the settled sound.
    /// </summary>
    public static void Circular(Span<float> loop, SpanAction process)
    {
        using var scratch = new Scratch(loop.Length * 2);
        var twice = scratch.Span;
        loop.CopyTo(twice);
        loop.CopyTo(twice[loop.Length..]);
        process(twice);
        twice[loop.Length..].CopyTo(loop);
    }

    /// <summary>Work done on a span of samples in place.</summary>
    public delegate void SpanAction(Span<float> samples);

    /// <summary>A soft clipper: tanh of the sample times <paramref name="amount"/>, scaled so that full scale stays full scale.</summary>
    public static void Drive(Span<float> samples, float amount)
    {
        amount = MathF.Max(amount, 0.01f);
        float norm = 1f / MathF.Tanh(amount);
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * amount) * norm;
    }
}
