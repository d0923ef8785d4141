namespace Dorsk.Engine;

/// <summary>
/// Where mixed sound goes. Once per frame, on the main thread, the audio system asks how many stereo frames the
/// device can take, mixes exactly that many and hands them over. The desktop backend feeds a sound card stream;
/// headless runs use <see cref="NullAudioDevice"/>.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Output frames per second.</summary>
    int SampleRate { get; }

    /// <summary>False when the device discards sound: the mixer then only advances its voices, which costs next to nothing.</summary>
    bool WantsSamples { get; }

    /// <summary>How many frames the device takes this frame, given the real length of the frame.</summary>
    int FramesWanted(float realDelta);

    /// <summary>Mixed frames, interleaved left and right, each from -1 to 1. The span is only valid during the call.</summary>
    void Submit(ReadOnlySpan<float> interleavedStereo);

    void Close();
}
