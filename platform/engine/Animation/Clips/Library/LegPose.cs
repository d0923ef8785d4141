using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A leg given by where its ankle goes: <see cref="Foot"/> is (outwards, up, forwards) in metres from where
/// the ankle rests when standing straight. On the ground (the default) the offset is in the character's frame
/// and "up" is height above the standing ankle; with <see cref="InHips"/> it moves with the hips (tucks,
/// rolls, lying down). <see cref="Toe"/> lifts the toes (negative points them), <see cref="KneeOut"/> turns the
/// knee outwards, degrees.
/// </summary>
public readonly record struct LegPose(Vector3 Foot = default, bool InHips = false, float Toe = 0f, float KneeOut = 0f)
{
    public static LegPose Ground(float outwards = 0f, float up = 0f, float forwards = 0f, float toe = 0f, float kneeOut = 0f) =>
        new(new Vector3(outwards, up, forwards), false, toe, kneeOut);

    public static LegPose Hips(float outwards = 0f, float up = 0f, float forwards = 0f, float toe = 0f, float kneeOut = 0f) =>
        new(new Vector3(outwards, up, forwards), true, toe, kneeOut);
}
