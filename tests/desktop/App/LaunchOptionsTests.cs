/*
 * Covers the way from a command line to an exit code. The first class checks what the parser
 * returns, the second how bad option values and unusable data folders end a launch, and the third
 * the exact text a user sees. Parser tests call LaunchOptions.Parse directly, while the others
 * mostly go through Launcher.Launch with a StringWriter in place of standard error. Tests that
 * touch the disk work in a temporary folder that Dispose deletes.
 */
using Dorsk.App;

namespace Dorsk.Desktop.Tests.App;

public class LaunchOptionsTests
{
    [Fact]
    public void A_screenshot_run_reads_its_file_frames_size_and_data_folder()
    {
        var o = LaunchOptions.Parse(["--screenshot", "out/check.png", "--frames", "30", "--width", "640", "--height", "360", "--data", "/tmp/d"], out var error)!;

        Assert.Null(error);
        Assert.Equal("out/check.png", o.ScreenshotPath);
        Assert.Equal(30, o.Frames);
        Assert.Equal((640, 360), (o.Width, o.Height));
        Assert.Equal("/tmp/d", o.DataFolder);
        Assert.False(o.Headless);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_draws_the_default_number_and_sizes_stay_unset()
    {
        // The upper-case extension must pass too, so the check for a png file ignores case.
        var o = LaunchOptions.Parse(["--screenshot", "a.PNG", "--fullscreen"], out _)!;
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, o.Frames);
        Assert.True(o.Fullscreen);
        Assert.Null(o.Width);
    }

    [Fact]
    public void A_named_scene_is_read_and_unset_means_the_first_scene()
    {
        Assert.Equal("Arena", LaunchOptions.Parse(["--headless", "--scene", "Arena"], out _)!.SceneName);
        Assert.Null(LaunchOptions.Parse(["--headless"], out _)!.SceneName);
    }

    [Fact]
    public void A_set_view_is_read_and_unset_means_play_as_usual()
    {
        Assert.Equal("rooftop", LaunchOptions.Parse(["--scene", "Dorsk-DemoPlayable", "--view", "rooftop"], out _)!.View);
        Assert.Null(LaunchOptions.Parse(["--headless"], out _)!.View);
    }

    [Fact]
    public void Offline_is_read_and_unset_means_online()
    {
        Assert.True(LaunchOptions.Parse(["--headless", "--offline"], out _)!.Offline);
        Assert.False(LaunchOptions.Parse(["--headless"], out _)!.Offline);
    }

