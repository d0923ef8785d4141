using System.Numerics;

namespace Dorsk.Engine;

public static partial class HumanoidClips
{
    /// <summary>A crouch to load the legs, arms swung back then thrown up as the body extends and leaves the ground, knees tucking (0.55 s).</summary>
    public static AnimationClip Jump() => new KeyedMotion(0.55f, false)
        .Key(0f, Relaxed with { HipsShift = new Vector3(0f, -0.03f, 0f) })
        .Key(0.12f, new BodyPose
        {
            HipsShift = new Vector3(0f, -0.22f, -0.02f),
            Hips = new Bend(16f),
            Spine = new Bend(12f),
            Chest = new Bend(6f),
            Neck = new Bend(-10f),
            Head = new Bend(-10f),
            LeftArm = new ArmPose(Swing: -40f, Raise: 12f, Elbow: 22f, Wrist: 10f),
            RightArm = new ArmPose(Swing: -40f, Raise: 12f, Elbow: 22f, Wrist: 10f),
            LeftLeg = LegPose.Ground(0.04f, 0f, 0.04f, 0f, 6f),
            RightLeg = LegPose.Ground(0.04f, 0f, -0.02f, 0f, 6f),
        })
        .Key(0.24f, new BodyPose
        {
            HipsShift = new Vector3(0f, 0.03f, 0.02f),
            Hips = new Bend(-2f),
            Spine = new Bend(-4f),
            Chest = new Bend(-4f),
            Neck = new Bend(2f),
            Head = new Bend(-6f),
            LeftArm = new ArmPose(Swing: 115f, Raise: 18f, Elbow: 30f, Wrist: -5f),
            RightArm = new ArmPose(Swing: 115f, Raise: 18f, Elbow: 30f, Wrist: -5f),
            LeftLeg = LegPose.Ground(0.02f, 0.1f, 0.01f, -40f),
            RightLeg = LegPose.Ground(0.02f, 0.08f, -0.03f, -40f),
        })
        .Key(0.4f, Airborne(tuck: 1f))
        .Key(0.55f, Airborne(tuck: 0.7f), hold: true)
        .ToClip("Jump");

    /// <summary>Arms out for balance and legs pedalling slowly while dropping (1.2 s loop).</summary>
    public static AnimationClip Fall() => Computed("Fall", 1.2f, true, static t =>
    {
        float a = Wave(t, 1.2f);
        float b = Wave(t, 1.2f, 0.25f);
        var p = Airborne(tuck: 0.4f);
        p.Spine = new Bend(-4f + 2f * a, 2f * b);
        p.Chest = new Bend(-3f, -3f * b);
        p.Head = new Bend(10f, 4f * b);
        p.LeftArm = new ArmPose(Swing: 20f + 14f * a, Raise: 58f + 8f * b, Twist: -10f, Elbow: 30f + 8f * b, Wrist: -10f, Shrug: 8f);
        p.RightArm = new ArmPose(Swing: 20f - 14f * a, Raise: 58f - 8f * b, Twist: -10f, Elbow: 30f - 8f * b, Wrist: -10f, Shrug: 8f);
        p.LeftLeg = LegPose.Hips(0.03f, 0.16f + 0.07f * a, 0.08f + 0.1f * b, -25f, 6f);
        p.RightLeg = LegPose.Hips(0.03f, 0.16f - 0.07f * a, 0.08f - 0.1f * b, -25f, 6f);
        return p;
    });

    /// <summary>Feet meet the ground, knees and hips fold deep to soak up the drop, then the body rises (0.5 s).</summary>
    public static AnimationClip Land() => new KeyedMotion(0.5f, false)
        .Key(0f, Airborne(tuck: 0.3f) with
        {
            LeftLeg = LegPose.Hips(0.04f, 0.06f, 0.06f, 10f),
            RightLeg = LegPose.Hips(0.04f, 0.04f, 0.02f, 10f),
        })
        .Key(0.07f, Landed(depth: 1f))
        .Key(0.2f, Landed(depth: 0.75f))
        .Key(0.5f, Relaxed, hold: true)
        .ToClip("Land");

