using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

// Equipping and unequipping a scroll ability: the activation block, the first clip, the icon and ammunition display,
// the scroll aesthetic with its animations, and the announcement.
public sealed partial class Qorix_Ability
{
    /// <summary>Slice of the equip and unequip animation countdown.</summary>
    const float ScrollAnimationSlice = 1f;

    /// <summary>The equip pass of a scroll ability; the controller waits for it.</summary>
    public IEnumerator InitialiseScrollAbility(Qorix_IEntity Originator, bool ActivateAesthetic)
    {
        if (Originator is null || !IsAnEnabledScrollAbility()) yield break;
        Originator.TemporarilyDisableAbilityActivation(scrollSwapDuration);
        if (Originator.LogInformationAbout(LoggingType.ScrollAbilityEquip)) Originator.AddToAbilityLog(name + " has been equipped");
        FirstFillOfClip();
        DisplayIcon(Originator.abilityImageGUI, true);
        DisplayAmmoOnGUI(Originator.abilityAmmoGUI, true);
        if (useScrollAbilityAesthetics)
        {
            scrollAbilityAesthetic = ActivateGraphic(Originator, AbilityGraphicType.ScrollAbilityActivation, !ActivateAesthetic, 0);
            yield return null;
            if (ActivateAesthetic)
            {
                yield return AnimateScrollStage(Originator, AbilityAnimationState.ScrollActivate,
                    (scrollAbilityAnimationRunnerClip.AnimationClip is not null ? scrollAbilityAnimationRunnerClipDuration : 0f) + scrollAbilityAnimationRunnerClipDelay,
                    string.IsNullOrEmpty(scrollAbilityAnimatorParameter) ? 0f : scrollAbilityAnimatorDuration);
            }
        }
        if (scrollSetUnsetRaiseEvent) Originator.RaiseScrollAbilitySetAndUnsetEvent(abilityID, name, true);
        if (reloadRequired && autoReloadWhenRequired && !useEquippedWeaponAmmo) Qorix_Utilities.StartOnHost(ReloadAmmo(Originator));
    }

    /// <summary>The unequip pass of a scroll ability; the controller waits for it.</summary>
    public IEnumerator DeinitializeScrollAbility(Qorix_IEntity Originator, bool ActivateAesthetic)
    {
        if (Originator is null) yield break;
        if (isReloading) reloadInterrupted = true;
        DisplayIcon(Originator.abilityImageGUI, false);
        DisplayAmmoOnGUI(Originator.abilityAmmoGUI, false);
        if (useScrollAbilityAesthetics)
        {
            scrollAbilityAesthetic = ActivateGraphic(Originator, AbilityGraphicType.ScrollAbilityDeactivation, !ActivateAesthetic, 0);
            yield return null;
            if (ActivateAesthetic)
            {
                yield return AnimateScrollStage(Originator, AbilityAnimationState.ScrollDeactivate,
                    (scrollAbilityDeactivateAnimationRunnerClip.AnimationClip is not null ? scrollAbilityDeactivateAnimationRunnerClipDuration : 0f) + scrollAbilityDeactivateAnimationRunnerClipDelay,
                    string.IsNullOrEmpty(scrollAbilityDeactivateAnimatorParameter) ? 0f : scrollAbilityDeactivateAnimatorDuration);
            }
        }
        ReturnActiveGraphics();
        if (!abilityEnabled && scrollAbilityAesthetic is { } aesthetic) Qorix_Utilities.StartOnHost(DestroyObject(aesthetic, 0f));
        if (scrollSetUnsetRaiseEvent) Originator.RaiseScrollAbilitySetAndUnsetEvent(abilityID, name, false);
    }

    /// <summary>Every graphic of the ability still shown goes back to its pool at once.</summary>
    void ReturnActiveGraphics()
    {
        for (int i = activeGraphics.Count - 1; i >= 0; i--)
        {
            if (i >= activeGraphics.Count) continue;
            var graphic = activeGraphics[i];
            if (graphic) Qorix_Utilities.StartOnHost(DestroyObject(graphic, 0f));
            else activeGraphics.RemoveAt(i);
        }
    }

    /// <summary>
    /// IK off, the stage's clip and parameter on, then a countdown in one-second slices that ends the clip and the
    /// parameter each when its own time is up; IK on again under the same request.
    /// </summary>
    IEnumerator AnimateScrollStage(Qorix_IEntity Originator, AbilityAnimationState State, float runnerDuration, float animatorDuration)
    {
        float request = GameTime.Now;
        Qorix_Utilities.StartOnHost(Originator.ToggleIK(request, false));
        StartStageAnimations(Originator, State);
        var stage = StageOf(State);
        bool runnerDone = stage.Clip.AnimationClip is null;
        bool animatorDone = string.IsNullOrEmpty(stage.Parameter);
        float left = MathF.Max(runnerDuration, animatorDuration);
        var wait = Wait.Seconds(0f);
        while (left > 0f)
        {
            float shorter = MathF.Min(runnerDuration, animatorDuration);
            wait.Duration = shorter > 0f && shorter < ScrollAnimationSlice ? shorter : MathF.Min(left, ScrollAnimationSlice);
            yield return wait;
            runnerDuration -= ScrollAnimationSlice;
            animatorDuration -= ScrollAnimationSlice;
            if (runnerDuration <= 0f && !runnerDone)
            {
                runnerDone = true;
                EndStageRunners(Originator, State);
            }
            if (animatorDuration <= 0f && !animatorDone)
            {
                animatorDone = true;
                EndStageAnimators(Originator, State);
            }
            left -= ScrollAnimationSlice;
        }
        Qorix_Utilities.StartOnHost(Originator.ToggleIK(request, true));
    }
}
