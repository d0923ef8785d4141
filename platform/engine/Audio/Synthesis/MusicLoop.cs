/*
 * Renders a piece of music from a style and a seed into one buffer that can repeat without a seam.
 * Compose gets a Feel from FeelOf, picks a progression, then lets the pad, bass, arpeggio and
 * drums write bar by bar, and the melody last over the whole piece. Notes that run past the end
 * wrap round to the start. One random source is passed by reference through these steps, so
 * changing the order or number of draws changes what later steps play.
 */
namespace Dorsk.Engine;

/// <summary>
/// The numeric value goes into the random seed in Compose, so reordering the members changes the
/// music of a given seed.
/// </summary>
public enum MusicStyle
{
    /// <summary>Calm and warm: pads, a soft arpeggio and a slow bass.</summary>
    Menu,

    /// <summary>Driving: four-on-the-floor drums, a busy bass and a melody.</summary>
    Gameplay,

    /// <summary>Tense, in a minor key: syncopated drums and a pulsing bass.</summary>
    Mission,

    /// <summary>Only a quiet pad.</summary>
    Pause,

    /// <summary>A song for the radio; the seed picks its key, tempo and feel.</summary>
    Radio,
}

/// <summary>
/// Composes seamless music loops: a chord progression played by a pad, a bass line, an arpeggio, drums and a seeded
/// melody, rendered so that the end flows into the start. The same style and seed give the same loop.
/// </summary>
public static class MusicLoop
{
    /// <summary>
    /// A BassPerBar or ArpPerBar of 0 leaves that part out; Compose checks this first because both
    /// are divisors. Root is a MIDI note: the bass plays an octave below it, the pad an octave
    /// above.
    /// </summary>
    readonly record struct Feel(float Bpm, bool Minor, int Root, bool Drums, bool FourOnTheFloor, int BassPerBar, int ArpPerBar, bool Melody, float PadVolume);

