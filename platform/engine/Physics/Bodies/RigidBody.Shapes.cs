using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dorsk.Engine;

public sealed partial class RigidBody
{
    internal PhysicsWorld? _world;
    internal int _listIndex = -1;
    internal bool _touched;          // waiting in the world's list of bodies to look at in the next step
    internal int _gatherStamp;
    internal int _awakeStep = -2;     // the last step it was awake after, for noticing when it wakes
    internal JBody? _native;
    JBody? _parkedNative;            // kept, still and empty, while the body is switched off with its object
    internal readonly List<PhysicsShape> _shapes = new(1);
    internal int _seenVersion;
    internal WarnOnce _said;
    internal FloorHome _floorHome;
    Vector3 _com;

    internal bool InWorld => _listIndex >= 0;

    /// <summary>The shapes this body carries: its own object's and those of children without a body.</summary>
    public IReadOnlyList<PhysicsShape> Shapes => _shapes;

    internal override void HierarchyActivated()
    {
        base.HierarchyActivated();
        if (!InWorld && IsLiveForQueries && Object.ActiveInHierarchy) PhysicsWorld.Current.AddBody(this);
    }

    internal override void HierarchyDeactivated()
    {
        base.HierarchyDeactivated();
        if (InWorld) _world!.RemoveBody(this);
    }

    protected override void OnDestroyed()
    {
        if (_parkedNative is { IsValid: true } nb) _world?.Native.Remove(nb);
        _parkedNative = null;
    }

    internal void AttachShape(PhysicsShape s)
    {
        s._body = this;
        _shapes.Add(s);
        RebuildShapes();
    }

    internal void DetachShape(PhysicsShape s)
    {
        s._body = null;
        _shapes.Remove(s);
        if (Parking)
        {
            // The whole object is switching off and this body with it: the parts wait for its return.
            _world!.ParkParts(s, convex: !_isKinematic);
            return;
        }
        // A collider switched off on its own (a launched object's collider goes off and on again) keeps its parts
        // for its return; one on its way out lets them go.
        if (s.IsLiveForQueries && s.Object.IsLiveForQueries) _world!.ParkParts(s, convex: !_isKinematic);
        else _world!.RemoveParts(s, bodyGoing: false);
        RebuildShapes();
    }

    /// <summary>Whether the body is switching off with its object (not ending), so what it holds is kept for its return.</summary>
    bool Parking => IsLiveForQueries && Object.IsLiveForQueries && !Object.ActiveInHierarchy;

    /// <summary>Places every carried shape again: after a shape came or went, changed its geometry or moved on its object, or the centre of mass changed.</summary>
    internal void RebuildShapes()
    {
        var world = _world;
        if (world is null || !InWorld) return;
        ReadFrame(out var origin, out var rotation);
        for (int i = 0; i < _shapes.Count; i++) world.RemoveParts(_shapes[i], bodyGoing: false);
        if (_shapes.Count == 0)
        {
            _com = _customCenterOfMass ? _centerOfMass : Vector3.Zero;
            ParkNative();
            return;
        }

        var inverse = Quaternion.Inverse(rotation);
        float volume = 0f, solidVolume = 0f;
        Vector3 weighted = Vector3.Zero, solidWeighted = Vector3.Zero;
        for (int i = 0; i < _shapes.Count; i++)
        {
            var s = _shapes[i];
            s._placement = PlacementIn(s, origin, inverse);
            s.EstimateMass(s._placement, out float v, out var c);
            volume += v;
            weighted += c * v;
            if (!s.IsTrigger)
            {
                solidVolume += v;
                solidWeighted += c * v;
            }
        }
        // Triggers do not weigh unless the body has nothing else.
        _com = _customCenterOfMass ? _centerOfMass
            : solidVolume > 0f ? solidWeighted / solidVolume
            : volume > 0f ? weighted / volume
            : Vector3.Zero;

        var nb = _native ?? CreateNative();
        nb.Orientation = rotation;
        nb.Position = origin + Vector3.Transform(_com, rotation);
        var parts = world.ScratchParts;
        for (int i = 0; i < _shapes.Count; i++)
        {
            var s = _shapes[i];
            var p = s._placement;
            s._placement = new Placement(p.Origin - _com, p.Rotation, p.Scale);
            parts.Clear();
            var kept = world.TakeParkedParts(s, s._placement, convex: !_isKinematic);
            if (kept is not null) parts.AddRange(kept);
            else s.BuildParts(s._placement, convex: !_isKinematic, parts);
            kept?.Clear();
            world.AddParts(s, nb, parts);
        }
        ApplyMass();
        MarkTransformsSeen();
    }

