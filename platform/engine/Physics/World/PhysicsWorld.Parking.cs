using Jitter2.Dynamics;

namespace Dorsk.Engine;

/// <summary>
/// A standing shape switched off (its object deactivated, as when a pool takes a copy back) keeps its native body
/// and parts aside, so switching it on again puts the same ones back instead of making new ones. A change to its
/// geometry, or its end, lets them go.
/// </summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>Takes the parts off a standing shape's own body and keeps both for the shape's return.</summary>
    void ParkOwnBody(PhysicsShape s)
    {
        var nb = s._native;
        if (nb is null || !nb.IsValid || s.MovesOnItsOwn)
        {
            RemoveOwnBody(s);
            return;
        }
        for (int i = 0; i < s._parts.Count; i++)
        {
            var p = s._parts[i];
            nb.RemoveShape(p, MassInertiaUpdateMode.Preserve);
            _partOwners.Remove(p.ShapeId);
        }
        (s._parts, s._parkedParts) = (s._parkedParts, s._parts);
        s._parts.Clear();
        s._parkedBody = nb;
        s._parkedPlacement = s._placement;
        s._native = null;
    }

    /// <summary>Puts parked parts back on their body when the shape comes back unchanged; answers whether it did.</summary>
    bool Unpark(PhysicsShape s, in Placement placement)
    {
        if (s._parkedBody is not { } nb) return false;
        if (!nb.IsValid || !placement.SameAs(s._parkedPlacement))
        {
            DropParked(s);
            return false;
        }
        s._parkedBody = null;
        s._placement = placement;
        SetOwnPose(s, nb, s.Transform);
        var parts = s._parkedParts;
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            nb.AddShape(p, MassInertiaUpdateMode.Preserve);
            s._parts.Add(p);
            _partOwners[p.ShapeId] = s;
        }
        parts.Clear();
        s._native = nb;
        nb.SetActivationState(false);
        s._seenVersion = s.Transform.Version;
        return true;
    }

    /// <summary>Lets a shape's parked body and parts go (its geometry changed, or it is gone).</summary>
    internal void DropParked(PhysicsShape s)
    {
        if (s._parkedBody is { } nb && nb.IsValid) Native.Remove(nb);
        s._parkedBody = null;
        s._parkedParts.Clear();
    }
}
