using System.Collections;
using Dorsk.Engine;

namespace QorixToolkit;

// The aesthetics beside the activation road. The initiating aesthetics and the stage animations are called at their
// places and play nothing yet; the preparing bar is built.
public sealed partial class Qorix_Ability
{
    /// <summary>The initiating graphics, clips, movement and effects, beside the road.</summary>
    public IEnumerator ActivateInitiatingAesthetics(Qorix_IEntity Originator) { yield break; }

    public bool showPrepareTimeOnGUI;

    /// <summary>
    /// The preparing bar and text beside the preparation: the bar fills over the prepare time, is held just short of
    /// full while a hold-mode trigger stays held, and both hide half a second after it ends.
    /// </summary>
    public IEnumerator ActivatePreparingGUI(Qorix_IEntity Originator)
    {
        float prepare = GetAbilityPrepareTime();
        float elapsed = 0f;
        if (!showPrepareTimeOnGUI) yield break;
        var text = Originator.preparingGUIText;
        var bar = Originator.preparingGUIBar;
        if (text is not null && text)
        {
            text.Content = name;
            text.Object.SetActive(true);
            text.Enabled = true;
        }
        if (bar is not null && bar)
        {
            bar.Max = 100f;
            bar.Value = 0f;
            bar.Object.SetActive(true);
            bar.Enabled = true;
            while (bar.Value < 100f)
            {
                elapsed += GameTime.FixedDelta;
                bar.Value = prepare <= 0f ? 100f : Math.Clamp(100f * elapsed / prepare, 0f, 100f);
                yield return Wait.FixedStep;
                if (prepareTriggerHoldRequied && !IgnoreHoldPreparation)
                {
                    if (!ButtonPressed(AbilityButtonPressState.AbilityTrigger, AbillityButtonPressType.Hold)) break;
                    if (bar.Value >= 99f) bar.Value = 99.99f;
                }
                if (abilityActivationInterrupted)
                {
                    if (text is not null && text) text.Content = "Activation interrupted!!";
                    break;
                }
            }
        }
        yield return Wait.Seconds(0.5f);
        if (bar is not null && bar)
        {
            bar.Object.SetActive(false);
            bar.Enabled = false;
        }
        if (text is not null && text)
        {
            text.Object.SetActive(false);
            text.Enabled = false;
        }
    }

    /// <summary>Starts a stage's clips and animator parameters on the entity, the scroll graphic and the weapons, as the stage's flags say.</summary>
    public void StartStageAnimations(Qorix_IEntity Originator, AbilityAnimationState State) { }

    /// <summary>Ends a stage's clips and animator parameters on the same targets.</summary>
    public void EndStageAnimations(Qorix_IEntity Originator, AbilityAnimationState State) { }
}
