using Dorsk.Engine;
using AudioStream = Raylib_cs.AudioStream;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop;

/// <summary>
/// The machine's sound card as the engine's audio device: a float stereo stream fed from a queue of mixed frames,
/// a few blocks ahead of what is heard. The queue is topped up on the main thread every frame.
/// </summary>
public sealed unsafe class SoundCardDevice : IAudioDevice
{
    public const int Rate = 48000;
    public const int BlockFrames = 1024;

    readonly AudioStream _stream;
    readonly SampleQueue _queue = new(Rate / 2);
    readonly float[] _block = new float[BlockFrames * 2];
    bool _open;

    SoundCardDevice(AudioStream stream)
    {
        _stream = stream;
        _open = true;
        // Two silent blocks first so the card has something while the first mix is made.
        for (int i = 0; i < 2; i++) Feed();
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>The sound card, or null (with one warning) when the machine has none the library can open.</summary>
    public static SoundCardDevice? TryOpen()
    {
        // Probing a machine without sound makes the system's sound library print a page of errors; look first.
        if (SoundCheck.Problem() is { } problem)
        {
            Log.Warning($"No sound device ({problem}); the game stays silent");
            return null;
        }
        NativeLog.Install();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game stays silent");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        var stream = Raylib.LoadAudioStream(Rate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Log.Warning("The sound device refused a stereo stream; the game stays silent");
            Raylib.CloseAudioDevice();
            return null;
        }
        return new SoundCardDevice(stream);
    }

    public int SampleRate => Rate;

    public bool WantsSamples => _open;

    /// <summary>Enough to cover this frame and keep two blocks queued.</summary>
    public int FramesWanted(float realDelta)
    {
        if (!_open) return 0;
        float delta = float.IsFinite(realDelta) && realDelta > 0f ? MathF.Min(realDelta, 0.25f) : 0f;
        return _queue.Wanted(2 * BlockFrames + (int)MathF.Ceiling(delta * Rate));
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (!_open) return;
        _queue.Add(interleavedStereo);
        while (Raylib.IsAudioStreamProcessed(_stream)) Feed();
    }

    void Feed()
    {
        _queue.Take(_block);
        fixed (float* p = _block) Raylib.UpdateAudioStream(_stream, p, BlockFrames);
    }

    public void Close()
    {
        if (!_open) return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
