/*
 * Builds each piece by adding tones and noise bursts to a fixed-length buffer at hand-set times in
 * seconds, then passes it through SoundRecipes.Finish to get the clip. Pitches are MIDI note
 * numbers that Synth.MidiToHz turns into hertz. Parts that strike together repeat the same start
 * time, so moving one means moving the others, and a later or longer note has to be checked
 * against the buffer's length.
 */
namespace Dorsk.Engine;

/// <summary>Short pieces that mark an outcome: a level won or lost, and a reward paid out.</summary>
public static class JingleRecipes
{
    /// <summary>
    /// The release runs 0.5 s past the hold, so a call note held for 0.1 s lasts 0.6 s and overlaps
    /// the ones that follow 0.13 s apart.
    /// </summary>
    static void Brass(float[] into, float at, float note, float hold, float volume) =>
        Synth.Add(into, at, new Tone { Wave = Waveform.Saw, Frequency = Synth.MidiToHz(note), Hold = hold, Envelope = new Envelope(0.03f, 0.25f, 0.7f, 0.5f), Volume = volume, LowPass = 2400f, DetuneCents = 7f, VibratoRate = 5f, VibratoDepth = 0.003f });

    static void Timpani(float[] into, float at, float note, float volume) =>
        Synth.Add(into, at, new Tone { Frequency = Synth.MidiToHz(note), EndFrequency = Synth.MidiToHz(note - 0.5f), Hold = 0.02f, Envelope = new Envelope(0.002f, 0.6f, 0f, 0.3f), Volume = volume });

    /// <summary>A fanfare for a level completed: a rising call, a held major chord over timpani and a cymbal, a last sparkle.</summary>
    public static ClipSamples LevelComplete()
    {
        var b = Synth.Buffer(2.8f);
        float[] call = [67f, 72f, 76f, 79f];
        for (int i = 0; i < call.Length; i++) Brass(b, i * 0.13f, call[i], 0.1f, 0.16f);
        // The downbeat, 0.16 s after the last call note at 3 * 0.13 = 0.39 s. The chord ends at
        // 0.55 + 1.2 + 0.5 = 2.25 s, inside the 2.8 s buffer.
        const float Chord = 0.55f;
        foreach (float n in (ReadOnlySpan<float>)[60f, 64f, 67f, 72f]) Brass(b, Chord, n, 1.2f, 0.1f);
        Timpani(b, 0f, 43f, 0.5f);
        Timpani(b, 0.39f, 43f, 0.45f);
        Timpani(b, Chord, 36f, 0.7f);
        Synth.Add(b, Chord, new NoiseBurst { Hold = 0.01f, Envelope = new Envelope(0.001f, 1.4f, 0f, 0.3f), HighPass = 4500f, Volume = 0.25f, Seed = 301 });
        for (int i = 0; i < 6; i++)
            Synth.Add(b, 1.5f + i * 0.06f, new Tone { Frequency = Synth.MidiToHz(84f + i * 2f), Hold = 0.01f, Envelope = new Envelope(0.002f, 0.35f, 0f, 0.1f), Volume = 0.08f });
        return SoundRecipes.Finish(b, 0.85f);
    }

    /// <summary>A level failed: a slow falling line of a muted horn, a low thud and a sigh of noise.</summary>
    public static ClipSamples LevelFailed()
    {
        var b = Synth.Buffer(2.6f);
        float[] line = [64f, 63f, 62f, 61f];
        for (int i = 0; i < line.Length; i++)
        {
            // Earlier notes hold 0.3 s and fade over 0.08 s, which fills the 0.38 s spacing
            // exactly; the last lingers and slides down a semitone to 60.
            bool last = i == line.Length - 1;
            Synth.Add(b, i * 0.38f, new Tone
            {
                Wave = Waveform.Saw, Frequency = Synth.MidiToHz(line[i]), EndFrequency = last ? Synth.MidiToHz(line[i] - 1f) : 0f,
                Hold = last ? 0.9f : 0.3f, Envelope = new Envelope(0.04f, 0.2f, 0.6f, last ? 0.6f : 0.08f), Volume = 0.22f,
                LowPass = 900f, VibratoRate = last ? 4.5f : 0f, VibratoDepth = last ? 0.012f : 0f,
            });
        }
        // 1.14 is 3 * 0.38, the start of the last note; if the spacing changes, this time and the
        // next must follow.
        Timpani(b, 1.14f, 37f, 0.8f);
        Synth.Add(b, 1.14f, new NoiseBurst { Hold = 0.4f, Envelope = new Envelope(0.2f, 0.4f, 0.3f, 0.6f), LowPass = 700f, Volume = 0.5f, Seed = 311 });
        return SoundRecipes.Finish(b, 0.8f);
    }

    /// <summary>A reward paid out: a quick shower of coin chimes climbing to a bright chord.</summary>
    public static ClipSamples Reward()
    {
        var b = Synth.Buffer(1.5f);
        for (int i = 0; i < 7; i++)
        {
            float at = i * 0.07f;
            float hz = Synth.MidiToHz(79f + i * 2f);
            Synth.Add(b, at, new Tone { Wave = Waveform.Square, Frequency = hz, Hold = 0.02f, Envelope = new Envelope(0.002f, 0.18f, 0f, 0.05f), Volume = 0.12f, LowPass = 6000f });
            Synth.Add(b, at, new Tone { Frequency = hz * 2f, Hold = 0.01f, Envelope = new Envelope(0.002f, 0.12f, 0f, 0.05f), Volume = 0.06f });
        }
        foreach (float n in (ReadOnlySpan<float>)[72f, 76f, 79f, 84f])
            Synth.Add(b, 0.5f, new Tone { Wave = Waveform.Triangle, Frequency = Synth.MidiToHz(n), Hold = 0.4f, Envelope = new Envelope(0.01f, 0.3f, 0.5f, 0.5f), Volume = 0.12f });
        // Starts 0.05 s before the chord with a 0.05 s attack, so the noise peaks just as the
        // chord enters.
        Synth.Add(b, 0.45f, new NoiseBurst { Hold = 0.2f, Envelope = new Envelope(0.05f, 0.4f, 0f, 0.2f), HighPass = 7000f, Volume = 0.1f, Seed = 321 });
        return SoundRecipes.Finish(b, 0.8f);
    }
}
