using Dorsk.Engine;
using QorixToolkit;

/// <summary>
/// Watches an enemy's combat health: a death is reported to the level hub (or counted by the tutorial), counted in
/// the enemy's wave, and the enemy goes back to its pool while its body dissolves. A tutorial or free enemy
/// (<see cref="TEnemy"/>) only raises <see cref="On_Death"/>. The balloon and bubble powers end an enemy through
/// <see cref="EnemyDeathEffectController"/>, which runs the same <see cref="Death"/>.
/// </summary>
public sealed class EnemyDeath : Behaviour
{
    /// <summary>The kinds of enemy, in the pool's list order.</summary>
    public enum EnemyType
    {
        Jester_Enemy = 0,
        Boss_Enemy = 1,
        Mob_H2H_Enemy = 2,
        Mafia_Base_Enemy = 3,
        Mafia_Gun_Enemy = 4,
        Glider_Enemy = 5,
        Illusionist_Enemy = 6,
    }

    /// <summary>How many kinds there are.</summary>
    public const int KindCount = 7;

    public EnemyType Enemy_Type;
    /// <summary>The enemy's combat state, read for its health.</summary>
    public Qorix_StateManager? CurrentHealth;
    /// <summary>The wave the enemy belongs to; set by the pool as it hands the enemy out.</summary>
    public EnemyWaveSystem? WaveSystem;
    /// <summary>The death has been processed.</summary>
    public bool Died;
    /// <summary>The dissolve is still running.</summary>
    public bool Alaive = true;
    /// <summary>A tutorial or free enemy: no report, no pool, no wave count.</summary>
    public bool TEnemy;
    /// <summary>The renderers whose "_DissolveAmount" eats the body away.</summary>
    public Renderer?[] mat = [];
    public BoundEvent On_Enable = new();
    public BoundEvent On_Death = new();
    /// <summary>The dissolve amount, 0 to 1.</summary>
    public float current;
    /// <summary>Seconds since health reached 0.</summary>
    public float TimeDissolveWait;

    protected override void OnCreate()
    {
        if (!CurrentHealth) CurrentHealth = Object.Get<Qorix_StateManager>();
    }

    /// <summary>
    /// A handed-out enemy starts whole and alive: its death flags and its dissolve start again (its state manager
    /// refills its health as it is enabled), so a reused enemy dies, reports and dissolves again.
    /// </summary>
    protected override void OnEnabled()
    {
        Died = false;
        Alaive = true;
        current = 0f;
        TimeDissolveWait = 0f;
        On_Enable.Invoke();
        BodyDissolve.Show(mat, 0f);
    }

    protected override void OnUpdate()
    {
        if (!CurrentHealth) return;
        float health = CurrentHealth!.currentHealth;
        if (health <= 0f && Alaive)
        {
            TimeDissolveWait += GameTime.Delta;
            if (TimeDissolveWait >= EnemyTuning.Default.DissolveDelay) DissolveStep();
        }
        // At or below 0 is dead: a blow that takes health under 0 kills as surely as one that ends on 0.
        if (health <= 0f && !Died)
        {
            Died = true;
            Death();
        }
    }

    void DissolveStep()
    {
        current = DissolveCurve.Step(current, GameTime.Delta, EnemyTuning.Default.DissolveDoneWithin);
        BodyDissolve.Show(mat, current);
        if (BodyDissolve.Reads(mat, 1f))
        {
            Alaive = false;
            Log.Info("Dieddd");
        }
    }

    /// <summary>The death road: the report, the wave count, the return to the pool, <see cref="On_Death"/>, the wave check.</summary>
    public void Death()
    {
        // A lifted enemy stands a moment longer after its count; it is not counted twice.
        Died = true;
        if (!TEnemy)
        {
            Report();
            if (EnemyPoolManager.Instance is { } pool) pool.ReturnToPool(Transform);
        }
        On_Death.Invoke();
        AllEnemiesDied();
    }

    void Report()
    {
        if (GameLoader.instance is not { } level) return;
        if (level.isTutorial)
        {
            if (level.tut_New) level.tut_New!.Complete();
            level.CheckPlayerHealth(Object.Tag, CurrentHealth);
            return;
        }
        level.CheckPlayerHealth(Object.Tag, CurrentHealth);
        // Every kill of a mission in progress counts in its wave, the last one too, so the last wave clears.
        if (level.currentMission && WaveSystem)
        {
            WaveSystem!.CountKill();
            Log.Info("Enemie Died");
            Log.Info("Remiang Enemies in Current Wave : " + WaveSystem.EnemyInCurretnWave);
        }
    }

    /// <summary>The wave check: with the enemy's wave cleared, its event and the next wave (or the all-clear).</summary>
    public void AllEnemiesDied()
    {
        if (!WaveSystem || TEnemy || WaveSystem!.EnemyInCurretnWave != 0) return;
        WaveSystem.ClearCurrentWave();
    }

    /// <summary>The wave system's bookkeeping after a cleared wave.</summary>
    public void UpdateInfo()
    {
        if (WaveSystem && !TEnemy) WaveSystem!.UpdateInfo();
    }
}
