namespace Dorsk.Engine;

/// <summary>Mono samples at a sample rate, made by code or loaded by name. A generator hands these to a clip.</summary>
public readonly record struct ClipSamples(float[] Samples, int SampleRate);

/// <summary>
/// Sound samples (mono, from -1 to 1) at a sample rate, with a name and a length. Clips are shared assets:
/// sources play them, and nothing writes to their samples once made. A clip made in the background exists, with
/// its length when that was announced, before its samples do (<see cref="IsReady"/> false): sources may play it at
/// once, and it is heard from where it was started as soon as its samples arrive.
/// </summary>
public sealed class AudioClip : Asset
{
    public const int DefaultSampleRate = 44100;

    float[] _samples;

    AudioClip(string name, float[] samples, int sampleCount, int sampleRate, bool ready) : base(name)
    {
        _samples = samples;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        IsReady = ready;
    }

    /// <summary>
    /// A clip over <paramref name="samples"/> (kept, not copied). A rate of 0 or less becomes the default rate and
    /// non-finite samples become silence, each with a warning.
    /// </summary>
    public static AudioClip FromSamples(string name, float[]? samples, int sampleRate = DefaultSampleRate)
    {
        samples ??= [];
        return Made(name, new ClipSamples(samples, sampleRate), Repair(samples));
    }

    /// <summary>A clip over samples already repaired (on the thread that made them); <paramref name="repaired"/> of them were not finite.</summary>
    internal static AudioClip Made(string name, ClipSamples made, int repaired)
    {
        var samples = made.Samples ?? [];
        int rate = CheckedRate(name, made.SampleRate);
        ReportRepaired(name, repaired);
        return new AudioClip(name, samples, samples.Length, rate, ready: true);
    }

    public static AudioClip FromSamples(string name, ClipSamples samples) => FromSamples(name, samples.Samples, samples.SampleRate);

    /// <summary>A clip whose samples are still being made, of a known length (or 0: known once made); <see cref="Fill"/> hands them over.</summary>
    internal static AudioClip Pending(string name, int sampleCount, int sampleRate) =>
        new(name, [], Math.Max(0, sampleCount), CheckedRate(name, sampleRate), ready: false);

    public int SampleRate { get; private set; }

    public int SampleCount { get; private set; }

    /// <summary>Length in seconds; before the samples are made, the announced length (0 when none was).</summary>
    public float Length => (float)((double)SampleCount / SampleRate);

    /// <summary>False while the samples are being made in the background; the clip then plays as held silence.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The samples; empty until the clip is ready.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    internal float[] SampleArray => _samples;

    /// <summary>
    /// Gives a pending clip its samples (on the main thread). Samples of another length or rate than announced are
    /// fitted to the announced length with a warning, so sources that already play it stay in step; a clip of no
    /// announced length takes theirs.
    /// </summary>
    internal void Fill(ClipSamples made, int repaired)
    {
        if (IsReady) return;
        ReportRepaired(Name, repaired);
        var samples = made.Samples ?? [];
        if (SampleCount == 0 && made.SampleRate > 0)
        {
            SampleCount = samples.Length;
            SampleRate = made.SampleRate;
        }
        if (samples.Length != SampleCount || made.SampleRate != SampleRate)
        {
            Log.Warning($"Audio clip '{Name}' was made with {samples.Length} samples at {made.SampleRate} Hz instead of {SampleCount} at {SampleRate} Hz; it is fitted to {SampleCount}");
            var fitted = new float[SampleCount];
            samples.AsSpan(0, Math.Min(samples.Length, SampleCount)).CopyTo(fitted);
            samples = fitted;
        }
        _samples = samples;
        IsReady = true;
    }

    /// <summary>Makes a pending clip that could not be made a silent one, so nothing waits on it for ever.</summary>
    internal void FillWithSilence()
    {
        if (IsReady) return;
        _samples = new float[SampleCount];
        IsReady = true;
    }

    static int CheckedRate(string name, int sampleRate)
    {
        if (sampleRate > 0) return sampleRate;
        Log.Warning($"Audio clip '{name}' has sample rate {sampleRate}; it plays at {DefaultSampleRate}");
        return DefaultSampleRate;
    }

    /// <summary>Silences the samples that are not finite and answers how many there were; touches nothing of the engine, so a worker may run it.</summary>
    internal static int Repair(float[]? samples)
    {
        if (samples is null) return 0;
        int bad = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (float.IsFinite(samples[i])) continue;
            samples[i] = 0f;
            bad++;
        }
        return bad;
    }

    static void ReportRepaired(string name, int repaired)
    {
        if (repaired > 0) Log.Warning($"Audio clip '{name}' had {repaired} non-finite sample(s), silenced");
    }
}
