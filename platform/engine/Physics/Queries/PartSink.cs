using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Dorsk.Engine;

/// <summary>Collects native parts found by a tree search into a reused array.</summary>
internal struct PartSink : ISink<IDynamicTreeProxy>
{
    IDynamicTreeProxy[] _items;

    public int Count { get; private set; }

    public readonly IDynamicTreeProxy this[int i] => _items[i];

    public void Add(in IDynamicTreeProxy item)
    {
        _items ??= new IDynamicTreeProxy[64];
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    /// <summary>Empties the sink without keeping the parts alive.</summary>
    public void Clear()
    {
        if (Count > 0) Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
