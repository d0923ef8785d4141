/*
 * Stores key numbers 0 to 511 as bits in eight 64-bit words, so testing, copying and combining
 * whole sets are plain word operations on the array each set owns.
 */
namespace Dorsk.Engine;

/// <summary>A fixed set of key numbers as bits; copying and combining never allocates.</summary>
internal sealed class KeySet
{
    const int Words = KeyNames.Capacity / 64;
    readonly ulong[] _bits = new ulong[Words];

    public bool this[KeyCode key]
    {
        get
        {
            // The unsigned comparison below also turns negative numbers away, so they read false.
            // Key 70 is bit 6 of word 1.
            int i = (int)key;
            return (uint)i < KeyNames.Capacity && (_bits[i >> 6] & (1UL << (i & 63))) != 0;
        }
        set
        {
            int i = (int)key;
            // Key 0 is never stored, so it can't make Any true.
            if ((uint)i >= KeyNames.Capacity || i == 0) return;
            if (value) _bits[i >> 6] |= 1UL << (i & 63);
            else _bits[i >> 6] &= ~(1UL << (i & 63));
        }
    }

    public bool Any
    {
        get
        {
            for (int w = 0; w < Words; w++)
            {
                if (_bits[w] != 0) return true;
            }
            return false;
        }
    }

    public void Clear() => Array.Clear(_bits);

    public void CopyFrom(KeySet other) => Array.Copy(other._bits, _bits, Words);

    public void UnionWith(KeySet other)
    {
        for (int w = 0; w < Words; w++) _bits[w] |= other._bits[w];
    }

    /// <summary>this = (a and not b) or c.</summary>
    public void SetRisingOr(KeySet a, KeySet b, KeySet c)
    {
        // a = 0110, b = 0010, c = 1000 gives 1100.
        for (int w = 0; w < Words; w++) _bits[w] = (a._bits[w] & ~b._bits[w]) | c._bits[w];
    }
}
