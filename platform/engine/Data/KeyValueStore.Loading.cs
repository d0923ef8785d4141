/*
 * Fills the store from its JSON file when it is opened and decides what becomes of a file that
 * cannot be fully used. LoadFile reads the bytes up to a size cap, parses them and hands the root
 * to ReadRoot and ReadSection, which put entries straight into _values and collect smaller faults
 * in a list. A file rejected as a whole is moved away by SetAside; one with single bad entries is
 * copied first. When the original can be neither read nor preserved, _readOnly is set, and Save
 * then returns without writing.
 */
using System.Text;
using System.Text.Json;

namespace Dorsk.Engine;

/// <summary>Reading the store file: what cannot be read is reported, and the original is kept aside before anything overwrites it.</summary>
public sealed partial class KeyValueStore
{
    /// <summary>Far above any real settings file; a larger one is set aside unread.</summary>
    public const int MaxFileBytes = 4 << 20;

    const string TempSuffix = ".tmp";
    const int MaxProblemsListed = 8;

    /// <summary>
    /// Other readers may have the file open too; a process holding it open for writing makes this
    /// throw an IOException, which LoadFile turns into a read-only session.
    /// </summary>
    static Stream OpenForRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

    void LoadFile(Func<string, Stream> openRead)
    {
        if (_path is null) return;
        // Tested before File.Exists, which answers false for a folder and would make it look like
        // a store not yet saved.
        if (Directory.Exists(_path))
        {
            _log?.Error($"The settings file {_path} is a folder; the game starts with defaults and will not save settings this session");
            _readOnly = true;
            return;
        }
        if (!_readOnly) RemoveStrayTemporaries();
        // A missing file is a normal first start: the store stays empty and not dirty, and the
        // first save creates the file.
        if (!File.Exists(_path)) return;
        byte[]? bytes;
        try
        {
            bytes = ReadCapped(openRead);
        }
        catch (UnauthorizedAccessException e)
        {
            _log?.Error($"The settings file {_path} cannot be read (no permission: {e.Message}); the game starts with defaults and will not save settings this session");
            _readOnly = true;
            return;
        }
        catch (IOException e)
        {
            _log?.Error($"The settings file {_path} cannot be read ({e.Message}); the game starts with defaults and will not save settings this session");
            _readOnly = true;
            return;
        }
        if (bytes is null)
        {
            SetAside($"too large, above {MaxFileBytes} bytes");
            return;
        }
        var problems = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            // Entries reach _values while the reading goes on, so a failure halfway leaves some
            // there; the handler has to clear them before the defaults can apply.
            ReadRoot(doc.RootElement, problems);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            // Invalid text, or a key the reader cannot turn into a string (a lone surrogate).
            _values.Clear();
            SetAside(e.Message);
            return;
        }
        if (problems.Count == 0) return;
        // What could be read is kept and written back at the next save; the original goes aside first.
        var listed = string.Join("; ", problems.Take(MaxProblemsListed)) + (problems.Count > MaxProblemsListed ? $"; and {problems.Count - MaxProblemsListed} more" : "");
        var aside = CopyAside();
        if (aside is null)
        {
            _log?.Error($"The settings file {_path} holds entries that cannot be read ({listed}) and could not be copied aside; the readable ones are used and the file is left alone");
            _readOnly = true;
            return;
        }
        _log?.Warning($"The settings file {_path} holds entries that cannot be read ({listed}); the readable ones are kept and the original was copied to {aside}");
        // Makes the next SaveIfDirty rewrite the file without the unreadable entries, which is
        // acceptable only because the copy exists by now.
        IsDirty = true;
    }

    /// <summary>The file's bytes, or null when it is larger than the cap (never read into memory then).</summary>
    byte[]? ReadCapped(Func<string, Stream> openRead)
    {
        using var stream = openRead(_path!);
        if (stream.CanSeek && stream.Length > MaxFileBytes) return null;
        using var ms = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            // Counts what really arrives, for streams without a length or files that grow
            // meanwhile. Exactly 4,194,304 bytes still pass; one more gives null.
            if (ms.Length + n > MaxFileBytes) return null;
            ms.Write(buffer, 0, n);
        }
        return ms.ToArray();
    }

    /// <summary>
    /// The JSON parser rejects a leading UTF-8 byte order mark; slicing off its three bytes avoids
    /// a copy.
    /// </summary>
    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? bytes.AsMemory(3) : bytes;

    void ReadRoot(JsonElement root, List<string> problems)
    {
        // Throwing rejects the whole file, as for broken JSON; a wrong section or value further
        // down only goes into the problems list and spares the other entries.
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var section in root.EnumerateObject())
        {
            Kind? kind = section.Name switch
            {
                "int" => Kind.Int,
                "float" => Kind.Float,
                "string" => Kind.String,
                _ => null,
            };
            if (kind is null)
            {
                problems.Add($"unknown section '{section.Name}'");
                continue;
            }
            // A repeated section is still read and its keys merge with the earlier ones; listing
            // it as a problem makes LoadFile keep a copy of the original.
            if (!seen.Add(section.Name)) problems.Add($"section '{section.Name}' appears twice");
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"section '{section.Name}' is not an object");
                continue;
            }
            ReadSection(section.Value, section.Name, kind.Value, problems);
        }
    }

    void ReadSection(JsonElement section, string name, Kind kind, List<string> problems)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in section.EnumerateObject())
        {
            if (!keys.Add(p.Name)) problems.Add($"'{p.Name}' appears twice in '{name}', the last one is kept");
            var v = p.Value;
            switch (kind)
            {
                // The kind is tested first because TryGetInt32 throws on anything but a number,
                // and that would discard the whole file. 1.5 and 3000000000 make it return false
                // and end as a problem.
                case Kind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i):
                    _values[p.Name] = new Entry(Kind.Int, i, 0f, null);
                    break;
                // The check follows the cast: 1e39 is a valid double but becomes infinity as a
                // float, so it is reported.
                case Kind.Float when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && float.IsFinite((float)d):
                    _values[p.Name] = new Entry(Kind.Float, 0, (float)d, null);
                    break;
                case Kind.String when v.ValueKind == JsonValueKind.String && TryText(v, out var text):
                    _values[p.Name] = new Entry(Kind.String, 0, 0f, text);
                    break;
                default:
                    problems.Add($"'{p.Name}' in '{name}' is not a {Describe(kind)} ({Shorten(v.GetRawText())})");
                    break;
            }
        }
    }

    static bool TryText(JsonElement v, out string text)
    {
        try
        {
            text = v.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    static string Describe(Kind kind) => kind switch
    {
        Kind.Int => "32-bit whole number",
        Kind.Float => "finite 32-bit number",
        _ => "text",
    };

    static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "...";

    /// <summary>
    /// A second file set aside within the same second gets -2, the next -3. The callers pass
    /// overwrite: false, so a name taken after this check fails instead of replacing an earlier
    /// copy.
    /// </summary>
    string AsideName()
    {
        var stem = $"{_path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var name = stem;
        for (int n = 2; File.Exists(name) || Directory.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }

    /// <summary>
    /// Copies rather than moves, so the file stays in place until a save replaces it. Null means no
    /// copy exists and the file must not be overwritten.
    /// </summary>
    string? CopyAside()
    {
        if (_readOnly) return null;
        try
        {
            var aside = AsideName();
            File.Copy(_path!, aside, overwrite: false);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void SetAside(string reason)
    {
        if (_readOnly)
        {
            // Another instance owns the folder, or nothing may be written there: the file is left for its owner.
            _log?.Error($"The settings file {_path} is unreadable ({reason}); the game starts with defaults and leaves the file as it is");
            return;
        }
        try
        {
            var aside = AsideName();
            File.Move(_path!, aside, overwrite: false);
            _log?.Error($"The settings file {_path} is unreadable ({reason}); it was moved to {aside} and the game starts with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"The settings file {_path} is unreadable ({reason}) and could not be moved aside ({e.Message}); the game starts with defaults and will not overwrite it");
            // The only copy is still at the path, so saving is switched off for this store.
            _readOnly = true;
        }
    }

    /// <summary>Temporary files of a save that was killed before its rename; only the owner of the data folder removes them.</summary>
    void RemoveStrayTemporaries()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(_path!));
        if (dir is null || !Directory.Exists(dir)) return;
        var name = Path.GetFileName(_path!);
        try
        {
            // The unique names of today's saves, and the fixed name earlier builds used.
            foreach (var f in Directory.EnumerateFiles(dir, name + ".*" + TempSuffix)) TryDelete(f);
            // The pattern above needs something between the name and the suffix, so
            // settings.json.tmp does not match it and is deleted by name.
            TryDelete(_path + TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"Could not clear temporary settings files in {dir}: {e.Message}");
        }
    }
}
