namespace Dorsk.Engine;

/// <summary>Something a module steps while it is enabled; the list keeps its slot.</summary>
internal interface IActiveListItem
{
    int ActiveSlot { get; set; }
}

/// <summary>
/// The enabled components a module steps each frame. Items may join or leave while the list is being walked
/// (a handler disables another system): a leaver's slot is emptied at once and the gaps close after the walk.
/// </summary>
internal sealed class ActiveList<T> where T : class, IActiveListItem
{
    T?[] _items = new T?[16];
    int _count;
    bool _gaps;

    public int Count => _count;

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.ActiveSlot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        item.ActiveSlot = _count;
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        int slot = item.ActiveSlot;
        if (slot < 0 || slot >= _count || !ReferenceEquals(_items[slot], item)) return;
        _items[slot] = null;
        item.ActiveSlot = -1;
        _gaps = true;
    }

    /// <summary>Lets every item go, as a module does when its runtime shuts down.</summary>
    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is { } item) item.ActiveSlot = -1;
        }
        Array.Clear(_items, 0, _count);
        _count = 0;
        _gaps = false;
    }

    /// <summary>Closes the gaps left by items that left, keeping the order of the rest.</summary>
    public void Compact()
    {
        if (!_gaps) return;
        _gaps = false;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var item = _items[r];
            if (item is null) continue;
            item.ActiveSlot = w;
            _items[w++] = item;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
    }
}
