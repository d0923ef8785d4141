using Dorsk.Engine;

namespace QorixToolkit;

/// <summary>Key names for display, made once per key so that showing them every frame allocates nothing.</summary>
internal static class KeyNames
{
    static readonly Dictionary<KeyCode, string> s_names = new();

    public static string Of(KeyCode key)
    {
        lock (s_names)
        {
            if (!s_names.TryGetValue(key, out var name)) s_names[key] = name = key.ToString();
            return name;
        }
    }
}