    /// <summary>
    /// Covers values out of range, values that are not numbers, blank values, missing values, an
    /// unknown option, and options that contradict each other. A frame count of 0 is refused here
    /// because a screenshot needs a drawn frame.
    /// </summary>
    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "lots")]
    [InlineData("--width", "10")]
    [InlineData("--height", "99999")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--data", " ")]
    [InlineData("--bogus")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot", "a.png", "--frames", "0")]
    [InlineData("--width")]
    [InlineData("--scene")]
    [InlineData("--scene", "")]
    [InlineData("--view")]
    [InlineData("--view", " ")]
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}

/// <summary>
/// xUnit creates a new instance for each test case, so each gets its own temporary folder and no
/// case sees another's files.
/// </summary>
public class LaunchFaultTests : IDisposable
{
    readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("dorsk-launch-");

    public void Dispose() => _dir.Delete(true);

    [Theory]
    [InlineData("--data", "--headless")]
    [InlineData("--scene", "--headless")]
    [InlineData("--screenshot", "--frames")]
    [InlineData("--frames", "--headless")]
    public void An_option_never_takes_the_next_option_as_its_value(string option, string next)
    {
        // The trailing "--frames 3" is well formed, so the refusal has to come from the first
        // option. The error must name that option rather than the one that follows it.
        Assert.Null(LaunchOptions.Parse([option, next, "--frames", "3"], out var error));
        Assert.Contains(option, error);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_stops_the_game_with_a_message()
    {
        var file = Path.Combine(_dir.FullName, "not-a-folder");
        File.WriteAllText(file, "x");
        var err = new StringWriter();
        var code = Launcher.Launch(["--headless", "--frames", "1", "--data", file], err);
        Assert.Equal(ExitCodes.DataFolderUnusable, code);
        Assert.Contains(file, err.ToString());
        // The file at the chosen path must survive the refused launch unchanged.
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_data_folder_inside_a_file_stops_the_game_with_a_message()
    {
        // Here the bad part is the parent: "file/inner" cannot be created because "file" is not a
        // folder. This differs from the case above, where the path itself exists as a file.
        var file = Path.Combine(_dir.FullName, "file");
        File.WriteAllText(file, "x");
        var err = new StringWriter();
        Assert.Equal(ExitCodes.DataFolderUnusable, Launcher.Launch(["--headless", "--frames", "1", "--data", Path.Combine(file, "inner")], err));
        Assert.Contains("cannot be used", err.ToString());
    }

    [Fact]
    public void A_usable_data_folder_runs_and_saves()
    {
        // The folder does not exist yet, so finding it afterwards shows that the launch created
        // it.
        var folder = Path.Combine(_dir.FullName, "data");
        var err = new StringWriter();
        Assert.Equal(ExitCodes.Ok, Launcher.Launch(["--headless", "--frames", "2", "--data", folder], err));
        Assert.True(Directory.Exists(folder));
    }
}

public class LaunchMessageTests : IDisposable
{
    readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("dorsk-messages-");

    public void Dispose() => _dir.Delete(true);

    public static TheoryData<string, string> Values => new()
    {
        { "Arena", "\"Arena\"" },
        { "", "\"\"" },
        { "two\nlines", "\"two\\nlines\"" },
        { "\u001b[31mred\u001b[0m", "\"\\u001b[31mred\\u001b[0m\"" },
        { "tab\there\r", "\"tab\\there\\r\"" },
        { "say \"hi\" \\", "\"say \\\"hi\\\" \\\\\"" },
        { "right\u202eto left\u200b", "\"right\\u202eto left\\u200b\"" },
        { "whole \ud83d\ude00 pair é", "\"whole \ud83d\ude00 pair é\"" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_is_shown_in_quotes_with_everything_a_terminal_would_act_on_escaped(string value, string shown) =>
        Assert.Equal(shown, LaunchOptions.Shown(value));

    [Fact]
    public void A_long_value_is_cut_and_its_length_said()
    {
        var shown = LaunchOptions.Shown(new string('x', 100_000));
        // Quotes, dots and the length note add 25 characters to the kept text here, well inside
        // the margin of 40.
        Assert.True(shown.Length < LaunchOptions.MaxShownLength + 40, shown);
        Assert.StartsWith("\"" + new string('x', LaunchOptions.MaxShownLength) + "... (100000 characters)", shown);
    }

    /// <summary>
    /// Runs the launcher and returns its exit code with the non-empty lines it wrote to the error
    /// writer, so tests can compare whole lines.
    /// </summary>
    static (int Code, string[] Lines) Launch(params string[] args)
    {
        var err = new StringWriter();
        int code = Launcher.Launch(args, err);
        return (code, err.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// In the last case the two dashes count towards the limit, so MaxShownLength - 2 of the z
    /// characters remain and the stated length is 100000 + 2 = 100002.
    /// </summary>
    public static TheoryData<string[], string> UsageErrors => new()
    {
        { ["--bogus\u001b[2J"], "error: unknown option \"--bogus\\u001b[2J\"" },
        { ["--headless", ""], "error: an empty argument (\"\") is not an option" },
        { ["--frames", "lots"], "error: --frames needs a whole number of frames" },
        { ["--" + new string('z', 100_000)], "error: unknown option \"--" + new string('z', LaunchOptions.MaxShownLength - 2) + "... (100002 characters)\"" },
    };

    [Theory]
    [MemberData(nameof(UsageErrors))]
    public void A_usage_error_is_one_line_and_a_hint_to_the_help(string[] args, string line)
    {
        var (code, lines) = Launch(args);
        Assert.Equal(ExitCodes.Usage, code);
        // Comparing the whole array also rules out extra lines, such as a stack trace.
        Assert.Equal([line, LaunchOptions.HelpHint], lines);
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_the_data_folder_is_made()
    {
        var folder = Path.Combine(_dir.FullName, "data");
        // The newline in the scene name must come out escaped, or the message would spill over
        // onto a further line and break the count of two.
        var (code, lines) = Launch("--headless", "--frames", "1", "--data", folder, "--scene", "Nowhere\nland");
        Assert.Equal(ExitCodes.Usage, code);
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("error: no scene is named \"Nowhere\\nland\"; the scenes are: ", lines[0]);
        Assert.Contains("CombatDemo", lines[0]);
        Assert.Equal(LaunchOptions.HelpHint, lines[1]);
        // A mistyped scene name must leave nothing behind on disk, so the scene has to be checked
        // before the folder is created.
        Assert.False(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("No space left on device")]
    [InlineData("Read-only file system")]
    public void A_data_folder_that_cannot_be_written_is_played_read_only(string found)
    {
        var folder = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(folder);
        // Existing progress gives the run something to keep intact while it cannot save.
        File.WriteAllText(Path.Combine(folder, "store.json"), """{"int":{"coins":7}}""");
        var err = new StringWriter();

        // The delegate passed last throws the given fault, which imitates a full or read-only disk
        // without needing one.
        int code = Launcher.Launch(["--headless", "--frames", "30", "--data", folder], err, _ => throw new IOException(found));

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal("", err.ToString());
        // The store must still be the sole entry, with no temporary or probe file beside it, and
        // its text must match what was written above.
        Assert.Equal([Path.Combine(folder, "store.json")], Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories));
        Assert.Equal("""{"int":{"coins":7}}""", File.ReadAllText(Path.Combine(folder, "store.json")));
    }
}
