using System.Text;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_SaveManager
{
    public const string TemporarySuffix = ".tmp";

    static readonly UTF8Encoding s_fileText = new(false);

    /// <summary>
    /// Null when this instance may write save files, else why not: only the instance that holds the game's data folder
    /// writes saves, so two instances never replace each other's files. A runtime without a data folder (tests) has
    /// no folder to share and always writes.
    /// </summary>
    static string? WhyNotWritten(string file)
    {
        var runtime = Runtime.Current;
        if (InMemory(file) || runtime.Options.DataFolder is null || runtime.WritesDataFolder) return null;
        return "this instance does not write save files: " + runtime.DataFolderProblem;
    }

    /// <summary>
    /// Writes the text (UTF-8, no byte-order mark) to a temporary file of its own name, flushes it to the disk and
    /// renames it over the save, so a crash at any point leaves the previous file or the new one whole. Temporary files
    /// earlier saves of this file left behind go once it is written. False, logged, when it failed.
    /// </summary>
    bool WriteAtomically(string file, string text)
    {
        if (InMemory(file))
        {
            SaveManagerSlot.Current.MemoryFiles[file] = text;
            return true;
        }
        var temporary = file + "." + Guid.NewGuid().ToString("N") + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(s_fileText.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Saving Failed, " + file + " could not be written: " + e.Message);
            TryDelete(temporary);
            return false;
        }
        DeleteTemporaries(file);
        return true;
    }

    /// <summary>Temporary files of this save that a killed save left behind: the unique names, and the fixed one earlier builds used.</summary>
    static void DeleteTemporaries(string file)
    {
        if (InMemory(file)) return;
        try
        {
            var folder = Path.GetDirectoryName(file)!;
            foreach (var stray in Directory.EnumerateFiles(folder, Path.GetFileName(file) + ".*" + TemporarySuffix)) TryDelete(stray);
            TryDelete(file + TemporarySuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Temporary save files next to " + file + " could not be cleared: " + e.Message);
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

    /// <summary>
    /// The file's text, or none, logged, when it cannot be read or is larger than <see cref="MaxSaveFileBytes"/> (then it
    /// is never read into memory, however it grows while being read).
    /// </summary>
    static string? TryReadAll(string file)
    {
        if (InMemory(file))
        {
            var kept = SaveManagerSlot.Current.MemoryFiles.GetValueOrDefault(file);
            return kept is null || kept.Length <= MaxSaveFileBytes ? kept : TooLarge(file);
        }
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxSaveFileBytes) return TooLarge(file);
            var bytes = new byte[stream.Length];
            int read = 0;
            while (read < bytes.Length && stream.Read(bytes, read, bytes.Length - read) is var n and > 0) read += n;
            if (stream.ReadByte() >= 0) return TooLarge(file);
            return s_fileText.GetString(bytes, 0, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error("Loading Failed, " + file + " could not be read: " + e.Message);
            return null;
        }
    }

    static string? TooLarge(string file)
    {
        Log.Error("Loading Failed, " + file + " is larger than " + MaxSaveFileBytes + " bytes, far more than any save holds; it is not read");
        return null;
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
        if (WhyNotWritten(file) is { } why)
        {
            Log.Warning("Save not deleted, " + why);
            return;
        }
        if (TryDelete(file)) DeleteTemporaries(file);
    }
}