    /// <summary>A forward roll: dive onto the forearms, tuck tight over the shoulders and come back up onto the feet (0.9 s).</summary>
    public static AnimationClip Roll() => new KeyedMotion(0.9f, false)
        .Key(0f, Landed(depth: 0.8f))
        .Key(0.16f, Tucked(pitch: 80f, reach: 1f) with
        {
            LeftLeg = LegPose.Ground(0.05f, 0.04f, -0.05f, -30f, 8f),
            RightLeg = LegPose.Ground(0.05f, 0.06f, -0.1f, -30f, 8f),
        })
        .Key(0.25f, Tucked(pitch: 128f, reach: 0.6f))
        .Key(0.34f, Tucked(pitch: 175f, reach: 0.3f))
        .Key(0.52f, Tucked(pitch: 265f, reach: 0f))
        .Key(0.7f, Landed(depth: 1f) with { Hips = new Bend(345f), Spine = new Bend(25f), Chest = new Bend(15f) })
        .Key(0.9f, Relaxed with { Hips = new Bend(362f), HipsShift = new Vector3(0f, -0.06f, 0f) }, hold: true)
        .ToClip("Roll");

    /// <summary>In the air: knees drawn up by <paramref name="tuck"/> (0 to 1), arms up and out.</summary>
    public static BodyPose Airborne(float tuck) => new()
    {
        HipsShift = new Vector3(0f, 0.02f, 0f),
        Hips = new Bend(-4f + 10f * tuck),
        Spine = new Bend(2f * tuck),
        Chest = new Bend(-2f),
        Neck = new Bend(2f),
        Head = new Bend(-4f * tuck),
        LeftArm = new ArmPose(Swing: 55f, Raise: 30f, Twist: -5f, Elbow: 40f, Wrist: -5f),
        RightArm = new ArmPose(Swing: 50f, Raise: 32f, Twist: -5f, Elbow: 45f, Wrist: -5f),
        LeftLeg = LegPose.Hips(0.03f, 0.32f * tuck + 0.04f, 0.2f * tuck, -20f + 10f * tuck, 5f),
        RightLeg = LegPose.Hips(0.03f, 0.22f * tuck + 0.06f, 0.06f * tuck - 0.04f, -25f + 10f * tuck, 5f),
    };

    /// <summary>Absorbing a landing (<paramref name="depth"/> 0 to 1): hips low and back, chest over the knees, arms forward for balance.</summary>
    public static BodyPose Landed(float depth) => new()
    {
        HipsShift = new Vector3(0f, -0.32f * depth, -0.04f * depth),
        Hips = new Bend(22f * depth),
        Spine = new Bend(14f * depth),
        Chest = new Bend(8f * depth),
        Neck = new Bend(-12f * depth),
        Head = new Bend(-12f * depth),
        LeftArm = new ArmPose(Swing: 30f * depth, Raise: 22f, Twist: 10f, Elbow: 35f, Wrist: 10f),
        RightArm = new ArmPose(Swing: 24f * depth, Raise: 24f, Twist: 10f, Elbow: 40f, Wrist: 10f),
        LeftLeg = LegPose.Ground(0.06f, 0f, 0.05f, 0f, 10f),
        RightLeg = LegPose.Ground(0.06f, 0f, -0.04f, 0f, 10f),
    };

    /// <summary>
    /// Balled up for the roll, turned <paramref name="pitch"/> degrees over (negative: backwards); <paramref name="reach"/>
    /// stretches the arms out to the ground. The curled back is an arc about a centre in front of the spine; the ball
    /// rolls on that arc, so its centre keeps one height (<paramref name="centreHeight"/> above the feet's ground: low
    /// for a roll on the ground, about the hips' height for a somersault in the air) and the hips circle round it
    /// (high in the dive, low when sitting up) instead of the body pivoting on the hips.
    /// </summary>
    public static BodyPose Tucked(float pitch, float reach, float centreHeight = 0.52f)
    {
        const float curl = 0.35f;
        float p = pitch * MathX.Deg2Rad;
        var hips = new Vector3(0f, centreHeight + curl * MathF.Sin(p), -curl * MathF.Cos(p));
        return TuckedAt(hips - new Vector3(0f, HumanoidRig.StandardHipsHeight, 0f), pitch, reach);
    }

    static BodyPose TuckedAt(Vector3 hipsShift, float pitch, float reach) => new()
    {
        HipsShift = hipsShift,
        Hips = new Bend(pitch),
        Spine = new Bend(28f),
        Chest = new Bend(24f),
        Neck = new Bend(38f),
        Head = new Bend(32f),
        LeftArm = new ArmPose(Swing: 40f + 50f * reach, Raise: 18f, Twist: 10f, Elbow: 100f - 80f * reach, Wrist: -10f),
        RightArm = new ArmPose(Swing: 40f + 50f * reach, Raise: 18f, Twist: 10f, Elbow: 100f - 80f * reach, Wrist: -10f),
        LeftLeg = LegPose.Hips(0.04f, 0.5f, 0.38f, -30f, 8f),
        RightLeg = LegPose.Hips(0.04f, 0.48f, 0.34f, -30f, 8f),
    };
}
