/*
 * Checks that a red panel on a screen canvas covers a blue wall standing close to the camera. The
 * scene is built after the host is created and before Run, which draws three frames and saves the
 * screenshot. One pixel inside the panel and one beside it are then read from that file.
 */
using System.Numerics;
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public class UiOverWorldTests
{
    [WindowFact]
    public void A_screen_canvas_covers_what_the_cameras_drew_however_near_the_world_is()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-ui-");
        var shot = Path.Combine(folder.FullName, "ui.png");
        var options = new DesktopOptions { Width = 320, Height = 200, Frames = 3, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        var capture = new LogCapture();
        using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] }))
        {
            host.WindowOpened += static h => h.OverlayPainters.Add(new UiPainter(h.TextureId));
            var cam = new SceneObject(Camera.MainCameraName).Add<Camera>();
            cam.IsMain = true;
            // A second camera in a corner, as a mini-map is, leaves the depth test as it found it.
            var corner = new SceneObject("Corner").Add<Camera>();
            // The corner view starts at 0.7 × 320 = 224 px across, so neither probe, at x = 160
            // and x = 20, falls in it.
            corner.Viewport = new ViewportRect(0.7f, 0.7f, 0.3f, 0.3f);
            corner.Depth = 5f;
            var wall = Primitives.Create(PrimitiveShape.Cube, "Wall", new Material(Shader.Find(ShaderLibrary.Unlit), "Wall") { Color = new Color(0f, 0f, 1f) });
            wall.Transform.Position = new Vector3(0f, 0f, 2f);
            // Wide enough to fill the view beside the panel too, so blue is expected there rather
            // than the background.
            wall.Transform.LocalScale = new Vector3(20f, 20f, 1f);
            var canvas = new SceneObject("Canvas").Add<Canvas>();
            var panel = new SceneObject("Panel", canvas.Transform).Add<Image>();
            panel.Color = new Color(1f, 0f, 0f);
            panel.Rect.Size = new Vector2(120f, 80f);

            int code = host.Run();
            Assert.True(code == ExitCodes.Ok, $"exit {code}: {string.Join(" | ", capture.Texts)} ({DisplayCheck.Problem()})");
        }

        var image = Raylib.LoadImage(shot);
        try
        {
            // The 120 × 80 panel around the centre spans x 100 to 220 and y 60 to 140, so red here
            // means the wall did not hide it.
            var middle = Raylib.GetImageColor(image, 160, 100);
            var beside = Raylib.GetImageColor(image, 20, 100);
            Assert.True(middle.R > 200 && middle.B < 50, $"panel {middle}");
            Assert.True(beside.B > 200 && beside.R < 50, $"wall {beside}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }
}
