using System.Buffers;

namespace Dorsk.Engine;

/// <summary>
/// A cleared buffer borrowed for the length of one rendering and handed back after, so making a piece of music
/// leaves little behind for the collector but the piece itself.
/// </summary>
internal readonly struct Scratch : IDisposable
{
    readonly float[] _array;
    readonly int _length;

    public Scratch(int length)
    {
        _length = Math.Max(0, length);
        _array = ArrayPool<float>.Shared.Rent(Math.Max(1, _length));
        Span.Clear();
    }

    public Span<float> Span => _array.AsSpan(0, _length);

    public void Dispose() => ArrayPool<float>.Shared.Return(_array);
}
