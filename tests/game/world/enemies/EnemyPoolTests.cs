/*
 * Follows enemies from the pool to their death and back again. A test builds inactive enemies
 * under a pool object, takes them out with GetFromPool, and kills them by setting their health to
 * zero and letting frames pass. The death component then notices this by itself, returns the body
 * to the pool, dissolves it and reports to the wave system it was handed out with. Timed steps are
 * checked just before and just after they are due.
 */
using Dorsk.Engine;
using Dorsk.TestSupport;
using QorixToolkit;

namespace Dorsk.Game.Tests.Enemies;

/// <summary>The pool, the spawn points, the wave counters and the death road on small hand-made enemies.</summary>
public class EnemyPoolTests : HeadlessTest
{
    /// <summary>
    /// Makes the least an enemy needs here: health, controller, death component and one cube as its
    /// body. It is a child of the pool object and stays inactive, so nothing on it runs before the
    /// pool hands it out.
    /// </summary>
    static SceneObject Enemy(Transform pool, string name, EnemyDeath.EnemyType kind)
    {
        var obj = new SceneObject(name, pool) { Tag = "Enemy" };
        obj.SetActive(false);
        var state = obj.Add<Qorix_StateManager>();
        state.maxHealth = state.healthQorix = 100f;
        obj.Add<Qorix_Controller>();
        var renderer = Primitives.Create(PrimitiveShape.Cube, "Body", null, obj.Transform).Get<MeshRenderer>()!;
        var death = obj.Add<EnemyDeath>();
        death.Enemy_Type = kind;
        // The renderers that the dissolve works on; the tests read the amount back from them.
        death.mat = [renderer];
        return obj;
    }

    (EnemyPoolManager pool, SceneObject[] enemies) Pool(params EnemyDeath.EnemyType[] kinds)
    {
        // The root is inactive until the enemies and the manager are in place. Switching it on and
        // taking one step lets the manager sort a complete set of children into its lists by kind.
        var root = new SceneObject("Pool");
        root.SetActive(false);
        var enemies = kinds.Select((k, i) => Enemy(root.Transform, "E" + i, k)).ToArray();
        var pool = root.Add<EnemyPoolManager>();
        root.SetActive(true);
        Host.Step();
        return (pool, enemies);
    }

    static Transform Point(string name) => new SceneObject(name).Transform;

    [Fact]
    public void Enemies_come_out_first_in_first_out_never_used_before_returned_and_never_a_living_one()
    {
        var (pool, e) = Pool(EnemyDeath.EnemyType.Jester_Enemy, EnemyDeath.EnemyType.Boss_Enemy, EnemyDeath.EnemyType.Jester_Enemy, EnemyDeath.EnemyType.Jester_Enemy);
        // The boss, e[1], goes into another list, and the others keep the order in which they were
        // added.
        Assert.Equal([e[0], e[2], e[3]], pool.Jester_Enemy);
        Assert.Same(e[0], pool.GetFromPool(Point("A"), 0, null));
        Assert.Same(e[2], pool.GetFromPool(Point("B"), 0, null));
        // The body goes back while e[2] is still out and alive, so a mistake that returned the
        // wrong enemy would show up in the list.
        pool.ReturnToPool(e[0].Transform);
        // The living e[2] stays out of the list; the returned e[0] waits behind the never-used e[3].
        Assert.Equal([e[3], e[0]], pool.Jester_Enemy);
        Assert.Same(e[3], pool.GetFromPool(Point("C"), 0, null));
        Assert.Same(e[0], pool.GetFromPool(Point("D"), 0, null));
        // With all three jesters out, the pool gives null and makes no new enemy. Callers have to
        // expect that.
        Assert.Null(pool.GetFromPool(Point("E"), 0, null));
        // A kind number outside the range, above or below, also gives null and does not throw.
        Assert.Null(pool.GetFromPool(Point("F"), 7, null));
        Assert.Null(pool.GetFromPool(Point("G"), -1, null));
        Assert.Contains(Host.Capture.Texts, t => t == "E0Returned To Pool");
    }

