/*
 * Checks how Qorix_Camera follows a rig: the direction it keeps, how blockers shorten its distance
 * and how the wheel changes it. Each test builds a camera through the Camera helper, adds walls
 * where needed, advances frames and reads the distance or position. Walls are created before the
 * camera runs its first frame.
 */
using System.Numerics;
using Dorsk.Engine;
using QorixToolkit;

namespace Dorsk.Combat.Tests.Controller.Presentation;

/// <summary>A rig at the origin with its camera placed five units behind it.</summary>
public class DistanceCameraTests : CombatTest
{
    const float Frame = 0.02f;
    readonly ScriptedInput _input;
    readonly SceneObject _rig;

    public DistanceCameraTests()
    {
        _input = new ScriptedInput(Host.Runtime);
        _rig = new SceneObject("Rig");
    }

    /// <summary>
    /// The object is inactive while the component is added and setup runs, so the camera first
    /// becomes active with its position and ignore lists in place.
    /// </summary>
    Qorix_Camera Camera(Action<Qorix_Camera>? setup = null)
    {
        var obj = new SceneObject("Camera", _rig.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
        obj.SetActive(false);
        var camera = obj.Add<Qorix_Camera>();
        setup?.Invoke(camera);
        obj.SetActive(true);
        return camera;
    }

    static SceneObject Wall(string name, float z, string tag = "Untagged")
    {
        var wall = new SceneObject(name) { Tag = tag };
        // The box is one unit deep, so z names its face towards the rig: -4 puts the centre at
        // -4.5.
        wall.Transform.Position = new Vector3(0f, 0f, z - 0.5f);
        wall.Add<BoxCollider>().Size = new Vector3(10f, 10f, 1f);
        return wall;
    }

    [Fact]
    public void The_camera_keeps_the_direction_it_was_placed_in_and_settles_at_the_asked_distance()
    {
        var camera = Camera();
        Assert.Equal(-Vector3.UnitZ, camera.cameraDirection);
        Assert.Equal(5f, camera.currentDistance);
        // A yaw of 90 degrees turns the offset (0, 0, -5) into (-5, 0, 0).
        _rig.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        Run(200, Frame);
        Assert.True(Vector3.Distance(new Vector3(-5f, 0f, 0f), camera.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// A wall face four units away leaves 4 * 0.57 = 2.28; ignored ones leave the full five.
    /// </summary>
    [Theory]
    [InlineData("Wall", "Untagged", 4f * 0.57f)]
    [InlineData("Glass", "SeeThrough", 5f)]
    [InlineData("Qorix*_Bolt", "Untagged", 5f)]
    public void A_blocker_pulls_the_camera_in_unless_its_tag_or_name_is_ignored(string name, string tag, float expected)
    {
        Wall(name, -4f, tag);
        var camera = Camera(c => c.IgnoreCollisionTags.Add("SeeThrough"));
        Run(2, Frame);
        Assert.Equal(expected, camera.currentDistance, 3);
        // The distance is right after two frames, but the position eases there, hence the longer
        // run.
        Run(300, Frame);
        Assert.Equal(-expected, camera.Transform.LocalPosition.Z, 2);
    }

    [Fact]
    public void An_ignored_blocker_in_front_does_not_hide_a_real_one_behind_it()
    {
        Wall("Qorix*_Shield", -2f);
        Wall("Wall", -4f);
        var camera = Camera();
        Step(Frame);
        Assert.Equal(4f * 0.57f, camera.currentDistance, 3);
    }

    /// <summary>
    /// The limits are 3 and 6: three notches in would give 2 and three out 8, so both stop early.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 3f)]
    [InlineData(-1f, 3, 6f)]
    [InlineData(1f, 1, 4f)]
    public void Each_scroll_notch_changes_the_asked_distance_by_one_within_the_limits(float notch, int times, float expected)
    {
        var camera = Camera();
        for (int i = 0; i < times; i++)
        {
            _input.Wheel(notch);
            Step(Frame);
        }
        Assert.Equal(expected, camera.desiredDistance);
        Assert.Equal(expected, camera.currentDistance);
    }
}
