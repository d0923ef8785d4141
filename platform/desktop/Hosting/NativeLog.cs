using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Dorsk.Engine;
using Logging = Raylib_cs.Logging;
using Raylib = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Dorsk.Desktop;

/// <summary>Passes the native library's warnings and errors (window, graphics, sound) into our log, prefixed "native: "; its chatter is dropped.</summary>
internal static unsafe class NativeLog
{
    static int s_installed;

    /// <summary>The last error the library reported, for the one-line message when the window cannot open.</summary>
    public static string? LastProblem { get; private set; }

    public static void Install()
    {
        if (Interlocked.Exchange(ref s_installed, 1) == 1) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning) return;
            var message = "native: " + Logging.GetLogMessage((nint)text, (nint)args);
            LastProblem = message;
            // The audio thread reports here too; with no runtime on that thread this goes to standard error.
            if (level >= (int)TraceLogLevel.Error) Log.Error(message);
            // Tall accented glyphs overflow their cell when a font size is first rasterised: harmless, so not a warning.
            else if (message.StartsWith("native: FONT: Character", StringComparison.Ordinal)) Log.Info(message);
            else Log.Warning(message);
        }
        catch (Exception)
        {
            // Nothing may escape into native code.
        }
    }
}
