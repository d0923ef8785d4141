using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>The save data text of exactly these objects, in order; encrypted and Base64 with a key. None when encryption failed.</summary>
    public static string? CreateSaveData(List<SceneObject> ObjectsToSave, string CryptoKey, string CryptoIV = DefaultIV)
    {
        var data = new SaveData();
        foreach (var obj in ObjectsToSave)
        {
            if (obj) data.saveData.Add(RecordOf(obj));
        }
        return Seal(Json.Serialize(data), CryptoKey, CryptoIV);
    }

    /// <summary>
    /// The merged save data: the old records of the names in <paramref name="DontDeleteObjectsName"/> that are absent
    /// now, then one fresh record of every object saved. A fresh record of a persistent name replaces the first old
    /// record of that name, never another fresh one. None, logged, when the old data cannot be read or encryption
    /// fails: the save stops rather than drop the records it could not read.
    /// </summary>
    public static string? UpdateSaveData(string? Data, List<SceneObject> NewObjectsToSave, string CryptoKey, List<string>? DontDeleteObjectsName, string CryptoIV = DefaultIV)
    {
        var keep = DontDeleteObjectsName ?? new List<string>();
        var old = new List<GameData>();
        if (!string.IsNullOrEmpty(Data))
        {
            if (ReadSaveData(Data, CryptoKey, CryptoIV, out var previous) is { } error)
            {
                Log.Error("Saving Failed, the data of the previous save could not be read: " + error);
                return null;
            }
            foreach (var record in previous.saveData)
            {
                if (record is not null && keep.Contains(record.objName)) old.Add(record);
            }
        }
        var fresh = new List<GameData>();
        foreach (var obj in NewObjectsToSave)
        {
            if (!obj) continue;
            var record = RecordOf(obj);
            if (keep.Contains(record.objName))
            {
                int at = old.FindIndex(r => r.objName == record.objName);
                if (at >= 0) old.RemoveAt(at);
            }
            fresh.Add(record);
        }
        old.AddRange(fresh);
        return Seal(Json.Serialize(new SaveData { saveData = old }), CryptoKey, CryptoIV);
    }

    /// <summary>The record of one object, with the JSON of the controller, state manager and weapon pick-up it carries itself.</summary>
    static GameData RecordOf(SceneObject obj)
    {
        var record = new GameData
        {
            objName = obj.Name,
            objID = obj.InstanceId,
            transformPosition = obj.Transform.Position,
            transformRotation = obj.Transform.Rotation,
            objEnabled = obj.ActiveInHierarchy,
        };
        if (obj.Get<Qorix_Controller>() is { } controller) record.dataQorix_Controller = ControllerText(controller);
        if (obj.Get<Qorix_StateManager>() is { } stateManager) record.dataQorix_StateManager = Json.Serialize(stateManager);
        if (obj.Get<Qorix_WeaponPickUp>() is { } pickUp) record.dataQorix_WeaponPickUp = Json.Serialize(pickUp);
        return record;
    }
}
