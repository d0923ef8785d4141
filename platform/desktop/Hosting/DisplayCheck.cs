namespace Dorsk.Desktop;

/// <summary>Tells before opening a window whether a display can be reached, to fail with a clear line instead of inside native code.</summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "no display: DISPLAY is not set (run under a desktop session or a virtual display such as xvfb-run)";
    }

    public static bool Available => Problem() is null;
}
