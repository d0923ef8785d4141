namespace Dorsk.Desktop;

/// <summary>
/// Interleaved stereo frames waiting for the sound card: the mixer adds at the end, the card takes blocks from
/// the front. It answers how many frames to mix so the card never runs dry and latency stays a few blocks.
/// </summary>
internal sealed class SampleQueue
{
    readonly float[] _ring;
    readonly int _capacityFrames;
    int _head;
    int _frames;

    public SampleQueue(int capacityFrames)
    {
        _capacityFrames = Math.Max(1, capacityFrames);
        _ring = new float[_capacityFrames * 2];
    }

    public int Frames => _frames;

    /// <summary>Frames to mix now: enough for <paramref name="targetFrames"/> waiting, never past the capacity.</summary>
    public int Wanted(int targetFrames) => Math.Clamp(targetFrames - _frames, 0, _capacityFrames - _frames);

    /// <summary>Adds mixed frames; what does not fit is dropped (the mixer was asked for less).</summary>
    public void Add(ReadOnlySpan<float> interleaved)
    {
        int frames = Math.Min(interleaved.Length / 2, _capacityFrames - _frames);
        int tail = (_head + _frames) % _capacityFrames;
        for (int i = 0; i < frames; i++)
        {
            int at = (tail + i) % _capacityFrames * 2;
            _ring[at] = interleaved[2 * i];
            _ring[at + 1] = interleaved[2 * i + 1];
        }
        _frames += frames;
    }

    /// <summary>Fills <paramref name="block"/> (interleaved) from the front, silence where the queue runs out; answers the frames that were real.</summary>
    public int Take(Span<float> block)
    {
        int wanted = block.Length / 2;
        int real = Math.Min(wanted, _frames);
        for (int i = 0; i < real; i++)
        {
            int at = (_head + i) % _capacityFrames * 2;
            block[2 * i] = _ring[at];
            block[2 * i + 1] = _ring[at + 1];
        }
        block[(real * 2)..].Clear();
        _head = (_head + real) % _capacityFrames;
        _frames -= real;
        return real;
    }
}
