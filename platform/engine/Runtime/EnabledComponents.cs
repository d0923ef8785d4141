namespace Dorsk.Engine;

/// <summary>The live components of one kind in a runtime, in the order they were enabled; kept by the components themselves.</summary>
public sealed class EnabledComponents<T> : IEngineModule where T : Component
{
    readonly List<T> _items = new();

    EnabledComponents() { }

    public static EnabledComponents<T> Of(Runtime runtime) => runtime.GetOrAddModule(static _ => new EnabledComponents<T>());

    public IReadOnlyList<T> Items => _items;

    public void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Remove(T item) => _items.Remove(item);

    public void Shutdown(Runtime rt) => _items.Clear();
}
