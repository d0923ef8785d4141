using System.Numerics;

namespace Dorsk.Engine;

/// <summary>The sizes a body pose needs from the rig it plays on, read from the rest pose.</summary>
internal readonly struct RigMeasure
{
    public readonly Vector3 HipsRest;
    public readonly Vector3 LeftHip;
    public readonly Vector3 RightHip;
    public readonly float Thigh;
    public readonly float Shin;

    public RigMeasure(PoseWriter w)
    {
        HipsRest = w.RestPosition(HumanBone.Hips);
        LeftHip = w.RestPosition(HumanBone.LeftUpperLeg);
        RightHip = w.RestPosition(HumanBone.RightUpperLeg);
        Thigh = w.RestPosition(HumanBone.LeftLowerLeg).Length();
        Shin = w.RestPosition(HumanBone.LeftFoot).Length();
    }

    /// <summary>This rig's size against the standard figure the clips' distances are given for.</summary>
    public float Scale => HipsRest.Y > 1e-3f ? HipsRest.Y / HumanoidRig.StandardHipsHeight : 1f;

    public Vector3 Hip(int side) => side < 0 ? LeftHip : RightHip;

    public float Reach => Thigh + Shin;

    /// <summary>Height of the ankle above the ground when standing straight at rest.</summary>
    public float AnkleHeight => HipsRest.Y + LeftHip.Y - Reach;

    public bool HasLegs => Thigh > 1e-4f && Shin > 1e-4f;
}
