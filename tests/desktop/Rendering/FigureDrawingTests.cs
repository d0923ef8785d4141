/*
 * Renders humanoid figures in a desktop window to check that a rig dressed as one mesh matches the
 * same rig dressed bone by bone. Build sets up both ways side by side, and the first test runs the
 * host for 20 frames, keeps the last frame's statistics and compares the two halves of the saved
 * screenshot pixel by pixel. The second test builds its own scene, giving a merged figure an
 * outline material and checking the log. Both register and load their scene before host.Run.
 */
using System.Numerics;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

using Dorsk.Desktop.Tests.Hosting;

namespace Dorsk.Desktop.Tests.Rendering;

/// <summary>A figure dressed as one mesh must look exactly like the same figure dressed bone by bone.</summary>
[Collection(WindowCollection.Name)]
public class FigureDrawingTests
{
    /// <summary>
    /// Build and the expected instance count both use this number, so the sum in the test follows a
    /// change here.
    /// </summary>
    const int Figures = 6;
    /// <summary>
    /// Must stay even: the comparison pairs pixel x with x + Width / 2, here x + 240, and splits
    /// the picture at row 150.
    /// </summary>
    const int Width = 480, Height = 300;

    // Four groups of the same figures in the same place, each on a layer of its own seen by its own camera in a
    // quarter of the window: bone by bone on the left, as one on the right, lit above, dissolving below (the
    // dissolve pattern is laid in world space, so the groups must not move apart).
    static readonly (bool AsOne, bool Dissolve, int Layer, ViewportRect View)[] Groups =
    [
        (false, false, 8, new ViewportRect(0f, 0.5f, 0.5f, 0.5f)),
        (true, false, 9, new ViewportRect(0.5f, 0.5f, 0.5f, 0.5f)),
        (false, true, 10, new ViewportRect(0f, 0f, 0.5f, 0.5f)),
        (true, true, 11, new ViewportRect(0.5f, 0f, 0.5f, 0.5f)),
    ];

    /// <summary>
    /// Loops over Groups with shared materials and one shared state machine, so a pair differs only
    /// in how its rigs are dressed.
    /// </summary>
    static void Build()
    {
        new SceneObject("Sun").Add<Light>().Transform.Rotation = MathX.Euler(40f, -30f, 0f);
        var skin = new Material(Shader.Find(ShaderLibrary.Lit), "Skin") { Color = new Color(0.86f, 0.68f, 0.55f) };
        var suit = new Material(Shader.Find(ShaderLibrary.Lit), "Suit") { Color = new Color(0.2f, 0.35f, 0.7f) };
        var fading = new Material(Shader.Find(ShaderLibrary.Dissolve), "Fading suit") { Color = new Color(0.2f, 0.35f, 0.7f) };
        fading.SetFloat(ShaderProperty.DissolveAmount, 0.4f);
        var walk = new StateMachine("Figures");
        walk.BaseLayer.AddState("Walk", HumanoidClips.Walk());
        // Null leaves a bone to the body material, so head and hands keep the plain skin even in
        // the dissolving groups.
        Func<HumanBone, Material?> pick = bone => bone is HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand ? skin : null;
        foreach (var (asOne, dissolve, layer, view) in Groups)
        {
            var cam = new SceneObject("Cam").Add<Camera>();
            cam.Clear = CameraClear.SolidColor;
            cam.Viewport = view;
            // One bit per layer: layer 8 gives 256, so this camera leaves out the three other
            // groups standing in the same place.
            cam.CullingMask = 1 << layer;
            cam.Transform.Position = new Vector3(0f, 1.2f, -4.5f);
            for (int i = 0; i < Figures; i++)
            {
                var figure = new SceneObject("Figure " + i);
                figure.Layer = layer;
                // Centres the row on x = 0: six figures stand from -2.5 to 2.5, with odd ones one
                // unit further back.
                figure.Transform.Position = new Vector3(i - (Figures - 1) / 2f, 0f, i % 2);
                figure.Transform.Rotation = MathX.Euler(0f, 150f + i * 20f, 0f);
                var rig = HumanoidRig.Build(figure);
                var body = dissolve ? fading : suit;
                if (asOne) RigDressing.DressAsOne(rig, body, pick);
                else RigDressing.Dress(rig, body, pick);
                var animator = figure.Add<Animator>();
                animator.Skeleton = rig.Skeleton;
                animator.Controller = walk;
                // Starts each figure at its own phase of the walk, 0, 1/6, 2/6 and so on. Without
                // the cast, integer division would give 0 for all six.
                animator.Play("Walk", 0, i / (float)Figures);
            }
        }
    }

