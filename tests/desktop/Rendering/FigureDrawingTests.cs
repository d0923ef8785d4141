using System.Numerics;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

using Dorsk.Desktop.Tests.Hosting;

namespace Dorsk.Desktop.Tests.Rendering;

/// <summary>A figure dressed as one mesh must look exactly like the same figure dressed bone by bone.</summary>
[Collection(WindowCollection.Name)]
public class FigureDrawingTests
{
    const int Figures = 6;

    static (byte[] Pixels, FrameStats Stats) Shoot(bool asOne, float dissolve)
    {
        var folder = Directory.CreateTempSubdirectory("dorsk-figure-");
        var shot = Path.Combine(folder.FullName, "figure.png");
        var capture = new LogCapture();
        var options = new DesktopOptions { Width = 320, Height = 200, Frames = 20, ScreenshotPath = shot, TargetFps = 0, FixedFrameSeconds = 1f / 60f, Audio = false };
        FrameStats stats;
        using (var host = new DesktopHost(options, new RuntimeOptions { LogToStandardError = false, LogSinks = [capture] }))
        {
            host.Runtime.Scenes.Register("Figures", _ => Build(asOne, dissolve));
            host.Runtime.Scenes.Load("Figures");
            Assert.Equal(ExitCodes.Ok, host.Run());
            stats = host.LastFrame;
        }
        Assert.DoesNotContain(capture.Lines, l => l.Level != LogLevel.Info);
        var image = Raylib.LoadImage(shot);
        try
        {
            var pixels = new byte[image.Width * image.Height * 3];
            int k = 0;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[k++] = c.R;
                    pixels[k++] = c.G;
                    pixels[k++] = c.B;
                }
            return (pixels, stats);
        }
        finally
        {
            Raylib.UnloadImage(image);
            folder.Delete(recursive: true);
        }
    }

    static void Build(bool asOne, float dissolve)
    {
        var cam = new SceneObject(Camera.MainCameraName).Add<Camera>();
        cam.IsMain = true;
        cam.Clear = CameraClear.SolidColor;
        cam.Transform.Position = new Vector3(0f, 1.2f, -4.5f);
        new SceneObject("Sun").Add<Light>().Transform.Rotation = MathX.Euler(40f, -30f, 0f);
        var skin = new Material(Shader.Find(ShaderLibrary.Lit), "Skin") { Color = new Color(0.86f, 0.68f, 0.55f) };
        var suit = new Material(Shader.Find(dissolve > 0f ? ShaderLibrary.Dissolve : ShaderLibrary.Lit), "Suit") { Color = new Color(0.2f, 0.35f, 0.7f) };
        if (dissolve > 0f) suit.SetFloat(ShaderProperty.DissolveAmount, dissolve);
        var wave = new StateMachine("Figures");
        wave.BaseLayer.AddState("Walk", HumanoidClips.Walk());
        for (int i = 0; i < Figures; i++)
        {
            var figure = new SceneObject("Figure " + i);
            figure.Transform.Position = new Vector3(i - (Figures - 1) / 2f, 0f, i % 2);
            figure.Transform.Rotation = MathX.Euler(0f, 150f + i * 20f, 0f);
            var rig = HumanoidRig.Build(figure);
            Func<HumanBone, Material?> pick = bone => bone is HumanBone.Head or HumanBone.LeftHand or HumanBone.RightHand ? skin : null;
            if (asOne) RigDressing.DressAsOne(rig, suit, pick);
            else RigDressing.Dress(rig, suit, pick);
            var animator = figure.Add<Animator>();
            animator.Skeleton = rig.Skeleton;
            animator.Controller = wave;
            animator.Play("Walk", 0, i / (float)Figures);
        }
    }

    [WindowTheory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void Figures_dressed_as_one_mesh_draw_the_same_pixels_in_far_fewer_draws(float dissolve)
    {
        var (bones, boneStats) = Shoot(asOne: false, dissolve);
        var (merged, mergedStats) = Shoot(asOne: true, dissolve);
        int drawn = 0;
        for (int i = 0; i < bones.Length; i += 3)
        {
            if (bones[i] != bones[0] || bones[i + 1] != bones[1] || bones[i + 2] != bones[2]) drawn++;
        }
        Assert.True(drawn > 1000, $"only {drawn} pixels show the figures");
        int differing = 0;
        for (int i = 0; i < bones.Length; i += 3)
        {
            if (Math.Abs(bones[i] - merged[i]) > 2 || Math.Abs(bones[i + 1] - merged[i + 1]) > 2 || Math.Abs(bones[i + 2] - merged[i + 2]) > 2) differing++;
        }
        Assert.True(differing <= 4, $"{differing} pixels differ");
        Assert.Equal(boneStats.Instances / 19 * 2, mergedStats.Instances);
        Assert.True(mergedStats.DrawCalls <= 2, $"{mergedStats.DrawCalls} draw calls");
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
            figure.SharedMaterials = [figure.SharedMaterial, outline];
        });
        host.Runtime.Scenes.Load("Outlined");
        Assert.Equal(ExitCodes.Ok, host.Run());
        Assert.Single(capture.Lines, l => l.Level == LogLevel.Warning && l.Text == "The figure 'Hero' cannot draw the outline 'Hero outline'; it is left out");
        Assert.True(host.LastFrame.Instances >= 1, "the figure itself is still drawn");
    }
}
