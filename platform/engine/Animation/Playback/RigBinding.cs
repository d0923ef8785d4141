using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The transforms an animator poses, by slot, with their rest pose and the axis each bone faces along at
/// rest. Without a skeleton the animator poses its own transform as slot 0.
/// </summary>
internal sealed class RigBinding
{
    Transform?[] _bones = [];
    Vector3[] _faceAxes = [];
    Skeleton? _skeleton;
    bool _bound;

    public RestPose Rest { get; private set; } = new(0);

    public int Count => _bones.Length;

    public bool IsBound => _bound;

    public Transform? Bone(int slot)
    {
        if ((uint)slot >= (uint)_bones.Length) return null;
        var t = _bones[slot];
        return t ? t : null;
    }

    /// <summary>The bone's facing direction in its own space (+Z of the character at rest).</summary>
    public Vector3 FaceAxis(int slot) => (uint)slot < (uint)_faceAxes.Length ? _faceAxes[slot] : Vector3.UnitZ;

    Transform?[] _spare = [];

    /// <summary>Finds the skeleton's transforms under <paramref name="owner"/>. True when the slots or rest pose changed, so poses must be rebuilt.</summary>
    public bool Bind(SceneObject owner, Skeleton? skeleton, Action<string> warn)
    {
        int n = skeleton?.SlotCount ?? 1;
        // Binding again to the same bones (each time a figure is switched on) allocates nothing: the lookup goes into a
        // spare array, which only becomes the binding when the bones changed.
        var bones = _spare.Length == n ? _spare : _spare = new Transform?[n];
        Array.Clear(bones);
        for (int i = 0; i < n; i++)
        {
            if (skeleton is null || skeleton.BindsOwnTransform(i))
            {
                bones[i] = owner.Transform;
                continue;
            }
            var bone = skeleton.Bones[i];
            if (bone.IsEmpty) continue;
            bones[i] = owner.Transform.FindDescendant(bone.Name);
            if (bones[i] is null) warn($"Animator on '{owner.Name}': bone '{bone.Name}' of skeleton '{skeleton.Name}' was not found under the object");
        }
        if (_bound && ReferenceEquals(skeleton, _skeleton) && SameBones(bones)) return false;
        _spare = _bones.Length == n ? _bones : [];

        var rest = new RestPose(n);
        for (int i = 0; i < n; i++)
        {
            var t = bones[i];
            if (t is null) continue;
            if (skeleton is not null && skeleton.DeclaresRest)
            {
                var b = skeleton.Bones[i];
                rest.Set(i, b.RestPosition, b.RestRotation, Vector3.One);
            }
            else if (i < _bones.Length && ReferenceEquals(_bones[i], t)) rest.Set(i, Rest.Positions[i], Rest.Rotations[i], Rest.Scales[i]);
            else rest.Set(i, t.LocalPosition, t.LocalRotation, t.LocalScale);
        }
        _faceAxes = FaceAxes(skeleton, rest);
        _bones = bones;
        _skeleton = skeleton;
        Rest = rest;
        _bound = true;
        return true;
    }

    bool SameBones(Transform?[] bones)
    {
        if (bones.Length != _bones.Length) return false;
        for (int i = 0; i < bones.Length; i++)
        {
            if (!ReferenceEquals(bones[i], _bones[i])) return false;
        }
        return true;
    }

    static Vector3[] FaceAxes(Skeleton? skeleton, RestPose rest)
    {
        int n = rest.Count;
        var axes = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            int parent = skeleton is null ? -1 : skeleton.Bones[i].Parent;
            // Slot order need not put parents first, so walk each chain up to its root.
            var q = rest.Rotations[i];
            for (int guard = 0; parent >= 0 && parent < n && guard < n; guard++)
            {
                q = rest.Rotations[parent] * q;
                parent = skeleton!.Bones[parent].Parent;
            }
            axes[i] = Vector3.Transform(Vector3.UnitZ, Quaternion.Inverse(q));
        }
        return axes;
    }

    /// <summary>Writes the slots <paramref name="pose"/> wrote to their transforms.</summary>
    public void Apply(Pose pose)
    {
        int n = Math.Min(pose.Count, _bones.Length);
        for (int s = 0; s < n; s++)
        {
            if (!pose.Written[s]) continue;
            var t = _bones[s];
            if (!t) continue;
            t!.SetLocalPositionAndRotation(pose.Positions[s], pose.Rotations[s]);
            if (t.LocalScale != pose.Scales[s]) t.LocalScale = pose.Scales[s];
        }
    }
}
