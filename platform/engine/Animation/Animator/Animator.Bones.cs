namespace Dorsk.Engine;

public sealed partial class Animator
{
    /// <summary>The transform of a humanoid bone; null when the rig is not humanoid or lacks that bone.</summary>
    public Transform? GetBone(HumanBone bone) => GetBone((int)bone);

    /// <summary>The transform of humanoid bone <paramref name="id"/> (0 to 54); null for any other id or a bone the rig lacks.</summary>
    public Transform? GetBone(int id)
    {
        if (!HumanBones.IsBone(id) || !IsHumanoid) return null;
        EnsureBound();
        return _rig.Bone(id);
    }

    /// <summary>The transform posed as slot <paramref name="slot"/> of the skeleton (any rig), or null.</summary>
    public Transform? GetSlotTransform(int slot)
    {
        EnsureBound();
        return _rig.Bone(slot);
    }
}
