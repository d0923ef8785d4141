using System.Numerics;

namespace Dorsk.Engine;

public static partial class HumanoidClips
{
    /// <summary>
    /// Front crawl lying face down: arms turning over alternately, body rolling with each stroke, legs fluttering (1.6 s
    /// loop). <paramref name="lift"/> raises the lying body (metres), for a swimmer whose standing centre floats deeper.
    /// </summary>
    public static AnimationClip Swim(float lift = 0f) => Computed("Swim", 1.6f, true, t =>
    {
        float phase = t / 1.6f;
        float roll = Wave(t, 1.6f);
        return new BodyPose
        {
            HipsShift = new Vector3(0f, -0.42f + lift, -0.1f),
            Hips = new Bend(82f),
            Spine = new Bend(-4f, 22f * roll),
            Chest = new Bend(-4f, 10f * roll),
            Neck = new Bend(-30f, -14f * roll),
            Head = new Bend(-28f, -10f * roll),
            LeftArm = Stroke(phase),
            RightArm = Stroke(phase + 0.5f),
            LeftLeg = LegPose.Hips(0.02f, 0.02f, 0.09f * Wave(t, 1.6f / 3f), -45f),
            RightLeg = LegPose.Hips(0.02f, 0.02f, 0.09f * Wave(t, 1.6f / 3f, 0.5f), -45f),
        };
    });

    /// <summary>One arm of the crawl: the pull sweeps from overhead down under the body, the recovery comes back over the water, elbow high.</summary>
    static ArmPose Stroke(float phase)
    {
        float p = MathX.Repeat(phase, 1f);
        float swing = 180f - 360f * p;
        // 0 through the pull, rising to 1 mid-recovery and back, so the arm changes its carriage without a jerk.
        float recovery = p > 0.5f ? MathF.Sin(MathF.PI * (p - 0.5f) * 2f) : 0f;
        float pull = p < 0.5f ? MathF.Sin(MathF.PI * p * 2f) : 0f;
        return new ArmPose(Swing: swing, Raise: 8f + 14f * recovery, Twist: 10f - 40f * recovery, Elbow: 25f * pull + 75f * recovery, Wrist: 10f, Shrug: 12f * recovery);
    }

    /// <summary>Hanging from a rope in the right hand: the other arm out for balance, legs swinging together through the arc (2 s loop).</summary>
    public static AnimationClip RopeSwing() => Computed("RopeSwing", 2f, true, static t =>
    {
        float swing = Wave(t, 2f);
        float lag = Wave(t, 2f, -0.08f);
        float bend = 0.5f + 0.5f * Wave(t, 1f, 0.25f);
        return new BodyPose
        {
            HipsShift = new Vector3(0.02f, 0.05f, 0f),
            Hips = new Bend(-6f * swing, 0f, 3f),
            Spine = new Bend(-3f * swing, -4f, 2f),
            Chest = new Bend(-2f, -6f, 4f),
            Neck = new Bend(-4f, 4f),
            Head = new Bend(6f * swing, 8f),
            RightArm = new ArmPose(Swing: 172f, Raise: 8f, Twist: 10f, Elbow: 8f, Wrist: 10f, Shrug: 25f),
            LeftArm = new ArmPose(Swing: 25f + 12f * lag, Raise: 55f - 8f * lag, Twist: -10f, Elbow: 30f, Wrist: -5f),
            LeftLeg = LegPose.Hips(0.01f, 0.06f + 0.14f * bend, 0.3f * lag, -20f),
            RightLeg = LegPose.Hips(0.03f, 0.1f + 0.12f * bend, 0.24f * lag - 0.04f, -20f),
        };
    });

