using System.Globalization;
using Dorsk.Engine;

namespace Dorsk.Game.Shell;

/// <summary>
/// One integer value of the key-value store: its key and the default a read answers while the key is missing (or
/// holds another type). Reads and writes go straight to the store, so every reader sees the latest write.
/// </summary>
public readonly record struct IntSetting(string Key, int Default)
{
    public int Read() => Store.GetInt(Key, Default);

    public void Write(int value) => Store.SetInt(Key, value);

    public bool Exists => Store.HasKey(Key);

    public void Delete() => Store.DeleteKey(Key);

    /// <summary>
    /// The stored value used as an index into <paramref name="count"/> entries: a value outside 0 to count − 1
    /// (a corrupt or stale store) is logged and read as 0, so it never indexes past an array. Nothing is rewritten.
    /// </summary>
    public int ReadIndex(int count)
    {
        int value = Read();
        if (value >= 0 && value < count) return value;
        Log.Warning($"Setting '{Key}' holds {value}, outside 0 to {count - 1}; index 0 is used");
        return 0;
    }
}

/// <summary>One float value of the store with its read default.</summary>
public readonly record struct FloatSetting(string Key, float Default)
{
    public float Read() => Store.GetFloat(Key, Default);

    /// <summary>Stores a finite value; the store refuses NaN and infinities and keeps the old one.</summary>
    public void Write(float value) => Store.SetFloat(Key, value);

    public bool Exists => Store.HasKey(Key);

    public void Delete() => Store.DeleteKey(Key);
}

/// <summary>One text value of the store with its read default.</summary>
public readonly record struct StringSetting(string Key, string Default)
{
    public string Read() => Store.GetString(Key, Default);

    public void Write(string value) => Store.SetString(Key, value);

    public bool Exists => Store.HasKey(Key);

    public void Delete() => Store.DeleteKey(Key);
}

/// <summary>Integer keys made of a prefix and a number's decimal text with nothing between ("UnlockedPlayer3").</summary>
public readonly record struct IntSettingFamily(string Prefix, int Default)
{
    public IntSetting this[int number] => new(Prefix + number.ToString(CultureInfo.InvariantCulture), Default);
}

/// <summary>Text keys made of a prefix and a number's decimal text ("AchievementState_2").</summary>
public readonly record struct StringSettingFamily(string Prefix, string Default)
{
    public StringSetting this[int number] => new(Prefix + number.ToString(CultureInfo.InvariantCulture), Default);
}
