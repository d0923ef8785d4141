/// <summary>What a kill did to a wave system's counters.</summary>
public enum WaveOutcome
{
    /// <summary>The current wave still has enemies standing (or the kill was not counted).</summary>
    Fighting,

    /// <summary>The current wave is clear and the next one is loaded.</summary>
    WaveCleared,

    /// <summary>The current wave was the last one and it is clear.</summary>
    AllWavesCleared,
}

/// <summary>
/// The counters of a wave system: the wave in play, how many waves there are, the enemies still standing in the
/// current wave and the kills so far. Plain rules: the wave system component mirrors them into its fields.
/// </summary>
public sealed class WaveCounter
{
    readonly int[] _sizes;

    /// <param name="waveSizes">The number of members of each wave, in order.</param>
    public WaveCounter(IReadOnlyList<int> waveSizes)
    {
        _sizes = waveSizes.ToArray();
        Restart();
    }

    public int CurrentWave { get; private set; }
    public int TotalWaves => _sizes.Length;
    public int EnemyInCurrentWave { get; private set; }
    public int TotalEnemiesKilled { get; private set; }

    /// <summary>Every wave has been cleared.</summary>
    public bool Finished => CurrentWave >= TotalWaves;

    /// <summary>Back to the first wave, its members all standing. With no waves there is nothing to fight.</summary>
    public void Restart()
    {
        CurrentWave = 0;
        EnemyInCurrentWave = _sizes.Length > 0 ? _sizes[0] : 0;
    }

    /// <summary>One member of the current wave fell.</summary>
    public void CountKill()
    {
        EnemyInCurrentWave--;
        TotalEnemiesKilled++;
    }

    /// <summary>
    /// After a kill: when nobody of the current wave is left, the wave is cleared and the next one loaded (its
    /// member count), or, after the last wave, all waves are cleared. A finished system stays finished.
    /// </summary>
    public WaveOutcome CheckWave()
    {
        if (Finished || EnemyInCurrentWave != 0) return WaveOutcome.Fighting;
        CurrentWave++;
        if (Finished) return WaveOutcome.AllWavesCleared;
        EnemyInCurrentWave = _sizes[CurrentWave];
        return WaveOutcome.WaveCleared;
    }
}
