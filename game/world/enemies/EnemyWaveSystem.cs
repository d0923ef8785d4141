using System.Collections;
using Dorsk.Engine;

/// <summary>
/// A mission's enemy waves: the wave in play, the enemies still standing in it and the kills. A cleared wave raises
/// its <see cref="EnemyWaves.On_WaveClear"/> and loads the next; after the last, <see cref="On_AllWavesClear"/> at
/// once and <see cref="On_AllWavesClearDelay"/> 3 s later, timed here, since the enemy that died last is switched off
/// sooner. The fields mirror <see cref="WaveCounter"/>.
/// </summary>
public sealed class EnemyWaveSystem : Behaviour
{
    /// <summary>One wave: its members (counted by number) and the event of its clearing.</summary>
    public sealed class EnemyWaves
    {
        public SceneObject?[] Enemies = [];
        public BoundEvent On_WaveClear = new();
    }

    public int CurrentWave;
    public int TotalWaves;
    /// <summary>Enemies still standing in the current wave.</summary>
    public int EnemyInCurretnWave;
    public int TotalEnemiesKilled;
    public EnemyWaves?[] Waves = [];
    public BoundEvent On_AllWavesClear = new();
    public BoundEvent On_AllWavesClearDelay = new();

    WaveCounter? _counter;

    /// <summary>The first wave system created in the running world.</summary>
    public static EnemyWaveSystem? Instance
    {
        get => EnemyStatics.Current.Waves;
        set => EnemyStatics.Current.Waves = value;
    }

    protected override void OnCreate()
    {
        if (Instance is null) Instance = this;
    }

    protected override void OnEnabled()
    {
        var sizes = new int[Waves.Length];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = Waves[i]?.Enemies.Length ?? 0;
        _counter = new WaveCounter(sizes);
        Mirror();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(EnemyStatics.Current.Waves, this)) EnemyStatics.Current.Waves = null;
    }

    /// <summary>A member of the current wave fell.</summary>
    public void CountKill()
    {
        Counter.CountKill();
        Mirror();
    }

    /// <summary>The current wave is clear: its event, then the next wave or the all-clear.</summary>
    public void ClearCurrentWave()
    {
        int cleared = Counter.CurrentWave;
        if (Counter.CheckWave() == WaveOutcome.Fighting) return;
        if (cleared < Waves.Length) Waves[cleared]?.On_WaveClear.Invoke();
        Log.Info("All Enemies Died in current wave");
        Mirror();
        UpdateInfo();
    }

    /// <summary>After the last wave: the all-clear now and its delayed event; otherwise the new wave's count stands.</summary>
    public void UpdateInfo()
    {
        if (!Counter.Finished) return;
        Log.Info("All Waves Cleared");
        On_AllWavesClear.Invoke();
        if (Object.ActiveInHierarchy) StartRoutine(AllClearLater());
        else On_AllWavesClearDelay.Invoke();
    }

    IEnumerator AllClearLater()
    {
        yield return Wait.Seconds(EnemyTuning.Default.AllClearDelay);
        On_AllWavesClearDelay.Invoke();
    }

    WaveCounter Counter => _counter ??= new WaveCounter([]);

    void Mirror()
    {
        var c = Counter;
        CurrentWave = c.CurrentWave;
        TotalWaves = c.TotalWaves;
        EnemyInCurretnWave = c.EnemyInCurrentWave;
        TotalEnemiesKilled = c.TotalEnemiesKilled;
    }
}
