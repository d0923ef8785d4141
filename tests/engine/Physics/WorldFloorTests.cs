/*
 * Checks what happens to bodies and characters that drop below the world floor, at -100 unless a
 * test sets it. A test sends something over an edge or starts it with nothing beneath, steps until
 * a warning or a switched-off object shows that the floor acted, then checks position and log. The
 * outcomes are a return to the starting place, or being switched off after too many returns or
 * when there is no valid place to return to.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

/// <summary>The floor under the world: what falls through is brought back where it came into play, or switched off.</summary>
public class WorldFloorTests : PhysicsTest
{
    /// <summary>A crate resting on a small platform; pushed off it, it falls past the edge of the world.</summary>
    RigidBody CrateOnPlatform()
    {
        // The platform's top is at y = 0 and reaches 2 units each way, so the crate starts exactly
        // on it and has a short way to the edge.
        Box("platform", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        var crate = Box("crate", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true).AttachedBody!;
        Steps(20);
        return crate;
    }

    /// <summary>
    /// Counts returns and switch-offs alike, since both warnings share the prefix.
    /// </summary>
    int FloorLines() => LogLines.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith("World floor:", StringComparison.Ordinal));

    /// <summary>Steps until the object has been caught by the floor or the seconds are up.</summary>
    void FallFor(float seconds, Func<bool> caught)
    {
        // The condition is tested before each step, so stepping stops as soon as the floor acts.
        // Running out of time is no failure here; the caller's asserts must catch it.
        for (int i = 0; i < seconds / Dt && !caught(); i++) Steps(1);
    }

    [Fact]
    public void A_body_pushed_off_the_world_is_brought_back_where_it_came_into_play_at_rest_with_one_line()
    {
        var crate = CrateOnPlatform();
        var home = crate.Position;
        crate.Velocity = new Vector3(8f, 0f, 0f);

        // At 9.81 m/s² a fall of 100 m takes about 4.5 s, so ten seconds leave room for the slide
        // off the platform.
        FallFor(10f, () => FloorLines() > 0);

        Assert.Equal(1, FloorLines());
        Assert.Contains("'crate' fell below -100 m; it is brought back", LogLines.Texts.Single(t => t.StartsWith("World floor:")));
        Assert.True(Vector3.Distance(home, crate.Position) < 0.01f, $"at {crate.Position}");
        Assert.True(crate.Velocity.Length() < 0.5f, $"moving at {crate.Velocity}");
        // Further steps show that the crate stays where it was put and has kept no speed from the
        // fall.
        Steps(50);
        Assert.True(Vector3.Distance(home, crate.Position) < 0.05f, $"settled at {crate.Position}");
        Assert.True(crate.Object.ActiveSelf);
    }

    [Fact]
    public void A_body_that_keeps_falling_is_switched_off_and_falls_no_more()
    {
        // Nothing under it: each time it is brought back it falls again.
        var ball = Sphere("ball", new Vector3(0f, 5f, 0f), 0.5f, body: true).AttachedBody!;

        FallFor(60f, () => !ball.Object.ActiveSelf);

        Assert.False(ball.Object.ActiveSelf);
        // One line for each permitted return, plus the last one that reports the switch-off.
        Assert.Equal(WorldFloor.MaxReturns + 1, FloorLines());
        Assert.Contains("World floor: 'ball' fell below -100 m again; it is switched off", LogLines.Texts);
    }

    [Fact]
    public void The_floor_height_is_the_scenes_to_set_and_a_body_made_below_it_is_switched_off()
    {
        PhysicsSettings.WorldFloor = 20f;
        // NaN is ignored and the 20 set before it stays. The crate then starts at 0.5, already
        // below the floor, so there is no good place to bring it back to.
        PhysicsSettings.WorldFloor = float.NaN;
        Assert.Equal(20f, PhysicsSettings.WorldFloor);
        var crate = CrateOnPlatform();

        Assert.False(crate.Object.ActiveSelf);
        Assert.Contains("World floor: 'crate' fell below 20 m from a place below it; it is switched off", LogLines.Texts);
    }

    [Fact]
    public void Kinematic_bodies_and_bodies_above_the_floor_are_left_alone()
    {
        // At -150 the lift is well below the default floor of -100, so being kinematic is what
        // spares it.
        var lift = Box("lift", new Vector3(0f, -150f, 0f), Vector3.One, body: true, kinematic: true).AttachedBody!;
        var crate = CrateOnPlatform();
        Steps(100);
        Assert.Equal(0, FloorLines());
        Assert.True(lift.Object.ActiveSelf && crate.Object.ActiveSelf);
    }

    [Fact]
    public void A_character_walking_off_the_world_is_brought_back()
    {
        Box("platform", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        var hero = new SceneObject("hero");
        hero.Transform.Position = new Vector3(0f, 0.1f, 0f);
        var capsule = hero.Add<CharacterCapsule>();
        Steps(2);
        float fall = 0f;
        for (int i = 0; i < 600 && FloorLines() == 0; i++)
        {
            // The capsule is moved by hand, so the test adds up gravity itself. The reset on the
            // ground keeps fall speed from building while the hero is still walking on the
            // platform.
            fall -= 9.81f * Dt;
            capsule.Move(new Vector3(3f, fall, 0f) * Dt);
            if (capsule.IsGrounded) fall = 0f;
            Steps(1);
        }

        Assert.Equal(1, FloorLines());
        Assert.True(Vector3.Distance(new Vector3(0f, 0.1f, 0f), hero.Transform.Position) < 0.2f, $"at {hero.Transform.Position}");
    }
}
