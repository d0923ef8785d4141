/*
 * Keeps four independent lists, one per kind of value, so one id may hold a float and a texture
 * side by side. The typed setters and getters pass their list to the generic Set and TryGet, which
 * find the entry through IndexOf. Set, Remove, Clear and CopyFrom advance the shared version
 * counter, so a new way of changing the lists must advance it too.
 */
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Named floats, colours, vectors and textures by property id. Values read back exactly as written; a handful of
/// entries per table, so lookups are linear scans over small lists and never allocate.
/// </summary>
public sealed class PropertyTable
{
    /// <summary>
    /// Each list holds at most one entry per id, since Set overwrites a match and appends only when
    /// there is none.
    /// </summary>
    [Serialized] List<Entry<float>> _floats = new();
    [Serialized] List<Entry<Color>> _colors = new();
    [Serialized] List<Entry<Vector4>> _vectors = new();
    [Serialized] List<Entry<Texture?>> _textures = new();
    int _version;

    public struct Entry<T>
    {
        public int Id;
        public T Value;
    }

    /// <summary>Grows whenever a value changes, so drawers can tell a table is unchanged.</summary>
    public int Version => _version;

    public bool IsEmpty => _floats.Count == 0 && _colors.Count == 0 && _vectors.Count == 0 && _textures.Count == 0;

    public void SetFloat(int id, float value) => Set(_floats, id, value);
    public void SetColor(int id, Color value) => Set(_colors, id, value);
    public void SetVector(int id, Vector4 value) => Set(_vectors, id, value);
    public void SetTexture(int id, Texture? value) => Set(_textures, id, value);

    public bool TryGetFloat(int id, out float value) => TryGet(_floats, id, out value);
    public bool TryGetColor(int id, out Color value) => TryGet(_colors, id, out value);
    public bool TryGetVector(int id, out Vector4 value) => TryGet(_vectors, id, out value);

    public bool TryGetTexture(int id, out Texture? value)
    {
        // An entry holding null or a texture that no longer exists reads as unset, yet it stays in
        // the list, so Has and IsEmpty still count it.
        if (TryGet(_textures, id, out value) && EngineObject.Exists(value)) return true;
        value = null;
        return false;
    }

    public bool Has(int id) => IndexOf(_floats, id) >= 0 || IndexOf(_colors, id) >= 0 || IndexOf(_vectors, id) >= 0 || IndexOf(_textures, id) >= 0;

    /// <summary>Removes every value under the id, whatever its kind.</summary>
    public bool Remove(int id)
    {
        // The non-short-circuiting | runs all four removals; with || an id held as both float and
        // colour would lose only the float.
        bool removed = Remove(_floats, id) | Remove(_colors, id) | Remove(_vectors, id) | Remove(_textures, id);
        if (removed) _version++;
        return removed;
    }

    public void Clear()
    {
        if (IsEmpty) return;
        _floats.Clear();
        _colors.Clear();
        _vectors.Clear();
        _textures.Clear();
        _version++;
    }

    /// <summary>Replaces this table's values with copies of <paramref name="other"/>'s.</summary>
    public void CopyFrom(PropertyTable other)
    {
        // Replace clears the target before reading the source, so copying a table onto itself
        // would empty it.
        if (ReferenceEquals(other, this)) return;
        Replace(_floats, other._floats);
        Replace(_colors, other._colors);
        Replace(_vectors, other._vectors);
        Replace(_textures, other._textures);
        // Advances this table's own count, even when the copied values equal the old ones.
        _version++;
    }

    /// <summary>
    /// These are live views of the lists, so a Set during a foreach over one makes the enumeration
    /// throw.
    /// </summary>
    public IReadOnlyList<Entry<float>> Floats => _floats;
    public IReadOnlyList<Entry<Color>> Colors => _colors;
    public IReadOnlyList<Entry<Vector4>> Vectors => _vectors;
    public IReadOnlyList<Entry<Texture?>> Textures => _textures;

    void Set<T>(List<Entry<T>> list, int id, T value)
    {
        int i = IndexOf(list, id);
        // Entry is a struct and the list's indexer returns a copy, so the whole entry is written
        // back.
        if (i >= 0) list[i] = new Entry<T> { Id = id, Value = value };
        else list.Add(new Entry<T> { Id = id, Value = value });
        _version++;
    }

    static bool TryGet<T>(List<Entry<T>> list, int id, out T value)
    {
        int i = IndexOf(list, id);
        if (i >= 0)
        {
            value = list[i].Value;
            return true;
        }
        value = default!;
        return false;
    }

    static int IndexOf<T>(List<Entry<T>> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id) return i;
        }
        return -1;
    }

    static bool Remove<T>(List<Entry<T>> list, int id)
    {
        int i = IndexOf(list, id);
        if (i < 0) return false;
        list.RemoveAt(i);
        return true;
    }

    static void Replace<T>(List<Entry<T>> into, List<Entry<T>> from)
    {
        into.Clear();
        into.AddRange(from);
    }
}
