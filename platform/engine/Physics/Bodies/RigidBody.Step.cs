using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Dorsk.Engine;

public sealed partial class RigidBody
{
    float _dampingStep = -1f;
    bool _driving;                 // a kinematic body moving towards a target this step
    Vector3 _driveCentre;
    Quaternion _driveRotation;
    bool _driveWritesTransform;
    Vector3 _prevOrigin, _currOrigin;
    Quaternion _prevRotation, _currRotation;
    internal Vector3 _preStepVelocity;

    /// <summary>Before the native step: outside moves of the transform, kinematic targets, drag and the pose to blend from.</summary>
    internal void BeforeStep(float dt)
    {
        if (_native is not { } nb)
        {
            if (_said.First(WarnOnce.NoCollider))
                Log.Warning($"RigidBody on '{Name}' has no collider and stays out of the simulation until it gets one");
            return;
        }
        var t = Transform;
        bool moved = t.Version != _seenVersion;
        if (_isKinematic) Drive(nb, dt, moved);
        else if (_hasMoveTarget || moved)
        {
            var origin = _hasMoveTarget ? _movePosition : t.Position;
            var rotation = _hasMoveTarget ? _moveRotation : t.Rotation;
            nb.Orientation = rotation;
            nb.Position = origin + Vector3.Transform(_com, rotation);
            if (_hasMoveTarget) t.SetPositionAndRotation(origin, rotation);
            MarkTransformsSeen();
        }
        _hasMoveTarget = false;

        if (_dampingStep != dt)
        {
            _dampingStep = dt;
            nb.Damping = (1f - 1f / (1f + _drag * dt), 1f - 1f / (1f + _angularDrag * dt));
        }
        _preStepVelocity = nb.Velocity;
        if (_interpolation != BodyInterpolation.None) ReadFrame(out _prevOrigin, out _prevRotation);
    }

    /// <summary>Gives a kinematic body the velocity that carries it to its target within one step, so it pushes what it meets.</summary>
    void Drive(JBody nb, float dt, bool moved)
    {
        if (!_hasMoveTarget && !moved)
        {
            if (_driving)
            {
                nb.Velocity = JVector.Zero;
                nb.AngularVelocity = JVector.Zero;
                _driving = false;
            }
            return;
        }
        var t = Transform;
        var rotation = _hasMoveTarget ? _moveRotation : t.Rotation;
        var origin = _hasMoveTarget ? _movePosition : t.Position;
        _driveRotation = rotation;
        _driveCentre = origin + Vector3.Transform(_com, rotation);
        _driveWritesTransform = _hasMoveTarget;
        _driving = true;
        nb.Velocity = (_driveCentre - (Vector3)nb.Position) / dt;
        nb.AngularVelocity = AngularVelocityBetween(nb.Orientation, rotation, dt);
        if (!_hasMoveTarget) MarkTransformsSeen();
    }

    static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = MathX.SafeNormalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        float w = MathX.Clamp(delta.W, -1f, 1f);
        float angle = 2f * MathF.Acos(w);
        float s = MathF.Sqrt(MathF.Max(1f - w * w, 0f));
        if (s < 1e-6f || angle < 1e-7f) return Vector3.Zero;
        return new Vector3(delta.X, delta.Y, delta.Z) / s * (angle / dt);
    }

    /// <summary>Turns the forces and accelerations gathered since the last step into velocity.</summary>
    internal void ApplyGathered(float dt)
    {
        if (!_hasGathered) return;
        _hasGathered = false;
        var lin = _gatheredLinear;
        var ang = _gatheredAngular;
        _gatheredLinear = Vector3.Zero;
        _gatheredAngular = Vector3.Zero;
        if (_native is not { } nb || _isKinematic) return;
        if (lin != Vector3.Zero) nb.Velocity = (Vector3)nb.Velocity + lin * dt;
        if (ang != Vector3.Zero) nb.AngularVelocity = (Vector3)nb.AngularVelocity + ang * dt;
    }

    /// <summary>After the native step: dynamic bodies write their transform, kinematic ones land exactly on their target.</summary>
    internal void AfterStep()
    {
        _activation = Activation.Unchanged;
        if (_native is not { } nb) return;
        if (_isKinematic)
        {
            if (!_driving) return;
            var err = Vector3.DistanceSquared(nb.Position, _driveCentre);
            if (err > 1e-8f || MathX.Angle(nb.Orientation, _driveRotation) > 1e-3f)
            {
                nb.Orientation = _driveRotation;
                nb.Position = _driveCentre;
            }
            if (_driveWritesTransform)
            {
                Transform.SetPositionAndRotation(_driveCentre - Vector3.Transform(_com, _driveRotation), _driveRotation);
                MarkTransformsSeen();
            }
            return;
        }
        if (!nb.IsActive) return;
        WriteTransform(nb);
    }

    // Moved by hand, by a parent or by its own step: looked at in the next step.
    internal override void TransformChanged() => _world?.Touch(this);

    /// <summary>A second write for a body whose transform moved with a body above it in the same step.</summary>
    internal void RewriteIfMovedByParent()
    {
        if (_native is { } nb && !_isKinematic && nb.IsActive && Transform.Version != _seenVersion) WriteTransform(nb);
    }

    void WriteTransform(JBody nb)
    {
        Quaternion rotation = nb.Orientation;
        var origin = (Vector3)nb.Position - Vector3.Transform(_com, rotation);
        _currOrigin = origin;
        _currRotation = rotation;
        Transform.SetPositionAndRotation(origin, rotation);
        MarkTransformsSeen();
    }

    /// <summary>Shows the pose between steps: blended from the last step's start, or run ahead along the velocity.</summary>
    internal void Interpolate(float alpha, float stepLength)
    {
        if (_interpolation == BodyInterpolation.None || _isKinematic || _native is not { } nb || !nb.IsActive) return;
        Vector3 origin;
        Quaternion rotation;
        if (_interpolation == BodyInterpolation.Interpolate)
        {
            origin = Vector3.Lerp(_prevOrigin, _currOrigin, alpha);
            rotation = Quaternion.Slerp(_prevRotation, _currRotation, alpha);
        }
        else
        {
            float ahead = alpha * stepLength;
            origin = _currOrigin + (Vector3)nb.Velocity * ahead;
            var spin = (Vector3)nb.AngularVelocity * ahead;
            float angle = spin.Length();
            rotation = angle > 1e-7f ? Quaternion.CreateFromAxisAngle(spin / angle, angle) * _currRotation : _currRotation;
        }
        Transform.SetPositionAndRotation(origin, rotation);
        MarkTransformsSeen();
    }
}
