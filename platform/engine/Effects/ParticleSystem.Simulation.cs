/*
 * Steps a particle system through one frame: live particles age and move first, then the emission
 * cycle adds new ones. Live particles fill the first _count slots of _particles in no fixed order,
 * so removal is a swap with the last. The cycle carries its state between frames in _delayLeft,
 * _cycleTime, _emitOwed and _nextBurst. Positions and velocities are kept in the space that Space
 * names, so gravity and the homing target are converted to it before use.
 */
using System.Numerics;

namespace Dorsk.Engine;

public sealed partial class ParticleSystem
{
    WarnOnce _said;

    /// <summary>One frame of <paramref name="dt"/> scaled seconds: age and move the particles, then emit the frame's new ones.</summary>
    internal void Simulate(float dt, Vector3 worldGravity)
    {
        // Written as a negated test so that NaN is turned away along with zero and negative steps.
        if (!(dt > 0f)) return;
        // Must run before emission: Spawn already moves a new particle by its age, so advancing it
        // as well would count this frame twice.
        Advance(dt, worldGravity);
        if (_emitting) RunCycle(dt);
        // A finished cycle keeps playing until its last particle has died.
        if (!_emitting && _count == 0) _playing = false;
    }

    void RunCycle(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            // The part of the frame left after the delay goes to emission: 0.01 s of delay in a
            // 0.016 s frame leaves 0.006 s.
            dt = -_delayLeft;
            _delayLeft = 0f;
            FireBursts();
        }
        float duration = Duration;
        if (!(duration > 0f) || !float.IsFinite(duration))
        {
            if (_said.First(WarnOnce.BadValue)) Log.Warning($"Particle system '{Name}' has duration {Duration}; it plays one cycle of 1 s");
            duration = 1f;
        }
        float rate = float.IsFinite(EmissionRate) ? MathF.Max(0f, EmissionRate) : 0f;

