using Dorsk.Engine;

namespace Dorsk.Game.Sectors;

/// <summary>
/// The open world's managers of one runtime (the pool manager, the sector grid), so their static instances are per
/// runtime like the shell's: two tests on two threads never share them. A destroyed manager reads as none.
/// </summary>
public sealed class WorldManagers : IEngineModule
{
    PoolManager? _pools;
    GridAreaManager? _grid;

    WorldManagers() { }

    public static WorldManagers Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new WorldManagers());

    public static WorldManagers Current => Of(Runtime.Current);

    public PoolManager? Pools
    {
        get => EngineObject.Exists(_pools) ? _pools : null;
        set => _pools = value;
    }

    public GridAreaManager? Grid
    {
        get => EngineObject.Exists(_grid) ? _grid : null;
        set => _grid = value;
    }
}