    /// <summary>
    /// A right-handed throw from an aim with the left hand: the arm draws back and up as the shoulders turn, then
    /// whips forward over a step, and follows through (0.9 s). The hand lets go at 0.42 s.
    /// </summary>
    public static AnimationClip Throw() => new KeyedMotion(0.9f, false)
        .Key(0f, Aiming())
        .Key(0.26f, Aiming() with
        {
            HipsShift = new Vector3(0.03f, -0.06f, -0.04f),
            Hips = new Bend(0f, 18f),
            Spine = new Bend(-6f, 10f, 4f),
            Chest = new Bend(-6f, 14f, 3f),
            Head = new Bend(0f, -30f),
            RightArm = new ArmPose(Swing: 40f, Raise: 75f, Twist: -45f, Elbow: 95f, Wrist: -20f, Shrug: 10f),
            RightLeg = LegPose.Ground(0.06f, 0f, -0.14f, 0f, 8f),
        })
        .Key(0.42f, Aiming() with
        {
            HipsShift = new Vector3(-0.02f, -0.08f, 0.06f),
            Hips = new Bend(8f, -12f),
            Spine = new Bend(10f, -12f),
            Chest = new Bend(8f, -16f),
            Head = new Bend(-8f, 22f),
            LeftArm = new ArmPose(Swing: 10f, Raise: 20f, Elbow: 50f),
            RightArm = new ArmPose(Swing: 120f, Raise: 12f, Twist: 10f, Elbow: 10f, Wrist: 10f, Reach: 12f),
            LeftLeg = LegPose.Ground(0.05f, 0f, 0.24f, 0f, 6f),
            RightLeg = LegPose.Ground(0.06f, 0.06f, -0.16f, -25f, 6f),
        })
        .Key(0.6f, Aiming() with
        {
            HipsShift = new Vector3(-0.02f, -0.07f, 0.05f),
            Hips = new Bend(8f, -16f),
            Spine = new Bend(12f, -12f),
            Chest = new Bend(8f, -14f),
            Head = new Bend(-10f, 24f),
            LeftArm = new ArmPose(Swing: 5f, Raise: 15f, Elbow: 40f),
            RightArm = new ArmPose(Swing: 70f, Raise: -18f, Twist: 25f, Elbow: 25f, Wrist: 15f),
            LeftLeg = LegPose.Ground(0.05f, 0f, 0.24f, 0f, 6f),
            RightLeg = LegPose.Ground(0.06f, 0.05f, -0.15f, -20f, 6f),
        })
        .Key(0.9f, Relaxed with { RightArm = new ArmPose(Swing: 40f, Raise: 5f, Twist: 10f, Elbow: 30f) }, hold: true)
        .ToClip("Throw");

    /// <summary>Left arm pointing at the target, body squared towards it.</summary>
    static BodyPose Aiming() => Relaxed with
    {
        HipsShift = new Vector3(0f, -0.04f, 0f),
        Hips = new Bend(3f, 8f),
        Chest = new Bend(0f, 6f),
        Head = new Bend(-2f, -12f),
        LeftArm = new ArmPose(Swing: 80f, Raise: 6f, Twist: 30f, Elbow: 8f, Wrist: 0f, Reach: 6f),
        RightArm = new ArmPose(Swing: 10f, Raise: 14f, Twist: 10f, Elbow: 40f),
        LeftLeg = LegPose.Ground(0.05f, 0f, 0.1f, 0f, 6f),
        RightLeg = LegPose.Ground(0.06f, 0f, -0.1f, 0f, 8f),
    };

    /// <summary>Seated at the wheel: hands at a quarter to three, feet on the pedals, small steering and glances (4 s loop).</summary>
    public static AnimationClip SitDrive() => Computed("SitDrive", 4f, true, static t =>
    {
        float steer = 5f * Wave(t, 4f) + 2f * Wave(t, 1.3f);
        float glance = 10f * Wave(t, 4f, 0.35f);
        return new BodyPose
        {
            HipsShift = new Vector3(0f, -0.46f, -0.05f),
            Hips = new Bend(-12f),
            Spine = new Bend(6f, 0f, 0.3f * steer),
            Chest = new Bend(2f, -0.3f * steer),
            Neck = new Bend(4f),
            Head = new Bend(2f, glance),
            LeftArm = new ArmPose(Swing: 55f - steer, Raise: 12f, Twist: 25f, Elbow: 55f, Wrist: 10f, Reach: 4f),
            RightArm = new ArmPose(Swing: 55f + steer, Raise: 12f, Twist: 25f, Elbow: 55f, Wrist: 10f, Reach: 4f),
            LeftLeg = LegPose.Ground(0.03f, 0.06f, 0.52f, 12f, 4f),
            RightLeg = LegPose.Ground(0.02f, 0.04f, 0.55f, 18f, 2f),
        };
    });
}
