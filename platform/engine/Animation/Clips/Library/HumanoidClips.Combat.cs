/*
 * Builds the fighting clips: punches, kicks, a block, hit reactions and a death fall. The punches
 * and kicks start and end on Guard, and their keys override only parts of that pose, so whatever a
 * key leaves out stays as in the guard. KeyedMotion then passes a spline through the keys and
 * turns them into a clip. Block loops and computes its pose from time instead, while the four hit
 * clips share HitReaction and differ only in the push direction they give it. Death ends on three
 * lying keys that are all holds, so the motion between those is a plain ease rather than a spline.
 */
using System.Numerics;

namespace Dorsk.Engine;

public static partial class HumanoidClips
{
    /// <summary>First hit of the punch combo: a quick left jab from the guard, the shoulder turning into it (0.45 s; it lands at 0.1 s).</summary>
    public static AnimationClip Punch1() => new KeyedMotion(0.45f, false)
        .Key(0f, Guard, hold: true)
        .Key(0.1f, Guard with
        {
            Hips = new Bend(4f, 14f),
            Chest = new Bend(5f, 8f),
            Head = new Bend(-2f, -12f),
            LeftArm = new ArmPose(Swing: 86f, Raise: 20f, Twist: 60f, Elbow: 4f, Wrist: 0f, Reach: 14f),
        })
        .Key(0.17f, Guard with
        {
            Hips = new Bend(4f, 13f),
            Chest = new Bend(5f, 7f),
            LeftArm = new ArmPose(Swing: 80f, Raise: 16f, Twist: 50f, Elbow: 20f, Wrist: 5f, Reach: 10f),
        })
        .Key(0.45f, Guard, hold: true)
        .ToClip("Punch1");

    /// <summary>Second hit: a right cross driven from the back foot, hips and shoulders turning through (0.5 s; it lands at 0.14 s).</summary>
    public static AnimationClip Punch2() => new KeyedMotion(0.5f, false)
        .Key(0f, Guard, hold: true)
        .Key(0.14f, Guard with
        {
            HipsShift = new Vector3(0f, -0.08f, 0.05f),
            Hips = new Bend(6f, -10f),
            Spine = new Bend(9f, -6f),
            Chest = new Bend(6f, -10f),
            Head = new Bend(-4f, 22f),
            RightArm = new ArmPose(Swing: 88f, Raise: 22f, Twist: 60f, Elbow: 4f, Reach: 16f),
            LeftArm = new ArmPose(Swing: 40f, Raise: -4f, Twist: 30f, Elbow: 125f, Wrist: 10f),
            RightLeg = LegPose.Ground(0.07f, 0.05f, -0.16f, -25f, 5f),
        })
        .Key(0.22f, Guard with
        {
            HipsShift = new Vector3(0f, -0.08f, 0.04f),
            Hips = new Bend(6f, -8f),
            Spine = new Bend(8f, -5f),
            Chest = new Bend(6f, -8f),
            RightArm = new ArmPose(Swing: 80f, Raise: 16f, Twist: 50f, Elbow: 25f, Reach: 10f),
            RightLeg = LegPose.Ground(0.07f, 0.04f, -0.17f, -20f, 5f),
        })
        .Key(0.5f, Guard, hold: true)
        .ToClip("Punch2");

    /// <summary>Finisher: dip, then a rising right uppercut with the whole body lifting behind it (0.65 s; it lands at 0.3 s).</summary>
    public static AnimationClip Punch3() => new KeyedMotion(0.65f, false)
        .Key(0f, Guard, hold: true)
        .Key(0.15f, Guard with
        {
            HipsShift = new Vector3(0.02f, -0.16f, 0f),
            Hips = new Bend(10f, 25f, -4f),
            Spine = new Bend(12f, 8f, -6f),
            Chest = new Bend(6f, 8f),
            RightArm = new ArmPose(Swing: 10f, Raise: 8f, Twist: 10f, Elbow: 95f, Wrist: 5f),
        })
        .Key(0.3f, Guard with
        {
            HipsShift = new Vector3(0f, -0.02f, 0.03f),
            Hips = new Bend(0f, -10f, 3f),
            Spine = new Bend(-6f, -10f, 4f),
            Chest = new Bend(-6f, -12f),
            Head = new Bend(-8f, 26f),
            RightArm = new ArmPose(Swing: 118f, Raise: 14f, Twist: 20f, Elbow: 75f, Wrist: 0f, Shrug: 10f),
            RightLeg = LegPose.Ground(0.07f, 0.06f, -0.15f, -30f, 5f),
        })
        .Key(0.4f, Guard with
        {
            Hips = new Bend(0f, -8f),
            Spine = new Bend(-3f, -8f),
            RightArm = new ArmPose(Swing: 105f, Raise: 8f, Twist: 20f, Elbow: 85f),
        })
        .Key(0.65f, Guard, hold: true)
        .ToClip("Punch3");

