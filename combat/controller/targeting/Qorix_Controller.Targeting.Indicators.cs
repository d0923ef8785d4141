/*
 * Puts visual markings on the hard or soft target and takes them off again. The two public methods
 * gather their own settings into an IndicatorLook and hand it to the shared ShowMarkings and
 * HideMarkings, so both kinds of target follow one path. Showing saves the target's shader in a
 * field per kind, and hiding puts it back. Hiding works on the current target field rather than
 * the argument, so it has to run before that field is cleared or changed.
 */
using System.Numerics;
using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    /// <summary>
    /// Shows the hard-target markings on a target (glow, shader, the indicator placed on it and its displays), or takes
    /// them off the current hard target and parks the indicator in the pool.
    /// </summary>
    public void ShowTargetIndicator(bool Enabled, SceneObject? Target)
    {
        var look = new IndicatorLook(targetOutlineGlow, targetOutlineGlowColour, selectedTargetShader, targetIndicatorOffset,
            targetIndicatorForwardOffset, targetIndicatorRightOffset, targetIndicatorScaleSize, targetIndicatorScaleFactor);
        if (Enabled)
        {
            RemakeIndicator(ref targetIndicator, selectedTargetIndicator, TargetIndicatorSuffix, targetIndicatorFreezeRotation);
            ShowMarkings(Target, targetIndicator, look, ref targetsPreviousShader, displays: true);
        }
        else HideMarkings(targetObject, targetIndicator, look, targetsPreviousShader, displays: true);
    }

    /// <summary>The same for the soft target; its displays change only while there is no hard target.</summary>
    public void ShowSoftTargetIndicator(bool Enabled, SceneObject? Target)
    {
        var look = new IndicatorLook(softTargetOutlineGlow, softTargetOutlineGlowColour, softTargetShader, softTargetIndicatorOffset,
            softTargetIndicatorForwardOffset, softTargetIndicatorRightOffset, softTargetIndicatorScaleSize, softTargetIndicatorScaleFactor);
        // While a hard target exists the displays are left alone, so hiding a soft target cannot
        // close those the hard target opened.
        bool displays = !targetObject;
        if (Enabled)
        {
            if (!softTarget) return;
            RemakeIndicator(ref targetIndicatorSoft, softTargetIndicator, SoftTargetIndicatorSuffix, softTargetIndicatorFreezeRotation);
            ShowMarkings(Target, targetIndicatorSoft, look, ref softTargetsPreviousShader, displays);
        }
        else HideMarkings(softTarget, targetIndicatorSoft, look, softTargetsPreviousShader, displays);
    }

    /// <summary>An indicator rides on its target, so a destroyed target takes it along; the next showing makes it anew.</summary>
    void RemakeIndicator(ref SceneObject? indicator, Qorix_GameObjectReference template, string suffix, bool freezeRotation)
    {
        // Not null yet false means the engine object was destroyed while the reference remains. An
        // indicator that was never made stays null, and with pooling off nothing is remade.
        if (indicator is not null && !indicator && enablePooling) indicator = MakeIndicator(template.GameObject, suffix, freezeRotation);
    }

    readonly record struct IndicatorLook(bool Glow, Color GlowColour, Qorix_ShaderReference Shader, Vector3 Offset,
        float ForwardOffset, float RightOffset, bool ScaleSize, float ScaleFactor);

    static void ShowMarkings(SceneObject? target, SceneObject? indicator, in IndicatorLook look, ref Shader? previousShader, bool displays)
    {
        if (!target) return;
        if (look.Glow) Qorix_Utilities.ToggleOutlineGlow(target, true, look.GlowColour);
        if (look.Shader.Shader is { } shader && target!.GetInChildren<Renderer>(false) is { } renderer)
        {
            // Saved before the overwrite, as HideMarkings has no other source for it; when no
            // shader is swapped, the earlier value stays.
            previousShader = renderer.Material.Shader;
            renderer.Material.Shader = shader;
        }
        // An indicator already riding on this target is skipped, so showing twice does not move or
        // rescale it.
        if (indicator && indicator!.Transform.Parent != target!.Transform)
        {
            var t = target.Transform;
            indicator.Transform.Position = t.Position + look.Offset + t.Forward * look.ForwardOffset + t.Right * look.RightOffset;
            indicator.Transform.SetParent(t);
            // The factor is added to each axis, not multiplied: a target scale of 1 with a factor
            // of 0.5 gives 1.5, and a scale of 4 gives 4.5.
            if (look.ScaleSize) indicator.Transform.LocalScale = t.LocalScale + new Vector3(look.ScaleFactor);
            indicator.SetActive(true);
        }
        if (displays) ToggleDisplays(target!, true);
    }

    static void HideMarkings(SceneObject? current, SceneObject? indicator, in IndicatorLook look, Shader? previousShader, bool displays)
    {
        // Done before the target check, so the indicator is parked even when there is no target
        // left; one already in the pool is not pooled again.
        if (indicator && indicator!.Transform.Parent != Qorix_Utilities.qorixPool.Transform) Qorix_Utilities.PoolObject(indicator, 0f);
        if (!current) return;
        // Switched off whatever the glow setting says now, so a glow lit before the setting
        // changed still goes out.
        Qorix_Utilities.ToggleOutlineGlow(current, false, look.GlowColour);
        if (look.Shader.Shader is not null && previousShader is not null && current!.GetInChildren<Renderer>(false) is { } renderer)
            renderer.Material.Shader = previousShader;
        if (displays) ToggleDisplays(current!, false);
    }

    /// <summary>
    /// Mana and ability displays depend on a controller, health and stats on a state manager; an
    /// entity with just one of them gets only that pair, and one with neither is left unchanged.
    /// </summary>
    static void ToggleDisplays(SceneObject target, bool enabled)
    {
        var entity = Qorix_Utilities.GetStaticQorixEntity(target)!;
        if (entity.HasQorixController())
        {
            entity.ShowManaGUI(enabled);
            entity.ShowAbilityGroupsGUI(enabled);
        }
        if (entity.HasQorixStateManager())
        {
            entity.ShowHealthGUI(enabled);
            entity.ShowStatsGUI(enabled);
        }
    }
}
