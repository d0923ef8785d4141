using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>Writes the save file of <see cref="saveFileName"/>. A save that fails at any step writes no file and keeps the current save.</summary>
    public void SaveGameLocally()
    {
        var folder = GetSaveFolder();
        if (SaveFileIn(folder, saveFileName) is not { } file) return;
        if (WhyNotWritten(file) is { } why)
        {
            Log.Warning("Game not saved, " + why);
            return;
        }
        if (!TryCreateFolder(folder) || BuildSaveText(out var master) is not { } text) return;
        if (!WriteAtomically(file, text)) return;
        currentSaveMaster = master;
        Log.Info("Game Saved Locally to: " + folder);
    }

    /// <summary>Sets <see cref="saveFileName"/> (a plain file name only), then saves.</summary>
    public void NewSaveGameLocally(string NewSaveName)
    {
        if (!TrySetSaveName(NewSaveName)) return;
        SaveGameLocally();
    }

    /// <summary>The save text <see cref="SaveGameLocally"/> would write, without writing a file; empty after a failure.</summary>
    public string CreateSaveGame()
    {
        if (BuildSaveText(out var master) is not { } text) return "";
        currentSaveMaster = master;
        return text;
    }

    /// <summary>Sets <see cref="saveFileName"/> (a plain file name only), then as <see cref="CreateSaveGame"/>.</summary>
    public string CreateNewSaveGame(string NewSaveName) => TrySetSaveName(NewSaveName) ? CreateSaveGame() : "";

    bool TrySetSaveName(string? name)
    {
        if (!IsPlainSaveName(name))
        {
            RefuseName(name);
            return false;
        }
        saveFileName = name!;
        return true;
    }

    /// <summary>
    /// The master of the new save and its text. The master is a copy of the current one, which still holds the data of
    /// the previous save or load; it becomes current only when the save succeeds.
    /// </summary>
    string? BuildSaveText(out SaveMaster master)
    {
        master = currentSaveMaster is { } current ? FieldCopier.DeepCopy(current) : new SaveMaster();
        master.saveDate = Dorsk.Engine.Calendar.Now.ToString(CultureInfo.CurrentCulture);
        master.saveName = saveFileName;
        master.sceneName = Runtime.Current.Scenes.ActiveScene.Name;
        master.includeObjTags = new List<string>(includeObjTags);
        master.persistantEntityNames = new List<string>(persistantEntityNames);
        master.loadTransform = loadTransform;
        master.loadEnableState = loadEnableState;
        master.loadScene = loadScene;
        if (UpdateSaveData(master.savedData, CollectObjectsToSave(), key32Char, persistantEntityNames, iv16Char) is not { } data) return null;
        master.savedData = data;
        return Seal(Json.Serialize(master), key32Char, iv16Char);
    }

    /// <summary>The objects of every controller, state manager and weapon pick-up, then the active objects of each chosen tag, each once.</summary>
    List<SceneObject> CollectObjectsToSave()
    {
        var objects = Qorix_Utilities.GetAllQorixObjects(false);
        var listed = new HashSet<SceneObject>(objects);
        foreach (var tag in includeObjTags)
        {
            if (string.IsNullOrEmpty(tag)) continue;
            foreach (var obj in Qorix_Utilities.GetAllObjectsWithTag(tag))
            {
                if (listed.Add(obj)) objects.Add(obj);
            }
        }
        return objects;
    }
}
