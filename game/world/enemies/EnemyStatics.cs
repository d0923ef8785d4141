using Dorsk.Engine;

/// <summary>
/// The enemies' statics, kept per runtime so two runtimes (two tests) never share a pool or a wave system. A
/// destroyed pool or wave system reads as none.
/// </summary>
public sealed class EnemyStatics : IEngineModule
{
    EnemyPoolManager? _pool;
    EnemyWaveSystem? _waves;

    EnemyStatics() { }

    public static EnemyStatics Current => Runtime.Current.GetOrAddModule(static _ => new EnemyStatics());

    internal EnemyPoolManager? Pool
    {
        get => EngineObject.Exists(_pool) ? _pool : null;
        set => _pool = value;
    }

    internal EnemyWaveSystem? Waves
    {
        get => EngineObject.Exists(_waves) ? _waves : null;
        set => _waves = value;
    }
}
