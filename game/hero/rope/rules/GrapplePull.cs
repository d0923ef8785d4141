using System.Numerics;
using com.tarvel.games;
using Dorsk.Engine;

namespace Dorsk.Game.Heroes;

/// <summary>
/// Where a pull puts the hero: along the straight line from the start to the target by the time spent over the time
/// the distance takes at the pull's speed, a little further on by the speed curve, and lifted by the height curve.
/// </summary>
public static class GrapplePull
{
    /// <summary>How far through the pull <paramref name="timer"/> is: 0 at the start, 1 when the distance is covered (not clamped).</summary>
    public static float Progress(float timer, float targetDistance, float moveSpeed)
    {
        float duration = Duration(targetDistance, moveSpeed);
        // No way to go (or no speed): the pull is over at once.
        if (!(duration > 0f) || !float.IsFinite(duration)) return 1f;
        return DorskMath.Remap(timer, 0f, duration, 0f, 1f);
    }

    /// <summary>The seconds the distance takes at the speed (0 without a speed).</summary>
    public static float Duration(float targetDistance, float moveSpeed) => moveSpeed > 0f ? targetDistance / moveSpeed : 0f;

    /// <summary>The hero's place at progress <paramref name="t"/> in a physics step of <paramref name="step"/> seconds.</summary>
    public static Vector3 Position(Vector3 start, Vector3 target, float t, float step, float moveSpeed, AnimationCurve speedCurve, AnimationCurve offsetYCurve)
    {
        var p = Vector3.Lerp(start, target, MathX.Clamp01(t));
        p = MathX.MoveTowards(p, target, step * moveSpeed * speedCurve.Evaluate(t));
        return p + Vector3.UnitY * offsetYCurve.Evaluate(t);
    }

    /// <summary>The speed curve both pulls start from: steady, a surge near the end, then steady.</summary>
    public static AnimationCurve DefaultSpeedCurve() => new(new CurveKey(0f, 1f), new CurveKey(0.95f, 1.5f), new CurveKey(1f, 1f));
}
