using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>
    /// Decodes stored save data and fills a new record from it. Null on success, else what went wrong; a cipher
    /// failure has been logged already.
    /// </summary>
    static string? ReadSaveData(string? text, string key, string iv, out SaveData data)
    {
        data = new SaveData();
        if (text?.Length > MaxSaveFileBytes) return "it is larger than " + MaxSaveFileBytes + " characters";
        if (Unseal(text ?? "", key, iv) is not { } plain) return "it could not be decrypted";
        if (TryOverwrite(plain, data) is { } error) return error;
        return data.saveData.Count > MaxRecords ? "it holds records of " + data.saveData.Count + " objects, more than " + MaxRecords : null;
    }

    /// <summary>Save data read and checked in full for a load, or none after the error has been logged.</summary>
    static SaveData? ReadDataToLoad(string? text, string key, string iv, List<string>? onlyNames)
    {
        if ((ReadSaveData(text, key, iv, out var data) ?? CheckRecords(data, onlyNames)) is not { } error) return data;
        Log.Error("Loading Failed, the saved data is not valid: " + error);
        return null;
    }

    /// <summary>
    /// Checks every component text of the records a load will apply against its component type, on a fresh instance,
    /// so that a load either applies every record or none. Null when all fit, else what went wrong. A text repeated in
    /// many records (a file of copies) is checked once.
    /// </summary>
    static string? CheckRecords(SaveData data, List<string>? onlyNames)
    {
        var checkedTexts = new Dictionary<(int Kind, string Text), string?>();
        string? Once(int kind, string? text, Func<string, string?> check)
        {
            if (string.IsNullOrEmpty(text)) return null;
            if (checkedTexts.TryGetValue((kind, text), out var known)) return known;
            return checkedTexts[(kind, text)] = ListTooLong(text) ?? check(text);
        }
        foreach (var record in data.saveData)
        {
            if (record is null || (onlyNames is not null && !onlyNames.Contains(record.objName))) continue;
            var error = Once(0, record.dataQorix_Controller, static t => ReadInto(t, new Qorix_Controller()) ?? ReadInto(t, new ControllerCurrentLists()))
                ?? Once(1, record.dataQorix_StateManager, static t => ReadInto(t, new Qorix_StateManager()))
                ?? Once(2, record.dataQorix_WeaponPickUp, static t => ReadInto(t, new Qorix_WeaponPickUp()));
            if (error is not null) return "the record of " + record.objName + " does not fit: " + error;
        }
        return null;
    }

    /// <summary>
    /// Overwrites the declared settings fields the text holds (no type names; unknown members are ignored). Null on
    /// success, else why the text does not fit.
    /// </summary>
    static string? TryOverwrite(string text, object target)
    {
        try
        {
            Json.Populate(text, target);
            return null;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or OverflowException)
        {
            return e.Message;
        }
    }
}
