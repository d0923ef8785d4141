/*
 * Builds characters from the probe classes, brings about a situation with scripted keys, and
 * checks that the override was called and that its answer decided what happened. Probe is the
 * usual start: it builds, settles and then empties the recorded calls. The theories look for names
 * in those calls, while the facts set a probe's flag, watch the behaviour change and in several
 * cases clear the flag again to show that it was the cause. Swim and action probes are added by
 * hand after the built component is destroyed, or passed to the builder as type arguments.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

/// <summary>The kit calls its virtual members where a game's layer can take them over.</summary>
public class SeamTests : CharacterTest
{
    /// <summary>
    /// Builds the probe character and lets it come to rest. The calls made while settling are
    /// dropped, so a name found later comes from the scenario itself.
    /// </summary>
    CharacterParts<ProbeController> Probe(Vector3 at)
    {
        var parts = CharacterSetup.Build<ProbeController, ProbeInput>("Probe", at);
        Settle();
        parts.Controller.Calls.Clear();
        Input(parts).Calls.Clear();
        return parts;
    }

    /// <summary>
    /// The cast holds because Probe builds with ProbeInput; parts built with another input class
    /// would throw here.
    /// </summary>
    static ProbeInput Input(CharacterParts<ProbeController> p) => (ProbeInput)p.Input;

    /// <summary>
    /// Pairs a scenario with one member it must reach. A scenario with several members is played
    /// afresh for each of them, so a failure names the missing call.
    /// </summary>
    public static TheoryData<string, string> Calls => new()
    {
        { "stand", nameof(LocomotionMotor.CheckGround) },
        { "stand", nameof(LocomotionMotor.CheckGroundDistance) },
        { "stand", nameof(LocomotionMotor.ControlCapsuleHeight) },
        { "stand", nameof(LocomotionMotor.ControlRotationType) },
        { "stand", nameof(LocomotionAnimator.UpdateAnimator) },
        { "walk", nameof(LocomotionMotor.RotateToDirection) },
        { "jump", nameof(LocomotionController.JumpFwdCondition) },
        { "jump", nameof(LocomotionMotor.AirControl) },
        { "crouch", nameof(LocomotionMotor.Crouch) },
        { "crouch", nameof(LocomotionMotor.CanExitCrouch) },
        { "fall", nameof(LocomotionMotor.CheckFallDamage) },
        { "fall", nameof(LocomotionMotor.TakeDamage) },
        { "max health", nameof(CharacterHealth.ChangeMaxHealth) },
        { "debug", nameof(LocomotionMotor.DebugInfo) },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_chain_calls_a_layers_override(string scenario, string member)
    {
        var p = Probe(scenario == "fall" ? new Vector3(0f, 0f, 0f) : Vector3.Zero);
        var c = p.Controller;
        switch (scenario)
        {
            case "stand": Step(); break;
            case "walk": Script.Press(KeyCode.D); Run(0.25f); break;
            // The run-up comes first so that the tap asks for a jump while moving, and the last
            // quarter second gives AirControl frames in the air.
            case "jump": Script.Press(KeyCode.W); Run(0.25f); Tap(KeyCode.Space); Run(0.25f); break;
            // The first tap crouches; the second asks to stand up, which is where CanExitCrouch is
            // consulted.
            case "crouch": Tap(KeyCode.Z); Tap(KeyCode.Z); break;
            // isGrounded may still hold its value from before the move, so the height must be back
            // near the floor as well.
            case "fall": c.Transform.Position = new Vector3(0f, 8f, 0f); RunUntil(() => c.isGrounded && c.Transform.Position.Y < 0.1f, 3f); break;
            case "max health": c.ChangeMaxHealth(150f); break;
            case "debug": Assert.EndsWith("probe", c.DebugInfo()); break;
        }
        Assert.Contains(member, c.Calls);
    }

    [Theory]
    [InlineData(nameof(ProbeInput.JumpInput))]
    [InlineData(nameof(ProbeInput.RollInput))]
    [InlineData(nameof(ProbeInput.UpdateCameraStates))]
    public void The_input_calls_its_overrides_every_frame(string member)
    {
        var p = Probe(Vector3.Zero);
        var calls = Input(p).Calls;
        for (int frame = 0; frame < 10; frame++)
        {
            // After the first frame the name is already in the list, so the count has to grow;
            // looking for the name alone would pass from then on.
            int before = calls.Count(c => c == member);
            Step();
            Assert.True(calls.Count(c => c == member) > before, $"{member} was not called in frame {frame}");
        }
    }

    [Fact]
    public void An_override_that_blocks_damage_spares_the_character_a_fall()
    {
        var p = Probe(Vector3.Zero);
        p.Controller.BlockDamage = true;
        p.Controller.Transform.Position = new Vector3(0f, 8f, 0f);
        Assert.True(RunUntil(() => p.Controller.isGrounded && p.Controller.Transform.Position.Y < 0.1f, 3f));
        // Without this, full health could also mean that the fall never tried to hurt the
        // character.
        Assert.Contains(nameof(LocomotionMotor.TakeDamage), p.Controller.Calls);
        Assert.Equal(p.Controller.maxHealth, p.Controller.currentHealth);
    }

    [Fact]
    public void An_override_that_refuses_standing_keeps_the_character_crouched_in_the_open()
    {
        var p = Probe(Vector3.Zero);
        p.Controller.RefuseStanding = true;
        Tap(KeyCode.Z);
        Tap(KeyCode.Z);
        Assert.True(p.Controller.isCrouching);
        // With the refusal lifted the same key stands the character up, which shows that the
        // override alone was holding it down.
        p.Controller.RefuseStanding = false;
        Tap(KeyCode.Z);
        Assert.False(p.Controller.isCrouching);
    }

    [Fact]
    public void An_override_that_refuses_the_forward_jump_makes_a_running_jump_go_straight_up()
    {
        var p = Probe(Vector3.Zero);
        p.Controller.RefuseForwardJump = true;
        Script.Press(KeyCode.W);
        Run(0.5f);
        // W stays held, so air control would add forward speed to the upward jump. It is switched
        // off after the run-up to leave just the jump's own velocity.
        p.Controller.NoAirControl = true;
        Tap(KeyCode.Space);
        Assert.True(p.Controller.velocity.Y > 0f);
        Assert.Equal(0f, new Vector2(p.Controller.velocity.X, p.Controller.velocity.Z).Length(), 3);
    }

    [Fact]
    public void An_override_that_skips_turning_keeps_the_heading()
    {
        var p = Probe(Vector3.Zero);
        p.Controller.SkipRotation = true;
        Script.Press(KeyCode.D);
        Run(0.5f);
        // A dot product above 0.999 means the body is within about 2.6 degrees of +Z, although it
        // is moving along +X.
        Assert.True(Vector3.Dot(p.Object.Transform.Forward, Vector3.UnitZ) > 0.999f);
        Assert.True(p.Object.Transform.Position.X > 0.5f, "the character did not move");
    }

    [Fact]
    public void An_input_override_of_the_roll_conditions_decides_the_roll()
    {
        var p = Probe(Vector3.Zero);
        Input(p).RefuseRolls = true;
        Script.Press(KeyCode.W);
        Step();
        Tap(KeyCode.C);
        Assert.Contains(nameof(ProbeInput.RollConditions), Input(p).Calls);
        Assert.False(p.Controller.isRolling);
        // W is still held, so the second tap differs from the first in nothing but the flag.
        Input(p).RefuseRolls = false;
        Tap(KeyCode.C);
        Assert.True(p.Controller.isRolling);
    }

    [Fact]
    public void A_lock_override_that_ignores_unlocking_keeps_the_character_still()
    {
        var p = Probe(Vector3.Zero);
        var input = Input(p);
        input.IgnoreUnlock = true;
        input.SetLockBasicInput(true);
        // This unlock is swallowed by the probe, so lockInput stays true and W has no effect.
        input.SetLockBasicInput(false);
        Script.Press(KeyCode.W);
        Run(0.5f);
        Assert.True(input.lockInput);
        Assert.True(p.Object.Transform.Position.Length() < 0.05f);
    }

    [Fact]
    public void With_basic_input_locked_an_action_can_hold_the_stick_full_ahead()
    {
        var p = Probe(Vector3.Zero);
        p.Input.SetLockBasicInput(true);
        Script.Press(KeyCode.S);
        // Set by hand after the lock. S is held down to show that the keys no longer write this
        // field: if they did, it would be overwritten and the character would walk backwards.
        p.Controller.input = Vector3.UnitZ;
        Run(0.5f);
        Assert.Equal(Vector3.UnitZ, p.Controller.input);
        Assert.True(p.Object.Transform.Position.Z > 1f, "the held stick did not move the character ahead");
    }

    [Fact]
    public void Locking_all_input_stops_the_locomotion_moving_and_turning_until_unlocked()
    {
        var p = Probe(Vector3.Zero);
        p.Input.SetLockAllInput(true);
        // A direction left in the field from outside must not move or turn the body either, so the
        // lock has to reach the motor and not just the key reading.
        p.Controller.input = Vector3.UnitX;
        Script.Press(KeyCode.W);
        Run(0.5f);
        Assert.True(p.Object.Transform.Position.Length() < 0.05f);
        Assert.True(Vector3.Dot(p.Object.Transform.Forward, Vector3.UnitZ) > 0.999f);
        Assert.True(p.Input.lockCameraInput);
        // W has been held throughout, so the character must set off again without a new press.
        p.Input.SetLockAllInput(false);
        Run(0.5f);
        Assert.True(p.Object.Transform.Position.Z > 0.5f);
        Assert.False(p.Controller.lockMovement || p.Controller.lockRotation || p.Input.lockInput || p.Input.lockCameraInput);
    }

    [Fact]
    public void Swimming_calls_its_overrides_and_a_refused_start_keeps_the_character_out_of_the_swim()
    {
        var p = Probe(Vector3.Zero);
        // The built swim component goes first, so that the probe is the one handling the water.
        EngineObject.Destroy(p.Swimming);
        var swim = p.Object.Add<ProbeSwim>();
        swim.RefuseStart = true;
        var water = Water(new Vector3(0f, 2f, 0f), new Vector3(6f, 2f, 6f));
        Run(0.5f);
        // Being in the water and swimming are separate states; the refusal holds back the second
        // and leaves the first true.
        Assert.True(swim.inTheWater);
        Assert.Contains(nameof(ProbeSwim.SwimStartCondition), swim.Calls);
        Assert.False(swim.isSwimming);
        swim.RefuseStart = false;
        Assert.True(RunUntil(() => swim.isSwimming, 0.5f));
        Assert.Contains(nameof(ProbeSwim.EnterSwimState), swim.Calls);
        Script.Press(KeyCode.Z);
        Assert.True(RunUntil(() => swim.Calls.Contains(nameof(ProbeSwim.StaminaConsumption)), 2f));
        // Taking the water away from under a swimmer has to end the swim through ExitActionState.
        EngineObject.Destroy(water);
        Script.Release(KeyCode.Z);
        Run(0.25f);
        Assert.Contains(nameof(ProbeSwim.ExitActionState), swim.Calls);
    }

    [Fact]
    public void The_trigger_action_check_is_an_override_point_called_while_an_action_is_near()
    {
        var p = Probe(Vector3.Zero);
        EngineObject.Destroy(p.Actions);
        var actions = p.Object.Add<ProbeActions>();
        Run(0.25f);
        Assert.Null(actions.triggerAction);
        // Reset after the quiet period, so a count above 0 comes from the time the lever exists.
        actions.Checks = 0;
        var lever = new SceneObject("Lever");
        lever.Add<BoxCollider>().IsTrigger = true;
        lever.Add<TriggerAction>();
        Run(0.25f);
        Assert.True(actions.Checks > 0);
        Assert.NotNull(actions.triggerAction);
    }

    [Fact]
    public void A_game_builds_its_character_with_its_own_input_and_action_classes()
    {
        var parts = CharacterSetup.Build<ProbeController, ProbeInput, ProbeSwim, ProbeClimb, ProbeActions>("Probe", Vector3.Zero);
        Assert.IsType<ProbeInput>(parts.Input);
        Assert.IsType<ProbeSwim>(parts.Swimming);
        Assert.IsType<ProbeClimb>(parts.FreeClimb);
        Assert.IsType<ProbeActions>(parts.Actions);
        // The search is by base type, so a default component left beside the probe would make two
        // and fail.
        Assert.Single(parts.Object.GetAll<SwimAction>());
        Assert.Single(parts.Object.GetAll<GenericActionHandler>());
        var camera = CharacterSetup.BuildCamera<ProbeCamera>(parts.Object.Transform);
        Assert.Same(camera, World.FindFirst<CharacterCamera>());
        Assert.True(camera.Object.Get<Camera>()!.IsMain);
        Assert.Same(parts.Object.Transform, camera.mainTarget);
    }

    [Fact]
    public void The_swims_jump_button_and_under_water_depth_are_override_points()
    {
        var p = Probe(Vector3.Zero);
        EngineObject.Destroy(p.Swimming);
        var swim = p.Object.Add<ProbeSwim>();
        swim.IgnoreJumpButton = true;
        // Deeper than the water itself, so the swimmer cannot count as under water while this is
        // set.
        swim.UnderWaterAt = 5f;
        Water(new Vector3(0f, 2f, 0f), new Vector3(6f, 2f, 6f));
        Assert.True(RunUntil(() => swim.isSwimming, 1f));
        Run(1f);
        Tap(KeyCode.Space);
        // Written out as text because JumpOutInput is protected and nameof cannot reach it from
        // this class.
        Assert.Contains("JumpOutInput", swim.Calls);
        Assert.True(swim.isSwimming, "a jump button the override ignores still jumped out");
        // Diving to the floor (2 m below the level) never reaches the 5 m the override asks for.
        Script.Press(KeyCode.Z);
        Run(1.5f);
        Assert.False(swim.isUnderWater);
        // Z is still held and the swimmer is already down, so going back to the base depth is
        // enough to make it count as under water.
        swim.UnderWaterAt = null;
        Assert.True(RunUntil(() => swim.isUnderWater, 1f));
    }
}
