using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dorsk.Engine;

public sealed partial class CharacterCapsule
{
    const int MaxSlides = 4;
    const int MaxPushes = 4;
    const float MinMove = 1e-5f;
    const float GrazingDot = 0.02f;

    float _climbableTop;   // during a move: the highest contact the capsule may ride up over
    Vector3 _heading;      // during a move: the sideways direction

    /// <summary>
    /// Moves by a displacement, sliding along what it meets: up first by the step offset, then sideways, then down
    /// again, so low steps are climbed; a step that lands on ground too steep is undone. Returns the sides touched.
    /// </summary>
    public CapsuleHits Move(Vector3 displacement)
    {
        if (!IsActiveAndEnabled) return CapsuleHits.None;
        if (!MathX.IsFinite(displacement))
        {
            if (_said.First(WarnOnce.NonFinite)) Log.Warning($"CharacterCapsule on '{Name}': a non-finite move was ignored");
            return CapsuleHits.None;
        }
        var w = PhysicsWorld.Current;
        var t = Transform;
        _lastWall = null;
        var start = t.Position + _center;
        var pos = start;
        PushOut(w, ref pos);

        float rise = MathF.Max(displacement.Y, 0f), fall = MathF.Max(-displacement.Y, 0f);
        var sideways = new Vector3(displacement.X, 0f, displacement.Z);
        bool stepping = _stepOffset > 0f && rise == 0f && sideways.LengthSquared() > MinMove * MinMove;
        // The lift clears the skin as well, so a step as high as the offset is cleared too.
        var end = Attempt(w, pos, sideways, rise, fall, stepping ? _stepOffset + _skinWidth : 0f, out var hits, out bool grounded, out bool steepLanding);
        if (stepping && steepLanding) end = Attempt(w, pos, sideways, rise, fall, 0f, out hits, out grounded, out _);
        if (!grounded && rise == 0f) grounded = GroundBelow(w, end);

        t.Position = end - _center;
        float dt = GameTime.Delta;
        _velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        _grounded = grounded;
        _lastHits = hits;
        if (IsRegistered) w.PlaceOwnBody(this);
        return hits;
    }

    Vector3 Attempt(PhysicsWorld w, Vector3 pos, Vector3 sideways, float rise, float fall, float step,
        out CapsuleHits hits, out bool grounded, out bool steepLanding)
    {
        hits = CapsuleHits.None;
        grounded = false;
        steepLanding = false;
        float before = pos.Y;
        float foot = pos.Y - HalfLength - _radius;
        if (rise + step > 0f) pos = Slide(w, pos, new Vector3(0f, rise + step, 0f), Pass.Up, ref hits, ref grounded, out _);
        float lifted = MathF.Max(pos.Y - before - rise, 0f);
        _climbableTop = foot + MathF.Max(step, _radius * (1f - MathF.Cos(_slopeLimit * MathX.Deg2Rad))) + rise;
        _heading = MathX.Normalized(sideways);
        pos = Slide(w, pos, sideways, Pass.Sideways, ref hits, ref grounded, out _);
        float drop = lifted + fall;
        if (drop > 0f)
        {
            pos = Slide(w, pos, new Vector3(0f, -drop, 0f), Pass.Down, ref hits, ref grounded, out var landed);
            steepLanding = step > 0f && landed is { } n && !Standable(w, n.Normal, n.Point);
        }
        return pos;
    }

    enum Pass : byte { Up, Sideways, Down }

    /// <summary>Sweeps along a move, stopping short of what it meets by the skin width and sliding along it.</summary>
    Vector3 Slide(PhysicsWorld w, Vector3 pos, Vector3 move, Pass pass, ref CapsuleHits hits, ref bool grounded, out (Vector3 Normal, Vector3 Point)? last)
    {
        last = null;
        var original = move;
        for (int i = 0; i < MaxSlides && move.LengthSquared() > MinMove * MinMove; i++)
        {
            float distance = move.Length();
            var dir = move / distance;
            if (!Sweep(w, pos, dir, distance + _skinWidth, out float hitDistance, out var normal, out var contact, out var shape))
            {
                pos += move;
                break;
            }
            float travel = MathX.Clamp(hitDistance - _skinWidth, 0f, distance);
            pos += dir * travel;
            last = (normal, contact);
            bool standable = normal.Y > 0.1f && Standable(w, normal, contact);
            Note(normal, standable, ref hits, ref grounded);
            if (shape is not null && MathF.Abs(normal.Y) <= 0.1f) _lastWall = new CapsuleWallHit(shape, contact, normal);
            // Ground to stand on ends a fall: standing on a slope or a step's edge does not creep down it.
            if (pass == Pass.Down && standable) break;
            var rest = move - dir * travel;
            var n = normal;
            // Moving sideways, anything too steep to walk, or met higher than a step, is a wall: the capsule slides
            // along it but never up it (its round bottom would otherwise ride up any edge).
            bool wall = !Walkable(n) || contact.Y > _climbableTop;
            if (pass == Pass.Sideways && wall && MathF.Abs(n.Y) < 0.99f) n = Vector3.Normalize(new Vector3(n.X, 0f, n.Z));
            float into = Vector3.Dot(rest, n);
            if (into < 0f) rest -= n * into;
            if (Vector3.Dot(rest, original) <= 0f) break;
            move = rest;
        }
        return pos;
    }

