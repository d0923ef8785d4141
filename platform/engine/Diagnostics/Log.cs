namespace Dorsk.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public interface ILogSink
{
    void Write(LogLevel level, string text);
    void Flush() { }
}

/// <summary>The engine log. "Printed" text is information; texts are part of behaviour, so sinks receive them unchanged.</summary>
public sealed class Logger
{
    ILogSink[] _sinks = [];

    public void AddSink(ILogSink sink) => _sinks = [.. _sinks, sink];

    public void RemoveSink(ILogSink sink) => _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();

    public void Write(LogLevel level, string text)
    {
        var sinks = _sinks;
        for (int i = 0; i < sinks.Length; i++) sinks[i].Write(level, text);
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Flush()
    {
        foreach (var s in _sinks) s.Flush();
    }

    /// <summary>Used when no runtime is current: straight to standard error.</summary>
    internal static readonly Logger Fallback = CreateFallback();

    static Logger CreateFallback()
    {
        var l = new Logger();
        l.AddSink(new StandardErrorSink(LogLevel.Warning));
        return l;
    }
}

/// <summary>Static entry to the current runtime's log.</summary>
public static class Log
{
    static Logger Current => Runtime.CurrentOrNull?.Log ?? Logger.Fallback;

    public static void Info(string text) => Current.Write(LogLevel.Info, text);

    public static void Warning(string text) => Current.Write(LogLevel.Warning, text);

    public static void Error(string text) => Current.Write(LogLevel.Error, text);

    public static void Info(string format, object? arg0, object? arg1 = null) =>
        Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, arg0, arg1));
}

/// <summary>Writes lines at or above a level to standard error.</summary>
public sealed class StandardErrorSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(LogLevel level, string text)
    {
        if (level < minimum) return;
        Console.Error.WriteLine(level switch
        {
            LogLevel.Error => "error: " + text,
            LogLevel.Warning => "warning: " + text,
            _ => text,
        });
    }
}

/// <summary>A buffered log file, flushed on warnings, errors and shutdown.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), new System.Text.UTF8Encoding(false), 64 * 1024);
    }

    public void Write(LogLevel level, string text)
    {
        _writer.Write(level switch { LogLevel.Error => "[error] ", LogLevel.Warning => "[warn] ", _ => "[info] " });
        _writer.WriteLine(text);
        if (level != LogLevel.Info) _writer.Flush();
    }

    public void Flush() => _writer.Flush();

    public void Dispose() => _writer.Dispose();
}

/// <summary>Keeps every line in memory so tests can assert exact texts.</summary>
public sealed class LogCapture : ILogSink
{
    readonly List<(LogLevel Level, string Text)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => _lines;

    public IEnumerable<string> Texts => _lines.Select(l => l.Text);

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public void Write(LogLevel level, string text) => _lines.Add((level, text));

    public bool Contains(string exactText) => _lines.Any(l => l.Text == exactText);

    public int Count(string exactText) => _lines.Count(l => l.Text == exactText);

    public void Clear() => _lines.Clear();
}
