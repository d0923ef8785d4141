namespace Dorsk.Engine;

/// <summary>Where the game writes: $XDG_DATA_HOME/dorsk, else ~/.local/share/dorsk, unless a folder is given.</summary>
public static class DataFolder
{
    public const string AppFolderName = "dorsk";

    public static string Resolve(string? overrideFolder = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
