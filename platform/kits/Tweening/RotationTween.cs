using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

internal enum RotationMode
{
    /// <summary>To a world rotation, by the shortest way.</summary>
    World,

    /// <summary>To a local rotation, by the shortest way.</summary>
    Local,

    /// <summary>By Euler degrees about the object's own axes; more than a half turn is kept.</summary>
    LocalBy,

    /// <summary>By Euler degrees about the own axes, added on top of every other rotation running.</summary>
    LocalBlend,
}

internal sealed class RotationTween : TransformTween
{
    RotationMode _mode;
    Quaternion _from;
    Quaternion _to;
    Vector3 _byDegrees;
    Quaternion _applied;

    internal void Setup(Transform transform, RotationMode mode, Quaternion to)
    {
        Subject = transform;
        _mode = mode;
        _to = to;
    }

    internal void Setup(Transform transform, RotationMode mode, Vector3 byDegrees)
    {
        Subject = transform;
        _mode = mode;
        _byDegrees = byDegrees;
    }

    protected override void Begin()
    {
        _from = _mode == RotationMode.World ? Subject!.Rotation : Subject!.LocalRotation;
        _applied = Quaternion.Identity;
    }

    protected override void Apply(float eased, long cycle)
    {
        var t = Subject!;
        switch (_mode)
        {
            case RotationMode.World:
                t.Rotation = Quaternion.Slerp(_from, _to, eased);
                break;
            case RotationMode.Local:
                t.LocalRotation = Quaternion.Slerp(_from, _to, eased);
                break;
            case RotationMode.LocalBy:
                t.LocalRotation = _from * MathX.Euler(_byDegrees * eased);
                break;
            default:
                // Only this frame's change is applied, so several blended rotations add up.
                var now = MathX.Euler(_byDegrees * eased);
                t.LocalRotation = t.LocalRotation * Quaternion.Inverse(_applied) * now;
                _applied = now;
                break;
        }
    }
}
