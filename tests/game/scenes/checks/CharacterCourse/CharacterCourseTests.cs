/*
 * Walks a hero over the course by keyboard, gamepad and touch, and checks the results in the
 * world. The constructor loads the scene, lets it run for 30 frames and then finds the hero, which
 * the tests share. Input goes in through the script, and it takes effect only when the host steps,
 * so presses, drags and lifts are separated by steps.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.Game.Scenes;
using Dorsk.Game.Scenes.Checks;
using Dorsk.Kits;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Scenes.Checks;

public class CharacterCourseTests : HeadlessTest
{
    readonly ScriptedInput _script;
    readonly LocomotionController _hero;

    public CharacterCourseTests()
    {
        GameScenes.Register(Host.Runtime.Scenes, new GameSceneOptions());
        Host.Runtime.Scenes.Load(SceneNames.CharacterCourse);
        _script = new ScriptedInput(Host.Runtime);
        // Half a second at 60 frames lets the hero settle, since the walk test expects it on the
        // ground from the start.
        Host.Run(30);
        _hero = World.FindObject(CharacterCourse.HeroName)!.Get<LocomotionController>()!;
    }

    public enum Source { Keyboard, Gamepad, TouchStick }

    [Theory]
    [InlineData(Source.Keyboard)]
    [InlineData(Source.Gamepad)]
    [InlineData(Source.TouchStick)]
    public void Each_control_scheme_walks_the_hero_forward_from_the_start_pad(Source source)
    {
        var start = _hero.Transform.Position;
        Assert.True(_hero.isGrounded);
        switch (source)
        {
            case Source.Keyboard: _script.Press(KeyCode.W); break;
            case Source.Gamepad:
                _script.ConnectPad();
                _script.LeftStick(new Vector2(0f, 1f));
                break;
            // The finger first goes down on the middle of the stick and is moved only after a
            // step, so the stick sees a touch and then a drag of 200 upwards.
            case Source.TouchStick:
                var stick = World.FindFirst<OnScreenStick>()!.Rect.WorldCenter;
                _script.Finger(1, stick);
                Host.Step();
                _script.Finger(1, stick + new Vector2(0f, 200f));
                break;
        }
        Host.Run(60);
        var moved = _hero.Transform.Position - start;
        // All three schemes have to bring the hero more than 2.5 units forward in 60 frames with
        // less than 0.3 of sideways drift, so a wrong axis fails as well as no movement.
        Assert.True(moved.Z > 2.5f && MathF.Abs(moved.X) < 0.3f, $"moved {moved}");
        Assert.Empty(Host.Capture.Errors);
    }

    [Fact]
    public void A_finger_dragged_on_the_right_half_turns_the_camera()
    {
        var camera = World.FindFirst<CharacterCamera>()!;
        float yaw = camera.Yaw;
        // At 0.7 of the width the finger starts on the right half, clear of the middle.
        var at = new Vector2(Host.Runtime.ScreenWidth * 0.7f, Host.Runtime.ScreenHeight * 0.7f);
        _script.Finger(3, at);
        Host.Step();
        // Ten moves of 10 make a drag of 100, with a step after each so that it arrives as
        // movement and not as one jump.
        for (int i = 1; i <= 10; i++)
        {
            _script.Finger(3, at + new Vector2(10f * i, 0f));
            Host.Step();
        }
        _script.LiftFinger(3);
        Host.Step();
        // The difference keeps its sign, so a turn to the wrong side fails too.
        Assert.True(MathX.DeltaAngle(yaw, camera.Yaw) > 10f, $"the camera turned from {yaw} to {camera.Yaw}");
        // This length is measured from the world's origin, not from where the hero stood before
        // the drag.
        Assert.True(_hero.Transform.Position.Length() < 4.2f, "the look drag moved the hero");
    }

    [Fact]
    public void The_on_screen_jump_button_jumps()
    {
        var jump = World.FindAll<TouchButton>().First(b => b.ButtonName == "Jump");
        _script.Finger(2, jump.Object.Get<UiRect>()!.WorldCenter);
        Host.Step();
        _script.LiftFinger(2);
        // The height is read 20 frames after the finger is lifted, while the hero should still be
        // in the air.
        Host.Run(20);
        Assert.True(_hero.Transform.Position.Y > 0.3f, "the hero did not leave the ground");
    }

    [Fact]
    public void Walking_up_to_the_lever_offers_it_and_pulling_it_lights_the_beacon()
    {
        var beacon = World.FindFirst<CourseBeacon>()!;
        Assert.False(beacon.isOn);
        var actions = _hero.Object.Get<GenericActionHandler>()!;
        _script.Press(KeyCode.W);
        // Walking stops as soon as an action is offered. After 600 frames without one the loop
        // ends, and the check for null below reports it.
        for (int i = 0; i < 600 && actions.triggerAction is null; i++) Host.Step();
        _script.Release(KeyCode.W);
        Assert.NotNull(actions.triggerAction);
        // The prompt gets ten frames to take over the message of the action.
        Host.Run(10);
        var prompt = World.FindObject("Prompt")!.Get<Text>()!;
        Assert.Equal(actions.triggerAction!.message, prompt.Content);
        _script.Tap(KeyCode.G);
        Host.Step();
        Assert.True(beacon.isOn);
        Assert.True(beacon.glow!.Enabled);
    }
}
