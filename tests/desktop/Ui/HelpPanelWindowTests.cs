/*
 * Draws a help panel over a light grey world and judges it by counting colours in the picture. The
 * first callback builds the camera, the canvas and the panel and shows it; the second samples a
 * grid of pixels. Enough dark samples prove the box, enough light ones the text, and one probe
 * near the corner proves the world still shows.
 */
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using QorixToolkit;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public class HelpPanelWindowTests
{
    [WindowFact]
    public void The_help_panel_shows_as_a_dark_box_with_readable_lines_over_the_world() => WindowShot.Take(640, 400, host =>
    {
        host.OverlayPainters.Add(new UiPainter());
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = new Color(0.8f, 0.8f, 0.8f);
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var display = DemoHelpPanel.Attach(new SceneObject("Help"), canvas.Transform, KeyCode.F1, "Controls",
            [("W A S D", "move"), ("Mouse", "look"), ("F", "fly camera"), ("F1", "this help")]);
        display.Show();
    }, (picture, _) =>
    {
        int dark = 0, bright = 0;
        // The panel is centred, 520 wide: count its dark box and the light text inside it.
        for (int y = 110; y < 290; y += 2)
        {
            // 90 rows of 220 samples give 19800 in all, within the panel's span of x = 60 to 580.
            for (int x = 100; x < 540; x += 2)
            {
                var c = Raylib.GetImageColor(picture, x, y);
                if (c.R < 50 && c.G < 50) dark++;
                else if (c.R > 150 && c.G > 150 && c.B > 150) bright++;
            }
        }
        Assert.True(dark > 9000, $"only {dark} dark samples: the box is not there");
        Assert.True(bright > 150, $"only {bright} light samples: the lines are not there");
        // x = 20 is left of the panel's edge at 60, so the 0.8 backdrop, about 204, must show.
        var outside = Raylib.GetImageColor(picture, 20, 20);
        Assert.True(outside.R > 180, $"outside the panel the picture shows {outside}");
    });
}
