namespace Dorsk.Engine;

/// <summary>
/// Kinds of walkable ground (0 to 31). Queries and agents take an area mask: bit i set admits area i.
/// Area 0 is plain walkable ground; area 1 never gives ground (water, voids): it only blocks.
/// </summary>
public static class NavAreas
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Count = 32;

    /// <summary>Every area.</summary>
    public const int All = -1;

    /// <summary>Only plain walkable ground.</summary>
    public const int WalkableOnly = 1 << Walkable;

    public static int Mask(int area) => (uint)area < Count ? 1 << area : 0;

    public static bool Admits(int mask, int area) => (uint)area < Count && (mask & (1 << area)) != 0;

    /// <summary>The area of a name ("Walkable", "Not Walkable", or a name given with <see cref="Name"/>); -1 when unknown.</summary>
    public static int FromName(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(s_names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    public static string NameOf(int area) => (uint)area < Count ? s_names[area] : "";

    /// <summary>Names an area, for <see cref="FromName"/>.</summary>
    public static void Name(int area, string name)
    {
        if ((uint)area >= Count || area <= NotWalkable)
        {
            Log.Warning($"Navigation area {area} cannot be named '{name}'; use 2 to 31");
            return;
        }
        s_names[area] = name ?? "";
    }

    static readonly string[] s_names = BuildNames();

    static string[] BuildNames()
    {
        var names = new string[Count];
        names[Walkable] = "Walkable";
        names[NotWalkable] = "Not Walkable";
        for (int i = 2; i < Count; i++) names[i] = "";
        return names;
    }
}
