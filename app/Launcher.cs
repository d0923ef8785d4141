using Dorsk.Desktop;
using Dorsk.Engine;
using Dorsk.Game.Shell.Sound;
using Dorsk.Services;

namespace Dorsk.App;

/// <summary>Parses the command line, picks the host, registers the scenes and runs the game.</summary>
public static class Launcher
{
    /// <summary>Characters of a system message (which may hold a path from the command line) shown with an error.</summary>
    const int MaxProblemLength = 300;

    public static int Run(string[] args) => Launch(args, Console.Error);

    /// <summary>
    /// Runs the game; problems with the command line or the data folder go to <paramref name="errors"/>. The command
    /// line is checked whole (the scene name too) before the data folder, its lock or the log file are made.
    /// <paramref name="writeProbe"/> replaces the data folder's test write (tests of full and read-only disks).
    /// </summary>
    public static int Launch(string[] args, TextWriter errors, Action<string>? writeProbe = null)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options is null) return UsageError(errors, error!);
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Ok;
        }
        if (options.SceneName is { } scene && UnknownScene(scene) is { } unknown) return UsageError(errors, unknown);
        if (!DataFolder.TryResolve(options.DataFolder, out var folder, out var noFolder))
        {
            errors.WriteLine("error: there is no data folder: " + LaunchOptions.Escape(noFolder, MaxProblemLength));
            return ExitCodes.DataFolderUnusable;
        }
        var access = DataFolder.Check(folder, out var problem, writeProbe);
        if (access == DataFolderAccess.Unusable)
        {
            // Running on without a folder would lose every setting and save of the session without a word.
            errors.WriteLine($"error: the data folder {LaunchOptions.Shown(folder, MaxProblemLength)} cannot be used: {LaunchOptions.Escape(problem, MaxProblemLength)}");
            return ExitCodes.DataFolderUnusable;
        }
        // A folder that can be read but not written: the game plays on, and the runtime says in one line that nothing is saved.
        var runtimeOptions = new RuntimeOptions
        {
            DataFolder = folder,
            DataFolderReadOnly = access == DataFolderAccess.ReadOnly ? LaunchOptions.Escape(problem, MaxProblemLength) : null,
        };
        return options.Headless ? RunHeadless(options, runtimeOptions, errors) : RunWindow(options, runtimeOptions, errors);
    }

    /// <summary>One line for what is wrong with the command line, and where to read more.</summary>
    static int UsageError(TextWriter errors, string error)
    {
        errors.WriteLine("error: " + error);
        errors.WriteLine(LaunchOptions.HelpHint);
        return ExitCodes.Usage;
    }

    /// <summary>
    /// Why the scene name is not one of the game's, or null when it is; asked of a runtime of its own that touches no
    /// disk, so a wrong name is refused before anything is made.
    /// </summary>
    static string? UnknownScene(string name)
    {
        using var scratch = new Runtime(new RuntimeOptions { LogToStandardError = false });
        Scenes.Register(scratch.Scenes);
        if (scratch.Scenes.IsRegistered(name)) return null;
        return $"no scene is named {LaunchOptions.Shown(name)}; the scenes are: " + string.Join(", ", scratch.Scenes.RegisteredNames);
    }

    static int RunHeadless(LaunchOptions options, RuntimeOptions runtimeOptions, TextWriter errors)
    {
        using var host = new HeadlessHost(runtimeOptions);
        Reachability.Of(host.Runtime).Online = !options.Offline;
        Scenes.Register(host.Runtime.Scenes);
        if (!Scenes.LoadFirst(host.Runtime.Scenes, options.SceneName))
        {
            return UsageError(errors, Scenes.UnknownSceneMessage(host.Runtime.Scenes, LaunchOptions.Escape(options.SceneName, LaunchOptions.MaxShownLength)));
        }
        host.Run(options.Frames ?? 1);
        return ExitCodes.Ok;
    }

    static int RunWindow(LaunchOptions options, RuntimeOptions runtimeOptions, TextWriter errors)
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
        Scenes.Register(host.Runtime.Scenes, scriptedOpening: screenshot, view: options.View);
        if (!Scenes.LoadFirst(host.Runtime.Scenes, options.SceneName))
        {
            return UsageError(errors, Scenes.UnknownSceneMessage(host.Runtime.Scenes, LaunchOptions.Escape(options.SceneName, LaunchOptions.MaxShownLength)));
        }
        // Every sound is made on a worker in idle time once the start-up is over; what the first scene plays goes first.
        if (desktop.Audio) GameSounds.Prefetch(host.Runtime);
        return host.Run();
    }
}
