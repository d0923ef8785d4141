/*
 * Checks how command lists attach to a camera's stages and how a list stores what is recorded into
 * it. The attachment tests read CommandsAt back after adding, removing and copying, while the
 * recording test inspects the stored commands by index and then measures a repeat recording.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Rendering;

public class CommandListTests : EngineTest
{
    [Fact]
    public void Lists_attach_per_stage_in_order_and_each_removal_takes_one_attachment()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var a = new RenderCommandList("a");
        var b = new RenderCommandList("b");
        // The same list may be attached twice to one stage. Removal takes the earliest attachment,
        // so a, b, a becomes b, a, and it returns false when the list is not at that stage.
        camera.AddCommands(CameraStage.AfterTransparent, a);
        camera.AddCommands(CameraStage.AfterTransparent, b);
        camera.AddCommands(CameraStage.AfterTransparent, a);
        camera.AddCommands(CameraStage.AfterOpaque, b);

        Assert.Equal(new[] { a, b, a }, camera.CommandsAt(CameraStage.AfterTransparent));
        Assert.True(camera.RemoveCommands(CameraStage.AfterTransparent, a));
        Assert.Equal(new[] { b, a }, camera.CommandsAt(CameraStage.AfterTransparent));
        Assert.False(camera.RemoveCommands(CameraStage.AfterOpaque, a));
        Assert.Equal(new[] { b }, camera.CommandsAt(CameraStage.AfterOpaque));
        Assert.Empty(camera.CommandsAt((CameraStage)99));
        // A stage value outside the enum is ignored without throwing: nothing is stored, and
        // reading it gives an empty result.
        camera.AddCommands((CameraStage)99, a);
        Assert.Empty(camera.CommandsAt((CameraStage)99));
        // Pins the numeric value, so reordering or inserting enum members ahead of it fails here.
        Assert.Equal(17, (int)CameraStage.AfterTransparent);
    }

    [Fact]
    public void A_copied_camera_starts_without_the_originals_lists()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.AddCommands(CameraStage.AfterTransparent, new RenderCommandList("glow"));
        var copy = SceneObject.Instantiate(camera.Object).Get<Camera>()!;
        Assert.Empty(copy.CommandsAt(CameraStage.AfterTransparent));
        Assert.Single(camera.CommandsAt(CameraStage.AfterTransparent));
    }

    [Fact]
    public void Recording_keeps_each_steps_values_and_a_cleared_list_records_again_without_allocating()
    {
        var renderer = Primitives.Create(PrimitiveShape.Cube, "Box").Get<MeshRenderer>()!;
        var material = new Material();
        var list = new RenderCommandList("steps");
        void Record()
        {
            // Clearing first keeps the count at seven however often Record runs. The indices below
            // follow the call order: 3 is the draw, 4 the global vector and 5 the blit.
            list.Clear();
            list.GetTemporary(7, new TemporaryTexture(64, 32, TargetFormat.R8Unorm));
            list.SetTarget(RenderTarget.Temporary(7));
            list.ClearTarget(false, true, Color.Clear);
            list.DrawRenderer(renderer, material, 0, 1);
            list.SetGlobalVector(3, new Vector4(2.5f, 0f, 0f, 0f));
            list.Blit(RenderTarget.Temporary(7), RenderTarget.CameraImage, material, 5);
            list.ReleaseTemporary(7);
        }
        Record();
        var c = list.Commands;
        Assert.Equal(7, list.Count);
        Assert.Equal((64, 32, TargetFormat.R8Unorm), (c[0].Texture.Width, c[0].Texture.Height, c[0].Texture.Format));
        Assert.Equal((renderer, 0, 1), (c[3].Renderer, c[3].SubMesh, c[3].Pass));
        Assert.Equal(2.5f, c[4].Value.X);
        Assert.True(c[5].Target.IsCameraImage);
        Assert.Equal(7, c[5].Source.Id);
        // The list has already been filled once, so storage grown by the first recording is not
        // counted; recording the same steps again must cost nothing.
        Assert.Equal(0L, TestSupport.Allocations.FewestBytes(Record));
    }
}
