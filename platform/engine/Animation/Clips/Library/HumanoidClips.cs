using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// The humanoid clips every character shares, written as pose functions over the <see cref="HumanoidRig"/>
/// rest pose. Each call makes a new clip, so a scene may add its own events. Clips play in place: travel
/// comes from the character's mover, and the locomotion clips state the ground speed their feet match
/// (<see cref="AnimationClip.GroundSpeed"/>) so movers can match playback speed to their own.
/// </summary>
public static partial class HumanoidClips
{
    /// <summary>Standing at ease: knees soft, weight even, arms hanging loosely.</summary>
    public static BodyPose Relaxed => new()
    {
        HipsShift = new Vector3(0f, -0.015f, 0f),
        Hips = new Bend(2f),
        Spine = new Bend(1f),
        Chest = new Bend(-1f),
        Neck = new Bend(2f),
        Head = new Bend(-2f),
        LeftArm = new ArmPose(Swing: 3f, Raise: 7f, Twist: 5f, Elbow: 12f, Wrist: 5f),
        RightArm = new ArmPose(Swing: 3f, Raise: 7f, Twist: 5f, Elbow: 12f, Wrist: 5f),
        LeftLeg = LegPose.Ground(0.02f, 0f, 0.01f),
        RightLeg = LegPose.Ground(0.02f, 0f, -0.01f),
    };

    /// <summary>Squared up to fight: left foot forward, weight low, fists by the chin.</summary>
    public static BodyPose Guard => new()
    {
        HipsShift = new Vector3(0f, -0.07f, 0f),
        Hips = new Bend(4f, 10f),
        Spine = new Bend(6f, 2f),
        Chest = new Bend(4f, 2f),
        Neck = new Bend(-4f, -7f),
        Head = new Bend(-2f, -7f),
        LeftArm = new ArmPose(Swing: 55f, Raise: -2f, Twist: 25f, Elbow: 110f, Wrist: 10f, Reach: 5f),
        RightArm = new ArmPose(Swing: 45f, Raise: -12f, Twist: 25f, Elbow: 125f, Wrist: 10f),
        LeftLeg = LegPose.Ground(0.06f, 0f, 0.15f, kneeOut: 5f),
        RightLeg = LegPose.Ground(0.07f, 0f, -0.18f, kneeOut: 10f),
    };

    /// <summary>Every clip of the set, in the order listed: a scene builder takes what it needs by name.</summary>
    public static IReadOnlyList<AnimationClip> All() =>
    [
        Idle(), Walk(), Run(), Sprint(), Crouch(), Jump(), Fall(), Land(), Roll(), Swim(),
        Punch1(), Punch2(), Punch3(), Kick1(), Kick2(), Block(),
        HitFront(), HitBack(), HitLeft(), HitRight(), Death(), RopeSwing(), Throw(), SitDrive(),
    ];

    /// <summary>A clip computing its body pose from time.</summary>
    static AnimationClip Computed(string name, float length, bool looping, Func<float, BodyPose> pose) =>
        new(name, length, looping, (t, w) => pose(t).Apply(w));

    static float Wave(float time, float period, float offset = 0f) => MathF.Sin(MathF.PI * 2f * (time / period + offset));
}
