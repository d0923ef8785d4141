using System.Text;
using System.Text.Json;

namespace Dorsk.Engine;

/// <summary>
/// Persistent int, float and string values by key. Each read passes its own default, and a read of another
/// type than the one written answers that default. The file is written atomically; a corrupt one is logged
/// and set aside, never overwritten blindly.
/// </summary>
public sealed class KeyValueStore
{
    enum Kind : byte { Int, Float, String }

    readonly record struct Entry(Kind Kind, int Int, float Float, string? Text);

    readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    readonly string? _path;
    readonly Logger? _log;

    KeyValueStore(string? path, Logger? log)
    {
        _path = path;
        _log = log;
    }

    public static KeyValueStore InMemory() => new(null, null);

    /// <summary>Opens the store file, or starts empty when it is missing or unreadable (the unreadable file is moved aside).</summary>
    public static KeyValueStore Open(string path, Logger log)
    {
        var store = new KeyValueStore(path, log);
        store.LoadFile();
        return store;
    }

    public string? FilePath => _path;

    public bool IsDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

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
        if (_values.TryGetValue(key, out var old) && old == e) return;
        _values[key] = e;
        IsDirty = true;
    }

    public void SaveIfDirty()
    {
        if (IsDirty) Save();
    }

    /// <summary>Writes the file now: to a temporary file first, then renamed over the old one.</summary>
    public void Save()
    {
        IsDirty = false;
        if (_path is null || _readOnly) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            var tmp = _path + ".tmp";
            File.WriteAllBytes(tmp, Serialize());
            File.Move(tmp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            _log?.Error($"Saving the settings to {_path} failed: {e.Message}");
        }
    }

    byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, "int", Kind.Int);
            WriteSection(w, "float", Kind.Float);
            WriteSection(w, "string", Kind.String);
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    void WriteSection(Utf8JsonWriter w, string name, Kind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (e.Kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: w.WriteNumber(key, e.Int); break;
                case Kind.Float: w.WriteNumber(key, e.Float); break;
                default: w.WriteString(key, e.Text); break;
            }
        }
        w.WriteEndObject();
    }

    void LoadFile()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            var bytes = File.ReadAllBytes(_path);
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            ReadSection(root, "int", Kind.Int);
            ReadSection(root, "float", Kind.Float);
            ReadSection(root, "string", Kind.String);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            _values.Clear();
            SetAside(e.Message);
        }
    }

    void ReadSection(JsonElement root, string name, Kind kind)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object) throw new FormatException($"section '{name}' is not an object");
        foreach (var p in section.EnumerateObject())
        {
            _values[p.Name] = kind switch
            {
                Kind.Int => new Entry(Kind.Int, p.Value.GetInt32(), 0f, null),
                Kind.Float => new Entry(Kind.Float, 0, p.Value.GetSingle(), null),
                _ => new Entry(Kind.String, 0, 0f, p.Value.GetString() ?? ""),
            };
        }
    }

    void SetAside(string reason)
    {
        var aside = $"{_path}.corrupt-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(_path!, aside, overwrite: false);
            _log?.Error($"The settings file {_path} is unreadable ({reason}); it was moved to {aside} and the game starts with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"The settings file {_path} is unreadable ({reason}) and could not be moved aside ({e.Message}); the game starts with defaults and will not overwrite it");
            _readOnly = true;
        }
    }

    bool _readOnly;

    /// <summary>True when an unreadable file could not be moved aside: saving then leaves it alone.</summary>
    public bool IsReadOnly => _readOnly;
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
