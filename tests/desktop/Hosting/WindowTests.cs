/*
 * Runs the desktop host in a real window and checks what it calls, draws, counts and reports.
 * Tests add painters, samplers or scene objects to the host before Run, then judge the exit code,
 * the log, the last frame's statistics and sometimes the saved picture. Anything that needs the
 * live world is read before the host is disposed, and the screenshot is opened after. The test
 * without a display and the one with an unwritable screenshot cover failures.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public class WindowTests
{
    const int Frames = 6;

    /// <summary>
    /// Plays three roles at once, so one object can show that input, world and overlay hooks ran
    /// equally often. It also keeps the frame number at each sampling and the last overlay size.
    /// </summary>
    sealed class FrameRecorder : IInputSampler, IOverlayPainter, IWorldPainter
    {
        public readonly List<int> SampledAt = new();
        public int Painted, WorldPainted;
        public (int Width, int Height) Size;

        public void Sample(Runtime rt) => SampledAt.Add(rt.Clock.FrameCount);

        public void Draw(Runtime rt, int width, int height)
        {
            Painted++;
            Size = (width, height);
        }

        public void Paint(Runtime rt, Camera camera) => WorldPainted++;
    }

    /// <summary>
    /// Throws at each draw, to show that a faulty painter costs a log line and not the frame.
    /// </summary>
    sealed class Broken : IOverlayPainter
    {
        public void Draw(Runtime rt, int width, int height) => throw new InvalidOperationException("paint failed");
    }

    [WindowFact]
    public void A_screenshot_of_the_check_scene_shows_the_sky_the_ground_and_the_player_where_the_camera_projects_it()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-window-");
        var shot = Path.Combine(folder.FullName, "check.png");
        var capture = new LogCapture();
        var recorder = new FrameRecorder();
        int before = 0, after = 0;
        Vector3 playerOnScreen;
        int code;
        var options = new DesktopOptions { Width = 640, Height = 360, Frames = Frames, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] }))
        {
            host.InputSamplers.Add(recorder);
            // The broken painter goes in before the recorder, so the recorder's full count proves
            // that later painters still run after an exception.
            host.OverlayPainters.Add(new Broken());
            host.OverlayPainters.Add(recorder);
            host.WorldPainters.Add(recorder);
            GameScenes.Register(host.Runtime.Scenes, new GameSceneOptions());
            host.Runtime.Scenes.Load(SceneNames.PlatformCheck);
            // These handlers attach to the current render world, which exists once the host has
            // been created.
            RenderWorld.Current.BeforeRender += _ => before++;
            RenderWorld.Current.AfterRender += _ => after++;

            code = host.Run();

            // The projection needs the camera and player, so it is taken here, after the last
            // frame and before the host goes away.
            playerOnScreen = Camera.Main!.WorldToScreen(World.FindObject(PlatformCheck.PlayerName)!.Transform.Position);
            // One call per mesh and material in use, however many objects share them.
            var renderers = World.FindAll<MeshRenderer>();
            var figures = World.FindAll<RigRenderer>();
            // Counts distinct mesh and material pairs over plain and rigged renderers. This is an
            // upper limit, since culled objects need no call; effect draws are subtracted because
            // they are counted separately.
            int pairs = renderers.SelectMany(r => Enumerable.Range(0, r.MaterialCount).Select(i => (r.Mesh, r.MaterialAt(i))))
                .Concat(figures.SelectMany(r => Enumerable.Range(0, r.MaterialCount).Select(i => (r.Mesh, r.MaterialAt(i))))).Distinct().Count();
            var frame = host.LastFrame;
            Assert.InRange(frame.DrawCalls - frame.EffectDraws, 1, pairs);
            Assert.Equal(1, frame.EffectDraws);
        }

        Assert.Equal(ExitCodes.Ok, code);
        // Expects 0, 1, 2, 3, 4, 5: input is sampled once a frame, with no frame skipped or
        // repeated.
        Assert.Equal(Enumerable.Range(0, Frames), recorder.SampledAt);
        Assert.Equal(Frames, recorder.Painted);
        Assert.Equal(Frames, recorder.WorldPainted);
        Assert.Equal((640, 360), recorder.Size);
        Assert.Equal((Frames, Frames), (before, after));
        // The fault is logged once for each of the six frames, so the broken painter is called
        // again after failing.
        Assert.Equal(Frames, capture.Count("InvalidOperationException in Broken: paint failed"));

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((640, 360), (image.Width, image.Height));
            var sky = Raylib.GetImageColor(image, 320, 5);
            var ground = Raylib.GetImageColor(image, 480, 250);
            // Screen points count from the bottom, image rows from the top.
            var player = Raylib.GetImageColor(image, (int)playerOnScreen.X, 359 - (int)playerOnScreen.Y);
            // The checks compare channels loosely instead of exact colours, so shading may vary a
            // little while sky, ground and a light player still have to be told apart.
            Assert.True(sky.B > sky.R + 30, $"sky {sky}");
            Assert.True(ground.G > ground.R && ground.G > ground.B, $"ground {ground}");
            Assert.True(player.R > 150 && player.G > 150 && player.B > 150, $"player {player}");
        }
        finally
        {
            Raylib.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void Objects_sharing_a_mesh_and_material_draw_in_one_call_and_culled_ones_in_none()
    {
        var options = new DesktopOptions { Width = 320, Height = 200, Frames = 2, TargetFps = 0, Audio = false };
        var capture = new LogCapture();
        using var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] });
        var paint = new Material { Name = "Paint" };
        var cam = new SceneObject("Cam").Add<Camera>();
        // A 10 by 10 grid spans -4.5 to 4.5 both ways at a distance of 20, inside the view. Each
        // box has its own colour override, which must travel with the instance and not split the
        // batch.
        for (int i = 0; i < 100; i++)
        {
            var box = Primitives.Create(PrimitiveShape.Cube, "Box", paint);
            box.Transform.Position = new Vector3(i % 10 - 4.5f, i / 10 - 4.5f, 20f);
            box.Get<MeshRenderer>()!.Overrides.SetColor(ShaderProperty.Color, new Color(i / 100f, 0.5f, 0.5f));
        }
        // These lie at z from -10 to -29, behind the camera, so they must count as culled and add
        // no instance.
        for (int i = 0; i < 20; i++) Primitives.Create(PrimitiveShape.Cube, "Behind", paint).Transform.Position = new Vector3(0f, 0f, -10f - i);
        Assert.NotNull(cam);

        int code = host.Run();
        // The message carries the log and the display state, because a bare exit code would not
        // say why the window failed.
        Assert.True(code == ExitCodes.Ok, $"exit {code}: {string.Join(" | ", capture.Texts)} ({DisplayCheck.Problem()})");

        Assert.Equal(1, host.LastFrame.DrawCalls);
        Assert.Equal(100, host.LastFrame.Instances);
        Assert.Equal(20, host.LastFrame.Culled);
    }

    /// <summary>
    /// An ordinary theory, as it needs no window: one case removes DISPLAY and the other names a
    /// display that cannot be reached.
    /// </summary>
    [Theory]
    [InlineData(null, "error: no display: DISPLAY is not set")]
    [InlineData(":4711", "error: no display: cannot connect to the display ':4711'")]
    public void Without_a_reachable_display_the_host_answers_an_exit_code_and_one_clear_line(string? value, string start)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var stderr = Console.Error;
        var lines = new StringWriter();
        try
        {
            // DISPLAY and the error stream belong to the whole process, so both are put back in
            // the finally block for later tests.
            Environment.SetEnvironmentVariable("DISPLAY", value);
            Console.SetError(lines);
            using var host = new DesktopHost(new DesktopOptions { Frames = 1 }, new RuntimeOptions { LogToStandardError = false });
            Assert.Equal(ExitCodes.NoWindow, host.Run());
        }
        finally
        {
            Console.SetError(stderr);
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
        var text = lines.ToString().TrimEnd();
        // A second line, such as output from the native library or a stack trace, would fail here.
        Assert.Single(text.Split('\n'));
        Assert.StartsWith(start, text);
    }
}

[Collection(WindowCollection.Name)]
public class ScreenshotFaultTests
{
    [WindowFact]
    public void A_screenshot_that_cannot_be_written_says_so_once_and_never_that_no_frame_was_drawn()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-shot-");
        try
        {
            // A plain file stands where the screenshot's folder should be, so writing below it has
            // to fail.
            var blocker = Path.Combine(folder.FullName, "file");
            File.WriteAllText(blocker, "x");
            var capture = new LogCapture();
            var options = new DesktopOptions { Width = 320, Height = 200, Frames = 2, ScreenshotPath = Path.Combine(blocker, "shot.png"), TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
            int code;
            using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] }))
            {
                code = host.Run();
            }
            Assert.Equal(ExitCodes.ScreenshotFailed, code);
            // The message must appear once, and the run must not also blame missing frames, since
            // the frames were drawn and saving was what failed.
            Assert.Single(capture.Errors, e => e.Contains("Could not write the screenshot"));
            Assert.DoesNotContain(capture.Errors, e => e.Contains("No frame was drawn"));
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
