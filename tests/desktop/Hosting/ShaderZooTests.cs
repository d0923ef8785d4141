/*
 * Fills one scene with the engine's kinds of drawing and runs it for 40 frames in a real window.
 * Build makes the scene, which the test registers and loads by name before the host runs. The test
 * then requires a log with nothing above plain information, two cameras drawn, no memory allocated
 * in settled frames, and a screenshot with many colours. AllocationMeter gathers the memory
 * figures as an overlay painter, once in each frame.
 */
using System.Numerics;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Hosting;

/// <summary>One object for every way of drawing, so a program that fails to build or a pass that breaks shows up here.</summary>
[Collection(WindowCollection.Name)]
public class ShaderZooTests
{
    /// <summary>
    /// The material is named after its shader, and Build reuses that name for the object, so an
    /// object can be traced to the shader it tests.
    /// </summary>
    static Material Make(string shader, Color color, Texture2D? texture = null) =>
        new(Shader.Find(shader), shader) { Color = color, MainTexture = texture };

    static void Build()
    {
        // Point filtering keeps the 4 by 4 squares sharp, and Apply comes after the last change to
        // the pixels and filter so that the finished texture is what gets used.
        var checker = new Texture2D(4, 4, "Checker");
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                checker.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : Color.Black);
        checker.Filter = TextureFilter.Point;
        checker.Apply();

        var cam = new SceneObject(Camera.MainCameraName).Add<Camera>();
        cam.IsMain = true;
        cam.Transform.Position = new Vector3(0f, 2f, -9f);
        cam.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        var sun = new SceneObject("Sun").Add<Light>();
        sun.Transform.Rotation = MathX.Euler(45f, 30f, 0f);
        // A point light beside the sun makes the lit shader handle both kinds in one frame.
        var bulb = new SceneObject("Bulb").Add<Light>();
        bulb.Kind = LightKind.Point;
        bulb.Transform.Position = new Vector3(0f, 1.5f, -1f);

        // An amount of 0.4 leaves the object partly dissolved, so both the remaining surface and
        // the edge can show.
        var dissolve = Make(ShaderLibrary.Dissolve, Color.Green);
        dissolve.SetFloat(ShaderProperty.DissolveAmount, 0.4f);
        dissolve.SetFloat(ShaderProperty.DissolveWidth, 0.1f);
        var outline = Make(ShaderLibrary.Outline, Color.White);
        outline.SetColor(ShaderProperty.OutlineColor, Color.Red);
        outline.SetFloat(ShaderProperty.OutlineWidth, 3f);
        var looks = new[]
        {
            Make(ShaderLibrary.Lit, Color.White, checker),
            Make(ShaderLibrary.Unlit, Color.Cyan),
            Make(ShaderLibrary.Unlit, Color.White, checker),
            Make(ShaderLibrary.Emissive, Color.Orange),
            dissolve,
            Make(ShaderLibrary.Transparent, new Color(0f, 0f, 1f, 0.5f)),
            Make(ShaderLibrary.Additive, new Color(1f, 0.5f, 0f, 1f)),
        };
        // Spheres and cubes alternate along a centred row: with seven looks, i - 3 runs from -3 to
        // 3, which puts the objects at x from -3.9 to 3.9.
        for (int i = 0; i < looks.Length; i++)
        {
            var o = Primitives.Create(i % 2 == 0 ? PrimitiveShape.Sphere : PrimitiveShape.Cube, looks[i].Name, looks[i]);
            o.Transform.Position = new Vector3((i - looks.Length / 2) * 1.3f, 0.5f, 0f);
        }
        var hull = Primitives.Create(PrimitiveShape.Capsule, "Outlined").Get<MeshRenderer>()!;
        // Two materials on one mesh make it draw twice, first lit and then as an outline.
        hull.SharedMaterials = [Make(ShaderLibrary.Lit, Color.Gray), outline];
        hull.Transform.Position = new Vector3(0f, 1f, 3f);

        // Two triangles share the edge between vertices 1 and 2 to form a quad. Its colours come
        // from the vertices, since the material is plain white.
        var ribbon = new Mesh("Ribbon");
        ribbon.SetVertices([new(-1, 2, 0), new(-1, 3, 0), new(1, 2, 0), new(1, 3, 0)]);
        ribbon.SetColors([Color.Red, Color.Yellow, Color.Blue, Color.Green]);
        ribbon.SetTriangles([0, 1, 2, 2, 1, 3]);
        var strip = new SceneObject("Ribbon");
        strip.Add<MeshFilter>().Mesh = ribbon;
        strip.Add<MeshRenderer>().SharedMaterial = Make(ShaderLibrary.Unlit, Color.White);

        var sprite = new SceneObject("Sprite").Add<SpriteRenderer>();
        // Four texture pixels at four pixels per unit make the sprite one unit wide.
        sprite.Sprite = new Sprite(checker, pixelsPerUnit: 4f);
        sprite.Color = new Color(1f, 1f, 1f, 0.8f);
        sprite.Transform.Position = new Vector3(2.5f, 2.5f, 0f);

