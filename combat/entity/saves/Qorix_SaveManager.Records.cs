using System.Numerics;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    /// <summary>The top record of a save, one per file.</summary>
    [Serializable]
    public sealed class SaveMaster
    {
        public string? saveName;
        public string? saveDate;
        public string? sceneName;

        /// <summary>The <see cref="SaveData"/> record as JSON text; encrypted and Base64 when a key is used.</summary>
        public string? savedData;

        public List<string>? includeObjTags;
        public List<string> persistantEntityNames = new();
        public bool loadTransform = true;
        public bool loadEnableState = true;
        public bool loadScene = true;
    }

    /// <summary>The saved objects, one record each, in saving order.</summary>
    [Serializable]
    public sealed class SaveData
    {
        public List<GameData> saveData = new();
    }

    /// <summary>One saved object: how to find it again, where it was, and the JSON of its combat components.</summary>
    [Serializable]
    public sealed class GameData
    {
        public string objName = "";
        public int objID;
        public Vector3 transformPosition;
        public Quaternion transformRotation = Quaternion.Identity;
        public bool objEnabled;
        public string dataQorix_Controller = "";
        public string dataQorix_StateManager = "";
        public string dataQorix_WeaponPickUp = "";
    }
}
