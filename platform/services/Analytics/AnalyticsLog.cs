using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// Appends events to a file as JSON lines, one object per line: {"time":…,"name":…,"parameters":{…}} with
/// the parameters in the order sent. Each line goes to the file in one unbuffered write, so a line is whole or
/// absent; a line cut short by a crash is closed before the next one. Only the instance that holds the data folder
/// keeps this log. A file that cannot be written is reported once and events stay in memory.
/// </summary>
internal sealed class AnalyticsLog(string path) : IDisposable
{
    readonly ArrayBufferWriter<byte> _buffer = new(256);
    FileStream? _stream;
    bool _broken;

    public string Path { get; } = path;

    public void Append(AnalyticsEvent e)
    {
        if (_broken) return;
        _buffer.Clear();
        using (var w = new Utf8JsonWriter(_buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", e.TimeUtc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("name", e.Name);
            w.WriteStartObject("parameters");
            foreach (var p in e.Parameters)
            {
                switch (p.Kind)
                {
                    case AnalyticsValueKind.Integer:
                        w.WriteNumber(p.Name, p.Integer);
                        break;
                    case AnalyticsValueKind.Number when double.IsFinite(p.Number):
                        w.WriteNumber(p.Name, p.Number);
                        break;
                    case AnalyticsValueKind.Number:
                        // JSON has no NaN or infinity; the line stays valid and says what was sent.
                        w.WriteString(p.Name, p.Number.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        w.WriteString(p.Name, p.Text);
                        break;
                }
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        _buffer.Write("\n"u8);
        try
        {
            _stream ??= Open();
            _stream.Write(_buffer.WrittenSpan);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _broken = true;
            Log.Warning($"Analytics stand-in: cannot write {Path} ({ex.Message}); events are kept in memory only");
            Dispose();
        }
    }

    /// <summary>The file for appending, unbuffered; a last line left without its end by a crash gets one first.</summary>
    FileStream Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        try
        {
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                if (stream.ReadByte() != '\n') stream.Write("\n"u8);
            }
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
