/*
 * Plays the lock-on grapple from arming to release. StartGrapple lays out the level, PlayPower(1)
 * arms the power, and the steps that follow let it look for an enemy. The flag isCamFustrum stays
 * true while it is still looking and turns false once a target is locked. The tests then read the
 * line's end points, the burst effect, the pending call and the captured log texts.
 */
using System.Numerics;
using Dorsk.Engine;
using Dorsk.TestSupport;

namespace Dorsk.Game.Tests.Heroes;

/// <summary>The lock-on grapple of power 1 on a small level: a hub, a hero with its line, and enemies placed at chosen distances.</summary>
public class LockOnGrappleTests : HeadlessTest
{
    GameLoader _hub = null!;
    SceneObject _hero = null!;
    LineRenderer _line = null!;

    /// <summary>
    /// Builds the hero at the origin and one enemy per distance along x, named by index; a negative
    /// distance puts the enemy on the other side. The closing step lets the components start before
    /// a test plays a power.
    /// </summary>
    PlayerPowerUps StartGrapple(params float[] enemyDistances)
    {
        Dorsk.Game.Shell.GameSettings.IsTutorial.Write(1);
        _hero = new SceneObject("Hero") { Tag = "Player" };
        _line = _hero.Add<LineRenderer>();
        _line.Enabled = false;
        var hubObject = new SceneObject("Hub");
        // Kept inactive until the hero is in gp_characters, so that the hub does not wake with an
        // empty list.
        hubObject.SetActive(false);
        _hub = hubObject.Add<GameLoader>();
        _hub.gp_characters = [_hero];
        hubObject.SetActive(true);
        for (int i = 0; i < enemyDistances.Length; i++)
        {
            var enemy = new SceneObject("Enemy " + i) { Tag = PlayerPowerUps.EnemyTag };
            enemy.Transform.Position = new Vector3(enemyDistances[i], 0f, 0f);
        }
        var powerUps = new SceneObject("Power Ups").Add<PlayerPowerUps>();
        powerUps.effect02 = new SceneObject("Burst");
        powerUps.effect02.SetActive(false);
        Host.Step();
        return powerUps;
    }

    /// <summary>
    /// 16 is out of reach and 15 is just within it. Of 20, 9 and 12 the 9 wins, and of two enemies
    /// at 15 the one created first.
    /// </summary>
    public static TheoryData<float[], string?> Reach => new()
    {
        { [16f], null },
        { [15f], "Enemy 0" },
        { [20f, 9f, 12f], "Enemy 1" },
        { [15f, -15f], "Enemy 0" },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void The_nearest_enemy_within_15_is_locked_with_a_line_that_goes_1_5_s_later(float[] distances, string? locked)
    {
        var powerUps = StartGrapple(distances);
        powerUps.PlayPower(1);
        Assert.True(powerUps.effect02!.ActiveSelf);
        Host.Run(3);

        if (locked is null)
        {
            Assert.True(powerUps.isCamFustrum);
            Assert.Equal(0, _line.PositionCount);
            return;
        }
        Assert.False(powerUps.isCamFustrum);
        Assert.True(_line.Enabled);
        // Both ends are raised by 1.2 above the positions of hero and enemy, which lie at y = 0.
        Assert.Equal(new Vector3(0f, 1.2f, 0f), _line.GetPosition(0));
        Assert.Equal(World.FindObject(locked)!.Transform.Position + new Vector3(0f, 1.2f, 0f), _line.GetPosition(1));
        // The line lasts 1.5 s, so after 1.6 s more both it and the burst must be gone.
        Host.RunFor(1.6f);
        Assert.False(_line.Enabled);
        Assert.False(powerUps.effect02.ActiveSelf);
        Assert.Equal(1, Host.Capture.Texts.Count(t => t == "Playing 1 Power"));
    }

    [Fact]
    public void While_armed_it_looks_every_half_second_once_and_locks_an_enemy_that_comes_in_reach()
    {
        var powerUps = StartGrapple(16f);
        powerUps.PlayPower(1);
        Host.Run(2);
        var enemy = World.FindObject("Enemy 0")!;
        enemy.Transform.Position = new Vector3(14f, 0f, 0f);
        // The looks come every 0.5 s: 0.3 s after the move the enemy is not yet noticed, and at
        // 0.6 s it is.
        Host.RunFor(0.3f);
        Assert.True(powerUps.isCamFustrum);
        Host.RunFor(0.3f);
        Assert.False(powerUps.isCamFustrum);
        // A lock also ends the repeated look; a call still pending could go on to choose another
        // target.
        Assert.False(powerUps.IsCallPending(PlayerPowerUps.UpdateTargetCall));
    }

    [Fact]
    public void Powers_2_to_4_only_say_so_and_the_grapple_without_a_level_says_it_is_missing()
    {
        // There is no hub in this scene, which the component reports once in its first step.
        var alone = new SceneObject("Alone").Add<PlayerPowerUps>();
        Host.Step();
        Assert.Equal(1, Host.Capture.Texts.Count(t => t == "Game-Loader not present"));
        alone.PlayPower(2);
        alone.PlayPower(4);
        Assert.Equal(1, Host.Capture.Texts.Count(t => t == "Playing 2 Power"));
        // Neither power arms the search that belongs to power 1.
        Assert.False(alone.isCamFustrum);
    }
}
