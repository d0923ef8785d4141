namespace Dorsk.Engine;

/// <summary>The size of the window (or of the virtual screen when headless), in pixels.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>A <see cref="SleepTimeout"/> that keeps the display awake while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/> that leaves the display to the system's own setting (the default).</summary>
    public const int SystemSleepSetting = -2;

    public static int Width => Runtime.Current.ScreenWidth;

    /// <summary>Seconds without input before the display may dim, or <see cref="NeverSleep"/> or <see cref="SystemSleepSetting"/>; hosts read it.</summary>
    public static int SleepTimeout
    {
        get => Runtime.Current.SleepTimeout;
        set => Runtime.Current.SleepTimeout = value;
    }
    public static int Height => Runtime.Current.ScreenHeight;

    /// <summary>Hosts set this when the window opens or is resized; tests set it to try layouts.</summary>
    public static void SetSize(int width, int height) => Runtime.Current.SetScreenSize(width, height);
}
