using System.Collections;
using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    public const string BooleanParameterMessage = "Animation unable to start for Boolean type - Make sure on and off are True/False values";

    /// <summary>
    /// Sets an animator parameter from its text: a number, a whole number, true/false or a trigger. A Bool text other
    /// than exactly "True" or "False" logs the set-up message first; a text that does not read is logged and skipped.
    /// </summary>
    public static void SetAnimatorParameter(Animator? Animator, string? Parameter, AnimatorParameterType Type, string? Value)
    {
        if (Animator is null || !Animator || string.IsNullOrEmpty(Parameter)) return;
        string text = Value ?? "";
        switch (Type)
        {
            case AnimatorParameterType.Float:
                if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) Animator.SetFloat(Parameter, f);
                else Unreadable(Parameter, text, "a number");
                break;
            case AnimatorParameterType.integer:
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) Animator.SetInt(Parameter, i);
                else Unreadable(Parameter, text, "a whole number");
                break;
            case AnimatorParameterType.Bool:
                if (text != "True" && text != "False") Log.Warning(BooleanParameterMessage);
                if (bool.TryParse(text, out bool b)) Animator.SetBool(Parameter, b);
                break;
            default:
                Animator.SetTrigger(Parameter);
                break;
        }
    }

    static void Unreadable(string parameter, string text, string wanted) =>
        Log.Warning($"Animator parameter '{parameter}': \"{text}\" does not read as {wanted}; it was not set");

    /// <summary>
    /// Waits out <paramref name="Duration"/> game seconds in slices of 0.2 that count only while the entity's animator
    /// runs faster than 0.2 (or it has none), so a slowed animator stretches the wait.
    /// </summary>
    public static IEnumerator WaitWhileAnimated(Qorix_IEntity? Entity, float Duration)
    {
        float remaining = Duration;
        var wait = Wait.Seconds(0f);
        while (remaining > 0f)
        {
            wait.Duration = MathF.Min(remaining, ClipSlice);
            yield return wait;
            var animator = Entity?.animator;
            if (animator is null || !animator || animator.Speed > ClipSlice) remaining -= ClipSlice;
        }
    }
}
