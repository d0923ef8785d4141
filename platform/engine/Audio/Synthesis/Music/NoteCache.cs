namespace Dorsk.Engine;

/// <summary>
/// Renders each distinct note of a piece once and mixes copies of it, louder or softer: music plays the same notes
/// bar after bar, and a note starts from the same phase every time, so a copy sounds exactly like a new rendering.
/// Notes are mixed into a loop, running past its end round to its start.
/// </summary>
internal sealed class NoteCache
{
    readonly record struct ToneKey(Waveform Wave, float Frequency, float EndFrequency, float Hold, Envelope Envelope, float LowPass, float VibratoRate, float VibratoDepth, float DetuneCents);

    readonly record struct NoiseKey(float Hold, Envelope Envelope, float LowPass, float LowPassEnd, float HighPass, uint Seed);

    readonly Dictionary<ToneKey, float[]> _tones = new();
    readonly Dictionary<NoiseKey, float[]> _noise = new();

    public void Add(Span<float> into, float at, in Tone tone)
    {
        var key = new ToneKey(tone.Wave, tone.Frequency, tone.EndFrequency, tone.Hold, tone.Envelope, tone.LowPass, tone.VibratoRate, tone.VibratoDepth, tone.DetuneCents);
        if (!_tones.TryGetValue(key, out var rendered))
        {
            var unit = tone;
            unit.Volume = 1f;
            _tones.Add(key, rendered = Render(tone.Envelope, tone.Hold, buffer => Synth.Add(buffer, 0f, unit)));
        }
        MixInto(into, Synth.ToIndex(at), rendered, tone.Volume);
    }

    public void Add(Span<float> into, float at, in NoiseBurst burst)
    {
        var key = new NoiseKey(burst.Hold, burst.Envelope, burst.LowPass, burst.LowPassEnd, burst.HighPass, burst.Seed);
        if (!_noise.TryGetValue(key, out var rendered))
        {
            var unit = burst;
            unit.Volume = 1f;
            _noise.Add(key, rendered = Render(burst.Envelope, burst.Hold, buffer => Synth.Add(buffer, 0f, unit)));
        }
        MixInto(into, Synth.ToIndex(at), rendered, burst.Volume);
    }

    // A sound at full volume in a buffer as long as it is heard.
    static float[] Render(Envelope envelope, float hold, Synth.SpanAction play)
    {
        var buffer = new float[Math.Max(0, Synth.ToIndex(envelope.AudibleLength(hold)))];
        play(buffer);
        return buffer;
    }

    static void MixInto(Span<float> loop, int start, float[] note, float gain)
    {
        if (loop.Length == 0 || start < 0) return;
        int j = start % loop.Length;
        for (int i = 0; i < note.Length; i++)
        {
            loop[j] += note[i] * gain;
            if (++j == loop.Length) j = 0;
        }
    }
}