    [Fact]
    public void A_handed_out_enemy_stands_on_its_point_and_a_reused_one_is_whole_and_dies_again()
    {
        var (pool, e) = Pool(EnemyDeath.EnemyType.Mafia_Gun_Enemy);
        var point = Point("Spawn");
        point.Position = new System.Numerics.Vector3(4f, 0f, 9f);
        var enemy = pool.GetFromPool(point, (int)EnemyDeath.EnemyType.Mafia_Gun_Enemy, null)!;
        Assert.True(enemy.ActiveInHierarchy);
        // An enemy in use is taken out from under the pool object, so it no longer depends on that
        // object's transform or active state.
        Assert.Null(enemy.Transform.Parent);
        Assert.Equal(point.Position, enemy.Transform.Position);
        var death = enemy.Get<EnemyDeath>()!;
        var state = death.CurrentHealth!;
        // Longer than the 3 seconds run below, so the body is still active when it is handed out
        // again. That is the hard case for the reset.
        state.disableDelay = 10f;
        // A last hit can take the health below zero, and that has to count as death just like
        // exactly zero.
        state.currentHealth = -5f;
        Host.RunFor(3f);
        Assert.True(death.Died);
        // After 3 seconds the dissolve, which waits 2, is under way, so the reuse below has
        // something to undo.
        Assert.True(death.current > 0f);
        Assert.Same(pool.Object.Transform, enemy.Transform.Parent);
        // Handed out again while its body still shows: it comes back whole, alive, undissolved, and can die again.
        var again = pool.GetFromPool(point, (int)EnemyDeath.EnemyType.Mafia_Gun_Enemy, null);
        Assert.Same(enemy, again);
        Assert.False(death.Died);
        Assert.True(death.Alaive);
        Assert.Equal(0f, death.current);
        Assert.Equal(0f, BodyDissolve.FirstAmount(death.mat));
        Assert.Equal(100f, state.currentHealth);
        Assert.True(enemy.Get<Qorix_Controller>()!.Enabled);
        // A second death works only if the reuse also cleared what marks the enemy as already
        // dead.
        state.currentHealth = 0f;
        Host.Run(2);
        Assert.True(death.Died);
        Assert.Single(e);
    }

    [Fact]
    public void The_body_dissolves_two_seconds_after_death_and_then_to_the_end()
    {
        var (pool, _) = Pool(EnemyDeath.EnemyType.Glider_Enemy);
        var enemy = pool.GetFromPool(Point("P"), (int)EnemyDeath.EnemyType.Glider_Enemy, null)!;
        var death = enemy.Get<EnemyDeath>()!;
        // Outlasts the 14.2 seconds of this test, so the body is not switched off in the middle of
        // its dissolve.
        death.CurrentHealth!.disableDelay = 30f;
        death.CurrentHealth.currentHealth = 0f;
        Host.RunFor(1.9f);
        Assert.Equal(0f, death.current);
        // From 1.9 to 2.2 seconds, across the moment at which the dissolve starts.
        Host.RunFor(0.3f);
        Assert.True(death.current > 0f);
        Host.RunFor(12f);
        Assert.False(death.Alaive);
        Assert.Equal(1f, BodyDissolve.FirstAmount(death.mat));
        // The health stays at zero for the whole run, yet the death is handled a single time.
        Assert.Equal(1, Host.Capture.Texts.Count(t => t == "Dieddd"));
    }

