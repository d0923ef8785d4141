namespace Dorsk.Engine;

/// <summary>
/// An exclusive lock on a data folder, held for the life of a runtime, so two instances of the game never
/// write one store. The lock file holds nothing; the operating system releases it when the process ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    readonly FileStream _file;

    DataFolderLock(FileStream file) => _file = file;

    /// <summary>The lock, or null with the reason when another instance holds it or the folder cannot be locked.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"the data folder {folder} cannot be made ({e.Message})";
            return null;
        }
        try
        {
            var f = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(f);
        }
        catch (IOException e)
        {
            problem = $"the data folder {folder} is in use by another instance of the game ({e.Message})";
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"the data folder {folder} cannot be locked ({e.Message})";
        }
        return null;
    }

    public void Dispose() => _file.Dispose();
}
