using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Dorsk.Engine;

/// <summary>
/// Shapes and bodies switched off with their object (as when a pool takes a copy back) keep their native bodies and
/// parts aside, so switching them on again puts the same ones back instead of making new ones. A change to a
/// shape's geometry, or its end, lets them go.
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
        ParkParts(s, convex: false);
        s._parkedBody = nb;
    }

    /// <summary>Takes a shape's parts off its native body and keeps them, with the placement and kind they were built for.</summary>
    internal void ParkParts(PhysicsShape s, bool convex)
    {
        var nb = s._native;
        for (int i = 0; i < s._parts.Count; i++)
        {
            var p = s._parts[i];
            if (nb is not null && nb.IsValid) nb.RemoveShape(p, MassInertiaUpdateMode.Preserve);
            _partOwners.Remove(p.ShapeId);
        }
        (s._parts, s._parkedParts) = (s._parkedParts, s._parts);
        s._parts.Clear();
        s._parkedPlacement = s._placement;
        s._parkedConvex = convex;
        s._native = null;
    }

    /// <summary>Parked parts built for this placement and kind, taken back for the caller to add; null when they do not fit.</summary>
    internal List<RigidBodyShape>? TakeParkedParts(PhysicsShape s, in Placement placement, bool convex)
    {
        if (s._parkedParts.Count == 0 || s._parkedBody is not null) return null;
        if (convex != s._parkedConvex || !placement.SameAs(s._parkedPlacement))
        {
            s._parkedParts.Clear();
            return null;
        }
        return s._parkedParts;
    }

    /// <summary>Puts parked parts back on their body when the shape comes back unchanged; answers whether it did.</summary>
    bool Unpark(PhysicsShape s, in Placement placement)
    {
        if (s._parkedBody is not { } nb)
        {
            // Parts kept from a body do not fit a shape standing alone.
            s._parkedParts.Clear();
            return false;
        }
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
