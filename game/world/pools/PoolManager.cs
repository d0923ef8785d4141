/*
 * Keeps named pools of switched-off copies, so that scene objects are reused instead of being made
 * for each use. A request by template sets the pool up on first use and then takes a copy by name;
 * a request by name alone needs the pool to exist already. Each copy moves between its pool's free
 * list and one shared in-use record, which is how a returned object finds its way back to the
 * right pool. Two interval timers, driven from the physics step, serve the refill queue and the
 * debug snapshot.
 */
using Dorsk.Engine;
using Dorsk.Game.Sectors;

/// <summary>
/// Pools of inactive copies of templates, one per template name, under holders named after the template with
/// "_Pool". A copy is handed out from the end of its pool's free list; a pool emptied by a hand-out queues a refill,
/// served one copy a second from the physics step, so emptied pools never make objects in bursts.
/// </summary>
public sealed class PoolManager : Behaviour
{
    public const string HolderSuffix = "_Pool";
    public const float FillInterval = 1f;

    public bool IsDebug;
    public SceneObject[] DebugArray = [];
    /// <summary>
    /// Counts the copies made across the pools, free or out; handing out and returning leave it
    /// unchanged.
    /// </summary>
    public int TotalItemsCount;
    public int ItemInUseCount;
    readonly Dictionary<string, List<SceneObject>> storage = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a copy that is out to its pool's name. ReturnToPool accepts only objects found here, so
    /// an entry must exist exactly while its copy is out.
    /// </summary>
    readonly Dictionary<SceneObject, string> itemsInUse = new();
    /// <summary>
    /// Holds the scene time at which a copy went out, recorded only while IsDebug is on.
    /// </summary>
    readonly Dictionary<SceneObject, float> debugItemsInUse = new();
    readonly Dictionary<string, PoolConfig> poolConfigsByName = new(StringComparer.Ordinal);
    readonly List<PoolFillRequest> fillRequests = new();
    SlowUpdateProc? slowUpdateProc;
    SlowUpdateProc? autoFillUpdateProc;

    /// <summary>The scene's pool manager, the first one made while none lives.</summary>
    public static PoolManager? instance
    {
        get => WorldManagers.Current.Pools;
        private set => WorldManagers.Current.Pools = value;
    }

    public static PoolManager Instance => instance ?? throw new InvalidOperationException("PoolManager is not initialized");

    /// <summary>Refills still queued, first served first.</summary>
    public int PendingFills => fillRequests.Count;

