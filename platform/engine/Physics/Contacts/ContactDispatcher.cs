/*
 * Turns one contact event into calls on the components of both shapes, side A before side B. For
 * each side the receivers are gathered first, from the shape's object and then from its body's
 * object, and only then called, so a handler that adds or removes components does not disturb the
 * walk over them. Since any handler may destroy something, liveness is tested again before each
 * side and each call.
 */
using System.Numerics;

namespace Dorsk.Engine;

/// <summary>Hands a step's contact calls to the receiving components, one at a time; a failing handler is logged and the rest still run.</summary>
internal sealed class ContactDispatcher
{
    /// <summary>
    /// Scratch list reused by every side, so a handler must not lead back into Deliver on this
    /// instance while its calls are running.
    /// </summary>
    readonly List<Component> _receivers = new();

    public void Deliver(Runtime rt, in ContactEvent e)
    {
        if (!Alive(e.A) || !Alive(e.B)) return;
        // A contact's normal points from the other shape towards the receiver, so A gets the
        // A-to-B normal reversed: for A resting on B, (0, -1, 0) reaches A as (0, 1, 0) and B
        // unchanged.
        Side(rt, e, e.A, e.B, -e.NormalAToB);
        Side(rt, e, e.B, e.A, e.NormalAToB);
    }

    static bool Alive(PhysicsShape s) => !s._destroyed && s.IsLiveForQueries;

    void Side(Runtime rt, in ContactEvent e, PhysicsShape self, PhysicsShape other, Vector3 normal)
    {
        // An earlier handler may have destroyed either side.
        if (!Alive(self) || !Alive(other)) return;
        var receivers = _receivers;
        receivers.Clear();
        var own = self.Object;
        Collect(own, e.Trigger, receivers);
        var bodyObject = self.AttachedBody?.Object;
        // When the shape sits on its body's own object, a second pass would call each receiver
        // twice.
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own)) Collect(bodyObject, e.Trigger, receivers);
        if (receivers.Count == 0) return;

        if (e.Trigger)
        {
            for (int i = 0; i < receivers.Count; i++) CallTrigger(rt, receivers[i], e.Phase, other);
        }
        else
        {
            // Built once before the calls, so all receivers on this side see the same values.
            var contact = new CollisionContact(self, other, e.Point, normal, self.ContactVelocity - other.ContactVelocity, e.PointCount);
            for (int i = 0; i < receivers.Count; i++) CallCollision(rt, receivers[i], e.Phase, contact);
        }
        // Drops the references, so the list does not keep components alive between events.
        receivers.Clear();
    }

    static void Collect(SceneObject o, bool trigger, List<Component> into)
    {
        if (!o.IsLiveForQueries || !o.ActiveInHierarchy) return;
        var list = o._components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsLiveForQueries) continue;
            // The casts in CallTrigger and CallCollision rely on this test.
            if (trigger ? c is ITriggerReceiver : c is ICollisionReceiver) into.Add(c);
        }
    }

    static void CallTrigger(Runtime rt, Component c, ContactPhase phase, PhysicsShape other)
    {
        if (!c.IsLiveForQueries || !Alive(other)) return;
        var r = (ITriggerReceiver)c;
        try
        {
            switch (phase)
            {
                case ContactPhase.Begin: r.OnTriggerEntered(other); break;
                case ContactPhase.Stay: r.OnTriggerStaying(other); break;
                default: r.OnTriggerLeft(other); break;
            }
        }
        catch (Exception ex)
        {
            rt.ReportException(c, TriggerName(phase), ex);
        }
    }

    static void CallCollision(Runtime rt, Component c, ContactPhase phase, in CollisionContact contact)
    {
        if (!c.IsLiveForQueries || !Alive(contact.Other)) return;
        var r = (ICollisionReceiver)c;
        try
        {
            switch (phase)
            {
                case ContactPhase.Begin: r.OnCollisionStarted(contact); break;
                case ContactPhase.Stay: r.OnCollisionOngoing(contact); break;
                default: r.OnCollisionEnded(contact); break;
            }
        }
        catch (Exception ex)
        {
            rt.ReportException(c, CollisionName(phase), ex);
        }
    }

    static string TriggerName(ContactPhase p) => p switch
    {
        ContactPhase.Begin => nameof(ITriggerReceiver.OnTriggerEntered),
        ContactPhase.Stay => nameof(ITriggerReceiver.OnTriggerStaying),
        _ => nameof(ITriggerReceiver.OnTriggerLeft),
    };

    static string CollisionName(ContactPhase p) => p switch
    {
        ContactPhase.Begin => nameof(ICollisionReceiver.OnCollisionStarted),
        ContactPhase.Stay => nameof(ICollisionReceiver.OnCollisionOngoing),
        _ => nameof(ICollisionReceiver.OnCollisionEnded),
    };
}
