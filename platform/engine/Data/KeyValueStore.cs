using System.Text.Json;

namespace Dorsk.Engine;

/// <summary>
/// Persistent int, float and string values by key. Each read passes its own default, and a read of another
/// type than the one written answers that default. The file is written atomically; a corrupt one is logged
/// and set aside, never overwritten blindly.
/// </summary>
public sealed partial class KeyValueStore
{
    enum Kind : byte { Int, Float, String }

    readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    readonly List<KeyValuePair<string, Entry>> _sorted = new();
    readonly string? _path;
    readonly Logger? _log;
    bool _readOnly;
    bool _saveFailing;

    KeyValueStore(string? path, Logger? log, bool readOnly)
    {
        _path = path;
        _log = log;
        _readOnly = readOnly;
    }

    public static KeyValueStore InMemory() => new(null, null, false);

    /// <summary>Opens the store file, or starts empty when it is missing or unreadable (the unreadable file is moved aside).</summary>
    public static KeyValueStore Open(string path, Logger log) => Open(path, log, readOnly: false, openRead: null);

    /// <summary>
    /// Opens the store file. A read-only store (another instance holds the data folder) loads but never writes;
    /// <paramref name="openRead"/> replaces the file system's reader (tests of unreadable files).
    /// </summary>
    public static KeyValueStore Open(string path, Logger log, bool readOnly, Func<string, Stream>? openRead)
    {
        var store = new KeyValueStore(path, log, readOnly);
        store.LoadFile(openRead ?? OpenForRead);
        return store;
    }

    public string? FilePath => _path;

    public bool IsDirty { get; private set; }

    /// <summary>True when this store must not write its file: it could not be read or moved aside, or another instance owns it.</summary>
    public bool IsReadOnly => _readOnly;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    /// <summary>Stores a finite float; NaN and infinities cannot be written to the file, so they are refused and the old value kept.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log?.Warning($"Store: {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} for '{key}' refused, only finite numbers are kept; the old value stays");
            return;
        }
        Set(key, new Entry(Kind.Float, 0, value, null));
    }

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    void Set(string key, Entry e)
    {
        if (key is null) return;
        if (_values.TryGetValue(key, out var old) && old == e) return;
        _values[key] = e;
        IsDirty = true;
    }

    public void SaveIfDirty()
    {
        if (IsDirty) Save();
    }

    /// <summary>
    /// Writes the file now: to a temporary file of its own, flushed to disk, then renamed over the old one, so
    /// the file on disk is always one complete version. Never throws; a failed write stays dirty and is logged.
    /// </summary>
    public void Save()
    {
        if (_path is null)
        {
            IsDirty = false;
            return;
        }
        if (_readOnly) return;
        string? tmp = null;
        try
        {
            var bytes = Serialize();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            tmp = $"{_path}.{Guid.NewGuid():N}{TempSuffix}";
            using (var f = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
            tmp = null;
            IsDirty = false;
            if (_saveFailing) _log?.Info($"The settings are saved to {_path} again");
            _saveFailing = false;
        }
        catch (Exception e)
        {
            // The autosave tries again every few seconds; one line says it is failing, not one per try.
            if (!_saveFailing) _log?.Error($"Saving the settings to {_path} failed: {e.Message}; the game goes on and tries again");
            _saveFailing = true;
        }
        finally
        {
            if (tmp is not null) TryDelete(tmp);
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    byte[] Serialize()
    {
        _sorted.Clear();
        _sorted.AddRange(_values);
        _sorted.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, "int", Kind.Int);
            WriteSection(w, "float", Kind.Float);
            WriteSection(w, "string", Kind.String);
            w.WriteEndObject();
        }
        _sorted.Clear();
        return ms.ToArray();
    }

    void WriteSection(Utf8JsonWriter w, string name, Kind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, e) in _sorted)
        {
            if (e.Kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: w.WriteNumber(key, e.Int); break;
                case Kind.Float:
                    if (float.IsFinite(e.Float)) w.WriteNumber(key, e.Float);
                    break;
                default: w.WriteString(key, e.Text); break;
            }
        }
        w.WriteEndObject();
    }
}

/// <summary>Static entry to the current runtime's key-value store.</summary>
public static class Store
{
    static KeyValueStore S => Runtime.Current.Store;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
}
