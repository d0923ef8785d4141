using Dorsk.Desktop;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.Services;

namespace Dorsk.App;

/// <summary>Parses the command line, picks the host, registers the scenes and runs the game.</summary>
public static class Launcher
{
    public static int Run(string[] args) => Launch(args, Console.Error);

    /// <summary>Runs the game; problems with the command line or the data folder go to <paramref name="errors"/>.</summary>
    public static int Launch(string[] args, TextWriter errors)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null)
        {
            errors.WriteLine("error: " + error);
            errors.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Usage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Ok;
        }
        var folder = DataFolder.Resolve(options.DataFolder);
        if (DataFolder.Problem(folder) is { } problem)
        {
            // Running on without saving would lose every setting and save of the session without a word.
            errors.WriteLine($"error: the data folder {folder} cannot be used: {problem}");
            return ExitCodes.DataFolderUnusable;
        }
        var runtimeOptions = new RuntimeOptions { DataFolder = folder };
        return options.Headless ? RunHeadless(options, runtimeOptions) : RunWindow(options, runtimeOptions);
    }

    static int RunHeadless(LaunchOptions options, RuntimeOptions runtimeOptions)
    {
        using var host = new HeadlessHost(runtimeOptions);
        Reachability.Of(host.Runtime).Online = !options.Offline;
        Scenes.Register(host.Runtime.Scenes);
        if (!Scenes.LoadFirst(host.Runtime.Scenes, options.SceneName))
        {
            Console.Error.WriteLine("error: " + Scenes.UnknownSceneMessage(host.Runtime.Scenes, options.SceneName!));
            return ExitCodes.Usage;
        }
        host.Run(options.Frames ?? 1);
        return ExitCodes.Ok;
    }

    static int RunWindow(LaunchOptions options, RuntimeOptions runtimeOptions)
    {
        bool screenshot = options.ScreenshotPath is not null;
        var desktop = new DesktopOptions
        {
            Width = options.Width ?? (options.Fullscreen ? 0 : Screen.DefaultWidth),
            Height = options.Height ?? (options.Fullscreen ? 0 : Screen.DefaultHeight),
            Fullscreen = options.Fullscreen,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            // A screenshot is taken as fast as the machine draws, at a steady step, without sound.
            TargetFps = screenshot ? 0 : 60,
            FixedFrameSeconds = screenshot ? 1f / 60f : null,
            Audio = !screenshot,
        };
        using var host = new DesktopHost(desktop, runtimeOptions);
        Reachability.Of(host.Runtime).Online = !options.Offline;
        Links.Of(host.Runtime).Opener = new SystemLinkOpener();
        // A screenshot is taken without a player: the window's devices are not read, so a scripted opening alone
        // holds the keys it presses.
        if (!screenshot) host.InputSamplers.Add(new RaylibInputFeeder());
        host.WindowOpened += static h => h.OverlayPainters.Add(new UiPainter(h.TextureId));
        Scenes.Register(host.Runtime.Scenes, scriptedOpening: screenshot);
        if (!Scenes.LoadFirst(host.Runtime.Scenes, options.SceneName))
        {
            Console.Error.WriteLine("error: " + Scenes.UnknownSceneMessage(host.Runtime.Scenes, options.SceneName!));
            return ExitCodes.Usage;
        }
        // Every sound is made on a worker in idle time once the start-up is over; what the first scene plays goes first.
        if (desktop.Audio) GameSounds.Prefetch(host.Runtime);
        return host.Run();
    }
}
