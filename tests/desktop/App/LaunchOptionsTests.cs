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
    public void Offline_is_read_and_unset_means_online()
    {
        Assert.True(LaunchOptions.Parse(["--headless", "--offline"], out _)!.Offline);
        Assert.False(LaunchOptions.Parse(["--headless"], out _)!.Offline);
    }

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
    public void Bad_command_lines_are_refused_with_a_reason(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }
}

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
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_data_folder_inside_a_file_stops_the_game_with_a_message()
    {
        var file = Path.Combine(_dir.FullName, "file");
        File.WriteAllText(file, "x");
        var err = new StringWriter();
        Assert.Equal(ExitCodes.DataFolderUnusable, Launcher.Launch(["--headless", "--frames", "1", "--data", Path.Combine(file, "inner")], err));
        Assert.Contains("cannot be used", err.ToString());
    }

    [Fact]
    public void A_usable_data_folder_runs_and_saves()
    {
        var folder = Path.Combine(_dir.FullName, "data");
        var err = new StringWriter();
        Assert.Equal(ExitCodes.Ok, Launcher.Launch(["--headless", "--frames", "2", "--data", folder], err));
        Assert.True(Directory.Exists(folder));
    }
}