    /// <summary>First kick: knee up, a snapping front kick with the right leg, and back to the guard (0.6 s; it lands at 0.26 s).</summary>
    public static AnimationClip Kick1() => new KeyedMotion(0.6f, false)
        .Key(0f, Guard, hold: true)
        .Key(0.14f, Guard with
        {
            HipsShift = new Vector3(-0.03f, -0.04f, 0f),
            Hips = new Bend(-6f, 5f),
            Spine = new Bend(-4f),
            LeftLeg = LegPose.Ground(0.02f, 0f, 0.1f, 0f, 5f),
            RightLeg = LegPose.Hips(0.02f, 0.5f, 0.3f, -20f),
        })
        .Key(0.26f, Guard with
        {
            HipsShift = new Vector3(-0.03f, -0.02f, 0.02f),
            Hips = new Bend(-14f, 5f),
            Spine = new Bend(-8f),
            Chest = new Bend(-4f),
            Head = new Bend(10f),
            LeftArm = Guard.LeftArm with { Swing = 35f, Raise = 10f },
            LeftLeg = LegPose.Ground(0.02f, 0f, 0.1f, 0f, 5f),
            RightLeg = LegPose.Hips(0f, 0.8f, 0.72f, 20f),
        })
        .Key(0.38f, Guard with
        {
            HipsShift = new Vector3(-0.03f, -0.04f, 0f),
            Hips = new Bend(-6f, 5f),
            LeftLeg = LegPose.Ground(0.02f, 0f, 0.1f, 0f, 5f),
            RightLeg = LegPose.Hips(0.02f, 0.45f, 0.25f, -15f),
        })
        .Key(0.6f, Guard, hold: true)
        .ToClip("Kick1");

    /// <summary>Second kick: turning on the right foot, a roundhouse with the left leg sweeping in from the side (0.75 s; it lands at 0.34 s).</summary>
    public static AnimationClip Kick2() => new KeyedMotion(0.75f, false)
        .Key(0f, Guard, hold: true)
        .Key(0.16f, Guard with
        {
            HipsShift = new Vector3(0.03f, -0.04f, 0f),
            Hips = new Bend(0f, 20f, 10f),
            Spine = new Bend(0f, -8f, -8f),
            Head = new Bend(-2f, -14f),
            LeftLeg = LegPose.Hips(0.3f, 0.5f, 0.1f, -20f, 60f),
            RightLeg = LegPose.Ground(0.04f, 0.03f, -0.05f, -10f, 5f),
        })
        .Key(0.34f, Guard with
        {
            HipsShift = new Vector3(0.05f, -0.03f, 0f),
            Hips = new Bend(-4f, 55f, 28f),
            Spine = new Bend(0f, -10f, -14f),
            Chest = new Bend(0f, -10f, -6f),
            Head = new Bend(0f, -35f, 10f),
            LeftArm = new ArmPose(Swing: -30f, Raise: 30f, Elbow: 40f),
            RightArm = Guard.RightArm with { Raise = 10f },
            LeftLeg = LegPose.Hips(0.62f, 0.75f, 0.2f, -40f, 85f),
            RightLeg = LegPose.Ground(0.04f, 0.04f, -0.05f, -15f, 5f),
        })
        .Key(0.5f, Guard with
        {
            HipsShift = new Vector3(0.03f, -0.04f, 0f),
            Hips = new Bend(0f, 25f, 10f),
            Head = new Bend(-2f, -16f),
            LeftLeg = LegPose.Hips(0.25f, 0.4f, 0.1f, -20f, 50f),
            RightLeg = LegPose.Ground(0.04f, 0.02f, -0.08f, -5f, 5f),
        })
        .Key(0.75f, Guard, hold: true)
        .ToClip("Kick2");

