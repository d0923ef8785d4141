/*
 * Registers a small custom pass program and plays it through a camera's command list to show that
 * its passes reach the screen. The silhouette pass writes the cube's shape into a temporary mask,
 * and the screen pass reads that mask and paints the tint over the camera image. The picture is
 * then sampled on the cube and beside it.
 */
using System.Numerics;
using Dorsk.Desktop.Tests.Hosting;
using Dorsk.Engine;
using Raylib = Raylib_cs.Raylib;

namespace Dorsk.Desktop.Tests.Rendering;

/// <summary>The desktop plays the passes of any registered program, not of one it knows by name.</summary>
[Collection(WindowCollection.Name)]
public class PassProgramWindowTests
{
    /// <summary>
    /// Discarded pixels keep the camera image, so only places where the mask's red is at least 0.5
    /// take the tint.
    /// </summary>
    const string TintFragment = """
        uniform vec4 tint;
        void main()
        {
            if (texelFetch(source, pixel(), 0).r < 0.5) discard;
            finalColor = tint;
        }
        """;

    /// <summary>
    /// The command list picks passes by position: 0 draws nothing, 1 fills the mask, 2 paints.
    /// Reordering them means changing those numbers too. The tint uniform takes its value from the
    /// _TestTint property.
    /// </summary>
    static readonly PassProgram s_tint = new("Tests/Silhouette Tint",
        [ProgramPass.Nothing("Skipped"), ProgramPass.Silhouette("Mask"), ProgramPass.Screen("Tint", TintFragment, PassInput.FromColor("tint", "_TestTint"))]);

    [WindowFact]
    public void A_registered_programs_silhouette_and_screen_passes_paint_the_object_and_nothing_else() => WindowShot.Take(320, 200, _ =>
    {
        // Has to come before the Shader.Find call below, which looks the program up by name.
        ShaderLibrary.Register(s_tint);
        var camera = new SceneObject(Camera.MainCameraName).Add<Camera>();
        camera.IsMain = true;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = new Color(0.05f, 0.05f, 0.2f);
        var box = Primitives.Create(PrimitiveShape.Cube, "Target", new Material(Shader.Find(ShaderLibrary.Unlit)) { Color = new Color(0.9f, 0.1f, 0.1f) });
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        var material = new Material(Shader.Find(s_tint.Name)!, "Tint");
        int mask = ShaderProperty.Id("_TestMask");
        var list = new RenderCommandList("Tint the target");
        list.GetTemporary(mask, new TemporaryTexture(camera.ScaledPixelWidth, camera.ScaledPixelHeight, TargetFormat.R8Unorm));
        list.SetTarget(RenderTarget.Temporary(mask));
        // Clears the mask before drawing, so leftover contents cannot pass for a silhouette.
        list.ClearTarget(false, true, Color.Clear);
        // A step whose pass draws nothing leaves the mask empty; only the silhouette pass fills it.
        list.DrawRenderer(box.Get<MeshRenderer>()!, material, 0, 0);
        list.DrawRenderer(box.Get<MeshRenderer>()!, material, 0, 1);
        list.SetGlobalColor(ShaderProperty.Id("_TestTint"), new Color(0.1f, 1f, 0.1f));
        list.Blit(RenderTarget.Temporary(mask), RenderTarget.CameraImage, material, 2);
        // Released only after the blit, which still reads the mask.
        list.ReleaseTemporary(mask);
        camera.AddCommands(CameraStage.AfterTransparent, list);
    }, (picture, log) =>
    {
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
        var inside = Raylib.GetImageColor(picture, 160, 100);
        // The cube's own red is about 230 and the tint's about 26, so an untinted cube fails.
        Assert.True(inside.G > 180 && inside.R < 80, $"the object shows {inside}, not the tint");
        var beside = Raylib.GetImageColor(picture, 160 + 40, 100);
        Assert.True(beside.B > 30 && beside.G < 60 && beside.R < 60, $"beside the object the picture shows {beside}");
    });
}
