/*
 * Runs a chase camera, a camera blend and a playing cut-scene together and checks that such frames
 * allocate no managed memory. Half a second of warm-up comes first, then the measurement, then two
 * checks that the blend and the timeline were still running, so the zero was not measured on an
 * idle scene.
 */
using Dorsk.TestSupport;
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests;

public class SteadyFrameAllocationTests : KitTest
{
    [Fact]
    public void A_playing_cutscene_under_a_blending_camera_director_allocates_nothing_per_frame()
    {
        var main = Make(Camera.MainCameraName);
        main.Add<Camera>();
        var director = main.Add<CameraDirector>();
        director.blendSeconds = 30f;
        var hero = Make("Hero").Transform;
        hero.TweenPosition(new Vector3(0f, 0f, 50f), 60f);
        var chase = Make("Chase").Add<VirtualCamera>();
        chase.follow = hero;
        chase.lookAt = hero;
        chase.followDamping = 0.3f;
        // This step lets the chase camera take over before the cut camera outranks it, so there is
        // something to blend from.
        Step();
        var cut = Make("CutCamera").Add<VirtualCamera>();
        cut.priority = 20;

        var timeline = new Timeline();
        timeline.AddTransform(cut.Transform).Pose(0f, Vector3.Zero, Vector3.Zero).Pose(60f, new Vector3(0f, 5f, 20f), new Vector3(0f, 90f, 0f));
        timeline.AddActivation(Make("Prop")).Active(0f, 60f);
        var player = Make("Cutscene").Add<TimelineDirector>();
        player.timeline = timeline;
        player.Play();
        Run(0.5f);

        Assert.Equal(0, Allocations.FewestBytes(() => Run(0.25f)));
        Assert.True(director.IsBlending);
        Assert.Equal(TimelineState.Playing, player.State);
    }
}