    bool Walkable(Vector3 normal) => normal.Y >= MathF.Cos(_slopeLimit * MathX.Deg2Rad) - 1e-4f;

    /// <summary>
    /// Whether the capsule can stand where it touches: walkable ground, or the edge of a step no higher than it may
    /// climb. The round bottom meets an edge with a steep normal; what counts there is the surface just past the
    /// edge in the direction of travel, which a short ray down reads.
    /// </summary>
    bool Standable(PhysicsWorld w, Vector3 normal, Vector3 contact)
    {
        if (Walkable(normal)) return true;
        if (contact.Y > _climbableTop || _heading == Vector3.Zero) return false;
        var ahead = _heading * 0.02f;
        var f = Filter(w);
        JVector origin = contact + ahead + new Vector3(0f, 0.05f, 0f);
        return w.Native.DynamicTree.RayCast(origin, -JVector.UnitY, 0.1f, f.RayPre, f.RayPost, out _, out var n, out _) && Walkable(n);
    }

    void Note(Vector3 normal, bool standable, ref CapsuleHits hits, ref bool grounded)
    {
        if (normal.Y > 0.1f)
        {
            hits |= CapsuleHits.Below;
            if (standable) grounded = true;
        }
        else if (normal.Y < -0.1f) hits |= CapsuleHits.Above;
        else hits |= CapsuleHits.Sides;
    }

    /// <summary>Ground within a little more than the skin width below counts as standing on it.</summary>
    bool GroundBelow(PhysicsWorld w, Vector3 pos) =>
        Sweep(w, pos, -Vector3.UnitY, _skinWidth * 2f + 0.01f, out _, out var normal, out _, out _) && Walkable(normal);

    QueryFilter Filter(PhysicsWorld w) =>
        w.Query.Begin(w.Rules, new LayerMask(w.Rules.CollisionMask(Object.Layer)), TriggerHits.Ignore, rejectInside: true).SkipOwn(Transform, this);

    bool Sweep(PhysicsWorld w, Vector3 pos, Vector3 dir, float distance, out float hitDistance, out Vector3 normal, out Vector3 contact,
        out PhysicsShape? shape)
    {
        var f = Filter(w).OnlyApproaching(dir, GrazingDot);
        JVector p = pos, d = dir;
        bool found = w.Native.DynamicTree.SweepCastCapsule(_radius, HalfLength, JQuaternion.Identity, p, d, distance,
            f.SweepPre, f.SweepPost, out var proxy, out _, out var onShape, out var n, out hitDistance);
        normal = found ? -(Vector3)n : Vector3.Zero;
        contact = onShape;
        shape = found ? PhysicsWorld.OwnerOf(proxy) : null;
        return found;
    }

    /// <summary>Pushes the capsule out of shapes it was placed or overtaken into, deepest first.</summary>
    void PushOut(PhysicsWorld w, ref Vector3 pos)
    {
        var capsule = SupportPrimitives.CreateCapsule(_radius, HalfLength);
        for (int iteration = 0; iteration < MaxPushes; iteration++)
        {
            var f = Filter(w);
            var half = new Vector3(_radius, HalfLength + _radius, _radius);
            var box = new JBoundingBox(pos - half, pos + half);
            ref var sink = ref w.Sink;
            sink.Clear();
            w.Native.DynamicTree.Query(ref sink, box);
            float deepest = 0f;
            Vector3 push = Vector3.Zero;
            for (int i = 0; i < sink.Count; i++)
            {
                if (!f.Accept(sink[i]) || sink[i] is not RigidBodyShape part) continue;
                var body = part.RigidBody;
                if (!NarrowPhase.Collision(capsule, part, JQuaternion.Identity, body.Orientation, pos, body.Position,
                        out _, out _, out var normal, out float depth)) continue;
                if (depth > deepest)
                {
                    deepest = depth;
                    push = -(Vector3)normal * (depth + _skinWidth);
                }
            }
            sink.Clear();
            if (deepest <= 0f) return;
            pos += push;
        }
    }
}
