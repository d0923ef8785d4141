using Dorsk.Engine;

namespace Dorsk.App;

/// <summary>Parses the command line, picks the host and runs the game.</summary>
public static class Launcher
{
    public static int Run(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        var runtimeOptions = new RuntimeOptions { DataFolder = DataFolder.Resolve(options.DataFolder) };
        using var host = new HeadlessHost(runtimeOptions);
        host.Run(options.Frames ?? 1);
        return 0;
    }
}
