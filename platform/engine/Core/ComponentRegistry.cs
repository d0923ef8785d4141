namespace Dorsk.Engine;

/// <summary>
/// The allow-list of component types that data may name (a travel script chosen in a record, say). A name
/// maps to a factory registered by code; nothing else can be created from text.
/// </summary>
public static class ComponentRegistry
{
    static readonly Dictionary<string, Func<Component>> s_factories = new(StringComparer.Ordinal);
    static readonly object s_lock = new();

    public static void Register<T>(string name) where T : Component, new()
    {
        lock (s_lock) s_factories[name] = static () => new T();
    }

    public static bool IsRegistered(string name)
    {
        lock (s_lock) return s_factories.ContainsKey(name);
    }

    /// <summary>Adds the component registered under <paramref name="name"/>; an unknown name adds nothing and logs one line.</summary>
    public static Component? AddByName(SceneObject target, string name)
    {
        Func<Component>? factory;
        lock (s_lock) s_factories.TryGetValue(name, out factory);
        if (factory is null)
        {
            Log.Warning($"No component type is registered under the name '{name}'; nothing was added to '{target.Name}'");
            return null;
        }
        return target.Add(factory);
    }
}
