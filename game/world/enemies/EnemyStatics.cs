using Dorsk.Engine;

/// <summary>
/// The enemies' statics, kept per runtime so two runtimes (two tests) never share a pool or a wave system. A
/// destroyed pool or wave system reads as none.
/// </summary>
public sealed class EnemyStatics : IEngineModule
{
    Live<EnemyPoolManager> _pool;
    Live<EnemyWaveSystem> _waves;

    EnemyStatics() { }

    public static EnemyStatics Current => Runtime.Current.GetOrAddModule(static _ => new EnemyStatics());

    internal EnemyPoolManager? Pool { get => _pool.Value; set => _pool.Value = value; }

    internal EnemyWaveSystem? Waves { get => _waves.Value; set => _waves.Value = value; }
}
