namespace QorixToolkit;

/// <summary>
/// Shared services of the combat package: the entity table, the pool root and routine host, tag tests and
/// conversion, object searches, global elements, ground and geometry queries, chance and game speed.
/// Split into files by concern; all of it runs on the main thread.
/// </summary>
public static partial class Qorix_Utilities
{
    /// <summary>Name of the persistent object that parks pooled ability objects and hosts routines.</summary>
    public const string PoolRootName = "Qorix*_Pool";

    /// <summary>Objects whose name holds this marker are the package's own pooled and generated objects.</summary>
    public const string PackageObjectMarker = "Qorix*_";

    static QorixPackageState State => QorixPackageState.Current;
}
