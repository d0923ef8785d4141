using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// The combat package's statics, kept per runtime so that two runtimes (two tests) never share an entity
/// table, a pool root or a routine host. Registered as an engine module to hear scene unloads.
/// </summary>
internal sealed class QorixPackageState : IEngineModule
{
    QorixPackageState() { }

    /// <summary>The state of the current runtime, made on first use.</summary>
    public static QorixPackageState Current => Runtime.Current.GetOrAddModule(static _ => new QorixPackageState());

    public readonly QorixEntityTable Entities = new();

    public SceneObject? PoolRoot;

    /// <summary>Global elements found to contain themselves, each reported once.</summary>
    public readonly HashSet<Qorix_GlobalElement> CyclingElements = new();

    public Qorix_MbSurrogate? RoutineHost;

    Qorix_IEntity? _noOriginator;

    /// <summary>
    /// The key under which a state manager files effects that came without an originator: a wrapper of a template
    /// object outside every scene, never in the entity table and never handed to an operation.
    /// </summary>
    public Qorix_IEntity NoOriginatorKey => _noOriginator ??= new Qorix_IEntity(SceneObject.CreateTemplate("No originator"), false);

    /// <summary>Set by the game shell's level loader; unset means no tutorial runs.</summary>
    public Func<bool>? TutorialQuery;

    // Entries of objects destroyed with the scene would only be skipped from now on; drop them.
    void IEngineModule.SceneUnloaded(Runtime rt, Scene scene) => Entities.PruneDestroyed();
}
