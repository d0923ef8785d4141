using Dorsk.Engine;

namespace Dorsk.Desktop;

/// <summary>How the desktop host opens its window and how long it runs.</summary>
public sealed record DesktopOptions
{
    /// <summary>Window size in pixels; 0 full screen takes the monitor's size.</summary>
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;
    public bool Fullscreen { get; init; }
    public string Title { get; init; } = "Dorsk";

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame to this PNG file before stopping.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames per second to hold; 0 runs as fast as possible (screenshots and benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Step every frame by exactly this many seconds instead of the real frame time (reproducible screenshots).</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>Open the audio device; off for screenshots, tests and benchmarks.</summary>
    public bool Audio { get; init; } = true;
}

/// <summary>Process exit codes of the desktop host.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Usage = 2;
    public const int NoWindow = 3;
    public const int ScreenshotFailed = 4;
    public const int DataFolderUnusable = 5;
}
