using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A walking or running cycle computed from a <see cref="GaitStyle"/>: each foot is planted and swept back at
/// ground speed, rolls onto its toes, swings through and lands heel first; the hips ride lowest where the
/// body takes its weight, sway over the standing foot and turn with the stepping leg, while the chest turns
/// against them and each arm swings against its leg.
/// </summary>
internal static class Gait
{
    public static BodyPose Pose(float time, in GaitStyle s)
    {
        float phase = MathX.Repeat(time / s.Cycle, 1f);
        const float tau = MathF.PI * 2f;
        var left = Foot(phase, s);
        var right = Foot(phase + 0.5f, s);

        // Walking dips as weight lands on the front foot; running dips mid-stance and rises in flight.
        float dipAt = s.HasFlight ? s.Stance * 0.5f : 0f;
        float dip = 0.5f + 0.5f * MathF.Cos(2f * tau * (phase - dipAt));
        float overStance = MathF.Cos(tau * (phase - s.Stance * 0.5f));
        float legsApart = MathF.Cos(tau * phase);
        // Arms trail the legs a little in a walk; in a run the legs' quick swing through the air puts them ahead.
        float armPhase = MathF.Cos(tau * (phase - (s.HasFlight ? -0.05f : 0.03f)));

        var hips = new Bend(2f + s.Lean * 0.25f, s.HipsTurn * legsApart, s.HipsTip * overStance);
        var spine = new Bend(s.Lean * 0.5f + dip * 1.5f, -hips.Turn * 0.6f, -hips.Side * 0.8f);
        var chest = new Bend(s.Lean * 0.5f, -s.ChestTurn * armPhase, -hips.Side * 0.2f);
        float turned = hips.Turn + spine.Turn + chest.Turn;
        var neck = new Bend(-s.Lean * 0.4f, -turned * 0.4f, 0f);
        var head = new Bend(-s.Lean * 0.4f + dip * 1f, -turned * 0.4f, hips.Side * 0.3f);

        return new BodyPose
        {
            HipsShift = new Vector3(-s.Sway * overStance, -s.Drop - s.Bob * dip, 0f),
            Hips = hips,
            Spine = spine,
            Chest = chest,
            Neck = neck,
            Head = head,
            LeftArm = Arm(-armPhase, s),
            RightArm = Arm(armPhase, s),
            LeftLeg = left,
            RightLeg = right,
        };
    }

    /// <summary>An arm at swing position <paramref name="swing"/> (-1 fully back to +1 fully forward).</summary>
    static ArmPose Arm(float swing, in GaitStyle s) => new(
        Swing: s.ArmCarry + s.ArmSwing * swing,
        Raise: s.ArmRaise,
        Twist: 8f,
        Elbow: s.Elbow + s.ElbowSwing * MathF.Max(0f, swing),
        Wrist: 5f);

    static LegPose Foot(float phase, in GaitStyle s)
    {
        float p = MathX.Repeat(phase, 1f);
        if (p < s.Stance)
        {
            float q = p / s.Stance;
            float forwards = s.StrideFront + (-s.StrideBack - s.StrideFront) * q;
            float roll = Smooth(0.55f, 1f, q);
            float toe = 15f * (1f - Smooth(0f, 0.25f, q)) - 35f * roll;
            return LegPose.Ground(0f, s.HeelRise * roll, forwards, toe);
        }
        float u = (p - s.Stance) / (1f - s.Stance);
        float swing = Smooth(0f, 1f, u);
        float lift = s.Lift * MathF.Sin(MathF.PI * MathF.Pow(u, 0.8f)) + s.HeelRise * (1f - Smooth(0f, 0.35f, u));
        float pointed = -35f * (1f - Smooth(0f, 0.4f, u)) + 15f * Smooth(0.6f, 1f, u);
        return LegPose.Ground(0f, lift, -s.StrideBack + (s.StrideFront + s.StrideBack) * swing, pointed);
    }

    static float Smooth(float from, float to, float x)
    {
        float t = MathX.Clamp01((x - from) / (to - from));
        return t * t * (3f - 2f * t);
    }
}
