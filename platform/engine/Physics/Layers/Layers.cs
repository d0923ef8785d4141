namespace Dorsk.Engine;

/// <summary>
/// The 32 object layers by index and by name. The names belong to the running game: scene builders may rename
/// any layer; the defaults below are what every runtime starts with.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    public const int Default = 0;

    /// <summary>Objects on this layer are skipped by casts that give no mask.</summary>
    public const int IgnoreRays = 2;

    public const int Player = 3;

    internal static readonly string[] DefaultNames = CreateDefaultNames();

    static string[] CreateDefaultNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[1] = "Effects";
        names[IgnoreRays] = "IgnoreRays";
        names[Player] = "Player";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    // Reading needs no physics: without a world (or a runtime) the default names answer.
    static string[] Names => PhysicsWorld.CurrentOrNull?.Rules.LayerNames ?? DefaultNames;

    /// <summary>The name of a layer ("" for an unnamed one or an index outside 0..31).</summary>
    public static string NameOf(int layer) => (uint)layer < Count ? Names[layer] : "";

    /// <summary>The index of the layer with exactly this name, or -1.</summary>
    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        var names = Names;
        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>Names a layer; a scene builder calls this while it sets the game up.</summary>
    public static void SetName(int layer, string name)
    {
        if ((uint)layer >= Count)
        {
            Log.Warning($"Layer {layer} is outside 0..31 and cannot be named '{name}'");
            return;
        }
        PhysicsWorld.Current.Rules.LayerNames[layer] = name ?? "";
    }
}
