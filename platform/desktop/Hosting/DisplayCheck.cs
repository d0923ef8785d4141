using System.Runtime.InteropServices;

namespace Dorsk.Desktop;

/// <summary>
/// Tells before opening a window whether one can open: the window library does not survive a display it cannot
/// reach (it goes on into the graphics setup and crashes), so on Linux the display and its OpenGL are tried
/// first, directly.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>Null when a window can be tried; otherwise why not, in one line.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display: DISPLAY is not set (run under a desktop session or a virtual display such as xvfb-run)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "no display: the X11 client library (libX11.so.6) is missing";
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            // The name is passed on rather than left to the library, which reads the environment on its own.
            nint namePointer = Marshal.StringToHGlobalAnsi(name);
            nint display;
            try
            {
                display = Connect(open, namePointer);
            }
            finally
            {
                Marshal.FreeHGlobal(namePointer);
            }
            if (display == 0) return $"no display: cannot connect to the display '{name}'";
            try
            {
                return OpenGlProblem(display, name);
            }
            finally
            {
                close(display);
            }
        }
        catch (EntryPointNotFoundException e)
        {
            return $"no display: the X11 client library is unusable ({e.Message})";
        }
    }

    public static bool Available => Problem() is null;

    static string? OpenGlProblem(nint display, string name)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "no OpenGL: the OpenGL library (libGL.so.1) is missing; install Mesa (libgl1-mesa-dri, libglx-mesa0)";
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out var query))
            return "no OpenGL: the OpenGL library has no GLX";
        int errorBase, eventBase;
        var hasGlx = (delegate* unmanaged<nint, int*, int*, int>)query;
        return hasGlx(display, &errorBase, &eventBase) != 0 ? null : $"no OpenGL: the display '{name}' offers no GLX";
    }

    /// <summary>
    /// Keeps a connection to the display open while the window opens. A virtual display resets itself when its
    /// last client leaves, and refuses connections meanwhile: the check's own connection closing just before
    /// the window connects would otherwise make the window fail now and then. A display in the middle of such
    /// a reset is tried again for a moment. Null where there is no X display to hold.
    /// </summary>
    public static IDisposable? HoldOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name) || !NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var openExport) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeExport)) return null;
        var open = (delegate* unmanaged<nint, nint>)openExport;
        nint namePointer = Marshal.StringToHGlobalAnsi(name);
        try
        {
            nint display = Connect(open, namePointer);
            return display == 0 ? null : new Held(display, closeExport);
        }
        finally
        {
            Marshal.FreeHGlobal(namePointer);
        }
    }

    /// <summary>A connection, tried again for up to a second while a virtual display resets after its last client left.</summary>
    static nint Connect(delegate* unmanaged<nint, nint> open, nint namePointer)
    {
        for (int attempt = 0; ; attempt++)
        {
            nint display = open(namePointer);
            if (display != 0 || attempt == 40) return display;
            Thread.Sleep(25);
        }
    }

    sealed class Held(nint display, nint closeExport) : IDisposable
    {
        nint _display = display;

        public void Dispose()
        {
            if (_display == 0) return;
            ((delegate* unmanaged<nint, int>)closeExport)(_display);
            _display = 0;
        }
    }
}