        // Emission spread over the frame: each new particle is as old as the time since its share of the frame.
        float left = dt;
        // Each pass stops at the cycle's end, so a long frame can finish one cycle and start the
        // next.
        while (left > 0f && _emitting)
        {
            float step = MathF.Min(left, duration - _cycleTime);
            // The fraction of a particle is carried over: at rate 25 a step of 0.1 s owes 2.5,
            // spawns 2 and keeps 0.5.
            _emitOwed += rate * step;
            int n = (int)_emitOwed;
            _emitOwed -= n;
            // Ages fall mid-share, oldest first: 2 particles in a 0.1 s step get 0.075 and 0.025,
            // plus the frame time that follows the step.
            for (int i = 0; i < n; i++) Spawn(step * (n - i - 0.5f) / n + (left - step));
            _cycleTime += step;
            left -= step;
            FireBursts();
            if (_cycleTime >= duration)
            {
                if (Looping)
                {
                    _cycleTime = 0f;
                    // Bursts up to the cycle's end have fired by now; rewinding lets those at time
                    // 0 fire at once in the new cycle.
                    _nextBurst = 0;
                    FireBursts();
                }
                else
                {
                    _cycleTime = duration;
                    _emitting = false;
                }
            }
        }
    }

    void FireBursts()
    {
        var bursts = Bursts;
        if (bursts is null) return;
        // Relies on Bursts being in ascending Time: with times 0, 2, 1 the last waits until 2.
        while (_nextBurst < bursts.Count && bursts[_nextBurst].Time <= _cycleTime)
        {
            int n = bursts[_nextBurst++].Count;
            for (int i = 0; i < n; i++) Spawn(0f);
        }
    }

    void Spawn(float age)
    {
        int max = MaxParticles;
        // Particles refused at the limit are dropped, not owed to a later frame.
        if (_count >= max || max <= 0) return;
        ref var random = ref Random();
        float lifetime = StartLifetime.Pick(random.Unit());
        // Skips a particle that would have died before the frame ended, and a NaN lifetime.
        if (!(lifetime > age)) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(max, _particles.Length * 2));

        EmitFromShape(ref random, out var localPos, out var localDir);
        float speed = StartSpeed.Pick(random.Unit());
        Vector3 position, velocity;
        if (Space == ParticleSpace.World)
        {
            // World particles take the transform only here, so they stay behind when the system
            // moves on.
            var t = Transform;
            position = t.TransformPoint(localPos);
            velocity = t.TransformDirection(localDir) * speed;
        }
        else
        {
            position = localPos;
            velocity = localDir * speed;
        }
        float size = MathF.Max(0f, StartSize.Pick(random.Unit()));
        var color = Color.Lerp(StartColor, StartColorOther, random.Unit());
        _particles[_count++] = new Particle
        {
            Position = position + velocity * age,
            Velocity = velocity,
            Age = age,
            Lifetime = lifetime,
            Size = size,
            StartSize = size,
            Color = color,
            StartColor = color,
        };
    }

    /// <summary>
    /// The order of the random draws is part of the result: reordering them changes what a given
    /// seed produces.
    /// </summary>
    void EmitFromShape(ref NoiseSource random, out Vector3 position, out Vector3 direction)
    {
        float radius = float.IsFinite(ShapeRadius) ? MathF.Max(0f, ShapeRadius) : 0f;
        if (Shape == ParticleShape.Cone)
        {
            float angle = MathX.Clamp(ShapeAngle, 0f, 90f) * MathX.Deg2Rad;
            float spin = random.Unit() * 2f * MathF.PI;
            // Uniform over the cone's cap: the cosine of the tilt is uniform between cos(angle) and 1.
            float cosTilt = 1f - random.Unit() * (1f - MathF.Cos(angle));
            float sinTilt = MathF.Sqrt(MathF.Max(0f, 1f - cosTilt * cosTilt));
            direction = new Vector3(sinTilt * MathF.Cos(spin), sinTilt * MathF.Sin(spin), cosTilt);
            // The square root spreads points evenly over the disc's area; without it they would
            // crowd the centre.
            float r = radius * MathF.Sqrt(random.Unit());
            float a = random.Unit() * 2f * MathF.PI;
            position = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0f);
            return;
        }
        float z = random.Next();
        float phi = random.Unit() * 2f * MathF.PI;
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        direction = new Vector3(ring * MathF.Cos(phi), z, ring * MathF.Sin(phi));
        if (Shape == ParticleShape.Hemisphere) direction.Y = MathF.Abs(direction.Y);
        // The cube root does the same for volume, and reusing the direction makes particles fly
        // straight out from the centre.
        position = direction * (radius * MathF.Cbrt(random.Unit()));
    }

    void Advance(float dt, Vector3 worldGravity)
    {
        var gravity = worldGravity * (float.IsFinite(GravityScale) ? GravityScale : 0f);
        if (Space == ParticleSpace.Local) gravity = Transform.InverseTransformDirection(gravity);
        // Drag 2 over 0.1 s keeps 0.8 of the velocity; the floor at 0 stops a large drag from
        // reversing it.
        float keep = float.IsFinite(Drag) ? MathF.Max(0f, 1f - MathF.Max(0f, Drag) * dt) : 1f;
        var sizeCurve = SizeOverLife;
        var end = EndColor;
        bool homing = Homing && HomingTurnRate > 0f;
        Vector3 target = homing ? HomingPoint() : default;

        // Runs backwards because RemoveAt fills the gap with the last particle, which has then
        // already been handled.
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            if (homing && p.Age >= HomingDelay && Steer(ref p, target, dt))
            {
                // Read before RemoveAt, since p refers to the slot that the removal overwrites.
                var at = Space == ParticleSpace.World ? p.Position : Transform.TransformPoint(p.Position);
                RemoveAt(i);
                ArrivedCount++;
                Arrived?.Invoke(this, at);
                continue;
            }
            p.Position += p.Velocity * dt;
            float life = p.Age / p.Lifetime;
            // Scaled from StartSize, not the current Size, so the curve does not compound from
            // frame to frame.
            p.Size = sizeCurve is null ? p.StartSize : p.StartSize * MathF.Max(0f, sizeCurve.Evaluate(life));
            p.Color = p.StartColor * Color.Lerp(Color.White, end, life);
        }
    }

    Vector3 HomingPoint()
    {
        var world = EngineObject.Exists(HomingTransform) ? HomingTransform.Position : HomingTarget;
        return Space == ParticleSpace.World ? world : Transform.InverseTransformPoint(world);
    }

    /// <summary>Turns the particle's velocity towards the target; true when it has arrived.</summary>
    bool Steer(ref Particle p, Vector3 target, float dt)
    {
        var toTarget = target - p.Position;
        float distance = toTarget.Length();
        // Also keeps the division by distance below from meeting zero.
        if (distance <= MathF.Max(0f, HomingArrivalRadius)) return true;
        float speed = p.Velocity.Length();
        if (HomingSpeed > 0f) speed = MathX.MoveTowards(speed, HomingSpeed, MathF.Max(0f, HomingAcceleration) * dt);
        var desired = toTarget / distance;
        var heading = speed > 1e-5f ? p.Velocity / p.Velocity.Length() : desired;
        if (heading == Vector3.Zero) heading = desired;
        float angle = MathX.Angle(heading, desired);
        float turn = HomingTurnRate * dt;
        if (angle > 1e-3f)
        {
            var q = MathX.FromToRotation(heading, desired);
            // Turns by at most the frame's allowance: 18 of 90 degrees takes 0.2 of the rotation.
            heading = angle <= turn ? desired : Vector3.Transform(heading, Quaternion.Slerp(Quaternion.Identity, q, turn / angle));
        }
        p.Velocity = heading * speed;
        // A particle that would pass through the arrival sphere this frame counts as arrived.
        return speed * dt >= distance - HomingArrivalRadius && Vector3.Dot(heading, desired) > 0.9f;
    }

    void RemoveAt(int i) => _particles[i] = _particles[--_count];

    /// <summary>
    /// Seeds on the first draw only, so a later change of RandomSeed has no effect while _seeded
    /// stays set. The ref lets draws advance the stored source, not a copy.
    /// </summary>
    ref NoiseSource Random()
    {
        if (!_seeded)
        {
            _seeded = true;
            _random = new NoiseSource((uint)(RandomSeed != 0 ? RandomSeed : InstanceId) * 2654435761u);
        }
        return ref _random;
    }
}
