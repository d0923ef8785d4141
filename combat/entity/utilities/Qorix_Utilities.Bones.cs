using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>Humanoid bones the closest-bone search skips: hands, toes, every finger joint and the end marker.</summary>
    static readonly bool[] s_ignoredBones = BuildIgnoredBones();

    static bool[] BuildIgnoredBones()
    {
        var ignored = new bool[(int)HumanBone.LastBone + 1];
        foreach (var id in new[] { 17, 18, 19, 20 }) ignored[id] = true;
        for (int id = 24; id <= 53; id++) ignored[id] = true;
        ignored[(int)HumanBone.LastBone] = true;
        return ignored;
    }

    /// <summary>Whether the closest-bone search passes over this humanoid bone id.</summary>
    public static bool IsIgnoredBone(int BoneID) => (uint)BoneID >= (uint)s_ignoredBones.Length || s_ignoredBones[BoneID];

    /// <summary>
    /// The humanoid bone of the entity nearest the point (body, head, arms and legs; never hands, toes or fingers);
    /// none without a state manager or an animator. An exact match is kept: nothing is nearer.
    /// </summary>
    public static Transform? GetClosestBoneFromPosition(Qorix_IEntity? Entity, Vector3 Position)
    {
        if (Entity is null || Entity._entitySM is null || !Entity._entitySM) return null;
        var animator = Entity.animator;
        if (animator is null || !animator) return null;
        Transform? kept = null;
        float best = float.PositiveInfinity;
        for (int id = 0; id < (int)HumanBone.LastBone && best > 0f; id++)
        {
            if (s_ignoredBones[id]) continue;
            var bone = animator.GetBone(id);
            if (bone is null || !bone) continue;
            float d = Vector3.DistanceSquared(bone.Position, Position);
            if (kept is not null && !(d < best)) continue;
            kept = bone;
            best = d;
        }
        return kept;
    }
}
