namespace Dorsk.Engine;

/// <summary>
/// Remembers which warnings its owner already gave, so a call made every frame logs once and not every frame.
/// Keys from 0 to 63 cost nothing to keep; other numbers and texts are kept in a set made on first use.
/// Hold it in a mutable field of the owner; a copy remembers on its own.
/// </summary>
public struct WarnOnce
{
    /// <summary>Keys shared by components that report bad input of a few kinds.</summary>
    public const long BadValue = 0;
    public const long NonFinite = 1;
    public const long NoCollider = 2;
    public const long MeshOnMovingBody = 3;
    public const long NoBody = 4;

    ulong _small;
    Remembered? _more;

    sealed class Remembered
    {
        public HashSet<long>? Numbers;
        public HashSet<string>? Texts;
    }

    /// <summary>True the first time <paramref name="key"/> comes up; build the message only then.</summary>
    public bool First(long key)
    {
        if ((ulong)key < 64)
        {
            ulong bit = 1UL << (int)key;
            if ((_small & bit) != 0) return false;
            _small |= bit;
            return true;
        }
        var more = _more ??= new Remembered();
        return (more.Numbers ??= new HashSet<long>()).Add(key);
    }

    /// <summary>True the first time a kind of note (1 and up) about one item comes up (a parameter, a layer, a goal).</summary>
    public bool First(int kind, int item) => First(((long)kind << 32) | (uint)item);

    /// <summary>True the first time this exact text comes up.</summary>
    public bool First(string text)
    {
        var more = _more ??= new Remembered();
        return (more.Texts ??= new HashSet<string>(StringComparer.Ordinal)).Add(text);
    }

    /// <summary>Logs <paramref name="text"/> as a warning the first time this exact text comes up.</summary>
    public void Warning(string text)
    {
        if (First(text)) Log.Warning(text);
    }
}
