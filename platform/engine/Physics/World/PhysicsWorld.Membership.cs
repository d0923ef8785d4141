using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dorsk.Engine;

internal sealed partial class PhysicsWorld
{
    // ---- bodies ----

    public void AddBody(RigidBody b)
    {
        if (b.InWorld) return;
        b._world = this;
        b._listIndex = _bodies.Count;
        _bodies.Add(b);
        b._floorHome.Reset();
        b._seenVersion = b.Transform.Version;
        b.Transform._watchers++;
        Touch(b);
        // Shapes below that stood alone or sat on a body further up now ride on this one.
        var below = ScratchShapes;
        below.Clear();
        b.Object.GetAllInChildren(below);
        for (int i = 0; i < below.Count; i++)
        {
            var s = below[i];
            if (s.IsRegistered && !s.MovesOnItsOwn && !ReferenceEquals(s._body, b) && ReferenceEquals(FindBody(s), b)) Reseat(s, b);
        }
        below.Clear();
    }

    public void RemoveBody(RigidBody b)
    {
        if (!b.InWorld) return;
        int i = b._listIndex;
        var last = _bodies[^1];
        _bodies[i] = last;
        last._listIndex = i;
        _bodies.RemoveAt(_bodies.Count - 1);
        b._listIndex = -1;
        b.Transform._watchers--;
        b.LeaveWorld();
    }

    /// <summary>A body on the shape's own object that is switching on with it but has not joined yet.</summary>
    static RigidBody? ComingBody(PhysicsShape s)
    {
        var b = s.Object.Get<RigidBody>();
        return b is not null && !b.InWorld && b.IsLiveForQueries && s.Object.ActiveInHierarchy ? b : null;
    }

    /// <summary>The nearest body in the world on the shape's object or its parents.</summary>
    static RigidBody? FindBody(PhysicsShape s)
    {
        for (var t = s.Transform; t is not null; t = t.Parent)
        {
            var b = t.Object.Get<RigidBody>();
            if (b is not null && b.InWorld) return b;
        }
        return null;
    }

    void Reseat(PhysicsShape s, RigidBody? body)
    {
        if (s._body is { } old) old.DetachShape(s);
        else RemoveOwnBody(s);
        if (body is not null) body.AttachShape(s);
        else BuildOwnBody(s);
    }

    // ---- shapes ----

    public void AddShape(PhysicsShape s)
    {
        if (s.IsRegistered) return;
        s._world = this;
        s._registration = ++_nextRegistration;
        s._listIndex = _shapes.Count;
        _shapes.Add(s);
        if (s.MovesOnItsOwn) AddMover(s);
        s._seenLayer = s.Object.Layer;
        s._seenVersion = s.Transform.Version;
        s.Transform._watchers++;
        if (s.IsTrigger) AddTrigger(s);
        if (!s.MovesOnItsOwn && ComingBody(s) is { } coming)
        {
            // The shape's own object is switching on with a body still to come: it joins now and takes the shape,
            // rather than the shape standing alone for a moment.
            AddBody(coming);
            if (s._body is not null) return;
        }
        var body = s.MovesOnItsOwn ? null : FindBody(s);
        if (body is not null)
        {
            // Parts kept from standing alone do not fit a body; parts kept from this body are taken as it rebuilds.
            if (s._parkedBody is not null) DropParked(s);
            body.AttachShape(s);
        }
        else BuildOwnBody(s);
    }

    public void RemoveShape(PhysicsShape s)
    {
        if (!s.IsRegistered) return;
        if (s._body is { } b)
        {
            b.DetachShape(s);
            s._body = null;
        }
        // Switched off but not on its way out: its body and parts wait for it to come back.
        else if (s.IsLiveForQueries && s.Object.IsLiveForQueries) ParkOwnBody(s);
        else RemoveOwnBody(s);
        Unregister(s);
    }

    /// <summary>Takes a shape whose parts are gone off the list; its own disable handler, if still to come, finds it gone.</summary>
    internal void Unregister(PhysicsShape s)
    {
        int i = s._listIndex;
        var last = _shapes[^1];
        _shapes[i] = last;
        last._listIndex = i;
        _shapes.RemoveAt(_shapes.Count - 1);
        s._listIndex = -1;
        s._registration = 0;
        if (s.MovesOnItsOwn) _movers.Remove(s);
        s.Transform._watchers--;
        RemoveTrigger(s);
        Contacts.Forget(s);
    }

