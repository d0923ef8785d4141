using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A whole humanoid pose in plain terms: the hips' shift and bend, the bends of spine, chest, neck and head,
/// both arms and both legs. Distances are metres on the standard figure (<see cref="HumanoidRig.StandardHeight"/>)
/// and scale with the rig the pose is written to. Clips are written as body poses, either computed from time or
/// interpolated between keys, and written to the rig through <see cref="Apply"/>.
/// </summary>
public struct BodyPose
{
    public Vector3 HipsShift;
    public Bend Hips;
    public Bend Spine;
    public Bend Chest;
    public Bend Neck;
    public Bend Head;
    public ArmPose LeftArm;
    public ArmPose RightArm;
    public LegPose LeftLeg;
    public LegPose RightLeg;

    /// <summary>The pose seen in a mirror: left and right swap, turns and tips reverse.</summary>
    public readonly BodyPose Mirrored() => new()
    {
        HipsShift = new Vector3(-HipsShift.X, HipsShift.Y, HipsShift.Z),
        Hips = Hips.Mirrored(),
        Spine = Spine.Mirrored(),
        Chest = Chest.Mirrored(),
        Neck = Neck.Mirrored(),
        Head = Head.Mirrored(),
        LeftArm = RightArm,
        RightArm = LeftArm,
        LeftLeg = RightLeg,
        RightLeg = LeftLeg,
    };

    /// <summary>Interpolates (or, for t outside 0..1, extrapolates) between two poses.</summary>
    internal static BodyPose Lerp(in BodyPose a, in BodyPose b, float t, in RigMeasure m) => new()
    {
        HipsShift = a.HipsShift + (b.HipsShift - a.HipsShift) * t,
        Hips = Bend.Lerp(a.Hips, b.Hips, t),
        Spine = Bend.Lerp(a.Spine, b.Spine, t),
        Chest = Bend.Lerp(a.Chest, b.Chest, t),
        Neck = Bend.Lerp(a.Neck, b.Neck, t),
        Head = Bend.Lerp(a.Head, b.Head, t),
        LeftArm = ArmPose.Lerp(a.LeftArm, b.LeftArm, t),
        RightArm = ArmPose.Lerp(a.RightArm, b.RightArm, t),
        LeftLeg = LerpLeg(-1, a, a.LeftLeg, b, b.LeftLeg, t, m),
        RightLeg = LerpLeg(1, a, a.RightLeg, b, b.RightLeg, t, m),
    };

    static LegPose LerpLeg(int side, in BodyPose pa, LegPose a, in BodyPose pb, LegPose b, float t, in RigMeasure m)
    {
        // A planted foot blends into a tucked one in the hips' frame; two of a kind blend as they are.
        if (a.InHips != b.InHips)
        {
            a = LegSolver.ToHipsSpace(side, a, pa.HipsPosition(m), pa.Hips.ToRotation(), pa.Hips.Forward, m);
            b = LegSolver.ToHipsSpace(side, b, pb.HipsPosition(m), pb.Hips.ToRotation(), pb.Hips.Forward, m);
        }
        return new LegPose(a.Foot + (b.Foot - a.Foot) * t, a.InHips, a.Toe + (b.Toe - a.Toe) * t, a.KneeOut + (b.KneeOut - a.KneeOut) * t);
    }

    internal readonly Vector3 HipsPosition(in RigMeasure m) => m.HipsRest + HipsShift * m.Scale;

    /// <summary>Writes the pose to a humanoid rig (bones it lacks are skipped).</summary>
    public readonly void Apply(PoseWriter w)
    {
        var m = new RigMeasure(w);
        var hips = Hips.ToRotation();
        w.Shift(HumanBone.Hips, HipsShift * m.Scale);
        w.Rotate((int)HumanBone.Hips, hips);
        w.Rotate((int)HumanBone.Spine, Spine.ToRotation());
        w.Rotate((int)HumanBone.Chest, Chest.ToRotation());
        w.Rotate((int)HumanBone.Neck, Neck.ToRotation());
        w.Rotate((int)HumanBone.Head, Head.ToRotation());
        LeftArm.Apply(w, -1, HumanBone.LeftShoulder, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand);
        RightArm.Apply(w, 1, HumanBone.RightShoulder, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand);
        var hipsPosition = HipsPosition(m);
        LegSolver.Place(w, -1, LeftLeg, hipsPosition, hips, m);
        LegSolver.Place(w, 1, RightLeg, hipsPosition, hips, m);
    }
}
