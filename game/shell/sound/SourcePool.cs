namespace Dorsk.Game.Shell.Sound;

/// <summary>Turns through a pool of sources and a list of songs, wrapping at the ends.</summary>
public static class SourcePool
{
    /// <summary>The slot to use now (the index wrapped into the pool) and the index after it.</summary>
    public static int Next(int index, int count, out int slot)
    {
        slot = count <= 0 ? 0 : ((index % count) + count) % count;
        return slot + 1;
    }
}

/// <summary>Steps through the songs of a list.</summary>
public static class SongList
{
    /// <summary>The song after <paramref name="index"/>, back to the first after the last.</summary>
    public static int Next(int index, int count) => index + 1 >= count ? 0 : index + 1;

    /// <summary>The song before <paramref name="index"/>, round to the last before the first.</summary>
    public static int Previous(int index, int count) => index - 1 < 0 ? Math.Max(0, count - 1) : index - 1;
}