    /// <summary>
    /// Semitones above the root; Melody relies on there being seven entries when it adds 7 for an
    /// octave.
    /// </summary>
    static readonly int[] s_major = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] s_minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Scale degrees counted from 0, one chord a bar: [0, 4, 5, 3] in major is I, V, vi, IV.
    /// </summary>
    static readonly int[][] s_majorProgressions = [[0, 4, 5, 3], [0, 5, 3, 4], [3, 4, 0, 5], [0, 3, 0, 4]];
    static readonly int[][] s_minorProgressions = [[0, 5, 2, 6], [0, 3, 4, 0], [0, 6, 5, 6], [0, 5, 3, 4]];

    /// <summary>Renders <paramref name="bars"/> bars (4 beats each; 1 to 64) of the style as one loop.</summary>
    public static ClipSamples Compose(MusicStyle style, int seed = 1, int bars = 8)
    {
        bars = Math.Clamp(bars, 1, 64);
        var rng = new NoiseSource((uint)seed * 2246822519u + (uint)style * 374761393u + 1u);
        var feel = FeelOf(style, ref rng);
        float beat = 60f / feel.Bpm;
        float bar = beat * 4f;
        var buffer = new float[Math.Max(1, Synth.ToIndex(bar * bars))];
        // A separate buffer lets the echo act on arpeggio and melody alone, while pad, bass and
        // drums stay dry.
        var echoed = new float[buffer.Length];
        var scale = feel.Minor ? s_minor : s_major;
        var progressions = feel.Minor ? s_minorProgressions : s_majorProgressions;
        var progression = progressions[rng.Below(progressions.Length)];

        for (int b = 0; b < bars; b++)
        {
            int degree = progression[b % progression.Length];
            float at = b * bar;
            Pad(buffer, at, bar, scale, feel, degree);
            if (feel.BassPerBar > 0) Bass(buffer, at, bar, scale, feel, degree, ref rng);
            if (feel.ArpPerBar > 0) Arpeggio(echoed, at, bar, scale, feel, degree, b);
            if (feel.Drums) Drums(buffer, at, beat, feel, b, ref rng);
        }
        if (feel.Melody) Melody(echoed, bars, bar, scale, feel, ref rng);
        Synth.LoopEcho(echoed, beat * 0.75f, 0.35f, 0.6f);
        for (int i = 0; i < buffer.Length; i++) buffer[i] += echoed[i];
        // Levelled once all parts are summed, so the Volume values set the balance between parts,
        // not the final loudness.
        Synth.Normalize(buffer, 0.8f);
        return new ClipSamples(buffer, Synth.Rate);
    }

    /// <summary>
    /// Only the last arm draws, in argument order. Menu and Pause have no drums or melody and no
    /// random bass notes, so their seed chooses nothing but one of four progressions.
    /// </summary>
    static Feel FeelOf(MusicStyle style, ref NoiseSource rng) => style switch
    {
        MusicStyle.Menu => new Feel(88f, false, 48, false, false, 2, 8, false, 0.07f),
        MusicStyle.Gameplay => new Feel(122f, true, 45, true, true, 8, 16, true, 0.05f),
        MusicStyle.Mission => new Feel(132f, true, 43, true, false, 8, 8, false, 0.06f),
        MusicStyle.Pause => new Feel(70f, false, 50, false, false, 0, 0, false, 0.09f),
        _ => new Feel(92f + rng.Below(37), rng.Unit() < 0.5f, 43 + rng.Below(8), true, rng.Unit() < 0.6f, 4 << rng.Below(2), 8 << rng.Below(2), true, 0.05f),
    };

    static int Note(int[] scale, int root, int degree)
    {
        int octave = Math.DivRem(degree, scale.Length, out int step);
        // DivRem rounds toward zero, so a negative degree leaves a negative step: -1 in major
        // becomes step 6 an octave down, root - 12 + 11, one semitone below the root.
        if (step < 0)
        {
            step += scale.Length;
            octave--;
        }
        return root + 12 * octave + scale[step];
    }

    static void Pad(float[] into, float at, float bar, int[] scale, in Feel feel, int degree)
    {
        // Every second scale degree builds a triad: degree 4 in major takes 4, 6 and 8, which are
        // 7, 11 and 14 semitones above the root.
        for (int k = 0; k < 3; k++)
        {
            int note = Note(scale, feel.Root + 12, degree + 2 * k);
            Synth.Add(into, at, new Tone
            {
                Wave = Waveform.Saw, Frequency = Synth.MidiToHz(note), Hold = bar - 0.05f, Envelope = Envelope.Pad,
                Volume = feel.PadVolume, LowPass = 1100f, DetuneCents = 9f,
            }, wrap: true);
        }
    }

    static void Bass(float[] into, float at, float bar, int[] scale, in Feel feel, int degree, ref NoiseSource rng)
    {
        float step = bar / feel.BassPerBar;
        int root = Note(scale, feel.Root - 12, degree);
        for (int i = 0; i < feel.BassPerBar; i++)
        {
            // The draw comes last in the condition, so it happens only on the odd notes of a bar
            // with eight or more.
            int note = feel.BassPerBar >= 8 && i % 2 == 1 && rng.Unit() < 0.5f ? root + 12 : root;
            Synth.Add(into, at + i * step, new Tone
            {
                Wave = Waveform.Saw, Frequency = Synth.MidiToHz(note), Hold = step * 0.7f,
                Envelope = new Envelope(0.005f, step * 1.5f, 0.3f, 0.05f), Volume = 0.22f, LowPass = 520f,
            }, wrap: true);
        }
    }

    static void Arpeggio(float[] into, float at, float bar, int[] scale, in Feel feel, int degree, int barIndex)
    {
        float step = bar / feel.ArpPerBar;
        for (int i = 0; i < feel.ArpPerBar; i++)
        {
            // Tones 0 to 2 are the triad and 3 to 5 the same triad an octave higher. Adding the
            // bar index starts each bar one tone further on: bar 1 begins on the third.
            int tone = (i + barIndex) % 6;
            int chordStep = tone < 3 ? tone : tone - 3;
            int note = Note(scale, feel.Root + (tone < 3 ? 24 : 36), degree + 2 * chordStep);
            Synth.Add(into, at + i * step, new Tone
            {
                Wave = Waveform.Triangle, Frequency = Synth.MidiToHz(note), Hold = step * 0.4f,
                Envelope = new Envelope(0.003f, step * 2f, 0f, 0.05f), Volume = 0.07f, LowPass = 3200f,
            }, wrap: true);
        }
    }

    static void Drums(float[] into, float at, float beat, in Feel feel, int barIndex, ref NoiseSource rng)
    {
        for (int q = 0; q < 4; q++)
        {
            float t = at + q * beat;
            bool kick = feel.FourOnTheFloor || q == 0 || q == 2;
            if (kick) Kick(into, t);
            // Without four-on-the-floor, every second bar gets an extra kick half a beat after
            // beat two.
            if (!feel.FourOnTheFloor && q == 1 && barIndex % 2 == 1) Kick(into, t + beat * 0.5f);
            if (q == 1 || q == 3) Snare(into, t, (uint)(barIndex * 4 + q));
            for (int h = 0; h < 2; h++)
            {
                // Hats on the beat are at full accent; those between beats vary from 0.6 to 0.9
                // and take one draw each.
                float accent = h == 0 ? 1f : 0.6f + 0.3f * rng.Unit();
                Synth.Add(into, t + h * beat * 0.5f, new NoiseBurst
                {
                    Hold = 0.005f, Envelope = Envelope.Hit(0.035f), HighPass = 7000f, Volume = 0.09f * accent,
                    Seed = (uint)(barIndex * 16 + q * 2 + h + 100),
                }, wrap: true);
            }
        }
    }

    static void Kick(float[] into, float at) =>
        Synth.Add(into, at, new Tone { Frequency = 115f, EndFrequency = 42f, Hold = 0.01f, Envelope = new Envelope(0.001f, 0.22f, 0f, 0.05f), Volume = 0.55f }, wrap: true);

    static void Snare(float[] into, float at, uint seed)
    {
        Synth.Add(into, at, new NoiseBurst { Hold = 0.01f, Envelope = Envelope.Hit(0.14f), HighPass = 1200f, LowPass = 8000f, Volume = 0.22f, Seed = seed + 500u }, wrap: true);
        Synth.Add(into, at, new Tone { Frequency = 190f, EndFrequency = 160f, Hold = 0.01f, Envelope = Envelope.Hit(0.08f), Volume = 0.16f }, wrap: true);
    }

    // A walk over the pentatonic notes of the key, in eighths with rests; phrases repeat every two bars with variation.
    static void Melody(float[] into, int bars, float bar, int[] scale, in Feel feel, ref NoiseSource rng)
    {
        // These index the scale and are not semitones: the minor set gives 0, 3, 5, 7 and 10.
        int[] pentatonic = feel.Minor ? [0, 2, 3, 4, 6] : [0, 1, 2, 4, 5];
        float step = bar / 8f;
        int position = 2;
        var phrase = new int[16];
        for (int i = 0; i < phrase.Length; i++)
        {
            // Moves by -2 to 2 places within ten, two octaves of five notes.
            position = Math.Clamp(position + rng.Below(5) - 2, 0, 9);
            // A rest is stored as -1 but leaves the position alone, so the walk carries on beneath
            // it.
            phrase[i] = rng.Unit() < 0.3f ? -1 : position;
        }
        for (int b = 0; b < bars; b++)
        {
            for (int i = 0; i < 8; i++)
            {
                int p = phrase[(b % 2) * 8 + i];
                // In every fourth bar about a third of the steps flip: a rest becomes a random
                // note, a note a rest.
                if (b % 4 == 3 && rng.Unit() < 0.35f) p = p < 0 ? rng.Below(10) : -1;
                if (p < 0) continue;
                // For p = 7 in minor this is 3 + 7 = 10, the fourth an octave up, 17 semitones
                // above the melody's root.
                int degree = pentatonic[p % 5] + 7 * (p / 5);
                int note = Note(scale, feel.Root + 24, degree);
                Synth.Add(into, b * bar + i * step, new Tone
                {
                    Wave = Waveform.Square, Frequency = Synth.MidiToHz(note), Hold = step * 0.8f,
                    Envelope = new Envelope(0.01f, 0.15f, 0.5f, 0.08f), Volume = 0.08f, LowPass = 2400f,
                    VibratoRate = 5.5f, VibratoDepth = 0.004f,
                }, wrap: true);
            }
        }
    }
}
