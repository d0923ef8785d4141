namespace Dorsk.Engine;

/// <summary>Mono samples at a sample rate, made by code or loaded by name. A generator hands these to a clip.</summary>
public readonly record struct ClipSamples(float[] Samples, int SampleRate);

/// <summary>
/// Sound samples (mono, from -1 to 1) at a sample rate, with a name and a length. Clips are shared assets:
/// sources play them, and nothing writes to their samples once made.
/// </summary>
public sealed class AudioClip : Asset
{
    public const int DefaultSampleRate = 44100;

    readonly float[] _samples;

    AudioClip(string name, float[] samples, int sampleRate) : base(name)
    {
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip over <paramref name="samples"/> (kept, not copied). A rate of 0 or less becomes the default rate and
    /// non-finite samples become silence, each with a warning.
    /// </summary>
    public static AudioClip FromSamples(string name, float[]? samples, int sampleRate = DefaultSampleRate)
    {
        samples ??= [];
        if (sampleRate <= 0)
        {
            Log.Warning($"Audio clip '{name}' has sample rate {sampleRate}; it plays at {DefaultSampleRate}");
            sampleRate = DefaultSampleRate;
        }
        int bad = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (float.IsFinite(samples[i])) continue;
            samples[i] = 0f;
            bad++;
        }
        if (bad > 0) Log.Warning($"Audio clip '{name}' had {bad} non-finite sample(s), silenced");
        return new AudioClip(name, samples, sampleRate);
    }

    public static AudioClip FromSamples(string name, ClipSamples samples) => FromSamples(name, samples.Samples, samples.SampleRate);

    public int SampleRate { get; }

    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)((double)_samples.Length / SampleRate);

    public ReadOnlySpan<float> Samples => _samples;

    internal float[] SampleArray => _samples;
}
