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
        if (Unseal(text ?? "", key, iv) is not { } plain) return "it could not be decrypted";
        return TryOverwrite(plain, data);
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
    /// so that a load either applies every record or none. Null when all fit, else what went wrong.
    /// </summary>
    static string? CheckRecords(SaveData data, List<string>? onlyNames)
    {
        foreach (var record in data.saveData)
        {
            if (record is null || (onlyNames is not null && !onlyNames.Contains(record.objName))) continue;
            var error = Fits<Qorix_Controller>(record.dataQorix_Controller)
                ?? (string.IsNullOrEmpty(record.dataQorix_Controller) ? null : ReadInto(record.dataQorix_Controller, new ControllerCurrentLists()))
                ?? Fits<Qorix_StateManager>(record.dataQorix_StateManager)
                ?? Fits<Qorix_WeaponPickUp>(record.dataQorix_WeaponPickUp);
            if (error is not null) return "the record of " + record.objName + " does not fit: " + error;
        }
        return null;
    }

    static string? Fits<T>(string? text) where T : Component, new() =>
        string.IsNullOrEmpty(text) ? null : ReadInto(text, new T());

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
