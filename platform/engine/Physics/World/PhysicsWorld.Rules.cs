using Jitter2.Dynamics;

namespace Dorsk.Engine;

/// <summary>Rule changes that must also undo contacts the native world already made.</summary>
internal sealed partial class PhysicsWorld
{
    public void SetLayersCollide(int a, int b, bool collide)
    {
        Rules.SetLayersCollide(a, b, collide);
        if (collide) return;
        for (int i = 0; i < _shapes.Count; i++)
        {
            int layer = _shapes[i].Object.Layer;
            if (layer == a || layer == b) RemoveArbiters(_shapes[i], null);
        }
    }

    public void SetIgnored(PhysicsShape a, PhysicsShape b, bool ignore)
    {
        if (Rules.SetIgnored(a, b, ignore) && ignore) RemoveArbiters(a, b);
    }

    readonly List<Arbiter> _arbiterScratch = new();

    /// <summary>Drops the native contacts of a shape (with one other shape, or with all), so a rule change takes effect in the next step.</summary>
    internal void RemoveArbiters(PhysicsShape s, PhysicsShape? other)
    {
        if (s._native is not { } nb || !nb.IsValid) return;
        var doomed = _arbiterScratch;
        doomed.Clear();
        foreach (var arbiter in nb.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (!TryOwnerOfPart(data.Key.Key1, out var a) || !TryOwnerOfPart(data.Key.Key2, out var b)) continue;
            bool mine = ReferenceEquals(a, s) || ReferenceEquals(b, s);
            bool theirs = other is null || ReferenceEquals(a, other) || ReferenceEquals(b, other);
            if (mine && theirs) doomed.Add(arbiter);
        }
        foreach (var arbiter in doomed) Native.Remove(arbiter);
        doomed.Clear();
    }
}
