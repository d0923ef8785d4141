using System.ComponentModel;
using System.Diagnostics;
using Dorsk.Engine;

namespace Dorsk.Services;

/// <summary>
/// Opens a web address with the desktop's own opener program. The address goes in as one argument of an
/// argument list and no shell is involved, so nothing in it can become a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    /// <summary>The desktop's opener: xdg-open on Linux and the BSDs, open on macOS, explorer on Windows.</summary>
    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>The start request for <paramref name="address"/>; separate so its shape can be checked without starting anything.</summary>
    public static ProcessStartInfo StartInfoFor(Uri address)
    {
        var info = new ProcessStartInfo(OpenerProgram)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }

    public bool Open(Uri address)
    {
        try
        {
            using var process = Process.Start(StartInfoFor(address));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"Could not open {address.AbsoluteUri} with {OpenerProgram}: {e.Message}");
            return false;
        }
    }
}
