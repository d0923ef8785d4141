using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Turns a leg given by its ankle target into thigh, knee and foot rotations, so clips can plant feet on the
/// ground while the hips move over them. The knee bends forward in the plane through the hip and the ankle.
/// Offsets are for the standard figure and scale with the rig.
/// </summary>
internal static class LegSolver
{
    public static void Place(PoseWriter w, int side, in LegPose leg, Vector3 hipsPosition, Quaternion hipsRotation, in RigMeasure m)
    {
        if (!m.HasLegs) return;
        HumanBone upper = side < 0 ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg;
        HumanBone lower = side < 0 ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg;
        HumanBone foot = side < 0 ? HumanBone.LeftFoot : HumanBone.RightFoot;

        var hipJoint = hipsPosition + Vector3.Transform(m.Hip(side), hipsRotation);
        var target = AnkleTarget(side, leg, hipsPosition, hipsRotation, m);
        var toAnkle = Vector3.Transform(target - hipJoint, Quaternion.Inverse(hipsRotation));

        float l1 = m.Thigh, l2 = m.Shin;
        float d = toAnkle.Length();
        var along = d > 1e-6f ? toAnkle / d : -Vector3.UnitY;
        d = Math.Clamp(d, MathF.Abs(l1 - l2) + 1e-4f, (l1 + l2) * 0.9999f);

        float kneeOut = leg.KneeOut * MathX.Deg2Rad;
        var hint = new Vector3(side * MathF.Sin(kneeOut), 0f, MathF.Cos(kneeOut));
        var across = hint - along * Vector3.Dot(hint, along);
        if (across.LengthSquared() < 1e-8f) across = Vector3.UnitY - along * Vector3.Dot(Vector3.UnitY, along);
        across = Vector3.Normalize(across);

        float hipAngle = MathF.Acos(Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2f * l1 * d), -1f, 1f));
        float kneeInner = MathF.Acos(Math.Clamp((l1 * l1 + l2 * l2 - d * d) / (2f * l1 * l2), -1f, 1f));
        var thighDir = along * MathF.Cos(hipAngle) + across * MathF.Sin(hipAngle);
        var kneeFront = across - thighDir * Vector3.Dot(across, thighDir);
        var thigh = MathX.LookRotation(kneeFront, -thighDir);
        var shin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI - kneeInner);

        w.Rotate((int)upper, thigh);
        w.Rotate((int)lower, shin);

        var footWorld = MathX.Euler(-leg.Toe, 0f, 0f);
        if (leg.InHips) footWorld = hipsRotation * footWorld;
        w.Rotate((int)foot, Quaternion.Inverse(hipsRotation * thigh * shin) * footWorld);
    }

    /// <summary>Where the ankle goes, in the character's frame.</summary>
    public static Vector3 AnkleTarget(int side, in LegPose leg, Vector3 hipsPosition, Quaternion hipsRotation, in RigMeasure m)
    {
        var hip = m.Hip(side);
        var f = leg.Foot * m.Scale;
        if (!leg.InHips) return new Vector3(m.HipsRest.X + hip.X + side * f.X, m.AnkleHeight + MathF.Max(0f, f.Y), m.HipsRest.Z + hip.Z + f.Z);
        // A foot moving with the hips still never sinks into the floor.
        var target = hipsPosition + Vector3.Transform(hip + new Vector3(side * f.X, f.Y - m.Reach, f.Z), hipsRotation);
        return target with { Y = MathF.Max(target.Y, m.AnkleHeight) };
    }

    /// <summary>The same leg expressed as moving with the hips, for blending a planted foot into a tucked one.</summary>
    public static LegPose ToHipsSpace(int side, in LegPose leg, Vector3 hipsPosition, Quaternion hipsRotation, float hipsForward, in RigMeasure m)
    {
        if (leg.InHips) return leg;
        var target = AnkleTarget(side, leg, hipsPosition, hipsRotation, m);
        var hipJoint = hipsPosition + Vector3.Transform(m.Hip(side), hipsRotation);
        var local = Vector3.Transform(target - hipJoint, Quaternion.Inverse(hipsRotation));
        return new LegPose(new Vector3(local.X * side, local.Y + m.Reach, local.Z) / m.Scale, true, leg.Toe + hipsForward, leg.KneeOut);
    }
}