    /// <summary>
    /// Both ways are drawn in the same frames, so each pair is compared at the same moment of its
    /// walk.
    /// </summary>
    [WindowFact]
    public void Figures_dressed_as_one_mesh_draw_the_same_pixels_as_bone_by_bone_in_far_fewer_instances()
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-figure-");
        var shot = Path.Combine(folder.FullName, "figures.png");
        var capture = new LogCapture();
        var options = new DesktopOptions { Width = Width, Height = Height, Frames = 20, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        // Declared outside the using block because the statistics must be read while the host
        // exists but are checked after it is disposed.
        FrameStats stats;
        using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] }))
        {
            host.Runtime.Scenes.Register("Figures", _ => Build());
            host.Runtime.Scenes.Load("Figures");
            Assert.Equal(ExitCodes.Ok, host.Run());
            stats = host.LastFrame;
        }
        Assert.DoesNotContain(capture.Lines, l => l.Level != LogLevel.Info);
        // 19 capsules a figure bone by bone; a figure as one is one instance per material (suit and skin).
        Assert.Equal(2 * Figures * 19 + 2 * Figures * 2, stats.Instances);
        var image = Raylib.LoadImage(shot);
        try
        {
            int halfW = Width / 2, halfH = Height / 2;
            foreach (int top in new[] { 0, halfH })
            {
                int drawn = 0, differing = 0;
                for (int y = top; y < top + halfH; y++)
                {
                    for (int x = 0; x < halfW; x++)
                    {
                        var bones = Raylib.GetImageColor(image, x, y);
                        var merged = Raylib.GetImageColor(image, x + halfW, y);
                        // The half's top left pixel serves as the background colour, so no figure
                        // may reach that corner.
                        if (!bones.Equals(Raylib.GetImageColor(image, 0, top))) drawn++;
                        // Allows two steps per channel for rounding. The byte channels widen to
                        // int before subtracting, so a negative difference does not wrap.
                        if (Math.Abs(bones.R - merged.R) > 2 || Math.Abs(bones.G - merged.G) > 2 || Math.Abs(bones.B - merged.B) > 2) differing++;
                    }
                }
                // Guards against an empty pass: two blank quarters would also be equal.
                Assert.True(drawn > 1000, $"only {drawn} pixels show the figures in the {(top == 0 ? "upper" : "lower")} half");
                Assert.True(differing <= 4, $"{differing} pixels differ in the {(top == 0 ? "upper" : "lower")} half");
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void An_outline_given_to_a_figure_is_left_out_with_one_warning()
    {
        var capture = new LogCapture();
        var options = new DesktopOptions { Width = 160, Height = 100, Frames = 5, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        using var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] });
        host.Runtime.Scenes.Register("Outlined", _ =>
        {
            var cam = new SceneObject(Camera.MainCameraName).Add<Camera>();
            cam.IsMain = true;
            cam.Transform.Position = new Vector3(0f, 1f, -3f);
            var figure = RigDressing.DressAsOne(HumanoidRig.Build(new SceneObject("Hero")));
            var outline = new Material(Shader.Find(ShaderLibrary.Outline), "Hero outline");
            // Keeps the figure's own material first and adds the outline as a second one, which is
            // what triggers the warning.
            figure.SharedMaterials = [figure.SharedMaterial, outline];
        });
        host.Runtime.Scenes.Load("Outlined");
        Assert.Equal(ExitCodes.Ok, host.Run());
        // Exactly one match is required although the scene runs for five frames, so a warning
        // repeated per frame would fail here.
        Assert.Single(capture.Lines, l => l.Level == LogLevel.Warning && l.Text == "The figure 'Hero' cannot draw the outline 'Hero outline'; it is left out");
        Assert.True(host.LastFrame.Instances >= 1, "the figure itself is still drawn");
    }
}
