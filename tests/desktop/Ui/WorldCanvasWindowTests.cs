/*
 * Checks that images on world canvases obey the depth of the scene: a red bar nearer than a blue
 * wall shows, and one beyond it is hidden where the wall covers it. Bar builds each canvas, the
 * host draws three frames and saves a screenshot, and the test reads its colours back. Find
 * searches a band of rows for the near bar, while the far bar is probed at two fixed pixels.
 */
using System.Numerics;
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public class WorldCanvasWindowTests
{
    /// <summary>Two red bars on world canvases, one in front of a blue wall and one behind it (its right half behind, left half clear of it).</summary>
    [WindowFact]
    public void A_world_canvas_is_drawn_with_the_worlds_depth_hidden_where_a_wall_stands_in_front()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-world-ui-");
        var shot = Path.Combine(folder.FullName, "world-ui.png");
        var options = new DesktopOptions { Width = 320, Height = 200, Frames = 3, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        var capture = new LogCapture();
        using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] }))
        {
            host.WindowOpened += static h => h.OverlayPainters.Add(new UiPainter(h.TextureId));
            var cam = new SceneObject(Camera.MainCameraName).Add<Camera>();
            cam.IsMain = true;
            cam.Clear = CameraClear.SolidColor;
            cam.BackgroundColor = new Color(0f, 0f, 0f);
            var wall = Primitives.Create(PrimitiveShape.Cube, "Wall", new Material(Shader.Find(ShaderLibrary.Unlit), "Wall") { Color = new Color(0f, 0f, 1f) });
            wall.Transform.Position = new Vector3(1.5f, 0f, 5f);
            // 3 wide around x = 1.5, the wall runs from x = 0 to 3, so its left edge stands near
            // the middle of the view.
            wall.Transform.LocalScale = new Vector3(3f, 6f, 0.2f);
            Bar(new Vector3(0f, 1.2f, 3f));
            // At z = 8 the bar lies beyond the wall at z = 5; it spans x = -1 to 1, so only its
            // right half is covered.
            Bar(new Vector3(0f, -1.2f, 8f));
            int code = host.Run();
            Assert.True(code == ExitCodes.Ok, $"exit {code}: {string.Join(" | ", capture.Texts)} ({DisplayCheck.Problem()})");
        }
        var image = Raylib.LoadImage(shot);
        try
        {
            // Only the near bar is placed above the middle, so red in rows 0 to 99 must come from
            // it.
            var front = Find(image, 0, 100, red: true);
            Assert.True(front, "the bar in front of the wall is drawn");
            // The far bar: its left part is clear of the wall, its right part lies behind it.
            var farClear = Raylib.GetImageColor(image, 150, 126);
            var farHidden = Raylib.GetImageColor(image, 172, 126);
            Assert.True(farClear.R > 200 && farClear.B < 60, $"far bar beside the wall {farClear}");
            Assert.True(farHidden.B > 200 && farHidden.R < 60, $"far bar behind the wall {farHidden}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Looks at every fourth column of rows fromY up to but not including toY and stops at the
    /// first red pixel. The 320 must match the screenshot's width.
    /// </summary>
    static bool Find(Raylib_cs.Image image, int fromY, int toY, bool red)
    {
        for (int y = fromY; y < toY; y++)
            for (int x = 0; x < 320; x += 4)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (red && c.R > 200 && c.B < 60) return true;
            }
        return false;
    }

    static void Bar(Vector3 at)
    {
        var canvas = new SceneObject("Bar Canvas").Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Transform.Position = at;
        canvas.Rect.Size = new Vector2(2f, 0.3f);
        var fill = new SceneObject("Fill", canvas.Transform).Add<Image>();
        fill.Color = new Color(1f, 0f, 0f);
        fill.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        // The anchors already span the whole canvas, so a zero size adds nothing and the image
        // fills the 2 × 0.3 bar.
        fill.Rect.Size = Vector2.Zero;
    }
}
