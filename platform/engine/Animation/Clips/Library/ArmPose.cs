using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// An arm in plain terms, degrees, the same for either side: <see cref="Swing"/> forward (negative: back),
/// <see cref="Raise"/> away from the body (negative: across it), <see cref="Twist"/> inwards about the upper
/// arm, <see cref="Elbow"/> and <see cref="Wrist"/> bend, <see cref="Shrug"/> and <see cref="Reach"/> of the
/// shoulder. Raise applies before swing, so a raised arm swung forward spreads level to the side.
/// </summary>
public readonly record struct ArmPose(float Swing = 0f, float Raise = 0f, float Twist = 0f, float Elbow = 0f, float Wrist = 0f, float Shrug = 0f, float Reach = 0f)
{
    public static ArmPose Lerp(in ArmPose a, in ArmPose b, float t) => new(
        L(a.Swing, b.Swing, t), L(a.Raise, b.Raise, t), L(a.Twist, b.Twist, t), L(a.Elbow, b.Elbow, t),
        L(a.Wrist, b.Wrist, t), L(a.Shrug, b.Shrug, t), L(a.Reach, b.Reach, t));

    static float L(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Writes the arm of side <paramref name="side"/> (-1 left, +1 right).</summary>
    internal void Apply(PoseWriter w, int side, HumanBone shoulder, HumanBone upper, HumanBone lower, HumanBone hand)
    {
        w.Turn(shoulder, 0f, -side * Reach, side * Shrug);
        w.Rotate((int)upper, MathX.Euler(-Swing, 0f, side * Raise) * MathX.AngleAxis(-side * Twist, Vector3.UnitY));
        w.Turn(lower, -Elbow, 0f, 0f);
        w.Turn(hand, -Wrist, 0f, 0f);
    }
}
