/*
 * Puts the small components on bare objects, works them by a direct call or by scripted input, and
 * reads the objects back. Where input is involved the order matters: script the key or wheel, step
 * the host, then check, because the components take their input during a frame. The last test also
 * loads a registered scene and switches the application to a development build and back.
 */
using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;
using Dorsk.Kits;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>The add-on's small scene components. The development switch is the application's, so its tests share this one class and run one at a time.</summary>
public class AddOnSceneComponentTests : HeadlessTest
{
    [Fact]
    public void Removing_the_parent_keeps_the_object_where_it_is_and_says_so()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(3f, 0f, 0f);
        var child = new SceneObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var remover = child.Add<rxRemoveParent>();
        int said = 0;
        remover.OnRemoved.AddListener(() => said++);
        // The child's world position is (3, 0, 0) + (0, 2, 0) = (3, 2, 0), and it must stay so
        // once that sum has become its own position. The counter shows that the event is raised
        // once.
        remover.RemoveParent();
        Assert.Null(child.Transform.Parent);
        Assert.Equal(new Vector3(3f, 2f, 0f), child.Transform.Position);
        Assert.Equal(1, said);
    }

    [Fact]
    public void The_particle_loop_switch_reaches_every_system_below_including_hidden_ones()
    {
        var root = new SceneObject("Effect");
        var a = new SceneObject("Sparks", root.Transform).Add<ParticleSystem>();
        var hidden = new SceneObject("Smoke", root.Transform);
        var b = hidden.Add<ParticleSystem>();
        // Hidden before the switch is used, so a search limited to active objects would miss this
        // system and leave it looping.
        hidden.SetActive(false);
        var reset = root.Add<rxResetParticleLoop>();
        Host.Step();
        reset.ResetParticleLoop(false);
        Assert.False(a.Looping);
        Assert.False(b.Looping);
        reset.ResetParticleLoop(true);
        Assert.True(a.Looping && b.Looping);
    }

    [Fact]
    public void The_top_down_follower_zooms_with_the_wheel_within_its_limits()
    {
        var script = new ScriptedInput(Host.Runtime);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(5f, 1f, -2f);
        var follow = new SceneObject("Top Down").Add<rxSimpleFollowTopDown>();
        follow.target = target.Transform;
        // The height is added to the target's own: 1 + 50 puts the follower at y = 51.
        follow.height.current = 50f;
        Host.Step();
        Assert.Equal(new Vector3(5f, 51f, -2f), follow.Transform.Position);
        script.Wheel(1f);
        Host.Step();
        // Reads the axis in the same frame the follower used it, so the expected height does not
        // depend on how much one turn of the wheel is worth. A positive turn lowers the camera.
        float notch = follow.cameraZoomInput.GetAxis();
        Assert.True(notch > 0f);
        Assert.Equal(MathX.Clamp(50f - notch * follow.zoomSpeed, 10f, 300f), follow.height.current, 3);
        // Far more than the range holds, so the height must stop at its minimum; the turn of −100
        // does the same at the maximum.
        script.Wheel(50f);
        Host.Step();
        Assert.Equal(follow.height.min, follow.height.current);
        script.Wheel(-100f);
        Host.Step();
        Assert.Equal(follow.height.max, follow.height.current);
        // With its input off the follower ignores the wheel but still follows, at 1 + 300 = 301.
        follow.cameraZoomInput.useInput = false;
        script.Wheel(1f);
        Host.Step();
        Assert.Equal(follow.height.max, follow.height.current);
        Assert.Equal(new Vector3(5f, 301f, -2f), follow.Transform.Position);
    }

    [Fact]
    public void The_restart_and_kill_keys_and_the_gizmo_work_only_in_a_development_build()
    {
        var script = new ScriptedInput(Host.Runtime);
        int built = 0;
        // The callback runs for each load of the scene, so built counts the loads: 1 after the
        // first, and 2 only once the Insert key has restarted it.
        Host.Runtime.Scenes.Register("Try Out", _ =>
        {
            built++;
            new SceneObject("Floor").Add<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        });
        Assert.True(Host.Runtime.Scenes.Load("Try Out"));
        Host.Step();
        var keys = new SceneObject("Keys").Add<rxRestartScene>();
        var character = new SceneObject("Character").Add<LocomotionController>();
        keys.character = character;
        var marker = new SceneObject("Marker").Add<rxGizmo>();
        Host.Step();
        Assert.False(Application.IsDevelopmentBuild);
        Assert.Null(marker.Marker);
        script.Tap(KeyCode.Home);
        Host.Step();
        Assert.False(character.isDead);
        script.Tap(KeyCode.Insert);
        Host.Step();
        Assert.Equal(1, built);

        Application.IsDevelopmentBuild = true;
        try
        {
            // The marker and the keys are made anew after the switch, so they meet a development
            // build from their first frame.
            var cube = new SceneObject("Cube Marker").Add<rxGizmo>();
            cube.gizmoType = rxGizmo.GizmoType.Cube;
            cube.radius = 0.25f;
            var keys2 = new SceneObject("Keys").Add<rxRestartScene>();
            keys2.character = character;
            // Leaves a single component listening, so one tap is not answered twice and built ends
            // at exactly 2.
            EngineObject.Destroy(keys.Object);
            Host.Step();
            Assert.NotNull(cube.Marker);
            // The radius is half the cube's edge: 0.25 gives a scale of 0.5 on each axis.
            Assert.Equal(new Vector3(0.5f), cube.Marker!.Transform.LocalScale);
            script.Tap(KeyCode.Home);
            Host.Step();
            Assert.True(character.isDead);
            script.Tap(KeyCode.Insert);
            // One frame for the key to be taken, and one more for the scene to be built again.
            Host.Step();
            Host.Step();
            Assert.Equal(2, built);
        }
        finally
        {
            // Runs even when a check above throws; otherwise the switch would stay on for the
            // tests that follow.
            Application.IsDevelopmentBuild = false;
        }
    }
}
