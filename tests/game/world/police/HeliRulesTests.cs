/*
 * Checks the helicopter's decision rules as plain function calls, and its death's slow motion by
 * running the headless host. The tables feed HeliBrain every input it decides on, so no
 * helicopter, hero or scene is built. The timing tests start the effect through
 * PoliceSlowMotion.Host.Begin and then read the global GameTime values after stretches of host
 * time. Those values are shared state, so the order of the Begin, RunFor and Assert calls is the
 * substance of each timing test.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Police;

/// <summary>The helicopter's decisions and the rules of its death's slow motion.</summary>
public sealed class HeliRulesTests : HeadlessTest
{
    /// <summary>
    /// The strafe is weighed first: a draw of 0.2 against a chance of 0.5 wins even with the hero
    /// out of range and hidden. A draw equal to the chance still strafes. Without a working agent,
    /// or with the hero in the air, the same lucky draw is ignored and only range and sight decide
    /// between Idle and Chase.
    /// </summary>
    public static TheoryData<bool, bool, float, float, bool, bool, HeliStates> FromIdle => new()
    {
        // in shoot range, sight blocked, the draw, strafe chance, agent working, hero in the air: the next state
        { true, false, 0.9f, 0.5f, true, false, HeliStates.Idle },
        { false, false, 0.9f, 0.5f, true, false, HeliStates.Chase },
        { true, true, 0.9f, 0.5f, true, false, HeliStates.Chase },
        { false, true, 0.2f, 0.5f, true, false, HeliStates.Strafe },
        { true, false, 0.5f, 0.5f, true, false, HeliStates.Strafe },
        { true, false, 0.2f, 0.5f, false, false, HeliStates.Idle },
        { false, false, 0.2f, 0.5f, true, true, HeliStates.Chase },
    };

    [Theory]
    [MemberData(nameof(FromIdle))]
    public void Hovering_turns_to_a_strafe_by_chance_or_to_the_chase_when_the_hero_gets_away(bool inRange, bool blocked, float draw, float chance, bool agent, bool air, HeliStates next) =>
        Assert.Equal(next, HeliBrain.FromIdle(inRange, blocked, draw, chance, agent, air));

    /// <summary>
    /// Only in range and unblocked together end the chase; being in range behind an obstacle keeps
    /// it going.
    /// </summary>
    [Theory]
    [InlineData(false, false, HeliStates.Chase)]
    [InlineData(true, true, HeliStates.Chase)]
    [InlineData(true, false, HeliStates.Idle)]
    public void The_chase_goes_on_until_the_hero_is_in_attack_range_and_in_sight(bool inRange, bool blocked, HeliStates next) =>
        Assert.Equal(next, HeliBrain.FromChase(inRange, blocked));

    /// <summary>
    /// A strafe still under way never gives up, even with the hero out of range. Once it is over,
    /// any one of out of range, blocked sight, hero in the air or out of bounds is enough.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, false, false)]
    [InlineData(false, true, false, false, false, false)]
    [InlineData(false, false, false, false, false, true)]
    [InlineData(false, true, true, false, false, true)]
    [InlineData(false, true, false, true, false, true)]
    [InlineData(false, true, false, false, true, true)]
    public void A_finished_strafe_gives_up_for_the_chase_when_the_hero_is_away_or_hidden(bool strafing, bool inRange, bool blocked, bool air, bool outOfBound, bool givesUp) =>
        Assert.Equal(givesUp, HeliBrain.StrafeGivesUp(strafing, inRange, blocked, air, outOfBound));

    /// <summary>
    /// The last two arguments are the fallback range. The three named modes ignore it, and a value
    /// outside the enum, here 7, gets it back unchanged as 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(strafeMode.Slow, 1.5f, 2f)]
    [InlineData(strafeMode.Medium, 0.5f, 1.5f)]
    [InlineData(strafeMode.Fast, 0.1f, 0.2f)]
    [InlineData((strafeMode)7, 3f, 4f)]
    public void Each_strafe_mode_waits_its_own_time(strafeMode mode, float min, float max) =>
        Assert.Equal((min, max), HeliBrain.StrafeWait(mode, 3f, 4f));

    /// <summary>
    /// A right turn gives the first roll limit, -30, and a left turn the second, 30. The 25 degree
    /// row stays level and the 45 degree rows roll, so the angle limit lies between them. A short
    /// remaining way of 5 also keeps it level, unless the hero is off the mesh, which stands in for
    /// the long way.
    /// </summary>
    public static TheoryData<bool, bool, bool, float, bool, float, bool, float> Rolls => new()
    {
        // agent working, moving, strafing, turn angle, to the right, way ahead, hero off the mesh: the roll
        { true, true, true, 45f, true, 20f, false, -30f },
        { true, true, true, 45f, false, 20f, false, 30f },
        { true, true, true, 25f, true, 20f, false, 0f },
        { true, true, true, 45f, true, 5f, false, 0f },
        { true, true, true, 45f, true, 5f, true, -30f },
        { true, true, false, 45f, true, 20f, false, 0f },
        { true, false, true, 45f, true, 20f, false, 0f },
        { false, true, true, 45f, true, 20f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void It_rolls_into_sharp_turns_of_a_long_strafe_only(bool agent, bool moving, bool strafing, float angle, bool right, float remaining, bool away, float roll) =>
        Assert.Equal(roll, HeliBrain.Roll(agent, moving, strafing, angle, right, remaining, away, -30f, 30f));

    /// <summary>
    /// A scale of 0 (paused) or 0.05 may be neither slowed nor restored. A scale of 0.1 is the
    /// effect's own, so it may be restored, and slowed again by a second death.
    /// </summary>
    [Theory]
    [InlineData(1f, true, false)]
    [InlineData(0.1f, true, true)]
    [InlineData(0f, false, false)]
    [InlineData(0.05f, false, false)]
    public void Slow_motion_slows_only_a_running_game_and_gives_back_only_its_own_scale(float scale, bool maySlow, bool mayRestore)
    {
        Assert.Equal(maySlow, SlowMotionRule.MaySlow(scale));
        Assert.Equal(mayRestore, SlowMotionRule.MayRestore(scale));
    }

    /// <summary>
    /// The scale is still 1 at 0.2 s and has dropped by 0.3 s, so the slowdown starts after a short
    /// delay. The second Begin comes at 1.3 s. At 2.8 s the first one alone would have run out, yet
    /// the scale is still 0.1; by 3.8 s the extended one is over too. FixedDelta shrinks with the
    /// scale, 0.02 to 0.002, and must return with it.
    /// </summary>
    [Fact]
    public void The_slow_motion_lasts_two_real_seconds_and_a_second_death_lengthens_it()
    {
        PoliceSlowMotion.Host.Begin();
        Host.RunFor(0.2f);
        Assert.Equal(1f, GameTime.Scale);
        Host.RunFor(0.1f);
        Assert.Equal(0.1f, GameTime.Scale);
        Assert.Equal(0.002f, GameTime.FixedDelta, 5);
        Host.RunFor(1f);
        PoliceSlowMotion.Host.Begin();
        Host.RunFor(1.5f);
        Assert.Equal(0.1f, GameTime.Scale);
        Host.RunFor(1f);
        Assert.Equal(1f, GameTime.Scale);
        Assert.Equal(0.02f, GameTime.FixedDelta, 5);
    }

    [Fact]
    public void A_pause_during_the_slow_motion_stays_paused()
    {
        PoliceSlowMotion.Host.Begin();
        Host.RunFor(0.5f);
        // The pause arrives while the effect is counting. When it runs out the scale is 0, not its
        // own 0.1, so it must leave the scale alone or the game would resume under the pause.
        GameTime.Scale = 0f;
        Host.RunFor(3f);
        Assert.Equal(0f, GameTime.Scale);
    }

    [Fact]
    public void The_slow_motion_survives_a_scene_load()
    {
        Host.Runtime.Scenes.Register("Next", _ => new SceneObject("Next Scene").SetActive(true));
        PoliceSlowMotion.Host.Begin();
        Host.RunFor(0.4f);
        Assert.Equal(0.1f, GameTime.Scale);
        // The load falls in the middle of the effect, so the countdown must not depend on the
        // scene being replaced; otherwise the game would stay at a tenth of its speed.
        Host.Runtime.Scenes.Load("Next");
        Host.RunFor(2.5f);
        Assert.Equal(1f, GameTime.Scale);
    }
}
