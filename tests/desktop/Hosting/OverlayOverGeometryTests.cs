/*
 * Draws two magenta interface squares over a green wall that fills the view close to the camera,
 * then reads the saved screenshot to see that the squares won. If the interface were tested
 * against the depth left by the scene, the wall would hide them. The host runs and is disposed
 * first, and the picture is checked from the file afterwards.
 */
using System.Numerics;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public class OverlayOverGeometryTests
{
    [WindowFact]
    public void Interface_images_show_over_geometry_right_in_front_of_the_camera()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-overlay-");
        var shot = Path.Combine(folder.FullName, "overlay.png");
        var options = new DesktopOptions { Width = 320, Height = 200, Frames = 3, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false }))
        {
            host.OverlayPainters.Add(new UiPainter());
            var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
            camera.IsMain = true;
            // The near plane has to lie before the wall's front face at 0.5, or the wall would be
            // clipped away and prove nothing.
            camera.NearClip = 0.1f;
            // A wall filling the view half a metre away: its depth is about as near as anything gets.
            var wall = Primitives.Create(PrimitiveShape.Cube, "Wall", new Material { Color = new Color(0.1f, 0.6f, 0.1f) });
            wall.Transform.Position = new Vector3(0f, 0f, 1f);
            wall.Transform.LocalScale = new Vector3(10f, 10f, 1f);
            var canvas = new SceneObject("Canvas").Add<Canvas>();
            // Equal minimum and maximum anchors pin each square to a point: 0.25 of 320 by 200 is
            // (80, 50) from the bottom left, hence row 150 in the image.
            foreach (var (name, anchor) in new[] { ("Low", new Vector2(0.25f, 0.25f)), ("High", new Vector2(0.75f, 0.75f)) })
            {
                var image = new SceneObject(name, canvas.Transform).Add<Image>();
                image.Color = new Color(1f, 0f, 1f);
                image.Rect.SetAnchors(anchor, anchor);
                image.Rect.Size = new Vector2(40f, 40f);
            }
            Assert.Equal(ExitCodes.Ok, host.Run());
        }
        var picture = Raylib.LoadImage(shot);
        try
        {
            // Image rows count from the top: the low square is at row 150, the high one at row 50.
            foreach (var (x, y) in new[] { (80, 150), (240, 50) })
            {
                // Magenta is high in red and blue and low in green, so the green wall cannot pass
                // for it.
                var c = Raylib.GetImageColor(picture, x, y);
                Assert.True(c.R > 200 && c.B > 200 && c.G < 60, $"at ({x}, {y}) the picture shows {c}, not the image");
            }
        }
        finally
        {
            Raylib.UnloadImage(picture);
            folder.Delete(recursive: true);
        }
    }
}
