using System.Numerics;
using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>Tweens of a transform's position, rotation and scale, and the wobbles of its position.</summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, duration, VectorChannel.Position, to);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, duration, VectorChannel.LocalPosition, to);

    /// <summary>Moves the world position along one axis; the other two stay free.</summary>
    public static Tween TweenPositionAxis(this Transform transform, Axis axis, float to, float duration) =>
        Vector(transform, duration, VectorChannel.Position, axis, to);

    public static Tween TweenLocalPositionAxis(this Transform transform, Axis axis, float to, float duration) =>
        Vector(transform, duration, VectorChannel.LocalPosition, axis, to);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Vector(transform, duration, VectorChannel.Scale, to);

    public static Tween TweenScale(this Transform transform, float uniform, float duration) =>
        Vector(transform, duration, VectorChannel.Scale, new Vector3(uniform));

    /// <summary>Scales the local scale along one axis (an interface bar's width).</summary>
    public static Tween TweenScaleAxis(this Transform transform, Axis axis, float to, float duration) =>
        Vector(transform, duration, VectorChannel.Scale, axis, to);

    /// <summary>Turns to a world rotation by the shortest way.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion to, float duration) =>
        Rotation(transform, duration, RotationMode.World, to);

    public static Tween TweenRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Rotation(transform, duration, RotationMode.World, MathX.Euler(eulerDegrees));

    /// <summary>Turns to a local rotation by the shortest way.</summary>
    public static Tween TweenLocalRotation(this Transform transform, Quaternion to, float duration) =>
        Rotation(transform, duration, RotationMode.Local, to);

    public static Tween TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Rotation(transform, duration, RotationMode.Local, MathX.Euler(eulerDegrees));

    /// <summary>Turns by Euler degrees about the object's own axes; a full turn and more is kept.</summary>
    public static Tween TweenRotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotationBy(transform, duration, RotationMode.LocalBy, eulerDegrees);

    /// <summary>Turns by Euler degrees about the own axes, adding to every other rotation running on the object.</summary>
    public static Tween TweenBlendRotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        RotationBy(transform, duration, RotationMode.LocalBlend, eulerDegrees);

    /// <summary>
    /// Knocks the position along <paramref name="punch"/> and lets it swing back: <paramref name="vibrato"/> swings
    /// per second, overshooting the start by <paramref name="elasticity"/> (0 to 1) of each swing. It ends where it began.
    /// </summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var t = Tweens.TryStart(transform, duration, Easing.Linear, static m => m.Punches);
        t?.Setup(transform, punch, Math.Max(0, vibrato), elasticity);
        return Tween.Of(t);
    }

    /// <summary>
    /// Trembles the position by up to <paramref name="strength"/>, <paramref name="vibrato"/> times per second; each
    /// new direction strays up to <paramref name="randomness"/> degrees from straight back. Snapping keeps whole
    /// units; fading out shrinks the tremble to nothing. It ends where it began.
    /// </summary>
    public static Tween TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        TweenShakePosition(transform, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var t = Tweens.TryStart(transform, duration, Easing.Linear, static m => m.Shakes);
        t?.Setup(transform, strength, Math.Max(0, vibrato), randomness, snapping, fadeOut);
        return Tween.Of(t);
    }

    /// <summary>Kills every tween aimed at this transform; the number killed.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.KillTweensOf(transform, complete);

    static Tween Vector(Transform transform, float duration, VectorChannel channel, Vector3 to)
    {
        var t = Tweens.TryStart(transform, duration, Tweens.DefaultEasing, static m => m.Vectors);
        t?.Setup(transform, channel, to);
        return Tween.Of(t);
    }

    static Tween Vector(Transform transform, float duration, VectorChannel channel, Axis axis, float to)
    {
        var t = Tweens.TryStart(transform, duration, Tweens.DefaultEasing, static m => m.Vectors);
        t?.Setup(transform, channel, axis, to);
        return Tween.Of(t);
    }

    static Tween Rotation(Transform transform, float duration, RotationMode mode, Quaternion to)
    {
        var t = Tweens.TryStart(transform, duration, Tweens.DefaultEasing, static m => m.Rotations);
        t?.Setup(transform, mode, to);
        return Tween.Of(t);
    }

    static Tween RotationBy(Transform transform, float duration, RotationMode mode, Vector3 eulerDegrees)
    {
        var t = Tweens.TryStart(transform, duration, Tweens.DefaultEasing, static m => m.Rotations);
        t?.Setup(transform, mode, eulerDegrees);
        return Tween.Of(t);
    }
}
