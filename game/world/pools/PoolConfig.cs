using Dorsk.Engine;

/// <summary>How one pool is set up: its template, how many copies it starts with and the most it holds, its holder and the copies out.</summary>
public sealed class PoolConfig
{
    public SceneObject? Prefab;
    public int InitialCount = 2;
    public int MaximumCount = 500;
    public SceneObject? wrapper;
    public int itemsInUse;

    public SceneObject? Wrapper
    {
        get => wrapper;
        set => wrapper = value;
    }

    public int ItemsInUse
    {
        get => itemsInUse;
        set => itemsInUse = value;
    }
}

/// <summary>A queued refill of one pool: its free list, its configuration and how many copies are still to be made.</summary>
public sealed class PoolFillRequest
{
    public List<SceneObject> VacantObjects;
    public PoolConfig Config;
    public int ToFillCount;

    public PoolFillRequest(List<SceneObject> vacantObjects, PoolConfig config, int toFillCount)
    {
        VacantObjects = vacantObjects;
        Config = config;
        ToFillCount = toFillCount;
    }
}

/// <summary>A pool whose copies are all out at its maximum: nothing can be handed out until one comes back.</summary>
public sealed class PoolExhaustedException(string poolName, int maximum)
    : InvalidOperationException($"Pool named {poolName} is exhausted: all {maximum} copies are in use")
{
    public string PoolName { get; } = poolName;
}
