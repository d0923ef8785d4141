using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dorsk.Engine;

/// <summary>
/// Anything that takes part in collisions: the colliders and the character capsule. Contacts and query hits name
/// the shape they touched; component queries for <see cref="Collider"/> do not see the capsule. A shape sits on the
/// nearest rigid body of its object or parents; without one it stands still in the world (a static shape).
/// </summary>
public abstract class PhysicsShape : EngineBehaviour
{
    [Serialized] bool _isTrigger;

    // ---- state kept by the physics world ----
    internal PhysicsWorld? _world;
    internal int _registration;          // unique per time in the world; 0 while out of it
    internal int _listIndex = -1;
    internal RigidBody? _body;           // the body it sits on, or null for a shape standing alone
    internal JBody? _native;             // the native body carrying the parts (the body's or its own)
    internal List<RigidBodyShape> _parts = new(1);
    internal List<RigidBodyShape> _parkedParts = new(1);   // kept with their body while the shape is switched off
    internal JBody? _parkedBody;
    internal Placement _parkedPlacement;
    internal bool _parkedConvex;
    internal List<ulong>? _dormantKeys;    // the contact tracker's sleeping pairs this shape is in
    internal Placement _placement;
    internal int _seenVersion;
    internal int _seenLayer;
    internal int _ignoredPairs;
    internal int _queryStamp;           // the last query that met this shape, and where it put the hit
    internal int _queryIndex;
    internal WarnOnce _said;
    internal bool _queued;              // waiting in the world's list of shapes to catch up with their transform
    internal int _triggerIndex = -1;    // place in the world's list of triggers

