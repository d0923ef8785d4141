using System.Collections.Concurrent;

namespace Dorsk.Engine;

/// <summary>
/// Material and override property names mapped to small integer ids, once per name for the whole process,
/// so per-frame lookups compare ints instead of strings.
/// </summary>
public static class ShaderProperty
{
    static readonly ConcurrentDictionary<string, int> s_ids = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<int, string> s_names = new();
    static int s_next;

    public static readonly int Color = Id("_Color");
    public static readonly int EmissionColor = Id("_EmissionColor");
    public static readonly int MainTexture = Id("_MainTex");
    public static readonly int DissolveAmount = Id("_DissolveAmount");
    public static readonly int DissolveWidth = Id("_DissolveWidth");
    public static readonly int OutlineColor = Id("_OutlineColor");
    public static readonly int OutlineWidth = Id("_OutlineWidth");
    public static readonly int Smoothness = Id("_Glossiness");
    public static readonly int TopColor = Id("_TopColor");
    public static readonly int HorizonColor = Id("_HorizonColor");
    public static readonly int BottomColor = Id("_BottomColor");

    /// <summary>The id of a property name (exact, case-sensitive); the same name always gives the same id.</summary>
    public static int Id(string name)
    {
        name ??= "";
        if (s_ids.TryGetValue(name, out int id)) return id;
        lock (s_ids)
        {
            if (s_ids.TryGetValue(name, out id)) return id;
            id = ++s_next;
            s_names[id] = name;
            s_ids[name] = id;
            return id;
        }
    }

    /// <summary>The name behind an id, or an empty text for an id never handed out.</summary>
    public static string NameOf(int id) => s_names.TryGetValue(id, out var n) ? n : "";
}
