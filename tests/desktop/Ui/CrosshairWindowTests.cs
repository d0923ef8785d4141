/*
 * Opens a 640 × 400 window with a tall red crosshair texture over a flat grey background and
 * probes single pixels of the picture. WindowShot.Take gets two callbacks: one builds the scene,
 * the other checks the picture. Probes just inside and just outside the expected edges pin down
 * both size and place.
 */
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using QorixToolkit;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public class CrosshairWindowTests
{
    // A 32 × 64 red crosshair at a quarter of the width and three quarters of the height up, in a 640 × 400 window:
    // fitted into a 64 × 32 box around (160, 100) from the top-left, it shows 16 wide and 32 tall.
    [WindowFact]
    public void The_crosshair_shows_fitted_on_its_side_around_its_point() => WindowShot.Take(640, 400, host =>
    {
        host.WindowOpened += static h => h.OverlayPainters.Add(new UiPainter(h.TextureId));
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = new Color(0.5f, 0.5f, 0.5f);
        var sight = new Texture2D(32, 64, "Sight", Color.Red);
        var hunter = new SceneObject("Hunter");
        // Kept inactive until the crosshair fields are set, so the controller is activated with
        // its finished settings.
        hunter.SetActive(false);
        var controller = hunter.Add<Qorix_Controller>();
        controller.crosshairEnabled = true;
        controller.crosshair.Texture = sight;
        controller.crosshairPositionX = 0.25f;
        controller.crosshairPositionY = 0.75f;
        hunter.SetActive(true);
    }, (picture, _) =>
    {
        static bool Red(Raylib_cs.Image image, int x, int y)
        {
            var c = Raylib.GetImageColor(image, x, y);
            return c.R > 200 && c.G < 60 && c.B < 60;
        }

        Assert.True(Red(picture, 160, 100), "no crosshair at its point");
        // 32 tall around y = 100 spans 84 to 116, so both probes lie 4 px inside an edge.
        Assert.True(Red(picture, 160, 88) && Red(picture, 160, 112), "the crosshair is not 32 tall");
        Assert.True(Red(picture, 154, 100) && Red(picture, 166, 100), "the crosshair is narrower than 16");
        // These lie 4 px outside the 152 to 168 span but inside the 64 px box (128 to 192), so a
        // stretched crosshair would fail here.
        Assert.False(Red(picture, 148, 100) || Red(picture, 172, 100), "the crosshair is wider than 16: its proportions were not kept");
        Assert.False(Red(picture, 160, 120) || Red(picture, 160, 80), "the crosshair is taller than its box");
        Assert.False(Red(picture, 480, 300), "red far from the crosshair");
    });
}
