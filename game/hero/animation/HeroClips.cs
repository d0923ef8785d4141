using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>The hero's own clips beside the shared humanoid set: the roll out of a fall and the somersaults of the extra jumps.</summary>
public static class HeroClips
{
    /// <summary>Where a somersault turns about: the hips' height, so the body spins in place in the air.</summary>
    const float FlipCentre = 0.95f;

    /// <summary>
    /// Out of a fall: knees up and arms reaching for the ground, the touch-down soaked into a crouch, a dive over the
    /// shoulders, and back up onto the feet still moving (1.1 s).
    /// </summary>
    public static AnimationClip LandingRoll() => new KeyedMotion(1.1f, false)
        .Key(0f, HumanoidClips.Airborne(tuck: 0.6f) with
        {
            LeftArm = new ArmPose(Swing: 70f, Raise: 20f, Elbow: 20f, Wrist: 10f),
            RightArm = new ArmPose(Swing: 70f, Raise: 20f, Elbow: 20f, Wrist: 10f),
        })
        .Key(0.2f, HumanoidClips.Landed(depth: 1f))
        .Key(0.34f, HumanoidClips.Tucked(pitch: 85f, reach: 1f) with
        {
            LeftLeg = LegPose.Ground(0.05f, 0.04f, -0.05f, -30f, 8f),
            RightLeg = LegPose.Ground(0.05f, 0.06f, -0.1f, -30f, 8f),
        })
        .Key(0.44f, HumanoidClips.Tucked(pitch: 135f, reach: 0.6f))
        .Key(0.54f, HumanoidClips.Tucked(pitch: 185f, reach: 0.3f))
        .Key(0.72f, HumanoidClips.Tucked(pitch: 270f, reach: 0f))
        .Key(0.88f, HumanoidClips.Landed(depth: 1f) with { Hips = new Bend(345f), Spine = new Bend(25f), Chest = new Bend(15f) })
        .Key(1.1f, HumanoidClips.Relaxed with { Hips = new Bend(362f), HipsShift = new Vector3(0f, -0.06f, 0f) }, hold: true)
        .ToClip("LandingRoll");

    /// <summary>
    /// How far the crawl's lying body is raised: the swim floats the standing centre 0.35 m under the surface, so the
    /// shared clip's body (made to lie at the centre's height less 0.4 m) would swim out of sight; raised, the back
    /// skims the surface and the head and the turning arms come out of the water.
    /// </summary>
    public const float SwimLift = 0.62f;

    /// <summary>The front crawl at the surface.</summary>
    public static AnimationClip Swim() => HumanoidClips.Swim(SwimLift);

    /// <summary>A tucked forward somersault in the air, opening out at the end (0.6 s).</summary>
    public static AnimationClip FrontFlip() => Somersault("FrontFlip", 1f);

    /// <summary>A tucked backward somersault in the air (0.6 s).</summary>
    public static AnimationClip BackFlip() => Somersault("BackFlip", -1f);

    static AnimationClip Somersault(string name, float direction) => new KeyedMotion(0.6f, false)
        .Key(0f, HumanoidClips.Airborne(tuck: 0.8f))
        .Key(0.08f, Tuck(30f * direction))
        .Key(0.2f, Tuck(130f * direction))
        .Key(0.32f, Tuck(230f * direction))
        .Key(0.44f, Tuck(330f * direction))
        .Key(0.6f, HumanoidClips.Airborne(tuck: 0.5f) with { Hips = new Bend(360f * direction - 2f) }, hold: true)
        .ToClip(name);

    static BodyPose Tuck(float pitch) => HumanoidClips.Tucked(pitch, reach: 0f, centreHeight: FlipCentre);
}
