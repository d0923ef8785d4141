namespace Dorsk.Engine;

/// <summary>A set of the 32 layers, one bit per layer index.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(uint bits) => Bits = bits;

    public uint Bits { get; }

    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask None => new(0);

    /// <summary>What casts hit when the caller gives no mask: every layer but the ignore-rays one.</summary>
    public static LayerMask DefaultCast => AllBut(Layers.IgnoreRays);

    /// <summary>Only <paramref name="layer"/>; an index outside 0..31 gives the empty mask.</summary>
    public static LayerMask Only(int layer) => new(Bit(layer));

    /// <summary>Every layer except <paramref name="layer"/>.</summary>
    public static LayerMask AllBut(int layer) => new(~Bit(layer));

    /// <summary>The layers with these names; unknown names are logged and left out.</summary>
    public static LayerMask FromNames(params string[] names)
    {
        uint bits = 0;
        foreach (var name in names)
        {
            int layer = Layers.IndexOf(name);
            if (layer < 0) Log.Warning($"Layer mask: no layer is named '{name}'");
            else bits |= 1u << layer;
        }
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    public LayerMask With(int layer) => new(Bits | Bit(layer));

    public LayerMask Without(int layer) => new(Bits & ~Bit(layer));

    public bool IsEmpty => Bits == 0;

    static uint Bit(int layer) => (uint)layer < 32 ? 1u << layer : 0u;

    public static implicit operator LayerMask(int bits) => new(unchecked((uint)bits));

    public static explicit operator int(LayerMask mask) => unchecked((int)mask.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask a) => new(~a.Bits);

    public bool Equals(LayerMask other) => Bits == other.Bits;

    public override bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    public override int GetHashCode() => (int)Bits;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Bits == b.Bits;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Bits != b.Bits;

    public override string ToString() => $"0x{Bits:X8}";
}
