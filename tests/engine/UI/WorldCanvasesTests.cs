/*
 * Asks WorldCanvases.SeenBy which canvases a camera should draw. Each case places one world canvas
 * before or behind a camera left at its starting pose and varies its layer, its assigned camera or
 * its layer's cull distance.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.UI;

public class WorldCanvasesTests : EngineTest
{
    public static TheoryData<string, Vector3, int, bool, float, bool> Cases => new()
    {
        // what, where, layer, meant for another camera, the layer's distance, drawn
        { "ahead", new(0f, 0f, 10f), 0, false, 0f, true },
        { "behind the camera", new(0f, 0f, -10f), 0, false, 0f, false },
        { "on a layer the camera leaves out", new(0f, 0f, 10f), 9, false, 0f, false },
        { "for another camera", new(0f, 0f, 10f), 0, true, 0f, false },
        { "beyond its layer's distance", new(0f, 0f, 60f), 7, false, 40f, false },
        { "within its layer's distance", new(0f, 0f, 30f), 7, false, 40f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_camera_draws_the_world_canvases_in_its_view_on_its_layers(string what, Vector3 at, int layer, bool other, float distance, bool drawn)
    {
        var cam = new SceneObject(Camera.MainCameraName).Add<Camera>();
        cam.IsMain = true;
        // Leaves out layer 9 and keeps all the others, which makes the layer 9 row fail to draw
        // though it lies straight ahead.
        cam.CullingMask = ~(1 << 9);
        cam.SetLayerCullDistance(7, distance);
        // Stays in its default mode, so it must not be listed in any case.
        var screen = new SceneObject("Screen").Add<Canvas>();
        var canvas = new SceneObject("Bar") { Layer = layer }.Add<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.Transform.Position = at;
        canvas.Rect.Size = new Vector2(2f, 0.3f);
        if (other) canvas.Camera = new SceneObject("Other").Add<Camera>();
        var seen = new List<Canvas>();
        WorldCanvases.SeenBy(cam, seen);
        Assert.DoesNotContain(screen, seen);
        // Passes the row's description as the message, so a failure says which case broke.
        Assert.True(drawn == seen.Contains(canvas), what);
    }
}
