using Dorsk.Engine;

/// <summary>
/// A notification without arguments that components chain to, such as "a rewarded ad granted its reward".
/// A handler is held at most once (adding it again moves it to the end), so a button pressed many times still
/// pays once. A raise runs the handlers held at that moment, each on its own: one that throws is logged and the
/// others still run. Handlers of a component or object that has been destroyed (a scene that was unloaded) are
/// dropped instead of run.
/// </summary>
public sealed class AdNotification(string name)
{
    readonly List<Entry> _entries = new();

    readonly record struct Entry(Action Handler, EngineObject? Owner);

    public string Name { get; } = name;

    public int Count => _entries.Count;

    public bool HasHandlers => _entries.Count > 0;

    /// <summary>
    /// Holds <paramref name="handler"/> once. Its owner is the component it belongs to (the delegate's target
    /// when that is an engine object); a destroyed owner's handler never runs again.
    /// </summary>
    public void Add(Action? handler, EngineObject? owner = null)
    {
        if (handler is null) return;
        Remove(handler);
        _entries.Add(new Entry(handler, owner ?? handler.Target as EngineObject));
    }

    public void Remove(Action? handler)
    {
        if (handler is null) return;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Handler.Equals(handler)) _entries.RemoveAt(i);
        }
    }

    public bool Contains(Action handler)
    {
        foreach (var e in _entries)
        {
            if (e.Handler.Equals(handler)) return true;
        }
        return false;
    }

    public void Clear() => _entries.Clear();

    /// <summary>Drops the handlers whose owner has been destroyed.</summary>
    public void PruneDestroyed() => _entries.RemoveAll(static e => e.Owner is not null && !EngineObject.Exists(e.Owner));

    /// <summary>Runs every handler held now; handlers added while it runs wait for the next raise.</summary>
    public void Raise()
    {
        if (_entries.Count == 0) return;
        var snapshot = _entries.ToArray();
        foreach (var e in snapshot)
        {
            if (e.Owner is not null && !EngineObject.Exists(e.Owner))
            {
                Remove(e.Handler);
                continue;
            }
            try
            {
                e.Handler();
            }
            catch (Exception ex)
            {
                Log.Error($"{Name}: a handler of {Describe(e)} failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    static string Describe(Entry e) => e.Owner is not null ? e.Owner.ToString() : e.Handler.Method.DeclaringType?.Name ?? "an unknown type";
}
