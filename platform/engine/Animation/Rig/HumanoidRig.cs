using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Builds a humanoid bone hierarchy under a character object: hips, spine, chest, neck, head, shoulders,
/// upper and lower arms, hands, upper and lower legs and feet, in adult proportions scaled to a height.
/// Every bone starts unrotated, with limbs hanging straight down, and the character stands on its object's
/// origin facing +Z; the procedural clips are written against this rest pose.
/// </summary>
public sealed class HumanoidRig
{
    /// <summary>The height the proportions below are given for, in metres.</summary>
    public const float StandardHeight = 1.8f;

    /// <summary>Height of the hips above the feet for the standard height; clips give distances for this figure and scale with the rig.</summary>
    public const float StandardHipsHeight = 0.98f;

    // Bone, parent, rest offset from the parent, drawing tip and radius, for a 1.8 m figure.
    static readonly (HumanBone Bone, HumanBone Parent, Vector3 Offset, Vector3 Tip, float Radius)[] s_layout =
    [
        (HumanBone.Hips, HumanBone.LastBone, new(0f, StandardHipsHeight, 0f), new(0f, 0.08f, 0f), 0.14f),
        (HumanBone.LeftUpperLeg, HumanBone.Hips, new(-0.09f, -0.05f, 0f), new(0f, -0.44f, 0f), 0.075f),
        (HumanBone.LeftLowerLeg, HumanBone.LeftUpperLeg, new(0f, -0.44f, 0f), new(0f, -0.42f, 0f), 0.055f),
        (HumanBone.LeftFoot, HumanBone.LeftLowerLeg, new(0f, -0.42f, 0f), new(0f, -0.05f, 0.17f), 0.045f),
        (HumanBone.RightUpperLeg, HumanBone.Hips, new(0.09f, -0.05f, 0f), new(0f, -0.44f, 0f), 0.075f),
        (HumanBone.RightLowerLeg, HumanBone.RightUpperLeg, new(0f, -0.44f, 0f), new(0f, -0.42f, 0f), 0.055f),
        (HumanBone.RightFoot, HumanBone.RightLowerLeg, new(0f, -0.42f, 0f), new(0f, -0.05f, 0.17f), 0.045f),
        (HumanBone.Spine, HumanBone.Hips, new(0f, 0.10f, 0f), new(0f, 0.18f, 0f), 0.12f),
        (HumanBone.Chest, HumanBone.Spine, new(0f, 0.18f, 0f), new(0f, 0.24f, 0f), 0.15f),
        (HumanBone.Neck, HumanBone.Chest, new(0f, 0.24f, 0f), new(0f, 0.10f, 0f), 0.05f),
        (HumanBone.Head, HumanBone.Neck, new(0f, 0.10f, 0f), new(0f, 0.20f, 0.01f), 0.10f),
        (HumanBone.LeftShoulder, HumanBone.Chest, new(-0.03f, 0.20f, 0f), new(-0.15f, 0f, 0f), 0.045f),
        (HumanBone.LeftUpperArm, HumanBone.LeftShoulder, new(-0.15f, -0.01f, 0f), new(0f, -0.29f, 0f), 0.05f),
        (HumanBone.LeftLowerArm, HumanBone.LeftUpperArm, new(0f, -0.29f, 0f), new(0f, -0.26f, 0f), 0.04f),
        (HumanBone.LeftHand, HumanBone.LeftLowerArm, new(0f, -0.26f, 0f), new(0f, -0.17f, 0f), 0.04f),
        (HumanBone.RightShoulder, HumanBone.Chest, new(0.03f, 0.20f, 0f), new(0.15f, 0f, 0f), 0.045f),
        (HumanBone.RightUpperArm, HumanBone.RightShoulder, new(0.15f, -0.01f, 0f), new(0f, -0.29f, 0f), 0.05f),
        (HumanBone.RightLowerArm, HumanBone.RightUpperArm, new(0f, -0.29f, 0f), new(0f, -0.26f, 0f), 0.04f),
        (HumanBone.RightHand, HumanBone.RightLowerArm, new(0f, -0.26f, 0f), new(0f, -0.17f, 0f), 0.04f),
    ];

    static readonly HumanBone[] s_builtBones = Array.ConvertAll(s_layout, static l => l.Bone);

    readonly Transform?[] _bones;

    HumanoidRig(Transform root, Skeleton skeleton, Transform?[] bones)
    {
        Root = root;
        Skeleton = skeleton;
        _bones = bones;
    }

    /// <summary>The character's own transform, above the hips.</summary>
    public Transform Root { get; }

    /// <summary>The skeleton to give the character's animator.</summary>
    public Skeleton Skeleton { get; }

    /// <summary>The transform of a bone, or null for a bone this rig does not have.</summary>
    public Transform? Bone(HumanBone bone) => HumanBones.IsBone((int)bone) ? _bones[(int)bone] : null;

    /// <summary>The bones this rig has, in build order (parents before children).</summary>
    public static IReadOnlyList<HumanBone> BuiltBones => s_builtBones;

    /// <summary>
    /// Creates the bone objects under <paramref name="character"/>, named <paramref name="prefix"/> followed by
    /// the bone's name. <paramref name="height"/> scales everything; <paramref name="build"/> only the thickness.
    /// </summary>
    public static HumanoidRig Build(SceneObject character, float height = StandardHeight, float build = 1f, string prefix = "")
    {
        if (!(height > 0f) || !float.IsFinite(height))
        {
            Log.Warning($"Humanoid rig on '{character.Name}': height {height} is not a positive size; using {StandardHeight}");
            height = StandardHeight;
        }
        if (!(build > 0f) || !float.IsFinite(build))
        {
            Log.Warning($"Humanoid rig on '{character.Name}': build {build} is not a positive factor; using 1");
            build = 1f;
        }
        float scale = height / StandardHeight;
        prefix ??= "";
        var descriptions = new List<(HumanBone, RigBone)>(s_layout.Length);
        var bones = new Transform?[HumanBones.Count];
        foreach (var (bone, parent, offset, tip, radius) in s_layout)
        {
            bool root = parent == HumanBone.LastBone;
            var obj = new SceneObject(prefix + bone, root ? character.Transform : bones[(int)parent]);
            obj.Layer = character.Layer;
            obj.Transform.LocalPosition = offset * scale;
            bones[(int)bone] = obj.Transform;
            descriptions.Add((bone, new RigBone(obj.Name, root ? -1 : (int)parent, offset * scale, Quaternion.Identity, tip * scale, radius * scale * build)));
        }
        return new HumanoidRig(character.Transform, Skeleton.Humanoid(prefix + "Humanoid", descriptions), bones);
    }
}
