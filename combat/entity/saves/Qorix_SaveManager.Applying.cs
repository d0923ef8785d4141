using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>
    /// Applies save data to the loaded scenes: each record (of the given names only, when names are given) overwrites
    /// the combat components of its object in place and reloads them, then puts the object back where it was. Data that
    /// cannot be decrypted or read, or a record that does not fit its components, stops it before anything is applied.
    /// </summary>
    public static void LoadSaveData(string Data, bool LoadTransform, bool LoadEnableState, string CryptoKey, List<string>? OnlyLoadObjectName, string CryptoIV = DefaultIV)
    {
        if (Guarded(() => ReadDataToLoad(Data, CryptoKey, CryptoIV, OnlyLoadObjectName)) is { } data) TryApply(data, LoadTransform, LoadEnableState, OnlyLoadObjectName);
    }

    /// <summary>Applies checked save data; a component whose reload throws stops it with the load's failure (false), never with success.</summary>
    static bool TryApply(SaveData data, bool loadTransform, bool loadEnableState, List<string>? onlyNames)
    {
        try
        {
            ApplySaveData(data, loadTransform, loadEnableState, onlyNames);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Loading Failed, the save could not be applied whole: " + e.GetType().Name + ": " + e.Message);
            return false;
        }
    }

    static void ApplySaveData(SaveData data, bool loadTransform, bool loadEnableState, List<string>? onlyNames)
    {
        var candidates = Qorix_Utilities.GetAllObjectsInScene();
        foreach (var record in data.saveData)
        {
            if (record is null || (onlyNames is not null && !onlyNames.Contains(record.objName))) continue;
            if (TakeTarget(candidates, record) is not { } target || !target) continue;
            ApplyRecord(target, record, loadTransform, loadEnableState);
        }
        Qorix_Utilities.ReSetupAllQorixEntities();
    }

    /// <summary>
    /// The object a record belongs to. Among several of its name: the one with the saved id, else the first; the one
    /// chosen leaves the candidates, so the next record of that name gets the next object. A lone object of the name
    /// is taken as it is.
    /// </summary>
    static SceneObject? TakeTarget(List<SceneObject> candidates, GameData record)
    {
        int first = -1, byId = -1, count = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (!string.Equals(candidate.Name, record.objName, StringComparison.Ordinal)) continue;
            count++;
            if (first < 0) first = i;
            if (byId < 0 && candidate.InstanceId == record.objID) byId = i;
        }
        if (count == 0) return null;
        if (count == 1) return candidates[first];
        int chosen = byId >= 0 ? byId : first;
        var target = candidates[chosen];
        candidates.RemoveAt(chosen);
        return target;
    }

    /// <summary>
    /// Overwrites the components the object carries whose text is not empty, then its place and active state. An object
    /// saved active is switched on first: switching it on after the overwrite would let its start-up refill the loaded
    /// health and mana.
    /// </summary>
    static void ApplyRecord(SceneObject target, GameData record, bool loadTransform, bool loadEnableState)
    {
        if (loadEnableState && record.objEnabled && !target.ActiveSelf) target.SetActive(true);
        if (target.Get<Qorix_Controller>() is { } controller && !string.IsNullOrEmpty(record.dataQorix_Controller))
            OverwriteController(controller, record.dataQorix_Controller);
        if (target.Get<Qorix_StateManager>() is { } stateManager && !string.IsNullOrEmpty(record.dataQorix_StateManager)
            && Overwrite(stateManager, record.dataQorix_StateManager))
            stateManager.Reload();
        if (target.Get<Qorix_WeaponPickUp>() is { } pickUp && !string.IsNullOrEmpty(record.dataQorix_WeaponPickUp)
            && Overwrite(pickUp, record.dataQorix_WeaponPickUp))
            pickUp.Setup();
        if (loadTransform) PlaceAsSaved(target, record);
        if (loadEnableState) target.SetActive(record.objEnabled);
    }

    /// <summary>Overwrites a checked component; a failure, which the check should have caught, leaves it as it is after the fields read so far.</summary>
    static bool Overwrite(Component component, string text)
    {
        if (ReadInto(text, component) is not { } error) return true;
        Log.Error("Loading Failed for " + component.Name + ": " + error);
        return false;
    }

    /// <summary>The saved world position, then rotation; values that are not finite, or a rotation of no length, are not applied.</summary>
    static void PlaceAsSaved(SceneObject target, GameData record)
    {
        var position = record.transformPosition;
        var rotation = record.transformRotation;
        var asVector = new Vector4(rotation.X, rotation.Y, rotation.Z, rotation.W);
        if (!(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z)) || !float.IsFinite(asVector.LengthSquared()) || asVector.LengthSquared() < 1e-12f)
        {
            Log.Warning("The saved place of " + record.objName + " is not a valid position and rotation; it stays where it is");
            return;
        }
        target.Transform.Position = position;
        target.Transform.Rotation = Quaternion.Normalize(rotation);
    }
}
