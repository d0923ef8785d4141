using Dorsk.Engine;

/// <summary>
/// Shows and hides scene objects by the sector they stand in: a second after start it files every object of
/// <see cref="ObjectsToManage"/> under its sector, shows those of active sectors, hides the rest, and from then on
/// follows the grid's announcements. A shown object hears <see cref="IInitable.Init"/> after it is switched on, a
/// hidden one <see cref="IInitable.DeInit"/> before it is switched off. One object that fails leaves the others alone.
/// </summary>
public sealed class EnvironmentStashManager : Behaviour
{
    public SceneObject[]? ObjectsToManage;
    readonly Dictionary<int, List<Stashed>> objectsMap = new();
    bool _subscribed;

    readonly record struct Stashed(SceneObject Object, IInitable? Initable);

    /// <summary>The objects filed under a sector (none before the start-up or for an empty sector).</summary>
    public int CountIn(int sector) => objectsMap.TryGetValue(sector, out var list) ? list.Count : 0;

    /// <summary>Every filed object, whichever sector it is in.</summary>
    public int FiledCount { get; private set; }

    protected override void OnStart() => CallLater(nameof(DelayStart), 1f);

    public void DelayStart()
    {
        if (GridAreaManager.instance is not { } grid)
        {
            Log.Error("EnvironmentStashManager: there is no GridAreaManager; the objects stay as they are");
            return;
        }
        var active = grid.GetAllActiveSectors();
        foreach (var o in ObjectsToManage ?? [])
        {
            if (!EngineObject.Exists(o)) continue;
            int sector = grid.GetSector(o.Transform.Position);
            if (!objectsMap.TryGetValue(sector, out var list)) objectsMap[sector] = list = new List<Stashed>();
            list.Add(new Stashed(o, o.Get<IInitable>()));
            FiledCount++;
            o.SetActive(Array.IndexOf(active, sector) >= 0);
        }
        if (!_subscribed)
        {
            grid.AddOnActivateListener(SectorsToUnstash);
            grid.AddOnDeactivateListener(SectorsToStash);
            _subscribed = true;
        }
        ObjectsToManage = null;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed && GridAreaManager.instance is { } grid) grid.RemoveListeners(SectorsToUnstash, SectorsToStash);
    }

    public void SectorsToUnstash(int[] sectors)
    {
        foreach (int sector in sectors)
        {
            if (!objectsMap.TryGetValue(sector, out var list)) continue;
            for (int i = 0; i < list.Count; i++)
            {
                var (o, initable) = list[i];
                if (!EngineObject.Exists(o)) continue;
                try
                {
                    o.SetActive(true);
                    initable?.Init();
                }
                catch (Exception e)
                {
                    Log.Error($"EnvironmentStashManager: showing '{o.Name}' failed: {e.Message}");
                }
            }
        }
    }

    public void SectorsToStash(int[] sectors)
    {
        foreach (int sector in sectors)
        {
            if (!objectsMap.TryGetValue(sector, out var list)) continue;
            for (int i = 0; i < list.Count; i++)
            {
                var (o, initable) = list[i];
                if (!EngineObject.Exists(o)) continue;
                try
                {
                    initable?.DeInit();
                }
                catch (Exception e)
                {
                    Log.Error($"EnvironmentStashManager: hiding '{o.Name}' failed: {e.Message}");
                }
                o.SetActive(false);
            }
        }
    }
}
