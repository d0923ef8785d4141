/*
 * Drives a CharacterCapsule with small moves, one per physics step, and checks where it ends up
 * and what it reports. Scenery is built first from boxes: stairs, a ramp or a wall, mostly on flat
 * ground. The transform's position is the character's feet, so heights are compared with the
 * ground directly. Later tests cover what the capsule reports about walls and how it behaves when
 * disabled or hidden from others.
 */
using System.Numerics;

namespace Dorsk.Engine.Tests.Physics;

public class CharacterCapsuleTests : PhysicsTest
{
    static CharacterCapsule Character(Vector3 feet)
    {
        var o = new SceneObject("hero");
        o.Transform.Position = feet;
        return o.Add<CharacterCapsule>();
    }

    /// <summary>Walks along +X for a number of frames at 4 m/s, with a little gravity as a movement controller gives.</summary>
    void Walk(CharacterCapsule c, int frames, float speed = 4f)
    {
        for (int i = 0; i < frames; i++)
        {
            // The downward part presses the capsule onto the ground; Move takes a displacement,
            // hence the factor Dt.
            c.Move(new Vector3(speed, -2f, 0) * Dt);
            Steps(1);
        }
    }

    /// <summary>A flight of steps rising along +X, each <paramref name="rise"/> high and 0.5 deep, starting at x = 1.</summary>
    static void Stairs(float rise, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float top = rise * (i + 1);
            // Each step is a column standing on the ground, centred at half its height. Step 0
            // spans x = 1 to 1.5 and the next begins where it ends.
            Box($"step{i}", new Vector3(1.25f + 0.5f * i, top * 0.5f, 0), new Vector3(0.5f, top, 4));
        }
    }

    /// <summary>A ramp rising along +X at <paramref name="degrees"/>, its foot at x = 1.</summary>
    static void Ramp(float degrees)
    {
        var ramp = new SceneObject("ramp");
        float a = degrees * MathX.Deg2Rad;
        const float length = 20f, thickness = 1f;
        // Rotate about Z so the top face rises towards +X, then place the top face's lower edge at x = 1, y = 0.
        ramp.Transform.Rotation = MathX.Euler(0, 0, degrees);
        // The ramp's own length and height directions after the turn, needed to place its centre
        // from a point on its surface.
        var alongTop = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        var up = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
        // From the foot, half the length up the slope and half the thickness down into the ramp.
        // At 45° the centre is about (8.42, 6.72).
        ramp.Transform.Position = new Vector3(1, 0, 0) + alongTop * (length / 2f) - up * (thickness / 2f);
        ramp.Add<BoxCollider>().Size = new Vector3(length, thickness, 4);
    }

    public static TheoryData<string, float, float, bool> StairCases => new()
    {
        // rise of each step, step offset, climbs
        { "steps lower than the step offset", 0.2f, 0.3f, true },
        { "steps just under the offset", 0.28f, 0.3f, true },
        { "steps higher than the offset", 0.4f, 0.3f, false },
        { "no step offset", 0.2f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(StairCases))]
    public void Climbs_stairs_only_up_to_its_step_offset(string why, float rise, float stepOffset, bool climbs)
    {
        Ground();
        Stairs(rise, 10);
        var c = Character(new Vector3(0, 0.05f, 0));
        c.StepOffset = stepOffset;
        Walk(c, 40);
        var feet = c.Transform.Position;
        if (climbs)
        {
            // Forty frames at 4 m/s reach x = 3.2, over the fifth step.
            Assert.True(feet.Y > rise * 4 - 0.05f, $"{why}: {feet}");
            // The fifth step starts at x = 3. The height check above asks only for the fourth
            // step's top less 0.05, which is 0.75 for a rise of 0.2.
            Assert.True(feet.X > 3f, $"{why}: {feet}");
            Assert.True(c.IsGrounded, why);
        }
        else
        {
            Assert.True(feet.Y < 0.1f, $"{why}: {feet}");
            // The first riser stands at x = 1, so a blocked character's feet stay short of it.
            Assert.True(feet.X < 1f, $"{why}: {feet}");
        }
    }

    /// <summary>
    /// The 45° slope appears with a limit on either side of it, so the limit alone decides that
    /// pair.
    /// </summary>
    public static TheoryData<float, float, bool> SlopeCases => new()
    {
        // slope, slope limit, climbs
        { 45f, 50f, true },
        { 45f, 40f, false },
        { 30f, 45f, true },
        { 60f, 45f, false },
    };

    [Theory]
    [MemberData(nameof(SlopeCases))]
    public void Walks_up_slopes_within_its_limit_and_not_steeper_ones(float slope, float limit, bool climbs)
    {
        Ground();
        Ramp(slope);
        var c = Character(new Vector3(0, 0.05f, 0));
        c.SlopeLimit = limit;
        // Sixty frames at 4 m/s cover 4.8 m when nothing hinders them, well past the foot of the
        // ramp at x = 1.
        Walk(c, 60);
        var feet = c.Transform.Position;
        if (climbs) Assert.True(feet.Y > 1.5f && feet.X > 2.5f, $"{slope}° with limit {limit}: {feet}");
        else Assert.True(feet.Y < 0.35f && feet.X < 1.5f, $"{slope}° with limit {limit}: {feet}");
    }

    [Fact]
    public void Falls_onto_ground_and_stands_there_grounded_keeping_its_skin()
    {
        Ground();
        var c = Character(new Vector3(0, 3, 0));
        // 120 moves of 0.1 add up to 12 m, far more than the 3 m drop, so the character spends the
        // rest pressing on the ground.
        for (int i = 0; i < 120; i++)
        {
            c.Move(new Vector3(0, -5f, 0) * Dt);
            Steps(1);
        }
        Assert.True(c.IsGrounded);
        // It hovers by about its skin width instead of touching y = 0; both too deep and too high
        // fail.
        Assert.InRange(c.Transform.Position.Y, c.SkinWidth * 0.5f, c.SkinWidth * 2f);
        Assert.True((c.LastHits & CapsuleHits.Below) != 0);
        // A move of zero length must not lose the grounded state.
        c.Move(Vector3.Zero);
        Assert.True(c.IsGrounded);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        Ground();
        Box("wall", new Vector3(2, 1, 0), new Vector3(1, 2, 20));
        var c = Character(new Vector3(0, 0.05f, 0));
        for (int i = 0; i < 60; i++)
        {
            c.Move(new Vector3(3f, -1f, 3f) * Dt);
            Steps(1);
        }
        var feet = c.Transform.Position;
        // The wall's near face is at x = 1.5 and the feet must stay half a metre from it, give or
        // take 0.05.
        Assert.True(feet.X < 1.5f - 0.5f + 0.05f, $"{feet}");
        // Unhindered, 60 frames at 3 m/s give 3.6 m along Z; a capsule that stuck to the wall
        // would fall short of 2.5.
        Assert.True(feet.Z > 2.5f, $"{feet}");
        Assert.True((c.LastHits & CapsuleHits.Sides) != 0);
    }

    [Fact]
    public void A_move_says_which_wall_it_met_where_and_facing_which_way_and_a_free_move_none()
    {
        Ground();
        var wall = Box("wall", new Vector3(2, 1, 0), new Vector3(1, 2, 20));
        var c = Character(new Vector3(0, 0.05f, 0));
        Steps(1);
        // Runs parallel to the wall while pressing down, so touching the floor must not count as a
        // wall.
        c.Move(new Vector3(0f, -0.05f, 0.5f));
        Assert.Null(c.LastWall);
        // These moves ask for 2.4 m towards +X, enough to reach the wall and keep pushing against
        // it.
        for (int i = 0; i < 30; i++)
        {
            c.Move(new Vector3(4f, -1f, 0f) * Dt);
            Steps(1);
        }
        // Fails on null, so this also proves that a wall was met.
        var hit = Assert.IsType<CapsuleWallHit>(c.LastWall);
        Assert.Same(wall, hit.Shape);
        Assert.Equal(1.5f, hit.Point.X, 2);
        // The normal points from the wall back towards the character.
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitX) > 0.99f, $"{hit.Normal}");
        // Standing still against the ground only: the floor is no wall.
        c.Move(new Vector3(0f, -0.1f, 0f));
        Assert.Null(c.LastWall);
    }

    [Fact]
    public void Disabled_it_neither_moves_nor_is_met()
    {
        var c = Character(Vector3.Zero);
        Assert.True(PhysicsQuery.CastRay(new Vector3(-5, 1, 0), Vector3.UnitX, out var hit));
        Assert.Same(c, hit.Shape);
        // The capsule is a physics shape but not a Collider, so a ray reports it through Shape
        // only.
        Assert.Null(hit.Collider);
        Assert.Null(c.Get<Collider>());
        c.Enabled = false;
        // With the component disabled, Move reports no hits and leaves the position alone.
        Assert.Equal(CapsuleHits.None, c.Move(new Vector3(1, 0, 0)));
        Assert.Equal(Vector3.Zero, c.Transform.Position);
        Assert.False(PhysicsQuery.CastRay(new Vector3(-5, 1, 0), Vector3.UnitX, out _));
    }

    [Fact]
    public void Without_collision_detection_others_pass_through_but_its_own_moves_still_collide()
    {
        Ground();
        var c = Character(new Vector3(0, 0.05f, 0));
        c.DetectCollisions = false;
        Assert.False(PhysicsQuery.CastRay(new Vector3(-5, 1, 0), Vector3.UnitX, out _));
        // Asks for 1 m down from a height of 0.05; only the ground can keep the feet above zero.
        c.Move(new Vector3(0, -1, 0));
        Assert.True(c.Transform.Position.Y > 0f);
    }
}
