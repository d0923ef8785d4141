using System.Collections;
using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>A load whose text has been read and checked in full: what remains is the scene switch and applying.</summary>
    sealed class CheckedLoad(SaveMaster master, SaveData data, string? sceneToLoad, List<string>? onlyNames)
    {
        public readonly SaveMaster Master = master;
        public readonly SaveData Data = data;
        public readonly string? SceneToLoad = sceneToLoad;
        public readonly List<string>? OnlyNames = onlyNames;
    }

    /// <summary>Reads the save file of <see cref="saveFileName"/> and starts the load; "Game Loading Completed" follows only a load that went ahead.</summary>
    public void LoadGameLocally(bool LoadPersistantObjectsOnly)
    {
        var folder = GetSaveFolder();
        if (SaveFileIn(folder, saveFileName) is not { } file) return;
        if (!FileExists(file))
        {
            Log.Error("Loading Failed, File " + saveFileName + " does not exist in the following location: " + folder);
            return;
        }
        if (TryReadAll(file) is not { } text) return;
        if (StartLoad(text, LoadPersistantObjectsOnly)) Log.Info("Game Loading Completed");
    }

    /// <summary>Sets <see cref="saveFileName"/> (a plain file name only), then loads.</summary>
    public void NewLoadGameLocally(string SaveFileNameToLoad, bool LoadPersistantObjectsOnly)
    {
        if (!TrySetSaveName(SaveFileNameToLoad)) return;
        LoadGameLocally(LoadPersistantObjectsOnly);
    }

    /// <summary>Starts the load of a save text kept elsewhere, with this manager's key.</summary>
    public void LoadGame(string SaveFile, bool LoadPersistantObjectsOnly) => StartLoad(SaveFile, LoadPersistantObjectsOnly);

    /// <summary>
    /// Reads and checks the whole text first; nothing is applied, switched or copied when any of it fails. Then runs the
    /// load routine on this object, whose first part (everything, without a scene switch) runs at once.
    /// </summary>
    bool StartLoad(string text, bool persistentOnly)
    {
        if (Guarded(() => CheckLoad(text, persistentOnly)) is not { } load) return false;
        _applyFailed = false;
        if (StartRoutine(RunLoad(load)) is null)
        {
            Log.Error("Loading Failed, the save manager's object is not active");
            return false;
        }
        return !_applyFailed;
    }

    /// <summary>
    /// Reads and checks a save: whatever the text does to the readers, no exception leaves a load; it fails as a bad
    /// save does. Nothing has been applied at this point, so nothing needs undoing.
    /// </summary>
    static T? Guarded<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            Log.Error("Loading Failed, the save could not be read: " + e.GetType().Name + ": " + e.Message);
            return null;
        }
    }

    CheckedLoad? CheckLoad(string text, bool persistentOnly)
    {
        if (text?.Length > MaxSaveFileBytes)
        {
            Log.Error("Loading Failed, the save is larger than " + MaxSaveFileBytes + " characters, far more than any save holds");
            return null;
        }
        if (Unseal(text ?? "", key32Char, iv16Char) is not { } plain)
        {
            Log.Error("Loading Failed, the save could not be decrypted");
            return null;
        }
        // Filled as the current master would be (members the text lacks keep their values), but on a copy.
        var master = currentSaveMaster is { } current ? FieldCopier.DeepCopy(current) : new SaveMaster();
        if ((ListTooLong(plain) ?? TryOverwrite(plain, master)) is { } masterError)
        {
            Log.Error("Loading Failed, the save is not valid: " + masterError);
            return null;
        }
        string? scene = null;
        // A save that names no scene names one this game does not have.
        string savedScene = master.sceneName ?? "";
        if (!persistentOnly && master.loadScene && savedScene != Runtime.Current.Scenes.ActiveScene.Name)
        {
            if (!Runtime.Current.Scenes.IsRegistered(savedScene))
            {
                Log.Error("Loading Failed, Scene " + savedScene + " is not a scene of this game");
                return null;
            }
            scene = savedScene;
        }
        var onlyNames = persistentOnly ? master.persistantEntityNames : null;
        return ReadDataToLoad(master.savedData, key32Char, iv16Char, onlyNames) is { } data ? new CheckedLoad(master, data, scene, onlyNames) : null;
    }

    IEnumerator RunLoad(CheckedLoad load)
    {
        if (load.SceneToLoad is { } scene)
        {
            var progress = Runtime.Current.Scenes.LoadAsync(scene);
            while (!progress.IsDone)
            {
                Log.Info("Loading " + progress.Progress.ToString("0.00", CultureInfo.InvariantCulture));
                yield return null;
            }
            if (!progress.Succeeded)
            {
                Log.Error("Loading Failed, Scene " + scene + " could not be loaded");
                yield break;
            }
        }
        AdoptMaster(load.Master);
        _applyFailed = !TryApply(load.Data, load.Master.loadTransform, load.Master.loadEnableState, load.OnlyNames);
    }

    /// <summary>The loaded master becomes current and hands its name, lists and flags to the manager; a name that is not a plain file name is not taken.</summary>
    void AdoptMaster(SaveMaster master)
    {
        currentSaveMaster = master;
        if (IsPlainSaveName(master.saveName)) saveFileName = master.saveName;
        else RefuseName(master.saveName);
        // Lists the file leaves out or gives as null read as empty.
        persistantEntityNames = master.persistantEntityNames is { } names ? new List<string>(names) : new List<string>();
        includeObjTags = master.includeObjTags is { } tags ? new List<string>(tags) : new List<string>();
        loadTransform = master.loadTransform;
        loadEnableState = master.loadEnableState;
        loadScene = master.loadScene;
    }
}
