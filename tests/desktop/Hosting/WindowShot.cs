using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Hosting;

/// <summary>Runs a few frames in a real window, takes the last as a picture and hands it to the test's checks.</summary>
public static class WindowShot
{
    /// <summary>
    /// Builds the scene with <paramref name="setup"/> in a window of the given size, draws <paramref name="frames"/>
    /// frames and calls <paramref name="check"/> with the picture (rows count from the top) and the run's log.
    /// </summary>
    public static void Take(int width, int height, Action<DesktopHost> setup, Action<Raylib_cs.Image, LogCapture> check, int frames = 3)
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-shot-");
        var shot = Path.Combine(folder.FullName, "shot.png");
        var options = new DesktopOptions { Width = width, Height = height, Frames = frames, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        var log = new LogCapture();
        try
        {
            using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [log] }))
            {
                setup(host);
                Assert.Equal(ExitCodes.Ok, host.Run());
            }
            var picture = Raylib.LoadImage(shot);
            try
            {
                check(picture, log);
            }
            finally
            {
                Raylib.UnloadImage(picture);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
