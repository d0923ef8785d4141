namespace Dorsk.Engine;

/// <summary>
/// Ready-made sound effects built from <see cref="Synth"/>: interface clicks, beeps, pick-ups, blasts, shots,
/// impacts, doors, whooshes, cries and result jingles. Pure, so they can be registered as background clips.
/// </summary>
public static class SoundRecipes
{
    /// <summary>Loudest a sound effect may be (see <see cref="Mastering.Loudness"/>): a little above the music, never far above it.</summary>
    public const float MaxLoudness = 0.2f;

    /// <summary>A one-shot's last step: levelled to its peak under <see cref="MaxLoudness"/>, its edges softened.</summary>
    internal static ClipSamples Finish(float[] buffer, float peak = 0.85f)
    {
        Mastering.Level(buffer, peak, MaxLoudness);
        Mastering.SoftenEdges(buffer);
        return new ClipSamples(buffer, Synth.Rate);
    }

    /// <summary>A short soft tick for buttons.</summary>
    public static ClipSamples Click()
    {
        var b = Synth.Buffer(0.06f);
        Synth.Add(b, 0f, new Tone { Frequency = 1900f, EndFrequency = 900f, Hold = 0.004f, Envelope = new Envelope(0.001f, 0.025f, 0f, 0.02f), Volume = 0.6f });
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.002f, Envelope = Envelope.Hit(0.006f), HighPass = 3000f, Volume = 0.25f });
        return Finish(b, 0.6f);
    }

    /// <summary>A clean beep (timers, warnings); restarted each frame it becomes a steady tone without clicks.</summary>
    public static ClipSamples Beep(float frequency = 880f, float seconds = 0.15f)
    {
        seconds = MathX.Clamp(seconds, 0.02f, 5f);
        var b = Synth.Buffer(seconds + 0.05f);
        Synth.Add(b, 0f, new Tone { Wave = Waveform.Square, Frequency = frequency, Hold = seconds, Envelope = new Envelope(0.004f, 0.06f, 0.6f, 0.04f), Volume = 0.3f, LowPass = 3500f });
        Synth.Add(b, 0f, new Tone { Frequency = frequency * 0.5f, Hold = seconds, Envelope = new Envelope(0.004f, 0.06f, 0.7f, 0.04f), Volume = 0.3f });
        return Finish(b, 0.7f);
    }

    /// <summary>The two-note chime of a coin.</summary>
    public static ClipSamples Coin()
    {
        var b = Synth.Buffer(0.5f);
        Synth.Add(b, 0f, new Tone { Wave = Waveform.Square, Frequency = 987.77f, Hold = 0.07f, Envelope = Envelope.Organ, Volume = 0.3f, LowPass = 6000f });
        Synth.Add(b, 0.07f, new Tone { Wave = Waveform.Square, Frequency = 1318.5f, Hold = 0.02f, Envelope = new Envelope(0.002f, 0.35f, 0f, 0.05f), Volume = 0.3f, LowPass = 6000f });
        Synth.Add(b, 0.07f, new Tone { Frequency = 2637f, Hold = 0.02f, Envelope = new Envelope(0.002f, 0.2f, 0f, 0.05f), Volume = 0.12f });
        return Finish(b, 0.75f);
    }

    /// <summary>A rising sparkle for collecting an object.</summary>
    public static ClipSamples Collect()
    {
        var b = Synth.Buffer(0.7f);
        float[] notes = [72f, 76f, 79f, 84f];
        for (int i = 0; i < notes.Length; i++)
        {
            float f = Synth.MidiToHz(notes[i]);
            Synth.Add(b, i * 0.06f, new Tone { Wave = Waveform.Triangle, Frequency = f, Hold = 0.02f, Envelope = new Envelope(0.002f, 0.3f, 0f, 0.1f), Volume = 0.4f });
            Synth.Add(b, i * 0.06f, new Tone { Frequency = f * 2f, Hold = 0.01f, Envelope = new Envelope(0.002f, 0.15f, 0f, 0.05f), Volume = 0.12f });
        }
        Synth.Add(b, 0.18f, new NoiseBurst { Hold = 0.05f, Envelope = new Envelope(0.01f, 0.3f, 0f, 0.1f), HighPass = 6000f, Volume = 0.08f, Seed = 5 });
        return Finish(b, 0.7f);
    }

    /// <summary>A blast: a crack, a rolling rumble and a deep thump, with late debris.</summary>
    public static ClipSamples Explosion(uint seed = 1)
    {
        var b = Synth.Buffer(2.6f);
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.01f, Envelope = new Envelope(0.001f, 0.3f, 0f, 0.1f), LowPass = 5000f, Volume = 0.6f, Seed = seed });
        // Low-passed noise is far quieter than white noise, hence the large volume of the rumble.
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.6f, Envelope = new Envelope(0.006f, 0.8f, 0.5f, 1.6f), LowPass = 1400f, LowPassEnd = 160f, Volume = 2.6f, Seed = seed + 1 });
        Synth.Add(b, 0f, new Tone { Frequency = 95f, EndFrequency = 28f, Hold = 0.05f, Envelope = new Envelope(0.002f, 0.6f, 0f, 0.2f), Volume = 1f });
        var rng = new NoiseSource(seed * 7919u + 3u);
        for (int i = 0; i < 9; i++)
        {
            float at = 0.25f + rng.Unit() * 1.4f;
            Synth.Add(b, at, new NoiseBurst { Hold = 0.003f, Envelope = Envelope.Hit(0.03f + rng.Unit() * 0.05f), LowPass = 2500f, HighPass = 300f, Volume = 0.15f + rng.Unit() * 0.15f, Seed = seed + 10u + (uint)i });
        }
        return Finish(b, 0.9f);
    }

    /// <summary>A gun shot: a sharp bright crack over a short low punch.</summary>
    public static ClipSamples Gunshot(uint seed = 1)
    {
        var b = Synth.Buffer(0.45f);
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.004f, Envelope = new Envelope(0.0005f, 0.07f, 0f, 0.04f), HighPass = 900f, Volume = 1f, Seed = seed });
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.01f, Envelope = new Envelope(0.001f, 0.22f, 0f, 0.1f), LowPass = 1600f, LowPassEnd = 300f, Volume = 0.6f, Seed = seed + 1 });
        Synth.Add(b, 0f, new Tone { Frequency = 160f, EndFrequency = 55f, Hold = 0.01f, Envelope = new Envelope(0.001f, 0.09f, 0f, 0.05f), Volume = 0.7f });
        return Finish(b, 0.9f);
    }

    /// <summary>A car hit: a dull thud with the ring of struck metal.</summary>
    public static ClipSamples Impact(uint seed = 1)
    {
        var b = Synth.Buffer(0.8f);
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.01f, Envelope = new Envelope(0.001f, 0.16f, 0f, 0.08f), LowPass = 2600f, Volume = 0.8f, Seed = seed });
        Synth.Add(b, 0f, new Tone { Frequency = 75f, EndFrequency = 42f, Hold = 0.02f, Envelope = new Envelope(0.001f, 0.22f, 0f, 0.08f), Volume = 0.8f });
        Ring(b, 0.002f, [523f, 1234f, 2071f, 3310f], 0.45f, 0.08f);
        return Finish(b, 0.85f);
    }

    /// <summary>A car door opening: the latch, then a light creak of the hinge.</summary>
    public static ClipSamples DoorOpen()
    {
        var b = Synth.Buffer(0.6f);
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.003f, Envelope = Envelope.Hit(0.02f), HighPass = 2500f, Volume = 0.6f, Seed = 21 });
        Synth.Add(b, 0.03f, new NoiseBurst { Hold = 0.003f, Envelope = Envelope.Hit(0.03f), LowPass = 3000f, HighPass = 700f, Volume = 0.4f, Seed = 22 });
        Synth.Add(b, 0.08f, new Tone { Wave = Waveform.Saw, Frequency = 340f, EndFrequency = 260f, Hold = 0.3f, Envelope = new Envelope(0.05f, 0.2f, 0.5f, 0.1f), Volume = 0.08f, LowPass = 1800f, VibratoRate = 23f, VibratoDepth = 0.04f });
        return Finish(b, 0.7f);
    }

    /// <summary>A car door closing: a heavy thud and the latch catching.</summary>
    public static ClipSamples DoorClose()
    {
        var b = Synth.Buffer(0.5f);
        Synth.Add(b, 0f, new Tone { Frequency = 110f, EndFrequency = 55f, Hold = 0.01f, Envelope = new Envelope(0.002f, 0.15f, 0f, 0.06f), Volume = 0.9f });
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.01f, Envelope = Envelope.Hit(0.12f), LowPass = 700f, Volume = 0.7f, Seed = 31 });
        Synth.Add(b, 0.045f, new NoiseBurst { Hold = 0.002f, Envelope = Envelope.Hit(0.025f), HighPass = 2000f, Volume = 0.4f, Seed = 32 });
        return Finish(b, 0.85f);
    }

    /// <summary>Air rushing past: noise whose brightness rises and falls.</summary>
    public static ClipSamples Whoosh(float seconds = 0.6f)
    {
        seconds = MathX.Clamp(seconds, 0.1f, 4f);
        var b = Synth.Buffer(seconds);
        float half = seconds * 0.5f;
        Synth.Add(b, 0f, new NoiseBurst { Hold = half, Envelope = new Envelope(half, 0.1f, 1f, 0.05f), LowPass = 300f, LowPassEnd = 2600f, Volume = 0.6f, Seed = 41 });
        Synth.Add(b, half, new NoiseBurst { Hold = 0.01f, Envelope = new Envelope(0.01f, half * 0.8f, 0f, half * 0.2f), LowPass = 2600f, LowPassEnd = 250f, Volume = 0.6f, Seed = 42 });
        return Finish(b, 0.7f);
    }

    /// <summary>Tyres sliding on asphalt.</summary>
    public static ClipSamples Skid(float seconds = 0.9f)
    {
        seconds = MathX.Clamp(seconds, 0.1f, 4f);
        var b = Synth.Buffer(seconds + 0.2f);
        Synth.Add(b, 0f, new NoiseBurst { Hold = seconds, Envelope = new Envelope(0.03f, 0.2f, 0.8f, 0.15f), LowPass = 4200f, HighPass = 1200f, Volume = 0.5f, Seed = 51 });
        Synth.Add(b, 0f, new Tone { Wave = Waveform.Saw, Frequency = 1150f, EndFrequency = 900f, Hold = seconds, Envelope = new Envelope(0.03f, 0.2f, 0.7f, 0.15f), Volume = 0.12f, LowPass = 2500f, VibratoRate = 31f, VibratoDepth = 0.03f });
        return Finish(b, 0.7f);
    }

    /// <summary>A falling cry of pain; <paramref name="high"/> for a higher voice.</summary>
    public static ClipSamples Cry(bool high, uint seed = 1)
    {
        var rng = new NoiseSource(seed);
        float start = (high ? 330f : 175f) * (0.92f + 0.16f * rng.Unit());
        var b = Synth.Buffer(0.85f);
        Synth.Add(b, 0f, new Tone { Wave = Waveform.Saw, Frequency = start, EndFrequency = start * 0.62f, Hold = 0.45f, Envelope = new Envelope(0.03f, 0.3f, 0.6f, 0.25f), Volume = 0.6f, VibratoRate = 6f, VibratoDepth = 0.025f });
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.4f, Envelope = new Envelope(0.02f, 0.3f, 0.4f, 0.2f), LowPass = 5000f, HighPass = 500f, Volume = 0.08f, Seed = seed + 1 });
        // The vowel "ah": a male voice lower, a female voice about a fifth higher.
        float k = high ? 1.18f : 1f;
        Synth.Resonate(b, [800f * k, 1200f * k, 2600f * k], [1f, 0.55f, 0.25f], 6f);
        return Finish(b, 0.8f);
    }

    /// <summary>A bright rising jingle for a mission won or a level completed.</summary>
    public static ClipSamples Success()
    {
        var b = Synth.Buffer(1.4f);
        float[] notes = [72f, 76f, 79f, 84f];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            var tone = new Tone { Wave = Waveform.Square, Frequency = Synth.MidiToHz(notes[i]), Hold = last ? 0.5f : 0.1f, Envelope = new Envelope(0.005f, 0.2f, 0.5f, last ? 0.45f : 0.05f), Volume = 0.22f, LowPass = 4000f };
            Synth.Add(b, i * 0.12f, tone);
            tone.Wave = Waveform.Triangle;
            tone.Frequency *= 0.5f;
            Synth.Add(b, i * 0.12f, tone);
        }
        foreach (var n in (ReadOnlySpan<float>)[60f, 64f, 67f])
            Synth.Add(b, 0.36f, new Tone { Wave = Waveform.Saw, Frequency = Synth.MidiToHz(n), Hold = 0.5f, Envelope = new Envelope(0.05f, 0.3f, 0.6f, 0.45f), Volume = 0.07f, LowPass = 1500f, DetuneCents = 8f });
        return Finish(b, 0.8f);
    }

    /// <summary>A slow falling phrase for a mission lost or a level failed.</summary>
    public static ClipSamples Failure()
    {
        var b = Synth.Buffer(1.8f);
        float[] notes = [67f, 66f, 65f, 64f];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            Synth.Add(b, i * 0.3f, new Tone { Wave = Waveform.Saw, Frequency = Synth.MidiToHz(notes[i]), EndFrequency = last ? Synth.MidiToHz(notes[i] - 0.6f) : 0f, Hold = last ? 0.6f : 0.25f, Envelope = new Envelope(0.02f, 0.2f, 0.6f, last ? 0.5f : 0.06f), Volume = 0.25f, LowPass = 1400f, VibratoRate = last ? 5f : 0f, VibratoDepth = last ? 0.01f : 0f });
        }
        return Finish(b, 0.75f);
    }

    /// <summary>The rope thrown: a rising whip of air and the thin zip of the line paying out.</summary>
    public static ClipSamples RopeThrow(uint seed = 1)
    {
        var b = Synth.Buffer(0.55f);
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.18f, Envelope = new Envelope(0.12f, 0.1f, 0.8f, 0.2f), LowPass = 500f, LowPassEnd = 4200f, HighPass = 250f, Volume = 0.9f, Seed = seed + 60u });
        Synth.Add(b, 0.04f, new Tone { Wave = Waveform.Saw, Frequency = 420f, EndFrequency = 1700f, Hold = 0.22f, Envelope = new Envelope(0.06f, 0.1f, 0.6f, 0.14f), Volume = 0.05f, LowPass = 3000f, VibratoRate = 40f, VibratoDepth = 0.02f });
        return Finish(b, 0.7f);
    }

    /// <summary>The hook biting: a short metallic clink over a dull knock.</summary>
    public static ClipSamples RopeHook()
    {
        var b = Synth.Buffer(0.45f);
        Synth.Add(b, 0f, new Tone { Frequency = 140f, EndFrequency = 90f, Hold = 0.005f, Envelope = new Envelope(0.001f, 0.06f, 0f, 0.03f), Volume = 0.6f });
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.002f, Envelope = Envelope.Hit(0.015f), HighPass = 2500f, Volume = 0.4f, Seed = 71 });
        Ring(b, 0.001f, [1870f, 3020f, 4410f], 0.3f, 0.07f);
        return Finish(b, 0.75f);
    }

    /// <summary>A blow landing on a body: a low thump and the slap of the contact; the seed varies weight and brightness.</summary>
    public static ClipSamples Punch(uint seed = 1)
    {
        var rng = new NoiseSource(seed * 4099u + 29u);
        float weight = 0.85f + 0.3f * rng.Unit();
        var b = Synth.Buffer(0.35f);
        Synth.Add(b, 0f, new Tone { Frequency = 150f * weight, EndFrequency = 55f * weight, Hold = 0.01f, Envelope = new Envelope(0.001f, 0.09f, 0f, 0.04f), Volume = 0.9f });
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.004f, Envelope = Envelope.Hit(0.05f), LowPass = 1800f + 1500f * rng.Unit(), Volume = 1.1f, Seed = seed + 80u });
        Synth.Add(b, 0f, new NoiseBurst { Hold = 0.001f, Envelope = Envelope.Hit(0.008f), HighPass = 3000f, Volume = 0.25f, Seed = seed + 90u });
        return Finish(b, 0.85f);
    }

    // Struck metal: its partials, each quieter and shorter than the one below it.
    static void Ring(float[] into, float at, ReadOnlySpan<float> partials, float decay, float shorterBy)
    {
        for (int i = 0; i < partials.Length; i++)
            Synth.Add(into, at, new Tone { Frequency = partials[i], Hold = 0.004f, Envelope = new Envelope(0.001f, decay - i * shorterBy, 0f, 0.08f), Volume = 0.12f / (i + 1) });
    }
}
