/*
 * Makes the looping clips for standing, crouching and travelling on foot. Idle and Crouch compute
 * their poses from sine waves whose periods equal the clip length, so the ends meet. Walk, Run and
 * Sprint differ only in the GaitStyle they hand to Locomotion, which has Gait compute the pose at
 * each sampled time.
 */
using System.Numerics;

namespace Dorsk.Engine;

public static partial class HumanoidClips
{
    /// <summary>
    /// A style feeds both the clip and its poses: Cycle becomes the clip's length and GroundSpeed
    /// its stated speed, so tuning a gait here keeps the two in step.
    /// </summary>
    public static readonly GaitStyle WalkStyle = new()
    {
        Cycle = 1.0f, Stance = 0.62f, StrideFront = 0.32f, StrideBack = 0.36f, Lift = 0.1f, HeelRise = 0.1f,
        Drop = 0.05f, Bob = 0.03f, Sway = 0.025f, HipsTurn = 6f, HipsTip = 4f, Lean = 4f, ChestTurn = 8f,
        ArmSwing = 22f, ArmCarry = 2f, ArmRaise = 6f, Elbow = 14f, ElbowSwing = 14f,
    };

    public static readonly GaitStyle RunStyle = new()
    {
        Cycle = 0.7f, Stance = 0.36f, StrideFront = 0.3f, StrideBack = 0.42f, Lift = 0.28f, HeelRise = 0.08f,
        Drop = 0.08f, Bob = 0.05f, Sway = 0.015f, HipsTurn = 8f, HipsTip = 3f, Lean = 10f, ChestTurn = 10f,
        ArmSwing = 35f, ArmCarry = 8f, ArmRaise = 10f, Elbow = 80f, ElbowSwing = 15f,
    };

    public static readonly GaitStyle SprintStyle = new()
    {
        Cycle = 0.6f, Stance = 0.3f, StrideFront = 0.3f, StrideBack = 0.5f, Lift = 0.4f, HeelRise = 0.07f,
        Drop = 0.09f, Bob = 0.05f, Sway = 0.01f, HipsTurn = 9f, HipsTip = 2f, Lean = 18f, ChestTurn = 9f,
        ArmSwing = 50f, ArmCarry = 10f, ArmRaise = 8f, Elbow = 85f, ElbowSwing = 10f,
    };

    /// <summary>Breathing in place, the weight drifting from foot to foot and the head glancing about (4 s loop).</summary>
    public static AnimationClip Idle() => Computed("Idle", 4f, true, static t =>
    {
        var p = Relaxed;
        float breath = Wave(t, 4f);
        // The period works out at 4 s, one sway per loop. The quarter offset starts it at its
        // peak, with the hips 0.022 to one side.
        float shift = Wave(t, 8f / 2f, 0.25f);
        p.HipsShift += new Vector3(0.022f * shift, -0.004f * breath, 0f);
        p.Hips += new Bend(0f, 1.5f * shift, -2f * shift);
        p.Spine += new Bend(0.8f * breath, 0f, 1.2f * shift);
        p.Chest += new Bend(-1.2f * breath, -1f * shift, 0.6f * shift);
        // Offsets 0.1 and 0.6 lie half a period apart, so nod and glance run opposed: at 0.6 s the
        // nod peaks at 1 while the turn is at -7.
        p.Head += new Bend(1f * Wave(t, 4f, 0.1f), 7f * Wave(t, 4f, 0.6f), 1f * shift);
        p.LeftArm = p.LeftArm with { Swing = p.LeftArm.Swing + 1.5f * breath, Raise = p.LeftArm.Raise + 1f * breath, Elbow = p.LeftArm.Elbow + 2f * breath };
        p.RightArm = p.RightArm with { Swing = p.RightArm.Swing + 1.5f * breath, Raise = p.RightArm.Raise + 1f * breath, Elbow = p.RightArm.Elbow + 3f * breath };
        return p;
    });

    public static AnimationClip Walk() => Locomotion("Walk", WalkStyle);

    public static AnimationClip Run() => Locomotion("Run", RunStyle);

    public static AnimationClip Sprint() => Locomotion("Sprint", SprintStyle);

    /// <summary>
    /// The pose is computed afresh at each sample, but GroundSpeed is read once, when the clip is
    /// made.
    /// </summary>
    static AnimationClip Locomotion(string name, GaitStyle style) =>
        new(name, style.Cycle, true, (t, w) => Gait.Pose(t, style).Apply(w)) { GroundSpeed = style.GroundSpeed };

    /// <summary>Crouched low on bent knees, body forward over the feet, ready to move (3 s loop).</summary>
    public static AnimationClip Crouch() => Computed("Crouch", 3f, true, static t =>
    {
        float breath = Wave(t, 3f);
        float sway = Wave(t, 3f, 0.3f);
        // The hips sink about 0.42 while both feet are placed on the ground, so the knees have to
        // bend.
        return new BodyPose
        {
            HipsShift = new Vector3(0.01f * sway, -0.42f - 0.006f * breath, -0.02f),
            Hips = new Bend(22f, 4f, 1.5f * sway),
            Spine = new Bend(14f + 1f * breath, -2f),
            Chest = new Bend(9f - 1.5f * breath, -2f),
            Neck = new Bend(-14f),
            Head = new Bend(-16f, 4f * Wave(t, 3f, 0.6f)),
            LeftArm = new ArmPose(Swing: 32f + 2f * breath, Raise: 14f, Twist: 15f, Elbow: 48f, Wrist: 10f),
            RightArm = new ArmPose(Swing: 26f + 2f * breath, Raise: 12f, Twist: 15f, Elbow: 55f, Wrist: 10f),
            LeftLeg = LegPose.Ground(0.08f, 0f, 0.12f, 0f, 14f),
            RightLeg = LegPose.Ground(0.09f, 0f, -0.1f, -8f, 12f),
        };
    });
}
