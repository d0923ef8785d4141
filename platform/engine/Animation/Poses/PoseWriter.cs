using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// What a clip's pose function writes through: local rotations and offsets of slots relative to their rest
/// pose. Writes to slots the rig lacks are ignored, so a humanoid clip plays on any rig.
/// Rotations are Euler degrees in the <see cref="MathX.Euler(float,float,float)"/> order; on a bone of the
/// humanoid rest pose (unrotated, limbs hanging down) a positive pitch leans an upward bone forward and
/// swings a downward bone back, a positive yaw turns to the right, and a positive roll tips an upward bone to
/// the left and a downward bone to the right.
/// </summary>
public readonly struct PoseWriter
{
    readonly Pose _pose;

    internal PoseWriter(Pose pose) => _pose = pose;

    public int SlotCount => _pose.Count;

    public bool Has(int slot) => (uint)slot < (uint)_pose.Count;

    /// <summary>The slot's rest offset from its parent; for a limb bone its length is the parent bone's length.</summary>
    public Vector3 RestPosition(HumanBone bone) => _pose.Rest.Position((int)bone);

    public Vector3 RestPosition(int slot) => _pose.Rest.Position(slot);

    /// <summary>Rotates the slot from its rest rotation by <paramref name="offset"/> (in the bone's own frame).</summary>
    public void Rotate(int slot, Quaternion offset)
    {
        if (!Has(slot)) return;
        _pose.Rotations[slot] = MathX.SafeNormalize(_pose.Rest.Rotations[slot] * offset);
        _pose.Written[slot] = true;
    }

    public void Turn(HumanBone bone, float pitch, float yaw, float roll) => Rotate((int)bone, MathX.Euler(pitch, yaw, roll));

    public void Turn(int slot, float pitch, float yaw, float roll) => Rotate(slot, MathX.Euler(pitch, yaw, roll));

    /// <summary>Sets the slot's local rotation outright.</summary>
    public void SetRotation(int slot, Quaternion local)
    {
        if (!Has(slot)) return;
        _pose.Rotations[slot] = MathX.SafeNormalize(local);
        _pose.Written[slot] = true;
    }

    public void SetRotation(HumanBone bone, Quaternion local) => SetRotation((int)bone, local);

    /// <summary>Moves the slot from its rest position by <paramref name="offset"/> (in the parent's frame).</summary>
    public void Shift(int slot, Vector3 offset)
    {
        if (!Has(slot)) return;
        _pose.Positions[slot] = _pose.Rest.Positions[slot] + offset;
        _pose.Written[slot] = true;
    }

    public void Shift(HumanBone bone, Vector3 offset) => Shift((int)bone, offset);

    public void SetPosition(int slot, Vector3 local)
    {
        if (!Has(slot)) return;
        _pose.Positions[slot] = local;
        _pose.Written[slot] = true;
    }

    public void SetScale(int slot, Vector3 local)
    {
        if (!Has(slot)) return;
        _pose.Scales[slot] = local;
        _pose.Written[slot] = true;
    }
}