    /// <summary>Forearms up before the face, chin tucked behind them, weight bouncing lightly (1.5 s loop).</summary>
    public static AnimationClip Block() => Computed("Block", 1.5f, true, static t =>
    {
        // The bounce takes 0.75 s, so exactly two fit in the 1.5 s loop and the sine is back at
        // its starting value when the clip wraps. A period that does not divide the clip length
        // evenly would make the pose jump at the seam.
        float bounce = Wave(t, 0.75f);
        // Guard builds a new pose each time it is read, so the changes below stay within this
        // sample and do not pile up from one frame to the next.
        var p = Guard;
        // Added to the guard's own -0.07, this puts the hips between -0.09 (bounce -1) and -0.11
        // (bounce 1). The legs keep the guard's ground placement, which is measured in the
        // character's frame, so the feet stay planted and the knees take up the movement.
        p.HipsShift += new Vector3(0f, -0.03f - 0.01f * bounce, 0f);
        // Added to the guard's 4 and 10, leaving a bend of 6 and a turn of only 2, so the body
        // faces the opponent more squarely than in the guard.
        p.Hips += new Bend(2f, -8f);
        p.Spine += new Bend(6f);
        // Neck and head are assigned, not added, because the guard's values suit a different body
        // turn. There, turns of 10, 2 and 2 up the trunk are cancelled by -7 and -7; here the
        // trunk turns 2, 2 and 2, and -4 and -4 roughly cancel that. Adding would give -22 in
        // total and make the face look away. The positive first values also replace the guard's
        // slight upward tilt with a tucked chin.
        p.Neck = new Bend(10f, -4f);
        p.Head = new Bend(8f, -4f);
        // Both arms are whole new poses, so nothing of the guard's arms carries over. They share
        // the hips' bounce: the left elbow runs from 115 to 121 and the right from 119 to 125,
        // folding furthest when the hips are lowest, which keeps the forearms moving with the
        // body.
        p.LeftArm = new ArmPose(Swing: 72f, Raise: 6f, Twist: 35f, Elbow: 118f + 3f * bounce, Wrist: 5f, Shrug: 10f, Reach: 8f);
        p.RightArm = new ArmPose(Swing: 70f, Raise: 4f, Twist: 38f, Elbow: 122f + 3f * bounce, Wrist: 5f, Shrug: 10f, Reach: 8f);
        return p;
    });

    /// <summary>Struck in front: head and chest snap back, a stagger and recovery (0.5 s).</summary>
    public static AnimationClip HitFront() => HitReaction("HitFront", new Vector2(0f, -1f));

    /// <summary>Struck from behind: thrown forward, head whipping down (0.5 s).</summary>
    public static AnimationClip HitBack() => HitReaction("HitBack", new Vector2(0f, 1f));

    /// <summary>Struck from the left: the body folds away to the right (0.5 s).</summary>
    public static AnimationClip HitLeft() => HitReaction("HitLeft", new Vector2(1f, 0f));

    /// <summary>Struck from the right: the body folds away to the left (0.5 s).</summary>
    public static AnimationClip HitRight() => HitReaction("HitRight", new Vector2(-1f, 0f));

    /// <summary>A reaction to a blow that pushes the body along <paramref name="push"/> (x right, y forward).</summary>
    static AnimationClip HitReaction(string name, Vector2 push)
    {
        // The push is a ground direction, so its Y is the forward axis, which is Z in the pose
        // vectors. The callers pass unit vectors along one axis; the amounts below scale with the
        // push, so a longer vector would exaggerate the pose and a diagonal one would blend both
        // reactions.
        float x = push.X, z = push.Y;
        // The pose at the height of the blow. Terms in z pitch the body and terms in x shift, turn
        // and tip it, so a sign change mirrors the reaction: HitFront (z = -1) gives the head a
        // pitch of -16 and both arms a swing of 45, HitBack gives 16 and -5. The Max terms act
        // only on the side the body is pushed towards. For HitLeft (x = 1) the right arm rises to
        // 45 while the left stays at 25, and the right foot goes out 0.08 against the left's 0.04,
        // as if to catch the balance.
        var struck = Relaxed with
        {
            HipsShift = new Vector3(0.05f * x, -0.07f, 0.06f * z),
            Hips = new Bend(6f * z, 8f * x, 4f * x),
            Spine = new Bend(14f * z, 6f * x, 10f * x),
            Chest = new Bend(12f * z, 6f * x, 8f * x),
            Neck = new Bend(12f * z, 0f, 10f * x),
            Head = new Bend(16f * z, 12f * x, 12f * x),
            LeftArm = new ArmPose(Swing: 20f - 25f * z, Raise: 25f + 20f * MathF.Max(0f, -x), Twist: -5f, Elbow: 45f, Wrist: -10f),
            RightArm = new ArmPose(Swing: 20f - 25f * z, Raise: 25f + 20f * MathF.Max(0f, x), Twist: -5f, Elbow: 40f, Wrist: -10f),
            LeftLeg = LegPose.Ground(0.04f + 0.04f * MathF.Max(0f, -x), 0f, 0.04f, 0f, 8f),
            RightLeg = LegPose.Ground(0.04f + 0.04f * MathF.Max(0f, x), 0f, -0.06f, 0f, 8f),
        };
        // Built from struck, so the hips' bend, the arms and the feet stay as they were while the
        // rest eases off. The head recovers furthest: in HitFront its pitch goes from -16 to -3,
        // while the spine only goes from -14 to -6. The feet therefore do not slide until the last
        // stretch back to Relaxed.
        var staggered = struck with
        {
            HipsShift = new Vector3(0.03f * x, -0.05f, 0.04f * z),
            Spine = new Bend(6f * z, 3f * x, 5f * x),
            Chest = new Bend(5f * z, 3f * x, 4f * x),
            Neck = new Bend(4f * z, 0f, 3f * x),
            Head = new Bend(3f * z, 5f * x, 4f * x),
        };
        // The blow arrives in 0.08 s, eases over the next 0.14 s and takes 0.28 s to fade, so the
        // hit reads as sudden and the recovery as slow. The last key sits at the clip's full
        // length; a longer length would freeze on Relaxed, a shorter one would cut the recovery
        // off.
        return new KeyedMotion(0.5f, false)
            .Key(0f, Relaxed)
            .Key(0.08f, struck)
            .Key(0.22f, staggered)
            .Key(0.5f, Relaxed, hold: true)
            .ToClip(name);
    }