    [Fact]
    public void Waves_count_down_raise_their_events_and_the_all_clear_comes_three_seconds_later_though_the_enemy_is_gone()
    {
        var (pool, _) = Pool(EnemyDeath.EnemyType.Jester_Enemy, EnemyDeath.EnemyType.Jester_Enemy, EnemyDeath.EnemyType.Boss_Enemy);
        Dorsk.Game.Shell.GameSettings.IsTutorial.Write(1);
        var hubObject = new SceneObject("Hub");
        var hub = hubObject.Add<GameLoader>();
        var missionObject = new SceneObject("Mission");
        missionObject.SetActive(false);
        var mission = missionObject.Add<MissionSelected>();
        mission.enemyCounter = 3;
        // Deaths also count down the current mission of the hub, from 3 to 0 over this test.
        hub.currentMission = mission;
        var wavesObject = new SceneObject("Waves");
        wavesObject.SetActive(false);
        var waves = wavesObject.Add<EnemyWaveSystem>();
        var log = new List<string>();
        // A wave's size is the length of its Enemies list: two, then one. The enemies killed below
        // come from the pool and are tied to the waves by the last argument of GetFromPool.
        waves.Waves =
        [
            new EnemyWaveSystem.EnemyWaves { Enemies = [new SceneObject("s1"), new SceneObject("s2")] },
            new EnemyWaveSystem.EnemyWaves { Enemies = [new SceneObject("s3")] },
        ];
        waves.Waves[0]!.On_WaveClear.AddListener(() => log.Add("wave 1"));
        waves.Waves[1]!.On_WaveClear.AddListener(() => log.Add("wave 2"));
        waves.On_AllWavesClear.AddListener(() => log.Add("all"));
        waves.On_AllWavesClearDelay.AddListener(() => log.Add("all, later"));
        // Switched on after the waves and listeners are set, because the counters are filled at
        // this moment.
        wavesObject.SetActive(true);
        Assert.Equal((0, 2, 2), (waves.CurrentWave, waves.TotalWaves, waves.EnemyInCurretnWave));

        var a = pool.GetFromPool(Point("a"), 0, waves)!;
        var b = pool.GetFromPool(Point("b"), 0, waves)!;
        Kill(a);
        // One of two is down: one left, one killed, and no event yet.
        Assert.Equal((1, 1), (waves.EnemyInCurretnWave, waves.TotalEnemiesKilled));
        Assert.Empty(log);
        Kill(b);
        Assert.Equal(["wave 1"], log);
        // Clearing a wave moves on to the next at once and loads its count, here 1.
        Assert.Equal((1, 1), (waves.CurrentWave, waves.EnemyInCurretnWave));
        var boss = pool.GetFromPool(Point("c"), 1, waves)!;
        Kill(boss);
        Assert.Equal(["wave 1", "wave 2", "all"], log);
        Assert.Equal(0, mission.enemyCounter);
        // The last enemy is switched off during the delay. The late event must still come, so its
        // wait cannot depend on that enemy being active.
        boss.SetActive(false);
        Host.RunFor(2.9f);
        Assert.DoesNotContain("all, later", log);
        Host.RunFor(0.2f);
        Assert.Equal(["wave 1", "wave 2", "all", "all, later"], log);
    }

    [Fact]
    public void A_free_enemy_is_neither_reported_nor_pooled_nor_counted_but_raises_its_death()
    {
        var (pool, _) = Pool(EnemyDeath.EnemyType.Illusionist_Enemy);
        var hub = new SceneObject("Hub").Add<GameLoader>();
        var enemy = pool.GetFromPool(Point("p"), 6, null)!;
        var death = enemy.Get<EnemyDeath>()!;
        // With this set, the death still raises On_Death, but the body is not put back under the
        // pool.
        death.TEnemy = true;
        int deaths = 0;
        death.On_Death.AddListener(() => deaths++);
        Kill(enemy);
        Assert.Equal(1, deaths);
        Assert.Null(enemy.Transform.Parent);
        Assert.Equal("", hub.LastDeathReportTag);
    }

    /// <summary>
    /// Health is only a number that the death component looks at as frames pass, so the two frames
    /// are needed before a test can see the death.
    /// </summary>
    void Kill(SceneObject enemy)
    {
        enemy.Get<EnemyDeath>()!.CurrentHealth!.currentHealth = 0f;
        Host.Run(2);
    }
}
