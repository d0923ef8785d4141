namespace Dorsk.Engine;

/// <summary>The size of the window (or of the virtual screen when headless), in pixels.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width => Runtime.Current.ScreenWidth;
    public static int Height => Runtime.Current.ScreenHeight;

    /// <summary>Hosts set this when the window opens or is resized; tests set it to try layouts.</summary>
    public static void SetSize(int width, int height) => Runtime.Current.SetScreenSize(width, height);
}
