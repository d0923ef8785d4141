using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// Saves the combat state of the loaded scenes (every object with a controller, a state manager or a weapon pick-up,
/// and the active objects of chosen tags) to a local save file and loads it back, by save name. One instance lives
/// across scene loads; its operations are entry points for the game's interface and events. Split into files by
/// concern: records, cipher, folder and names, file writing, saving, save data, reading, loading and applying.
/// </summary>
public sealed partial class Qorix_SaveManager : Behaviour
{
    public string saveFileName = "Save1";
    public bool usePersistantDataPath = true;
    public string saveFilePath = "C:\\";
    public List<string> includeObjTags = new();
    public List<string> persistantEntityNames = new();

    /// <summary>
    /// The cipher key as text (16, 24 or 32 ASCII characters); empty means no encryption. A setting whose default
    /// opens the files saved so far; it is never logged and never written into a save or any other JSON.
    /// </summary>
    [NonSerialized] public string key32Char = DefaultKey;

    /// <summary>
    /// The initialisation vector as text (16 ASCII characters), the same for every encryption. Like the key, a setting
    /// kept out of every log and save. A fixed vector without a check value only obscures a file; it does not protect it.
    /// </summary>
    [NonSerialized] public string iv16Char = DefaultIV;

    public bool loadTransform = true;
    public bool loadEnableState = true;
    public bool loadScene = true;

    [NonSerialized] SaveMaster? currentSaveMaster;

    /// <summary>Set when the part of a load that runs at once failed while applying, so no success is announced.</summary>
    [NonSerialized] bool _applyFailed;

    /// <summary>Test hook: told the temporary file's path after it has been written and before it replaces the save.</summary>
    [NonSerialized] internal Action<string>? BeforeReplace;

    /// <summary>The single instance of the current runtime, or none.</summary>
    public static Qorix_SaveManager? Manager
    {
        get => SaveManagerSlot.Current.Manager is { } manager && manager ? manager : null;
        set => SaveManagerSlot.Current.Manager = value;
    }

    /// <summary>The master record of the last save or load; none before the first one.</summary>
    public SaveMaster? CurrentSaveMaster => currentSaveMaster;

    protected override void OnCreate()
    {
        if (Manager is null)
        {
            Manager = this;
            // The load routine runs on this object and must go on across the scene switch.
            Object.KeepAcrossLoads();
        }
        else if (!ReferenceEquals(Manager, this))
        {
            EngineObject.Destroy(Object);
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(SaveManagerSlot.Current.Manager, this)) Manager = null;
    }

    /// <summary>Appends a non-empty name to the persistent names; a name already listed is added again.</summary>
    public void AddPersistantObject(string EntityName)
    {
        if (!string.IsNullOrEmpty(EntityName)) persistantEntityNames.Add(EntityName);
    }

    /// <summary>Removes the first occurrence of the name, if listed.</summary>
    public void RemovePersistantObject(string EntityName) => persistantEntityNames.Remove(EntityName);
}
