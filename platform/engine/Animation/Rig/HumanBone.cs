namespace Dorsk.Engine;

/// <summary>
/// The humanoid bone numbering. A humanoid rig's slot index is its bone's number, so bone lookups by id are
/// array reads. <see cref="LastBone"/> ends the numbering and is no bone.
/// </summary>
public enum HumanBone
{
    Hips = 0,
    LeftUpperLeg = 1,
    RightUpperLeg = 2,
    LeftLowerLeg = 3,
    RightLowerLeg = 4,
    LeftFoot = 5,
    RightFoot = 6,
    Spine = 7,
    Chest = 8,
    Neck = 9,
    Head = 10,
    LeftShoulder = 11,
    RightShoulder = 12,
    LeftUpperArm = 13,
    RightUpperArm = 14,
    LeftLowerArm = 15,
    RightLowerArm = 16,
    LeftHand = 17,
    RightHand = 18,
    LeftToes = 19,
    RightToes = 20,
    LeftEye = 21,
    RightEye = 22,
    Jaw = 23,
    LeftThumbProximal = 24,
    LeftThumbIntermediate = 25,
    LeftThumbDistal = 26,
    LeftIndexProximal = 27,
    LeftIndexIntermediate = 28,
    LeftIndexDistal = 29,
    LeftMiddleProximal = 30,
    LeftMiddleIntermediate = 31,
    LeftMiddleDistal = 32,
    LeftRingProximal = 33,
    LeftRingIntermediate = 34,
    LeftRingDistal = 35,
    LeftLittleProximal = 36,
    LeftLittleIntermediate = 37,
    LeftLittleDistal = 38,
    RightThumbProximal = 39,
    RightThumbIntermediate = 40,
    RightThumbDistal = 41,
    RightIndexProximal = 42,
    RightIndexIntermediate = 43,
    RightIndexDistal = 44,
    RightMiddleProximal = 45,
    RightMiddleIntermediate = 46,
    RightMiddleDistal = 47,
    RightRingProximal = 48,
    RightRingIntermediate = 49,
    RightRingDistal = 50,
    RightLittleProximal = 51,
    RightLittleIntermediate = 52,
    RightLittleDistal = 53,
    UpperChest = 54,
    LastBone = 55,
}

/// <summary>Groupings of humanoid bones that masks and clips use.</summary>
public static class HumanBones
{
    /// <summary>Number of bone slots of a humanoid rig (ids 0 to 54).</summary>
    public const int Count = (int)HumanBone.LastBone;

    public static bool IsBone(int id) => (uint)id < Count;

    /// <summary>Hips, legs, feet and toes: what walks.</summary>
    public static bool IsLowerBody(HumanBone bone) => bone is HumanBone.Hips
        or HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg or HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg
        or HumanBone.LeftFoot or HumanBone.RightFoot or HumanBone.LeftToes or HumanBone.RightToes;

    public static bool IsLeftArm(HumanBone bone) => bone is HumanBone.LeftShoulder or HumanBone.LeftUpperArm
        or HumanBone.LeftLowerArm or HumanBone.LeftHand || bone is >= HumanBone.LeftThumbProximal and <= HumanBone.LeftLittleDistal;

    public static bool IsRightArm(HumanBone bone) => bone is HumanBone.RightShoulder or HumanBone.RightUpperArm
        or HumanBone.RightLowerArm or HumanBone.RightHand || bone is >= HumanBone.RightThumbProximal and <= HumanBone.RightLittleDistal;

    public static bool IsHead(HumanBone bone) => bone is HumanBone.Neck or HumanBone.Head or HumanBone.LeftEye or HumanBone.RightEye or HumanBone.Jaw;
}
