/*
 * Interpolates a transform's position, local position or scale from the value Begin reads to the
 * one Setup stored. Setup has to come first, because Read and Write reach the transform through
 * Subject and choose its property by _channel.
 */
using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

internal enum VectorChannel
{
    Position,
    LocalPosition,
    Scale,
}

/// <summary>Moves a position or scale to a value, all axes or one; a one-axis tween leaves the other axes to whoever else moves them.</summary>
internal sealed class VectorTween : TransformTween
{
    const int AllAxes = -1;

    VectorChannel _channel;
    int _axis;
    Vector3 _from;
    Vector3 _to;

    internal void Setup(Transform transform, VectorChannel channel, Vector3 to)
    {
        Subject = transform;
        _channel = channel;
        _axis = AllAxes;
        _to = to;
    }

    internal void Setup(Transform transform, VectorChannel channel, Axis axis, float to)
    {
        Subject = transform;
        _channel = channel;
        _axis = (int)axis;
        // Fills all three components, so Apply can use whichever one _axis picks.
        _to = new Vector3(to);
    }

    protected override void Begin() => _from = Read();

    protected override void Apply(float eased, long cycle)
    {
        // Not clamped: going from 2 to 6, an eased value of 1.1 gives 6.4, past the end.
        var v = _from + (_to - _from) * eased;
        if (_axis != AllAxes)
        {
            // Read again on each call, so that writing the whole vector back keeps changes made
            // meanwhile to the other two axes.
            var current = Read();
            v = _axis switch
            {
                0 => current with { X = v.X },
                1 => current with { Y = v.Y },
                _ => current with { Z = v.Z },
            };
        }
        Write(v);
    }

    Vector3 Read() => _channel switch
    {
        VectorChannel.Position => Subject!.Position,
        VectorChannel.LocalPosition => Subject!.LocalPosition,
        _ => Subject!.LocalScale,
    };

    void Write(Vector3 v)
    {
        switch (_channel)
        {
            case VectorChannel.Position: Subject!.Position = v; break;
            case VectorChannel.LocalPosition: Subject!.LocalPosition = v; break;
            default: Subject!.LocalScale = v; break;
        }
    }
}
