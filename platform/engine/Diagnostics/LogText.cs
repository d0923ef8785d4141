using System.Runtime.CompilerServices;

namespace Dorsk.Engine;

/// <summary>
/// The interpolated text of an information line. It asks the log first whether any sink wants information, and
/// when none does, nothing is formatted or allocated (information is the level that sinks leave out).
/// </summary>
[InterpolatedStringHandler]
public ref struct LogInfoText
{
    DefaultInterpolatedStringHandler _inner;

    public LogInfoText(int literalLength, int formattedCount, out bool wanted)
        : this(literalLength, formattedCount, Log.Current, out wanted) { }

    public LogInfoText(int literalLength, int formattedCount, Logger logger, out bool wanted)
    {
        Logger = logger;
        Wanted = wanted = logger.Wants(LogLevel.Info);
        _inner = wanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    internal readonly Logger Logger;

    internal readonly bool Wanted;

    public void AppendLiteral(string value) => _inner.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _inner.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _inner.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => _inner.AppendFormatted(value, alignment);

    public void AppendFormatted(string? value) => _inner.AppendFormatted(value);

    internal string ToStringAndClear() => _inner.ToStringAndClear();
}
