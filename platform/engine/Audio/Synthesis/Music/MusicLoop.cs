namespace Dorsk.Engine;

/// <summary>
/// Composes seamless music loops: the style book gives a feel, a score lays out its bars and chords, the band
/// and the drum kit play into separate stems, and the mix is mastered to one loudness, so the end flows into the
/// start. The same style and seed give the same loop; another seed another piece of the same style.
/// </summary>
public static class MusicLoop
{
    /// <summary>Loudness every piece is mastered to (RMS of the whole loop), and the level no sample passes.</summary>
    public const float TargetRms = 0.14f, Ceiling = 0.89f;

    static NoiseSource Seeded(MusicStyle style, int seed) => new((uint)seed * 2246822519u + (uint)style * 374761393u + 1u);

    static int Clamped(int bars) => Math.Clamp(bars, 1, 64);

    /// <summary>Beats per minute of the piece a style and seed give.</summary>
    public static float Tempo(MusicStyle style, int seed = 1)
    {
        var rng = Seeded(style, seed);
        return MusicFeel.Of(style, ref rng).Bpm;
    }

    /// <summary>Samples the piece will have, known without composing it.</summary>
    public static int LengthOf(MusicStyle style, int seed = 1, int bars = 8)
    {
        var rng = Seeded(style, seed);
        return Score.LengthOf(MusicFeel.Of(style, ref rng), Clamped(bars));
    }

    /// <summary>Renders <paramref name="bars"/> bars (4 beats each; 1 to 64) of the style as one loop.</summary>
    public static ClipSamples Compose(MusicStyle style, int seed = 1, int bars = 8)
    {
        var rng = Seeded(style, seed);
        var feel = MusicFeel.Of(style, ref rng);
        var score = new Score(feel, Clamped(bars), ref rng);
        int length = score.SampleCount;
        var mix = new float[length];
        bool guitars = feel.Chords == ChordKind.PowerChords, guitarLead = feel.Lead == LeadKind.Guitar;
        using var padStem = new Scratch(length);
        using var wetStem = new Scratch(length);
        using var driveStem = new Scratch(guitars ? length : 0);
        using var leadStem = new Scratch(guitarLead ? length : 0);
        Span<float> pad = padStem.Span, wet = wetStem.Span, drive = guitars ? driveStem.Span : pad, lead = guitarLead ? leadStem.Span : wet;

        for (int b = 0; b < score.Bars; b++)
        {
            Band.Chords(pad, drive, score, b);
            Band.Bass(mix, score, b);
            Band.Arpeggio(wet, score, b);
            DrumKit.Play(mix, score, b, ref rng);
        }
        Band.Melody(lead, score, ref rng);

        if (feel.Pump > 0f) Pump(pad, score.Beat, feel.Pump);
        Add(mix, pad, 1f);
        if (guitars) Add(mix, Distorted(drive, 4f, 3200f), 0.16f);
        if (guitarLead) Add(wet, Distorted(lead, 3f, 3600f), 0.09f);
        Synth.LoopEcho(wet, score.Beat * 0.75f, feel.EchoFeedback, 0.6f);
        Add(mix, wet, 1f);
        if (feel.Warmth > 0f) Synth.LoopLowPass(mix, feel.Warmth);
        if (feel.Crackle) Crackle(mix, score.Bars, ref rng);
        Mastering.Master(mix, TargetRms, Ceiling);
        return new ClipSamples(mix, Synth.Rate);
    }

    static void Add(Span<float> into, Span<float> stem, float gain)
    {
        for (int i = 0; i < into.Length; i++) into[i] += stem[i] * gain;
    }

    // The chords duck on every beat and swell back; the dip rises over a few milliseconds so it never clicks.
    static void Pump(Span<float> stem, float beat, float depth)
    {
        for (int i = 0; i < stem.Length; i++)
        {
            float phase = (float)i / Synth.Rate / beat;
            phase -= MathF.Floor(phase);
            float duck = phase < 0.02f ? phase / 0.02f : MathF.Max(0f, 1f - (phase - 0.02f) / 0.48f);
            stem[i] *= 1f - depth * (phase < 0.02f ? duck : duck * duck);
        }
    }

    // An overdriven amplifier: the stem at full level into a soft clipper, then the cabinet's low-pass.
    static Span<float> Distorted(Span<float> stem, float drive, float cabinet)
    {
        Mastering.Normalize(stem, 1f);
        Synth.Drive(stem, drive);
        Synth.LoopLowPass(stem, cabinet);
        return stem;
    }

    // Hiss and the odd dust crackle of an old record, spread over the loop.
    static void Crackle(Span<float> into, int bars, ref NoiseSource rng)
    {
        using var hissStem = new Scratch(into.Length);
        var hiss = hissStem.Span;
        var noise = new NoiseSource(0xC0FFEEu);
        for (int i = 0; i < hiss.Length; i++) hiss[i] = noise.Next();
        Synth.LoopLowPass(hiss, 5000f);
        Add(into, hiss, 0.012f);
        float seconds = (float)into.Length / Synth.Rate;
        for (int i = 0; i < bars * 6; i++)
        {
            Synth.Add(into, rng.Unit() * seconds, new NoiseBurst
            {
                Hold = 0.0005f, Envelope = Envelope.Hit(0.002f), HighPass = 2000f, Volume = 0.05f + 0.1f * rng.Unit(), Seed = 3000u + (uint)i,
            }, wrap: true);
        }
    }
}