    /// <summary>Knocked back, knees giving way, falling onto the back and lying still, head rolled aside (1.6 s).</summary>
    public static AnimationClip Death() => new KeyedMotion(1.6f, false)
        .Key(0f, Relaxed)
        .Key(0.15f, Relaxed with
        {
            HipsShift = new Vector3(0f, -0.05f, -0.05f),
            Hips = new Bend(-4f),
            Spine = new Bend(-16f),
            Chest = new Bend(-10f),
            Neck = new Bend(-12f),
            Head = new Bend(-22f, 10f),
            LeftArm = new ArmPose(Swing: 25f, Raise: 38f, Elbow: 35f, Wrist: -10f),
            RightArm = new ArmPose(Swing: 30f, Raise: 32f, Elbow: 40f, Wrist: -10f),
        })
        .Key(0.45f, new BodyPose
        {
            HipsShift = new Vector3(0f, -0.45f, -0.12f),
            Hips = new Bend(-28f),
            Spine = new Bend(-10f),
            Chest = new Bend(-6f),
            Neck = new Bend(10f),
            Head = new Bend(8f, 12f),
            LeftArm = new ArmPose(Swing: 30f, Raise: 45f, Elbow: 40f, Wrist: -10f),
            RightArm = new ArmPose(Swing: 35f, Raise: 40f, Elbow: 45f, Wrist: -10f),
            LeftLeg = LegPose.Ground(0.06f, 0f, 0.1f, 0f, 15f),
            RightLeg = LegPose.Ground(0.08f, 0f, 0.02f, 0f, 12f),
        })
        .Key(0.75f, new BodyPose
        {
            HipsShift = new Vector3(0f, -0.74f, -0.35f),
            Hips = new Bend(-70f),
            Spine = new Bend(-4f),
            Chest = new Bend(-4f),
            Neck = new Bend(12f),
            Head = new Bend(10f, 12f),
            LeftArm = new ArmPose(Swing: 40f, Raise: 62f, Elbow: 30f),
            RightArm = new ArmPose(Swing: 45f, Raise: 58f, Elbow: 35f),
            LeftLeg = LegPose.Hips(0.06f, 0.3f, 0.12f, -10f, 10f),
            RightLeg = LegPose.Hips(0.08f, 0.2f, 0.05f, -10f, 10f),
        })
        .Key(1f, Lying(0f, -0.82f), hold: true)
        .Key(1.15f, Lying(6f, -0.8f), hold: true)
        .Key(1.6f, Lying(0f, -0.82f) with { Head = new Bend(-5f, 35f, 10f) }, hold: true)
        .ToClip("Death");

    /// <summary>Flat on the back, arms out, legs straight; <paramref name="curl"/> lifts the head and knees a little.</summary>
    static BodyPose Lying(float curl, float drop) => new()
    {
        HipsShift = new Vector3(0f, drop, -0.45f),
        Hips = new Bend(-90f),
        Spine = new Bend(curl * 0.4f),
        Chest = new Bend(curl * 0.6f),
        Neck = new Bend(curl),
        Head = new Bend(curl, 10f),
        LeftArm = new ArmPose(Swing: 10f, Raise: 68f, Twist: -20f, Elbow: 20f),
        RightArm = new ArmPose(Swing: 15f, Raise: 60f, Twist: -20f, Elbow: 30f),
        LeftLeg = LegPose.Hips(0.08f, 0.005f + curl * 0.01f, 0.01f, 10f, 10f),
        RightLeg = LegPose.Hips(0.12f, 0.012f + curl * 0.015f, 0.02f, 10f, 15f),
    };
}
