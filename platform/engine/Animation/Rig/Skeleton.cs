using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Which transforms under an animator's object it poses, by slot. A humanoid skeleton has one slot per
/// <see cref="HumanBone"/> id (slots the rig lacks stay empty); a generic one has a slot per listed name.
/// Transforms are found by exact name among the animator object's descendants, so one skeleton serves every
/// copy of a character.
/// </summary>
public sealed class Skeleton : Asset
{
    readonly RigBone[] _bones;

    Skeleton(string name, RigBone[] bones, bool humanoid) : base(name)
    {
        _bones = bones;
        IsHumanoid = humanoid;
    }

    public bool IsHumanoid { get; }

    /// <summary>Humanoid skeletons declare their rest pose; generic ones take the pose their transforms have when first bound.</summary>
    public bool DeclaresRest => IsHumanoid;

    public int SlotCount => _bones.Length;

    public IReadOnlyList<RigBone> Bones => _bones;

    /// <summary>A humanoid skeleton from (bone, description) pairs; bones not given are absent.</summary>
    public static Skeleton Humanoid(string name, IEnumerable<(HumanBone Bone, RigBone Description)> bones)
    {
        var slots = new RigBone[HumanBones.Count];
        foreach (var (bone, description) in bones)
        {
            if (!HumanBones.IsBone((int)bone))
            {
                Log.Warning($"Skeleton '{name}': {bone} is not a humanoid bone and was left out");
                continue;
            }
            slots[(int)bone] = description;
        }
        return new Skeleton(name, slots, humanoid: true);
    }

    /// <summary>
    /// A generic skeleton over named transforms; the empty name stands for the animator's own transform. Rest
    /// poses are taken from the transforms when first bound.
    /// </summary>
    public static Skeleton Generic(string name, params string[] transformNames)
    {
        var slots = new RigBone[transformNames.Length];
        for (int i = 0; i < slots.Length; i++)
            slots[i] = new RigBone(transformNames[i] ?? "", -1, Vector3.Zero, Quaternion.Identity, Vector3.Zero, 0f);
        return new Skeleton(name, slots, humanoid: false);
    }

    /// <summary>Generic skeletons bind an empty name to the animator's own object; in a humanoid one it marks an absent bone.</summary>
    internal bool BindsOwnTransform(int slot) => !IsHumanoid && _bones[slot].IsEmpty;

    /// <summary>The slot bound to a transform of that name, or -1.</summary>
    public int SlotOf(string transformName)
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            if (!_bones[i].IsEmpty && string.Equals(_bones[i].Name, transformName, StringComparison.Ordinal)) return i;
        }
        return -1;
    }
}
