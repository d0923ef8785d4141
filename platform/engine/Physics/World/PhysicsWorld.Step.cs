using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Dorsk.Engine;

internal sealed partial class PhysicsWorld
{
    readonly ContactDispatcher _dispatcher = new();
    // Shapes to look at in the next step, and the list they are taken from while it runs.
    List<PhysicsShape> _moved = new(), _movedSpare = new();
    readonly List<PhysicsShape> _triggers = new();
    PartSink _triggerSink;

    /// <summary>
    /// One fixed step: shapes and bodies catch up with their transforms, wheels push, the native world steps,
    /// dynamic bodies write their transforms, then the step's contacts are found and delivered. Only bodies awake or
    /// touched since the last step and shapes that moved take part. A body, wheel or shape that throws is contained:
    /// it misses this step, the rest of the world goes on, and the failure is counted.
    /// </summary>
    void Step(float dt)
    {
        if (!(dt > 0f)) return;
        RefreshShapes();
        GatherStepping();
        var bodies = _stepping;
        for (int i = 0; i < bodies.Count; i++) Prepare(bodies[i], dt);
        for (int i = 0; i < _wheels.Count; i++)
        {
            try { _wheels[i].Step(dt); }
            catch (Exception e) { Contain(_wheels[i], "the wheel step", e); }
        }
        // Wheels may have pushed bodies that were asleep: they join the step here.
        for (int i = AddTouched(); i < bodies.Count; i++) Prepare(bodies[i], dt);
        for (int i = 0; i < bodies.Count; i++)
        {
            try { bodies[i].ApplyGathered(dt); }
            catch (Exception e) { Contain(bodies[i], "applying forces", e); }
        }
        ClearTouched();
        try { Native.Step(dt, MultiThreaded); }
        catch (Exception e) { Contain(null, "the simulation step", e); }
        GatherWritten();
        for (int i = 0; i < bodies.Count; i++)
        {
            try
            {
                bodies[i].AfterStep();
                bodies[i].RewriteIfMovedByParent();
            }
            catch (Exception e) { Contain(bodies[i], "writing its pose", e); }
        }
        WakeContacts();
        Contacts.BeginStep();
        try
        {
            CollectCollisions();
            ScanTriggers();
        }
        catch (Exception e)
        {
            Contain(null, "finding contacts", e);
            return;
        }
        var events = Contacts.TakeEvents();
        for (int i = 0; i < events.Length; i++) _dispatcher.Deliver(_runtime, events[i]);
        Contacts.ClearEvents(events.Length);
    }

    void Prepare(RigidBody b, float dt)
    {
        try { b.BeforeStep(dt); }
        catch (Exception e) { Contain(b, "preparing the step", e); }
    }

    /// <summary>Shapes whose transform moved by hand, changed parent or layer since the last step.</summary>
    void RefreshShapes()
    {
        // Handlers run below may move more shapes; those wait for the next step.
        var moved = _moved;
        _moved = _movedSpare;
        _movedSpare = moved;
        for (int i = 0; i < moved.Count; i++)
        {
            var s = moved[i];
            s._queued = false;
            if (!s.IsRegistered) continue;
            try
            {
                RefreshShape(s);
            }
            catch (Exception e)
            {
                Contain(s, "following its transform", e);
            }
        }
        moved.Clear();
    }

    void RefreshShape(PhysicsShape s)
    {
        int layer = s.Object.Layer;
        if (layer != s._seenLayer)
        {
            s._seenLayer = layer;
            RemoveArbiters(s, null);
        }
        if (s.Transform.Version == s._seenVersion) return;
        s._seenVersion = s.Transform.Version;
        var body = s.MovesOnItsOwn ? null : FindBody(s);
        if (!ReferenceEquals(body, s._body)) Reseat(s, body);
        else if (body is null)
        {
            if (Vector3.Abs(s.StandingScale(s.Transform)) != s._placement.Scale) RebuildShape(s);
            else PlaceOwnBody(s);
        }
        else if (body.ShapeMoved(s)) body.RebuildShapes();
    }

    internal void ShapeMoved(PhysicsShape s) => _moved.Add(s);

    void AddTrigger(PhysicsShape s)
    {
        if (s._triggerIndex >= 0) return;
        s._triggerIndex = _triggers.Count;
        _triggers.Add(s);
    }

    void RemoveTrigger(PhysicsShape s)
    {
        int i = s._triggerIndex;
        if (i < 0) return;
        var last = _triggers[^1];
        _triggers[i] = last;
        last._triggerIndex = i;
        _triggers.RemoveAt(_triggers.Count - 1);
        s._triggerIndex = -1;
    }

    /// <summary>
    /// Pairs of solid shapes the native world holds awake contacts for. Sleeping contacts are not read: the
    /// tracker keeps a pair whose shapes both sleep as it was, without stay calls.
    /// </summary>
    void CollectCollisions()
    {
        var contacts = Native.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            uint valid = cd.UsageMask & ContactData.MaskContactAll;
            if (valid == 0) continue;
            if (!TryOwnerOfPart(cd.Key.Key1, out var a) || !TryOwnerOfPart(cd.Key.Key2, out var b) || ReferenceEquals(a, b)) continue;
            ref var c = ref FirstValid(ref cd, valid);
            // The first key's part sits on the first body; the normal points from it to the second.
            Vector3 point = cd.Body1.Data.Position + c.RelativePosition1;
            Contacts.Touch(a, b, trigger: false, point, c.Normal, System.Numerics.BitOperations.PopCount(valid));
        }
    }

    static ref ContactData.Contact FirstValid(ref ContactData cd, uint valid)
    {
        if ((valid & ContactData.MaskContact0) != 0) return ref cd.Contact0;
        if ((valid & ContactData.MaskContact1) != 0) return ref cd.Contact1;
        if ((valid & ContactData.MaskContact2) != 0) return ref cd.Contact2;
        return ref cd.Contact3;
    }

    /// <summary>
    /// Overlaps of trigger shapes with anything, found by us since triggers make no native contacts. A pair needs
    /// a side that moves (a body or the capsule); two triggers pair once.
    /// </summary>
    void ScanTriggers()
    {
        var tree = Native.DynamicTree;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var s = _triggers[i];
            for (int k = 0; k < s._parts.Count; k++)
            {
                var part = s._parts[k];
                _triggerSink.Clear();
                tree.Query(ref _triggerSink, part.WorldBoundingBox);
                for (int j = 0; j < _triggerSink.Count; j++)
                {
                    if (_triggerSink[j] is not RigidBodyShape other || other is not IShapePart op) continue;
                    var o = op.Owner;
                    if (ReferenceEquals(o, s) || ReferenceEquals(other.RigidBody, part.RigidBody)) continue;
                    if (o.IsTrigger && o._registration < s._registration) continue;
                    if (!s.CanRaiseTriggers && !o.CanRaiseTriggers) continue;
                    if (!PairFilter.Touches(Rules, s, o) || Contacts.SeenThisStep(s, o)) continue;
                    var pb = part.RigidBody;
                    var ob = other.RigidBody;
                    if (!NarrowPhase.Overlap(part, other, pb.Orientation, ob.Orientation, pb.Position, ob.Position)) continue;
                    Contacts.Touch(s, o, trigger: true, Vector3.Zero, Vector3.Zero, 0);
                }
            }
        }
        _triggerSink.Clear();
    }
}