    void AddMover(PhysicsShape s)
    {
        _movers.Add(s);
        if (s is CharacterCapsule capsule) capsule._floorHome.Reset();
    }

    /// <summary>Puts a shape whose body left on the next body up, or on its own; a shape on its way out just leaves.</summary>
    internal void PlaceShape(PhysicsShape s)
    {
        if (!s.IsLiveForQueries || !s.Object.ActiveInHierarchy)
        {
            Unregister(s);
            return;
        }
        var body = FindBody(s);
        if (body is not null) body.AttachShape(s);
        else BuildOwnBody(s);
    }

    /// <summary>A size, centre or mesh changed.</summary>
    public void RebuildShape(PhysicsShape s)
    {
        if (s._body is { } b) b.RebuildShapes();
        else
        {
            RemoveOwnBody(s);
            BuildOwnBody(s);
        }
    }

    public void TriggerChanged(PhysicsShape s)
    {
        if (s.IsTrigger) AddTrigger(s);
        else RemoveTrigger(s);
        // Contacts already made would keep pushing; triggers make none.
        RemoveArbiters(s, null);
        s._body?.RebuildShapes();
    }

    internal void AddParts(PhysicsShape s, JBody nb, List<RigidBodyShape> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            nb.AddShape(p, MassInertiaUpdateMode.Preserve);
            s._parts.Add(p);
            _partOwners[p.ShapeId] = s;
        }
        s._native = nb;
    }

    /// <summary>Takes a shape's parts out of the world; when its native body goes as a whole the parts need not leave one by one.</summary>
    internal void RemoveParts(PhysicsShape s, bool bodyGoing)
    {
        var nb = s._native;
        for (int i = 0; i < s._parts.Count; i++)
        {
            var p = s._parts[i];
            if (!bodyGoing && nb is not null && nb.IsValid) nb.RemoveShape(p, MassInertiaUpdateMode.Preserve);
            _partOwners.Remove(p.ShapeId);
        }
        s._parts.Clear();
        s._native = null;
    }

    /// <summary>A shape without a body gets a native body of its own: static, or kinematic for the character capsule.</summary>
    void BuildOwnBody(PhysicsShape s)
    {
        var t = s.Transform;
        var scale = s.StandingScale(t);
        var centre = Vector3.Abs(scale) * s.GeometryCentre;
        var placement = new Placement(-centre, Quaternion.Identity, scale);
        if (Unpark(s, placement)) return;
        s._placement = placement;
        var nb = Native.CreateRigidBody();
        nb.Tag = s;
        nb.MotionType = s.MovesOnItsOwn ? MotionType.Kinematic : MotionType.Static;
        nb.Friction = StandingFriction;
        // Placed before the parts go in: moving a static body that has parts wakes them in the tree for a while.
        SetOwnPose(s, nb, t);
        var parts = ScratchParts;
        parts.Clear();
        s.BuildParts(s._placement, convex: false, parts);
        AddParts(s, nb, parts);
        // Placing it left it among the awake bodies, where its parts would be refreshed every step.
        if (!s.MovesOnItsOwn) nb.SetActivationState(false);
        s._seenVersion = t.Version;
    }

    void SetOwnPose(PhysicsShape s, JBody nb, Transform t)
    {
        var rotation = s.StandingRotation(t);
        nb.Orientation = rotation;
        nb.Position = t.Position + Vector3.Transform(-s._placement.Origin, rotation);
    }

    void RemoveOwnBody(PhysicsShape s)
    {
        var nb = s._native;
        RemoveParts(s, bodyGoing: true);
        if (nb is not null && nb.IsValid) Native.Remove(nb);
    }

    /// <summary>Moves a standing shape's own body to where its transform is now.</summary>
    internal void PlaceOwnBody(PhysicsShape s)
    {
        if (s._native is not { } nb) return;
        var t = s.Transform;
        SetOwnPose(s, nb, t);
        RefreshParts(s);
        s._seenVersion = t.Version;
        Contacts.Wake(s);
    }

    /// <summary>Brings the query tree up to date at once for parts that were moved by hand.</summary>
    internal void RefreshParts(PhysicsShape s)
    {
        var tree = Native.DynamicTree;
        for (int i = 0; i < s._parts.Count; i++) tree.Update(s._parts[i]);
    }

    internal void RefreshParts(RigidBody b)
    {
        for (int i = 0; i < b._shapes.Count; i++) RefreshParts(b._shapes[i]);
    }
}
