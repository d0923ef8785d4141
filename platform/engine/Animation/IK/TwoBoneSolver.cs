using System.Numerics;

namespace Dorsk.Engine;

/// <summary>
/// Places the end of a three-joint chain (upper leg, knee, foot; upper arm, elbow, hand) on a target by
/// rotating its first two joints. A target out of reach straightens the chain towards it, so the end stops
/// at full reach and never passes the target; one too near folds it as far as the bone lengths allow.
/// The chain bends in the plane it is already bent in, or towards <c>bendHint</c> when it is straight.
/// </summary>
public static class TwoBoneSolver
{
    /// <summary>How far short of full reach a stretched chain stops, as a fraction, so it keeps a bend plane.</summary>
    const float Slack = 1e-4f;

    /// <param name="weight">0 keeps the animated pose, 1 reaches the target; between, the goal moves from the animated end towards it.</param>
    public static void Solve(Transform root, Transform mid, Transform end, Vector3 target, Vector3 bendHint, float weight)
    {
        if (!(weight > 0f) || !MathX.IsFinite(target)) return;
        weight = MathF.Min(weight, 1f);
        var a = root.Position;
        var b = mid.Position;
        var c = end.Position;
        float upper = Vector3.Distance(a, b);
        float lower = Vector3.Distance(b, c);
        if (upper < 1e-6f || lower < 1e-6f) return;

        var goal = Vector3.Lerp(c, target, weight);
        var toGoal = goal - a;
        float distance = toGoal.Length();
        if (distance < 1e-6f) return;
        var dir = toGoal / distance;
        float reach = Math.Clamp(distance, MathF.Abs(upper - lower) * (1f + Slack) + 1e-6f, (upper + lower) * (1f - Slack));

        var pole = Perpendicular(b - a, dir, upper);
        if (pole == Vector3.Zero) pole = Perpendicular(bendHint, dir, 0f);
        if (pole == Vector3.Zero) pole = Perpendicular(MathF.Abs(dir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, dir, 0f);

        // Law of cosines: the angle at the root between the goal line and the upper bone.
        float cos = Math.Clamp((upper * upper + reach * reach - lower * lower) / (2f * upper * reach), -1f, 1f);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var midGoal = a + dir * (cos * upper) + pole * (sin * upper);
        var endGoal = a + dir * reach;

        root.Rotation = MathX.FromToRotation(b - a, midGoal - a) * root.Rotation;
        var b2 = mid.Position;
        mid.Rotation = MathX.FromToRotation(end.Position - b2, endGoal - b2) * mid.Rotation;
    }

    /// <summary>The unit part of <paramref name="v"/> across <paramref name="axis"/>, or zero when it is (nearly) along it.</summary>
    static Vector3 Perpendicular(Vector3 v, Vector3 axis, float scale)
    {
        var across = v - axis * Vector3.Dot(v, axis);
        float length = across.Length();
        float tiny = scale > 0f ? scale * 1e-3f : 1e-6f;
        return length > tiny ? across / length : Vector3.Zero;
    }
}