    /// <summary>
    /// A second manager made while one is registered leaves its timers null, so its physics steps
    /// do nothing.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance is not null) return;
        instance = this;
        slowUpdateProc = new SlowUpdateProc(DebugSnapshot, FillInterval);
        autoFillUpdateProc = new SlowUpdateProc(AutoFill, FillInterval);
    }

    protected override void OnDestroyed()
    {
        // Only the registered manager clears the slot; destroying a duplicate leaves the working
        // one in place.
        if (ReferenceEquals(WorldManagers.Current.Pools, this)) instance = null;
    }

    protected override void OnFixedStep()
    {
        slowUpdateProc?.ProceedOnFixedUpdate();
        autoFillUpdateProc?.ProceedOnFixedUpdate();
    }

    void DebugSnapshot()
    {
        if (IsDebug) DebugArray = [.. debugItemsInUse.Keys];
    }

    public SceneObject GetFromPool(SceneObject template) => GetFromPool(template, null);

    /// <summary>
    /// The template counts only by its name once the pool exists: two templates with the same name
    /// share the pool of whichever came first.
    /// </summary>
    public SceneObject GetFromPool(SceneObject template, Transform? parent)
    {
        InitPoolingPrefab(template, 1);
        return GetFromPoolNotInitable(template.Name, parent);
    }

    public void InitPoolingPrefab(SceneObject template, int initialCount)
    {
        // This test comes before the name check, so a pool already set up passes whatever its
        // name.
        if (poolConfigsByName.ContainsKey(template.Name)) return;
        if (template.Name.Contains("(Clone)", StringComparison.Ordinal)) throw new InvalidOperationException("Prefab based objects are only allowed");
        InitCustomConfig(new PoolConfig { Prefab = template, InitialCount = initialCount, MaximumCount = 500 });
    }

    public void InitCustomConfig(PoolConfig config)
    {
        if (config.Prefab is not { } prefab)
        {
            Log.Error("PoolManager: a pool configuration without a template is left out");
            return;
        }
        if (poolConfigsByName.ContainsKey(prefab.Name)) return;
        var holder = new SceneObject(prefab.Name + HolderSuffix, Transform);
        holder.Transform.Position = System.Numerics.Vector3.Zero;
        config.Wrapper = holder;
        // The capacity is at least 1, while the loop below makes no copies for an initial count of
        // 0 or less.
        var free = new List<SceneObject>(Math.Max(1, config.InitialCount));
        storage[prefab.Name] = free;
        for (int i = 0; i < config.InitialCount; i++) free.Add(CreateCopy(config));
        // Recorded only after the copies are made, so a set-up that throws midway does not leave
        // the name marked as done.
        poolConfigsByName[prefab.Name] = config;
    }

    /// <summary>Whether a pool of that name is set up.</summary>
    public bool HasPool(string poolName) => poolConfigsByName.ContainsKey(poolName);

    /// <summary>The free copies of a pool now (0 for no pool).</summary>
    public int FreeCount(string poolName) => storage.TryGetValue(poolName, out var free) ? free.Count : 0;

    public PoolConfig? ConfigOf(string poolName) => poolConfigsByName.GetValueOrDefault(poolName);

    public SceneObject GetFromPoolNotInitable(string poolName, Transform? parent)
    {
        if (!storage.TryGetValue(poolName, out var free) || !poolConfigsByName.TryGetValue(poolName, out var config))
            throw new InvalidOperationException("No such pool named " + poolName);
        // An empty pool makes one copy at once rather than waiting for the queue; if it is still
        // empty after that, the maximum is reached.
        if (free.Count == 0) Fill(free, config);
        if (free.Count == 0) throw new PoolExhaustedException(poolName, config.MaximumCount);
        var copy = free[^1];
        free.RemoveAt(free.Count - 1);
        copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        itemsInUse[copy] = poolName;
        if (IsDebug) debugItemsInUse[copy] = GameTime.SinceSceneLoad;
        // Taking the last free copy queues one replacement. With one free copy, the first hand-out
        // queues a refill; a second before it is served makes its own copy above and queues
        // another.
        if (free.Count == 0) fillRequests.Add(new PoolFillRequest(free, config, 1));
        config.ItemsInUse++;
        ItemInUseCount++;
        // Switched on last, once the copy is placed and recorded as out.
        copy.SetActive(true);
        return copy;
    }

    public bool ReturnToPool(SceneObject? o)
    {
        if (EngineObject.Exists(o) && itemsInUse.TryGetValue(o, out var poolName))
        {
            var config = poolConfigsByName[poolName];
            config.ItemsInUse--;
            itemsInUse.Remove(o);
            // Removed whether or not IsDebug is on, so entries recorded before it was switched off
            // do not linger.
            debugItemsInUse.Remove(o);
            storage[poolName].Add(o);
            o.Transform.SetParent(config.Wrapper?.Transform, false);
            o.Transform.Position = System.Numerics.Vector3.Zero;
            ItemInUseCount--;
            o.SetActive(false);
            return true;
        }
        bool exists = EngineObject.Exists(o);
        bool recorded = exists && itemsInUse.ContainsKey(o!);
        // A missing object or parent is named "null" rather than failing on its name.
        string name = exists ? o!.Name : "null";
        string parentName = exists && o!.Transform.Parent is { } p ? p.Object.Name : "null";
        Log.Error("Object Return Failed " + name + " Item In Use" + (recorded ? "True" : "False") + " Parent ---> " + parentName);
        // An object that is not recorded as out still answers true if it sits under this manager,
        // as a copy returned twice does, though the error is logged.
        return exists && o!.Transform.IsChildOf(Transform);
    }

    SceneObject CreateCopy(PoolConfig config)
    {
        var copy = SceneObject.Instantiate(config.Prefab!, config.Wrapper?.Transform);
        copy.Transform.Position = System.Numerics.Vector3.Zero;
        copy.SetActive(false);
        TotalItemsCount++;
        return copy;
    }

    /// <summary>One filling step: at most one copy, none at the maximum. Answers how many it made.</summary>
    int Fill(List<SceneObject> free, PoolConfig config)
    {
        if (config.ItemsInUse >= config.MaximumCount)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "PoolManager: pool, named {0} exceed maximum object count {1}", config.Prefab?.Name, config.MaximumCount));
            return 0;
        }
        int created = 0;
        // One above the present total, capped at the maximum. With 3 out, none free and a maximum
        // of 500 the target is 4, so one copy is made; with 2 out and 498 free it is 500, so none
        // is.
        int target = Math.Min(config.MaximumCount, config.ItemsInUse + free.Count + 1);
        while (config.ItemsInUse + free.Count < target)
        {
            free.Add(CreateCopy(config));
            created++;
        }
        return created;
    }

    void AutoFill()
    {
        if (fillRequests.Count == 0) return;
        var request = fillRequests[0];
        // Only the first request is served per call, so three queued refills of one copy each take
        // three calls. A request whose pool is full makes nothing and stays first, to be tried
        // again at the next call.
        request.ToFillCount -= Fill(request.VacantObjects, request.Config);
        if (request.ToFillCount <= 0) fillRequests.RemoveAt(0);
    }
}
