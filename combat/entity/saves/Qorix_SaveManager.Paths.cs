using System.Diagnostics.CodeAnalysis;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    public const string SaveFolderName = "Saves";
    public const string SaveFileSuffix = "-QorixSave.json";

    /// <summary>The folder of a runtime without a data folder (tests): its saves are kept in memory for the run.</summary>
    public const string MemoryFolder = "memory:";

    /// <summary>
    /// The folder of the save files: "Saves" under the game's data folder, or under <see cref="saveFilePath"/> when
    /// <see cref="usePersistantDataPath"/> is off and that is a rooted, existing folder (otherwise the data folder is
    /// used, with an error). A runtime without a data folder keeps its saves in memory, under <see cref="MemoryFolder"/>.
    /// </summary>
    public string GetSaveFolder()
    {
        string? root = null;
        if (!usePersistantDataPath)
        {
            if (IsRootedExistingFolder(saveFilePath)) root = saveFilePath;
            else Log.Error("Save folder " + saveFilePath + " is not a rooted, existing folder; the game's data folder is used instead");
        }
        root ??= Runtime.Current.Options.DataFolder;
        return string.IsNullOrEmpty(root) ? MemoryFolder + "/" + SaveFolderName : Path.Combine(root, SaveFolderName);
    }

    static bool InMemory(string path) => path.StartsWith(MemoryFolder, StringComparison.Ordinal);

    static bool IsRootedExistingFolder(string? folder) =>
        !string.IsNullOrEmpty(folder) && Path.IsPathFullyQualified(folder) && Directory.Exists(folder);

    /// <summary>
    /// A save name is a plain file name: not empty, no folder separators, no "..", not rooted, no characters a file
    /// name cannot hold.
    /// </summary>
    public static bool IsPlainSaveName([NotNullWhen(true)] string? SaveName)
    {
        if (string.IsNullOrWhiteSpace(SaveName)) return false;
        if (SaveName.Contains("..", StringComparison.Ordinal)) return false;
        if (SaveName.IndexOfAny(['/', '\\']) >= 0 || SaveName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
        foreach (char c in SaveName)
        {
            if (char.IsControl(c)) return false;
        }
        return !Path.IsPathRooted(SaveName);
    }

    /// <summary>
    /// The file of a save name directly inside the folder (a plain name holds no separator, so it cannot leave it), or
    /// none, logged, when the name is not a plain file name.
    /// </summary>
    internal static string? SaveFileIn(string folder, string? SaveName)
    {
        if (IsPlainSaveName(SaveName)) return Path.Combine(folder, SaveName + SaveFileSuffix);
        RefuseName(SaveName);
        return null;
    }

    static void RefuseName(string? SaveName) => Log.Error("Save name refused, " + (SaveName ?? "") + " is not a plain file name");
}
