/*
 * Exercises the camera helpers in a headless engine: the view that narrows with distance, the
 * lookup of the hero camera, the layer cull distances and the sensitivity slider. The tests build
 * small scenes by hand and set the component fields before the host steps, so that start-up work
 * in the first step finds them. Further steps play the part of frames, and the assertions then
 * read what the components left in their own fields or in the camera states they share.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Kits;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

public class CameraComponentTests : HeadlessTest
{
    (FovCount Fov, Transform Camera, Transform Player, CameraStateList List) Fov(float distance)
    {
        // Both states begin at the same view of 60, so a change to "Mansion" alone shows that the
        // component picked the right state and not the whole list.
        var list = new CameraStateList();
        list.Add("Default", 60f, 3f, Vector3.Zero);
        list.Add("Mansion", 60f, 2.8f, Vector3.Zero);
        var camera = new SceneObject("Camera").Transform;
        var player = new SceneObject("Player").Transform;
        // The camera stays at the origin, so the player's z is exactly the distance between the
        // two.
        player.Position = new Vector3(0f, 0f, distance);
        var fov = new SceneObject("Fov").Add<FovCount>();
        fov.CameraStateList = list;
        fov.camTrans = camera;
        fov.playTrans = player;
        return (fov, camera, player, list);
    }

    /// <summary>
    /// The step is 0.02 a frame: 1 frame gives 59.98 and 50 give 59. After 2000 frames the sum
    /// would be 20, but the view stops at 50.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, 59.98f)]
    [InlineData(10f, 50, 59f)]
    [InlineData(10f, 2000, 50f)]     // held at the minimum
    [InlineData(3f, 50, 60f)]       // near: never above the state's own view
    [InlineData(6f, 50, 60f)]       // exactly at the range: no change
    public void The_mansion_view_narrows_by_a_step_each_frame_while_the_camera_is_far(float distance, int frames, float expected)
    {
        var (fov, _, _, list) = Fov(distance);
        // Frames of any length: the step is per frame, not per second.
        for (int i = 0; i < frames; i++) Host.Step(i % 2 == 0 ? 0.01f : 0.1f);
        Assert.Equal(expected, list.Find("Mansion")!.fieldOfView, 3);
        Assert.Equal(expected, fov.curFOV, 3);
        // initialFOV keeps the starting view while curFOV moves; it is the value the view can
        // return to.
        Assert.Equal(60f, fov.initialFOV);
        Assert.Equal(60f, list.Find("Default")!.fieldOfView);
    }

    [Fact]
    public void Coming_close_again_widens_it_back_to_its_own_view_and_going_restores_it()
    {
        var (fov, _, player, list) = Fov(10f);
        Host.Run(100);
        Assert.Equal(58f, list.Find("Mansion")!.fieldOfView, 3);
        player.Position = new Vector3(0f, 0f, 2f);
        // 60 close frames add 60 x 0.02 = 1.2 to 58, giving 59.2. The next 100 would pass 60, so
        // they prove the upper stop.
        Host.Run(60);
        Assert.Equal(59.2f, list.Find("Mansion")!.fieldOfView, 3);
        Host.Run(100);
        Assert.Equal(60f, list.Find("Mansion")!.fieldOfView);
        player.Position = new Vector3(0f, 0f, 10f);
        Host.Run(100);
        // The far frames have narrowed the shared state again, so the 60 read after the destroy
        // can come only from the component putting it back.
        EngineObject.Destroy(fov.Object);
        Host.Step();
        Assert.Equal(60f, list.Find("Mansion")!.fieldOfView);
    }

    [Fact]
    public void Without_a_list_the_view_narrows_a_fresh_default_state_of_its_own()
    {
        var (fov, _, _, list) = Fov(10f);
        // The list is taken away before the first step, so the component has to make its own
        // state; the old list must stay untouched.
        fov.CameraStateList = null;
        Host.Run(10);
        Assert.Equal("Default", fov.State!.name);
        Assert.True(fov.State.fieldOfView < 60f);
        Assert.Equal(60f, list.Find("Mansion")!.fieldOfView);
    }

    [Fact]
    public void The_hero_camera_is_found_once_and_a_destroyed_one_is_looked_for_afresh()
    {
        Assert.Null(rxThirdPersonCamera.Instance);
        var first = new SceneObject("First").Add<rxThirdPersonCamera>();
        Assert.Same(first, rxThirdPersonCamera.Instance);
        // A second camera does not displace the first while the first is alive.
        var second = new SceneObject("Second").Add<rxThirdPersonCamera>();
        Assert.Same(first, rxThirdPersonCamera.Instance);
        EngineObject.Destroy(first.Object);
        Host.Step();
        Assert.Same(second, rxThirdPersonCamera.Instance);
        // Read after the Instance getter, which has by then stored the camera it found in this
        // field.
        Assert.Same(second, rxThirdPersonCamera._instance);
    }

    [Fact]
    public void Culling_distances_go_to_the_camera_at_start_and_to_each_camera_it_is_given()
    {
        var first = new SceneObject("First").Add<Camera>();
        var system = new SceneObject("Distances").Add<CameraDistanceSystem>();
        // Set before the first step, because that step hands the distances to mainCamera.
        system.distances[1] = 90f;
        system.mainCamera = first;
        Host.Step();
        Assert.Equal(90f, first.GetLayerCullDistance(1));
        var second = new SceneObject("Second").Add<Camera>();
        // Changed after the start, so this value can reach a camera only through SetCamera, which
        // passes on the whole table and not just the new entry.
        system.distances[8] = 40f;
        system.SetCamera(second);
        Assert.Same(second, system.mainCamera);
        Assert.Equal(90f, second.GetLayerCullDistance(1));
        Assert.Equal(40f, second.GetLayerCullDistance(8));
        Assert.Equal(0f, second.GetLayerCullDistance(3));
    }

    [Fact]
    public void The_sensitivity_slider_shows_the_cameras_and_writes_it_back()
    {
        var camera = new SceneObject("Camera").Add<CharacterCamera>();
        camera.horizontalSensitivity = 2.5f;
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var slider = new SceneObject("Slider", canvas.Transform).Add<Slider>();
        slider.Min = 0.5f;
        slider.Max = 8f;
        var change = slider.Object.Add<ChangeSenstivity>();
        change.thirdPersonCamera = camera;
        change.Senstivity = slider;
        Host.Step();
        Assert.Equal(2.5f, slider.Value);
        slider.Value = 6f;
        // Moving the slider alone leaves the camera as it was; the value is copied when
        // ChangeSenstivity_Function is called.
        Assert.Equal(2.5f, camera.horizontalSensitivity);
        change.ChangeSenstivity_Function();
        Assert.Equal(6f, camera.horizontalSensitivity);
    }
}
