/*
 * Simulates one wheel for one fixed step, using a ray instead of a rolling collider. Step finds
 * the body above, has CastGround look for a surface below the mount, and turns the ray's length
 * into suspension load. That load then caps drive, brake and grip before one combined force goes
 * to the body at the contact point. With no ground in reach, SpinFree turns the wheel instead.
 * Compression and the grounded flag carry over between steps, because the damper needs the
 * previous values.
 */
using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class RayWheel
{
    const float GravityForLoad = 9.81f;

    /// <summary>Casts the suspension ray, then pushes the body: spring and damper up, drive and brake along the tyre, grip across it.</summary>
    internal void Step(float dt)
    {
        var body = GetInParents<RigidBody>();
        if (body is null || !body.InWorld || body.IsKinematic || body._native is null)
        {
            if (_said.First(WarnOnce.NoBody)) Log.Warning($"RayWheel on '{Name}' has no dynamic rigid body above it and does nothing");
            _grounded = false;
            return;
        }
        var t = Transform;
        var mount = t.TransformPoint(_center);
        var up = t.Up;
        if (!CastGround(body, mount, up, out var ground))
        {
            _grounded = false;
            _compression = 0f;
            SpinFree(dt);
            return;
        }
        bool asleep = body.IsSleeping;
        // Returns before any force is added, so a resting car can stay asleep; the last hit and
        // compression are kept. Motor torque gets past this.
        if (asleep && _motorTorque == 0f)
        {
            _grounded = true;
            return;
        }

        // With radius 0.4, suspension 0.3 and a hit at 0.5, travel is 0.1 and compression 0.2.
        float travel = MathX.Clamp(ground.Distance - _radius, 0f, _suspensionDistance);
        float compression = _suspensionDistance - travel;
        // On first contact there is no earlier compression to compare with, so the damper adds
        // nothing.
        float compressionSpeed = _grounded ? (compression - _compression) / dt : 0f;
        _compression = compression;
        // A fast rebound makes the damper term negative; the floor at 0 keeps the suspension from
        // pulling the body down.
        float load = MathF.Max(0f, _spring * compression + _damper * compressionSpeed);

        var n = ground.Normal;
        var heading = Vector3.Transform(t.Forward, MathX.AngleAxis(_steerAngle, up));
        var forward = MathX.Normalized(heading - n * Vector3.Dot(heading, n));
        if (forward == Vector3.Zero) forward = t.Forward;
        var sideways = Vector3.Cross(n, forward);
        var v = body.GetPointVelocity(ground.Point);
        float along = Vector3.Dot(v, forward), across = Vector3.Dot(v, sideways);

        // The mass this wheel carries: its share of the weight, from the spring's push.
        float share = load / GravityForLoad;
        float drive = _motorTorque / _radius;
        // Capped at the force that stops the carried mass within this step, so braking cannot
        // reverse the car.
        if (_brakeTorque > 0f) drive -= MathF.Sign(along) * MathF.Min(_brakeTorque / _radius, MathF.Abs(along) * share / dt);
        float grip = -across * share / dt;
        drive = MathX.Clamp(drive, -_forwardFriction * load, _forwardFriction * load);
        grip = MathX.Clamp(grip, -_sidewaysFriction * load, _sidewaysFriction * load);

        body.AddForceAtPoint(n * load + forward * drive + sideways * grip, ground.Point);
        _spin = along / _radius;
        _spinAngle = MathX.Repeat(_spinAngle + _spin * dt * MathX.Rad2Deg, 360f);
        _grounded = true;
        _hit = new WheelHit(ground.Point, n, ground.Shape, load, forward, sideways, along - _spin * _radius, across);
    }

    bool CastGround(RigidBody body, Vector3 mount, Vector3 up, out RayHit ground)
    {
        var w = PhysicsWorld.Current;
        var f = w.Query.Begin(w.Rules, new LayerMask(w.Rules.CollisionMask(body.Object.Layer)), TriggerHits.Ignore, rejectInside: true)
            .SkipBody(body._native);
        var tree = w.Native.DynamicTree;
        ground = default;
        if (!tree.RayCast(mount, -up, _suspensionDistance + _radius, f.RayPre, f.RayPost, out var proxy, out var normal, out float lambda)) return false;
        if (PhysicsWorld.OwnerOf(proxy) is not { } owner) return false;
        ground = new RayHit(mount - up * lambda, normal, lambda, owner);
        return true;
    }

    /// <summary>In the air the wheel spins up under the motor and down under the brake.</summary>
    void SpinFree(float dt)
    {
        float inertia = 0.5f * _mass * _radius * _radius;
        float torque = _motorTorque - MathF.Sign(_spin) * _brakeTorque;
        // With inertia 1.6, brake torque 100 and dt 0.02, spin drops by 1.25, so a spin of 1 would
        // reach -0.25 and is set to 0.
        float next = _spin + torque / inertia * dt;
        // A brake stops the wheel; it does not turn it the other way.
        if (_motorTorque == 0f && MathF.Sign(next) != MathF.Sign(_spin)) next = 0f;
        _spin = next;
        _spinAngle = MathX.Repeat(_spinAngle + _spin * dt * MathX.Rad2Deg, 360f);
    }
}
