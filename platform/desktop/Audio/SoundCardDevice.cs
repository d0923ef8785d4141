using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dorsk.Engine;
using AudioStream = Raylib_cs.AudioStream;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop;

/// <summary>
/// The machine's sound card as the engine's audio device: a float stereo stream that the card's own thread pulls
/// from a queue of mixed frames, as many as it needs each time. The main thread tops the queue up every frame,
/// keeping enough for the card's pulls and the frame's length, so latency stays a few tens of milliseconds.
/// </summary>
public sealed unsafe class SoundCardDevice : IAudioDevice
{
    public const int Rate = 48000;

    /// <summary>Frames a pull is taken to ask for until the card has asked.</summary>
    public const int BlockFrames = 1024;

    // The stream's callback is a static function; it feeds the one open card.
    static SoundCardDevice? s_open;

    readonly AudioStream _stream;
    readonly object _gate = new();
    readonly SampleQueue _queue = new(Rate / 2);
    int _largestPull = BlockFrames;
    bool _open;

    SoundCardDevice(AudioStream stream)
    {
        _stream = stream;
        _open = true;
        s_open = this;
        Raylib.SetAudioStreamCallback(_stream, &Pull);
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

    /// <summary>Headroom for a frame that takes longer than the last: a hitch this long is not heard.</summary>
    public const float SpareSeconds = 0.04f;

    /// <summary>Enough for two of the card's pulls, two frames of this length and the spare, less what waits already.</summary>
    public int FramesWanted(float realDelta)
    {
        if (!_open) return 0;
        float delta = float.IsFinite(realDelta) && realDelta > 0f ? MathF.Min(realDelta, 0.25f) : 0f;
        lock (_gate) return _queue.Wanted(Target(_largestPull, delta));
    }

    /// <summary>Frames to keep queued for pulls of <paramref name="largestPull"/> frames and frames of <paramref name="delta"/> seconds.</summary>
    public static int Target(int largestPull, float delta) => 2 * largestPull + (int)MathF.Ceiling((2f * delta + SpareSeconds) * Rate);

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (!_open) return;
        lock (_gate) _queue.Add(interleavedStereo);
    }

    // On the card's thread: hand over what is queued, silence for what is missing. Nothing here may throw or wait long.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(void* buffer, uint frames)
    {
        var block = new Span<float>(buffer, (int)frames * 2);
        var card = s_open;
        if (card is null)
        {
            block.Clear();
            return;
        }
        lock (card._gate)
        {
            card._queue.Take(block);
            if (frames > card._largestPull) card._largestPull = (int)Math.Min(frames, Rate / 8);
        }
    }

    public void Close()
    {
        if (!_open) return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        if (ReferenceEquals(s_open, this)) s_open = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
