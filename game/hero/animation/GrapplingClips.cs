using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>The clips of the rope and the hook: the throws and the flights the anchors choose from.</summary>
public static class GrapplingClips
{
    /// <summary>The throw (0.9 s); the hand lets go at 0.42 s.</summary>
    public static AnimationClip Throw(string name) => new KeyedMotion(0.9f, false)
        .Key(0f, Reach(0.2f))
        .Key(0.25f, HumanoidClips.Relaxed with
        {
            HipsShift = new Vector3(0.02f, -0.05f, -0.03f),
            Hips = new Bend(0f, 15f),
            Spine = new Bend(-5f, 10f),
            Chest = new Bend(-8f, 12f),
            Head = new Bend(-12f, -20f),
            LeftArm = new ArmPose(Swing: 70f, Raise: 10f, Twist: 20f, Elbow: 10f),
            RightArm = new ArmPose(Swing: 60f, Raise: 80f, Twist: -40f, Elbow: 100f, Wrist: -20f, Shrug: 12f),
        })
        .Key(0.42f, HumanoidClips.Relaxed with
        {
            HipsShift = new Vector3(-0.02f, -0.06f, 0.05f),
            Hips = new Bend(6f, -10f),
            Spine = new Bend(8f, -10f),
            Chest = new Bend(-6f, -14f),
            Head = new Bend(-18f, 18f),
            LeftArm = new ArmPose(Swing: 20f, Raise: 25f, Elbow: 45f),
            RightArm = new ArmPose(Swing: 150f, Raise: 10f, Twist: 10f, Elbow: 5f, Wrist: 10f, Reach: 14f),
        })
        .Key(0.9f, Reach(1f), hold: true)
        .ToClip(name);

    /// <summary>Held by the rope: the right arm up along it, the left out for balance (a loop).</summary>
    static BodyPose Reach(float lift) => HumanoidClips.Airborne(tuck: 0.5f * lift) with
    {
        Spine = new Bend(-6f * lift),
        Chest = new Bend(-8f * lift, -6f),
        Head = new Bend(-14f * lift, 6f),
        RightArm = new ArmPose(Swing: 160f, Raise: 12f, Twist: 10f, Elbow: 8f, Wrist: 10f, Shrug: 25f, Reach: 10f),
        LeftArm = new ArmPose(Swing: 20f, Raise: 60f, Twist: -10f, Elbow: 35f, Wrist: -5f),
    };

    /// <summary>Pulled along the rope: hanging from the right hand, knees drawn up, legs trailing (1.2 s loop).</summary>
    public static AnimationClip Pull(string name) => new KeyedMotion(1.2f, true)
        .Key(0f, Reach(1f))
        .Key(0.6f, Reach(1f) with
        {
            LeftLeg = LegPose.Hips(0.03f, 0.34f, 0.22f, -15f, 6f),
            RightLeg = LegPose.Hips(0.03f, 0.2f, -0.02f, -20f, 6f),
            LeftArm = new ArmPose(Swing: 35f, Raise: 50f, Twist: -10f, Elbow: 40f),
        })
        .ToClip(name);

    /// <summary>A flight over the top: tucked, turning once forward and a half twist, opening out to land (1.4 s).</summary>
    public static AnimationClip TwistFlip(string name) => new KeyedMotion(1.4f, false)
        .Key(0f, Reach(1f))
        .Key(0.35f, Reach(1f) with { Hips = new Bend(-20f) })
        .Key(0.6f, Tuck(90f, 40f))
        .Key(0.8f, Tuck(200f, 110f))
        .Key(1f, Tuck(300f, 170f))
        .Key(1.4f, HumanoidClips.Airborne(tuck: 0.3f) with { Hips = new Bend(360f, 180f) }, hold: true)
        .ToClip(name);

    /// <summary>Swinging on the line in an arc, legs together through the bottom and up the far side (1.4 s).</summary>
    public static AnimationClip Swing(string name) => new KeyedMotion(1.4f, false)
        .Key(0f, Reach(1f))
        .Key(0.5f, Reach(1f) with
        {
            Hips = new Bend(25f),
            LeftLeg = LegPose.Hips(0.03f, 0.08f, 0.35f, -10f),
            RightLeg = LegPose.Hips(0.05f, 0.1f, 0.32f, -10f),
        })
        .Key(1f, Reach(1f) with
        {
            Hips = new Bend(-25f),
            LeftLeg = LegPose.Hips(0.03f, 0.1f, -0.3f, -30f),
            RightLeg = LegPose.Hips(0.05f, 0.08f, -0.28f, -30f),
        })
        .Key(1.4f, HumanoidClips.Airborne(tuck: 0.5f), hold: true)
        .ToClip(name);

    /// <summary>Hauled straight up: both arms overhead on the line, legs hanging, then knees up over the edge (1.2 s).</summary>
    public static AnimationClip Up(string name) => new KeyedMotion(1.2f, false)
        .Key(0f, Reach(1f))
        .Key(0.5f, HumanoidClips.Relaxed with
        {
            Head = new Bend(-25f),
            RightArm = new ArmPose(Swing: 170f, Raise: 5f, Elbow: 20f, Shrug: 30f),
            LeftArm = new ArmPose(Swing: 165f, Raise: 8f, Elbow: 30f, Shrug: 30f),
            LeftLeg = LegPose.Hips(0.04f, 0.02f, 0.04f, -30f),
            RightLeg = LegPose.Hips(0.06f, 0.04f, -0.02f, -30f),
        })
        .Key(1.2f, HumanoidClips.Airborne(tuck: 0.9f), hold: true)
        .ToClip(name);

    static BodyPose Tuck(float pitch, float twist) => HumanoidClips.Tucked(pitch, reach: 0f, centreHeight: 0.95f) with { Hips = new Bend(pitch, twist) };
}
