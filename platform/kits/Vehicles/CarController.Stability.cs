using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

public sealed partial class CarController
{
    /// <summary>Downforce and air drag grow with the square of speed; anti-roll evens out each axle's springs.</summary>
    void Stabilise(RigidBody body)
    {
        var velocity = body.Velocity;
        float speed = velocity.Length();
        var up = Transform.Up;
        if (speed > 0.01f)
        {
            bool anyGrounded = false;
            for (int i = 0; i < _wheels.Count && !anyGrounded; i++) anyGrounded = _wheels[i].Working && _wheels[i].Wheel!.IsGrounded;
            var force = -velocity * (airDrag * speed);
            if (anyGrounded) force -= up * (downforce * speed * speed);
            body.AddForce(force);
        }
        for (int i = 0; i < _axles.Count; i++)
        {
            var (left, right) = _axles[i];
            if (!left.Working || !right.Working) continue;
            var l = left.Wheel!;
            var r = right.Wheel!;
            float push = (Extension(l) - Extension(r)) * antiRoll;
            if (push == 0f) continue;
            // The raised side is pulled down and the lowered side lifted, as a bar between the two would.
            if (l.IsGrounded) body.AddForceAtPoint(-up * push, l.Transform.Position);
            if (r.IsGrounded) body.AddForceAtPoint(up * push, r.Transform.Position);
        }
    }

    /// <summary>
    /// Each grounded wheel loses a share of its load along its rolling direction, never more than stops it within the
    /// step, so a car rolling on with no pedal slows to a stop instead of rolling for ever.
    /// </summary>
    void ResistRolling(RigidBody body, float dt)
    {
        if (!(rollingResistance > 0f) || !(dt > 0f)) return;
        for (int i = 0; i < _wheels.Count; i++)
        {
            var part = _wheels[i];
            if (!part.Working || !part.Wheel!.TryGetGroundHit(out var hit) || !(hit.Force > 0f)) continue;
            float along = Vector3.Dot(body.GetPointVelocity(hit.Point), hit.Forward);
            if (along == 0f) continue;
            float stopping = MathF.Abs(along) * (hit.Force / GravityForLoad) / dt;
            float resist = MathF.Min(rollingResistance * hit.Force, stopping);
            body.AddForceAtPoint(hit.Forward * (-MathF.Sign(along) * resist), hit.Point);
        }
    }

    /// <summary>Gravity the wheels' loads are measured against, to find the mass each one carries.</summary>
    const float GravityForLoad = 9.81f;

    /// <summary>How far the wheel hangs out of its travel: 0 fully compressed, 1 fully extended (and in the air).</summary>
    static float Extension(RayWheel w)
    {
        if (!w.IsGrounded || w.SuspensionDistance <= 0f) return 1f;
        var t = w.Transform;
        w.GetWorldPose(out var position, out _);
        float travel = Vector3.Dot(t.TransformPoint(w.Center) - position, t.Up);
        return Math.Clamp(travel / w.SuspensionDistance, 0f, 1f);
    }
}
