/// <summary>
/// The pool's enemies sorted by kind, one list per kind in kind order. A list takes an entry only once; entries
/// are handed out from the front and come back at the end, so a kind's enemies come out first in, first out:
/// never-used ones before returned ones. Plain rules, no scene objects: <typeparamref name="T"/> is the enemy.
/// </summary>
public sealed class EnemyKindLists<T> where T : class
{
    readonly List<T>[] _lists;

    public EnemyKindLists(int kinds)
    {
        _lists = new List<T>[kinds];
        for (int i = 0; i < kinds; i++) _lists[i] = new List<T>();
    }

    public int Kinds => _lists.Length;

    /// <summary>The list of one kind; empty for a kind out of range.</summary>
    public IReadOnlyList<T> Of(int kind) => InRange(kind) ? _lists[kind] : [];

    public bool InRange(int kind) => kind >= 0 && kind < _lists.Length;

    /// <summary>
    /// Appends to its kind's list every entry that is in the pool now (<paramref name="inPool"/>) and not listed
    /// yet, in the order given. Enemies out fighting are left out, so a return never lists a living one.
    /// </summary>
    public void Sort(IReadOnlyList<T> entries, Func<T, int> kindOf, Func<T, bool> inPool)
    {
        for (int e = 0; e < entries.Count; e++)
        {
            var entry = entries[e];
            if (entry is null || !inPool(entry)) continue;
            int kind = kindOf(entry);
            if (!InRange(kind)) continue;
            var list = _lists[kind];
            if (!list.Contains(entry)) list.Add(entry);
        }
    }

    /// <summary>Takes the first entry of a kind off its list; null for an empty list or a kind out of range.</summary>
    public T? TakeFirst(int kind)
    {
        if (!InRange(kind)) return null;
        var list = _lists[kind];
        if (list.Count == 0) return null;
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>Drops entries that are gone (destroyed objects), keeping the order of the rest.</summary>
    public void RemoveWhere(Func<T, bool> gone)
    {
        foreach (var list in _lists) list.RemoveAll(e => e is null || gone(e));
    }
}
