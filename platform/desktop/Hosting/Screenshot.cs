/*
 * Reads the current frame's pixels back from the window's graphics context and exports them to
 * disk, turning a bad path or failed write into a logged error and a false result.
 */
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Dorsk.Desktop;

/// <summary>Saves what has been drawn so far this frame (before the buffers swap) as a PNG file.</summary>
public static class Screenshot
{
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                Log.Error($"A screenshot is written as PNG; '{path}' must end in .png");
                return false;
            }
            // Raylib batches draw calls, so whatever is still pending must reach the framebuffer
            // first or it would be missing from the picture.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            // The pixels are native memory the garbage collector never frees, so they go before
            // the result is checked.
            Raylib.UnloadImage(image);
            if (!ok) Log.Error($"Could not write the screenshot to {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Could not write the screenshot to {path}: {e.Message}");
            return false;
        }
    }
}