    /// <summary>A trigger reports overlaps and lets everything pass through.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (IsRegistered) _world!.TriggerChanged(this);
        }
    }

    /// <summary>The rigid body this shape moves with, or null for a shape standing on its own.</summary>
    public RigidBody? AttachedBody => IsRegistered && EngineObject.Exists(_body) ? _body : null;

    /// <summary>World-space box around the shape; empty while the shape is disabled or its object inactive.</summary>
    public Bounds Bounds => IsRegistered ? ComputeBounds() : default;

    internal bool IsRegistered => _registration != 0;

    /// <summary>Moves by itself without a rigid body (the character capsule), so it raises trigger calls like a body.</summary>
    internal virtual bool MovesOnItsOwn => false;

    internal bool CanRaiseTriggers => _body is not null || MovesOnItsOwn;

    /// <summary>How a shape standing on its own body is turned: with its transform, or always upright for the capsule.</summary>
    internal virtual Quaternion StandingRotation(Transform t) => t.Rotation;

    internal virtual Vector3 StandingScale(Transform t) => t.LossyScale;

    /// <summary>The velocity contacts report for this side: its body's before the step.</summary>
    internal virtual Vector3 ContactVelocity => _body?._preStepVelocity ?? Vector3.Zero;

    /// <summary>The point of this shape nearest to <paramref name="point"/>: the point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (!IsRegistered || !MathX.IsFinite(point)) return point;
        var probe = SupportPrimitives.CreatePoint();
        JVector at = point;
        float best = float.PositiveInfinity;
        Vector3 result = point;
        for (int i = 0; i < _parts.Count; i++)
        {
            if (!_parts[i].Distance(probe, JQuaternion.Identity, at, out _, out var onShape, out _, out float d)) return point;
            if (d < best)
            {
                best = d;
                result = onShape;
            }
        }
        return result;
    }

    /// <summary>Casts a ray against this shape alone. A ray starting inside it does not hit it.</summary>
    public bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsRegistered || !MathX.IsFinite(ray.Origin) || ray.Direction == Vector3.Zero) return false;
        JVector origin = ray.Origin, dir = ray.Direction;
        if (_parts.Count > ManyParts)
        {
            // A mesh: let the tree find its few triangles under the ray.
            var f = _world!.Query.Begin(_world.Rules, LayerMask.All, TriggerHits.Include, rejectInside: true).Only(this);
            var tree = _world.Native.DynamicTree;
            bool met = float.IsPositiveInfinity(maxDistance)
                ? tree.RayCast(origin, dir, f.RayPre, f.RayPost, out _, out var n, out float l)
                : tree.RayCast(origin, dir, maxDistance, f.RayPre, f.RayPost, out _, out n, out l);
            if (met) hit = new RayHit(ray.GetPoint(l), n, l, this);
            return met;
        }
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < _parts.Count; i++)
        {
            if (!_parts[i].RayCast(origin, dir, out var normal, out float lambda)) continue;
            if (lambda <= 0f && normal == JVector.Zero) continue;
            if (lambda > best) continue;
            best = lambda;
            hit = new RayHit(ray.GetPoint(lambda), normal, lambda, this);
            found = true;
        }
        return found;
    }

    protected override void OnEnabled() => PhysicsWorld.Current.AddShape(this);

    protected override void OnDisabled()
    {
        if (IsRegistered) _world!.RemoveShape(this);
    }

    protected override void OnDestroyed()
    {
        _world?.Rules.Forget(this);
        _world?.DropParked(this);
    }

    /// <summary>Subclasses call this when a size, centre or mesh changed; the shape is rebuilt at once.</summary>
    private protected void GeometryChanged()
    {
        if (IsRegistered) _world!.RebuildShape(this);
        else _world?.DropParked(this);
    }

    /// <summary>Writes a finite centre and rebuilds the shape; anything else is logged and ignored.</summary>
    private protected void SetCentre(ref Vector3 field, Vector3 value)
    {
        if (!MathX.IsFinite(value)) { RejectValue("centre", value); return; }
        field = value;
        GeometryChanged();
    }

    /// <summary>Writes a size above 0 and rebuilds the shape; anything else is logged and ignored.</summary>
    private protected void SetPositive(ref float field, float value, string what)
    {
        if (!ShapeBounds.Positive(value)) { RejectValue(what, value); return; }
        field = value;
        GeometryChanged();
    }

    private protected void SetPositive(ref Vector3 field, Vector3 value, string what)
    {
        if (!ShapeBounds.Positive(value)) { RejectValue(what, value); return; }
        field = value;
        GeometryChanged();
    }

    // A move, a new parent or a new layer: the world looks at this shape in its next step, and only then.
    internal override void TransformChanged()
    {
        if (_queued || !IsRegistered) return;
        _queued = true;
        _world!.ShapeMoved(this);
    }

    /// <summary>Logs a rejected setting once per shape.</summary>
    private protected void RejectValue(string what, object value)
    {
        if (_said.First(WarnOnce.BadValue)) Log.Warning($"{GetType().Name} on '{Name}': {what} {value} ignored");
    }

    /// <summary>The centre of the shape's geometry in its object's space; own bodies sit there.</summary>
    internal virtual Vector3 GeometryCentre => Vector3.Zero;

    /// <summary>Adds the native parts for a placement. <paramref name="convex"/> asks for a solid a moving body can carry.</summary>
    internal virtual void BuildParts(in Placement p, bool convex, List<RigidBodyShape> into)
    {
        var centre = p.Apply(GeometryCentre);
        if (centre.LengthSquared() < 1e-12f && !p.HasRotation) into.Add(CreatePrimitive(p.Scale, owned: true));
        else into.Add(new PlacedPart(this, CreatePrimitive(p.Scale, owned: false), centre, p.Rotation));
    }

    /// <summary>The shape's primitive, scaled, centred on its own origin; owned when it is the part the world sees.</summary>
    internal virtual RigidBodyShape CreatePrimitive(Vector3 scale, bool owned) =>
        throw new NotSupportedException($"{GetType().Name} builds its own parts");

    /// <summary>Volume and centre in the body frame, for the automatic centre of mass.</summary>
    internal abstract void EstimateMass(in Placement p, out float volume, out Vector3 centre);

    internal abstract Bounds ComputeBounds();

    const int ManyParts = 8;

    /// <summary>The smallest size a scaled dimension is given, so a zero scale never builds a degenerate shape.</summary>
    internal const float MinDimension = 1e-4f;
}
