using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Moves an object (or a camera) through poses at given times, easing into each pose. Before its first pose the
/// track leaves the object alone; after the last it holds it there. A pose may be read from a marker object
/// at the moment it is needed, so markers can be placed by the scene builder.
/// </summary>
public sealed class TransformTrack : TimedTrack<TransformTrack.Key>
{
    /// <summary>A pose at a time; <see cref="easing"/> shapes the way into it from the pose before.</summary>
    public sealed class Key : ITimed
    {
        public float time;
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
        public Transform? marker;
        public Easing easing = DefaultEasing;

        float ITimed.Time => time;
    }

    public Transform? target;

    /// <summary>Fixed poses are local to the target's parent; marker poses are brought into that space.</summary>
    public bool local;

    public List<Key> keys = new();

    public const Easing DefaultEasing = Easing.InOutSine;

    public TransformTrack Pose(float time, Vector3 position, Vector3 eulerDegrees, Easing easing = DefaultEasing) =>
        Add(new Key { time = time, position = position, rotation = MathX.Euler(eulerDegrees), easing = easing });

    public TransformTrack Pose(float time, Transform marker, Easing easing = DefaultEasing)
    {
        if (EngineObject.Exists(marker)) return Add(new Key { time = time, marker = marker, rotation = Quaternion.Identity, easing = easing });
        Log.Warning($"Pose at {time} s of '{target?.Name}' has no marker; ignored");
        return this;
    }

    TransformTrack Add(Key key)
    {
        if (!float.IsFinite(key.time) || key.time < 0f)
        {
            Log.Warning($"Pose at {key.time} s of '{target?.Name}' ignored");
            return this;
        }
        AddInOrder(key);
        return this;
    }

    protected override List<Key> Entries => keys;

    internal override void Evaluate(float from, float to)
    {
        if (!EngineObject.Exists(target) || keys.Count == 0 || to < keys[0].time) return;
        int i = 0;
        while (i + 1 < keys.Count && keys[i + 1].time <= to) i++;
        Read(keys[i], out var position, out var rotation);
        if (i + 1 < keys.Count)
        {
            var next = keys[i + 1];
            float span = next.time - keys[i].time;
            float e = EasingCurves.Evaluate(next.easing, span > 0f ? (to - keys[i].time) / span : 1f);
            Read(next, out var nextPosition, out var nextRotation);
            position = Vector3.Lerp(position, nextPosition, e);
            rotation = Quaternion.Slerp(rotation, nextRotation, e);
        }
        if (local) target.SetLocalPositionAndRotation(position, rotation);
        else target.SetPositionAndRotation(position, rotation);
    }

    void Read(Key key, out Vector3 position, out Quaternion rotation)
    {
        if (!EngineObject.Exists(key.marker))
        {
            position = key.position;
            rotation = key.rotation;
            return;
        }
        position = key.marker.Position;
        rotation = key.marker.Rotation;
        var parent = target!.Parent;
        if (local && parent is not null)
        {
            position = parent.InverseTransformPoint(position);
            rotation = Quaternion.Inverse(parent.Rotation) * rotation;
        }
    }
}
