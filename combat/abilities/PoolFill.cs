using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>
/// How many objects a pool is filled with. The counts come from data (durations, limits, list lengths), so an edited
/// save or a slip in a scene could ask for hundreds of thousands; a fill makes at most <see cref="Max"/>, and a pool that
/// runs dry makes one more on demand as before.
/// </summary>
public static class PoolFill
{
    /// <summary>Objects one fill makes at most; far above what a pool holds at once in play.</summary>
    public const int Max = 32;

    /// <summary>
    /// <paramref name="wanted"/> (objects are made while the count made is below it), at most <see cref="Max"/>;
    /// the first time the cap bites for this pool of this owner it is logged.
    /// </summary>
    public static float Count(float wanted, ref WarnOnce said, int pool, string owner, string poolName)
    {
        if (!(wanted > Max)) return wanted;
        if (said.First(pool))
            Log.Warning($"The {poolName} pool of {owner} asks for {wanted:0.##} objects; it is filled with {Max}, and more are made when all are in use");
        return Max;
    }
}
