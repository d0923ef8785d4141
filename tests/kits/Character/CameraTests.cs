/*
 * Checks the third-person camera in running frames: its named states and the blends between them,
 * its clipping against walls and roofs, and its response to look input. Rig builds a character and
 * a camera, links them and lets them settle; the tests then change states directly on the camera
 * or through the character's input. Most results are read from the Camera component's field of
 * view, the current distance or the camera's position.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

public class CameraTests : CharacterTest
{
    (CharacterParts<LocomotionController> Hero, CharacterCamera Camera) Rig(Vector3 at, float yaw = 0f, CameraStateList? states = null)
    {
        var hero = Hero(at, yaw);
        var camera = CharacterSetup.BuildCamera(hero.Object.Transform, states);
        // Key presses and the input's ChangeCameraState and ResetCameraState reach the camera
        // through this link.
        hero.Input.tpCamera = camera;
        Settle();
        return (hero, camera);
    }

    static float Fov(CharacterCamera c) => c.Object.Get<Camera>()!.FieldOfView;

    [Fact]
    public void A_blended_state_change_eases_over_time_and_an_unblended_one_is_done_at_once()
    {
        var (_, camera) = Rig(Vector3.Zero);
        var list = camera.CameraStateList!;
        var aiming = list.Find("Aiming")!;
        var start = list.Find("Default")!;
        Assert.Equal(start.fieldOfView, Fov(camera), 3);

        camera.ChangeState("Aiming", true);
        Step();
        float first = Fov(camera);
        // Strictly between the two values: the blend has begun in the first frame but has not
        // jumped to its end.
        Assert.True(first < start.fieldOfView && first > aiming.fieldOfView, $"after one frame the view is {first}");
        Assert.True(camera.IsBlending);
        float last = first;
        for (int i = 0; i < 10; i++)
        {
            Step();
            // The view narrows towards Aiming, so it may stand still from one frame to the next
            // but not widen.
            Assert.True(Fov(camera) <= last, "the blend went back");
            last = Fov(camera);
        }
        Run(2f);
        Assert.False(camera.IsBlending);
        Assert.Equal(aiming.fieldOfView, Fov(camera), 3);
        Assert.Equal(aiming.distance, camera.CurrentState.distance, 3);

        // Passing false skips the blend, so one frame has to bring the full change.
        camera.ChangeState("Default", false);
        Step();
        Assert.Equal(start.fieldOfView, Fov(camera), 3);
        Assert.Equal(start.distance, camera.CurrentDistance, 2);
    }

    [Fact]
    public void A_change_made_to_the_current_state_itself_shows_at_once()
    {
        var (_, camera) = Rig(Vector3.Zero);
        var state = camera.CameraStateList!.Find("Default")!;
        // A running blend would mask the edit, so the test first makes sure that none is left.
        Assert.False(camera.IsBlending);
        state.fieldOfView = 52f;
        state.offset = new Vector3(0.2f, 1.7f, 0f);
        Step();
        Assert.Equal(52f, Fov(camera), 3);
        Assert.Equal(state.offset, camera.CurrentState.offset);
    }

    [Fact]
    public void An_unknown_state_keeps_the_current_one_and_says_so()
    {
        var (_, camera) = Rig(Vector3.Zero);
        camera.ChangeState("Strafing", false);
        camera.ChangeState("NoSuchState", true);
        Step();
        // The failed request must not fall back to Default; the last valid state stays the target.
        Assert.Equal("Strafing", camera.TargetState.name);
        Assert.Contains(LogLines.Lines, l => l.Text.Contains("NoSuchState"));
    }

    /// <summary>The game's own states are the game's to hand in: the kit's list knows none of them.</summary>
    [Theory]
    [InlineData("GrapplingRope")]
    [InlineData("GrapplingHookMove")]
    [InlineData("Mansion")]
    [InlineData("FightArena")]
    public void The_kits_own_list_holds_no_state_of_the_game(string gameState)
    {
        var (hero, camera) = Rig(Vector3.Zero);
        Assert.Null(camera.CameraStateList!.Find(gameState));
        hero.Input.ChangeCameraState(gameState, false);
        Step();
        Assert.Equal("Default", camera.TargetState.name);
        Assert.Contains(LogLines.Lines, l => l.Text.Contains(gameState));
    }

    [Fact]
    public void Without_a_list_the_camera_keeps_a_default_state()
    {
        var hero = Hero(Vector3.Zero);
        // Built by hand instead of through CharacterSetup.BuildCamera, so that no state list is
        // ever assigned.
        var o = new SceneObject(Camera.MainCameraName);
        o.Add<Camera>().IsMain = true;
        var camera = o.Add<CharacterCamera>();
        camera.SetMainTarget(hero.Object.Transform);
        Settle();
        Assert.Equal("Default", camera.CurrentState.name);
        Assert.Equal(new CameraState().distance, camera.CurrentDistance, 2);
    }

    [Fact]
    public void Crouching_and_strafing_pick_their_camera_states_and_an_action_can_hold_one_the_game_handed_in()
    {
        var states = CameraStateList.CreateDefault();
        // The extra state goes in before the rig is built; the Same check below shows that the
        // camera uses this very list.
        states.Add("GrapplingRope", 70f, 4.2f, new Vector3(0.3f, 1.6f, 0f), 3f);
        var (hero, camera) = Rig(Vector3.Zero, states: states);
        Assert.Same(states, camera.CameraStateList);
        Tap(KeyCode.Z);
        Assert.Equal("Crouch", camera.TargetState.name);
        // The second tap ends the crouch, so that Tab can bring up the strafing state.
        Tap(KeyCode.Z);
        Tap(KeyCode.Tab);
        Assert.Equal("Strafing", camera.TargetState.name);
        hero.Input.ChangeCameraState("GrapplingRope", false);
        Step();
        Assert.Equal("GrapplingRope", camera.TargetState.name);
        Assert.False(camera.IsBlending);
        // The character is still strafing, so releasing the held state returns to Strafing and not
        // to Default.
        hero.Input.ResetCameraState();
        Step();
        Assert.Equal("Strafing", camera.TargetState.name);
    }

    [Theory]
    [InlineData(0.6f, 0f)]
    [InlineData(1.2f, 0f)]
    [InlineData(0.8f, 35f)]
    [InlineData(2f, -20f)]
    public void With_a_wall_behind_the_character_the_camera_stays_on_the_near_side_of_it(float gap, float yaw)
    {
        // A wall across the way behind the character, its face the gap away from the character's back.
        var wall = Box("Wall", new Vector3(0f, 2f, -0.3f - gap - 0.5f), new Vector3(20f, 4f, 1f));
        var (hero, camera) = Rig(Vector3.Zero, yaw);
        // RotateCamera multiplies its input by the sensitivity, so dividing first turns the view
        // by exactly -yaw. For a yaw of 35 that is -35 degrees, which leaves the wall behind the
        // camera.
        camera.RotateCamera(-yaw / camera.horizontalSensitivity, 0f);
        for (int i = 0; i < 60; i++)
        {
            // The yaw drifts one way while the pitch input flips every ten frames, so the clipping
            // is tried over a sweep of angles and not in one pose.
            camera.RotateCamera(0.3f, i % 20 < 10 ? 0.4f : -0.4f);
            Step();
            var p = camera.Transform.Position;
            Assert.True(p.Z > -0.3f - gap, $"the camera went into the wall at {p}");
            // The character's own layer and triggers are left out, so only solid scenery counts as
            // an overlap.
            Assert.False(PhysicsQuery.AnyInSphere(p, 0.1f, LayerMask.DefaultCast.Without(Layers.Player), TriggerHits.Ignore),
                $"the camera at {p} overlaps something");
        }
        // Shows that the wall really shortened the distance; without this, a wall out of reach
        // would pass too.
        Assert.True(camera.CurrentDistance < camera.CurrentState.distance);
        EngineObject.Destroy(wall);
        Run(2f);
        // With the wall gone, the camera has to return to the full distance of its state.
        Assert.Equal(camera.CurrentState.distance, camera.CurrentDistance, 2);
        Assert.True(hero.Controller.isGrounded);
    }

    [Fact]
    public void Under_a_low_roof_the_camera_slides_along_it_instead_of_closing_in_on_the_head()
    {
        // A roof from 1.35 m up, over the character and far behind it.
        Box("Roof", new Vector3(0f, 1.6f, -4f), new Vector3(6f, 0.5f, 12f));
        var (hero, camera) = Rig(Vector3.Zero);
        // The roof's underside is at 1.35, so the character crouches beneath it.
        Tap(KeyCode.Z);
        Run(1.5f);
        var p = camera.Transform.Position;
        // The camera's clip sphere has to fit under the roof: its centre stays at least clipRadius
        // below 1.35, with 0.05 of tolerance.
        Assert.True(p.Y < 1.35f - camera.clipRadius + 0.05f, $"the camera at {p} is in or over the roof");
        Assert.True(p.Z < -1.5f, $"the camera at {p} closed in on the character");
        Assert.True(hero.Controller.isCrouching);
    }

    [Fact]
    public void Following_behind_at_once_takes_the_targets_heading_in_the_same_frame()
    {
        var (hero, camera) = Rig(Vector3.Zero);
        hero.Object.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        // No frame runs between this call and the checks, so the call itself must move the camera.
        camera.FollowBehindTarget();
        Assert.Equal(90f, camera.Yaw, 2);
        // A heading of 90 degrees faces +X, so behind the character is towards -X.
        Assert.True(camera.Transform.Position.X < -2f, $"the camera is at {camera.Transform.Position}, not behind");
    }

    [Fact]
    public void Look_input_turns_the_camera_by_the_horizontal_sensitivity()
    {
        var (_, camera) = Rig(Vector3.Zero);
        float yaw = camera.Yaw;
        camera.horizontalSensitivity = 2f;
        camera.RotateCamera(10f, 0f);
        // An input of 10 at a sensitivity of 2 turns by 20 degrees. The sum is wrapped the way Yaw
        // is, in case it passes a full turn.
        Assert.Equal(MathX.PositiveAngle(yaw + 20f), camera.Yaw, 3);
        camera.lockCamera = true;
        // Locked, the same input must leave the yaw where the first turn put it.
        camera.RotateCamera(10f, 0f);
        Assert.Equal(MathX.PositiveAngle(yaw + 20f), camera.Yaw, 3);
    }
}
