namespace Dorsk.Engine;

/// <summary>Key names, which are the enumeration names ("Return"), looked up without allocating after start-up.</summary>
public static class KeyNames
{
    /// <summary>One above the largest key number; key sets are sized by it.</summary>
    public const int Capacity = 512;

    static readonly string?[] s_names = BuildNames();
    static readonly Dictionary<string, KeyCode> s_byName = BuildLookup();

    /// <summary>The key's name; a number outside the enumeration reads as that number.</summary>
    public static string Of(KeyCode key)
    {
        int i = (int)key;
        return (uint)i < Capacity && s_names[i] is { } name ? name : i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A key by its exact name ("Return", "Mouse0", "A"); false for anything else.</summary>
    public static bool TryParse(string? name, out KeyCode key)
    {
        key = KeyCode.None;
        return name is not null && s_byName.TryGetValue(name, out key);
    }

    /// <summary>Whether the number is one of the enumeration's keys.</summary>
    public static bool IsDefined(KeyCode key) => (uint)key < Capacity && s_names[(int)key] is not null;

    static string?[] BuildNames()
    {
        var names = new string?[Capacity];
        foreach (var key in Enum.GetValues<KeyCode>()) names[(int)key] = key.ToString();
        return names;
    }

    static Dictionary<string, KeyCode> BuildLookup()
    {
        var map = new Dictionary<string, KeyCode>(StringComparer.Ordinal);
        foreach (var key in Enum.GetValues<KeyCode>()) map[key.ToString()] = key;
        return map;
    }
}
