using System.Globalization;
using System.Runtime.CompilerServices;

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

    /// <summary>The lowest level this sink writes; lines below it are not even built when no other sink wants them.</summary>
    LogLevel Minimum => LogLevel.Info;
}

/// <summary>The engine log. "Printed" text is information; texts are part of behaviour, so sinks receive them unchanged.</summary>
public sealed class Logger
{
    ILogSink[] _sinks = [];
    LogLevel _lowest = LogLevel.Error + 1;

    public void AddSink(ILogSink sink)
    {
        _sinks = [.. _sinks, sink];
        RecomputeLowest();
    }

    public void RemoveSink(ILogSink sink)
    {
        _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
        RecomputeLowest();
    }

    void RecomputeLowest()
    {
        var lowest = LogLevel.Error + 1;
        foreach (var s in _sinks)
        {
            if (s.Minimum < lowest) lowest = s.Minimum;
        }
        _lowest = lowest;
    }

    /// <summary>Whether any sink writes lines of this level.</summary>
    public bool Wants(LogLevel level) => level >= _lowest;

    public void Write(LogLevel level, string text)
    {
        var sinks = _sinks;
        for (int i = 0; i < sinks.Length; i++) sinks[i].Write(level, text);
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>An interpolated line, built only when a sink wants information.</summary>
    public void Info([InterpolatedStringHandlerArgument("")] ref LogInfoText text)
    {
        if (text.Wanted) Write(LogLevel.Info, text.ToStringAndClear());
    }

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
    internal static Logger Current => Runtime.CurrentOrNull?.Log ?? Logger.Fallback;

    public static void Info(string text) => Current.Write(LogLevel.Info, text);

    public static void Warning(string text) => Current.Write(LogLevel.Warning, text);

    public static void Error(string text) => Current.Write(LogLevel.Error, text);

    /// <summary>An interpolated line, built only when a sink wants information.</summary>
    public static void Info(ref LogInfoText text)
    {
        if (text.Wanted) text.Logger.Write(LogLevel.Info, text.ToStringAndClear());
    }

    /// <summary>A line with "{0}" placeholders, formatted in the invariant culture only when a sink wants information.</summary>
    public static void Info<T0>(string format, T0 arg0)
    {
        var log = Current;
        if (log.Wants(LogLevel.Info)) log.Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, arg0));
    }

    public static void Info<T0, T1>(string format, T0 arg0, T1 arg1)
    {
        var log = Current;
        if (log.Wants(LogLevel.Info)) log.Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, arg0, arg1));
    }
}

/// <summary>Writes lines at or above a level to standard error.</summary>
public sealed class StandardErrorSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public LogLevel Minimum => minimum;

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

/// <summary>
/// A buffered log file, flushed on warnings, errors and shutdown. It rotates: past <c>maxBytes</c> the file becomes
/// "name.1.log" (older ones move up, the oldest beyond <c>keep</c> is deleted). A write that fails (a full disk)
/// stops the file log with one report; the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 2 << 20;
    public const int DefaultKeep = 3;

    readonly string _path;
    readonly long _maxBytes;
    readonly int _keep;
    readonly Func<string, Stream> _open;
    readonly Action<string> _report;
    StreamWriter? _writer;
    long _written;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
        : this(path, null, null, maxBytes, keep)
    {
    }

    /// <summary>With the file opener and the failure report replaced (tests of failing disks).</summary>
    public FileLogSink(string path, Func<string, Stream>? open, Action<string>? reportFailure, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        _path = path;
        _maxBytes = Math.Max(1024, maxBytes);
        _keep = Math.Max(1, keep);
        _open = open ?? OpenForAppend;
        _report = reportFailure ?? (static line => Console.Error.WriteLine(line));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (File.Exists(path) && new FileInfo(path).Length >= _maxBytes) Rotate();
        Open();
    }

    static Stream OpenForAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    void Open()
    {
        var stream = _open(_path);
        _written = stream.CanSeek ? stream.Length : 0;
        _writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), 64 * 1024);
    }

    /// <summary>name.log becomes name.1.log, name.1.log becomes name.2.log, and so on; the oldest is dropped.</summary>
    void Rotate()
    {
        for (int i = _keep; i >= 1; i--)
        {
            var from = i == 1 ? _path : Numbered(i - 1);
            if (File.Exists(from)) File.Move(from, Numbered(i), overwrite: true);
        }
    }

    string Numbered(int n) => Path.Combine(Path.GetDirectoryName(_path) ?? "", $"{Path.GetFileNameWithoutExtension(_path)}.{n}{Path.GetExtension(_path)}");

    public void Write(LogLevel level, string text)
    {
        var w = _writer;
        if (w is null) return;
        try
        {
            var prefix = level switch { LogLevel.Error => "[error] ", LogLevel.Warning => "[warn] ", _ => "[info] " };
            w.Write(prefix);
            w.WriteLine(text);
            _written += prefix.Length + text.Length + 1;
            if (level != LogLevel.Info) w.Flush();
            if (_written >= _maxBytes)
            {
                w.Dispose();
                _writer = null;
                Rotate();
                Open();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Stop(e);
        }
    }

    public void Flush()
    {
        try
        {
            _writer?.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Stop(e);
        }
    }

    void Stop(Exception e)
    {
        var w = _writer;
        _writer = null;
        _report($"warning: the log file {_path} can no longer be written ({e.Message}); file logging stops for this session");
        try
        {
            w?.Dispose();
        }
        catch (Exception) when (w is not null)
        {
            // The buffered lines could not be written either; they are lost with the file log.
        }
    }

    public void Dispose()
    {
        Flush();
        try
        {
            _writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        _writer = null;
    }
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