    /// <summary>A shape's object frame inside this body's frame (centre of mass not yet taken off).</summary>
    Placement PlacementIn(PhysicsShape s, Vector3 origin, Quaternion inverse)
    {
        var st = s.Transform;
        if (ReferenceEquals(s.Object, Object)) return new Placement(Vector3.Zero, Quaternion.Identity, st.LossyScale);
        var offset = Vector3.Transform(st.Position - origin, inverse);
        return new Placement(offset, MathX.SafeNormalize(inverse * st.Rotation), st.LossyScale);
    }

    /// <summary>Whether a carried shape sits elsewhere in the body than when it was last built.</summary>
    internal bool ShapeMoved(PhysicsShape s)
    {
        ReadFrame(out var origin, out var rotation);
        var p = PlacementIn(s, origin, Quaternion.Inverse(rotation));
        var placed = new Placement(p.Origin - _com, p.Rotation, p.Scale);
        return !placed.SameAs(s._placement);
    }

    JBody CreateNative()
    {
        var nb = _parkedNative is { IsValid: true } parked ? parked : _world!.Native.CreateRigidBody();
        _parkedNative = null;
        nb.Tag = this;
        nb.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        nb.AffectedByGravity = _useGravity;
        nb.Friction = _friction;
        nb.Restitution = _bounciness;
        nb.AllowedMotion = AllowedMotion(_locks);
        _native = nb;
        nb.SetActivationState(true);
        _dampingStep = -1f;
        nb.Velocity = _velocity;
        nb.AngularVelocity = _angularVelocity;
        return nb;
    }

    /// <summary>A body left without shapes keeps its native body aside, still and empty, for the next shape to come.</summary>
    void ParkNative()
    {
        if (_native is not { } nb) return;
        _velocity = nb.Velocity;
        _angularVelocity = nb.AngularVelocity;
        nb.MotionType = MotionType.Static;
        _parkedNative = nb;
        _native = null;
    }

    void RemoveNative()
    {
        if (_native is not { } nb) return;
        _velocity = nb.Velocity;
        _angularVelocity = nb.AngularVelocity;
        _native = null;
        _world!.Native.Remove(nb);
    }

    /// <summary>Leaves the world: shapes go to a body further up or stand alone, the native body goes.</summary>
    internal void LeaveWorld()
    {
        var world = _world!;
        if (Parking && _native is { IsValid: true } nb)
        {
            // Switched off with its object: the native body waits, still and empty, with the parts kept aside.
            for (int i = 0; i < _shapes.Count; i++) world.ParkParts(_shapes[i], convex: !_isKinematic);
            _velocity = nb.Velocity;
            _angularVelocity = nb.AngularVelocity;
            nb.MotionType = MotionType.Static;
            _parkedNative = nb;
            _native = null;
        }
        else
        {
            for (int i = 0; i < _shapes.Count; i++) world.RemoveParts(_shapes[i], bodyGoing: true);
            RemoveNative();
        }
        var orphans = world.ScratchShapes;
        orphans.Clear();
        orphans.AddRange(_shapes);
        _shapes.Clear();
        // Going inactive or destroyed with its object takes the shapes below along; only a body removed on its
        // own leaves shapes behind to place again.
        bool objectGoing = !Object.IsLiveForQueries || !Object.ActiveInHierarchy;
        foreach (var s in orphans)
        {
            s._body = null;
            if (objectGoing) world.Unregister(s);
            else world.PlaceShape(s);
        }
        orphans.Clear();
    }

    void ApplyMass()
    {
        if (_native is not { } nb || _isKinematic) return;
        nb.SetMassInertia(_mass);
        var inv = nb.InverseInertia;
        if (!float.IsFinite(inv.M11) || !float.IsFinite(inv.M22) || !float.IsFinite(inv.M33))
        {
            // Flat or empty shapes have no volume to spin; give them the inertia of a small solid.
            nb.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, _mass * 0.1f), _mass, false);
        }
    }

    void KinematicChanged()
    {
        if (_native is not { } nb) return;
        nb.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!_isKinematic)
        {
            nb.Velocity = JVector.Zero;
            nb.AngularVelocity = JVector.Zero;
        }
        _driving = false;
        _world?.Touch(this);
        RebuildShapes();
    }

    /// <summary>Records the transforms of the body and its shapes as written by the physics, so only outside writes count as moves.</summary>
    internal void MarkTransformsSeen()
    {
        _seenVersion = Transform.Version;
        for (int i = 0; i < _shapes.Count; i++) _shapes[i]._seenVersion = _shapes[i].Transform.Version;
    }
}
