/*
 * Builds one scene with three texts at different depths of the canvas tree and two graphics that
 * cannot be drawn, runs it for three frames and checks both the log and the saved screenshot.
 * Build is registered as the scene "Texts" and uses Place to lay out each visible text. The
 * centres in s_places tie the layout to the pixel scan, so both must read the same table. The
 * screenshot is read back only after the host is disposed.
 */
using System.Numerics;
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Ui;

/// <summary>Every UI graphic is drawn wherever it sits in the canvas (directly under it, under an image, deep in plain rectangles), and what cannot be drawn is said once.</summary>
[Collection(WindowCollection.Name)]
public class TextPlacementTests
{
    const int Width = 640, Height = 360;

    /// <summary>Where each text stands, by its centre in window pixels (top-left origin).</summary>
    static readonly (string Name, int X)[] s_places = [("direct", 100), ("under image", 320), ("deep", 540)];

    static void Build(Scene _)
    {
        var cam = new SceneObject(Camera.MainCameraName).Add<Camera>();
        cam.IsMain = true;
        cam.Clear = CameraClear.SolidColor;
        cam.BackgroundColor = Color.Black;
        var canvas = new SceneObject("Canvas").Add<Canvas>();

        Place(new SceneObject("direct", canvas.Transform).Add<Text>(), s_places[0].X);

        var holder = new SceneObject("holder", canvas.Transform).Add<Image>();
        // Fully transparent, so the holder adds no pixels of its own while still being an image
        // above the text.
        holder.Color = new Color(0f, 0f, 0f, 0f);
        // Filling the parent keeps the child's zero anchors at the canvas corner, so its centre
        // lands where s_places says.
        holder.Rect.Stretch();
        Place(new SceneObject("under image", holder.Transform).Add<Text>(), s_places[1].X);

        var plain = new SceneObject("plain", canvas.Transform).Add<UiRect>();
        plain.Stretch();
        var deeper = new SceneObject("deeper", plain.Transform).Add<UiRect>();
        deeper.Stretch();
        Place(new SceneObject("deep", deeper.Transform).Add<Text>(), s_places[2].X);

        new SceneObject("odd", canvas.Transform).Add<OddGraphic>();
        var thin = new SceneObject("thin", canvas.Transform).Add<Text>();
        thin.Content = "never seen";
        thin.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        // With zero width there is no room for the text, which the test expects to be reported
        // instead of drawn.
        thin.Rect.Size = new Vector2(0f, 40f);
    }

    /// <summary>A graphic kind the window does not know how to draw.</summary>
    sealed class OddGraphic : UiGraphic
    {
    }

    static void Place(Text text, int centreX)
    {
        text.Content = "IIIII";
        text.FontSize = 64;
        text.Align = TextAlign.Center;
        text.Color = Color.White;
        text.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        text.Rect.Size = new Vector2(180f, 100f);
        // Half the height is the same distance from the top and the bottom, so this y needs no
        // conversion to window pixels.
        text.Rect.Offset = new Vector2(centreX, Height / 2f);
    }

    [WindowFact]
    public void Texts_are_drawn_directly_under_the_canvas_under_an_image_and_deep_in_plain_objects()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-text-");
        var shot = Path.Combine(folder.FullName, "texts.png");
        var capture = new LogCapture();
        var options = new DesktopOptions { Width = Width, Height = Height, Frames = 3, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        int code;
        using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] }))
        {
            host.WindowOpened += static h => h.OverlayPainters.Add(new UiPainter(h.TextureId));
            host.Runtime.Scenes.Register("Texts", Build);
            host.Runtime.Scenes.Load("Texts");
            code = host.Run();
        }
        Assert.True(code == ExitCodes.Ok, $"exit {code}: {string.Join(" | ", capture.Texts)}");
        // Three frames are drawn, yet exactly one warning may be logged for the graphic.
        Assert.Single(capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'odd'") && l.Text.Contains("cannot be drawn"));
        Assert.Single(capture.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'thin'") && l.Text.Contains("cannot be drawn"));
        var image = Raylib.LoadImage(shot);
        try
        {
            foreach (var (name, x) in s_places)
            {
                int bright = 0;
                // The 160 px wide scans, such as 20 to 179 for the first text, do not overlap, so
                // a bright pixel counts for one text only; the background is black.
                for (int px = x - 80; px < x + 80; px++)
                {
                    for (int py = Height / 2 - 40; py < Height / 2 + 40; py++)
                    {
                        var c = Raylib.GetImageColor(image, px, py);
                        if (c.R > 128 && c.G > 128 && c.B > 128) bright++;
                    }
                }
                Assert.True(bright > 100, $"the text {name} was not drawn ({bright} bright pixels); log: {string.Join(" | ", capture.Texts)}");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            // Setting DORSK_KEEP_SHOT keeps the folder, so the picture can be looked at after the
            // run.
            if (Environment.GetEnvironmentVariable("DORSK_KEEP_SHOT") is null) folder.Delete(true);
        }
    }
}
