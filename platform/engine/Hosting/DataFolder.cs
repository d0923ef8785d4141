namespace Dorsk.Engine;

/// <summary>What the start-up check found a data folder to be.</summary>
public enum DataFolderAccess
{
    /// <summary>The game reads and writes its data there.</summary>
    Writable,

    /// <summary>What is there can be read, but nothing can be written (a read-only folder, a full disk): the session saves nothing.</summary>
    ReadOnly,

    /// <summary>No folder can be had there (a file stands in its place, or it cannot be made).</summary>
    Unusable,
}

/// <summary>Where the game writes: $XDG_DATA_HOME/dorsk, else ~/.local/share/dorsk, unless a folder is given.</summary>
public static class DataFolder
{
    public const string AppFolderName = "dorsk";

    /// <summary>Bytes the start-up check writes and flushes: an empty file would pass on a full disk.</summary>
    const int ProbeBytes = 4096;

    /// <summary>The folder from the process's environment; see <see cref="TryResolve(string?, Func{string, string?}, out string, out string?)"/>.</summary>
    public static bool TryResolve(string? overrideFolder, out string folder, out string? problem) =>
        TryResolve(overrideFolder, Environment.GetEnvironmentVariable, out folder, out problem);

    /// <summary>
    /// The data folder: the given one, else $XDG_DATA_HOME/dorsk when that is an absolute path, else
    /// $HOME/.local/share/dorsk. False, with the reason, when neither variable names a usable place: a home that is
    /// not an existing folder would otherwise put the data under the current folder, or make a home of its own.
    /// </summary>
    public static bool TryResolve(string? overrideFolder, Func<string, string?> environment, out string folder, out string? problem)
    {
        problem = null;
        folder = "";
        if (!string.IsNullOrWhiteSpace(overrideFolder))
        {
            folder = Path.GetFullPath(overrideFolder);
            return true;
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            folder = Path.Combine(xdg, AppFolderName);
            return true;
        }
        var home = environment("HOME");
        if (!string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home) && Directory.Exists(home))
        {
            folder = Path.Combine(home, ".local", "share", AppFolderName);
            return true;
        }
        var which = string.IsNullOrWhiteSpace(home) ? "HOME is not set" : $"HOME ({home}) is not an existing folder";
        problem = $"{which} and XDG_DATA_HOME is not set; give a data folder with --data DIR";
        return false;
    }

    /// <summary>
    /// Makes the folder when it is missing and tries a write that reaches the disk. Writable; read-only with what the
    /// write met (nothing will be written this session, what is there is still read); or unusable, with the reason.
    /// <paramref name="writeProbe"/> replaces the test write (tests of full and read-only disks).
    /// </summary>
    public static DataFolderAccess Check(string folder, out string? problem, Action<string>? writeProbe = null)
    {
        problem = null;
        if (File.Exists(folder))
        {
            problem = "it is a file, not a folder";
            return DataFolderAccess.Unusable;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return DataFolderAccess.Unusable;
        }
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            (writeProbe ?? WriteProbe)(probe);
            return DataFolderAccess.Writable;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // What the disk said, without the name of the test file it said it about.
            problem = e.Message.Replace($" : '{probe}'", "", StringComparison.Ordinal).Replace(probe, "a test file", StringComparison.Ordinal);
            return DataFolderAccess.ReadOnly;
        }
        finally
        {
            TryDelete(probe);
        }
    }

    static void WriteProbe(string path)
    {
        using var f = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        f.Write(new byte[ProbeBytes]);
        f.Flush(flushToDisk: true);
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
