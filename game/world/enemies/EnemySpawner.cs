using Dorsk.Engine;

/// <summary>A spawn point: switched on (a mission activates its spawn points), it takes the first free enemy of its kind and stands it here.</summary>
public sealed class EnemySpawner : Behaviour
{
    public EnemyDeath.EnemyType type;
    public EnemyWaveSystem? waveSystem;

    protected override void OnEnabled() => Spawn();

    /// <summary>Takes an enemy as enabling does (bound to a trigger).</summary>
    public void OnTriggerEnterCustom() => Spawn();

    void Spawn()
    {
        if (EnemyPoolManager.Instance is not { } pool)
        {
            Log.Warning($"EnemySpawner '{Name}': the scene has no enemy pool; nobody stands here");
            return;
        }
        pool.GetFromPool(Transform, (int)type, waveSystem);
    }
}
