using System.Text;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    public const string TemporarySuffix = ".tmp";

    static readonly UTF8Encoding s_fileText = new(false);

    /// <summary>
    /// Writes the text (UTF-8, no byte-order mark) to a temporary file, flushes it to the disk and renames it over the
    /// save, so a crash at any point leaves the previous file or the new one whole. False, logged, when it failed.
    /// </summary>
    bool WriteAtomically(string file, string text)
    {
        if (InMemory(file))
        {
            SaveManagerSlot.Current.MemoryFiles[file] = text;
            return true;
        }
        var temporary = file + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(s_fileText.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Saving Failed, " + file + " could not be written: " + e.Message);
            TryDelete(temporary);
            return false;
        }
    }

    static bool TryCreateFolder(string folder)
    {
        if (InMemory(folder)) return true;
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Saving Failed, the folder " + folder + " could not be made: " + e.Message);
            return false;
        }
    }

    static bool FileExists(string file) => InMemory(file) ? SaveManagerSlot.Current.MemoryFiles.ContainsKey(file) : File.Exists(file);

    static string? TryReadAll(string file)
    {
        if (InMemory(file)) return SaveManagerSlot.Current.MemoryFiles.GetValueOrDefault(file);
        try
        {
            return File.ReadAllText(file, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Loading Failed, " + file + " could not be read: " + e.Message);
            return null;
        }
    }

    static bool TryDelete(string file)
    {
        if (InMemory(file))
        {
            SaveManagerSlot.Current.MemoryFiles.Remove(file);
            return true;
        }
        try
        {
            if (File.Exists(file)) File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Delete Failed, " + file + " could not be deleted: " + e.Message);
            return false;
        }
    }

    /// <summary>Deletes that save's file; a name that is not a plain file name is refused.</summary>
    public void DeleteLocalSaveFile(string SaveFileName)
    {
        var folder = GetSaveFolder();
        if (SaveFileIn(folder, SaveFileName) is not { } file) return;
        if (!FileExists(file))
        {
            Log.Error("Delete Failed, File " + SaveFileName + " does not exist in the following location: " + folder);
            return;
        }
        if (TryDelete(file)) TryDelete(file + TemporarySuffix);
    }
}
