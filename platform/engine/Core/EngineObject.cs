using System.Diagnostics.CodeAnalysis;

namespace Dorsk.Engine;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets.
/// A destroyed object compares equal to null through every reference still held,
/// so cached fields, list entries and statics all read as "gone" at once.
/// </summary>
public abstract class EngineObject
{
    static int s_lastId;

    string _name = "";
    internal bool _destroyed;
    // While a hierarchy is being copied: the copy made of this object, valid for the copy with this stamp.
    internal EngineObject? _cloneCopy;
    internal int _cloneStamp;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_lastId);
    }

    /// <summary>Unique within a run; stays the same after destruction.</summary>
    public int InstanceId { get; }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>False once destroyed. Prefer <c>obj != null</c> or <see cref="Exists"/> on references that may be null.</summary>
    public bool IsAlive => !_destroyed;

    public static bool Exists([NotNullWhen(true)] EngineObject? o) => o is not null && !o._destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a._destroyed;
        bool bNull = b is null || b._destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o._destroyed;

    // Identity stays reference-based so dictionaries keyed by objects keep working after destruction.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys at once (it reads as null and leaves every query); memory is released at the end of the frame.</summary>
    public static void Destroy(EngineObject? target) => Runtime.Current.Destroy(target);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds) => Runtime.Current.Destroy(target, delaySeconds);

    /// <summary>Called once when destruction begins, before the object reads as null to others.</summary>
    internal virtual void DestroyNow() => _destroyed = true;
}
