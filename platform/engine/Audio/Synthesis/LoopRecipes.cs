namespace Dorsk.Engine;

/// <summary>
/// Seamless loops for sounds that run as long as their source does: a car engine (played faster or slower by the
/// source's pitch as the engine revs), a police siren and a helicopter's rotor. Every periodic part completes a
/// whole number of cycles in the loop and filters run round it, so the loop point cannot be heard.
/// </summary>
public static class LoopRecipes
{
    /// <summary>Firing rate of the engine loop at pitch 1: a four-cylinder engine at 1,500 rpm.</summary>
    public const float EngineFiringHz = 50f;

    /// <summary>Loudness of every loop: they run for long stretches under the music, so a little below it.</summary>
    public const float Loudness = 0.12f;

    /// <summary>The level no sample of a loop passes.</summary>
    public const float Ceiling = 0.8f;

    static ClipSamples Finish(float[] loop)
    {
        float loud = Mastering.Loudness(loop);
        if (loud > 1e-9f) Mastering.Scale(loop, Loudness / loud);
        Mastering.Limit(loop, Ceiling);
        return new ClipSamples(loop, Synth.Rate);
    }

    /// <summary>
    /// A car engine at a steady speed, one second long: the firing pulses with their harmonics, a slight imbalance
    /// between cylinders, combustion noise on each pulse and a little growl. Pitch 0.6 idles, pitch 2.5 screams.
    /// </summary>
    public static ClipSamples Engine(uint seed = 1)
    {
        var loop = Synth.Buffer(1f);
        var rng = new NoiseSource(seed * 7907u + 11u);
        float half = EngineFiringHz * 0.5f;
        for (int h = 1; h <= 80; h++)
        {
            float hz = half * h;
            if (hz > 2600f) break;
            // Whole firing harmonics carry the tone; the half-order ones are the cylinders' unevenness.
            float weight = (h % 2 == 0 ? 1f : 0.28f) / MathF.Pow(h * 0.5f, 0.9f);
            weight *= 1f + 1.6f * Bump(hz, 130f, 60f) + 0.8f * Bump(hz, 420f, 150f);
            Harmonic(loop, hz, weight, rng.Unit());
        }
        var noise = new float[loop.Length];
        var source = new NoiseSource(seed * 31u + 5u);
        int period = (int)(Synth.Rate / EngineFiringHz);
        for (int i = 0; i < noise.Length; i++)
        {
            float since = (float)(i % period) / Synth.Rate;
            noise[i] = source.Next() * MathF.Exp(-since / 0.004f);
        }
        Synth.LoopLowPass(noise, 1400f);
        Mastering.Normalize(loop, 1f);
        Mastering.Normalize(noise, 1f);
        for (int i = 0; i < loop.Length; i++) loop[i] += noise[i] * 0.25f;
        Synth.Drive(loop, 1.6f);
        Synth.LoopLowPass(loop, 2200f);
        return Finish(loop);
    }

    static float Bump(float hz, float centre, float width) => MathF.Exp(-(hz - centre) * (hz - centre) / (2f * width * width));

    static void Harmonic(float[] into, float hz, float weight, float phase)
    {
        double step = hz / Synth.Rate;
        for (int i = 0; i < into.Length; i++) into[i] += weight * MathF.Sin((float)(2.0 * Math.PI * (phase + i * step)));
    }

    /// <summary>
    /// A police siren. The wail rises and falls once in four seconds between 600 and 1,400 Hz; the yelp does the
    /// same eight times as fast. A horn speaker gives it its bite.
    /// </summary>
    public static ClipSamples Siren(bool yelp = false)
    {
        float seconds = yelp ? 2f : 4f;
        int sweeps = yelp ? 8 : 1;
        var loop = Synth.Buffer(seconds);
        // Low and high average to 1,000 Hz, so a whole sweep is a whole number of cycles.
        const float Low = 600f, High = 1400f;
        double phase = 0;
        var osc = new Oscillator(0.0);
        for (int i = 0; i < loop.Length; i++)
        {
            float at = (float)i / loop.Length * sweeps;
            float rise = yelp ? MathF.Abs(2f * (at - MathF.Floor(at)) - 1f) : 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * at);
            if (yelp) rise = 1f - rise;
            float hz = Low + (High - Low) * rise;
            phase += hz / Synth.Rate;
            loop[i] = 0.6f * osc.Next(Waveform.Square, hz / Synth.Rate) + 0.4f * MathF.Sin((float)(2.0 * Math.PI * phase));
        }
        Synth.Circular(loop, l => Synth.Resonate(l, [1100f, 2600f, 4200f], [1f, 0.6f, 0.2f], 2.2f));
        Mastering.Normalize(loop, 1f);
        Synth.Drive(loop, 1.4f);
        return Finish(loop);
    }

    /// <summary>
    /// A helicopter overhead, one second long: eighteen blade slaps (one blade a little heavier), the turbine's
    /// whine, the tail rotor's buzz and rushing air.
    /// </summary>
    public static ClipSamples Rotor(uint seed = 1)
    {
        var loop = Synth.Buffer(1f);
        const int Slaps = 18;
        for (int k = 0; k < Slaps; k++)
        {
            float at = (float)k / Slaps;
            float accent = k % 2 == 0 ? 1f : 0.75f;
            Synth.Add(loop, at, new NoiseBurst { Hold = 0.004f, Envelope = new Envelope(0.002f, 0.045f, 0f, 0.02f), LowPass = 900f, Volume = 1.4f * accent, Seed = seed * 100u + (uint)k }, wrap: true);
            Synth.Add(loop, at, new Tone { Frequency = 62f, EndFrequency = 48f, Hold = 0.005f, Envelope = new Envelope(0.002f, 0.05f, 0f, 0.02f), Volume = 0.5f * accent }, wrap: true);
        }
        Harmonic(loop, 1150f, 0.02f, 0.1f);
        Harmonic(loop, 2300f, 0.008f, 0.6f);
        var buzz = new float[loop.Length];
        var osc = new Oscillator(0.0);
        for (int i = 0; i < buzz.Length; i++) buzz[i] = osc.Next(Waveform.Saw, 96.0 / Synth.Rate) * 0.05f;
        var air = new float[loop.Length];
        var source = new NoiseSource(seed * 13u + 7u);
        for (int i = 0; i < air.Length; i++) air[i] = source.Next();
        Synth.LoopLowPass(air, 500f);
        Synth.LoopLowPass(buzz, 700f);
        for (int i = 0; i < loop.Length; i++) loop[i] += buzz[i] + air[i] * 0.12f;
        return Finish(loop);
    }
}