        var line = new SceneObject("Line").Add<LineRenderer>();
        line.SetPositions([new Vector3(-3f, 3.5f, 0f), new Vector3(0f, 4f, 0f), new Vector3(3f, 3.5f, 0f)]);
        line.StartWidth = 0.3f;
        line.StartColor = Color.Magenta;
        line.EndColor = Color.Yellow;
        // A trail needs movement to have any length, so Orbit carries this object around.
        var mover = new SceneObject("Comet");
        var comet = mover.Add<TrailRenderer>();
        comet.WidthMultiplier = 0.4f;
        comet.Time = 0.2f;
        mover.Add<Orbit>();
        var sparks = new SceneObject("Sparks").Add<ParticleSystem>();
        // At 600 a second and a life of 0.1 seconds, about 60 particles are alive once the system
        // has settled.
        sparks.EmissionRate = 600f;
        // Short lives (here and on the trail) keep the counts steady early, so the frames measured below are steady ones.
        sparks.StartLifetime = 0.1f;
        sparks.StartSize = 0.3f;
        sparks.StartColor = Color.Yellow;
        sparks.Texture = checker;
        sparks.Transform.Position = new Vector3(-3f, 1f, -1f);
        sparks.Transform.Rotation = MathX.Euler(-90f, 0f, 0f);

        // A second camera draws into the top right corner. Its higher depth puts it after the main
        // camera, and clearing depth alone keeps the colours already there. It accounts for the
        // second camera in the frame statistics.
        var side = new SceneObject("Side view").Add<Camera>();
        side.Viewport = new ViewportRect(0.7f, 0.7f, 0.3f, 0.3f);
        side.Depth = 1f;
        side.Clear = CameraClear.DepthOnly;
        side.Transform.Position = new Vector3(-8f, 2f, 0f);
        side.Transform.LookAt(Vector3.Zero);
    }

    /// <summary>
    /// Follows a circle of radius 2 in x with a smaller rise and fall in y, at 8 radians a second,
    /// so the trail keeps bending.
    /// </summary>
    sealed class Orbit : Behaviour
    {
        protected override void OnUpdate()
        {
            float t = GameTime.Now * 8f;
            Transform.Position = new Vector3(MathF.Cos(t) * 2f, 3f + MathF.Sin(t), -1f);
        }
    }

    /// <summary>Notes what the thread has allocated each time the frame reaches the interface.</summary>
    sealed class AllocationMeter : IOverlayPainter
    {
        /// <summary>
        /// Room for 64 entries covers the 40 frames of the run, so the list does not grow and add
        /// its own allocation to the figures.
        /// </summary>
        public readonly List<long> Totals = new(64);

        public void Draw(Runtime rt, int width, int height) => Totals.Add(GC.GetAllocatedBytesForCurrentThread());
    }

    [WindowFact]
    public void Every_way_of_drawing_builds_its_program_and_draws_without_a_complaint()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-zoo-");
        var shot = Path.Combine(folder.FullName, "zoo.png");
        var capture = new LogCapture();
        // A fixed frame time of 1/60 second makes movement and particle ages independent of the
        // machine's speed, and no target rate means no waiting between frames.
        var options = new DesktopOptions { Width = 480, Height = 270, Frames = 40, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        int code;
        FrameStats stats;
        var meter = new AllocationMeter();
        using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] }))
        {
            host.OverlayPainters.Add(meter);
            host.Runtime.Scenes.Register("Zoo", _ => Build());
            host.Runtime.Scenes.Load("Zoo");
            code = host.Run();
            // The statistics are copied out while the host is still alive.
            stats = host.LastFrame;
        }

        Assert.Equal(ExitCodes.Ok, code);
        // Shader build failures and drawing faults are expected to reach the log as warnings or
        // errors, so any line of another level than Info fails the test.
        Assert.DoesNotContain(capture.Lines, l => l.Level != LogLevel.Info);
        Assert.Equal(2, stats.Cameras);
        // Once everything has been met once, a whole frame of updating and drawing allocates nothing.
        var perFrame = meter.Totals.Zip(meter.Totals.Skip(1), static (a, b) => b - a).Skip(20);
        Assert.All(perFrame, bytes => Assert.Equal(0, bytes));
        var image = Raylib.LoadImage(shot);
        try
        {
            // Sampling each sixth pixel both ways reads 80 by 45 points. Packing red, green and
            // blue into one integer lets the set count distinct colours; a blank or nearly blank
            // picture would stay far below 40.
            var colours = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 6)
                for (int x = 0; x < image.Width; x += 6)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                }
            Assert.True(colours.Count > 40, $"only {colours.Count} colours drawn");
        }
        finally
        {
            Raylib.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }
}
