/*
 * Builds a pool from boxes and a water volume, then drives a character through it with scripted
 * keys to check swimming. The constructor lays out the scene for each test, since xUnit makes a
 * new instance per test. A test in the water places a hero and waits for isSwimming before it
 * presses a key, because its later checks assume that the swim has taken over. Waiting through
 * RunUntil with a time limit makes a state that is not reached fail the test instead of hanging
 * it.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits.Tests.Character;

/// <summary>A pool 3 m deep sunk in a raised floor, with a ramp up out of it at the far end.</summary>
public class SwimTests : CharacterTest
{
    const float Level = 0f;

    public SwimTests()
    {
        // The floor around the pool is at y 0.3, just above the water; the pool floor at -3; the pool spans x -4..4, z 0..12.
        Box("Left", new Vector3(-7f, -0.35f, 6f), new Vector3(6f, 1.3f, 30f));
        Box("Right", new Vector3(7f, -0.35f, 6f), new Vector3(6f, 1.3f, 30f));
        Box("Near", new Vector3(0f, -0.35f, -4f), new Vector3(8f, 1.3f, 8f));
        Box("Bottom", new Vector3(0f, -3.5f, 8f), new Vector3(8f, 1f, 16f));
        Ground.SetActive(false);
        // Out at the far end: a 25 degree ramp from the pool floor up to a landing.
        var rotation = MathX.Euler(-25f, 0f, 0f);
        // The slope climbs 3.3 m, from the pool floor at -3 to the landing's top at 0.3, which at
        // 25 degrees takes about 7.8 m of ramp.
        float length = 3.3f / MathF.Sin(25f * MathX.Deg2Rad);
        // The foot lies 3.3 / tan 25°, about 7.1 m, before z 12, so the slope ends where the
        // landing begins. The centre is half a length up from the foot, then 0.2 m (half the
        // thickness) down the ramp's own up axis, which puts the upper face, not the middle of the
        // box, on that line.
        var centre = new Vector3(0f, -3f, 12f - 3.3f / MathF.Tan(25f * MathX.Deg2Rad)) + MathX.Rotate(rotation, Vector3.UnitZ) * (length * 0.5f)
                     - MathX.Rotate(rotation, Vector3.UnitY) * 0.2f;
        Box("Ramp", centre, new Vector3(8f, 0.4f, length), rotation);
        Box("Landing", new Vector3(0f, -0.35f, 20f), new Vector3(8f, 1.3f, 16f));
        Water(new Vector3(0f, Level, 6f), new Vector3(8f, 3f, 12f));
    }

    [Fact]
    public void A_character_in_deep_water_swims_floats_dives_and_comes_up()
    {
        var hero = Hero(new Vector3(0f, -1.2f, 3f));
        var swim = hero.Swimming;
        int under = 0, above = 0;
        swim.OnUnderWater.AddListener(() => under++);
        swim.OnAboveWater.AddListener(() => above++);
        Assert.True(RunUntil(() => swim.isSwimming, 1f), "never started swimming");
        Assert.True(swim.inTheWater);
        Assert.True(hero.Controller.customAction);
        Run(2f);
        // Two seconds without a key let the body settle at its floating depth, so the dive below
        // starts from rest at the surface.
        Assert.InRange(swim.Depth, swim.floatDepth - 0.05f, swim.floatDepth + 0.05f);
        Assert.False(swim.isUnderWater);

        float stamina = hero.Controller.currentStamina;
        Script.Press(KeyCode.Z);
        Assert.True(RunUntil(() => swim.isUnderWater, 1.5f), "the dive never went under");
        Assert.Equal(1, under);
        Assert.Equal(swim.colliderHeight, hero.Capsule.Height);
        Run(1f);
        // The margin of 0.8 keeps the check from depending on the exact number of frames that
        // drained stamina.
        Assert.True(hero.Controller.currentStamina < stamina - swim.stamina * 0.8f, "no stamina spent under water");
        Script.Release(KeyCode.Z);
        Assert.True(RunUntil(() => !swim.isUnderWater, 3f), "never came back up");
        Assert.Equal(1, above);
        Assert.Equal(CharacterSetup.Height, hero.Capsule.Height);
        Assert.True(swim.isSwimming);
    }

    [Fact]
    public void The_swimmer_wades_out_up_the_ramp_and_walks_on()
    {
        var hero = Hero(new Vector3(0f, -1.2f, 3f));
        var swim = hero.Swimming;
        Assert.True(RunUntil(() => swim.isSwimming, 1f));
        Script.Press(KeyCode.W);
        Assert.True(RunUntil(() => !swim.isSwimming, 8f), $"still swimming at {hero.Object.Transform.Position}");
        Assert.False(hero.Controller.customAction);
        // The ramp ends at z 12, so z 14 is two metres onto the landing, whose top at 0.3 the
        // height check below expects underfoot.
        Assert.True(RunUntil(() => hero.Object.Transform.Position.Z > 14f, 4f), $"stuck at {hero.Object.Transform.Position}");
        Assert.True(hero.Controller.isGrounded);
        Assert.InRange(hero.Object.Transform.Position.Y, 0.25f, 0.4f);
        Assert.Equal(hero.Controller.maxHealth, hero.Controller.currentHealth);
    }

    [Fact]
    public void Jumping_at_the_surface_leaves_the_swim()
    {
        var hero = Hero(new Vector3(0f, -1.2f, 3f));
        var swim = hero.Swimming;
        Assert.True(RunUntil(() => swim.isSwimming, 1f));
        Run(1.5f);
        Tap(KeyCode.Space);
        Assert.False(swim.isSwimming);
        Assert.True(hero.Controller.velocity.Y > 0f);
        // Rising, the body is not caught by the water again: it clears the surface before it falls back.
        float highest = float.NegativeInfinity;
        while (hero.Controller.velocity.Y > 0f)
        {
            Assert.False(swim.isSwimming, "the water caught the jump on its way up");
            // Depth grows downwards, so its negative is the height above the surface.
            highest = MathF.Max(highest, -swim.Depth);
            Step();
        }
        Assert.True(highest > 0.2f, $"the centre rose only {highest} above the level");
        Assert.True(RunUntil(() => swim.isSwimming, 3f), "falling back in did not swim again");
    }

    [Fact]
    public void Out_of_stamina_under_water_the_swimmer_loses_health()
    {
        var hero = Hero(new Vector3(0f, -1.2f, 3f));
        var swim = hero.Swimming;
        Assert.True(RunUntil(() => swim.isSwimming, 1f));
        // So little is left that it runs out within the second under water, and health begins to
        // fall while Z is still held.
        hero.Controller.currentStamina = 1f;
        Script.Press(KeyCode.Z);
        Assert.True(RunUntil(() => swim.isUnderWater, 2f));
        Run(1f);
        Assert.Equal(0f, hero.Controller.currentStamina);
        Assert.True(hero.Controller.currentHealth < hero.Controller.maxHealth, "drowning cost nothing");
    }

    [Fact]
    public void A_character_on_dry_ground_beside_the_pool_does_not_swim()
    {
        // The Left box spans x -10 to -4, so the hero stands on its top, two metres from the
        // water.
        var hero = Hero(new Vector3(-6f, 0.3f, 3f));
        Run(1f);
        Assert.False(hero.Swimming.inTheWater);
        Assert.False(hero.Swimming.isSwimming);
    }
}
