using Dorsk.Engine;

namespace Dorsk.Kits;

/// <summary>
/// Tweens of values reached through getters and setters, counting texts, sequences, and kills by target.
/// Every tween runs on scaled time unless told <see cref="Tween.InRealTime"/>, and stops silently when its
/// target is destroyed. Tweens of a transform are extension methods in <see cref="TransformTweens"/>.
/// </summary>
public static class Tweens
{
    /// <summary>The curve of new tweens of values: fast at first, settling gently.</summary>
    public const Easing DefaultEasing = Easing.OutQuad;

    /// <summary>How long a counting text takes unless told otherwise.</summary>
    public const float CountTextSeconds = 2f;

    /// <summary>
    /// Tweens any float: the alpha of an image or a canvas group, a fill, a volume. The <paramref name="target"/>
    /// (may be null) is what kills by target and destruction watch.
    /// </summary>
    public static Tween Float(EngineObject? target, Func<float> get, Action<float> set, float to, float duration)
    {
        var t = CheckAccessors(target, get, set) ? TryStart(target, duration, DefaultEasing, static m => m.Floats, targetRequired: false) : null;
        t?.Setup(get, set, to);
        return Tween.Of(t);
    }

    public static Tween Colour(EngineObject? target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        StartColour(target, get, set, to, duration, alphaOnly: false);

    /// <summary>Tweens only the alpha of a colour; its other channels stay as whoever else sets them.</summary>
    public static Tween ColourAlpha(EngineObject? target, Func<Color> get, Action<Color> set, float alpha, float duration) =>
        StartColour(target, get, set, new Color(0f, 0f, 0f, alpha), duration, alphaOnly: true);

    /// <summary>
    /// Writes <paramref name="value"/> into a text over <paramref name="duration"/> seconds: its digits scramble and
    /// lock in from the left, ending on the exact number.
    /// </summary>
    public static Tween CountText(EngineObject? target, Action<string> setText, int value, float duration = CountTextSeconds)
    {
        if (setText is null)
        {
            Log.Warning($"Counting text for '{Describe(target)}' has no text to write into");
            return default;
        }
        var t = TryStart(target, duration, Easing.Linear, static m => m.CountTexts, targetRequired: false);
        t?.Setup(setText, value);
        return Tween.Of(t);
    }

    /// <summary>An empty sequence; fill it with <see cref="Tween.Append"/>, <see cref="Tween.Join"/>, <see cref="Tween.Insert"/> and callbacks.</summary>
    public static Tween Sequence(EngineObject? target = null) =>
        Tween.Of(TryStart(target, 0f, Easing.Linear, static m => m.Sequences, targetRequired: false));

    /// <summary>
    /// Kills every tween aimed at <paramref name="target"/>: for an object, also those aimed at its components.
    /// Steps of sequences are silenced and the sequences play on. Returns how many were stopped.
    /// </summary>
    public static int KillTweensOf(EngineObject target, bool complete = false) =>
        target is null ? 0 : TweenModule.Current.KillTweensOf(target, complete);

    public static bool IsTweening(EngineObject target) => target is not null && TweenModule.Current.IsTweening(target);

    static Tween StartColour(EngineObject? target, Func<Color> get, Action<Color> set, Color to, float duration, bool alphaOnly)
    {
        var t = CheckAccessors(target, get, set) ? TryStart(target, duration, DefaultEasing, static m => m.Colours, targetRequired: false) : null;
        t?.Setup(get, set, to, alphaOnly);
        return Tween.Of(t);
    }

    static bool CheckAccessors(EngineObject? target, Delegate get, Delegate set)
    {
        if (get is not null && set is not null) return true;
        Log.Warning($"Tween of '{Describe(target)}' needs both a getter and a setter; nothing started");
        return false;
    }

    /// <summary>
    /// A new tween body from the pool <paramref name="pool"/> picks, or null (logged) when the target is missing
    /// or destroyed. A bad duration is logged and plays at once instead.
    /// </summary>
    internal static T? TryStart<T>(EngineObject? target, float duration, Easing easing, Func<TweenModule, TweenPool<T>> pool,
        bool targetRequired = true) where T : TweenCore, new()
    {
        if (targetRequired ? !EngineObject.Exists(target) : target is not null && !EngineObject.Exists(target))
        {
            Log.Warning($"Tween not started: its target {(target is null ? "is missing" : $"'{target.Name}' was destroyed")}");
            return null;
        }
        if (!float.IsFinite(duration) || duration < 0f)
        {
            Log.Warning($"Tween duration {duration} for '{Describe(target)}' is not a length; it ends at once");
            duration = 0f;
        }
        var module = TweenModule.Current;
        return module.Start(pool(module), target, duration, easing);
    }

    static string Describe(EngineObject? target) => target is null ? "(no target)" : target.Name;
}
