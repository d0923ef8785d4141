using System.Globalization;
using System.Text;

namespace Dorsk.App;

/// <summary>The command line of the game.</summary>
public sealed class LaunchOptions
{
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Characters of a value from the command line shown back in a message; the rest is cut.</summary>
    public const int MaxShownLength = 60;

    /// <summary>The line under a usage error, instead of the whole usage text.</summary>
    public const string HelpHint = "run with --help for the options and the scene names";

    public const string Usage = """
        usage: dorsk [--headless] [--frames N] [--data DIR] [--screenshot FILE.png] [--scene NAME] [--view NAME]
                     [--fullscreen] [--width W] [--height H] [--offline] [--help]
          --headless         run without a window or sound (tests, CI)
          --frames N         stop after N frames
          --data DIR         keep settings, saves and logs in DIR instead of the user's data folder
          --screenshot FILE  draw the frames (60 unless --frames says), save the last as a PNG and exit
          --scene NAME       start in the named scene instead of the first one (see --help for the names)
          --view NAME        open the gameplay scene on a set view for pictures: rooftop, street, call or tutorial
          --fullscreen       open full screen instead of a window
          --width W          window width in pixels (default 1280; full screen: the monitor's)
          --height H         window height in pixels (default 720; full screen: the monitor's)
          --offline          play as if the internet were unreachable (no ads, analytics or remote values)
        """;

    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? DataFolder { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public bool Fullscreen { get; private set; }
    /// <summary>Window size asked for; null when not given (1280 × 720 in a window, the monitor's size full screen).</summary>
    public int? Width { get; private set; }
    public int? Height { get; private set; }
    public bool ShowHelp { get; private set; }
    /// <summary>Play as if the internet were unreachable.</summary>
    public bool Offline { get; private set; }
    /// <summary>The scene to start in; null for the game's first scene.</summary>
    public string? SceneName { get; private set; }
    /// <summary>A set view the gameplay scene opens on (pictures); null for play as usual.</summary>
    public string? View { get; private set; }

    public static LaunchOptions? Parse(string[] args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // A value never starts with "--": "--data --headless" is a missing folder, not a folder named "--headless".
            string? Next() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            switch (a)
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--fullscreen":
                    o.Fullscreen = true;
                    break;
                case "--offline":
                    o.Offline = true;
                    break;
                case "--help" or "-h":
                    o.ShowHelp = true;
                    break;
                case "--frames":
                    if (!TryCount(Next(), 0, out var n))
                    {
                        error = "--frames needs a whole number of frames";
                        return null;
                    }
                    o.Frames = n;
                    break;
                case "--width" or "--height":
                    if (!TryCount(Next(), 64, out var size) || size > 16384)
                    {
                        error = $"{a} needs a whole number of pixels from 64 to 16384";
                        return null;
                    }
                    if (a == "--width") o.Width = size;
                    else o.Height = size;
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
                case "--scene":
                    var scene = Next();
                    if (string.IsNullOrWhiteSpace(scene))
                    {
                        error = "--scene needs a scene name";
                        return null;
                    }
                    o.SceneName = scene;
                    break;
                case "--view":
                    var view = Next();
                    if (string.IsNullOrWhiteSpace(view))
                    {
                        error = "--view needs a view name";
                        return null;
                    }
                    o.View = view;
                    break;
                case "--screenshot":
                    var file = Next();
                    if (string.IsNullOrWhiteSpace(file) || !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--screenshot needs a file name ending in .png";
                        return null;
                    }
                    o.ScreenshotPath = file;
                    break;
                case "":
                    error = "an empty argument (\"\") is not an option";
                    return null;
                default:
                    error = $"unknown option {Shown(a)}";
                    return null;
            }
        }
        if (o.Headless && o.ScreenshotPath is not null)
        {
            error = "--screenshot needs a window; it cannot be combined with --headless";
            return null;
        }
        if (o.ScreenshotPath is not null)
        {
            if (o.Frames == 0)
            {
                error = "--screenshot needs at least one frame";
                return null;
            }
            o.Frames ??= DefaultScreenshotFrames;
        }
        return o;
    }

    /// <summary>A value from the command line as a message shows it: <see cref="Escape"/>d, in quotes.</summary>
    public static string Shown(string? value, int max = MaxShownLength) => "\"" + Escape(value, max) + "\"";

    /// <summary>
    /// Text that came from outside (a value on the command line, a path in a system message) made safe to print:
    /// control and invisible characters escaped, so it cannot move the cursor, recolour the terminal or start a new
    /// line, and cut after <paramref name="max"/> characters with the full length said.
    /// </summary>
    public static string Escape(string? value, int max)
    {
        value ??= "";
        var sb = new StringBuilder(Math.Min(value.Length, max) + 24);
        int shown = 0;
        for (int i = 0; i < value.Length; i++)
        {
            if (shown == max)
            {
                sb.Append("... (").Append(value.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
                break;
            }
            char c = value[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]);
            if (pair) sb.Append(c).Append(value[++i]);
            else if (c == '"' || c == '\\') sb.Append('\\').Append(c);
            else if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (c == '\t') sb.Append("\\t");
            else if (char.IsControl(c) || char.IsSurrogate(c) || IsInvisible(c)) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(c);
            shown++;
        }
        return sb.ToString();
    }

    /// <summary>Format characters that reorder or hide text in a terminal (direction overrides, zero widths).</summary>
    static bool IsInvisible(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    static bool TryCount(string? text, int min, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= min;
}
