using System.Globalization;

namespace Dorsk.App;

/// <summary>The command line of the game.</summary>
public sealed class LaunchOptions
{
    public const string Usage = """
        usage: dorsk [--headless] [--frames N] [--data DIR] [--help]
          --headless     run without a window or sound (tests, CI)
          --frames N     stop after N frames
          --data DIR     keep settings, saves and logs in DIR instead of the user's data folder
        """;

    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? DataFolder { get; private set; }
    public bool ShowHelp { get; private set; }

    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--help" or "-h":
                    o.ShowHelp = true;
                    break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0)
                    {
                        error = "--frames needs a whole number of frames";
                        return null;
                    }
                    o.Frames = n;
                    break;
                case "--data":
                    var dir = Next();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        error = "--data needs a folder";
                        return null;
                    }
                    o.DataFolder = dir;
                    break;
                default:
                    error = $"unknown option {a}";
                    return null;
            }
        }
        return o;
    }
}
