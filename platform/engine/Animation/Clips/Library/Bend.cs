using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// A turn of an upright body part (hips, spine, chest, neck, head) in plain terms, degrees: lean forward,
/// twist to the right, tip over to the right.
/// </summary>
public readonly record struct Bend(float Forward = 0f, float Turn = 0f, float Side = 0f)
{
    public Quaternion ToRotation() => MathX.Euler(Forward, Turn, -Side);

    public static Bend Lerp(Bend a, Bend b, float t) =>
        new(a.Forward + (b.Forward - a.Forward) * t, a.Turn + (b.Turn - a.Turn) * t, a.Side + (b.Side - a.Side) * t);

    /// <summary>The same bend seen in a mirror across the body's midline.</summary>
    public Bend Mirrored() => new(Forward, -Turn, -Side);

    public static Bend operator +(Bend a, Bend b) => new(a.Forward + b.Forward, a.Turn + b.Turn, a.Side + b.Side);
}
