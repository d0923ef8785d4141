using Dorsk.Engine;

namespace Dorsk.Game.Sectors;

/// <summary>
/// The open world's managers of one runtime (the pool manager, the sector grid), so their static instances are per
/// runtime like the shell's: two tests on two threads never share them. A destroyed manager reads as none.
/// </summary>
public sealed class WorldManagers : IEngineModule
{
    Live<PoolManager> _pools;
    Live<GridAreaManager> _grid;

    WorldManagers() { }

    public static WorldManagers Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new WorldManagers());

    public static WorldManagers Current => Of(Runtime.Current);

    public PoolManager? Pools { get => _pools.Value; set => _pools.Value = value; }

    public GridAreaManager? Grid { get => _grid.Value; set => _grid.Value = value; }
}
