using System.Numerics;

namespace Dorsk.Engine;

public enum Space
{
    World,
    Self,
}

/// <summary>Position, rotation and scale of an object, relative to its parent, with the world pose cached.</summary>
public sealed partial class Transform : Component
{
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    bool _dirty = true;
    Matrix4x4 _localToWorld;
    Quaternion _worldRotation;
    int _version;
    WarnOnce _said;
    // Components on this object that want to hear of every move (the render index, the physics world's queues).
    internal int _watchers;

    /// <summary>Counts every pose change on this thread, so a cached answer can tell that nothing moved since.</summary>
    [ThreadStatic] internal static int t_changes;

    internal Transform() { }

    internal override bool IsEngineComponent => true;

    /// <summary>Increases whenever the world pose of this transform may have changed.</summary>
    public int Version => _version;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (!Finite(value)) return;
            _localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (!Finite(value)) return;
            _localRotation = MathX.SafeNormalize(value);
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (!Finite(value)) return;
            _localScale = value;
            Changed();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set
        {
            if (!Finite(value)) return;
            _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
            Changed();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            if (!Finite(value)) return;
            var q = MathX.SafeNormalize(value);
            _localRotation = Parent is null ? q : MathX.SafeNormalize(Quaternion.Inverse(Parent.Rotation) * q);
            Changed();
        }
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The world scale, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set
        {
            if (!MathX.IsZero(value)) Rotation = MathX.LookRotation(value, Vector3.UnitY);
        }
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set
        {
            if (!MathX.IsZero(value)) Rotation = MathX.FromToRotation(Vector3.UnitX, value);
        }
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set
        {
            if (!MathX.IsZero(value)) Rotation = MathX.FromToRotation(Vector3.UnitY, value);
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (!Finite(position) || !Finite(rotation)) return;
        _localPosition = position;
        _localRotation = MathX.SafeNormalize(rotation);
        Changed();
    }

    /// <summary>The whole local pose at once, with one change, for a copy taking its original's pose (already checked there).</summary>
    internal void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        Changed();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Rotates a direction from local to world space (scale not applied).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>A vector from local to world space, scale applied, translation not.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    public void Translate(Vector3 delta, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(delta) : delta;

    /// <summary>Rotates by Euler degrees, about local axes (<see cref="Space.Self"/>) or world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = MathX.Euler(eulerDegrees);
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = MathX.AngleAxis(degrees, axis);
        if (space == Space.Self) LocalRotation = _localRotation * q;
        else Rotation = q * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = MathX.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns +Z towards <paramref name="target"/>; a zero view vector leaves the rotation as it is.</summary>
    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathX.LookRotation(dir, up);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    bool Finite(Vector3 v)
    {
        if (MathX.IsFinite(v)) return true;
        WarnNonFinite();
        return false;
    }

    bool Finite(Quaternion q)
    {
        if (MathX.IsFinite(q)) return true;
        WarnNonFinite();
        return false;
    }

    void WarnNonFinite()
    {
        if (!_said.First(WarnOnce.NonFinite)) return;
        Log.Warning($"Ignored a non-finite pose written to '{Name}'");
    }

    void Changed()
    {
        _dirty = true;
        _version++;
        t_changes++;
        if (_watchers != 0) TellWatchers();
        var children = _children;
        for (int i = 0; i < children.Count; i++) children[i].Changed();
    }

    /// <summary>Tells the watching components of this object that its world pose or settings they depend on may have changed.</summary>
    internal void TellWatchers()
    {
        var list = Object._components;
        for (int i = 1; i < list.Count; i++) list[i].TransformChanged();
    }

    void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        var parent = Parent;
        if (parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * parent.LocalToWorld;
            _worldRotation = MathX.SafeNormalize(parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
