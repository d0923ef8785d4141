/*
 * Plays the character controller through scripted keys on small courses of boxes, stairs and
 * ramps, and checks where the body ends up and which state flags it shows. A test builds its
 * course first, places the hero, usually lets it settle on the ground, then presses keys and
 * advances time with Step, Run or RunUntil. A pressed key stays down until it is released, so the
 * order of presses and runs is part of the scenario. The expected heights and distances follow
 * from the sizes of the course, so changing a box means changing the limits asserted after it.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

public class LocomotionTests : CharacterTest
{
    [Fact]
    public void The_character_walks_up_stairs_and_stands_on_the_top_step()
    {
        // Six steps of 0.2 climb to 1.2, and six depths of 0.4 from z 2 end at z 4.4. The landing
        // starts at 6.4 - 2 = 4.4 with its top at 0.6 + 0.6 = 1.2, so it continues the top step
        // without a gap or a lip.
        Stairs(count: 6, startZ: 2f, rise: 0.2f, depth: 0.4f);
        Box("Landing", new Vector3(0f, 0.6f, 6.4f), new Vector3(3f, 1.2f, 4f));
        var hero = Hero(Vector3.Zero);
        Settle();
        Script.Press(KeyCode.W);
        Assert.True(RunUntil(() => hero.Object.Transform.Position.Z > 6f, 5f), "the character never reached the landing");
        Script.Release(KeyCode.W);
        Run(0.5f);
        Assert.InRange(hero.Object.Transform.Position.Y, 1.15f, 1.3f);
        Assert.True(hero.Controller.isGrounded);
        Assert.Equal(hero.Controller.maxHealth, hero.Controller.currentHealth);
    }

    [Fact]
    public void Walking_down_the_stairs_keeps_the_feet_on_every_step()
    {
        Stairs(count: 6, startZ: 2f, rise: 0.2f, depth: 0.4f);
        Box("Landing", new Vector3(0f, 0.6f, 6.4f), new Vector3(3f, 1.2f, 4f));
        var hero = Hero(new Vector3(0f, 1.2f, 7f), yaw: 180f);
        Settle();
        Script.Press(KeyCode.S);
        bool airborne = false;
        // The cap of 200 frames, about 3 s, ends the loop if the character gets stuck; one still
        // up on the stairs then fails the height check below.
        for (int i = 0; i < 200 && hero.Object.Transform.Position.Z > 0.5f; i++)
        {
            Step();
            // Gathered over the whole walk, because a single frame in the air would be lost if
            // only the final state were read.
            airborne |= !hero.Controller.isGrounded;
        }
        Assert.False(airborne, "the character left the ground walking down");
        Assert.InRange(hero.Object.Transform.Position.Y, 0f, 0.05f);
        Assert.Equal(hero.Controller.maxHealth, hero.Controller.currentHealth);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(70f, false)]
    public void A_slope_is_walked_up_only_within_the_slope_limit(float angle, bool climbs)
    {
        Ramp(angle, footZ: 2f, height: 2f);
        // The ramp's upper end lies height / tan(angle) beyond its foot: at 25 degrees 2 / 0.466 =
        // 4.29, so z 6.29. The box is 40 deep and centred 20 further on, so its near edge meets
        // that end and its top at y 2 carries on from the ramp.
        float top = 2f + 2f / MathF.Tan(angle * MathX.Deg2Rad);
        Box("Top", new Vector3(0f, 1f, top + 20f), new Vector3(4f, 2f, 40f)); 
        var hero = Hero(Vector3.Zero);
        Settle();
        Script.Press(KeyCode.W);
        Run(4f);
        float y = hero.Object.Transform.Position.Y;
        // The two limits leave a wide band between 0.6 and 1.5, so a character that stops halfway
        // up fails whichever result the row expects.
        if (climbs) Assert.True(y > 1.5f, $"stopped at {y} on a {angle} degree slope");
        else Assert.True(y < 0.6f, $"climbed to {y} on a {angle} degree slope");
    }

    [Fact]
    public void The_character_slides_off_a_slope_steeper_than_the_limit()
    {
        Ramp(60f, footZ: 0f, height: 4f);
        // Standing on the steep face, a little above its foot's height of 0.
        var spawn = new Vector3(0f, 2.1f, 2.1f / MathF.Tan(60f * MathX.Deg2Rad) + 0.45f);
        var hero = Hero(spawn, yaw: 180f);
        bool slid = false;
        for (int i = 0; i < 200; i++)
        {
            Step();
            // Sliding is latched because it should be over by the end of the loop, when the
            // character is expected to stand grounded at the foot.
            slid |= hero.Controller.isSliding;
        }
        Assert.True(slid, "the character never slid");
        Assert.InRange(hero.Object.Transform.Position.Y, -0.05f, 0.2f);
        Assert.True(hero.Object.Transform.Position.Z < 0.5f, "the character did not come down the slope");
        Assert.True(hero.Controller.isGrounded);
    }

    [Fact]
    public void A_running_jump_clears_a_gap_and_lands_on_the_far_side_unhurt()
    {
        Box("Near", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 8f));
        Box("Far", new Vector3(0f, 0.5f, 10f), new Vector3(4f, 1f, 8f));
        // Between them, the gap from z 4 to 6 drops to the ground a metre lower.
        var hero = Hero(new Vector3(0f, 1f, -2f));
        Settle();
        Script.Press(KeyCode.W);
        // The near box ends at z 4, so the jump is tapped with at most 0.6 m of run-up left. W
        // stays held through the flight and is released after landing.
        Assert.True(RunUntil(() => hero.Object.Transform.Position.Z > 3.4f, 4f));
        Tap(KeyCode.Space);
        Assert.True(hero.Controller.isJumping);
        Run(1.5f);
        Script.Release(KeyCode.W);
        Run(0.5f);
        var p = hero.Object.Transform.Position;
        Assert.True(p.Z > 6.5f, $"landed at z {p.Z}");
        // The far box's top is at y 1 and the floor of the gap at y 0, so this height tells a
        // landing from a fall into the gap.
        Assert.InRange(p.Y, 0.95f, 1.1f);
        Assert.True(hero.Controller.isGrounded);
        Assert.False(hero.Controller.isJumping);
        Assert.Equal(hero.Controller.maxHealth, hero.Controller.currentHealth);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(12, false)]
    public void A_jump_pressed_just_after_running_off_an_edge_still_jumps(int framesLate, bool jumps)
    {
        Box("Ledge", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 8f));
        var hero = Hero(new Vector3(0f, 2f, 0f));
        Settle();
        Script.Press(KeyCode.W);
        Assert.True(RunUntil(() => !hero.Controller.isGrounded, 3f), "never left the ledge");
        // Counted from the first frame off the ground: 3 frames are about 0.05 s and 12 about 0.19
        // s, so the grace time for a late jump has to end between them.
        Run(framesLate * Frame);
        Tap(KeyCode.Space);
        Assert.Equal(jumps, hero.Controller.isJumping);
    }

    [Fact]
    public void A_jump_pressed_just_before_landing_jumps_on_landing()
    {
        var hero = Hero(new Vector3(0f, 1.2f, 0f));
        var c = hero.Controller;
        // Settle is left out since the fall itself is needed. The character starts 1.2 m up, and
        // the wait ends in the last 0.2 m while it is still moving down.
        Assert.True(RunUntil(() => c.IsStarted && c.Transform.Position.Y < 0.2f && c.velocity.Y < 0f, 2f));
        Tap(KeyCode.Space);
        // Still in the air, so the press may not act yet; it has to be remembered until the ground
        // is reached.
        Assert.False(c.isJumping);
        Assert.True(RunUntil(() => c.isJumping, 0.2f), "the early press was lost");
        Assert.True(RunUntil(() => c.Transform.Position.Y > 0.5f, 1f));
    }

    [Fact]
    public void A_standing_jump_waits_for_the_standing_delay_before_leaving_the_ground()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        hero.Controller.standingJumpDelay = 0.25f;
        Tap(KeyCode.Space);
        Assert.True(hero.Controller.PendingJump);
        // Half of the 0.25 s delay, so the feet must still be down. The next run brings the total
        // to 0.375 s, which leaves 0.125 s to rise past 0.3.
        Run(0.125f);
        Assert.True(hero.Object.Transform.Position.Y < 0.05f, "left the ground before the delay");
        Run(0.25f);
        Assert.True(hero.Object.Transform.Position.Y > 0.3f, "never left the ground");
        Assert.True(RunUntil(() => hero.Controller.isGrounded && !hero.Controller.isJumping, 2f));
    }

    [Fact]
    public void Crouching_under_a_low_ceiling_refuses_to_stand_until_there_is_room()
    {
        // A slab whose underside is 1.3 above the ground, from z 2 to z 6.
        Box("Ceiling", new Vector3(0f, 1.55f, 4f), new Vector3(4f, 0.5f, 4f));
        var hero = Hero(Vector3.Zero);
        Settle();
        Tap(KeyCode.Z);
        Assert.True(hero.Controller.isCrouching);
        // The crouch flag is set by the tap, while the capsule's height is read after one more
        // frame.
        Step();
        Assert.True(hero.Capsule.Height < 1.3f, $"crouching capsule is {hero.Capsule.Height} tall");
        Script.Press(KeyCode.W);
        // z 4 is the middle of the slab, with 2 m of it on either side, so there is no room to
        // stand up here.
        Assert.True(RunUntil(() => hero.Object.Transform.Position.Z > 4f, 4f), "the crouching character did not get under the slab");
        Script.Release(KeyCode.W);
        Run(0.25f);
        Assert.False(hero.Controller.CanExitCrouch());
        Tap(KeyCode.Z);
        Assert.True(hero.Controller.isCrouching, "stood up under the slab");
        Script.Press(KeyCode.W);
        // The slab ends at z 6; a metre beyond it the capsule is clear, and the same key that was
        // refused before now stands the character up.
        Assert.True(RunUntil(() => hero.Object.Transform.Position.Z > 7f, 4f));
        Script.Release(KeyCode.W);
        Tap(KeyCode.Z);
        Assert.False(hero.Controller.isCrouching);
        Step();
        Assert.Equal(CharacterSetup.Height, hero.Capsule.Height, 3);
    }

    [Fact]
    public void A_standing_character_cannot_walk_under_the_low_ceiling()
    {
        // The same slab as in the crouching test, so the difference in outcome comes from the
        // stance. Its near edge is at z 2, which the character's centre may not pass.
        Box("Ceiling", new Vector3(0f, 1.55f, 4f), new Vector3(4f, 0.5f, 4f));
        var hero = Hero(Vector3.Zero);
        Settle();
        Script.Press(KeyCode.W);
        Run(3f);
        Assert.True(hero.Object.Transform.Position.Z < 2f, $"walked to z {hero.Object.Transform.Position.Z} under a 1.3 m ceiling");
    }

    /// <summary>
    /// Fixed is a collider without a rigid body. LooseUnpushed is as movable as Loose, but the
    /// character's pushMass is set to 0.
    /// </summary>
    public enum Crate { Loose, Kinematic, Fixed, LooseUnpushed }

    [Theory]
    [InlineData(Crate.Loose, true)]
    [InlineData(Crate.Kinematic, false)]
    [InlineData(Crate.Fixed, false)]
    [InlineData(Crate.LooseUnpushed, false)]
    public void Running_into_a_loose_body_pushes_it_and_leaves_kinematic_and_fixed_ones_standing(Crate kind, bool moves)
    {
        var crate = Box("Crate", new Vector3(0f, 0.5f, 4f), new Vector3(1f, 1f, 1f));
        if (kind != Crate.Fixed)
        {
            var body = crate.Add<RigidBody>();
            body.Mass = 30f;
            body.IsKinematic = kind == Crate.Kinematic;
        }
        var hero = Hero(Vector3.Zero);
        if (kind == Crate.LooseUnpushed) hero.Controller.pushMass = 0f;
        Settle();
        Script.Press(KeyCode.W);
        Run(2f);
        Script.Release(KeyCode.W);
        Run(0.5f);
        // The crate starts at z 4, so this is its shift along the walking direction; the ones that
        // must stay put are allowed 1 cm.
        float moved = crate.Transform.Position.Z - 4f;
        if (moves) Assert.True(moved > 0.5f, $"the crate moved {moved}");
        else Assert.True(MathF.Abs(moved) < 0.01f, $"the crate moved {moved}");
    }

    [Fact]
    public void A_roll_carries_the_character_forward_and_ends_after_its_duration()
    {
        var hero = Hero(Vector3.Zero);
        Settle();
        var c = hero.Controller;
        float before = c.currentStamina;
        Script.Press(KeyCode.W);
        Step();
        Tap(KeyCode.C);
        Assert.True(c.isRolling);
        Assert.Equal(before - c.rollStamina, c.currentStamina, 1);
        float start = hero.Object.Transform.Position.Z;
        Assert.True(RunUntil(() => !c.isRolling, c.rollDuration + 0.1f));
        float covered = hero.Object.Transform.Position.Z - start;
        // Full speed for the whole duration would cover rollSpeed * rollDuration. The lower limit
        // is 60 percent of that, as the start is measured once the roll is already under way, and
        // the upper one leaves 5 percent for frame rounding.
        Assert.InRange(covered, c.rollSpeed * c.rollDuration * 0.6f, c.rollSpeed * c.rollDuration * 1.05f);
    }

    [Fact]
    public void The_stick_moves_the_character_relative_to_the_camera()
    {
        var hero = Hero(Vector3.Zero);
        var camera = CharacterSetup.BuildCamera(hero.Object.Transform);
        hero.Input.tpCamera = camera;
        Settle();
        // Dividing by the sensitivity cancels the camera's own scaling, so the turn comes to 90
        // degrees, from +Z to +X. W must then lead along +X.
        camera.RotateCamera(90f / camera.horizontalSensitivity, 0f);
        Step();
        Script.Press(KeyCode.W);
        Run(1f);
        var p = hero.Object.Transform.Position;
        Assert.True(p.X > 2f && MathF.Abs(p.Z) < 0.3f, $"moved to {p} with the camera facing +X");
        Assert.True(Vector3.Dot(hero.Object.Transform.Forward, Vector3.UnitX) > 0.95f, "the body did not turn the way it went");
    }
}
