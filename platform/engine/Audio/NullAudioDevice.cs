namespace Dorsk.Engine;

/// <summary>
/// The device of headless runs: it takes frames at the pace of real frame time, so clips advance and end as they
/// would on a sound card. With <c>keepMix</c> it also mixes and keeps the last block for inspection; with
/// <c>record</c> it lists every clip that starts playing.
/// </summary>
public sealed class NullAudioDevice(bool keepMix = false, int sampleRate = NullAudioDevice.DefaultRate, bool record = false) : IAudioDevice, IPlaybackJournal
{
    public const int DefaultRate = 48000;

    readonly List<PlayedClip> _played = new();
    double _owed;
    float[] _last = [];
    int _lastLength;

    public int SampleRate { get; } = sampleRate > 0 ? sampleRate : DefaultRate;

    public bool WantsSamples => keepMix;

    /// <summary>Every frame taken since the device was made.</summary>
    public long FramesTaken { get; private set; }

    /// <summary>The clips started since the device was made, in order (empty unless the device records).</summary>
    public IReadOnlyList<PlayedClip> Played => _played;

    /// <summary>The last mixed block, interleaved stereo (empty unless the device keeps the mix).</summary>
    public ReadOnlySpan<float> LastBlock => _last.AsSpan(0, _lastLength);

    /// <summary>The largest absolute sample of the last block.</summary>
    public float LastPeak
    {
        get
        {
            float peak = 0f;
            foreach (var s in LastBlock) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }

    public int FramesWanted(float realDelta)
    {
        if (!(realDelta > 0f)) return 0;
        _owed += realDelta * (double)SampleRate;
        int frames = (int)_owed;
        _owed -= frames;
        FramesTaken += frames;
        return frames;
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (!keepMix) return;
        if (_last.Length < interleavedStereo.Length) _last = new float[interleavedStereo.Length];
        interleavedStereo.CopyTo(_last);
        _lastLength = interleavedStereo.Length;
    }

    public void Started(in PlayedClip played)
    {
        if (record) _played.Add(played);
    }

    public void Close() { }
}
