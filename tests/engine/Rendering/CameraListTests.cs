/*
 * Checks the list of live cameras, the choice of the main one, the hooks around rendering and the
 * cloning of a camera. MakeCamera adds cameras that join the list in the order they are made, and
 * the tests then change depth, flags or state and read Camera.Main or Camera.All again. No frame
 * is drawn: the hook test calls the render world's hook runners directly.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Rendering;

public class CameraListTests : EngineTest
{
    static Camera MakeCamera(string name, float depth = 0f, bool main = false)
    {
        var c = new SceneObject(name).Add<Camera>();
        c.Depth = depth;
        c.IsMain = main;
        return c;
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_flagged_main()
    {
        Assert.Null(Camera.Main);
        var side = MakeCamera("Side");
        var main = MakeCamera(Camera.MainCameraName, main: true);
        var spare = MakeCamera("Spare", main: true);
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Same(spare, Camera.Main);
        spare.Object.SetActive(false);
        Assert.Null(Camera.Main);
        // The spare is still inactive here, so this shows that a camera can become main again
        // after being disabled.
        main.Enabled = true;
        Assert.Same(main, Camera.Main);
        Assert.NotNull(side);
    }

    [Fact]
    public void Cameras_draw_by_depth_then_by_enabling_order_and_a_depth_change_resorts()
    {
        var a = MakeCamera("A", 1f);
        var b = MakeCamera("B", -1f);
        var c = MakeCamera("C", 1f);
        // B has the lowest depth and comes first; A and C tie at 1, so the order in which they
        // were enabled decides.
        Assert.Equal(["B", "A", "C"], Camera.All.Select(x => x.Name));

        b.Depth = 5f;
        Assert.Equal(["A", "C", "B"], Camera.All.Select(x => x.Name));
        Destroy(a);
        Assert.Equal(["C", "B"], Camera.All.Select(x => x.Name));
    }

    static void Destroy(EngineObject o) => EngineObject.Destroy(o);

    [Fact]
    public void Render_hooks_run_in_order_and_a_failing_hook_spares_the_others()
    {
        var cam = MakeCamera("Cam");
        var world = RenderWorld.Current;
        var seen = new List<string>();
        Action<Camera> first = c => seen.Add("before:" + c.Name);
        Action<Camera> broken = _ => throw new InvalidOperationException("boom");
        Action<Camera> after = c => seen.Add("after:" + c.Name);
        world.BeforeRender += first;
        // Registered after a hook that works, this one throws on both before-render runs, which
        // accounts for the two log lines expected below.
        world.BeforeRender += broken;
        world.AfterRender += after;

        world.RunBeforeRender(cam);
        world.RunAfterRender(cam);
        // The hook is held in a variable so that it can be taken off again. The second run then
        // adds nothing to the list, leaving one before entry.
        world.BeforeRender -= first;
        world.RunBeforeRender(cam);

        Assert.Equal(["before:Cam", "after:Cam"], seen);
        Assert.Equal(2, LogLines.Count("InvalidOperationException in a before-render hook of camera 'Cam': boom"));
    }

    [Fact]
    public void A_camera_cloned_from_a_template_keeps_its_settings()
    {
        var template = SceneObject.CreateTemplate("Rig");
        var cam = template.Add<Camera>();
        cam.FieldOfView = 42f;
        cam.SetLayerCullDistance(9, 80f);
        cam.Viewport = new ViewportRect(0f, 0f, 0.5f, 0.5f);
        cam.IsMain = true;
        // A template's camera stays out of the live list even when flagged main, so the copy can
        // become Camera.Main below.
        Assert.Empty(Camera.All);

        var copy = SceneObject.Instantiate(template).Get<Camera>()!;
        // Changing the copy's distance must leave the template's 80 alone, which would fail if
        // both shared one set of layer distances.
        copy.SetLayerCullDistance(9, 5f);

        Assert.Equal(42f, copy.FieldOfView);
        Assert.Equal(new ViewportRect(0f, 0f, 0.5f, 0.5f), copy.Viewport);
        Assert.Equal(80f, cam.GetLayerCullDistance(9));
        Assert.Same(copy, Camera.Main);
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
    }
}
