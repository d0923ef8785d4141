using System.Collections;
using System.Globalization;
using Dorsk.Engine;

namespace QorixToolkit;

public static partial class Qorix_Utilities
{
    /// <summary>Switches the object's outline glow and sets its colour; adds the glow only when switching it on.</summary>
    public static void ToggleOutlineGlow(SceneObject? Obj, bool Enabled, Color Color)
    {
        if (!Obj) return;
        var glow = Obj!.Get<Qorix_OutlineGlowRenderer>();
        if (glow is null)
        {
            if (!Enabled) return;
            glow = Obj.Add<Qorix_OutlineGlowRenderer>();
        }
        glow.Enabled = Enabled;
        glow.outlineColor = Color;
    }

    /// <summary>
    /// Gives the first renderer of the object or its descendants (inactive ones included) the shader on its own
    /// material and answers the shader it replaced, for the caller to restore later; none without either.
    /// </summary>
    public static Shader? ApplyShader(SceneObject? Obj, Shader? Shader)
    {
        if (!Obj || !Shader) return null;
        var renderer = Obj!.GetInChildren<Renderer>(true);
        if (renderer is null) return null;
        var material = renderer.Material;
        var previous = material.Shader;
        material.Shader = Shader!;
        return previous;
    }

    /// <summary>Kept for the authoring side; references resolve themselves when read.</summary>
    public static void RefreshCustomReferences() { }

    /// <summary>Countdown slice of a played clip; a slowed animator (hit stop) pauses the countdown.</summary>
    const float ClipSlice = 0.2f;

    /// <summary>
    /// A routine the caller starts: plays one clip on the entity's animation runner for the clip's length, counted in
    /// slices of 0.2 game seconds that pass only while the animator runs faster than 0.2, then ends it.
    /// </summary>
    public static IEnumerator RunAnimationClip(Qorix_IEntity? Entity, AnimationClip? AnimationClip, bool InterruptCurrentAnimation)
    {
        if (Entity is null || AnimationClip is null || !AnimationClip) yield break;
        var runner = Entity.animationRunner;
        if (runner is null || !runner.StartAnimation(AnimationClip, 0f, 1f, null, InterruptCurrentAnimation, false, false, null)) yield break;
        yield return WaitWhileAnimated(Entity, AnimationClip.Length);
        if (runner) runner.EndAnimation(AnimationClip, 0f);
    }

    /// <summary>Whether the animator has a parameter of exactly that name.</summary>
    public static bool AnimatorParameterExist(Animator? Animator, string? ParameterName)
    {
        if (Animator is null || !Animator || ParameterName is null) return false;
        var parameters = Animator.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            if (string.Equals(parameters[i].Name, ParameterName, StringComparison.Ordinal)) return true;
        }
        return false;
    }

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
